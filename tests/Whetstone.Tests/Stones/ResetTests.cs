/*
 * Checks the two ways to start an ability stone over, through the panel's buttons, the saved
 * values and the order of the writes. A plain reset empties the stone and draws three new
 * abilities; a special reset asks for an ad, keeps the good outcomes and the abilities, and draws
 * nothing. Both need all thirty slots filled, and the special one also refuses a perfect stone.
 * Tests seed the store before the start, select the stone on the honing screen, and then press.
 */
using Whetstone.Platform;
using Whetstone.Platform.Headless;
using static Whetstone.Tests.TestGameExtensions;

namespace Whetstone.Tests.Stones;

public class ResetTests
{
    /// <summary>
    /// Ten slots make a row, and a slot holds 0 when empty, 1 for a success, 2 for a failure. In
    /// rows 0 and 1 a success is the good outcome, in row 2 a failure is.
    /// </summary>
    private static readonly int[] AllSuccess = Enumerable.Repeat(1, 10).ToArray();
    private static readonly int[] AllFailure = Enumerable.Repeat(2, 10).ToArray();

    private static void SeedComplete(MemorySettingsStore s, int stone, int[] row0, int[] row1, int[] row2)
    {
        s.StoneRow(stone, 0, row0);
        s.StoneRow(stone, 1, row1);
        s.StoneRow(stone, 2, row2);
    }

    // Rows 0 and 1 all successes; the reduction row decides.
    public static TheoryData<int[], bool, bool> StonesAndButtons => new()
    {
        { [2, 2, 2, 2, 2, 2, 2, 2, 2, 0], false, false }, // one empty slot is enough to hold both back
        { AllFailure, true, false },                     // perfect
        { [2, 2, 2, 2, 1, 2, 2, 2, 2, 2], true, true },  // a single reduction success spoils it
    };

    /// <summary>
    /// The two flags say whether the plain and the special reset are open. A perfect stone
    /// separates them: it is complete, so it can be reset, but the special reset is refused.
    /// </summary>
    [Theory]
    [MemberData(nameof(StonesAndButtons))]
    public void ResetButtonsFollowTheStone(int[] reductionRow, bool reset, bool special)
    {
        var game = TestGame.Save(s => SeedComplete(s, 3, AllSuccess, AllSuccess, reductionRow)).StoneSelected(3);
        var gm = game.Game;

        Assert.Equal(reset, gm.abilityStonePanelResetButton.Interactable);
        Assert.Equal(reset ? Color.White : Color.Grey, gm.abilityStonePanelResetButtonText.Color);
        Assert.Equal(special, gm.abilityStonePanelSpecialResetButton.Interactable);
        Assert.Equal(special ? Color.White : Color.Grey, gm.abilityStonePanelSpecialResetButtonText1.Color);
        Assert.Equal(special ? Color.White : Color.Grey, gm.abilityStonePanelSpecialResetButtonText2.Color);

        // The screen refuses exactly what the panel shows as disabled.
        Assert.Equal(special, game.Press("AbilityStoneSpecialReset"));
        // Tried only if the special reset was refused. One that went through has already freed
        // slots, so the plain reset would be refused whatever the case expects.
        if (!special) Assert.Equal(reset, game.Press("AbilityStoneReset"));
    }

    [Fact]
    public void APerfectStoneRaisesTheRaidItemLevelShownInThePanel()
    {
        // The sum is 8022 x 5 = 40110.
        var game = TestGame.Save(s => SeedComplete(s, 3, AllSuccess, AllSuccess, AllFailure)).StoneSelected(3);
        // (21 fresh subclasses + 1 + 8 x 1000) x (1 + 4)
        Assert.Equal("40110", game.Label("abilityStonePanelRaidItemLevelText").Text);
        // The third number counts successes too, so ten failures in the reduction row read as 0.
        Assert.Equal("10 / 10 / 0", game.Label("abilityStonePanelResultText").Text);
    }

