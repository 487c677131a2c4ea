/*
 * Builds shapes as distance functions paired with a bounding box. The factories make basic forms:
 * Rect goes through RoundRect, and Star computes tips for Polygon. Outline, Grow, Minus, Intersect
 * and Union wrap the functions of existing shapes in a new one, so combined shapes nest and every
 * sample calls down through the whole chain. Each result must carry a box that matches its new
 * function.
 */
namespace Whetstone.Desktop.Art;

/// <summary>A shape as a signed distance (negative inside), with the box it lies in.</summary>
public readonly struct Shape(Func<float, float, float> distance, float x0, float y0, float x1, float y1)
{
    public readonly Func<float, float, float> Distance = distance;
    public readonly float X0 = x0, Y0 = y0, X1 = x1, Y1 = y1;

    public static Shape Circle(float cx, float cy, float r) =>
        new((x, y) => MathF.Sqrt((x - cx) * (x - cx) + (y - cy) * (y - cy)) - r, cx - r, cy - r, cx + r, cy + r);

    public static Shape Ellipse(float cx, float cy, float rx, float ry) =>
        new((x, y) =>
        {
            float nx = (x - cx) / rx, ny = (y - cy) / ry;
            float k = MathF.Sqrt(nx * nx + ny * ny);
            // Zero falls exactly on the edge, but elsewhere the distance is approximate: with
            // radii 10 and 5, a point 20 along x from the centre gives 5, though the edge is 10
            // away.
            return (k - 1f) * MathF.Min(rx, ry);
        }, cx - rx, cy - ry, cx + rx, cy + ry);

    public static Shape RoundRect(float x, float y, float w, float h, float radius)
    {
        float cx = x + w / 2, cy = y + h / 2, hx = w / 2, hy = h / 2;
        // A radius can't exceed half the shorter side, so a 100x20 box asked for 50 gets 10 and
        // becomes a pill.
        radius = MathF.Min(radius, MathF.Min(hx, hy));
        return new((px, py) =>
        {
            float qx = MathF.Abs(px - cx) - hx + radius, qy = MathF.Abs(py - cy) - hy + radius;
            float ox = MathF.Max(qx, 0), oy = MathF.Max(qy, 0);
            // The root measures past a corner or side; the Min term takes over inside, where both
            // offsets are negative.
            return MathF.Sqrt(ox * ox + oy * oy) + MathF.Min(MathF.Max(qx, qy), 0) - radius;
        }, x, y, x + w, y + h);
    }

    public static Shape Rect(float x, float y, float w, float h) => RoundRect(x, y, w, h, 0);

    /// <summary>A line segment with round ends, <paramref name="width"/> thick.</summary>
    public static Shape Capsule(float ax, float ay, float bx, float by, float width)
    {
        float r = width / 2;
        return new((px, py) =>
        {
            float pax = px - ax, pay = py - ay, bax = bx - ax, bay = by - ay;
            // Clamping the projection to the segment gives the round ends. The tiny addend avoids
            // 0/0 when both ends coincide, which leaves a circle.
            float h = Math.Clamp((pax * bax + pay * bay) / (bax * bax + bay * bay + 1e-9f), 0, 1);
            float dx = pax - bax * h, dy = pay - bay * h;
            return MathF.Sqrt(dx * dx + dy * dy) - r;
        }, MathF.Min(ax, bx) - r, MathF.Min(ay, by) - r, MathF.Max(ax, bx) + r, MathF.Max(ay, by) + r);
    }

    public static Shape Polygon(params (float X, float Y)[] v)
    {
        float x0 = float.MaxValue, y0 = float.MaxValue, x1 = float.MinValue, y1 = float.MinValue;
        foreach (var p in v) { x0 = MathF.Min(x0, p.X); y0 = MathF.Min(y0, p.Y); x1 = MathF.Max(x1, p.X); y1 = MathF.Max(y1, p.Y); }
        // The closure keeps its own copy, so later changes to the caller's array can't move the
        // shape away from its box.
        var pts = v.ToArray();
        return new((px, py) =>
        {
            float d = float.MaxValue;
            bool inside = false;
            for (int i = 0, j = pts.Length - 1; i < pts.Length; j = i++)
            {
                float ex = pts[j].X - pts[i].X, ey = pts[j].Y - pts[i].Y;
                float wx = px - pts[i].X, wy = py - pts[i].Y;
                float h = Math.Clamp((wx * ex + wy * ey) / (ex * ex + ey * ey + 1e-9f), 0, 1);
                float bx = wx - ex * h, by = wy - ey * h;
                d = MathF.Min(d, bx * bx + by * by);
                // Even-odd test: each edge crossed to the right of the point flips inside. Using >
                // on both ends counts a shared vertex once and skips horizontal edges.
                if ((pts[i].Y > py) != (pts[j].Y > py) && px < ex * (py - pts[i].Y) / (ey + 1e-12f) + pts[i].X) inside = !inside;
            }
            return inside ? -MathF.Sqrt(d) : MathF.Sqrt(d);
        }, x0, y0, x1, y1);
    }

    /// <summary>A regular polygon or star: <paramref name="points"/> tips, inner radius ratio 1 for a polygon.</summary>
    public static Shape Star(float cx, float cy, float r, int points, float inner, float rotation = 0)
    {
        int n = inner >= 0.999f ? points : points * 2;
        var v = new (float, float)[n];
        for (int i = 0; i < n; i++)
        {
            // The quarter turn back puts the first tip at the smallest y when rotation is 0. Five
            // points with inner 0.5 give ten vertices, even ones on the outer radius.
            float a = rotation + i * MathF.PI * 2 / n - MathF.PI / 2;
            float rr = inner >= 0.999f || i % 2 == 0 ? r : r * inner;
            v[i] = (cx + MathF.Cos(a) * rr, cy + MathF.Sin(a) * rr);
        }
        return Polygon(v);
    }

    public Shape Outline(float width)
    {
        // A lambda in a struct can't capture this, so the function is copied to a local first.
        var d = Distance;
        float h = width / 2;
        return new((x, y) => MathF.Abs(d(x, y)) - h, X0 - h, Y0 - h, X1 + h, Y1 + h);
    }

    public Shape Grow(float by)
    {
        var d = Distance;
        return new((x, y) => d(x, y) - by, X0 - by, Y0 - by, X1 + by, Y1 + by);
    }

    public Shape Minus(Shape cut)
    {
        var d = Distance; var c = cut.Distance;
        // Cutting can only remove area, so the first shape's box still holds the result.
        return new((x, y) => MathF.Max(d(x, y), -c(x, y)), X0, Y0, X1, Y1);
    }

    public Shape Intersect(Shape other)
    {
        var d = Distance; var c = other.Distance;
        // The box is the overlap of both; for boxes that don't meet it comes out inverted, with X1
        // below X0 or Y1 below Y0.
        return new((x, y) => MathF.Max(d(x, y), c(x, y)),
            MathF.Max(X0, other.X0), MathF.Max(Y0, other.Y0), MathF.Min(X1, other.X1), MathF.Min(Y1, other.Y1));
    }

    public Shape Union(Shape other)
    {
        var d = Distance; var c = other.Distance;
        return new((x, y) => MathF.Min(d(x, y), c(x, y)),
            MathF.Min(X0, other.X0), MathF.Min(Y0, other.Y0), MathF.Max(X1, other.X1), MathF.Max(Y1, other.Y1));
    }
}
