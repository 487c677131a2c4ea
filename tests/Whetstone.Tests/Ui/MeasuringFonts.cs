using Whetstone.Desktop.Render;
using Whetstone.Platform;

namespace Whetstone.Tests.Ui;

/// <summary>The game's two faces as the window rasterizes them, for measuring text without a window.</summary>
internal static class MeasuringFonts
{
    private static readonly Lazy<FontSet?> RegularFont = new(() => Make(FontWeight.Regular));
    private static readonly Lazy<FontSet?> BoldFont = new(() => Make(FontWeight.Bold));

    public static FontSet For(FontWeight weight) =>
        (weight == FontWeight.Bold ? BoldFont.Value : RegularFont.Value) ?? throw new InvalidOperationException($"no {weight} font to measure with");

    private static FontSet? Make(FontWeight weight) =>
        FontSet.Rasterize([], null, null, weight) is { } raster ? FontSet.ForMeasuring(raster) : null;
}
