using Whetstone.Platform;

namespace Whetstone;

/// <summary>
/// Draws a button as disabled while pressing it would do nothing, though the game leaves it enabled:
/// the press still reaches the game and does nothing there, so only the drawing differs.
/// </summary>
public sealed class LooksDisabled(Func<bool> when) : Component
{
    public bool Now { get; private set; }

    /// <summary>Whether the object's button is drawn as disabled: not interactable, or doing nothing if pressed.</summary>
    public static bool On(SceneObject o) => o.Get<LooksDisabled>()?.Now == true;

    public override void Refresh()
    {
        bool now = when();
        if (now == Now) return;
        Now = now;
        Changed();
    }
}
