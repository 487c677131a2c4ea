/*
 * Supplies the test advertisement's caption and countdown in Korean and English.
 */
namespace Whetstone.Text;

public static partial class Phrases
{
    public static readonly Phrase TestAdvertisement = Of("테스트 광고", "TEST ADVERTISEMENT");
    public static readonly Phrase AdEndsIn = Of("{0}초 후 끝납니다", "Ends in {0} s");
}
