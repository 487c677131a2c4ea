namespace Whetstone.Platform;

/// <summary>
/// A node of the scene: a name, a rectangle relative to its parent, ordered children,
/// a shown flag and the components attached to it.
/// </summary>
public sealed class SceneObject
{
    private readonly List<SceneObject> children = new();
    private readonly List<Component> components = new();
    private Rect rect;
    private bool active = true;
    private bool clipChildren;

    public SceneObject(string name, Rect rect = default)
    {
        Name = name;
        this.rect = rect;
    }

    public string Name { get; }

    /// <summary>Position and size relative to the parent's top-left corner.</summary>
    public Rect Rect
    {
        get => rect;
        set => Set(ref rect, value);
    }

    /// <summary>Set when something the picture shows of this object or its subtree changed; the scene lists it.</summary>
    internal bool ChangeMarked { get; set; }

    /// <summary>Tells the scene that what this object (and its subtree) looks like has changed.</summary>
    public void MarkChanged() => Scene?.MarkChanged(this);

    public SceneObject? Parent { get; private set; }
    public Scene? Scene { get; internal set; }
    public IReadOnlyList<SceneObject> Children => children;
    public IReadOnlyList<Component> Components => components;

    /// <summary>The object's own shown flag; it is drawn only if every parent is shown too.</summary>
    public bool ActiveSelf => active;

    public bool IsDestroyed { get; private set; }

    /// <summary>Children are drawn and hit only inside this object's rectangle (a scroll viewport).</summary>
    public bool ClipChildren
    {
        get => clipChildren;
        set => Set(ref clipChildren, value);
    }

    /// <summary>Shown and every parent shown.</summary>
    public bool IsShown
    {
        get
        {
            for (var o = this; o != null; o = o.Parent)
            {
                if (!o.ActiveSelf || o.IsDestroyed) return false;
            }
            return true;
        }
    }

    public void SetActive(bool shown) => Set(ref active, shown);

    private void Set<T>(ref T field, T value)
    {
        if (EqualityComparer<T>.Default.Equals(field, value)) return;
        field = value;
        MarkChanged();
    }

    public void Show() => SetActive(true);
    public void Hide() => SetActive(false);

    /// <summary>The child at position <paramref name="index"/>, counted from 0 in scene order.</summary>
    public SceneObject GetChild(int index) => children[index];

    public SceneObject AddChild(SceneObject child)
    {
        if (child.Parent != null) throw new InvalidOperationException($"'{child.Name}' already has a parent");
        child.Parent = this;
        children.Add(child);
        Scene?.Adopt(child);
        child.MarkChanged();
        return child;
    }

    public T Add<T>() where T : Component, new() => Add(new T());

    public T Add<T>(T component) where T : Component
    {
        component.Attach(this);
        components.Add(component);
        Scene?.OnComponentAdded(component);
        MarkChanged();
        return component;
    }

    public T? Get<T>() where T : Component
    {
        foreach (var c in components)
        {
            if (c is T t) return t;
        }
        return null;
    }

    public T Require<T>() where T : Component =>
        Get<T>() ?? throw new InvalidOperationException($"'{Name}' has no {typeof(T).Name}");

    /// <summary>Absolute rectangle on the canvas, following parents and scroll offsets.</summary>
    public Rect WorldRect
    {
        get
        {
            var r = Rect;
            for (var p = Parent; p != null; p = p.Parent)
            {
                r = r.Offset(p.Rect.X, p.Rect.Y);
                var scroll = p.Get<ScrollContent>();
                if (scroll != null) r = r.Offset(scroll.AnchoredPosition.X, -scroll.AnchoredPosition.Y);
            }
            var own = Get<ScrollContent>();
            if (own != null) r = r.Offset(own.AnchoredPosition.X, -own.AnchoredPosition.Y);
            return r;
        }
    }

    /// <summary>The part of the canvas where this object can be seen and hit, after every clipping parent.</summary>
    public Rect VisibleRect
    {
        get
        {
            var r = WorldRect;
            for (var p = Parent; p != null; p = p.Parent)
            {
                if (p.ClipChildren) r = r.Intersect(p.WorldRect);
            }
            return r;
        }
    }

    /// <summary>Removes the object and its subtree from the scene; cached references to it turn stale.</summary>
    public void Destroy()
    {
        if (IsDestroyed) return;
        foreach (var child in children.ToArray()) child.Destroy();
        // Marked while still in the scene, so the window clears where it stood.
        MarkChanged();
        IsDestroyed = true;
        Parent?.children.Remove(this);
        Scene?.Forget(this);
    }

    public override string ToString() => Name;
}
