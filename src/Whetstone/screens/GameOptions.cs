using Whetstone.Platform;

namespace Whetstone;

/// <summary>
/// The player's choices that belong to this machine rather than to the saved game: the keys, a shorter
/// honing result, reduced motion and, through the window, full screen and the window's size. The window
/// fills these in from its own file at start and writes them back there; none of them is a save entry.
/// </summary>
public sealed class GameOptions(MotionSettings motion) : Component
{
    /// <summary>The window sizes the panel offers.</summary>
    public static readonly IReadOnlyList<(int Width, int Height)> WindowSizes = [(960, 540), (1280, 720), (1600, 900), (1920, 1080)];

    public static GameOptions? Of(Scene scene) => scene.FindFirst<GameOptions>();

    public KeyBindings Bindings { get; private set; } = new();

    /// <summary>The honing result's outcome goes up at once, as if the player had pressed to finish it.</summary>
    public bool ShortResult { get; set; }

    public bool ReduceMotion
    {
        get => motion.Reduced;
        set
        {
            motion.Reduced = value;
            ReduceMotionChosen = true;
        }
    }

    /// <summary>The player set reduced motion here, so it is theirs to keep rather than this run's alone.</summary>
    public bool ReduceMotionChosen { get; private set; }

    /// <summary>The window's side; none in a game without a window, where those choices cannot be pressed.</summary>
    public IDisplayOptions? Display { get; set; }

    public void UseBindings(KeyBindings bindings) => Bindings = bindings.Copy();
}
