namespace Whetstone;

/// <summary>One ability stone as the planner sees it: its three rows, its rate and the shilling of one facet.</summary>
public sealed record StoneState(int Stone, FacetOutlook.RowState[] Rows, int Rate, int FacetCost)
{
    /// <summary>What the stone adds to its subclass's equipped item level now: 2^stone x s0 x s1 x f2.</summary>
    public long Term => (1L << Stone) * Rows[0].Good * Rows[1].Good * Rows[2].Good;

    public int SlotsLeft => FacetOutlook.Rows * FacetOutlook.Slots - Rows.Sum(r => r.Used);
}
