using Whetstone.Platform;

namespace Whetstone;

/// <summary>
/// Keeps a panel's buttons from taking presses for a moment after the panel appears, so taps meant for
/// what was under it cannot press them unseen. The buttons are held back whenever the panel is hidden,
/// so a panel shown in the middle of a press is already guarded.
/// </summary>
public sealed class PressGuard(float seconds, params Button[] buttons) : Component, IMoving
{
    public const float DefaultSeconds = 0.5f;

    private float shownFor;

    public float Seconds { get; } = seconds;

    public bool Open => Owner.IsShown && shownFor >= Seconds;

    /// <summary>The panel is up and its buttons still held back: the time must keep running.</summary>
    public bool IsMoving => Owner.IsShown && shownFor < Seconds;

    public override void FirstFrame() => Hold();

    public override void Update()
    {
        if (!Owner.IsShown)
        {
            shownFor = 0f;
            Hold();
            return;
        }
        // The time counts from the first frame that starts with the panel up.
        if (shownFor < Seconds)
        {
            shownFor += Engine.FrameTime;
            if (shownFor >= Seconds - 1e-4f)
            {
                shownFor = Seconds;
                foreach (var b in buttons) b.Interactable = true;
            }
        }
    }

    private void Hold()
    {
        foreach (var b in buttons) b.Interactable = false;
    }
}
