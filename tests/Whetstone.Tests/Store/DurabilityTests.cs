using System.Diagnostics;
using Whetstone.Desktop.Store;
using Xunit.Abstractions;

namespace Whetstone.Tests.Store;

/// <summary>
/// Kills a running game with SIGKILL at random moments, again and again. Each time the save must
/// open, and every operation (8 keys carrying one sequence number) be there whole or not at all.
/// </summary>
public sealed class DurabilityTests(ITestOutputHelper output) : IDisposable
{
    private const int Kills = 30;
    private static readonly string[] Keys = Enumerable.Range(0, 8).Select(c => SaveKeys.Of("gold", c)).ToArray();

    private readonly TempSaveFolder temp = new();

    public void Dispose() => temp.Dispose();

    [Fact]
    public async Task EveryOperationSurvivesAKillWholeOrNotAtAll()
    {
        if (!OperatingSystem.IsLinux() && !OperatingSystem.IsMacOS()) return; // Process.Kill is SIGKILL only there

        var random = new Random(20261222);
        int acknowledged = 0, landedUnacknowledged = 0, earlyKills = 0;
        var clock = Stopwatch.StartNew();

        for (int round = 0; round < Kills; round++)
        {
            using var child = SoakChild.Start("soak", temp.SavePath, round.ToString());
            var stdout = new ChildOutput(child.StandardOutput);
            var stderr = child.StandardError.ReadToEndAsync();

            // Every fifth kill lands during start-up (opening, loading, the first save's creation).
            bool early = round % 5 == 0;
            if (early)
            {
                await Task.Delay(random.Next(0, 400));
                earlyKills++;
            }
            else
            {
                if (!await stdout.WaitForReady(TimeSpan.FromSeconds(30)))
                {
                    SoakChild.KillHard(child);
                    Assert.Fail("the soak child never got ready: " + await stderr);
                }
                await Task.Delay(random.Next(1, 250));
            }
            SoakChild.KillHard(child);
            Assert.NotEqual(0, child.ExitCode);

            await stderr;
            int lastAck = await stdout.LastCompleteNumber() ?? acknowledged;
            Assert.True(lastAck >= acknowledged, $"round {round}: the child went back from {acknowledged} to {lastAck}");

            using (var store = SqliteSettingsStore.Open(temp.SavePath))
            {
                Assert.Null(store.Notice);
                var values = Keys.Select(k => store.GetInt(k, 0)).ToArray();
                Assert.True(values.All(v => v == values[0]), $"round {round}: a torn operation: {string.Join(", ", values)}");
                // The operation in flight when the kill came may have landed unacknowledged, nothing more.
                Assert.InRange(values[0], lastAck, lastAck + 1);
                if (values[0] == lastAck + 1) landedUnacknowledged++;
                acknowledged = values[0];
            }
        }

        output.WriteLine($"{Kills} kills ({earlyKills} during start-up) in {clock.Elapsed.TotalSeconds:F1} s; " +
                         $"{acknowledged} operations; {landedUnacknowledged} landed unacknowledged");
        Assert.True(acknowledged > Kills, "the child made almost no progress, so the kills tested little");
    }

    /// <summary>
    /// A command the child repeats until killed: its arguments over the save, given the two exports it
    /// moves between, and how long to let it run before each kill.
    /// </summary>
    public sealed record SaveCommand(string Name, Func<TempSaveFolder, string, string, string[]> Args, int ShortestRunMs, int LongestRunMs)
    {
        public override string ToString() => Name;
    }

    // An import or a restore opens, checks and writes a whole save: they take longer than a backup.
    public static TheoryData<SaveCommand> SaveCommands => new()
    {
        new("import", (temp, a, b) => ["import", temp.SavePath, a, b], 50, 1200),
        new("restore", (temp, a, b) => ["restore", temp.SavePath, MakeBackup(temp, a, "20261201-000000"), MakeBackup(temp, b, "20261201-000001")], 50, 1200),
        new("backup", (temp, _, _) => ["backup", temp.SavePath], 5, 200),
    };

