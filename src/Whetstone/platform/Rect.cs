/*
 * Supplies the geometry for hit tests and clipping, returning new values and never changing its
 * operands.
 */
namespace Whetstone.Platform;

/// <summary>A rectangle in canvas pixels: top-left corner, width and height, y pointing down.</summary>
public readonly record struct Rect(float X, float Y, float W, float H)
{
    public float CenterX => X + W / 2f;
    public float CenterY => Y + H / 2f;
    /// <summary>
    /// Right and bottom edges are excluded, so a point on the border between two adjoining
    /// rectangles hits only one.
    /// </summary>
    public bool Contains(float px, float py) => px >= X && px < X + W && py >= Y && py < Y + H;

    public Rect Offset(float dx, float dy) => new(X + dx, Y + dy, W, H);

    public Rect Intersect(Rect o)
    {
        float x0 = MathF.Max(X, o.X), y0 = MathF.Max(Y, o.Y);
        float x1 = MathF.Min(X + W, o.X + o.W), y1 = MathF.Min(Y + H, o.Y + o.H);
        // Without overlap the size is clamped to zero: spans 0..10 and 20..30 give x0 = 20, x1 =
        // 10, width 0, which Contains no point.
        return new Rect(x0, y0, MathF.Max(0, x1 - x0), MathF.Max(0, y1 - y0));
    }
}
