namespace Whetstone.Desktop.Render;

/// <summary>A window-pixel rectangle of the dump.</summary>
internal sealed record DumpedRect(float X, float Y, float W, float H);
