/*
 * Checks honing attempts from the panel to the save: the rate shown, the draw that decides the
 * outcome, the materials charged, the keys written and their order, and the special material with
 * its ad. Most tests open the panel through ReadyToHone, queue a draw, clear the store's log and
 * press GearHoning, so the log then holds only what the attempt wrote. An attempt that goes ahead
 * charges six materials whatever its outcome, and only success writes the level and the upgrade
 * flag. A refused attempt writes nothing and draws no random number.
 */
using Whetstone.Platform;
using Whetstone.Platform.Headless;

namespace Whetstone.Tests.Gear;

public class HoningTests
{
    /// <summary>
    /// Listed in the order the attempt writes them, since the tests compare the sequence and not
    /// just the set. Pieces from 8 up use guardian fragments; lower ones use destruction fragments.
    /// </summary>
    private static readonly string[] ChargedGuardian =
        { "guardianStoneFragment00", "leapStone00", "fusionMaterial00", "shard00", "shilling00", "gold00" };

    private static HeadlessGame ReadyToHone(int g, int level, IAdService? ads = null) => TestGame.Save().Ads(ads).HoningPanelOpen(g, level);

    public static IEnumerable<object[]> RateTable()
    {
        // The index is the level, so the 25 entries cover levels 0 to 24; levels 19 and 20 share a
        // rate of 5. Level 25 has no row because a full piece cannot be honed.
        int[] rates = { 100, 95, 90, 85, 80, 75, 70, 65, 60, 55, 50, 45, 40, 35, 30, 25, 20, 15, 10, 5, 5, 4, 3, 2, 1 };
        for (int level = 0; level < rates.Length; level++) yield return new object[] { level, rates[level] };
    }

    [Theory]
    [MemberData(nameof(RateTable))]
    public void HoningPanelShowsTheRateOfTheLevel(int level, int rate)
    {
        var game = ReadyToHone(5, level);
        Assert.Equal(rate + "%", game.Text("honingSuccessRateText"));
        // White means the ordinary rate and red the special material. At level 0 both read 100%,
        // so only the colour and the tick tell them apart.
        Assert.Equal(Color.White, game.Colour("honingSuccessRateText"));
        // The bar takes a fraction from 0 to 1, so a rate of 35 fills 0.35 of it.
        Assert.Equal(rate / 100f, game.Image("honingSuccessRateBar").FillAmount);
        Assert.False(game.Object("specialMaterialCheckImage").IsShown);
        Assert.True(game.Button("GearHoning").Interactable);

        // Special material makes every level certain; ticking again takes it back.
        Assert.True(game.Press("OnClickGearHoningSpecialMaterial"));
        Assert.Equal("100%", game.Text("honingSuccessRateText"));
        Assert.Equal(Color.Red, game.Colour("honingSuccessRateText"));
        Assert.Equal(1f, game.Image("honingSuccessRateBar").FillAmount);
        Assert.True(game.Object("specialMaterialCheckImage").IsShown);
        game.Press("OnClickGearHoningSpecialMaterial");
        Assert.Equal(rate + "%", game.Text("honingSuccessRateText"));
    }

    [Fact]
    public void FullLevelPieceCannotBeHoned()
    {
        // The piece is upgraded and materials are plentiful, which leaves the full level as the
        // only ground for refusal.
        var game = TestGame.Save(s => { s.AllMaterials(0, TestGame.Plenty); s.Piece(0, 5, 25, upgraded: true); }).OnHoningScreen();
        game.Select(5);
        Assert.Equal(0, game.Game.GetHoningSuccessRate());
        Assert.False(game.Press("OnClickGearHoningButton"));

        // Even called directly, the attempt stops before charging anything.
        game.Store.ClearLog();
        // Comparing the number of draws shows that the attempt also stops before it uses up a
        // random number.
        int draws = game.Random.IntDraws.Count;
        game.Game.GearHoning();
        Assert.Empty(game.Store.WrittenKeys());
        Assert.Equal(draws, game.Random.IntDraws.Count);
    }

