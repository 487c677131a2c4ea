using System.Runtime.InteropServices;
using Microsoft.Data.Sqlite;
using Whetstone.Desktop;
using Whetstone.Desktop.Store;
using Whetstone.Desktop.Window;

namespace Whetstone.Tests.Store;

/// <summary>
/// A player's machine meets the save with every fault it can: each case gets one clear message, a
/// defined exit code, and not one byte of the player's files is lost.
/// </summary>
[Collection("standard error")]
public sealed class SaveFaultTests : IDisposable
{
    private readonly TempSaveFolder temp = new();

    public void Dispose()
    {
        fullDisk?.Dispose();
        temp.Dispose();
        elsewhere.Dispose();
    }

    private string Save => temp.SavePath;
    private string In(string name) => Path.Combine(temp.Folder, name);

    // A writable folder away from the save's, for what a case writes while the save's disk is read-only.
    private readonly TempSaveFolder elsewhere = new();
    private string Outside(string name) => Path.Combine(elsewhere.Folder, name);

    /// <summary>What a case leaves: the exit code and what the game said on standard error.</summary>
    private readonly record struct Outcome(int Code, string Said);

    /// <summary>A case; with <paramref name="LogFoldedIn"/> the log belongs and is folded into the save, whose progress the case checks.</summary>
    private sealed record Fault(Action Make, Func<Outcome> Act, int Code, string Says, bool LogFoldedIn = false);

    public static TheoryData<string> Faults
    {
        get
        {
            var all = new TheoryData<string>(AllFaults);
            // A disk of its own, mounted full or read-only: only root may mount one.
            if (OperatingSystem.IsLinux() && IsRoot())
                all.AddRange("an import's backup on a full disk", "a start's backup on a full disk", "play on a read-only disk", "import on a read-only disk",
                    "restore on a read-only disk", "export from a read-only disk", "export from a read-only disk after a killed session");
            return all;
        }
    }

    private static readonly string[] AllFaults =
    [
        "the data folder does not exist yet",
        "XDG_DATA_HOME names a folder that does not exist",
        "XDG_DATA_HOME is a relative path",
        "HOME is not set",
        "no home folder at all",
        "a save an earlier version left under the start folder",
        "the save path is a folder",
        "the save path is a link to nothing",
        "a garbage rollback journal beside a good save",
        "a garbage rollback journal beside a good save, exported",
        "the save file is read-only",
        "export onto the save itself",
        "export onto the save's log",
        "export onto the save's lock",
        "export of a damaged save",
        "export of a save that does not exist",
        "a save cut short by one byte",
        "a save cut short at a page",
        "a save cut to half",
        "a save of zero bytes",
        "a save of random bytes",
        "another program's database",
        "a garbage log beside a good save",
        "garbage shared memory beside a good save",
        "a kind that is NULL",
        "text in an int column",
        "a backup put back by hand beside a later log",
        "import of a file over 16 MiB",
        "import of one endless line",
        "import of a huge value",
        "import of a folder",
        "restore of a damaged backup",
        "restore of a backup that does not exist",
        "the lock file is a link, exported",
        "the lock file is a link, played",
        "the lock file is a link to nothing",
        "the lock file is a named pipe",
        "the lock file is a folder",
        "a lock file over a gigabyte beside a log",
        "the window file is a named pipe",
        "the window file is a link to a device",
        "a window file of 200 MB",
        "a window file of garbage",
        "a link at the window's temporary file",
        "a link at the window file",
        "import of a device that never ends",
        "import of a bad file from a named pipe",
        "a script from a device that never ends",
        "a script of garbage",
        "restore of another save's backup",
        "restore of another save's backup by its path",
        "restore of an older backup two saves could own",
        "restore of a backup failing its integrity check",
        "list of a backup failing its integrity check",
        "list of a backup that is a link",
        "export onto a backup",
        "export onto the copy kept before a restore",
        "export onto a damaged save kept aside",
        "export onto a log kept aside",
        "export onto the window file",
        "export onto a restore's copy",
        "export of a save of zero bytes",
        "export of a database with no table",
        "export of a save with no entry yet",
        "import when a file stands where the backups go",
        "an import's backup that cannot be created",
        "a link at an export's temporary file",
        "export into a named pipe",
    ];

    [Theory]
    [MemberData(nameof(Faults))]
    public void EveryFaultGetsAClearMessageAnExitCodeAndLosesNothing(string name)
    {
        var fault = Case(name);
        fault.Make();
        var before = Everything();

        var outcome = fault.Act();

        Assert.True(fault.Code == outcome.Code, $"exit code {outcome.Code}, not {fault.Code}; said: {outcome.Said}");
        Assert.Contains(fault.Says, outcome.Said);
        Assert.DoesNotContain("   at ", outcome.Said); // a message, not a stack trace
        // Short, printable lines, whatever garbage was read.
        Assert.All(outcome.Said.Split('\n'), line => Assert.True(line.Length < 1000 && !line.Any(c => char.IsControl(c) && c != '\r'), $"said: {line}"));
        if (fault.LogFoldedIn)
        {
            before.Remove("save.db");
            before.Remove("save.db-wal");
        }
        Assert.DoesNotContain("SQLite Error", outcome.Said); // plain words, not the database's own
        AssertEveryByteKept(before);
    }

