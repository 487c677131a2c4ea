/*
 * Checks the worked-out odds of honing a piece up to a target level, both as numbers and as the
 * text on the panel. PanelOn seeds a save, opens the honing panel and runs a frame so that the
 * view computes its odds; OddsOf then fetches them from the view. Other tests skip the panel and
 * call HoningOdds.Compute or its sums directly. The expected values are worked out by hand from
 * the success rate and the price at each level.
 */
using Whetstone.Platform.Headless;

namespace Whetstone.Tests.Gear;

/// <summary>
/// An attempt at level L costs L + 1 units, where a unit is the material's price at level 0. At
/// success rate r a level takes 1 / r attempts on average, so its expected cost is (L + 1) / r
/// units. With special material every attempt succeeds, which leaves one attempt and one ad for
/// each level.
/// </summary>
public class HoningOddsTests
{
    /// <summary>The honing panel open on a piece of subclass 0, one frame later: the odds are on screen.</summary>
    private static HeadlessGame PanelOn(int g, int level, Action<MemorySettingsStore> balances, int target = 1)
    {
        // The target is seeded as an absolute level. The default of 1 is at or below the level of
        // most pieces and is then raised to the next level.
        var game = TestGame.Save(s =>
        {
            balances(s);
            s.Piece(0, g, level, upgraded: true);
            s.Seed("oddsTarget", target);
        }).OnHoningScreen();
        game.Select(g);
        // The press is refused when one attempt cannot be paid, so the balances must cover at
        // least that.
        Assert.True(game.Press("OnClickGearHoningButton"));
        game.Frame();
        return game;
    }

    /// <summary>
    /// Only for a panel that shows odds: the view has none for a piece at the top level, and this
    /// throws.
    /// </summary>
    private static HoningOdds OddsOf(HeadlessGame game) =>
        game.Object("gearHoningOddsObject").Require<HoningOddsView>().Odds ?? throw new InvalidOperationException("no odds shown");

    private static Action<MemorySettingsStore> Plenty => s => s.AllMaterials(0, TestGame.Plenty);

    [Fact]
    public void ALevel24PieceTakesAHundredAttemptsOnAverage()
    {
        // Tier 0: a unit of each material is its base; at level 24 an attempt costs 25 units and succeeds 1 time in 100.
        var game = PanelOn(0, 24, s => { s.AllMaterials(0, TestGame.Plenty); s.Seed("destructionStoneFragment00", 27_500); });
        // One attempt costs 11 x 25 = 275 fragments and 10 x 25 = 250 gold. A hundred of them make
        // 27,500 and 25,000.
        var odds = OddsOf(game);
        Assert.Equal((24, 25, 1), (odds.From, odds.Target, odds.RateNow));
        Assert.Equal(100.0, odds.AttemptsToNext, 9);
        Assert.Equal(100.0, odds.AttemptsToTarget, 9);
        Assert.Equal(27_500.0, odds.ExpectedCost(Material.DestructionStoneFragment), 6);
        Assert.Equal(25_000.0, odds.ExpectedCost(Material.Gold), 6);
        Assert.Equal(275, odds.SpecialCost(Material.DestructionStoneFragment));
        // Only one level is to be gained and the piece is already upgraded for it, so no upgrade
        // is paid.
        Assert.Equal((0, 0), (odds.UpgradeShards, odds.UpgradeShillings));
        Assert.Equal(1, odds.AdsWithSpecial);
        // Fragments for exactly 100 attempts: the chance that one of them succeeds.
        Assert.Equal(1 - Math.Pow(0.99, 100), odds.ChanceEnough, 9);
        Assert.True(odds.EnoughWithSpecial);

        Assert.Equal("Chance of this attempt: 1%", game.Text("gearHoningOddsObject/thisAttempt"));
        Assert.Equal("Expected attempts to the next level: 100.0", game.Text("gearHoningOddsObject/attemptsToNext"));
        Assert.Equal("Target +25", game.Text("gearHoningOddsObject/target"));
        Assert.Equal("27,500", game.Text("gearHoningOddsObject/row0/expected"));
        Assert.Equal("275", game.Text("gearHoningOddsObject/row0/special"));
        Assert.Equal("27,500", game.Text("gearHoningOddsObject/row0/held"));
        Assert.Equal("Chance your materials reach +25: 63.4%", game.Text("gearHoningOddsObject/chanceEnough"));
    }

