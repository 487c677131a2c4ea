/*
 * Checks how the engine runs frames and button presses as operations, each ending in one commit to
 * the store or in a rollback. A started headless game is shared by the members of a test, and
 * Probe components and button handlers write to a common log, so the order of calls can be
 * compared as a list. CommitMarks in the store shows where the commits fell among the writes. The
 * cases cover failure, start-up, presses made from inside a handler or a frame, and objects added
 * or destroyed while a frame runs.
 */
using Whetstone.Platform;
using Whetstone.Platform.Headless;

namespace Whetstone.Tests.Platform;

public class EngineTests
{
    /// <summary>
    /// Logs each engine callback under its label. OnUpdate runs after the update entry is written,
    /// so whatever it causes appears later in the log.
    /// </summary>
    private sealed class Probe : Component
    {
        public required List<string> Log { get; init; }
        public required string Label { get; init; }
        public Action? OnUpdate { get; set; }

        public override void SceneStart() => Log.Add(Label + " start");
        public override void FirstFrame() => Log.Add(Label + " first");
        public override void Update()
        {
            Log.Add(Label + " update");
            OnUpdate?.Invoke();
        }
        public override void Refresh() => Log.Add(Label + " refresh");
    }

    /// <summary>
    /// xUnit builds a new instance of the class for each test, so the game and the log start fresh
    /// every time.
    /// </summary>
    private readonly HeadlessGame game = new();
    private readonly List<string> log = new();

    private Probe AddProbe(string label) =>
        game.Scene.Root.AddChild(new SceneObject(label)).Add(new Probe { Log = log, Label = label });

    private Button AddButton(string name, Action handler)
    {
        var b = game.Scene.Root.AddChild(new SceneObject(name, new Rect(0, 0, 10, 10))).Add<Button>();
        b.AddListener(handler);
        return b;
    }

    [Fact]
    public void AnOperationThatFailsHalfwayLeavesNothingInTheSave()
    {
        game.Store.Seed("gold00", 1);
        // Writes one key that exists and one that does not, so the rollback must both restore an
        // old value and remove a new entry.
        var faulty = AddButton("faulty", () =>
        {
            game.Engine.Store.SetInt("gold00", 2);
            game.Engine.Store.SetInt("shard00", 3);
            throw new InvalidOperationException("boom");
        });
        // The handler's exception reaches the caller, and by then the store has been rolled back.
        Assert.Throws<InvalidOperationException>(() => game.Engine.Press(faulty));
        Assert.Equal(1, game.Store.Entries["gold00"]);
        Assert.False(game.Store.HasKey("shard00"));
        Assert.Equal(1, game.Store.RollbackCount);

        // The next operation is committed as usual.
        var fine = AddButton("fine", () => game.Engine.Store.SetInt("shard00", 4));
        Assert.True(game.Engine.Press(fine));
        Assert.Equal(4, game.Store.Entries["shard00"]);
    }

    [Fact]
    public void StartUpIsOneCommitHoldingEveryMendedEntry()
    {
        var fresh = new HeadlessGame(start: false);
        fresh.Engine.Start();
        // A mark is the number of writes logged when a commit was made. One mark of 528 therefore
        // means that start-up wrote 528 times and committed once, at the end.
        Assert.Equal(new[] { 528 }, fresh.Store.CommitMarks);
    }

    [Fact]
    public void PressBeforeStartUpStartsTheSceneFirst()
    {
        var fresh = new HeadlessGame(start: false);
        Assert.True(fresh.Press("NextSubClass"));
        Assert.Equal(1, fresh.Game.currentClass);
        // Start-up commits its 528 writes first, then the press commits one more, giving 529. The
        // press does not share the start-up commit.
        Assert.Equal(new[] { 528, 529 }, fresh.Store.CommitMarks);
    }

    [Fact]
    public void EveryFrameAndEveryPressCommitsOnce()
    {
        var store = game.Store;
        // Drops what start-up logged, so that the marks below count from zero.
        store.ClearLog();
        game.Frame();
        game.Frame();
        game.Press("NextSubClass");
        game.Press("HoningToBoss"); // refused: still one operation
        game.Frame();
        // The two frames write nothing (0, 0) and the first press writes currentClass (1). The
        // refused press and the last frame still commit but add no write, so the total stays at 1.
        Assert.Equal(new[] { 0, 0, 1, 1, 1 }, store.CommitMarks);
        Assert.Equal(new[] { "currentClass" }, store.WrittenKeys());
    }

