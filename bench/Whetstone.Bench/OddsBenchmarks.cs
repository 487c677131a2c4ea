using BenchmarkDotNet.Attributes;
using Whetstone.Platform.Headless;

namespace Whetstone.Bench;

/// <summary>
/// The honing odds, worked out when the panel opens. Goal: well inside one frame (16.7 ms at 60 Hz) even
/// for the longest road, so opening the panel never stalls the window.
/// </summary>
[MemoryDiagnoser]
[MedianColumn]
public class OddsBenchmarks
{
    private HoningRoad longest = null!;
    private HoningRoad tight = null!;
    private HoningRoad hardest = null!;
    private HeadlessGame game = null!;

    [GlobalSetup]
    public void Setup()
    {
        // A tier-0 piece from +0 to +25 with every balance at the cap: the budget is ninety million units,
        // so the distribution is summed until all but a ten-billionth of it lies under the budget.
        longest = RoadOf(0, 0, 25, GameManager.MAX_ITEM_COUNT);
        // +15 to +25 on a tier-0 piece, with gold for about the expected road: the sum stops at the budget.
        tight = RoadOf(0, 15, 25, GameManager.MAX_ITEM_COUNT);
        var probe = HoningOdds.Compute(tight);
        var held = (long[])tight.Held.Clone();
        held[(int)Material.Gold] = (long)probe.ExpectedCost(Material.Gold);
        tight = tight with { Held = held };

        // The most work: gold just short of where the tail bound alone answers, so the whole sum is needed.
        var w = Enumerable.Range(2, 24).ToArray();
        var p = Enumerable.Range(1, 24).Select(l => GameManager.RateAtLevel(l) / 100.0).ToArray();
        long lo = 0, hi = 10_000_000;
        while (lo < hi)
        {
            long mid = (lo + hi) / 2;
            if (HoningOdds.TailBound(w, p, mid) <= HoningOdds.Tolerance) hi = mid; else lo = mid + 1;
        }
        held = (long[])longest.Held.Clone();
        held[(int)Material.Gold] = 10 * (lo - 1 + 325);
        hardest = longest with { Held = held };
        Console.WriteLine($"// the tail bound answers from {lo} units above the sure cost");

        game = new HeadlessGame(start: false);
        game.Store.Seed("currentClass", 0);
        foreach (var m in Materials.All) game.Store.Seed(m.Key(0), GameManager.MAX_ITEM_COUNT);
        game.Store.Seed(SaveKeys.Of(nameof(GameManager.gearUpgrade), 0, 0), 1);
        game.Store.Seed(nameof(GameManager.oddsTarget), 25);
        game.Store.RecordReads = false;
        game.Start();
        game.Go("SubClsssToHoning");
        game.Press("gearObjects/0");
    }

    private static HoningRoad RoadOf(int gear, int from, int target, int each)
    {
        var gm = new GameManager();
        var unit = new long[Materials.Count];
        foreach (var m in Materials.HonedWith(gear)) unit[m.Index] = gm.HoningCostAt(m, 0, gear, 0);
        var held = Enumerable.Repeat((long)each, Materials.Count).ToArray();
        return new HoningRoad(from, target, true, Materials.HonedWith(gear), unit, gm.UpgradeShardCostAt(0, gear, 0), held);
    }

    [Benchmark]
    public double LongestRoad() => HoningOdds.Compute(longest).ChanceEnough;

    [Benchmark]
    public double JustShortOfTheTailBound() => HoningOdds.Compute(hardest).ChanceEnough;

    [Benchmark]
    public double BudgetNearTheExpectedCost() => HoningOdds.Compute(tight).ChanceEnough;

    /// <summary>Opening the panel on the longest road and the frame that shows its odds, closing it again.</summary>
    [Benchmark]
    public bool OpenPanelAndDrawOneFrame()
    {
        game.Press("OnClickGearHoningButton");
        game.Frame();
        game.Press("gearHoningPanelObject/close");
        // Another target next time, so the odds are worked out anew instead of kept.
        game.Game.oddsTarget = game.Game.oddsTarget == 25 ? 24 : 25;
        return game.Object("gearHoningOddsObject/details").IsShown;
    }
}
