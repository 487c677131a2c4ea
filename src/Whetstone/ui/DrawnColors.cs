using Whetstone.Platform;

namespace Whetstone.Ui;

/// <summary>
/// The colours things are drawn in, worked out in one place for the window, the scene dump and the tests. The
/// rules give a label three colours, and their meanings stay: white is the text colour of the surface the label
/// stands on (dark ink on the primary fill), grey is a disabled caption, red is a shortfall. Every other
/// colour is the kit's own and is drawn as it is.
/// </summary>
public static class DrawnColors
{
    /// <summary>The colour <paramref name="label"/>'s text is drawn in, its alpha kept.</summary>
    public static Color Text(TextLabel label)
    {
        // A label whose colour says something the look says otherwise is drawn in its own ink.
        var c = LabelInk.Of(label);
        var opaque = c with { A = 1f };
        if (opaque == Color.Grey) return Palette.Disabled.WithAlpha(c.A);
        if (opaque == Color.Red) return Palette.Danger.WithAlpha(c.A);
        if (opaque != Color.White) return c;
        if (InDisabledButton(label.Owner)) return Palette.Disabled.WithAlpha(c.A);
        return OnSurface(SurfaceBehind(label.Owner)).WithAlpha(c.A);
    }

    /// <summary>Of the two text colours, the one that reads better on <paramref name="surface"/>.</summary>
    public static Color OnSurface(Color surface) =>
        Contrast.Ratio(Palette.Text, surface) >= Contrast.Ratio(Palette.OnPrimary, surface) ? Palette.Text : Palette.OnPrimary;

    /// <summary>
    /// The colour an image is drawn in when its button shows <paramref name="state"/>. A button's own picture
    /// takes its variant's fill (the image's colour gives only its opacity); any other picture its own colour,
    /// a picture that is itself a button a little darker while pressed (and the boss a little lighter under the pointer).
    /// </summary>
    public static Color Fill(Image img, ButtonState state = ButtonState.Normal)
    {
        var button = img.IsAttached ? img.Owner.Get<Button>() : null;
        if (button != null && IsButtonPicture(img))
        {
            var f = ButtonLook.Fill(button.Variant, state);
            return f.WithAlpha(f.A * img.Color.A);
        }
        var c = img.Color;
        if (button == null) return c;
        return state switch
        {
            ButtonState.Pressed => new Color(c.R * ButtonLook.PressedShade, c.G * ButtonLook.PressedShade, c.B * ButtonLook.PressedShade, c.A),
            // A picture that is itself the target (the boss) lights up a little under the pointer; list entries wear the ring instead.
            ButtonState.Hover when img.Sprite?.Set != Pictures.Tier =>
                new Color(c.R + (1 - c.R) * PictureHoverLift, c.G + (1 - c.G) * PictureHoverLift, c.B + (1 - c.B) * PictureHoverLift, c.A),
            _ => c,
        };
    }

    private const float PictureHoverLift = 0.2f;

    /// <summary>The state the rules alone give a button: disabled when it cannot be pressed, else normal.</summary>
    public static ButtonState RestingState(Button? b) => b is { Interactable: false } || b != null && LooksDisabled.On(b.Owner) ? ButtonState.Disabled : ButtonState.Normal;

    /// <summary>
    /// The plain colour behind an object: the fill of the nearest panel or button that holds it, over whatever
    /// holds that one when it is not opaque; the window's ground when nothing does.
    /// </summary>
    public static Color SurfaceBehind(SceneObject? o)
    {
        for (; o != null; o = o.Parent)
        {
            if (SurfaceFill(o) is not { } f) continue;
            return f.A >= 0.995f ? f : Contrast.Over(f, SurfaceBehind(o.Parent));
        }
        return Palette.Ground;
    }

    /// <summary>The fill an object lays down as a surface for what it holds, or null when it is none (a picture, an outline).</summary>
    public static Color? SurfaceFill(SceneObject o)
    {
        var img = o.Get<Image>();
        if (img?.Sprite is not { } s || !o.ActiveSelf) return null;
        bool surface = s.Set == Pictures.Button && s.Index == 0 || s.Set == Pictures.Panel && s.Index is 0 or 1 || s.Set == Pictures.Dim;
        if (!surface) return null;
        var f = Fill(img, RestingState(o.Get<Button>()));
        return f.A <= 0.002f ? null : f;
    }

    /// <summary>Whether the picture is the kind the one button is drawn with.</summary>
    public static bool IsButtonPicture(Image img) => img.Sprite is { Set: Pictures.Button, Index: 0 };

    private static bool InDisabledButton(SceneObject? o)
    {
        for (; o != null; o = o.Parent)
        {
            if (o.Get<Button>() is { } b) return !b.Interactable || LooksDisabled.On(o);
        }
        return false;
    }
}
