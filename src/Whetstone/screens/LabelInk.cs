using Whetstone.Platform;

namespace Whetstone;

/// <summary>
/// The colour a label is drawn in where the game's own colour says something the look says otherwise:
/// a red that means "special material ticked" is drawn as special, not as a short balance. The label's
/// colour stays what the game set; only the drawing reads this.
/// </summary>
public sealed class LabelInk(Func<TextLabel, Color> ink) : Component
{
    private readonly Func<TextLabel, Color> ink = ink;
    private TextLabel? label;
    private Color drawn;

    /// <summary>The colour the label is drawn in: its own unless a <see cref="LabelInk"/> on it says otherwise.</summary>
    public static Color Of(TextLabel label) => label.Owner.Get<LabelInk>() is { } ink ? ink.ink(label) : label.Color;

    // What the ink reads may change with no change to the label: the label is drawn again when it does.
    public override void Refresh()
    {
        label ??= Owner.Require<TextLabel>();
        var now = ink(label);
        if (now == drawn) return;
        drawn = now;
        Changed();
    }
}
