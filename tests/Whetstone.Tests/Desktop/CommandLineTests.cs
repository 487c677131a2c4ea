/*
 * Pins down how command line arguments become options, and how a bad line is refused. Most tests
 * hand an argument array to OptionsParser.Parse and look either at the options it returns or at
 * the OptionsException it throws, whose Message gives the reasons and whose Hint may suggest a
 * correction. Others check the help text, the test for a missing display on Linux, and the exit
 * code and error text of DesktopApp.Run.
 */
using Whetstone.Desktop;
using Whetstone.Desktop.Cli;
using Whetstone.Desktop.Host;

namespace Whetstone.Tests.Desktop;

public class CommandLineTests
{
    [Fact]
    public void EveryOptionIsRead()
    {
        // The value -7 starts with a dash and is still read as the seed, whereas a value that
        // starts with two dashes is refused after --save.
        var o = OptionsParser.Parse(["--save", "/tmp/s.db", "--lang", "ko", "--size", "1600x900", "--fullscreen", "--seed", "-7",
            "--frames", "30", "--seconds", "2.5", "--screenshot", "a.png", "--dump-scene", "scene.json", "--script", "run.txt"]);
        Assert.Equal("/tmp/s.db", o.SavePath);
        Assert.Equal("ko", o.Language);
        Assert.Equal((1600, 900), (o.Width, o.Height));
        Assert.True(o.FullScreen);
        Assert.Equal(-7, o.Seed);
        Assert.Equal(30, o.Frames);
        Assert.Equal(2.5, o.Seconds);
        Assert.Equal("a.png", o.ScreenshotPath);
        Assert.Equal("scene.json", o.DumpScenePath);
        Assert.Equal("run.txt", o.ScriptPath);
    }

    [Fact]
    public void NoArgumentsGiveTheDefaultWindow()
    {
        // Options not given stay null where there is no default, so "no frame limit" can be told
        // apart from a number.
        var o = OptionsParser.Parse([]);
        Assert.Equal((1280, 720), (o.Width, o.Height));
        Assert.Null(o.SavePath);
        Assert.Null(o.Frames);
    }

    [Fact]
    public void ExportTakesADashForStandardOutput()
    {
        Assert.Equal("-", OptionsParser.Parse(["--export-save", "-"]).ExportPath);
    }

    [Fact]
    public void AValueMayFollowAnEqualsSign()
    {
        var o = OptionsParser.Parse(["--save=/tmp/with space.db", "--lang=ko", "--size=1600x900", "--seed=-7", "--export-save=-"]);
        Assert.Equal("/tmp/with space.db", o.SavePath);
        Assert.Equal("ko", o.Language);
        Assert.Equal((1600, 900), (o.Width, o.Height));
        Assert.Equal(-7, o.Seed);
        Assert.Equal("-", o.ExportPath);
    }

    [Fact]
    public void PathsAreTakenAsTheyStand()
    {
        // Not a file of further options to read.
        Assert.Equal("@old.db", OptionsParser.Parse(["--save", "@old.db"]).SavePath);
        // A leading slash must not turn the value into a switch such as /h for help.
        Assert.Equal("/h", OptionsParser.Parse(["--screenshot", "/h"]).ScreenshotPath);
    }

    [Fact]
    public void DoubleDashEndsTheOptions()
    {
        Assert.True(OptionsParser.Parse(["--fullscreen", "--"]).FullScreen);
        // After it the game takes nothing, so an option written there is refused rather than read.
        var e = Assert.Throws<OptionsException>(() => OptionsParser.Parse(["--", "--fullscreen"]));
        Assert.Contains("'--fullscreen'", e.Message);
        // A hint is for misspelt names; this option is spelt correctly and merely stands in the
        // wrong place.
        Assert.Null(e.Hint);
    }

    [Fact]
    public void AMisspeltOptionIsRefusedWithTheOneItMeant()
    {
        // Both mistakes must be reported from one call: parsing goes on past the unknown name and
        // still checks the value of --frames.
        var e = Assert.Throws<OptionsException>(() => OptionsParser.Parse(["--fulscreen", "--frames", "many"]));
        Assert.Contains("'--fulscreen'", e.Message);
        Assert.Contains("--frames takes a whole number, not 'many'", e.Message);
        Assert.Contains("--fullscreen", e.Hint);
    }

