/*
 * Immutable value types for colours, rectangles and points, compared by value; operations return a
 * new value and leave the operands as they were.
 */
namespace Whetstone.Platform;

/// <summary>An RGBA colour with float channels 0..1, as the widgets store it.</summary>
public readonly record struct Color(float R, float G, float B, float A)
{
    public static readonly Color White = new(1f, 1f, 1f, 1f);
    public static readonly Color Grey = new(0.5f, 0.5f, 0.5f, 1f);
    public static readonly Color Red = new(1f, 0f, 0f, 1f);
    public static readonly Color Black = new(0f, 0f, 0f, 1f);
    public static readonly Color Clear = new(0f, 0f, 0f, 0f);

    public Color WithAlpha(float a) => new(R, G, B, a);
}

/// <summary>A rectangle in canvas pixels: top-left corner, width and height, y pointing down.</summary>
public readonly record struct Rect(float X, float Y, float W, float H)
{
    public float CenterX => X + W / 2f;
    public float CenterY => Y + H / 2f;
    /// <summary>
    /// Left and top edges count, right and bottom do not, so a point on an edge shared by two
    /// neighbours falls in just one.
    /// </summary>
    public bool Contains(float px, float py) => px >= X && px < X + W && py >= Y && py < Y + H;

    public Rect Offset(float dx, float dy) => new(X + dx, Y + dy, W, H);

    public Rect Intersect(Rect o)
    {
        float x0 = MathF.Max(X, o.X), y0 = MathF.Max(Y, o.Y);
        float x1 = MathF.Min(X + W, o.X + o.W), y1 = MathF.Min(Y + H, o.Y + o.H);
        // Without the floor at 0, disjoint rectangles would get a negative size: X spans 0..10 and
        // 20..30 give x0 = 20, x1 = 10, hence W = 0, which contains no point.
        return new Rect(x0, y0, MathF.Max(0, x1 - x0), MathF.Max(0, y1 - y0));
    }
}

public readonly record struct Vec2(float X, float Y)
{
    public static readonly Vec2 Zero = new(0f, 0f);
}
