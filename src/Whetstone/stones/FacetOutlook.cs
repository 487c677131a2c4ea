namespace Whetstone;

/// <summary>
/// What faceting a stone to its last slot gives on average, when each facet goes to the row that makes the
/// stone's final s0 x s1 x f2 largest on average. A stone's state is, per row, the slots used and the good
/// outcomes among them, and its success rate; the best choice and its value depend on nothing else, so one
/// table over every state serves every stone of every subclass. It is built once, on first use, from the
/// full stones back to the empty ones: a state's value is the best row's chance-weighted value of the two
/// states it leads to.
/// </summary>
public static class FacetOutlook
{
    public const int Rows = GameManager.ABILITY_ROWS;
    public const int Slots = GameManager.FACET_SLOTS;

    /// <summary>Rates a stone can hold: 25, 35, ..., 75.</summary>
    public const int RateSteps = (GameManager.FRESH_STONE_RATE - GameManager.STONE_RATE_FLOOR) / GameManager.STONE_RATE_STEP + 1;

    // (used, good) with good <= used <= 10, numbered used * (used + 1) / 2 + good.
    private const int RowStates = (Slots + 1) * (Slots + 2) / 2;

    // Two choices closer than this are the same choice; the lower row is taken, so the choice never hangs on rounding.
    internal const double Tie = 1e-12;

    private static readonly Lazy<double[]> Values = new(BuildValues);
    private static readonly Lazy<double[]> PerfectChances = new(BuildPerfect);

    /// <summary>One row as it stands: slots that can still be faceted are <c>10 - Used</c>; <c>Good</c> counts its good outcomes.</summary>
    public readonly record struct RowState(int Used, int Good);

    /// <summary>A stone's expected final s0 x s1 x f2 and its chance of ending perfect, under the best choice of rows.</summary>
    public readonly record struct Outlook(double Product, double Perfect, int NextRow);

    /// <summary>Whether the table has been built (the first use pays for it).</summary>
    public static bool Built => Values.IsValueCreated;

    /// <summary>Builds the table now, so that no later first use pays for it; safe on any thread.</summary>
    public static void Prepare() => _ = PerfectChances.Value;

    public static Outlook Of(RowState r0, RowState r1, RowState r2, int rate)
    {
        int ri = RateIndex(rate);
        var v = Values.Value;
        double product = v[Index(r0, r1, r2, ri)];
        double chance = r0.Good == r0.Used && r1.Good == r1.Used && r2.Good == r2.Used
            ? PerfectChances.Value[GoodIndex(r0.Used, r1.Used, r2.Used, ri)] : 0;
        return new Outlook(product, chance, BestRow(v, r0, r1, r2, ri).Row);
    }

    /// <summary>
    /// A row of a stone's slots read as the facet button sees it: once the last slot is used nothing more can be
    /// faceted there; before that every empty slot still can. Good outcomes are successes on rows 0 and 1 and
    /// failures on the reduction row.
    /// </summary>
    public static RowState ReadRow(int[,,,] facets, int c, int s, int row)
    {
        int empty = 0, good = 0;
        for (int l = 0; l < Slots; l++)
        {
            int v = facets[c, s, row, l];
            if (v == 0) empty++;
            else if (v == (row == GameManager.REDUCTION_ROW ? 2 : 1)) good++;
        }
        int used = facets[c, s, row, Slots - 1] != 0 ? Slots : Slots - empty;
        return new RowState(used, good);
    }

    /// <summary>A rate the walk can hold: 25..75 in tens; anything else reads as the nearest such rate.</summary>
    public static int RateIndex(int rate) =>
        Math.Clamp((rate - GameManager.STONE_RATE_FLOOR + GameManager.STONE_RATE_STEP / 2) / GameManager.STONE_RATE_STEP, 0, RateSteps - 1);

    /// <summary>The chance of success, 0..1, at a rate step.</summary>
    private static double ChanceAt(int ri) => (GameManager.STONE_RATE_FLOOR + GameManager.STONE_RATE_STEP * ri) / 100.0;

    private static int RowIndex(RowState r) => r.Used * (r.Used + 1) / 2 + r.Good;

    private static int Index(RowState r0, RowState r1, RowState r2, int ri) =>
        ((RowIndex(r0) * RowStates + RowIndex(r1)) * RowStates + RowIndex(r2)) * RateSteps + ri;

    private static int GoodIndex(int u0, int u1, int u2, int ri) => (((u0 * (Slots + 1)) + u1) * (Slots + 1) + u2) * RateSteps + ri;

    /// <summary>The row whose facet gives the most on average, and that average; row -1 for a finished stone.</summary>
    private static (int Row, double Value) BestRow(double[] v, RowState r0, RowState r1, RowState r2, int ri)
    {
        int bestRow = -1;
        double best = double.NegativeInfinity;
        for (int row = 0; row < Rows; row++)
        {
            var r = row == 0 ? r0 : row == 1 ? r1 : r2;
            if (r.Used >= Slots) continue;
            double value = Facet(v, r0, r1, r2, ri, row);
            if (value > best + Tie)
            {
                best = value;
                bestRow = row;
            }
        }
        return bestRow < 0 ? (-1, r0.Good * r1.Good * (double)r2.Good) : (bestRow, best);
    }

