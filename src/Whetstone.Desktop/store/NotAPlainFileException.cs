namespace Whetstone.Desktop.Store;

/// <summary>A file the game keeps beside a save is something else: a link, a folder, a pipe or a device.</summary>
public sealed class NotAPlainFileException(string path, string what) : IOException($"'{path}' is {what}, not a plain file")
{
    public string FilePath { get; } = path;

    /// <summary>What is there instead, as "a link", "a folder", "a named pipe", "a device" or "a socket".</summary>
    public string What { get; } = what;
}
