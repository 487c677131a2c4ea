using Whetstone.Platform.Headless;

namespace Whetstone.Tests.Plan;

/// <summary>
/// The planner's steps against figures worked out by hand and the odds panel's own, and its ranking against a
/// brute force over small rosters: a search that tries each step on the game itself and reads the raid item
/// level it leaves, walks every outcome of a stone's facets, and sums the chances of every count of attempts.
/// </summary>
public class NextStepsPlanTests
{
    /// <summary>Subclass 0 with every piece at +25 and every stone complete (and not perfect) but the ones given.</summary>
    internal static HeadlessGame SmallRoster(int boss, (int Gear, int Level, bool Upgraded)[] pieces, (int Stone, int[][] Rows, int Rate)[] stones,
        int held = 50_000)
    {
        return TestGame.Save(s =>
        {
            s.AllMaterials(0, held);
            s.Seed("currentBossIndex00", boss);
            for (int g = 0; g < GameManager.NUM_GEAR; g++) s.Piece(0, g, 25, upgraded: true);
            for (int st = 0; st < GameManager.NUM_ABILITY_STONE; st++)
                for (int row = 0; row < 3; row++)
                    s.StoneRow(st, row, Enumerable.Repeat(row == 2 ? 1 : 2, 10).ToArray());
            foreach (var (g, level, upgraded) in pieces) s.Piece(0, g, level, upgraded);
            foreach (var (st, rows, rate) in stones)
            {
                for (int row = 0; row < 3; row++)
                {
                    var slots = new int[10];
                    rows[row].CopyTo(slots, 0);
                    s.StoneRow(st, row, slots);
                }
                s.Seed(SaveKeys.Of("abilityStoneSuccessRate", 0, st), rate);
            }
        }).Started();
    }

    [Fact]
    public void APiecesNextLevelIsWorkedOutByHand()
    {
        // Subclass 0, piece 3 (tier 3) at +4, not upgraded: rate 80 %, so 1.25 attempts of 5 units each;
        // the upgrade is 8,400 shards and 33,600 shilling (the cost table's own worked example).
        var game = SmallRoster(0, [(3, 4, false)], []);
        var plan = NextStepsPlan.For(PlanRoster.Of(game.Game));
        var step = Assert.Single(plan.Ranked);
        Assert.Equal((StepKind.Gear, 3, 4, true), (step.Kind, step.Index, step.From, step.Upgrade));
        Assert.Equal(3300 * 1.25, step.CostOf(Material.DestructionStoneFragment), 9);
        Assert.Equal(0, step.CostOf(Material.GuardianStoneFragment));
        Assert.Equal(1200 * 1.25, step.CostOf(Material.LeapStone), 9);
        Assert.Equal(2520 * 1.25, step.CostOf(Material.FusionMaterial), 9);
        Assert.Equal(1200 * 1.25 + 8400, step.CostOf(Material.Shard), 9);
        Assert.Equal(8820 * 1.25 + 33600, step.CostOf(Material.Shilling), 9);
        Assert.Equal(7000 * 1.25, step.CostOf(Material.Gold), 9);
        Assert.Equal(50, step.Gain);
        // Boss 0 pays 150, 250, 100, 50, 200, 1000 and 100 at the least. The 50,000 of each held pay it all.
        double worth = 4125 / 150.0 + 1500 / 100.0 + 3150 / 50.0 + 9900 / 200.0 + 44625 / 1000.0 + 8750 / 100.0;
        Assert.Equal(worth / 50, step.Worth, 9);
        Assert.Equal(0, step.Price);

        // Holding 1,000 of each, gold is the scarcest: (8,750 - 1,000) / 100 = 77.5 wins, 1.55 a point.
        var short1000 = NextStepsPlan.For(PlanRoster.Of(SmallRoster(0, [(3, 4, false)], [], held: 1000).Game)).Ranked[0];
        Assert.Equal(77.5 / 50, short1000.Price, 9);
        Assert.Equal(worth / 50, short1000.Worth, 9);
    }

