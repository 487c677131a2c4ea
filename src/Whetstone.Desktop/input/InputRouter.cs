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
        // One hit test a frame: the button, slider and list under the pointer all come from it.
        var under = inside ? Target.At(engine.HitTest(cx, cy), scrollView, scrollContent) : default;
        Hover = under.Button;

        if (p.Wheel != 0 && under.OverList) scrollContent!.ScrollBy(-p.Wheel * WheelStep);

        if (p.Pressed)
        {
            pressedOn = null;
            EndDrag();
            listDragged = false;
            overList = false;
            if (under.Slider != null)
            {
                dragging = under.Slider;
                dragging.Held = true;
                SetSlider(dragging, cx);
            }
            else if (inside)
            {
                pressedOn = Hover;
                overList = under.OverList;
                startY = lastY = cy;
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
            // The button found under the pointer is the one pressed: the engine does not look again.
            if (dragging == null && !listDragged && pressedOn != null && Hover == pressedOn && engine.Press(pressedOn))
            {
                clicked = pressedOn;
                // The press may have changed the screen under the pointer.
                Hover = inside ? Target.At(engine.HitTest(cx, cy), scrollView, scrollContent).Button : null;
            }
            pressedOn = null;
            EndDrag();
            listDragged = false;
            overList = false;
        }
        return clicked;
    }

    private void EndDrag()
    {
        if (dragging != null) dragging.Held = false;
        dragging = null;
    }

    /// <summary>What the topmost object under the pointer reaches: the nearest button and slider up its parents, and the list.</summary>
    private readonly record struct Target(Button? Button, Slider? Slider, bool OverList)
    {
        public static Target At(SceneObject? hit, SceneObject? scrollView, ScrollContent? scrollContent)
        {
            Button? button = null;
            Slider? slider = null;
            bool sliderSeen = false, overList = false;
            for (var o = hit; o != null; o = o.Parent)
            {
                button ??= o.Get<Button>();
                if (!sliderSeen && o.Get<Slider>() is { } s)
                {
                    sliderSeen = true;
                    if (s.Interactable && o.IsShown) slider = s;
                }
                // Only when the list itself is what the pointer reaches: a panel over it takes the wheel.
                if (o == scrollView) overList = scrollContent != null && scrollView.IsShown;
            }
            return new Target(button, slider, overList);
        }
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
