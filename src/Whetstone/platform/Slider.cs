namespace Whetstone.Platform;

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