    [Fact]
    public void ResetEmptiesRowByRowThenSavesRateAndThreeNewAbilities()
    {
        var game = TestGame.Save(s =>
        {
            SeedComplete(s, 6, AllSuccess, AllFailure, AllSuccess);
            // Seeded away from 75, so the 75 expected later can only come from the reset.
            s.Seed("abilityStoneSuccessRate0006", 25);
        }).StoneSelected(6);
        var gm = game.Game;
        // The first two abilities get the same number on purpose: a pair of equals is accepted,
        // with no further draw, as the list of exactly three draws confirms.
        game.Random.QueueInt(17, 17, 3);

        Assert.True(game.Press("AbilityStoneReset"));

        var expected = new List<string>();
        // Rows outside, slots inside: the whole of row 0 is written before row 1. The special
        // reset writes in the other order.
        for (int row = 0; row < 3; row++)
            for (int slot = 0; slot < 10; slot++) expected.Add(FacetKey(6, row, slot));
        expected.AddRange(["abilityStoneSuccessRate0006", "abilityStoneFirstAbility0006", "abilityStoneSecondAbility0006", "abilityStoneThirdAbility0006"]);
        Assert.Equal(expected, game.Store.OwnWrites());
        // Thirty emptied slots, then the rate, then the abilities in the order they were drawn.
        Assert.Equal(Enumerable.Repeat<object>(0, 30).Concat(new object[] { 75, 17, 17, 3 }), game.Store.OwnWriteValues());
        Assert.Equal(new[] { (0, 43), (0, 43), (0, 4) }, game.Random.IntDraws);

        Assert.Equal(75, gm.abilityStoneSuccessRate[0, 6]);
        Assert.Equal((17, 17, 3), (gm.abilityStoneFirstAbility[0, 6], gm.abilityStoneSecondAbility[0, 6], gm.abilityStoneThirdAbility[0, 6]));
        // The plain reset costs no advertisement.
        Assert.Empty(game.RecordedAds!.Shows);
        // An empty stone is not complete, so the button that was just pressed closes again.
        Assert.False(gm.abilityStonePanelResetButton.Interactable);
        Assert.Equal("0 / 0 / 0", game.Label("abilityStonePanelResultText").Text);
        Assert.Equal("0 / 0", game.Label("abilityStoneObjects/6/facets").Text);
    }

    /// <summary>Notes how many store writes had happened when the ad was asked for.</summary>
    private sealed class OrderingAds(MemorySettingsStore store) : IAdService
    {
        /// <summary>
        /// One entry is added per request. The listener is never called, so a reset that waited for
        /// the ad to finish would not happen at all in this test.
        /// </summary>
        public List<int> WritesAtShow { get; } = new();
        public void Initialize(string gameId, bool testMode, IAdsInitializationListener listener) { }
        public void Load(string adUnitId, IAdsLoadListener listener) { }
        public void Show(string adUnitId, IAdsShowListener listener) => WritesAtShow.Add(store.Writes.Count);
        public void Tick(float frameTime) { }
    }

