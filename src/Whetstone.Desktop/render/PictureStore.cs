using System.Buffers.Binary;
using Whetstone.Desktop.Art;
using Sprite = Whetstone.Platform.Sprite;

namespace Whetstone.Desktop.Render;

/// <summary>
/// The first screen's pictures kept between runs in the player's cache folder, as the premultiplied
/// bytes they were painted into, so a start need not paint them again while the window opens. Each file
/// names the build that painted it (a new build may paint differently) and its size, and ends in a
/// checksum; one that does not match in every point is painted afresh and written over.
/// </summary>
internal static class PictureStore
{
    public const string FolderName = "pictures";

    private const int Version = 1;
    private static readonly byte[] Magic = "WPIC"u8.ToArray();
    private const int HeadLength = 4 + 4 + 16 + 4 + 4;

    // The art is painted by this assembly's code: a different build is a different painter.
    private static readonly byte[] Painter = typeof(ArtBook).Module.ModuleVersionId.ToByteArray();

    /// <summary>The folder for the pictures under the cache folder, or null when there is none.</summary>
    public static string? FolderUnder(string? cacheFolder) => cacheFolder == null ? null : Path.Combine(cacheFolder, FolderName);

    public static string PathOf(string folder, Sprite s, int w, int h) => Path.Combine(folder, $"{s.Set}-{s.Index}-{s.Frame}-{w}x{h}.rgba");

    /// <summary>The kept bytes of the picture at this size, or null (none, from another build, or damaged).</summary>
    public static byte[]? TryRead(string folder, Sprite s, int w, int h)
    {
        try
        {
            using var handle = File.OpenHandle(PathOf(folder, s, w, h), FileMode.Open, FileAccess.Read, FileShare.Read);
            long pixels = (long)w * h * 4, length = RandomAccess.GetLength(handle);
            if (length != HeadLength + pixels + CacheFile.SumLength) return null;
            var head = new byte[HeadLength];
            if (RandomAccess.Read(handle, head, 0) != HeadLength || !head.AsSpan(0, 4).SequenceEqual(Magic)
                || BinaryPrimitives.ReadInt32LittleEndian(head.AsSpan(4)) != Version || !head.AsSpan(8, 16).SequenceEqual(Painter)
                || BinaryPrimitives.ReadInt32LittleEndian(head.AsSpan(24)) != w || BinaryPrimitives.ReadInt32LittleEndian(head.AsSpan(28)) != h)
                return null;
            var rgba = new byte[pixels];
            return CacheFile.ReadFully(handle, rgba, HeadLength) == rgba.Length && CacheFile.EndsInSumOf(handle, length, head, rgba) ? rgba : null;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            return null;
        }
    }

    /// <summary>Keeps a freshly painted picture for the next start; false (and nothing half written) when the folder will not take it.</summary>
    public static bool Write(string folder, Sprite s, int w, int h, byte[] rgba)
    {
        var head = new byte[HeadLength];
        Magic.CopyTo(head, 0);
        BinaryPrimitives.WriteInt32LittleEndian(head.AsSpan(4), Version);
        Painter.CopyTo(head, 8);
        BinaryPrimitives.WriteInt32LittleEndian(head.AsSpan(24), w);
        BinaryPrimitives.WriteInt32LittleEndian(head.AsSpan(28), h);
        return CacheFile.WriteWhole(PathOf(folder, s, w, h), head, rgba);
    }
}
