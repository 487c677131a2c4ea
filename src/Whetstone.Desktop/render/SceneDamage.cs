using Whetstone.Platform;

namespace Whetstone.Desktop.Render;

/// <summary>
/// Where the picture of the scene must be drawn again: what each shown object and its subtree covered when
/// last drawn, in canvas pixels after clipping, so that a changed object clears its old place as well as its new.
/// Knows no window, so it is tested on the real scene.
/// </summary>
internal sealed class SceneDamage(Scene scene)
{
    private static readonly Rect WholeCanvas = new(0, 0, Scene.CanvasWidth, Scene.CanvasHeight);

    private readonly Dictionary<SceneObject, Rect> lastBounds = new();

    /// <summary>The whole scene is drawn: every object's place is noted afresh.</summary>
    public void RecordAll() => Record(scene.Root, WholeCanvas, null);

    /// <summary>Adds the old and new places of each changed object to <paramref name="dirty"/>.</summary>
    public void Collect(IReadOnlyList<SceneObject> changed, DirtyArea dirty)
    {
        foreach (var o in changed)
        {
            if (lastBounds.TryGetValue(o, out var before)) dirty.Add(before);
            if (o.IsDestroyed)
            {
                lastBounds.Remove(o);
                continue;
            }
            Record(o, ClipOf(o), LooksAbove(o));
            if (!lastBounds.TryGetValue(o, out var now)) continue;
            dirty.Add(now);
            // Parents cover what their children cover, so a change to a parent later clears this too.
            for (var p = o.Parent; p != null; p = p.Parent)
                lastBounds[p] = lastBounds.TryGetValue(p, out var pb) ? DirtyArea.Union(pb, now) : now;
        }
    }

    /// <summary>Whether nothing of <paramref name="o"/>'s subtree lies in <paramref name="area"/>, so drawing it there can be skipped.</summary>
    public bool Misses(SceneObject o, Rect area) => lastBounds.TryGetValue(o, out var b) && !Touches(b, area);

    /// <summary>The clip every parent puts on an object, in canvas pixels.</summary>
    private static Rect ClipOf(SceneObject o)
    {
        var clip = WholeCanvas;
        for (var p = o.Parent; p != null; p = p.Parent)
        {
            if (p.ClipChildren) clip = clip.Intersect(p.WorldRect);
        }
        return clip;
    }

    /// <summary>
    /// Notes where <paramref name="o"/> and each object under it are drawn now, every look above them applied.
    /// Returns the subtree's area as its own look places it, before the looks above it.
    /// </summary>
    private Rect Record(SceneObject o, Rect clip, LookChain? above)
    {
        if (!o.ActiveSelf || !o.IsShown)
        {
            lastBounds.Remove(o);
            return default;
        }
        var world = o.WorldRect;
        var area = OwnArea(o, world).Intersect(clip);
        if (area.W <= 0 || area.H <= 0) area = default;
        var inner = o.ClipChildren ? clip.Intersect(world) : clip;
        var look = o.Get<Look>();
        var chain = look is { Moves: true } ? new LookChain(look, world, above) : above;
        foreach (var child in o.Children) area = DirtyArea.Union(area, Record(child, inner, chain));
        if (look is { Moves: true } && area.W > 0) area = look.Place(area, world);
        lastBounds[o] = above?.Place(area) ?? area;
        return area;
    }

    /// <summary>The looks that move the parents of <paramref name="o"/>, nearest first.</summary>
    private static LookChain? LooksAbove(SceneObject o)
    {
        var parents = new List<SceneObject>();
        for (var p = o.Parent; p != null; p = p.Parent) parents.Add(p);
        LookChain? chain = null;
        // Outermost first, so each link's outer one is already made.
        for (int i = parents.Count - 1; i >= 0; i--)
        {
            if (parents[i].Get<Look>() is { Moves: true } look) chain = new LookChain(look, parents[i].WorldRect, chain);
        }
        return chain;
    }

    /// <summary>The looks an object is drawn under, nearest first: each places a rectangle, then the next one out.</summary>
    private sealed record LookChain(Look Look, Rect World, LookChain? Outer)
    {
        public Rect Place(Rect r)
        {
            for (var link = this; link != null; link = link.Outer) r = link.Look.Place(r, link.World);
            return r;
        }
    }

    /// <summary>What drawing one object may touch: its rectangle, with room for text shadows and a slider's knob.</summary>
    internal static Rect OwnArea(SceneObject o, Rect r)
    {
        if (o.Get<Image>() == null && o.Get<Slider>() == null && o.Get<TextLabel>() == null) return default;
        // A button may wear the hover ring around it.
        float mx = o.Get<Button>() != null ? Renderer.HoverRingReach : 2, my = mx;
        if (o.Get<Slider>() != null)
        {
            float knob = Renderer.KnobSide(r.H);
            mx = MathF.Max(mx, knob / 2 + 2);
            my = MathF.Max(my, (knob - r.H) / 2 + 2);
        }
        if (o.Get<TextLabel>() is { } label)
        {
            float lift = label.Outline ? Renderer.OutlineWidth(label.FontSize) : MathF.Max(1f, label.FontSize / 22f);
            mx = MathF.Max(mx, lift + 2);
            my = MathF.Max(my, MathF.Max(0, label.FontSize * 1.25f - r.H) / 2 + lift + 2);
        }
        return Inflate(r, mx, my);
    }

    public static Rect Inflate(Rect r, float by) => Inflate(r, by, by);

    private static Rect Inflate(Rect r, float mx, float my) => new(r.X - mx, r.Y - my, r.W + 2 * mx, r.H + 2 * my);

    private static bool Touches(Rect a, Rect b) =>
        a.W > 0 && a.H > 0 && a.X < b.X + b.W && b.X < a.X + a.W && a.Y < b.Y + b.H && b.Y < a.Y + a.H;
}
