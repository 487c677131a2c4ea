using Whetstone.Platform;
using Whetstone.Text;

namespace Whetstone;

/// <summary>
/// The options panel: opened from the subclass and honing screens, by its button or the options key. While
/// a key binding is being changed, the next key the window sees comes here instead of to the game: Escape
/// gives up, a key that already does something else is refused with a notice, any other key is bound.
/// </summary>
public sealed class OptionsPanel(GameManager gm, GameOptions options) : Component
{
    public static OptionsPanel? Of(Scene scene) => scene.FindFirst<OptionsPanel>();

    /// <summary>The game key whose binding waits for the next key, or null.</summary>
    public GameKey? Changing { get; private set; }

    /// <summary>The next key pressed goes to <see cref="Take"/>, not to the game.</summary>
    public bool Capturing => Changing != null && Owner.IsShown;

    /// <summary>Only over the two screens a player sets things up on, never over a fight, nor while a screen fades into the next.</summary>
    public bool CanOpen => (gm.subClassUI.IsShown || gm.honingUI.IsShown) && !gm.bossUI.IsShown && gm.status == GameManager.FADE_NONE;

    public void Open()
    {
        if (!CanOpen) return;
        Changing = null;
        Owner.Show();
    }

    public void Close()
    {
        Changing = null;
        Owner.Hide();
    }

    public void Toggle()
    {
        if (Owner.ActiveSelf) Close();
        else Open();
    }

    public void BeginChange(GameKey key)
    {
        if (!KeyBindings.IsBindable(key)) throw new ArgumentException($"{key} is not a key a player may move", nameof(key));
        Changing = key;
    }

    /// <summary>The key pressed while waiting for one.</summary>
    public void Take(int code)
    {
        if (!Capturing || Changing is not { } key) return;
        if (code == KeyCodes.Escape)
        {
            Changing = null;
            return;
        }
        if (options.Bindings.TryBind(key, code) is { } refusal)
        {
            NoticeBoard.Of(Scene)?.Show(Phrases.KeyTaken, KeyCodes.NameOf(refusal.Code), WhatKeyDoes(refusal.TakenBy));
            return;
        }
        // A refusal said a moment ago no longer holds.
        if (NoticeBoard.Of(Scene) is { Current: var shown } board && shown == Phrases.KeyTaken) board.Clear();
        Changing = null;
    }

    public void Defaults()
    {
        Changing = null;
        options.Bindings.ResetToDefaults();
        NoticeBoard.Of(Scene)?.Show(Phrases.KeysBackToDefaults);
    }

    /// <summary>What a game key does, as the panel names it; null is the window's full-screen key.</summary>
    public static Phrase WhatKeyDoes(GameKey? key) => key switch
    {
        GameKey.Enter => Phrases.BindMainButton,
        GameKey.Space => Phrases.BindAttack,
        GameKey.Left => Phrases.BindPrevious,
        GameKey.Right => Phrases.BindNext,
        GameKey.F1 => Phrases.BindKeysList,
        GameKey.Escape => Phrases.BindCloseOrBack,
        GameKey.N => Phrases.BindNextSteps,
        GameKey.Options => Phrases.Options,
        null => Phrases.FullScreen,
        _ => Phrases.BindFocus,
    };
}
