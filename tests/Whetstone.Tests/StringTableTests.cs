/*
 * Pins down the two-column string table and the button that switches between its columns. The
 * first class mostly reads a table built without a game and checks its shape, its enum keys and
 * the naming rules of its content rows. The second runs headless games on an in-memory settings
 * store and compares three things after a press: the language in the running game, the log of
 * writes and the stored entry. Settings a game should find at start-up must be in the store before
 * it starts.
 */
using System.Text.RegularExpressions;
using Whetstone.Platform;
using Whetstone.Platform.Headless;
using Whetstone.Text;
using Key = Whetstone.Text.StringManager.Key;

namespace Whetstone.Tests;

public class StringTableTests
{
    /// <summary>
    /// Rows 0 to 21, 51 to 93 and 104 to 136, which makes 98. The naming tests below cover just
    /// these rows, so a row inserted ahead of a range means moving its start here too.
    /// </summary>
    private static readonly (int First, int Count)[] ContentRanges = { (0, 22), (51, 43), (104, 33) };

    private static IEnumerable<int> ContentRows() =>
        ContentRanges.SelectMany(r => Enumerable.Range(r.First, r.Count));

    /// <summary>
    /// The table is filled by BuildTable, so that call has to come before text is read. No scene or
    /// language setting is involved.
    /// </summary>
    private static string[][] BuiltTable()
    {
        var sm = new StringManager();
        sm.BuildTable();
        return sm.text;
    }

    private static HeadlessGame GameIn(int language) =>
        new(platform: new HeadlessPlatform { DeviceLanguage = language });

    private static StringManager Strings(HeadlessGame game) => game.Scene.FindFirst<StringManager>()!;

    [Fact]
    public void EveryRowHoldsTwoCleanTexts()
    {
        var table = BuiltTable();
        Assert.Equal(145, table.Length);
        for (int row = 0; row < table.Length; row++)
        {
            Assert.Equal(2, table[row].Length);
            foreach (var s in table[row])
            {
                Assert.False(string.IsNullOrEmpty(s), $"row {row} has an empty text");
                Assert.True(s == s.Trim(), $"row {row}: '{s}' has a leading or trailing blank");
                // Trim looks at the ends only; this catches a doubled space between words.
                Assert.DoesNotContain("  ", s);
                // Only ordinary spaces: a no-break space would look right and wrap wrong.
                Assert.True(s.All(ch => ch == ' ' || !char.IsWhiteSpace(ch)), $"row {row}: '{s}' holds an odd blank");
            }
        }
    }

    [Fact]
    public void KeyValuesAreTheRowIndicesInOrder()
    {
        // GetValues sorts by value, so the order of declaration doesn't matter here. A gap or two
        // keys sharing a number breaks the 0 to 144 sequence, and a key would then read another
        // key's row.
        var values = Enum.GetValues<Key>().Select(k => (int)k).ToArray();
        Assert.Equal(Enumerable.Range(0, 145), values);
        Assert.Equal(145, Enum.GetNames<Key>().Distinct().Count());
    }

    public static TheoryData<Key, string, string> FixedTexts => new()
    {
        { Key.Level, "단계", "Level" },
        // The language button's rows are stored the other way round.
        { Key.Korean, "Korean", "한국어" },
        { Key.English, "English", "영어" },
        { Key.Language, "Language", "언어" },
        { Key.ChanceOfcracking, "균열 확률", "Chance of cracking" },
        { Key.RecommendedRaidItemLevel, "권장 레이드 아이템 레벨", "Rec. Raid Item Level" },
        { Key.ClickTheButtonToCheckHoningResults, "버튼을 클릭해 재련 결과를 확인하세요.", "Click the button to check Honing results." },
    };

    [Theory]
    [MemberData(nameof(FixedTexts))]
    public void GetTextReadsTheColumnOfTheCurrentLanguage(Key key, string korean, string english)
    {
        var game = GameIn(LanguageCodes.Korean);
        var sm = Strings(game);
        Assert.Equal(korean, sm.GetText(key));

        // The field is set directly and no frame is run: GetText looks up the language on each
        // call.
        game.Game.language = LanguageCodes.English;
        Assert.Equal(english, sm.GetText(key));

        // Anything but 10 reads column 0.
        game.Game.language = 5;
        Assert.Equal(korean, sm.GetText(key));
    }

