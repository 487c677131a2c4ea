/*
 * Follows the reduced motion setting along its two ways in: the `reducemotion` line of the window
 * file, through `WindowState`, `WindowMemory` and `WindowPlacement`, and the `--reduce-motion`
 * option, through `OptionsParser`. The tests that need a file put it in a temporary folder that
 * lives as long as the test instance.
 */
using Whetstone.Desktop.Cli;
using Whetstone.Desktop.Window;

namespace Whetstone.Tests.Desktop;

/// <summary>Reduced motion is kept with the window beside the save, and asked for one run on the command line.</summary>
public class ReduceMotionTests : IDisposable
{
    /// <summary>
    /// The folder is created at once, so `Dispose` can delete it without asking whether it exists.
    /// </summary>
    private readonly string folder = Directory.CreateTempSubdirectory("whetstone-motion-").FullName;

    public void Dispose() => Directory.Delete(folder, recursive: true);

    [Fact]
    public void AFileFromBeforeTheSettingReadsAsFullMotion()
    {
        var state = WindowState.Parse("x=10\ny=20\nwidth=1280\nheight=720\nfullscreen=true\n");
        // The expected state leaves out its last argument, so a missing line has to equal the
        // default.
        Assert.Equal(new WindowState(10, 20, 1280, 720, true), state);
        Assert.False(state.ReduceMotion);
    }

    [Fact]
    public void TheSettingIsWrittenAndReadBack()
    {
        // The file's path is worked out from the save's path. The placement below is given only
        // the save, so it sees the setting only if it arrives at the same file.
        string file = WindowMemory.PathFor(Path.Combine(folder, "save.db"));
        var state = new WindowState(0, 0, 1280, 720, false, ReduceMotion: true);
        Assert.True(WindowMemory.Save(file, state, out _));
        Assert.Contains("reducemotion=true", File.ReadAllText(file));
        Assert.Equal(state, WindowMemory.Load(file, out var problem));
        Assert.Null(problem);
        // And a run opening on that save sees it.
        var placement = WindowPlacement.ForRun(new DesktopOptions { SavePath = Path.Combine(folder, "save.db") });
        Assert.True(placement.ReduceMotion);
    }

    [Fact]
    public void AValueThatIsNotYesOrNoIsSaidSo()
    {
        string file = Path.Combine(folder, "save.db.window");
        File.WriteAllText(file, "x=1\ny=2\nwidth=800\nheight=600\nreducemotion=a little\n");
        // One bad value refuses the whole file: the four good lines before it do not yield a
        // partial state.
        Assert.Null(WindowMemory.Load(file, out var problem));
        Assert.Contains("reducemotion is 'a little', not true or false", problem);
    }

    [Fact]
    public void TheCommandLineAsksForItForOneRun()
    {
        Assert.True(OptionsParser.Parse(["--reduce-motion"]).ReduceMotion);
        Assert.False(OptionsParser.Parse([]).ReduceMotion);
        // The help has to name both the option and the line for the window file.
        Assert.Contains("--reduce-motion", OptionsParser.Help);
        Assert.Contains("reducemotion=true", OptionsParser.Help);
    }
}
