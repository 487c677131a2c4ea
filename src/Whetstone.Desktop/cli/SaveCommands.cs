/*
 * Carries out one save command and returns the exit code. Run settles which save is meant, then
 * passes its path to a single handler, which opens the store or looks up the backups itself.
 * Failures the handlers throw come back to Run, which turns the expected kinds into a line on the
 * error stream. Notices go there too, so that exported text on standard output stays unmixed.
 */
using System.Globalization;
using Whetstone.Desktop.Host;
using Whetstone.Desktop.Store;

namespace Whetstone.Desktop.Cli;

/// <summary>The command-line work on a save that needs no window: export, import, backups and restore.</summary>
internal static class SaveCommands
{
    public static int Run(DesktopOptions options)
    {
        string path = options.SavePath ?? "";
        try
        {
            // A path given with --save skips the look for an earlier save.
            if (options.SavePath == null)
            {
                path = DesktopApp.DefaultSavePath(UserFolders.Current);
                if (EarlierSave.Find(path, Environment.CurrentDirectory) is { } earlier)
                    Console.Error.WriteLine($"Whetstone: {EarlierSave.Said(earlier, path)}");
            }
            // The first option set wins: a list asked for together with an export only lists.
            // Import is what remains, so the caller must have set ImportPath when the other three
            // are unset.
            if (options.ListBackups) return ListBackups(path);
            if (options.RestoreBackup != null) return Restore(path, options.RestoreBackup);
            if (options.ExportPath != null) return Export(path, options.ExportPath);
            return Import(path, options.ImportPath!);
        }
        catch (SaveUnavailableException e)
        {
            Console.Error.WriteLine($"Whetstone: {e.Message}");
            return DesktopApp.ExitFailed;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or Microsoft.Data.Sqlite.SqliteException)
        {
            Console.Error.WriteLine($"Whetstone: the save '{path}' could not be used: {FileFaults.Words(e)}. Nothing was changed.");
            return DesktopApp.ExitFailed;
        }
    }

    private static int Export(string path, string target)
    {
        using var store = SqliteSettingsStore.Open(path, SaveOpenPurpose.Export);
        ExportResult result;
        // A target of "-" means standard output; anything else is taken as a file path.
        if (target == "-")
        {
            result = SaveTransfer.Export(store, Console.Out);
            Console.Out.Flush();
        }
        else result = SaveTransfer.ExportToFile(store, target);
        if (result.Summary() is { } summary) Console.Error.WriteLine($"Whetstone: {summary}");
        return DesktopApp.ExitOk;
    }

    private static int Import(string path, string source)
    {
        // Read and checked before the save is touched, so a bad file leaves no trace at all.
        var contents = SaveTransfer.ReadImportFile(source);
        // Null entries mean the file was refused, and Error says why.
        if (contents.Entries == null)
        {
            Console.Error.WriteLine($"Whetstone: the save was not changed: {contents.Error}");
            return DesktopApp.ExitFailed;
        }
        using var store = SqliteSettingsStore.Open(path, SaveOpenPurpose.Import);
        // Made before Replace, while the old entries are still there to copy; an empty store has
        // nothing to keep, so no backup is named below.
        string? backup = store.Count > 0 ? SaveBackups.Make(store, "import") : null;
        var result = SaveTransfer.Replace(store, contents.Entries);
        if (!result.Ok)
        {
            Console.Error.WriteLine($"Whetstone: the save was not changed: {result.Error}");
            return DesktopApp.ExitFailed;
        }
        Console.Error.WriteLine($"Whetstone: imported {result.Entries} entries into {store.Path}" +
                                (backup != null ? $"; the save before it is kept as {Path.GetFileName(backup)} (--restore-backup)" : ""));
        return DesktopApp.ExitOk;
    }

    private static int ListBackups(string path)
    {
        string save = SavePaths.Canonical(path);
        List<SaveBackups.Backup> backups;
        try
        {
            backups = SaveBackups.List(save);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // Rethrown so that Run's message names the backup folder rather than the save.
            throw new SaveUnavailableException($"The backups in '{SavePaths.BackupFolderOf(save)}' cannot be listed: {FileFaults.Words(e)}.", e);
        }
        if (backups.Count == 0)
        {
            Console.WriteLine($"No backups of {save} yet (one is made at each start, in {SavePaths.BackupFolderOf(save)}).");
            return DesktopApp.ExitOk;
        }
        Console.WriteLine($"Backups of {save}, newest first:");
        foreach (var b in backups)
        {
            // Check returns null for a sound backup; a damaged one is still listed, and the exit
            // code stays 0.
            string state = SaveBackups.Check(b.Path) is { } problem ? "damaged: " + problem : "ok";
            // The invariant culture keeps the point and date form the same everywhere: 1536 bytes
            // show as 1.5, padded to eight columns.
            Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
                $"  {b.Name}  {b.Taken:yyyy-MM-dd HH:mm:ss}  {b.Bytes / 1024.0,8:F1} KiB  {state}"));
        }
        Console.WriteLine("Restore one with --restore-backup NAME.");
        return DesktopApp.ExitOk;
    }

    private static int Restore(string path, string name)
    {
        // No result is tested here: a failure has to arrive as an exception, which Run reports.
        var result = SaveRestore.Restore(path, name);
        Console.Error.WriteLine($"Whetstone: restored {Path.GetFileName(result.Backup)} into {result.Save}" +
                                (result.KeptAs != null ? $"; the save it replaced is kept as {Path.GetFileName(result.KeptAs)}" : ""));
        return DesktopApp.ExitOk;
    }
}
