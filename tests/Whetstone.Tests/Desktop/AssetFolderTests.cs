using Whetstone.Desktop.Host;

namespace Whetstone.Tests.Desktop;

public class AssetFolderTests : IDisposable
{
    private readonly string root = Path.Combine(Path.GetTempPath(), "whetstone-asset-tests", Guid.NewGuid().ToString("N"));

    public void Dispose() => Directory.Delete(root, true);

    [Theory]
    // A release folder: the assets lie beside the program.
    [InlineData("game", new[] { "game/assets" }, "game/assets")]
    // A macOS bundle: code in Contents/MacOS, data in Contents/Resources.
    [InlineData("Whetstone.app/Contents/MacOS", new[] { "Whetstone.app/Contents/Resources/assets" }, "Whetstone.app/Contents/Resources/assets")]
    // Assets beside the program win, in a bundle too.
    [InlineData("Whetstone.app/Contents/MacOS", new[] { "Whetstone.app/Contents/MacOS/assets", "Whetstone.app/Contents/Resources/assets" }, "Whetstone.app/Contents/MacOS/assets")]
    // A folder that only looks a little like a bundle is not one.
    [InlineData("Contents/bin", new[] { "Contents/Resources/assets" }, "Contents/bin/assets")]
    // Nothing anywhere: the place beside the program, where the missing font is then looked for and reported.
    [InlineData("Whetstone.app/Contents/MacOS", new string[0], "Whetstone.app/Contents/MacOS/assets")]
    public void TheAssetsAreFoundWhereTheReleaseLaysThem(string program, string[] made, string expected)
    {
        Directory.CreateDirectory(Path.Combine(root, program));
        foreach (var folder in made) Directory.CreateDirectory(Path.Combine(root, folder));
        Assert.Equal(Path.Combine(root, expected), AssetFolder.For(Path.Combine(root, program) + Path.DirectorySeparatorChar));
    }
}
