/*
 * Checks how a machine's culture or a language option becomes one of the game's language numbers.
 * FromCulture turns a culture into a device number, which the platform hands to the game; on a
 * first start the game narrows that number to Korean or English. FromOption is a separate and
 * stricter path that takes only the two languages the game speaks.
 */
using System.Globalization;
using Whetstone.Platform;
using Whetstone.Platform.Headless;
using Whetstone.Text;

namespace Whetstone.Tests;

public class DeviceLanguageTests
{
    [Theory]
    [InlineData("en", LanguageCodes.English)]
    [InlineData("en-US", LanguageCodes.English)]
    [InlineData("en-GB", LanguageCodes.English)]
    [InlineData("ko", LanguageCodes.Korean)]
    [InlineData("ko-KR", LanguageCodes.Korean)]
    [InlineData("fi-FI", DeviceLanguages.Unknown)]
    [InlineData("", DeviceLanguages.Unknown)]
    public void CulturesMapByTheirLanguage(string culture, int expected) =>
        Assert.Equal(expected, DeviceLanguages.FromCulture(CultureInfo.GetCultureInfo(culture)));

    [Theory]
    [InlineData("fr-FR")]
    [InlineData("ja-JP")]
    [InlineData("zh-Hans")]
    [InlineData("zh-TW")]
    [InlineData("de-CH")]
    public void OtherKnownLanguagesGetTheirOwnNumber(string culture)
    {
        // Only the difference from these three numbers is checked here; that the numbers also
        // differ from each other is the job of NoTwoLanguagesShareANumber.
        int n = DeviceLanguages.FromCulture(CultureInfo.GetCultureInfo(culture));
        Assert.NotEqual(LanguageCodes.English, n);
        Assert.NotEqual(LanguageCodes.Korean, n);
        Assert.NotEqual(DeviceLanguages.Unknown, n);
    }

    [Fact]
    public void NoTwoLanguagesShareANumber()
    {
        // Unknown is added to the table's values so that a language given the same number as
        // Unknown also counts as a duplicate.
        var numbers = DeviceLanguages.Numbers.Values.Append(DeviceLanguages.Unknown).ToArray();
        Assert.Equal(numbers.Length, numbers.Distinct().Count());
        Assert.Equal(LanguageCodes.English, DeviceLanguages.Numbers["en"]);
        Assert.Equal(LanguageCodes.Korean, DeviceLanguages.Numbers["ko"]);
    }

    [Theory]
    [InlineData("ko-KR", LanguageCodes.Korean)]
    [InlineData("en-US", LanguageCodes.English)]
    [InlineData("fr-FR", LanguageCodes.English)]
    [InlineData("fi-FI", LanguageCodes.English)]
    public void AFirstStartSpeaksKoreanOnlyOnAKoreanMachine(string culture, int expected)
    {
        // The store is empty, so the device number decides the language. French has a number of
        // its own and Finnish maps to Unknown, yet both must end as English.
        int device = DeviceLanguages.FromCulture(CultureInfo.GetCultureInfo(culture));
        var game = new HeadlessGame(platform: new HeadlessPlatform { DeviceLanguage = device });
        Assert.Equal(expected, game.Game.language);
    }

    /// <summary>
    /// Case is ignored ("KO") but spaces are not trimmed (" en"), and neither a longer name nor a
    /// number is taken. Null gives null and does not throw, so a caller can pass on an option that
    /// was not given.
    /// </summary>
    [Theory]
    [InlineData("en", LanguageCodes.English)]
    [InlineData("ko", LanguageCodes.Korean)]
    [InlineData("KO", LanguageCodes.Korean)]
    [InlineData("kr", null)]
    [InlineData("english", null)]
    [InlineData(" en", null)]
    [InlineData("10", null)]
    [InlineData("", null)]
    [InlineData(null, null)]
    public void LangOptionAcceptsOnlyEnAndKo(string? value, int? expected) =>
        Assert.Equal(expected, DeviceLanguages.FromOption(value));
}
