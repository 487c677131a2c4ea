namespace Whetstone;

/// <summary>
/// What a lost fight teaches: the taps made, their pace over the seconds the clock ran, and the raid item
/// level at which those same taps would have emptied every bar.
/// </summary>
public readonly record struct LossLesson(long Health, int Taps, float Seconds)
{
    /// <summary>Taps a second; 0 when the clock never ran.</summary>
    public double Pace => Seconds > 0f ? Taps / (double)Seconds : 0;

    /// <summary>The least damage a tap needed for these taps to win; null when no tap was made.</summary>
    public long? ItemLevelThatWins => Taps > 0 ? (Health + Taps - 1) / Taps : null;

    public static LossLesson Of(GameManager gm, int boss) => new(Readiness.BossHealth(gm, boss), gm.bossTaps, gm.bossTimer);
}
