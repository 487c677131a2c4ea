using System.Runtime.InteropServices;

namespace Whetstone.Desktop.Host;

/// <summary>
/// The C heap under the window. Pictures come and go as textures of a few tens of kilobytes; from the
/// C library's default they would stay in its heap after they are freed, and a long session would keep
/// growing. Blocks of this size and larger are mapped on their own instead, so a freed picture is given back.
/// </summary>
internal static class NativeHeap
{
    public const int MapFrom = 32 * 1024;

    /// <summary>
    /// Until the first frame is shown: the graphics driver makes and frees many blocks of tens of kilobytes
    /// as it starts and draws for the first time, and mapping each of those would cost the start a good part
    /// of its time; the start-up's own large buffers (the font file, glyphs, pictures being painted) are
    /// still mapped, and given back.
    /// </summary>
    public const int MapFromWhileOpening = 256 * 1024;

    private const int MmapThreshold = -3;

    /// <summary>Before the window opens; a fixed threshold, so that a large buffer freed early does not raise it.</summary>
    public static void MapLargeBuffers() => SetMapFrom(MapFromWhileOpening);

    /// <summary>Once the first frame is shown.</summary>
    public static void GiveBackFreedPictures() => SetMapFrom(MapFrom);

    private static void SetMapFrom(int bytes)
    {
        if (!OperatingSystem.IsLinux()) return;
        try
        {
            mallopt(MmapThreshold, bytes);
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            // Another C library: it keeps its own ways.
        }
    }

    [DllImport("libc", EntryPoint = "mallopt")]
    private static extern int mallopt(int param, int value);
}
