using Whetstone.Platform.Headless;

namespace Whetstone.Tests.Stones;

/// <summary>A game on the honing screen of subclass 0 with one stone selected, built from a seeded store.</summary>
internal static class StoneGame
{
    public static HeadlessGame Open(int stone, int shilling = 10_000_000, Action<MemorySettingsStore>? seed = null)
    {
        var game = new HeadlessGame(start: false);
        game.Store.Seed("shilling00", shilling);
        seed?.Invoke(game.Store);
        game.Start();
        game.Go("SubClsssToHoning");
        Assert.True(game.Press($"abilityStoneObjects/{stone}"));
        game.Store.ClearLog();
        game.Random.IntDraws.Clear();
        return game;
    }

    /// <summary>Seeds the ten slots of one row of stone s in subclass 0.</summary>
    public static void SeedRow(MemorySettingsStore store, int stone, int row, params int[] slots)
    {
        for (int i = 0; i < slots.Length; i++) store.Seed(SaveKeys.Of("abilityStoneFacet", 0, stone, row, i), slots[i]);
    }

    public static int[] Row(GameManager gm, int stone, int row)
    {
        var values = new int[10];
        for (int i = 0; i < 10; i++) values[i] = gm.abilityStoneFacet[0, stone, row, i];
        return values;
    }

    public static string FacetKey(int stone, int row, int slot) => SaveKeys.Of("abilityStoneFacet", 0, stone, row, slot);
}
