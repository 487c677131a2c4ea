using Whetstone.Ui;

namespace Whetstone.Platform;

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
