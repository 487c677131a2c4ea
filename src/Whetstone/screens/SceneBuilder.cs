using Whetstone.Platform;
using Whetstone.Ui;
using Whetstone.Text;
using Key = Whetstone.Text.StringManager.Key;

namespace Whetstone;

/// <summary>
/// Builds the whole scene in code: every object, its name and rectangle on the 1920x1080 canvas,
/// and which button calls which operation. The window draws what this builds, and headless tests
/// press the very same buttons.
/// </summary>
public sealed partial class SceneBuilder
{
    private readonly Scene scene = new();
    private readonly GameManager gm = new();
    private readonly StringManager strings = new();
    private GameOptions options = null!;

    private SceneBuilder() { }

    public static Scene Build() => Build(out _);

    public static Scene Build(out GameManager gameManager)
    {
        var b = new SceneBuilder();
        b.BuildAll();
        gameManager = b.gm;
        return b.scene;
    }

    private void BuildAll()
    {
        var root = scene.Root;
        var system = root.AddChild(new SceneObject("system", new Rect(0, 0, 0, 0)));
        system.AddChild(new SceneObject("GameManager")).Add(gm);
        // The desktop build runs the advertising service in test mode under its own identifiers.
        gm._androidGameId = "whetstone-desktop";
        gm._iOSGameId = "whetstone-desktop-ios";
        system.AddChild(new SceneObject("StringManager")).Add(strings);
        system.AddChild(new SceneObject("mainCamera")).Add<Resolution>();
        system.AddChild(new SceneObject("pointerSpot")).Add<PointerSpot>();
        system.AddChild(new SceneObject("focusRing")).Add<FocusRing>();
        var motion = system.AddChild(new SceneObject("motion"));
        var motionSettings = motion.Add<MotionSettings>();
        motion.Add<ButtonEase>();
        options = system.AddChild(new SceneObject("options")).Add(new GameOptions(motionSettings));
        BuildSounds(system);
        AssignPictures();

        BuildSubClassScreen(root);
        BuildHoningScreen(root);
        BuildBossScreen(root);
        BuildOpenOptions(root);

        // The fade covers everything but never catches a press: clicks go to the screen still shown.
        var fade = Img(root, "changeScreenImage", new Rect(0, 0, Scene.CanvasWidth, Scene.CanvasHeight), new Sprite(Pictures.Dim, 0), Color.Clear);
        fade.RaycastTarget = false;
        gm.changeScreenImage = fade;
        fade.Owner.Hide();

        BuildOptionsPanel(root);
        BuildKeysOverlay(root);

        // Notices sit over everything and, like the fade, never catch a press.
        // At the foot of the canvas, as wide as its words (the board sizes it), clear of titles and panels.
        var notice = Img(root, "noticeObject", new Rect(60, 1000, 1800, 66), new Sprite(Pictures.Panel, 0), Color.Clear);
        notice.Owner.Add(new NoticeBoard(gm));
        Label(notice.Owner, "noticeObject/text", new Rect(24, 0, 1752, 66), "", TypeSize.Body);
        Img(notice.Owner, "noticeObject/frame", new Rect(0, 0, 1800, 66), new Sprite(Pictures.Panel, 2), Color.Clear);
        notice.Owner.Hide();

        // Hover help over the very top: one label per line, the tooltip breaks an explanation into them.
        // Opaque: a box of several lines over a busy panel must not let the words below show through.
        var tip = Img(root, "tooltip", new Rect(0, 0, 240, 52), new Sprite(Pictures.Panel, 0), Palette.Ground);
        tip.Owner.Add(new Tooltip(() => gm.language));
        Label(tip.Owner, "tooltip/text", new Rect(20, 0, 200, 52), "", Tooltip.TextSize, color: Palette.Accent);
        for (int i = 1; i < Tooltip.MaxLines; i++) Label(tip.Owner, $"tooltip/text{i}", new Rect(20, 0, 200, Tooltip.LineHeight), "", Tooltip.TextSize).Owner.Hide();
        Img(tip.Owner, "tooltip/frame", new Rect(0, 0, 240, 52), new Sprite(Pictures.Panel, 2), Palette.NeutralEdge);
        tip.Owner.Hide();

        gm.subClassUI.Show();
        gm.honingUI.Hide();
        gm.bossUI.Hide();
    }

