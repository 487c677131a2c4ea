using Whetstone.Platform;

namespace Whetstone.Ui;

/// <summary>
/// How the one button shows its variant and state. Hover never changes the fill, so it never costs the caption
/// any contrast: it adds a ring outside. Pressed is a little darker and sits lower; disabled is the same
/// button at 40 % opacity; the button Enter presses wears a ring in the accent colour, further out.
/// </summary>
public static class ButtonLook
{
    /// <summary>How much darker a pressed button's fill is.</summary>
    public const float PressedShade = 0.92f;

    /// <summary>How far a pressed button sits lower, in canvas pixels.</summary>
    public const float PressDepth = 2f;

    public const float DisabledOpacity = 0.4f;

    /// <summary>The hover ring: right outside the button.</summary>
    public const float HoverRingWidth = 3f;

    /// <summary>The focus ring: outside the hover ring's place, so both show when both apply.</summary>
    public const float FocusRingGap = 4f, FocusRingWidth = 3f;

    /// <summary>How far outside its rectangle a button may draw (rings and the press), with a pixel to spare.</summary>
    public const float Reach = FocusRingGap + FocusRingWidth + PressDepth + 1f;

    /// <summary>The width of a secondary or quiet button's edge, inside its shape.</summary>
    public const float EdgeWidth = 2f;

    /// <summary>The fill of a variant in a state, before the image's own opacity.</summary>
    public static Color Fill(ButtonVariant variant, ButtonState state)
    {
        var c = variant switch
        {
            ButtonVariant.Primary => Palette.Primary,
            ButtonVariant.Secondary => Palette.Neutral,
            _ => Color.Clear,
        };
        return state switch
        {
            ButtonState.Pressed => new Color(c.R * PressedShade, c.G * PressedShade, c.B * PressedShade, c.A),
            ButtonState.Disabled => c.WithAlpha(c.A * DisabledOpacity),
            _ => c,
        };
    }

    /// <summary>The edge drawn inside the shape, or clear for a variant without one.</summary>
    public static Color Edge(ButtonVariant variant, ButtonState state)
    {
        if (variant == ButtonVariant.Primary) return Color.Clear;
        var c = Palette.NeutralEdge;
        return state == ButtonState.Disabled ? c.WithAlpha(DisabledOpacity) : c;
    }
}
