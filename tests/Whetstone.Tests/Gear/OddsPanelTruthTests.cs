/*
 * Reads the odds panel as text and colour and compares it with worked figures for piece 0. PanelOn
 * seeds balances, level and target level, opens the honing panel and runs a frame so that the
 * labels are filled in. The tests then cover the chance of an attempt, the number of ads to the
 * target, and the balances that turn red.
 */
using Whetstone.Platform;
using Whetstone.Platform.Headless;

namespace Whetstone.Tests.Gear;

/// <summary>The odds panel says what is true: a certain attempt is certain, one ad is one ad, and red means short of that row.</summary>
public class OddsPanelTruthTests
{
    /// <summary>
    /// The piece is seeded as upgraded, since the honing button would otherwise refuse. The
    /// balances callback decides which rows fall short.
    /// </summary>
    private static HeadlessGame PanelOn(int level, int target, Action<MemorySettingsStore> balances)
    {
        var game = TestGame.Save(s =>
        {
            balances(s);
            s.Piece(0, 0, level, upgraded: true);
            s.Seed("oddsTarget", target);
        }).OnHoningScreen();
        game.Select(0);
        Assert.True(game.Press("OnClickGearHoningButton"));
        game.Frame();
        return game;
    }

    [Fact]
    public void WithSpecialMaterialTickedThisAttemptIsCertain()
    {
        var game = PanelOn(10, 11, s => s.AllMaterials(0, TestGame.Plenty));
        Assert.Equal("Chance of this attempt: 50%", game.Text("gearHoningOddsObject/thisAttempt"));
        Assert.Equal("Expected attempts to the next level: 2.0", game.Text("gearHoningOddsObject/attemptsToNext"));
        game.Press("OnClickGearHoningSpecialMaterial");
        // The odds labels are read after a frame has run. Expected attempts are 100 divided by the
        // rate: 2.0 at 50%, and 1.0 once special material makes it 100%.
        game.Frame();
        Assert.Equal("100%", game.Text("honingSuccessRateText"));
        Assert.Equal("Chance of this attempt: 100%", game.Text("gearHoningOddsObject/thisAttempt"));
        Assert.Equal("Expected attempts to the next level: 1.0", game.Text("gearHoningOddsObject/attemptsToNext"));
        game.Press("OnClickGearHoningSpecialMaterial");
        game.Frame();
        Assert.Equal("Chance of this attempt: 50%", game.Text("gearHoningOddsObject/thisAttempt"));
    }

    [Theory]
    [InlineData(11, "Special material: one ad per attempt, 1 ad to +11, every attempt succeeds")]
    [InlineData(13, "Special material: one ad per attempt, 3 ads to +13, every attempt succeeds")]
    public void OneAdIsOneAd(int target, string text)
    {
        // With every attempt certain, the ads equal the levels to gain: +10 to +13 takes 3, and a
        // single one reads "ad".
        var game = PanelOn(10, target, s => s.AllMaterials(0, TestGame.Plenty));
        Assert.Equal(text, game.Text("gearHoningOddsObject/specialAds"));
    }

    [Fact]
    public void YouHoldIsRedWhereItFallsShortOfItsOwnRowsTotal()
    {
        // Piece 0 (tier 0) from +10 to +12: 2 attempts of 11 units and 2.22 of 12 expected, 48.67 units in all;
        // the second level needs an upgrade of 16 x 12 = 192 shards.
        var game = PanelOn(10, 12, s =>
        {
            s.AllMaterials(0, TestGame.Plenty);
            // A unit costs 11 fragments: the certain way needs 23 units, so 253, and the expected
            // 48.67 units come to 535.
            s.Seed("destructionStoneFragment00", 330);  // the certain 253 is covered, the expected 535 is not
            s.Seed("shard00", 400);                     // the honing row expects 243 + 192; the upgrade row 192
        });
        string Held(int row) => game.Text($"gearHoningOddsObject/row{row}/held");
        Color HeldColour(int row) => game.Colour($"gearHoningOddsObject/row{row}/held");
        Assert.Equal("535", game.Text("gearHoningOddsObject/row0/expected"));
        Assert.Equal(("330", Color.Red), (Held(0), HeldColour(0)));
        Assert.Equal("243", game.Text("gearHoningOddsObject/row3/expected"));
        // The row shows 243, but its colour also counts the upgrade: 243 + 192 = 435 is more than
        // 400. The upgrade row compares 400 with 192 alone and stays white.
        Assert.Equal(("400", Color.Red), (Held(3), HeldColour(3)));
        Assert.Equal("192", game.Text("gearHoningOddsObject/row6/expected"));
        Assert.Equal(("400", Color.White), (Held(6), HeldColour(6)));
        Assert.Equal(Color.White, HeldColour(4));
        Assert.Equal("Red where you hold less than the row expects, upgrades included", game.Text("gearHoningOddsObject/heldNote"));
    }
}
