using System.Globalization;

namespace Whetstone.Desktop.Files;

/// <summary>An input went on past the most the game reads of it.</summary>
public sealed class InputTooLongException(long limit) : IOException($"it goes on past {SizeText(limit)}")
{
    public long Limit { get; } = limit;

    /// <summary>"16 MiB", "4 KiB" or "100 bytes".</summary>
    public static string SizeText(long bytes) => bytes switch
    {
        >= 1024 * 1024 when bytes % (1024 * 1024) == 0 => string.Create(CultureInfo.InvariantCulture, $"{bytes / (1024 * 1024)} MiB"),
        >= 1024 when bytes % 1024 == 0 => string.Create(CultureInfo.InvariantCulture, $"{bytes / 1024} KiB"),
        _ => string.Create(CultureInfo.InvariantCulture, $"{bytes} bytes"),
    };
}
