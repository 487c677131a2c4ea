using System.Numerics;
using Raylib_cs;
using Whetstone.Text;

namespace Whetstone.Desktop.Render;

/// <summary>The one font of the game, loaded once with every character the game can show.</summary>
internal sealed class FontSet : IDisposable
{
    public const int BaseSize = 64;

    private static readonly string[] FallbackFonts =
    [
        "/usr/share/fonts/truetype/nanum/NanumGothic.ttf",
        "/usr/share/fonts/truetype/noto/NotoSansKR-Regular.ttf",
        "C:/Windows/Fonts/malgun.ttf",
        "/usr/share/fonts/truetype/dejavu/DejaVuSans.ttf",
    ];

    private readonly bool owned;

    private FontSet(Font font, bool owned, string source)
    {
        Font = font;
        this.owned = owned;
        Source = source;
    }

    public Font Font { get; }
    public string Source { get; }

    /// <summary>Every character of the string table and of our own phrases in both languages, plus digits and ASCII punctuation.</summary>
    public static int[] Codepoints(IEnumerable<string> extraTexts)
    {
        var set = new SortedSet<int>();
        for (int c = 32; c < 127; c++) set.Add(c);
        foreach (var t in StringManager.AllTexts().Concat(Phrases.AllTexts()).Concat(extraTexts))
        {
            for (int i = 0; i < t.Length; i++)
            {
                int cp = char.IsSurrogatePair(t, i) ? char.ConvertToUtf32(t, i++) : t[i];
                if (cp >= 32) set.Add(cp);
            }
        }
        return set.ToArray();
    }

    /// <summary>
    /// Rasterizes the glyphs on the CPU; needs no window, so it runs while the window opens.
    /// Only <see cref="Finish"/> touches the GPU.
    /// </summary>
    public static unsafe Raster? Rasterize(IEnumerable<string> extraTexts)
    {
        var codepoints = Codepoints(extraTexts);
        string bundled = Path.Combine(AppContext.BaseDirectory, "assets", "fonts", "NanumGothic.ttf");
        foreach (var path in new[] { bundled }.Concat(FallbackFonts))
        {
            // Single-font files only: Raylib finds no glyphs in a font collection (.ttc).
            if (!File.Exists(path)) continue;
            int size = 0;
            byte* data = Raylib.LoadFileData(path, ref size);
            if (data == null || size == 0) continue;
            GlyphInfo* glyphs;
            fixed (int* cps = codepoints)
                glyphs = Raylib.LoadFontData(data, size, BaseSize, cps, codepoints.Length, FontType.Default);
            Raylib.UnloadFileData(data);
            if (glyphs == null) continue;
            Rectangle* recs = null;
            var atlas = Raylib.GenImageFontAtlas(glyphs, &recs, codepoints.Length, BaseSize, GlyphPadding, 0);
            // Glyph images cut from the atlas, as the loader does, so text can be drawn into pictures.
            for (int i = 0; i < codepoints.Length; i++)
            {
                Raylib.UnloadImage(glyphs[i].Image);
                glyphs[i].Image = Raylib.ImageFromImage(atlas, recs[i]);
            }
            atlas = WithMipmaps(atlas);
            return new Raster(path, path == bundled, atlas, (IntPtr)glyphs, (IntPtr)recs, codepoints.Length, codepoints);
        }
        return null;
    }

    /// <summary>Uploads a rasterized font; the window must be open.</summary>
    public static unsafe FontSet Finish(Raster? raster)
    {
        if (raster == null)
        {
            Console.Error.WriteLine("Whetstone: no font with Korean letters found; Korean text will not show");
            return new FontSet(Raylib.GetFontDefault(), false, "default");
        }
        var atlas = raster.Atlas;
        var font = new Font
        {
            BaseSize = BaseSize,
            GlyphCount = raster.GlyphCount,
            GlyphPadding = GlyphPadding,
            Texture = Raylib.LoadTextureFromImage(atlas),
            Recs = (Rectangle*)raster.Recs,
            Glyphs = (GlyphInfo*)raster.Glyphs,
        };
        Raylib.UnloadImage(atlas);
        Raylib.SetTextureFilter(font.Texture, TextureFilter.Trilinear);
        if (!raster.Bundled) Console.Error.WriteLine($"Whetstone: the bundled font is missing; using {raster.Path}");
        return new FontSet(font, true, raster.Path);
    }

