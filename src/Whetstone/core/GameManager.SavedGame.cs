using Whetstone.Platform;

namespace Whetstone;

public sealed partial class GameManager
{
    private ISettingsStore Store => Engine.Store;

    private void SaveInt(string key, int value) => Store.SetInt(key, value);

    /// <summary>
    /// Reads every saved value once, in a fixed order, creating the arrays and grids.
    /// A value outside its range never reaches an array index: it is clamped or replaced by its default.
    /// </summary>
    public void LoadData()
    {
        var store = Store;

        bgmVolume = LoadVolume(store, nameof(bgmVolume), 0.1f);
        sfxVolume = LoadVolume(store, nameof(sfxVolume), 0.5f);
        bgmVolumeSlider.SetValueWithoutNotify(bgmVolume);
        sfxVolumeSlider.SetValueWithoutNotify(sfxVolume);
        BGM.Volume = bgmVolume;
        ApplyEffectVolume(sfxVolume);

        currentClass = InRangeOr(store.GetInt(nameof(currentClass), 0), 0, NUM_CLASS - 1, 0);

        foreach (var m in Materials.LoadOrder) m.Balance(this) = LoadMaterial(store, m.Field);

        gearLevel = LoadGearGrid(store, nameof(gearLevel), MAX_GEAR_LEVEL);
        gearUpgrade = LoadGearGrid(store, nameof(gearUpgrade), 1);

        abilityStoneFacet = new int[NUM_CLASS, NUM_ABILITY_STONE, ABILITY_ROWS, FACET_SLOTS];
        for (int c = 0; c < NUM_CLASS; c++)
            for (int s = 0; s < NUM_ABILITY_STONE; s++)
                for (int r = 0; r < ABILITY_ROWS; r++)
                    for (int l = 0; l < FACET_SLOTS; l++)
                        abilityStoneFacet[c, s, r, l] =
                            InRangeOr(store.GetInt(SaveKeys.Of(nameof(abilityStoneFacet), c, s, r, l), 0), 0, 2, 0);

        abilityStoneFirstAbility = LoadAbilities(store, nameof(abilityStoneFirstAbility), abilityImprovementNameStringKeys.Length);
        abilityStoneSecondAbility = LoadAbilities(store, nameof(abilityStoneSecondAbility), abilityImprovementNameStringKeys.Length);
        abilityStoneThirdAbility = LoadAbilities(store, nameof(abilityStoneThirdAbility), reducedAbilityNameStringKeys.Length);

        abilityStoneSuccessRate = new int[NUM_CLASS, NUM_ABILITY_STONE];
        for (int c = 0; c < NUM_CLASS; c++)
            for (int s = 0; s < NUM_ABILITY_STONE; s++)
            {
                int rate = store.GetInt(SaveKeys.Of(nameof(abilityStoneSuccessRate), c, s), FRESH_STONE_RATE);
                abilityStoneSuccessRate[c, s] = IsStoneRate(rate) ? rate : FRESH_STONE_RATE;
            }

        currentBossIndex = new int[NUM_CLASS];
        for (int c = 0; c < NUM_CLASS; c++)
            currentBossIndex[c] = InRangeOr(store.GetInt(SaveKeys.Of(nameof(currentBossIndex), c), 0), 0, NUM_BOSS - 1, 0);

        // Any language other than the two the game speaks reads as English; the stored value stays.
        language = store.GetInt(nameof(language), Engine.Platform.DeviceLanguage);
        if (language != LanguageCodes.English && language != LanguageCodes.Korean) language = LanguageCodes.English;

        // Beside the saved game and read after it: the records, the odds target, then the tapping paces.
        LoadRecords(store);
        LoadOddsTarget(store);
        LoadTapPaces(store);
    }

    private static float LoadVolume(ISettingsStore store, string key, float defaultValue)
    {
        float v = store.GetFloat(key, defaultValue);
        return float.IsNaN(v) ? defaultValue : Math.Clamp(v, 0f, 1f);
    }

    private static int[] LoadMaterial(ISettingsStore store, string field)
    {
        var values = new int[NUM_CLASS];
        for (int c = 0; c < NUM_CLASS; c++)
            values[c] = Math.Clamp(store.GetInt(SaveKeys.Of(field, c), 0), 0, MAX_ITEM_COUNT);
        return values;
    }

    private static int[,] LoadGearGrid(ISettingsStore store, string field, int max)
    {
        var grid = new int[NUM_CLASS, NUM_GEAR];
        for (int c = 0; c < NUM_CLASS; c++)
            for (int g = 0; g < NUM_GEAR; g++)
                grid[c, g] = InRangeOr(store.GetInt(SaveKeys.Of(field, c, g), 0), 0, max, 0);
        return grid;
    }

    // An ability that was never saved is drawn and written at once, so a stone keeps its
    // abilities from one launch to the next; a value outside the list, or one saved as a float,
    // is treated the same way.
    private int[,] LoadAbilities(ISettingsStore store, string field, int count)
    {
        var grid = new int[NUM_CLASS, NUM_ABILITY_STONE];
        var random = Engine.Random;
        for (int c = 0; c < NUM_CLASS; c++)
            for (int s = 0; s < NUM_ABILITY_STONE; s++)
            {
                string key = SaveKeys.Of(field, c, s);
                int drawn = random.Range(0, count);
                int v = store.GetInt(key, drawn);
                // A value other than the drawn one was found; only an exact match needs asking about.
                bool missing = v == drawn && store.KindOf(key) != SaveValueKind.Int;
                if (v < 0 || v >= count)
                {
                    v = drawn;
                    missing = true;
                }
                grid[c, s] = v;
                if (missing) store.SetInt(key, v);
            }
        return grid;
    }

    internal static bool IsStoneRate(int rate) =>
        rate >= STONE_RATE_FLOOR && rate <= FRESH_STONE_RATE && (rate - STONE_RATE_FLOOR) % STONE_RATE_STEP == 0;

    private static int InRangeOr(int value, int min, int max, int fallback) =>
        value < min || value > max ? fallback : value;
}
