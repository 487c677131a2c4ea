namespace Whetstone;

/// <summary>
/// How close a boss is: the taps it takes at a damage, the pace those ask over its time limit, and the
/// player's pace beside them. At a pace of p taps a second the player makes floor(p x limit) taps in time,
/// so the boss falls when its health over the damage, rounded up, is no more than that; and the least
/// raid item level that does it is the health over those taps, rounded up.
/// </summary>
public readonly record struct Readiness(long Health, float TimeLimit, long Damage, int PaceHundredths, bool PaceIsGuess)
{
    /// <summary>The highest raid item level a roster can reach: every piece at +25 and every stone perfect.</summary>
    public const long HighestRaidItemLevel = 1_021_489_414;

    public long TapsNeeded => CeilingOf(Health, Math.Max(1, Damage));

    /// <summary>Taps a second the boss asks for.</summary>
    public double PaceAsked => TapsNeeded / (double)TimeLimit;

    /// <summary>Taps the player makes within the limit at their pace; at least one.</summary>
    public long TapsAtPace => Math.Max(1, (long)Math.Floor(PaceHundredths * (double)TimeLimit / 100.0));

    public bool WithinPace => TapsNeeded <= TapsAtPace;

    /// <summary>The least raid item level that wins at the player's pace.</summary>
    public long ItemLevelNeeded => CeilingOf(Health, TapsAtPace);

    /// <summary>No roster reaches the level this boss needs at this pace.</summary>
    public bool BeyondAnyRoster => ItemLevelNeeded > HighestRaidItemLevel;

    /// <summary>Boss b of the game's tables at a damage, against the roster's best pace (or the guess before any).</summary>
    public static Readiness Of(GameManager gm, int boss, long damage)
    {
        int best = gm.BestTapPace;
        return new Readiness(BossHealth(gm, boss), gm.bossTime[boss], damage, best > 0 ? best : TapPace.GuessHundredths, best == 0);
    }

    /// <summary>All the health of a boss: its bars times the health of one. Past int from boss 20 on.</summary>
    public static long BossHealth(GameManager gm, int boss) => (long)gm.bossMaxHp[boss] * gm.bossMaxHpMultiplier[boss];

    private static long CeilingOf(long a, long b) => (a + b - 1) / b;
}
