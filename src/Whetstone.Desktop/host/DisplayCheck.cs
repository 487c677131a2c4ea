namespace Whetstone.Desktop.Host;

/// <summary>Whether a window can open at all: on Linux and the BSDs the window library needs a display server.</summary>
public static class DisplayCheck
{
    /// <summary>Why no window can open here, or null when one can (or this system does not say).</summary>
    public static string? Missing(Func<string, string?>? environment = null)
    {
        environment ??= Environment.GetEnvironmentVariable;
        if (!(OperatingSystem.IsLinux() || OperatingSystem.IsFreeBSD())) return null;
        if (!string.IsNullOrEmpty(environment("DISPLAY")) || !string.IsNullOrEmpty(environment("WAYLAND_DISPLAY"))) return null;
        return "there is no display to open the window on (neither DISPLAY nor WAYLAND_DISPLAY is set). " +
               "Start the game from a desktop session; --export-save, --import-save and the backup commands work without one.";
    }
}
