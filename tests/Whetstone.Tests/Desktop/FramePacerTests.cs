using Whetstone.Desktop.Loop;
using Whetstone.Platform;
using Whetstone.Platform.Headless;

namespace Whetstone.Tests.Desktop;

/// <summary>The window's pace and its waits, on a clock the test turns by hand.</summary>
public class FramePacerTests
{
    private sealed class Clock
    {
        public double Seconds;
    }

    [Fact]
    public void FramesLastAsLongAsTheyTookAndAWaitCountsAsOneOrdinaryFrame()
    {
        var clock = new Clock();
        var pacer = new FramePacer(() => clock.Seconds);
        Assert.Equal(1f / 60f, pacer.BeginFrame(), 5); // the first frame has nothing before it
        clock.Seconds += 0.020;
        Assert.Equal(0.020f, pacer.BeginFrame(), 5);
        clock.Seconds += 0.005;
        Assert.Equal(1.0 / 60 - 0.005, pacer.Remaining, 5);

        Assert.Equal(0, pacer.Skipped);

        pacer.Waited();
        clock.Seconds += 42;
        Assert.Equal(1f / 60f, pacer.BeginFrame(), 5);
        // The frame that began 42.005 s ago, the one ordinary frame now, and the rest left for catching up.
        Assert.Equal(42.005 - 1.0 / 60, pacer.Skipped, 9);
        clock.Seconds += 0.017;
        Assert.Equal(0.017f, pacer.BeginFrame(), 5);
        Assert.Equal(0, pacer.Skipped);
    }

    [Theory]
    [InlineData(false, false, false, true)]
    [InlineData(true, false, false, false)]  // a scripted or counted run never waits
    [InlineData(false, true, false, false)]  // something moves
    [InlineData(false, false, true, false)]  // the frame still showed a change: one more settles it
    public void TheWindowWaitsOnlyWhenNothingMovesOrChanged(bool scripted, bool moving, bool drew, bool waits) =>
        Assert.Equal(waits, FramePacer.MayWait(scripted, moving, drew));

    /// <summary>
    /// Opens the upgrade panel of a piece and lets it stand still; optionally the window waits there for a minute.
    /// Then the player upgrades the piece, and its animation plays through the pacer's frame times.
    /// </summary>
    private static (float Timer, Sprite? Picture) Play(bool waitWhileStill)
    {
        var clock = new Clock();
        var pacer = new FramePacer(() => clock.Seconds);
        var game = new HeadlessGame(start: false, ads: new TestAdService());
        game.Store.Seed(SaveKeys.Of("shard", 0), 1000);
        game.Store.Seed(SaveKeys.Of("shilling", 0), 1000);
        game.Engine.Start();
        void Frame()
        {
            game.Frame(pacer.BeginFrame());
            clock.Seconds += 1.0 / 60;
        }
        for (int i = 0; i < 120; i++) Frame();
        Assert.True(game.Press("SubClsssToHoning"));
        for (int i = 0; i < 30; i++) Frame();
        Assert.True(game.Press("gearObjects/0"));
        Assert.True(game.Press("OnClickGearUpgradeButton"));
        // The panel eases in, then nothing moves: it only waits for the player.
        for (int i = 0; i < 30 && game.Engine.AnythingMoves; i++) Frame();
        Frame();
        Assert.True(FramePacer.MayWait(false, game.Engine.AnythingMoves, drewThisFrame: false));
        if (waitWhileStill)
        {
            clock.Seconds += 60;
            pacer.Waited();
        }
        Assert.True(game.Press("GearUpgrade"));
        for (int i = 0; i < 30; i++) Frame();
        return (game.Game.gearUpgradeAnimationTimer1, game.Image("gearUpgradeAnimationImage").Sprite);
    }

    [Fact]
    public void NoRuleNoticesThatTheWindowWaited()
    {
        var plain = Play(waitWhileStill: false);
        var waited = Play(waitWhileStill: true);
        // Half a second into the two-second intro, whether the window waited before or not.
        Assert.Equal(0.5f, plain.Timer, 3);
        Assert.Equal(plain, waited);
    }
}
