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
        if (FocusRing.Of(scene) is { } ring && Focus(engine, ring, front, key)) return false;
        if (key == GameKey.Escape && front?.Close == null) return true;
        // A button that cannot be pressed now (a hidden close button, a guarded one) swallows the key.
        if (front?.For(key) is { } button) PlayerPress.Press(engine, button);
        return false;
    }

    /// <summary>
    /// The screen's Left and Right before the focus: they step the subclass or boss whatever the focus shows,
    /// as a pad's shoulder buttons do.
    /// </summary>
    public static void Step(Engine engine, GameKey key)
    {
        if (key is GameKey.Left or GameKey.Right && Front(engine.Scene)?.For(key) is { } button) PlayerPress.Press(engine, button);
    }

    /// <summary>How many steps a slider's whole track is by keys: a tenth at a time, as its percent reads.</summary>
    public const int SliderSteps = 10;

    /// <summary>One step of a slider, as one operation: its write lands before the next key.</summary>
    private static void Nudge(Engine engine, Slider slider, int direction)
    {
        float step = (slider.MaxValue - slider.MinValue) / SliderSteps;
        // Onto the nearest step, so a value left between steps by a drag comes back onto the grid.
        float steps = MathF.Round((slider.Value - slider.MinValue) / step) + direction;
        engine.Apply(() => slider.Value = slider.MinValue + Math.Clamp(steps, 0, SliderSteps) * step);
    }

    /// <summary>
    /// What the focus makes of a key; false leaves the key its meaning without the focus. Tab and Up and Down always
    /// move it. Left and Right move a ringed slider, else move the focus unless the ring is hidden and the screen
    /// steps with them. Enter and Space
    /// press the ringed stop (Enter on a stop that only explains does nothing); with the ring hidden they press
    /// what they always did.
    /// </summary>
    private static bool Focus(Engine engine, FocusRing ring, KeyTargets? front, GameKey key)
    {
        switch (key)
        {
            case GameKey.Tab: ring.Move(FocusMove.Next); return true;
            case GameKey.BackTab: ring.Move(FocusMove.Previous); return true;
            case GameKey.Up: ring.Move(FocusMove.Up); return true;
            case GameKey.Down: ring.Move(FocusMove.Down); return true;
            case GameKey.Left or GameKey.Right when ring.Shown && ring.FocusedSlider is { } slider:
                Nudge(engine, slider, key == GameKey.Left ? -1 : 1);
                return true;
            case GameKey.Left or GameKey.Right:
                if (!ring.Shown && front?.For(key) != null) return false;
                ring.Move(key == GameKey.Left ? FocusMove.Left : FocusMove.Right);
                return true;
            case GameKey.Enter when ring.Shown && ring.Focused != null:
                if (ring.FocusedButton is { } pressed) PlayerPress.Press(engine, pressed);
                return true;
            case GameKey.Space when ring.Shown && front?.SpaceIsTheAttack != true && ring.FocusedButton is { } spaced:
                PlayerPress.Press(engine, spaced);
                return true;
            default:
                return false;
        }
    }
}
