namespace Whetstone;

/// <summary>One gear piece as the planner sees it: its level, whether it is upgraded, its weight and its unit costs.</summary>
/// <param name="UnitCost">What one honing at level 0 costs of each material (0 for the ones it does not use); level l costs l + 1 times that.</param>
/// <param name="UpgradeShardUnit">Shards of an upgrade at level 0; shilling is four times the shards.</param>
public sealed record PieceState(int Gear, int Level, bool Upgraded, int Weight, long[] UnitCost, long UpgradeShardUnit);

/// <summary>One ability stone as the planner sees it: its three rows, its rate and the shilling of one facet.</summary>
public sealed record StoneState(int Stone, FacetOutlook.RowState[] Rows, int Rate, int FacetCost)
{
    /// <summary>What the stone adds to its subclass's equipped item level now: 2^stone x s0 x s1 x f2.</summary>
    public long Term => (1L << Stone) * Rows[0].Good * Rows[1].Good * Rows[2].Good;

    public int SlotsLeft => 3 * FacetOutlook.Slots - Rows.Sum(r => r.Used);
}

/// <summary>
/// One subclass's pieces and stones, what it holds, the roster's sum of equipped item levels and this subclass's
/// perfect-stone multiplier (the raid item level is their product), and what each material is worth per unit,
/// for weighing costs in different materials against one another.
/// </summary>
public sealed record PlanRoster(IReadOnlyList<PieceState> Pieces, IReadOnlyList<StoneState> Stones, long[] Held, long RaidSum,
    int Multiplier, double[] Worth)
{
    public long RaidItemLevel => RaidSum * Multiplier;

    /// <summary>
    /// The current subclass as it is. Each material is worth one over what a win against the subclass's boss
    /// pays of it at the least: so a cost reads as the share of such wins it takes, whatever the material.
    /// </summary>
    public static PlanRoster Of(GameManager gm)
    {
        int c = gm.currentClass;
        var pieces = new PieceState[GameManager.NUM_GEAR];
        for (int g = 0; g < pieces.Length; g++)
        {
            var unit = new long[Materials.Count];
            foreach (var m in Materials.HonedWith(g)) unit[m.Index] = gm.HoningCostAt(m, c, g, 0);
            pieces[g] = new PieceState(g, gm.gearLevel[c, g], gm.gearUpgrade[c, g] != 0, GameManager.GearWeight(g), unit,
                gm.UpgradeShardCostAt(c, g, 0));
        }
        var stones = new StoneState[GameManager.NUM_ABILITY_STONE];
        for (int s = 0; s < stones.Length; s++)
        {
            var rows = new FacetOutlook.RowState[FacetOutlook.Rows];
            for (int r = 0; r < rows.Length; r++) rows[r] = FacetOutlook.ReadRow(gm.abilityStoneFacet, c, s, r);
            stones[s] = new StoneState(s, rows, gm.abilityStoneSuccessRate[c, s], GameManager.FacetCostOf(s));
        }
        var held = new long[Materials.Count];
        var worth = new double[Materials.Count];
        int boss = gm.currentBossIndex[c];
        foreach (var m in Materials.All)
        {
            held[m.Index] = m.Balance(gm)[c];
            worth[m.Index] = 1.0 / Math.Max(1, m.Reward(gm)[boss]);
        }
        long sum = 0;
        for (int k = 0; k < GameManager.NUM_CLASS; k++) sum += gm.EquippedItemLevel(k);
        return new PlanRoster(pieces, stones, held, sum, gm.PerfectStoneMultiplier(c), worth);
    }
}
