/*
 * Exercises a facet attempt on an ability stone: the charge in shilling, the draw against the
 * success rate, the slot it fills and the change of rate that follows. Tests select a stone, queue
 * the coming draws, press Facet0 to Facet2, where the digit is the row, and then read the arrays,
 * the store log and the panel. A slot is 0 while empty, 1 after a success and 2 after a failure,
 * and the rate is kept per stone, shared by its three rows. Draws must be queued before the press
 * that uses them.
 */
using Whetstone.Platform.Headless;
using static Whetstone.Tests.TestGameExtensions;

namespace Whetstone.Tests.Stones;

public class FacetTests
{
    [Fact]
    public void FreshStoneWalksItsRateAndSavesShillingRateAndSlotInThatOrder()
    {
        var game = TestGame.Save().StoneSelected(3);
        var gm = game.Game;
        // success, success, failure, success
        game.Random.QueueInt(0, 64, 55, 10);
        // The rate starts at 75. 0 is below 75, success, rate 65; 64 is below 65, success, 55; 55
        // is not below 55, failure, back to 65; 10 is below 65, success, 55.
        int[] expectedRates = { 65, 55, 65, 55 };
        int[] expectedSlots = { 1, 1, 2, 1 };
        int balance = 10_000_000;

        for (int i = 0; i < 4; i++)
        {
            // Cleared on each pass, so the write checks below see one press at a time.
            game.Store.ClearLog();
            Assert.True(game.Press("Facet0"));
            // 7820 is the cost of stone 3 and is the same on success and failure, so the third
            // attempt is charged too.
            balance -= 7820;
            Assert.Equal(balance, gm.shilling[0]);
            Assert.Equal(expectedRates[i], gm.abilityStoneSuccessRate[0, 3]);
            Assert.Equal(expectedSlots[i], gm.abilityStoneFacet[0, 3, 0, i]);
            // Both lists are compared in order: the balance first, then the rate, then the slot.
            // Keys end in two-digit indices, subclass first, so 0003 is stone 3 of subclass 0.
            Assert.Equal(new[] { "shilling00", "abilityStoneSuccessRate0003", FacetKey(3, 0, i) }, game.Store.OwnWrites());
            Assert.Equal(new object[] { balance, expectedRates[i], expectedSlots[i] }, game.Store.OwnWriteValues());
        }

        // One draw per press, each asked for with the bounds 0 and 100.
        Assert.Equal(new[] { (0, 100), (0, 100), (0, 100), (0, 100) }, game.Random.IntDraws);
        Assert.Equal(3, gm.engravingSuccessSFX.PlayCount);
        Assert.Equal(1, gm.engravingFailSFX.PlayCount);
        // Rows 1 and 2 are untouched: each row fills on its own.
        Assert.All(gm.StoneRow(3, 1).Concat(gm.StoneRow(3, 2)), v => Assert.Equal(0, v));

        game.Frame();
        Assert.Equal("3 / 0 / 0", game.Label("abilityStonePanelResultText").Text);
        // The stone's button shows the first two rows only, while the panel's result shows all
        // three.
        Assert.Equal("3 / 0", game.Label("abilityStoneObjects/3/facets").Text);
        Assert.Equal("Success Rate 55%", game.Label("abilityStonePanelObject/successRate").Text);
        Assert.Equal(balance.ToString(), game.Label("abilityStonePanelBalanceText").Text);
    }

    /// <summary>
    /// A draw succeeds when it is strictly below the rate: at 45, 44 succeeds and the rate drops by
    /// 10 to 35, while 99 fails and it rises to 55. At the ends the step is cut off, so 75 does not
    /// become 85 and 25 does not become 15.
    /// </summary>
    [Theory]
    [InlineData(75, 74, 1, 65)]
    [InlineData(75, 75, 2, 75)] // a failure at the top stays at 75
    [InlineData(25, 24, 1, 25)] // a success at the bottom stays at 25
    [InlineData(25, 25, 2, 35)]
    [InlineData(45, 44, 1, 35)]
    [InlineData(45, 99, 2, 55)]
    public void TheDrawSucceedsBelowTheRateAndTheRateStaysWithin25To75(int rate, int draw, int slot, int newRate)
    {
        var game = TestGame.Save(s => s.Seed("abilityStoneSuccessRate0000", rate)).StoneSelected(0);
        game.Random.QueueInt(draw);
        game.Press("Facet1");
        Assert.Equal(slot, game.Game.abilityStoneFacet[0, 0, 1, 0]);
        Assert.Equal(newRate, game.Game.abilityStoneSuccessRate[0, 0]);
    }