    private void BuildSounds(SceneObject parent)
    {
        var audio = parent.AddChild(new SceneObject("audio"));
        SoundSource Sound(string field, string clip, bool loop = false)
        {
            var s = audio.AddChild(new SceneObject(field)).Add<SoundSource>();
            s.Clip = clip;
            s.Loop = loop;
            s.PlayOnStart = loop;
            return s;
        }
        gm.BGM = Sound("BGM", "bgm", loop: true);
        gm.clickSFX = Sound("clickSFX", "click");
        gm.gearUpgradeSFX = Sound("gearUpgradeSFX", "upgrade");
        gm.gearHoningSuccessSFX = Sound("gearHoningSuccessSFX", "honingSuccess");
        gm.gearHoningFailSFX = Sound("gearHoningFailSFX", "honingFail");
        gm.engravingSuccessSFX = Sound("engravingSuccessSFX", "facetSuccess");
        gm.engravingFailSFX = Sound("engravingFailSFX", "facetFail");
    }

    private void AssignPictures()
    {
        gm.subClassSprites = Pictures.List(Pictures.SubClass, GameManager.NUM_CLASS);
        gm.gearSprites = Pictures.List(Pictures.Gear, GameManager.NUM_CLASS * GameManager.NUM_GEAR);
        gm.gearBackgroundSprites = Pictures.List(Pictures.Tier, 8);
        gm.abilityStoneSprites = Pictures.List(Pictures.Stone, GameManager.NUM_ABILITY_STONE);
        gm.abilityImprovementStoneSprites = Pictures.List(Pictures.Improvement, 43);
        gm.reducedAbilityStoneSprites = Pictures.List(Pictures.Reduction, 4);
        gm.abilityImprovementStoneProgressSprites = Pictures.List(Pictures.FacetImprovement, 3);
        gm.reducedAbilityStoneProgressSprites = Pictures.List(Pictures.FacetReduction, 3);
        gm.bossSprites = Pictures.List(Pictures.Boss, GameManager.NUM_BOSS);
        gm.bossThumbnailSprites = Pictures.List(Pictures.BossThumbnail, GameManager.NUM_BOSS);
        gm.gearUpgradeAnimationSprites1 = Pictures.Frames(Pictures.UpgradeIntro, Pictures.UpgradeIntroFrames);
        gm.gearUpgradeAnimationSprites2 = Pictures.Frames(Pictures.UpgradeLoop, Pictures.UpgradeLoopFrames);
        gm.gearHoningAnimationSprites1 = Pictures.Frames(Pictures.HoningSuccess, Pictures.HoningSuccessFrames);
        gm.gearHoningAnimationSprites2 = Pictures.Frames(Pictures.HoningFail, Pictures.HoningFailFrames);
        gm.gearHoningAnimationSprites3 = Pictures.Frames(Pictures.HoningPromptKorean, Pictures.HoningPromptFrames);
        gm.gearHoningAnimationSprites4 = Pictures.Frames(Pictures.HoningPromptEnglish, Pictures.HoningPromptFrames);
    }

    // ---- small makers -------------------------------------------------------------------------

    private static SceneObject Obj(SceneObject parent, string name, Rect rect) =>
        parent.AddChild(new SceneObject(name, rect));

    private static Image Img(SceneObject parent, string name, Rect rect, Sprite? sprite, Color? color = null,
        FillMethod fill = FillMethod.None, bool raycast = false)
    {
        var img = Obj(parent, name, rect).Add<Image>();
        img.Sprite = sprite;
        img.Color = color ?? Color.White;
        img.FillMethod = fill;
        img.RaycastTarget = raycast;
        return img;
    }

    /// <summary>A panel: a rectangle that covers what lies below it, presses included.</summary>
    private static SceneObject Panel(SceneObject parent, string name, Rect rect, Color? color = null)
    {
        var img = Img(parent, name, rect, new Sprite(Pictures.Panel, 0), color ?? Palette.Raised, raycast: true);
        return img.Owner;
    }

    /// <summary>A full-canvas dimmer holding a modal window; presses outside the window land on the dimmer.</summary>
    private static SceneObject Modal(SceneObject parent, string name)
    {
        var img = Img(parent, name, new Rect(0, 0, Scene.CanvasWidth, Scene.CanvasHeight), new Sprite(Pictures.Dim, 0),
            Palette.Dimmer, raycast: true);
        img.Owner.Add<Look>();
        img.Owner.Add(new ShowEase { ChildrenGrow = true });
        return img.Owner;
    }

