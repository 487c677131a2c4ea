using BenchmarkDotNet.Attributes;
using Whetstone.Platform.Headless;

namespace Whetstone.Bench;

/// <summary>
/// The next steps panel, worked out when it opens and whenever the game changes under it. Goal: inside one
/// frame (16.7 ms at 60 Hz) for the longest road there is, so the panel never stalls the window. The table of
/// stone outlooks is built once per run, on first use; its cost is measured apart.
/// </summary>
[MemoryDiagnoser]
[MedianColumn]
public class NextStepsBenchmarks
{
    private HeadlessGame game = null!;
    private PlanRoster roster = null!;

    [GlobalSetup]
    public void Setup()
    {
        game = new HeadlessGame(start: false);
        var store = game.Store;
        // Some hours in: pieces at levels all over the table, stones part-faceted, materials for a while.
        var random = new Random(11);
        for (int g = 0; g < GameManager.NUM_GEAR; g++)
        {
            store.Seed(SaveKeys.Of(nameof(GameManager.gearLevel), 0, g), random.Next(0, 20));
            store.Seed(SaveKeys.Of(nameof(GameManager.gearUpgrade), 0, g), random.Next(2));
        }
        for (int s = 0; s < GameManager.NUM_ABILITY_STONE; s++)
            for (int row = 0; row < 3; row++)
                for (int l = 0; l < random.Next(0, 8); l++)
                    store.Seed(SaveKeys.Of(nameof(GameManager.abilityStoneFacet), 0, s, row, l), 1 + random.Next(2));
        foreach (var m in Materials.All) store.Seed(m.Key(0), 2_000_000);
        store.Seed(SaveKeys.Of(nameof(GameManager.currentBossIndex), 0), 9);
        store.Seed(SaveKeys.Of(nameof(GameManager.recordBestTapPace), 0), 780);
        store.RecordReads = false;
        game.Start();
        game.Go("SubClsssToHoning");
        roster = PlanRoster.Of(game.Game);
        // The first use builds the stone table; it is measured on its own below.
        NextStepsPlan.For(roster);
    }

    /// <summary>Every step ranked, and the chances of the five shown.</summary>
    [Benchmark]
    public double RankTheSteps()
    {
        var plan = NextStepsPlan.For(PlanRoster.Of(game.Game));
        double sum = 0;
        foreach (var step in plan.Ranked.Take(NextStepsView.RowCount)) sum += plan.ChanceFor(step);
        return sum;
    }

    /// <summary>The longest road: past every level and stone the subclass has, all 1,000-odd steps taken.</summary>
    [Benchmark]
    public int LongestRoad() => NextStepsPlan.For(roster).Toward(Readiness.HighestRaidItemLevel).Steps;

    /// <summary>Opening the panel over the honing screen and the frame that shows it, closing it again.</summary>
    [Benchmark]
    public bool OpenPanelAndDrawOneFrame()
    {
        game.Press("OpenNextSteps");
        game.Frame();
        game.Press("CloseNextSteps");
        return game.Object("nextStepsPanelObject/row0").IsShown;
    }

    /// <summary>The table of every stone state, built once per run.</summary>
    [Benchmark]
    public int BuildTheStoneTable() => FacetOutlook.BuildValues().Length;
}
