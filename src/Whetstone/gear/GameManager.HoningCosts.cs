using Whetstone.Platform;

namespace Whetstone;

public sealed partial class GameManager
{
    // The upgrade's shard cost has a row of its own after the seven honing rows; shilling is four times it.
    private const int UPGRADE_SHARD_COST_ROW = 7;
    private const int UPGRADE_SHARD_BASE = 16;
    internal const int UPGRADE_SHILLING_PER_SHARD = 4;

    public int GetGearHoningDestructionStoneFragmentCost() => HoningCost(Material.DestructionStoneFragment);
    public int GetGearHoningGuardianStoneFragmentCost() => HoningCost(Material.GuardianStoneFragment);
    public int GetGearHoningLeapStoneFragmentCost() => HoningCost(Material.LeapStone);
    public int GetGearHoningFusionMaterialFragmentCost() => HoningCost(Material.FusionMaterial);
    public int GetGearHoningShardCost() => HoningCost(Material.Shard);
    public int GetGearHoningShillingCost() => HoningCost(Material.Shilling);
    public int GetGearHoningGoldCost() => HoningCost(Material.Gold);
    public int GetGearUpgradeShardCost() => currentGearIndex == -1 ? 0
        : UpgradeShardCostAt(currentClass, currentGearIndex, gearLevel[currentClass, currentGearIndex]);
    public int GetGearUpgradeShillingCost() => UPGRADE_SHILLING_PER_SHARD * GetGearUpgradeShardCost();

    // Each cost is base x (multipliers of every tier below the piece's) x (level + 1); 0 with nothing selected.
    private int HoningCost(Material m) => currentGearIndex == -1 ? 0
        : HoningCostAt(Materials.Of(m), currentClass, currentGearIndex, gearLevel[currentClass, currentGearIndex]);

    /// <summary>What one honing of a piece at a level costs in one material.</summary>
    internal int HoningCostAt(MaterialInfo m, int subClass, int gear, int level) =>
        m.HoningBase * TierProduct(subClass, m.CostRow, gear % 8) * (level + 1);

    /// <summary>What upgrading a piece at a level costs in shards; shilling is four times that.</summary>
    internal int UpgradeShardCostAt(int subClass, int gear, int level) =>
        UPGRADE_SHARD_BASE * TierProduct(subClass, UPGRADE_SHARD_COST_ROW, gear % 8) * (level + 1);

    /// <summary>The product of the first <paramref name="tier"/> multipliers of a cost row; 1 for tier 0.</summary>
    internal int TierProduct(int subClass, int row, int tier)
    {
        int product = 1;
        for (int k = 0; k < tier; k++) product *= costMultiplier[subClass, row, k];
        return product;
    }

    /// <summary>Chance in percent that the next honing of the selected piece succeeds.</summary>
    public int GetHoningSuccessRate()
    {
        if (specialMaterialCheck) return 100;
        if (currentGearIndex == -1) return 0;
        return RateAtLevel(gearLevel[currentClass, currentGearIndex]);
    }

    /// <summary>The rate table: 100 % at level 0, 5 points less a level down to 5 % at 19 and 20, then 1 point less a level.</summary>
    public static int RateAtLevel(int level) => level <= 19 ? 100 - 5 * level : 25 - level;

    private static bool UsesDestructionFragments(int gear) => Materials.FragmentOf(gear) == Material.DestructionStoneFragment;

    private int FragmentBalance(int gear) => Materials.Of(Materials.FragmentOf(gear)).Balance(this)[currentClass];

    /// <summary>The honing costs of a piece at a level by material; the fragment kind it does not use costs nothing.</summary>
    private sealed class HoningPrice(int subClass, int gear, int level, int[] costs)
    {
        public int Gear => gear;
        public int this[Material m] => costs[(int)m];
        public int Fragment => costs[(int)Materials.FragmentOf(gear)];
        public bool IsFor(int c, int g, int l) => c == subClass && g == gear && l == level;
    }

    // A price depends on the subclass, the piece and its level alone, so a press that is explained, checked,
    // charged and shown afterwards prices the piece once.
    private HoningPrice? lastPrice;