    private Fault Case(string name) => name switch
    {
        "the data folder does not exist yet" => new(
            () => { },
            () => PlayByDefault(new() { ["HOME"] = In("home") }, expect: In("home/.local/share/Whetstone/save.db")), 0, ""),
        "XDG_DATA_HOME names a folder that does not exist" => new(
            () => { },
            () => PlayByDefault(new() { ["HOME"] = In("home"), ["XDG_DATA_HOME"] = In("xdg/deep/share") }, expect: In("xdg/deep/share/Whetstone/save.db")), 0, ""),
        "XDG_DATA_HOME is a relative path" => new(
            () => { },
            () => PlayByDefault(new() { ["HOME"] = In("home"), ["XDG_DATA_HOME"] = "share" }, expect: In("home/.local/share/Whetstone/save.db")), 0, ""),
        "HOME is not set" => new(
            () => { },
            () => PlayByDefault(new(), account: In("account"), expect: In("account/.local/share/Whetstone/save.db")), 0, ""),
        "no home folder at all" => new(
            () => { },
            () => PlayByDefault(new() { ["HOME"] = "" }, expect: null), 1, "No folder for the save can be found"),
        "a save an earlier version left under the start folder" => new(
            () => MakeSaveAt(Path.Combine(In("start"), "Whetstone", "save.db")),
            () => PlayByDefault(new() { ["HOME"] = In("home") }, expect: In("home/.local/share/Whetstone/save.db"), earlier: In("start/Whetstone/save.db")),
            0, $"a save from an earlier version of the game is at '{In("start/Whetstone/save.db")}'"),
        "the save path is a folder" => new(
            () => Directory.CreateDirectory(In("save.db")),
            () => Play(Save), 1, "is a folder, not a file"),
        "the save path is a link to nothing" => new(
            () => File.CreateSymbolicLink(Save, In("gone/save.db")),
            () => Play(Save), 1, "which does not exist"),
        "a garbage rollback journal beside a good save" => new(
            () => { MakeSave(); File.WriteAllBytes(Save + "-journal", RandomBytes(9000)); },
            () => PlayAndCheck(Save, 1234), 0, "does not belong to it; it was kept as"),
        "a garbage rollback journal beside a good save, exported" => new(
            () => { MakeSave(); File.WriteAllBytes(Save + "-journal", RandomBytes(9000)); },
            () => Run("--save", Save, "--export-save", In("out.txt")), 0, "kept as"),
        "the save file is read-only" => new(
            () => MakeSave(),
            () => Said(() => new ConnectionTap(readOnly: true).Open(Save).Dispose()),
            1, "is read-only, so nothing could be saved"),
        "export onto the save itself" => new(MakeSave, () => Run("--save", Save, "--export-save", Save), 1, "is the save itself"),
        "export onto the save's log" => new(MakeSave, () => Run("--save", Save, "--export-save", Save + "-wal"), 1, "is the save itself"),
        "export onto the save's lock" => new(MakeSave, () => Run("--save", Save, "--export-save", Save + ".lock"), 1, "is the save itself"),
        "export of a damaged save" => new(
            () => { MakeSave(full: true); Truncate(Save, 1); },
            () => ExportNothing(), 1, "is damaged"),
        "export of a save that does not exist" => new(() => { }, () => ExportNothing(), 1, "There is no save"),
        "a save cut short by one byte" => new(() => { MakeSave(full: true); Truncate(Save, 1); }, () => PlayFresh(), 0, "is damaged"),
        "a save cut short at a page" => new(() => { MakeSave(full: true); Truncate(Save, 4096); }, () => PlayFresh(), 0, "is damaged"),
        "a save cut to half" => new(() => { MakeSave(full: true); Truncate(Save, new FileInfo(Save).Length / 2); }, () => PlayFresh(), 0, "is damaged"),
        "a save of zero bytes" => new(() => File.WriteAllBytes(Save, []), () => PlayFresh(expectMovedAside: false), 0, ""),
        "a save of random bytes" => new(() => File.WriteAllBytes(Save, RandomBytes(5000)), () => PlayFresh(), 0, "it is not a database"),
        "another program's database" => new(
            () => Sql(Save, "CREATE TABLE settings(name TEXT PRIMARY KEY, v); INSERT INTO settings VALUES ('gold00', 5);"),
            () => PlayFresh(), 0, "another program's database"),
        "a garbage log beside a good save" => new(
            () => { MakeSave(); File.WriteAllBytes(Save + "-wal", RandomBytes(7000)); },
            () => PlayAndCheck(Save, 1234), 0, "is not readable; it was kept as"),
        "garbage shared memory beside a good save" => new(
            () => { MakeSave(); File.WriteAllBytes(Save + "-shm", RandomBytes(32768)); },
            () => PlayAndCheck(Save, 1234), 0, ""),
        "a kind that is NULL" => new(() => MakeTampered("NULL", "5"), () => PlayFresh(), 0, "is damaged"),
        "text in an int column" => new(() => MakeTampered("0", "'lots'"), () => PlayFresh(), 0, "is damaged"),
        "a backup put back by hand beside a later log" => new(MakeBackupBesideLaterLog, () => PlayAndCheck(Save, 1234), 0, "was written over another version of the save"),
        "import of a file over 16 MiB" => new(
            () => { MakeSave(); MakeSparse(In("big.txt"), SaveTransfer.MaxImportBytes + 1); },
            () => Run("--save", Save, "--import-save", In("big.txt")), 1, "at most 16 MiB is read"),
        "import of one endless line" => new(
            () => { MakeSave(); File.WriteAllText(In("line.txt"), new string('a', 200_000)); },
            () => Run("--save", Save, "--import-save", In("line.txt")), 1, "longer than 1024 characters"),
        "import of a huge value" => new(
            () => { MakeSave(); File.WriteAllText(In("huge.txt"), "gold00\tint\t99999999999999999999\n"); },
            () => Run("--save", Save, "--import-save", In("huge.txt")), 1, "gold00 must be 0..999999999"),
        "import of a folder" => new(
            () => { MakeSave(); Directory.CreateDirectory(In("folder.txt")); },
            () => Run("--save", Save, "--import-save", In("folder.txt")), 1, "is a folder"),
        "restore of a damaged backup" => new(
            () => { MakeSave(); Directory.CreateDirectory(In("backups")); File.WriteAllBytes(In("backups/save-20261201-101010-start.db"), RandomBytes(3000)); },
            () => Run("--save", Save, "--restore-backup", "save-20261201-101010-start.db"), 1, "cannot be restored: it is not a database"),
        "restore of a backup that does not exist" => new(
            MakeSave, () => Run("--save", Save, "--restore-backup", "save-nothing.db"), 1, "There is no backup"),
        "the lock file is a link, exported" => new(
            () => { MakeSave(); LinkLockTo(In("victim")); },
            () => Run("--save", Save, "--export-save", In("out.txt")), 1, $"The lock file '{Save}.lock' beside the save is a link, not a plain file"),
        "the lock file is a link, played" => new(
            () => { MakeSave(); LinkLockTo(In("victim")); },
            () => Play(Save), 1, "Remove it (the game makes a new one) and start again"),
        "the lock file is a link to nothing" => new(
            () => { MakeSave(); File.Delete(Save + ".lock"); Symlink(Save + ".lock", In("nowhere")); },
            () => Then(Play(Save), () => Assert.False(File.Exists(In("nowhere")))), 1, "is a link, not a plain file"),
        "the lock file is a named pipe" => new(
            () => { MakeSave(); File.Delete(Save + ".lock"); MakeFifo(Save + ".lock"); },
            () => Run("--save", Save, "--export-save", In("out.txt")), 1, "is a named pipe, not a plain file"),
        "the lock file is a folder" => new(
            () => { MakeSave(); File.Delete(Save + ".lock"); Directory.CreateDirectory(Save + ".lock"); },
            () => Play(Save), 1, "is a folder, not a plain file"),
        "a lock file over a gigabyte beside a log" => new(
            () => { MakeSaveKilledWithGold(4321); using var f = new FileStream(Save + ".lock", FileMode.Open); f.SetLength(1_300_000_000); },
            () => PlayAndCheck(Save, 4321), 0, "", LogFoldedIn: true),
        "the window file is a named pipe" => new(
            () => MakeFifo(Save + ".window"),
            () => LoadWindow(), 0, "are passed over: it is a named pipe, not a plain file; the window opens at its usual size"),
        "the window file is a link to a device" => new(
            () => Symlink(Save + ".window", "/dev/zero"),
            () => LoadWindow(), 0, "are passed over: it is a link, not a plain file"),
        "a window file of 200 MB" => new(
            () => MakeSparse(Save + ".window", 200L << 20),
            () => LoadWindow(), 0, "it is longer than 4 KiB"),
        "a window file of garbage" => new(
            () => File.WriteAllBytes(Save + ".window", RandomBytes(3000)),
            () => LoadWindow(), 0, "cannot be read ("),
        "a link at the window's temporary file" => new(
            () => { File.WriteAllText(In("victim"), "precious"); Symlink(Save + ".window.partial", In("victim")); },
            () => SaveWindow(), 0, ""),
        "a link at the window file" => new(
            () => { File.WriteAllText(In("victim"), "precious"); Symlink(Save + ".window", In("victim")); },
            () => SaveWindow(), 0, ""),
        "play on a read-only disk" => new(MakeSave, () => OnReadOnlyDisk(() => Play(Save)), 1, $"The save's disk is read-only, so nothing could be saved to '{Save}'"),
        "import on a read-only disk" => new(
            () => { MakeSave(); File.WriteAllText(In("in.txt"), "gold00\tint\t5\n"); },
            () => OnReadOnlyDisk(() => Run("--save", Save, "--import-save", In("in.txt"))), 1, "The save's disk is read-only"),
        "restore on a read-only disk" => new(
            () => MakeBackup(),
            () => OnReadOnlyDisk(() => Run("--save", Save, "--restore-backup", Path.GetFileName(backup))), 1, "The save's disk is read-only"),
        "export from a read-only disk" => new(
            MakeSave,
            () => Then(OnReadOnlyDisk(() => Run("--save", Save, "--export-save", Outside("out.txt"))),
                () => Assert.Equal("gearLevel0000\tint\t7\ngold00\tint\t1234\n", File.ReadAllText(Outside("out.txt")))), 0, ""),
        "export from a read-only disk after a killed session" => new(
            () => MakeSaveKilledWithGold(4321),
            () => OnReadOnlyDisk(() => Run("--save", Save, "--export-save", Outside("out.txt"))), 1, "is on a read-only disk with a log its last session left unfinished"),
        "import of a device that never ends" => new(
            MakeSave, () => Run("--save", Save, "--import-save", "/dev/zero"), 1, "line 1: longer than 1024 characters"),
        "import of a bad file from a named pipe" => new(
            () => { MakeSave(); MakeFifo(In("pipe")); },
            () => WhileWritten(In("pipe"), "gold00\tint\t77\nnokey\tint\t1\n", () => Run("--save", Save, "--import-save", In("pipe"))), 1, "line 2: unknown key \"nokey\""),
        "a script from a device that never ends" => new(
            MakeSave, () => Run("--save", Save, "--script", "/dev/zero"), 2, "script /dev/zero: it goes on past 1 MiB, far longer than a script"),
        "a script of garbage" => new(
            () => File.WriteAllBytes(In("script.txt"), [.. "click\u0001"u8, .. RandomBytes(200_000).Select(b => b == (byte)'\n' ? (byte)0 : b)]),
            () => Run("--save", Save, "--script", In("script.txt")), 2, "line 1: "),
        "restore of another save's backup" => new(
            () => { MakeSave(); MakeOtherSave(); },
            () => Run("--save", Save, "--restore-backup", Path.GetFileName(otherBackup)), 1, "is a backup of 'save.v2', not of 'save.db'"),
        "restore of another save's backup by its path" => new(
            () => { MakeSave(); MakeOtherSave(); },
            () => Run("--save", Save, "--restore-backup", otherBackup), 1, "is a backup of 'save.v2', not of 'save.db'"),
        "restore of an older backup two saves could own" => new(
            () => { MakeSave(); MakeOtherSave(); File.Copy(otherBackup, In("backups/save-20261201-101010-start.db")); },
            () => Run("--save", Save, "--restore-backup", "save-20261201-101010-start.db"), 1, "may be a backup of 'save.db' or of 'save.v2'"),
        "restore of a backup failing its integrity check" => new(
            MakeDamagedBackup,
            () => OneLine(Run("--save", Save, "--restore-backup", Path.GetFileName(backup))), 1, "cannot be restored: it fails the integrity check ("),
        "list of a backup failing its integrity check" => new(
            MakeDamagedBackup, () => ListBackups(backups: 1), 0, "damaged: it fails the integrity check ("),
        "list of a backup that is a link" => new(
            () =>
            {
                MakeBackup(full: true);
                Directory.CreateDirectory(In("elsewhere"));
                File.Move(backup, In("elsewhere/kept.db"));
                File.CreateSymbolicLink(backup, In("elsewhere/kept.db"));
            },
            () =>
            {
                var listed = ListBackups(backups: 1);
                Assert.Contains(string.Create(System.Globalization.CultureInfo.InvariantCulture, $"{new FileInfo(In("elsewhere/kept.db")).Length / 1024.0,8:F1} KiB  ok"), listed.Said);
                return listed;
            }, 0, "  ok"),
        "export onto a backup" => new(() => MakeBackup(), () => Run("--save", Save, "--export-save", backup), 1, "is a backup in"),
        "export onto the copy kept before a restore" => new(
            () => MakeKeptBeside("save.db.before-restore-20261201-101010"),
            () => Run("--save", Save, "--export-save", In("save.db.before-restore-20261201-101010")), 1, "is the save itself or one of its files"),
        "export onto a damaged save kept aside" => new(
            () => MakeKeptBeside("save.db.damaged-20261201-101010-2"),
            () => Run("--save", Save, "--export-save", In("save.db.damaged-20261201-101010-2")), 1, "is the save itself or one of its files"),
        "export onto a log kept aside" => new(
            () => MakeKeptBeside("save.db-wal.other-log-20261201-101010"),
            () => Run("--save", Save, "--export-save", In("save.db-wal.other-log-20261201-101010")), 1, "is the save itself or one of its files"),
        "export onto the window file" => new(
            () => { MakeSave(); File.WriteAllText(In("save.db.window"), "1280 720 10 10 0\n"); },
            () => Run("--save", Save, "--export-save", In("save.db.window")), 1, "is the save itself or one of its files"),
        "export onto a restore's copy" => new(
            () => MakeKeptBeside("save.db.restoring"),
            () => Run("--save", Save, "--export-save", In("save.db.restoring")), 1, "is the save itself or one of its files"),
        "export of a save of zero bytes" => new(() => File.WriteAllBytes(Save, []), () => ExportNothing(), 1, $"There is no save at '{Save}' yet: nothing to export."),
        "export of a database with no table" => new(() => Sql(Save, "PRAGMA journal_mode=WAL;"), () => ExportNothing(), 1, "There is no save at"),
        "export of a save with no entry yet" => new(() => SqliteSettingsStore.Open(Save).Dispose(), () => ExportNothing(), 1, "There is no save at"),
        "import when a file stands where the backups go" => new(
            () => { MakeSave(); File.WriteAllText(In("backups"), "not a folder"); File.WriteAllText(In("in.txt"), "gold00\tint\t5\n"); },
            () => Run("--save", Save, "--import-save", In("in.txt")), 1, $"No backup of the save could be made at '{In("backups")}'"),
        "an import's backup that cannot be created" => new(
            () => { MakeSave(); Directory.CreateDirectory(NextBackup("import") + ".partial"); },
            () => Said(() => MakeBackupNow("import")), 1, "the file cannot be opened or made"),
        "an import's backup on a full disk" => new(
            () => { MakeSave(); BackupsOnAFullDisk(); },
            () => Said(() => MakeBackupNow("import")), 1, $"No backup of the save could be made at '{NextBackup("import")}': the disk is full."),
        "a start's backup on a full disk" => new(
            () => { MakeSave(); BackupsOnAFullDisk(); },
            () =>
            {
                Whetstone.Platform.SaveFault? fault = null;
                var said = Capture(() =>
                {
                    using var store = SqliteSettingsStore.Open(Save);
                    fault = SaveBackups.MakeAtStart(store, BackupClock).Result;
                });
                Assert.Equal(Whetstone.Platform.SaveFault.DiskFull, fault);
                return new Outcome(0, said);
            }, 0, $"no backup of '{Save}' could be made at '{NextBackup("start")}': the disk is full; play goes on."),
        "a link at an export's temporary file" => new(
            () => { MakeSave(); File.WriteAllText(In("victim"), "precious"); Symlink(In("out.txt.partial"), In("victim")); },
            () => Then(Run("--save", Save, "--export-save", In("out.txt")), () => Assert.Contains("gold00\tint\t1234", File.ReadAllText(In("out.txt")))), 0, ""),
        "export into a named pipe" => new(
            () => { MakeSave(); MakeFifo(In("pipe")); },
            () => Then(ReadWhileExported(In("pipe"), out var text), () => Assert.Contains("gold00\tint\t1234", text.Result)), 0, ""),
        _ => throw new ArgumentException(name),
    };

