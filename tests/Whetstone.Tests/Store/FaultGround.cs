using System.Runtime.InteropServices;
using Microsoft.Data.Sqlite;
using Whetstone.Desktop;
using Whetstone.Desktop.Cli;
using Whetstone.Desktop.Host;
using Whetstone.Desktop.Store;
using Whetstone.Desktop.Window;

namespace Whetstone.Tests.Store;

/// <summary>
/// A player's folder for one fault case: the files a case makes there, what it does to them (play, a
/// command, the window's file), and the check that not one byte the player had is lost.
/// </summary>
public sealed class FaultGround : IDisposable
{
    private readonly TempSaveFolder temp = new();
    // A writable folder away from the save's, for what a case writes while the save's disk is read-only.
    private readonly TempSaveFolder elsewhere = new();

    public void Dispose()
    {
        fullDisk?.Dispose();
        temp.Dispose();
        elsewhere.Dispose();
    }

    /// <summary>What a case leaves: the exit code and what the game said on standard error.</summary>
    public readonly record struct Outcome(int Code, string Said);

    public string Folder => temp.Folder;
    public string Save => temp.SavePath;
    public string In(string name) => Path.Combine(temp.Folder, name);
    public string Outside(string name) => Path.Combine(elsewhere.Folder, name);

    // ---- the cases' actions ----

    public Outcome Play(string path)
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
    public Outcome PlayByDefault(Dictionary<string, string> environment, string? expect, string? account = null, string? earlier = null)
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
    public Outcome PlayAndCheck(string path, int gold)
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
    public Outcome PlayFresh(bool expectMovedAside = true)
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

    public Outcome ExportNothing()
    {
        var outcome = Run("--save", Save, "--export-save", In("out.txt"));
        Assert.False(File.Exists(In("out.txt")));
        Assert.Empty(Directory.GetFiles(temp.Folder, "*.damaged-*"));
        return outcome;
    }

    /// <summary>Lists the backups: a header, one line for each, and a footer; a problem stays on its backup's line.</summary>
    public Outcome ListBackups(int backups)
    {
        int code = 0;
        var (output, err) = ConsoleCapture.Run(() => code = DesktopApp.Run(["--save", Save, "--list-backups"]));
        Assert.Equal(backups + 2, output.TrimEnd().Split('\n').Length);
        return new Outcome(code, output + err);
    }

    public Outcome OneLine(Outcome outcome)
    {
        Assert.Single(outcome.Said.TrimEnd().Split('\n'));
        return outcome;
    }

    public Outcome Run(params string[] args)
    {
        int code = 0;
        var said = Capture(() => code = DesktopApp.Run(args));
        return new Outcome(code, said);
    }

    public Outcome LoadWindow()
    {
        Assert.Null(WindowMemory.Load(WindowMemory.PathFor(Save), out var problem));
        return new Outcome(0, problem ?? "");
    }

    /// <summary>Remembers a window beside the save: the new file stands at its own name, written through no link.</summary>
    public Outcome SaveWindow()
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
    public Outcome OnReadOnlyDisk(Func<Outcome> act)
    {
        using (new ReadOnlyDisk(temp.Folder)) return act();
    }

    /// <summary>Runs while another thread writes <paramref name="text"/> into the named pipe and closes it.</summary>
    public Outcome WhileWritten(string pipe, string text, Func<Outcome> act)
    {
        var writer = Task.Run(() => File.WriteAllText(pipe, text));
        var outcome = act();
        Assert.True(writer.Wait(TimeSpan.FromSeconds(30)));
        return outcome;
    }

    /// <summary>Exports into the pipe while a reader takes what comes through it; the pipe stays a pipe.</summary>
    public Outcome ReadWhileExported(string pipe, out Task<string> text)
    {
        text = Task.Run(() => File.ReadAllText(pipe));
        var outcome = Run("--save", Save, "--export-save", pipe);
        Assert.True(text.Wait(TimeSpan.FromSeconds(30)), "the export never reached the pipe's reader");
        Assert.Equal(0, outcome.Code);
        Assert.Null(new FileInfo(pipe).LinkTarget);
        return outcome;
    }

    public Outcome Then(Outcome outcome, Action check)
    {
        check();
        return outcome;
    }

    public Outcome Said(Action act)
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

    public string Capture(Action act) => ConsoleCapture.Run(act).Err;

    // ---- making the player's files ----

    public void MakeSave() => MakeSave(full: false);

    public void MakeSaveAt(string path)
    {
        using var store = SqliteSettingsStore.Open(path);
        store.SetInt("gold00", 1234);
        store.Commit();
    }

    // The clock of the backups made here, so that a test knows their names beforehand.
    public DateTime BackupClock { get; } = new(2026, 12, 24, 10, 15, 0);

    /// <summary>The name the next backup of the save (the first) will have.</summary>
    public string NextBackup(string reason) => In($"backups/save.db-000001-20261224-101500-{reason}.db");

    public void MakeBackupNow(string reason)
    {
        using var store = SqliteSettingsStore.Open(Save);
        SaveBackups.Make(store, reason, BackupClock);
    }

    /// <summary>The backup the last <see cref="MakeBackup"/> made.</summary>
    public string Backup { get; private set; } = "";

    /// <summary>The other save's backup <see cref="MakeOtherSave"/> made.</summary>
    public string OtherBackup { get; private set; } = "";

    /// <summary>The save with a backup of it.</summary>
    public void MakeBackup(bool full = false)
    {
        MakeSave(full);
        using var store = SqliteSettingsStore.Open(Save);
        Backup = SaveBackups.Make(store);
    }

