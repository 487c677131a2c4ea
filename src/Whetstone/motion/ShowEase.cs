using Whetstone.Platform;

namespace Whetstone;

/// <summary>
/// A panel arriving: the first frame it is shown, it (its dimmer, for a modal) fades in and its window grows
/// from a little smaller, or slides up, to its place. Leaving is at once, as the game hides it.
/// The game shows and guards the panel at once; only the drawing lags.
/// </summary>
public sealed class ShowEase : DrawingEffect
{
    public const float DefaultSeconds = 0.18f;
    private const float GrowFrom = 0.92f;

    private SceneObject[] windows = [];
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

    /// <summary>Whether the panel is a dimmer whose children (the window and its shadow) grow in; else the panel grows itself.</summary>
    public bool ChildrenGrow { get; set; }

    // Shown since the last frame counts too: its first step is still to come.
    protected override bool Moving => Owner.IsShown && (!wasShown || waited < Delay || tween.IsMoving);

    public override void FirstFrame()
    {
        Look.Of(Owner);
        // A cover over the whole screen only fades with the dimmer: grown in, it would bare the screen's edges.
        windows = ChildrenGrow ? [.. Owner.Children.Where(c => c.Rect.W < Scene.CanvasWidth || c.Rect.H < Scene.CanvasHeight)] : [Owner];
        foreach (var w in windows) Look.Of(w);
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
        Look.Of(Owner).Alpha = k;
        foreach (var w in windows)
        {
            var target = Look.Of(w);
            if (Reduced || k >= 1f)
            {
                target.Scale = 1f;
                target.OffsetY = 0f;
            }
            else if (SlideFrom != 0f) target.OffsetY = SlideFrom * (1f - k);
            else if (Grows) target.Scale = Easing.Lerp(GrowFrom, 1f, k);
        }
    }
}
