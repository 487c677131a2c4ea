using System.Globalization;
using Microsoft.Data.Sqlite;
using Microsoft.Win32.SafeHandles;
using SQLitePCL;
using Whetstone.Platform;
using Whetstone.Text;

namespace Whetstone.Desktop.Store;

/// <summary>What a save is opened for: play or import may start a new save; an export only reads one that exists.</summary>
public enum SaveOpenPurpose
{
    Play,
    Import,
    Export,
}

/// <summary>
/// The settings store on disk: one SQLite database file in WAL mode, held exclusively while open.
/// Every entry is read into memory when the save opens, so reads never touch the disk. Writes go
/// straight into an open transaction, and <see cref="Commit"/> lands all of one operation's writes
/// at once: a crash leaves each operation wholly saved or wholly absent, never half of it. A commit
/// that fails (a full disk, a file made read-only, a lost device) forgets the operation in memory too.
/// </summary>
public sealed class SqliteSettingsStore : ISettingsStore, IDisposable
{
    // The log is folded back into the file this often; the game does it itself, so it knows when a log begins.
    private const int CommitsPerCheckpoint = 1000;

    internal readonly record struct Entry(SaveValueKind Kind, int Bits);

    private readonly Dictionary<string, Entry> entries = new(StringComparer.Ordinal);
    // What each key held before the first write of the open operation (null: it was missing).
    private readonly Dictionary<string, Entry?> before = new(StringComparer.Ordinal);
    private readonly SaveLock saveLock;
    private SqliteConnection? connection;
    // Our own read handle on the database file, for its fingerprint; never closed while SQLite holds the file.
    private SafeFileHandle? fileHandle;
    // Held while the database file is folded into or copied from, so a backup never reads it mid-checkpoint.
    private readonly object fileGate = new();
    private Task? background;
    private SqliteCommand? upsert;
    private SqliteParameter? keyParam, kindParam, valueParam;
    private SqliteTransaction? transaction;
    private SqliteException? failedWrite;
    private int commitsSinceCheckpoint;
    // A fingerprint written at opening but not yet synced (that waits for the first commit or the start backup).
    private bool fingerprintPending;
    private int pageSize = 4096;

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
    public string? DamagedCopyPath { get; private set; }

    /// <summary>Where a write-ahead log that did not belong to the save was kept, or null.</summary>
    public string? SetAsideLogPath { get; private set; }

    /// <summary>True when the file did not exist (or held nothing) and a new save was started.</summary>
    public bool Created { get; private set; }

    /// <summary>Entries the file holds that the game cannot read (no value or no kind); they stay in the file.</summary>
    public int UnreadableEntries { get; private set; }

    /// <summary>Number of entries in the save.</summary>
    public int Count => entries.Count;

    /// <summary>For tests: the database as a connection, to make it full or read-only.</summary>
    internal SqliteConnection Connection => Db;

    /// <summary>
    /// Opens (or creates) the save at <paramref name="path"/>. Throws <see cref="SaveInUseException"/>
    /// if another copy holds it, and <see cref="SaveUnavailableException"/> with a message for the player
    /// when it cannot be used; nothing is lost either way.
    /// </summary>
    public static SqliteSettingsStore Open(string path, SaveOpenPurpose purpose = SaveOpenPurpose.Play) =>
        Open(path, purpose, readOnlyForTests: false);

    internal static SqliteSettingsStore Open(string path, SaveOpenPurpose purpose, bool readOnlyForTests)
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
            store.OpenDatabase(purpose, readOnlyForTests);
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

    public void SetInt(string key, int value) => Write(key, new Entry(SaveValueKind.Int, value));

    public void SetFloat(string key, float value) => Write(key, new Entry(SaveValueKind.Float, BitConverter.SingleToInt32Bits(value)));

