/*
 * Drives the real scene with single key presses and checks that whatever is in front answers them:
 * an overlay, a panel, or else the screen itself. Each test builds a PlayerHarness, reaches its
 * starting state by clicks and screen changes, then sends keys. Key passes the press to the router
 * and runs just one engine frame, so a screen change needs Settle to finish its fade, and a timed
 * reveal needs extra Frames.
 */
using Whetstone.Platform;

namespace Whetstone.Tests.Player;

/// <summary>Each key through the input router, on the real scene.</summary>
public class KeyTests
{
    /// <summary>
    /// Starts on the honing screen; the seed fills the save before the game starts. Go also fails
    /// the test if its button can't be clicked.
    /// </summary>
    private static PlayerHarness OnHoning(Action<Whetstone.Platform.Headless.MemorySettingsStore>? seed = null)
    {
        var p = new PlayerHarness(seed);
        p.Go("SubClsssToHoning");
        return p;
    }

    [Fact]
    public void EscapeClosesTheTopmostPanelAndOtherwiseIsTheBackKey()
    {
        var p = OnHoning();
        p.Click("gearObjects/0");
        p.Click("OnClickGearUpgradeButton");
        Assert.True(p.Gm.gearUpgradePanelObject.IsShown);

        p.Key(GameKey.Escape);
        Assert.False(p.Gm.gearUpgradePanelObject.ActiveSelf);
        Assert.Equal(0, p.Gm.status);
        Assert.True(p.Gm.honingUI.IsShown);

        // No panel left: the back key, whose rule leaves the honing screen.
        p.Key(GameKey.Escape);
        p.Settle();
        Assert.True(p.Gm.subClassUI.IsShown);
        Assert.False(p.Game.Platform.QuitRequested);

        // On the subclass screen, with nothing open, the same key asks to quit.
        p.Key(GameKey.Escape);
        Assert.True(p.Game.Platform.QuitRequested);
    }

    /// <summary>
    /// The panel is opened on the subclass screen, where an Escape it didn't take would request a
    /// quit.
    /// </summary>
    [Fact]
    public void EscapeClosesTheRecordsPanelRatherThanQuitting()
    {
        var p = new PlayerHarness();
        p.Click("OpenRecords");
        Assert.True(p.Gm.recordsPanelObject.IsShown);
        p.Key(GameKey.Escape);
        Assert.False(p.Gm.recordsPanelObject.IsShown);
        Assert.False(p.Game.Platform.QuitRequested);
    }

    [Theory]
    [InlineData(GameKey.Escape)]
    [InlineData(GameKey.Enter)]
    public void TheResultOverlayWaitsForItsRevealAndThenClosesByKey(GameKey closing)
    {
        // The piece is seeded as already upgraded at +0 and the materials are plentiful, so Enter
        // in the honing panel can start a hone at once.
        var p = OnHoning(s => { s.AllMaterials(0, 1_000_000); s.Piece(0, 0, 0, upgraded: true); });
        p.Click("gearObjects/0");
        p.Click("OnClickGearHoningButton");
        p.Key(GameKey.Enter);
        Assert.True(p.Gm.gearHoningAnimationObject.IsShown);

        // Waiting for the reveal: the overlay is in front and has no close button yet.
        p.Key(GameKey.Escape);
        Assert.True(p.Gm.gearHoningAnimationObject.IsShown);
        Assert.True(p.Gm.gearHoningAnimationTimer1 < 0);
        Assert.Equal(0, p.Gm.status);

        // Enter is Check Results, then Close once the result is out.
        p.Key(GameKey.Enter);
        // Enter moves the timer from below zero to the start of the reveal. One decimal of
        // tolerance absorbs the frame that Key runs after the press.
        Assert.Equal(0f, p.Gm.gearHoningAnimationTimer1, 1);
        // At 60 frames a second this is five seconds, enough for the close button to appear.
        p.Game.Frames(300);
        Assert.True(p.Gm.gearHoningCloseButtonObject.IsShown);
        p.Key(closing);
        Assert.False(p.Gm.gearHoningAnimationObject.ActiveSelf);
        Assert.True(p.Gm.honingUI.IsShown);
    }

    [Fact]
    public void EnterPressesTheMainButtonInFront()
    {
        // These seeded materials pay for the upgrade that the last Enter buys.
        var p = new PlayerHarness(s => { s.Seed("shard00", 16); s.Seed("shilling00", 64); });
        p.Key(GameKey.Enter);
        p.Settle();
        Assert.True(p.Gm.honingUI.IsShown);

        // The honing screen has no main button of its own.
        p.Key(GameKey.Enter);
        Assert.Equal(0, p.Gm.status);

        p.Click("gearObjects/0");
        p.Click("OnClickGearUpgradeButton");
        p.Key(GameKey.Enter);
        Assert.Equal(1, p.Gm.gearUpgrade[0, 0]);
        Assert.False(p.Gm.gearUpgradePanelObject.ActiveSelf);
    }

