using Whetstone.Desktop;
using Whetstone.Desktop.Store;

namespace Whetstone.Tests.Store;

[Collection("standard error")]
public sealed class SaveBackupTests : IDisposable
{
    private readonly TempSaveFolder temp = new();

    public void Dispose() => temp.Dispose();

    private void Progress(int gold, bool crash = false)
    {
        var store = SqliteSettingsStore.Open(temp.SavePath);
        store.SetInt("gold00", gold);
        store.Commit();
        if (crash) store.CloseAsIfKilled();
        else store.Dispose();
    }

    private int Gold()
    {
        using var store = SqliteSettingsStore.Open(temp.SavePath, SaveOpenPurpose.Export);
        return store.GetInt("gold00", -1);
    }

    private static (int Code, string Out, string Err) Run(params string[] args)
    {
        int code = 0;
        var (output, err) = ConsoleCapture.Run(() => code = DesktopApp.Run(args));
        return (code, output, err);
    }

    private DesktopApp.OpenedSave Start()
    {
        var opened = DesktopApp.OpenSave(new DesktopOptions { SavePath = temp.SavePath });
        Assert.NotNull(opened.Disk);
        return opened;
    }

    [Fact]
    public void EachStartKeepsTheSaveAsItOpenedAndARestorePutsItBack()
    {
        Progress(100);
        var opened = Start();
        // Play goes on at once; the backup is of the save as it opened.
        opened.Disk!.SetInt("gold00", 200);
        opened.Disk.Commit();
        opened.Disk.Dispose();

        var backups = SaveBackups.List(temp.SavePath);
        var backup = Assert.Single(backups);
        Assert.EndsWith("-start.db", backup.Name);
        Assert.Null(SaveBackups.Check(backup.Path));
        Assert.Equal(200, Gold());

        var listed = Run("--save", temp.SavePath, "--list-backups");
        Assert.Equal(0, listed.Code);
        Assert.Contains(backup.Name, listed.Out);
        Assert.Contains(" ok", listed.Out);

        // The save has moved on since, and a crash left its log beside it: it all goes aside together.
        Progress(300, crash: true);
        var restored = Run("--save", temp.SavePath, "--restore-backup", backup.Name);
        Assert.Equal(0, restored.Code);
        Assert.Contains("kept as save.db.before-restore-", restored.Err);
        Assert.Equal(100, Gold());

        var kept = Directory.GetFiles(temp.Folder, "save.db.before-restore-*").Single(f => !f.EndsWith("-wal"));
        File.Copy(kept, Path.Combine(temp.Folder, "kept.db"));
        if (File.Exists(kept + "-wal")) File.Copy(kept + "-wal", Path.Combine(temp.Folder, "kept.db-wal"));
        using var old = SqliteSettingsStore.Open(Path.Combine(temp.Folder, "kept.db"), SaveOpenPurpose.Export);
        Assert.Equal(300, old.GetInt("gold00", -1));
    }

    [Fact]
    public void ARestoreKilledAfterTheSaveWentAsideIsFinishedAtTheNextStart()
    {
        Progress(100);
        using (var store = SqliteSettingsStore.Open(temp.SavePath)) SaveBackups.Make(store);
        var backup = SaveBackups.List(temp.SavePath).Single();
        Progress(500);
        // As a kill would leave it: the checked copy in place beside the save, the save itself already aside.
        File.Copy(backup.Path, temp.SavePath + ".restoring");
        File.Move(temp.SavePath, temp.SavePath + ".before-restore-20261223-000000");

        Assert.Equal(100, Gold());
        Assert.False(File.Exists(temp.SavePath + ".restoring"));
    }

    [Fact]
    public void AnImportKeepsABackupOfTheSaveItReplaces()
    {
        Progress(100);
        File.WriteAllText(Path.Combine(temp.Folder, "in.txt"), "gold00\tint\t7\n");
        var imported = Run("--save", temp.SavePath, "--import-save", Path.Combine(temp.Folder, "in.txt"));
        Assert.Equal(0, imported.Code);
        Assert.Equal(7, Gold());
        var backup = Assert.Single(SaveBackups.List(temp.SavePath));
        Assert.EndsWith("-import.db", backup.Name);
        Assert.Contains(backup.Name, imported.Err);

        Assert.Equal(0, Run("--save", temp.SavePath, "--restore-backup", backup.Name).Code);
        Assert.Equal(100, Gold());
    }

    public static TheoryData<string, string> Keeping => new()
    {
        // backups taken (day offset from today, hour), which are kept
        { "0:9 0:8 0:7 0:6 0:5 0:4 0:3", "0:9 0:8 0:7 0:6 0:5" },
        { "0:9 -1:9 -1:8 -2:9 -6:9 -7:9 -30:9", "0:9 -1:9 -1:8 -2:9 -6:9" },
        { "0:9 0:8 0:7 0:6 0:5 0:4 -1:9 -1:8 -3:2 -8:1", "0:9 0:8 0:7 0:6 0:5 -1:9 -3:2" },
        { "-20:9 -21:9", "-20:9 -21:9" },
    };

    [Theory]
    [MemberData(nameof(Keeping))]
    public void TheFiveNewestAndOneADayForAWeekAreKept(string taken, string kept)
    {
        var now = new DateTime(2026, 12, 23, 12, 0, 0);
        SaveBackups.Backup Make(string s)
        {
            var parts = s.Split(':');
            var when = now.Date.AddDays(int.Parse(parts[0])).AddHours(int.Parse(parts[1]));
            return new SaveBackups.Backup(s, "", when, 0);
        }
        var all = taken.Split(' ').Select(Make).OrderByDescending(b => b.Taken).ToList();
        Assert.Equal(kept.Split(' ').Order(), SaveBackups.Kept(all, now).Order());
    }
}
