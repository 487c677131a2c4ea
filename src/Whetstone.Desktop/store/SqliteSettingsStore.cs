using System.Globalization;
using Microsoft.Data.Sqlite;
using Whetstone.Platform;

namespace Whetstone.Desktop.Store;

/// <summary>A save that another running copy of the game holds open.</summary>
public sealed class SaveInUseException(string message) : Exception(message);

/// <summary>
/// The settings store on disk: one SQLite database file in WAL mode.
/// Every entry is read into memory when the save opens, so reads never touch the disk. Writes go
/// straight into an open transaction, and <see cref="Commit"/> lands all of one operation's writes
/// at once: a crash leaves each operation wholly saved or wholly absent, never half of it.
/// </summary>
public sealed class SqliteSettingsStore : ISettingsStore, IDisposable
{
    // Marks the file as a Whetstone save in the database header ("WHTS").
    internal const int ApplicationId = 0x57485453;

    // Floats are kept as their 32-bit pattern: SQLite turns a NaN REAL into NULL, and the bits
    // round-trip every float exactly. STRICT and the checks keep every row readable as (kind, int32).
    internal const string CreateTableSql =
        "CREATE TABLE entry(" +
        "key TEXT NOT NULL PRIMARY KEY, " +
        "kind INTEGER NOT NULL CHECK (kind IN (0, 1)), " +
        "value INTEGER NOT NULL CHECK (value BETWEEN -2147483648 AND 2147483647)" +
        ") STRICT, WITHOUT ROWID";

    internal readonly record struct Entry(SaveValueKind Kind, int Bits);

    private readonly Dictionary<string, Entry> entries = new(StringComparer.Ordinal);
    private readonly FileStream lockFile;
    private SqliteConnection? connection;
    private SqliteCommand? upsert;
    private SqliteParameter? keyParam, kindParam, valueParam;
    private SqliteTransaction? transaction;

    private SqliteSettingsStore(string path, FileStream lockFile)
    {
        Path = path;
        this.lockFile = lockFile;
    }

    public string Path { get; }

    /// <summary>Set when the save had to be moved aside as damaged; shown to the player once.</summary>
    public string? Notice { get; private set; }

    /// <summary>Where a damaged save was moved to, or null.</summary>
    public string? DamagedCopyPath { get; private set; }

    /// <summary>Number of entries in the save.</summary>
    public int Count => entries.Count;

    /// <summary>Opens (or creates) the save at <paramref name="path"/>. Throws <see cref="SaveInUseException"/> if another copy holds it.</summary>
    public static SqliteSettingsStore Open(string path)
    {
        path = System.IO.Path.GetFullPath(path);
        var folder = System.IO.Path.GetDirectoryName(path);
        if (!string.IsNullOrEmpty(folder)) Directory.CreateDirectory(folder);

        var lockFile = AcquireLock(path);
        var store = new SqliteSettingsStore(path, lockFile);
        try
        {
            store.OpenDatabase();
            return store;
        }
        catch
        {
            store.Dispose();
            throw;
        }
    }

    /// <summary>The default save path: the per-user data folder, Whetstone/save.db.</summary>
    public static string DefaultPath() =>
        System.IO.Path.Combine(Environment.GetFolderPath(Environment.SpecialFolder.LocalApplicationData), "Whetstone", "save.db");

    public int GetInt(string key, int defaultValue) =>
        entries.TryGetValue(key, out var e) && e.Kind == SaveValueKind.Int ? e.Bits : defaultValue;

    public float GetFloat(string key, float defaultValue) =>
        entries.TryGetValue(key, out var e) && e.Kind == SaveValueKind.Float ? BitConverter.Int32BitsToSingle(e.Bits) : defaultValue;

    public bool HasKey(string key) => entries.ContainsKey(key);

    public SaveValueKind? KindOf(string key) => entries.TryGetValue(key, out var e) ? e.Kind : null;

    public void SetInt(string key, int value) => Write(key, new Entry(SaveValueKind.Int, value));

    public void SetFloat(string key, float value) => Write(key, new Entry(SaveValueKind.Float, BitConverter.SingleToInt32Bits(value)));

