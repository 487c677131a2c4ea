namespace Whetstone;

/// <summary>
/// What the fight that just ended came to, worked out from the fight's own state as it was left: health
/// dealt against the boss's whole health, time used against its limit, the boss's fastest win. Reads only.
/// </summary>
public readonly record struct FightSummary(long Dealt, long Total, float Used, float Limit, float Fastest, bool Won)
{
    public long Left => Total - Dealt;
    public float TimeLeft => MathF.Max(0f, Limit - Used);

    /// <summary>This win is the boss's fastest: the record holds its very time.</summary>
    public bool NewRecord => Won && Fastest > 0f && Fastest == Used;

    /// <summary>
    /// The share dealt in whole percent, rounded; a fight short of the whole never reads 100, and one that
    /// dealt anything never reads 0.
    /// </summary>
    public int SharePercent
    {
        get
        {
            if (Total <= 0) return 0;
            int p = (int)Math.Round(Dealt * 100.0 / Total, MidpointRounding.AwayFromZero);
            if (Dealt < Total) p = Math.Min(p, 99);
            if (Dealt > 0) p = Math.Max(p, 1);
            return p;
        }
    }

    /// <summary>The current subclass's fight, or null before one was fought.</summary>
    public static FightSummary? Of(GameManager gm)
    {
        if ((uint)gm.currentClass >= GameManager.NUM_CLASS || gm.bossStatus is not (GameManager.BOSS_WON or GameManager.BOSS_LOST)) return null;
        int b = gm.currentBossIndex[gm.currentClass];
        long bar = gm.bossMaxHp[b];
        long total = bar * gm.bossMaxHpMultiplier[b];
        bool won = gm.bossStatus == GameManager.BOSS_WON;
        long left = won ? 0 : Math.Max(0, gm.bossHpMultiplier - 1) * bar + gm.bossHp;
        float limit = gm.bossTime[b];
        // As the records count it: a win is never slower than the limit, nor quite instant.
        float used = won ? Math.Clamp(gm.bossTimer, 0.001f, limit) : limit;
        return new FightSummary(total - left, total, used, limit, gm.recordBossFastestWin[b], won);
    }
}
