using Whetstone.Desktop.Art;
using Rect = Whetstone.Platform.Rect;
using Sprite = Whetstone.Platform.Sprite;

namespace Whetstone.Desktop.Render;

/// <summary>
/// Where the figure in a picture stands: the part of its design box with anything painted, found once per
/// picture from a small painting. A picture framed by its figure is drawn so that the figure, not the whole
/// box, fills the rectangle given: as tall as it, feet on its bottom edge, centred across it, and never wider.
/// </summary>
internal sealed class FigureFrame
{
    // Wide enough to find the edges to about a percent.
    private const int ProbeWidth = 128;
    private const float Painted = 0.04f;

    private readonly Dictionary<Sprite, (float X0, float Y0, float X1, float Y1)> bounds = new();

    /// <summary>The rectangle to draw the whole picture in, so its figure fills <paramref name="r"/>.</summary>
    public Rect Fit(Sprite sprite, PictureInfo info, Rect r)
    {
        var (x0, y0, x1, y1) = Bounds(sprite, info);
        float fw = MathF.Max(1e-3f, x1 - x0), fh = MathF.Max(1e-3f, y1 - y0);
        // The picture's size in canvas pixels: its figure as tall as the rectangle, unless that makes it too wide.
        float h = r.H / fh;
        float w = h * info.DesignWidth / info.DesignHeight;
        if (fw * w > r.W)
        {
            w = r.W / fw;
            h = w * info.DesignHeight / info.DesignWidth;
        }
        float left = r.CenterX - (x0 + x1) / 2f * w;
        float top = r.Y + r.H - y1 * h;
        return new Rect(left, top, w, h);
    }

    /// <summary>The painted part of the picture, as fractions of its design box.</summary>
    internal (float X0, float Y0, float X1, float Y1) Bounds(Sprite sprite, PictureInfo info)
    {
        if (bounds.TryGetValue(sprite, out var b)) return b;
        int w = ProbeWidth, h = Math.Max(1, (int)MathF.Round(ProbeWidth * info.DesignHeight / info.DesignWidth));
        var canvas = new PaintCanvas(w, h, info.DesignWidth, info.DesignHeight);
        ArtBook.Paint(sprite, canvas);
        int minX = w, minY = h, maxX = -1, maxY = -1;
        for (int y = 0; y < h; y++)
            for (int x = 0; x < w; x++)
            {
                if (canvas.PixelAt(x, y).A <= Painted) continue;
                minX = Math.Min(minX, x);
                maxX = Math.Max(maxX, x);
                minY = Math.Min(minY, y);
                maxY = Math.Max(maxY, y);
            }
        canvas.Release();
        b = maxX < 0 ? (0f, 0f, 1f, 1f) : (minX / (float)w, minY / (float)h, (maxX + 1) / (float)w, (maxY + 1) / (float)h);
        bounds[sprite] = b;
        return b;
    }
}
