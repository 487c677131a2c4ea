/*
 * Runs the game's save commands and play sessions against broken or unusual files, then checks the
 * exit code, the words said and the bytes left in the folder. The main theory is driven by a
 * table: a Fault pairs a Make step that prepares the folder with an Act step that returns an
 * Outcome, and the theory runs both and applies the shared checks. The tests after it cover what
 * takes several steps, such as a second copy under another name or a half-folded log. All work
 * goes through the FaultGround held by the test instance. The collection is shared with
 * SaveBackupTests, so the two classes do not run in parallel while output is captured.
 */
using Microsoft.Data.Sqlite;
using Whetstone.Desktop.Store;

namespace Whetstone.Tests.Store;

/// <summary>
/// A player's machine meets the save with every fault it can: each case gets one clear message, a
/// defined exit code, and not one byte of the player's files is lost.
/// </summary>
[Collection("standard error")]
public sealed class SaveFaultTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance of the class for each test case, so each case gets a ground of
    /// its own and nothing made by one case can be seen by the next.
    /// </summary>
    private readonly FaultGround g = new();

    public void Dispose() => g.Dispose();

    /// <summary>
    /// A case: what it makes in the player's folder, what it then does, and the exit code and words it
    /// must end with ("{folder}" standing for the folder). With <paramref name="LogFoldedIn"/> the log
    /// belongs and is folded into the save, whose progress the case checks; with
    /// <paramref name="MountsADisk"/> it mounts a disk of its own (full or read-only), which only root may.
    /// </summary>
    public sealed record Fault(string Name, Action<FaultGround> Make, Func<FaultGround, FaultGround.Outcome> Act, int Code, string Says,
        bool LogFoldedIn = false, bool MountsADisk = false)
    {
        /// <summary>
        /// Replaces the listing of all properties a record would print, delegates included, so a
        /// case is shown by its name alone.
        /// </summary>
        public override string ToString() => Name;
    }

    /// <summary>
    /// The Make step of cases that need no file beforehand, such as the export of a save that does
    /// not exist. The snapshot taken after it then holds just what the ground itself started with.
    /// </summary>
    private static void Nothing(FaultGround g) { }

    /// <summary>An export onto the save or a file SQLite keeps beside it (<paramref name="suffix"/> after its name) is refused.</summary>
    private static Fault ExportOntoTheSaveFile(string what, string suffix) => new($"export onto {what}", g => g.MakeSave(),
        g => g.Run("--save", g.Save, "--export-save", g.Save + suffix),
        1, "is the save itself");

    /// <summary>An export onto a copy of the save the game keeps beside it under <paramref name="name"/> is refused.</summary>
    private static Fault ExportOntoAKeptCopy(string what, string name) => new($"export onto {what}", g => g.MakeKeptBeside(name),
        g => g.Run("--save", g.Save, "--export-save", g.In(name)),
        1, "is the save itself or one of its files");

    /// <summary>
    /// The table is static, so its lambdas cannot reach the test's field: the g in them is the
    /// ground the theory passes in. Nothing here runs until the theory calls Make and then Act. In
    /// "the lock file is a link to nothing", Make swaps the lock for a link to "nowhere"; Act
    /// plays, which must end with code 1, and then checks that no file "nowhere" was made through
    /// the link. Code 0 also covers play that goes on after a file was set aside, and 2 is used by
    /// the script cases.
    /// </summary>
    private static readonly Fault[] AllFaults =
    [
        new("the data folder does not exist yet", Nothing,
            g => g.PlayByDefault(new() { ["HOME"] = g.In("home") }, expect: g.In("home/.local/share/Whetstone/save.db")),
            0, ""),
        new("XDG_DATA_HOME names a folder that does not exist", Nothing,
            g => g.PlayByDefault(new() { ["HOME"] = g.In("home"), ["XDG_DATA_HOME"] = g.In("xdg/deep/share") }, expect: g.In("xdg/deep/share/Whetstone/save.db")),
            0, ""),
        new("XDG_DATA_HOME is a relative path", Nothing,
            g => g.PlayByDefault(new() { ["HOME"] = g.In("home"), ["XDG_DATA_HOME"] = "share" }, expect: g.In("home/.local/share/Whetstone/save.db")),
            0, ""),
        new("HOME is not set", Nothing,
            g => g.PlayByDefault(new(), account: g.In("account"), expect: g.In("account/.local/share/Whetstone/save.db")),
            0, ""),
        new("no home folder at all", Nothing,
            g => g.PlayByDefault(new() { ["HOME"] = "" }, expect: null),
            1, "No folder for the save can be found"),
        new("a save an earlier version left under the start folder", g => g.MakeSaveAt(Path.Combine(g.In("start"), "Whetstone", "save.db")),
            g => g.PlayByDefault(new() { ["HOME"] = g.In("home") }, expect: g.In("home/.local/share/Whetstone/save.db"), earlier: g.In("start/Whetstone/save.db")),
            0, "a save from an earlier version of the game is at '{folder}/start/Whetstone/save.db'"),
        new("the save path is a folder", g => Directory.CreateDirectory(g.In("save.db")),
            g => g.Play(g.Save),
            1, "is a folder, not a file"),
        new("the save path is a link to nothing", g => File.CreateSymbolicLink(g.Save, g.In("gone/save.db")),
            g => g.Play(g.Save),
            1, "which does not exist"),
        new("a garbage rollback journal beside a good save", g => { g.MakeSave(); File.WriteAllBytes(g.Save + "-journal", g.RandomBytes(9000)); },
            g => g.PlayAndCheck(g.Save, 1234),
            0, "does not belong to it; it was kept as"),
        new("a garbage rollback journal beside a good save, exported", g => { g.MakeSave(); File.WriteAllBytes(g.Save + "-journal", g.RandomBytes(9000)); },
            g => g.Run("--save", g.Save, "--export-save", g.In("out.txt")),
            0, "kept as"),
        new("the save file is read-only", g => g.MakeSave(),
            g => g.Said(() => new ConnectionTap(readOnly: true).Open(g.Save).Dispose()),
            1, "is read-only, so nothing could be saved"),
        ExportOntoTheSaveFile("the save itself", ""),
        ExportOntoTheSaveFile("the save's log", "-wal"),
        ExportOntoTheSaveFile("the save's lock", ".lock"),
        new("export of a damaged save", g => { g.MakeSave(full: true); g.Truncate(g.Save, 1); },
            g => g.ExportNothing(),
            1, "is damaged"),
        new("export of a save that does not exist", Nothing,
            g => g.ExportNothing(),
            1, "There is no save"),
        new("a save cut short by one byte", g => { g.MakeSave(full: true); g.Truncate(g.Save, 1); },
            g => g.PlayFresh(),
            0, "is damaged"),
        new("a save cut short at a page", g => { g.MakeSave(full: true); g.Truncate(g.Save, 4096); },
            g => g.PlayFresh(),
            0, "is damaged"),
        new("a save cut to half", g => { g.MakeSave(full: true); g.Truncate(g.Save, new FileInfo(g.Save).Length / 2); },
            g => g.PlayFresh(),
            0, "is damaged"),
        new("a save of zero bytes", g => File.WriteAllBytes(g.Save, []),
            g => g.PlayFresh(expectMovedAside: false),
            0, ""),
        new("a save of random bytes", g => File.WriteAllBytes(g.Save, g.RandomBytes(5000)),
            g => g.PlayFresh(),
            0, "it is not a database"),
        new("another program's database", g => g.Sql(g.Save, "CREATE TABLE settings(name TEXT PRIMARY KEY, v); INSERT INTO settings VALUES ('gold00', 5);"),
            g => g.PlayFresh(),
            0, "another program's database"),
        new("a garbage log beside a good save", g => { g.MakeSave(); File.WriteAllBytes(g.Save + "-wal", g.RandomBytes(7000)); },
            g => g.PlayAndCheck(g.Save, 1234),
            0, "is not readable; it was kept as"),
        new("garbage shared memory beside a good save", g => { g.MakeSave(); File.WriteAllBytes(g.Save + "-shm", g.RandomBytes(32768)); },
            g => g.PlayAndCheck(g.Save, 1234),
            0, ""),
        new("a kind that is NULL", g => g.MakeTampered("NULL", "5"),
            g => g.PlayFresh(),
            0, "is damaged"),
        new("text in an int column", g => g.MakeTampered("0", "'lots'"),
            g => g.PlayFresh(),
            0, "is damaged"),
        new("a backup put back by hand beside a later log", g => g.MakeBackupBesideLaterLog(),
            g => g.PlayAndCheck(g.Save, 1234),
            0, "was written over another version of the save"),
        new("import of a file over 16 MiB", g => { g.MakeSave(); g.MakeSparse(g.In("big.txt"), SaveTransfer.MaxImportBytes + 1); },
            g => g.Run("--save", g.Save, "--import-save", g.In("big.txt")),
            1, "at most 16 MiB is read"),
        new("import of one endless line", g => { g.MakeSave(); File.WriteAllText(g.In("line.txt"), new string('a', 200_000)); },
            g => g.Run("--save", g.Save, "--import-save", g.In("line.txt")),
            1, "longer than 1024 characters"),
        new("import of a huge value", g => { g.MakeSave(); File.WriteAllText(g.In("huge.txt"), "gold00\tint\t99999999999999999999\n"); },
            g => g.Run("--save", g.Save, "--import-save", g.In("huge.txt")),
            1, "gold00 must be 0..999999999"),
        new("import of a folder", g => { g.MakeSave(); Directory.CreateDirectory(g.In("folder.txt")); },
            g => g.Run("--save", g.Save, "--import-save", g.In("folder.txt")),
            1, "is a folder"),
        new("restore of a damaged backup", g => { g.MakeSave(); Directory.CreateDirectory(g.In("backups")); File.WriteAllBytes(g.In("backups/save-20261201-101010-start.db"), g.RandomBytes(3000)); },
            g => g.Run("--save", g.Save, "--restore-backup", "save-20261201-101010-start.db"),
            1, "cannot be restored: it is not a database"),
        new("restore of a backup that does not exist", g => g.MakeSave(),
            g => g.Run("--save", g.Save, "--restore-backup", "save-nothing.db"),
            1, "There is no backup"),
        new("the lock file is a link, exported", g => { g.MakeSave(); g.LinkLockTo(g.In("victim")); },
            g => g.Run("--save", g.Save, "--export-save", g.In("out.txt")),
            1, "The lock file '{folder}/save.db.lock' beside the save is a link, not a plain file"),
        new("the lock file is a link, played", g => { g.MakeSave(); g.LinkLockTo(g.In("victim")); },
            g => g.Play(g.Save),
            1, "Remove it (the game makes a new one) and start again"),
        new("the lock file is a link to nothing", g => { g.MakeSave(); File.Delete(g.Save + ".lock"); g.Symlink(g.Save + ".lock", g.In("nowhere")); },
            g => g.Then(g.Play(g.Save), () => Assert.False(File.Exists(g.In("nowhere")))),
            1, "is a link, not a plain file"),
        new("the lock file is a named pipe", g => { g.MakeSave(); File.Delete(g.Save + ".lock"); g.MakeFifo(g.Save + ".lock"); },
            g => g.Run("--save", g.Save, "--export-save", g.In("out.txt")),
            1, "is a named pipe, not a plain file"),
        new("the lock file is a folder", g => { g.MakeSave(); File.Delete(g.Save + ".lock"); Directory.CreateDirectory(g.Save + ".lock"); },
            g => g.Play(g.Save),
            1, "is a folder, not a plain file"),
        new("a lock file over a gigabyte beside a log", g => { g.MakeSaveKilledWithGold(4321); using var f = new FileStream(g.Save + ".lock", FileMode.Open); f.SetLength(1_300_000_000); },
            g => g.PlayAndCheck(g.Save, 4321),
            0, "", LogFoldedIn: true),
        new("the window file is a named pipe", g => g.MakeFifo(g.Save + ".window"),
            g => g.LoadWindow(),
            0, "are passed over: it is a named pipe, not a plain file; the window opens at its usual size"),
        new("the window file is a link to a device", g => g.Symlink(g.Save + ".window", "/dev/zero"),
            g => g.LoadWindow(),
            0, "are passed over: it is a link, not a plain file"),
        new("a window file of 200 MB", g => g.MakeSparse(g.Save + ".window", 200L << 20),
            g => g.LoadWindow(),
            0, "it is longer than 4 KiB"),
        new("a window file of garbage", g => File.WriteAllBytes(g.Save + ".window", g.RandomBytes(3000)),
            g => g.LoadWindow(),
            0, "cannot be read ("),
        new("a link at the window's temporary file", g => { File.WriteAllText(g.In("victim"), "precious"); g.Symlink(g.Save + ".window.partial", g.In("victim")); },
            g => g.SaveWindow(),
            0, ""),
        new("a link at the window file", g => { File.WriteAllText(g.In("victim"), "precious"); g.Symlink(g.Save + ".window", g.In("victim")); },
            g => g.SaveWindow(),
            0, ""),
        new("play on a read-only disk", g => g.MakeSave(),
            g => g.OnReadOnlyDisk(() => g.Play(g.Save)),
            1, "The save's disk is read-only, so nothing could be saved to '{folder}/save.db'", MountsADisk: true),
        new("import on a read-only disk", g => { g.MakeSave(); File.WriteAllText(g.In("in.txt"), "gold00\tint\t5\n"); },
            g => g.OnReadOnlyDisk(() => g.Run("--save", g.Save, "--import-save", g.In("in.txt"))),
            1, "The save's disk is read-only", MountsADisk: true),
        new("restore on a read-only disk", g => g.MakeBackup(),
            g => g.OnReadOnlyDisk(() => g.Run("--save", g.Save, "--restore-backup", Path.GetFileName(g.Backup))),
            1, "The save's disk is read-only", MountsADisk: true),
        new("export from a read-only disk", g => g.MakeSave(),
            g => g.Then(g.OnReadOnlyDisk(() => g.Run("--save", g.Save, "--export-save", g.Outside("out.txt"))),
                () => Assert.Equal("gearLevel0000\tint\t7\ngold00\tint\t1234\n", File.ReadAllText(g.Outside("out.txt")))),
            0, "", MountsADisk: true),
        new("export from a read-only disk after a killed session", g => g.MakeSaveKilledWithGold(4321),
            g => g.OnReadOnlyDisk(() => g.Run("--save", g.Save, "--export-save", g.Outside("out.txt"))),
            1, "is on a read-only disk with a log its last session left unfinished", MountsADisk: true),
        new("import of a device that never ends", g => g.MakeSave(),
            g => g.Run("--save", g.Save, "--import-save", "/dev/zero"),
            1, "line 1: longer than 1024 characters"),
        new("import of a bad file from a named pipe", g => { g.MakeSave(); g.MakeFifo(g.In("pipe")); },
            g => g.WhileWritten(g.In("pipe"), "gold00\tint\t77\nnokey\tint\t1\n", () => g.Run("--save", g.Save, "--import-save", g.In("pipe"))),
            1, "line 2: unknown key \"nokey\""),
        new("a script from a device that never ends", g => g.MakeSave(),
            g => g.Run("--save", g.Save, "--script", "/dev/zero"),
            2, "script /dev/zero: it goes on past 1 MiB, far longer than a script"),
        new("a script of garbage", g => File.WriteAllBytes(g.In("script.txt"), [.. "click\u0001"u8, .. g.RandomBytes(200_000).Select(b => b == (byte)'\n' ? (byte)0 : b)]),
            g => g.Run("--save", g.Save, "--script", g.In("script.txt")),
            2, "line 1: "),
        new("restore of another save's backup", g => { g.MakeSave(); g.MakeOtherSave(); },
            g => g.Run("--save", g.Save, "--restore-backup", Path.GetFileName(g.OtherBackup)),
            1, "is a backup of 'save.v2', not of 'save.db'"),
        new("restore of another save's backup by its path", g => { g.MakeSave(); g.MakeOtherSave(); },
            g => g.Run("--save", g.Save, "--restore-backup", g.OtherBackup),
            1, "is a backup of 'save.v2', not of 'save.db'"),
        new("restore of an older backup two saves could own", g => { g.MakeSave(); g.MakeOtherSave(); File.Copy(g.OtherBackup, g.In("backups/save-20261201-101010-start.db")); },
            g => g.Run("--save", g.Save, "--restore-backup", "save-20261201-101010-start.db"),
            1, "may be a backup of 'save.db' or of 'save.v2'"),
        new("restore of a backup failing its integrity check", g => g.MakeDamagedBackup(),
            g => g.OneLine(g.Run("--save", g.Save, "--restore-backup", Path.GetFileName(g.Backup))),
            1, "cannot be restored: it fails the integrity check ("),
        new("list of a backup failing its integrity check", g => g.MakeDamagedBackup(),
            g => g.ListBackups(backups: 1),
            0, "damaged: it fails the integrity check ("),
        new("list of a backup that is a link", g =>
            {
                // The backup is made as a real file first, so what the link leads to in the end is
                // a whole, readable database.
                g.MakeBackup(full: true);
                // File.Move does not make missing folders, so the target folder has to be there
                // before the move.
                Directory.CreateDirectory(g.In("elsewhere"));
                // Moving the file also frees its name in the backup folder; the link below could
                // not be made while a file still stood there.
                File.Move(g.Backup, g.In("elsewhere/kept.db"));
                File.CreateSymbolicLink(g.Backup, g.In("elsewhere/kept.db"));
            },
            g =>
            {
                // The link must still be listed as the one backup: leaving it out would fail here.
                var listed = g.ListBackups(backups: 1);
                // The size expected is that of the moved file, not of the link. It is
                // right-aligned in eight places with one decimal: 20480 bytes would read "    20.0
                // KiB  ok". The invariant culture keeps the decimal point a point on machines that
                // write a comma.
                Assert.Contains(string.Create(System.Globalization.CultureInfo.InvariantCulture, $"{new FileInfo(g.In("elsewhere/kept.db")).Length / 1024.0,8:F1} KiB  ok"), listed.Said);
                return listed;
            },
            0, "  ok"),
        new("export onto a backup", g => g.MakeBackup(),
            g => g.Run("--save", g.Save, "--export-save", g.Backup),
            1, "is a backup in"),
        ExportOntoAKeptCopy("the copy kept before a restore", "save.db.before-restore-20261201-101010"),
        ExportOntoAKeptCopy("a damaged save kept aside", "save.db.damaged-20261201-101010-2"),
        ExportOntoAKeptCopy("a log kept aside", "save.db-wal.other-log-20261201-101010"),
        new("export onto the window file", g => { g.MakeSave(); File.WriteAllText(g.In("save.db.window"), "1280 720 10 10 0\n"); },
            g => g.Run("--save", g.Save, "--export-save", g.In("save.db.window")),
            1, "is the save itself or one of its files"),
        ExportOntoAKeptCopy("a restore's copy", "save.db.restoring"),
        new("export of a save of zero bytes", g => File.WriteAllBytes(g.Save, []),
            g => g.ExportNothing(),
            1, "There is no save at '{folder}/save.db' yet: nothing to export."),
        new("export of a database with no table", g => g.Sql(g.Save, "PRAGMA journal_mode=WAL;"),
            g => g.ExportNothing(),
            1, "There is no save at"),
        new("export of a save with no entry yet", g => SqliteSettingsStore.Open(g.Save).Dispose(),
            g => g.ExportNothing(),
            1, "There is no save at"),
        new("import when a file stands where the backups go", g => { g.MakeSave(); File.WriteAllText(g.In("backups"), "not a folder"); File.WriteAllText(g.In("in.txt"), "gold00\tint\t5\n"); },
            g => g.Run("--save", g.Save, "--import-save", g.In("in.txt")),
            1, "No backup of the save could be made at '{folder}/backups'"),
        new("an import's backup that cannot be created", g => { g.MakeSave(); Directory.CreateDirectory(g.NextBackup("import") + ".partial"); },
            g => g.Said(() => g.MakeBackupNow("import")),
            1, "the file cannot be opened or made"),
        new("an import's backup on a full disk", g => { g.MakeSave(); g.BackupsOnAFullDisk(); },
            g => g.Said(() => g.MakeBackupNow("import")),
            1, "No backup of the save could be made at '{folder}/backups/save.db-000001-20261224-101500-import.db': the disk is full.", MountsADisk: true),
        new("a start's backup on a full disk", g => { g.MakeSave(); g.BackupsOnAFullDisk(); },
            g =>
            {
                // Starts as null, the value a successful backup gives, so the check below fails if
                // no fault is reported. It is declared outside the lambda because the capture
                // hands back only the words.
                Whetstone.Platform.SaveFault? fault = null;
                var said = g.Capture(() =>
                {
                    // Opened inside the capture and disposed before it ends, so whatever opening
                    // or closing the save says is part of the text that gets checked.
                    using var store = SqliteSettingsStore.Open(g.Save);
                    // Waiting on Result keeps the capture open until the backup has finished;
                    // otherwise its message could come too late to be caught. The ground's clock
                    // is passed in because the backup's name, which the expected words spell out,
                    // carries the time.
                    fault = SaveBackups.MakeAtStart(store, g.BackupClock).Result;
                });
                // The fault is checked apart from the words, since the game's notice window is
                // driven by this value and not by the text.
                Assert.Equal(Whetstone.Platform.SaveFault.DiskFull, fault);
                // No command runs here whose exit code could be read, so 0 is written by hand, for
                // a start that goes on. What this case really tests is the fault above and the
                // words returned.
                return new FaultGround.Outcome(0, said);
            },
            0, "no backup of '{folder}/save.db' could be made at '{folder}/backups/save.db-000001-20261224-101500-start.db': the disk is full; play goes on.", MountsADisk: true),
        new("a link at an export's temporary file", g => { g.MakeSave(); File.WriteAllText(g.In("victim"), "precious"); g.Symlink(g.In("out.txt.partial"), g.In("victim")); },
            g => g.Then(g.Run("--save", g.Save, "--export-save", g.In("out.txt")), () => Assert.Contains("gold00\tint\t1234", File.ReadAllText(g.In("out.txt")))),
            0, ""),
        new("export into a named pipe", g => { g.MakeSave(); g.MakeFifo(g.In("pipe")); },
            g => g.Then(g.ReadWhileExported(g.In("pipe"), out var text), () => Assert.Contains("gold00\tint\t1234", text.Result)),
            0, ""),
    ];

    /// <summary>
    /// Cases that mount nothing are kept on every system. The others are left out of the list, not
    /// failed, unless the tests run as root on Linux; the order of the conditions means IsRoot is
    /// asked only on Linux and only for a case that mounts.
    /// </summary>
    public static TheoryData<Fault> Faults =>
        new(AllFaults.Where(f => !f.MountsADisk || (OperatingSystem.IsLinux() && FaultGround.IsRoot())));

    /// <summary>
    /// The order is the point: make the files, record them, act, then check the code, the words and
    /// at last the files against the record.
    /// </summary>
    [Theory]
    [MemberData(nameof(Faults))]
    public void EveryFaultGetsAClearMessageAnExitCodeAndLosesNothing(Fault fault)
    {
        // Must come before the snapshot, so that the garbage, links and other files it makes count
        // as the player's own and have to survive too.
        fault.Make(g);
        var before = g.Everything();

        // There is no catch around this call: an exception that gets out of the game's code fails
        // the case by itself.
        var outcome = fault.Act(g);

        // Written as Assert.True so that a failure also prints what was said, which usually tells
        // more than two differing numbers.
        Assert.True(fault.Code == outcome.Code, $"exit code {outcome.Code}, not {fault.Code}; said: {outcome.Said}");
        // The table is static and cannot know the folder of this run, so the placeholder is filled
        // in here, just before the comparison.
        Assert.Contains(fault.Says.Replace("{folder}", g.Folder), outcome.Said);
        Assert.DoesNotContain("   at ", outcome.Said); // a message, not a stack trace
        // Short, printable lines, whatever garbage was read.
        Assert.All(outcome.Said.Split('\n'), line => Assert.True(line.Length < 1000 && !line.Any(c => char.IsControl(c) && c != '\r'), $"said: {line}"));
        if (fault.LogFoldedIn)
        {
            // Folding the log in rewrites the save and does away with the log, so neither can
            // match its old bytes and both are dropped from the record. The Act step has already
            // checked the progress. Other files, the lock among them, must still be as they were.
            before.Remove("save.db");
            before.Remove("save.db-wal");
        }
        Assert.DoesNotContain("SQLite Error", outcome.Said); // plain words, not the database's own
        // Runs after the words are checked, against the record less the two entries a folded log
        // takes out of it.
        g.AssertEveryByteKept(before);
    }

    /// <summary>
    /// Permission bits do not hold root back, and Windows has no Unix file modes, so on both the
    /// test ends at once without checking anything.
    /// </summary>
    [Fact]
    public void AReadOnlyFolderIsAMessageNotACrash()
    {
        // Root writes anywhere: the read-only file case covers it where CI runs as root.
        if (FaultGround.IsRoot() || OperatingSystem.IsWindows()) return;
        g.MakeSave();
        // With the lock gone, the game would have to create it again, which needs the write
        // permission on the folder that is about to be taken away.
        File.Delete(SavePaths.LockOf(g.Save));
        // Taken after the lock is deleted, so the record does not ask for a file the test itself
        // removed.
        var before = g.Everything();
        // Read and execute still let the folder be listed and its files be reached; without write,
        // no name in it can be added, removed or changed. The save file's own mode is left alone.
        File.SetUnixFileMode(g.Folder, UnixFileMode.UserRead | UnixFileMode.UserExecute);
        try
        {
            var outcome = g.Play(g.Save);
            Assert.Equal(1, outcome.Code);
            Assert.Contains("cannot be written", outcome.Said);
        }
        finally
        {
            // Done in a finally because a failed check above would otherwise leave a folder whose
            // files cannot be deleted in the clean-up.
            File.SetUnixFileMode(g.Folder, UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.UserExecute);
        }
        g.AssertEveryByteKept(before);
    }

    /// <summary>Another name of the save file, made in the ground's folder.</summary>
    public sealed record OtherName(string Name, Func<FaultGround, string> Make)
    {
        /// <summary>
        /// As with Fault, the case is shown by its name and not by the record's generated text.
        /// </summary>
        public override string ToString() => Name;
    }

    /// <summary>
    /// Each Make returns the path to open. Mind the argument order: HardLink takes the existing
    /// file first and the new name second, Symlink the new name first and its target second.
    /// Path.Combine does not shorten "sub/../.", so the dots are still in the path handed to the
    /// game.
    /// </summary>
    public static TheoryData<OtherName> OtherNames => new()
    {
        new("hard link", g => g.HardLink(g.Save, g.In("link.db"))),
        new("symbolic link", g => g.Symlink(g.In("sym.db"), g.Save)),
        new("dots in the path", g => Path.Combine(g.Folder, "sub", "..", ".", "save.db")),
        new("a folder link", g => Path.Combine(g.Symlink(g.In("folder-link"), g.Folder), "save.db")),
    };

    [Theory]
    [MemberData(nameof(OtherNames))]
    public void ASecondCopyIsRefusedUnderAnyNameOfTheSameFile(OtherName name)
    {
        // The save has to exist before the other name is made, since a hard link can only be given
        // to a file that is there.
        g.MakeSave();
        string other = name.Make(g);
        // Needed by the path with dots: the system can walk "sub/.." only if "sub" exists. For the
        // other names it is merely an extra folder.
        Directory.CreateDirectory(g.In("sub"));

        // Kept open across the attempt below, because the refusal depends on the first copy still
        // holding the save.
        using var first = SqliteSettingsStore.Open(g.Save);
        first.SetInt("gold00", 5);
        first.Commit();
        var outcome = g.Play(other);
        Assert.Equal(1, outcome.Code);
        Assert.Contains("already open in another running copy", outcome.Said);
        // A second commit after the refusal shows that the refused copy did not disturb the one
        // already running.
        first.SetInt("gold00", 6);
        first.Commit();
        // Closed by hand so that the save is free for the next open; the using then disposes the
        // store once more when the method ends.
        first.Dispose();

        // Once the first copy has gone, the other name opens the same save, with nothing lost.
        using var again = SqliteSettingsStore.Open(other);
        // 6 is the value committed after the refusal. 5 would mean that commit was lost, and 0
        // that the other name led to a different, empty save.
        Assert.Equal(6, again.GetInt("gold00", 0));
    }

    [Fact]
    public void APathWithSpacesAndHangulWorksForEveryCommand()
    {
        // The test never makes the folder "my saves", so the first open has to create it, space in
        // the name and all.
        string save = Path.Combine(g.Folder, "my saves", "저장 파일.db");
        string export = Path.Combine(g.Folder, "my saves", "내보내기 1.txt");
        using (var store = SqliteSettingsStore.Open(save))
        {
            // Committed and closed before any command runs; a store still open here would make
            // each command meet a save in use.
            store.SetInt("gold00", 77);
            store.Commit();
        }
        Assert.Equal(0, g.Play(save).Code);
        Assert.Equal(0, g.Run("--save", save, "--export-save", export).Code);
        // The whole file is compared, so the export must hold this one entry and nothing more:
        // key, kind and value parted by tabs, ended by a newline.
        Assert.Equal("gold00\tint\t77\n", File.ReadAllText(export));
        Assert.Equal(0, g.Run("--save", save, "--import-save", export).Code);
        var backups = SaveBackups.List(save);
        Assert.Equal(2, backups.Count); // the start, and the import
        Assert.All(backups, b => Assert.StartsWith("저장 파일.db-", b.Name));
        // The list runs from newest to oldest, so the last entry is the backup made by the start
        // and not the one made by the import.
        Assert.Equal(0, g.Run("--save", save, "--restore-backup", backups[^1].Name).Code);
        using var reopened = SqliteSettingsStore.Open(save);
        Assert.Equal(77, reopened.GetInt("gold00", 0));
    }

    /// <summary>What a kill during the very first start may leave at the save's name.</summary>
    public sealed record LeftByAKill(string Name, Action<FaultGround> Make)
    {
        public override string ToString() => Name;
    }

    /// <summary>
    /// The same two states stand in the fault table, where an export must answer that there is no
    /// save. Here they are played instead, and must count as a new game.
    /// </summary>
    public static TheoryData<LeftByAKill> LeftByKills => new()
    {
        new("zero bytes", g => File.WriteAllBytes(g.Save, [])),
        new("a database with no table", g => g.Sql(g.Save, "PRAGMA journal_mode=WAL;")),
    };

    /// <summary>
    /// Follows such a leftover through its whole life: played as new, given progress, exported, and
    /// imported under another name.
    /// </summary>
    [Theory]
    [MemberData(nameof(LeftByKills))]
    public void ASaveEmptiedByAKillDuringTheFirstStartPlaysAsANewGameWhoseExportImports(LeftByAKill left)
    {
        // The leftover must not be set aside as damaged, since it holds nothing of the player's;
        // hence expectMovedAside is false.
        left.Make(g);
        g.PlayFresh(expectMovedAside: false);
        Assert.Empty(SaveBackups.List(g.Save)); // nothing worth a backup yet

        using (var store = SqliteSettingsStore.Open(g.Save))
        {
            store.SetInt("gold00", 42);
            store.Commit();
        }
        Assert.Equal(0, g.Run("--save", g.Save, "--export-save", g.In("out.txt")).Code);
        // "other.db" does not exist yet, so this also shows that an import can make a save from
        // nothing. The 42 read below can only have come through the exported text.
        Assert.Equal(0, g.Run("--save", g.In("other.db"), "--import-save", g.In("out.txt")).Code);
        using var other = SqliteSettingsStore.Open(g.In("other.db"));
        Assert.Equal(42, other.GetInt("gold00", 0));
    }

    [Fact]
    public void ACleanExitLeavesOnlyTheDatabaseAndItsLock()
    {
        using (var store = SqliteSettingsStore.Open(g.Save))
        {
            for (int i = 0; i < 50; i++)
            {
                store.SetInt("gold00", i);
                store.Commit();
            }
            // Shows that the commits did go through a log. Without this, the check after closing
            // would pass just as well if no log had ever been written.
            Assert.True(File.Exists(g.Save + "-wal"));
        }
        // The names are sorted because a directory listing has no promised order. The exact match
        // rules out a leftover log or shared memory file as well as a missing lock.
        Assert.Equal(["save.db", "save.db.lock"], Directory.GetFiles(g.Folder).Select(f => Path.GetFileName(f)!).Order().ToArray());
    }

    /// <summary>
    /// Builds by hand the state of a save whose log was only half copied back when the game died:
    /// early pages new, later pages old, the full log still beside it. Such a mix matches neither
    /// the old save nor the new one, yet the log must be taken as belonging to it.
    /// </summary>
    [Fact]
    public void ALogThatBelongsIsReplayedEvenWhenTheGameDiedFoldingItBack()
    {
        g.MakeSave();
        var tap = new ConnectionTap();
        var store = tap.Open(g.Save);
        // Forty more entries, so that the log carries more changes than the one gold value.
        for (int i = 0; i < 40; i++) store.SetInt(SaveKeys.Of("gearLevel", 3, i), 9);
        store.SetInt("gold00", 4321);
        store.Commit();
        // Leaves the log beside the save instead of folding it in, which is what the rest of the
        // test works from.
        tap.CloseAsIfKilled(store);

        // Half of the log folded back into the file before the kill: the pages are the log's own copies.
        var copy = g.In("folded.db");
        // The folding is done on a copy so that the real save and its log stay as the kill left
        // them. SQLite finds a log by the database's name with "-wal" added, so the log is copied
        // under the matching name.
        File.Copy(g.Save, copy);
        File.Copy(g.Save + "-wal", copy + "-wal");
        // Without pooling, closing the connection truly closes the database; a pooled one would
        // keep the copy's files open while they are read and deleted below.
        using (var db = new SqliteConnection($"Data Source={copy};Pooling=False"))
        {
            db.Open();
            using var cmd = db.CreateCommand();
            // Copies the log's pages into the database file. A passive checkpoint never waits for
            // other connections, and here there are none on the copy to hold it back.
            cmd.CommandText = "PRAGMA wal_checkpoint(PASSIVE)";
            cmd.ExecuteNonQuery();
            db.Close();
        }
        // Read only after the connection is closed, when all of the log has reached the file.
        var folded = File.ReadAllBytes(copy);
        File.Delete(copy);
        // SQLite normally removes the log itself when the last connection closes; File.Delete does
        // not mind a file that is already gone.
        File.Delete(copy + "-wal");
        var original = File.ReadAllBytes(g.Save);
        // Half the pages as folded, half as they were.
        int half = folded.Length / 2 / 4096 * 4096;
        // The cut falls on a page boundary, so no page is torn. With a folded file of 20480 bytes,
        // half is 10240, rounded down to 8192: two folded pages, then the original from byte 8192
        // on. The result is as long as the original, which must itself be at least as long as the
        // folded half. The log is not touched.
        File.WriteAllBytes(g.Save, [.. folded.AsSpan(0, half), .. original.AsSpan(half)]);

        // 4321 exists only in the log's commit; 1234, the gold MakeSave wrote, would mean the log
        // was passed over.
        var outcome = g.PlayAndCheck(g.Save, 4321);
        Assert.Equal(0, outcome.Code);
        // Those words belong to the case of a backup put back beside a later log, where the log is
        // refused. Here they would mean the half-folded save was mistaken for such a stranger.
        Assert.DoesNotContain("another version", outcome.Said);
    }
}