    /// <summary>The average value after one facet on a row: a success lowers the rate a step, a failure raises it.</summary>
    private static double Facet(double[] v, RowState r0, RowState r1, RowState r2, int ri, int row)
    {
        double p = ChanceAt(ri);
        int down = Math.Max(0, ri - 1), up = Math.Min(RateSteps - 1, ri + 1);
        // On rows 0 and 1 a success is the good outcome; on the reduction row, a failure.
        bool successIsGood = row != GameManager.REDUCTION_ROW;
        var (onSuccess, onFailure) = (Next(r0, r1, r2, row, successIsGood), Next(r0, r1, r2, row, !successIsGood));
        return p * v[Index(onSuccess.A, onSuccess.B, onSuccess.C, down)] + (1 - p) * v[Index(onFailure.A, onFailure.B, onFailure.C, up)];
    }

    private static (RowState A, RowState B, RowState C) Next(RowState r0, RowState r1, RowState r2, int row, bool good)
    {
        RowState Step(RowState r) => new(r.Used + 1, r.Good + (good ? 1 : 0));
        return row switch
        {
            0 => (Step(r0), r1, r2),
            1 => (r0, Step(r1), r2),
            _ => (r0, r1, Step(r2)),
        };
    }

    // Steps through the table: one more slot used on a row (and one more good outcome), one rate step.
    private const int Stride2 = RateSteps, Stride1 = RowStates * Stride2, Stride0 = RowStates * Stride1;

    internal static double[] BuildValues()
    {
        var v = new double[RowStates * Stride0];
        // Chances of success by rate step, and where a success or a failure takes the rate.
        var p = new double[RateSteps];
        var down = new int[RateSteps];
        var up = new int[RateSteps];
        for (int ri = 0; ri < RateSteps; ri++)
        {
            p[ri] = ChanceAt(ri);
            down[ri] = Math.Max(0, ri - 1) - ri;
            up[ri] = Math.Min(RateSteps - 1, ri + 1) - ri;
        }
        // Every state leads only to states with one more slot used, which an earlier pass of these loops filled.
        for (int u0 = Slots; u0 >= 0; u0--)
            for (int u1 = Slots; u1 >= 0; u1--)
                for (int u2 = Slots; u2 >= 0; u2--)
                    for (int g0 = 0; g0 <= u0; g0++)
                        for (int g1 = 0; g1 <= u1; g1++)
                            for (int g2 = 0; g2 <= u2; g2++)
                            {
                                int at = (((u0 * (u0 + 1) / 2 + g0) * RowStates + u1 * (u1 + 1) / 2 + g1) * RowStates + u2 * (u2 + 1) / 2 + g2) * RateSteps;
                                if (u0 == Slots && u1 == Slots && u2 == Slots)
                                {
                                    double product = g0 * g1 * (double)g2;
                                    for (int ri = 0; ri < RateSteps; ri++) v[at + ri] = product;
                                    continue;
                                }
                                // From (used, good) one more slot: good gives (used + 1, good + 1), bad (used + 1, good).
                                int bad0 = (u0 + 1) * Stride0, good0 = bad0 + Stride0;
                                int bad1 = (u1 + 1) * Stride1, good1 = bad1 + Stride1;
                                int bad2 = (u2 + 1) * Stride2, good2 = bad2 + Stride2;
                                for (int ri = 0; ri < RateSteps; ri++)
                                {
                                    int i = at + ri;
                                    double pi = p[ri], qi = 1 - pi;
                                    int d = down[ri], w = up[ri];
                                    double best = double.NegativeInfinity;
                                    // Rows 0 and 1: a success is good. The reduction row: a failure is.
                                    if (u0 < Slots) best = pi * v[i + good0 + d] + qi * v[i + bad0 + w];
                                    if (u1 < Slots) best = Math.Max(best, pi * v[i + good1 + d] + qi * v[i + bad1 + w]);
                                    if (u2 < Slots) best = Math.Max(best, pi * v[i + bad2 + d] + qi * v[i + good2 + w]);
                                    v[i] = best;
                                }
                            }
        return v;
    }

    /// <summary>Only a stone with no bad outcome yet can end perfect; it follows the same choice of rows.</summary>
    private static double[] BuildPerfect()
    {
        var v = Values.Value;
        var chance = new double[(Slots + 1) * (Slots + 1) * (Slots + 1) * RateSteps];
        for (int u0 = Slots; u0 >= 0; u0--)
            for (int u1 = Slots; u1 >= 0; u1--)
                for (int u2 = Slots; u2 >= 0; u2--)
                    for (int ri = 0; ri < RateSteps; ri++)
                    {
                        RowState r0 = new(u0, u0), r1 = new(u1, u1), r2 = new(u2, u2);
                        int row = BestRow(v, r0, r1, r2, ri).Row;
                        if (row < 0)
                        {
                            chance[GoodIndex(u0, u1, u2, ri)] = 1;
                            continue;
                        }
                        double p = ChanceAt(ri);
                        double good = row == 2 ? 1 - p : p;
                        int next = row == 2 ? Math.Min(RateSteps - 1, ri + 1) : Math.Max(0, ri - 1);
                        int a = u0 + (row == 0 ? 1 : 0), b = u1 + (row == 1 ? 1 : 0), d = u2 + (row == 2 ? 1 : 0);
                        chance[GoodIndex(u0, u1, u2, ri)] = good * chance[GoodIndex(a, b, d, next)];
                    }
        return chance;
    }
}
