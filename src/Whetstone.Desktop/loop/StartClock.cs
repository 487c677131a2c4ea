using System.Diagnostics;
using System.Globalization;

namespace Whetstone.Desktop.Loop;

/// <summary>
/// Time since the process started, for the start-up figures. A launcher that measures gives its clock at
/// launch in WHETSTONE_LAUNCHED_AT (Unix seconds with a fraction, as bash's EPOCHREALTIME reads), which is
/// exact; otherwise the kernel's start time is used, which comes in steps of 10 ms.
/// </summary>
internal static class StartClock
{
    public const string LaunchVariable = "WHETSTONE_LAUNCHED_AT";

    private static readonly double? LaunchedAtMs = ParseLaunch(Environment.GetEnvironmentVariable(LaunchVariable));

    public static double Elapsed() => LaunchedAtMs is { } at
        ? (DateTime.UtcNow - DateTime.UnixEpoch).TotalMilliseconds - at
        : (DateTime.Now - Process.GetCurrentProcess().StartTime).TotalMilliseconds;

    internal static double? ParseLaunch(string? text) =>
        double.TryParse(text, NumberStyles.AllowDecimalPoint, CultureInfo.InvariantCulture, out double seconds) && seconds > 0
            ? seconds * 1000.0
            : null;
}