    /// <summary>Makes every write since the last commit durable, as one transaction. Costs nothing when there were none.</summary>
    public void Commit()
    {
        if (transaction == null) return;
        try
        {
            transaction.Commit();
        }
        catch
        {
            // The writes are gone from the file; make memory agree with it again before reporting.
            Rollback();
            throw;
        }
        transaction.Dispose();
        transaction = null;
    }

    /// <summary>Abandons the writes since the last commit, in the file and in memory.</summary>
    public void Rollback()
    {
        if (transaction == null) return;
        AbandonTransaction();
        ReloadEntries();
    }

    /// <summary>Closes the save. Writes that were never committed are rolled back.</summary>
    public void Dispose()
    {
        AbandonTransaction();
        upsert?.Dispose();
        upsert = null;
        connection?.Dispose();
        connection = null;
        lockFile.Dispose();
    }

    /// <summary>A copy of every entry, for export.</summary>
    internal IReadOnlyList<KeyValuePair<string, Entry>> Snapshot() => entries.ToList();

    /// <summary>Replaces the whole save with <paramref name="replacement"/> in one committed transaction.</summary>
    internal void ReplaceAll(IReadOnlyList<KeyValuePair<string, Entry>> replacement)
    {
        EnsureTransaction();
        try
        {
            using (var wipe = Db.CreateCommand())
            {
                wipe.Transaction = transaction;
                wipe.CommandText = "DELETE FROM entry";
                wipe.ExecuteNonQuery();
            }
            entries.Clear();
            foreach (var (key, entry) in replacement) Write(key, entry);
        }
        catch
        {
            Rollback();
            throw;
        }
        Commit();
    }

    private SqliteConnection Db => connection ?? throw new ObjectDisposedException(nameof(SqliteSettingsStore));

    private void Write(string key, Entry entry)
    {
        ArgumentNullException.ThrowIfNull(key);
        EnsureTransaction();
        keyParam!.Value = key;
        kindParam!.Value = (int)entry.Kind;
        valueParam!.Value = entry.Bits;
        upsert!.ExecuteNonQuery();
        // Memory follows the file only once the row is in the transaction.
        entries[key] = entry;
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
        if (transaction == null) return;
        try
        {
            transaction.Rollback();
        }
        catch (Exception)
        {
            // A failed commit may already have ended the transaction; there is nothing left to undo.
        }
        transaction.Dispose();
        transaction = null;
    }

    // ---- Opening ----

    private static FileStream AcquireLock(string path)
    {
        string lockPath = path + ".lock";
        try
        {
            // An exclusive OS lock on a file beside the save: the system drops it when the process
            // ends, however it ends, so a crash never leaves the save locked.
            return new FileStream(lockPath, FileMode.OpenOrCreate, FileAccess.ReadWrite, FileShare.None);
        }
        catch (IOException e) when (File.Exists(lockPath))
        {
            throw new SaveInUseException(
                $"The save '{path}' is already open in another running copy of Whetstone. Close that copy and start again. ({e.Message})");
        }
    }