    [Theory]
    [InlineData(0, 0, false)]
    [InlineData(3, 4, true)]
    [InlineData(13, 10, false)]
    [InlineData(47, 24, true)]
    [InlineData(20, 19, false)]
    public void APiecesStepCostsWhatTheOddsPanelExpects(int gear, int level, bool upgraded)
    {
        var game = SmallRoster(4, [(gear, level, upgraded)], [], held: 3_000_000);
        var plan = NextStepsPlan.For(PlanRoster.Of(game.Game));
        var step = Assert.Single(plan.Ranked);
        var gm = game.Game;
        var unit = new long[Materials.Count];
        foreach (var m in Materials.HonedWith(gear)) unit[m.Index] = gm.HoningCostAt(m, 0, gear, 0);
        var odds = HoningOdds.Compute(new HoningRoad(level, level + 1, upgraded, Materials.HonedWith(gear), unit,
            gm.UpgradeShardCostAt(0, gear, 0), Materials.All.Select(m => (long)m.Balance(gm)[0]).ToArray()));
        foreach (var m in Materials.All)
            Assert.Equal(odds.ExpectedCost(m.Material) + odds.UpgradeSpend(m.Material), step.CostOf(m.Material), 6);
        Assert.Equal(odds.ChanceEnough, plan.ChanceFor(step), 12);
    }

    public static TheoryData<int> Rosters => new() { 1, 2, 3, 4, 5, 6 };

    [Theory]
    [MemberData(nameof(Rosters))]
    public void RanksAsABruteForceDoes(int seed)
    {
        var random = new Random(seed);
        var pieces = Enumerable.Range(0, 4).Select(_ => (random.Next(48), random.Next(25), random.Next(2) == 1))
            .DistinctBy(p => p.Item1).ToArray();
        var stones = Enumerable.Range(0, 3).Select(_ => random.Next(8)).Distinct()
            .Select(st => (st, SomeRows(random), 25 + 10 * random.Next(6))).ToArray();
        int boss = random.Next(33);
        // Some rosters hold plenty, some little: what is held decides what needs wins.
        var game = SmallRoster(boss, pieces, stones, held: seed % 2 == 0 ? 3_000 : 300_000);

        var plan = NextStepsPlan.For(PlanRoster.Of(game.Game));
        var brute = BruteForce.Steps(game.Game);
        Assert.Equal(brute.Select(b => (b.Kind, b.Index)), plan.Ranked.Select(s => (s.Kind, s.Index)));
        static void Near(double expected, double actual) => Assert.Equal(expected, actual, 1e-9 * Math.Max(1, Math.Abs(expected)));
        foreach (var (b, s) in brute.Zip(plan.Ranked))
        {
            Near(b.Gain, s.Gain);
            Near(b.Price, s.Price);
            Near(b.Worth, s.Worth);
            for (int m = 0; m < Materials.Count; m++) Near(b.Cost[m], s.Cost[m]);
        }
    }

    // A stone with a few slots left on each row: every outcome of them can be walked.
    private static int[][] SomeRows(Random random)
    {
        var rows = new int[3][];
        for (int row = 0; row < 3; row++)
        {
            int used = 8 + random.Next(3);
            rows[row] = Enumerable.Range(0, used).Select(_ => 1 + random.Next(2)).ToArray();
        }
        return rows;
    }

    [Fact]
    public void AStoneOneFacetFromPerfectWeighsTheMultiplierItWouldBring()
    {
        // Stone 2 of subclass 0 at 10 / 10 / 9 good with its last reduction slot open, rate 35 %.
        int[][] rows = [Enumerable.Repeat(1, 10).ToArray(), Enumerable.Repeat(1, 10).ToArray(), Enumerable.Repeat(2, 9).ToArray()];
        var game = SmallRoster(0, [], [(2, rows, 35)]);
        var gm = game.Game;
        var step = Assert.Single(NextStepsPlan.For(PlanRoster.Of(gm)).Ranked);
        long before = gm.GetRaidItemLevel();
        // Good end (65 %): a perfect stone 2, term 4 x 1000 and the multiplier 1 + 3; bad end: term 4 x 900.
        gm.abilityStoneFacet[0, 2, 2, 9] = 2;
        long perfect = gm.GetRaidItemLevel();
        gm.abilityStoneFacet[0, 2, 2, 9] = 1;
        long spoiled = gm.GetRaidItemLevel();
        Assert.Equal(4 * (before - 3600 + 4000), perfect);
        Assert.Equal(before, spoiled);
        Assert.Equal(0.65 * (perfect - before), step.Gain, 9);
        Assert.Equal(1, step.From);
        Assert.Equal(2, step.NextRow);
        Assert.Equal(3090, step.CostOf(Material.Shilling));
    }

    [Fact]
    public void NothingLeftToRaiseGivesNoStep()
    {
        var game = SmallRoster(0, [], []);
        var plan = NextStepsPlan.For(PlanRoster.Of(game.Game));
        Assert.Empty(plan.Ranked);
        var road = plan.Toward(plan.Roster.RaidItemLevel + 1);
        Assert.False(road.Reaches);
        Assert.Equal(0, road.Steps);
    }

