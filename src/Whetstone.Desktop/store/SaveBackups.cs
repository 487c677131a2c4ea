using System.Globalization;
using System.Text.RegularExpressions;
using Microsoft.Data.Sqlite;
using Microsoft.Win32.SafeHandles;
using Whetstone.Platform;

namespace Whetstone.Desktop.Store;

/// <summary>
/// Copies of the save in a "backups" folder beside it, made with SQLite's online backup: one at each
/// start and one before each import. Each is named after the save's whole file name and numbered in
/// the order it was made: "save.db-000042-20261224-101500-start.db". Kept: the five newest, and the
/// newest of each of the last seven days on which one was made. "Newest" goes by the number, never
/// by the clock, so a clock set wrong (forward or back) costs no backup.
/// </summary>
public static partial class SaveBackups
{
    public const int KeepNewest = 5;
    public const int KeepDays = 7;

    /// <summary>
    /// One backup on disk. <paramref name="Sequence"/> is the order it was made in; 0 for one with an
    /// unnumbered name, which comes before every numbered one.
    /// </summary>
    public sealed record Backup(string Name, string Path, DateTime Taken, long Bytes, long Sequence = 0);

    // What follows "save.db-" in a backup's name.
    [GeneratedRegex(@"^(?<seq>[0-9]{6,18})-(?<stamp>[0-9]{8}-[0-9]{6})-[a-z]+(-[0-9]+)?\.db$")]
    private static partial Regex Numbered();

    // What follows "save-" (the save's name without its extension) in an unnumbered backup's name.
    [GeneratedRegex(@"^(?<stamp>[0-9]{8}-[0-9]{6})-[a-z]+(-[0-9]+)?\.db$")]
    private static partial Regex Unnumbered();

    // Any backup's name, numbered, to tell whose it is.
    [GeneratedRegex(@"^(?<save>.+)-[0-9]{6,18}-[0-9]{8}-[0-9]{6}-[a-z]+(-[0-9]+)?\.db$")]
    private static partial Regex AnyNumbered();

    // Any unnumbered backup's name.
    [GeneratedRegex(@"^(?<stem>.+)-[0-9]{8}-[0-9]{6}-[a-z]+(-[0-9]+)?\.db$")]
    private static partial Regex AnyUnnumbered();

    /// <summary>Whether a file name in a backups folder is a backup's (of any save), or a copy of one being made.</summary>
    internal static bool LooksLikeBackup(string name)
    {
        if (name.EndsWith(".partial", StringComparison.Ordinal)) name = name[..^".partial".Length];
        return AnyNumbered().IsMatch(name) || AnyUnnumbered().IsMatch(name);
    }

    /// <summary>
    /// Starts the backup kept at each start, on a worker, as the save was when it opened: play does not
    /// wait for it. The task ends with null once the backup is made, or with what went wrong (also said on standard error).
    /// </summary>
    public static Task<SaveFault?> MakeAtStart(SqliteSettingsStore store) => MakeAtStart(store, DateTime.Now);

    internal static Task<SaveFault?> MakeAtStart(SqliteSettingsStore store, DateTime now)
    {
        string path;
        try
        {
            path = NewPath(store.Path, "start", now);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return Task.FromResult(StartFailed(store.Path, SavePaths.BackupFolderOf(store.Path), e));
        }
        return store.CopyInBackground(path).ContinueWith(t =>
        {
            if (t.Exception?.InnerException is { } e) return StartFailed(store.Path, path, e);
            TryPrune(store.Path, now);
            return null;
        }, TaskScheduler.Default);
    }

    /// <summary>
    /// Copies the database file behind <paramref name="file"/> byte for byte into <paramref name="path"/>.
    /// Right after opening the file holds every commit and only a checkpoint changes it, so a copy read
    /// while checkpoints wait is the save as it opened.
    /// </summary>
    internal static void CopyFile(SafeFileHandle file, string path)
    {
        using var output = new FileStream(path, FileMode.Create, FileAccess.Write, FileShare.None);
        var buffer = new byte[64 * 1024];
        long length = RandomAccess.GetLength(file);
        for (long at = 0; at < length;)
        {
            int n = RandomAccess.Read(file, buffer, at);
            if (n <= 0) break;
            // A backup stands alone: marked as a rollback-journal database, with no log to look for.
            if (at == 0 && n > 19) buffer[18] = buffer[19] = 1;
            output.Write(buffer, 0, n);
            at += n;
        }
        output.Flush(flushToDisk: true);
    }

    /// <summary>Copies a database, through SQLite, into a new file at <paramref name="target"/>.</summary>
    internal static void CopyDatabase(SqliteConnection source, string target)
    {
        using var destination = new SqliteConnection(SaveSchema.ConnectionString(target, SqliteOpenMode.ReadWriteCreate));
        destination.Open();
        source.BackupDatabase(destination);
        // The copy stands alone: no log beside it to lose or to mix up.
        using var cmd = destination.CreateCommand();
        cmd.CommandText = "PRAGMA journal_mode=DELETE";
        cmd.ExecuteNonQuery();
    }

