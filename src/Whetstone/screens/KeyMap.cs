using Whetstone.Platform;

namespace Whetstone;

/// <summary>
/// What a key does: it presses a button of the front-most shown object that carries key targets (the
/// topmost open panel, else the screen). Escape with no panel to close is the back key; F1 shows or
/// hides the keys overlay.
/// </summary>
public static class KeyMap
{
    /// <summary>The front-most shown object with key targets: the last one in scene order, drawn on top.</summary>
    public static KeyTargets? Front(Scene scene)
    {
        KeyTargets? front = null;
        foreach (var o in scene.AllObjects)
        {
            var k = o.Get<KeyTargets>();
            if (k != null && o.IsShown) front = k;
        }
        return front;
    }

    /// <summary>The button Enter would press now, when it can be pressed: the window rings it.</summary>
    public static Button? Focused(Scene scene) => Front(scene)?.Primary is { CanBePressed: true } b ? b : null;

    /// <summary>Handles one press of <paramref name="key"/>. Returns true when it is the back key of this frame.</summary>
    public static bool Press(Engine engine, GameKey key)
    {
        var scene = engine.Scene;
        if (key == GameKey.F1)
        {
            if (KeysOverlay.Of(scene) is { } overlay) engine.Apply(overlay.Toggle);
            return false;
        }
        if (key == GameKey.Options)
        {
            if (OptionsPanel.Of(scene) is { } options) engine.Apply(options.Toggle);
            return false;
        }
        var front = Front(scene);
        if (key == GameKey.Escape && front?.Close == null) return true;
        // A button that cannot be pressed now (a hidden close button, a guarded one) swallows the key.
        if (front?.For(key) is { } button) PlayerPress.Press(engine, button);
        return false;
    }
}
