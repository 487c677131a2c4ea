using Microsoft.Win32.SafeHandles;

namespace Whetstone.Desktop.Render;

/// <summary>The cache folder and its files: written whole or not at all, read to the last byte asked for; any of them may be deleted at any time.</summary>
internal static class CacheFile
{
    /// <summary>The player's cache folder for the game; null where the system names none.</summary>
    public static string? Folder()
    {
        string? root;
        if (OperatingSystem.IsWindows()) root = Environment.GetFolderPath(Environment.SpecialFolder.LocalApplicationData);
        else if (OperatingSystem.IsMacOS()) root = Path.Combine(Environment.GetFolderPath(Environment.SpecialFolder.UserProfile), "Library", "Caches");
        else
        {
            root = Environment.GetEnvironmentVariable("XDG_CACHE_HOME");
            // As the XDG base directories are defined: a relative path is ignored.
            if (string.IsNullOrEmpty(root) || !Path.IsPathRooted(root))
            {
                string home = Environment.GetFolderPath(Environment.SpecialFolder.UserProfile);
                root = string.IsNullOrEmpty(home) ? null : Path.Combine(home, ".cache");
            }
        }
        if (string.IsNullOrEmpty(root)) return null;
        return OperatingSystem.IsWindows() ? Path.Combine(root, "Whetstone", "Cache") : Path.Combine(root, "Whetstone");
    }

    /// <summary>Writes a file through a temporary one beside it, so another game starting meanwhile reads the old file or the new one, never half of one. False when the folder will not take it.</summary>
    public static bool WriteWhole(string path, Action<Stream> write)
    {
        string temp = $"{path}.{Environment.ProcessId}.tmp";
        try
        {
            if (Path.GetDirectoryName(path) is { } folder) Directory.CreateDirectory(folder);
            using (var f = new FileStream(temp, FileMode.Create, FileAccess.Write, FileShare.None)) write(f);
            File.Move(temp, path, overwrite: true);
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            try { File.Delete(temp); } catch (Exception d) when (d is IOException or UnauthorizedAccessException) { }
            return false;
        }
    }

    /// <summary>Reads until <paramref name="into"/> is full or the file ends; the count read.</summary>
    public static long ReadFully(SafeFileHandle handle, Span<byte> into, long offset)
    {
        int done = 0;
        while (done < into.Length)
        {
            int n = RandomAccess.Read(handle, into[done..], offset + done);
            if (n <= 0) break;
            done += n;
        }
        return done;
    }
}
