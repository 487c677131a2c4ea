using System.Runtime.InteropServices;
using Whetstone.Desktop.Host;

namespace Whetstone.Tests.Desktop;

/// <summary>The save and cache folders come from the account, never from the folder the game started in.</summary>
public class UserFoldersTests
{
    private const string Account = "/home/from-passwd";

    /// <summary>The environment as "NAME=value;NAME=value" (a name with nothing after = is set and empty).</summary>
    private static UserFolders Folders(OSPlatform system, string environment, string? account = Account)
    {
        var values = environment.Split(';', StringSplitOptions.RemoveEmptyEntries)
            .Select(v => v.Split('=', 2)).ToDictionary(v => v[0], v => v[1]);
        return new UserFolders(system, name => values.GetValueOrDefault(name), () => account);
    }

    public static TheoryData<string, string?, string?, string?> LinuxCases => new()
    {
        // environment, the account's home, the data folder, the cache folder
        { "HOME=/home/ada", Account, "/home/ada/.local/share/Whetstone", "/home/ada/.cache/Whetstone" },
        { "HOME=/home/ada;XDG_DATA_HOME=/data;XDG_CACHE_HOME=/cache", Account, "/data/Whetstone", "/cache/Whetstone" },
        // Relative values are ignored, as the base folder rules say.
        { "HOME=/home/ada;XDG_DATA_HOME=share;XDG_CACHE_HOME=./cache", Account, "/home/ada/.local/share/Whetstone", "/home/ada/.cache/Whetstone" },
        { "HOME=/home/ada;XDG_DATA_HOME=;XDG_CACHE_HOME=", Account, "/home/ada/.local/share/Whetstone", "/home/ada/.cache/Whetstone" },
        // No HOME, an empty one or a relative one: the account's home from the password database.
        { "", Account, Account + "/.local/share/Whetstone", Account + "/.cache/Whetstone" },
        { "HOME=", Account, Account + "/.local/share/Whetstone", Account + "/.cache/Whetstone" },
        { "HOME=ada", Account, Account + "/.local/share/Whetstone", Account + "/.cache/Whetstone" },
        // An absolute XDG folder needs no home at all.
        { "XDG_DATA_HOME=/data", null, "/data/Whetstone", null },
        // No home anywhere: no folder, rather than one under wherever the game was started.
        { "HOME=", null, null, null },
        { "HOME=.", "relative/home", null, null },
    };

    [Theory]
    [MemberData(nameof(LinuxCases))]
    public void OnLinuxTheBaseFolderRulesHold(string environment, string? account, string? data, string? cache)
    {
        var folders = Folders(OSPlatform.Linux, environment, account);
        Assert.Equal(data, folders.Data());
        Assert.Equal(cache, folders.Cache());
        Assert.Equal(data == null ? null : data + "/save.db", folders.SavePath());
    }

    [Fact]
    public void OnMacOSTheFoldersAreUnderLibrary()
    {
        var folders = Folders(OSPlatform.OSX, "XDG_DATA_HOME=/data");
        Assert.Equal(Account + "/Library/Application Support/Whetstone", folders.Data());
        Assert.Equal(Account + "/Library/Caches/Whetstone", folders.Cache());
    }

    [Fact]
    public void ThePasswordDatabaseGivesTheAccountsOwnHome()
    {
        if (!OperatingSystem.IsLinux()) return;
        // The account's line of /etc/passwd; an account known only to a directory service has none there.
        string uid = System.Diagnostics.Process.Start(new System.Diagnostics.ProcessStartInfo("id", "-u") { RedirectStandardOutput = true })!
            .StandardOutput.ReadToEnd().Trim();
        var line = File.ReadLines("/etc/passwd").Select(l => l.Split(':')).FirstOrDefault(f => f.Length > 5 && f[2] == uid);
        if (line == null) return;
        var real = new UserFolders(OSPlatform.Linux, _ => null, UserFolders.AccountHome);
        Assert.Equal(line[5], real.HomeFolder());
    }
}