    /// <summary>
    /// The cases cover values out of range or of the wrong kind, missing or empty values, an option
    /// given twice, a value for a plain switch, unknown words, and options that need or exclude one
    /// another. NaN has a case of its own because it parses as a number and a test for "zero or
    /// less" is false for it. --icon-size is refused without --write-icon, and also at 8 and at
    /// 2048.
    /// </summary>
    [Theory]
    [InlineData("--lang", "de")]
    [InlineData("--size", "1280")]
    [InlineData("--size", "10x10")]
    [InlineData("--size", "axb")]
    [InlineData("--frames", "0")]
    [InlineData("--frames", "many")]
    [InlineData("--seconds", "0")]
    [InlineData("--seconds", "-3")]
    [InlineData("--seconds", "soon")]
    [InlineData("--seconds", "NaN")]
    [InlineData("--seed", "1.5")]
    [InlineData("--save")]
    [InlineData("--save", "--fullscreen")]
    [InlineData("--save", "--fulscreen")]
    [InlineData("--save=")]
    [InlineData("--save", "")]
    [InlineData("--save", "--", "a.db")]
    [InlineData("--frames", "2", "--frames", "3")]
    [InlineData("--fullscreen=yes")]
    [InlineData("--export-save")]
    [InlineData("--write-icon")]
    [InlineData("--icon-size", "64")]
    [InlineData("--write-icon", "a.png", "--icon-size", "8")]
    [InlineData("--write-icon", "a.png", "--icon-size", "2048")]
    [InlineData("--write-icon", "a.png", "--icon-size", "big")]
    [InlineData("--bogus")]
    [InlineData("stray")]
    [InlineData("--export-save", "a.txt", "--import-save", "b.txt")]
    [InlineData("--restore-backup")]
    [InlineData("--list-backups", "--restore-backup", "x.db")]
    [InlineData("--memory-save", "--list-backups")]
    public void BadCommandLinesAreRefusedWithAReason(params string[] args)
    {
        // Assert.Throws wants exactly OptionsException, so a FormatException or OverflowException
        // escaping from number parsing fails the case.
        var e = Assert.Throws<OptionsException>(() => OptionsParser.Parse(args));
        Assert.False(string.IsNullOrWhiteSpace(e.Message));
    }

    [Fact]
    public void HelpListsEveryOption()
    {
        foreach (var option in new[] { "--save", "--lang", "--size", "--fullscreen", "--seed", "--frames", "--seconds", "--screenshot", "--dump-scene", "--script", "--export-save", "--import-save", "--list-backups", "--restore-backup", "--write-icon", "--icon-size", "--version" })
            Assert.Contains(option, OptionsParser.Help);
        // These names must stay out of the help text.
        foreach (var hidden in new[] { "--memory-save", "--stats", "--bare" })
            Assert.DoesNotContain(hidden, OptionsParser.Help);
        Assert.Contains("Exit codes:", OptionsParser.Help);
        // Each string is matched as it stands, with both spaces after the code, so a change to the
        // layout or wording of the help has to be made here too.
        foreach (var code in new[] { "0  done", "1  the save could not be used", "2  bad command line or script", "3  a scripted click pressed nothing", "4  a screenshot or icon could not be written" })
            Assert.Contains(code, OptionsParser.Help);
        Assert.Contains("key back", OptionsParser.Help);
        Assert.Contains("dump PATH", OptionsParser.Help);
    }

    [Fact]
    public void TheBackupCommandsAreRead()
    {
        Assert.True(OptionsParser.Parse(["--list-backups"]).ListBackups);
        Assert.Equal("save-20261223-101500-start.db", OptionsParser.Parse(["--restore-backup", "save-20261223-101500-start.db"]).RestoreBackup);
    }

    /// <summary>
    /// One display variable with a value is enough, and an empty value counts as unset.
    /// </summary>
    [Theory]
    [InlineData(null, null, true)]
    [InlineData("", "", true)]
    [InlineData(":0", null, false)]
    [InlineData(null, "wayland-0", false)]
    public void WithoutADisplayTheGameSaysSoInsteadOfCrashing(string? display, string? wayland, bool refused)
    {
        if (!OperatingSystem.IsLinux()) return;
        var env = new Dictionary<string, string?> { ["DISPLAY"] = display, ["WAYLAND_DISPLAY"] = wayland };
        // The check reads variables through the function it is given, so the cases never touch the
        // real environment of the test process.
        var why = DisplayCheck.Missing(name => env.GetValueOrDefault(name));
        Assert.Equal(refused, why != null);
        if (refused) Assert.Contains("no display", why);
    }

    [Fact]
    public void BadArgumentsExitWithCodeTwo()
    {
        // Console.Error belongs to the whole process, so it is put back in the finally block even
        // when an assertion fails; otherwise later error output would go to this writer.
        var err = Console.Error;
        var said = new StringWriter();
        try
        {
            Console.SetError(said);
            Assert.Equal(2, DesktopApp.Run(["--size", "huge"]));
        }
        finally
        {
            Console.SetError(err);
        }
        Assert.Contains("Whetstone: --size takes WIDTHxHEIGHT", said.ToString());
        Assert.Contains("Try --help", said.ToString());
    }

    [Fact]
    public void HelpWinsOverTheRestOfTheLine()
    {
        Assert.True(OptionsParser.Parse(["--help"]).ShowHelp);
        Assert.True(OptionsParser.Parse(["-h"]).ShowHelp);
        // "--frames many" alone is refused, but with --help on the line no exception may be
        // thrown, even though the mistake comes first.
        Assert.True(OptionsParser.Parse(["--frames", "many", "--help"]).ShowHelp);
        Assert.True(OptionsParser.Parse(["--version"]).ShowVersion);
    }
}
