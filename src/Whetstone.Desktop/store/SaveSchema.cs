using System.Globalization;
using Microsoft.Data.Sqlite;

namespace Whetstone.Desktop.Store;

/// <summary>
/// What makes a database file a save: its mark, its one table, and how the game reaches and checks it.
/// The save itself, its backups and a restore's copy all go by these.
/// </summary>
internal static class SaveSchema
{
    // Marks the file as a Whetstone save in the database header ("WHTS").
    public const int ApplicationId = 0x57485453;

    // Floats are kept as their 32-bit pattern: SQLite turns a NaN REAL into NULL, and the bits
    // round-trip every float exactly. STRICT and the checks keep every row readable as (kind, int32).
    public const string CreateTableSql =
        "CREATE TABLE entry(" +
        "key TEXT NOT NULL PRIMARY KEY, " +
        "kind INTEGER NOT NULL CHECK (kind IN (0, 1)), " +
        "value INTEGER NOT NULL CHECK (value BETWEEN -2147483648 AND 2147483647)" +
        ") STRICT, WITHOUT ROWID";

    public static string ConnectionString(string path, SqliteOpenMode mode) => new SqliteConnectionStringBuilder
    {
        DataSource = path,
        Mode = mode,
        // The file must really close on Dispose so that the next copy of the game can open it.
        Pooling = false,
        // A save held by another copy is refused at once rather than waited for.
        DefaultTimeout = 1,
    }.ToString();

    /// <summary>"ok", or the first thing SQLite's integrity check found, short enough for one line.</summary>
    public static string IntegrityCheck(SqliteConnection db)
    {
        using var cmd = db.CreateCommand();
        cmd.CommandText = "PRAGMA integrity_check(1)";
        string found = Convert.ToString(cmd.ExecuteScalar(), CultureInfo.InvariantCulture) ?? "";
        // The first line only names the database ("*** in database main ***").
        string first = found.Split('\n').Select(l => l.Trim()).FirstOrDefault(l => l.Length > 0 && !l.StartsWith("***", StringComparison.Ordinal)) ?? "no detail";
        return first == "ok" ? first : first.Length <= 60 ? first : first[..60] + "…";
    }

    public static int ReadApplicationId(SqliteConnection db)
    {
        using var cmd = db.CreateCommand();
        cmd.CommandText = "PRAGMA application_id";
        return Convert.ToInt32(cmd.ExecuteScalar(), CultureInfo.InvariantCulture);
    }
}
