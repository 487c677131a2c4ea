namespace Whetstone;

/// <summary>
/// The cheapest known ways up from a subclass as it is. Each piece's next level gains its weight times the
/// perfect-stone multiplier, at the expected cost the odds panel gives for that level (every attempt at level l
/// costs l + 1 units and succeeds at the table's rate, so 100 / rate attempts are expected, and the upgrade when
/// the piece has none). Each stone faceted to its end gains what <see cref="FacetOutlook"/> expects of it, for
/// the shilling of every slot left.
/// The only income is a boss's reward, every material in a fixed share: so a cost, once what is held has paid
/// what it can, takes as many wins as its scarcest material needs. Steps are ranked by those wins per point;
/// steps the holdings pay for outright (no win needed) by the worth of their whole cost per point, each material
/// worth one over what a win pays of it.
/// </summary>
public sealed class NextStepsPlan
{
    private NextStepsPlan(PlanRoster roster, List<NextStep> ranked)
    {
        Roster = roster;
        Ranked = ranked;
    }

    public PlanRoster Roster { get; }

    /// <summary>One step per piece below +25 and per stone with slots left that would gain anything, cheapest per point first.</summary>
    public IReadOnlyList<NextStep> Ranked { get; }

    public static NextStepsPlan For(PlanRoster roster)
    {
        var steps = new List<NextStep>();
        foreach (var piece in roster.Pieces)
            if (piece.Level < GameManager.MAX_GEAR_LEVEL) steps.Add(GearStep(roster, piece.Gear, piece.Level, piece.Upgraded));
        foreach (var stone in roster.Stones)
            if (StoneStep(roster, stone) is { } step) steps.Add(step);
        steps.Sort(Cheaper);
        return new NextStepsPlan(roster, steps);
    }

    /// <summary>Fewer wins per point first; at the same, less worth per point, the bigger gain, pieces before stones, then by index.</summary>
    public static int Cheaper(NextStep a, NextStep b)
    {
        int byPrice = a.Price.CompareTo(b.Price);
        return byPrice != 0 ? byPrice : AtEqualPrice(a, b);
    }

    private static int AtEqualPrice(NextStep a, NextStep b)
    {
        int byWorth = a.Worth.CompareTo(b.Worth);
        if (byWorth != 0) return byWorth;
        int byGain = b.Gain.CompareTo(a.Gain);
        if (byGain != 0) return byGain;
        if (a.Kind != b.Kind) return a.Kind.CompareTo(b.Kind);
        int byIndex = a.Index.CompareTo(b.Index);
        return byIndex != 0 ? byIndex : a.From.CompareTo(b.From);
    }

    /// <summary>A piece from <paramref name="level"/> to the next: expected honing costs, and the upgrade if it has none.</summary>
    public static NextStep GearStep(PlanRoster roster, int gear, int level, bool upgraded)
    {
        var piece = roster.Pieces.First(p => p.Gear == gear);
        var cost = new double[Materials.Count];
        double attempts = 100.0 / GameManager.RateAtLevel(level);
        for (int m = 0; m < cost.Length; m++) cost[m] = piece.UnitCost[m] * (level + 1) * attempts;
        if (!upgraded)
        {
            long shards = piece.UpgradeShardUnit * (level + 1);
            cost[(int)Material.Shard] += shards;
            cost[(int)Material.Shilling] += HoningRoad.ShillingPerUpgradeShard * shards;
        }
        double gain = (double)piece.Weight * roster.Multiplier;
        return new NextStep(StepKind.Gear, gear, level, !upgraded, -1, gain, cost, WinsShort(roster, cost) / gain, Worth(roster, cost) / gain);
    }

