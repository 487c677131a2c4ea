/*
 * Drives the options panel through a PlayerHarness with a FakeDisplay standing in for the window.
 * Most tests call Game, open the panel by a click or a key, act on a control and then read the
 * outcome from the labels, the GameOptions, the display or the store's log of writes. Key changes
 * are handed straight to the panel's Take once a ChangeKey button has been pressed. Where a test
 * changes something directly, it runs a frame before reading the labels that show it.
 */
using Whetstone.Platform;
using Whetstone.Tests.Player;
using Whetstone.Text;

namespace Whetstone.Tests.Options;

/// <summary>The options panel on the real scene, pressed through the input router as a player presses it.</summary>
public class OptionsPanelTests
{
    /// <summary>
    /// The display is attached after the harness is built, and one frame runs before any test acts.
    /// It starts windowed at 1280x720 on a monitor of 1600x900, which the window size cases rely
    /// on.
    /// </summary>
    private static (PlayerHarness P, GameOptions Options, FakeDisplay Display) Game(int language = LanguageCodes.English)
    {
        var p = new PlayerHarness(language: language);
        var options = GameOptions.Of(p.Game.Scene)!;
        var display = new FakeDisplay();
        options.Display = display;
        p.Game.Frame();
        return (p, options, display);
    }

    private static bool PanelShown(PlayerHarness p) => p.Game.Object("optionsPanel").IsShown;

    [Fact]
    public void TheButtonOrF10OpensItOverTheSubclassAndHoningScreensAndEscapeOrItsCloseSlotShutsIt()
    {
        var (p, _, _) = Game();
        Assert.NotNull(p.Click("OpenOptions"));
        Assert.True(PanelShown(p));
        // In front: the screen's keys are the panel's now, and Escape closes it rather than quitting.
        p.Key(GameKey.Right);
        Assert.Equal(0, p.Gm.currentClass);
        p.Key(GameKey.Escape);
        Assert.False(PanelShown(p));
        Assert.False(p.Game.Platform.QuitRequested);

        p.Go("SubClsssToHoning");
        p.Key(GameKey.Options);
        Assert.True(PanelShown(p));
        // The key that opened the panel also closes it, and so does Enter below.
        p.Key(GameKey.Options);
        Assert.False(PanelShown(p));
        Assert.NotNull(p.Click("OpenOptions"));
        Assert.NotNull(p.Click("CloseOptions"));
        Assert.False(PanelShown(p));
        p.Key(GameKey.Options);
        p.Key(GameKey.Enter);
        Assert.False(PanelShown(p));

        // Never over a fight, nor on the way into one: no button there, and the key does nothing.
        Assert.NotNull(p.Click("HoningToBoss"));
        // Tried twice: here straight after the click, with the change of screen still under way,
        // and again once Settle has let the fight arrive.
        p.Key(GameKey.Options);
        Assert.False(PanelShown(p));
        p.Settle();
        Assert.False(p.Game.Object("OpenOptions").IsShown);
        p.Key(GameKey.Options);
        Assert.False(PanelShown(p));
    }

    /// <summary>
    /// Each row pairs a button with a reader for the value it changes, wherever that is kept. Both
    /// window sizes differ from the starting 1280x720, so a press must show as a change; 1600x900
    /// is exactly the largest that Fits accepts.
    /// </summary>
    public static TheoryData<string, Func<GameOptions, FakeDisplay, GameManager, object>> Switches() => new()
    {
        { "OptionsFullScreen", (_, d, _) => d.FullScreen },
        { "OptionsReduceMotion", (o, _, _) => o.ReduceMotion },
        { "OptionsShortResult", (o, _, _) => o.ShortResult },
        { "OptionsLanguage", (_, _, gm) => gm.language },
        { "OptionsWindowSize/960x540", (_, d, _) => d.WindowSize },
        { "OptionsWindowSize/1600x900", (_, d, _) => d.WindowSize },
    };

    [Theory]
    [MemberData(nameof(Switches))]
    public void EachControlChangesItsValueAndOnlyTheLanguageIsSaved(string button, Func<GameOptions, FakeDisplay, GameManager, object> value)
    {
        var (p, options, display) = Game();
        p.Click("OpenOptions");
        // Cleared after the panel is open, so that the log holds only what the press itself
        // writes.
        p.Store.ClearLog();
        var before = value(options, display, p.Gm);
        Assert.NotNull(p.Click(button));
        Assert.NotEqual(before, value(options, display, p.Gm));
        // The other switches change their value without writing anything to the store.
        Assert.Equal(button == "OptionsLanguage" ? ["language"] : Array.Empty<string>(), p.Store.WrittenKeys());
        Assert.True(PanelShown(p));
    }

