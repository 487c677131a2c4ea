using Whetstone.Platform;

namespace Whetstone.Ui;

/// <summary>
/// The colours of the interface, by what they mean. Surfaces go from the window's ground up to cards and
/// buttons; every text colour here keeps at least 4.5:1 against the surfaces it is meant for.
/// </summary>
public static class Palette
{
    /// <summary>The window behind everything.</summary>
    public static readonly Color Ground = Hex(0x0d0f14);

    /// <summary>Panels and windows over the ground.</summary>
    public static readonly Color Raised = Hex(0x181d26);

    /// <summary>Cards: groups inside a panel, and the screens' own boxes.</summary>
    public static readonly Color Card = Hex(0x262d3b);

    /// <summary>The one main action of a panel.</summary>
    public static readonly Color Primary = Hex(0xc59039);

    /// <summary>Text on the primary colour: a dark ink, since white on gold cannot be read well.</summary>
    public static readonly Color OnPrimary = Hex(0x1b1408);

    /// <summary>Secondary buttons: a step above the cards they sit on.</summary>
    public static readonly Color Neutral = Hex(0x3a4356);

    /// <summary>The edge of a secondary button, so it reads as a button on a card of nearly its colour.</summary>
    public static readonly Color NeutralEdge = Hex(0x5a6478);

    /// <summary>Text on the dark surfaces.</summary>
    public static readonly Color Text = Hex(0xffffff);

    /// <summary>Headings, values that matter and the game's warm highlights.</summary>
    public static readonly Color Accent = Hex(0xf2c46b);

    /// <summary>Captions and notes: what a value is, not the value.</summary>
    public static readonly Color Muted = Hex(0x9aa3b5);

    /// <summary>The caption of a button that cannot be pressed now.</summary>
    public static readonly Color Disabled = Hex(0xb4bac4);

    /// <summary>Shortfalls and losses.</summary>
    public static readonly Color Danger = Hex(0xff6b5e);

    /// <summary>Gains and successes.</summary>
    public static readonly Color Success = Hex(0x8fd694);

    /// <summary>The special material and other things out of the ordinary.</summary>
    public static readonly Color Special = Hex(0x7fb2ff);

    /// <summary>The empty part of a bar: lighter than the windows it lies on, so it shows where the bar ends.</summary>
    public static readonly Color Track = Hex(0x343c4d);

    /// <summary>The inset well of a scrolling list.</summary>
    public static readonly Color Well = Hex(0x14171f);

    /// <summary>The shade over the screen behind an open panel.</summary>
    public static readonly Color Dimmer = new(0f, 0f, 0f, 0.6f);

    /// <summary>The ring around the button the pointer is over.</summary>
    public static readonly Color HoverRing = Hex(0xfff0d2);

    /// <summary>The ring around the button Enter presses.</summary>
    public static readonly Color FocusRing = Accent;

    /// <summary>The dark edge drawn around text that stands on pictures.</summary>
    public static readonly Color Outline = Hex(0x0b0a08);

    public static Color Hex(uint rgb, float alpha = 1f) =>
        new(((rgb >> 16) & 0xff) / 255f, ((rgb >> 8) & 0xff) / 255f, (rgb & 0xff) / 255f, alpha);
}