    /// <summary>Exports into the pipe while a reader takes what comes through it; the pipe stays a pipe.</summary>
    private Outcome ReadWhileExported(string pipe, out Task<string> text)
    {
        text = Task.Run(() => File.ReadAllText(pipe));
        var outcome = Run("--save", Save, "--export-save", pipe);
        Assert.True(text.Wait(TimeSpan.FromSeconds(30)), "the export never reached the pipe's reader");
        Assert.Equal(0, outcome.Code);
        Assert.Null(new FileInfo(pipe).LinkTarget);
        return outcome;
    }

    [Fact]
    public void AReadOnlyFolderIsAMessageNotACrash()
    {
        // Root writes anywhere: the read-only file case covers it where CI runs as root.
        if (IsRoot() || OperatingSystem.IsWindows()) return;
        MakeSave();
        File.Delete(SavePaths.LockOf(Save));
        var before = Everything();
        File.SetUnixFileMode(temp.Folder, UnixFileMode.UserRead | UnixFileMode.UserExecute);
        try
        {
            var outcome = Play(Save);
            Assert.Equal(1, outcome.Code);
            Assert.Contains("cannot be written", outcome.Said);
        }
        finally
        {
            File.SetUnixFileMode(temp.Folder, UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.UserExecute);
        }
        AssertEveryByteKept(before);
    }

