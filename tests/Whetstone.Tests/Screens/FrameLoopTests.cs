/*
 * Steps the game frame by frame and checks the black overlay that covers a change of screen, the
 * state it leaves, and what the back key does at each point. A press sets status 1 and a
 * changeType; the overlay darkens as timer runs to fadeInTime, the screens switch at full black,
 * then status 2 clears it over fadeOutTime and ends at 0. Go is used where only the arrival
 * matters, and Press with Frame where the middle of a fade does. The fight's clock is separate
 * from the fade.
 */
using Whetstone.Platform;
using Whetstone.Platform.Headless;

namespace Whetstone.Tests.Screens;

public class FrameLoopTests
{
    /// <summary>
    /// The order is subclass, honing, boss, so (false, true, false) means that only the honing
    /// screen is up.
    /// </summary>
    private static (bool Sub, bool Honing, bool Boss) Shown(GameManager gm) =>
        (gm.subClassUI.IsShown, gm.honingUI.IsShown, gm.bossUI.IsShown);

    private static float Alpha(GameManager gm) => gm.changeScreenImage.Color.A;

    [Fact]
    public void StartUpLeavesNothingSelectedAndTheSubclassScreenUp()
    {
        var gm = new HeadlessGame().Game;
        // The -1 values mean that no gear, stone, last class or fight is set yet, and status 0
        // that no fade runs.
        Assert.Equal((-1, -1, -1, -1, 0), (gm.currentGearIndex, gm.currentAbilityStoneIndex, gm.lastClass, gm.bossStatus, gm.status));
        Assert.Equal((true, false, false), Shown(gm));
        Assert.False(gm.changeScreenImage.Owner.IsShown);
    }

    [Fact]
    public void OverlayFadesInStepsAndSwitchesAtFullBlack()
    {
        var game = new HeadlessGame();
        var gm = game.Game;
        // With these times, frames of 0.25 and later 0.125 move the alpha by exact quarters, which
        // floats hold without rounding, so plain equality works.
        gm.fadeInTime = 1f;
        gm.fadeOutTime = 0.5f;
        // A leftover alpha that is no multiple of a quarter. The first step must give 0.25, not
        // 0.55, because the alpha is worked out from the timer and not added to.
        gm.changeScreenImage.Color = new Color(0f, 0f, 0f, 0.3f);

        game.Press("SubClsssToHoning");
        Assert.True(gm.changeScreenImage.Owner.IsShown);
        Assert.Equal((1, 1, 0f), (gm.status, gm.changeType, gm.timer));
        Assert.Equal(0.3f, Alpha(gm)); // untouched until the next frame step

        foreach (var expected in new[] { 0.25f, 0.5f, 0.75f })
        {
            game.Frame(0.25f);
            Assert.Equal(expected, Alpha(gm));
            Assert.Equal((true, false, false), Shown(gm));
        }
        // The fourth step fills the fade time. The same frame switches the screens, moves status
        // to 2 and sets the timer back to 0 for the way out.
        game.Frame(0.25f);
        Assert.Equal(1f, Alpha(gm));
        Assert.Equal((2, 0f), (gm.status, gm.timer));
        Assert.Equal((false, true, false), Shown(gm));

        foreach (var expected in new[] { 0.75f, 0.5f, 0.25f })
        {
            game.Frame(0.125f);
            Assert.Equal(expected, Alpha(gm));
            Assert.True(gm.changeScreenImage.Owner.IsShown);
        }
        game.Frame(0.125f);
        Assert.Equal(0f, Alpha(gm));
        Assert.Equal((0, 0f), (gm.status, gm.timer));
        Assert.False(gm.changeScreenImage.Owner.IsShown);
    }

    [Fact]
    public void OneLongFrameCompletesTheFadeToBlack()
    {
        var game = new HeadlessGame();
        var gm = game.Game;
        game.Press("SubClsssToHoning");
        game.Frame(0.5f);
        Assert.Equal(1f, Alpha(gm));
        Assert.Equal((2, 0f), (gm.status, gm.timer)); // the overshoot is dropped
        Assert.Equal((false, true, false), Shown(gm));
        // It was -1 at the start and took the subclass's index, 0, in the frame that brought up
        // the honing screen.
        Assert.Equal(0, gm.lastClass);
    }

    [Fact]
    public void ZeroLengthFadesSwitchAtOnceWithoutNaN()
    {
        var game = new HeadlessGame();
        var gm = game.Game;
        // Dividing a timer of 0 by a fade time of 0 would give NaN, so a zero time must count as a
        // finished fade: 1 on the first frame, 0 on the second.
        gm.fadeInTime = 0f;
        gm.fadeOutTime = 0f;
        game.Press("SubClsssToHoning");
        game.Frame(0f);
        Assert.Equal(1f, Alpha(gm));
        Assert.Equal((false, true, false), Shown(gm));
        game.Frame(0f);
        Assert.Equal(0f, Alpha(gm));
        Assert.Equal(0, gm.status);
    }

    [Fact]
    public void ChangeTypeOutOfRangeLeavesTheFadeWhereItIs()
    {
        var game = new HeadlessGame();
        var gm = game.Game;
        game.Press("SubClsssToHoning");
        // No screen change has this number. The clock must not move, or the overlay would reach
        // black with no screen to switch to.
        gm.changeType = 7;
        game.Frames(30);
        Assert.Equal((1, 0f), (gm.status, gm.timer));
        Assert.Equal((true, false, false), Shown(gm));
    }

