using Whetstone.Platform;
using Whetstone.Text;
using Whetstone.Ui;

namespace Whetstone;

/// <summary>
/// A short message over everything, in the current language, that goes away after a few seconds.
/// It belongs to the shell, not to any rule: showing one writes nothing and draws nothing at random.
/// </summary>
public sealed class NoticeBoard(GameManager gm) : Component, IMoving
{
    public const float DefaultSeconds = 4f;

    private Phrase? phrase;
    private object[] args = [];
    private TextLabel? label;
    private Image? frame;

    /// <summary>Seconds the current notice stays on screen; 0 when none is shown.</summary>
    public float SecondsLeft { get; private set; }

    public bool IsShowing => SecondsLeft > 0f;

    public bool IsMoving => IsShowing;

    /// <summary>The phrase shown now, or null.</summary>
    public Phrase? Current => IsShowing ? phrase : null;

    /// <summary>The scene's notice board, or null in a scene without one.</summary>
    public static NoticeBoard? Of(Scene scene) => scene.FindFirst<NoticeBoard>();

    public void Show(Phrase text, params object[] values) => ShowFor(DefaultSeconds, text, values);

    public void ShowFor(float seconds, Phrase text, params object[] values)
    {
        phrase = text;
        args = values;
        SecondsLeft = float.IsFinite(seconds) && seconds > 0f ? seconds : DefaultSeconds;
        Owner.Show();
        Refresh();
    }

    public void Clear()
    {
        SecondsLeft = 0f;
        phrase = null;
        Owner.Hide();
    }

    public override void Update()
    {
        if (!IsShowing) return;
        SecondsLeft -= Engine.FrameTime;
        if (SecondsLeft <= 0f) Clear();
    }

    // The box follows the words: a short notice hides little of the screen. It stands at the foot of the
    // canvas, centred, or in the band between the honing screen's rows of cards, or at either end of the
    // foot, or at the top, whichever first covers no portrait and no boss.
    private void FitTo(string text, float size)
    {
        float width = 0f;
        foreach (char ch in text) width += ch >= 0x1100 ? size * 0.95f : size * 0.52f;
        float w = Math.Clamp(width + 96f, 360f, Scene.CanvasWidth - 120f);
        var r = Owner.Rect;
        var place = PlaceClear(w, r.H, KeptClear());
        if (Math.Abs(r.W - w) < 1f && Math.Abs(r.X - place.X) < 1f && Math.Abs(r.Y - place.Y) < 1f) return;
        Owner.Rect = place;
        label!.Owner.Rect = new Rect(24f, 0f, w - 48f, r.H);
        if (frame != null) frame.Owner.Rect = new Rect(0f, 0f, w, r.H);
    }

    public const float Foot = 1000f, Band = 727f, Top = 14f, Margin = 60f;

    /// <summary>The first of the notice's places that covers none of <paramref name="clear"/>; the foot, centred, when none is free.</summary>
    internal static Rect PlaceClear(float w, float h, IReadOnlyList<Rect> clear)
    {
        float centre = (Scene.CanvasWidth - w) / 2f, right = Scene.CanvasWidth - Margin - w;
        Rect[] places =
        [
            new(centre, Foot, w, h), new(centre, Band, w, h), new(right, Foot, w, h), new(Margin, Foot, w, h),
            new(centre, Top, w, h), new(right, Top, w, h), new(Margin, Top, w, h),
        ];
        foreach (var place in places)
        {
            bool free = true;
            foreach (var c in clear)
                if (place.Intersect(c).W > 0f && place.Intersect(c).H > 0f) { free = false; break; }
            if (free) return place;
        }
        return places[0];
    }

    private readonly List<Rect> keptClear = new();
    private KeepClearOfNotices[]? markers;

    private List<Rect> KeptClear()
    {
        // The scene's pictures are all built before the first notice: found once.
        markers ??= Scene.ComponentsInOrder().OfType<KeepClearOfNotices>().ToArray();
        keptClear.Clear();
        foreach (var m in markers)
            if (!m.IsDestroyed && m.Owner.IsShown) keptClear.Add(m.Owner.VisibleRect);
        return keptClear;
    }

    public override void Refresh()
    {
        if (phrase == null) return;
        label ??= Owner.GetChild(0).Require<TextLabel>();
        frame ??= Owner.GetChild(1).Get<Image>();
        int language = gm.language;
        // A value that is itself a phrase or a table text speaks the current language too.
        label.Text = args.Length == 0 ? phrase.In(language) : phrase.In(language, args);
        FitTo(label.Text, label.FontSize);
        // The last second fades out.
        float a = Math.Clamp(SecondsLeft, 0f, 1f);
        label.Color = Palette.Text.WithAlpha(a);
        var bg = Owner.Get<Image>();
        if (bg != null) bg.Color = Palette.Raised.WithAlpha(0.96f * a);
        if (frame != null) frame.Color = Palette.Accent.WithAlpha(a);
    }
}
