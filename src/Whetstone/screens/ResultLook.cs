using Whetstone.Platform;

namespace Whetstone;

/// <summary>
/// The colours and type sizes of the result panels (honing result, boss win and loss) and of the edges
/// (error window, tooltips, notices), by what they mean. Kept in one place so one style table can take them over.
/// </summary>
public static class ResultLook
{
    // What a colour says, on the dark panels.
    public static readonly Color Success = Hex(0x8fd694);
    public static readonly Color Danger = Hex(0xff6b5e);
    public static readonly Color Special = Hex(0x7fb2ff);
    /// <summary>A honing that failed: cool steel, never the gold of a reward.</summary>
    public static readonly Color Cool = Hex(0xa9c4e4);
    public static readonly Color Text = Color.White;
    public static readonly Color Muted = Hex(0x9aa3b5);
    public static readonly Color Accent = Hex(0xf2c46b);
    /// <summary>A caption the rules grey out, or one drawn as disabled.</summary>
    public static readonly Color Disabled = Color.Grey;
    /// <summary>The fight's clock: pale, so it never shares a colour with a health bar above it.</summary>
    public static readonly Color TimerBar = Hex(0xdfe6f0);
    /// <summary>The inset the honed piece stands in.</summary>
    public static readonly Color Well = new(0.07f, 0.08f, 0.11f, 1f);
    /// <summary>The empty part of a bar.</summary>
    public static readonly Color Track = new(0.05f, 0.06f, 0.08f, 1f);

    /// <summary>What lies behind the honing result while it waits and plays: nothing of the screen reads through it.</summary>
    public static readonly Color Cover = new(0.03f, 0.035f, 0.05f, 0.96f);

    // Type sizes on the 1920x1080 canvas; 24 is the smallest that stays 12 px tall in a 960x540 window.
    public const float ResultWord = 80f;
    public const float Heading = 44f;
    public const float Emphasis = 34f;
    public const float Body = 28f;
    public const float Note = 24f;

    public static Color Hex(uint rgb, float a = 1f) =>
        new(((rgb >> 16) & 0xff) / 255f, ((rgb >> 8) & 0xff) / 255f, (rgb & 0xff) / 255f, a);
}