    [Fact]
    public void ContentNamesAreUniquePerColumn()
    {
        var table = BuiltTable();
        var rows = ContentRows().ToArray();
        Assert.Equal(98, rows.Length);
        for (int column = 0; column < 2; column++)
        {
            // Names are compared across all three ranges together, but within one column, so a
            // name in one range may not reappear in another.
            var duplicates = rows.Select(r => table[r][column]).GroupBy(s => s).Where(g => g.Count() > 1).Select(g => g.Key);
            Assert.Empty(duplicates);
        }
    }

    [Fact]
    public void ContentNamesAreKoreanAndEnglish()
    {
        var table = BuiltTable();
        foreach (var row in ContentRows())
        {
            var (korean, english) = (table[row][0], table[row][1]);
            // Hangul and blanks only: catches placeholders ("보스3") and English left in the Korean column.
            Assert.Matches(@"^[\uAC00-\uD7A3 ]+$", korean);
            // Words are parted by exactly one space or hyphen. The first must start with a
            // capital; later ones may be lower case, as in "Edge of Dawn".
            Assert.Matches(@"^[A-Z][A-Za-z]*([ -][A-Za-z]+)*$", english);
            Assert.DoesNotMatch(@"\d", english);
        }
    }

    [Fact]
    public void ContentKeysAreNamedAfterTheirEnglishText()
    {
        var table = BuiltTable();
        foreach (var row in ContentRows())
        {
            var words = Regex.Split(table[row][1], "[ -]");
            // Only the first letter of each word is raised and the rest is kept: "Edge of Dawn"
            // would need the key EdgeOfDawn. Two separators in a row would give an empty word, and
            // w[0] would throw.
            var expected = string.Concat(words.Select(w => char.ToUpperInvariant(w[0]) + w[1..]));
            Assert.Equal(expected, ((Key)row).ToString());
        }
    }
}

/// <summary>
/// Covers the language from three sides: what a press changes and saves, what start-up picks, and
/// what a later game on the same store finds.
/// </summary>
public class ChangeLanguageTests
{
    /// <summary>
    /// Pass start: false to seed the store first; the caller must then call Start itself.
    /// </summary>
    private static HeadlessGame GameIn(int deviceLanguage, bool start = true) =>
        new(platform: new HeadlessPlatform { DeviceLanguage = deviceLanguage }, start: start);

    private static string Caption(HeadlessGame game) => game.Label("ChangeLanguage/caption").Text;

    /// <summary>
    /// Asks the table directly instead of reading a label, so a switch shows here without a frame.
    /// </summary>
    private static string Level(HeadlessGame game) =>
        game.Scene.FindFirst<StringManager>()!.GetText(Key.Level);

    [Theory]
    [InlineData(LanguageCodes.Korean, LanguageCodes.English, "단계", "Level", "Language: Korean", "언어: 영어")]
    [InlineData(LanguageCodes.English, LanguageCodes.Korean, "Level", "단계", "언어: 영어", "Language: Korean")]
    public void PressSwitchesAndSavesAtOnce(int from, int to, string levelBefore, string levelAfter,
        string captionBefore, string captionAfter)
    {
        var game = GameIn(from);
        Assert.Equal(from, game.Game.language);
        Assert.Equal(levelBefore, Level(game));
        Assert.Equal(captionBefore, Caption(game));
        // Drops whatever start-up logged, so the exact comparison of Writes below sees this press
        // alone.
        game.Store.ClearLog();

        Assert.True(game.Press("ChangeLanguage"));

        Assert.Equal(to, game.Game.language);
        Assert.Equal(new[] { new MemorySettingsStore.Write("language", to) }, game.Store.Writes);
        Assert.Equal(to, game.Store.Entries["language"]);
        Assert.Equal(levelAfter, Level(game));
        // Labels are polled, so the caption follows on the next frame.
        game.Frame();
        Assert.Equal(captionAfter, Caption(game));
    }

