/*
 * Builds, on first use, one ordered list of every key with its type, range and way of reading bad
 * values, and a dictionary over the same entries for lookup by key. Build adds the saved game's
 * keys in load order, then AppendOwnKeys adds the records, the odds target and the tapping paces.
 * Order matters: the slices in the other half of the class are cut from the list by position,
 * starting at Count.
 */
namespace Whetstone;

/// <summary>
/// Every key the game saves, with its type and valid range: what an imported save is checked against.
/// Listed in the order the game loads them.
/// </summary>
public static partial class SaveCatalog
{
    public const int Count = 8276;

    /// <summary>
    /// Build must not read Entries or call TryGet, since a Lazy throws when its factory asks for
    /// its own value. A failed build is remembered and thrown again at each access.
    /// </summary>
    private static readonly Lazy<Catalog> Table = new(Build);

    public static IReadOnlyList<SaveEntryInfo> Entries => Table.Value.List;

    public static bool TryGet(string key, out SaveEntryInfo info)
    {
        if (Table.Value.ByKey.TryGetValue(key, out var found))
        {
            info = found;
            return true;
        }
        // On false the caller gets null despite the non-nullable type, so test the result first.
        info = null!;
        return false;
    }

    private sealed record Catalog(List<SaveEntryInfo> List, Dictionary<string, SaveEntryInfo> ByKey);

    private static Catalog Build()
    {
        const int classes = GameManager.NUM_CLASS;
        const int gears = GameManager.NUM_GEAR;
        const int stones = GameManager.NUM_ABILITY_STONE;
        var list = new List<SaveEntryInfo>(Count);

        // How each key reads a value out of range mirrors the load; the tests hold the two together.
        void Int(string key, int min, int max, int step = 1, OutOfRangeReading reading = OutOfRangeReading.UseDefault, int fallback = 0) =>
            list.Add(new SaveEntryInfo(key, SaveValueKind.Int, min, max, step, reading, fallback));
        // The fallback travels as the float's bits because DefaultBits is an int. A stored 1.5
        // reads as 1, a NaN as the fallback.
        void Volume(string key, float fallback) =>
            list.Add(new SaveEntryInfo(key, SaveValueKind.Float, 0, 1, 1, OutOfRangeReading.Clamp, BitConverter.SingleToInt32Bits(fallback)));

        Volume(nameof(GameManager.bgmVolume), 0.1f);
        Volume(nameof(GameManager.sfxVolume), 0.5f);
        Int(nameof(GameManager.currentClass), 0, classes - 1);

        foreach (var material in Materials.LoadOrder.Select(m => m.Field))
            for (int c = 0; c < classes; c++)
                Int(SaveKeys.Of(material, c), 0, GameManager.MAX_ITEM_COUNT, reading: OutOfRangeReading.Clamp);

        for (int c = 0; c < classes; c++)
            for (int g = 0; g < gears; g++)
                Int(SaveKeys.Of(nameof(GameManager.gearLevel), c, g), 0, GameManager.MAX_GEAR_LEVEL);
        for (int c = 0; c < classes; c++)
            for (int g = 0; g < gears; g++)
                Int(SaveKeys.Of(nameof(GameManager.gearUpgrade), c, g), 0, 1);

        for (int c = 0; c < classes; c++)
            for (int s = 0; s < stones; s++)
                for (int r = 0; r < 3; r++)
                    for (int l = 0; l < 10; l++)
                        Int(SaveKeys.Of(nameof(GameManager.abilityStoneFacet), c, s, r, l), 0, 2);

        // 43 improvements and 4 reductions: the lengths of the ability name lists.
        foreach (var (field, count) in new[] { (nameof(GameManager.abilityStoneFirstAbility), 43), (nameof(GameManager.abilityStoneSecondAbility), 43), (nameof(GameManager.abilityStoneThirdAbility), 4) })
            for (int c = 0; c < classes; c++)
                for (int s = 0; s < stones; s++)
                    Int(SaveKeys.Of(field, c, s), 0, count - 1, reading: OutOfRangeReading.DrawAnew);

        // The fallback is needed because the usual 0 lies below the floor. Steps count from the
        // floor: with 25 and tens, 40 is refused (15 % 10 is 5) and reads as the fresh rate.
        for (int c = 0; c < classes; c++)
            for (int s = 0; s < stones; s++)
                Int(SaveKeys.Of(nameof(GameManager.abilityStoneSuccessRate), c, s),
                    GameManager.STONE_RATE_FLOOR, GameManager.FRESH_STONE_RATE, GameManager.STONE_RATE_STEP, fallback: GameManager.FRESH_STONE_RATE);

        for (int c = 0; c < classes; c++)
            Int(SaveKeys.Of(nameof(GameManager.currentBossIndex), c), 0, GameManager.NUM_BOSS - 1);

        // Any language number is kept as stored; the game shows English for all but the two it speaks.
        Int(nameof(GameManager.language), int.MinValue, int.MaxValue);
        // Taken before the own keys join the list, as Count covers the saved game only.
        int savedGame = list.Count;
        AppendOwnKeys(list);

        var byKey = new Dictionary<string, SaveEntryInfo>(list.Count, StringComparer.Ordinal);
        // Add throws on a duplicate key, where the indexer would silently keep the last.
        foreach (var e in list) byKey.Add(e.Key, e);
        if (savedGame != Count) throw new InvalidOperationException($"the save catalogue lists {savedGame} keys, not {Count}");
        return new Catalog(list, byKey);
    }
}
