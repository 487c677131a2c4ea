namespace Whetstone.Desktop.Input;

/// <summary>
/// The pointer in one frame, in window pixels: where it is now, whether the button is held, and the
/// button's changes since the last frame in the order they happened. Without a list of changes,
/// Pressed and Released stand for a press and then a release where the pointer is now.
/// </summary>
public readonly record struct PointerFrame(float X, float Y, bool Down, bool Pressed, bool Released, float Wheel)
{
    public IReadOnlyList<PointerChange>? Changes { get; init; }

    public IEnumerable<PointerChange> InOrder()
    {
        if (Changes != null)
        {
            foreach (var c in Changes) yield return c;
            yield break;
        }
        if (Pressed) yield return new PointerChange(true, X, Y);
        if (Released) yield return new PointerChange(false, X, Y);
    }
}