    private static SaveFault? StartFailed(string save, string where, Exception e)
    {
        Console.Error.WriteLine($"Whetstone: no backup of '{save}' could be made at '{where}': {FileFaults.Words(e)}; play goes on.");
        return FileFaults.Of(e);
    }

    /// <summary>Copies the open save into a new backup, then removes the backups no longer kept. Returns its path.</summary>
    public static string Make(SqliteSettingsStore store, string reason = "start") => Make(store, reason, DateTime.Now);

    internal static string Make(SqliteSettingsStore store, string reason, DateTime now)
    {
        string where = SavePaths.BackupFolderOf(store.Path);
        try
        {
            where = NewPath(store.Path, reason, now);
            SavePaths.WriteWhole(where, store.BackupTo);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or SqliteException)
        {
            throw new SaveUnavailableException($"No backup of the save could be made at '{where}': {FileFaults.Words(e)}. The save was not changed.", e);
        }
        TryPrune(store.Path, now);
        return where;
    }

    private static string NewPath(string save, string reason, DateTime now)
    {
        string folder = SavePaths.BackupFolderOf(save);
        Directory.CreateDirectory(folder);
        long next = List(save).Select(b => b.Sequence).DefaultIfEmpty(0).Max() + 1;
        string name = string.Create(CultureInfo.InvariantCulture, $"{Path.GetFileName(save)}-{next:D6}-{SavePaths.Stamp(now)}-{reason}");
        string path = Path.Combine(folder, name + ".db");
        for (int n = 2; File.Exists(path); n++) path = Path.Combine(folder, string.Create(CultureInfo.InvariantCulture, $"{name}-{n}.db"));
        return path;
    }

    private static void TryPrune(string save, DateTime now)
    {
        try
        {
            Prune(save, now);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // Old backups stay a while longer; nothing is lost.
        }
    }

    /// <summary>The backups of the save at <paramref name="save"/>, newest first.</summary>
    public static List<Backup> List(string save)
    {
        string folder = SavePaths.BackupFolderOf(save);
        var found = new List<Backup>();
        if (!Directory.Exists(folder)) return found;
        var owner = new Owner(save);
        foreach (var file in Directory.GetFiles(folder, "*.db"))
        {
            string name = Path.GetFileName(file);
            if (owner.Parse(name) is { } b) found.Add(new Backup(name, file, b.Taken, SizeOf(file), b.Sequence));
        }
        found.Sort((a, b) => a.Sequence != b.Sequence ? b.Sequence.CompareTo(a.Sequence)
            : a.Taken != b.Taken ? b.Taken.CompareTo(a.Taken)
            : string.CompareOrdinal(b.Name, a.Name));
        return found;
    }

    // A link in the folder is listed with the size of the file it leads to.
    private static long SizeOf(string file)
    {
        var info = new FileInfo(file);
        if (info.LinkTarget == null) return info.Length;
        return info.ResolveLinkTarget(returnFinalTarget: true) is FileInfo { Exists: true } target ? target.Length : 0;
    }

    /// <summary>Null when the backup is a sound save, else what is wrong with it, in a few words.</summary>
    public static string? Check(string path)
    {
        try
        {
            if (!File.Exists(path)) return "there is no such file";
            var header = SaveHeader.Read(path);
            if (header.Kind != SaveFileKind.Ours) return header.Kind == SaveFileKind.NotADatabase ? "it is not a database" : "it is not a Whetstone save";
            using var db = new SqliteConnection(new SqliteConnectionStringBuilder { DataSource = path, Mode = SqliteOpenMode.ReadOnly, Pooling = false }.ToString());
            db.Open();
            string result = SaveSchema.IntegrityCheck(db);
            if (result != "ok") return "it fails the integrity check (" + result + ")";
            using var cmd = db.CreateCommand();
            cmd.CommandText = "SELECT sql FROM sqlite_schema";
            if (Convert.ToString(cmd.ExecuteScalar(), CultureInfo.InvariantCulture) != SaveSchema.CreateTableSql) return "it holds unexpected tables";
            return null;
        }
        catch (Exception e) when (e is SqliteException or IOException or UnauthorizedAccessException)
        {
            return FileFaults.Words(e);
        }
    }

    /// <summary>
    /// The backup a player named: a backup of this save in its backups folder, by name or path, or any
    /// file outside that folder, which the player chose by its path. Another save's backup is refused.
    /// </summary>
    public static string Locate(string save, string name)
    {
        string folder = SavePaths.BackupFolderOf(save);
        string inFolder = Path.Combine(folder, name);
        string found = File.Exists(inFolder) ? Path.GetFullPath(inFolder)
            : File.Exists(name) ? Path.GetFullPath(name)
            : throw new SaveUnavailableException($"There is no backup '{name}' in '{folder}'. --list-backups shows the ones there are.");
        if (Path.GetDirectoryName(found) != Path.GetFullPath(folder)) return found;
        if (new Owner(save).Parse(Path.GetFileName(found)) != null) return found;
        throw new SaveUnavailableException(NotOurs(save, Path.GetFileName(found)));
    }

