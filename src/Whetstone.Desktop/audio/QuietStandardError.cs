/*
 * Silences file descriptor 2 for the whole process from Begin until Dispose. The constructor keeps
 * a duplicate of the descriptor and lays /dev/null over it; Dispose puts the duplicate back. On
 * Windows, or when libc can't be bound, saved is -1 and Dispose does nothing.
 */
using System.Runtime.InteropServices;

namespace Whetstone.Desktop.Audio;

/// <summary>Points standard error at /dev/null for a while (Linux and macOS), for native code that chatters.</summary>
internal sealed class QuietStandardError : IDisposable
{
    private readonly int saved = -1;

    private QuietStandardError()
    {
        if (OperatingSystem.IsWindows()) return;
        try
        {
            saved = dup(2);
            int devNull = open("/dev/null", 1);
            // Redirects only if the duplicate exists, since without it standard error couldn't be
            // restored.
            if (saved >= 0 && devNull >= 0) dup2(devNull, 2);
            if (devNull >= 0) close(devNull);
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            saved = -1;
        }
    }

    public static QuietStandardError Begin() => new();

    public void Dispose()
    {
        if (saved < 0) return;
        dup2(saved, 2);
        close(saved);
    }

    [DllImport("libc", SetLastError = true)] private static extern int dup(int fd);
    [DllImport("libc", SetLastError = true)] private static extern int dup2(int fd, int fd2);
    [DllImport("libc", SetLastError = true)] private static extern int open([MarshalAs(UnmanagedType.LPStr)] string path, int flags);
    [DllImport("libc", SetLastError = true)] private static extern int close(int fd);
}
