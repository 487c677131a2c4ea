using System.Runtime.InteropServices;
using Microsoft.Win32.SafeHandles;

namespace Whetstone.Desktop.Store;

/// <summary>
/// The small files the game keeps beside a save (its lock, the window's file, temporary files), opened
/// only as the plain files they must be. A link at their name is never followed, so no file elsewhere is
/// ever written through one; a folder, pipe or device there is refused (<see cref="NotAPlainFileException"/>)
/// before anything waits on it or reads it. On Linux and macOS the link is refused by the system as the
/// file opens (O_NOFOLLOW), so nothing can swap one in between a check and the open.
/// </summary>
internal static partial class SideFile
{
    /// <summary>
    /// Opens the file for reading and writing, made if it is missing, with a lock no other open file can
    /// take meanwhile, in this process or another; the system drops it when the process ends.
    /// </summary>
    public static FileStream OpenLocked(string path)
    {
        if (Native is not { } native) return Checked(path, () => new FileStream(path, FileMode.OpenOrCreate, FileAccess.ReadWrite, FileShare.None));
        var handle = OpenNoFollow(path, native, native.ReadWrite) ?? CreateThenOpen(path, native);
        try
        {
            Lock(handle, path);
            return new FileStream(handle, FileAccess.ReadWrite, bufferSize: 0);
        }
        catch
        {
            handle.Dispose();
            throw;
        }
    }

    /// <summary>How long a lock held elsewhere is waited for before the save counts as open in another copy.</summary>
    private const int LockTries = 20, LockRetryMilliseconds = 10;

    /// <summary>
    /// Takes the lock, trying again for a moment while it is held: a process started elsewhere in this one
    /// holds a copy of every open file until it has started its program, so a lock just let go may stay
    /// taken for a few milliseconds. A copy of the game holding the save holds it far longer.
    /// </summary>
    private static void Lock(SafeFileHandle handle, string path)
    {
        for (int tried = 1; ; tried++)
        {
            if (flock((int)handle.DangerousGetHandle(), LockExclusive | LockNoWait) == 0) return;
            int errno = Marshal.GetLastPInvokeError();
            if (errno != DiskErrors.WouldBlock || tried == LockTries) throw Error(errno, path);
            Thread.Sleep(LockRetryMilliseconds);
        }
    }

