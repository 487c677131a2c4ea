/*
 * Checks the timed fade that carries the game from one screen to another, and what the back key
 * does at each point of it. A button press sets status to 1; frames then raise timer until the
 * overlay is opaque, the screens are swapped, status becomes 2 and the overlay clears until status
 * is 0 again. Press only starts a change, while Go also plays it to its end, so the tests that
 * look inside a fade use Press and step the frames themselves. Tests get a fresh HeadlessGame,
 * either directly or brought to a chosen point by GameAt.
 */
using Whetstone.Platform;
using Whetstone.Platform.Headless;

namespace Whetstone.Tests.Screens;

public class FrameLoopTests
{
    /// <summary>
    /// Reads all three screens at once, so that an equality check also fails when the old screen
    /// stays up beside the new one.
    /// </summary>
    private static (bool Sub, bool Honing, bool Boss) Shown(GameManager gm) =>
        (gm.subClassUI.IsShown, gm.honingUI.IsShown, gm.bossUI.IsShown);

    private static float Alpha(GameManager gm) => gm.changeScreenImage.Color.A;

    [Fact]
    public void StartUpLeavesNothingSelectedAndTheSubclassScreenUp()
    {
        var gm = new HeadlessGame().Game;
        // -1 stands for nothing selected, no subclass yet refreshed and no fight begun; status 0
        // means that no fade is running.
        Assert.Equal((-1, -1, -1, -1, 0), (gm.currentGearIndex, gm.currentAbilityStoneIndex, gm.lastClass, gm.bossStatus, gm.status));
        Assert.Equal((true, false, false), Shown(gm));
        Assert.False(gm.changeScreenImage.Owner.IsShown);
    }

    [Fact]
    public void OverlayFadesInStepsAndSwitchesAtFullBlack()
    {
        var game = new HeadlessGame();
        var gm = game.Game;
        gm.fadeInTime = 1f;
        gm.fadeOutTime = 0.5f;
        // An odd starting alpha shows that the press leaves the colour alone. The first frame then
        // gives 0.25, not 0.55, because alpha is worked out from timer / fadeInTime and not added
        // to what was there.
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
        game.Frame(0.25f);
        Assert.Equal(1f, Alpha(gm));
        Assert.Equal((2, 0f), (gm.status, gm.timer));
        Assert.Equal((false, true, false), Shown(gm));

        // The way back lasts 0.5 s, so a frame of 0.125 s takes off a quarter: 1 - 0.125 / 0.5 =
        // 0.75. These steps are exact in binary, which is why the floats can be compared without a
        // tolerance.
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
        // Half a second is longer than the default fade to black. The rest must not run on into
        // the fade back, so timer starts that half at 0 with the overlay still fully black.
        game.Frame(0.5f);
        Assert.Equal(1f, Alpha(gm));
        Assert.Equal((2, 0f), (gm.status, gm.timer)); // the overshoot is dropped
        Assert.Equal((false, true, false), Shown(gm));
        Assert.Equal(0, gm.lastClass);
    }

    [Fact]
    public void ZeroLengthFadesSwitchAtOnceWithoutNaN()
    {
        var game = new HeadlessGame();
        var gm = game.Game;
        gm.fadeInTime = 0f;
        gm.fadeOutTime = 0f;
        game.Press("SubClsssToHoning");
        // With a length of zero, timer / fadeInTime would be 0 / 0. Each half of the fade still
        // takes a frame of its own: the first swaps the screens, the second clears the overlay.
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
        // No change has the number 7, so the frames neither advance the timer nor swap a screen,
        // and the fade stays at its start however many are run.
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
        // Written straight to the field once the honing screen is up, so the damage checked below
        // has to come from the level as it stands on the way to the boss.
        gm.gearLevel[0, 7] = 2;
        game.Go("HoningToBoss");
        Assert.Equal((10022, 0), (gm.damage, gm.bossStatus));
        Assert.Equal((false, false, true), Shown(gm));
        game.Go("BossToHoning");
        Assert.Equal((false, true, false), Shown(gm));
        game.Go("HoningToSubClsss");
        Assert.Equal((true, false, false), Shown(gm));
    }

