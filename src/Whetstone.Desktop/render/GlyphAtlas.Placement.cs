namespace Whetstone.Desktop.Render;

internal sealed partial class GlyphAtlas
{
    /// <summary>Where each glyph lies: its bitmap's top left corner, inside the clear pixels packed around it.</summary>
    public readonly record struct Placement(int X, int Y);
}
