using System.Globalization;
using Whetstone.Platform;

namespace Whetstone.Text;

/// <summary>
/// The platform language number of the machine's culture. Only English (10) and Korean (23) mean
/// anything to the game; every other language still gets a number of its own so that a first start
/// on, say, a French machine is told apart from an English one, and falls back to English.
/// </summary>
public static class DeviceLanguages
{
    /// <summary>Any language not in the table below, and the invariant culture.</summary>
    public const int Unknown = 99;

    // Keyed by ISO 639-1 code. The numbers are ours; 10 and 23 are kept for English and Korean.
    private static readonly Dictionary<string, int> ByCode = new(StringComparer.OrdinalIgnoreCase)
    {
        ["en"] = LanguageCodes.English,
        ["ko"] = LanguageCodes.Korean,
        ["ja"] = 51,
        ["zh"] = 52,
        ["fr"] = 53,
        ["de"] = 54,
        ["es"] = 55,
        ["pt"] = 56,
        ["it"] = 57,
        ["ru"] = 58,
        ["nl"] = 59,
        ["pl"] = 60,
        ["tr"] = 61,
        ["ar"] = 62,
        ["hi"] = 63,
        ["th"] = 64,
        ["vi"] = 65,
        ["id"] = 66,
        ["sv"] = 67,
        ["uk"] = 68,
        ["cs"] = 69,
        ["el"] = 70,
    };

    /// <summary>The whole table, for checks that no two languages share a number.</summary>
    internal static IReadOnlyDictionary<string, int> Numbers => ByCode;

    /// <summary>The language number of a culture, by its two-letter ISO language name.</summary>
    public static int FromCulture(CultureInfo culture)
    {
        ArgumentNullException.ThrowIfNull(culture);
        return ByCode.TryGetValue(culture.TwoLetterISOLanguageName, out var n) ? n : Unknown;
    }

    /// <summary>The language number of the user's interface culture.</summary>
    public static int FromCurrentCulture() => FromCulture(CultureInfo.CurrentUICulture);

    /// <summary>The value of a <c>--lang</c> option: "en" gives 10, "ko" gives 23, anything else null.</summary>
    public static int? FromOption(string? value)
    {
        if (string.Equals(value, "en", StringComparison.OrdinalIgnoreCase)) return LanguageCodes.English;
        if (string.Equals(value, "ko", StringComparison.OrdinalIgnoreCase)) return LanguageCodes.Korean;
        return null;
    }
}
