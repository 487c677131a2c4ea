namespace Whetstone.Desktop.Render;

/// <summary>How big a label's text is drawn: its own size, or smaller, until it fits its box both ways.</summary>
internal static class TextFit
{
    public static float Size(FontSet font, string text, float size, float width, float height)
    {
        if (width > 0)
        {
            float w = font.Measure(text, size).X;
            // A hair under, so rounding never leaves the text a pixel wider than its box.
            if (w > width) size *= width / w * 0.995f;
        }
        if (height > 0 && size > height) size = height;
        return size;
    }
}
