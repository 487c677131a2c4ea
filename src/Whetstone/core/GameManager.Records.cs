using Whetstone.Platform;

namespace Whetstone;

/// <summary>
/// The player's own records: what each subclass tried, won and spent. They are saved like every other
/// value, under keys of their own read after the saved game, and each is written in the same operation
/// as what it counts, after that operation's own writes.
/// </summary>
public sealed partial class GameManager
{
    /// <summary>Levels an attempt can be made at: 0..24.</summary>
    public const int HONING_LEVELS = MAX_GEAR_LEVEL;

    // Per subclass. Attempts at a level count the attempts rolled against the rate table; attempts with
    // special material are certain, so they count in the totals and in recordHoningSpecial only.
    public int[] recordHoningAttempts = null!;
    public int[] recordHoningSuccesses = null!;
    public int[] recordHoningSpecial = null!;
    public int[,] recordHoningAttemptsAt = null!;
    public int[,] recordHoningSuccessesAt = null!;
    public int[] recordUpgrades = null!;
    public int[] recordSpentGold = null!;
    public int[] recordSpentShilling = null!;
    public int[] recordSpentDestructionStoneFragment = null!;
    public int[] recordSpentGuardianStoneFragment = null!;
    public int[] recordSpentLeapStone = null!;
    public int[] recordSpentFusionMaterial = null!;
    public int[] recordSpentShard = null!;
    public int[] recordFacetAttempts = null!;
    public int[] recordFacetSuccesses = null!;
    public int[] recordStoneResets = null!;
    public int[] recordBossWins = null!;
    public int[] recordBossLosses = null!;

    /// <summary>Per boss, over the whole roster: seconds of the fastest win, 0 while never won.</summary>
    public float[] recordBossFastestWin = null!;

    /// <summary>Counts every record written since start-up, so a view can tell that the records changed.</summary>
    public int RecordChanges { get; private set; }

    // The subclass whose fight is running: a fight may run out on the hidden boss screen after the
    // player has stepped to another subclass, and the loss belongs to the one that fought.
    private int fightClass = -1;

    /// <summary>One per-subclass record: a count per subclass, or a count per subclass and level.</summary>
    internal sealed record RecordCounter(string Field, CountsField? PerSubClass, GridField? PerLevel);

    /// <summary>The per-subclass records in the order they are read.</summary>
    internal static readonly IReadOnlyList<RecordCounter> RecordCounters =
    [
        new(nameof(recordHoningAttempts), gm => ref gm.recordHoningAttempts, null),
        new(nameof(recordHoningSuccesses), gm => ref gm.recordHoningSuccesses, null),
        new(nameof(recordHoningSpecial), gm => ref gm.recordHoningSpecial, null),
        new(nameof(recordHoningAttemptsAt), null, gm => ref gm.recordHoningAttemptsAt),
        new(nameof(recordHoningSuccessesAt), null, gm => ref gm.recordHoningSuccessesAt),
        new(nameof(recordUpgrades), gm => ref gm.recordUpgrades, null),
        .. Materials.LoadOrder.Select(m => new RecordCounter(m.SpentField, m.Spent, null)),
        new(nameof(recordFacetAttempts), gm => ref gm.recordFacetAttempts, null),
        new(nameof(recordFacetSuccesses), gm => ref gm.recordFacetSuccesses, null),
        new(nameof(recordStoneResets), gm => ref gm.recordStoneResets, null),
        new(nameof(recordBossWins), gm => ref gm.recordBossWins, null),
        new(nameof(recordBossLosses), gm => ref gm.recordBossLosses, null),
    ];

    /// <summary>The keys of the per-subclass records, in the order they are read; the bosses' fastest wins follow them.</summary>
    internal static IEnumerable<string> RecordCounterKeys()
    {
        foreach (var r in RecordCounters)
            for (int c = 0; c < NUM_CLASS; c++)
            {
                if (r.PerLevel == null) yield return SaveKeys.Of(r.Field, c);
                else
                    for (int l = 0; l < HONING_LEVELS; l++) yield return SaveKeys.Of(r.Field, c, l);
            }
    }

