/*
 * Builds the options button and the options panel out of scene objects placed by fixed rectangles.
 * BuildOptionsPanel makes one OptionsPanel, shares it with the close button and the key rows, and
 * attaches it to the dimmer once the window is filled. The builder keeps no copy of a setting:
 * buttons change options or the panel through delegates, and switch and key captions read the
 * current value back through lambdas. The volume sliders work on gm's own sliders. Most captions
 * start empty and take their text from an attached PhraseText.
 */
using System.Globalization;
using Whetstone.Platform;
using Whetstone.Ui;
using Whetstone.Text;
using Key = Whetstone.Text.StringManager.Key;

namespace Whetstone;

public sealed partial class SceneBuilder
{
    /// <summary>
    /// Leaves equal margins of 310 and 70 on a 1920 by 1080 screen. The rectangles of the window's
    /// contents count from its corner, so moving it needs no other change, but shrinking it does.
    /// </summary>
    private static readonly Rect OptionsWindow = new(310, 70, 1300, 940);
    /// <summary>
    /// KeyRow limits the key list: row i starts at 200 + 100 * i, so a fifth row ends at 670 and a
    /// sixth would start at 700, on top of the hint.
    /// </summary>
    private const float OptionsRow = 90f, KeyRow = 100f;

    // Where the one options button stands on each screen that has it: under the records button, and in
    // the honing screen's top bar between the subclass's name and the raid item level.
    private static readonly Rect OptionsButtonOnSubClass = new(1680, 470, 200, 80), OptionsButtonOnHoning = new(1130, 30, 200, 80);

    /// <summary>The button that opens the options panel, over the subclass and honing screens; the panel comes later in the scene.</summary>
    private void BuildOpenOptions(SceneObject root)
    {
        // The panel is looked up at each press, because it does not exist yet when this button is
        // built; with no panel found, the press does nothing.
        var open = Btn(root, "OpenOptions", OptionsButtonOnSubClass, () => OptionsPanel.Of(scene)?.Open(), null, TypeSize.Body, ButtonVariant.Secondary);
        Bold(Label(open.Owner, "OpenOptions/caption", CaptionBox(OptionsButtonOnSubClass), "", TypeSize.Body, color: Color.White))
            .Owner.Add(new PhraseText(Phrases.Options));
        // Both places are 200 by 80, so the caption laid out for the first also fits the second.
        // Keep the sizes equal when changing either.
        open.Owner.Add(new OptionsButtonPlace(gm, OptionsButtonOnSubClass, OptionsButtonOnHoning));
        open.Owner.Add<StandsOverScreens>();
    }

    /// <summary>Sound, language, the window and the keys, over the subclass and honing screens.</summary>
    private void BuildOptionsPanel(SceneObject root)
    {
        var (dimmer, w) = ModalWindow(root, "optionsPanel", OptionsWindow);
        // Made before the window's contents because the close button and the key rows bind to its
        // methods and state.
        var panel = new OptionsPanel(gm, options);
        TitleRow(w, "optionsPanel/title", 40).Owner.Add(new PhraseText(Phrases.Options));
        var close = CloseSlot(w, "CloseOptions", panel.Close);

        // The same two volumes as the subclass screen's sliders: moving one here moves that one, which saves it.
        OptionsVolume(w, "optionsBgm", 130, Key.BGM, gm.bgmVolumeSlider);
        // Lands at 210, which ends the row at 270 and leaves a gap before the language button at
        // 300.
        OptionsVolume(w, "optionsSfx", 130 + OptionsRow - 10, Key.SFX, gm.sfxVolumeSlider);
        var language = Btn(w, "OptionsLanguage", new Rect(40, 300, 560, 80), gm.ChangeLanguage, null, TypeSize.Body, ButtonVariant.Secondary);
        Bold(Label(language.Owner, "OptionsLanguage/caption", CaptionBox(language.Owner.Rect), "", TypeSize.Body, color: Color.White)).Owner.Add<LanguageButton>();

        // Display may be null: the press then does nothing and the caption reads off.
        var fullScreen = OptionsSwitch(w, "OptionsFullScreen", 410, Phrases.FullScreen, () => options.Display?.ToggleFullScreen(),
            () => options.Display?.FullScreen ?? false);
        fullScreen.Owner.Add(new NeedsDisplay(options));
        // The three switches stand at 410, 500 and 590; the last ends at 660, just above the
        // window size heading at 690.
        OptionsSwitch(w, "OptionsReduceMotion", 410 + OptionsRow, Phrases.ReduceMotion, () => options.ReduceMotion = !options.ReduceMotion,
            () => options.ReduceMotion);
        OptionsSwitch(w, "OptionsShortResult", 410 + 2 * OptionsRow, Phrases.ShortResult, () => options.ShortResult = !options.ShortResult,
            () => options.ShortResult);

        Label(w, "optionsPanel/windowSize", new Rect(40, 690, 560, 50), "", TypeSize.Body, TextAlign.Left, Palette.Muted)
            .Owner.Add(new PhraseText(Phrases.WindowSize));
        // Fills two columns row by row: index 3 gives column 1 and row 1, so x = 330 and y = 840.
        // Four sizes fit; a fifth would start at 930 and run past the window's height of 940.
        for (int i = 0; i < GameOptions.WindowSizes.Count; i++)
        {
            // Declared inside the loop so that each button's lambda captures its own size;
            // variables shared across the loop would leave all buttons setting the last one.
            var (width, height) = GameOptions.WindowSizes[i];
            var r = new Rect(40 + i % 2 * 290, 750 + i / 2 * 90, 270, 70);
            var size = Btn(w, $"OptionsWindowSize/{width}x{height}", r, () => options.Display?.SetWindowSize(width, height), null, TypeSize.Body, ButtonVariant.Quiet);
            // Built once per button, since a preset's numbers do not change; only the phrase
            // around them can.
            string[] words = [width.ToString(CultureInfo.InvariantCulture), height.ToString(CultureInfo.InvariantCulture)];
            Bold(Label(size.Owner, $"OptionsWindowSize/{width}x{height}/caption", CaptionBox(r), "", TypeSize.Body, color: Color.White))
                .Owner.Add(new PhraseText(Phrases.SizePreset, _ => words));
            // Passes this button's own size too, unlike the full screen switch, which passes
            // options alone.
            size.Owner.Add(new NeedsDisplay(options, width, height));
        }

        Img(w, "optionsPanel/divider", new Rect(640, 130, 2, 780), new Sprite(Pictures.Dim, 0), Palette.Card);
        BuildKeyBindingRows(w, panel);

        // One button serves as both targets, so the primary key closes the panel just as the close
        // key does.
        dimmer.Add(new KeyTargets { Close = close, Primary = close });
        dimmer.Add(panel);
        // Comes after everything is built, so the panel starts out closed.
        dimmer.Hide();
    }

