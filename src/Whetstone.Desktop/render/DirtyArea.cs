using Whetstone.Platform;

namespace Whetstone.Desktop.Render;

/// <summary>
/// Where the picture must be drawn again this frame, in canvas pixels: a few rectangles, merged when they
/// overlap or grow too many, so that a change in one corner does not redraw the other.
/// </summary>
internal sealed class DirtyArea
{
    public const int MaxRects = 4;

    private readonly List<Rect> rects = new();

    public IReadOnlyList<Rect> Rects => rects;
    public bool IsEmpty => rects.Count == 0;

    /// <summary>The whole canvas must be drawn.</summary>
    public bool Everything { get; private set; }

    public void Clear()
    {
        rects.Clear();
        Everything = false;
    }

    public void All()
    {
        Everything = true;
        rects.Clear();
        rects.Add(new Rect(0, 0, Scene.CanvasWidth, Scene.CanvasHeight));
    }

    public void Add(Rect r)
    {
        if (Everything) return;
        r = r.Intersect(new Rect(0, 0, Scene.CanvasWidth, Scene.CanvasHeight));
        if (r.W <= 0 || r.H <= 0) return;
        // Whatever overlaps the new rectangle joins it, until nothing does.
        for (int i = rects.Count - 1; i >= 0; i--)
        {
            if (!Touch(rects[i], r)) continue;
            r = Union(rects[i], r);
            rects.RemoveAt(i);
            i = rects.Count;
        }
        rects.Add(r);
        while (rects.Count > MaxRects)
        {
            // Too many: the two whose union wastes least become one.
            int bi = 0, bj = 1;
            float best = float.MaxValue;
            for (int i = 0; i < rects.Count; i++)
                for (int j = i + 1; j < rects.Count; j++)
                {
                    var u = Union(rects[i], rects[j]);
                    float waste = u.W * u.H - rects[i].W * rects[i].H - rects[j].W * rects[j].H;
                    if (waste < best) { best = waste; bi = i; bj = j; }
                }
            var merged = Union(rects[bi], rects[bj]);
            rects.RemoveAt(bj);
            rects.RemoveAt(bi);
            Add(merged);
        }
    }

    private static bool Touch(Rect a, Rect b) =>
        a.X < b.X + b.W && b.X < a.X + a.W && a.Y < b.Y + b.H && b.Y < a.Y + a.H;

    public static Rect Union(Rect a, Rect b)
    {
        if (a.W <= 0 || a.H <= 0) return b;
        if (b.W <= 0 || b.H <= 0) return a;
        float x0 = MathF.Min(a.X, b.X), y0 = MathF.Min(a.Y, b.Y);
        float x1 = MathF.Max(a.X + a.W, b.X + b.W), y1 = MathF.Max(a.Y + a.H, b.Y + b.H);
        return new Rect(x0, y0, x1 - x0, y1 - y0);
    }
}
