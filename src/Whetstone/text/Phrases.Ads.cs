namespace Whetstone.Text;

public static partial class Phrases
{
    public static readonly Phrase TestAdvertisement = new("테스트 광고", "TEST ADVERTISEMENT");
    public static readonly Phrase AdEndsIn = new("{0}초 후 끝납니다", "Ends in {0} s");
}