    /// <summary>A backup whose pages are garbled; its header still says it is a Whetstone save.</summary>
    public void MakeDamagedBackup()
    {
        MakeBackup(full: true);
        var bytes = File.ReadAllBytes(Backup);
        for (int i = 4096 + 100; i < Math.Min(bytes.Length, 3 * 4096); i += 7) bytes[i] = (byte)(bytes[i] * 31 + 7);
        File.WriteAllBytes(Backup, bytes);
        Assert.Equal(SaveFileKind.Ours, SaveHeader.Read(Backup).Kind);
    }

    /// <summary>A second save in the same folder whose name differs only in its extension, with a backup of its own.</summary>
    public void MakeOtherSave()
    {
        using var other = SqliteSettingsStore.Open(In("save.v2"));
        other.SetInt("gold00", 999);
        other.Commit();
        OtherBackup = SaveBackups.Make(other);
    }

    /// <summary>A file the game kept beside the save, holding a copy of it.</summary>
    public void MakeKeptBeside(string name)
    {
        MakeBackup();
        File.Copy(Backup, In(name));
    }

    public void MakeSave(bool full)
    {
        using var store = SqliteSettingsStore.Open(Save);
        if (full)
        {
            // Every key, imported as a player would: in key order, as an export lists them.
            var text = new System.Text.StringBuilder();
            foreach (var e in SaveCatalog.Entries.OrderBy(e => e.Key, StringComparer.Ordinal))
                text.Append(e.Key).Append(e.Kind == SaveValueKind.Int ? "\tint\t" : "\tfloat\t")
                    .Append(e.Kind == SaveValueKind.Float ? "0.3" : e.Max == int.MaxValue ? "23" : e.Max.ToString(System.Globalization.CultureInfo.InvariantCulture)).Append('\n');
            Assert.True(TextImport.Into(store, new StringReader(text.ToString())).Ok);
        }
        store.SetInt("gold00", 1234);
        store.SetInt("gearLevel0000", 7);
        store.Commit();
    }

    /// <summary>A save whose one row breaks the table's own rules: the file was edited past its checks.</summary>
    public void MakeTampered(string kind, string value)
    {
        string loose = SaveSchema.CreateTableSql.Replace("kind INTEGER NOT NULL", "kind INTEGER").Replace(") STRICT,", "),");
        Sql(Save, $"PRAGMA ignore_check_constraints=ON; {loose}; INSERT INTO entry VALUES ('gold01', 0, 5), ('gold00', {kind}, {value}); " +
                  $"PRAGMA application_id={SaveSchema.ApplicationId}; PRAGMA writable_schema=ON; " +
                  $"UPDATE sqlite_schema SET sql='{SaveSchema.CreateTableSql.Replace("'", "''")}' WHERE name='entry';");
    }

    /// <summary>
    /// A session that died with its log beside the save, then a copy of the save as it was two sessions
    /// earlier (a backup taken at a start) put back by hand: the log was written over another file.
    /// </summary>
    public void MakeBackupBesideLaterLog()
    {
        MakeSave();
        var earlier = File.ReadAllBytes(Save);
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
        File.WriteAllBytes(Save, earlier);
    }

    public void LinkLockTo(string victim)
    {
        File.WriteAllText(victim, "precious");
        File.Delete(Save + ".lock");
        Symlink(Save + ".lock", victim);
    }

    /// <summary>A save whose last session was killed with <paramref name="gold"/> in its log, not yet folded back.</summary>
    public void MakeSaveKilledWithGold(int gold)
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
    public void BackupsOnAFullDisk()
    {
        fullDisk = new FullDisk(In("full"));
        Directory.CreateSymbolicLink(In("backups"), fullDisk.Folder);
    }

    public void MakeFifo(string path)
    {
        var p = System.Diagnostics.Process.Start("mkfifo", [path]);
        p.WaitForExit();
        Assert.Equal(0, p.ExitCode);
    }

    public void Sql(string path, string sql)
    {
        using var db = new SqliteConnection(new SqliteConnectionStringBuilder { DataSource = path, Pooling = false }.ToString());
        db.Open();
        using var cmd = db.CreateCommand();
        cmd.CommandText = sql;
        cmd.ExecuteNonQuery();
    }

    public void Truncate(string path, long by)
    {
        using var f = new FileStream(path, FileMode.Open);
        f.SetLength(f.Length - by);
    }

    public void MakeSparse(string path, long length)
    {
        using var f = new FileStream(path, FileMode.Create);
        f.SetLength(length);
    }

    public byte[] RandomBytes(int n)
    {
        var bytes = new byte[n];
        new Random(n).NextBytes(bytes);
        return bytes;
    }

    public string HardLink(string existing, string link)
    {
        var p = System.Diagnostics.Process.Start("ln", [existing, link]);
        p.WaitForExit();
        Assert.Equal(0, p.ExitCode);
        return link;
    }

    public string Symlink(string link, string target)
    {
        File.CreateSymbolicLink(link, target);
        return link;
    }

    public static bool IsRoot() => Environment.UserName == "root";

    // ---- nothing lost ----

    /// <summary>Every file under the folder (but the lock, and big made-up inputs) with its bytes.</summary>
    public Dictionary<string, byte[]> Everything()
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

    public void AssertEveryByteKept(Dictionary<string, byte[]> before)
    {
        var now = Everything().Values.ToList();
        foreach (var (name, bytes) in before)
            if (bytes.Length > 0) Assert.True(now.Any(b => b.AsSpan().SequenceEqual(bytes)), $"the bytes of {name} are nowhere on disk any more");
    }
}