    private void BuildKeyBindingRows(SceneObject w, OptionsPanel panel)
    {
        Bold(Label(w, "optionsPanel/keysTitle", new Rect(680, 120, 580, 60), "", TypeSize.Emphasis, TextAlign.Left, Palette.Accent))
            .Owner.Add(new PhraseText(Phrases.KeyBindingsTitle));
        for (int i = 0; i < KeyBindings.Bindable.Count; i++)
        {
            // A fresh local for each pass: the caption and the change button below both capture it
            // and must keep their own key.
            var key = KeyBindings.Bindable[i];
            float y = 200 + i * KeyRow;
            Label(w, $"optionsPanel/does/{key}", new Rect(680, y, 240, 70), "", TypeSize.Body, TextAlign.Left)
                .Owner.Add(new PhraseText(OptionsPanel.WhatKeyDoes(key)));
            var cap = Panel(w, $"optionsPanel/cap/{key}", new Rect(920, y, 170, 70), Palette.Card);
            // The text depends on panel.Changing: the row being changed shows the waiting phrase,
            // the others the name of the code now bound to their key.
            Bold(Label(cap, $"optionsPanel/key/{key}", new Rect(8, 0, 154, 70), "", TypeSize.Body, color: Palette.Accent))
                .Owner.Add(new PhraseText(Phrases.OnOff, _ => [panel.Changing == key ? Phrases.KeyWaiting : KeyCodes.NameOf(options.Bindings.CodeOf(key))]));
            var change = Btn(w, $"ChangeKey/{key}", new Rect(1110, y, 150, 70), () => panel.BeginChange(key), null, TypeSize.Body, ButtonVariant.Secondary);
            Bold(Label(change.Owner, $"ChangeKey/{key}/caption", CaptionBox(change.Owner.Rect), "", TypeSize.Body, color: Color.White)).Owner.Add(new PhraseText(Phrases.ChangeKey));
        }
        // Changing is null while no key is being changed, and the general hint shows; otherwise
        // the hint names what the waiting key does.
        Label(w, "optionsPanel/keysHint", new Rect(680, 700, 580, 60), "", TypeSize.Note, TextAlign.Left, Palette.Muted)
            .Owner.Add(new PhraseText(Phrases.OnOff, _ => [panel.Changing is { } k
                ? new PhraseWith(Phrases.BindingWaitHint, OptionsPanel.WhatKeyDoes(k)) : Phrases.BindingHint]));
        var defaults = Btn(w, "DefaultKeys", new Rect(680, 790, 260, 80), panel.Defaults, null, TypeSize.Body, ButtonVariant.Secondary);
        Bold(Label(defaults.Owner, "DefaultKeys/caption", CaptionBox(defaults.Owner.Rect), "", TypeSize.Body, color: Color.White)).Owner.Add(new PhraseText(Phrases.DefaultKeys));
    }

    /// <summary>A volume row: its caption, a slider that moves the screen's own slider, and its percent.</summary>
    private static void OptionsVolume(SceneObject w, string name, float y, Key caption, Slider screens)
    {
        Caption(w, name + "/caption", new Rect(40, y, 140, 60), caption, TypeSize.Body, TextAlign.Left);
        var slider = SliderAt(w, name + "Slider", new Rect(190, y + 14, 300, 32));
        // The link has two halves: MirrorSlider is given the screen's slider to follow, and the
        // listener below sends this slider's value to it.
        slider.Owner.Add(new MirrorSlider(screens));
        slider.AddListener(v => screens.Value = v);
        Label(w, name + "/percent", new Rect(500, y, 100, 60), "", TypeSize.Body, TextAlign.Right).Owner.Add(new SliderPercentText(slider));
    }

    /// <summary>A row with a caption at its left and a button at its right that says and switches on or off.</summary>
    private static Button OptionsSwitch(SceneObject w, string name, float y, Phrase caption, Action flip, Func<bool> isOn)
    {
        Label(w, name + "/label", new Rect(40, y, 370, 70), "", TypeSize.Body, TextAlign.Left).Owner.Add(new PhraseText(caption));
        // The caption asks isOn instead of remembering presses, so it also holds when the setting
        // changes elsewhere. The button is returned so that a caller can attach more to it.
        var button = Btn(w, name, new Rect(420, y, 180, 70), flip, null, TypeSize.Body, ButtonVariant.Secondary);
        Bold(Label(button.Owner, name + "/caption", CaptionBox(button.Owner.Rect), "", TypeSize.Body, color: Color.White))
            .Owner.Add(new PhraseText(Phrases.OnOff, _ => [isOn() ? Phrases.On : Phrases.Off]));
        return button;
    }
}