    /// <summary>
    /// The honing screen is rebuilt only when the subclass differs from lastClass. If lastClass
    /// moved before that comparison, the rebuild would be skipped and a piece selected for one
    /// subclass would stay selected for the next.
    /// </summary>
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
        Assert.Equal((-1, 1), (gm.currentGearIndex, gm.lastClass));
    }

    public enum Where { SubClass, SubClassToHoning, Honing, HoningToSubClass, EnteringBossFadingBack, Boss, NoScreen }

    /// <summary>
    /// Brings a new game to the named point. SubClass has no case because a game starts there. The
    /// frame lengths matter: 0.05 s stops inside the fade to black, while 0.2 s completes it, so
    /// the boss screen is already up and the overlay is clearing.
    /// </summary>
    private static HeadlessGame GameAt(Where where)
    {
        var game = new HeadlessGame();
        var gm = game.Game;
        switch (where)
        {
            case Where.SubClassToHoning:
                game.Press("SubClsssToHoning");
                game.Frame(0.05f);
                break;
            case Where.Honing:
                game.Go("SubClsssToHoning");
                break;
            case Where.HoningToSubClass:
                game.Go("SubClsssToHoning");
                game.Press("HoningToSubClsss");
                game.Frame(0.05f);
                Assert.Equal(0.05f, gm.timer);
                break;
            case Where.EnteringBossFadingBack:
                game.Go("SubClsssToHoning");
                game.Press("HoningToBoss");
                game.Frame(0.2f);
                Assert.Equal(2, gm.status);
                break;
            case Where.Boss:
                game.Go("SubClsssToHoning");
                game.Go("HoningToBoss");
                break;
            case Where.NoScreen:
                gm.subClassUI.Hide();
                break;
        }
        return game;
    }

    /// <summary>
    /// The key goes by the screen that is up, not by the one being faded to. Change 0 leads from
    /// honing to the subclass screen and 3 from the boss to honing; where the key quits, status and
    /// changeType stay as they were.
    /// </summary>
    [Theory]
    [InlineData(Where.SubClass, true, 0, 0)]
    [InlineData(Where.SubClassToHoning, true, 1, 1)] // the subclass screen is still up while fading out
    [InlineData(Where.Honing, false, 1, 0)]
    [InlineData(Where.HoningToSubClass, false, 1, 0)] // restarts the same change from its beginning
    [InlineData(Where.EnteringBossFadingBack, false, 1, 3)]
    [InlineData(Where.Boss, false, 1, 3)]
    [InlineData(Where.NoScreen, true, 0, 0)]
    public void BackKey(Where where, bool quits, int status, int changeType)
    {
        var game = GameAt(where);
        var gm = game.Game;
        float timerBefore = gm.timer;
        game.Back();
        Assert.Equal(quits, game.Platform.QuitRequested);
        Assert.Equal((status, changeType), (gm.status, gm.changeType));
        // A change begun by the key starts its clock at 0, also where 0.05 s of the same change
        // had already run.
        if (!quits) Assert.Equal(0f, gm.timer);
        // Quitting does not stop the frame: the fade under way still advances during the call.
        if (where == Where.SubClassToHoning) Assert.True(gm.timer > timerBefore);
    }

    [Fact]
    public void BackDuringTheFadeFromBossKeepsTheFightClockRunning()
    {
        var game = GameAt(Where.EnteringBossFadingBack);
        game.Back();
        game.SettleFade();
        Assert.Equal((false, true, false), Shown(game.Game));
        // 0 is a fight still open; a win would give 1 and a loss 2. Leaving the boss screen
        // therefore settles nothing.
        Assert.Equal(0, game.Game.bossStatus);
    }
}
