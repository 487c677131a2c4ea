/*
 * Colours as four floats, with alpha kept apart from the colour channels. The type is immutable,
 * so each operation returns a new value. Scale clamps its result to 0..1, while Lerp and Mix don't
 * clamp t and can leave that range.
 */
namespace Whetstone.Desktop.Art;

/// <summary>A straight-alpha colour with float channels 0..1.</summary>
public readonly record struct Rgba(float R, float G, float B, float A = 1f)
{
    public static Rgba Hex(uint rgb, float a = 1f) =>
        new(((rgb >> 16) & 255) / 255f, ((rgb >> 8) & 255) / 255f, (rgb & 255) / 255f, a);

    public Rgba WithA(float a) => new(R, G, B, a);
    public Rgba Scale(float k) => new(Math.Clamp(R * k, 0, 1), Math.Clamp(G * k, 0, 1), Math.Clamp(B * k, 0, 1), A);
    public static Rgba Lerp(Rgba a, Rgba b, float t) =>
        new(a.R + (b.R - a.R) * t, a.G + (b.G - a.G) * t, a.B + (b.B - a.B) * t, a.A + (b.A - a.A) * t);
    public Rgba Mix(Rgba o, float t) => Lerp(this, o, t);

    /// <summary>A colour from hue (0..1), saturation and value.</summary>
    public static Rgba Hsv(float h, float s, float v, float a = 1f)
    {
        // Wraps hue into one turn before splitting it into six sectors: -0.25 becomes 0.75, then
        // 4.5, giving sector 4 with f at 0.5.
        h = (h % 1f + 1f) % 1f * 6f;
        int i = (int)h;
        float f = h - i, p = v * (1 - s), q = v * (1 - s * f), t = v * (1 - s * (1 - f));
        return i switch
        {
            0 => new(v, t, p, a),
            1 => new(q, v, p, a),
            2 => new(p, v, t, a),
            3 => new(p, q, v, a),
            4 => new(t, p, v, a),
            _ => new(v, p, q, a),
        };
    }
}
