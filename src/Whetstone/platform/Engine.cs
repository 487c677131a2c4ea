namespace Whetstone.Platform;

/// <summary>
/// Runs one scene: the component lifecycle, the frame loop and button presses.
/// Every event (the start-up, one frame, one press) is one operation of the save store,
/// committed before the next event is handled.
/// </summary>
public sealed class Engine
{
    private readonly Queue<Button> pendingPresses = new();
    private bool busy;

    public Engine(Scene scene, ISettingsStore store, IRandomSource random, IPlatform platform,
        IAdService ads, ISoundOutput? sound = null)
    {
        if (scene.Engine != null) throw new InvalidOperationException("the scene already runs in an engine");
        Scene = scene;
        Store = store;
        Random = random;
        Platform = platform;
        Ads = ads;
        Sound = sound ?? NullSound.Instance;
        scene.Engine = this;
        Scene.Current = scene;
    }

    public Scene Scene { get; }
    public ISettingsStore Store { get; }
    public IRandomSource Random { get; }
    public IPlatform Platform { get; }
    public IAdService Ads { get; }
    public ISoundOutput Sound { get; set; }

    /// <summary>Seconds the current frame lasts.</summary>
    public float FrameTime { get; private set; }

    /// <summary>Whether the back key went down this frame.</summary>
    public bool BackKeyDown { get; private set; }

    public bool Started { get; private set; }
    public long FrameCount { get; private set; }

    /// <summary>Raised after an operation's writes could not be saved and the game was put back to what the save holds.</summary>
    public event Action<SaveWriteException>? SaveFailed;

    /// <summary>Operations whose writes could not be saved, since the engine started.</summary>
    public int SaveFailures { get; private set; }

    /// <summary>Scene start of every component, then the first-frame start of every component.</summary>
    public void Start()
    {
        if (Started) return;
        Scene.Current = Scene;
        RunOperation(StartPending);
        Started = true;
        DrainPresses();
    }

    /// <summary>One frame: due advertising reports, frame steps, label refreshes, the before-render step.</summary>
    public void Frame(float frameTime, bool backKeyDown = false)
    {
        if (!Started) Start();
        Scene.Current = Scene;
        FrameTime = frameTime;
        BackKeyDown = backKeyDown;
        RunOperation(frameSteps ??= FrameSteps);
        DrainPresses();
        BackKeyDown = false;
        FrameCount++;
    }

    /// <summary>
    /// The window waited for input and no frame ran for <paramref name="seconds"/> beyond the frame it runs next:
    /// whatever keeps time unseen steps through those frames, each <paramref name="frameTime"/> long, so the rules
    /// stand where continuous frames would have left them, within one frame.
    /// </summary>
    public void CatchUp(double seconds, float frameTime)
    {
        if (!Started || !(seconds >= frameTime) || !(frameTime > 0f)) return;
        Scene.Current = Scene;
        FrameTime = frameTime;
        RunOperation(() =>
        {
            foreach (var c in Scene.ComponentsInOrder())
                if (IsLive(c) && c is IKeepsTime k) k.CatchUp(seconds);
        });
    }

    /// <summary>
    /// Presses a button as a player would. Returns false when the press was refused. A press made while
    /// another operation runs is queued behind it and reported as taken; it may still be refused then.
    /// </summary>
    public bool Press(Button button)
    {
        if (!button.IsAttached || !ReferenceEquals(button.Owner.Scene, Scene))
            throw new ArgumentException("the button does not belong to this engine's scene", nameof(button));
        if (!Started) Start();
        if (busy)
        {
            // A press never interrupts another operation: it waits for it to end.
            pendingPresses.Enqueue(button);
            return true;
        }
        Scene.Current = Scene;
        bool pressed = false;
        RunOperation(() => pressed = button.Press());
        DrainPresses();
        return pressed;
    }

    /// <summary>Presses the button on the object of this name, if it can be pressed.</summary>
    public bool Press(string objectName) => Press(Scene.Find(objectName).Require<Button>());

    /// <summary>
    /// Whether anything moves: a component in motion, advertising still under way, or components that have not
    /// started yet. When nothing does, a frame would change nothing, and the window may wait for input; the frame
    /// after such a wait must still be given an ordinary frame time.
    /// </summary>
    public bool AnythingMoves
    {
        get
        {
            if (!Started || Ads.IsBusy) return true;
            foreach (var c in Scene.ComponentsInOrder())
            {
                if (!c.Started) return true;
                if (c is IMoving m && !c.IsDestroyed && m.IsMoving) return true;
            }
            return false;
        }
    }

