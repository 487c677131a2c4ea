using Microsoft.Data.Sqlite;
using Whetstone.Platform;
using Whetstone.Text;

namespace Whetstone.Desktop.Store;

/// <summary>
/// The settings store on disk: one SQLite database file in WAL mode, held exclusively while open.
/// Every entry is read into memory when the save opens, so reads never touch the disk. Writes go
/// straight into an open transaction, and <see cref="Commit"/> lands all of one operation's writes
/// at once: a crash leaves each operation wholly saved or wholly absent, never half of it. A commit
/// that fails (a full disk, a file made read-only, a lost device) forgets the operation in memory too.
/// This is the face the game holds: <see cref="SaveOpening"/> opens the file, <see cref="SaveJournal"/>
/// carries each operation's writes, <see cref="SaveCheckpoints"/> folds the log back, and
/// <see cref="SaveBackups"/> copies the save.
/// </summary>
public sealed class SqliteSettingsStore : ISettingsStore, IDisposable
{
    // The entries every get reads: the same the journal writes into and mends on a rollback.
    private IReadOnlyDictionary<string, SaveEntry> entries = new Dictionary<string, SaveEntry>();
    // What opening found: a save started anew, files kept aside.
    private SaveOpening? found;
    // The writes of the open operation; null until the save is open, and once it is closed.
    private SaveJournal? journal;
    private readonly SaveLock saveLock;
    private SqliteConnection? connection;
    // Null on a read-only disk, where nothing is folded back.
    private SaveCheckpoints? checkpoints;
    private Task? background;

    private SqliteSettingsStore(string path, SaveLock saveLock)
    {
        Path = path;
        this.saveLock = saveLock;
    }

    /// <summary>The save's canonical path: links and ".." resolved.</summary>
    public string Path { get; }

    /// <summary>What the player is told, in English, when the save had to be moved aside as damaged; else null.</summary>
    public string? Notice => DamagedCopyPath is { } aside
        ? Phrases.SaveMovedAside.In(LanguageCodes.English, System.IO.Path.GetFileName(aside))
        : null;

    /// <summary>Where a damaged save was moved to, or null.</summary>
    public string? DamagedCopyPath => found?.DamagedCopyPath;

    /// <summary>Where a write-ahead log that did not belong to the save was kept, or null.</summary>
    public string? SetAsideLogPath => found?.SetAsideLogPath;

    /// <summary>True when the file did not exist (or held nothing) and a new save was started.</summary>
    public bool Created => found?.Created ?? false;

    /// <summary>Entries the file holds that the game cannot read (no value or no kind); they stay in the file.</summary>
    public int UnreadableEntries => found?.UnreadableEntries ?? 0;

    /// <summary>Number of entries in the save.</summary>
    public int Count => entries.Count;

    /// <summary>
    /// Opens (or creates) the save at <paramref name="path"/>. Throws <see cref="SaveInUseException"/>
    /// if another copy holds it, and <see cref="SaveUnavailableException"/> with a message for the player
    /// when it cannot be used; nothing is lost either way.
    /// </summary>
    public static SqliteSettingsStore Open(string path, SaveOpenPurpose purpose = SaveOpenPurpose.Play) =>
        Open(path, purpose, connectionString => new SqliteConnection(connectionString));

    /// <summary>The same, with the save's database reached through the connections <paramref name="connect"/> makes.</summary>
    internal static SqliteSettingsStore Open(string path, SaveOpenPurpose purpose, Func<string, SqliteConnection> connect)
    {
        string save = SavePaths.Canonical(path);
        if (purpose == SaveOpenPurpose.Export && SaveHeader.Read(save).Kind == SaveFileKind.Missing && !File.Exists(SaveRestore.CopyOf(save)))
            throw new SaveUnavailableException($"There is no save at '{save}' yet: nothing to export.");
        string? folder = System.IO.Path.GetDirectoryName(save);
        try
        {
            if (!string.IsNullOrEmpty(folder)) Directory.CreateDirectory(folder);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            throw new SaveUnavailableException(Phrases.SaveFolderNotMade, [folder!, SavePaths.Clause(e.Message)], e);
        }

        var saveLock = SaveLock.Acquire(save, readingWillDo: purpose == SaveOpenPurpose.Export);
        var store = new SqliteSettingsStore(save, saveLock);
        try
        {
            // A read-only disk has nothing to finish and keeps nothing aside: the export reads the save as it is.
            if (!saveLock.ReadOnlyDisk) SaveRestore.FinishInterrupted(save);
            store.OpenDatabase(purpose, connect);
            return store;
        }
        catch (SqliteException e)
        {
            store.Dispose();
            throw Unavailable(save, e);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            store.Dispose();
            throw new SaveUnavailableException(Phrases.SaveNotOpened, [save, SavePaths.Clause(e.Message)], e);
        }
        catch
        {
            store.Dispose();
            throw;
        }
    }

    public int GetInt(string key, int defaultValue) =>
        entries.TryGetValue(key, out var e) && e.Kind == SaveValueKind.Int ? e.Bits : defaultValue;

