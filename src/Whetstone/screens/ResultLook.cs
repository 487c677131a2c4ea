using Whetstone.Platform;
using Whetstone.Ui;

namespace Whetstone;

/// <summary>The few colours of the result panels and the fight that are their own; the rest are the kit's.</summary>
public static class ResultLook
{
    /// <summary>A honing that failed: cool steel, never the gold of a reward.</summary>
    public static readonly Color Cool = Palette.Hex(0xa9c4e4);

    /// <summary>The fight's clock: pale, so it never shares a colour with a health bar above it.</summary>
    public static readonly Color TimerBar = Palette.Hex(0xdfe6f0);

    /// <summary>What lies behind the honing result while it waits and plays: nothing of the screen reads through it.</summary>
    public static readonly Color Cover = new(0.03f, 0.035f, 0.05f, 0.96f);
}