    public static TheoryData<string> OtherNames => new() { "hard link", "symbolic link", "dots in the path", "a folder link" };

    [Theory]
    [MemberData(nameof(OtherNames))]
    public void ASecondCopyIsRefusedUnderAnyNameOfTheSameFile(string how)
    {
        MakeSave();
        string other = how switch
        {
            "hard link" => HardLink(Save, In("link.db")),
            "symbolic link" => Symlink(In("sym.db"), Save),
            "dots in the path" => Path.Combine(temp.Folder, "sub", "..", ".", "save.db"),
            "a folder link" => Path.Combine(Symlink(In("folder-link"), temp.Folder), "save.db"),
            _ => throw new ArgumentException(how),
        };
        Directory.CreateDirectory(In("sub"));

        using var first = SqliteSettingsStore.Open(Save);
        first.SetInt("gold00", 5);
        first.Commit();
        var outcome = Play(other);
        Assert.Equal(1, outcome.Code);
        Assert.Contains("already open in another running copy", outcome.Said);
        first.SetInt("gold00", 6);
        first.Commit();
        first.Dispose();

        // Once the first copy has gone, the other name opens the same save, with nothing lost.
        using var again = SqliteSettingsStore.Open(other);
        Assert.Equal(6, again.GetInt("gold00", 0));
    }

