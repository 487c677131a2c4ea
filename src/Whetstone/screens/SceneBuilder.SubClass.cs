/*
 * Lays out the subclass screen: the current subclass's name and portrait, buttons to step through
 * the roster or enter honing, the equipped item level, volume sliders and a language button.
 * Objects that the game drives itself are stored in fields of the shared `gm`, while other texts
 * follow the game through components added to their labels. BuildAll runs this after
 * AssignPictures, because the portrait takes its first sprite from `gm`, and later shows this
 * screen while hiding the honing and boss screens.
 */
using Whetstone.Platform;
using Whetstone.Ui;
using Whetstone.Text;
using Key = Whetstone.Text.StringManager.Key;

namespace Whetstone;

public sealed partial class SceneBuilder
{
    private void BuildSubClassScreen(SceneObject root)
    {
        var ui = Obj(root, "subClassUI", new Rect(0, 0, Scene.CanvasWidth, Scene.CanvasHeight));
        gm.subClassUI = ui;
        // Added first so that everything else on the screen lies over it; as a raycast target it
        // catches presses that miss the controls.
        Img(ui, "subClassUI/backdrop", new Rect(0, 0, 1920, 1080), new Sprite(Pictures.Backdrop, 0), raycast: true);

        Bold(View<SubClassNameText>(ui, "subClassUI/name", new Rect(560, 40, 800, 90), TypeSize.Display, color: Palette.Accent));
        // Where this subclass sits in the roster, and its family.
        Label(ui, "subClassUI/rosterPosition", new Rect(560, 128, 800, 40), "", TypeSize.Body, color: Palette.Muted)
            .Owner.Add(new PhraseText(Phrases.RosterLine, gm => [gm.currentClass + 1, GameManager.NUM_CLASS, Phrases.Families[GameManager.SubClassGroup(gm.currentClass)]]));

        // Group emblem behind the portrait: only the current subclass's group is shown.
        gm.classImages = new SceneObject[6];
        // The object at index i carries picture i of the group sheet, so array order and picture
        // order must stay the same.
        for (int i = 0; i < 6; i++)
        {
            var emblem = Img(ui, $"classImages/{i}", new Rect(610, 170, 700, 700), new Sprite(Pictures.ClassGroup, i));
            gm.classImages[i] = emblem.Owner;
            emblem.Owner.Add<KeepClearOfNotices>();
        }
        // Reads subClassSprites[0], so the sprite list must already be filled and hold at least
        // one picture.
        gm.subClassImage = Img(ui, "subClassImage", new Rect(710, 200, 500, 640), gm.subClassSprites[0]);
        gm.subClassImage.Owner.Add<KeepClearOfNotices>();

        // The two step buttons mirror each other about the canvas centre: their middles are at 495
        // and 1425, each 465 from 960, where the portrait is centred too.
        var previous = Btn(ui, "PreviousSubClass", new Rect(420, 450, 150, 110), gm.PreviousSubClass, Key.Previous, TypeSize.Emphasis, ButtonVariant.Secondary);
        var next = Btn(ui, "NextSubClass", new Rect(1350, 450, 150, 110), gm.NextSubClass, Key.Next, TypeSize.Emphasis, ButtonVariant.Secondary);

        var levelCard = Panel(ui, "subClassUI/itemLevelCard", new Rect(1460, 160, 420, 170), Palette.Card);
        Explain(levelCard, Phrases.ExplainEquippedItemLevel);
        Caption(levelCard, "subClassUI/itemLevelCaption", new Rect(0, 20, 420, 50), Key.EquippedItemLevel, TypeSize.Body);
        gm.subClassEquippedItemLevelText = Bold(Label(levelCard, "subClassEquippedItemLevelText", new Rect(0, 80, 420, 70), "1", TypeSize.Display, color: Palette.Accent));

        var enter = Btn(ui, "SubClsssToHoning", new Rect(785, 900, 350, 110), gm.SubClsssToHoning, Key.Enter, TypeSize.Heading);
        ui.Add(new KeyTargets { Primary = enter, Previous = previous, Next = next });

        // Settings: language and the two volume sliders.
        var settings = Panel(ui, "subClassUI/settings", new Rect(40, 860, 560, 180), Palette.Card);
        // Positions from here are relative to the settings panel: x 20, y 30 lands at 60, 890 on
        // the canvas.
        Caption(settings, "subClassUI/bgmCaption", new Rect(20, 30, 130, 50), Key.BGM, TypeSize.Body, TextAlign.Left);
        gm.bgmVolumeSlider = SliderAt(settings, "bgmVolumeSlider", new Rect(160, 40, 290, 32));
        gm.bgmVolumeSlider.AddListener(_ => gm.changeBGMVolume());
        Label(settings, "subClassUI/bgmPercent", new Rect(464, 26, 80, 60), "", TypeSize.Body, TextAlign.Right).Owner.Add(new SliderPercentText(gm.bgmVolumeSlider));
        Caption(settings, "subClassUI/sfxCaption", new Rect(20, 100, 130, 50), Key.SFX, TypeSize.Body, TextAlign.Left);
        gm.sfxVolumeSlider = SliderAt(settings, "sfxVolumeSlider", new Rect(160, 110, 290, 32));
        gm.sfxVolumeSlider.AddListener(_ => gm.changeSFXVolume());
        Label(settings, "subClassUI/sfxPercent", new Rect(464, 96, 80, 60), "", TypeSize.Body, TextAlign.Right).Owner.Add(new SliderPercentText(gm.sfxVolumeSlider));

        // Below the foot of every panel's window, so no window edge cuts through it.
        Label(ui, "subClassUI/keysHint", new Rect(1480, 1042, 410, 36), "", TypeSize.Note, TextAlign.Right, Palette.Muted).Owner.Add(new PhraseText(Phrases.KeysHint));

        // No key is passed, so Btn makes no caption; the label added next becomes the button's
        // first child, which is where CaptionOf looks for one.
        var language = Btn(ui, "ChangeLanguage", new Rect(1500, 40, 380, 80), gm.ChangeLanguage, null, TypeSize.Body, ButtonVariant.Secondary);
        var caption = Bold(Label(language.Owner, "ChangeLanguage/caption", new Rect(0, 0, 380, 80), "", TypeSize.Body));
        caption.Owner.Add<LanguageButton>();

        BuildRecordsPanel(ui);
    }

    /// <summary>
    /// Puts the track image and the slider on one object, with values running from 0 to 1; the
    /// caller attaches the listener.
    /// </summary>
    private static Slider SliderAt(SceneObject parent, string name, Rect rect)
    {
        var o = Obj(parent, name, rect);
        var track = o.Add<Image>();
        track.Sprite = new Sprite(Pictures.Bar, 0);
        track.Color = Palette.Track;
        var slider = o.Add<Slider>();
        slider.MinValue = 0f;
        slider.MaxValue = 1f;
        return slider;
    }
}
