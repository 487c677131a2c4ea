namespace Whetstone.Platform;

/// <summary>A key that cannot be bound: what it already stands for (null: the window's full-screen key).</summary>
public readonly record struct KeyBindRefusal(int Code, GameKey? TakenBy);
