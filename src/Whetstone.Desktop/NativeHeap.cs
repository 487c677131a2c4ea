using System.Runtime.InteropServices;

namespace Whetstone.Desktop;

/// <summary>
/// The C heap under the window. Pictures come and go as textures of a few tens of kilobytes; from the
/// C library's default they would stay in its heap after they are freed, and a long session would keep
/// growing. Blocks of this size and larger are mapped on their own instead, so a freed picture is given back.
/// </summary>
internal static class NativeHeap
{
    public const int MapFrom = 32 * 1024;
    private const int MmapThreshold = -3;

    public static void GiveBackFreedPictures()
    {
        if (!OperatingSystem.IsLinux()) return;
        try
        {
            mallopt(MmapThreshold, MapFrom);
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            // Another C library: it keeps its own ways.
        }
    }

    [DllImport("libc", EntryPoint = "mallopt")]
    private static extern int mallopt(int param, int value);
}
