namespace Whetstone;

/// <summary>
/// One way to raise the raid item level: a piece's next level, or a stone faceted to its last slot. Its gain
/// and its costs are expectations, worked out exactly. Its price is the wins it still needs per point gained,
/// once what the subclass holds is spent; its worth, that of its whole cost per point, orders equal prices.
/// </summary>
/// <param name="Index">The gear piece or stone.</param>
/// <param name="From">The piece's level now; for a stone, the slots it has left.</param>
/// <param name="Upgrade">The piece must be upgraded first (its upgrade is among the costs).</param>
/// <param name="NextRow">For a stone, the row to facet next (0..2); -1 for a piece.</param>
public sealed record NextStep(StepKind Kind, int Index, int From, bool Upgrade, int NextRow, double Gain, double[] Cost, double Price,
    double Worth)
{
    public double CostOf(Material m) => Cost[(int)m];
}
