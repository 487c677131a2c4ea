namespace Whetstone.Ui;

/// <summary>The grid things are placed on and the two corner radii, in canvas pixels.</summary>
public static class Spacing
{
    /// <summary>Every gap and padding of the kit is a multiple of this.</summary>
    public const float Grid = 4f;

    public const float Tight = 2 * Grid;
    public const float Small = 3 * Grid;
    public const float Medium = 4 * Grid;
    public const float Large = 6 * Grid;
    public const float Wide = 8 * Grid;

    /// <summary>The corners of buttons, bars and other controls.</summary>
    public const float ControlRadius = 12f;

    /// <summary>The corners of panels, cards and windows.</summary>
    public const float PanelRadius = 20f;
}
