using System.Numerics;
using Raylib_cs;
using Whetstone.Desktop.Host;
using Whetstone.Text;
using FontWeight = Whetstone.Platform.FontWeight;

namespace Whetstone.Desktop.Render;

/// <summary>
/// One face of the game's font (regular or bold), loaded once with every character the game can show. Its
/// texture holds premultiplied coverage, so text is drawn in the premultiplied blend mode like everything else.
/// </summary>
internal sealed partial class FontSet : IDisposable
{
    public const int BaseSize = 64;

    // The padding around each glyph of the atlas: clear pixels, so a scaled glyph never shows its neighbour.
    private const int GlyphPadding = 4;

    // Wide enough that a row holds a good many glyphs, so little is lost at the row ends.
    private const int AtlasWidth = 2048;

    private static readonly string[] FallbackFonts =
    [
        "/usr/share/fonts/truetype/nanum/NanumGothic.ttf",
        "/usr/share/fonts/truetype/noto/NotoSansKR-Regular.ttf",
        "C:/Windows/Fonts/malgun.ttf",
        "/usr/share/fonts/truetype/dejavu/DejaVuSans.ttf",
    ];

    private static readonly string[] FallbackBoldFonts =
    [
        "/usr/share/fonts/truetype/nanum/NanumGothicBold.ttf",
        "/usr/share/fonts/truetype/noto/NotoSansKR-Bold.ttf",
        "C:/Windows/Fonts/malgunbd.ttf",
        "/usr/share/fonts/truetype/dejavu/DejaVuSans-Bold.ttf",
    ];

    /// <summary>The font file bundled beside the game for a face.</summary>
    public static string BundledFile(FontWeight weight) => weight == FontWeight.Bold ? "NanumGothicBold.ttf" : "NanumGothic.ttf";

    private readonly bool owned;

    private FontSet(Font font, bool owned, string source, string? warning = null)
    {
        Font = font;
        this.owned = owned;
        Source = source;
        Warning = warning;
    }

    public Font Font { get; }
    public string Source { get; }

    /// <summary>What the player should be told about the font (none found, or not the bundled one), for standard error; null when all is well.</summary>
    public string? Warning { get; }

    /// <summary>Every character of the string table and of our own phrases in both languages, plus digits and ASCII punctuation.</summary>
    public static int[] Codepoints(IEnumerable<string> extraTexts)
    {
        var set = new SortedSet<int>();
        for (int c = 32; c < 127; c++) set.Add(c);
        foreach (var t in StringManager.AllTexts().Concat(Phrases.AllTexts()).Concat(extraTexts)) AddCodepoints(set, t);
        return set.ToArray();
    }

    private static void AddCodepoints(ISet<int> set, string t)
    {
        for (int i = 0; i < t.Length; i++)
        {
            int cp = char.IsSurrogatePair(t, i) ? char.ConvertToUtf32(t, i++) : t[i];
            if (cp >= 32) set.Add(cp);
        }
    }

    /// <summary>
    /// The glyphs and their atlas on the CPU; needs no window, so it runs while the window opens. Only
    /// <see cref="Finish"/> touches the GPU. Glyph images, which drawing text into a picture needs, are
    /// cut only for the characters of <paramref name="pictureTexts"/>. The standard set of characters
    /// is taken from the cache in <paramref name="cacheFolder"/> when it is there, and put there when not.
    /// </summary>
    public static Raster? Rasterize(IEnumerable<string> extraTexts, IEnumerable<string>? pictureTexts = null, string? cacheFolder = null,
        FontWeight weight = FontWeight.Regular)
    {
        var extras = extraTexts.ToList();
        var codepoints = Codepoints(extras);
        // A notice's rare letters make a one-off set; only the usual one is worth keeping.
        if (extras.Count > 0) cacheFolder = null;
        var inPictures = new HashSet<int>();
        foreach (var t in pictureTexts ?? []) AddCodepoints(inPictures, t);
        string bundled = AssetFolder.File("fonts", BundledFile(weight));
        string cacheFile = FontCache.FileNameFor(weight);
        foreach (var path in new[] { bundled }.Concat(weight == FontWeight.Bold ? FallbackBoldFonts : FallbackFonts))
        {
            // Single-font files only: Raylib finds no glyphs in a font collection (.ttc).
            if (!File.Exists(path)) continue;
            string? key = cacheFolder == null ? null : FontCache.KeyOf(path, BaseSize, GlyphPadding);
            if (key != null && FontCache.TryRead(cacheFolder!, key, codepoints, cacheFile) is { } cached)
                return Raster.Make(path, path == bundled, cached.Glyphs, cached.Atlas, codepoints, inPictures, fromCache: true);
            if (Rasterize(path, codepoints) is not { } made) continue;
            if (key != null) FontCache.Write(cacheFolder!, key, made.Glyphs, made.Atlas, cacheFile);
            return Raster.Make(path, path == bundled, made.Glyphs, made.Atlas, codepoints, inPictures, fromCache: false);
        }
        return null;
    }

