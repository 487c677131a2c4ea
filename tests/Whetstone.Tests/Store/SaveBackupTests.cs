using Whetstone.Desktop;
using Whetstone.Desktop.Cli;
using Whetstone.Desktop.Loop;
using Whetstone.Desktop.Store;
using Whetstone.Platform.Headless;
using Whetstone.Text;

namespace Whetstone.Tests.Store;

[Collection("standard error")]
public sealed class SaveBackupTests : IDisposable
{
    private readonly TempSaveFolder temp = new();

    public void Dispose() => temp.Dispose();

    private void Progress(int gold, bool crash = false, string? save = null)
    {
        var tap = new ConnectionTap();
        var store = tap.Open(save ?? temp.SavePath);
        store.SetInt("gold00", gold);
        store.Commit();
        if (crash) tap.CloseAsIfKilled(store);
        else store.Dispose();
    }

    private int Gold(string? save = null)
    {
        using var store = SqliteSettingsStore.Open(save ?? temp.SavePath, SaveOpenPurpose.Export);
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
        // backups in the order they were made, newest first (day offset from today, hour), which are kept
        { "0:9 0:8 0:7 0:6 0:5 0:4 0:3", "0:9 0:8 0:7 0:6 0:5" },
        // days on which backups were made count, not days of the calendar: a week's break loses nothing
        { "0:9 -1:9 -1:8 -2:9 -6:9 -7:9 -30:9", "0:9 -1:9 -1:8 -2:9 -6:9 -7:9 -30:9" },
        { "0:9 0:8 0:7 0:6 0:5 0:4 -1:9 -1:8 -3:2 -8:1", "0:9 0:8 0:7 0:6 0:5 -1:9 -3:2 -8:1" },
        { "-20:9 -21:9", "-20:9 -21:9" },
        { "0:9 -1:9 -2:9 -3:9 -4:9 -5:9 -6:9 -7:9 -8:9", "0:9 -1:9 -2:9 -3:9 -4:9 -5:9 -6:9" },
        // dated tomorrow (a clock set ahead back then): kept, taking neither a newest place nor a day
        { "0:9 0:8 +1:9 0:7 0:6 0:5 0:4 -1:9", "0:9 0:8 +1:9 0:7 0:6 0:5 -1:9" },
        // made under a clock set years back: by the order it was made it is among the newest all the same
        { "-9000:9 0:9 0:8 0:7 0:6 0:5 -1:9", "-9000:9 0:9 0:8 0:7 0:6 -1:9" },
    };

    [Theory]
    [MemberData(nameof(Keeping))]
    public void TheFiveNewestAndOneADayForAWeekAreKept(string taken, string kept)
    {
        var now = new DateTime(2026, 12, 23, 12, 0, 0);
        var names = taken.Split(' ');
        SaveBackups.Backup Make(string s, int i)
        {
            var parts = s.Split(':');
            var when = now.Date.AddDays(int.Parse(parts[0])).AddHours(int.Parse(parts[1]));
            return new SaveBackups.Backup(s, "", when, 0, names.Length - i);
        }
        var all = names.Select(Make).ToList();
        Assert.Equal(kept.Split(' ').Order(), SaveBackups.Kept(all, now).Order());
    }

    public static TheoryData<string, string> ClockMoves => new()
    {
        // after ten daily starts at 9:00 (December 14 to 23): the clock of each further start, and the
        // backups left, by number
        { "2056-01-01 10:00, 2026-12-24 10:00, 2026-12-24 11:00, 2026-12-24 12:00, 2026-12-24 13:00, 2026-12-24 14:00, 2026-12-24 15:00",
          "5 6 7 8 9 10 11 13 14 15 16 17" },
        { "2020-01-01 10:00, 2026-12-24 10:00, 2026-12-24 11:00, 2026-12-24 12:00, 2026-12-24 13:00, 2026-12-24 14:00, 2026-12-24 15:00",
          "6 7 8 9 10 11 13 14 15 16 17" },
    };

    /// <summary>
    /// A clock set years ahead for one start, then right again (or years back, then right): no start
    /// deletes a backup dated after its own clock, the odd one never keeps a newest place for good,
    /// and the week of daily backups loses no more than one day to it.
    /// </summary>
    [Theory]
    [MemberData(nameof(ClockMoves))]
    public void AClockSetWrongCostsNoBackup(string clocks, string left)
    {
        Progress(100);
        using var store = SqliteSettingsStore.Open(temp.SavePath);
        var starts = Enumerable.Range(0, 10).Select(d => new DateTime(2026, 12, 14, 9, 0, 0).AddDays(d))
            .Concat(clocks.Split(", ").Select(c => DateTime.Parse(c, System.Globalization.CultureInfo.InvariantCulture)));
        foreach (var now in starts)
        {
            var ahead = SaveBackups.List(temp.SavePath).Where(b => b.Taken > now).Select(b => b.Name).ToList();
            SaveBackups.Make(store, "start", now);
            var after = SaveBackups.List(temp.SavePath);
            Assert.All(ahead, name => Assert.Contains(after, b => b.Name == name));
            Assert.All(after, b => Assert.Null(SaveBackups.Check(b.Path)));
        }
        Assert.Equal(left, string.Join(' ', SaveBackups.List(temp.SavePath).Select(b => b.Sequence).Order()));
    }

