namespace Whetstone;

/// <summary>The records of one subclass, or of the whole roster added up, as the records panel shows them.</summary>
public sealed class RecordSummary
{
    private readonly long[] attemptsAt = new long[GameManager.HONING_LEVELS];
    private readonly long[] successesAt = new long[GameManager.HONING_LEVELS];
    private readonly long[] spent = new long[Materials.Count];
    private readonly bool[] spentAtCeiling = new bool[Materials.Count];

    private RecordSummary() { }

    public long Attempts { get; private set; }
    public long Successes { get; private set; }
    public long Failures => Attempts - Successes;
    public long Special { get; private set; }
    public long Upgrades { get; private set; }
    public long FacetAttempts { get; private set; }
    public long FacetSuccesses { get; private set; }
    public long StoneResets { get; private set; }
    public long BossWins { get; private set; }
    public long BossLosses { get; private set; }

    /// <summary>Attempts rolled against the rate table at a level (special material's certain ones are not among them).</summary>
    public long AttemptsAt(int level) => attemptsAt[level];
    public long SuccessesAt(int level) => successesAt[level];

    /// <summary>What a player of average luck would have won: the sum of the rates of the attempts made.</summary>
    public double ExpectedSuccesses
    {
        get
        {
            double sum = Special;
            for (int l = 0; l < GameManager.HONING_LEVELS; l++) sum += attemptsAt[l] * GameManager.RateAtLevel(l) / 100.0;
            return sum;
        }
    }

    public long Spent(Material m) => spent[(int)m];

    /// <summary>True when a subclass's count of this material stopped at the largest number a record holds.</summary>
    public bool SpentAtCeiling(Material m) => spentAtCeiling[(int)m];

    public static RecordSummary Of(GameManager gm, int subClass) => Sum(gm, subClass, subClass);

    public static RecordSummary Roster(GameManager gm) => Sum(gm, 0, GameManager.NUM_CLASS - 1);

    private static RecordSummary Sum(GameManager gm, int first, int last)
    {
        var r = new RecordSummary();
        for (int c = first; c <= last; c++)
        {
            r.Attempts += gm.recordHoningAttempts[c];
            r.Successes += gm.recordHoningSuccesses[c];
            r.Special += gm.recordHoningSpecial[c];
            r.Upgrades += gm.recordUpgrades[c];
            r.FacetAttempts += gm.recordFacetAttempts[c];
            r.FacetSuccesses += gm.recordFacetSuccesses[c];
            r.StoneResets += gm.recordStoneResets[c];
            r.BossWins += gm.recordBossWins[c];
            r.BossLosses += gm.recordBossLosses[c];
            for (int l = 0; l < GameManager.HONING_LEVELS; l++)
            {
                r.attemptsAt[l] += gm.recordHoningAttemptsAt[c, l];
                r.successesAt[l] += gm.recordHoningSuccessesAt[c, l];
            }
            foreach (var m in Materials.All)
            {
                int v = m.Spent(gm)[c];
                r.spent[m.Index] += v;
                if (v == int.MaxValue) r.spentAtCeiling[m.Index] = true;
            }
        }
        return r;
    }
}