    [Fact]
    public void TwoPressesComeBackAndWriteTwice()
    {
        var game = GameIn(LanguageCodes.Korean);
        game.Store.ClearLog();

        game.Press("ChangeLanguage");
        game.Press("ChangeLanguage");

        Assert.Equal(LanguageCodes.Korean, game.Game.language);
        // The log keeps both writes in order, although the second puts the first value back;
        // comparing only the final entry would miss that.
        Assert.Equal(new[]
        {
            new MemorySettingsStore.Write("language", LanguageCodes.English),
            new MemorySettingsStore.Write("language", LanguageCodes.Korean),
        }, game.Store.Writes);
    }

    [Fact]
    public void AnUnknownLanguageStaysButIsStillWritten()
    {
        var game = GameIn(LanguageCodes.English);
        // Set after start-up, because start-up itself would settle on Korean or English. The press
        // is still accepted and writes 5 back unchanged.
        game.Game.language = 5;
        game.Store.ClearLog();

        Assert.True(game.Press("ChangeLanguage"));

        Assert.Equal(5, game.Game.language);
        Assert.Equal(new[] { new MemorySettingsStore.Write("language", 5) }, game.Store.Writes);
        game.Frame();
        Assert.Equal("", Caption(game));
    }

    /// <summary>
    /// Korean is taken over from the device; the other codes tried, 0, 14 and Unknown, all end up
    /// as English.
    /// </summary>
    [Theory]
    [InlineData(LanguageCodes.Korean, LanguageCodes.Korean)]
    [InlineData(LanguageCodes.English, LanguageCodes.English)]
    [InlineData(0, LanguageCodes.English)]
    [InlineData(14, LanguageCodes.English)]
    [InlineData(DeviceLanguages.Unknown, LanguageCodes.English)]
    public void WithNothingStoredTheDeviceLanguageDecides(int device, int expected)
    {
        var game = GameIn(device);
        Assert.Equal(expected, game.Game.language);
        // Start-up picks the language but saves nothing until the player switches.
        Assert.DoesNotContain("language", game.Store.WrittenKeys());
    }

    [Theory]
    [InlineData(LanguageCodes.Korean)]
    [InlineData(LanguageCodes.English)]
    public void AStoredForeignLanguageStartsEnglishAndStaysStoredUntilSwitched(int device)
    {
        var game = GameIn(device, start: false);
        // A stored value outranks the device: with 14 in the store even a Korean device starts in
        // English, where an empty store would give Korean.
        game.Store.Seed("language", 14);
        game.Start();
        game.Frames(3);

        Assert.Equal(LanguageCodes.English, game.Game.language);
        Assert.Equal("Level", Level(game));
        // Start-up replaces 14 in the running game only. The entry changes at the first press,
        // which goes from English to Korean.
        Assert.Equal(14, game.Store.Entries["language"]);
        Assert.DoesNotContain("language", game.Store.WrittenKeys());

        game.Press("ChangeLanguage");
        Assert.Equal(LanguageCodes.Korean, game.Store.Entries["language"]);
    }

    [Theory]
    [InlineData(LanguageCodes.English)]
    [InlineData(LanguageCodes.Korean)]
    public void TheStoredChoiceOutlivesARestart(int device)
    {
        var store = new MemorySettingsStore();
        var first = new HeadlessGame(store, platform: new HeadlessPlatform { DeviceLanguage = device });
        first.Press("ChangeLanguage");
        int chosen = first.Game.language;

        // Both games share one store and report the same device language, so the second can only
        // learn the choice from the store.
        var second = new HeadlessGame(store, platform: new HeadlessPlatform { DeviceLanguage = device });
        Assert.Equal(chosen, second.Game.language);
        // Without this the test would also pass if the press had done nothing and both games had
        // simply followed the device.
        Assert.NotEqual(device, chosen);
    }
}