    public float GetFloat(string key, float defaultValue) =>
        entries.TryGetValue(key, out var e) && e.Kind == SaveValueKind.Float ? BitConverter.Int32BitsToSingle(e.Bits) : defaultValue;

    public bool HasKey(string key) => entries.ContainsKey(key);

    public SaveValueKind? KindOf(string key) => entries.TryGetValue(key, out var e) ? e.Kind : null;

    public void SetInt(string key, int value) => Journal.Write(key, new SaveEntry(SaveValueKind.Int, value));

    public void SetFloat(string key, float value) => Journal.Write(key, new SaveEntry(SaveValueKind.Float, BitConverter.SingleToInt32Bits(value)));

    /// <summary>
    /// Makes every write since the last commit durable, as one transaction. Costs nothing when there were
    /// none. When the file will not take them, they are forgotten in memory too and <see cref="SaveWriteException"/> says why.
    /// </summary>
    public void Commit()
    {
        // A closed save has nothing left to land.
        if (journal == null) return;
        bool landed;
        try
        {
            landed = journal.Commit(() => checkpoints!.BeforeCommit());
        }
        catch (SqliteException e)
        {
            Rollback();
            throw new SaveWriteException(FileFaults.Of(e), $"the save '{Path}' could not be written: {FileFaults.Words(e)}", e);
        }
        catch (IOException e)
        {
            Rollback();
            throw new SaveWriteException(SaveFault.DeviceError, $"the lock file beside the save '{Path}' could not be synced: {SavePaths.Clause(e.Message)}", e);
        }
        if (landed) checkpoints!.AfterCommit();
    }

    /// <summary>Abandons the writes since the last commit, in the file and in memory.</summary>
    public void Rollback() => journal?.Rollback();

    /// <summary>Closes the save; SQLite folds the log into the file and removes it. Writes that were never committed are rolled back.</summary>
    public void Dispose()
    {
        WaitForBackground();
        Rollback();
        journal?.Dispose();
        journal = null;
        connection?.Dispose();
        connection = null;
        // Only once SQLite has let go: closing it earlier would drop SQLite's locks on the file.
        checkpoints?.Dispose();
        checkpoints = null;
        saveLock.Dispose();
    }

    /// <summary>A copy of every entry, for export.</summary>
    internal IReadOnlyList<KeyValuePair<string, SaveEntry>> Snapshot() => entries.ToList();

    /// <summary>Replaces the whole save with <paramref name="replacement"/> in one committed transaction.</summary>
    internal void ReplaceAll(IReadOnlyList<KeyValuePair<string, SaveEntry>> replacement)
    {
        Journal.RemoveAll();
        foreach (var (key, entry) in replacement) Journal.Write(key, entry);
        Commit();
    }

    /// <summary>
    /// Starts a copy of the save as it was opened into <paramref name="target"/>, on a worker, so play
    /// need not wait for it. Right after opening, the database file holds every commit and only a
    /// checkpoint changes it, so the copy is read straight from the file, under the gate checkpoints take.
    /// The fingerprint written at opening is made durable on the way. A copy that fails ends the task with its error.
    /// </summary>
    internal Task CopyInBackground(string target)
    {
        var copy = Task.Run(() => SavePaths.WriteWhole(target, path => Checkpoints.ReadFile(file => SaveBackups.CopyFile(file, path))));
        background = copy;
        return copy;
    }

    private void WaitForBackground()
    {
        try
        {
            background?.Wait();
        }
        catch (AggregateException)
        {
            // Said where it happened; closing goes on.
        }
        background = null;
    }

    /// <summary>Copies the save, as it is committed now, into a new database file at <paramref name="target"/>.</summary>
    internal void BackupTo(string target) => SaveBackups.CopyDatabase(Db, target);

    private SqliteConnection Db => connection ?? throw new ObjectDisposedException(nameof(SqliteSettingsStore));

    private SaveCheckpoints Checkpoints => checkpoints ?? throw new ObjectDisposedException(nameof(SqliteSettingsStore));

    private SaveJournal Journal => journal ?? throw new ObjectDisposedException(nameof(SqliteSettingsStore));

    private void OpenDatabase(SaveOpenPurpose purpose, Func<string, SqliteConnection> connect)
    {
        var opening = SaveOpening.Open(Path, saveLock, purpose, connect);
        connection = opening.Connection;
        entries = opening.Entries;
        found = opening;
        journal = new SaveJournal(connection, opening.Entries);
        if (saveLock.ReadOnlyDisk) return;

        checkpoints = SaveCheckpoints.Start(connection, Path, saveLock, durable: purpose != SaveOpenPurpose.Play);

        journal.PrepareWrites();
    }

    private static SaveUnavailableException Unavailable(string save, SqliteException e) => FileFaults.Of(e) switch
    {
        SaveFault.DiskFull => new(Phrases.SaveDiskFull, [save], e),
        SaveFault.ReadOnly => new(Phrases.SaveNotWritable, [save, FileFaults.Words(e)], e),
        _ => new(Phrases.SaveNotOpenedDisk, [save, FileFaults.Words(e)], e),
    };
}
