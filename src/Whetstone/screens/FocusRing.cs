using Whetstone.Platform;

namespace Whetstone;

/// <summary>
/// The keyboard's and the pad's focus: one stop of the front screen or panel (the front-most shown object with
/// key targets) that Enter presses. Stops are the buttons that can be pressed now and do something, and the
/// objects a player may ask about; never one hidden, disabled or covered by something drawn over it. Each front
/// keeps its own focus, so closing a panel gives the screen under it back its focus. The ring shows once a
/// focus key is used and hides when the pointer moves. It writes nothing and draws nothing at random.
/// </summary>
public sealed class FocusRing : Component
{
    private readonly Dictionary<SceneObject, SceneObject> kept = new();
    private bool shown;
    private SceneObject[]? overScreens;

    public static FocusRing? Of(Scene scene) => scene.FindFirst<FocusRing>();

    /// <summary>Whether the ring is drawn: a focus key was used since the pointer last moved.</summary>
    public bool Shown => shown;

    /// <summary>The front's focus: where it was left, else the front's main button, while either is a stop.</summary>
    public SceneObject? Focused
    {
        get
        {
            var front = FrontObject();
            if (kept.TryGetValue(front, out var o) && IsStop(o, front)) return o;
            return Primary(front);
        }
    }

    /// <summary>What wears the ring now: the focus while the ring is shown.</summary>
    public SceneObject? Ringed => shown ? Focused : null;

    /// <summary>The focused slider, which Left and Right move while the ring shows.</summary>
    public Slider? FocusedSlider => Focused?.Get<Slider>() is { Interactable: true } s ? s : null;

    /// <summary>The focused button, when pressing it would do something now.</summary>
    public Button? FocusedButton => Focused?.Get<Button>() is { CanBePressed: true } b && !LooksDisabled.On(b.Owner) ? b : null;

    /// <summary>
    /// Every stop of the front in reading order. A scrolling list reads as one block where its viewport stands,
    /// its entries in their own reading order, so scrolling it changes nothing of the order.
    /// </summary>
    public IReadOnlyList<SceneObject> Stops()
    {
        var front = FrontObject();
        var stops = new List<SceneObject>();
        Collect(front, front, stops);
        foreach (var over in overScreens ??= Scene.AllObjects.Where(o => o.Get<StandsOverScreens>() != null).ToArray())
            if (!Within(over, front) && IsStop(over, front)) stops.Add(over);
        var units = new List<(Rect Rect, SceneObject[] Stops)>();
        foreach (var block in stops.GroupBy(ClippingParent))
        {
            if (block.Key == null)
            {
                foreach (var o in block) units.Add((o.WorldRect, [o]));
                continue;
            }
            var entries = block.ToArray();
            var inList = FocusOrder.Reading(entries.Select(e => e.WorldRect).ToArray()).Select(i => entries[i]).ToArray();
            units.Add((block.Key.VisibleRect, inList));
        }
        var ordered = new List<SceneObject>(stops.Count);
        foreach (int i in FocusOrder.Reading(units.Select(u => u.Rect).ToArray())) ordered.AddRange(units[i].Stops);
        return ordered;
    }

    /// <summary>
    /// Shows the ring and moves the focus one step. A ring that was hidden first shows where the focus already is;
    /// with no focus yet, a step starts from the first stop (the last, going back).
    /// </summary>
    public void Move(FocusMove move)
    {
        bool wasShown = shown;
        Show();
        var stops = Stops();
        if (stops.Count == 0) return;
        var current = Focused;
        int at = current == null ? -1 : IndexOf(stops, current);
        if (at < 0)
        {
            // The stop the focus was left on went (turned off by the rules, say): step on from where it stood.
            int from = Left() is { } gone ? StepFrom(gone, stops, move) : -1;
            Focus(from >= 0 ? stops[from] : move == FocusMove.Previous || move == FocusMove.Up ? stops[^1] : stops[0]);
            return;
        }
        if (!wasShown) return;
        int next = move switch
        {
            FocusMove.Next => (at + 1) % stops.Count,
            FocusMove.Previous => (at - 1 + stops.Count) % stops.Count,
            _ => Nearest(current!, stops, move),
        };
        if (next >= 0) Focus(stops[next]);
    }

    /// <summary>Where the front's focus was left, when that is no longer a stop but still stands in the scene.</summary>
    private SceneObject? Left()
    {
        var front = FrontObject();
        return kept.TryGetValue(front, out var o) && !o.IsDestroyed && o.IsShown && !IsStop(o, front) ? o : null;
    }

    /// <summary>The stop one step from an object that is not a stop itself: after or before it in reading order, or that way from it.</summary>
    private static int StepFrom(SceneObject gone, IReadOnlyList<SceneObject> stops, FocusMove move)
    {
        if (move is FocusMove.Next or FocusMove.Previous)
        {
            var rects = stops.Select(o => o.WorldRect).Append(gone.WorldRect).ToArray();
            var order = FocusOrder.Reading(rects);
            int place = Array.IndexOf(order, stops.Count);
            int step = move == FocusMove.Next ? 1 : -1;
            return order[(place + step + order.Length) % order.Length] is var i && i < stops.Count ? i : -1;
        }
        return FocusOrder.Nearest(gone.WorldRect, stops.Select(o => o.WorldRect).ToArray(), move);
    }

