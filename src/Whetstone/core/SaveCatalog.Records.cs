namespace Whetstone;

/// <summary>
/// The keys the game keeps beside the saved game, listed after its 8276 entries in the order they are read:
/// first the player's records, then the player's own choices, then each subclass's best tapping pace.
/// </summary>
public static partial class SaveCatalog
{
    /// <summary>66 records per subclass, then the fastest win of each boss.</summary>
    public const int RecordCount = 66 * GameManager.NUM_CLASS + GameManager.NUM_BOSS;

    /// <summary>The odds target.</summary>
    public const int SettingCount = 1;

    /// <summary>The best tapping pace of each subclass, read last.</summary>
    public const int LaterRecordCount = GameManager.NUM_CLASS;

    /// <summary>The saved game's own entries: the first <see cref="Count"/> of <see cref="Entries"/>.</summary>
    public static IReadOnlyList<SaveEntryInfo> SavedGameEntries => Slices.Value.SavedGame;

    public static IReadOnlyList<SaveEntryInfo> RecordEntries => Slices.Value.Records;

    public static IReadOnlyList<SaveEntryInfo> SettingEntries => Slices.Value.Settings;

    public static IReadOnlyList<SaveEntryInfo> LaterRecordEntries => Slices.Value.LaterRecords;

    private static readonly Lazy<(SaveEntryInfo[] SavedGame, SaveEntryInfo[] Records, SaveEntryInfo[] Settings, SaveEntryInfo[] LaterRecords)> Slices = new(() =>
    {
        var all = Entries;
        return (all.Take(Count).ToArray(), all.Skip(Count).Take(RecordCount).ToArray(),
            all.Skip(Count + RecordCount).Take(SettingCount).ToArray(), all.Skip(Count + RecordCount + SettingCount).ToArray());
    });

    private static void AppendOwnKeys(List<SaveEntryInfo> list)
    {
        int first = list.Count;
        // A count below 0 reads as 0.
        foreach (var key in GameManager.RecordCounterKeys())
            list.Add(new SaveEntryInfo(key, SaveValueKind.Int, 0, int.MaxValue, reading: OutOfRangeReading.Clamp));
        // A win is never slower than its boss's limit; 0 means never won, and a NaN reads as 0.
        var limits = new GameManager().bossTime;
        for (int b = 0; b < GameManager.NUM_BOSS; b++)
            list.Add(new SaveEntryInfo(SaveKeys.Of(nameof(GameManager.recordBossFastestWin), b), SaveValueKind.Float, 0,
                (int)MathF.Ceiling(limits[b]), reading: OutOfRangeReading.Clamp));
        if (list.Count - first != RecordCount)
            throw new InvalidOperationException($"the save catalogue lists {list.Count - first} records, not {RecordCount}");

        // A target outside 1..25 reads as the next level, the default.
        list.Add(new SaveEntryInfo(nameof(GameManager.oddsTarget), SaveValueKind.Int, 1, GameManager.MAX_GEAR_LEVEL, defaultBits: 1));

        // A pace below 0 reads as none yet, one past a thousand taps a second as that.
        for (int c = 0; c < GameManager.NUM_CLASS; c++)
            list.Add(new SaveEntryInfo(SaveKeys.Of(nameof(GameManager.recordBestTapPace), c), SaveValueKind.Int, 0, TapPace.MostHundredths,
                reading: OutOfRangeReading.Clamp));
        if (list.Count - first != RecordCount + SettingCount + LaterRecordCount)
            throw new InvalidOperationException($"the save catalogue lists {list.Count - first} keys of its own, not {RecordCount + SettingCount + LaterRecordCount}");
    }
}
