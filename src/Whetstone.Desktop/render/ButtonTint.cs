namespace Whetstone.Desktop.Render;

/// <summary>The state a button's own picture shows.</summary>
internal enum ButtonTint { Normal, Hover, Pressed, Disabled }

internal static class ButtonTints
{
    /// <summary>Hover lighter, pressed darker, disabled dull and grey; the alpha stays.</summary>
    public static Whetstone.Platform.Color Apply(this ButtonTint tint, Whetstone.Platform.Color c)
    {
        switch (tint)
        {
            case ButtonTint.Hover: return new(c.R + (1 - c.R) * 0.15f, c.G + (1 - c.G) * 0.15f, c.B + (1 - c.B) * 0.15f, c.A);
            case ButtonTint.Pressed: return new(c.R * 0.75f, c.G * 0.75f, c.B * 0.75f, c.A);
            case ButtonTint.Disabled:
                float l = c.R * 0.3f + c.G * 0.59f + c.B * 0.11f;
                return new((c.R + (l - c.R) * 0.75f) * 0.55f, (c.G + (l - c.G) * 0.75f) * 0.55f, (c.B + (l - c.B) * 0.75f) * 0.55f, c.A);
            default: return c;
        }
    }
}
