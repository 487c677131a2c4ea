/*
 * Checks what start-up does with the save: which keys it reads and in what order, what an empty
 * store yields, and which values it writes back. Each test builds a headless game over an
 * in-memory store whose log of reads and writes is compared with lists spelled out here. Stone
 * abilities are the special case: a missing one is drawn at random and saved at once, so the tests
 * script or seed the random source. Tests that need saved values must seed the store before the
 * game starts.
 */
using Whetstone.Platform;
using Whetstone.Platform.Headless;

namespace Whetstone.Tests.Core;

public class LoadDataTests
{
    private static readonly string[] AbilityFields =
        { "abilityStoneFirstAbility", "abilityStoneSecondAbility", "abilityStoneThirdAbility" };

    /// <summary>Every save key in the order the game reads them at start-up, written out loop by loop.</summary>
    private static List<string> ExpectedReadOrder()
    {
        // Sizes and key formats are literals, so a changed dimension or spelling shows up as a
        // difference. The order of the materials is the exception: it comes from
        // Materials.LoadOrder and follows any change made there.
        var keys = new List<string> { "bgmVolume", "sfxVolume", "currentClass" };
        foreach (var m in Materials.LoadOrder)
            for (int c = 0; c < 22; c++) keys.Add($"{m.Field}{c:D2}");
        foreach (var f in new[] { "gearLevel", "gearUpgrade" })
            for (int c = 0; c < 22; c++)
                for (int g = 0; g < 48; g++) keys.Add($"{f}{c:D2}{g:D2}");
        for (int c = 0; c < 22; c++)
            for (int s = 0; s < 8; s++)
                for (int r = 0; r < 3; r++)
                    for (int l = 0; l < 10; l++) keys.Add($"abilityStoneFacet{c:D2}{s:D2}{r:D2}{l:D2}");
        foreach (var f in AbilityFields.Append("abilityStoneSuccessRate"))
            for (int c = 0; c < 22; c++)
                for (int s = 0; s < 8; s++) keys.Add($"{f}{c:D2}{s:D2}");
        for (int c = 0; c < 22; c++) keys.Add($"currentBossIndex{c:D2}");
        keys.Add("language");
        return keys;
    }

    /// <summary>
    /// Gives 3 x 176 = 528 keys, grid after grid in the order of AbilityFields, with the stone
    /// index running fastest: i = 13 becomes 0105.
    /// </summary>
    private static List<string> AbilityKeys() =>
        AbilityFields.SelectMany(f => Enumerable.Range(0, 22 * 8).Select(i => $"{f}{i / 8:D2}{i % 8:D2}")).ToList();

    /// <summary>A key as the game spells it, and the call that makes it: one overload for each depth of index.</summary>
    public sealed record KeyCase(string Expected, Func<string> Make)
    {
        public override string ToString() => Expected;
    }

    /// <summary>
    /// The zero padding keeps keys apart: without it, indices 1, 12 and 11, 2 would both end in
    /// 112.
    /// </summary>
    public static TheoryData<KeyCase> Keys() => new()
    {
        new("gold07", () => SaveKeys.Of("gold", 7)),
        new("gearLevel0512", () => SaveKeys.Of("gearLevel", 5, 12)),
        new("abilityStoneFacet21070209", () => SaveKeys.Of("abilityStoneFacet", 21, 7, 2, 9)),
    };

    [Theory]
    [MemberData(nameof(Keys))]
    public void KeysAreTheFieldNameAndTwoDigitIndices(KeyCase c) => Assert.Equal(c.Expected, c.Make());

    [Fact]
    public void EmptyStoreIsReadOnceInOrderAndNeverAgain()
    {
        var game = new HeadlessGame();
        var expected = ExpectedReadOrder();
        // 3 settings + 7 x 22 materials + 2 x 22 x 48 gear + 22 x 8 x 3 x 10 facets + 4 x 176
        // stone values + 22 bosses + 1 language.
        Assert.Equal(8276, expected.Count);
        Assert.Equal(expected, game.Store.Reads.Take(8276));
        // Beside the saved game and after it: the records, then the odds target, then the tapping paces.
        var own = SaveCatalog.RecordEntries.Concat(SaveCatalog.SettingEntries).Concat(SaveCatalog.LaterRecordEntries).Select(e => e.Key);
        Assert.Equal(own, game.Store.Reads.Skip(8276));
        int reads = game.Store.Reads.Count;

        // Nothing is read after start-up, whatever the player does.
        game.Go("SubClsssToHoning");
        game.Go("HoningToBoss");
        game.Go("BossToHoning");
        game.Go("HoningToSubClsss");
        Assert.Equal(reads, game.Store.Reads.Count);
    }

