using Whetstone.Platform;
using Whetstone.Text;

namespace Whetstone.Tests.Text;

/// <summary>The game's own texts write numbers one way in both languages; the rules' labels keep theirs.</summary>
public class NumberTextTests
{
    [Theory]
    [InlineData(0L, "0")]
    [InlineData(999L, "999")]
    [InlineData(1000L, "1,000")]
    [InlineData(19857L, "19,857")]
    [InlineData(-90720L, "-90,720")]
    [InlineData(2147483647L, "2,147,483,647")]
    public void WholeAmountsAreGroupedWithACommaInEveryLanguage(long n, string text)
    {
        Assert.Equal(text, NumberText.Grouped(n));
        // A phrase's whole-number hole writes it the same, in Korean as in English.
        var p = new Phrase("보유 {0}", "you have {0}");
        Assert.Equal("보유 " + text, p.In(LanguageCodes.Korean, n));
        if (n is >= int.MinValue and <= int.MaxValue) Assert.Equal("you have " + text, p.In(LanguageCodes.English, (int)n));
    }

    [Fact]
    public void AShortBalanceNoticeGroupsItsNumbersWhileTheCostPanelKeepsPlainDecimals()
    {
        var game = TestGame.Save(s => s.Seed("shard00", 19857)).OnHoningScreen();
        game.Select(0);
        // The rules write the cost panel's balance in plain decimal.
        Assert.Equal("19857", game.Text("gearHoningShardBalanceText"));
        var (text, args) = Refusal.Short(Material.Shard, 19857, 90720).Notice;
        Assert.Equal("Not enough Harmony Shard: you have 19,857, 90,720 needed.", text.In(LanguageCodes.English, args));
        Assert.Contains("보유 19,857, 필요 90,720", text.In(LanguageCodes.Korean, args));
        // Measured values keep the format their phrase gives them.
        Assert.Equal("12.5 s", Phrases.SecondsLeft.In(LanguageCodes.English, 12.5f));
    }
}