    // The one modal: a dimmer over the screen, a window on a soft shadow, a title row with a bold heading
    // at its left and the close slot at its right, the row ruled off from what follows.
    private const float ModalShadowSpread = 28f, ModalShadowDrop = 12f;
    private const float TitleRowTop = 20f, TitleRowHeight = 72f, TitleRule = 100f;
    private static readonly (float W, float H) CloseSlotSize = (150f, 64f);

    /// <summary>The dimmer and the window of a modal; the window's children are placed in its own coordinates.</summary>
    private static (SceneObject Dimmer, SceneObject Window) ModalWindow(SceneObject parent, string name, Rect window, Color? fill = null)
    {
        var dimmer = Modal(parent, name);
        return (dimmer, WindowOn(dimmer, name, window, fill));
    }

    /// <summary>A modal's window on its soft shadow, over a dimmer already made.</summary>
    private static SceneObject WindowOn(SceneObject dimmer, string name, Rect window, Color? fill = null)
    {
        var shadow = new Rect(window.X - ModalShadowSpread, window.Y - ModalShadowSpread + ModalShadowDrop,
            window.W + 2 * ModalShadowSpread, window.H + 2 * ModalShadowSpread);
        Img(dimmer, name + "/shadow", shadow, new Sprite(Pictures.Panel, Pictures.PanelShadow), Palette.Ground.WithAlpha(0.75f));
        return Panel(dimmer, name + "/window", window, fill);
    }

    /// <summary>The title row's heading, from <paramref name="left"/> to the close slot; the caller gives its text.</summary>
    private static TextLabel TitleRow(SceneObject window, string name, float left, float width = 0)
    {
        float w = width > 0 ? width : window.Rect.W - left - CloseSlotSize.W - 2 * Spacing.Large;
        var title = Bold(Label(window, name, new Rect(left, TitleRowTop, w, TitleRowHeight), "", TypeSize.Heading, TextAlign.Left, Palette.Accent));
        Img(window, name + "/rule", new Rect(left, TitleRule, window.Rect.W - 2 * left, 2), new Sprite(Pictures.Dim, 0), Palette.Card);
        return title;
    }

    /// <summary>The title row's heading with a row of the string table.</summary>
    private static TextLabel TitleRow(SceneObject window, string name, float left, Key key, float width = 0)
    {
        var title = TitleRow(window, name, left, width);
        title.Owner.Add(new SimpleText { key = key });
        return title;
    }

    /// <summary>The close slot at the right of the title row: a quiet button.</summary>
    private static Button CloseSlot(SceneObject window, string name, Action onClick)
    {
        var r = new Rect(window.Rect.W - CloseSlotSize.W - Spacing.Large, TitleRowTop + (TitleRowHeight - CloseSlotSize.H) / 2, CloseSlotSize.W, CloseSlotSize.H);
        return Btn(window, name, r, onClick, Key.Close, TypeSize.Body, ButtonVariant.Quiet);
    }

    private static TextLabel Label(SceneObject parent, string name, Rect rect, string text = "", float size = TypeSize.Emphasis,
        TextAlign align = TextAlign.Center, Color? color = null)
    {
        var label = Obj(parent, name, rect).Add<TextLabel>();
        label.Text = text;
        label.FontSize = size;
        label.Align = align;
        label.Color = color ?? Palette.Text;
        return label;
    }

    /// <summary>A label that shows one row of the string table in the current language.</summary>
    private static TextLabel Caption(SceneObject parent, string name, Rect rect, Key key, float size = TypeSize.Body,
        TextAlign align = TextAlign.Center, Color? color = null)
    {
        var label = Label(parent, name, rect, "", size, align, color ?? Palette.Muted);
        label.Owner.Add(new SimpleText { key = key });
        return label;
    }

    /// <summary>A label kept current by a view that polls the game each frame.</summary>
    private TextLabel View<T>(SceneObject parent, string name, Rect rect, float size = TypeSize.Emphasis,
        TextAlign align = TextAlign.Center, Color? color = null) where T : TextView, new()
    {
        var label = Label(parent, name, rect, "", size, align, color);
        label.Owner.Add(new T { Game = gm, Strings = strings });
        return label;
    }

