namespace Whetstone;

/// <summary>
/// The odds of a honing road, worked out exactly from the rate table: every attempt at level l succeeds with
/// the table's rate and costs (l + 1) units of each material, a failure keeps the upgrade, and every level
/// gained below the top needs a fresh upgrade. The attempts made at each level are independent geometric
/// counts, so the units spent are one weighted sum of them, whose distribution a small dynamic programme gives.
/// </summary>
public sealed class HoningOdds
{
    /// <summary>How much of the distribution may be left unsummed: well below anything the panel shows.</summary>
    public const double Tolerance = 1e-10;

    // Far beyond where the tail bound of the slowest level (1 %) falls below the tolerance; a guard, never reached.
    private const long MaxExcess = 4_000_000;

    private readonly double[] expectedCost = new double[Materials.Count];
    private readonly long[] specialCost = new long[Materials.Count];

    private HoningOdds(HoningRoad road) => Road = road;

    public HoningRoad Road { get; }
    public int From => Road.From;
    public int Target => Road.Target;

    /// <summary>Chance in percent that the next attempt succeeds without special material.</summary>
    public int RateNow => GameManager.RateAtLevel(From);

    public double AttemptsToNext => 100.0 / RateNow;
    public double AttemptsToTarget { get; private set; }

    /// <summary>With special material every attempt succeeds, one advertisement each: one per level.</summary>
    public int AdsWithSpecial => Target - From;

    /// <summary>Expected amount of a material the honing attempts to the target spend.</summary>
    public double ExpectedCost(Material m) => expectedCost[(int)m];

    /// <summary>What the attempts spend when every one is made with special material.</summary>
    public long SpecialCost(Material m) => specialCost[(int)m];

    /// <summary>The upgrades on the road, the same with or without special material.</summary>
    public long UpgradeShards { get; private set; }
    public long UpgradeShillings => HoningRoad.ShillingPerUpgradeShard * UpgradeShards;

    /// <summary>Chance that what the subclass holds now carries the piece to the target without special material.</summary>
    public double ChanceEnough { get; private set; }

    public bool EnoughWithSpecial { get; private set; }

    public static HoningOdds Compute(HoningRoad road)
    {
        if (road.From < 0 || road.Target > GameManager.MAX_GEAR_LEVEL || road.Target <= road.From)
            throw new ArgumentOutOfRangeException(nameof(road), $"a road from +{road.From} to +{road.Target}");
        var odds = new HoningOdds(road);
        int levels = road.Target - road.From;
        var weights = new int[levels];
        var chances = new double[levels];
        long minUnits = 0, upgradeUnits = 0;
        double expectedUnits = 0, attempts = 0;
        for (int i = 0; i < levels; i++)
        {
            int level = road.From + i;
            int rate = GameManager.RateAtLevel(level);
            weights[i] = level + 1;
            chances[i] = rate / 100.0;
            minUnits += level + 1;
            expectedUnits += (level + 1) * 100.0 / rate;
            attempts += 100.0 / rate;
            if (i > 0 || !road.Upgraded) upgradeUnits += level + 1;
        }
        odds.AttemptsToTarget = attempts;
        odds.UpgradeShards = road.UpgradeShardUnit * upgradeUnits;

        // Every material runs out at its own number of units; the road ends at the first to run out.
        long budget = long.MaxValue;
        foreach (var m in road.HonedWith)
        {
            long unit = road.UnitCost[m.Index];
            odds.expectedCost[m.Index] = unit * expectedUnits;
            odds.specialCost[m.Index] = unit * minUnits;
            long left = road.Held[m.Index] - odds.UpgradeSpend(m.Material);
            budget = Math.Min(budget, left < 0 ? -1 : left / unit);
        }
        odds.EnoughWithSpecial = budget >= minUnits;
        odds.ChanceEnough = budget < minUnits ? 0 : ChanceOfExcessAtMost(weights, chances, budget - minUnits);
        return odds;
    }

