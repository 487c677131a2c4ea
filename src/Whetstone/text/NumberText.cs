using System.Globalization;

namespace Whetstone.Text;

/// <summary>
/// How the game's own texts write numbers, the same in both languages: whole amounts with a comma between digit
/// groups (19,857), measured ones to one decimal, chances in percent. The rules' own labels keep theirs (the
/// cost panel's plain decimal); everything our phrases and views write comes through here.
/// </summary>
public static class NumberText
{
    private static readonly CultureInfo Invariant = CultureInfo.InvariantCulture;

    public static string Grouped(long n) => n.ToString("N0", Invariant);

    /// <summary>An expected amount, rounded to a whole one.</summary>
    public static string Grouped(double amount) => Math.Round(amount).ToString("N0", Invariant);

    /// <summary>Expected attempts, a luck figure: one decimal, grouped.</summary>
    public static string OneDecimal(double value) => value.ToString("#,##0.0", Invariant);

    /// <summary>Seconds of a fastest win: two decimals.</summary>
    public static string TwoDecimals(double value) => value.ToString("#,##0.00", Invariant);

    /// <summary>One decimal; a chance that is neither certain nor impossible never reads 0 % or 100 %.</summary>
    public static string Percent(double chance)
    {
        if (chance <= 0) return "0%";
        if (chance >= 1) return "100%";
        if (chance < 0.0005) return "<0.1%";
        if (chance > 0.9995) return ">99.9%";
        return (chance * 100).ToString("0.#", Invariant) + "%";
    }

    /// <summary>What a phrase's hole shows for a value: whole numbers grouped, the rest as they format themselves.</summary>
    public static object ForPhrase(object value) => value switch
    {
        int n => Grouped(n),
        long n => Grouped(n),
        _ => value,
    };
}
