namespace Whetstone;

/// <summary>What the road to a target takes: its steps, their expected gain and costs, and whether they get there.</summary>
public sealed record PlanToward(long Target, int Steps, double Gained, double[] Cost, bool Reaches)
{
    public double CostOf(Material m) => Cost[(int)m];
}