    /// <summary>Rasterizes every character from the font file and packs the glyphs into an atlas; null when the file gives none.</summary>
    private static unsafe (GlyphMetrics[] Glyphs, GlyphAtlas Atlas)? Rasterize(string path, int[] codepoints)
    {
        // Read here and handed over as bytes: Raylib opens files through the C library, which on Windows
        // takes the path in the system's code page, so a folder named in any other script loses the font.
        byte[] file;
        try
        {
            file = File.ReadAllBytes(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return null;
        }
        if (file.Length == 0) return null;
        GlyphInfo* loaded;
        fixed (byte* data = file)
        fixed (int* cps = codepoints)
            loaded = Raylib.LoadFontData(data, file.Length, BaseSize, cps, codepoints.Length, FontType.Default);
        if (loaded == null) return null;
        try
        {
            var sizes = new (int W, int H)[codepoints.Length];
            for (int i = 0; i < sizes.Length; i++) sizes[i] = (loaded[i].Image.Width, loaded[i].Image.Height);
            var places = GlyphAtlas.Pack(sizes, GlyphPadding, AtlasWidth, out int w, out int h);
            var atlas = GlyphAtlas.Blank(w, h);
            var glyphs = new GlyphMetrics[codepoints.Length];
            for (int i = 0; i < glyphs.Length; i++)
            {
                var g = loaded[i];
                // The loader gives one byte of coverage a pixel.
                if (g.Image.Data != null && g.Image.Format == PixelFormat.UncompressedGrayscale)
                    atlas.Put((byte*)g.Image.Data, g.Image.Width, g.Image.Height, places[i].X, places[i].Y);
                glyphs[i] = new GlyphMetrics(g.Value, g.OffsetX, g.OffsetY, g.AdvanceX, places[i].X, places[i].Y, g.Image.Width, g.Image.Height);
            }
            atlas.MakeMipmaps();
            return (glyphs, atlas);
        }
        finally
        {
            for (int i = 0; i < codepoints.Length; i++) Raylib.UnloadImage(loaded[i].Image);
            Raylib.MemFree(loaded);
        }
    }

    /// <summary>Uploads a rasterized font; the window must be open. Says nothing itself: see <see cref="Warning"/>.</summary>
    public static unsafe FontSet Finish(Raster? raster)
    {
        if (raster == null)
            return new FontSet(Raylib.GetFontDefault(), false, "default", "Whetstone: no font with Korean letters found; Korean text will not show");
        var font = new Font
        {
            BaseSize = BaseSize,
            GlyphCount = raster.GlyphCount,
            GlyphPadding = GlyphPadding,
            Texture = Upload(raster.Atlas),
            Recs = (Rectangle*)raster.Recs,
            Glyphs = (GlyphInfo*)raster.Glyphs,
        };
        Raylib.SetTextureFilter(font.Texture, TextureFilter.Trilinear);
        return new FontSet(font, true, raster.Path, raster.Bundled ? null : $"Whetstone: the bundled font is missing; using {raster.Path}");
    }

    /// <summary>
    /// The atlas as a texture of premultiplied white, read as (c, c, c, c) from its one byte of coverage; where
    /// the driver cannot be told so, as grey and alpha both the coverage, at twice the memory. The CPU copy
    /// is freed at once.
    /// </summary>
    private static unsafe Texture2D Upload(GlyphAtlas atlas)
    {
        var image = new Image { Data = atlas.Data, Width = atlas.Width, Height = atlas.Height, Mipmaps = atlas.Levels, Format = PixelFormat.UncompressedGrayscale };
        var texture = Raylib.LoadTextureFromImage(image);
        if (texture.Id != 0 && !GlSwizzle.RedEverywhere(texture.Id))
        {
            Raylib.UnloadTexture(texture);
            long n = atlas.Length;
            var pixels = (byte*)Raylib.MemAlloc((uint)(n * 2));
            byte* src = atlas.Data;
            for (long i = 0; i < n; i++) pixels[2 * i] = pixels[2 * i + 1] = src[i];
            texture = Raylib.LoadTextureFromImage(image with { Data = pixels, Format = PixelFormat.UncompressedGrayAlpha });
            Raylib.MemFree(pixels);
        }
        atlas.Dispose();
        return texture;
    }

    public static FontSet Load(IEnumerable<string> extraTexts)
    {
        var font = Finish(Rasterize(extraTexts));
        if (font.Warning != null) Console.Error.WriteLine(font.Warning);
        return font;
    }

    /// <summary>A font that can measure but not draw: the glyphs stay on the CPU, so it needs no window.</summary>
    public static unsafe FontSet ForMeasuring(Raster raster) => new(new Font
    {
        BaseSize = BaseSize,
        GlyphCount = raster.GlyphCount,
        GlyphPadding = GlyphPadding,
        Recs = (Rectangle*)raster.Recs,
        Glyphs = (GlyphInfo*)raster.Glyphs,
    }, false, raster.Path);

    /// <summary>Frees a rasterized font that will never be uploaded.</summary>
    public static unsafe void Discard(Raster? raster)
    {
        if (raster == null) return;
        Raylib.UnloadFontData((GlyphInfo*)raster.Glyphs, raster.GlyphCount);
        Raylib.MemFree((void*)raster.Recs);
        raster.Atlas.Dispose();
    }

    public Vector2 Measure(string text, float size) => Raylib.MeasureTextEx(Font, text, size, Spacing(size));

    /// <summary>Draws in <paramref name="color"/> (straight alpha); the caller has the premultiplied blend mode on.</summary>
    public void Draw(string text, Vector2 at, float size, Color color) =>
        Raylib.DrawTextEx(Font, text, at, size, Spacing(size), Premultiplied(color));

    private static Color Premultiplied(Color c) =>
        new((byte)((c.R * c.A + 127) / 255), (byte)((c.G * c.A + 127) / 255), (byte)((c.B * c.A + 127) / 255), c.A);

    private static float Spacing(float size) => size / 40f;

    public void Dispose()
    {
        if (owned) Raylib.UnloadFont(Font);
    }
}