    [Fact]
    public void APathWithSpacesAndHangulWorksForEveryCommand()
    {
        string save = Path.Combine(temp.Folder, "my saves", "저장 파일.db");
        string export = Path.Combine(temp.Folder, "my saves", "내보내기 1.txt");
        using (var store = SqliteSettingsStore.Open(save))
        {
            store.SetInt("gold00", 77);
            store.Commit();
        }
        Assert.Equal(0, Play(save).Code);
        Assert.Equal(0, Run("--save", save, "--export-save", export).Code);
        Assert.Equal("gold00\tint\t77\n", File.ReadAllText(export));
        Assert.Equal(0, Run("--save", save, "--import-save", export).Code);
        var backups = SaveBackups.List(save);
        Assert.Equal(2, backups.Count); // the start, and the import
        Assert.All(backups, b => Assert.StartsWith("저장 파일.db-", b.Name));
        Assert.Equal(0, Run("--save", save, "--restore-backup", backups[^1].Name).Code);
        using var reopened = SqliteSettingsStore.Open(save);
        Assert.Equal(77, reopened.GetInt("gold00", 0));
    }

    [Theory]
    [InlineData("zero bytes")]
    [InlineData("a database with no table")]
    public void ASaveEmptiedByAKillDuringTheFirstStartPlaysAsANewGameWhoseExportImports(string left)
    {
        if (left == "zero bytes") File.WriteAllBytes(Save, []);
        else Sql(Save, "PRAGMA journal_mode=WAL;");
        PlayFresh(expectMovedAside: false);
        Assert.Empty(SaveBackups.List(Save)); // nothing worth a backup yet

        using (var store = SqliteSettingsStore.Open(Save))
        {
            store.SetInt("gold00", 42);
            store.Commit();
        }
        Assert.Equal(0, Run("--save", Save, "--export-save", In("out.txt")).Code);
        Assert.Equal(0, Run("--save", In("other.db"), "--import-save", In("out.txt")).Code);
        using var other = SqliteSettingsStore.Open(In("other.db"));
        Assert.Equal(42, other.GetInt("gold00", 0));
    }

