using System.Diagnostics;
using System.Numerics;
using System.Runtime.InteropServices;
using System.Text;
using Raylib_cs;
using Whetstone.Desktop.Art;
using Scene = Whetstone.Platform.Scene;
using Sprite = Whetstone.Platform.Sprite;

namespace Whetstone.Desktop.Render;

/// <summary>
/// Paints each picture the first time it is drawn, at a size close to the one it is drawn at, and keeps
/// the texture. Textures hold premultiplied colour.
/// </summary>
internal sealed partial class PictureCache(FontSet font, PictureCache.Prepainted? early = null) : IDisposable
{
    private static readonly int[] Buckets = [32, 48, 64, 96, 128, 192, 256, 384, 512, 768, 1024];

    /// <summary>Painted textures beyond this many bytes give way, least recently drawn first.</summary>
    public const long Budget = 10L * 1024 * 1024;

    private readonly Dictionary<(Sprite, int, int), Texture2D> painted = new();
    private readonly Dictionary<(Sprite, int, int), long> lastUsed = new();
    private long bytes;
    private long tick;
    private readonly Dictionary<Sprite, Texture2D> patches = new();
    private readonly Stopwatch paintClock = new();

    public static bool LogPaints { get; } = Environment.GetEnvironmentVariable("WHETSTONE_PAINT_LOG") == "1";

    public int PaintedCount => painted.Count + patches.Count;

    /// <summary>How many of the first screen's pictures were read back from an earlier start rather than painted.</summary>
    public int PrepaintsRead => early?.Read ?? 0;
    public double PaintMilliseconds => paintClock.Elapsed.TotalMilliseconds;

    public static int BucketFor(float size)
    {
        foreach (int b in Buckets) if (b >= size) return b;
        return Buckets[^1];
    }

    /// <summary>The texture of a painted picture drawn <paramref name="drawnW"/> x <paramref name="drawnH"/> canvas pixels.</summary>
    public Texture2D Painted(Sprite s, PictureInfo info, float drawnW, float drawnH)
    {
        tick++;
        var (w, h) = PaintSize(s, info, drawnW, drawnH);
        if (painted.TryGetValue((s, w, h), out var tex))
        {
            lastUsed[(s, w, h)] = tick;
            return tex;
        }
        tex = Make(s, info, w, h);
        painted[(s, w, h)] = tex;
        lastUsed[(s, w, h)] = tick;
        bytes += (long)w * h * 4;
        if (bytes > Budget) Evict();
        return tex;
    }

    /// <summary>The pixel size a picture drawn <paramref name="drawnW"/> x <paramref name="drawnH"/> canvas pixels is painted at.</summary>
    internal static (int W, int H) PaintSize(Sprite s, PictureInfo info, float drawnW, float drawnH)
    {
        // Pick the size by the side that decides the scale, so stretched pictures stay sharp.
        float scale = MathF.Max(drawnW / info.DesignWidth, drawnH / info.DesignHeight);
        float longest = MathF.Max(info.DesignWidth, info.DesignHeight) * scale;
        // Soft, full-screen pictures need fewer pixels than they cover.
        int cap = s.Set is Whetstone.Pictures.Backdrop or Whetstone.Pictures.ClassGroup or Whetstone.Pictures.SubClass ? 512 : 1024;
        int bucket = Math.Min(BucketFor(longest), cap);
        float k = bucket / MathF.Max(info.DesignWidth, info.DesignHeight);
        return (Math.Max(1, (int)MathF.Round(info.DesignWidth * k)), Math.Max(1, (int)MathF.Round(info.DesignHeight * k)));
    }

    /// <summary>Drops the least recently drawn pictures until the cache is back to three quarters of its budget.</summary>
    private void Evict()
    {
        foreach (var key in lastUsed.OrderBy(e => e.Value).Select(e => e.Key).ToList())
        {
            if (bytes <= Budget * 3 / 4) break;
            // Pictures drawn in this very frame may still be queued for drawing.
            if (lastUsed[key] >= tick - 512) break;
            var t = painted[key];
            Raylib.UnloadTexture(t);
            bytes -= (long)t.Width * t.Height * 4;
            painted.Remove(key);
            lastUsed.Remove(key);
        }
    }

    public Texture2D Patch(Sprite s, PictureInfo info)
    {
        if (patches.TryGetValue(s, out var tex)) return tex;
        tex = Make(s, info, info.PatchSize, info.PatchSize);
        patches[s] = tex;
        return tex;
    }

    /// <summary>
    /// The pictures of the subclass screen that every start shows, at the sizes the renderer will ask for
    /// when the canvas is drawn <paramref name="scale"/> times its size.
    /// </summary>
    public static IEnumerable<(Sprite, int, int)> FirstScreen(Scene scene, float scale)
    {
        var backdrop = scene.Find("subClassUI/backdrop");
        yield return Sized(backdrop.Require<Whetstone.Platform.Image>().Sprite!, backdrop.Rect.W * scale, backdrop.Rect.H * scale);
        foreach (var set in new[] { Whetstone.Pictures.Button, Whetstone.Pictures.Panel, Whetstone.Pictures.Bar })
        {
            var patch = new Sprite(set, 0);
            int side = ArtBook.Describe(patch).PatchSize;
            yield return (patch, side, side);
        }
        float knob = Renderer.KnobSide(scene.Find("bgmVolumeSlider").Rect.H);
        yield return Sized(new Sprite(ArtBook.SliderKnob, 0), knob * scale, knob * scale);
    }