    /// <summary>
    /// A stone faceted to its end. With w = 2^stone, its term now t, the roster's sum S and the multiplier M, the
    /// raid item level moves by M x w x (product - now) and, if the stone ends perfect, also by
    /// (stone + 1) x (S - t + 1000 w); each taken at its expectation.
    /// </summary>
    public static NextStep? StoneStep(PlanRoster roster, StoneState stone)
    {
        int left = stone.SlotsLeft;
        if (left <= 0) return null;
        var outlook = FacetOutlook.Of(stone.Rows[0], stone.Rows[1], stone.Rows[2], stone.Rate);
        double w = 1L << stone.Stone;
        double now = stone.Rows[0].Good * stone.Rows[1].Good * (double)stone.Rows[2].Good;
        double gain = roster.Multiplier * w * (outlook.Product - now)
            + (stone.Stone + 1) * outlook.Perfect * (roster.RaidSum - stone.Term + 1000 * w);
        if (!(gain > 1e-9)) return null;
        var cost = new double[Materials.Count];
        cost[(int)Material.Shilling] = (double)left * stone.FacetCost;
        return new NextStep(StepKind.Stone, stone.Stone, left, false, outlook.NextRow, gain, cost, WinsShort(roster, cost) / gain,
            Worth(roster, cost) / gain);
    }

    /// <summary>What a cost is worth in wins, material by material added up.</summary>
    private static double Worth(PlanRoster roster, double[] cost)
    {
        double sum = 0;
        for (int m = 0; m < cost.Length; m++) sum += cost[m] * roster.Worth[m];
        return sum;
    }

    /// <summary>
    /// The wins a cost still needs once what is held, less what earlier steps of a road spent, has paid what it
    /// can: with W(x) the wins the scarcest material of x takes beyond the holdings, W(spent + cost) - W(spent).
    /// </summary>
    public static double WinsShort(PlanRoster roster, double[] cost, double[]? spent = null)
    {
        double before = 0, after = 0;
        for (int m = 0; m < cost.Length; m++)
        {
            double already = spent?[m] ?? 0;
            before = Math.Max(before, (already - roster.Held[m]) * roster.Worth[m]);
            after = Math.Max(after, (already + cost[m] - roster.Held[m]) * roster.Worth[m]);
        }
        return after - before;
    }

    /// <summary>
    /// The chance that what the subclass holds pays for the step. For a piece, the odds panel's own chance for
    /// the road to its next level; for a stone, whether the shilling covers every slot left (each costs the same).
    /// </summary>
    public double ChanceFor(NextStep step)
    {
        if (step.Kind == StepKind.Stone)
            return Roster.Held[(int)Material.Shilling] >= step.CostOf(Material.Shilling) ? 1 : 0;
        var piece = Roster.Pieces.First(p => p.Gear == step.Index);
        var road = new HoningRoad(step.From, step.From + 1, !step.Upgrade, Materials.HonedWith(step.Index), piece.UnitCost,
            piece.UpgradeShardUnit, Roster.Held);
        return HoningOdds.Compute(road).ChanceEnough;
    }

    /// <summary>
    /// The road to a target: the cheapest step first, again and again, each priced against what the road has
    /// spent so far, a piece's following level joining the steps once its next one is taken, until the expected
    /// gains cover the gap. Every gain is reckoned from the roster as it is.
    /// </summary>
    public PlanToward Toward(long target)
    {
        long gap = target - Roster.RaidItemLevel;
        var total = new double[Materials.Count];
        if (gap <= 0) return new PlanToward(target, 0, 0, total, true);
        // The open steps, priced again after each one taken: what the road has spent no longer pays for the next.
        var open = Ranked.ToList();
        var price = new List<double>(open.Count);
        double gained = 0;
        int count = 0;
        while (gained < gap && open.Count > 0)
        {
            price.Clear();
            foreach (var s in open) price.Add(WinsShort(Roster, s.Cost, total) / s.Gain);
            int best = 0;
            for (int i = 1; i < open.Count; i++)
            {
                int byPrice = price[i].CompareTo(price[best]);
                if (byPrice < 0 || (byPrice == 0 && AtEqualPrice(open[i], open[best]) < 0)) best = i;
            }
            var step = open[best];
            open.RemoveAt(best);
            count++;
            gained += step.Gain;
            for (int m = 0; m < total.Length; m++) total[m] += step.Cost[m];
            // A success at +24 or below clears the upgrade: the next level needs one again.
            if (step.Kind == StepKind.Gear && step.From + 1 < GameManager.MAX_GEAR_LEVEL) open.Add(GearStep(Roster, step.Index, step.From + 1, upgraded: false));
        }
        return new PlanToward(target, count, gained, total, gained >= gap);
    }
}
