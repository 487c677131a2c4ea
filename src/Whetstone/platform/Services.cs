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

/// <summary>Random numbers: ints uniform over [min, max), floats uniform over [min, max].</summary>
public interface IRandomSource
{
    int Range(int minInclusive, int maxExclusive);
    float Range(float minInclusive, float maxInclusive);
}

/// <summary>Plays sound sources; the window layer synthesizes the tones.</summary>
public interface ISoundOutput
{
    void Play(SoundSource source);
    void VolumeChanged(SoundSource source);
}

/// <summary>Facts about the machine the game runs on, and the few requests it makes of it.</summary>
public interface IPlatform
{
    /// <summary>Device language: 10 English, 23 Korean, other languages other numbers.</summary>
    int DeviceLanguage { get; }
    bool IsIOS { get; }
    int ScreenWidth { get; }
    int ScreenHeight { get; }
    void Quit();
    void RequestResolution(int width, int height, bool fullScreen);

    /// <summary>The main camera's viewport, in fractions of the screen.</summary>
    Rect CameraViewport { get; set; }
    void ClearColorAndDepth(Color color);
}

/// <summary>Platform language numbers.</summary>
public static class LanguageCodes
{
    public const int English = 10;
    public const int Korean = 23;
}

public sealed class NullSound : ISoundOutput
{
    public static readonly NullSound Instance = new();
    public void Play(SoundSource source) { }
    public void VolumeChanged(SoundSource source) { }
}