    /// <summary>The subclass screen's portrait and emblem of one subclass, at the sizes the renderer will ask for.</summary>
    public static IEnumerable<(Sprite, int, int)> FirstScreenOf(GameManager gm, int subClass, float scale)
    {
        var portrait = gm.subClassImage.Owner.Rect;
        int group = GameManager.SubClassGroup(subClass);
        var emblem = gm.classImages[group].Rect;
        return
        [
            Sized(gm.subClassSprites[subClass], portrait.W * scale, portrait.H * scale),
            Sized(new Sprite(Whetstone.Pictures.ClassGroup, group), emblem.W * scale, emblem.H * scale),
        ];
    }

    private static (Sprite, int, int) Sized(Sprite s, float drawnW, float drawnH)
    {
        var (w, h) = PaintSize(s, ArtBook.Describe(s), drawnW, drawnH);
        return (s, w, h);
    }

    private static Painting PaintOnCpu(Sprite s, PictureInfo info, int w, int h)
    {
        var canvas = new PaintCanvas(w, h, info.DesignWidth, info.DesignHeight);
        ArtBook.Paint(s, canvas);
        bool straight = canvas.Texts.Count > 0;
        var rgba = straight ? canvas.ToStraightBytes() : canvas.ToPremultipliedBytes();
        // The float pixels are four times the bytes: gone at once, not when the texture is made a frame later.
        canvas.Release();
        return new Painting(rgba, canvas.Texts, canvas.ScaleX, canvas.ScaleY);
    }

    private Texture2D Make(Sprite s, PictureInfo info, int w, int h)
    {
        paintClock.Start();
        var p = early?.Take(s, w, h) ?? PaintOnCpu(s, info, w, h);
        var tex = Upload(p, w, h);
        paintClock.Stop();
        if (LogPaints) Console.Error.WriteLine($"painted {s} {w}x{h} total {paintClock.Elapsed.TotalMilliseconds:F0} ms");
        return tex;
    }

    private unsafe Texture2D Upload(Painting p, int w, int h)
    {
        Texture2D tex;
        if (p.Straight)
        {
            var image = Raylib.GenImageColor(w, h, new Color(0, 0, 0, 0));
            Marshal.Copy(p.Rgba, 0, (IntPtr)image.Data, p.Rgba.Length);
            // Text the picture carries is drawn in straight alpha, then the whole picture premultiplied.
            foreach (var t in p.Texts) DrawText(ref image, t, p.ScaleX, p.ScaleY);
            Raylib.ImageAlphaPremultiply(ref image);
            tex = Raylib.LoadTextureFromImage(image);
            Raylib.UnloadImage(image);
        }
        else
        {
            // Straight from the painted bytes: the driver copies them.
            fixed (byte* px = p.Rgba)
                tex = Raylib.LoadTextureFromImage(new Image { Data = px, Width = w, Height = h, Mipmaps = 1, Format = PixelFormat.UncompressedR8G8B8A8 });
        }
        Raylib.SetTextureFilter(tex, TextureFilter.Bilinear);
        Raylib.SetTextureWrap(tex, TextureWrap.Clamp);
        return tex;
    }

    private unsafe void DrawText(ref Image image, PictureText t, float scaleX, float scaleY)
    {
        float size = t.Size * scaleY;
        float boxW = t.W * scaleX;
        var bytes = Encoding.UTF8.GetBytes(t.Text + "\0");
        fixed (byte* p = bytes)
        {
            var m = Raylib.MeasureTextEx(font.Font, (sbyte*)p, size, size / 40f);
            if (m.X > boxW) { size *= boxW / m.X; m = Raylib.MeasureTextEx(font.Font, (sbyte*)p, size, size / 40f); }
            var at = new Vector2(t.X * scaleX + (boxW - m.X) / 2, t.Y * scaleY + (t.H * scaleY - m.Y) / 2);
            var c = new Color((byte)(t.Color.R * 255), (byte)(t.Color.G * 255), (byte)(t.Color.B * 255), (byte)(t.Color.A * 255));
            fixed (Image* img = &image)
            {
                Raylib.ImageDrawTextEx(img, font.Font, (sbyte*)p, at + new Vector2(2, 2), size, size / 40f, new Color(0, 0, 0, 160));
                Raylib.ImageDrawTextEx(img, font.Font, (sbyte*)p, at, size, size / 40f, c);
            }
        }
    }

    /// <summary>Drops prepainted pictures the first frame did not use.</summary>
    public void DropPrepaints() => early?.Clear();

    public void Dispose()
    {
        foreach (var t in painted.Values) Raylib.UnloadTexture(t);
        foreach (var t in patches.Values) Raylib.UnloadTexture(t);
        painted.Clear();
        patches.Clear();
    }
}
