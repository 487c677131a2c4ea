using System.Globalization;
using Microsoft.Data.Sqlite;
using SQLitePCL;
using Whetstone.Text;

namespace Whetstone.Desktop.Store;

/// <summary>
/// Opens the save file for play, or for an import or export: checks it without writing to it, keeps
/// aside whatever cannot be trusted (a damaged file, a log or journal that does not belong to it) and
/// loads its entries. A sound save is left with one connection, held exclusively and set up for play.
/// </summary>
internal sealed class SaveOpening
{
    private readonly string path;
    private readonly SaveLock saveLock;
    // Makes each connection from its connection string, not yet open.
    private readonly Func<string, SqliteConnection> connect;

    private SaveOpening(string path, SaveLock saveLock, Func<string, SqliteConnection> connect)
    {
        this.path = path;
        this.saveLock = saveLock;
        this.connect = connect;
    }

    /// <summary>The connection play goes on through; on a read-only disk one that only reads.</summary>
    public SqliteConnection Connection => connection!;

    private SqliteConnection? connection;

    /// <summary>Every readable entry of the save.</summary>
    public Dictionary<string, SaveEntry> Entries { get; } = new(StringComparer.Ordinal);

    /// <summary>Where a damaged save was moved to, or null.</summary>
    public string? DamagedCopyPath { get; private set; }

    /// <summary>Where a write-ahead log that did not belong to the save was kept, or null.</summary>
    public string? SetAsideLogPath { get; private set; }

    /// <summary>True when the file did not exist (or held nothing) and a new save was started.</summary>
    public bool Created { get; private set; }

    /// <summary>Entries the file holds that the game cannot read (no value or no kind); they stay in the file.</summary>
    public int UnreadableEntries { get; private set; }

    /// <summary>
    /// Opens the save at <paramref name="path"/> (canonical, its lock held). What cannot be used throws,
    /// with nothing of the save lost and no connection left open.
    /// </summary>
    public static SaveOpening Open(string path, SaveLock saveLock, SaveOpenPurpose purpose, Func<string, SqliteConnection> connect)
    {
        var opening = new SaveOpening(path, saveLock, connect);
        try
        {
            opening.OpenDatabase(purpose);
            return opening;
        }
        catch
        {
            opening.connection?.Dispose();
            throw;
        }
    }

    private void OpenDatabase(SaveOpenPurpose purpose)
    {
        var header = SaveHeader.Read(path);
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
            && new FileInfo(path).Length % header.PageSize != 0 && !File.Exists(path + "-wal"))
            damage = "the file was cut short: it ends inside a page";
        if (damage == null && header.Kind != SaveFileKind.Missing) damage = Inspect();
        if (damage != null)
        {
            if (purpose == SaveOpenPurpose.Export)
                throw new SaveDamagedException($"The save '{path}' is damaged ({damage}), so there is nothing to export. Start the game to keep it aside and begin anew, or restore a backup (--list-backups).");
            SetAside(damage);
        }
        // A kill during the very first start can leave a file with no table or no entry yet: no game to export.
        if (purpose == SaveOpenPurpose.Export && (connection == null || Created || (Entries.Count == 0 && UnreadableEntries == 0)))
            throw new SaveUnavailableException($"There is no save at '{path}' yet: nothing to export.");
        // Read, and read only: no log is begun, no table made, no fingerprint kept.
        if (saveLock.ReadOnlyDisk)
        {
            if (connection == null) throw new SaveUnavailableException($"There is no save at '{path}' yet: nothing to export.");
            return;
        }

        if (connection == null)
        {
            connection = OpenConnection(SaveSchema.ConnectionString(path, SqliteOpenMode.ReadWriteCreate));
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
    }

    /// <summary>
    /// Files beside a sound save that SQLite would otherwise act on wrongly: a log written over another
    /// version of the file, an unreadable log, a rollback journal beside a save that never makes one.
    /// Each is kept under a name of its own, never deleted.
    /// </summary>
    private void SetAsideStrangers(SaveHeader header)
    {
        var verdict = WalLineage.Judge(path, () => header.Kind == SaveFileKind.Missing ? null : saveLock.ReadFingerprint());
        if (verdict is WalLineage.Verdict.Foreign or WalLineage.Verdict.Unreadable)
        {
            string why = verdict == WalLineage.Verdict.Foreign ? "other-log" : "unreadable-log";
            string aside = SavePaths.Aside(path + "-wal", why);
            File.Move(path + "-wal", aside);
            if (File.Exists(path + "-shm")) File.Move(path + "-shm", aside + "-shm");
            FileSync.FolderOf(path);
            SetAsideLogPath = aside;
            Console.Error.WriteLine(verdict == WalLineage.Verdict.Foreign
                ? $"Whetstone: the write-ahead log beside '{path}' was written over another version of the save (was the save copied back by hand?); it was kept as '{aside}' and the save opens as it is."
                : $"Whetstone: the write-ahead log beside '{path}' is not readable; it was kept as '{aside}'.");
        }
        if (header.WalMode && File.Exists(path + "-journal"))
        {
            string aside = SavePaths.Aside(path + "-journal", "stray");
            File.Move(path + "-journal", aside);
            FileSync.FolderOf(path);
            Console.Error.WriteLine($"Whetstone: a rollback journal beside '{path}' does not belong to it; it was kept as '{aside}'.");
        }
    }