    /// <summary>What the upgrades on the road take of a material: shards and shilling, nothing else.</summary>
    public long UpgradeSpend(Material m) => m switch
    {
        Material.Shard => UpgradeShards,
        Material.Shilling => UpgradeShillings,
        _ => 0,
    };

    /// <summary>
    /// P(sum of weight[i] x F[i] &lt;= budget), each F[i] the failures before the first success at chance[i].
    /// Past the point where a Chernoff bound puts the rest of the distribution under <see cref="Tolerance"/>,
    /// that bound answers. Below it, the distribution itself is built level by level in one array: adding a
    /// level of weight w and chance p turns the distribution f into g[x] = p f[x] + (1 - p) g[x - w], which
    /// a single pass upward computes in place.
    /// </summary>
    internal static double ChanceOfExcessAtMost(int[] weights, double[] chances, long budget)
    {
        if (budget < 0) return 0;
        var (w, p) = Uncertain(weights, chances);
        if (w.Length == 0) return 1;
        double tail = TailBound(w, p, budget);
        if (tail <= Tolerance) return 1 - tail;
        return Summed(w, p, (int)Math.Min(budget, MaxExcess));
    }

    /// <summary>P(sum &lt;= last), from the distribution itself; the levels given are the uncertain ones.</summary>
    internal static double Summed(int[] w, double[] p, int last)
    {
        var pool = System.Buffers.ArrayPool<double>.Shared;
        var a = pool.Rent(last + 1);
        try
        {
            Array.Clear(a, 0, last + 1);
            a[0] = 1;
            for (int i = 0; i < w.Length; i++)
            {
                double pi = p[i], qi = 1 - p[i];
                int wi = w[i];
                int x = 0;
                for (; x <= last && x < wi; x++) a[x] *= pi;
                for (; x <= last; x++) a[x] = pi * a[x] + qi * a[x - wi];
            }
            // Compensated sum: a hundred thousand small terms must still add up to within the tolerance.
            double sum = 0, carry = 0;
            for (int x = 0; x <= last; x++)
            {
                double y = a[x] - carry;
                double t = sum + y;
                carry = t - sum - y;
                sum = t;
            }
            return Math.Min(1, sum);
        }
        finally
        {
            pool.Return(a);
        }
    }

    // Levels that always succeed add nothing to the distribution.
    private static (int[] Weights, double[] Chances) Uncertain(int[] weights, double[] chances)
    {
        var w = new List<int>();
        var p = new List<double>();
        for (int i = 0; i < weights.Length; i++)
        {
            if (chances[i] >= 1) continue;
            w.Add(weights[i]);
            p.Add(chances[i]);
        }
        return (w.ToArray(), p.ToArray());
    }

    /// <summary>
    /// An upper bound on P(sum &gt; budget): for any t below the smallest -ln(1 - p)/w, the moment generating
    /// function gives P(sum &gt;= x) &lt;= exp(sum of ln(p / (1 - (1 - p) e^(t w))) - t x). A few t are tried.
    /// </summary>
    internal static double TailBound(int[] w, double[] p, long budget)
    {
        double limit = double.MaxValue;
        for (int i = 0; i < w.Length; i++) limit = Math.Min(limit, -Math.Log(1 - p[i]) / w[i]);
        double best = 1;
        foreach (double share in ChernoffShares)
        {
            double t = share * limit, log = 0;
            for (int i = 0; i < w.Length; i++) log += Math.Log(p[i] / (1 - (1 - p[i]) * Math.Exp(t * w[i])));
            // The sum is whole: "more than the budget" is "at least the budget + 1".
            best = Math.Min(best, Math.Exp(log - t * (budget + 1)));
        }
        return best;
    }

    private static readonly double[] ChernoffShares = [0.5, 0.7, 0.8, 0.9, 0.95];
}
