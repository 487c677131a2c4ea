using Whetstone.Platform;
using Whetstone.Text;
using Whetstone.Ui;

namespace Whetstone;

/// <summary>
/// Hover help: once the pointer has rested on a material's picture for a moment, the material's name; on an object
/// marked with an <see cref="Explanation"/>, what it means, over as many lines as it takes. It speaks the language
/// it is handed, and stands beside what it names, never over it. A press, or moving off, takes it away.
/// </summary>
public sealed class Tooltip(Func<int> language) : Component, IMoving
{
    public const float DelaySeconds = 0.45f;
    public const float TextSize = TypeSize.Body;

    /// <summary>The widest an explanation's box grows before its text goes onto another line.</summary>
    public const float ExplanationWidth = 720f;

    /// <summary>How wide an explanation's lines may be, inside the box's padding.</summary>
    public const float ExplanationTextWidth = ExplanationWidth - 2 * PadX;

    /// <summary>The most lines an explanation takes; the scene gives the tooltip this many labels.</summary>
    public const int MaxLines = 8;

    public const float LineHeight = 40f;
    private const float NameHeight = 52f;
    private const float PadX = 20f;
    private const float PadY = Spacing.Small;
    private const float Gap = 10f;

    /// <summary>How far the box keeps from the canvas's edges.</summary>
    private const float Margin = Spacing.Small;

    // A material's values always stand to its right; an explanation's label is read left to right, so its help
    // goes to the side first and only then above or below, where the lines next to it are.
    private static readonly TooltipSide[] NameSides = [TooltipSide.Left, TooltipSide.Above, TooltipSide.Below, TooltipSide.Right];
    private static readonly TooltipSide[] ExplanationSides = [TooltipSide.Right, TooltipSide.Left, TooltipSide.Below, TooltipSide.Above];

    private SceneObject? over;
    private float rested;
    private int pressesSeen;
    private bool held;
    private TextLabel[]? lines;
    private string? laidOut;

    public static Tooltip? Of(Scene scene) => scene.FindFirst<Tooltip>();

    /// <summary>
    /// Something is under the pointer and its help is still to come: frames must keep counting. While a button is
    /// held the wait does not count, so nothing moves until the pointer is let go.
    /// </summary>
    public bool IsMoving => over != null && rested < DelaySeconds && !held;

    /// <summary>The material named now, or -1 when no material's name is shown.</summary>
    public int Showing => Shown is { } o && o.Get<Explanation>() == null && o.Get<MaterialIcon>() is { Material: >= 0 } icon ? icon.Material : -1;

    /// <summary>The explanation shown now, or null.</summary>
    public Explanation? Explaining => Shown?.Get<Explanation>();

    /// <summary>The object whose name or meaning is shown now, or null while the tooltip is hidden.</summary>
    public SceneObject? Shown => Owner.ActiveSelf ? over : null;

    /// <summary>
    /// What the tooltip speaks of: the focused object when the focus ring is shown on one with an explanation,
    /// else what the pointer rests on.
    /// </summary>
    public SceneObject? Subject() => Focused() ?? Pointed();

    private SceneObject? Pointed() => PointerSpot.Of(Scene)?.Position is { } p ? PointedAt(p) : null;

    /// <summary>The object the keyboard's ring is on, when it has something to explain.</summary>
    private SceneObject? Focused() => FocusRing.Of(Scene)?.Ringed is { } o && o.Get<Explanation>() != null ? o : null;

    public override void Update()
    {
        var spot = PointerSpot.Of(Scene);
        var focused = Focused();
        var subject = focused ?? Pointed();
        held = spot?.Held == true;
        if (spot != null && spot.Presses != pressesSeen)
        {
            // A press ends this hover; the delay starts again from the press.
            pressesSeen = spot.Presses;
            over = subject;
            rested = 0f;
        }
        else if (subject != over)
        {
            over = subject;
            // A key that brought the ring here asked already: no rest to wait for.
            rested = subject != null && subject == focused ? DelaySeconds : 0f;
        }
        else if (subject != null && !held)
        {
            rested += Engine.FrameTime;
        }
        bool show = over != null && rested >= DelaySeconds;
        if (!show) laidOut = null;
        Owner.SetActive(show);
    }

    public override void Refresh()
    {
        if (!Owner.ActiveSelf || over == null) return;
        lines ??= Owner.Children.Select(c => c.Get<TextLabel>()).OfType<TextLabel>().ToArray();
        string text = TextOf(over, language());
        // Laid out again only when the words change: a switch of language, or another subject.
        if (text != laidOut) LayOut(text);
    }

    private static IReadOnlyList<TooltipSide> SidesFor(Explanation e) =>
        e.Side is { } first ? [first, .. ExplanationSides.Where(s => s != first)] : ExplanationSides;

    private static string TextOf(SceneObject o, int language)
    {
        if (o.Get<Explanation>() is { } e) return e.In(language);
        return o.Get<MaterialIcon>() is { Material: >= 0 } icon ? MaterialNames.Of(icon.Material).In(language) : "";
    }

