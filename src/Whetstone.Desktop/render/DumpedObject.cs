namespace Whetstone.Desktop.Render;

/// <summary>One shown object as it was drawn: colours after the kit's mapping, as #rrggbbaa.</summary>
internal sealed record DumpedObject(string Name, DumpedRect Rect)
{
    public string? Text { get; init; }
    public string? TextColor { get; init; }

    /// <summary>The size the text was drawn at, in window pixels, after fitting its box.</summary>
    public float? TextSize { get; init; }
    public string? Weight { get; init; }
    public string? FillColor { get; init; }
    public string? Picture { get; init; }

    /// <summary>A button's state (normal, hover, pressed, disabled), and whether the object wears the focus ring.</summary>
    public string? State { get; init; }
    public bool? Focused { get; init; }
}
