using Whetstone.Platform;

namespace Whetstone.Ui;

/// <summary>How well one colour reads on another, as the web's accessibility guidelines measure it.</summary>
public static class Contrast
{
    /// <summary>The relative luminance of an opaque sRGB colour: 0 for black, 1 for white.</summary>
    public static double Luminance(Color c) => 0.2126 * Linear(c.R) + 0.7152 * Linear(c.G) + 0.0722 * Linear(c.B);

    /// <summary>From 1 (the same) to 21 (black on white), whichever is the lighter.</summary>
    public static double Ratio(Color a, Color b)
    {
        double la = Luminance(a), lb = Luminance(b);
        return (Math.Max(la, lb) + 0.05) / (Math.Min(la, lb) + 0.05);
    }

    /// <summary><paramref name="top"/> drawn with its alpha over the opaque <paramref name="below"/>.</summary>
    public static Color Over(Color top, Color below)
    {
        float a = Math.Clamp(top.A, 0f, 1f);
        return new Color(top.R * a + below.R * (1 - a), top.G * a + below.G * (1 - a), top.B * a + below.B * (1 - a), 1f);
    }

    private static double Linear(float channel)
    {
        double c = Math.Clamp(channel, 0f, 1f);
        return c <= 0.04045 ? c / 12.92 : Math.Pow((c + 0.055) / 1.055, 2.4);
    }
}
