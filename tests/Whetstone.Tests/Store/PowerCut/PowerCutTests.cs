using Whetstone.Desktop.Store;
using Xunit.Abstractions;

namespace Whetstone.Tests.Store.PowerCut;

/// <summary>
/// Power cuts at random moments of play, on a disk that keeps only what was synced (see
/// <see cref="PowerCutDisk"/>): every operation the game went on from must be in the save afterwards.
/// </summary>
public sealed class PowerCutTests(ITestOutputHelper output) : IDisposable
{
    private static readonly string[] Keys = Enumerable.Range(0, 8).Select(c => SaveKeys.Of("gold", c)).ToArray();
    private readonly TempSaveFolder temp = new();

    public void Dispose()
    {
        temp.Dispose();
        foreach (var side in new[] { ".kept", ".syncs" })
        {
            if (Directory.Exists(temp.Folder + side)) Directory.Delete(temp.Folder + side, recursive: true);
            if (File.Exists(temp.Folder + side)) File.Delete(temp.Folder + side);
        }
    }

    [Fact]
    public async Task EveryAcknowledgedOperationSurvivesAPowerCut()
    {
        if (!OperatingSystem.IsLinux()) return; // the disk model reads /proc and preloads a library
        var disk = new PowerCutDisk(temp.Folder);
        var random = new Random(20261224);
        int acknowledged = 0;
        for (int round = 0; round < 8; round++)
        {
            var (lastAck, values) = await PlayThenCut(disk, "soak", round, random.Next(50, 400));
            Assert.True(values.All(v => v == values[0]), $"round {round}: a torn operation: {string.Join(", ", values)}");
            Assert.True(values[0] >= lastAck, $"round {round}: the game went on from operation {lastAck}, but after the power cut the save holds only {values[0]}");
            Assert.True(values[0] <= lastAck + 1, $"round {round}: the save holds {values[0]}, more than was ever made ({lastAck} acknowledged)");
            acknowledged = values[0];
        }
        output.WriteLine($"8 power cuts; {acknowledged} operations, every acknowledged one kept");
        Assert.True(acknowledged > 8, "the child made almost no progress, so the cuts tested little");
    }

    /// <summary>The disk model must see the fault it is there for: commits that were never synced are lost.</summary>
    [Fact]
    public async Task APowerCutLosesCommitsThatWereNeverSynced()
    {
        if (!OperatingSystem.IsLinux()) return;
        var disk = new PowerCutDisk(temp.Folder);
        // Even unsynced, the log is synced when it is folded back every thousand commits: a cut that lands
        // just after a fold loses nothing, so the cut is tried a few times.
        var seen = new List<string>();
        for (int round = 0; round < 4; round++)
        {
            var (lastAck, values) = await PlayThenCut(disk, "soak-unsynced", round, 150 + 100 * round);
            if (values[0] < lastAck) return;
            seen.Add($"{values[0]} of {lastAck}");
        }
        Assert.Fail($"unsynced commits survived every cut ({string.Join(", ", seen)}): the disk model keeps too much");
    }

    /// <summary>Each save operation syncs what it wrote, and the names it made, before it is done.</summary>
    [Fact]
    public async Task EachSaveOperationSyncsWhatItWrote()
    {
        if (!OperatingSystem.IsLinux()) return;
        var disk = new PowerCutDisk(temp.Folder);
        using var child = SoakChild.Start(disk.Environment, "syncs", temp.SavePath);
        string err = await child.StandardError.ReadToEndAsync();
        await child.WaitForExitAsync();
        Assert.True(child.ExitCode == 0, "the child failed: " + err);

        var byOperation = SyncsByOperation(disk.LogLines());
        foreach (var (op, synced) in byOperation) output.WriteLine($"{op}: {synced.Count} syncs: {string.Join(", ", synced.Select(Path.GetFileName))}");

        string save = SavePaths.Canonical(temp.SavePath), folder = Path.GetDirectoryName(save)!;
        string backups = SavePaths.BackupFolderOf(save);
        var commits = byOperation.Where(o => o.Op == "commit").ToList();
        Assert.Equal(3, commits.Count);
        // A commit is on the disk when it returns: its log synced, and nothing else asked of the disk after the first.
        Assert.All(commits, c => Assert.Contains(save + "-wal", c.Synced));
        Assert.All(commits.Skip(1), c => Assert.Single(c.Synced));
        Assert.Contains(SavePaths.LockOf(save), commits[0].Synced.Concat(byOperation.Single(o => o.Op == "open").Synced));

        var export = byOperation.Single(o => o.Op == "export").Synced;
        Assert.Equal([Path.Combine(folder, "export.txt.partial"), folder], export);
        var backup = byOperation.Single(o => o.Op == "backup").Synced;
        Assert.Contains(backups, backup);
        Assert.Equal(backups, backup[^1]);
        // The checked copy synced before it takes its name; the folder synced once the copy has its name and
        // again once the save has its own.
        var restore = byOperation.Single(o => o.Op == "restore").Synced;
        int copied = restore.LastIndexOf(save + ".restoring.partial");
        Assert.True(copied >= 0 && restore.Skip(copied).Count(s => s == folder) >= 2, "restore: " + string.Join(", ", restore));
        var import = byOperation.Single(o => o.Op == "import").Synced;
        Assert.Contains(save + "-wal", import);
    }

    /// <summary>Plays the soak child on the disk for a while, cuts the power, and reads what the save holds.</summary>
    private async Task<(int LastAck, int[] Values)> PlayThenCut(PowerCutDisk disk, string mode, int round, int milliseconds)
    {
        using var child = SoakChild.Start(disk.Environment, mode, temp.SavePath, round.ToString(System.Globalization.CultureInfo.InvariantCulture));
        var stdout = new ChildOutput(child.StandardOutput);
        var stderr = child.StandardError.ReadToEndAsync();
        if (!await stdout.WaitForReady(TimeSpan.FromSeconds(30)))
        {
            SoakChild.KillHard(child);
            Assert.Fail("the soak child never got ready: " + await stderr);
        }
        // However loaded the machine, the cut comes after some play: a cut before any, tests nothing.
        if (!await stdout.WaitForLines(10, TimeSpan.FromSeconds(30)))
        {
            SoakChild.KillHard(child);
            Assert.Fail("the soak child made no progress: " + await stderr);
        }
        await Task.Delay(milliseconds);
        SoakChild.KillHard(child);
        await stderr;
        int lastAck = await stdout.LastCompleteNumber() ?? 0;
        disk.Cut();
        using var store = SqliteSettingsStore.Open(temp.SavePath);
        Assert.Null(store.Notice);
        return (lastAck, Keys.Select(k => store.GetInt(k, 0)).ToArray());
    }

    private static List<(string Op, List<string> Synced)> SyncsByOperation(string[] log)
    {
        var ops = new List<(string Op, List<string> Synced)>();
        foreach (var line in log)
        {
            if (line.StartsWith("mark ", StringComparison.Ordinal)) ops.Add((line[5..], new List<string>()));
            else if (line.StartsWith("sync ", StringComparison.Ordinal) && ops.Count > 0) ops[^1].Synced.Add(line[5..]);
        }
        return ops;
    }
}
