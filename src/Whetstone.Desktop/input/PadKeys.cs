using Whetstone.Platform;

namespace Whetstone.Desktop.Input;

/// <summary>
/// Turns a pad's frames into key presses: A is Enter, B Escape, Start the options key, the shoulders step the
/// subclass, and the D-pad or the left stick (past its dead zone) move the focus, once when pushed and again
/// after a delay while held, as a held key repeats.
/// </summary>
public sealed class PadKeys
{
    /// <summary>How far the stick must lean before it counts: a resting stick drifts.</summary>
    public const float DeadZone = 0.5f;
    public const float RepeatDelay = 0.4f, RepeatEvery = 0.12f;

    private PadState last = PadState.Rest;
    private GameKey? held;
    private float heldFor, nextRepeat;
    private readonly List<PadPress> presses = new();

    /// <summary>Whether a direction is held: frames must keep coming for it to repeat.</summary>
    public bool Held => held != null;

    public IReadOnlyList<PadPress> Take(PadState now, float seconds)
    {
        presses.Clear();
        if (now.A && !last.A) presses.Add(new PadPress(GameKey.Enter));
        if (now.B && !last.B) presses.Add(new PadPress(GameKey.Escape));
        if (now.Start && !last.Start) presses.Add(new PadPress(GameKey.Options));
        if (now.LeftShoulder && !last.LeftShoulder) presses.Add(new PadPress(GameKey.Left, Stepping: true));
        if (now.RightShoulder && !last.RightShoulder) presses.Add(new PadPress(GameKey.Right, Stepping: true));
        Direction(DirectionOf(now), seconds);
        last = now;
        return presses;
    }

    private void Direction(GameKey? now, float seconds)
    {
        if (now != held)
        {
            held = now;
            heldFor = 0f;
            nextRepeat = RepeatDelay;
            if (now is { } pushed) presses.Add(new PadPress(pushed));
            return;
        }
        if (held is not { } key) return;
        heldFor += MathF.Max(0f, seconds);
        // One repeat a frame at most: a long frame does not fire a burst.
        if (heldFor >= nextRepeat)
        {
            presses.Add(new PadPress(key));
            nextRepeat = heldFor >= nextRepeat + RepeatEvery ? heldFor + RepeatEvery : nextRepeat + RepeatEvery;
        }
    }

    /// <summary>The one direction the pad points: the D-pad first, else the stick's stronger lean past the dead zone.</summary>
    private static GameKey? DirectionOf(PadState s)
    {
        if (s.Up) return GameKey.Up;
        if (s.Down) return GameKey.Down;
        if (s.Left) return GameKey.Left;
        if (s.Right) return GameKey.Right;
        float x = float.IsFinite(s.StickX) ? s.StickX : 0f, y = float.IsFinite(s.StickY) ? s.StickY : 0f;
        if (MathF.Max(MathF.Abs(x), MathF.Abs(y)) < DeadZone) return null;
        if (MathF.Abs(x) > MathF.Abs(y)) return x < 0 ? GameKey.Left : GameKey.Right;
        return y < 0 ? GameKey.Up : GameKey.Down;
    }
}
