namespace Whetstone.Platform;

/// <summary>The keys the game answers besides the pointer; a pad's buttons arrive as these too.</summary>
public enum GameKey
{
    Escape,
    Enter,
    Space,
    Left,
    Right,
    F1,
    N,
    Up,
    Down,
    /// <summary>Moves the focus forward in reading order.</summary>
    Tab,
    /// <summary>Shift+Tab: the focus moves back.</summary>
    BackTab,
    /// <summary>Opens or closes the options panel.</summary>
    Options,
}
