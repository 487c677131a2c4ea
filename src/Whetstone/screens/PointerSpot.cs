using Whetstone.Platform;

namespace Whetstone;

/// <summary>
/// Where the pointer is over the canvas, as the window last reported it. Hover help and hit effects read
/// it; nothing of the rules does.
/// </summary>
public sealed class PointerSpot : Component
{
    public static PointerSpot? Of(Scene scene) => scene.FindFirst<PointerSpot>();

    /// <summary>The pointer in canvas pixels, or null while it is outside the canvas.</summary>
    public Vec2? Position { get; private set; }

    /// <summary>Whether a button of the pointer is held.</summary>
    public bool Held { get; private set; }

    /// <summary>Counts every press, so a hover that a click interrupted can tell.</summary>
    public int Presses { get; private set; }

    public void Move(float x, float y, bool inside, bool held)
    {
        Position = inside ? new Vec2(x, y) : null;
        Held = held;
    }

    public void Pressed() => Presses++;
}
