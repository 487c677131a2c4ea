using System.Globalization;

namespace Whetstone;

/// <summary>How a saved value is stored: the settings store keeps ints and floats apart.</summary>
public enum SaveValueKind
{
    Int = 0,
    Float = 1,
}

/// <summary>What the game does at load with a stored value outside its range.</summary>
public enum OutOfRangeReading
{
    /// <summary>Reads the key's default instead.</summary>
    UseDefault,
    /// <summary>Reads the nearest valid value (a NaN float reads the default).</summary>
    Clamp,
    /// <summary>Draws a new value at random and saves it.</summary>
    DrawAnew,
}

/// <summary>One saved key: its type, the values the game can hold there, and how it reads any other.</summary>
public sealed class SaveEntryInfo
{
    internal SaveEntryInfo(string key, SaveValueKind kind, int min, int max, int step = 1,
        OutOfRangeReading reading = OutOfRangeReading.UseDefault, int defaultBits = 0)
    {
        Key = key;
        Kind = kind;
        Min = min;
        Max = max;
        Step = step;
        Reading = reading;
        DefaultBits = defaultBits;
    }

    /// <summary>How the game reads a value outside the range.</summary>
    public OutOfRangeReading Reading { get; }

    /// <summary>The default, as an int or as the bits of a float.</summary>
    public int DefaultBits { get; }

    /// <summary>
    /// The value the game uses for what is stored under this key, as an int or the bits of a float;
    /// false when the game does not use the stored value at all (the wrong type, or one it draws anew),
    /// so that leaving the entry out changes nothing.
    /// </summary>
    public bool TryReadAsGame(SaveValueKind storedKind, int storedBits, out int bits)
    {
        bits = storedBits;
        if (storedKind != Kind) return false;
        if (Kind == SaveValueKind.Int)
        {
            if (Accepts(storedBits)) return true;
            bits = Reading switch
            {
                OutOfRangeReading.Clamp => Math.Clamp(storedBits, Min, Max),
                _ => DefaultBits,
            };
            return Reading != OutOfRangeReading.DrawAnew;
        }
        float f = BitConverter.Int32BitsToSingle(storedBits);
        if (Accepts(f)) return true;
        bits = Reading == OutOfRangeReading.Clamp && !float.IsNaN(f)
            ? BitConverter.SingleToInt32Bits(Math.Clamp(f, Min, Max))
            : DefaultBits;
        return Reading != OutOfRangeReading.DrawAnew;
    }

    public string Key { get; }
    public SaveValueKind Kind { get; }

    /// <summary>Smallest valid value (for a float: the lower bound of the closed range).</summary>
    public int Min { get; }

    /// <summary>Largest valid value (for a float: the upper bound of the closed range).</summary>
    public int Max { get; }

    /// <summary>Valid ints are Min, Min + Step, ... up to Max (the stone success rates move in tens).</summary>
    public int Step { get; }

    public bool Accepts(int value) =>
        Kind == SaveValueKind.Int && value >= Min && value <= Max && ((long)value - Min) % Step == 0;

    /// <summary>NaN is never valid: it fails both comparisons.</summary>
    public bool Accepts(float value) => Kind == SaveValueKind.Float && value >= Min && value <= Max;

    /// <summary>The valid values as a player would read them: "0..25", "25, 35, 45, 55, 65 or 75", "any whole number".</summary>
    public string RangeText
    {
        get
        {
            if (Kind == SaveValueKind.Int && Min == int.MinValue && Max == int.MaxValue) return "any whole number";
            if (Step != 1)
            {
                var values = new List<string>();
                for (long v = Min; v <= Max; v += Step) values.Add(v.ToString(CultureInfo.InvariantCulture));
                return string.Join(", ", values.Take(values.Count - 1)) + " or " + values[^1];
            }
            return Min.ToString(CultureInfo.InvariantCulture) + ".." + Max.ToString(CultureInfo.InvariantCulture);
        }
    }

    public override string ToString() => $"{Key} ({(Kind == SaveValueKind.Int ? "int" : "float")} {RangeText})";
}

/// <summary>
/// Every key the game saves, with its type and valid range: what an imported save is checked against.
/// Listed in the order the game loads them.
/// </summary>
public static partial class SaveCatalog
{
    public const int Count = 8276;

    private static readonly Lazy<Catalog> catalog = new(Build);

    public static IReadOnlyList<SaveEntryInfo> Entries => catalog.Value.List;

    public static bool TryGet(string key, out SaveEntryInfo info)
    {
        if (catalog.Value.ByKey.TryGetValue(key, out var found))
        {
            info = found;
            return true;
        }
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

        for (int c = 0; c < classes; c++)
            for (int s = 0; s < stones; s++)
                Int(SaveKeys.Of(nameof(GameManager.abilityStoneSuccessRate), c, s),
                    GameManager.STONE_RATE_FLOOR, GameManager.FRESH_STONE_RATE, GameManager.STONE_RATE_STEP, fallback: GameManager.FRESH_STONE_RATE);

        for (int c = 0; c < classes; c++)
            Int(SaveKeys.Of(nameof(GameManager.currentBossIndex), c), 0, GameManager.NUM_BOSS - 1);

        // Any language number is kept as stored; the game shows English for all but the two it speaks.
        Int(nameof(GameManager.language), int.MinValue, int.MaxValue);
        int savedGame = list.Count;
        AppendOwnKeys(list);

        var byKey = new Dictionary<string, SaveEntryInfo>(list.Count, StringComparer.Ordinal);
        foreach (var e in list) byKey.Add(e.Key, e);
        if (savedGame != Count) throw new InvalidOperationException($"the save catalogue lists {savedGame} keys, not {Count}");
        return new Catalog(list, byKey);
    }
}
