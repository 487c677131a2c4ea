using Whetstone.Platform.Headless;

namespace Whetstone.Tests.Core;

/// <summary>A save edited by hand: every out-of-range value is tamed at load and the game still plays.</summary>
public class TamperedStoreTests
{
    // Every ability draw comes out as 1, so a replaced ability is predictable.
    private const int Drawn = 1;

    [Theory]
    // key, stored value, field, index, value in memory, value left in the store
    [InlineData("currentClass", 22, "currentClass", new int[0], 0, 22)]
    [InlineData("currentClass", -1, "currentClass", new int[0], 0, -1)]
    [InlineData("currentClass", 21, "currentClass", new int[0], 21, 21)]
    [InlineData("gold05", -5, "gold", new[] { 5 }, 0, -5)]
    [InlineData("gold05", 2000000000, "gold", new[] { 5 }, 999999999, 2000000000)]
    [InlineData("shard21", int.MinValue, "shard", new[] { 21 }, 0, int.MinValue)]
    [InlineData("gearLevel0512", 26, "gearLevel", new[] { 5, 12 }, 0, 26)]
    [InlineData("gearLevel0512", 25, "gearLevel", new[] { 5, 12 }, 25, 25)]
    [InlineData("gearUpgrade0303", 2, "gearUpgrade", new[] { 3, 3 }, 0, 2)]
    [InlineData("abilityStoneFacet21070209", 3, "abilityStoneFacet", new[] { 21, 7, 2, 9 }, 0, 3)]
    [InlineData("abilityStoneFacet00000000", -1, "abilityStoneFacet", new[] { 0, 0, 0, 0 }, 0, -1)]
    [InlineData("abilityStoneFirstAbility0102", 43, "abilityStoneFirstAbility", new[] { 1, 2 }, Drawn, Drawn)]
    [InlineData("abilityStoneSecondAbility2107", -3, "abilityStoneSecondAbility", new[] { 21, 7 }, Drawn, Drawn)]
    [InlineData("abilityStoneThirdAbility0000", 4, "abilityStoneThirdAbility", new[] { 0, 0 }, Drawn, Drawn)]
    // Saved as a float where an int belongs: drawn and written like a missing one, so it stays put next launch.
    [InlineData("abilityStoneFirstAbility0305", 7f, "abilityStoneFirstAbility", new[] { 3, 5 }, Drawn, Drawn)]
    [InlineData("abilityStoneSuccessRate0203", 50, "abilityStoneSuccessRate", new[] { 2, 3 }, 75, 50)]
    [InlineData("abilityStoneSuccessRate0203", 85, "abilityStoneSuccessRate", new[] { 2, 3 }, 75, 85)]
    [InlineData("currentBossIndex04", 33, "currentBossIndex", new[] { 4 }, 0, 33)]
    [InlineData("currentBossIndex04", -1, "currentBossIndex", new[] { 4 }, 0, -1)]
    [InlineData("bgmVolume", 1.5f, "bgmVolume", new int[0], 1f, 1.5f)]
    [InlineData("bgmVolume", -0.5f, "bgmVolume", new int[0], 0f, -0.5f)]
    [InlineData("sfxVolume", float.NaN, "sfxVolume", new int[0], 0.5f, float.NaN)]
    [InlineData("bgmVolume", float.NaN, "bgmVolume", new int[0], 0.1f, float.NaN)]
    [InlineData("language", 5, "language", new int[0], 10, 5)]
    public void OutOfRangeValueIsTamedAndTheGameStillPlays(string key, object stored, string field, int[] index,
        object inMemory, object leftInStore)
    {
        var random = new TestRandom().QueueInt(Enumerable.Repeat(Drawn, 528).ToArray());
        var game = new HeadlessGame(random: random, start: false);
        if (stored is int i) game.Store.Seed(key, i);
        else game.Store.Seed(key, (float)stored);
        game.Start();

        var gm = game.Game;
        var value = typeof(GameManager).GetField(field)!.GetValue(gm)!;
        Assert.Equal(inMemory, index.Length == 0 ? value : ((Array)value).GetValue(index));
        Assert.Equal(leftInStore, game.Store.Entries[key]);
        // The save's catalogue reads a bad value as the game does: what an export writes is what the game uses.
        // (The language is kept as stored by design; the game shows English for numbers it does not speak.)
        var (kind, bits) = stored is int si ? (SaveValueKind.Int, si) : (SaveValueKind.Float, BitConverter.SingleToInt32Bits((float)stored));
        Assert.True(SaveCatalog.TryGet(key, out var info));
        if (key != "language" && info.TryReadAsGame(kind, bits, out int asGame))
            Assert.Equal(inMemory, kind == SaveValueKind.Int ? (object)asGame : BitConverter.Int32BitsToSingle(asGame));
        else if (key != "language")
            Assert.True(info.Kind != kind || info.Reading == OutOfRangeReading.DrawAnew, "only a drawn value or one of the wrong type is left out");
        if (field == "bgmVolume") Assert.Equal(gm.bgmVolume, gm.bgmVolumeSlider.Value);
        if (field == "sfxVolume") Assert.Equal(gm.sfxVolume, gm.sfxVolumeSlider.Value);

        // Every screen reads the loaded state: none of them may trip over it.
        game.Go("SubClsssToHoning");
        game.Press("gearObjects/12");
        game.Press("abilityStoneObjects/7");
        game.Go("HoningToBoss");
        game.Go("BossToHoning");
        game.Go("HoningToSubClsss");
        game.Press("NextSubClass");
        game.Go("SubClsssToHoning");
        Assert.True(gm.honingUI.IsShown);
    }
}
