namespace Whetstone.Platform;

/// <summary>
/// Persistent key-value settings: int and float values under text keys, with a default on every read.
/// Writes land at once in the store's pending operation; <see cref="Commit"/> makes them durable together.
/// </summary>
public interface ISettingsStore
{
    int GetInt(string key, int defaultValue);
    float GetFloat(string key, float defaultValue);
    bool HasKey(string key);

    /// <summary>How the value under this key is stored, or null when there is none.</summary>
    SaveValueKind? KindOf(string key);
    void SetInt(string key, int value);
    void SetFloat(string key, float value);

    /// <summary>
    /// Ends the current operation: everything written since the last commit lands whole. When it cannot,
    /// the writes are forgotten as by <see cref="Rollback"/> and a <see cref="SaveWriteException"/> says why;
    /// the writes themselves never throw, so an operation always runs to its end.
    /// </summary>
    void Commit();

    /// <summary>Abandons every write since the last commit: an operation that failed halfway leaves nothing behind.</summary>
    void Rollback();
}
