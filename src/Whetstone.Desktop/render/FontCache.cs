using System.Buffers.Binary;
using System.Text;

namespace Whetstone.Desktop.Render;

/// <summary>
/// The rasterized font kept between runs in the player's cache folder: the glyph table and the atlas with
/// its mipmaps, exactly as they were made, so a start need not rasterize the glyphs again. The file names
/// what it was made from (the font file, the size, the rasterizer, the layout) and every character in
/// it, and ends in a checksum of all that comes before; a file that does not match in every point, or is
/// damaged, is not used, and the font is made afresh and written over it.
/// </summary>
internal static unsafe class FontCache
{
    public const string FileName = "font-atlas.bin";
    public const string BoldFileName = "font-atlas-bold.bin";

    /// <summary>Each face is kept in a file of its own.</summary>
    public static string FileNameFor(Whetstone.Platform.FontWeight weight) => weight == Whetstone.Platform.FontWeight.Bold ? BoldFileName : FileName;

    // Raised whenever the atlas or this file is laid out differently.
    private const int Version = 1;
    private static readonly byte[] Magic = "WGLA"u8.ToArray();
    private const int GlyphBytes = 8 * sizeof(int);
    private const int MaxSide = 16384, MaxGlyphs = 1 << 20;

    /// <summary>What a font made from <paramref name="fontPath"/> depends on, besides its characters; null when the file cannot be looked at.</summary>
    public static string? KeyOf(string fontPath, int baseSize, int padding)
    {
        try
        {
            var file = new FileInfo(fontPath);
            return $"font {Path.GetFullPath(fontPath)} bytes {file.Length} written {file.LastWriteTimeUtc.Ticks} " +
                   $"size {baseSize} padding {padding} rasterizer raylib {Raylib_cs.Raylib.RAYLIB_VERSION}";
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return null;
        }
    }

    /// <summary>The cached font for <paramref name="key"/> and exactly these characters, or null (none, stale or damaged).</summary>
    public static (GlyphMetrics[] Glyphs, GlyphAtlas Atlas)? TryRead(string folder, string key, int[] codepoints, string fileName = FileName)
    {
        byte* atlasData = null;
        try
        {
            using var handle = File.OpenHandle(Path.Combine(folder, fileName), FileMode.Open, FileAccess.Read, FileShare.Read);
            long length = RandomAccess.GetLength(handle);
            var keyBytes = Encoding.UTF8.GetBytes(key);
            int headLength = Magic.Length + 4 + 4 + keyBytes.Length + 12;
            if (length < headLength + CacheFile.SumLength) return null;
            var head = new byte[headLength];
            if (CacheFile.ReadFully(handle, head, 0) != headLength) return null;
            int at = Magic.Length;
            if (!head.AsSpan(0, at).SequenceEqual(Magic) || ReadInt(head, ref at) != Version) return null;
            if (ReadInt(head, ref at) != keyBytes.Length || !head.AsSpan(at, keyBytes.Length).SequenceEqual(keyBytes)) return null;
            at += keyBytes.Length;
            int count = ReadInt(head, ref at), width = ReadInt(head, ref at), height = ReadInt(head, ref at);
            if (count != codepoints.Length || count > MaxGlyphs || width is < 1 or > MaxSide || height is < 1 or > MaxSide) return null;
            long atlasLength = GlyphAtlas.ChainLength(width, height);
            if (length != headLength + (long)count * GlyphBytes + atlasLength + CacheFile.SumLength) return null;

            var table = new byte[count * GlyphBytes];
            if (CacheFile.ReadFully(handle, table, headLength) != table.Length) return null;
            atlasData = (byte*)Raylib_cs.Raylib.MemAlloc((uint)atlasLength);
            var atlasSpan = new Span<byte>(atlasData, checked((int)atlasLength));
            if (CacheFile.ReadFully(handle, atlasSpan, headLength + table.Length) != atlasLength
                || !CacheFile.EndsInSumOf(handle, length, head, table, atlasSpan)) return null;

            var glyphs = new GlyphMetrics[count];
            at = 0;
            for (int i = 0; i < count; i++)
            {
                var g = new GlyphMetrics(ReadInt(table, ref at), ReadInt(table, ref at), ReadInt(table, ref at), ReadInt(table, ref at),
                    ReadInt(table, ref at), ReadInt(table, ref at), ReadInt(table, ref at), ReadInt(table, ref at));
                if (g.Codepoint != codepoints[i] || g.W < 0 || g.H < 0 || g.X < 0 || g.Y < 0 || g.X + g.W > width || g.Y + g.H > height) return null;
                glyphs[i] = g;
            }
            var atlas = GlyphAtlas.Adopt(width, height, atlasData);
            atlasData = null;
            return (glyphs, atlas);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            return null;
        }
        finally
        {
            if (atlasData != null) Raylib_cs.Raylib.MemFree(atlasData);
        }
    }

    /// <summary>Keeps a freshly made font for the next start; false (and nothing half written) when the folder will not take it.</summary>
    public static bool Write(string folder, string key, IReadOnlyList<GlyphMetrics> glyphs, GlyphAtlas atlas, string fileName = FileName)
    {
        var keyBytes = Encoding.UTF8.GetBytes(key);
        var head = new byte[Magic.Length + 4 + 4 + keyBytes.Length + 12];
        int at = 0;
        Magic.CopyTo(head, 0);
        at += Magic.Length;
        WriteInt(head, ref at, Version);
        WriteInt(head, ref at, keyBytes.Length);
        keyBytes.CopyTo(head, at);
        at += keyBytes.Length;
        WriteInt(head, ref at, glyphs.Count);
        WriteInt(head, ref at, atlas.Width);
        WriteInt(head, ref at, atlas.Height);
        var table = new byte[glyphs.Count * GlyphBytes];
        at = 0;
        foreach (var g in glyphs)
        {
            foreach (int v in (ReadOnlySpan<int>)[g.Codepoint, g.OffsetX, g.OffsetY, g.AdvanceX, g.X, g.Y, g.W, g.H]) WriteInt(table, ref at, v);
        }
        return CacheFile.WriteWhole(Path.Combine(folder, fileName), head, table, new ReadOnlySpan<byte>(atlas.Data, checked((int)atlas.Length)));
    }

    private static int ReadInt(byte[] b, ref int at)
    {
        int v = BinaryPrimitives.ReadInt32LittleEndian(b.AsSpan(at));
        at += sizeof(int);
        return v;
    }

    private static void WriteInt(byte[] b, ref int at, int v)
    {
        BinaryPrimitives.WriteInt32LittleEndian(b.AsSpan(at), v);
        at += sizeof(int);
    }
}