    /// <summary>
    /// Row 2 moves the rate as the other rows do, from 75 to 65 here, but the item level stays at
    /// 22, the value a fresh game shows on the honing screen.
    /// </summary>
    [Fact]
    public void ASuccessOnTheReductionRowLowersTheRateButAddsNoItemLevel()
    {
        var game = TestGame.Save().StoneSelected(0);
        game.Random.QueueInt(0);
        game.Press("Facet2");
        Assert.Equal(1, game.Game.abilityStoneFacet[0, 0, 2, 0]);
        Assert.Equal(65, game.Game.abilityStoneSuccessRate[0, 0]);
        Assert.Equal("0 / 0 / 1", game.Label("abilityStonePanelResultText").Text);
        Assert.Equal("22", game.Label("abilityStonePanelRaidItemLevelText").Text);
    }

    [Fact]
    public void ShillingExactlyEqualToTheCostIsEnoughAndLeavesNothing()
    {
        // 3090 is exactly the cost of stone 2, so the check must let an equal balance through. The
        // draw of 99 fails, and the money is spent all the same.
        var game = TestGame.Save().StoneSelected(2, 3090);
        game.Random.QueueInt(99);
        game.Press("Facet0");
        Assert.Equal(0, game.Game.shilling[0]);
        Assert.Equal(2, game.Game.abilityStoneFacet[0, 2, 0, 0]);
        // The balance now falls short of the next attempt.
        Assert.Equal(Whetstone.Platform.Color.Red, game.Label("abilityStonePanelBalanceText").Color);
    }

    /// <summary>
    /// Each row gives a label, the starting balance, an optional seed and the call to refuse, all
    /// run with stone 2 selected, whose cost is 3090. The calls go to GameManager directly, since
    /// rows -1 and 3 lie outside the three that have buttons. The cases without a stone clear the
    /// index inside the action, because the set-up has just selected one.
    /// </summary>
    public static TheoryData<string, int, Action<MemorySettingsStore>?, Action<GameManager>> Refusals => new()
    {
        { "one shilling short", 3089, null, gm => gm.Facet(0) },
        { "row full", 10_000_000, s => s.StoneRow(2, 0, 1, 2, 1, 2, 1, 2, 1, 2, 1, 2), gm => gm.Facet(0) },
        { "row below zero", 10_000_000, null, gm => gm.Facet(-1) },
        { "row past the last", 10_000_000, null, gm => gm.Facet(3) },
        { "no stone selected", 10_000_000, null, gm => { gm.currentAbilityStoneIndex = -1; gm.Facet(0); } },
        { "reset without a stone", 10_000_000, null, gm => { gm.currentAbilityStoneIndex = -1; gm.AbilityStoneReset(); } },
        { "special reset without a stone", 10_000_000, null, gm => { gm.currentAbilityStoneIndex = -1; gm.AbilityStoneSpecialReset(); } },
    };

    [Theory]
    [MemberData(nameof(Refusals))]
    public void RefusalsChargeNothingDrawNothingAndSaveNothing(string why, int shilling, Action<MemorySettingsStore>? seed, Action<GameManager> act)
    {
        var game = TestGame.Save(seed).StoneSelected(2, shilling);
        var gm = game.Game;
        // The clone is needed because a change made in place would otherwise show in both
        // variables and the comparison could never fail. The elements are ints, so a shallow clone
        // is a full copy.
        var before = (int[,,,])gm.abilityStoneFacet.Clone();
        int rate = gm.abilityStoneSuccessRate[0, 2];

        act(gm);

        // The log is not cleared in this test, so seeding and selecting the stone must leave it
        // empty too. The label is passed as the message to tell which case failed.
        Assert.True(game.Store.Writes.Count == 0, why);
        Assert.Empty(game.Random.IntDraws);
        Assert.Empty(game.RecordedAds!.Shows);
        Assert.Equal(shilling, gm.shilling[0]);
        Assert.Equal(rate, gm.abilityStoneSuccessRate[0, 2]);
        Assert.Equal(before, gm.abilityStoneFacet);
        Assert.Equal(0, gm.engravingSuccessSFX.PlayCount + gm.engravingFailSFX.PlayCount);
    }