    [Theory]
    [InlineData(3, "destructionStoneFragment00")]
    [InlineData(12, "guardianStoneFragment00")]
    public void SuccessChargesSixMaterialsThenSavesLevelAndClearedFlag(int g, string fragmentKey)
    {
        var game = ReadyToHone(g, 10);
        var gm = game.Game;
        // Read before the attempt, because the getters answer for the piece's current level and a
        // success raises it. The order matches the keys in charged below, which are paired with
        // the costs by index.
        int[] costs =
        {
            g < 8 ? gm.GetGearHoningDestructionStoneFragmentCost() : gm.GetGearHoningGuardianStoneFragmentCost(),
            gm.GetGearHoningLeapStoneFragmentCost(), gm.GetGearHoningFusionMaterialFragmentCost(),
            gm.GetGearHoningShardCost(), gm.GetGearHoningShillingCost(), gm.GetGearHoningGoldCost(),
        };
        game.Random.QueueInt(49); // rate 50: 49 succeeds
        game.Store.ClearLog();
        Assert.True(game.Press("GearHoning"));

        // The suffix joins the leading 0 and the piece number as two digits each, so piece 12
        // gives 0012.
        string gearKey = SaveKeys.Of("", 0, g);
        var charged = new[] { fragmentKey, "leapStone00", "fusionMaterial00", "shard00", "shilling00", "gold00" };
        // The six balances are written first, then the level, then the upgrade flag; a change in
        // that order fails here.
        Assert.Equal(charged.Append("gearLevel" + gearKey).Append("gearUpgrade" + gearKey), game.Store.OwnWrites());
        for (int i = 0; i < charged.Length; i++) Assert.Equal(TestGame.Plenty - costs[i], game.Store.Entries[charged[i]]);
        Assert.Equal(11, game.Store.Entries["gearLevel" + gearKey]);
        Assert.Equal(0, game.Store.Entries["gearUpgrade" + gearKey]);
        Assert.Equal((0, 100), game.Random.IntDraws[^1]);

        Assert.True(gm.gearHoningSuccess);
        Assert.Equal("+11", game.Text($"gearObjects/{g}/level"));
        Assert.False(game.Object($"gearObjects/{g}/upgradeMarker").IsShown);
        Assert.False(game.Object("gearHoningPanelObject").IsShown);
        Assert.True(game.Object("gearHoningAnimationObject").IsShown);
        // The next level needs a new upgrade.
        Assert.False(game.Button("OnClickGearHoningButton").Interactable);
        // The item level text has to be refreshed by the success itself, as no other screen action
        // happens in between.
        Assert.Equal(gm.GetRaidItemLevel().ToString(), game.Text("gearHoningEquippedItemLevelText"));
    }

    /// <summary>
    /// Success needs a draw below the rate, so a rate of 50 is met by the fifty values 0 to 49.
    /// </summary>
    [Fact]
    public void DrawEqualToTheRateFailsKeepingLevelAndUpgrade()
    {
        var game = ReadyToHone(12, 10);
        var gm = game.Game;
        game.Random.QueueInt(50); // rate 50: a draw of 50 fails
        game.Store.ClearLog();
        game.Press("GearHoning");

        // A failure still costs all six materials, but writes neither the level nor the upgrade
        // flag.
        Assert.Equal(ChargedGuardian, game.Store.OwnWrites());
        Assert.False(gm.gearHoningSuccess);
        Assert.Equal(10, gm.gearLevel[0, 12]);
        Assert.Equal(1, gm.gearUpgrade[0, 12]);
        Assert.Equal("+10", game.Text("gearObjects/12/level"));
        Assert.True(game.Object("gearObjects/12/upgradeMarker").IsShown);
        // Balances still suffice, so the player may try again at once.
        Assert.True(game.Button("OnClickGearHoningButton").Interactable);
    }

    [Theory]
    [InlineData(0, true)]
    [InlineData(1, false)]
    public void AtLevel24OnlyADrawOfZeroSucceedsAndTheTopLevelKeepsItsUpgrade(int draw, bool succeeds)
    {
        // The rate at level 24 is 1, so 0 is the only draw below it.
        var game = ReadyToHone(20, 24);
        game.Random.QueueInt(draw);
        game.Store.ClearLog();
        game.Press("GearHoning");
        if (!succeeds)
        {
            Assert.Equal(ChargedGuardian, game.Store.OwnWrites());
            return;
        }
        Assert.Equal(ChargedGuardian.Append("gearLevel0020").Append("gearUpgrade0020"), game.Store.OwnWrites());
        Assert.Equal(25, game.Store.Entries["gearLevel0020"]);
        // Below the top, a success clears this flag so that the next level needs an upgrade. On
        // reaching 25 it is still written, but as 1.
        Assert.Equal(1, game.Store.Entries["gearUpgrade0020"]);
        Assert.Equal("+25", game.Text("gearObjects/20/level"));
        Assert.True(game.Object("gearObjects/20/upgradeMarker").IsShown);
        Assert.Equal("-", game.Text("gearHoningShardCostText")); // the no-price display
        Assert.False(game.Button("OnClickGearHoningButton").Interactable);
        // An upgraded top-level piece can never open the upgrade panel again.
        game.Press("OnClickGearUpgradeButton");
        Assert.False(game.Object("gearUpgradePanelObject").IsShown);
    }

