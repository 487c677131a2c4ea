using Whetstone.Platform;
using Whetstone.Ui;

namespace Whetstone;

/// <summary>
/// The colours and type sizes of the result panels (honing result, boss win and loss) and of the edges
/// (error window, tooltips, notices), by what they mean: the kit's, and the few of their own.
/// </summary>
public static class ResultLook
{
    // What a colour says, on the dark panels.
    public static readonly Color Success = Palette.Success;
    public static readonly Color Danger = Palette.Danger;
    public static readonly Color Special = Palette.Special;
    /// <summary>A honing that failed: cool steel, never the gold of a reward.</summary>
    public static readonly Color Cool = Hex(0xa9c4e4);
    public static readonly Color Text = Palette.Text;
    public static readonly Color Muted = Palette.Muted;
    public static readonly Color Accent = Palette.Accent;
    /// <summary>A caption the rules grey out, or one drawn as disabled.</summary>
    public static readonly Color Disabled = Color.Grey;
    /// <summary>The fight's clock: pale, so it never shares a colour with a health bar above it.</summary>
    public static readonly Color TimerBar = Hex(0xdfe6f0);
    /// <summary>The inset the honed piece stands in.</summary>
    public static readonly Color Well = Palette.Well;
    /// <summary>The empty part of a bar.</summary>
    public static readonly Color Track = Palette.Track;

    /// <summary>What lies behind the honing result while it waits and plays: nothing of the screen reads through it.</summary>
    public static readonly Color Cover = new(0.03f, 0.035f, 0.05f, 0.96f);

    // Type sizes on the 1920x1080 canvas; 24 is the smallest that stays 12 px tall in a 960x540 window.
    public const float ResultWord = TypeSize.Hero;
    public const float Heading = TypeSize.Heading;
    public const float Emphasis = TypeSize.Emphasis;
    public const float Body = TypeSize.Body;
    public const float Note = TypeSize.Note;

    public static Color Hex(uint rgb, float a = 1f) =>
        new(((rgb >> 16) & 0xff) / 255f, ((rgb >> 8) & 0xff) / 255f, (rgb & 0xff) / 255f, a);
}
