using Microsoft.Data.Sqlite;

namespace Whetstone.Desktop.Store;

/// <summary>
/// Puts a backup in place of the save. The backup is checked first and copied beside the save as
/// "save.db.restoring"; only then is the save moved aside (never deleted) and the copy renamed into
/// its place. Killed at any point, the next start finds either the old save or the restored one whole.
/// </summary>
public static class SaveRestore
{
    /// <summary>The checked copy of a backup beside <paramref name="save"/> while a restore puts it in place.</summary>
    internal static string CopyOf(string save) => save + ".restoring";

    /// <summary>The outcome: where the save that was replaced now lives (null when there was none).</summary>
    public sealed record Result(string Save, string Backup, string? KeptAs);

    public static Result Restore(string savePath, string backupName)
    {
        string save = SavePaths.Canonical(savePath);
        string backup = SaveBackups.Locate(save, backupName);
        string? problem = SaveBackups.Check(backup);
        if (problem != null)
            throw new SaveUnavailableException($"The backup '{backup}' cannot be restored: {problem}. Choose another one (--list-backups).");

        // Opening the save proves no other copy plays on it, whatever name it reached it by; a damaged
        // one goes aside as at any start. A save that did not exist is not worth keeping.
        bool fresh;
        using (var store = SqliteSettingsStore.Open(save, SaveOpenPurpose.Import)) fresh = store.Created && store.Count == 0;
        using var held = SaveLock.Acquire(save);
        if (fresh) File.Delete(save);

        string copy = CopyOf(save);
        string partial = copy + ".partial";
        File.Delete(partial);
        try
        {
            CopyDatabase(backup, partial);
        }
        catch (Exception e) when (e is SqliteException or IOException or UnauthorizedAccessException)
        {
            SavePaths.TryDelete(partial);
            throw new SaveUnavailableException($"The backup '{backup}' could not be copied to '{partial}': {FileFaults.Words(e)}. The save was not changed.", e);
        }
        FileSync.File(partial);
        File.Move(partial, copy, overwrite: true);
        // The checked copy's name is on the disk before the save goes aside: a power cut then finds one or the other.
        FileSync.FolderOf(copy);

        string? keptAs = null;
        if (SavePaths.Exists(save))
        {
            keptAs = SavePaths.Aside(save, "before-restore");
            SavePaths.MoveWithCompanions(save, keptAs);
        }
        File.Move(copy, save);
        FileSync.FolderOf(save);
        // The log that the kept fingerprint described went aside with the old save.
        held.WriteFingerprint(null);
        return new Result(save, backup, keptAs);
    }

    /// <summary>Completes a restore that was killed after the old save had gone aside, or tidies one killed before.</summary>
    internal static void FinishInterrupted(string save)
    {
        string copy = CopyOf(save);
        File.Delete(copy + ".partial");
        if (!File.Exists(copy)) return;
        if (File.Exists(save) && new FileInfo(save).Length > 0) File.Delete(copy); // killed before the old save moved: it stays
        else
        {
            foreach (var c in SavePaths.Companions) if (File.Exists(save + c)) File.Move(save + c, SavePaths.Aside(save + c, "stray"));
            File.Move(copy, save, overwrite: true);
            FileSync.FolderOf(save);
        }
    }

    private static void CopyDatabase(string from, string to)
    {
        using var source = new SqliteConnection(new SqliteConnectionStringBuilder { DataSource = from, Mode = SqliteOpenMode.ReadOnly, Pooling = false }.ToString());
        source.Open();
        SaveBackups.CopyDatabase(source, to);
    }
}
