/*
 * Checks the prices on the honing and upgrade panels and when honing is allowed. Each test seeds a
 * save, opens the honing screen, usually selects a piece, and then reads labels, colours and
 * button states as a player would see them. The tests share the same base prices and vary the
 * piece, its level, its upgrade flag or the balances. Honing needs a selected piece below level
 * 25, its upgrade done, and every balance at or above its cost.
 */
using Whetstone.Platform;

namespace Whetstone.Tests.Gear;

/// <summary>
/// A price is base x (level + 1) x a multiplier. The bases are 11 destruction or 23 guardian
/// fragments, 4 leap stones, 2 fusion material, 5 shards, 7 shilling and 10 gold, and for an
/// upgrade 16 shards and 64 shilling. The tier is the piece number modulo 8, so pieces 0, 8 and 40
/// are tier 0. Piece 47 at level 24 is tier 7: 23 x 25 x 90720 = 52164000. In other tiers the
/// multiplier can differ by material: piece 3 of subclass 0 has 60 for leap stones and 140 for
/// gold.
/// </summary>
public class HoningCostTests
{
    // Worked examples: subclass, piece, level, the label that shows the cost, its text with empty balances.
    [Theory]
    [InlineData(0, 3, 4, "gearHoningDestructionGuardianStoneFragmentText", "0 / 3300")]
    [InlineData(0, 3, 4, "gearHoningLeapStoneText", "0 / 1200")]
    [InlineData(0, 3, 4, "gearHoningFusionMaterialText", "0 / 2520")]
    [InlineData(0, 3, 4, "gearHoningShardCostText", "1200")]
    [InlineData(0, 3, 4, "gearHoningShillingCostText", "8820")]
    [InlineData(0, 3, 4, "gearHoningGoldCostText", "7000")]
    [InlineData(0, 3, 4, "gearUpgradeShardCostText", "8400")]
    [InlineData(0, 3, 4, "gearUpgradeShillingCostText", "33600")]
    [InlineData(5, 13, 10, "gearHoningDestructionGuardianStoneFragmentText", "0 / 546480")]
    [InlineData(21, 47, 24, "gearHoningDestructionGuardianStoneFragmentText", "0 / 52164000")]
    // Tier 0 at level 0 pays exactly the bases.
    [InlineData(3, 0, 0, "gearHoningDestructionGuardianStoneFragmentText", "0 / 11")]
    [InlineData(3, 40, 0, "gearHoningDestructionGuardianStoneFragmentText", "0 / 23")]
    [InlineData(3, 40, 0, "gearHoningLeapStoneText", "0 / 4")]
    [InlineData(3, 40, 0, "gearHoningFusionMaterialText", "0 / 2")]
    [InlineData(3, 40, 0, "gearHoningShardCostText", "5")]
    [InlineData(3, 40, 0, "gearHoningShillingCostText", "7")]
    [InlineData(3, 40, 0, "gearHoningGoldCostText", "10")]
    [InlineData(3, 40, 0, "gearUpgradeShardCostText", "16")]
    [InlineData(3, 40, 0, "gearUpgradeShillingCostText", "64")]
    // Tier 7 always multiplies by 90720, whatever the subclass.
    [InlineData(9, 7, 2, "gearHoningDestructionGuardianStoneFragmentText", "0 / 2993760")]
    [InlineData(14, 15, 0, "gearHoningGoldCostText", "907200")]
    public void CostPanelAndUpgradePanelShowThePrice(int c, int g, int level, string label, string expected)
    {
        // Left without its upgrade, so that the upgrade button can be pressed for the upgrade
        // rows; the honing prices are shown either way.
        var game = TestGame.Save(s => { s.SubClass(c); s.Piece(c, g, level, upgraded: false); }).OnHoningScreen();
        game.Select(g);
        // The upgrade prices sit on a panel of their own, which has to be opened before its labels
        // are read.
        if (label.StartsWith("gearUpgrade", StringComparison.Ordinal)) Assert.True(game.Press("OnClickGearUpgradeButton"));
        Assert.Equal(expected, game.Text(label));
    }

