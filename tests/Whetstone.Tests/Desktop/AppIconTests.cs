/*
 * Runs the desktop program's --write-icon command and compares the PNG it writes with what
 * AppIcon.Paint produces, then checks the painted picture itself and the failure path. Each test
 * works in a temporary folder of its own, made in the constructor and deleted in Dispose. Images
 * loaded through Raylib live in unmanaged memory, so each is unloaded in a finally block.
 */
using Raylib_cs;
using Whetstone.Desktop;
using Whetstone.Desktop.Art;

namespace Whetstone.Tests.Desktop;

// Reads what the game writes to standard error, so it runs apart from the tests that replace it.
[Collection("standard error")]
public class AppIconTests : IDisposable
{
    /// <summary>
    /// The random name keeps tests and parallel runs out of each other's folders.
    /// </summary>
    private readonly string folder = Path.Combine(Path.GetTempPath(), "whetstone-icon-tests", Guid.NewGuid().ToString("N"));

    public AppIconTests() => Directory.CreateDirectory(folder);

    public void Dispose() => Directory.Delete(folder, true);

    [Fact]
    public void WriteIconGivesThePaintedIconAsA256PixelPng()
    {
        // The folder "nested" does not exist yet, so the command has to create it.
        string path = Path.Combine(folder, "nested", "whetstone.png");
        Assert.Equal(0, DesktopApp.Run(["--write-icon", path]));

        var image = Raylib.LoadImage(path);
        try
        {
            Assert.Equal((256, 256, PixelFormat.UncompressedR8G8B8A8), (image.Width, image.Height, image.Format));
            var painted = AppIcon.Paint(256);
            var written = new byte[painted.Length];
            // i counts bytes, four to a pixel: i = 1028 is pixel 257, which lies at x = 257 % 256
            // = 1, y = 257 / 256 = 1.
            for (int i = 0; i < written.Length; i += 4)
            {
                var c = Raylib.GetImageColor(image, i / 4 % 256, i / 4 / 256);
                (written[i], written[i + 1], written[i + 2], written[i + 3]) = (c.R, c.G, c.B, c.A);
            }
            Assert.Equal(painted, written);
        }
        finally
        {
            Raylib.UnloadImage(image);
        }
    }

    [Theory]
    [InlineData(16)]
    [InlineData(1024)]
    public void IconSizeWritesTheIconPaintedAtThatSide(int side)
    {
        string path = Path.Combine(folder, $"icon-{side}.png");
        Assert.Equal(0, DesktopApp.Run(["--write-icon", path, "--icon-size", $"{side}"]));

        var image = Raylib.LoadImage(path);
        try
        {
            Assert.Equal((side, side), (image.Width, image.Height));
            var painted = AppIcon.Paint(side);
            // Byte offset of the centre pixel, row times width plus column, times four: for side
            // 16 that is (8 * 16 + 8) * 4 = 544.
            int middle = (side / 2 * side + side / 2) * 4;
            var c = Raylib.GetImageColor(image, side / 2, side / 2);
            Assert.Equal(painted.AsSpan(middle, 4).ToArray(), new[] { c.R, c.G, c.B, c.A });
        }
        finally
        {
            Raylib.UnloadImage(image);
        }
    }

    [Fact]
    public void TheIconIsARoundedTileWithAPictureOnIt()
    {
        const int side = 64;
        var px = AppIcon.Paint(side);
        // Alpha is the last of a pixel's four bytes.
        byte Alpha(int x, int y) => px[(y * side + x) * 4 + 3];
        foreach (var (x, y) in new[] { (0, 0), (side - 1, 0), (0, side - 1), (side - 1, side - 1) }) Assert.Equal(0, Alpha(x, y));
        Assert.Equal(255, Alpha(side / 2, side / 2));
        // Red, green and blue are packed into one number so that the set counts distinct colours;
        // a flat tile would give only a few.
        var colours = new HashSet<int>();
        for (int i = 0; i < px.Length; i += 4) colours.Add(px[i] << 16 | px[i + 1] << 8 | px[i + 2]);
        Assert.True(colours.Count > 200, $"only {colours.Count} colours");
    }

    [Fact]
    public void AnIconThatCannotBeWrittenIsReportedAndFailsTheRun()
    {
        // The path is a folder: nothing can be written there, and the folder stays as it was.
        string taken = Path.Combine(folder, "taken");
        Directory.CreateDirectory(taken);
        // Console.Error is shared by the whole process, so it is kept here and put back even when
        // an assertion fails.
        var err = Console.Error;
        var captured = new StringWriter();
        try
        {
            Console.SetError(captured);
            Assert.Equal(DesktopApp.ExitNotWritten, DesktopApp.Run(["--write-icon", taken]));
        }
        finally
        {
            Console.SetError(err);
        }
        Assert.Contains("cannot write the icon", captured.ToString());
        Assert.Contains(taken, captured.ToString());
        Assert.Empty(Directory.EnumerateFileSystemEntries(taken));
    }
}
