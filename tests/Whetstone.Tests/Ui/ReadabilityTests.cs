using Whetstone.Desktop.Art;
using Whetstone.Desktop.Render;
using Whetstone.Platform;
using Whetstone.Tests.Player;
using Whetstone.Text;
using Whetstone.Ui;

namespace Whetstone.Tests.Ui;

/// <summary>
/// Every text of every screen and panel, in both languages, read as the window draws it: at the size the real
/// font fits it to, in the colour the renderer maps it to, against what the renderer lays down behind its line
/// (the fills of the panels and buttons under it, and the painted pictures sampled where they lie under it).
/// Nothing reads under 4.5:1 (3:1 for bold text of 24 pixels at 1280x720 and more, and for the captions of
/// buttons that cannot be pressed, which ask for no reading), and nothing is under 12 pixels in the smallest window.
/// </summary>
public sealed class ReadabilityTests : IDisposable
{
    private const float SmallestWindowScale = 960f / Scene.CanvasWidth;

    // Bold text this large on the canvas is 24 pixels in a 1280x720 window: large enough for 3:1.
    private const float LargeBold = 24f * Scene.CanvasWidth / 1280f;

    private readonly PictureSampler pictures = new();

    public void Dispose() => pictures.Dispose();

    [Theory]
    [InlineData(LanguageCodes.English)]
    [InlineData(LanguageCodes.Korean)]
    public void EveryTextReadsOnWhatIsDrawnBehindItAndIsTwelvePixelsOrMore(int language)
    {
        var failures = new SortedSet<string>(StringComparer.Ordinal);
        var readNames = new HashSet<string>(StringComparer.Ordinal);
        ScreenWalk.Run(language, (p, stop) =>
        {
            var layers = Layers(p.Game.Scene);
            var order = p.Game.Scene.AllObjects;
            for (int k = 0; k < order.Count; k++)
            {
                var o = order[k];
                if (o.Get<TextLabel>() is not { Text.Length: > 0 } label || !o.IsShown) continue;
                // A text on its way out (a fading number, a notice's last second) is not read.
                if (label.Color.A < 0.99f) continue;
                var (size, line) = TextFit.Place(MeasuringFonts.For(label.Weight), label, o.WorldRect);
                line = line.Intersect(o.VisibleRect);
                if (line.W < 1 || line.H < 1) continue;
                readNames.Add(o.Name);
                string where = $"{stop}: {o.Name} '{label.Text}'";
                if (size * SmallestWindowScale < 12f - 0.01f) failures.Add($"{where} is {size * SmallestWindowScale:F1} px at 960x540");

                var ink = DrawnColors.Text(label);
                bool disabled = DrawnColors.RestingState(ButtonOf(o)) == ButtonState.Disabled || label.Color == Color.Grey;
                double need = disabled || (label.Weight == FontWeight.Bold && size >= LargeBold - 0.01f) ? 3.0 : 4.5;
                // An edged text stands on its own dark edge, whatever lies further back.
                var behind = label.Outline ? [Palette.Outline] : Behind(layers, k, line);
                var worst = behind.MinBy(b => Contrast.Ratio(Contrast.Over(ink, b), b));
                double ratio = Contrast.Ratio(Contrast.Over(ink, worst), worst);
                if (ratio < need) failures.Add($"{where}: {ratio:F2}:1 ({Hex(ink)} on {Hex(worst)}), needs {need}:1");
            }
        });
        // The walk reached what it set out to read.
        foreach (var must in new[] { "SubClsssToHoning/caption", "keysOverlay/does0", "recordsPanelObject/title", "gearHoningOddsObject/title",
            "gearHoningResultText", "gearUpgradeShardBalanceText", "abilityStonePanelBalanceText", "bossFailPanelObject/title",
            "bossResultPanelObject/title", "tooltip/text", "tooltip/text4", "noticeObject/text", TestAdService.CloseButtonName + "/caption", "subClassUI/keysHint",
            "firstStepHint/text", "bossUI/timeLeft", "AbilityStoneReset/caption", "optionsPanel/title", "optionsPanel/keysHint",
            "optionsPanel/key/Space", "OptionsShortResult/label", "OpenOptions/caption" })
            Assert.Contains(must, readNames);
        Assert.True(failures.Count == 0, $"{failures.Count} texts do not read:\n" + string.Join("\n", failures.Take(60)));
    }