    [Fact]
    public void ACleanExitLeavesOnlyTheDatabaseAndItsLock()
    {
        using (var store = SqliteSettingsStore.Open(Save))
        {
            for (int i = 0; i < 50; i++)
            {
                store.SetInt("gold00", i);
                store.Commit();
            }
            Assert.True(File.Exists(Save + "-wal"));
        }
        Assert.Equal(["save.db", "save.db.lock"], Directory.GetFiles(temp.Folder).Select(f => Path.GetFileName(f)!).Order().ToArray());
    }

    [Fact]
    public void ALogThatBelongsIsReplayedEvenWhenTheGameDiedFoldingItBack()
    {
        MakeSave();
        var tap = new ConnectionTap();
        var store = tap.Open(Save);
        for (int i = 0; i < 40; i++) store.SetInt(SaveKeys.Of("gearLevel", 3, i), 9);
        store.SetInt("gold00", 4321);
        store.Commit();
        tap.CloseAsIfKilled(store);

        // Half of the log folded back into the file before the kill: the pages are the log's own copies.
        var copy = In("folded.db");
        File.Copy(Save, copy);
        File.Copy(Save + "-wal", copy + "-wal");
        using (var db = new SqliteConnection($"Data Source={copy};Pooling=False"))
        {
            db.Open();
            using var cmd = db.CreateCommand();
            cmd.CommandText = "PRAGMA wal_checkpoint(PASSIVE)";
            cmd.ExecuteNonQuery();
            db.Close();
        }
        var folded = File.ReadAllBytes(copy);
        File.Delete(copy);
        File.Delete(copy + "-wal");
        var original = File.ReadAllBytes(Save);
        // Half the pages as folded, half as they were.
        int half = folded.Length / 2 / 4096 * 4096;
        File.WriteAllBytes(Save, [.. folded.AsSpan(0, half), .. original.AsSpan(half)]);

        var outcome = PlayAndCheck(Save, 4321);
        Assert.Equal(0, outcome.Code);
        Assert.DoesNotContain("another version", outcome.Said);
    }

    // ---- the cases' actions ----

    private Outcome Play(string path)
    {
        DesktopApp.OpenedSave opened = null!;
        var said = Capture(() => opened = DesktopApp.OpenSave(new DesktopOptions { SavePath = path }));
        opened.Disk?.Dispose();
        return new Outcome(opened.ExitCode, said);
    }

    /// <summary>
    /// Plays with no --save, for an account with this environment, started in the folder "start": the save is
    /// made at <paramref name="expect"/> and nowhere else, and an earlier save there is pointed out, once.
    /// </summary>
    private Outcome PlayByDefault(Dictionary<string, string> environment, string? expect, string? account = null, string? earlier = null)
    {
        var folders = new UserFolders(OSPlatform.Linux, environment.GetValueOrDefault, () => account);
        string start = In("start");
        Directory.CreateDirectory(start);
        DesktopApp.OpenedSave opened = null!;
        var said = Capture(() => opened = DesktopApp.OpenSave(new DesktopOptions(), folders, start));
        using (opened.Disk)
        {
            Assert.Equal(expect, opened.Disk?.Path);
            Assert.Equal(earlier, opened.EarlierSave);
        }
        if (expect != null) Assert.True(File.Exists(expect));
        Assert.Equal(earlier != null, Directory.Exists(Path.Combine(start, "Whetstone")));
        // Told while the default save did not exist; from now on it does.
        var again = Capture(() => DesktopApp.OpenSave(new DesktopOptions(), folders, start).Disk?.Dispose());
        Assert.DoesNotContain("earlier version", again);
        return new Outcome(opened.ExitCode, said);
    }

    /// <summary>Plays on the save and checks that its progress (gold00) is what it should be.</summary>
    private Outcome PlayAndCheck(string path, int gold)
    {
        DesktopApp.OpenedSave opened = null!;
        var said = Capture(() => opened = DesktopApp.OpenSave(new DesktopOptions { SavePath = path }));
        using (opened.Disk)
        {
            Assert.NotNull(opened.Disk);
            Assert.Null(opened.Disk.DamagedCopyPath);
            Assert.Equal(gold, opened.Disk.GetInt("gold00", -1));
        }
        return new Outcome(opened.ExitCode, said);
    }

    /// <summary>Plays on a save that had to be put aside: a new one starts, the old one is kept.</summary>
    private Outcome PlayFresh(bool expectMovedAside = true)
    {
        DesktopApp.OpenedSave opened = null!;
        var said = Capture(() => opened = DesktopApp.OpenSave(new DesktopOptions { SavePath = Save }));
        using (opened.Disk)
        {
            Assert.NotNull(opened.Disk);
            Assert.True(expectMovedAside == (opened.Disk.DamagedCopyPath != null), "moved aside: " + opened.Disk.DamagedCopyPath + "; said: " + said);
            Assert.Equal(-1, opened.Disk.GetInt("gold00", -1));
        }
        return new Outcome(opened.ExitCode, said);
    }

    private Outcome ExportNothing()
    {
        var outcome = Run("--save", Save, "--export-save", In("out.txt"));
        Assert.False(File.Exists(In("out.txt")));
        Assert.Empty(Directory.GetFiles(temp.Folder, "*.damaged-*"));
        return outcome;
    }

