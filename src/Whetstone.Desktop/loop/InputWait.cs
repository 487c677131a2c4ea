using Raylib_cs;

namespace Whetstone.Desktop.Loop;

/// <summary>
/// Waiting for the player while nothing moves: raylib's own event waiting when nothing is timed, else short
/// sleeps between polls. Returns at once on any input, a resize, a close request or a change of the window's state.
/// </summary>
internal static class InputWait
{
    private static readonly MouseButton[] MouseButtons = Enum.GetValues<MouseButton>();
    private static readonly KeyboardKey[] Keys = Enum.GetValues<KeyboardKey>().Where(k => k != KeyboardKey.Null).ToArray();

    /// <summary>
    /// Waits; <paramref name="timed"/> says whether something must run every <paramref name="pollSeconds"/>
    /// (<paramref name="meanwhile"/>), <paramref name="over"/> whether the time to stop has come.
    /// True when the window itself changed (shown again, resized, focus) and needs its picture shown whole.
    /// </summary>
    /// <paramref name="pending"/> reports input kept since the last poll that the states below miss (a key or a click
    /// pressed and released between two polls).
    public static bool Until(Func<bool> timed, Func<bool> over, Action meanwhile, double pollSeconds, Func<bool>? pending = null)
    {
        var before = WindowState.Now();
        while (true)
        {
            if (timed())
            {
                Thread.Sleep(TimeSpan.FromSeconds(pollSeconds));
                Raylib.PollInputEvents();
                meanwhile();
            }
            else
            {
                Raylib.EnableEventWaiting();
                Raylib.PollInputEvents();
                Raylib.DisableEventWaiting();
            }
            if (WindowState.Now() != before) return true;
            if (InputArrived() || (pending?.Invoke() ?? false) || over()) return false;
        }
    }

    /// <summary>Whatever the player did since the last poll that the game must see.</summary>
    private static bool InputArrived()
    {
        if (Raylib.WindowShouldClose() || Raylib.IsWindowResized()) return true;
        if (Raylib.GetMouseWheelMove() != 0) return true;
        var delta = Raylib.GetMouseDelta();
        if (delta.X != 0 || delta.Y != 0) return true;
        foreach (var b in MouseButtons)
        {
            if (Raylib.IsMouseButtonPressed(b) || Raylib.IsMouseButtonReleased(b)) return true;
        }
        foreach (var k in Keys)
        {
            if (Raylib.IsKeyPressed(k) || Raylib.IsKeyReleased(k) || Raylib.IsKeyPressedRepeat(k)) return true;
        }
        return false;
    }

    /// <summary>The window's own state: a change of any of it needs a fresh picture.</summary>
    private readonly record struct WindowState(bool Minimized, bool Hidden, bool Focused, int Width, int Height)
    {
        public static WindowState Now() => new(Raylib.IsWindowMinimized(), Raylib.IsWindowHidden(), Raylib.IsWindowFocused(),
            Raylib.GetScreenWidth(), Raylib.GetScreenHeight());
    }
}