    [Fact]
    public void SpecialMaterialAsksForTheAdAndSucceedsWithCertainty()
    {
        var ads = new RecordingAdService();
        var game = ReadyToHone(12, 15, ads);
        game.Press("OnClickGearHoningSpecialMaterial");
        // The rate at level 15 is 25, so a draw of 99 would fail without the special material.
        game.Random.QueueInt(99);
        game.Press("GearHoning");

        Assert.Equal(new[] { "Rewarded_Android" }, ads.Shows);
        Assert.Equal(16, game.Game.gearLevel[0, 12]);
        // A successful attempt uses up the tick, so the next one starts from the ordinary rate.
        Assert.False(game.Game.specialMaterialCheck);
        Assert.False(game.Object("gearHoningPanelObject").IsShown);
    }

    // With special material ticked the ad is asked for before any check; a refused attempt charges
    // nothing, keeps the tick and leaves the panel open. The panel is modal, so the state is changed behind it.
    public static TheoryData<string, Action<GameManager>> SpecialAttemptRefusals()
    {
        // The text names the case and serves as the failure message; the action spoils one
        // condition once the panel is open and the tick is set.
        var rows = new TheoryData<string, Action<GameManager>>
        {
            { "not upgraded", gm => gm.gearUpgrade[0, 12] = 0 },
            { "full level", gm => gm.gearLevel[0, 12] = 25 },
        };
        // Each of the six materials piece 12 is honed with, short on its own.
        foreach (var m in Materials.HonedWith(12)) rows.Add("no " + m.Field, gm => m.Balance(gm)[0] = 0);
        return rows;
    }

    [Theory]
    [MemberData(nameof(SpecialAttemptRefusals))]
    public void RefusedSpecialAttemptStillAsksForTheAdButChangesNothing(string refusal, Action<GameManager> refuse)
    {
        var ads = new RecordingAdService();
        var game = ReadyToHone(12, 15, ads);
        var gm = game.Game;
        game.Press("OnClickGearHoningSpecialMaterial");
        refuse(gm);
        // Taken after refuse, so the shortage it causes is part of the baseline. ToArray is needed
        // because Select is lazy: without it the balances would be read only after the attempt and
        // compared with themselves.
        var balances = Materials.All.Select(m => m.Balance(gm)[0]).ToArray();
        game.Store.ClearLog();
        int draws = game.Random.IntDraws.Count;

        Assert.True(game.Press("GearHoning"));

        Assert.Single(ads.Shows);
        Assert.Empty(game.Store.WrittenKeys());
        Assert.Equal(draws, game.Random.IntDraws.Count);
        Assert.Equal(balances, Materials.All.Select(m => m.Balance(gm)[0]));
        Assert.True(gm.specialMaterialCheck, refusal);
        Assert.True(game.Object("gearHoningPanelObject").IsShown);
        Assert.False(game.Object("gearHoningAnimationObject").IsShown);
    }

    [Fact]
    public void WithoutSpecialMaterialNoAdIsAsked()
    {
        var ads = new RecordingAdService();
        // Level 0 has a rate of 100, so the attempt succeeds on any draw and the outcome plays no
        // part in the check.
        var game = ReadyToHone(12, 0, ads);
        game.Press("GearHoning");
        Assert.Empty(ads.Shows);
    }

    // The benefit never waits for the ad: it holds when the show fails, when nothing is loaded yet,
    // and while the ad is still on screen.
    [Theory]
    [InlineData(true, true, false)]   // the show fails
    [InlineData(false, false, false)] // nothing is loaded yet
    [InlineData(false, true, true)]   // the ad is still on screen
    public void SpecialMaterialWorksWhateverTheAdDoes(bool showFails, bool loaded, bool stillShowing)
    {
        var ads = new TestAdService { FailShows = showFails };
        var game = ReadyToHone(12, 19, ads);
        // The frames let the ad service initialise and load; without them the attempt is made
        // while no ad is ready.
        if (loaded) game.Frames(120); // initialised and loaded by now
        Assert.Equal(loaded, ads.IsLoaded("Rewarded_Android"));
        game.Press("OnClickGearHoningSpecialMaterial");
        // At level 19 the rate is 5, so reaching 20 on a draw of 99 shows that the special
        // material still counted.
        game.Random.QueueInt(99);
        game.Press("GearHoning");

        Assert.Equal(20, game.Game.gearLevel[0, 12]);
        Assert.Equal(20, game.Store.Entries["gearLevel0012"]);
        Assert.Equal(stillShowing, ads.IsShowing);
    }

    [Fact]
    public void ClosingTheHoningPanelKeepsTheTick()
    {
        var game = ReadyToHone(12, 3);
        game.Press("OnClickGearHoningSpecialMaterial");
        game.Store.ClearLog();
        Assert.True(game.Press("gearHoningPanelObject/close"));
        Assert.False(game.Object("gearHoningPanelObject").IsShown);
        Assert.True(game.Game.specialMaterialCheck);
        // The tick is kept in memory only; neither setting it before the log was cleared nor
        // closing the panel is expected to leave a write here.
        Assert.Empty(game.Store.WrittenKeys());
    }
}