    [Fact]
    public void PressFromInsideAHandlerRunsAfterItInItsOwnOperation()
    {
        var store = game.Store;
        Button inner = AddButton("inner", () =>
        {
            log.Add("inner");
            store.SetInt("b", 1);
        });
        AddButton("outer", () =>
        {
            log.Add("outer begins");
            store.SetInt("a", 1);
            // True here means the press was accepted, not that it has run: the inner handler waits
            // until the outer operation is over.
            Assert.True(game.Engine.Press(inner));
            Assert.Single(log, "outer begins"); // not run yet
            store.SetInt("a2", 1);
            log.Add("outer ends");
        });
        store.ClearLog();

        Assert.True(game.Press("outer"));
        Assert.Equal(new[] { "outer begins", "outer ends", "inner" }, log);
        Assert.Equal(new[] { "a", "a2", "b" }, store.WrittenKeys());
        // The first commit holds a and a2, the second adds b. Had the inner press run at once, b
        // would have been written before a2.
        Assert.Equal(new[] { 2, 3 }, store.CommitMarks);
    }

    [Fact]
    public void PressFromAFrameStepWaitsForTheFrameToCommit()
    {
        var button = AddButton("late", () => { log.Add("pressed"); game.Store.SetInt("late", 1); });
        var probe = AddProbe("probe");
        // Gets the probe's start and first-frame calls out of the way, so that the log compared
        // below holds one ordinary frame.
        game.Frame();
        probe.OnUpdate = () => game.Engine.Press(button);
        log.Clear();
        game.Store.ClearLog();
        game.Frame();
        Assert.Equal(new[] { "probe update", "probe refresh", "pressed" }, log);
        // The frame commits with no writes, then the press commits its single one. A press run
        // inside the frame would have left one mark instead of two.
        Assert.Equal(new[] { 0, 1 }, game.Store.CommitMarks);
    }

    [Fact]
    public void ComponentAddedDuringAFrameStartsBeforeItsFirstUpdate()
    {
        var spawner = AddProbe("spawner");
        game.Frame();
        // The spawner clears its own hook, so the second frame does not add another child.
        spawner.OnUpdate = () => { AddProbe("child"); spawner.OnUpdate = null; };
        log.Clear();
        game.Frame();
        game.Frame();
        // The child gets no call at all in the frame that adds it. The next frame opens with its
        // start and first-frame calls, then runs all updates before all refreshes.
        Assert.Equal(new[]
        {
            "spawner update", "spawner refresh",
            "child start", "child first", "spawner update", "child update", "spawner refresh", "child refresh",
        }, log);
    }

    [Fact]
    public void ComponentDestroyedDuringAFrameDoesNotSkipTheNextOne()
    {
        var doomed = AddProbe("doomed");
        AddProbe("next");
        game.Frame();
        // Destroying the object changes the set of components while the engine is walking through
        // it. The neighbour must still get its update, and the destroyed probe gets no refresh.
        doomed.OnUpdate = () => doomed.Owner.Destroy();
        log.Clear();
        game.Frame();
        Assert.Equal(new[] { "doomed update", "next update", "next refresh" }, log);
    }

    [Fact]
    public void ButtonOfAnotherSceneIsRefusedWithAReason()
    {
        var other = new HeadlessGame();
        var ex = Assert.Throws<ArgumentException>(() => game.Engine.Press(other.Button("NextSubClass")));
        Assert.Contains("scene", ex.Message);
        // The refusal must come before the handler runs, so the other game's choice is still 0.
        Assert.Equal(0, other.Game.currentClass);
    }

    [Fact]
    public void UnknownObjectNameIsNamedInTheError()
    {
        var ex = Assert.Throws<KeyNotFoundException>(() => game.Press("NoSuchButton"));
        Assert.Contains("NoSuchButton", ex.Message);
    }
}