    [Theory]
    [InlineData(0, 560)]
    [InlineData(1, 1240)]
    [InlineData(2, 3090)]
    [InlineData(3, 7820)]
    [InlineData(4, 18810)]
    [InlineData(5, 43650)]
    [InlineData(6, 99760)]
    [InlineData(7, 228400)]
    public void EachStoneHasItsCostOnAllThreeRows(int stone, int cost)
    {
        // One short of the cost, which turns the balance red; the label turns white again once the
        // balance equals the cost.
        var game = TestGame.Save().StoneSelected(stone, cost - 1);
        Assert.Equal(cost, game.Game.GetAbilityStoneFacetCost());
        foreach (var n in new[] { 1, 2, 3 }) Assert.Equal(cost.ToString(), game.Label($"abilityStonePanelAbility{n}Cost").Text);
        Assert.Equal(Whetstone.Platform.Color.Red, game.Label("abilityStonePanelBalanceText").Color);

        game.Game.shilling[0] = cost;
        // The balance was set directly on the field, so the panel is refreshed by hand before its
        // colour is read.
        game.Game.UpdateAbilityStoneUI();
        Assert.Equal(Whetstone.Platform.Color.White, game.Label("abilityStonePanelBalanceText").Color);
    }

    /// <summary>
    /// With nothing selected the index is no valid stone, and the method must answer 0 instead of
    /// looking up a cost.
    /// </summary>
    [Fact]
    public void CostWithoutAStoneIsZero()
    {
        var game = new HeadlessGame();
        Assert.Equal(0, game.Game.GetAbilityStoneFacetCost());
    }

    [Fact]
    public void PanelShowsTheSelectedStonesPicturesAbilitiesAndSlots()
    {
        var game = TestGame.Save(s =>
        {
            // The first two abilities may be the same number and use one sprite set; the third is
            // looked up in the set for reductions.
            s.Seed("abilityStoneFirstAbility0005", 42);
            s.Seed("abilityStoneSecondAbility0005", 42);
            s.Seed("abilityStoneThirdAbility0005", 3);
            // StoneRow fills from slot 0, and slots not given stay empty. Row 0 becomes success,
            // failure, then empty; row 2 becomes failure, success, failure; row 1 is left alone.
            // That gives one success, none and one: 1 / 0 / 1.
            s.StoneRow(5, 0, 1, 2);
            s.StoneRow(5, 2, 2, 1, 2);
        }).StoneSelected(5);
        var gm = game.Game;
        Assert.True(gm.abilityStonePanelObject.IsShown);
        Assert.Equal(gm.gearBackgroundSprites[5], gm.selectAbilityStoneBackground.Sprite);
        Assert.Equal(gm.abilityStoneSprites[5], gm.selectAbilityStoneImage.Sprite);
        Assert.True(gm.selectAbilityStoneImage.Owner.IsShown);
        Assert.Equal(gm.abilityImprovementStoneSprites[42], gm.abilityStonePanelAbility1Image.Sprite);
        Assert.Equal(gm.abilityImprovementStoneSprites[42], gm.abilityStonePanelAbility2Image.Sprite);
        Assert.Equal(gm.reducedAbilityStoneSprites[3], gm.abilityStonePanelAbility3Image.Sprite);
        // The progress sprite is picked by the slot's value, so slots 0, 1 and 2 of this row cover
        // success, failure and empty in turn.
        Assert.Equal(gm.abilityImprovementStoneProgressSprites[1], game.Image("abilityStonePanelAbility1ProgressImages/0").Sprite);
        Assert.Equal(gm.abilityImprovementStoneProgressSprites[2], game.Image("abilityStonePanelAbility1ProgressImages/1").Sprite);
        Assert.Equal(gm.abilityImprovementStoneProgressSprites[0], game.Image("abilityStonePanelAbility1ProgressImages/2").Sprite);
        Assert.Equal(gm.reducedAbilityStoneProgressSprites[1], game.Image("abilityStonePanelAbility3ProgressImages/1").Sprite);
        // Slot 9 is the last of the ten in a row, checked so that the drawing is known to reach
        // the end.
        Assert.Equal(gm.reducedAbilityStoneProgressSprites[0], game.Image("abilityStonePanelAbility3ProgressImages/9").Sprite);
        Assert.Equal("1 / 0 / 1", game.Label("abilityStonePanelResultText").Text);
    }
}
