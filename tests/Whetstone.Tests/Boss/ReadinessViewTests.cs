/*
 * Checks the texts of the readiness card in a running fight. A frame is run after entry before the
 * card is read. Without a recorded pace it assumes six taps a second and says so; a saved pace is
 * used without that note.
 */
namespace Whetstone.Tests.Boss;

/// <summary>The boss screen's card: the fight's own damage against the pace, a guess said to be one.</summary>
public class ReadinessViewTests
{
    [Fact]
    public void TheBossScreenSaysHowCloseThisFightIsAtItsDamage()
    {
        var game = TestGame.Save(s => s.Seed("currentBossIndex00", 1)).InFight();
        game.Frame();
        // 15,000 health at 22 a tap is 681.8, rounded up to 682 taps, or 68.2 a second over 10 s.
        Assert.Equal("682 taps to win in 10 s", game.Text("bossUI/readiness/taps"));
        Assert.Equal("68.2 taps a second", game.Text("bossUI/readiness/asked"));
        Assert.Equal("Your pace: 6.0 a second", game.Text("bossUI/readiness/pace"));
        Assert.True(game.Object("bossUI/readiness/paceNote").IsShown);
        Assert.Equal("A guess: no fight yet", game.Text("bossUI/readiness/paceNote"));
        // At the guess of six a second, 60 taps: 15,000 / 60 = 250.
        Assert.Equal("At your pace you need", game.Text("bossUI/readiness/verdict"));
        Assert.Equal("raid item level 250", game.Text("bossUI/readiness/verdictLevel"));
    }

    /// <summary>
    /// Pace is in hundredths. 150 gives 15 taps in 10 s, and 15 x 22 = 330 beats 250. A null level
    /// means the level line must be hidden.
    /// </summary>
    [Theory]
    [InlineData(0, 150, "Within your pace", null)]
    [InlineData(32, 500, "At your pace you need", "raid item level 4.02B: past any roster")]   // 5 a second for 5 s: 25 taps
    public void AKnownPaceIsNoGuess(int boss, int pace, string verdict, string? level)
    {
        var game = TestGame.Save(s => { s.Seed("currentBossIndex00", boss); s.Seed("recordBestTapPace09", pace); }).InFight();
        game.Frame();
        Assert.False(game.Object("bossUI/readiness/paceNote").IsShown);
        Assert.Equal(verdict, game.Text("bossUI/readiness/verdict"));
        Assert.Equal(level != null, game.Object("bossUI/readiness/verdictLevel").IsShown);
        if (level != null) Assert.Equal(level, game.Text("bossUI/readiness/verdictLevel"));
    }
}
