namespace Whetstone.Desktop.Art;

/// <summary>Text that a picture carries, drawn over it once painted (the painter has no font).</summary>
public sealed record PictureText(string Text, float X, float Y, float W, float H, float Size, Rgba Color);
