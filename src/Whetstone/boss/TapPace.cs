namespace Whetstone;

/// <summary>
/// A pace of tapping, kept in hundredths of a tap a second so that it saves as a whole number.
/// A fight's pace is its taps over the seconds its clock ran; only a fight of a few taps or more says
/// anything about the player's hand.
/// </summary>
public static class TapPace
{
    /// <summary>What the game assumes before any fight has counted: six taps a second, a guess.</summary>
    public const int GuessHundredths = 600;

    /// <summary>Fewer taps than this say too little: one quick tap at the start would read as a great pace.</summary>
    public const int FewestTaps = 5;

    /// <summary>A thousand taps a second: far past any hand, so a stray clock can never save more.</summary>
    public const int MostHundredths = 100_000;

    /// <summary>The pace of a fight in hundredths, rounded down; null when the fight says nothing about it.</summary>
    public static int? OfFight(int taps, float seconds)
    {
        if (taps < FewestTaps || !(seconds > 0f)) return null;
        double hundredths = Math.Floor(taps * 100.0 / seconds);
        return (int)Math.Min(MostHundredths, hundredths);
    }

    /// <summary>The best of several paces; 0 when none has been set.</summary>
    public static int Best(IEnumerable<int> paces)
    {
        int best = 0;
        foreach (int p in paces) best = Math.Max(best, p);
        return best;
    }

    public static double PerSecond(int hundredths) => hundredths / 100.0;
}