    /// <summary>The one button, in one of its variants, with an optional caption from the string table.</summary>
    private static Button Btn(SceneObject parent, string name, Rect rect, Action? onClick, Key? caption = null,
        float size = TypeSize.Emphasis, ButtonVariant variant = ButtonVariant.Primary)
    {
        var o = Obj(parent, name, rect);
        var bg = o.Add<Image>();
        bg.Sprite = new Sprite(Pictures.Button, 0);
        // The variant gives the fill; the image's colour only its opacity.
        bg.Color = Color.White;
        var button = o.Add<Button>();
        button.Variant = variant;
        if (onClick != null) button.AddListener(onClick);
        if (caption is { } key) Bold(Caption(o, name + "/caption", CaptionBox(rect), key, size, color: Color.White));
        return button;
    }

    /// <summary>Where a button's caption goes: inside its rounded ends, so a long word shrinks before it touches them.</summary>
    private static Rect CaptionBox(Rect button)
    {
        float pad = MathF.Min(18f, button.W * 0.07f);
        return new Rect(pad, 0, button.W - 2 * pad, button.H);
    }

    /// <summary>
    /// A bar the game fills: its track under the whole of it, an empty ghost for motion to drive, then the fill,
    /// which is the object called <paramref name="name"/>.
    /// </summary>
    private static Image MeterBar(SceneObject parent, string name, Rect rect, Sprite sprite, Color fill)
    {
        var track = Img(parent, name + "/track", rect, new Sprite(Pictures.Bar, 0), Palette.Track);
        return MeterFill(parent, name, rect, sprite, fill, track, sprite, Meter.GhostColor(fill));
    }

    /// <summary>A bar's ghost and fill over a track that is already there.</summary>
    private static Image MeterFill(SceneObject parent, string name, Rect rect, Sprite sprite, Color fill, Image track, Sprite ghostSprite, Color ghostColor)
    {
        var ghost = Img(parent, name + "/ghost", rect, ghostSprite, ghostColor, FillMethod.Horizontal);
        ghost.FillAmount = 0f;
        var bar = Img(parent, name, rect, sprite, fill, FillMethod.Horizontal);
        bar.Owner.Add(new Meter(track, ghost));
        return bar;
    }

    /// <summary>A picture of a material that names it when the pointer rests on it; one the game fills later starts empty.</summary>
    private static Image MaterialPicture(SceneObject parent, string name, Rect rect, int? material)
    {
        var img = Img(parent, name, rect, material is { } m ? new Sprite(Pictures.Material, m) : null, raycast: true);
        img.Owner.Add<MaterialIcon>();
        return img;
    }

    /// <summary>Marks an object whose meaning the tooltip tells when the pointer rests on it or the focus reaches it.</summary>
    private static void Explain(SceneObject o, Phrase text, Func<object[]>? args = null, TooltipSide? side = null) =>
        o.Add(new Explanation { Text = text, Args = args, Side = side });

    /// <summary>A label that says which subclass the balances near it belong to.</summary>
    private static TextLabel OwnMaterialsNote(SceneObject parent, string name, Rect rect, TextAlign align = TextAlign.Center) =>
        OwnMaterialsNoteAs(parent, name, rect, Phrases.OwnMaterials, align);

    private static TextLabel OwnMaterialsNoteAs(SceneObject parent, string name, Rect rect, Phrase phrase, TextAlign align = TextAlign.Center)
    {
        var label = Label(parent, name, rect, "", TypeSize.Note, align, Palette.Muted);
        label.Owner.Add(new PhraseText(phrase, SubClassName));
        return label;
    }

    // One argument list per subclass, made once: the labels ask for them every frame.
    private static readonly object[][] SubClassNameArgs = new object[GameManager.NUM_CLASS][];

    private static object[] SubClassName(GameManager gm)
    {
        int c = gm.currentClass;
        if ((uint)c >= GameManager.NUM_CLASS) return [""];
        return SubClassNameArgs[c] ??= [TableText.For(gm.subClassStringKeys[c])];
    }

    private static TextLabel CaptionOf(Button b) => b.Owner.GetChild(0).Require<TextLabel>();

    /// <summary>Gives a label standing on a picture (not on a plain fill) a dark edge, so it reads on every colour of it.</summary>
    private static TextLabel OnPicture(TextLabel label)
    {
        label.Outline = true;
        return label;
    }

    /// <summary>Sets a label in the bold face: headings, button captions and the numbers a screen is about.</summary>
    private static TextLabel Bold(TextLabel label)
    {
        label.Weight = FontWeight.Bold;
        return label;
    }
}
