/*
 * Provides the stores the benchmarks run on. BenchSave writes a complete save database into a
 * folder of its own and deletes it on Dispose; SwappableStore lets a game built once read from a
 * newly opened store in each iteration.
 */
using Microsoft.Data.Sqlite;
using Whetstone.Desktop.Store;
using Whetstone.Platform;

namespace Whetstone.Bench;

/// <summary>A save on disk holding every one of the game's entries, as after long play.</summary>
internal sealed class BenchSave : IDisposable
{
    public BenchSave()
    {
        // A new GUID for each instance keeps runs from sharing or deleting each other's save.
        Folder = System.IO.Path.Combine(System.IO.Path.GetTempPath(), "whetstone-bench", Guid.NewGuid().ToString("N"));
        SavePath = System.IO.Path.Combine(Folder, "save.db");
        using var store = SqliteSettingsStore.Open(SavePath);
        foreach (var e in SaveCatalog.Entries)
        {
            if (e.Kind == SaveValueKind.Float) store.SetFloat(e.Key, 0.5f);
            else store.SetInt(e.Key, e.Key == "language" ? LanguageCodes.Korean : e.Max);
        }
        store.Commit();
        // Checked after the commit: a missing entry would make the benchmarks measure a smaller
        // save than they claim.
        if (store.Count != SaveCatalog.Entries.Count) throw new InvalidOperationException("the bench save is incomplete");
    }

    public string Folder { get; }
    public string SavePath { get; }

    public void Dispose()
    {
        // Pooled connections keep the database file open after their store is closed, and Windows
        // refuses to delete an open file.
        SqliteConnection.ClearAllPools();
        Directory.Delete(Folder, recursive: true);
    }
}

/// <summary>Passes everything to a store that a benchmark can swap between iterations.</summary>
internal sealed class SwappableStore : ISettingsStore
{
    /// <summary>
    /// Must be set before the first read or write, as the calls below go straight to it.
    /// </summary>
    public ISettingsStore Inner { get; set; } = null!;
    public int GetInt(string key, int defaultValue) => Inner.GetInt(key, defaultValue);
    public float GetFloat(string key, float defaultValue) => Inner.GetFloat(key, defaultValue);
    public bool HasKey(string key) => Inner.HasKey(key);
    public SaveValueKind? KindOf(string key) => Inner.KindOf(key);
    public void SetInt(string key, int value) => Inner.SetInt(key, value);
    public void SetFloat(string key, float value) => Inner.SetFloat(key, value);
    public void Commit() => Inner.Commit();
    public void Rollback() => Inner.Rollback();
}
