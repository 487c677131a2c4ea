/*
 * Pins the table of save keys: how many there are, in what order, which spellings are known, and
 * which kind and range of value each one takes. Two tests read whole lists, one of them against
 * the reads a headless game makes while it loads. The theories look up single keys through TryGet
 * and then question the entry they get back. The class keeps no state, so its tests can run in any
 * order.
 */
using Whetstone.Platform.Headless;

namespace Whetstone.Tests.Store;

public sealed class SaveCatalogTests
{
    [Fact]
    public void ListsEverySavedKeyOnce()
    {
        var keys = SaveCatalog.Entries.Select(e => e.Key).ToList();
        Assert.Equal(8276 + 1485 + 1 + 22, keys.Count);
        Assert.Equal(keys.Count, keys.Distinct(StringComparer.Ordinal).Count());
        Assert.Equal(8276, SaveCatalog.SavedGameEntries.Count);
        Assert.Equal(1485, SaveCatalog.RecordEntries.Count);
        Assert.Equal(new[] { "oddsTarget" }, SaveCatalog.SettingEntries.Select(e => e.Key));
        // The counts above cannot see a change of order, so the ends of the groups are pinned too:
        // a key moved to or from either of these places fails here.
        Assert.Equal("language", SaveCatalog.SavedGameEntries[^1].Key);
        Assert.Equal("recordHoningAttempts00", SaveCatalog.RecordEntries[0].Key);
        Assert.Equal("recordBossFastestWin32", SaveCatalog.RecordEntries[^1].Key);
        Assert.Equal(Enumerable.Range(0, 22).Select(c => SaveKeys.Of("recordBestTapPace", c)), SaveCatalog.LaterRecordEntries.Select(e => e.Key));
    }

    [Fact]
    public void MatchesTheKeysTheGameLoads()
    {
        var game = new HeadlessGame(start: false);
        game.Game.LoadData();
        // The two sequences are compared in order, so a key loaded but not listed, listed but not
        // loaded, read twice or read in another place fails alike.
        Assert.Equal(game.Store.Reads, SaveCatalog.Entries.Select(e => e.Key));
    }

    [Theory]
    [InlineData("gold07", SaveValueKind.Int, "0..999999999")]
    [InlineData("abilityStoneFacet21070209", SaveValueKind.Int, "0..2")]
    [InlineData("gearLevel0512", SaveValueKind.Int, "0..25")]
    [InlineData("gearUpgrade2147", SaveValueKind.Int, "0..1")]
    [InlineData("abilityStoneFirstAbility0007", SaveValueKind.Int, "0..42")]
    [InlineData("abilityStoneThirdAbility2107", SaveValueKind.Int, "0..3")]
    [InlineData("abilityStoneSuccessRate1003", SaveValueKind.Int, "25, 35, 45, 55, 65 or 75")]
    [InlineData("currentBossIndex21", SaveValueKind.Int, "0..32")]
    [InlineData("currentClass", SaveValueKind.Int, "0..21")]
    [InlineData("language", SaveValueKind.Int, "any whole number")]
    [InlineData("sfxVolume", SaveValueKind.Float, "0..1")]
    [InlineData("recordHoningAttempts00", SaveValueKind.Int, "0..2147483647")]
    [InlineData("recordHoningSuccessesAt2124", SaveValueKind.Int, "0..2147483647")]
    [InlineData("recordSpentDestructionStoneFragment07", SaveValueKind.Int, "0..2147483647")]
    [InlineData("recordBossLosses21", SaveValueKind.Int, "0..2147483647")]
    [InlineData("recordBossFastestWin00", SaveValueKind.Float, "0..10")]
    [InlineData("recordBossFastestWin32", SaveValueKind.Float, "0..5")]
    [InlineData("oddsTarget", SaveValueKind.Int, "1..25")]
    [InlineData("recordBestTapPace21", SaveValueKind.Int, "0..100000")]
    public void KnowsEachKeysTypeAndRange(string key, SaveValueKind kind, string range)
    {
        Assert.True(SaveCatalog.TryGet(key, out var info));
        Assert.Equal(kind, info.Kind);
        Assert.Equal(range, info.RangeText);
    }

    /// <summary>
    /// Most of these miss a known key by one detail: "gold7" lacks a digit, "gold22" is one past
    /// index 21, "Gold07" differs in case, and "recordBossFastestWin33" is one past 32.
    /// </summary>
    [Theory]
    [InlineData("gold7")]
    [InlineData("gold22")]
    [InlineData("Gold07")]
    [InlineData("gearLevel2200")]
    [InlineData("abilityStoneFacet00000310")]
    [InlineData("recordHoningAttemptsAt0025")]
    [InlineData("recordSpentgold00")]
    [InlineData("recordBossFastestWin33")]
    [InlineData("recordHoningAttempts22")]
    public void RefusesKeysTheGameNeverWrites(string key) => Assert.False(SaveCatalog.TryGet(key, out _));

    /// <summary>
    /// A success rate is one of a set, not a range: 50 lies between 25 and 75 and is still refused.
    /// For gearLevel, -1 and 26 are the nearest values outside 0..25.
    /// </summary>
    [Theory]
    [InlineData("abilityStoneSuccessRate0000", 25, true)]
    [InlineData("abilityStoneSuccessRate0000", 75, true)]
    [InlineData("abilityStoneSuccessRate0000", 50, false)]
    [InlineData("abilityStoneSuccessRate0000", 85, false)]
    [InlineData("gearLevel0000", -1, false)]
    [InlineData("gearLevel0000", 26, false)]
    [InlineData("language", int.MinValue, true)]
    [InlineData("shard00", 1000000000, false)]
    public void AcceptsOnlyValuesTheGameCanHold(string key, int value, bool accepted)
    {
        Assert.True(SaveCatalog.TryGet(key, out var info));
        Assert.Equal(accepted, info.Accepts(value));
        Assert.False(info.Accepts((float)value)); // an int key never takes a float
    }

    [Theory]
    [InlineData(0f, true)]
    [InlineData(1f, true)]
    [InlineData(1.0000001f, false)]
    [InlineData(-0.001f, false)]
    [InlineData(float.NaN, false)]
    public void VolumesAreFloatsFromZeroToOne(float value, bool accepted)
    {
        // 1.0000001f rounds to the first float above 1, so the upper limit is tested as closely as
        // a float allows. NaN is neither below 0 nor above 1, so a check that only refuses those
        // two would let it in.
        Assert.True(SaveCatalog.TryGet("bgmVolume", out var info));
        Assert.Equal(accepted, info.Accepts(value));
        // A literal 0 picks the int overload: a float key refuses an int even where the number is
        // in range.
        Assert.False(info.Accepts(0));
    }
}