    public static FontSet Load(IEnumerable<string> extraTexts) => Finish(Rasterize(extraTexts));

    /// <summary>A font that can measure but not draw: the glyphs stay on the CPU, so it needs no window.</summary>
    public static unsafe FontSet ForMeasuring(Raster raster) => new(new Font
    {
        BaseSize = BaseSize,
        GlyphCount = raster.GlyphCount,
        GlyphPadding = GlyphPadding,
        Recs = (Rectangle*)raster.Recs,
        Glyphs = (GlyphInfo*)raster.Glyphs,
    }, false, raster.Path);

    /// <summary>
    /// The atlas with its whole mipmap chain, each level the 2x2 box average of the one above, as the
    /// driver would make it; made here because a software driver takes a tenth of a second for it.
    /// </summary>
    private static unsafe Image WithMipmaps(Image atlas)
    {
        if (atlas.Format != PixelFormat.UncompressedGrayAlpha || atlas.Mipmaps != 1) return atlas;
        const int bpp = 2;
        int levels = 1;
        long total = 0;
        for (int w = atlas.Width, h = atlas.Height; ; w = Math.Max(1, w / 2), h = Math.Max(1, h / 2))
        {
            total += (long)w * h * bpp;
            if (w == 1 && h == 1) break;
            levels++;
        }
        byte* data = (byte*)Raylib.MemAlloc((uint)total);
        Buffer.MemoryCopy(atlas.Data, data, total, (long)atlas.Width * atlas.Height * bpp);
        byte* src = data;
        int sw = atlas.Width, sh = atlas.Height;
        for (int l = 1; l < levels; l++)
        {
            int dw = Math.Max(1, sw / 2), dh = Math.Max(1, sh / 2);
            byte* dst = src + (long)sw * sh * bpp;
            for (int y = 0; y < dh; y++)
            {
                int y0 = Math.Min(2 * y, sh - 1), y1 = Math.Min(2 * y + 1, sh - 1);
                for (int x = 0; x < dw; x++)
                {
                    int x0 = Math.Min(2 * x, sw - 1), x1 = Math.Min(2 * x + 1, sw - 1);
                    for (int c = 0; c < bpp; c++)
                    {
                        int sum = src[(y0 * sw + x0) * bpp + c] + src[(y0 * sw + x1) * bpp + c]
                                + src[(y1 * sw + x0) * bpp + c] + src[(y1 * sw + x1) * bpp + c];
                        dst[(y * dw + x) * bpp + c] = (byte)((sum + 2) / 4);
                    }
                }
            }
            src = dst;
            sw = dw;
            sh = dh;
        }
        Raylib.UnloadImage(atlas);
        return new Image { Data = data, Width = atlas.Width, Height = atlas.Height, Mipmaps = levels, Format = atlas.Format };
    }

    /// <summary>Frees a rasterized font that will never be uploaded.</summary>
    public static unsafe void Discard(Raster? raster)
    {
        if (raster == null) return;
        var glyphs = (GlyphInfo*)raster.Glyphs;
        for (int i = 0; i < raster.GlyphCount; i++) Raylib.UnloadImage(glyphs[i].Image);
        Raylib.MemFree(glyphs);
        Raylib.MemFree((void*)raster.Recs);
        Raylib.UnloadImage(raster.Atlas);
    }

    /// <summary>Glyphs and atlas made on the CPU, waiting for upload.</summary>
    internal sealed record Raster(string Path, bool Bundled, Image Atlas, IntPtr Glyphs, IntPtr Recs, int GlyphCount, int[] Codepoints)
    {
        /// <summary>Whether every character of <paramref name="text"/> has a glyph here.</summary>
        public bool Covers(string text) => FontSet.Codepoints([text]).All(c => Array.BinarySearch(Codepoints, c) >= 0);
    }

    // The padding the loader uses around each glyph of the atlas.
    private const int GlyphPadding = 4;

    public Vector2 Measure(string text, float size) => Raylib.MeasureTextEx(Font, text, size, Spacing(size));

    public void Draw(string text, Vector2 at, float size, Color color) =>
        Raylib.DrawTextEx(Font, text, at, size, Spacing(size), color);

    private static float Spacing(float size) => size / 40f;

    public void Dispose()
    {
        if (owned) Raylib.UnloadFont(Font);
    }
}
