using Whetstone.Platform;

namespace Whetstone.Desktop.Input;

/// <summary>Where the 1920x1080 canvas sits in the window, in window pixels.</summary>
public readonly record struct CanvasMapping(float X, float Y, float Width, float Height)
{
    public static CanvasMapping For(int windowWidth, int windowHeight, Rect viewport) =>
        new(viewport.X * windowWidth, viewport.Y * windowHeight, viewport.W * windowWidth, viewport.H * windowHeight);

    public float Scale => Width / Scene.CanvasWidth;

    public (float X, float Y) ToCanvas(float wx, float wy) =>
        ((wx - X) / Width * Scene.CanvasWidth, (wy - Y) / Height * Scene.CanvasHeight);

    public (float X, float Y) ToWindow(float cx, float cy) =>
        (X + cx / Scene.CanvasWidth * Width, Y + cy / Scene.CanvasHeight * Height);

    public bool InsideCanvas(float cx, float cy) => cx >= 0 && cy >= 0 && cx < Scene.CanvasWidth && cy < Scene.CanvasHeight;
}

/// <summary>The pointer in one frame, in window pixels.</summary>
public readonly record struct PointerFrame(float X, float Y, bool Down, bool Pressed, bool Released, float Wheel);

/// <summary>
/// Turns pointer frames into what a player means: a click presses the button it went down and came up on,
/// dragging or the wheel over the gear list scrolls it, dragging a slider sets its value.
/// The mouse and input scripts both come through here.
/// </summary>
public sealed class InputRouter(Engine engine, SceneObject? scrollView, ScrollContent? scrollContent)
{
    /// <summary>How far (canvas pixels) a press may move before it becomes a drag of the list.</summary>
    public const float DragThreshold = 12f;
    public const float WheelStep = 90f;

    private Button? pressedOn;
    private Slider? dragging;
    private bool overList;
    private bool listDragged;
    private float startY, lastY;

    public Button? Hover { get; private set; }

    /// <summary>The button held down under the pointer, shown pressed.</summary>
    public Button? Pressed => pressedOn != null && Hover == pressedOn && !listDragged ? pressedOn : null;

    /// <summary>Handles one frame of pointer input. Returns the button a click pressed, if any.</summary>
    public Button? Handle(PointerFrame p, CanvasMapping map)
    {
        var (cx, cy) = map.ToCanvas(p.X, p.Y);
        bool inside = map.InsideCanvas(cx, cy);
        Hover = inside ? engine.ButtonAt(cx, cy) : null;

        if (p.Wheel != 0 && inside && OverList(cx, cy)) scrollContent!.ScrollBy(-p.Wheel * WheelStep);

        if (p.Pressed)
        {
            pressedOn = null;
            dragging = null;
            listDragged = false;
            overList = false;
            if (inside)
            {
                var slider = SliderAt(cx, cy);
                if (slider != null)
                {
                    dragging = slider;
                    SetSlider(slider, cx);
                }
                else
                {
                    pressedOn = Hover;
                    overList = OverList(cx, cy);
                    startY = lastY = cy;
                }
            }
        }

        // Movement counts while the button is held, up to and including the frame it comes up.
        if (p.Down || p.Pressed || p.Released)
        {
            if (dragging != null) SetSlider(dragging, cx);
            else if (overList)
            {
                if (!listDragged && MathF.Abs(cy - startY) > DragThreshold) listDragged = true;
                if (listDragged) scrollContent!.ScrollBy(lastY - cy);
                lastY = cy;
            }
        }

        Button? clicked = null;
        if (p.Released)
        {
            if (dragging == null && !listDragged && pressedOn != null && inside && engine.ButtonAt(cx, cy) == pressedOn)
            {
                if (engine.PointerClick(cx, cy)) clicked = pressedOn;
            }
            pressedOn = null;
            dragging = null;
            listDragged = false;
            overList = false;
            Hover = inside ? engine.ButtonAt(cx, cy) : null;
        }
        return clicked;
    }

    private bool OverList(float cx, float cy)
    {
        if (scrollView == null || scrollContent == null || !scrollView.IsShown) return false;
        // Only when the list itself is what the pointer reaches: a panel over it takes the wheel.
        for (var o = engine.HitTest(cx, cy); o != null; o = o.Parent)
        {
            if (o == scrollView) return true;
        }
        return false;
    }

    private Slider? SliderAt(float cx, float cy)
    {
        for (var o = engine.HitTest(cx, cy); o != null; o = o.Parent)
        {
            var s = o.Get<Slider>();
            if (s != null) return s.Interactable && o.IsShown ? s : null;
        }
        return null;
    }

    private void SetSlider(Slider s, float cx)
    {
        var r = s.Owner.VisibleRect;
        if (r.W <= 0) return;
        float t = Math.Clamp((cx - r.X) / r.W, 0f, 1f);
        // One drag step is one operation: its write lands before the next event.
        engine.Apply(() => s.Value = s.MinValue + t * (s.MaxValue - s.MinValue));
    }
}