    [Fact]
    public void WithNothingSelectedEveryCostIsZeroAndThePanelShowsBalancesOnly()
    {
        // Each balance is a different number, so a label that shows the wrong material would be
        // noticed.
        var game = TestGame.Save(s =>
        {
            s.Seed("destructionStoneFragment00", 1520);
            s.Seed("guardianStoneFragment00", 77);
            s.Seed("leapStone00", 3);
            s.Seed("fusionMaterial00", 4);
            s.Seed("shard00", 5);
            s.Seed("shilling00", 6);
            s.Seed("gold00", 7);
        }).OnHoningScreen();
        var gm = game.Game;
        // With -1 as the index, the cost methods have to return 0 and not reach into the gear
        // arrays.
        Assert.Equal(-1, gm.currentGearIndex);
        Assert.All(new[]
        {
            gm.GetGearHoningDestructionStoneFragmentCost(), gm.GetGearHoningGuardianStoneFragmentCost(),
            gm.GetGearHoningLeapStoneFragmentCost(), gm.GetGearHoningFusionMaterialFragmentCost(),
            gm.GetGearHoningShardCost(), gm.GetGearHoningShillingCost(), gm.GetGearHoningGoldCost(),
            gm.GetGearUpgradeShardCost(), gm.GetGearUpgradeShillingCost(),
        }, cost => Assert.Equal(0, cost));
        // A cost of 0 is written as a dash. The shared fragment label falls back to destruction
        // fragments, 1520, and not the 77 guardian fragments.
        Assert.Equal("1520 / - | 3 / - | 4 / - | - of 5 | - of 6 | - of 7", game.CostPanel());
        Assert.False(game.Button("OnClickGearHoningButton").Interactable);
        Assert.Equal(Color.Grey, game.Colour("OnClickGearHoningButton/caption"));
    }

    [Fact]
    public void BalanceEqualToCostIsWhiteAndEnablesHoning()
    {
        // Piece 0 at level 0 of subclass 0 costs exactly the bases.
        var game = TestGame.Save(s =>
        {
            // The upgrade is already done, so only the balances decide whether honing is enabled.
            s.Piece(0, 0, 0, upgraded: true);
            s.Seed("destructionStoneFragment00", 11);
            s.Seed("leapStone00", 4);
            s.Seed("fusionMaterial00", 2);
            s.Seed("shard00", 5);
            s.Seed("shilling00", 7);
            s.Seed("gold00", 10);
        }).OnHoningScreen();
        game.Select(0);
        Assert.Equal("11 / 11 | 4 / 4 | 2 / 2 | 5 of 5 | 7 of 7 | 10 of 10", game.CostPanel());
        foreach (var label in new[] { "gearHoningDestructionGuardianStoneFragmentText", "gearHoningLeapStoneText",
                     "gearHoningFusionMaterialText", "gearHoningShardBalanceText", "gearHoningShillingBalanceText", "gearHoningGoldBalanceText" })
            Assert.Equal(Color.White, game.Colour(label));
        // An exact match is enough: the check is balance >= cost, and nothing has to be left over.
        Assert.True(game.Button("OnClickGearHoningButton").Interactable);
        Assert.Equal(Color.White, game.Colour("OnClickGearHoningButton/caption"));
    }