    /// <summary>Lists the backups: a header, one line for each, and a footer; a problem stays on its backup's line.</summary>
    private Outcome ListBackups(int backups)
    {
        int code = 0;
        var (output, err) = ConsoleCapture.Run(() => code = DesktopApp.Run(["--save", Save, "--list-backups"]));
        Assert.Equal(backups + 2, output.TrimEnd().Split('\n').Length);
        return new Outcome(code, output + err);
    }

    private static Outcome OneLine(Outcome outcome)
    {
        Assert.Single(outcome.Said.TrimEnd().Split('\n'));
        return outcome;
    }

    private static Outcome Run(params string[] args)
    {
        int code = 0;
        var said = Capture(() => code = DesktopApp.Run(args));
        return new Outcome(code, said);
    }

    private Outcome LoadWindow()
    {
        Assert.Null(WindowMemory.Load(WindowMemory.PathFor(Save), out var problem));
        return new Outcome(0, problem ?? "");
    }

    /// <summary>Remembers a window beside the save: the new file stands at its own name, written through no link.</summary>
    private Outcome SaveWindow()
    {
        string file = WindowMemory.PathFor(Save);
        var state = new WindowState(10, 20, 1280, 720, false);
        Assert.True(WindowMemory.Save(file, state, out var problem), problem);
        Assert.Null(new FileInfo(file).LinkTarget);
        Assert.False(File.Exists(file + ".partial") || new FileInfo(file + ".partial").LinkTarget != null);
        Assert.Equal(state, WindowMemory.Load(file, out _));
        Assert.Equal("precious", File.ReadAllText(In("victim")));
        return new Outcome(0, problem ?? "");
    }

    /// <summary>Runs with the save's folder on a disk mounted read-only.</summary>
    private Outcome OnReadOnlyDisk(Func<Outcome> act)
    {
        using (new ReadOnlyDisk(temp.Folder)) return act();
    }

    /// <summary>Runs while another thread writes <paramref name="text"/> into the named pipe and closes it.</summary>
    private static Outcome WhileWritten(string pipe, string text, Func<Outcome> act)
    {
        var writer = Task.Run(() => File.WriteAllText(pipe, text));
        var outcome = act();
        Assert.True(writer.Wait(TimeSpan.FromSeconds(30)));
        return outcome;
    }

    private static Outcome Then(Outcome outcome, Action check)
    {
        check();
        return outcome;
    }

    private static Outcome Said(Action act)
    {
        try
        {
            act();
            return new Outcome(0, "");
        }
        catch (SaveUnavailableException e)
        {
            return new Outcome(1, e.Message);
        }
    }

    private static string Capture(Action act) => ConsoleCapture.Run(act).Err;

    // ---- making the player's files ----

    private void MakeSave() => MakeSave(full: false);

    private static void MakeSaveAt(string path)
    {
        using var store = SqliteSettingsStore.Open(path);
        store.SetInt("gold00", 1234);
        store.Commit();
    }

    // The clock of the backups made here, so that a test knows their names beforehand.
    private static readonly DateTime BackupClock = new(2026, 12, 24, 10, 15, 0);

    /// <summary>The name the next backup of the save (the first) will have.</summary>
    private string NextBackup(string reason) => In($"backups/save.db-000001-20261224-101500-{reason}.db");

    private void MakeBackupNow(string reason)
    {
        using var store = SqliteSettingsStore.Open(Save);
        SaveBackups.Make(store, reason, BackupClock);
    }

    private string backup = "";
    private string otherBackup = "";

    /// <summary>The save with a backup of it.</summary>
    private void MakeBackup(bool full = false)
    {
        MakeSave(full);
        using var store = SqliteSettingsStore.Open(Save);
        backup = SaveBackups.Make(store);
    }

    /// <summary>A backup whose pages are garbled; its header still says it is a Whetstone save.</summary>
    private void MakeDamagedBackup()
    {
        MakeBackup(full: true);
        var bytes = File.ReadAllBytes(backup);
        for (int i = 4096 + 100; i < Math.Min(bytes.Length, 3 * 4096); i += 7) bytes[i] = (byte)(bytes[i] * 31 + 7);
        File.WriteAllBytes(backup, bytes);
        Assert.Equal(SaveFileKind.Ours, SaveHeader.Read(backup).Kind);
    }

    /// <summary>A second save in the same folder whose name differs only in its extension, with a backup of its own.</summary>
    private void MakeOtherSave()
    {
        using var other = SqliteSettingsStore.Open(In("save.v2"));
        other.SetInt("gold00", 999);
        other.Commit();
        otherBackup = SaveBackups.Make(other);
    }

    /// <summary>A file the game kept beside the save, holding a copy of it.</summary>
    private void MakeKeptBeside(string name)
    {
        MakeBackup();
        File.Copy(backup, In(name));
    }

    private void MakeSave(bool full)
    {
        using var store = SqliteSettingsStore.Open(Save);
        if (full)
        {
            // Every key, imported as a player would: in key order, as an export lists them.
            var text = new System.Text.StringBuilder();
            foreach (var e in SaveCatalog.Entries.OrderBy(e => e.Key, StringComparer.Ordinal))
                text.Append(e.Key).Append(e.Kind == SaveValueKind.Int ? "\tint\t" : "\tfloat\t")
                    .Append(e.Kind == SaveValueKind.Float ? "0.3" : e.Max == int.MaxValue ? "23" : e.Max.ToString(System.Globalization.CultureInfo.InvariantCulture)).Append('\n');
            Assert.True(SaveTransfer.Import(store, new StringReader(text.ToString())).Ok);
        }
        store.SetInt("gold00", 1234);
        store.SetInt("gearLevel0000", 7);
        store.Commit();
    }