    [Fact]
    public void TheSwitchesSayWhereTheyStandAndTheWindowSizeTheMonitorCannotHoldCannotBePressed()
    {
        var (p, options, display) = Game(LanguageCodes.Korean);
        p.Click("OpenOptions");
        Assert.Equal("끔", p.Game.Label("OptionsShortResult/caption").Text);
        p.Click("OptionsShortResult");
        Assert.Equal("켬", p.Game.Label("OptionsShortResult/caption").Text);
        Assert.Equal("1920×1080", p.Game.Label("OptionsWindowSize/1920x1080/caption").Text);
        // 1920x1080 is larger than the 1600x900 monitor. The size is still named, but a click on
        // it finds nothing to press and the window keeps its 1280x720.
        Assert.False(p.Game.Button("OptionsWindowSize/1920x1080").CanBePressed);
        Assert.Null(p.Click("OptionsWindowSize/1920x1080"));
        Assert.Equal((1280, 720), display.WindowSize);

        // Without a window the window's own choices cannot be pressed at all.
        options.Display = null;
        p.Game.Frame();
        Assert.Null(p.Click("OptionsFullScreen"));
        Assert.Null(p.Click("OptionsWindowSize/960x540"));
    }

    [Theory]
    [InlineData("optionsBgmSlider", "bgmVolumeSlider", "bgmVolume")]
    [InlineData("optionsSfxSlider", "sfxVolumeSlider", "sfxVolume")]
    public void ItsVolumesAreTheScreensOwnUnderTheirOwnKeys(string slider, string screens, string key)
    {
        // The panel's slider and the screen's slider show one volume, so a change to either must
        // reach the other, and only the screen's own key may be written.
        var (p, _, _) = Game();
        p.Click("OpenOptions");
        p.Store.ClearLog();
        // Pressed a quarter of the way along.
        var r = p.Game.Object(slider).VisibleRect;
        // The slider's rectangle is in canvas units while a pointer frame takes window
        // coordinates, so the point is mapped first. The result is compared to three decimals
        // because it goes through that mapping and back.
        var (x, y) = PlayerHarness.Map.ToWindow(r.X + r.W / 4, r.CenterY);
        p.Router.Handle(new Whetstone.Desktop.Input.PointerFrame(x, y, false, true, true, 0), PlayerHarness.Map);
        p.Game.Frame();
        Assert.Equal(0.25f, p.Game.Object(screens).Require<Slider>().Value, 3);
        // One press may write the key more than once; what matters is that no other key is
        // written.
        Assert.Equal([key], p.Store.WrittenKeys().Distinct());
        Assert.Equal(0.25f, (float)p.Store.Entries[key], 3);

        // And the screen's slider moved elsewhere shows here.
        p.Game.Object(screens).Require<Slider>().Value = 0.4f;
        p.Game.Frame();
        Assert.Equal(0.4f, p.Game.Object(slider).Require<Slider>().Value);
        // The label's name is derived from the slider's: optionsBgmSlider gives
        // optionsBgm/percent, and 0.4 reads as 40%.
        Assert.Equal("40%", p.Game.Label(slider.Replace("Slider", "") + "/percent").Text);
    }

    [Fact]
    public void AChangedKeyTakesTheNextKeyRefusesOneInUseAndEscapeGivesUp()
    {
        var (p, options, _) = Game();
        var panel = OptionsPanel.Of(p.Game.Scene)!;
        p.Click("OpenOptions");
        p.Click("ChangeKey/Enter");
        Assert.True(panel.Capturing);
        Assert.Equal("Press a key", p.Game.Label("optionsPanel/key/Enter").Text);

        panel.Take(KeyCodes.Space);
        p.Game.Frame();
        // A refused key leaves the binding as it was and explains itself in a notice, which the
        // next accepted key clears.
        Assert.Equal(KeyCodes.Enter, options.Bindings.CodeOf(GameKey.Enter));
        Assert.Equal("Space already does \u201CAttack the boss\u201D; press another key", p.Game.Label("noticeObject/text").Text);
        // Still waiting, for a key that is free.
        Assert.True(panel.Capturing);
        panel.Take('E');
        p.Game.Frame();
        Assert.False(panel.Capturing);
        Assert.Null(p.Notices.Current);
        Assert.Equal('E', options.Bindings.CodeOf(GameKey.Enter));
        Assert.Equal("E", p.Game.Label("optionsPanel/key/Enter").Text);

        p.Click("ChangeKey/Space");
        // While a key is awaited, Escape ends only the waiting: the panel stays open and Space
        // keeps its code.
        panel.Take(KeyCodes.Escape);
        p.Game.Frame();
        Assert.False(panel.Capturing);
        Assert.True(PanelShown(p));
        Assert.Equal(KeyCodes.Space, options.Bindings.CodeOf(GameKey.Space));

        // Enter is still on E from the first half, so the defaults have something to undo.
        p.Click("DefaultKeys");
        Assert.True(options.Bindings.AreDefaults);
        Assert.Equal("Enter", p.Game.Label("optionsPanel/key/Enter").Text);
    }

