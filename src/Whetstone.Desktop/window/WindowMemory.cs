using System.Text;
using Whetstone.Desktop.Store;

namespace Whetstone.Desktop.Window;

/// <summary>
/// The file beside the save that remembers the window ("save.db.window"): read at start, written when
/// the game ends. It is none of the saved game's entries and no part of an export. A file that cannot be
/// read is said so once and left to be written anew; losing it costs nothing but the window's place.
/// Only a small plain file is read: a link, pipe, device or folder at its name is passed over, never
/// followed or waited on, and the new file is made afresh beside it, never written through a link.
/// </summary>
public static class WindowMemory
{
    /// <summary>Far more than the few lines the settings take.</summary>
    public const int MaxBytes = 4096;

    public static string PathFor(string savePath) => Path.GetFullPath(savePath) + ".window";

    /// <summary>
    /// The remembered state, or null when there is none or it cannot be read (then <paramref name="problem"/> says why).
    /// A state with keys passed over comes back with <paramref name="problem"/> saying which.
    /// </summary>
    public static WindowState? Load(string path, out string? problem)
    {
        problem = null;
        try
        {
            using var file = SideFile.OpenRead(path);
            if (file == null) return null;
            var bytes = new byte[MaxBytes + 1];
            int n = file.ReadAtLeast(bytes, bytes.Length, throwOnEndOfStream: false);
            if (n > MaxBytes) problem = Unread(path, $"it is longer than {MaxBytes / 1024} KiB, far more than window settings");
            else
            {
                var keyProblems = new List<string>();
                var state = WindowState.Parse(Encoding.UTF8.GetString(bytes, 0, n), keyProblems);
                // The window keeps its place: only the keys named wrongly go back to their usual ones.
                if (keyProblems.Count > 0)
                    problem = $"some keys in the window settings in {path} are passed over ({string.Join("; ", keyProblems)}); they stay the usual keys";
                return state;
            }
        }
        catch (NotAPlainFileException e)
        {
            problem = $"the window settings in {path} are passed over: it is {e.What}, not a plain file; the window opens at its usual size";
        }
        catch (FormatException e)
        {
            problem = Unread(path, e.Message);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            problem = Unread(path, e.Message);
        }
        return null;
    }

    private static string Unread(string path, string why) => $"the window settings in {path} cannot be read ({why}); the window opens at its usual size";

    /// <summary>Writes the state whole or not at all: a temporary file, made afresh, takes the new text, then the old name.</summary>
    public static bool Save(string path, WindowState state, out string? problem)
    {
        problem = null;
        string temporary = path + ".partial";
        try
        {
            using (var file = SideFile.CreateFresh(temporary))
            {
                file.Write(Encoding.UTF8.GetBytes(state.Format()));
                // On the disk before it takes the name: a power cut must not leave the name over an empty file.
                file.Flush(flushToDisk: true);
            }
            // A rename replaces whatever stood at the name, a link included, and never writes through it.
            File.Move(temporary, path, overwrite: true);
            FileSync.FolderOf(path);
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            problem = $"cannot remember the window in {path}: {e.Message}";
            SavePaths.TryDelete(temporary);
            return false;
        }
    }
}
