using Whetstone.Platform;

namespace Whetstone;

/// <summary>
/// A press the player made, by pointer or key. The press goes to the engine exactly as any other;
/// when the rules turn it down, a notice says why. The notice writes nothing, draws nothing at random
/// and plays nothing.
/// </summary>
public static class PlayerPress
{
    public static bool Press(Engine engine, Button button)
    {
        // Asked before the press: the reason is the state the press met.
        var why = button.Owner.IsShown ? button.Owner.Get<RefusalExplainer>()?.Why() : null;
        bool pressed = engine.Press(button);
        if (why is { } refusal)
        {
            var (text, args) = refusal.Notice;
            NoticeBoard.Of(engine.Scene)?.Show(text, args);
        }
        return pressed;
    }
}
