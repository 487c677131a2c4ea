using Whetstone.Platform;

namespace Whetstone;

/// <summary>
/// How far each button is into its hover and its press, 0..1, easing towards what the pointer does rather
/// than jumping. The window tells it which button the pointer is over and which is held; the drawing reads
/// the amounts. Buttons at rest are not kept.
/// </summary>
public sealed class ButtonEase : DrawingEffect
{
    public const float HoverSeconds = 0.12f;
    public const float PressSeconds = 0.06f;
    public const float ReleaseSeconds = 0.12f;

    private sealed class State
    {
        public float Hover, Press;
    }

    private readonly Dictionary<Button, State> states = new();
    private readonly List<Button> settled = new();
    private Button? hover, pressed;

    public static ButtonEase? Of(Scene scene) => scene.FindFirst<ButtonEase>();

    /// <summary>The buttons under the pointer and held down, as the window last saw them.</summary>
    public void Follow(Button? hoverButton, Button? pressedButton)
    {
        hover = hoverButton;
        pressed = pressedButton;
        // With effects off nothing eases: the amounts jump to where the pointer puts them.
        if (!EffectsOn)
        {
            states.Clear();
            return;
        }
        if (hover != null && !states.ContainsKey(hover)) states[hover] = new State();
        if (pressed != null && !states.ContainsKey(pressed)) states[pressed] = new State();
    }

    /// <summary>How far into its hover the button is: eased, 0..1.</summary>
    public float HoverOf(Button b) => states.TryGetValue(b, out var s) ? Easing.Apply(Ease.CubicOut, s.Hover) : b == hover ? 1f : 0f;

    /// <summary>How far into its press the button is: eased, 0..1.</summary>
    public float PressOf(Button b) => states.TryGetValue(b, out var s) ? Easing.Apply(Ease.CubicOut, s.Press) : b == pressed ? 1f : 0f;

    protected override bool Moving
    {
        get
        {
            foreach (var (b, s) in states)
            {
                if (s.Hover != (b == hover ? 1f : 0f) || s.Press != (b == pressed ? 1f : 0f)) return true;
            }
            return false;
        }
    }

    protected override void Step(float dt)
    {
        settled.Clear();
        foreach (var (b, s) in states)
        {
            float h = Toward(s.Hover, b == hover ? 1f : 0f, dt / HoverSeconds);
            float p = Toward(s.Press, b == pressed ? 1f : 0f, dt / (b == pressed ? PressSeconds : ReleaseSeconds));
            if (h != s.Hover || p != s.Press)
            {
                s.Hover = h;
                s.Press = p;
                if (!b.IsDestroyed) b.Owner.MarkChanged();
            }
            if ((h == 0f && p == 0f && b != hover && b != pressed) || b.IsDestroyed) settled.Add(b);
        }
        foreach (var b in settled) states.Remove(b);
    }

    private static float Toward(float value, float target, float by) =>
        value < target ? MathF.Min(target, value + by) : MathF.Max(target, value - by);
}
