namespace Whetstone.Desktop.Art;

public sealed partial class PaintCanvas
{
    /// <summary>One light on the rim: its colour, where it comes from and how much of it reaches the edges turned away.</summary>
    public readonly record struct Lamp(Rgba Color, float X, float Y, float Ambient);
}