    /// <summary>
    /// The stop nearest <paramref name="from"/> in a direction, among those in sight and, inside a list, the list's
    /// entries out of sight too: the arrows scroll through a list but never jump into its hidden part from outside.
    /// </summary>
    private static int Nearest(SceneObject from, IReadOnlyList<SceneObject> stops, FocusMove move)
    {
        var list = ClippingParent(from);
        var candidates = new List<int>();
        for (int i = 0; i < stops.Count; i++)
        {
            var r = stops[i].VisibleRect;
            if ((r.W >= 1f && r.H >= 1f) || (list != null && ClippingParent(stops[i]) == list)) candidates.Add(i);
        }
        int best = FocusOrder.Nearest(from.WorldRect, candidates.Select(i => stops[i].WorldRect).ToArray(), move);
        return best < 0 ? -1 : candidates[best];
    }

    /// <summary>The pointer moved: the ring goes until a focus key is used again; the focus stays where it was.</summary>
    public void Hide()
    {
        if (!shown) return;
        shown = false;
        Changed();
    }

    private void Show()
    {
        if (shown) return;
        shown = true;
        Changed();
    }

    private void Focus(SceneObject stop)
    {
        var front = FrontObject();
        if (kept.TryGetValue(front, out var was) && was == stop) return;
        kept[front] = stop;
        // A front made for one showing (an advertisement's overlay) leaves no entry behind once it is gone.
        foreach (var gone in kept.Keys.Where(k => k.IsDestroyed).ToArray()) kept.Remove(gone);
        ScrollIntoView(stop);
        Changed();
    }

    private static int IndexOf(IReadOnlyList<SceneObject> stops, SceneObject o)
    {
        for (int i = 0; i < stops.Count; i++) if (stops[i] == o) return i;
        return -1;
    }

    private SceneObject FrontObject() => KeyMap.Front(Scene)?.Owner ?? Scene.Root;

    private SceneObject? Primary(SceneObject front) =>
        front.Get<KeyTargets>()?.For(GameKey.Enter) is { } b && IsStop(b.Owner, front) ? b.Owner : null;

    private void Collect(SceneObject o, SceneObject front, List<SceneObject> into)
    {
        if (!o.ActiveSelf) return;
        if (IsStop(o, front)) into.Add(o);
        foreach (var child in o.Children) Collect(child, front, into);
    }

    /// <summary>Whether the focus may rest on <paramref name="o"/> while <paramref name="front"/> is in front.</summary>
    private bool IsStop(SceneObject o, SceneObject front)
    {
        if (o.IsDestroyed || !o.IsShown || !(Within(o, front) || o.Get<StandsOverScreens>() != null)) return false;
        bool pressable = o.Get<Button>() is { CanBePressed: true, HandlerCount: > 0 } && !LooksDisabled.On(o);
        bool adjustable = o.Get<Slider>() is { Interactable: true };
        if (!pressable && !adjustable && o.Get<Explanation>() == null) return false;
        return Uncovered(o);
    }

    private static bool Within(SceneObject o, SceneObject front)
    {
        for (var p = o; p != null; p = p.Parent) if (p == front) return true;
        return false;
    }

    /// <summary>
    /// Nothing drawn over the middle of what shows of it catches the pointer there. A list entry scrolled out of
    /// sight counts as its list does: the focus scrolls it back in.
    /// </summary>
    private bool Uncovered(SceneObject o)
    {
        if (Scene.Engine is not { } engine) return true;
        var probe = o;
        var r = o.VisibleRect;
        if (r.W < 1f || r.H < 1f)
        {
            probe = ClippingParent(o);
            if (probe == null) return false;
            r = probe.VisibleRect;
            if (r.W < 1f || r.H < 1f) return false;
        }
        // A label that only explains is reached as the pointer's help reaches it: over what lies under it.
        var hit = o.Get<Button>() == null && o.Get<Explanation>() != null
            ? Explanation.TopmostAt(engine, r.CenterX, r.CenterY) : engine.HitTest(r.CenterX, r.CenterY);
        return hit == null || Within(hit, probe) || Within(probe, hit);
    }

    private static SceneObject? ClippingParent(SceneObject o)
    {
        for (var p = o.Parent; p != null; p = p.Parent) if (p.ClipChildren) return p;
        return null;
    }

    /// <summary>Scrolls the list holding <paramref name="stop"/> until the stop is wholly in its viewport.</summary>
    private static void ScrollIntoView(SceneObject stop)
    {
        for (var p = stop.Parent; p != null; p = p.Parent)
        {
            if (p.Get<ScrollContent>() is not { } content || p.Parent is not { } viewport) continue;
            var r = stop.WorldRect;
            var v = viewport.WorldRect;
            if (r.Y < v.Y) content.ScrollBy(r.Y - v.Y);
            else if (r.Y + r.H > v.Y + v.H) content.ScrollBy(MathF.Min(r.Y - v.Y, r.Y + r.H - (v.Y + v.H)));
            return;
        }
    }
}
