using System.Globalization;

namespace Whetstone;

/// <summary>How the readiness and the plan write their numbers.</summary>
public static class ReadinessFormat
{
    public static string Count(long n) => n.ToString("N0", CultureInfo.InvariantCulture);

    /// <summary>Taps a second, to one decimal; whole from a hundred, where a tenth says nothing.</summary>
    public static string Pace(double perSecond) =>
        perSecond < 100 ? perSecond.ToString("0.0", CultureInfo.InvariantCulture) : Math.Round(perSecond).ToString("N0", CultureInfo.InvariantCulture);

    /// <summary>A raid item level: in full up to 999,999, then in millions or billions.</summary>
    public static string Level(long level) => level < 1_000_000 ? Count(level) : Amount(level);

    public static string Seconds(float seconds) => seconds.ToString("0.#", CultureInfo.InvariantCulture);

    /// <summary>An expected amount: whole below a million, then millions and billions to three figures.</summary>
    public static string Amount(double amount)
    {
        double a = Math.Round(amount);
        if (a < 1e6) return a.ToString("N0", CultureInfo.InvariantCulture);
        if (a < 1e9) return (a / 1e6).ToString(a < 1e7 ? "0.00" : a < 1e8 ? "0.0" : "0", CultureInfo.InvariantCulture) + "M";
        return (a / 1e9).ToString(a < 1e10 ? "0.00" : a < 1e11 ? "0.0" : "0", CultureInfo.InvariantCulture) + "B";
    }

    /// <summary>An expected gain: one decimal while small, whole from a hundred, short from a million.</summary>
    public static string Gain(double gain) =>
        "+" + (gain < 100 ? gain.ToString("0.0", CultureInfo.InvariantCulture) : Amount(gain));
}
