using System.Runtime.InteropServices;

namespace Whetstone.Desktop.Store;

/// <summary>
/// Puts what the game wrote on the disk itself, not only in the system's memory: a power cut or a frozen
/// system loses whatever was never synced. A file's data needs a sync of the file; its name (made,
/// renamed or removed) needs a sync of the folder that holds it.
/// </summary>
public static partial class FileSync
{
    /// <summary>Syncs the file at <paramref name="path"/>: its data and its size.</summary>
    public static void File(string path)
    {
        using var f = new FileStream(path, FileMode.Open, FileAccess.ReadWrite, FileShare.ReadWrite | FileShare.Delete);
        f.Flush(flushToDisk: true);
    }

    /// <summary>
    /// Syncs the folder at <paramref name="folder"/>, so the names in it are on the disk as they are now.
    /// Windows keeps names in the file system's own journal and has no such call for a folder.
    /// </summary>
    public static void Folder(string folder)
    {
        if (OperatingSystem.IsWindows()) return;
        int fd = open(folder, ReadOnly | Directory | CloseOnExec);
        if (fd < 0) throw Failure(folder, Marshal.GetLastPInvokeError());
        try
        {
            // Some file systems cannot sync a folder at all; they keep nothing to lose there.
            if (Fsync(fd) != 0)
            {
                int errno = Marshal.GetLastSystemError();
                if (errno != EINVAL && errno != ENOTSUP) throw Failure(folder, errno);
            }
        }
        finally
        {
            close(fd);
        }
    }

    /// <summary>Syncs the folder that holds <paramref name="path"/>.</summary>
    public static void FolderOf(string path) => Folder(Path.GetDirectoryName(Path.GetFullPath(path)) ?? ".");

    private static IOException Failure(string folder, int errno) =>
        new($"the folder '{folder}' could not be synced to the disk ({Marshal.GetPInvokeErrorMessage(errno)})", errno);

    private const int ReadOnly = 0;
    private const int EINVAL = 22;
    private static readonly int ENOTSUP = OperatingSystem.IsLinux() ? 95 : 45;
    private static readonly int Directory = OperatingSystem.IsLinux() ? 0x10000 : 0x100000;
    private static readonly int CloseOnExec = OperatingSystem.IsLinux() ? 0x80000 : 0x1000000;

    [LibraryImport("libc", EntryPoint = "open", StringMarshalling = StringMarshalling.Utf8, SetLastError = true)]
    private static partial int open(string path, int flags);

    // The process's own fsync, found as any library in it finds it: through the global symbol order, so
    // that a tool preloaded under the game (the power-cut tests' disk) sees these syncs as it sees SQLite's.
    private static unsafe int Fsync(int fd) =>
        ((delegate* unmanaged<int, int>)NativeLibrary.GetExport(NativeLibrary.GetMainProgramHandle(), "fsync"))(fd);

    [LibraryImport("libc", SetLastError = true)]
    private static partial int close(int fd);
}
