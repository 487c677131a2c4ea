using Microsoft.Data.Sqlite;
using SQLitePCL;
using Whetstone.Desktop.Store;

namespace Whetstone.Tests.Store;

/// <summary>
/// Opens saves through connections the test keeps hold of: to make the file refuse writes as a full or
/// read-only disk would, or to close a save as a killed game leaves it. With <paramref name="readOnly"/>
/// SQLite may only read the file, as when the file itself is read-only.
/// </summary>
internal sealed class ConnectionTap(bool readOnly = false)
{
    /// <summary>The connection the last save opened plays on.</summary>
    public SqliteConnection Connection => last ?? throw new InvalidOperationException("no save was opened through this tap");

    private SqliteConnection? last;

    public SqliteSettingsStore Open(string path, SaveOpenPurpose purpose = SaveOpenPurpose.Play) =>
        SqliteSettingsStore.Open(path, purpose, Connect);

    public void Pragma(string pragma)
    {
        using var cmd = Connection.CreateCommand();
        cmd.CommandText = "PRAGMA " + pragma;
        cmd.ExecuteNonQuery();
    }

    public long Scalar(string pragma)
    {
        using var cmd = Connection.CreateCommand();
        cmd.CommandText = "PRAGMA " + pragma;
        return (long)cmd.ExecuteScalar()!;
    }

    /// <summary>Closes <paramref name="store"/> as a killed process would leave it: the log still beside it, not folded back.</summary>
    public void CloseAsIfKilled(SqliteSettingsStore store)
    {
        raw.sqlite3_db_config(Connection.Handle, raw.SQLITE_DBCONFIG_NO_CKPT_ON_CLOSE, 1, out _);
        store.Dispose();
    }

    private SqliteConnection Connect(string connectionString)
    {
        if (readOnly) connectionString = new SqliteConnectionStringBuilder(connectionString) { Mode = SqliteOpenMode.ReadOnly }.ToString();
        return last = new SqliteConnection(connectionString);
    }
}
