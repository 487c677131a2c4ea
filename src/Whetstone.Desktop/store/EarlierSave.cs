namespace Whetstone.Desktop.Store;

/// <summary>
/// A save an earlier version of the game left in the folder it was started from ("Whetstone/save.db"
/// there), when it found no data folder. It is only ever pointed out, never moved or changed: the player
/// chooses to play on it (--save) or carry it over (--export-save, then --import-save).
/// </summary>
public static class EarlierSave
{
    /// <summary>Where that save would be for a game started in <paramref name="startFolder"/>.</summary>
    public static string PlaceUnder(string startFolder) => Path.Combine(startFolder, "Whetstone", "save.db");

    /// <summary>
    /// The earlier save worth pointing out when the game opens <paramref name="save"/> by default: there is
    /// none there yet, and one of ours is at the earlier place. Null otherwise.
    /// </summary>
    public static string? Find(string save, string startFolder)
    {
        try
        {
            string earlier = PlaceUnder(startFolder);
            if (SavePaths.Exists(save) || !File.Exists(earlier) || SaveHeader.Read(earlier).Kind != SaveFileKind.Ours) return null;
            return SavePaths.Canonical(earlier) == SavePaths.Canonical(save) ? null : earlier;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or SaveUnavailableException)
        {
            // Only a hint: a file that cannot be read is not worth one.
            return null;
        }
    }

    /// <summary>The line said on standard error about it.</summary>
    public static string Said(string earlier, string save) =>
        $"a save from an earlier version of the game is at '{earlier}' (under the folder it was started from) and was left as it is; " +
        $"this game keeps its save at '{save}'. To play on the earlier save, start with --save '{earlier}'; to carry it over, " +
        $"run with --save '{earlier}' --export-save FILE, then with --import-save FILE.";
}
