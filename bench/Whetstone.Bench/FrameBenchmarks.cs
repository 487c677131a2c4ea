using BenchmarkDotNet.Attributes;
using Whetstone.Desktop.Render;
using Whetstone.Platform;
using Whetstone.Platform.Headless;

namespace Whetstone.Bench;

/// <summary>
/// The main thread's own share of one frame, without the driver: the engine frame, the motion check and
/// working out where to draw again. Goal: well under the 2 ms a moving frame may take in all.
/// </summary>
[MemoryDiagnoser]
[MedianColumn]
public class FrameBenchmarks
{
    private HeadlessGame still = null!, fight = null!;
    private SceneDamage stillDamage = null!, fightDamage = null!;
    private readonly List<SceneObject> changed = new();
    private readonly DirtyArea dirty = new();

    [GlobalSetup]
    public void Setup()
    {
        still = new HeadlessGame(ads: new TestAdService());
        still.Store.RecordReads = false;
        still.Go("SubClsssToHoning");
        still.Frames(120);
        stillDamage = Drawn(still);

        fight = new HeadlessGame(ads: new TestAdService());
        fight.Store.RecordReads = false;
        fight.Go("SubClsssToHoning");
        fight.Go("HoningToBoss");
        fightDamage = Drawn(fight);
    }

    private static SceneDamage Drawn(HeadlessGame game)
    {
        var damage = new SceneDamage(game.Scene);
        game.Scene.TakeChanges(new List<SceneObject>());
        damage.RecordAll();
        return damage;
    }

    private bool Frame(HeadlessGame game, SceneDamage damage)
    {
        game.Frame();
        changed.Clear();
        game.Scene.TakeChanges(changed);
        dirty.Clear();
        damage.Collect(changed, dirty);
        return game.Engine.AnythingMoves;
    }

    /// <summary>A still honing screen: the frame before the window starts to wait.</summary>
    [Benchmark]
    public bool StillFrame() => Frame(still, stillDamage);

    /// <summary>A running fight: the clock and its bar change every frame. Its clock is wound back so it never ends.</summary>
    [Benchmark]
    public bool FightFrame()
    {
        fight.Game.bossTimer = 1f;
        return Frame(fight, fightDamage);
    }
}
