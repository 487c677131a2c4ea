using Whetstone.Platform;
using Whetstone.Text;
using Whetstone.Ui;

namespace Whetstone;

/// <summary>
/// The name of the material under the pointer, in the current language, once the pointer has rested on
/// its picture for a moment. A press, or moving off the picture, takes it away.
/// </summary>
public sealed class Tooltip(GameManager gm) : Component, IMoving
{
    public const float DelaySeconds = 0.45f;
    public const float TextSize = TypeSize.Body;
    private const float Height = 52f;

    private MaterialIcon? over;
    private float rested;
    private int pressesSeen;
    private bool held;
    private TextLabel? label;

    public static Tooltip? Of(Scene scene) => scene.FindFirst<Tooltip>();

    /// <summary>
    /// The pointer rests on a picture and the name is still to come: frames must keep counting. While a
    /// button is held the wait does not count, so nothing moves until the pointer is let go.
    /// </summary>
    public bool IsMoving => over != null && rested < DelaySeconds && !held;

    /// <summary>The material named now, or -1 when the tooltip is hidden.</summary>
    public int Showing => Owner.ActiveSelf && over is { Material: >= 0 } ? over.Material : -1;

    public override void Update()
    {
        var spot = PointerSpot.Of(Scene);
        var icon = spot?.Position is { } p ? IconAt(p) : null;
        held = spot?.Held == true;
        if (spot != null && spot.Presses != pressesSeen)
        {
            // A press ends this hover; the delay starts again from the press.
            pressesSeen = spot.Presses;
            over = icon;
            rested = 0f;
        }
        else if (icon != over)
        {
            over = icon;
            rested = 0f;
        }
        else if (icon != null && !spot!.Held)
        {
            rested += Engine.FrameTime;
        }
        bool show = over != null && rested >= DelaySeconds;
        if (show && !Owner.ActiveSelf) Place();
        Owner.SetActive(show);
    }

    public override void Refresh()
    {
        if (!Owner.ActiveSelf || over is not { Material: >= 0 }) return;
        label ??= Owner.GetChild(0).Require<TextLabel>();
        label.Text = MaterialNames.Of(over.Material).In(gm.language);
    }

    private MaterialIcon? IconAt(Vec2 p)
    {
        for (var o = Engine.HitTest(p.X, p.Y); o != null; o = o.Parent)
        {
            var icon = o.Get<MaterialIcon>();
            if (icon != null) return icon.Material >= 0 ? icon : null;
            // A button under the pointer is what the pointer is over, not a picture behind it.
            if (o.Get<Button>() != null) return null;
        }
        return null;
    }

    private const float Gap = 10f;

    // Beside the picture on the side away from its values (they always stand to its right), else above it,
    // else below it: the name never covers what it names.
    private void Place()
    {
        var name = MaterialNames.Of(over!.Material);
        string longest = Longer(name.In(LanguageCodes.English), name.In(LanguageCodes.Korean));
        float w = EstimateWidth(longest, TextSize) + 40f;
        var icon = over.Owner.VisibleRect;
        Owner.Rect = PlaceBeside(icon, w, Height);
        Owner.GetChild(0).Rect = new Rect(20f, 0f, w - 40f, Height);
    }

    internal static Rect PlaceBeside(Rect icon, float w, float h)
    {
        float midY = Math.Clamp(icon.CenterY - h / 2f, 0f, Scene.CanvasHeight - h);
        if (icon.X - Gap - w >= 0f) return new Rect(icon.X - Gap - w, midY, w, h);
        float x = Math.Clamp(icon.X, 0f, Scene.CanvasWidth - w);
        if (icon.Y - Gap - h >= 0f) return new Rect(x, icon.Y - Gap - h, w, h);
        return new Rect(x, MathF.Min(icon.Y + icon.H + Gap, Scene.CanvasHeight - h), w, h);
    }

    private static string Longer(string a, string b) => EstimateWidth(a, 1f) >= EstimateWidth(b, 1f) ? a : b;

    /// <summary>A generous guess of a text's width: Hangul letters a full size wide, others a little over half.</summary>
    internal static float EstimateWidth(string text, float size)
    {
        float w = 0f;
        foreach (char ch in text) w += ch >= '\u1100' ? size : size * 0.6f;
        return w;
    }
}
