using Whetstone.Platform;

namespace Whetstone.Ui;

/// <summary>
/// The one bar: sits on the image the game fills (hp, time, success rate, gear XP) and names the two drawn with
/// it. The track lies under the whole bar, so an empty bar still shows where it is; the ghost lies between the
/// track and the fill, empty until motion sets it where the fill stood and lets it drain after a drop.
/// </summary>
public sealed class Meter(Image track, Image ghost) : Component
{
    public Image Track { get; } = track;
    public Image Ghost { get; } = ghost;

    /// <summary>The fill the game sets: the image of the object this sits on.</summary>
    public Image Fill => Owner.Require<Image>();

    /// <summary>The colour of a ghost trailing a fill of <paramref name="fill"/>: lighter, and see-through.</summary>
    public static Color GhostColor(Color fill) =>
        new(fill.R + (1 - fill.R) * 0.55f, fill.G + (1 - fill.G) * 0.55f, fill.B + (1 - fill.B) * 0.55f, 0.7f);
}