    [Fact]
    public void TheKeysListNamesTheKeysAsTheyAreBound()
    {
        var (p, options, _) = Game();
        Assert.Null(options.Bindings.TryBind(GameKey.Enter, 'E'));
        Assert.Null(options.Bindings.TryBind(GameKey.Right, 'D'));
        p.Key(GameKey.F1);
        Assert.Equal("E", p.Game.Label("keysOverlay/key1/name").Text);
        Assert.Equal("Space", p.Game.Label("keysOverlay/key2/name").Text);
        // Left and Right share one row. With Right moved to D it names both keys; with both at
        // their defaults it uses the arrow keys phrase instead.
        Assert.Equal("Left  D", p.Game.Label("keysOverlay/key3/name").Text);
        Assert.Equal("F10", p.Game.Label("keysOverlay/key6/name").Text);

        // Reset while the list is open, so its labels have to follow the bindings on the next
        // frame and not only on opening.
        options.Bindings.ResetToDefaults();
        p.Game.Frame();
        Assert.Equal("Enter", p.Game.Label("keysOverlay/key1/name").Text);
        Assert.Equal(Phrases.ArrowKeys.English, p.Game.Label("keysOverlay/key3/name").Text);
    }

    [Fact]
    public void ARefusalIsSaidInKorean()
    {
        var (p, _, _) = Game(LanguageCodes.Korean);
        var panel = OptionsPanel.Of(p.Game.Scene)!;
        p.Click("OpenOptions");
        p.Click("ChangeKey/Left");
        // F11 belongs to no game key, so the notice names its own use, full screen, where a game
        // key's action would stand.
        panel.Take(KeyCodes.F11);
        p.Game.Frame();
        Assert.Equal("F11 키는 이미 '전체 화면'에 쓰입니다. 다른 키를 누르세요", p.Game.Label("noticeObject/text").Text);
        // Closing the panel gives up the change; the keys go back to the game.
        p.Key(GameKey.Escape);
        Assert.False(panel.Capturing);
    }

    [Fact]
    public void TheShorterResultPutsTheOutcomeUpAtOnceAndChangesNothingTheGameDoes()
    {
        (List<string> Writes, int Sounds, bool UpAtOnce) Hone(bool shorter)
        {
            // Each run gets a fresh harness with the same save, so any difference between the two
            // comes from the option alone.
            var p = new PlayerHarness(s => { s.AllMaterials(0, 1_000_000); s.Piece(0, 0, 0, upgraded: true); });
            GameOptions.Of(p.Game.Scene)!.ShortResult = shorter;
            p.Go("SubClsssToHoning");
            p.Click("gearObjects/0");
            p.Click("OnClickGearHoningButton");
            p.Key(GameKey.Enter);
            p.Key(GameKey.Enter);
            // Read before the long wait below, because only the timing of the stage should differ
            // between the runs.
            bool up = p.Game.Object("gearHoningAnimationObject/stage").IsShown;
            // Long enough for the full animation to end as well: the close button must be shown in
            // both runs before their writes and sounds are compared.
            p.Game.Frames(300);
            Assert.True(p.Gm.gearHoningCloseButtonObject.IsShown);
            return (p.Store.Writes.Select(w => $"{w.Key}={w.Value}").ToList(), p.SoundsPlayed, up);
        }
        var played = Hone(shorter: false);
        var shortened = Hone(shorter: true);
        // Without this pair the equal results below would prove little, as the option might have
        // had no effect.
        Assert.False(played.UpAtOnce);
        Assert.True(shortened.UpAtOnce);
        // The lists compare keys, values and order, so a write that came earlier or later among
        // the others would fail too.
        Assert.Equal(played.Writes, shortened.Writes);
        Assert.Equal(played.Sounds, shortened.Sounds);
    }
}
