/*
 * Checks the text form of a save: what SaveTransfer.Export writes from a SqliteSettingsStore, and
 * what TextImport.Into accepts back. Most cases start from the small committed save that
 * OpenWithSomeProgress builds, export it to a string and compare that string before and after an
 * import. Good text has to round-trip through a second database and come out identical. Bad text
 * has to be refused as a whole, with the offending line named and both the store and the files on
 * disk left as they were.
 */
using System.Globalization;
using Whetstone.Desktop.Store;

namespace Whetstone.Tests.Store;

public sealed class SaveTransferTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance of the class for each test case, so cases do not share a folder
    /// or a database.
    /// </summary>
    private readonly TempSaveFolder temp = new();

    public void Dispose() => temp.Dispose();

    /// <summary>
    /// Writes seven entries in an order that is not alphabetical, so a sorted export cannot come
    /// from insertion order. They are committed before the store is returned, and the caller has to
    /// dispose it.
    /// </summary>
    private SqliteSettingsStore OpenWithSomeProgress(string name = "save.db")
    {
        var store = SqliteSettingsStore.Open(Path.Combine(temp.Folder, name));
        store.SetFloat("bgmVolume", 0.1f);
        store.SetFloat("sfxVolume", 0.3333333f);
        store.SetInt("gold07", 999999999);
        store.SetInt("gearLevel0512", 25);
        store.SetInt("abilityStoneSuccessRate0101", 45);
        store.SetInt("language", 5);
        store.SetInt("abilityStoneFacet21070209", 2);
        store.Commit();
        return store;
    }

    /// <summary>
    /// Returns just the text; the export's counts are dropped, so a test that needs them calls
    /// SaveTransfer.Export itself.
    /// </summary>
    private static string Export(SqliteSettingsStore store)
    {
        var w = new StringWriter();
        SaveTransfer.Export(store, w);
        return w.ToString();
    }

    [Fact]
    public void ExportIsSortedInvariantAndExact()
    {
        using var store = OpenWithSomeProgress();
        var culture = CultureInfo.CurrentCulture;
        CultureInfo.CurrentCulture = new CultureInfo("de-DE"); // a decimal comma must not leak in
        string text;
        // The culture is put back even when the export throws, so later work on this thread does
        // not run under the German one.
        try { text = Export(store); }
        finally { CultureInfo.CurrentCulture = culture; }

        Assert.Equal(
            "abilityStoneFacet21070209\tint\t2\n" +
            "abilityStoneSuccessRate0101\tint\t45\n" +
            "bgmVolume\tfloat\t0.1\n" +
            "gearLevel0512\tint\t25\n" +
            "gold07\tint\t999999999\n" +
            "language\tint\t5\n" +
            "sfxVolume\tfloat\t0.3333333\n",
            text);
    }

    [Fact]
    public void ImportReplacesTheSaveWithTheFileAndRoundTrips()
    {
        string exported;
        // The source goes into its own database and is closed first, so the target can only get
        // these values through the text.
        using (var source = OpenWithSomeProgress("source.db")) exported = Export(source);

        using (var target = SqliteSettingsStore.Open(temp.SavePath))
        {
            target.SetInt("shard03", 77); // not in the file: gone after the import
            target.SetInt("gold07", 1);
            target.Commit();

            // The text is written with bare line feeds, but an editor may save it with CRLF, so
            // the import has to take both and leave no stray carriage return in a value.
            var result = TextImport.Into(target, new StringReader(exported.Replace("\n", "\r\n")));
            Assert.True(result.Ok, result.Error);
            Assert.Equal(7, result.Entries);
            Assert.False(target.HasKey("shard03"));
        }
        // The test does not call Commit after the import, so finding the values in a reopened
        // store shows that Into committed them itself.
        using var reopened = SqliteSettingsStore.Open(temp.SavePath);
        Assert.Equal(exported, Export(reopened));
        Assert.Equal(0.3333333f, reopened.GetFloat("sfxVolume", 0f));
    }

    [Fact]
    public void AnEditedSaveExportsWhatTheGameReadsAndThatExportImports()
    {
        string export;
        ExportResult result;
        using (var store = OpenWithSomeProgress())
        {
            // Edited outside the game: out of range, NaN, an unknown key, the wrong type.
            store.SetInt("gold00", -5);
            store.SetInt("shard01", 1_500_000_000);
            store.SetFloat("bgmVolume", float.NaN);
            store.SetFloat("sfxVolume", 3f);
            store.SetInt("gold22", 5);
            store.SetFloat("gearLevel0000", 4f);
            store.SetInt("gearLevel0001", 26);
            store.SetInt("abilityStoneFirstAbility0000", 99);
            store.Commit();
            var w = new StringWriter();
            result = SaveTransfer.Export(store, w);
            export = w.ToString();
        }
        // The newline at the end of the expected text pins the whole value: "sfxVolume\tfloat\t1"
        // alone would also match 1.5.
        Assert.Contains("gold00\tint\t0\n", export);            // clamped
        Assert.Contains("shard01\tint\t999999999\n", export);   // clamped
        Assert.Contains("bgmVolume\tfloat\t0.1\n", export);     // NaN reads as the default
        Assert.Contains("sfxVolume\tfloat\t1\n", export);       // clamped
        Assert.Contains("gearLevel0001\tint\t0\n", export);     // out of range reads as the default
        Assert.DoesNotContain("gold22", export);                   // not the game's
        Assert.DoesNotContain("gearLevel0000", export);            // the wrong type: the game reads the default
        Assert.DoesNotContain("abilityStoneFirstAbility0000", export); // drawn anew by the game
        // The three are gold22, gearLevel0000 and abilityStoneFirstAbility0000.
        Assert.Equal(3, result.LeftOut);
        // The five are gold00, shard01, bgmVolume, sfxVolume and gearLevel0001, which stay in the
        // export with a corrected value.
        Assert.Equal(5, result.Adjusted);
        Assert.Contains("left out 3 entries", result.Summary());

        using var target = SqliteSettingsStore.Open(Path.Combine(temp.Folder, "other.db"));
        var imported = TextImport.Into(target, new StringReader(export));
        Assert.True(imported.Ok, imported.Error);
        // The corrected values are already in range, so importing them and exporting again must
        // change nothing.
        Assert.Equal(export, Export(target));
    }

    /// <summary>
    /// Pairs of file text and expected error, with line numbers counted as if the text stood alone.
    /// A blank line still counts as a line, with one field. 99999999999 does not fit an int, yet it
    /// must be reported as out of range and not as a malformed number.
    /// </summary>
    public static TheoryData<string, string> BadFiles => new()
    {
        { "gold00\tint\t5\ngold22\tint\t5\n", "line 2: unknown key \"gold22\"" },
        { "gold00\tfloat\t5\n", "line 1: gold00 is an int, not a float" },
        { "bgmVolume\tint\t1\n", "line 1: bgmVolume is a float, not an int" },
        { "gearLevel0512\tint\t26\n", "line 1: gearLevel0512 must be 0..25, not 26" },
        { "shard00\tint\t-5\n", "line 1: shard00 must be 0..999999999, not -5" },
        { "abilityStoneSuccessRate0000\tint\t50\n", "line 1: abilityStoneSuccessRate0000 must be 25, 35, 45, 55, 65 or 75, not 50" },
        { "sfxVolume\tfloat\t1.5\n", "line 1: sfxVolume must be 0..1, not 1.5" },
        { "sfxVolume\tfloat\tNaN\n", "line 1: \"NaN\" is not a number" },
        { "sfxVolume\tfloat\t0,5\n", "line 1: \"0,5\" is not a number" },
        { "gold00\tint\t1.5\n", "line 1: \"1.5\" is not a whole number" },
        { "gold00\tint\t99999999999\n", "line 1: gold00 must be 0..999999999, not 99999999999" },
        { "gold00\tint\n", "line 1: expected key, type and value separated by two tabs, found 2 fields" },
        { "gold00 int 5\n", "line 1: expected key, type and value separated by two tabs, found 1 field" },
        { "gold00\tint\t5\t\n", "line 1: expected key, type and value separated by two tabs, found 4 fields" },
        { "gold00\tint\t5\n\ngold01\tint\t5\n", "line 2: expected key, type and value separated by two tabs, found 1 field" },
        { "gold00\tlong\t5\n", "line 1: type must be int or float, not \"long\"" },
        { "gold00\tint\t5\ngold01\tint\t5\ngold00\tint\t6\n", "line 3: gold00 appears twice (first on line 1)" },
        { "", "the file holds no saved values" },
        { "recordHoningAttempts00\tint\t-1\n", "line 1: recordHoningAttempts00 must be 0..2147483647, not -1" },
        { "recordHoningAttemptsAt0025\tint\t1\n", "line 1: unknown key \"recordHoningAttemptsAt0025\"" },
        { "recordBossFastestWin00\tint\t3\n", "line 1: recordBossFastestWin00 is a float, not an int" },
        { "recordBossFastestWin22\tfloat\t6\n", "line 1: recordBossFastestWin22 must be 0..5, not 6" },
        { "oddsTarget\tint\t0\n", "line 1: oddsTarget must be 1..25, not 0" },
    };

    [Theory]
    [MemberData(nameof(BadFiles))]
    public void ABadFileIsRefusedWithItsLineAndChangesNothing(string file, string error)
    {
        using var store = OpenWithSomeProgress();
        var exportBefore = Export(store);
        // Taken while the store is open, to be compared with the same listing after the refusal.
        var filesBefore = temp.Files();

        // A good line first, so the refusal has to undo nothing it already took.
        string input = file.Length == 0 ? "" : "currentClass\tint\t3\n" + file;
        var result = TextImport.Into(store, new StringReader(input));

        Assert.False(result.Ok);
        Assert.Equal(IncrementLine(error), result.Error);
        Assert.Equal(0, result.Entries);
        Assert.Equal(exportBefore, Export(store));
        // The export above reads through the open store; comparing the files also catches anything
        // the refused import wrote to disk.
        Assert.Equal(filesBefore, temp.Files());
        Assert.False(store.HasKey("currentClass"));
    }

    // The good line put in front of every bad file moves each line number down by one.
    private static string IncrementLine(string error) =>
        System.Text.RegularExpressions.Regex.Replace(error, @"line (\d+)", m => "line " + (int.Parse(m.Groups[1].Value) + 1));
}