    [Fact]
    public void FromZeroToFiveTheUpgradesComeOnTopOfTheAttempts()
    {
        // Gold for 17 units: the 15 of five sure successes, and 2 to spare for one failure at level 1.
        var game = PanelOn(0, 0, s => { s.AllMaterials(0, TestGame.Plenty); s.Seed("gold00", 179); }, target: 5);
        var odds = OddsOf(game);
        // The rates at levels 0 to 4 are 100, 95, 90, 85 and 80 %, and each level adds 1 / rate
        // attempts.
        double attempts = 1 + 1 / 0.95 + 1 / 0.90 + 1 / 0.85 + 1 / 0.80;
        double units = 1 + 2 / 0.95 + 3 / 0.90 + 4 / 0.85 + 5 / 0.80;
        Assert.Equal(attempts, odds.AttemptsToTarget, 9);
        Assert.Equal(1.0, odds.AttemptsToNext, 9);
        Assert.Equal(10 * units, odds.ExpectedCost(Material.Gold), 9);
        Assert.Equal(5 * units, odds.ExpectedCost(Material.Shard), 9);
        // Five sure attempts cost 1 + 2 + 3 + 4 + 5 = 15 units of 10 gold.
        Assert.Equal(150, odds.SpecialCost(Material.Gold));
        // Upgraded now, so four more upgrades: at levels 1..4, 16 shards x (level + 1) each.
        Assert.Equal(16 * (2 + 3 + 4 + 5), odds.UpgradeShards);
        Assert.Equal(4 * 16 * (2 + 3 + 4 + 5), odds.UpgradeShillings);
        Assert.Equal(5, odds.AdsWithSpecial);
        // 179 gold pays for 17 whole units, and the last 9 gold buy nothing. A failure costs as
        // much as a success at the same level: 2 units at level 1, which just fits, but 3 or more
        // from level 2 on. So the runs that make it have no failure, or a single one at level 1
        // with its chance of 0.05.
        Assert.Equal(0.95 * 0.90 * 0.85 * 0.80 * (1 + 0.05), odds.ChanceEnough, 12);
        // The upgrade shilling, 4 x 16 x 14 = 896, is the figure in this row.
        Assert.Equal("896", game.Text("gearHoningOddsObject/row7/special"));
    }

    public static TheoryData<int, int, double> OneAttempt => new()
    {
        // level, target, chance: one attempt's worth reaches the next level at the level's own rate, and nothing further.
        { 0, 1, 1.0 },
        { 10, 11, 0.5 },
        { 19, 20, 0.05 },
        { 10, 12, 0.0 },
    };

    [Theory]
    [MemberData(nameof(OneAttempt))]
    public void ExactlyTheMaterialsForOneAttempt(int level, int target, double chance)
    {
        var game = TestGame.Save(s => { s.Piece(0, 12, level, upgraded: true); s.Seed("oddsTarget", target); }).OnHoningScreen();
        game.Select(12);
        var gm = game.Game;
        // Everything is set to zero first, so the only balances left are those the piece is honed
        // with, each at exactly one attempt's price. This is done on the running game because
        // HoningCostAt needs it.
        foreach (var m in Materials.All) m.Balance(gm)[0] = 0;
        foreach (var m in Materials.HonedWith(12)) m.Balance(gm)[0] = gm.HoningCostAt(m, 0, 12, level);
        var odds = HoningOdds.Compute(gm.SelectedHoningRoad()!);
        Assert.Equal(chance, odds.ChanceEnough, 12);
        // A certain attempt costs the same as an ordinary one, so one attempt's worth is enough
        // for the next level and for nothing beyond it.
        Assert.Equal(target == level + 1, odds.EnoughWithSpecial);
    }

    [Fact]
    public void TheTargetStepsBetweenTheNextLevelAndTheTopAndIsSaved()
    {
        // The stored target 3 lies below the piece's level 20, so the panel raises it to 21, the
        // lowest target, and the down button is off.
        var game = PanelOn(8, 20, Plenty, target: 3);
        Assert.Equal("Target +21", game.Text("gearHoningOddsObject/target"));
        Assert.False(game.Button("OddsTargetDown").Interactable);

        game.Store.ClearLog();
        // Six presses for four possible steps, 21 to 25. The last two are refused and must not
        // write to the store, which is why four writes are expected.
        for (int i = 0; i < 6; i++) game.Press("OddsTargetUp");
        game.Frame();
        Assert.Equal("Target +25", game.Text("gearHoningOddsObject/target"));
        Assert.False(game.Button("OddsTargetUp").Interactable);
        Assert.Equal(new[] { "oddsTarget", "oddsTarget", "oddsTarget", "oddsTarget" }, game.Store.WrittenKeys());
        Assert.Equal(25, game.Store.Entries["oddsTarget"]);

        Assert.True(game.Press("OddsTargetDown"));
        game.Frame();
        Assert.Equal("Target +24", game.Text("gearHoningOddsObject/target"));
        // A second game on the same store shows that the target was saved and is loaded again on
        // start.
        Assert.Equal(24, new HeadlessGame(store: game.Store).Game.oddsTarget);
    }

