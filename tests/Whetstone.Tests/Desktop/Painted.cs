using Whetstone.Desktop.Art;
using Whetstone.Platform;

namespace Whetstone.Tests.Desktop;

/// <summary>Pictures painted as the game paints them, read back as colours the eye sees.</summary>
internal static class Painted
{
    public static PaintCanvas Picture(Sprite s, int w, int h)
    {
        var info = ArtBook.Describe(s);
        var c = new PaintCanvas(w, h, info.DesignWidth, info.DesignHeight);
        ArtBook.Paint(s, c);
        return c;
    }

    /// <summary>Straight colour of a premultiplied pixel laid over an opaque one.</summary>
    public static Rgba Over(Rgba top, Rgba under) =>
        new(top.R + under.R * (1 - top.A), top.G + under.G * (1 - top.A), top.B + under.B * (1 - top.A), 1);

    /// <summary>Relative luminance of an sRGB colour, as contrast ratios are worked out.</summary>
    public static double Luminance(Rgba c) => 0.2126 * Linear(c.R) + 0.7152 * Linear(c.G) + 0.0722 * Linear(c.B);

    public static double Contrast(double a, double b) => (Math.Max(a, b) + 0.05) / (Math.Min(a, b) + 0.05);

    private static double Linear(float v) => v <= 0.04045 ? v / 12.92 : Math.Pow((v + 0.055) / 1.055, 2.4);
}