    [Fact]
    public void EnteringTheBossScreenTakesTheRaidLevelAndStartsTheFight()
    {
        var game = new HeadlessGame();
        var gm = game.Game;
        game.Go("SubClsssToHoning");
        // Set after the honing screen is up, so the damage of 10022 has to be worked out when the
        // boss screen is entered.
        gm.gearLevel[0, 7] = 2;
        game.Go("HoningToBoss");
        Assert.Equal((10022, 0), (gm.damage, gm.bossStatus));
        Assert.Equal((false, false, true), Shown(gm));
        game.Go("BossToHoning");
        Assert.Equal((false, true, false), Shown(gm));
        game.Go("HoningToSubClsss");
        Assert.Equal((true, false, false), Shown(gm));
    }

    [Fact]
    public void LastClassMovesOnlyAfterTheHoningScreenWasRefreshed()
    {
        var game = new HeadlessGame();
        var gm = game.Game;
        game.Go("SubClsssToHoning");
        game.Press("gearObjects/3");
        Assert.Equal(3, gm.currentGearIndex);

        // Same subclass again: no rebuild, the selection stays.
        game.Go("HoningToSubClsss");
        game.Go("SubClsssToHoning");
        Assert.Equal(3, gm.currentGearIndex);

        // Another subclass: the screen is rebuilt, which clears the selection.
        game.Go("HoningToSubClsss");
        game.Press("NextSubClass");
        game.Go("SubClsssToHoning");
        // The rebuild also records subclass 1 as the last class, so coming back to it would keep
        // the selection.
        Assert.Equal((-1, 1), (gm.currentGearIndex, gm.lastClass));
    }

    /// <summary>
    /// Where the back key is pressed, and what it leaves: whether the game quits, the fade it starts or restarts, and
    /// whether a fade under way runs on (its clock keeps counting) rather than starting again.
    /// </summary>
    public sealed record BackCase(string Name, Action<HeadlessGame> Reach, bool Quits, int Status, int ChangeType, bool FadeRunsOn = false)
    {
        public override string ToString() => Name;
    }

    private static void Nowhere(HeadlessGame game) { }

    /// <summary>
    /// One frame of 0.2 s finishes the way to black, so the boss screen is already up and the fight
    /// has begun while the overlay still clears.
    /// </summary>
    private static void EnteringBossFadingBack(HeadlessGame game)
    {
        game.Go("SubClsssToHoning");
        game.Press("HoningToBoss");
        game.Frame(0.2f);
        Assert.Equal(2, game.Game.status);
    }

    /// <summary>
    /// The expected changeType names the change: 0 leads to the subclass screen, 1 from there to
    /// honing, and 3 from the boss back to honing.
    /// </summary>
    public static TheoryData<BackCase> BackCases() => new()
    {
        new("subclass screen", Nowhere, Quits: true, Status: 0, ChangeType: 0),
        // The subclass screen is still up while fading out.
        new("subclass to honing", g => { g.Press("SubClsssToHoning"); g.Frame(0.05f); }, Quits: true, Status: 1, ChangeType: 1, FadeRunsOn: true),
        new("honing screen", g => g.Go("SubClsssToHoning"), Quits: false, Status: 1, ChangeType: 0),
        // Restarts the same change from its beginning.
        new("honing to subclass", g =>
        {
            g.Go("SubClsssToHoning");
            g.Press("HoningToSubClsss");
            g.Frame(0.05f);
            // The clock must be off 0 here, or the later check for 0 could not tell a restart from
            // a fade that ran on.
            Assert.Equal(0.05f, g.Game.timer);
        }, Quits: false, Status: 1, ChangeType: 0),
        new("entering the boss, fading back", EnteringBossFadingBack, Quits: false, Status: 1, ChangeType: 3),
        new("boss screen", g => { g.Go("SubClsssToHoning"); g.Go("HoningToBoss"); }, Quits: false, Status: 1, ChangeType: 3),
        new("no screen", g => g.Game.subClassUI.Hide(), Quits: true, Status: 0, ChangeType: 0),
    };

    [Theory]
    [MemberData(nameof(BackCases))]
    public void BackKey(BackCase c)
    {
        var game = new HeadlessGame();
        c.Reach(game);
        var gm = game.Game;
        float timerBefore = gm.timer;
        game.Back();
        Assert.Equal(c.Quits, game.Platform.QuitRequested);
        Assert.Equal((c.Status, c.ChangeType), (gm.status, gm.changeType));
        if (!c.Quits) Assert.Equal(0f, gm.timer);
        // Back lets the clock advance, so a fade left alone ends above its earlier reading, while
        // a started or restarted one reads 0.
        if (c.FadeRunsOn) Assert.True(gm.timer > timerBefore);
    }

    [Fact]
    public void BackDuringTheFadeFromBossKeepsTheFightClockRunning()
    {
        var game = new HeadlessGame();
        EnteringBossFadingBack(game);
        game.Back();
        game.SettleFade();
        Assert.Equal((false, true, false), Shown(game.Game));
        // Still 0 after leaving: the fight is neither won (1) nor lost (2), so it goes on behind
        // the honing screen.
        Assert.Equal(0, game.Game.bossStatus);
    }
}
