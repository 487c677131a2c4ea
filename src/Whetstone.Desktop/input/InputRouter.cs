using Whetstone.Platform;

namespace Whetstone.Desktop.Input;

/// <summary>
/// Turns pointer frames and keys into what a player means: a click presses the button it went down and
/// came up on, however quickly (a press and a release in one frame are still one click), dragging or the
/// wheel over the gear list scrolls it, dragging a slider sets its value, and a key presses the button
/// the front panel or screen gives it. The mouse, the keyboard and input scripts all come through here.
/// </summary>
public sealed class InputRouter(Engine engine, SceneObject? scrollView, ScrollContent? scrollContent)
{
    /// <summary>How far (canvas pixels) a press may move before it becomes a drag of the list.</summary>
    public const float DragThreshold = 12f;
    public const float WheelStep = 90f;

    private readonly PointerSpot? spot = PointerSpot.Of(engine.Scene);
    private readonly FocusRing? ring = FocusRing.Of(engine.Scene);
    private readonly PadKeys pad = new();
    private float pointerX = float.NaN, pointerY = float.NaN;
    private Button? pressedOn;
    private Slider? dragging;
    private bool overList;
    private bool listDragged;
    private bool held;
    private float startY, lastY;

    public Button? Hover { get; private set; }

    /// <summary>The button held down under the pointer, shown pressed.</summary>
    public Button? Pressed => pressedOn != null && Hover == pressedOn && !listDragged ? pressedOn : null;

    /// <summary>Handles one frame of pointer input. Returns the button the frame's last click pressed, if any.</summary>
    public Button? Handle(PointerFrame p, CanvasMapping map)
    {
        // The pointer is back in use: the focus ring gives way to the hover.
        if (p.X != pointerX || p.Y != pointerY || p.Pressed || p.Released || p.Changes is { Count: > 0 }) ring?.Hide();
        pointerX = p.X;
        pointerY = p.Y;
        var (cx, cy) = map.ToCanvas(p.X, p.Y);
        bool inside = map.InsideCanvas(cx, cy);
        // One hit test for where the pointer is now; a change elsewhere in the frame tests its own spot.
        var under = inside ? Target.At(engine.HitTest(cx, cy), scrollView, scrollContent) : default;
        Hover = under.Button;

        if (p.Wheel != 0 && under.OverList) scrollContent!.ScrollBy(-p.Wheel * WheelStep);

        Button? clicked = null;
        foreach (var change in p.InOrder())
        {
            var (ex, ey) = map.ToCanvas(change.X, change.Y);
            bool there = map.InsideCanvas(ex, ey);
            var at = change.X == p.X && change.Y == p.Y ? under
                : there ? Target.At(engine.HitTest(ex, ey), scrollView, scrollContent) : default;
            // What a press sets off (a hit on the boss) sees the pointer where the press happened.
            spot?.Move(ex, ey, there, held);
            if (change.Down) Press(at, there, ex, ey);
            else if (Release(at, there, ex, ey) is { } b)
            {
                clicked = b;
                // The press may have changed the screen under the pointer.
                under = inside ? Target.At(engine.HitTest(cx, cy), scrollView, scrollContent) : default;
                Hover = under.Button;
            }
        }

        // Movement counts while the button is held.
        if (held && p.Down) Move(cx, cy);
        spot?.Move(cx, cy, inside, held);
        return clicked;
    }

    /// <summary>Handles one press of a key. Returns true when it is the back key of this frame.</summary>
    public bool Key(GameKey key) => KeyMap.Press(engine, key);

    /// <summary>
    /// Handles one frame of a pad, <paramref name="seconds"/> after the last: its buttons and directions become keys
    /// (a shoulder steps the subclass whatever the focus shows). Returns true when B was the back key of this frame.
    /// </summary>
    public bool Pad(PadState state, float seconds)
    {
        bool back = false;
        foreach (var press in pad.Take(state, seconds))
        {
            if (press.Stepping) KeyMap.Step(engine, press.Key);
            else back |= Key(press.Key);
        }
        return back;
    }

    /// <summary>Whether a pad direction is held, so frames must keep coming for it to repeat.</summary>
    public bool PadHeld => pad.Held;

    private void Press(Target at, bool inside, float cx, float cy)
    {
        pressedOn = null;
        EndDrag();
        listDragged = false;
        overList = false;
        held = true;
        spot?.Pressed();
        if (at.Slider != null)
        {
            dragging = at.Slider;
            dragging.Held = true;
            SetSlider(dragging, cx);
        }
        else if (inside)
        {
            pressedOn = at.Button;
            overList = at.OverList;
            startY = lastY = cy;
        }
    }

    private Button? Release(Target at, bool inside, float cx, float cy)
    {
        if (!held) return null;
        // The movement up to the release counts too.
        Move(cx, cy);
        Button? clicked = null;
        // The button found under the pointer is the one pressed: the engine does not look again.
        if (dragging == null && !listDragged && pressedOn != null && inside && at.Button == pressedOn
            && PlayerPress.Press(engine, pressedOn))
        {
            clicked = pressedOn;
        }
        pressedOn = null;
        EndDrag();
        listDragged = false;
        overList = false;
        held = false;
        return clicked;
    }

    private void Move(float cx, float cy)
    {
        if (dragging != null) SetSlider(dragging, cx);
        else if (overList)
        {
            if (!listDragged && MathF.Abs(cy - startY) > DragThreshold) listDragged = true;
            if (listDragged) scrollContent!.ScrollBy(lastY - cy);
            lastY = cy;
        }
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