    [Fact]
    public void SpaceAttacksOncePerPressOnTheBossScreenOnly()
    {
        var p = OnHoning();
        p.Key(GameKey.Space);
        Assert.Equal(-1, p.Gm.bossStatus);

        p.Go("HoningToBoss");
        // Read after the screen change, so the test holds for whatever health the boss starts
        // with.
        int hp = p.Gm.bossHp;
        p.Key(GameKey.Space);
        Assert.Equal(hp - p.Gm.damage, p.Gm.bossHp);
        p.Key(GameKey.Space);
        p.Key(GameKey.Space);
        Assert.Equal(hp - 3 * p.Gm.damage, p.Gm.bossHp);
    }

    [Fact]
    public void LeftAndRightChooseTheSubclassThenTheBoss()
    {
        var p = new PlayerHarness();
        p.Key(GameKey.Right);
        p.Key(GameKey.Right);
        Assert.Equal(2, p.Gm.currentClass);
        Assert.Equal(2, p.Store.Entries["currentClass"]);
        // From 2 the presses give 1, 0, then wrap to 21, the last of 22 subclasses.
        p.Key(GameKey.Left);
        p.Key(GameKey.Left);
        p.Key(GameKey.Left);
        Assert.Equal(21, p.Gm.currentClass);

        p.Go("SubClsssToHoning");
        p.Key(GameKey.Right);
        Assert.Equal(21, p.Gm.currentClass);
        Assert.Equal(1, p.Gm.currentBossIndex[21]);
        // From boss 1 the presses give 0, then wrap to 32, the last boss.
        p.Key(GameKey.Left);
        p.Key(GameKey.Left);
        Assert.Equal(32, p.Gm.currentBossIndex[21]);

        // A panel in front takes the arrows away from the screen.
        p.Click("gearObjects/0");
        p.Click("OnClickGearUpgradeButton");
        p.Key(GameKey.Right);
        Assert.Equal(32, p.Gm.currentBossIndex[21]);
    }

    [Fact]
    public void F1ShowsTheKeysAndEscapeOrF1HidesThem()
    {
        var p = new PlayerHarness(language: LanguageCodes.Korean);
        var overlay = p.Game.Object("keysOverlay");
        p.Key(GameKey.F1);
        Assert.True(overlay.IsShown);
        Assert.Equal("조작 키", p.Game.Label("keysOverlay/title").Text);
        Assert.Equal("보스 공격", p.Game.Label("keysOverlay/does2").Text);

        // In front of the screen: Escape closes it rather than quitting.
        p.Key(GameKey.Escape);
        Assert.False(overlay.IsShown);
        Assert.False(p.Game.Platform.QuitRequested);

        // The first press shows the overlay again and the second hides it, so F1 is a toggle.
        p.Key(GameKey.F1);
        p.Key(GameKey.F1);
        Assert.False(overlay.IsShown);
    }

    [Fact]
    public void EscapeClosesTheTestAdvertisementWhichSpeaksTheCurrentLanguage()
    {
        var ads = new TestAdService();
        // Every slot of stone 0 is filled, so its special reset has something to clear.
        var p = new PlayerHarness(s => PlayerHarness.Stone(s, 0, 1, 2, 1), LanguageCodes.Korean, ads);
        // A second and a half of frames lets the rewarded advertisement load before it is asked
        // for.
        p.Game.Frames(90);
        Assert.True(ads.IsLoaded("Rewarded_Android"));
        p.Go("SubClsssToHoning");
        p.Click("abilityStoneObjects/0");
        p.Click("AbilityStoneSpecialReset");
        p.Game.Frame();
        Assert.True(ads.IsShowing);
        Assert.Equal("테스트 광고", p.Game.Label(TestAdService.OverlayName + "/label").Text);
        Assert.Equal("5초 후 끝납니다", p.Game.Label(TestAdService.OverlayName + "/countdown").Text);
        Assert.Equal("닫기", p.Game.Label(TestAdService.CloseButtonName + "/caption").Text);

        // Pressed while the countdown still reads five seconds: unlike the honing result, this
        // overlay closes by key without waiting.
        p.Key(GameKey.Escape);
        Assert.False(ads.IsShowing);
        Assert.True(p.Gm.honingUI.IsShown);
        Assert.Equal(0, p.Gm.status);
    }
}
