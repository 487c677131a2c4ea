using System.Globalization;
using System.Runtime.InteropServices;
using System.Text.RegularExpressions;
using Whetstone.Text;

namespace Whetstone.Desktop.Store;

/// <summary>
/// Names around a save file: its one true path (links and ".." resolved, so every spelling of the
/// same file meets at the same lock), its companion files, and the names things are kept aside under.
/// </summary>
public static partial class SavePaths
{
    /// <summary>The files SQLite keeps beside a database, which belong to it and move with it.</summary>
    public static readonly string[] Companions = ["-wal", "-shm", "-journal"];

    /// <summary>
    /// The path with every link and "." or ".." resolved. A save that does not exist yet resolves through
    /// its folder. Throws <see cref="SaveUnavailableException"/> for a folder or a link to nothing.
    /// </summary>
    public static string Canonical(string path)
    {
        string full = Path.GetFullPath(path);
        if (Directory.Exists(full))
            throw new SaveUnavailableException(Phrases.SaveIsFolder, [full, Path.Combine(full, "save.db")]);

        var info = new FileInfo(full);
        if (info.LinkTarget != null && info.ResolveLinkTarget(returnFinalTarget: true) is not { Exists: true })
            throw new SaveUnavailableException(Phrases.SaveLinkMissing, [full, info.LinkTarget]);

        string? folder = Path.GetDirectoryName(full);
        if (folder == null) return full;
        string name = Path.GetFileName(full);
        if (info.Exists) return Resolve(full) ?? full;
        string? realFolder = Directory.Exists(folder) ? Resolve(folder) : null;
        return realFolder == null ? full : Path.Combine(realFolder, name);
    }

    /// <summary>The lock file of a save (its path must be canonical).</summary>
    public static string LockOf(string save) => save + ".lock";

    /// <summary>The folder of a save's backups.</summary>
    public static string BackupFolderOf(string save) => Path.Combine(Path.GetDirectoryName(save) ?? ".", "backups");

    /// <summary>A file name under which a copy of <paramref name="save"/> is kept: "save.db.damaged-20261223-101500".</summary>
    public static string Aside(string save, string why)
    {
        string stamp = Stamp(DateTime.Now);
        string aside = save + "." + why + "-" + stamp;
        for (int n = 2; Exists(aside); n++) aside = save + "." + why + "-" + stamp + "-" + n.ToString(CultureInfo.InvariantCulture);
        return aside;
    }

    /// <summary>
    /// Whether <paramref name="path"/> (canonical) is one of the files the game keeps beside <paramref name="save"/>:
    /// the save, its companions, its lock and window files, a restore's copy, a copy kept aside with
    /// its companions ("save.db.damaged-…", "save.db-wal.other-log-…"), or any of these half written.
    /// </summary>
    public static bool IsKeptFor(string save, string path)
    {
        if (path.EndsWith(".partial", StringComparison.Ordinal)) path = path[..^".partial".Length];
        if (path == LockOf(save) || path == Window.WindowMemory.PathFor(save) || path == SaveRestore.CopyOf(save)) return true;
        return Path.GetDirectoryName(path) == Path.GetDirectoryName(save)
               && path.StartsWith(save, StringComparison.Ordinal)
               && KeptAside().IsMatch(path[save.Length..]);
    }

    // What follows the save's name in a companion or a copy kept aside; the save itself has nothing.
    [GeneratedRegex(@"^(-wal|-shm|-journal)?(\.[a-z]+(-[a-z]+)*-[0-9]{8}-[0-9]{6}(-[0-9]+)?)?(-wal|-shm|-journal)?$")]
    private static partial Regex KeptAside();

    /// <summary>A system message as a clause inside a sentence of ours: no full stop of its own.</summary>
    public static string Clause(string message) => message.TrimEnd().TrimEnd('.');

    public static string Stamp(DateTime when) => when.ToString("yyyyMMdd-HHmmss", CultureInfo.InvariantCulture);

    /// <summary>
    /// Moves a save and every companion it has to a new name, companions first: a log left behind would be
    /// replayed into the next save. The new names are on the disk when it returns.
    /// </summary>
    public static void MoveWithCompanions(string save, string to)
    {
        foreach (var suffix in Companions)
        {
            if (File.Exists(save + suffix)) File.Move(save + suffix, to + suffix);
        }
        if (File.Exists(save)) File.Move(save, to);
        FileSync.FolderOf(to);
    }

    /// <summary>
    /// Writes a file whole or not at all: <paramref name="write"/> fills a temporary file beside
    /// <paramref name="target"/>, which is synced to the disk and then moved into place, and the folder
    /// synced so the new name is on the disk too. A write killed halfway, or cut off by a power cut,
    /// never passes for the file; one that fails removes its temporary file and the error goes on to the caller.
    /// </summary>
    public static void WriteWhole(string target, Action<string> write, bool overwrite = false)
    {
        string partial = target + ".partial";
        try
        {
            // Whatever a killed write left at the temporary name goes first: a link left there would be
            // written through, into the file it points to. A folder there is no file of ours to remove.
            if (!Directory.Exists(partial)) File.Delete(partial);
            write(partial);
            // Renamed before its data is on the disk, a power cut could leave the name over an empty file.
            FileSync.File(partial);
            File.Move(partial, target, overwrite);
            FileSync.FolderOf(target);
        }
        catch
        {
            TryDelete(partial);
            throw;
        }
    }

    /// <summary>Deletes a file if it can; one that stays costs nothing but space.</summary>
    public static void TryDelete(string path)
    {
        try
        {
            File.Delete(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // Tidying up only.
        }
    }

    /// <summary>Whether the file or any of its companions is on disk.</summary>
    public static bool Exists(string save) => File.Exists(save) || Companions.Any(s => File.Exists(save + s));

    // The system's own answer where there is one; elsewhere the full path with the last link followed.
    private static string? Resolve(string path)
    {
        if (OperatingSystem.IsLinux() || OperatingSystem.IsMacOS() || OperatingSystem.IsFreeBSD())
        {
            nint p = realpath(path, 0);
            if (p == 0) return null;
            try
            {
                return Marshal.PtrToStringUTF8(p);
            }
            finally
            {
                free(p);
            }
        }
        FileSystemInfo info = Directory.Exists(path) ? new DirectoryInfo(path) : new FileInfo(path);
        return info.LinkTarget != null ? info.ResolveLinkTarget(returnFinalTarget: true)?.FullName : Path.GetFullPath(path);
    }

    [LibraryImport("libc", StringMarshalling = StringMarshalling.Utf8)]
    private static partial nint realpath(string path, nint resolved);

    [LibraryImport("libc")]
    private static partial void free(nint pointer);
}
