namespace Whetstone.Desktop.Input;

/// <summary>The left button going down or up within a frame, and where the pointer was when it did.</summary>
public readonly record struct PointerChange(bool Down, float X, float Y);