    [Fact]
    public void TheRoadTakesTheCheapestStepAgainAndAgainUntilTheGapIsCovered()
    {
        // Pieces 0 (weight 1) and 1 (weight 5) of subclass 0 at +0 and not upgraded, with little to pay with.
        var game = SmallRoster(0, [(0, 0, false), (1, 0, false)], [], held: 2_000);
        var plan = NextStepsPlan.For(PlanRoster.Of(game.Game));
        long now = plan.Roster.RaidItemLevel;
        Assert.True(plan.Toward(now).Reaches);
        Assert.Equal(0, plan.Toward(now - 5).Steps);

        // Walk it by hand: the cheapest of the steps open, priced against what the road spent so far, the taken
        // piece's next level opening after it. Wins short of a cost: its scarcest material's, beyond the holdings.
        var roster = plan.Roster;
        double Short(double[] x) => Enumerable.Range(0, Materials.Count).Max(m => Math.Max(0, x[m] - roster.Held[m]) * roster.Worth[m]);
        for (long gap = 1; gap <= 40; gap += 3)
        {
            var open = plan.Ranked.ToList();
            double gained = 0;
            int steps = 0;
            var cost = new double[Materials.Count];
            while (gained < gap && open.Count > 0)
            {
                var spent = cost.ToArray();
                open = open.Select(o => o with { Price = (Short(spent.Zip(o.Cost, (a, b) => a + b).ToArray()) - Short(spent)) / o.Gain }).ToList();
                open.Sort(NextStepsPlan.Cheaper);
                var s = open[0];
                open.RemoveAt(0);
                steps++;
                gained += s.Gain;
                for (int m = 0; m < cost.Length; m++) cost[m] += s.Cost[m];
                if (s.From + 1 < 25) open.Add(NextStepsPlan.GearStep(plan.Roster, s.Index, s.From + 1, upgraded: false));
            }
            var road = plan.Toward(now + gap);
            Assert.True(road.Reaches);
            Assert.Equal(steps, road.Steps);
            Assert.Equal(gained, road.Gained, 9);
            for (int m = 0; m < cost.Length; m++) Assert.Equal(cost[m], road.Cost[m], 6);
        }
        // Both pieces to +25 give 25 x 6 = 150 at most.
        Assert.True(plan.Toward(now + 150).Reaches);
        Assert.False(plan.Toward(now + 151).Reaches);
        Assert.Equal(50, plan.Toward(now + 151).Steps);
    }
}

/// <summary>
/// The planner's steps found the slow way: each step tried on the game itself, the raid item level read off
/// before and after; a stone's outcomes walked one by one; expected attempts summed over every count of them.
/// </summary>
internal static class BruteForce
{
    public sealed record Step(StepKind Kind, int Index, double Gain, double[] Cost, double Price, double Worth);

