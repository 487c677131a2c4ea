namespace Whetstone.Desktop.Render;

/// <summary>
/// The glyphs of the font packed into one coverage picture, one byte a pixel, with its whole mipmap chain
/// (each level the 2x2 box average of the one above, as the driver would make it; made here because a
/// software driver takes a tenth of a second for it). The bytes live outside the managed heap and are
/// freed the moment the texture is made.
/// </summary>
internal sealed unsafe partial class GlyphAtlas : IDisposable
{
    // Glyph cells start on multiples of this, so the first mipmap levels average whole cells.
    private const int CellAlign = 4;

    private GlyphAtlas(int width, int height, int levels, byte* data)
    {
        Width = width;
        Height = height;
        Levels = levels;
        Data = data;
    }

    public int Width { get; }
    public int Height { get; }
    public int Levels { get; }

    /// <summary>Every level, largest first, rows top to bottom; null once disposed.</summary>
    public byte* Data { get; private set; }

    public long Length => ChainLength(Width, Height);

    /// <summary>
    /// Places glyphs of the given sizes in rows, tallest first, each with <paramref name="padding"/> clear
    /// pixels on every side, in a picture <paramref name="width"/> wide (wider if one glyph needs it).
    /// </summary>
    public static Placement[] Pack(IReadOnlyList<(int W, int H)> sizes, int padding, int width, out int atlasWidth, out int atlasHeight)
    {
        atlasWidth = Align(width);
        foreach (var (w, _) in sizes) atlasWidth = Math.Max(atlasWidth, Align(w + 2 * padding));
        var order = Enumerable.Range(0, sizes.Count).OrderByDescending(i => sizes[i].H).ThenBy(i => i).ToArray();
        var placed = new Placement[sizes.Count];
        int x = 0, y = 0, row = 0;
        foreach (int i in order)
        {
            int cw = Align(sizes[i].W + 2 * padding), ch = sizes[i].H + 2 * padding;
            if (x + cw > atlasWidth)
            {
                x = 0;
                y += Align(row);
                row = 0;
            }
            placed[i] = new Placement(x + padding, y + padding);
            x += cw;
            row = Math.Max(row, ch);
        }
        atlasHeight = Math.Max(1, Align(y + row));
        return placed;
    }

    /// <summary>An atlas of the given size, every pixel clear; level 0 is to be filled, then <see cref="MakeMipmaps"/>.</summary>
    public static GlyphAtlas Blank(int width, int height)
    {
        long length = ChainLength(width, height);
        var data = (byte*)Raylib_cs.Raylib.MemAlloc((uint)length);
        new Span<byte>(data, checked((int)length)).Clear();
        return new GlyphAtlas(width, height, LevelCount(width, height), data);
    }

    /// <summary>Takes over bytes already laid out as a whole chain (read back from the cache).</summary>
    public static GlyphAtlas Adopt(int width, int height, byte* data) => new(width, height, LevelCount(width, height), data);

    /// <summary>Copies a glyph's coverage bitmap into level 0 with its top left corner at (<paramref name="x"/>, <paramref name="y"/>).</summary>
    public void Put(byte* bitmap, int w, int h, int x, int y)
    {
        for (int row = 0; row < h; row++)
            Buffer.MemoryCopy(bitmap + (long)row * w, Data + (long)(y + row) * Width + x, w, w);
    }

    /// <summary>Coverage of one pixel of level 0.</summary>
    public byte At(int x, int y) => Data[(long)y * Width + x];

    /// <summary>Fills every level below the first from the one above.</summary>
    public void MakeMipmaps()
    {
        byte* src = Data;
        int sw = Width, sh = Height;
        for (int l = 1; l < Levels; l++)
        {
            int dw = Math.Max(1, sw / 2), dh = Math.Max(1, sh / 2);
            byte* dst = src + (long)sw * sh;
            for (int y = 0; y < dh; y++)
            {
                byte* r0 = src + (long)Math.Min(2 * y, sh - 1) * sw, r1 = src + (long)Math.Min(2 * y + 1, sh - 1) * sw;
                for (int x = 0; x < dw; x++)
                {
                    int x0 = Math.Min(2 * x, sw - 1), x1 = Math.Min(2 * x + 1, sw - 1);
                    dst[(long)y * dw + x] = (byte)((r0[x0] + r0[x1] + r1[x0] + r1[x1] + 2) / 4);
                }
            }
            src = dst;
            sw = dw;
            sh = dh;
        }
    }

    public static int LevelCount(int width, int height)
    {
        int levels = 1;
        for (int w = width, h = height; w > 1 || h > 1; w = Math.Max(1, w / 2), h = Math.Max(1, h / 2)) levels++;
        return levels;
    }

    public static long ChainLength(int width, int height)
    {
        long total = 0;
        for (int w = width, h = height; ; w = Math.Max(1, w / 2), h = Math.Max(1, h / 2))
        {
            total += (long)w * h;
            if (w == 1 && h == 1) return total;
        }
    }

    private static int Align(int n) => (n + CellAlign - 1) / CellAlign * CellAlign;

    public void Dispose()
    {
        if (Data == null) return;
        Raylib_cs.Raylib.MemFree(Data);
        Data = null;
    }
}