    /// <summary>Everything shown that lays colour down, in drawing order.</summary>
    private static List<Layer> Layers(Scene scene)
    {
        var list = new List<Layer>();
        var order = scene.AllObjects;
        for (int i = 0; i < order.Count; i++)
        {
            var o = order[i];
            if (o.Get<Image>() is not { Sprite: { } sprite } img || !o.IsShown) continue;
            // An outline covers nothing of what it rings.
            if (sprite is { Set: Pictures.Panel, Index: 2 }) continue;
            var fill = DrawnColors.Fill(img, DrawnColors.RestingState(o.Get<Button>()));
            if (fill.A <= 0.002f) continue;
            var drawn = Drawn(o.WorldRect, img).Intersect(o.VisibleRect);
            if (drawn.W <= 0 || drawn.H <= 0) continue;
            list.Add(new Layer(i, img, sprite, fill, o.WorldRect, drawn));
        }
        return list;
    }

    /// <summary>The part of an image that is drawn, given how full it is.</summary>
    private static Rect Drawn(Rect r, Image img)
    {
        float f = Math.Clamp(img.FillAmount, 0f, 1f);
        return img.FillMethod switch
        {
            FillMethod.None => r,
            FillMethod.Vertical => new Rect(r.X, r.Y + r.H * (1 - f), r.W, r.H * f),
            _ => f <= 0 ? default : new Rect(r.X, r.Y, r.W * f, r.H),
        };
    }

    /// <summary>
    /// The colours that lie behind a text's line, drawn before the label at <paramref name="index"/>: at points
    /// across the line, from the topmost plain fill that covers the whole line up through every layer drawn over
    /// it there. The darkest and the lightest of them are returned: any text reads worst on one of them.
    /// </summary>
    private List<Color> Behind(List<Layer> layers, int index, Rect line)
    {
        var over = new List<Layer>();
        var start = Color.Black;
        foreach (var l in layers)
        {
            if (l.Order > index || !Overlaps(l.Drawn, line)) continue;
            if (l.Fill.A >= 0.995f && IsPlain(l.Sprite) && Covers(l.Drawn, line))
            {
                over.Clear();
                start = l.Fill with { A = 1f };
                continue;
            }
            over.Add(l);
        }
        Color dark = start, light = start;
        for (int j = 0; j < PointsDown; j++)
        {
            float y = line.Y + line.H * (j + 0.5f) / PointsDown;
            for (int i = 0; i < PointsAcross; i++)
            {
                float x = line.X + line.W * (i + 0.5f) / PointsAcross;
                var c = start;
                foreach (var l in over)
                {
                    if (l.Drawn.Contains(x, y)) c = pictures.At(l, x, y).Over(c);
                }
                if (Contrast.Luminance(c) < Contrast.Luminance(dark)) dark = c;
                if (Contrast.Luminance(c) > Contrast.Luminance(light)) light = c;
            }
        }
        return dark == light ? [dark] : [dark, light];
    }

    private const int PointsAcross = 24, PointsDown = 5;

    private static bool IsPlain(Sprite s) => s.Set is Pictures.Panel or Pictures.Button or Pictures.Dim or Pictures.Bar && s.Index != Pictures.PanelShadow;

    private static bool Overlaps(Rect a, Rect b) => a.X < b.X + b.W && b.X < a.X + a.W && a.Y < b.Y + b.H && b.Y < a.Y + a.H;

    private static bool Covers(Rect a, Rect b) => a.X <= b.X + 0.5f && a.Y <= b.Y + 0.5f && a.X + a.W >= b.X + b.W - 0.5f && a.Y + a.H >= b.Y + b.H - 0.5f;

