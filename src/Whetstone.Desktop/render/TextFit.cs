using Whetstone.Platform;

namespace Whetstone.Desktop.Render;

/// <summary>How big a label's text is drawn, and where: its own size, or smaller, until it fits its box both ways.</summary>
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

    /// <summary>The size <paramref name="label"/>'s text is drawn at in <paramref name="box"/>, and the rectangle its line takes there, aligned as the label asks.</summary>
    public static (float Size, Rect Line) Place(FontSet font, TextLabel label, Rect box)
    {
        float size = Size(font, label.Text, label.FontSize, box.W, box.H);
        var m = font.Measure(label.Text, size);
        float x = label.Align switch
        {
            TextAlign.Left => box.X,
            TextAlign.Right => box.X + box.W - m.X,
            _ => box.X + (box.W - m.X) / 2,
        };
        return (size, new Rect(x, box.Y + (box.H - m.Y) / 2, m.X, m.Y));
    }
}