    /// <summary>A save whose one row breaks the table's own rules: the file was edited past its checks.</summary>
    private void MakeTampered(string kind, string value)
    {
        string loose = SaveSchema.CreateTableSql.Replace("kind INTEGER NOT NULL", "kind INTEGER").Replace(") STRICT,", "),");
        Sql(Save, $"PRAGMA ignore_check_constraints=ON; {loose}; INSERT INTO entry VALUES ('gold01', 0, 5), ('gold00', {kind}, {value}); " +
                  $"PRAGMA application_id={SaveSchema.ApplicationId}; PRAGMA writable_schema=ON; " +
                  $"UPDATE sqlite_schema SET sql='{SaveSchema.CreateTableSql.Replace("'", "''")}' WHERE name='entry';");
    }

    /// <summary>
    /// A session that died with its log beside the save, then a copy of the save from before that
    /// session (a backup taken at its start, with one more session in between) put back by hand.
    /// </summary>
    private void MakeBackupBesideLaterLog()
    {
        MakeSave();
        var backup = File.ReadAllBytes(Save);
        using (var store = SqliteSettingsStore.Open(Save))
        {
            store.SetInt("gearLevel0000", 8);
            store.Commit();
        }
        var tap = new ConnectionTap();
        var later = tap.Open(Save);
        later.SetInt("gold00", 99);
        later.SetInt("gearLevel0000", 9);
        later.Commit();
        tap.CloseAsIfKilled(later);
        Assert.True(new FileInfo(Save + "-wal").Length > 0);
        File.WriteAllBytes(Save, backup);
    }

    private void LinkLockTo(string victim)
    {
        File.WriteAllText(victim, "precious");
        File.Delete(Save + ".lock");
        Symlink(Save + ".lock", victim);
    }

    /// <summary>A save whose last session was killed with <paramref name="gold"/> in its log, not yet folded back.</summary>
    private void MakeSaveKilledWithGold(int gold)
    {
        MakeSave();
        var tap = new ConnectionTap();
        var store = tap.Open(Save);
        store.SetInt("gold00", gold);
        store.Commit();
        tap.CloseAsIfKilled(store);
        Assert.True(new FileInfo(Save + "-wal").Length > 0);
    }

    private FullDisk? fullDisk;

    /// <summary>The backups folder on a disk with no room left.</summary>
    private void BackupsOnAFullDisk()
    {
        fullDisk = new FullDisk(In("full"));
        Directory.CreateSymbolicLink(In("backups"), fullDisk.Folder);
    }

    private static void MakeFifo(string path)
    {
        var p = System.Diagnostics.Process.Start("mkfifo", [path]);
        p.WaitForExit();
        Assert.Equal(0, p.ExitCode);
    }

    private static void Sql(string path, string sql)
    {
        using var db = new SqliteConnection(new SqliteConnectionStringBuilder { DataSource = path, Pooling = false }.ToString());
        db.Open();
        using var cmd = db.CreateCommand();
        cmd.CommandText = sql;
        cmd.ExecuteNonQuery();
    }

    private static void Truncate(string path, long by)
    {
        using var f = new FileStream(path, FileMode.Open);
        f.SetLength(f.Length - by);
    }

    private static void MakeSparse(string path, long length)
    {
        using var f = new FileStream(path, FileMode.Create);
        f.SetLength(length);
    }

    private static byte[] RandomBytes(int n)
    {
        var bytes = new byte[n];
        new Random(n).NextBytes(bytes);
        return bytes;
    }

    private static string HardLink(string existing, string link)
    {
        var p = System.Diagnostics.Process.Start("ln", [existing, link]);
        p.WaitForExit();
        Assert.Equal(0, p.ExitCode);
        return link;
    }

    private static string Symlink(string link, string target)
    {
        File.CreateSymbolicLink(link, target);
        return link;
    }

    private static bool IsRoot() => Environment.UserName == "root";

    // ---- nothing lost ----

    /// <summary>Every file under the folder (but the lock, and big made-up inputs) with its bytes.</summary>
    private Dictionary<string, byte[]> Everything()
    {
        var all = new Dictionary<string, byte[]>(StringComparer.Ordinal);
        foreach (var f in Directory.EnumerateFiles(temp.Folder, "*", SearchOption.AllDirectories))
        {
            var info = new FileInfo(f);
            if (f.EndsWith(".lock", StringComparison.Ordinal) || info.LinkTarget != null || info.Length > 1 << 20) continue;
            try
            {
                // Plain files only: a named pipe would wait for ever.
                using var file = SideFile.OpenRead(f);
                if (file == null) continue;
                var bytes = new MemoryStream();
                file.CopyTo(bytes);
                all[Path.GetRelativePath(temp.Folder, f)] = bytes.ToArray();
            }
            catch (NotAPlainFileException)
            {
            }
        }
        return all;
    }

    private void AssertEveryByteKept(Dictionary<string, byte[]> before)
    {
        var now = Everything().Values.ToList();
        foreach (var (name, bytes) in before)
            if (bytes.Length > 0) Assert.True(now.Any(b => b.AsSpan().SequenceEqual(bytes)), $"the bytes of {name} are nowhere on disk any more");
    }
}
