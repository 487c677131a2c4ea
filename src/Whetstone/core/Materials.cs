namespace Whetstone;

/// <summary>The one table of the seven materials.</summary>
public static class Materials
{
    public const int Count = 7;

    /// <summary>In material order: destruction, guardian, leap, fusion, shard, shilling, gold.</summary>
    public static readonly IReadOnlyList<MaterialInfo> All =
    [
        new(Material.DestructionStoneFragment, nameof(GameManager.destructionStoneFragment), 11,
            gm => ref gm.destructionStoneFragment, gm => ref gm.bossResultDestructionStoneFragment,
            gm => ref gm.bossResultDestructionStoneFragmentText,
            nameof(GameManager.recordSpentDestructionStoneFragment), gm => ref gm.recordSpentDestructionStoneFragment),
        new(Material.GuardianStoneFragment, nameof(GameManager.guardianStoneFragment), 23,
            gm => ref gm.guardianStoneFragment, gm => ref gm.bossResultGuardianStoneFragment,
            gm => ref gm.bossResultGuardianStoneFragmentText,
            nameof(GameManager.recordSpentGuardianStoneFragment), gm => ref gm.recordSpentGuardianStoneFragment),
        new(Material.LeapStone, nameof(GameManager.leapStone), 4,
            gm => ref gm.leapStone, gm => ref gm.bossResultLeapStone, gm => ref gm.bossResultLeapStoneText,
            nameof(GameManager.recordSpentLeapStone), gm => ref gm.recordSpentLeapStone),
        new(Material.FusionMaterial, nameof(GameManager.fusionMaterial), 2,
            gm => ref gm.fusionMaterial, gm => ref gm.bossResultFusionMaterial, gm => ref gm.bossResultFusionMaterialText,
            nameof(GameManager.recordSpentFusionMaterial), gm => ref gm.recordSpentFusionMaterial),
        new(Material.Shard, nameof(GameManager.shard), 5,
            gm => ref gm.shard, gm => ref gm.bossResultShard, gm => ref gm.bossResultShardText,
            nameof(GameManager.recordSpentShard), gm => ref gm.recordSpentShard),
        new(Material.Shilling, nameof(GameManager.shilling), 7,
            gm => ref gm.shilling, gm => ref gm.bossResultShilling, gm => ref gm.bossResultShillingText,
            nameof(GameManager.recordSpentShilling), gm => ref gm.recordSpentShilling),
        new(Material.Gold, nameof(GameManager.gold), 10,
            gm => ref gm.gold, gm => ref gm.bossResultGold, gm => ref gm.bossResultGoldText,
            nameof(GameManager.recordSpentGold), gm => ref gm.recordSpentGold),
    ];

    /// <summary>The order the saved balances are read in at start-up.</summary>
    public static readonly IReadOnlyList<MaterialInfo> LoadOrder =
    [
        Of(Material.Gold), Of(Material.Shilling), Of(Material.DestructionStoneFragment), Of(Material.GuardianStoneFragment),
        Of(Material.LeapStone), Of(Material.FusionMaterial), Of(Material.Shard),
    ];

    public static MaterialInfo Of(Material m) => All[(int)m];

    /// <summary>The fragment kind a gear piece is honed with: destruction for pieces 0..7, guardian for the rest.</summary>
    public static Material FragmentOf(int gear) => gear < 8 ? Material.DestructionStoneFragment : Material.GuardianStoneFragment;

    /// <summary>
    /// The six materials one honing of the piece spends, in the order they are checked and charged:
    /// its fragment kind, then leap stone, fusion material, shard, shilling, gold.
    /// </summary>
    public static IReadOnlyList<MaterialInfo> HonedWith(int gear) =>
        FragmentOf(gear) == Material.DestructionStoneFragment ? HonedWithDestruction : HonedWithGuardian;

    private static readonly MaterialInfo[] HonedWithDestruction = HoningSet(Material.DestructionStoneFragment);
    private static readonly MaterialInfo[] HonedWithGuardian = HoningSet(Material.GuardianStoneFragment);

    private static MaterialInfo[] HoningSet(Material fragment) =>
        All.Where(m => !m.IsFragment || m.Material == fragment).ToArray();
}
