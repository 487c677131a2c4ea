/*
 * Colours a shape point by point: a factory or the colour conversion fixes the kind, and
 * PaintCanvas calls At with design-unit coordinates for pixels the shape covers.
 */
namespace Whetstone.Desktop.Art;

/// <summary>How a filled shape is coloured at a point.</summary>
public readonly struct Brush
{
    private readonly int kind; // 0 solid, 1 linear, 2 radial
    private readonly Rgba a, b;
    /// <summary>
    /// A radial brush keeps its centre in x0, y0 and leaves x1, y1 at zero; only it uses r.
    /// </summary>
    private readonly float x0, y0, x1, y1, r;

    private Brush(int kind, Rgba a, Rgba b, float x0, float y0, float x1, float y1, float r)
    {
        this.kind = kind; this.a = a; this.b = b; this.x0 = x0; this.y0 = y0; this.x1 = x1; this.y1 = y1; this.r = r;
    }

    public static implicit operator Brush(Rgba c) => new(0, c, c, 0, 0, 0, 0, 0);
    public static Brush Linear(float x0, float y0, Rgba a, float x1, float y1, Rgba b) => new(1, a, b, x0, y0, x1, y1, 0);
    public static Brush Radial(float cx, float cy, float radius, Rgba inner, Rgba outer) => new(2, inner, outer, cx, cy, 0, 0, radius);

    public Rgba At(float x, float y)
    {
        switch (kind)
        {
            case 0: return a;
            case 1:
                float dx = x1 - x0, dy = y1 - y0;
                // Projects the point onto the axis: from (0, 10) to (0, 90), y = 50 gives 40 * 80
                // / 6400 = 0.5. The tiny term avoids dividing by zero when both ends coincide,
                // giving colour a.
                float t = ((x - x0) * dx + (y - y0) * dy) / (dx * dx + dy * dy + 1e-9f);
                return Rgba.Lerp(a, b, Math.Clamp(t, 0, 1));
            default:
                float d = MathF.Sqrt((x - x0) * (x - x0) + (y - y0) * (y - y0)) / r;
                // Clamping holds the outer colour beyond the radius.
                return Rgba.Lerp(a, b, Math.Clamp(d, 0, 1));
        }
    }
}
