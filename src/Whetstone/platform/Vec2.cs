/*
 * Holds an immutable pair compared by value, used by ScrollContent as its scroll offset.
 */
namespace Whetstone.Platform;

public readonly record struct Vec2(float X, float Y)
{
    public static readonly Vec2 Zero = new(0f, 0f);
}