    private static string NotOurs(string save, string name)
    {
        string ours = Path.GetFileName(save);
        const string list = "--list-backups shows this save's backups";
        if (AnyNumbered().Match(name) is { Success: true } numbered)
            return $"'{name}' is a backup of '{numbered.Groups["save"].Value}', not of '{ours}'; {list}.";
        if (AnyUnnumbered().Match(name) is { Success: true } old)
        {
            string stem = old.Groups["stem"].Value;
            if (stem != Path.GetFileNameWithoutExtension(save))
                return $"'{name}' is a backup of another save (named '{stem}…'), not of '{ours}'; {list}.";
            var others = new Owner(save).OthersOfTheStem();
            return $"'{name}' may be a backup of '{ours}' or of '{string.Join("' or '", others)}': its older name does not tell. " +
                   $"To restore it anyway, copy it out of '{SavePaths.BackupFolderOf(save)}' and pass that copy's path.";
        }
        return $"'{name}' is not named as a backup of '{ours}'; {list}.";
    }

    /// <summary>
    /// Which backups to keep: the five newest, and the newest of each of the last seven days on which one
    /// was made, "newest" in the order they were made. One dated after <paramref name="now"/> was made
    /// under a clock set wrong, now or then: it is kept, and takes no place, so it pushes none out.
    /// </summary>
    public static HashSet<string> Kept(IReadOnlyList<Backup> newestFirst, DateTime now)
    {
        var kept = new HashSet<string>(StringComparer.Ordinal);
        var days = new HashSet<DateTime>();
        int newest = 0;
        foreach (var b in newestFirst)
        {
            if (b.Taken > now)
            {
                kept.Add(b.Name);
                continue;
            }
            if (newest < KeepNewest)
            {
                kept.Add(b.Name);
                newest++;
            }
            if (days.Count < KeepDays && days.Add(b.Taken.Date)) kept.Add(b.Name);
        }
        return kept;
    }

    private static void Prune(string save, DateTime now)
    {
        var all = List(save);
        var kept = Kept(all, now);
        foreach (var b in all)
        {
            if (!kept.Contains(b.Name)) SavePaths.TryDelete(b.Path);
        }
        // Copies killed halfway, of this save only: another save's may be in the making.
        var owner = new Owner(save);
        foreach (var partial in Directory.GetFiles(SavePaths.BackupFolderOf(save), "*.db.partial"))
        {
            if (owner.Parse(Path.GetFileName(partial)[..^".partial".Length]) != null) SavePaths.TryDelete(partial);
        }
    }

    /// <summary>
    /// Tells a save's backups from those of other saves in the same folder. A numbered name carries the
    /// save's whole file name. An unnumbered one carries only the name without its extension, so it is taken as
    /// this save's only while no other save in the folder has that name: "hero-….db" is not told between
    /// hero.db and hero.v2, and is then neither listed nor ever pruned.
    /// </summary>
    private sealed class Owner(string save)
    {
        private readonly string fileName = Path.GetFileName(save);
        private readonly string stem = Path.GetFileNameWithoutExtension(save);
        private bool? olderNamesAreOurs;

        public (long Sequence, DateTime Taken)? Parse(string name)
        {
            if (name.StartsWith(fileName + "-", StringComparison.Ordinal)
                && Numbered().Match(name[(fileName.Length + 1)..]) is { Success: true } m
                && Stamp(m) is { } taken)
                return (long.Parse(m.Groups["seq"].Value, CultureInfo.InvariantCulture), taken);
            if (name.StartsWith(stem + "-", StringComparison.Ordinal)
                && Unnumbered().Match(name[(stem.Length + 1)..]) is { Success: true } old
                && Stamp(old) is { } oldTaken
                && (olderNamesAreOurs ??= OthersOfTheStem().Count == 0))
                return (0, oldTaken);
            return null;
        }

        /// <summary>The other saves beside this one whose names without extension are this one's.</summary>
        public List<string> OthersOfTheStem()
        {
            var others = new List<string>();
            string? folder = Path.GetDirectoryName(save);
            if (folder == null || !Directory.Exists(folder)) return others;
            foreach (var file in Directory.GetFiles(folder))
            {
                // This save's own files ("hero.damaged-…" beside a save named "hero") are not other saves.
                if (Path.GetFileNameWithoutExtension(file) != stem || SavePaths.IsKeptFor(save, file)) continue;
                if (IsASave(file)) others.Add(Path.GetFileName(file));
            }
            return others;
        }

        // A file that cannot be read might be a save: counted as one, so that nothing is taken for ours wrongly.
        private static bool IsASave(string file)
        {
            try
            {
                return SaveHeader.Read(file).Kind == SaveFileKind.Ours;
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                return true;
            }
        }

        private static DateTime? Stamp(Match m) =>
            DateTime.TryParseExact(m.Groups["stamp"].Value, "yyyyMMdd-HHmmss", CultureInfo.InvariantCulture, DateTimeStyles.None, out var t) ? t : null;
    }
}