    [Fact]
    public void SpecialResetAsksForTheAdFirstThenKeepsTheGoodOutcomesSlotBySlot()
    {
        var store = new MemorySettingsStore();
        var ads = new OrderingAds(store);
        // Put together by hand because the ad service has to count writes in the very store the
        // game uses, and left unstarted so that the seeds below are in place when the game reads
        // them.
        var game = new HeadlessGame(store: store, ads: ads, start: false);
        store.Seed("abilityStoneFirstAbility0004", 7);
        store.Seed("abilityStoneSecondAbility0004", 30);
        store.Seed("abilityStoneThirdAbility0004", 2);
        store.Seed("abilityStoneSuccessRate0004", 35);
        SeedComplete(store, 4,
            [1, 2, 1, 1, 2, 2, 1, 2, 1, 1],  // six successes
            [2, 1, 2, 2, 1, 2, 1, 2, 2, 1],  // four successes
            [1, 2, 2, 1, 2, 2, 2, 1, 2, 2]); // seven failures
        game.Start();
        game.Go("SubClsssToHoning");
        game.Press("abilityStoneObjects/4");
        Assert.True(game.Game.abilityStonePanelSpecialResetButton.Interactable);
        // Clears the seeds and start-up writes from the log, so a count of 0 at the request means
        // that the reset had written nothing yet.
        store.ClearLog();
        int[] drawsBefore = [game.Random.IntDraws.Count, game.Random.FloatDraws.Count];

        Assert.True(game.Press("AbilityStoneSpecialReset"));

        var gm = game.Game;
        // A single entry of 0: the ad was asked for once, ahead of the first write.
        Assert.Equal(new[] { 0 }, ads.WritesAtShow);
        // Good outcomes are counted and packed to the front, wherever they stood. Row 0 had
        // successes in slots 0, 2, 3, 6, 8 and 9, so slots 0 to 5 become 1 and the rest 0.
        Assert.Equal(new[] { 1, 1, 1, 1, 1, 1, 0, 0, 0, 0 }, gm.StoneRow(4, 0));
        Assert.Equal(new[] { 1, 1, 1, 1, 0, 0, 0, 0, 0, 0 }, gm.StoneRow(4, 1));
        // The reduction row keeps its seven failures instead, and its three successes are dropped.
        Assert.Equal(new[] { 2, 2, 2, 2, 2, 2, 2, 0, 0, 0 }, gm.StoneRow(4, 2));

        var expected = new List<string>();
        // Slots outside, rows inside, and all thirty are written, the emptied ones too. The rate
        // follows, and no ability key appears because the abilities stay.
        for (int slot = 0; slot < 10; slot++)
            for (int row = 0; row < 3; row++) expected.Add(FacetKey(4, row, slot));
        expected.Add("abilityStoneSuccessRate0004");
        Assert.Equal(expected, store.OwnWrites());
        Assert.Equal(75, store.Entries["abilityStoneSuccessRate0004"]);
        // Slots 6 and 7 stand on either side of the cut after seven kept failures.
        Assert.Equal(2, store.Entries[FacetKey(4, 2, 6)]);
        Assert.Equal(0, store.Entries[FacetKey(4, 2, 7)]);

        Assert.Equal(75, gm.abilityStoneSuccessRate[0, 4]);
        Assert.Equal((7, 30, 2), (gm.abilityStoneFirstAbility[0, 4], gm.abilityStoneSecondAbility[0, 4], gm.abilityStoneThirdAbility[0, 4]));
        // No draw of either kind was used: the outcome depends on the counts alone.
        Assert.Equal(drawsBefore, new[] { game.Random.IntDraws.Count, game.Random.FloatDraws.Count });
        // The freed slots can be faceted again, so both resets wait for the stone to be complete.
        Assert.False(gm.abilityStonePanelResetButton.Interactable);
        Assert.False(gm.abilityStonePanelSpecialResetButton.Interactable);
        Assert.Equal("6 / 4 / 0", game.Label("abilityStonePanelResultText").Text);
        Assert.Equal("6 / 4", game.Label("abilityStoneObjects/4/facets").Text);
    }

    [Fact]
    public void SpecialResetGoesAheadWhateverTheAdDoes()
    {
        // Nothing in this stone is a good outcome, so the special reset keeps nothing and all
        // thirty slots end at 0.
        var game = TestGame.Save(s => SeedComplete(s, 1, AllFailure, AllFailure, AllSuccess)).StoneSelected(1);
        Assert.True(game.Press("AbilityStoneSpecialReset"));
        // The ad service fails to show: the reset stands and a new ad is loaded.
        int loads = game.RecordedAds!.Loads.Count;
        // The failure is reported by hand, after the press has already changed the stone.
        game.RecordedAds.ShowListener!.OnAdShowFailed("Rewarded_Android", AdsShowError.NotReady, "no fill");
        Assert.All(game.Game.StoneRow(1, 0).Concat(game.Game.StoneRow(1, 1)).Concat(game.Game.StoneRow(1, 2)), v => Assert.Equal(0, v));
        Assert.Equal(loads + 1, game.RecordedAds.Loads.Count);
    }
}
