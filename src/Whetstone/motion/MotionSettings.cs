using Whetstone.Platform;

namespace Whetstone;

/// <summary>
/// How much the screen moves. With reduced motion nothing shakes, squashes or grows: things only fade.
/// With effects off the drawing-only effects rest altogether, which shows that the game plays the same
/// without them.
/// </summary>
public sealed class MotionSettings : Component
{
    public bool Reduced { get; set; }
    public bool EffectsOn { get; set; } = true;

    public static MotionSettings? Of(Scene scene) => scene.FindFirst<MotionSettings>();
}