    /// <summary>Opens the file for reading, or null when there is none. A named pipe there is refused, never waited on.</summary>
    public static FileStream? OpenRead(string path)
    {
        if (Native is not { } native)
        {
            if (!File.Exists(path) && !Directory.Exists(path)) return null;
            return Checked(path, () => new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.ReadWrite));
        }
        var handle = OpenNoFollow(path, native, ReadOnly);
        return handle == null ? null : new FileStream(handle, FileAccess.Read, bufferSize: 0);
    }

    /// <summary>
    /// A new, empty file for writing at <paramref name="path"/>, a temporary name beside a save: whatever
    /// was left there (a stale file, a link) is removed first, and the name must still be free as the file
    /// is made, which no link can pass for.
    /// </summary>
    public static FileStream CreateFresh(string path)
    {
        if (File.Exists(path) || new FileInfo(path).LinkTarget != null) File.Delete(path);
        return new FileStream(path, FileMode.CreateNew, FileAccess.Write, FileShare.None);
    }

    /// <summary>
    /// Whether a pipe or a device stands at <paramref name="path"/> (links followed): such a target takes
    /// what is written as it comes, and has no file to replace. False when nothing or a plain file is there,
    /// and where the system cannot be asked.
    /// </summary>
    public static bool IsPipeOrDevice(string path)
    {
        if (Native is not { } native) return false;
        int fd = open(path, ReadOnly | native.NonBlocking | native.NoTerminal | native.CloseOnExec);
        if (fd < 0) return false;
        using var handle = new SafeFileHandle(fd, ownsHandle: true);
        return KindOf(fd, native, path) is "a named pipe" or "a device";
    }

    // ---- the system's own open, which refuses a link by itself ----

    /// <summary>The open flags and the place of st_mode in struct stat, where they are known; elsewhere the files are checked by name.</summary>
    private sealed record Flags(int ReadWrite, int NoFollow, int NonBlocking, int NoTerminal, int CloseOnExec, int ModeOffset, int LoopError);

    private const int ReadOnly = 0, LockExclusive = 2, LockNoWait = 4, NoSuchFile = 2, IsAFolder = 21;

    private static readonly Flags? Native = NativeFlags();

    private static Flags? NativeFlags()
    {
        if (OperatingSystem.IsLinux() && RuntimeInformation.ProcessArchitecture == Architecture.X64)
            return new(2, 0x20000, 0x800, 0x100, 0x80000, 24, 40);
        if (OperatingSystem.IsLinux() && RuntimeInformation.ProcessArchitecture == Architecture.Arm64)
            return new(2, 0x8000, 0x800, 0x100, 0x80000, 16, 40);
        if (OperatingSystem.IsMacOS() && RuntimeInformation.ProcessArchitecture == Architecture.Arm64)
            return new(2, 0x100, 0x4, 0x20000, 0x1000000, 4, 62);
        return null;
    }

    /// <summary>The open file, a plain one; null when there is no file at all.</summary>
    private static SafeFileHandle? OpenNoFollow(string path, Flags native, int access)
    {
        // Not blocking: a named pipe opened for reading would wait for a writer before the check could refuse it.
        int fd = open(path, access | native.NoFollow | native.NonBlocking | native.NoTerminal | native.CloseOnExec);
        if (fd < 0)
        {
            int errno = Marshal.GetLastPInvokeError();
            if (errno == NoSuchFile) return null;
            if (errno == native.LoopError) throw new NotAPlainFileException(path, "a link");
            if (errno == IsAFolder) throw new NotAPlainFileException(path, "a folder");
            throw Error(errno, path);
        }
        var handle = new SafeFileHandle(fd, ownsHandle: true);
        try
        {
            if (KindOf(fd, native, path) is { } other) throw new NotAPlainFileException(path, other);
            return handle;
        }
        catch
        {
            handle.Dispose();
            throw;
        }
    }

    // The system's open is called without a mode (it is variadic, which calls from .NET cannot pass on
    // every system): a missing file is made by .NET, whose create-new never follows a link, then opened.
    private static SafeFileHandle CreateThenOpen(string path, Flags native)
    {
        try
        {
            new FileStream(path, FileMode.CreateNew, FileAccess.Write, FileShare.ReadWrite).Dispose();
        }
        catch (IOException) when (File.Exists(path) || new FileInfo(path).LinkTarget != null)
        {
            // Made meanwhile, or a link: the open says which.
        }
        return OpenNoFollow(path, native, native.ReadWrite) ?? throw Error(NoSuchFile, path);
    }

    /// <summary>What the open file is when it is not a plain file, else null.</summary>
    private static string? KindOf(int fd, Flags native, string path)
    {
        return (Mode(fd, native, path) & 0xF000) switch
        {
            0x8000 => null,
            0x4000 => "a folder",
            0xA000 => "a link",
            0x1000 => "a named pipe",
            0x2000 or 0x6000 => "a device",
            0xC000 => "a socket",
            _ => "not a plain file",
        };
    }

    // Linux's statx has one layout on every processor; fstat's struct stat differs between them, and
    // glibc exports fstat itself only since 2.33.
    private static int Mode(int fd, Flags native, string path)
    {
        Span<byte> status = stackalloc byte[256];
        if (OperatingSystem.IsLinux())
        {
            try
            {
                if (statx(fd, "", EmptyPath, StatxType, ref MemoryMarshal.GetReference(status)) == 0)
                    return BitConverter.ToUInt16(status[28..]);
            }
            catch (EntryPointNotFoundException)
            {
                // A C library without statx: fstat below.
            }
        }
        try
        {
            if (fstat(fd, ref MemoryMarshal.GetReference(status)) != 0) throw Error(Marshal.GetLastPInvokeError(), path);
        }
        catch (EntryPointNotFoundException)
        {
            // Neither: the open has refused a link all the same.
            return 0x8000;
        }
        return BitConverter.ToUInt16(status[native.ModeOffset..]);
    }

    private const int EmptyPath = 0x1000, StatxType = 1;

    private static IOException Error(int errno, string path) =>
        new($"{Marshal.GetPInvokeErrorMessage(errno)} : '{path}'", errno);

    // ---- elsewhere: checked by name before and after the open ----

    private static FileStream Checked(string path, Func<FileStream> open)
    {
        Refuse(path, File.Exists(path) || Directory.Exists(path) ? File.GetAttributes(path) : FileAttributes.Normal);
        var stream = open();
        try
        {
            Refuse(path, File.GetAttributes(stream.SafeFileHandle));
            return stream;
        }
        catch
        {
            stream.Dispose();
            throw;
        }
    }

    private static void Refuse(string path, FileAttributes attributes)
    {
        if ((attributes & FileAttributes.ReparsePoint) != 0 || new FileInfo(path).LinkTarget != null) throw new NotAPlainFileException(path, "a link");
        if ((attributes & FileAttributes.Directory) != 0) throw new NotAPlainFileException(path, "a folder");
        if ((attributes & FileAttributes.Device) != 0) throw new NotAPlainFileException(path, "a device");
    }

    [LibraryImport("libc", StringMarshalling = StringMarshalling.Utf8, SetLastError = true)]
    private static partial int open(string path, int flags);

    [LibraryImport("libc", SetLastError = true)]
    private static partial int fstat(int fd, ref byte status);

    [LibraryImport("libc", StringMarshalling = StringMarshalling.Utf8, SetLastError = true)]
    private static partial int statx(int fd, string path, int flags, int mask, ref byte status);

    [LibraryImport("libc", SetLastError = true)]
    private static partial int flock(int fd, int operation);
}
