namespace Whetstone.Platform;

/// <summary>
/// The one scene of the game: a tree of objects under a root the size of the canvas,
/// with every object reachable by its unique name.
/// </summary>
public sealed class Scene
{
    public const float CanvasWidth = 1920f;
    public const float CanvasHeight = 1080f;

    // The scene the calling test or window loop is driving. Kept per async flow, so tests that
    // run side by side each see their own scene and the instance caches never cross over.
    private static readonly AsyncLocal<Scene?> CurrentScene = new();

    private readonly Dictionary<string, SceneObject> byName = new(StringComparer.Ordinal);
    // Objects and components in scene order, rebuilt after any change. Callers get arrays that a later
    // change never touches, so a component may add or destroy objects while the engine walks them.
    private SceneObject[]? objects;
    private Component[]? ordered;
    private readonly List<SceneObject> changes = new();

    public Scene()
    {
        Root = new SceneObject("scene", new Rect(0, 0, CanvasWidth, CanvasHeight)) { Scene = this };
        byName[Root.Name] = Root;
    }

    public SceneObject Root { get; }
    public Engine? Engine { get; internal set; }

    public static Scene? Current
    {
        get => CurrentScene.Value;
        set
        {
            if (!ReferenceEquals(CurrentScene.Value, value)) CurrentScene.Value = value;
        }
    }

    public SceneObject Find(string name) =>
        TryFind(name) ?? throw new KeyNotFoundException($"no scene object named '{name}'");

    public SceneObject? TryFind(string name) => byName.TryGetValue(name, out var o) && !o.IsDestroyed ? o : null;

    /// <summary>Every object in scene order: depth first, parents before their children.</summary>
    public IReadOnlyList<SceneObject> AllObjects => ObjectsInOrder();

    /// <summary>The first component of type T in scene order (depth first), or null.</summary>
    public T? FindFirst<T>() where T : Component
    {
        foreach (var c in ComponentsInOrder())
        {
            if (c is T t && !c.IsDestroyed) return t;
        }
        return null;
    }

    internal void Adopt(SceneObject o)
    {
        o.Scene = this;
        if (!byName.TryAdd(o.Name, o))
        {
            throw new InvalidOperationException($"two scene objects are named '{o.Name}'");
        }
        Changed();
        foreach (var child in o.Children) Adopt(child);
    }

    internal void OnComponentAdded(Component c) => ordered = null;

    /// <summary>Counts every change mark; a reader that saw the same number saw the same picture.</summary>
    public long ChangeCount { get; private set; }

    /// <summary>Whether any object changed since the changes were last taken.</summary>
    public bool HasChanges => changes.Count > 0;

    internal void MarkChanged(SceneObject o)
    {
        ChangeCount++;
        if (o.ChangeMarked) return;
        o.ChangeMarked = true;
        changes.Add(o);
    }

    /// <summary>
    /// Moves the objects changed since the last call into <paramref name="into"/>, each once, in the order
    /// first marked. Destroyed objects are among them: where they stood must be drawn again too.
    /// </summary>
    public void TakeChanges(List<SceneObject> into)
    {
        foreach (var o in changes)
        {
            o.ChangeMarked = false;
            into.Add(o);
        }
        changes.Clear();
    }

    private void Changed()
    {
        objects = null;
        ordered = null;
    }

    internal void Forget(SceneObject o)
    {
        if (byName.TryGetValue(o.Name, out var known) && ReferenceEquals(known, o)) byName.Remove(o.Name);
        Changed();
    }

    /// <summary>Components in scene order: depth first, each object's own components before its children.</summary>
    internal Component[] ComponentsInOrder()
    {
        if (ordered == null)
        {
            var list = new List<Component>();
            foreach (var o in ObjectsInOrder()) list.AddRange(o.Components);
            ordered = list.ToArray();
        }
        return ordered;
    }

    internal SceneObject[] ObjectsInOrder()
    {
        if (objects == null)
        {
            var list = new List<SceneObject>();
            Collect(Root, list);
            objects = list.ToArray();
        }
        return objects;
    }

    private static void Collect(SceneObject o, List<SceneObject> into)
    {
        into.Add(o);
        foreach (var child in o.Children) Collect(child, into);
    }
}
