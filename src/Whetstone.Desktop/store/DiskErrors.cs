namespace Whetstone.Desktop.Store;

/// <summary>
/// What an I/O error from the system means for a save. On Unix .NET gives the error number as the
/// exception's HResult; on Windows it is the Win32 error wrapped as an HRESULT.
/// </summary>
public static class DiskErrors
{
    private const int ReadOnlyFileSystem = 30, NoSpace = 28;
    private const int WindowsWriteProtect = unchecked((int)0x80070013), WindowsDiskFull = unchecked((int)0x80070070);
    private const int WindowsSharingViolation = unchecked((int)0x80070020), WindowsLockViolation = unchecked((int)0x80070021);

    /// <summary>The file system itself is mounted read-only (EROFS), or the medium is write-protected.</summary>
    public static bool IsReadOnlyDisk(IOException e) => e.HResult is ReadOnlyFileSystem or WindowsWriteProtect;

    public static bool IsFull(IOException e) => e.HResult is NoSpace or WindowsDiskFull;

    /// <summary>Another open file holds the lock asked for.</summary>
    public static bool IsInUse(IOException e) => e.HResult == WouldBlock || e.HResult is WindowsSharingViolation or WindowsLockViolation;

    /// <summary>EWOULDBLOCK, which the BSDs and macOS number apart from Linux.</summary>
    internal static int WouldBlock => OperatingSystem.IsLinux() ? 11 : 35;
}