    private void LayOut(string text)
    {
        laidOut = text;
        bool explaining = over!.Get<Explanation>() != null;
        List<string> shown;
        float w, h;
        if (explaining)
        {
            shown = TextWrap.Lines(text, ExplanationTextWidth, TextSize);
            if (shown.Count > lines!.Length) shown = shown.GetRange(0, lines.Length);
            w = shown.Select(l => TextWrap.EstimateWidth(l, TextSize)).DefaultIfEmpty(0f).Max() + 2 * PadX;
            h = shown.Count * LineHeight + 2 * PadY;
        }
        else
        {
            // As wide as the longer of its two names, so switching language leaves the box where it was.
            var name = MaterialNames.Of(over.Require<MaterialIcon>().Material);
            string longest = Longer(name.In(LanguageCodes.English), name.In(LanguageCodes.Korean));
            shown = [text];
            w = TextWrap.EstimateWidth(longest, TextSize) + 2 * PadX;
            h = NameHeight;
        }
        Owner.Rect = PlaceBeside(over.VisibleRect, w, h, explaining ? SidesFor(over.Require<Explanation>()) : NameSides);
        for (int i = 0; i < lines!.Length; i++)
        {
            var label = lines[i];
            bool used = i < shown.Count;
            label.Owner.SetActive(used);
            label.Text = used ? shown[i] : "";
            label.Align = explaining ? TextAlign.Left : TextAlign.Center;
            label.Color = explaining ? Palette.Text : Palette.Accent;
            label.Owner.Rect = explaining ? new Rect(PadX, PadY + i * LineHeight, w - 2 * PadX, LineHeight) : new Rect(PadX, 0f, w - 2 * PadX, h);
        }
        foreach (var child in Owner.Children)
        {
            // The frame rings the whole box, whatever its size.
            if (child.Get<TextLabel>() == null) child.Rect = new Rect(0f, 0f, w, h);
        }
    }

    /// <summary>The topmost shown object under the point that catches the pointer or explains itself, and what it names.</summary>
    private SceneObject? PointedAt(Vec2 p)
    {
        for (var o = Explanation.TopmostAt(Engine, p.X, p.Y); o != null; o = o.Parent)
        {
            if (o.Get<Explanation>() != null) return o;
            if (o.Get<MaterialIcon>() is { } icon) return icon.Material >= 0 ? o : null;
            // A button under the pointer is what the pointer is over, not a picture behind it.
            if (o.Get<Button>() != null) return null;
        }
        return null;
    }

    /// <summary>A material's name: beside its picture on the side away from its values, else above it, else below it.</summary>
    internal static Rect PlaceBeside(Rect owner, float w, float h) => PlaceBeside(owner, w, h, NameSides);

    /// <summary>
    /// The first side, in the order asked, where the box lies wholly inside the canvas, clear of its edges, without
    /// touching what it names; with no such side, the one inside the canvas that covers the least of it.
    /// </summary>
    internal static Rect PlaceBeside(Rect owner, float w, float h, IReadOnlyList<TooltipSide> order)
    {
        Rect best = default;
        float leastCovered = float.MaxValue;
        foreach (var side in order)
        {
            var r = At(side, owner, w, h);
            bool inside = r.X >= Margin && r.Y >= Margin && r.X + r.W <= Scene.CanvasWidth - Margin && r.Y + r.H <= Scene.CanvasHeight - Margin;
            if (inside) return r;
            var kept = Inside(r);
            float covered = kept.Intersect(owner) is { W: > 0f, H: > 0f } o ? o.W * o.H : 0f;
            if (covered < leastCovered)
            {
                leastCovered = covered;
                best = kept;
            }
        }
        return best;
    }

    private static Rect At(TooltipSide side, Rect owner, float w, float h)
    {
        float midY = Math.Clamp(owner.CenterY - h / 2f, Margin, Scene.CanvasHeight - Margin - h);
        float x = Math.Clamp(owner.X, Margin, Scene.CanvasWidth - Margin - w);
        return side switch
        {
            TooltipSide.Left => new Rect(owner.X - Gap - w, midY, w, h),
            TooltipSide.Right => new Rect(owner.X + owner.W + Gap, midY, w, h),
            TooltipSide.Above => new Rect(x, owner.Y - Gap - h, w, h),
            _ => new Rect(x, owner.Y + owner.H + Gap, w, h),
        };
    }

    private static Rect Inside(Rect r) =>
        new(Math.Clamp(r.X, Margin, Scene.CanvasWidth - Margin - r.W), Math.Clamp(r.Y, Margin, Scene.CanvasHeight - Margin - r.H), r.W, r.H);

    private static string Longer(string a, string b) => TextWrap.EstimateWidth(a, 1f) >= TextWrap.EstimateWidth(b, 1f) ? a : b;
}