    private void OpenDatabase()
    {
        string? damage = File.Exists(Path) ? Inspect() : null;
        if (damage != null)
        {
            entries.Clear();
            SetAside(damage);
        }

        connection = new SqliteConnection(ConnectionString(SqliteOpenMode.ReadWriteCreate));
        connection.Open();
        // WAL with synchronous=NORMAL: a commit is one append to the log, atomic and safe when the
        // process dies; only a power cut can lose the last few commits, never tear one.
        Execute("PRAGMA journal_mode=WAL");
        Execute("PRAGMA synchronous=NORMAL");
        if (ReadApplicationId(connection) != ApplicationId)
        {
            // A new save (or an empty file that never got its table): create it in one step.
            using var tx = connection.BeginTransaction();
            Execute(CreateTableSql, tx);
            // A pragma takes no parameters; the value is our own constant.
            Execute($"PRAGMA application_id={ApplicationId.ToString(CultureInfo.InvariantCulture)}", tx);
            tx.Commit();
        }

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
    /// Checks an existing file without writing to it, and loads its entries.
    /// Returns null when it is a sound save (or an empty database), else what is wrong with it.
    /// </summary>
    private string? Inspect()
    {
        try
        {
            // Read-only, so a file that turns out to be damaged is left exactly as found.
            using var db = new SqliteConnection(ConnectionString(SqliteOpenMode.ReadOnly));
            db.Open();

            string check = QuickCheck(db);
            if (check != "ok") return "integrity check failed: " + check;

            var schema = new List<(string Type, string Name, string? Sql)>();
            using (var cmd = db.CreateCommand())
            {
                cmd.CommandText = "SELECT type, name, sql FROM sqlite_schema";
                using var r = cmd.ExecuteReader();
                while (r.Read()) schema.Add((r.GetString(0), r.GetString(1), r.IsDBNull(2) ? null : r.GetString(2)));
            }
            int appId = ReadApplicationId(db);
            if (schema.Count == 0 && appId == 0) return null; // an empty database: nothing to lose
            if (appId != ApplicationId) return "not a Whetstone save";
            if (schema.Count != 1 || schema[0].Type != "table" || schema[0].Name != "entry" || schema[0].Sql != CreateTableSql)
                return "unexpected tables";

            LoadEntries(db, entries);
            return null;
        }
        catch (SqliteException e) when (IsDamage(e))
        {
            entries.Clear();
            return e.Message;
        }
        catch (InvalidDataException e)
        {
            entries.Clear();
            return e.Message;
        }
    }

    private static string QuickCheck(SqliteConnection db)
    {
        using var cmd = db.CreateCommand();
        cmd.CommandText = "PRAGMA quick_check";
        using var r = cmd.ExecuteReader();
        var lines = new List<string>();
        while (r.Read() && lines.Count < 3) lines.Add(r.GetString(0));
        return string.Join("; ", lines);
    }

    // Damage is what the file holds; a busy or unreadable file is a different problem and is never moved.
    private static bool IsDamage(SqliteException e) =>
        e.SqliteErrorCode is SQLitePCL.raw.SQLITE_CORRUPT or SQLitePCL.raw.SQLITE_NOTADB or SQLitePCL.raw.SQLITE_FORMAT;

    private static void LoadEntries(SqliteConnection db, Dictionary<string, Entry> into)
    {
        using var cmd = db.CreateCommand();
        cmd.CommandText = "SELECT key, kind, value FROM entry";
        using var r = cmd.ExecuteReader();
        while (r.Read())
        {
            long kind = r.GetInt64(1), value = r.GetInt64(2);
            if (kind is not (0 or 1) || value < int.MinValue || value > int.MaxValue)
                throw new InvalidDataException($"an entry holds an impossible value ({r.GetString(0)})");
            into[r.GetString(0)] = new Entry((SaveValueKind)kind, (int)value);
        }
    }

    private void ReloadEntries()
    {
        entries.Clear();
        if (connection != null) LoadEntries(connection, entries);
    }

    private void SetAside(string damage)
    {
        string stamp = DateTime.Now.ToString("yyyyMMdd-HHmmss", CultureInfo.InvariantCulture);
        string aside = Path + ".damaged-" + stamp;
        for (int n = 2; File.Exists(aside); n++) aside = Path + ".damaged-" + stamp + "-" + n.ToString(CultureInfo.InvariantCulture);

        // The companions first: a -wal left beside a fresh save would be replayed into it.
        foreach (var suffix in new[] { "-wal", "-shm", "-journal" })
        {
            if (File.Exists(Path + suffix)) File.Move(Path + suffix, aside + suffix);
        }
        File.Move(Path, aside);

        DamagedCopyPath = aside;
        Notice = "The save could not be read, so a new game was started. The old file was kept as " +
                 System.IO.Path.GetFileName(aside) + ".";
        Console.Error.WriteLine($"Whetstone: the save '{Path}' is damaged ({damage}); it was moved to '{aside}' and a new save was started.");
    }

    private string ConnectionString(SqliteOpenMode mode) => new SqliteConnectionStringBuilder
    {
        DataSource = Path,
        Mode = mode,
        // The file must really close on Dispose so that the next copy of the game can open it.
        Pooling = false,
    }.ToString();

    private static int ReadApplicationId(SqliteConnection db)
    {
        using var cmd = db.CreateCommand();
        cmd.CommandText = "PRAGMA application_id";
        return Convert.ToInt32(cmd.ExecuteScalar(), CultureInfo.InvariantCulture);
    }

    private void Execute(string sql, SqliteTransaction? tx = null)
    {
        using var cmd = Db.CreateCommand();
        cmd.CommandText = sql;
        cmd.Transaction = tx;
        cmd.ExecuteNonQuery();
    }
}
