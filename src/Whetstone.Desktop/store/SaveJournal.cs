using Microsoft.Data.Sqlite;

namespace Whetstone.Desktop.Store;

/// <summary>
/// The entries in memory and the transaction that carries their writes to the file. Each write goes
/// into the open transaction at once, and what its key held before is remembered, so an operation the
/// file refuses is undone in memory too and memory never runs ahead of the disk.
/// </summary>
internal sealed class SaveJournal(SqliteConnection connection, Dictionary<string, SaveEntry> entries) : IDisposable
{
    // What each key held before the first write of the open operation (null: it was missing).
    private readonly Dictionary<string, SaveEntry?> before = new(StringComparer.Ordinal);
    private SqliteCommand? upsert;
    private SqliteParameter? keyParam, kindParam, valueParam;
    private SqliteTransaction? transaction;
    private SqliteException? failedWrite;

    /// <summary>Readies the one statement every write runs; a save that is only read never needs it.</summary>
    public void PrepareWrites()
    {
        upsert = connection.CreateCommand();
        upsert.CommandText =
            "INSERT INTO entry(key, kind, value) VALUES ($key, $kind, $value) " +
            "ON CONFLICT(key) DO UPDATE SET kind = excluded.kind, value = excluded.value";
        keyParam = upsert.Parameters.Add("$key", SqliteType.Text);
        kindParam = upsert.Parameters.Add("$kind", SqliteType.Integer);
        valueParam = upsert.Parameters.Add("$value", SqliteType.Integer);
        upsert.Prepare();
    }

    public void Write(string key, SaveEntry entry)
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

    /// <summary>Empties the save, in the file and in memory, as writes of the open operation.</summary>
    public void RemoveAll()
    {
        try
        {
            EnsureTransaction();
            using var wipe = connection.CreateCommand();
            wipe.Transaction = transaction;
            wipe.CommandText = "DELETE FROM entry";
            wipe.ExecuteNonQuery();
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
    }

    /// <summary>
    /// Lands the open operation's writes in one transaction, <paramref name="beforeLanding"/> run first;
    /// false when there were none. What the file refused is thrown, the operation still open for
    /// <see cref="Rollback"/>.
    /// </summary>
    public bool Commit(Action beforeLanding)
    {
        if (transaction == null && failedWrite == null)
        {
            before.Clear();
            return false;
        }
        if (failedWrite != null) throw failedWrite;
        beforeLanding();
        transaction!.Commit();
        transaction.Dispose();
        transaction = null;
        before.Clear();
        return true;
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

    public void Dispose()
    {
        upsert?.Dispose();
        upsert = null;
    }

    private void Remember(string key)
    {
        if (!before.ContainsKey(key)) before[key] = entries.TryGetValue(key, out var old) ? old : null;
    }

    private void EnsureTransaction()
    {
        if (transaction != null) return;
        transaction = connection.BeginTransaction();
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
}
