using System.Diagnostics;

namespace Whetstone.Tests.Store.PowerCut;

/// <summary>
/// A save folder on a disk that keeps only what was synced: the child runs with powercut.c preloaded,
/// which keeps a copy of each file as it was at its last sync and of the folder's names as they were at
/// the folder's last sync. <see cref="Cut"/> then puts the folder back to just that, as a power cut would.
/// </summary>
internal sealed class PowerCutDisk
{
    private static readonly Lazy<string> Library = new(Compile);

    public PowerCutDisk(string folder)
    {
        Folder = folder;
        Kept = folder + ".kept";
        Log = folder + ".syncs";
    }

    public string Folder { get; }
    public string Kept { get; }
    public string Log { get; }

    /// <summary>The environment the child needs for its files to live on this disk.</summary>
    public IReadOnlyDictionary<string, string> Environment => new Dictionary<string, string>
    {
        ["LD_PRELOAD"] = Library.Value,
        ["POWERCUT_DIR"] = Folder,
        ["POWERCUT_KEPT"] = Kept,
        ["POWERCUT_LOG"] = Log,
    };

    /// <summary>
    /// The power goes: every file in the folder becomes what its last sync left, under the names the
    /// folder's last sync left (a name whose file was never synced holds nothing). The disk then goes on
    /// from there.
    /// </summary>
    public void Cut()
    {
        var names = File.ReadAllLines(Path.Combine(Kept, "names"))
            .Select(line => line.Split(' ', 2))
            .ToList();
        foreach (var file in Directory.GetFiles(Folder)) File.Delete(file);
        foreach (var parts in names)
        {
            string data = Path.Combine(Kept, "ino-" + parts[0]);
            string to = Path.Combine(Folder, parts[1]);
            if (File.Exists(data)) File.Copy(data, to);
            else File.WriteAllBytes(to, []);
        }
        Directory.Delete(Kept, recursive: true);
    }

    /// <summary>The log of syncs and marks the child wrote.</summary>
    public string[] LogLines() => File.Exists(Log) ? File.ReadAllLines(Log) : [];

    private static string Compile()
    {
        string source = Path.Combine(AppContext.BaseDirectory, "powercut.c");
        string output = Path.Combine(Path.GetTempPath(), "whetstone-powercut-" + System.Environment.ProcessId + ".so");
        string compiler = new[] { "cc", "gcc", "clang" }.FirstOrDefault(OnPath)
            ?? throw new InvalidOperationException("the power-cut tests need a C compiler (cc, gcc or clang) on PATH");
        var info = new ProcessStartInfo(compiler) { RedirectStandardError = true, RedirectStandardOutput = true };
        foreach (var a in new[] { "-shared", "-fPIC", "-O1", "-o", output, source, "-ldl" }) info.ArgumentList.Add(a);
        using var p = Process.Start(info)!;
        string errors = p.StandardError.ReadToEnd();
        p.WaitForExit();
        if (p.ExitCode != 0) throw new InvalidOperationException($"{compiler} could not build powercut.c: {errors}");
        return output;
    }

    private static bool OnPath(string tool) =>
        (System.Environment.GetEnvironmentVariable("PATH") ?? "").Split(':')
            .Any(dir => dir.Length > 0 && File.Exists(Path.Combine(dir, tool)));
}
