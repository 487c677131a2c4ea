using Whetstone.Platform;
using Whetstone.Platform.Headless;

namespace Whetstone.Tests.Screens;

/// <summary>
/// A piece selected on a screen not shown keeps its upgrade animation running, though nothing of it is seen and
/// the window may wait for input. After the wait the rule state must be what continuous frames gave.
/// </summary>
public class WaitCatchUpTests
{
    private const float Dt = HeadlessGame.DefaultFrameTime;

    /// <summary>A screen left for, the button back, and what must hold once there before the window waits.</summary>
    public sealed record Away(string Name, string Leave, string Return, Action<HeadlessGame> Settle)
    {
        public override string ToString() => Name;
    }

    private static readonly Away ToSubclass = new("subclass screen", "HoningToSubClsss", "SubClsssToHoning",
        game => Assert.True(game.Game.gearUpgradeAnimationTimer1 < game.Game.GEAR_UPGRADE_ANIMATION_TIME));

    private static readonly Away ToLostFight = new("a lost fight", "HoningToBoss", "BossToHoning", game =>
    {
        // A fight keeps frames coming; it is over in ten seconds.
        game.Frames(11 * 60);
        Assert.Equal(2, game.Game.bossStatus);
    });

    /// <summary>Piece 0 upgraded a moment ago, its intro just begun, then off to another screen.</summary>
    private static HeadlessGame UpgradedThenAway(Away away)
    {
        var game = TestGame.Save(s => s.AllMaterials(0, TestGame.Plenty)).Ads(new TestAdService()).OnHoningScreen();
        // The advertising service settles first: its start-up keeps frames coming.
        for (int i = 0; i < 600 && game.Engine.AnythingMoves; i++) game.Frame();
        game.Select(0);
        Assert.True(game.Press("OnClickGearUpgradeButton"));
        Assert.True(game.Press("GearUpgrade"));
        game.Frames(3);
        game.Go(away.Leave);
        away.Settle(game);
        return game;
    }

    private static string State(HeadlessGame game) =>
        string.Join("\n", RuleState.Lines(game).Select(l => l.Kind + " " + l.Text)) + "\npicture " + game.Image("gearUpgradeAnimationImage").Sprite;

    public static TheoryData<Away, int> Waits() => new()
    {
        { ToSubclass, 1 },
        { ToSubclass, 599 },      // ten seconds: the intro and several swings of the loop
        { ToSubclass, 10_807 },   // three minutes
        { ToLostFight, 150 },     // the fight lost, the window still on the boss screen
    };

    [Theory]
    [MemberData(nameof(Waits))]
    public void AWaitThenOneFrameStandsWhereContinuousFramesStood(Away away, int frames)
    {
        var continuous = UpgradedThenAway(away);
        var waited = UpgradedThenAway(away);
        Assert.Equal(State(continuous), State(waited));
        // Nothing is seen to move: this is where the window waits for the player.
        Assert.False(waited.Engine.AnythingMoves);

        continuous.Frames(frames + 1);
        // The window waited for `frames` frames' time; the frame after it has an ordinary frame's time.
        waited.Engine.CatchUp(frames * (double)Dt, Dt);
        waited.Frame();
        Assert.Equal(State(continuous), State(waited));

        // Back on the honing screen the intro does not play again.
        continuous.Go(away.Return);
        waited.Go(away.Return);
        Assert.Equal(State(continuous), State(waited));
        if (frames > 120) Assert.True(waited.Game.gearUpgradeAnimationTimer1 >= waited.Game.GEAR_UPGRADE_ANIMATION_TIME);
    }

    [Fact]
    public void WithoutTheCatchUpTheIntroWouldReplay()
    {
        var game = UpgradedThenAway(ToSubclass);
        float before = game.Game.gearUpgradeAnimationTimer1;
        game.Frame();
        // The intro was cut short by the change of screen; a wait without frames would leave it there.
        Assert.InRange(before, 0f, 1f);
        game.Engine.CatchUp(30.0, Dt);
        Assert.True(game.Game.gearUpgradeAnimationTimer1 >= game.Game.GEAR_UPGRADE_ANIMATION_TIME);
    }

    [Fact]
    public void ShortOrOddWaitsChangeNothing()
    {
        var game = UpgradedThenAway(ToSubclass);
        string before = State(game);
        game.Engine.CatchUp(Dt / 2, Dt);      // less than a frame
        game.Engine.CatchUp(double.NaN, Dt);
        game.Engine.CatchUp(5, 0f);
        Assert.Equal(before, State(game));
    }
}
