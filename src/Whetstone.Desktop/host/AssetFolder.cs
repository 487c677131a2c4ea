namespace Whetstone.Desktop.Host;

/// <summary>
/// Where the game's own files (its fonts) lie: in assets/ beside the program, or, for a program inside a
/// macOS application bundle (Contents/MacOS), in Contents/Resources/assets, where a bundle keeps what is not code.
/// </summary>
internal static class AssetFolder
{
    public static string Path { get; } = For(AppContext.BaseDirectory);

    /// <summary>The file at <paramref name="parts"/> below the assets folder.</summary>
    public static string File(params string[] parts) => System.IO.Path.Combine([Path, .. parts]);

    /// <summary>The assets folder of a program that lies in <paramref name="programFolder"/>.</summary>
    internal static string For(string programFolder)
    {
        string folder = System.IO.Path.TrimEndingDirectorySeparator(System.IO.Path.GetFullPath(programFolder));
        string beside = System.IO.Path.Combine(folder, "assets");
        if (Directory.Exists(beside)) return beside;
        var contents = Directory.GetParent(folder);
        if (System.IO.Path.GetFileName(folder) == "MacOS" && contents?.Name == "Contents")
        {
            string resources = System.IO.Path.Combine(contents.FullName, "Resources", "assets");
            if (Directory.Exists(resources)) return resources;
        }
        return beside;
    }
}