    [Fact]
    public void EmptyStoreGivesEveryDefault()
    {
        var game = new HeadlessGame();
        var gm = game.Game;
        Assert.Equal(0, gm.currentClass);
        // The three ability grids are left out of these checks because their defaults are random
        // draws.
        foreach (var m in new[] { gm.gold, gm.shilling, gm.destructionStoneFragment, gm.guardianStoneFragment, gm.leapStone, gm.fusionMaterial, gm.shard })
            Assert.Equal(new int[22], m);
        Assert.All(gm.gearLevel.Cast<int>(), v => Assert.Equal(0, v));
        Assert.All(gm.gearUpgrade.Cast<int>(), v => Assert.Equal(0, v));
        Assert.All(gm.abilityStoneFacet.Cast<int>(), v => Assert.Equal(0, v));
        Assert.All(gm.abilityStoneSuccessRate.Cast<int>(), v => Assert.Equal(75, v));
        Assert.Equal(new int[22], gm.currentBossIndex);
        Assert.Equal((22, 48), (gm.gearLevel.GetLength(0), gm.gearLevel.GetLength(1)));
        Assert.Equal(new[] { 22, 8, 3, 10 }, Enumerable.Range(0, 4).Select(gm.abilityStoneFacet.GetLength));

        // Loading must also pass the volumes on to the sliders and sound sources, not just set the
        // fields.
        Assert.Equal(0.1f, gm.bgmVolume);
        Assert.Equal(0.5f, gm.sfxVolume);
        Assert.Equal(0.1f, gm.bgmVolumeSlider.Value);
        Assert.Equal(0.5f, gm.sfxVolumeSlider.Value);
        Assert.Equal(0.1f, gm.BGM.Volume);
        foreach (var sfx in new[] { gm.clickSFX, gm.engravingFailSFX, gm.engravingSuccessSFX, gm.gearHoningFailSFX, gm.gearHoningSuccessSFX, gm.gearUpgradeSFX })
            Assert.Equal(0.5f, sfx.Volume);
    }

    [Theory]
    [InlineData(LanguageCodes.English, LanguageCodes.English)]
    [InlineData(LanguageCodes.Korean, LanguageCodes.Korean)]
    [InlineData(5, LanguageCodes.English)]
    public void LanguageDefaultsToTheDevicesAndIsNotWritten(int device, int expected)
    {
        // With no key written, the store still holds no choice of language, so the device's is
        // what the game shows; a number it does not speak falls back to English.
        var game = new HeadlessGame(platform: new HeadlessPlatform { DeviceLanguage = device });
        Assert.Equal(expected, game.Game.language);
        Assert.False(game.Store.HasKey("language"));
    }