    /// <summary>
    /// Makes every write since the last commit durable, as one transaction. Costs nothing when there were
    /// none. When the file will not take them, they are forgotten in memory too and <see cref="SaveWriteException"/> says why.
    /// </summary>
    public void Commit()
    {
        if (transaction == null && failedWrite == null)
        {
            before.Clear();
            return;
        }
        try
        {
            if (failedWrite != null) throw failedWrite;
            // The log this commit starts must never reach the disk before the fingerprint it is judged by.
            if (fingerprintPending) MakeFingerprintDurable();
            transaction!.Commit();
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
        transaction.Dispose();
        transaction = null;
        before.Clear();
        if (++commitsSinceCheckpoint >= CommitsPerCheckpoint) Checkpoint(durable: true);
    }

    /// <summary>Abandons the writes since the last commit, in the file and in memory.</summary>
    public void Rollback()
    {
        AbandonTransaction();
        foreach (var (key, old) in before)
        {
            if (old is { } e) entries[key] = e;
            else entries.Remove(key);
        }
        before.Clear();
    }

    /// <summary>Closes the save; SQLite folds the log into the file and removes it. Writes that were never committed are rolled back.</summary>
    public void Dispose()
    {
        WaitForBackground();
        Rollback();
        upsert?.Dispose();
        upsert = null;
        connection?.Dispose();
        connection = null;
        // Only once SQLite has let go: closing it earlier would drop SQLite's locks on the file.
        fileHandle?.Dispose();
        fileHandle = null;
        saveLock.Dispose();
    }

    /// <summary>For tests: closes the save as a killed process would leave it, the log still beside it.</summary>
    internal void CloseAsIfKilled()
    {
        if (connection != null) raw.sqlite3_db_config(connection.Handle, raw.SQLITE_DBCONFIG_NO_CKPT_ON_CLOSE, 1, out _);
        Dispose();
    }

    /// <summary>A copy of every entry, for export.</summary>
    internal IReadOnlyList<KeyValuePair<string, Entry>> Snapshot() => entries.ToList();

    /// <summary>Replaces the whole save with <paramref name="replacement"/> in one committed transaction.</summary>
    internal void ReplaceAll(IReadOnlyList<KeyValuePair<string, Entry>> replacement)
    {
        try
        {
            EnsureTransaction();
            using (var wipe = Db.CreateCommand())
            {
                wipe.Transaction = transaction;
                wipe.CommandText = "DELETE FROM entry";
                wipe.ExecuteNonQuery();
            }
        }
        catch (SqliteException e)
        {
            failedWrite ??= e;
        }
        foreach (var key in entries.Keys.ToArray())
        {
            Remember(key);
            entries.Remove(key);
        }
        foreach (var (key, entry) in replacement) Write(key, entry);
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
        var copy = Task.Run(() => SavePaths.WriteWhole(target, CopyFileTo));
        background = copy;
        return copy;
    }

    private void CopyFileTo(string path)
    {
        lock (fileGate)
        {
            MakeFingerprintDurable();
            using var output = new FileStream(path, FileMode.Create, FileAccess.Write, FileShare.None);
            var buffer = new byte[64 * 1024];
            long length = RandomAccess.GetLength(fileHandle!);
            for (long at = 0; at < length;)
            {
                int n = RandomAccess.Read(fileHandle!, buffer, at);
                if (n <= 0) break;
                // A backup stands alone: marked as a rollback-journal database, with no log to look for.
                if (at == 0 && n > 19) buffer[18] = buffer[19] = 1;
                output.Write(buffer, 0, n);
                at += n;
            }
            output.Flush(flushToDisk: true);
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
    internal void BackupTo(string target) => CopyDatabase(Db, target);

    /// <summary>Copies a database, through SQLite, into a new file at <paramref name="target"/>.</summary>
    internal static void CopyDatabase(SqliteConnection source, string target)
    {
        using var destination = new SqliteConnection(SaveSchema.ConnectionString(target, SqliteOpenMode.ReadWriteCreate));
        destination.Open();
        source.BackupDatabase(destination);
        // The copy stands alone: no log beside it to lose or to mix up.
        using var cmd = destination.CreateCommand();
        cmd.CommandText = "PRAGMA journal_mode=DELETE";
        cmd.ExecuteNonQuery();
    }

    private SqliteConnection Db => connection ?? throw new ObjectDisposedException(nameof(SqliteSettingsStore));

    private void Write(string key, Entry entry)
    {
        ArgumentNullException.ThrowIfNull(key);
        Remember(key);
        entries[key] = entry;
        // After a failed write the operation goes on in memory only; its commit reports the failure.
        if (failedWrite != null) return;
        try
        {
            EnsureTransaction();
            keyParam!.Value = key;
            kindParam!.Value = (int)entry.Kind;
            valueParam!.Value = entry.Bits;
            upsert!.ExecuteNonQuery();
        }
        catch (SqliteException e)
        {
            failedWrite = e;
        }
    }

    private void Remember(string key)
    {
        if (!before.ContainsKey(key)) before[key] = entries.TryGetValue(key, out var old) ? old : null;
    }

    private void EnsureTransaction()
    {
        if (transaction != null) return;
        transaction = Db.BeginTransaction();
        upsert!.Transaction = transaction;
    }

    /// <summary>Ends the open transaction, if any, undoing its writes in the file (memory is the caller's to mend).</summary>
    private void AbandonTransaction()
    {
        failedWrite = null;
        if (transaction == null) return;
        try
        {
            transaction.Rollback();
        }
        catch (Exception e) when (e is SqliteException or InvalidOperationException)
        {
            // A failed commit may already have ended the transaction; there is nothing left to undo.
        }
        transaction.Dispose();
        transaction = null;
    }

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
            using var cmd = Db.CreateCommand();
            cmd.CommandText = "PRAGMA wal_checkpoint(TRUNCATE)";
            using var r = cmd.ExecuteReader();
            // busy, pages in the log, pages folded back
            if (!r.Read() || r.GetInt32(0) != 0) return;
            r.Close();
            // Written before the next commit; made durable at once, or before the first commit (or by the
            // backup that follows opening, whichever comes first).
            saveLock.WriteFingerprint(WalLineage.Take(fileHandle!, pageSize), durable);
            fingerprintPending = !durable;
        }
        catch (Exception e) when (e is SqliteException or IOException)
        {
            // Nothing is lost: the log still holds every commit.
        }
    }

    // ---- Opening ----

    private void OpenDatabase(SaveOpenPurpose purpose, bool readOnlyForTests)
    {
        var header = SaveHeader.Read(Path);
        string? damage = header.Kind switch
        {
            SaveFileKind.NotADatabase => "it is not a database",
            SaveFileKind.Foreign => "it is another program's database",
            _ => null,
        };
        if (damage == null && saveLock.ReadOnlyDisk) RefuseStrangers(header);
        else if (damage == null) SetAsideStrangers(header);
        // SQLite writes whole pages: a file that ends inside one was cut short, though what is left may
        // still read as sound (a value missing its last byte is just another value). Only where no log
        // is left to finish a checkpoint.
        if (damage == null && header.Kind != SaveFileKind.Missing && header.PageSize > 0
            && new FileInfo(Path).Length % header.PageSize != 0 && !File.Exists(Path + "-wal"))
            damage = "the file was cut short: it ends inside a page";
        if (damage == null && header.Kind != SaveFileKind.Missing) damage = Inspect(readOnlyForTests);
        if (damage != null)
        {
            if (purpose == SaveOpenPurpose.Export)
                throw new SaveDamagedException($"The save '{Path}' is damaged ({damage}), so there is nothing to export. Start the game to keep it aside and begin anew, or restore a backup (--list-backups).");
            SetAside(damage);
            header = new SaveHeader(SaveFileKind.Missing, 0, false);
        }
        // A kill during the very first start can leave a file with no table or no entry yet: no game to export.
        if (purpose == SaveOpenPurpose.Export && (connection == null || Created || (entries.Count == 0 && UnreadableEntries == 0)))
            throw new SaveUnavailableException($"There is no save at '{Path}' yet: nothing to export.");
        // Read, and read only: no log is begun, no table made, no fingerprint kept.
        if (saveLock.ReadOnlyDisk)
        {
            if (connection == null) throw new SaveUnavailableException($"There is no save at '{Path}' yet: nothing to export.");
            return;
        }

        if (connection == null)
        {
            connection = OpenConnection(SaveSchema.ConnectionString(Path, SqliteOpenMode.ReadWriteCreate));
            Created = true;
        }

        // WAL with synchronous=FULL: a commit is one append to the log, synced to the disk before the
        // commit returns, so what the player was shown as saved survives a power cut too. A sync that
        // fails fails the commit, and SQLite forgets the transaction, as the game does.
        Execute("PRAGMA journal_mode=WAL");
        Execute("PRAGMA synchronous=FULL");
        Execute("PRAGMA wal_autocheckpoint=0");
        if (SaveSchema.ReadApplicationId(connection) != SaveSchema.ApplicationId)
        {
            // A new save (or an empty file that never got its table): create it in one step.
            using var tx = connection.BeginTransaction();
            Execute(SaveSchema.CreateTableSql, tx);
            // A pragma takes no parameters; the value is our own constant.
            Execute($"PRAGMA application_id={SaveSchema.ApplicationId.ToString(CultureInfo.InvariantCulture)}", tx);
            tx.Commit();
        }
        // The save is sound: let closing fold the log back into the file again.
        raw.sqlite3_db_config(connection.Handle, raw.SQLITE_DBCONFIG_NO_CKPT_ON_CLOSE, 0, out _);
        using (var cmd = connection.CreateCommand())
        {
            cmd.CommandText = "PRAGMA page_size";
            pageSize = Convert.ToInt32(cmd.ExecuteScalar(), CultureInfo.InvariantCulture);
        }
        fileHandle = File.OpenHandle(Path, FileMode.Open, FileAccess.Read, FileShare.ReadWrite | FileShare.Delete);
        Checkpoint(durable: purpose != SaveOpenPurpose.Play);

        upsert = connection.CreateCommand();
        upsert.CommandText =
            "INSERT INTO entry(key, kind, value) VALUES ($key, $kind, $value) " +
            "ON CONFLICT(key) DO UPDATE SET kind = excluded.kind, value = excluded.value";
        keyParam = upsert.Parameters.Add("$key", SqliteType.Text);
        kindParam = upsert.Parameters.Add("$kind", SqliteType.Integer);
        valueParam = upsert.Parameters.Add("$value", SqliteType.Integer);
        upsert.Prepare();
    }

    /// <summary>
    /// Files beside a sound save that SQLite would otherwise act on wrongly: a log written over another
    /// version of the file, an unreadable log, a rollback journal beside a save that never makes one.
    /// Each is kept under a name of its own, never deleted.
    /// </summary>
    private void SetAsideStrangers(SaveHeader header)
    {
        var verdict = WalLineage.Judge(Path, () => header.Kind == SaveFileKind.Missing ? null : saveLock.ReadFingerprint());
        if (verdict is WalLineage.Verdict.Foreign or WalLineage.Verdict.Unreadable)
        {
            string why = verdict == WalLineage.Verdict.Foreign ? "other-log" : "unreadable-log";
            string aside = SavePaths.Aside(Path + "-wal", why);
            File.Move(Path + "-wal", aside);
            if (File.Exists(Path + "-shm")) File.Move(Path + "-shm", aside + "-shm");
            FileSync.FolderOf(Path);
            SetAsideLogPath = aside;
            Console.Error.WriteLine(verdict == WalLineage.Verdict.Foreign
                ? $"Whetstone: the write-ahead log beside '{Path}' was written over another version of the save (was the save copied back by hand?); it was kept as '{aside}' and the save opens as it is."
                : $"Whetstone: the write-ahead log beside '{Path}' is not readable; it was kept as '{aside}'.");
        }
        if (header.WalMode && File.Exists(Path + "-journal"))
        {
            string aside = SavePaths.Aside(Path + "-journal", "stray");
            File.Move(Path + "-journal", aside);
            FileSync.FolderOf(Path);
            Console.Error.WriteLine($"Whetstone: a rollback journal beside '{Path}' does not belong to it; it was kept as '{aside}'.");
        }
    }

    /// <summary>What <see cref="SetAsideStrangers"/> would keep aside cannot be moved on a read-only disk, and SQLite would read it into the save.</summary>
    private void RefuseStrangers(SaveHeader header)
    {
        var verdict = WalLineage.Judge(Path, () => header.Kind == SaveFileKind.Missing ? null : saveLock.ReadFingerprint());
        if (verdict is WalLineage.Verdict.Foreign or WalLineage.Verdict.Unreadable || (header.WalMode && File.Exists(Path + "-journal")))
            throw new SaveUnavailableException($"The save '{Path}' is on a read-only disk beside a log or journal that does not belong to it, so it cannot be exported as it is. Copy the save's folder to a writable disk and export it from there.");
        if (verdict == WalLineage.Verdict.Belongs && !File.Exists(Path + "-shm"))
            throw new SaveUnavailableException($"The save '{Path}' is on a read-only disk with a log its last session left unfinished, which can only be read on a writable disk. Copy the save's folder to a writable disk and export it from there.");
    }

    /// <summary>
    /// Checks an existing file without writing to it, and loads its entries; the connection stays open
    /// for play. Returns null when it is a sound save (or an empty database), else what is wrong with it.
    /// </summary>
    private string? Inspect(bool readOnlyForTests)
    {
        SqliteConnection? db = null;
        bool hadLog = File.Exists(Path + "-wal");
        try
        {
            db = OpenConnection(saveLock.ReadOnlyDisk ? ReadOnlyDiskConnectionString()
                : SaveSchema.ConnectionString(Path, readOnlyForTests ? SqliteOpenMode.ReadOnly : SqliteOpenMode.ReadWrite));
            string check = SaveSchema.IntegrityCheck(db);
            if (check != "ok") return Close(db, "integrity check failed: " + check, hadLog);

            var schema = new List<(string Type, string Name, string? Sql)>();
            using (var cmd = db.CreateCommand())
            {
                cmd.CommandText = "SELECT type, name, sql FROM sqlite_schema";
                using var r = cmd.ExecuteReader();
                while (r.Read()) schema.Add((r.GetString(0), r.GetString(1), r.IsDBNull(2) ? null : r.GetString(2)));
            }
            int appId = SaveSchema.ReadApplicationId(db);
            if (schema.Count == 0 && appId == 0)
            {
                connection = db; // an empty database: nothing to lose
                Created = true;
                return null;
            }
            if (appId != SaveSchema.ApplicationId) return Close(db, "not a Whetstone save", hadLog);
            if (schema.Count != 1 || schema[0].Type != "table" || schema[0].Name != "entry" || schema[0].Sql != SaveSchema.CreateTableSql)
                return Close(db, "unexpected tables", hadLog);

            UnreadableEntries = LoadEntries(db, entries);
            connection = db;
            return null;
        }
        catch (SqliteException e) when (IsDamage(e))
        {
            entries.Clear();
            db?.Dispose();
            ForgetEmptyLog(hadLog);
            return FileFaults.Damage(e);
        }
        catch
        {
            db?.Dispose();
            throw;
        }
    }

    private string Close(SqliteConnection db, string why, bool hadLog)
    {
        db.Dispose();
        ForgetEmptyLog(hadLog);
        return why;
    }

    // Opening a file SQLite then found damaged may have left an empty log beside it; the file is left as it was found.
    private void ForgetEmptyLog(bool hadLog)
    {
        var log = new FileInfo(Path + "-wal");
        if (!hadLog && log.Exists && log.Length == 0) log.Delete();
    }

    /// <summary>
    /// A connection that holds the file exclusively from its first read, so a second copy of the game is
    /// refused whatever name it reaches the file by (a link, another spelling), and that leaves the file
    /// as it found it when closed before the save proved sound.
    /// </summary>
    private SqliteConnection OpenConnection(string connectionString)
    {
        var db = new SqliteConnection(connectionString);
        try
        {
            db.Open();
            // SQLite opens a file it may not write read-only without a word; playing on it would save nothing.
            if (raw.sqlite3_db_readonly(db.Handle, "main") == 1 && !saveLock.ReadOnlyDisk)
                throw new SaveUnavailableException(Phrases.SaveIsReadOnly, [Path]);
            raw.sqlite3_db_config(db.Handle, raw.SQLITE_DBCONFIG_NO_CKPT_ON_CLOSE, 1, out _);
            using var cmd = db.CreateCommand();
            // Nothing can write on a read-only disk, and SQLite can take no exclusive hold there.
            cmd.CommandText = saveLock.ReadOnlyDisk ? "SELECT 1" : "PRAGMA locking_mode=EXCLUSIVE";
            cmd.ExecuteNonQuery();
            cmd.CommandText = "SELECT count(*) FROM sqlite_schema";
            cmd.ExecuteScalar();
            return db;
        }
        catch (SqliteException e) when (e.SqliteErrorCode is raw.SQLITE_BUSY or raw.SQLITE_LOCKED)
        {
            db.Dispose();
            throw new SaveInUseException(Phrases.SaveInUseUnderAnotherName, Path);
        }
        catch
        {
            db.Dispose();
            throw;
        }
    }

    // Damage is what the file holds; a busy or unreadable file is a different problem and is never moved.
    private static bool IsDamage(SqliteException e) =>
        e.SqliteErrorCode is raw.SQLITE_CORRUPT or raw.SQLITE_NOTADB or raw.SQLITE_FORMAT;

    /// <summary>Loads every readable entry; returns how many rows hold no kind or no value and were left out.</summary>
    private static int LoadEntries(SqliteConnection db, Dictionary<string, Entry> into)
    {
        using var cmd = db.CreateCommand();
        cmd.CommandText = "SELECT key, kind, value FROM entry";
        using var r = cmd.ExecuteReader();
        int unreadable = 0;
        while (r.Read())
        {
            // Only a file edited past its own checks holds these: such a row is no value at all (not a 0),
            // and the game reads its key's default, as for a key never saved.
            if (r.IsDBNull(0) || r.IsDBNull(1) || r.IsDBNull(2)
                || r.GetFieldType(0) != typeof(string) || r.GetFieldType(1) != typeof(long) || r.GetFieldType(2) != typeof(long)
                || r.GetInt64(1) is not (0 or 1) || r.GetInt64(2) is < int.MinValue or > int.MaxValue)
            {
                unreadable++;
                continue;
            }
            into[r.GetString(0)] = new Entry((SaveValueKind)r.GetInt64(1), (int)r.GetInt64(2));
        }
        return unreadable;
    }

    private void SetAside(string damage)
    {
        entries.Clear();
        string aside = SavePaths.Aside(Path, "damaged");
        SavePaths.MoveWithCompanions(Path, aside);
        DamagedCopyPath = aside;
        Console.Error.WriteLine($"Whetstone: the save '{Path}' is damaged ({damage}); it was moved to '{aside}' and a new save was started.");
    }

    // SQLite can make no shared memory file on a read-only disk. A save with no log is the whole, unchanging
    // file there; one with a log is read with the shared memory its last session left beside it.
    private string ReadOnlyDiskConnectionString() => new FileInfo(Path + "-wal") is { Exists: true, Length: > 0 }
        ? SaveSchema.ConnectionString(Path, SqliteOpenMode.ReadOnly)
        : SaveSchema.ConnectionString(new Uri(Path).AbsoluteUri + "?immutable=1", SqliteOpenMode.ReadOnly);

    private void Execute(string sql, SqliteTransaction? tx = null)
    {
        using var cmd = Db.CreateCommand();
        cmd.CommandText = sql;
        cmd.Transaction = tx;
        cmd.ExecuteNonQuery();
    }

    private static SaveUnavailableException Unavailable(string save, SqliteException e) => FileFaults.Of(e) switch
    {
        SaveFault.DiskFull => new(Phrases.SaveDiskFull, [save], e),
        SaveFault.ReadOnly => new(Phrases.SaveNotWritable, [save, FileFaults.Words(e)], e),
        _ => new(Phrases.SaveNotOpenedDisk, [save, FileFaults.Words(e)], e),
    };
}
