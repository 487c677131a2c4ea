namespace Whetstone;

/// <summary>The shapes a tween can take from 0 to 1.</summary>
public enum Ease { Linear, CubicIn, CubicOut, CubicInOut, BackOut }
