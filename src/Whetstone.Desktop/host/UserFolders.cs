using System.Runtime.InteropServices;

namespace Whetstone.Desktop.Host;

/// <summary>
/// The per-user folders the game keeps its files in: the data folder (the save) and the cache folder.
/// Each is found as its system defines it and is always an absolute path: a folder that does not exist
/// yet is made when first written to, and nothing ever depends on the folder the game was started from.
/// On Linux and the other Unix systems these are the XDG base folders: $XDG_DATA_HOME and $XDG_CACHE_HOME
/// when they hold an absolute path (a relative one is ignored, as those rules say), else ~/.local/share
/// and ~/.cache; the home folder is $HOME when it is an absolute path, else the account's own from the
/// password database.
/// </summary>
public sealed partial class UserFolders(OSPlatform system, Func<string, string?> environment, Func<string?> accountHome)
{
    /// <summary>The folders of the account running the game.</summary>
    public static UserFolders Current { get; } = new(RunningOn(), Environment.GetEnvironmentVariable, AccountHome);

    /// <summary>The game's data folder, or null when this system names none (no home folder at all).</summary>
    public string? Data()
    {
        if (system == OSPlatform.Windows) return Under(LocalAppData());
        if (system == OSPlatform.OSX) return Under(HomeFolder(), "Library", "Application Support");
        return Under(Xdg("XDG_DATA_HOME", ".local", "share"));
    }

    /// <summary>The game's cache folder, or null when this system names none.</summary>
    public string? Cache()
    {
        if (system == OSPlatform.Windows) return LocalAppData() is { } root ? Path.Combine(root, "Whetstone", "Cache") : null;
        if (system == OSPlatform.OSX) return Under(HomeFolder(), "Library", "Caches");
        return Under(Xdg("XDG_CACHE_HOME", ".cache"));
    }

    /// <summary>Where the save is kept when --save names no other: Whetstone/save.db in the data folder.</summary>
    public string? SavePath() => Data() is { } folder ? Path.Combine(folder, "save.db") : null;

    /// <summary>The home folder: $HOME if it is an absolute path, else the account's from the password database.</summary>
    public string? HomeFolder()
    {
        string? home = environment("HOME");
        if (IsAbsolute(home)) return home;
        string? account = accountHome();
        return IsAbsolute(account) ? account : null;
    }

    private string? Xdg(string variable, params string[] underHome)
    {
        string? value = environment(variable);
        if (IsAbsolute(value)) return value;
        return HomeFolder() is { } home ? Path.Combine([home, .. underHome]) : null;
    }

    private static string? Under(string? root, params string[] more) =>
        root == null ? null : Path.Combine([root, .. more, "Whetstone"]);

    // Made if it is missing, so the answer never comes back empty for a folder not made yet.
    private static string? LocalAppData()
    {
        string root = Environment.GetFolderPath(Environment.SpecialFolder.LocalApplicationData, Environment.SpecialFolderOption.Create);
        return IsAbsolute(root) ? root : null;
    }

    private static bool IsAbsolute(string? path) => !string.IsNullOrEmpty(path) && Path.IsPathFullyQualified(path);

    private static OSPlatform RunningOn() =>
        OperatingSystem.IsWindows() ? OSPlatform.Windows : OperatingSystem.IsMacOS() ? OSPlatform.OSX : OSPlatform.Linux;

    /// <summary>The home folder the password database gives the account running the game.</summary>
    internal static string? AccountHome()
    {
        if (OperatingSystem.IsWindows()) return null;
        try
        {
            nint entry = getpwuid(geteuid());
            if (entry == 0) return null;
            // struct passwd: name, password, uid, gid, then on Linux the gecos and the home folder; on
            // the BSDs and macOS a change time, a class and the gecos come before the home folder.
            int offset = OperatingSystem.IsLinux() ? 3 * IntPtr.Size + 8 : 4 * IntPtr.Size + 16;
            return Marshal.PtrToStringUTF8(Marshal.ReadIntPtr(entry, offset));
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            return null;
        }
    }

    [LibraryImport("libc")]
    private static partial uint geteuid();

    [LibraryImport("libc")]
    private static partial nint getpwuid(uint uid);
}
