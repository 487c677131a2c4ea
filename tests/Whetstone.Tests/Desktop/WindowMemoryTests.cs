/*
 * Checks that the window's place, size and full-screen flag survive a round trip through a text
 * file beside the save, that a damaged file is reported instead of thrown, and that a remembered
 * window is brought back onto a monitor that is present. xUnit creates the class anew for each
 * test case, so the file tests start with an empty temporary folder, which Dispose removes
 * afterwards. The placement cases need no file: they hand OnScreen plain rectangles.
 */
using Whetstone.Desktop.Cli;
using Whetstone.Desktop.Window;
using Whetstone.Platform;

namespace Whetstone.Tests.Desktop;

public class WindowMemoryTests : IDisposable
{
    private readonly string folder = Directory.CreateTempSubdirectory("whetstone-window-").FullName;

    public void Dispose() => Directory.Delete(folder, recursive: true);

    [Fact]
    public void TheWindowIsRememberedBesideTheSaveAndReadBack()
    {
        string file = WindowMemory.PathFor(Path.Combine(folder, "save.db"));
        Assert.Equal(Path.Combine(folder, "save.db.window"), file);
        // A file that is not there yet gives null and no problem text, which sets a first start
        // apart from a damaged file, where the null comes with a reason.
        Assert.Null(WindowMemory.Load(file, out var none));
        Assert.Null(none);

        var state = new WindowState(-40, 300, 1100, 620, true);
        Assert.True(WindowMemory.Save(file, state, out _));
        // The loaded state is a different object, so this relies on WindowState comparing by
        // value; the negative x has to survive as well.
        Assert.Equal(state, WindowMemory.Load(file, out var problem));
        Assert.Null(problem);
        // Whole or not at all: no temporary file stays behind.
        Assert.Equal(["save.db.window"], Directory.GetFiles(folder).Select(Path.GetFileName));
    }

    [Theory]
    [InlineData("x=1\ny=2\nwidth=wide\nheight=3\n", "width is 'wide'")]
    [InlineData("x=1\ny=2\nheight=300\n", "width is missing")]
    [InlineData("x=1\ny=2\nwidth=0\nheight=300\n", "is not a window size")]
    [InlineData("x=1\ny=2\nwidth=800\nheight=600\nfullscreen=maybe\n", "not true or false")]
    [InlineData("garbage", "not name=value")]
    public void ADamagedFileIsSaidSoAndTheWindowOpensAsUsual(string text, string reason)
    {
        string file = Path.Combine(folder, "save.db.window");
        File.WriteAllText(file, text);
        Assert.Null(WindowMemory.Load(file, out var problem));
        Assert.Contains(reason, problem);
        Assert.Contains(file, problem);
        // The next save replaces it.
        Assert.True(WindowMemory.Save(file, new WindowState(0, 0, 1280, 720, false), out _));
        Assert.NotNull(WindowMemory.Load(file, out _));
    }

    [Fact]
    public void AFileThatCannotBeWrittenIsSaidSo()
    {
        // The parent folder does not exist, so the write fails, and Save has to answer false with
        // a text instead of throwing.
        string file = Path.Combine(folder, "missing-folder", "save.db.window");
        Assert.False(WindowMemory.Save(file, new WindowState(0, 0, 1280, 720, false), out var problem));
        Assert.Contains("cannot remember the window", problem);
    }

    private static readonly Rect Left = new(0, 0, 1920, 1080);
    /// <summary>
    /// Starts at x = 1920, where Left ends, so a window at x = 2200 lies on this monitor alone.
    /// </summary>
    private static readonly Rect Right = new(1920, 0, 2560, 1440);

    /// <summary>
    /// Rows hold the state as left, the monitors present and the state expected. Centring 1600x900
    /// on 1920x1080 gives (1920 - 1600) / 2 = 160 and (1080 - 900) / 2 = 90. A 1280x720 window
    /// pulled in ends flush with the far corner, at 1920 - 1280 = 640 and 1080 - 720 = 360.
    /// </summary>
    public static TheoryData<WindowState, Rect[], WindowState> Placements() => new()
    {
        // On a monitor: kept as it is.
        { new(100, 80, 1280, 720, false), [Left], new(100, 80, 1280, 720, false) },
        // On the second monitor while both are there.
        { new(2200, 100, 1600, 900, true), [Left, Right], new(2200, 100, 1600, 900, true) },
        // The second monitor is gone: centred on the first.
        { new(2200, 100, 1600, 900, false), [Left], new(160, 90, 1600, 900, false) },
        // Hanging over the edge: pulled in.
        { new(1500, 900, 1280, 720, false), [Left], new(640, 360, 1280, 720, false) },
        // Bigger than the monitor: shrunk to it.
        { new(0, 0, 3000, 2000, false), [Left], new(0, 0, 1920, 1080, false) },
        // Smaller than the smallest window: grown to it.
        { new(10, 10, 400, 300, false), [Left], new(10, 10, 960, 540, false) },
    };

    [Theory]
    [MemberData(nameof(Placements))]
    public void TheWindowComesBackOnAMonitor(WindowState left, Rect[] monitors, WindowState expected)
    {
        Assert.Equal(expected, left.OnScreen(monitors));
    }

    [Fact]
    public void SizeOnTheCommandLineIsForThisRunAndHasAFloor()
    {
        Assert.True(OptionsParser.Parse(["--size", "1600x900"]).SizeGiven);
        Assert.False(OptionsParser.Parse([]).SizeGiven);
        // The floor itself is allowed. 800x600 below is refused although its height would do,
        // because each side has to reach its own minimum.
        Assert.Equal((960, 540), (OptionsParser.Parse(["--size", "960x540"]).Width, OptionsParser.Parse(["--size", "960x540"]).Height));
        var e = Assert.Throws<OptionsException>(() => OptionsParser.Parse(["--size", "800x600"]));
        Assert.Contains("960x540", e.Message);
        Assert.Contains("F1", OptionsParser.Help);
        Assert.Contains("key escape", OptionsParser.Help);
    }
}
