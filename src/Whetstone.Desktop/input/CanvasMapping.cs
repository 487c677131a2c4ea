/*
 * Converts points between window pixels and canvas units, from a viewport given as fractions of
 * the window.
 */
using Whetstone.Platform;

namespace Whetstone.Desktop.Input;

/// <summary>Where the 1920x1080 canvas sits in the window, in window pixels.</summary>
public readonly record struct CanvasMapping(float X, float Y, float Width, float Height)
{
    public static CanvasMapping For(int windowWidth, int windowHeight, Rect viewport) =>
        new(viewport.X * windowWidth, viewport.Y * windowHeight, viewport.W * windowWidth, viewport.H * windowHeight);

    public float Scale => Width / Scene.CanvasWidth;

    /// <summary>
    /// With X 0 and Width 960, window x 480 becomes 480 / 960 * 1920 = 960.
    /// </summary>
    public (float X, float Y) ToCanvas(float wx, float wy) =>
        ((wx - X) / Width * Scene.CanvasWidth, (wy - Y) / Height * Scene.CanvasHeight);

    public (float X, float Y) ToWindow(float cx, float cy) =>
        (X + cx / Scene.CanvasWidth * Width, Y + cy / Scene.CanvasHeight * Height);

    /// <summary>
    /// The right and bottom edges are outside: x 1920 is refused, as is NaN.
    /// </summary>
    public bool InsideCanvas(float cx, float cy) => cx >= 0 && cy >= 0 && cx < Scene.CanvasWidth && cy < Scene.CanvasHeight;
}
