namespace Whetstone.Platform;

/// <summary>
/// Behaviour attached to a scene object. The engine calls, in this order:
/// <see cref="SceneStart"/> on every component, then <see cref="FirstFrame"/> on every component,
/// then each frame <see cref="Update"/>, <see cref="Refresh"/> and <see cref="BeforeRender"/>.
/// </summary>
public abstract class Component
{
    private SceneObject? owner;

    public SceneObject Owner => owner ?? throw new InvalidOperationException($"{GetType().Name} is not attached");
    public bool IsAttached => owner != null;
    public bool IsDestroyed => owner == null || owner.IsDestroyed;
    public Scene Scene => Owner.Scene ?? throw new InvalidOperationException($"'{Owner.Name}' is not in a scene");
    public Engine Engine => Scene.Engine ?? throw new InvalidOperationException("the scene is not running");

    /// <summary>What the picture shows of this component changed: the window draws its object again.</summary>
    protected void Changed()
    {
        if (owner != null) owner.MarkChanged();
    }

    /// <summary>Sets a field that the picture shows, marking the change only when the value really differs.</summary>
    protected void Set<T>(ref T field, T value)
    {
        if (EqualityComparer<T>.Default.Equals(field, value)) return;
        field = value;
        Changed();
    }

    internal bool Started { get; set; }
    internal bool FirstFrameDone { get; set; }

    internal void Attach(SceneObject o)
    {
        if (owner != null) throw new InvalidOperationException($"{GetType().Name} is already attached");
        owner = o;
    }

    /// <summary>Scene start: runs once, before any component's first frame.</summary>
    public virtual void SceneStart() { }

    /// <summary>Runs once, after every component's scene start.</summary>
    public virtual void FirstFrame() { }

    /// <summary>The frame step.</summary>
    public virtual void Update() { }

    /// <summary>Runs after every frame step of the frame: labels that poll state rewrite themselves here.</summary>
    public virtual void Refresh() { }

    /// <summary>Runs last in the frame, just before the picture is drawn.</summary>
    public virtual void BeforeRender() { }
}
