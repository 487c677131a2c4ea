using System.Globalization;
using Whetstone.Desktop.Input;
using Whetstone.Platform;
using Whetstone.Platform.Headless;
using Whetstone.Tests.Player;

namespace Whetstone.Tests.Screens;

/// <summary>
/// One launch of the game played as the window plays it, through the input router, with a trace
/// following it from before the scene starts. Every input and every frame ends with a look at the state.
/// </summary>
internal sealed class TracedPlayer
{
    public TracedPlayer(RuleTrace trace, MemorySettingsStore store, int seed, string title)
    {
        Trace = trace;
        store.RecordReads = false;
        Game = new HeadlessGame(store, new TestRandom(seed), ads: new TracedAds(new TestAdService(), trace), start: false);
        trace.Attach(Game, title);
        // The start-up and the first frame are one step: frame 0.
        trace.InFrame();
        Game.Start();
        trace.Sample();
        trace.Between();
        Router = new InputRouter(Game.Engine, Game.Object("gearScrollView"), Game.Game.gearScrollViewContentRectTransform);
    }

    public RuleTrace Trace { get; }
    public HeadlessGame Game { get; }
    public InputRouter Router { get; }
    public GameManager Gm => Game.Game;

    /// <summary>A press and a release over the centre of the object between two frames, then the frame.</summary>
    public void Click(string name)
    {
        Trace.Note("click " + name);
        var (x, y) = PointOf(name);
        var pressed = Router.Handle(new PointerFrame(x, y, false, true, true, 0), PlayerHarness.Map);
        Trace.Note("  pressed " + (pressed?.Owner.Name ?? "nothing"));
        Trace.Sample();
        Frame();
    }

    public void Key(GameKey key)
    {
        Trace.Note("key " + key);
        bool back = Router.Key(key);
        Trace.Sample();
        Frame(back);
    }

    /// <summary>One notch of the wheel over the object (down the list for a positive count).</summary>
    public void Wheel(string name, int notches)
    {
        Trace.Note($"wheel {name} {notches}");
        var (x, y) = PointOf(name);
        Router.Handle(new PointerFrame(x, y, false, false, false, -notches), PlayerHarness.Map);
        Trace.Sample();
        Frame();
    }

    /// <summary>
    /// A slider set to a value as one drag step sets it. Not dragged by the pointer: where the knob lands
    /// would then depend on where the slider is drawn.
    /// </summary>
    public void Slide(Slider slider, float value)
    {
        Trace.Note($"slide {slider.Owner.Name} {RuleTrace.F(value)}");
        Game.Engine.Apply(() => slider.Value = value);
        Trace.Sample();
        Frame();
    }

    /// <summary>The next integer draw gives this value instead of the seeded one.</summary>
    public void NextRoll(int value)
    {
        Trace.Note("next roll " + value.ToString(CultureInfo.InvariantCulture));
        Game.Random.QueueInt(value);
    }

    public void Wait(int frames)
    {
        Trace.Note("wait " + frames.ToString(CultureInfo.InvariantCulture));
        for (int i = 0; i < frames; i++) Frame();
    }

    /// <summary>Waits out a screen change, however long it takes.</summary>
    public void Settle()
    {
        Trace.Note("settle");
        for (int i = 0; i < 120 && Gm.status != GameManager.FADE_NONE; i++) Frame();
        Assert.Equal(GameManager.FADE_NONE, Gm.status);
    }

    private void Frame(bool back = false)
    {
        Trace.InFrame();
        Game.Frame(HeadlessGame.DefaultFrameTime, back);
        Trace.Sample();
        Trace.Between();
    }

    private (float X, float Y) PointOf(string name)
    {
        var r = Game.Object(name).VisibleRect;
        return PlayerHarness.Map.ToWindow(r.CenterX, r.CenterY);
    }
}