    /// <summary>Reads every record; a save that holds none reads them all as 0, and a negative count as 0.</summary>
    private void LoadRecords(ISettingsStore store)
    {
        // Read again after a failed save, the records may have gone back: a view shown now must redraw them.
        RecordChanges++;
        foreach (var r in RecordCounters)
        {
            if (r.PerLevel != null)
            {
                var grid = new int[NUM_CLASS, HONING_LEVELS];
                for (int c = 0; c < NUM_CLASS; c++)
                    for (int l = 0; l < HONING_LEVELS; l++)
                        grid[c, l] = Math.Max(0, store.GetInt(SaveKeys.Of(r.Field, c, l), 0));
                r.PerLevel(this) = grid;
            }
            else
            {
                var counts = new int[NUM_CLASS];
                for (int c = 0; c < NUM_CLASS; c++) counts[c] = Math.Max(0, store.GetInt(SaveKeys.Of(r.Field, c), 0));
                r.PerSubClass!(this) = counts;
            }
        }

        recordBossFastestWin = new float[NUM_BOSS];
        for (int b = 0; b < NUM_BOSS; b++)
        {
            float t = store.GetFloat(SaveKeys.Of(nameof(recordBossFastestWin), b), 0f);
            recordBossFastestWin[b] = float.IsNaN(t) ? 0f : Math.Clamp(t, 0f, bossTime[b]);
        }
    }

    private void Tally(string field, int[] counts, int c, long by = 1) => Tally(SaveKeys.Of(field, c), ref counts[c], by);

    private void TallyAt(string field, int[,] counts, int c, int level) =>
        Tally(SaveKeys.Of(field, c, level), ref counts[c, level], 1);

    /// <summary>Adds to a count and saves it; a count that would pass the largest int stays there.</summary>
    private void Tally(string key, ref int count, long by)
    {
        count = (int)Math.Min(int.MaxValue, count + by);
        SaveInt(key, count);
        RecordChanges++;
    }

    private void TallySpent(MaterialInfo m, int c, int amount) => Tally(m.SpentField, m.Spent(this), c, amount);

    /// <summary>After a honing attempt's own writes: what was tried at which level, what it won, what it was charged.</summary>
    private void RecordHoning(int c, int level, bool special, bool success, HoningPrice price)
    {
        Tally(nameof(recordHoningAttempts), recordHoningAttempts, c);
        if (success) Tally(nameof(recordHoningSuccesses), recordHoningSuccesses, c);
        if (special)
        {
            Tally(nameof(recordHoningSpecial), recordHoningSpecial, c);
        }
        else
        {
            TallyAt(nameof(recordHoningAttemptsAt), recordHoningAttemptsAt, c, level);
            if (success) TallyAt(nameof(recordHoningSuccessesAt), recordHoningSuccessesAt, c, level);
        }
        foreach (var m in Materials.HonedWith(price.Gear)) TallySpent(m, c, price[m.Material]);
    }

    private void RecordUpgrade(int c, int shards, int shillings)
    {
        Tally(nameof(recordUpgrades), recordUpgrades, c);
        TallySpent(Materials.Of(Material.Shard), c, shards);
        TallySpent(Materials.Of(Material.Shilling), c, shillings);
    }

    private void RecordFacet(int c, bool success, int shillings)
    {
        Tally(nameof(recordFacetAttempts), recordFacetAttempts, c);
        if (success) Tally(nameof(recordFacetSuccesses), recordFacetSuccesses, c);
        TallySpent(Materials.Of(Material.Shilling), c, shillings);
    }

    private void RecordStoneReset(int c) => Tally(nameof(recordStoneResets), recordStoneResets, c);

    private void RecordBossWin(int c, int b)
    {
        Tally(nameof(recordBossWins), recordBossWins, c);
        // A win is never slower than the limit, and 0 is kept for "never won".
        float seconds = Math.Clamp(bossTimer, 0.001f, bossTime[b]);
        float best = recordBossFastestWin[b];
        if (best <= 0f || best > seconds)
        {
            recordBossFastestWin[b] = seconds;
            Store.SetFloat(SaveKeys.Of(nameof(recordBossFastestWin), b), seconds);
            RecordChanges++;
        }
        RecordTapPace(c);
    }

    private void RecordBossLoss()
    {
        int c = fightClass >= 0 ? fightClass : currentClass;
        Tally(nameof(recordBossLosses), recordBossLosses, c);
        RecordTapPace(c);
    }
}
