using Whetstone.Ui;

namespace Whetstone.Platform;

public enum TextAlign { Left, Center, Right }

/// <summary>Which face of the font a label is set in: headings and button captions are bold.</summary>
public enum FontWeight { Regular, Bold }

/// <summary>A text label: text and colour, plus how the window should set it.</summary>
public sealed class TextLabel : Component
{
    private string text = "";
    private Color color = Color.White;
    private float fontSize = 32f;
    private TextAlign align = TextAlign.Center;
    private FontWeight weight;
    private bool outline;

    public string Text { get => text; set => Set(ref text, value); }
    public Color Color { get => color; set => Set(ref color, value); }
    public float FontSize { get => fontSize; set => Set(ref fontSize, value); }
    public TextAlign Align { get => align; set => Set(ref align, value); }
    public FontWeight Weight { get => weight; set => Set(ref weight, value); }

    /// <summary>A dark edge around every letter, for text that stands on pictures rather than on a plain fill.</summary>
    public bool Outline { get => outline; set => Set(ref outline, value); }
}

public enum FillMethod { None, Horizontal, Vertical, Radial }

/// <summary>An image: a picture, a fill amount 0..1 and a tint colour.</summary>
public sealed class Image : Component
{
    private Sprite? sprite;
    private float fillAmount = 1f;
    private FillMethod fillMethod = FillMethod.None;
    private Color color = Color.White;

    public Sprite? Sprite { get => sprite; set => Set(ref sprite, value); }
    public float FillAmount { get => fillAmount; set => Set(ref fillAmount, value); }
    public FillMethod FillMethod { get => fillMethod; set => Set(ref fillMethod, value); }
    public Color Color { get => color; set => Set(ref color, value); }

    /// <summary>Whether the image catches pointer presses (and so covers what lies under it).</summary>
    public bool RaycastTarget { get; set; } = true;
}

/// <summary>A clickable button. A click on a button that is not interactable, or not shown, does nothing.</summary>
public sealed class Button : Component
{
    private readonly List<Action> handlers = new();
    private bool interactable = true;
    private ButtonVariant variant;

    public bool Interactable { get => interactable; set => Set(ref interactable, value); }

    /// <summary>Which look of the one button it wears; the window draws its picture from it.</summary>
    public ButtonVariant Variant { get => variant; set => Set(ref variant, value); }

    public int HandlerCount => handlers.Count;

    public void AddListener(Action handler) => handlers.Add(handler);

    /// <summary>Adds a handler bound to a value, as a list entry's button passes its own index.</summary>
    public void AddListener<T>(Action<T> handler, T value) => handlers.Add(() => handler(value));

    public void RemoveAllListeners() => handlers.Clear();

    /// <summary>True when a press would reach the handlers.</summary>
    public bool CanBePressed => Interactable && !IsDestroyed && Owner.IsShown;

    internal bool Press()
    {
        if (!CanBePressed) return false;
        // Copy first: a handler may rewire this very button.
        foreach (var h in handlers.ToArray()) h();
        return true;
    }
}

/// <summary>A slider with a value in [MinValue, MaxValue] and a change notification.</summary>
public sealed class Slider : Component, IMoving
{
    private readonly List<Action<float>> changed = new();
    private float value;
    private float minValue;
    private float maxValue = 1f;
    private bool interactable = true;

    public float MinValue { get => minValue; set => Set(ref minValue, value); }
    public float MaxValue { get => maxValue; set => Set(ref maxValue, value); }
    public bool Interactable { get => interactable; set => Set(ref interactable, value); }

    /// <summary>A pointer holds the knob: the window keeps drawing frames while it drags.</summary>
    public bool Held { get; set; }

    public bool IsMoving => Held;

    public float Value
    {
        get => value;
        set
        {
            // NaN is no position on the track: ignored rather than stored and passed on.
            if (float.IsNaN(value)) return;
            float v = Math.Clamp(value, MinValue, MaxValue);
            if (v == this.value) return;
            this.value = v;
            Changed();
            foreach (var h in changed.ToArray()) h(v);
        }
    }

    public void SetValueWithoutNotify(float v)
    {
        if (float.IsNaN(v)) return;
        float clamped = Math.Clamp(v, MinValue, MaxValue);
        if (clamped == value) return;
        value = clamped;
        Changed();
    }

    public void AddListener(Action<float> handler) => changed.Add(handler);
}

/// <summary>The content of a scrolling list: its anchored position moves it inside the viewport.</summary>
public sealed class ScrollContent : Component
{
    private Vec2 position;

    /// <summary>Offset of the content; Y grows as the content scrolls up (towards its end).</summary>
    public Vec2 AnchoredPosition
    {
        get => position;
        set => Set(ref position, new Vec2(0f, Math.Clamp(value.Y, 0f, MaxScroll)));
    }

    /// <summary>How far the content can scroll: its height less the viewport's.</summary>
    public float MaxScroll
    {
        get
        {
            if (!IsAttached || Owner.Parent == null) return 0f;
            return MathF.Max(0f, Owner.Rect.H - Owner.Parent.Rect.H);
        }
    }

    public void ScrollBy(float dy) => AnchoredPosition = new Vec2(0f, position.Y + dy);
}
