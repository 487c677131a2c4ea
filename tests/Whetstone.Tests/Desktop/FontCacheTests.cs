/*
 * Tests how glyphs are packed into an atlas, how its mipmaps are computed, and how a rasterized
 * font is kept in a file and read back. Rasterize runs FontSet.Rasterize on a private folder: the
 * first call makes the font and writes the cache file, and a later call with the same inputs reads
 * it, which FromCache reveals. Pixels and Table expose the results for comparison. A raster holds
 * unmanaged memory, so each one must go to FontSet.Discard, and only after its pixels and glyphs
 * have been read.
 */
using Whetstone.Desktop.Art;
using Whetstone.Desktop.Render;
using Whetstone.Platform;

namespace Whetstone.Tests.Desktop;

/// <summary>The glyph atlas, and the rasterized font kept between runs: used only when it matches in every point.</summary>
public sealed class FontCacheTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance for each test case, so each starts with its own name and no
    /// cache. The folder is not created here; writing the cache does that.
    /// </summary>
    private readonly string folder = Path.Combine(Path.GetTempPath(), "whetstone-font-" + Guid.NewGuid().ToString("N"));
    private string CacheFile => Path.Combine(folder, FontCache.FileName);

    public void Dispose()
    {
        // Some tests never write a cache, and deleting a missing folder would throw.
        if (Directory.Exists(folder)) Directory.Delete(folder, true);
    }

    [Fact]
    public void GlyphsArePackedApartWithClearPaddingInsideTheAtlas()
    {
        var sizes = new List<(int W, int H)> { (40, 60), (10, 12), (0, 0), (55, 58), (70, 64), (3, 5) };
        // Sixty more glyphs, from 20 x 30 up to 49 wide and 54 high, force the packing into many
        // rows. The (0, 0) entry above stands for a glyph without pixels, which still gets a
        // place.
        for (int i = 0; i < 60; i++) sizes.Add((20 + i % 30, 30 + i % 25));
        const int pad = 4;
        var placed = GlyphAtlas.Pack(sizes, pad, 256, out int w, out int h);
        Assert.Equal(256, w);
        Assert.Equal(0, h % 4);
        // A placed position is the glyph's own corner, with the padding lying outside it. A 40 x
        // 60 glyph with padding 4 therefore takes a box of 48 x 68.
        var boxes = sizes.Select((s, i) => (X0: placed[i].X - pad, Y0: placed[i].Y - pad, X1: placed[i].X + s.W + pad, Y1: placed[i].Y + s.H + pad)).ToList();
        for (int i = 0; i < boxes.Count; i++)
        {
            var a = boxes[i];
            Assert.True(a.X0 >= 0 && a.Y0 >= 0 && a.X1 <= w && a.Y1 <= h, $"glyph {i} leaves the atlas");
            Assert.Equal(0, a.X0 % 4);
            for (int j = i + 1; j < boxes.Count; j++)
            {
                var b = boxes[j];
                // The comparisons are strict, so boxes may share an edge but no pixel.
                Assert.False(a.X0 < b.X1 && b.X0 < a.X1 && a.Y0 < b.Y1 && b.Y0 < a.Y1, $"glyphs {i} and {j} overlap with their padding");
            }
        }
        // A glyph wider than the asked width widens the atlas rather than spilling out of it.
        GlyphAtlas.Pack([(300, 10)], pad, 256, out int wide, out _);
        // 300 pixels plus 4 of padding on either side make 308.
        Assert.Equal(308, wide);
    }

    [Fact]
    public unsafe void EachMipmapLevelIsTheBoxAverageOfTheOneAbove()
    {
        using var atlas = GlyphAtlas.Blank(6, 3);
        Assert.Equal(3, atlas.Levels); // 6x3, 3x1, 1x1
        Assert.Equal(18 + 3 + 1, atlas.Length);
        byte[] row0 = [0, 255, 100, 100, 10, 20], row1 = [255, 0, 100, 100, 30, 40], row2 = [8, 8, 8, 8, 8, 8];
        fixed (byte* a = row0) atlas.Put(a, 6, 1, 0, 0);
        fixed (byte* b = row1) atlas.Put(b, 6, 1, 0, 1);
        fixed (byte* c = row2) atlas.Put(c, 6, 1, 0, 2);
        atlas.MakeMipmaps();
        // The levels lie one after another, so level 1 starts after the 6 x 3 = 18 bytes of level
        // 0. Its first value is (0 + 255 + 255 + 0 + 2) / 4 = 128 and its last (10 + 20 + 30 + 40
        // + 2) / 4 = 25; the 2 rounds to nearest. The odd third row is dropped.
        var level1 = new ReadOnlySpan<byte>(atlas.Data + 18, 3).ToArray();
        Assert.Equal(new byte[] { 128, 100, 25 }, level1);
        // Level 1 has only one row, so that row counts twice: (128 + 100 + 128 + 100 + 2) / 4 =
        // 114. The odd third column, 25, is left out.
        Assert.Equal((byte)((128 + 100 + 128 + 100 + 2) / 4), atlas.Data[21]);
    }

    [Fact]
    public void AFontKeptInTheCacheComesBackAsItWasMade()
    {
        var made = Rasterize();
        Assert.False(made.FromCache);
        Assert.True(File.Exists(CacheFile));
        var again = Rasterize();
        try
        {
            Assert.True(again.FromCache);
            Assert.Equal(Table(made), Table(again));
            Assert.Equal(made.Atlas.Width, again.Atlas.Width);
            Assert.Equal(made.Atlas.Height, again.Atlas.Height);
            Assert.True(Pixels(made).SequenceEqual(Pixels(again)));
            // Real glyphs, not an empty atlas: the letters have coverage.
            Assert.True(Pixels(again).ContainsAnyInRange((byte)201, (byte)255));
        }
        finally
        {
            FontSet.Discard(made);
            FontSet.Discard(again);
        }
    }

    /// <summary>
    /// Each case harms a different region, so the positions depend on the file layout: the version
    /// near the start, then the glyph table, with the atlas reaching to the end. Flip uses XOR with
    /// a nonzero mask, so the byte is sure to change.
    /// </summary>
    public static TheoryData<FileDamage> Damage() => new()
    {
        new("truncated", b => b[..(b.Length / 2)]),
        new("flipped byte in the atlas", b => FileDamage.Flip(b, b.Length - 5000, 0x40)),
        new("flipped byte in the glyph table", b => FileDamage.Flip(b, 400, 0x01)),
        new("another version", b => FileDamage.Flip(b, 4, 0x7f)),
        new("empty", _ => []),
        new("garbage", _ => Enumerable.Range(0, 5000).Select(i => (byte)(i * 31)).ToArray()),
    };

    [Theory]
    [MemberData(nameof(Damage))]
    public void ADamagedCacheIsMadeAfreshAndWrittenAgain(FileDamage damage)
    {
        // This run is only there to write a sound cache file for the harm to work on.
        FontSet.Discard(Rasterize());
        var bytes = damage.Harm(File.ReadAllBytes(CacheFile));
        File.WriteAllBytes(CacheFile, bytes);
        var made = Rasterize();
        FontSet.Discard(made);
        Assert.False(made.FromCache);
        // A second run must hit, which proves that the damaged file was replaced and not just
        // ignored.
        var good = Rasterize();
        FontSet.Discard(good);
        Assert.True(good.FromCache);
    }

    [Fact]
    public void ACacheOfAnotherFontOrAnotherSetOfLettersIsNotUsed()
    {
        FontSet.Discard(Rasterize());
        var raster = Rasterize();
        var codepoints = raster.Codepoints;
        FontSet.Discard(raster);
        // Size and padding have to equal those Rasterize used, or the read below would miss and
        // the test would show nothing about the altered keys.
        string key = FontCache.KeyOf(raster.Path, FontSet.BaseSize, 4)!;
        var hit = FontCache.TryRead(folder, key, codepoints);
        Assert.NotNull(hit);
        hit!.Value.Atlas.Dispose();
        // If the key no longer held the words "size 64", Replace would change nothing, the read
        // would hit, and this assertion would fail.
        Assert.Null(FontCache.TryRead(folder, key.Replace("size 64", "size 48"), codepoints));
        Assert.Null(FontCache.TryRead(folder, key, codepoints[..^1]));
        // The count is the same and only the last code point differs, so comparing lengths is not
        // enough.
        Assert.Null(FontCache.TryRead(folder, key, [.. codepoints[..^1], codepoints[^1] + 1]));
        // The font file changed (an update): its time stamp is in the key.
        string copy = Path.Combine(folder, "copy.ttf");
        File.Copy(raster.Path, copy);
        string? before = FontCache.KeyOf(copy, FontSet.BaseSize, 4);
        File.SetLastWriteTimeUtc(copy, DateTime.UtcNow.AddMinutes(-5));
        Assert.NotEqual(before, FontCache.KeyOf(copy, FontSet.BaseSize, 4));
    }

    [Fact]
    public void TheBoldFaceIsItsOwnFontKeptInAFileOfItsOwn()
    {
        var regular = Rasterize();
        var bold = FontSet.Rasterize([], null, folder, FontWeight.Bold) ?? throw new InvalidOperationException("no bold font");
        try
        {
            Assert.EndsWith(FontSet.BundledFile(FontWeight.Bold), bold.Path);
            Assert.True(bold.Bundled);
            Assert.Equal(regular.Codepoints, bold.Codepoints);
            Assert.NotEqual(Table(regular), Table(bold));
            Assert.True(File.Exists(Path.Combine(folder, FontCache.BoldFileName)));
            // The regular face already has its file in the same folder; a shared file name would
            // make the two faces overwrite each other.
            var again = FontSet.Rasterize([], null, folder, FontWeight.Bold)!;
            Assert.True(again.FromCache);
            Assert.Equal(Table(bold), Table(again));
            FontSet.Discard(again);
            // Each face finds itself again, not the other's file.
            var regularAgain = Rasterize();
            Assert.True(regularAgain.FromCache);
            Assert.Equal(Table(regular), Table(regularAgain));
            FontSet.Discard(regularAgain);
        }
        finally
        {
            FontSet.Discard(regular);
            FontSet.Discard(bold);
        }
    }

    [Fact]
    public void AFolderThatTakesNoFileLeavesTheFontWorking()
    {
        Directory.CreateDirectory(Path.GetDirectoryName(folder)!);
        // With a file at this path the folder cannot be created, so the cache can be neither read
        // nor written.
        File.WriteAllText(folder, "a file where the folder should be");
        try
        {
            var raster = FontSet.Rasterize([], null, folder);
            Assert.NotNull(raster);
            Assert.False(raster!.FromCache);
            FontSet.Discard(raster);
        }
        finally
        {
            // Dispose looks only for a directory and would leave this file behind.
            File.Delete(folder);
        }
    }

    [Fact]
    public unsafe void OnlyTheLettersOfPictureTextsCarryGlyphImages()
    {
        var raster = FontSet.Rasterize([], ["가A"], folder)!;
        try
        {
            var glyphs = (Raylib_cs.GlyphInfo*)raster.Glyphs;
            for (int i = 0; i < raster.GlyphCount; i++)
            {
                // Every other glyph must have a null image pointer, though it still has its entry
                // in the glyph table.
                bool wanted = glyphs[i].Value is '가' or 'A';
                Assert.Equal(wanted, glyphs[i].Image.Data != null);
                if (wanted) Assert.Equal(Raylib_cs.PixelFormat.UncompressedGrayAlpha, glyphs[i].Image.Format);
            }
        }
        finally
        {
            FontSet.Discard(raster);
        }
    }

    [Fact]
    public void EveryTextAPictureCarriesIsAmongThoseTheFontKeepsImagesFor()
    {
        // A text painted but missing from this set would have no glyph images to draw from, so
        // painting each prompt frame in both languages catches a forgotten entry.
        var kept = ArtBook.TextsInPictures.ToHashSet();
        foreach (var set in new[] { Pictures.HoningPromptKorean, Pictures.HoningPromptEnglish })
        {
            for (int frame = 0; frame < Pictures.HoningPromptFrames; frame++)
            {
                var s = new Sprite(set, 0, frame);
                var info = ArtBook.Describe(s);
                var c = new PaintCanvas(32, 32, info.DesignWidth, info.DesignHeight);
                ArtBook.Paint(s, c);
                c.Release();
                Assert.All(c.Texts, t => Assert.Contains(t.Text, kept));
            }
        }
    }

    private FontSet.Raster Rasterize() => FontSet.Rasterize([], ArtBook.TextsInPictures, folder) ?? throw new InvalidOperationException("no font");

    /// <summary>
    /// The span looks straight into the atlas memory and covers all mipmap levels. It must not be
    /// used after Discard.
    /// </summary>
    private static unsafe ReadOnlySpan<byte> Pixels(FontSet.Raster r) => new(r.Atlas.Data, (int)r.Atlas.Length);

    /// <summary>
    /// Copies the metrics and atlas rectangles into a managed list, so two fonts can be compared by
    /// value, exactly and in glyph order.
    /// </summary>
    private static unsafe List<(int, int, int, int, float, float, float, float)> Table(FontSet.Raster r)
    {
        var g = (Raylib_cs.GlyphInfo*)r.Glyphs;
        var recs = (Raylib_cs.Rectangle*)r.Recs;
        return Enumerable.Range(0, r.GlyphCount).Select(i => (g[i].Value, g[i].OffsetX, g[i].OffsetY, g[i].AdvanceX, recs[i].X, recs[i].Y, recs[i].Width, recs[i].Height)).ToList();
    }
}
