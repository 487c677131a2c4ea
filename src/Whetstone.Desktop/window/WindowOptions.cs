using Raylib_cs;
using Whetstone.Desktop.Input;
using Whetstone.Platform;

namespace Whetstone.Desktop.Window;

/// <summary>
/// The options panel's choices as the window carries them out: it hands the panel the window's full screen and
/// size and the choices its file kept, and while a key binding waits for a key, the next key goes there.
/// </summary>
internal sealed class WindowOptions
{
    private readonly Engine engine;
    private readonly GameOptions? options;
    private readonly OptionsPanel? panel;

    public WindowOptions(Engine engine, WindowPlacement placement)
    {
        this.engine = engine;
        options = GameOptions.Of(engine.Scene);
        panel = OptionsPanel.Of(engine.Scene);
        if (options == null) return;
        options.Display = placement;
        options.UseBindings(placement.Keys);
        options.ShortResult = placement.ShortResult;
    }

    public GameOptions? Options => options;

    /// <summary>True when the key was taken by a binding waiting for one, and so is not the game's.</summary>
    public bool Took(KeyboardKey key)
    {
        if (panel is not { Capturing: true }) return false;
        engine.Apply(() => panel.Take((int)key));
        return true;
    }

    public GameKey? GameKeyOf(KeyboardKey key) => WindowInput.GameKeyOf(key, options?.Bindings ?? new KeyBindings(), WindowInput.ShiftHeld());
}
