namespace Whetstone.Desktop.Window;

/// <summary>
/// The file beside the save that remembers the window ("save.db.window"): read at start, written when
/// the game ends. It is none of the saved game's entries and no part of an export. A file that cannot be
/// read is said so once and left to be written anew; losing it costs nothing but the window's place.
/// </summary>
public static class WindowMemory
{
    public static string PathFor(string savePath) => Path.GetFullPath(savePath) + ".window";

    /// <summary>The remembered state, or null when there is none or it cannot be read (then <paramref name="problem"/> says why).</summary>
    public static WindowState? Load(string path, out string? problem)
    {
        problem = null;
        try
        {
            if (!File.Exists(path)) return null;
            return WindowState.Parse(File.ReadAllText(path));
        }
        catch (FormatException e)
        {
            problem = $"the window settings in {path} cannot be read ({e.Message}); the window opens at its usual size";
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            problem = $"the window settings in {path} cannot be read ({e.Message}); the window opens at its usual size";
        }
        return null;
    }

    /// <summary>Writes the state whole or not at all: a temporary file takes the new text, then the old name.</summary>
    public static bool Save(string path, WindowState state, out string? problem)
    {
        problem = null;
        string temporary = path + ".partial";
        try
        {
            File.WriteAllText(temporary, state.Format());
            File.Move(temporary, path, overwrite: true);
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            problem = $"cannot remember the window in {path}: {e.Message}";
            try { File.Delete(temporary); } catch (Exception d) when (d is IOException or UnauthorizedAccessException) { }
            return false;
        }
    }
}