    [Fact]
    public void MissingAbilitiesAreDrawnInOrderAndWrittenRightAway()
    {
        var random = new TestRandom();
        var drawn = new List<int>();
        // Each grid gets its own sequence, so values landing in the wrong grid or cell are
        // noticed: the first stone draws 0, 3 and 0 in turn.
        for (int i = 0; i < 176; i++) drawn.Add(i % 43);
        for (int i = 0; i < 176; i++) drawn.Add((i * 7 + 3) % 43);
        for (int i = 0; i < 176; i++) drawn.Add(i % 4);
        random.QueueInt(drawn.ToArray());
        var game = new HeadlessGame(random: random);
        var gm = game.Game;

        // The upper bound is exclusive: 352 draws from 0 to 42 for the first two grids, then 176
        // from 0 to 3 for the third.
        var bounds = Enumerable.Repeat((0, 43), 352).Concat(Enumerable.Repeat((0, 4), 176));
        Assert.Equal(bounds, random.IntDraws);

        var grids = new[] { gm.abilityStoneFirstAbility, gm.abilityStoneSecondAbility, gm.abilityStoneThirdAbility };
        var keys = AbilityKeys();
        for (int i = 0; i < keys.Count; i++)
        {
            // Since 176 is a multiple of 8, i % 8 is the stone in every grid. For i = 200 the grid
            // is 1, the subclass 24 / 8 = 3 and the stone 0.
            int c = i % 176 / 8, s = i % 8;
            Assert.Equal(drawn[i], grids[i / 176][c, s]);
            Assert.Equal(drawn[i], game.Store.Entries[keys[i]]);
        }

        // The only writes of start-up are the mended abilities, each right after its own read.
        Assert.Equal(keys, game.Store.WrittenKeys());
        var journal = game.Store.Journal;
        // From the first ability read on, the log must alternate read and write for all 528 keys.
        // Reading a whole grid before writing it would leave the same values but fail here.
        int first = journal.ToList().IndexOf(new MemorySettingsStore.Access(keys[0], false));
        for (int i = 0; i < keys.Count; i++)
        {
            Assert.Equal(new MemorySettingsStore.Access(keys[i], false), journal[first + 2 * i]);
            Assert.Equal(new MemorySettingsStore.Access(keys[i], true), journal[first + 2 * i + 1]);
        }
    }

    [Fact]
    public void SecondLaunchKeepsTheAbilitiesOfTheFirst()
    {
        var first = new HeadlessGame(random: new TestRandom(seed: 11));
        var store = first.Store;
        store.ClearLog();

        // A different seed makes the second game draw other numbers, so matching grids must come
        // from the store. The draws still happen for all 528 abilities although none is used;
        // drawing only for missing keys would change the count and shift later random results.
        var second = new HeadlessGame(store: store, random: new TestRandom(seed: 99));
        Assert.Equal(528, second.Random.IntDraws.Count);
        Assert.Empty(store.WrittenKeys());
        Assert.Equal(first.Game.abilityStoneFirstAbility, second.Game.abilityStoneFirstAbility);
        Assert.Equal(first.Game.abilityStoneSecondAbility, second.Game.abilityStoneSecondAbility);
        Assert.Equal(first.Game.abilityStoneThirdAbility, second.Game.abilityStoneThirdAbility);
    }

    [Fact]
    public void StoredValuesAreLoadedIntoTheirCells()
    {
        var game = new HeadlessGame(start: false);
        var store = game.Store;
        // Several values sit at the top of their range (subclass 21, gear 47, ability 42, boss 32)
        // and must load unchanged. Mostly unequal indices expose swapped dimensions, as in facet
        // 03040109 for [3, 4, 1, 9].
        store.Seed("currentClass", 21);
        store.Seed("shard13", 999999999);
        store.Seed("gearUpgrade2147", 1);
        store.Seed("abilityStoneFacet03040109", 2);
        store.Seed("abilityStoneSecondAbility0506", 42);
        store.Seed("abilityStoneSuccessRate0102", 25);
        store.Seed("currentBossIndex20", 32);
        store.Seed("language", LanguageCodes.Korean);
        store.Seed("sfxVolume", 0.75f);
        game.Start();

        var gm = game.Game;
        Assert.Equal(21, gm.currentClass);
        Assert.Equal(999999999, gm.shard[13]);
        Assert.Equal(1, gm.gearUpgrade[21, 47]);
        Assert.Equal(2, gm.abilityStoneFacet[3, 4, 1, 9]);
        Assert.Equal(42, gm.abilityStoneSecondAbility[5, 6]);
        Assert.Equal(25, gm.abilityStoneSuccessRate[1, 2]);
        Assert.Equal(32, gm.currentBossIndex[20]);
        Assert.Equal(LanguageCodes.Korean, gm.language);
        Assert.Equal(0.75f, gm.sfxVolumeSlider.Value);
        // The other abilities are missing and do get written, so only this key can show that a
        // valid stored one is left alone.
        Assert.DoesNotContain("abilityStoneSecondAbility0506", store.WrittenKeys());
    }
}