    private static Button? ButtonOf(SceneObject? o)
    {
        for (; o != null; o = o.Parent)
        {
            if (o.Get<Button>() is { } b) return b;
        }
        return null;
    }

    private static string Hex(Color c) => $"#{(int)(c.R * 255 + 0.5f):x2}{(int)(c.G * 255 + 0.5f):x2}{(int)(c.B * 255 + 0.5f):x2}";

    internal sealed record Layer(int Order, Image Image, Sprite Sprite, Color Fill, Rect Rect, Rect Drawn);
}

/// <summary>One colour a layer lays down at a point: premultiplied, as the renderer blends it.</summary>
internal readonly record struct Sample(float R, float G, float B, float A)
{
    public Color Over(Color below) => new(R + below.R * (1 - A), G + below.G * (1 - A), B + below.B * (1 - A), 1f);
}

/// <summary>
/// The colour a layer lays down at a point: its fill for a plain piece, and for a painted picture the picture
/// itself, painted by the game's own art at the size it takes in the smallest window. Paintings are kept for the
/// whole walk.
/// </summary>
internal sealed class PictureSampler : IDisposable
{
    private readonly Dictionary<(Sprite, int, int), PaintCanvas> painted = new();

    /// <summary>What the layer lays down at a canvas point inside what it draws.</summary>
    public Sample At(ReadabilityTests.Layer l, float x, float y)
    {
        var tint = l.Fill;
        var info = ArtBook.Describe(l.Sprite);
        if (info.Kind == PictureKind.Solid) return Premultiplied(1, 1, 1, 1, tint);
        var canvas = Paint(l.Sprite, info, l.Rect);
        float u, v;
        if (info.Kind == PictureKind.NinePatch)
        {
            // A patch is stretched into the drawn part: corners keep their size, the middle stretches.
            u = PatchCoordinate(x - l.Drawn.X, l.Drawn.W, info.Border, canvas.Width);
            v = PatchCoordinate(y - l.Drawn.Y, l.Drawn.H, info.Border, canvas.Height);
        }
        else
        {
            // A painted picture keeps its place however full it is.
            u = (x - l.Rect.X) / l.Rect.W * canvas.Width;
            v = (y - l.Rect.Y) / l.Rect.H * canvas.Height;
        }
        var p = canvas.PixelAt(Math.Clamp((int)u, 0, canvas.Width - 1), Math.Clamp((int)v, 0, canvas.Height - 1));
        return Premultiplied(p.R, p.G, p.B, p.A, tint);
    }

    /// <summary>Where in the patch a point of the drawn piece comes from: corners keep their size, the middle stretches.</summary>
    private static float PatchCoordinate(float offset, float length, int border, int size)
    {
        if (length < 2 * border) return offset / length * size;
        if (offset < border) return offset;
        if (offset > length - border) return size - (length - offset);
        return border + (offset - border) / (length - 2 * border) * (size - 2 * border);
    }

    private static Sample Premultiplied(float r, float g, float b, float a, Color tint)
    {
        float ta = Math.Clamp(tint.A, 0, 1);
        return new Sample(r * tint.R * ta, g * tint.G * ta, b * tint.B * ta, a * ta);
    }

    private PaintCanvas Paint(Sprite s, PictureInfo info, Rect drawn)
    {
        var (w, h) = info.Kind == PictureKind.NinePatch ? (info.PatchSize, info.PatchSize)
            : PictureCache.PaintSize(s, info, drawn.W * 960f / Scene.CanvasWidth, drawn.H * 960f / Scene.CanvasWidth);
        if (painted.TryGetValue((s, w, h), out var c)) return c;
        c = new PaintCanvas(w, h, info.DesignWidth, info.DesignHeight);
        ArtBook.Paint(s, c);
        painted[(s, w, h)] = c;
        return c;
    }

    public void Dispose()
    {
        foreach (var c in painted.Values) c.Release();
        painted.Clear();
    }
}
