using System.Globalization;
using Microsoft.Data.Sqlite;
using Microsoft.Win32.SafeHandles;

namespace Whetstone.Desktop.Store;

/// <summary>
/// Folds the write-ahead log back into the database file, at opening and every thousand commits, and
/// fingerprints the file each time, so a log found beside the save later can be told to belong to it.
/// The game does it itself rather than SQLite, so it knows when each log begins.
/// </summary>
internal sealed class SaveCheckpoints : IDisposable
{
    private const int CommitsPerCheckpoint = 1000;

    private readonly SqliteConnection connection;
    private readonly SaveLock saveLock;
    // Our own read handle on the database file, for its fingerprint; never closed while SQLite holds the file.
    private readonly SafeFileHandle fileHandle;
    private readonly int pageSize;
    // Held while the database file is folded into or copied from, so a backup never reads it mid-checkpoint.
    private readonly object fileGate = new();
    private int commitsSinceCheckpoint;
    // A fingerprint written at opening but not yet synced (that waits for the first commit or the start backup).
    private bool fingerprintPending;

    private SaveCheckpoints(SqliteConnection connection, SaveLock saveLock, SafeFileHandle fileHandle, int pageSize)
    {
        this.connection = connection;
        this.saveLock = saveLock;
        this.fileHandle = fileHandle;
        this.pageSize = pageSize;
    }

    /// <summary>
    /// Takes the first checkpoint of a save just opened at <paramref name="path"/>. Its fingerprint is synced
    /// at once when <paramref name="durable"/>; else before the first commit or by the start backup.
    /// </summary>
    public static SaveCheckpoints Start(SqliteConnection connection, string path, SaveLock saveLock, bool durable)
    {
        int pageSize;
        using (var cmd = connection.CreateCommand())
        {
            cmd.CommandText = "PRAGMA page_size";
            pageSize = Convert.ToInt32(cmd.ExecuteScalar(), CultureInfo.InvariantCulture);
        }
        var handle = File.OpenHandle(path, FileMode.Open, FileAccess.Read, FileShare.ReadWrite | FileShare.Delete);
        var checkpoints = new SaveCheckpoints(connection, saveLock, handle, pageSize);
        checkpoints.Checkpoint(durable);
        return checkpoints;
    }

    /// <summary>Before a commit: the log it starts must never reach the disk before the fingerprint it is judged by.</summary>
    public void BeforeCommit()
    {
        if (fingerprintPending) MakeFingerprintDurable();
    }

    /// <summary>After each commit that landed: every thousandth folds the log back.</summary>
    public void AfterCommit()
    {
        if (++commitsSinceCheckpoint >= CommitsPerCheckpoint) Checkpoint(durable: true);
    }

    /// <summary>
    /// Lets <paramref name="read"/> read the database file while no checkpoint changes it, its
    /// fingerprint made durable first.
    /// </summary>
    public void ReadFile(Action<SafeFileHandle> read)
    {
        lock (fileGate)
        {
            MakeFingerprintDurable();
            read(fileHandle);
        }
    }

    public void Dispose() => fileHandle.Dispose();

    /// <summary>
    /// Folds the log into the database file and empties it, then fingerprints the file: the next log
    /// begins from exactly this file. A failure only leaves the log to grow until the next try.
    /// </summary>
    private void Checkpoint(bool durable)
    {
        commitsSinceCheckpoint = 0;
        lock (fileGate) Checkpointed(durable);
    }

    private void Checkpointed(bool durable)
    {
        try
        {
            using var cmd = connection.CreateCommand();
            cmd.CommandText = "PRAGMA wal_checkpoint(TRUNCATE)";
            using var r = cmd.ExecuteReader();
            // busy, pages in the log, pages folded back
            if (!r.Read() || r.GetInt32(0) != 0) return;
            r.Close();
            // Written before the next commit; made durable at once, or before the first commit (or by the
            // backup that follows opening, whichever comes first).
            saveLock.WriteFingerprint(WalLineage.Take(fileHandle, pageSize), durable);
            fingerprintPending = !durable;
        }
        catch (Exception e) when (e is SqliteException or IOException)
        {
            // Nothing is lost: the log still holds every commit.
        }
    }

    // The start backup's worker and the first commit may both get here; the gate keeps them one at a time.
    private void MakeFingerprintDurable()
    {
        lock (fileGate)
        {
            if (!fingerprintPending) return;
            saveLock.MakeDurable();
            fingerprintPending = false;
        }
    }
}
