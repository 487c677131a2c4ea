using Whetstone.Platform;

namespace Whetstone;

/// <summary>
/// The player's best pace of tapping, per subclass, in hundredths of a tap a second: a record of our own,
/// read after every other key and written in the same operation as the fight's own writes, after them.
/// </summary>
public sealed partial class GameManager
{
    /// <summary>Per subclass: the best pace of any counted fight, 0 while none has counted.</summary>
    public int[] recordBestTapPace = null!;

    /// <summary>Taps the running (or last) fight took; set to 0 when a fight starts.</summary>
    public int bossTaps;

    /// <summary>The roster's pace: the best of its subclasses'; 0 while no fight has counted.</summary>
    public int BestTapPace => TapPace.Best(recordBestTapPace);

    private void LoadTapPaces(ISettingsStore store)
    {
        recordBestTapPace = new int[NUM_CLASS];
        for (int c = 0; c < NUM_CLASS; c++)
            recordBestTapPace[c] = Math.Clamp(store.GetInt(SaveKeys.Of(nameof(recordBestTapPace), c), 0), 0, TapPace.MostHundredths);
    }

    /// <summary>After the fight's own writes: its pace, when it beats the subclass's best.</summary>
    private void RecordTapPace(int c)
    {
        if (TapPace.OfFight(bossTaps, bossTimer) is not { } pace || pace <= recordBestTapPace[c]) return;
        recordBestTapPace[c] = pace;
        SaveInt(SaveKeys.Of(nameof(recordBestTapPace), c), pace);
        RecordChanges++;
    }
}
