using Whetstone.Platform;
using Whetstone.Text;

namespace Whetstone;

/// <summary>
/// The seven materials, numbered as the honing rows of the cost table, the boss rewards and the
/// material pictures are numbered.
/// </summary>
public enum Material
{
    DestructionStoneFragment = 0,
    GuardianStoneFragment = 1,
    LeapStone = 2,
    FusionMaterial = 3,
    Shard = 4,
    Shilling = 5,
    Gold = 6,
}

/// <summary>A field of the game manager holding one count per subclass (or per boss), by reference.</summary>
public delegate ref int[] CountsField(GameManager gm);

/// <summary>A label field of the game manager, by reference.</summary>
public delegate ref TextLabel LabelField(GameManager gm);

/// <summary>Everything the game knows about one material, in one place.</summary>
public sealed class MaterialInfo
{
    internal MaterialInfo(Material material, string field, int honingBase, CountsField balance, CountsField reward,
        LabelField rewardLabel, string spentField, CountsField spent)
    {
        Material = material;
        Field = field;
        HoningBase = honingBase;
        Balance = balance;
        Reward = reward;
        RewardLabel = rewardLabel;
        SpentField = spentField;
        Spent = spent;
    }

    public Material Material { get; }

    /// <summary>0..6: the index of the material's picture, cost row and reward column.</summary>
    public int Index => (int)Material;

    /// <summary>The balance field's name: the stem of its save keys ("gold" + "07").</summary>
    public string Field { get; }

    /// <summary>Row of the cost-multiplier table that prices this material for honing.</summary>
    public int CostRow => Index;

    /// <summary>What one honing at level 0 of a tier-0 piece costs; every tier and level multiplies it.</summary>
    public int HoningBase { get; }

    /// <summary>Index of the picture in <see cref="Pictures.Material"/>.</summary>
    public int Icon => Index;

    /// <summary>Column of the boss rows holding this material's base reward (after the four fight columns).</summary>
    public int RewardColumn => 4 + Index;

    /// <summary>The subclasses' balances.</summary>
    public CountsField Balance { get; }

    /// <summary>The bosses' base rewards.</summary>
    public CountsField Reward { get; }

    /// <summary>The label of the victory panel that shows what was drawn.</summary>
    public LabelField RewardLabel { get; }

    /// <summary>The record of how much each subclass has spent, and the stem of its keys ("recordSpentGold" + "07").</summary>
    public string SpentField { get; }

    public CountsField Spent { get; }

    /// <summary>The save key of one subclass's balance.</summary>
    public string Key(int subClass) => SaveKeys.Of(Field, subClass);

    /// <summary>What the player sees it called, in whatever language it is read.</summary>
    public ILocalized Name => MaterialNames.Of(Material);

    /// <summary>Stone fragments come in two kinds, of which a piece is honed with one.</summary>
    public bool IsFragment => Material is Material.DestructionStoneFragment or Material.GuardianStoneFragment;

    public override string ToString() => Material.ToString();
}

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
        FragmentOf(gear) == Material.DestructionStoneFragment ? honedWithDestruction : honedWithGuardian;

    private static readonly MaterialInfo[] honedWithDestruction = HoningSet(Material.DestructionStoneFragment);
    private static readonly MaterialInfo[] honedWithGuardian = HoningSet(Material.GuardianStoneFragment);

    private static MaterialInfo[] HoningSet(Material fragment) =>
        All.Where(m => !m.IsFragment || m.Material == fragment).ToArray();
}
