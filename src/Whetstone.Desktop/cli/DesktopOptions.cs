namespace Whetstone.Desktop.Cli;

/// <summary>What the command line asked for.</summary>
public sealed record DesktopOptions
{
    public string? SavePath { get; init; }
    public string? Language { get; init; }
    public int Width { get; init; } = 1280;
    public int Height { get; init; } = 720;
    public bool FullScreen { get; init; }

    /// <summary>No shake, squash or growth this run, whatever the window file says.</summary>
    public bool ReduceMotion { get; init; }

    /// <summary>Whether --size was given: then it, not the remembered window, sets this run's size.</summary>
    public bool SizeGiven { get; init; }
    public int? Seed { get; init; }
    public int? Frames { get; init; }
    public double? Seconds { get; init; }
    public string? ScreenshotPath { get; init; }
    public string? DumpScenePath { get; init; }
    public string? ScriptPath { get; init; }
    public string? ExportPath { get; init; }
    public string? ImportPath { get; init; }
    public bool ListBackups { get; init; }
    public string? RestoreBackup { get; init; }
    public string? IconPath { get; init; }
    public int IconSize { get; init; } = Art.AppIcon.Side;
    public bool ShowHelp { get; init; }
    public bool ShowVersion { get; init; }

    // Not listed in --help: a throw-away save kept in memory, timing figures, and an empty window for comparison.
    public bool MemorySave { get; init; }
    public bool Stats { get; init; }
    public bool Bare { get; init; }
}
