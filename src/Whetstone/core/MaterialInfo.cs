using Whetstone.Text;

namespace Whetstone;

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