    /// <summary>The topmost shown object under a canvas point that catches the pointer, or null.</summary>
    public SceneObject? HitTest(float x, float y) => TopmostAt(x, y, CatchesPointer);

    /// <summary>The topmost shown object under a canvas point that <paramref name="counts"/> lets through, or null.</summary>
    internal SceneObject? TopmostAt(float x, float y, Func<SceneObject, bool> counts)
    {
        SceneObject? hit = null;
        foreach (var o in Scene.ObjectsInOrder())
        {
            if (!counts(o) || !o.IsShown) continue;
            if (o.VisibleRect.Contains(x, y)) hit = o;
        }
        return hit;
    }

    /// <summary>The button that a press at this canvas point would reach, or null.</summary>
    public Button? ButtonAt(float x, float y)
    {
        for (var o = HitTest(x, y); o != null; o = o.Parent)
        {
            var b = o.Get<Button>();
            if (b != null) return b;
        }
        return null;
    }

    /// <summary>A left click at a canvas point: presses the button under it, if any.</summary>
    public bool PointerClick(float x, float y)
    {
        var b = ButtonAt(x, y);
        return b != null && Press(b);
    }

    internal static bool CatchesPointer(SceneObject o)
    {
        if (o.Get<Button>() != null) return true;
        var img = o.Get<Image>();
        return img != null && img.RaycastTarget;
    }

    private void DrainPresses()
    {
        while (pendingPresses.Count > 0)
        {
            var next = pendingPresses.Dequeue();
            RunOperation(() => next.Press());
        }
    }

    private Action? frameSteps;

    private void FrameSteps()
    {
        Ads.Tick(FrameTime);
        StartPending();
        // Each phase walks a snapshot: a component added meanwhile waits for its start next frame,
        // and one destroyed meanwhile neither runs again nor makes the walk skip its neighbour.
        foreach (var c in Scene.ComponentsInOrder()) if (IsLive(c)) c.Update();
        foreach (var c in Scene.ComponentsInOrder()) if (IsLive(c)) c.Refresh();
        foreach (var c in Scene.ComponentsInOrder()) if (IsLive(c)) c.BeforeRender();
    }

    private static bool IsLive(Component c) => c.FirstFrameDone && !c.IsDestroyed;

    private void StartPending()
    {
        var list = Scene.ComponentsInOrder();
        List<Component>? fresh = null;
        foreach (var c in list) if (!c.Started) (fresh ??= new List<Component>()).Add(c);
        if (fresh == null) return;
        foreach (var c in fresh) { c.Started = true; if (!c.IsDestroyed) c.SceneStart(); }
        foreach (var c in fresh) { c.FirstFrameDone = true; if (!c.IsDestroyed) c.FirstFrame(); }
    }

    /// <summary>Runs one input event that is not a button press (a slider drag) as one operation.</summary>
    public void Apply(Action input)
    {
        if (busy) throw new InvalidOperationException("an input event cannot run inside another operation");
        Scene.Current = Scene;
        RunOperation(input);
        DrainPresses();
    }

    private void RunOperation(Action op)
    {
        if (RunAndCommit(op) is { } failure) Undo(failure);
    }

    /// <summary>Runs one operation and commits it; returns why the commit failed, if it did.</summary>
    private SaveWriteException? RunAndCommit(Action op)
    {
        busy = true;
        try
        {
            op();
        }
        catch
        {
            // A fault halfway through an operation must not leave half of it in the save.
            busy = false;
            Store.Rollback();
            throw;
        }
        busy = false;
        try
        {
            Store.Commit();
            return null;
        }
        catch (SaveWriteException e)
        {
            return e;
        }
    }

    /// <summary>
    /// The store has forgotten the operation's writes; the game forgets them too, so memory never runs
    /// ahead of the disk. The game may write while it recovers (a value drawn anew): that gets one try,
    /// and if it fails too, the notice already says so and the next operation tries again.
    /// </summary>
    private void Undo(SaveWriteException failure)
    {
        SaveFailures++;
        RunAndCommit(() => NotifySaveFailed(failure.Fault));
        SaveFailed?.Invoke(failure);
    }

    private void NotifySaveFailed(SaveFault fault)
    {
        foreach (var c in Scene.ComponentsInOrder())
            if (c is ISaveFailureListener listener && IsLive(c)) listener.SaveFailed(fault);
    }
}