    [Fact]
    public void SpecialMaterialNeedsOneAdALevelAndTheKoreanPanelSaysSo()
    {
        // One attempt at level 3 costs 4 x 11 = 44 fragments, so 100 are enough to open the panel
        // although the target is out of reach.
        var game = TestGame.Save(s => { s.AllMaterials(0, 100); s.Piece(0, 0, 3, upgraded: true); s.Seed("oddsTarget", 6); })
            .Language(Whetstone.Platform.LanguageCodes.Korean).OnHoningScreen();
        game.Select(0);
        game.Press("OnClickGearHoningButton");
        game.Frame();
        Assert.Equal("목표 +6", game.Text("gearHoningOddsObject/target"));
        Assert.Equal("특수 재료: 시도마다 광고 1회, +6까지 광고 3회, 모든 시도 성공", game.Text("gearHoningOddsObject/specialAds"));
        // 100 of each cannot pay for three levels even with every attempt certain (4 + 5 + 6 units of 11 fragments).
        Assert.Equal("특수 재료를 써도 보유 재료가 부족합니다", game.Text("gearHoningOddsObject/specialEnough"));
        Assert.Equal("보유 재료로 +6 달성 확률 0%", game.Text("gearHoningOddsObject/chanceEnough"));
    }

    [Fact]
    public void ATopLevelPieceShowsNoOdds()
    {
        // The cost panel never opens the honing panel for such a piece; opened anyway, it shows no numbers.
        var game = TestGame.Save(s => { Plenty(s); s.Piece(0, 5, 25, upgraded: true); }).OnHoningScreen();
        game.Select(5);
        // Calls the handler directly, because a press would be refused: the button is disabled at
        // the top level.
        game.Game.OnClickGearHoningButton();
        game.Frame();
        Assert.True(game.Object("gearHoningOddsObject/maxLevel").IsShown);
        Assert.False(game.Object("gearHoningOddsObject/details").IsShown);
        Assert.Null(game.Object("gearHoningOddsObject").Require<HoningOddsView>().Odds);
        Assert.False(game.Press("OddsTargetUp"));
    }

    /// <summary>
    /// The bounds "&lt;0.1%" and "&gt;99.9%" appear where one decimal would round to 0 or 100:
    /// 0.0004 is 0.04 % and 0.99995 is 99.995 %. Plain 0% and 100% are kept for exactly 0 and 1,
    /// and a whole number such as 50% drops its decimal.
    /// </summary>
    [Theory]
    [InlineData(0.0, "0%")]
    [InlineData(0.0004, "<0.1%")]
    [InlineData(0.6339, "63.4%")]
    [InlineData(0.5, "50%")]
    [InlineData(0.99995, ">99.9%")]
    [InlineData(1.0, "100%")]
    public void ChancesNeverRoundToCertainOrImpossible(double chance, string text) =>
        Assert.Equal(text, Whetstone.Text.NumberText.Percent(chance));

    [Fact]
    public void FarAboveTheExpectedRoadTheTailBoundAgreesWithTheWholeSum()
    {
        // Every uncertain level from +1 to +25, as on the longest road.
        var w = Enumerable.Range(2, 24).ToArray();
        // Level l costs l + 1 units, so w runs from 2 to 25 beside the rates of levels 1 to 24.
        // Both arrays must keep the same order. Level 0 is left out because it never fails.
        var p = Enumerable.Range(1, 24).Select(l => GameManager.RateAtLevel(l) / 100.0).ToArray();
        foreach (int budget in new[] { 5_000, 20_000, 40_000, 60_000, 80_000 })
        {
            double summed = HoningOdds.Summed(w, p, budget);
            double bound = HoningOdds.TailBound(w, p, budget);
            // The bound may overstate the chance of going over the budget but must not understate
            // it; 1e-12 allows for floating-point error.
            Assert.True(1 - summed <= bound + 1e-12, $"at {budget} the tail {1 - summed} passes its bound {bound}");
            // The result may fall short of the full sum by at most Tolerance and must not exceed
            // it, so a shortcut taken for large budgets can only make the odds slightly too low.
            Assert.InRange(HoningOdds.ChanceOfExcessAtMost(w, p, budget), summed - HoningOdds.Tolerance, summed + 1e-12);
        }
    }
}