    /// <summary>What <see cref="SetAsideStrangers"/> would keep aside cannot be moved on a read-only disk, and SQLite would read it into the save.</summary>
    private void RefuseStrangers(SaveHeader header)
    {
        var verdict = WalLineage.Judge(path, () => header.Kind == SaveFileKind.Missing ? null : saveLock.ReadFingerprint());
        if (verdict is WalLineage.Verdict.Foreign or WalLineage.Verdict.Unreadable || (header.WalMode && File.Exists(path + "-journal")))
            throw new SaveUnavailableException($"The save '{path}' is on a read-only disk beside a log or journal that does not belong to it, so it cannot be exported as it is. Copy the save's folder to a writable disk and export it from there.");
        if (verdict == WalLineage.Verdict.Belongs && !File.Exists(path + "-shm"))
            throw new SaveUnavailableException($"The save '{path}' is on a read-only disk with a log its last session left unfinished, which can only be read on a writable disk. Copy the save's folder to a writable disk and export it from there.");
    }

    /// <summary>
    /// Checks an existing file without writing to it, and loads its entries; the connection stays open
    /// for play. Returns null when it is a sound save (or an empty database), else what is wrong with it.
    /// </summary>
    private string? Inspect()
    {
        SqliteConnection? db = null;
        bool hadLog = File.Exists(path + "-wal");
        try
        {
            db = OpenConnection(saveLock.ReadOnlyDisk ? ReadOnlyDiskConnectionString()
                : SaveSchema.ConnectionString(path, SqliteOpenMode.ReadWrite));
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

            UnreadableEntries = LoadEntries(db, Entries);
            connection = db;
            return null;
        }
        catch (SqliteException e) when (IsDamage(e))
        {
            Entries.Clear();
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
        var log = new FileInfo(path + "-wal");
        if (!hadLog && log.Exists && log.Length == 0) log.Delete();
    }

    /// <summary>
    /// A connection that holds the file exclusively from its first read, so a second copy of the game is
    /// refused whatever name it reaches the file by (a link, another spelling), and that leaves the file
    /// as it found it when closed before the save proved sound.
    /// </summary>
    private SqliteConnection OpenConnection(string connectionString)
    {
        var db = connect(connectionString);
        try
        {
            db.Open();
            // SQLite opens a file it may not write read-only without a word; playing on it would save nothing.
            if (raw.sqlite3_db_readonly(db.Handle, "main") == 1 && !saveLock.ReadOnlyDisk)
                throw new SaveUnavailableException(Phrases.SaveIsReadOnly, [path]);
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
            throw new SaveInUseException(Phrases.SaveInUseUnderAnotherName, path);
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
    private static int LoadEntries(SqliteConnection db, Dictionary<string, SaveEntry> into)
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
            into[r.GetString(0)] = new SaveEntry((SaveValueKind)r.GetInt64(1), (int)r.GetInt64(2));
        }
        return unreadable;
    }

    private void SetAside(string damage)
    {
        Entries.Clear();
        string aside = SavePaths.Aside(path, "damaged");
        SavePaths.MoveWithCompanions(path, aside);
        DamagedCopyPath = aside;
        Console.Error.WriteLine($"Whetstone: the save '{path}' is damaged ({damage}); it was moved to '{aside}' and a new save was started.");
    }

    // SQLite can make no shared memory file on a read-only disk. A save with no log is the whole, unchanging
    // file there; one with a log is read with the shared memory its last session left beside it.
    private string ReadOnlyDiskConnectionString() => new FileInfo(path + "-wal") is { Exists: true, Length: > 0 }
        ? SaveSchema.ConnectionString(path, SqliteOpenMode.ReadOnly)
        : SaveSchema.ConnectionString(new Uri(path).AbsoluteUri + "?immutable=1", SqliteOpenMode.ReadOnly);

    private void Execute(string sql, SqliteTransaction? tx = null)
    {
        using var cmd = connection!.CreateCommand();
        cmd.CommandText = sql;
        cmd.Transaction = tx;
        cmd.ExecuteNonQuery();
    }
}
