using System.Globalization;
using Microsoft.Data.Sqlite;

namespace Whetstone.Desktop.Store;

/// <summary>
/// Copies of the save in a "backups" folder beside it, made with SQLite's online backup: one at each
/// start and one before each import. Kept: the five newest, and the newest of each of the last seven days.
/// </summary>
public static class SaveBackups
{
    public const int KeepNewest = 5;
    public const int KeepDays = 7;

    /// <summary>One backup on disk.</summary>
    public sealed record Backup(string Name, string Path, DateTime Taken, long Bytes);

    /// <summary>
    /// Starts the backup kept at each start, on a worker, as the save was when it opened: play does not
    /// wait for it. The task ends with the backup's path, or null when none could be made (said on standard error).
    /// </summary>
    public static Task<string?> MakeAtStart(SqliteSettingsStore store)
    {
        var now = DateTime.Now;
        string path;
        try
        {
            path = NewPath(store.Path, "start", now);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or SqliteException)
        {
            Console.Error.WriteLine($"Whetstone: no backup of '{store.Path}' could be made in '{SavePaths.BackupFolderOf(store.Path)}': {SavePaths.Clause(e.Message)}");
            return Task.FromResult<string?>(null);
        }
        return store.CopyInBackground(path).ContinueWith(t =>
        {
            if (t.Result != null) TryPrune(store.Path, now);
            return t.Result;
        }, TaskScheduler.Default);
    }

    /// <summary>Copies the open save into a new backup, then removes the backups no longer kept. Returns its path.</summary>
    public static string Make(SqliteSettingsStore store, string reason = "start")
    {
        var now = DateTime.Now;
        string path = NewPath(store.Path, reason, now);
        SavePaths.WriteWhole(path, store.BackupTo);
        Prune(store.Path, now);
        return path;
    }

    private static string NewPath(string save, string reason, DateTime now)
    {
        string folder = SavePaths.BackupFolderOf(save);
        Directory.CreateDirectory(folder);
        string stem = Stem(save);
        string name = $"{stem}-{SavePaths.Stamp(now)}-{reason}.db";
        for (int n = 2; File.Exists(System.IO.Path.Combine(folder, name)); n++)
            name = $"{stem}-{SavePaths.Stamp(now)}-{reason}-{n.ToString(CultureInfo.InvariantCulture)}.db";
        return System.IO.Path.Combine(folder, name);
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
        string prefix = Stem(save) + "-";
        foreach (var file in Directory.GetFiles(folder, "*.db"))
        {
            string name = System.IO.Path.GetFileName(file);
            if (!name.StartsWith(prefix, StringComparison.Ordinal)) continue;
            string rest = name[prefix.Length..];
            if (rest.Length < 15 || !DateTime.TryParseExact(rest[..15], "yyyyMMdd-HHmmss", CultureInfo.InvariantCulture, DateTimeStyles.None, out var taken))
                continue;
            found.Add(new Backup(name, file, taken, new FileInfo(file).Length));
        }
        found.Sort((a, b) => string.CompareOrdinal(b.Name, a.Name));
        return found;
    }

    /// <summary>Null when the backup is a sound save, else what is wrong with it.</summary>
    public static string? Check(string path)
    {
        if (!File.Exists(path)) return "there is no such file";
        var header = SaveHeader.Read(path);
        if (header.Kind != SaveFileKind.Ours) return header.Kind == SaveFileKind.NotADatabase ? "it is not a database" : "it is not a Whetstone save";
        try
        {
            using var db = new SqliteConnection(new SqliteConnectionStringBuilder { DataSource = path, Mode = SqliteOpenMode.ReadOnly, Pooling = false }.ToString());
            db.Open();
            using var cmd = db.CreateCommand();
            cmd.CommandText = "PRAGMA integrity_check";
            string result = Convert.ToString(cmd.ExecuteScalar(), CultureInfo.InvariantCulture) ?? "";
            if (result != "ok") return "it fails the integrity check (" + result + ")";
            cmd.CommandText = "SELECT sql FROM sqlite_schema";
            if (Convert.ToString(cmd.ExecuteScalar(), CultureInfo.InvariantCulture) != SqliteSettingsStore.CreateTableSql) return "it holds unexpected tables";
            return null;
        }
        catch (SqliteException e)
        {
            return e.Message;
        }
    }

    /// <summary>The backup a player named: a file name in the backups folder, or a path.</summary>
    public static string Locate(string save, string name)
    {
        string inFolder = System.IO.Path.Combine(SavePaths.BackupFolderOf(save), name);
        if (File.Exists(inFolder)) return inFolder;
        if (File.Exists(name)) return System.IO.Path.GetFullPath(name);
        throw new SaveUnavailableException($"There is no backup '{name}' in '{SavePaths.BackupFolderOf(save)}'. --list-backups shows the ones there are.");
    }

    /// <summary>Which backups to keep: the newest five, and the newest of each of the last seven days.</summary>
    public static HashSet<string> Kept(IReadOnlyList<Backup> newestFirst, DateTime now)
    {
        var kept = new HashSet<string>(newestFirst.Take(KeepNewest).Select(b => b.Name), StringComparer.Ordinal);
        var days = new HashSet<DateTime>();
        foreach (var b in newestFirst)
        {
            if ((now.Date - b.Taken.Date).TotalDays >= KeepDays) continue;
            if (days.Add(b.Taken.Date)) kept.Add(b.Name);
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
        // Copies killed halfway, of this save only.
        string folder = SavePaths.BackupFolderOf(save);
        foreach (var partial in Directory.GetFiles(folder, Stem(save) + "-*.partial")) SavePaths.TryDelete(partial);
    }

    private static string Stem(string save) => System.IO.Path.GetFileNameWithoutExtension(save);
}
