namespace Whetstone;

/// <summary>A step of the keyboard's focus: through reading order, or to the nearest stop in a direction.</summary>
public enum FocusMove { Next, Previous, Up, Down, Left, Right }
