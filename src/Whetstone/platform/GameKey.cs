namespace Whetstone.Platform;

/// <summary>The keys the game answers besides the pointer.</summary>
public enum GameKey
{
    Escape,
    Enter,
    Space,
    Left,
    Right,
    F1,
    N,
}
