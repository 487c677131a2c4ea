using Whetstone.Platform;

namespace Whetstone;

public sealed partial class GameManager
{
    // Material rows of the cost-multiplier table.
    private const int CostDestruction = 0, CostGuardian = 1, CostLeap = 2, CostFusion = 3,
        CostShard = 4, CostShilling = 5, CostGold = 6, CostUpgradeShard = 7;

    public int GetGearHoningDestructionStoneFragmentCost() => GearCost(CostDestruction, 11);
    public int GetGearHoningGuardianStoneFragmentCost() => GearCost(CostGuardian, 23);
    public int GetGearHoningLeapStoneFragmentCost() => GearCost(CostLeap, 4);
    public int GetGearHoningFusionMaterialFragmentCost() => GearCost(CostFusion, 2);
    public int GetGearHoningShardCost() => GearCost(CostShard, 5);
    public int GetGearHoningShillingCost() => GearCost(CostShilling, 7);
    public int GetGearHoningGoldCost() => GearCost(CostGold, 10);
    public int GetGearUpgradeShardCost() => GearCost(CostUpgradeShard, 16);
    public int GetGearUpgradeShillingCost() => 4 * GetGearUpgradeShardCost();

    /// <summary>base x (multipliers of every tier below the piece's) x (level + 1); 0 with nothing selected.</summary>
    private int GearCost(int material, int basePrice)
    {
        if (currentGearIndex == -1) return 0;
        int tier = currentGearIndex % 8;
        int product = 1;
        for (int k = 0; k < tier; k++) product *= costMultiplier[currentClass, material, k];
        return basePrice * product * (gearLevel[currentClass, currentGearIndex] + 1);
    }

    /// <summary>Chance in percent that the next honing of the selected piece succeeds.</summary>
    public int GetHoningSuccessRate()
    {
        if (specialMaterialCheck) return 100;
        if (currentGearIndex == -1) return 0;
        int level = gearLevel[currentClass, currentGearIndex];
        return level <= 19 ? 100 - 5 * level : 25 - level;
    }

    /// <summary>Pieces 0..7 are honed with destruction stone fragments, the rest with guardian stone fragments.</summary>
    private static bool UsesDestructionFragments(int gear) => gear < 8;

    private int FragmentBalance(int gear) =>
        UsesDestructionFragments(gear) ? destructionStoneFragment[currentClass] : guardianStoneFragment[currentClass];

    private int FragmentCost(int gear) =>
        UsesDestructionFragments(gear) ? GetGearHoningDestructionStoneFragmentCost() : GetGearHoningGuardianStoneFragmentCost();

    /// <summary>The six honing costs of the selected piece, in the order they are checked and charged.</summary>
    private readonly record struct HoningPrice(int Fragment, int Leap, int Fusion, int Shard, int Shilling, int Gold);

    private HoningPrice CurrentHoningPrice() => new(
        FragmentCost(currentGearIndex),
        GetGearHoningLeapStoneFragmentCost(),
        GetGearHoningFusionMaterialFragmentCost(),
        GetGearHoningShardCost(),
        GetGearHoningShillingCost(),
        GetGearHoningGoldCost());

    /// <summary>Whether every balance of the current subclass covers its cost (equal is enough).</summary>
    private bool Affords(in HoningPrice p)
    {
        int c = currentClass;
        return FragmentBalance(currentGearIndex) >= p.Fragment && leapStone[c] >= p.Leap && fusionMaterial[c] >= p.Fusion
            && shard[c] >= p.Shard && shilling[c] >= p.Shilling && gold[c] >= p.Gold;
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
        if (g == -1 || gearLevel[c, g] == 25)
        {
            ShowNoPrice(c, g);
            return;
        }

        ShowFragmentKind(g);
        var price = CurrentHoningPrice();

        BalanceOverCost(gearHoningDestructionGuardianStoneFragmentText, FragmentBalance(g), price.Fragment);
        BalanceOverCost(gearHoningLeapStoneText, leapStone[c], price.Leap);
        BalanceOverCost(gearHoningFusionMaterialText, fusionMaterial[c], price.Fusion);
        CostAndBalance(gearHoningShardCostText, gearHoningShardBalanceText, shard[c], price.Shard);
        CostAndBalance(gearHoningShillingCostText, gearHoningShillingBalanceText, shilling[c], price.Shilling);
        CostAndBalance(gearHoningGoldCostText, gearHoningGoldBalanceText, gold[c], price.Gold);

        SetGearPanelButton(gearHoningButton, gearHoningButtonText, Affords(price) && gearUpgrade[c, g] == 1);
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