    /// <summary>
    /// Kills a child in the middle of imports, restores or backups, again and again. Each time the save
    /// must open whole, as one of the two saves it moves between, and every backup and every save kept
    /// aside must be a whole save too.
    /// </summary>
    [Theory]
    [MemberData(nameof(SaveCommands))]
    public async Task ASaveCommandKilledAnywhereLeavesEverySaveWhole(SaveCommand command)
    {
        if (!OperatingSystem.IsLinux() && !OperatingSystem.IsMacOS()) return;
        const int kills = 10;
        string a = Path.Combine(temp.Folder, "a.txt"), b = Path.Combine(temp.Folder, "b.txt");
        File.WriteAllText(a, FullExport(111));
        File.WriteAllText(b, FullExport(222));
        Install(a);
        string[] args = command.Args(temp, a, b);

        var random = new Random(command.Name.Length);
        int steps = 0;
        for (int round = 0; round < kills; round++)
        {
            using var child = SoakChild.Start(args);
            var stdout = new ChildOutput(child.StandardOutput);
            var stderr = child.StandardError.ReadToEndAsync();
            if (!await stdout.WaitForReady(TimeSpan.FromSeconds(30)))
            {
                SoakChild.KillHard(child);
                Assert.Fail($"the {command} child never got ready: " + await stderr);
            }
            await Task.Delay(random.Next(command.ShortestRunMs, command.LongestRunMs));
            SoakChild.KillHard(child);
            Assert.True(child.ExitCode != 0, $"the {command} child stopped by itself: " + await stderr);
            steps += (await stdout.LastCompleteNumber() ?? -1) + 1;

            string now = ExportOf(temp.SavePath);
            Assert.True(now == FullExport(111) || now == FullExport(222), $"round {round}: the save is neither of the two after a kill during {command}");
            foreach (var kept in Directory.EnumerateFiles(temp.Folder, "*", SearchOption.AllDirectories))
            {
                string name = Path.GetFileName(kept);
                bool companion = SavePaths.Companions.Any(c => name.EndsWith(c, StringComparison.Ordinal));
                if (!companion && (name.EndsWith(".db", StringComparison.Ordinal) && kept.Contains("backups") || name.Contains(".before-restore-")))
                    Assert.Null(SaveBackups.Check(kept));
            }
        }
        output.WriteLine($"{kills} kills during {command}; {steps} {command}s completed in all");
        Assert.True(steps >= kills, $"the child finished almost no {command}, so the kills tested little");
    }

    private static string FullExport(int gold)
    {
        var text = new System.Text.StringBuilder();
        foreach (var e in SaveCatalog.Entries.OrderBy(e => e.Key, StringComparer.Ordinal))
        {
            string value = e.Kind == SaveValueKind.Float ? "0.25"
                : e.Key.StartsWith("gold", StringComparison.Ordinal) ? gold.ToString(System.Globalization.CultureInfo.InvariantCulture)
                : e.Min.ToString(System.Globalization.CultureInfo.InvariantCulture);
            text.Append(e.Key).Append(e.Kind == SaveValueKind.Int ? "\tint\t" : "\tfloat\t").Append(value).Append('\n');
        }
        return text.ToString();
    }

    private void Install(string export)
    {
        using var store = SqliteSettingsStore.Open(temp.SavePath, SaveOpenPurpose.Import);
        using var reader = new StreamReader(export);
        Assert.True(TextImport.Into(store, reader).Ok);
    }

    /// <summary>A backup holding the given export, under a name of its own.</summary>
    private static string MakeBackup(TempSaveFolder temp, string export, string stamp)
    {
        string other = Path.Combine(temp.Folder, "maker", "save.db");
        using (var store = SqliteSettingsStore.Open(other, SaveOpenPurpose.Import))
        {
            using var reader = new StreamReader(export);
            Assert.True(TextImport.Into(store, reader).Ok);
            string made = SaveBackups.Make(store);
            string name = $"save-{stamp}-start.db";
            Directory.CreateDirectory(SavePaths.BackupFolderOf(temp.SavePath));
            File.Move(made, Path.Combine(SavePaths.BackupFolderOf(temp.SavePath), name));
            return name;
        }
    }

    private static string ExportOf(string save)
    {
        using var store = SqliteSettingsStore.Open(save, SaveOpenPurpose.Export);
        var w = new StringWriter();
        SaveTransfer.Export(store, w);
        return w.ToString();
    }
}