    [Fact]
    public void TwoSavesOfOneNameBesideEachOtherKeepTheirBackupsApart()
    {
        string hero = Path.Combine(temp.Folder, "hero.db"), v2 = Path.Combine(temp.Folder, "hero.v2");
        Progress(111, save: hero);
        Progress(222, save: v2);
        using (var store = SqliteSettingsStore.Open(hero)) SaveBackups.Make(store);
        for (int i = 0; i < 6; i++)
        {
            using var store = SqliteSettingsStore.Open(v2);
            SaveBackups.Make(store);
        }

        var ours = Assert.Single(SaveBackups.List(hero));
        Assert.StartsWith("hero.db-000001-", ours.Name);
        Assert.Equal(5, SaveBackups.List(v2).Count);
        Assert.All(SaveBackups.List(v2), b => Assert.StartsWith("hero.v2-", b.Name));

        Progress(333, save: hero);
        var restored = Run("--save", hero, "--restore-backup", ours.Name);
        Assert.Equal(0, restored.Code);
        Assert.Equal(111, Gold(hero));
        Assert.Equal(222, Gold(v2));
    }

    [Fact]
    public void UnnumberedBackupsStayTheSavesWhileNoOtherSaveSharesTheirName()
    {
        Progress(100);
        string folder = SavePaths.BackupFolderOf(temp.SavePath);
        string made;
        using (var store = SqliteSettingsStore.Open(temp.SavePath)) made = SaveBackups.Make(store, "start", new DateTime(2026, 12, 1, 9, 0, 0));
        // Unnumbered names carry only the save's name without its extension.
        string[] unnumbered = ["save-20261120-090000-start.db", "save-20261121-090000-start.db"];
        foreach (var name in unnumbered) File.Copy(made, Path.Combine(folder, name));
        File.Delete(made);
        Progress(200);

        Assert.Equal(unnumbered.Reverse(), SaveBackups.List(temp.SavePath).Select(b => b.Name));
        using (var store = SqliteSettingsStore.Open(temp.SavePath)) SaveBackups.Make(store);
        Assert.Equal(unnumbered.Reverse(), SaveBackups.List(temp.SavePath).Skip(1).Select(b => b.Name)); // after the numbered one
        Assert.Equal(0, Run("--save", temp.SavePath, "--restore-backup", unnumbered[0]).Code);
        Assert.Equal(100, Gold());

        // A second save called "save" beside it: whose the unnumbered backups are cannot be told,
        // so they are listed for neither and never pruned.
        Progress(300, save: Path.Combine(temp.Folder, "save.bak"));
        Assert.DoesNotContain(SaveBackups.List(temp.SavePath), b => b.Sequence == 0);
        for (int i = 0; i < 8; i++)
        {
            using var store = SqliteSettingsStore.Open(temp.SavePath);
            SaveBackups.Make(store, "start", new DateTime(2026, 12, 24, 9, 0, 0).AddDays(i));
        }
        Assert.All(unnumbered, name => Assert.True(File.Exists(Path.Combine(folder, name)), name + " was pruned"));
    }

    [Fact]
    public async Task AStartBackupThatFailsIsToldInTheWindowOnceTheNoticeBoardIsFree()
    {
        Progress(100);
        string blocker = Path.Combine(temp.Folder, "backups");
        File.WriteAllText(blocker, "in the way");
        DesktopApp.OpenedSave opened = null!;
        var said = ConsoleCapture.Run(() => opened = DesktopApp.OpenSave(new DesktopOptions { SavePath = temp.SavePath })).Err;
        using (opened.Disk)
        {
            Assert.Contains($"no backup of '{temp.SavePath}' could be made at '{blocker}'", said);
            var game = new HeadlessGame();
            var board = NoticeBoard.Of(game.Scene)!;
            board.ShowFor(1f, Phrases.SaveLogSetAside, "save.db-wal.other-log-20261224-101500");
            var notice = new StartBackupNotice(opened.StartBackup);
            Assert.Equal(Whetstone.Platform.SaveFault.DeviceError, await opened.StartBackup!);

            // The notice already up is read first; the loop keeps asking meanwhile.
            notice.Poll(game.Scene);
            Assert.Same(Phrases.SaveLogSetAside, board.Current);
            Assert.True(notice.Waiting);
            game.Frames(70);
            notice.Poll(game.Scene);
            Assert.Same(Phrases.SaveBackupFailed, board.Current);
            Assert.Contains(Phrases.BackupFaultFolder.In(game.Game.language), game.Label("noticeObject/text").Text);
            Assert.False(notice.Waiting);
        }

        // A backup that is made says nothing.
        File.Delete(blocker);
        opened = DesktopApp.OpenSave(new DesktopOptions { SavePath = temp.SavePath });
        using (opened.Disk)
        {
            var game = new HeadlessGame();
            var notice = new StartBackupNotice(opened.StartBackup);
            Assert.Null(await opened.StartBackup!);
            notice.Poll(game.Scene);
            Assert.False(NoticeBoard.Of(game.Scene)!.IsShowing);
            Assert.False(notice.Waiting);
        }
    }
}