    // Each material one short in turn: only its balance turns red (never the cost) and honing is refused.
    [Theory]
    [InlineData("destructionStoneFragment00", "gearHoningDestructionGuardianStoneFragmentText")]
    [InlineData("leapStone00", "gearHoningLeapStoneText")]
    [InlineData("fusionMaterial00", "gearHoningFusionMaterialText")]
    [InlineData("shard00", "gearHoningShardBalanceText")]
    [InlineData("shilling00", "gearHoningShillingBalanceText")]
    [InlineData("gold00", "gearHoningGoldBalanceText")]
    public void OneShortBalanceIsRedAndDisablesHoning(string shortKey, string redLabel)
    {
        // The price of one attempt on piece 0 at level 0, where both level + 1 and the tier
        // multiplier are 1.
        var bases = new Dictionary<string, int>
        {
            ["destructionStoneFragment00"] = 11, ["leapStone00"] = 4, ["fusionMaterial00"] = 2,
            ["shard00"] = 5, ["shilling00"] = 7, ["gold00"] = 10,
        };
        var game = TestGame.Save(s =>
        {
            s.Piece(0, 0, 0, upgraded: true);
            // Only the chosen key is lowered, for example to 10 of 11 fragments, so a red label
            // can be traced to that one material.
            foreach (var (k, v) in bases) s.Seed(k, k == shortKey ? v - 1 : v);
        }).OnHoningScreen();
        game.Select(0);
        var labels = new[] { "gearHoningDestructionGuardianStoneFragmentText", "gearHoningLeapStoneText", "gearHoningFusionMaterialText",
            "gearHoningShardBalanceText", "gearHoningShillingBalanceText", "gearHoningGoldBalanceText",
            "gearHoningShardCostText", "gearHoningShillingCostText", "gearHoningGoldCostText" };
        // The three cost labels are in the list to show that they stay white even when their own
        // balance is the short one.
        foreach (var label in labels)
            Assert.Equal(label == redLabel ? Color.Red : Color.White, game.Colour(label));
        Assert.False(game.Press("OnClickGearHoningButton"));
        Assert.Equal(Color.Grey, game.Colour("OnClickGearHoningButton/caption"));
    }

    [Fact]
    public void NotUpgradedPieceKeepsWhiteLabelsButHoningIsDisabled()
    {
        // Every material is plentiful, so the missing upgrade is the only thing that can disable
        // honing.
        var game = TestGame.Save(s => { s.AllMaterials(0, TestGame.Plenty); s.Piece(0, 2, 3, upgraded: false); }).OnHoningScreen();
        game.Select(2);
        foreach (var label in new[] { "gearHoningDestructionGuardianStoneFragmentText", "gearHoningLeapStoneText",
                     "gearHoningFusionMaterialText", "gearHoningShardBalanceText", "gearHoningShillingBalanceText", "gearHoningGoldBalanceText" })
            Assert.Equal(Color.White, game.Colour(label));
        Assert.False(game.Button("OnClickGearHoningButton").Interactable);
    }

    [Fact]
    public void FullLevelPieceShowsNoPriceWithItsOwnFragmentKind()
    {
        var game = TestGame.Save(s =>
        {
            s.AllMaterials(0, 500);
            // Replaces the 500 seeded just above. The different number shows that piece 9 reads
            // the guardian balance and not the destruction one.
            s.Seed("guardianStoneFragment00", 1234);
            s.Piece(0, 9, 25, upgraded: true);
        }).OnHoningScreen();
        game.Select(9);
        // Level 25 is the top, so there is no next attempt to price; the balances are still shown.
        Assert.Equal("1234 / - | 500 / - | 500 / - | - of 500 | - of 500 | - of 500", game.CostPanel());
        Assert.True(game.Object("gearHoningGuardianStoneFragmentObject").IsShown);
        Assert.False(game.Object("gearHoningDestructionStoneFragmentObject").IsShown);
        // The upgrade is done and no balance falls short, so the level alone disables the button.
        Assert.False(game.Button("OnClickGearHoningButton").Interactable);
    }

    [Theory]
    [InlineData(7, true, "40 / 997920")]
    [InlineData(8, false, "60 / 23")]
    public void PieceSevenUsesDestructionAndPieceEightGuardianFragments(int g, bool destruction, string expected)
    {
        // The two balances differ, so the number before the slash tells which fragment kind was
        // read. Piece 7 is tier 7 and costs 11 x 90720 = 997920, while piece 8 is back at tier 0
        // and costs the guardian base of 23.
        var game = TestGame.Save(s =>
        {
            s.Seed("destructionStoneFragment00", 40);
            s.Seed("guardianStoneFragment00", 60);
            s.Piece(0, g, 0, upgraded: true);
        }).OnHoningScreen();
        game.Select(g);
        Assert.Equal(expected, game.Text("gearHoningDestructionGuardianStoneFragmentText"));
        // The two icons share one place on the panel, so exactly one of them may be shown.
        Assert.Equal(destruction, game.Object("gearHoningDestructionStoneFragmentObject").IsShown);
        Assert.Equal(!destruction, game.Object("gearHoningGuardianStoneFragmentObject").IsShown);
    }
}
