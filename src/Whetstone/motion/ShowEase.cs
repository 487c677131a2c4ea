using Whetstone.Platform;

namespace Whetstone;

/// <summary>
/// A panel arriving: the first frame it is shown, it (its dimmer, for a modal) fades in and its window grows
/// from a little smaller, or slides up, to its place. Leaving is at once, as the game hides it.
/// The game shows and guards the panel exactly as before; only the drawing lags.
/// </summary>
public sealed class ShowEase : DrawingEffect
{
    public const float DefaultSeconds = 0.18f;
    private const float GrowFrom = 0.92f;

    private SceneObject? window;
    private Tween tween = new(DefaultSeconds, Ease.CubicOut);
    private float waited;
    private bool wasShown;

    /// <summary>Seconds the panel stays unseen before it arrives (a beat played before it).</summary>
    public float Delay { get; set; }

    /// <summary>How far below its place the window starts, when it slides rather than grows.</summary>
    public float SlideFrom { get; set; }

    /// <summary>Whether the window grows in; a panel that fills the screen only fades.</summary>
    public bool Grows { get; set; } = true;

    public float Seconds
    {
        get => tween.Seconds;
        set => tween = new Tween(value, Ease.CubicOut);
    }

    /// <summary>Whether the panel is a dimmer whose first child is the window that grows in; else the panel grows itself.</summary>
    public bool WindowIsFirstChild { get; set; }

    // Shown since the last frame counts too: its first step is still to come.
    protected override bool Moving => Owner.IsShown && (!wasShown || waited < Delay || tween.IsMoving);

    public override void FirstFrame()
    {
        Look.Of(Owner);
        if (WindowIsFirstChild && Owner.Children.Count > 0) window = Owner.Children[0];
        if (window != null) Look.Of(window);
    }

    protected override void Step(float dt)
    {
        bool shown = Owner.IsShown;
        if (shown && !wasShown)
        {
            waited = 0f;
            tween.Start();
        }
        wasShown = shown;
        if (!shown) return;

        // The first frame shown already shows the first step of the way in.
        float k;
        if (waited < Delay)
        {
            waited += dt;
            k = 0f;
            if (waited >= Delay) k = tween.Step(waited - Delay);
        }
        else k = tween.Step(dt);
        Apply(k);
    }

    private void Apply(float k)
    {
        var look = Look.Of(Owner);
        look.Alpha = k;
        var target = window != null ? Look.Of(window) : look;
        if (Reduced || k >= 1f)
        {
            target.Scale = 1f;
            target.OffsetY = 0f;
            return;
        }
        if (SlideFrom != 0f) target.OffsetY = SlideFrom * (1f - k);
        else if (Grows) target.Scale = Easing.Lerp(GrowFrom, 1f, k);
    }
}
