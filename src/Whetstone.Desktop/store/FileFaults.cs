using Microsoft.Data.Sqlite;
using SQLitePCL;
using Whetstone.Platform;

namespace Whetstone.Desktop.Store;

/// <summary>
/// What went wrong with a file, in plain words that fit inside a sentence of ours naming that file.
/// SQLite's own text ("SQLite Error 14: 'unable to open database file'") never reaches the player.
/// </summary>
internal static class FileFaults
{
    // errno on Linux and macOS; HRESULTs of ERROR_DISK_FULL and ERROR_HANDLE_DISK_FULL on Windows.
    private const int NoSpace = 28, ReadOnlyFileSystem = 30;
    private const int WindowsDiskFull = unchecked((int)0x80070070), WindowsHandleDiskFull = unchecked((int)0x80070027);

    public static SaveFault Of(Exception e) => e switch
    {
        SqliteException s => Of(s),
        UnauthorizedAccessException => SaveFault.ReadOnly,
        IOException io when IsDiskFull(io) => SaveFault.DiskFull,
        IOException { HResult: ReadOnlyFileSystem } => SaveFault.ReadOnly,
        _ => SaveFault.DeviceError,
    };

    /// <summary>What went wrong in the database, as the player is told it.</summary>
    public static SaveFault Of(SqliteException e) => (e.SqliteErrorCode & 0xff) switch
    {
        raw.SQLITE_FULL => SaveFault.DiskFull,
        raw.SQLITE_READONLY or raw.SQLITE_PERM or raw.SQLITE_AUTH => SaveFault.ReadOnly,
        raw.SQLITE_IOERR or raw.SQLITE_CANTOPEN => SaveFault.DeviceError,
        raw.SQLITE_CORRUPT or raw.SQLITE_NOTADB => SaveFault.Damaged,
        _ => SaveFault.Other,
    };

    /// <summary>A clause such as "the disk is full"; for other system errors their own message, which names the path.</summary>
    public static string Words(Exception e) => e switch
    {
        SqliteException s => (s.SqliteErrorCode & 0xff) switch
        {
            raw.SQLITE_FULL => "the disk is full",
            raw.SQLITE_READONLY or raw.SQLITE_PERM or raw.SQLITE_AUTH => "the file or its folder is read-only",
            raw.SQLITE_CANTOPEN => "the file cannot be opened or made (is its folder missing, read-only or full?)",
            raw.SQLITE_CORRUPT or raw.SQLITE_NOTADB or raw.SQLITE_FORMAT => Damage(s),
            raw.SQLITE_BUSY or raw.SQLITE_LOCKED => "another program is using the file",
            raw.SQLITE_IOERR => "the disk could not be read or written",
            int code => $"the database refused it (error {code})",
        },
        IOException io when IsDiskFull(io) => "the disk is full",
        IOException { HResult: ReadOnlyFileSystem } => "the disk is read-only",
        _ => SavePaths.Clause(e.Message),
    };

    /// <summary>What is wrong with a file SQLite found damaged.</summary>
    public static string Damage(SqliteException e) => (e.SqliteErrorCode & 0xff) switch
    {
        raw.SQLITE_NOTADB => "it is not a database",
        raw.SQLITE_FORMAT => "its format is unknown",
        _ => "its pages are malformed",
    };

    private static bool IsDiskFull(IOException e) => e.HResult is NoSpace or WindowsDiskFull or WindowsHandleDiskFull;
}
