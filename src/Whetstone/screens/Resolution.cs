using Whetstone.Platform;

namespace Whetstone;

/// <summary>
/// Fits the picture into a centred 16:9 rectangle of the screen with black bars, and renders 1920 wide.
/// The window can be resized at any time, so the viewport follows its size; a zero-size (minimised)
/// window keeps the last viewport, and a window that starts minimised is fitted once it has a size.
/// </summary>
public sealed class Resolution : Component
{
    public const float K = 1.7777778f;

    private int lastWidth = -1;
    private int lastHeight = -1;
    private bool requested;

    public override void FirstFrame() => Fit(Engine.Platform);

    public override void BeforeRender()
    {
        var p = Engine.Platform;
        if (p.ScreenWidth != lastWidth || p.ScreenHeight != lastHeight) Fit(p);
        p.ClearColorAndDepth(Color.Black);
    }

    private void Fit(IPlatform p)
    {
        int w = p.ScreenWidth, h = p.ScreenHeight;
        if (w <= 0 || h <= 0) return;
        // The render resolution is asked for once, from the first real size the window reports.
        if (!requested)
        {
            p.RequestResolution(1920, RenderHeight(w, h), true);
            requested = true;
        }
        p.CameraViewport = Viewport(w, h);
        lastWidth = w;
        lastHeight = h;
    }

    /// <summary>The render height for a 1920-wide picture of a w x h screen, truncated toward zero.</summary>
    public static int RenderHeight(int w, int h) => (int)((float)h / (float)w * 1920f);

    /// <summary>The centred 16:9 rectangle, in fractions of a w x h screen.</summary>
    public static Rect Viewport(int w, int h)
    {
        float a = (float)w / (float)h;
        if (a > K)
        {
            float width = K / a;
            return new Rect((1f - width) * 0.5f, 0f, width, 1f);
        }
        float height = a / K;
        return new Rect(0f, (1f - height) * 0.5f, 1f, height);
    }
}
