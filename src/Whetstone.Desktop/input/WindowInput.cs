using Raylib_cs;
using Whetstone.Platform;

namespace Whetstone.Desktop.Input;

/// <summary>
/// One frame of the window's input as the router wants it: the pointer with every change of its button
/// since the last frame, and the keys pressed (each press once; a held key's repeats are not presses).
/// Also shows the hand over a button that can be pressed.
/// </summary>
internal sealed class WindowInput
{
    private readonly ClickCapture? capture = ClickCapture.TryInstall();
    private readonly List<PointerChange> changes = new();
    private readonly List<KeyboardKey> keys = new();
    private readonly List<KeyboardKey> gathered = new();
    private bool hand;

    public PointerFrame Pointer()
    {
        var m = Raylib.GetMousePosition();
        bool down = Raylib.IsMouseButtonDown(MouseButton.Left);
        float wheel = Raylib.GetMouseWheelMove();
        if (capture == null)
            return new PointerFrame(m.X, m.Y, down, Raylib.IsMouseButtonPressed(MouseButton.Left), Raylib.IsMouseButtonReleased(MouseButton.Left), wheel);
        changes.Clear();
        capture.Take(changes);
        return new PointerFrame(m.X, m.Y, down, false, false, wheel) { Changes = changes };
    }

    /// <summary>The keys pressed since the last frame, in order; a press and release between two frames is still here.</summary>
    public IReadOnlyList<KeyboardKey> Keys()
    {
        Gather();
        keys.Clear();
        keys.AddRange(gathered);
        gathered.Clear();
        return keys;
    }

    /// <summary>
    /// Keeps the keys of the last poll before the next one clears Raylib's queue, for a window that polls
    /// while it waits. True when a key or a click is waiting to be handled.
    /// </summary>
    public bool Gather()
    {
        for (int k = Raylib.GetKeyPressed(); k != 0; k = Raylib.GetKeyPressed()) gathered.Add((KeyboardKey)k);
        return gathered.Count > 0 || (capture?.HasChanges ?? false);
    }

    /// <summary>
    /// The game key a key stands for: the movable ones by the player's bindings, the rest where they always are;
    /// Shift+Tab moves the focus back.
    /// </summary>
    public static GameKey? GameKeyOf(KeyboardKey key, KeyBindings bindings, bool shift = false) =>
        key == KeyboardKey.Tab && shift ? GameKey.BackTab : bindings.KeyFor((int)key) ?? key switch
    {
        KeyboardKey.Escape => GameKey.Escape,
        KeyboardKey.KpEnter => GameKey.Enter,
        KeyboardKey.N => GameKey.N,
        KeyboardKey.Up => GameKey.Up,
        KeyboardKey.Down => GameKey.Down,
        KeyboardKey.Tab => GameKey.Tab,
        KeyboardKey.F10 => GameKey.Options,
        _ => null,
    };

    public static bool ShiftHeld() => Raylib.IsKeyDown(KeyboardKey.LeftShift) || Raylib.IsKeyDown(KeyboardKey.RightShift);

    /// <summary>The pointing hand over a button a click would press; the arrow elsewhere.</summary>
    public void ShowCursorFor(Button? hover)
    {
        bool wanted = hover is { CanBePressed: true };
        if (wanted == hand) return;
        hand = wanted;
        Raylib.SetMouseCursor(wanted ? MouseCursor.PointingHand : MouseCursor.Default);
    }
}
