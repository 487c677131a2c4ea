using Whetstone.Platform;

namespace Whetstone.Desktop.Store;

/// <summary>A save that another running copy of the game holds open.</summary>
public sealed class SaveInUseException(string message) : Exception(message);

/// <summary>
/// The settings store on disk: one SQLite database file. (Placeholder API; the real store replaces the bodies.)
/// </summary>
public sealed class SqliteSettingsStore : ISettingsStore, IDisposable
{
    private SqliteSettingsStore(string path) => Path = path;

    public string Path { get; }

    /// <summary>Set when the save had to be moved aside as damaged; shown to the player once.</summary>
    public string? Notice { get; private set; }

    /// <summary>Opens (or creates) the save at <paramref name="path"/>. Throws <see cref="SaveInUseException"/> if another copy holds it.</summary>
    public static SqliteSettingsStore Open(string path) => throw new NotImplementedException();

    /// <summary>The default save path: the per-user data folder, Whetstone/save.db.</summary>
    public static string DefaultPath() =>
        System.IO.Path.Combine(Environment.GetFolderPath(Environment.SpecialFolder.LocalApplicationData), "Whetstone", "save.db");

    public int GetInt(string key, int defaultValue) => throw new NotImplementedException();
    public float GetFloat(string key, float defaultValue) => throw new NotImplementedException();
    public bool HasKey(string key) => throw new NotImplementedException();
    public void SetInt(string key, int value) => throw new NotImplementedException();
    public void SetFloat(string key, float value) => throw new NotImplementedException();
    public void Commit() => throw new NotImplementedException();
    public void Dispose() { }
}