    public static List<Step> Steps(GameManager gm)
    {
        int c = gm.currentClass, boss = gm.currentBossIndex[c];
        var steps = new List<Step>();
        for (int g = 0; g < GameManager.NUM_GEAR; g++)
        {
            int level = gm.gearLevel[c, g];
            if (level == 25) continue;
            long before = gm.GetRaidItemLevel();
            gm.gearLevel[c, g]++;
            long gain = gm.GetRaidItemLevel() - before;
            gm.gearLevel[c, g]--;

            double p = GameManager.RateAtLevel(level) / 100.0, attempts = 0;
            for (int k = 1; k < 200_000; k++) attempts += k * p * Math.Pow(1 - p, k - 1);
            var cost = new double[Materials.Count];
            foreach (var m in Materials.HonedWith(g)) cost[m.Index] = gm.HoningCostAt(m, c, g, level) * attempts;
            if (gm.gearUpgrade[c, g] == 0)
            {
                cost[(int)Material.Shard] += gm.UpgradeShardCostAt(c, g, level);
                cost[(int)Material.Shilling] += 4.0 * gm.UpgradeShardCostAt(c, g, level);
            }
            steps.Add(new Step(StepKind.Gear, g, gain, cost, WinsShort(gm, boss, cost) / gain, Worth(gm, boss, cost) / gain));
        }
        for (int s = 0; s < GameManager.NUM_ABILITY_STONE; s++)
        {
            var ends = new List<(int[] Good, double Chance)>();
            var rows = Enumerable.Range(0, 3).Select(r => FacetOutlook.ReadRow(gm.abilityStoneFacet, c, s, r)).ToArray();
            int left = rows.Sum(r => 10 - r.Used);
            if (left == 0) continue;
            Ends(rows.Select(r => r.Used).ToArray(), rows.Select(r => r.Good).ToArray(), gm.abilityStoneSuccessRate[c, s], 1, ends);

            var saved = new int[3, 10];
            for (int r = 0; r < 3; r++) for (int l = 0; l < 10; l++) saved[r, l] = gm.abilityStoneFacet[c, s, r, l];
            long before = gm.GetRaidItemLevel();
            double gain = 0;
            foreach (var (good, chance) in ends)
            {
                // Any full stone with these good outcomes: the item level counts nothing else.
                for (int r = 0; r < 3; r++)
                    for (int l = 0; l < 10; l++)
                        gm.abilityStoneFacet[c, s, r, l] = l < good[r] ? (r == 2 ? 2 : 1) : (r == 2 ? 1 : 2);
                gain += chance * (gm.GetRaidItemLevel() - before);
            }
            for (int r = 0; r < 3; r++) for (int l = 0; l < 10; l++) gm.abilityStoneFacet[c, s, r, l] = saved[r, l];
            if (gain <= 1e-9) continue;
            var cost = new double[Materials.Count];
            cost[(int)Material.Shilling] = left * (double)GameManager.FacetCostOf(s);
            steps.Add(new Step(StepKind.Stone, s, gain, cost, WinsShort(gm, boss, cost) / gain, Worth(gm, boss, cost) / gain));
        }
        steps.Sort((a, b) =>
        {
            int byPrice = a.Price.CompareTo(b.Price);
            if (byPrice != 0) return byPrice;
            int byWorth = a.Worth.CompareTo(b.Worth);
            if (byWorth != 0) return byWorth;
            int byGain = b.Gain.CompareTo(a.Gain);
            return byGain != 0 ? byGain : a.Kind != b.Kind ? a.Kind.CompareTo(b.Kind) : a.Index.CompareTo(b.Index);
        });
        return steps;
    }

    // A win pays each material's base reward at the least: the wins a cost takes beyond what is held are its scarcest material's.
    private static double WinsShort(GameManager gm, int boss, double[] cost) =>
        Materials.All.Max(m => Math.Max(0, cost[m.Index] - m.Balance(gm)[gm.currentClass]) / m.Reward(gm)[boss]);

    private static double Worth(GameManager gm, int boss, double[] cost) =>
        Materials.All.Sum(m => cost[m.Index] / m.Reward(gm)[boss]);

    /// <summary>Every end of the facets left, with its chance, each facet on the row with the best average product.</summary>
    private static void Ends(int[] used, int[] good, int rate, double chance, List<(int[], double)> ends)
    {
        if (used.All(u => u == 10))
        {
            ends.Add((good.ToArray(), chance));
            return;
        }
        int row = BestRow(used, good, rate);
        double p = rate / 100.0;
        foreach (bool success in new[] { true, false })
        {
            var u = used.ToArray();
            var g = good.ToArray();
            u[row]++;
            if (success == (row != 2)) g[row]++;
            Ends(u, g, success ? Math.Max(25, rate - 10) : Math.Min(75, rate + 10), chance * (success ? p : 1 - p), ends);
        }
    }

    private static int BestRow(int[] used, int[] good, int rate)
    {
        int best = -1;
        double bestValue = double.NegativeInfinity;
        for (int row = 0; row < 3; row++)
        {
            if (used[row] == 10) continue;
            double value = 0, p = rate / 100.0;
            foreach (bool success in new[] { true, false })
            {
                var u = used.ToArray();
                var g = good.ToArray();
                u[row]++;
                if (success == (row != 2)) g[row]++;
                value += (success ? p : 1 - p) * Average(u, g, success ? Math.Max(25, rate - 10) : Math.Min(75, rate + 10));
            }
            if (value > bestValue + 1e-12)
            {
                bestValue = value;
                best = row;
            }
        }
        return best;
    }

    private static double Average(int[] used, int[] good, int rate)
    {
        if (used.All(u => u == 10)) return good[0] * good[1] * (double)good[2];
        var ends = new List<(int[] Good, double Chance)>();
        Ends(used, good, rate, 1, ends);
        return ends.Sum(e => e.Chance * e.Good[0] * e.Good[1] * e.Good[2]);
    }
}