    /// <summary>The price of the selected piece; a piece must be selected.</summary>
    private HoningPrice CurrentHoningPrice()
    {
        int c = currentClass, g = currentGearIndex, level = gearLevel[c, g];
        if (lastPrice is { } known && known.IsFor(c, g, level)) return known;
        var costs = new int[Materials.Count];
        foreach (var m in Materials.HonedWith(g)) costs[m.Index] = HoningCost(m.Material);
        return lastPrice = new HoningPrice(c, g, level, costs);
    }

    /// <summary>The first material, in the order they are checked and charged, whose balance falls short of its cost.</summary>
    private MaterialInfo? FirstShort(HoningPrice p)
    {
        foreach (var m in Materials.HonedWith(p.Gear))
            if (m.Balance(this)[currentClass] < p[m.Material]) return m;
        return null;
    }

    private void ShowFragmentKind(int gear)
    {
        if (UsesDestructionFragments(gear))
        {
            gearHoningGuardianStoneFragmentObject.Hide();
            gearHoningDestructionStoneFragmentObject.Show();
        }
        else
        {
            gearHoningDestructionStoneFragmentObject.Hide();
            gearHoningGuardianStoneFragmentObject.Show();
        }
    }

    /// <summary>Fills the cost panel: every cost beside its balance, and whether honing may start.</summary>
    public void UpdateGearHoningCostBalance()
    {
        int c = currentClass;
        int g = currentGearIndex;
        if (g == -1 || gearLevel[c, g] == MAX_GEAR_LEVEL)
        {
            ShowNoPrice(c, g);
            return;
        }

        ShowFragmentKind(g);
        var price = CurrentHoningPrice();

        BalanceOverCost(gearHoningDestructionGuardianStoneFragmentText, FragmentBalance(g), price.Fragment);
        BalanceOverCost(gearHoningLeapStoneText, leapStone[c], price[Material.LeapStone]);
        BalanceOverCost(gearHoningFusionMaterialText, fusionMaterial[c], price[Material.FusionMaterial]);
        CostAndBalance(gearHoningShardCostText, gearHoningShardBalanceText, shard[c], price[Material.Shard]);
        CostAndBalance(gearHoningShillingCostText, gearHoningShillingBalanceText, shilling[c], price[Material.Shilling]);
        CostAndBalance(gearHoningGoldCostText, gearHoningGoldBalanceText, gold[c], price[Material.Gold]);

        SetGearPanelButton(gearHoningButton, gearHoningButtonText, HoningRefusal() == null);
    }

    private void ShowNoPrice(int c, int g)
    {
        int fragmentBalance = destructionStoneFragment[c];
        if (g != -1)
        {
            ShowFragmentKind(g);
            fragmentBalance = FragmentBalance(g);
        }
        NoPriceLabel(gearHoningDestructionGuardianStoneFragmentText, fragmentBalance + " / -");
        NoPriceLabel(gearHoningLeapStoneText, leapStone[c] + " / -");
        NoPriceLabel(gearHoningFusionMaterialText, fusionMaterial[c] + " / -");
        NoPriceLabel(gearHoningShardCostText, "-");
        NoPriceLabel(gearHoningShillingCostText, "-");
        NoPriceLabel(gearHoningGoldCostText, "-");
        NoPriceLabel(gearHoningShardBalanceText, shard[c].ToString());
        NoPriceLabel(gearHoningShillingBalanceText, shilling[c].ToString());
        NoPriceLabel(gearHoningGoldBalanceText, gold[c].ToString());
        SetGearPanelButton(gearHoningButton, gearHoningButtonText, false);
    }

    private static void NoPriceLabel(TextLabel label, string text)
    {
        label.Color = Color.White;
        label.Text = text;
    }

    private static void BalanceOverCost(TextLabel label, int balance, int cost)
    {
        label.Color = balance < cost ? Color.Red : Color.White;
        label.Text = balance + " / " + cost;
    }

    // Only the balance turns red; the cost keeps its colour.
    private static void CostAndBalance(TextLabel costLabel, TextLabel balanceLabel, int balance, int cost)
    {
        balanceLabel.Color = balance < cost ? Color.Red : Color.White;
        costLabel.Text = cost.ToString();
        balanceLabel.Text = balance.ToString();
    }

    /// <summary>A button and its caption: white and pressable, or grey and refusing.</summary>
    private static void SetGearPanelButton(Button button, TextLabel caption, bool enabled)
    {
        button.Interactable = enabled;
        caption.Color = enabled ? Color.White : Color.Grey;
    }
}
