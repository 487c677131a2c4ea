using Whetstone.Platform;
using Whetstone.Platform.Headless;

namespace Whetstone.Tests.Screens;

/// <summary>
/// The window waits for input only when nothing moves. Each moving thing must keep frames coming for as
/// long as it moves, and a still screen must let the window wait.
/// </summary>
public class MotionTests
{
    /// <summary>A started game whose advertising has settled: its start-up reports are delivered.</summary>
    private static HeadlessGame Settled(Action<MemorySettingsStore>? seed = null, IAdService? ads = null)
    {
        var game = TestGame.Save(seed).Language(LanguageCodes.English).Ads(ads ?? new TestAdService()).Started();
        for (int i = 0; i < 600 && game.Engine.AnythingMoves; i++) game.Frame();
        return game;
    }

    /// <summary>Frames it takes until nothing moves, or -1 when it still moves after <paramref name="limit"/>.</summary>
    private static int FramesUntilStill(HeadlessGame game, int limit = 2000)
    {
        for (int i = 0; i < limit; i++)
        {
            if (!game.Engine.AnythingMoves) return i;
            game.Frame();
        }
        return -1;
    }

    [Fact]
    public void AStillScreenLetsTheWindowWait()
    {
        var game = Settled();
        Assert.False(game.Engine.AnythingMoves);
        game.Go("SubClsssToHoning");
        Assert.False(game.Engine.AnythingMoves);
        game.Press("gearObjects/3");
        Assert.False(game.Engine.AnythingMoves); // a piece not yet upgraded shows its still picture
    }

    [Fact]
    public void AGameNotYetStartedNeedsFrames()
    {
        var game = new HeadlessGame(start: false);
        Assert.True(game.Engine.AnythingMoves);
    }

    [Fact]
    public void AFadeMovesUntilTheNewScreenIsUp()
    {
        var game = Settled();
        game.Press("SubClsssToHoning");
        Assert.True(game.Engine.AnythingMoves);
        int frames = FramesUntilStill(game);
        Assert.InRange(frames, 1, 30);
        Assert.True(game.Game.honingUI.IsShown);
        Assert.Equal(0, game.Game.status);
    }

    [Fact]
    public void AFightsClockMovesOnEveryScreenUntilItRunsOut()
    {
        var game = Settled();
        game.Go("SubClsssToHoning");
        game.Go("HoningToBoss");
        Assert.True(game.Engine.AnythingMoves);
        // Leaving mid-fight leaves its clock running.
        game.Go("BossToHoning");
        Assert.True(game.Engine.AnythingMoves);
        int frames = FramesUntilStill(game);
        Assert.InRange(frames, 1, 60 * 11);
        Assert.Equal(2, game.Game.bossStatus);
    }

    [Fact]
    public void AWonFightIsStill()
    {
        var game = Settled();
        game.Go("SubClsssToHoning");
        game.Go("HoningToBoss");
        for (int i = 0; i < 20 && game.Game.bossStatus == 0; i++) game.Press("BossAttack");
        Assert.Equal(1, game.Game.bossStatus);
        // The last hit's number and the result panel's half second of guard play out, then all is still.
        Assert.InRange(FramesUntilStill(game), 1, 60);
        Assert.True(game.Button("bossResultPanelObject/BossToHoning").Interactable);
    }

    [Fact]
    public void TheUpgradeLoopMovesWhileItsPieceIsShown()
    {
        var game = Settled(s => s.Seed(SaveKeys.Of("gearUpgrade", 0, 2), 1));
        game.Go("SubClsssToHoning");
        game.Press("gearObjects/2");
        Assert.True(game.Engine.AnythingMoves);
        game.Frames(200);
        Assert.True(game.Engine.AnythingMoves); // a loop, never done
        // On another screen nothing of it is seen: the window may rest.
        game.Go("HoningToSubClsss");
        Assert.False(game.Engine.AnythingMoves);
    }

    [Fact]
    public void TheHoningOverlayMovesUntilItsResultIsUp()
    {
        var game = Settled(s =>
        {
            s.AllMaterials(0, TestGame.Plenty);
            s.Seed(SaveKeys.Of("gearUpgrade", 0, 0), 1);
        });
        game.Go("SubClsssToHoning");
        game.Press("gearObjects/0");
        game.Press("OnClickGearHoningButton");
        game.Press("GearHoning");
        Assert.True(game.Engine.AnythingMoves);
        // The waiting prompt swings to and fro until the player asks for the result.
        game.Frames(300);
        Assert.True(game.Engine.AnythingMoves);
        game.Press("GearHoningProc");
        int frames = FramesUntilStill(game);
        Assert.InRange(frames, 200, 300); // the outcome plays for 3.5 or 4 seconds
        Assert.True(game.Object("gearHoningCloseButtonObject").IsShown);
        game.Press("gearHoningCloseButtonObject");
        Assert.False(game.Engine.AnythingMoves);
    }

    [Fact]
    public void TheTestAdvertisementMovesWhileShownAndWhileReportsAreDue()
    {
        var ads = new TestAdService();
        var game = Settled(ads: ads);
        Assert.True(ads.IsLoaded(game.Game._adUnitId!));
        game.Game.ShowAd();
        Assert.True(game.Engine.AnythingMoves);
        int frames = FramesUntilStill(game);
        // Five seconds on screen, then the next one loads half a second later.
        Assert.InRange(frames, 5 * 60, 6 * 60 + 10);
        Assert.False(ads.IsShowing);
        Assert.True(ads.IsLoaded(game.Game._adUnitId!));
    }

    [Fact]
    public void AHeldSliderMoves()
    {
        var game = Settled();
        var slider = game.Object("bgmVolumeSlider").Require<Slider>();
        slider.Held = true;
        Assert.True(game.Engine.AnythingMoves);
        slider.Held = false;
        Assert.False(game.Engine.AnythingMoves);
    }

    [Fact]
    public void ANoticeMovesUntilItIsGone()
    {
        var game = Settled();
        NoticeBoard.Of(game.Scene)!.ShowFor(1f, new Whetstone.Text.Phrase("알림", "A notice"));
        Assert.True(game.Engine.AnythingMoves);
        int frames = FramesUntilStill(game);
        Assert.InRange(frames, 59, 62);
        Assert.False(game.Object("noticeObject").IsShown);
    }
}
