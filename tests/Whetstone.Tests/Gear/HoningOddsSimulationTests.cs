using Whetstone.Platform.Headless;

namespace Whetstone.Tests.Gear;

/// <summary>
/// Many players walk the same road through the game's own upgrade and honing operations, with a seeded
/// random source; what they reach and spend must agree with the worked-out odds within sampling error.
/// </summary>
public class HoningOddsSimulationTests
{
    // Four standard errors: a seeded run either always passes or always fails, and a true model passes.
    private const double Z = 4.0;

    private sealed record Outcome(double Reached, double[] Mean, double[] StdDev, int Players);

    private static (HeadlessGame Game, HoningOdds Odds) Road(int gear, int from, int target, int[] held, int seed)
    {
        var game = TestGame.Save(s => { s.Piece(0, gear, from, upgraded: true); s.Seed("oddsTarget", target); })
            .Random(new TestRandom(seed)).OnHoningScreen();
        game.Select(gear);
        game.Store.RecordReads = false;
        SetBalances(game.Game, held);
        return (game, HoningOdds.Compute(game.Game.SelectedHoningRoad()!));
    }

    private static void SetBalances(GameManager gm, int[] held)
    {
        foreach (var m in Materials.All) m.Balance(gm)[0] = held[m.Index];
    }

    /// <summary>Each player upgrades when needed and hones until the target, or until a refusal ends the road.</summary>
    private static Outcome Play(HeadlessGame game, int gear, int from, int target, int[] held, int players)
    {
        var gm = game.Game;
        int reached = 0;
        var sum = new double[Materials.Count];
        var squares = new double[Materials.Count];
        for (int p = 0; p < players; p++)
        {
            SetBalances(gm, held);
            gm.gearLevel[0, gear] = from;
            gm.gearUpgrade[0, gear] = 1;
            while (gm.gearLevel[0, gear] < target)
            {
                if (gm.gearUpgrade[0, gear] == 0)
                {
                    gm.GearUpgrade();
                    if (gm.gearUpgrade[0, gear] == 0) break;
                }
                int attempts = gm.recordHoningAttempts[0];
                gm.GearHoning();
                if (gm.recordHoningAttempts[0] == attempts) break;
            }
            if (gm.gearLevel[0, gear] >= target) reached++;
            foreach (var m in Materials.All)
            {
                double spent = held[m.Index] - m.Balance(gm)[0];
                sum[m.Index] += spent;
                squares[m.Index] += spent * spent;
            }
            game.Store.ClearLog();
        }
        var mean = sum.Select(s => s / players).ToArray();
        var sd = squares.Select((q, i) => Math.Sqrt(Math.Max(0, q / players - mean[i] * mean[i]))).ToArray();
        return new Outcome((double)reached / players, mean, sd, players);
    }

    private static int[] Held(int each, params (Material M, int Amount)[] except)
    {
        var held = Enumerable.Repeat(each, Materials.Count).ToArray();
        foreach (var (m, amount) in except) held[(int)m] = amount;
        return held;
    }

    [Fact]
    public void TheChanceOfReachingTheTargetMatchesManyPlayers()
    {
        // Tier 0 from +5 to +12 with gold for about the expected road: gold runs out for some players, not others.
        const int gear = 0, from = 5, target = 12, players = 10_000;
        var held = Held(TestGame.Plenty, (Material.Gold, 1_150));
        var (game, odds) = Road(gear, from, target, held, seed: 12);
        Assert.InRange(odds.ChanceEnough, 0.2, 0.8);

        var outcome = Play(game, gear, from, target, held, players);

        double se = Math.Sqrt(odds.ChanceEnough * (1 - odds.ChanceEnough) / players);
        Assert.InRange(outcome.Reached, odds.ChanceEnough - Z * se, odds.ChanceEnough + Z * se);
    }

    [Fact]
    public void TheExpectedCostsMatchManyPlayersWithEnoughOfEverything()
    {
        // Tier 1, guardian fragments, from +17 to +21: rates 15, 10, 5 and 5 %, three upgrades on the way.
        const int gear = 9, from = 17, target = 21, players = 1_500;
        var held = Held(TestGame.Plenty);
        var (game, odds) = Road(gear, from, target, held, seed: 34);
        Assert.True(odds.ChanceEnough > 0.999);

        var outcome = Play(game, gear, from, target, held, players);

        Assert.Equal(1.0, outcome.Reached);
        foreach (var m in Materials.All)
        {
            double expected = odds.Road.HonedWith.Contains(m) ? odds.ExpectedCost(m.Material) : 0;
            if (m.Material == Material.Shard) expected += odds.UpgradeShards;
            if (m.Material == Material.Shilling) expected += odds.UpgradeShillings;
            double se = outcome.StdDev[m.Index] / Math.Sqrt(players);
            Assert.InRange(outcome.Mean[m.Index], expected - Z * se - 1e-9, expected + Z * se + 1e-9);
        }
        Assert.Equal(0, outcome.Mean[(int)Material.DestructionStoneFragment]);
    }
}
