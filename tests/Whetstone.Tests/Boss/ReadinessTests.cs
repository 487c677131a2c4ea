namespace Whetstone.Tests.Boss;

/// <summary>Readiness against figures worked out by hand: taps = ceil(health / damage), pace = taps / limit.</summary>
public class ReadinessTests
{
    private static readonly GameManager Tables = new();

    [Theory]
    // boss, damage, pace (hundredths) -> taps needed, pace asked, taps at the pace, within, level needed
    [InlineData(0, 22, 600, 12, 1.2, 60, true, 5)]          // 250 / 22 = 11.4 -> 12; 6 a second for 10 s = 60 taps; 250 / 60 -> 5
    [InlineData(1, 60, 600, 250, 25.0, 60, false, 250)]     // the wall: 15,000 / 60 = 250 taps, 25 a second
    [InlineData(1, 60, 810, 250, 25.0, 81, false, 186)]     // 8.1 a second: 81 taps; 15,000 / 81 = 185.2 -> 186
    [InlineData(1, 186, 810, 81, 8.1, 81, true, 186)]       // exactly enough: 15,000 / 186 = 80.6 -> 81 taps
    [InlineData(1, 185, 810, 82, 8.2, 81, false, 186)]      // one short
    [InlineData(6, 50_000, 600, 30, 3.0, 60, true, 24_999)] // 78 bars of 19,230 = 1,499,940
    [InlineData(22, 1_000_000, 600, 16_030, 3_206.0, 30, false, 534_313_724)] // 5 s bosses: 30 taps at 6 a second
    public void WorksOutTapsPaceAndTheLevelNeeded(int boss, int damage, int pace, long taps, double asked, long tapsAtPace, bool within, long needed)
    {
        var r = new Readiness(Readiness.BossHealth(Tables, boss), Tables.bossTime[boss], damage, pace, PaceIsGuess: false);
        Assert.Equal(taps, r.TapsNeeded);
        Assert.Equal(asked, r.PaceAsked, 6);
        Assert.Equal(tapsAtPace, r.TapsAtPace);
        Assert.Equal(within, r.WithinPace);
        Assert.Equal(needed, r.ItemLevelNeeded);
        // The level needed is the least that wins: it does, and one less does not.
        Assert.True(new Readiness(r.Health, r.TimeLimit, r.ItemLevelNeeded, pace, false).WithinPace);
        Assert.False(new Readiness(r.Health, r.TimeLimit, r.ItemLevelNeeded - 1, pace, false).WithinPace);
    }

    [Fact]
    public void TheLastBossesAskMoreThanAnyRosterCanHave()
    {
        // Boss 32: 336 bars of 299,401,197 in 5 s; at 6 a second 30 taps, each of 3,353,293,407.
        var r = new Readiness(Readiness.BossHealth(Tables, 32), 5f, 22, 600, false);
        Assert.Equal(100_598_802_192L, r.Health);
        Assert.Equal(3_353_293_407L, r.ItemLevelNeeded);
        Assert.True(r.BeyondAnyRoster);
        Assert.False(new Readiness(Readiness.BossHealth(Tables, 1), 10f, 22, 600, false).BeyondAnyRoster);
    }

    [Fact]
    public void TheHighestRaidItemLevelIsAFullRostersOwn()
    {
        var game = new Whetstone.Platform.Headless.HeadlessGame(start: false);
        for (int c = 0; c < GameManager.NUM_CLASS; c++)
        {
            for (int g = 0; g < GameManager.NUM_GEAR; g++) game.Store.Piece(c, g, 25, upgraded: true);
            for (int s = 0; s < GameManager.NUM_ABILITY_STONE; s++)
                for (int row = 0; row < 3; row++)
                    for (int l = 0; l < 10; l++) game.Store.Seed(SaveKeys.Of("abilityStoneFacet", c, s, row, l), row == 2 ? 2 : 1);
        }
        game.Start();
        Assert.Equal(Readiness.HighestRaidItemLevel, game.Game.GetRaidItemLevel());
    }

    [Theory]
    [InlineData(12, 2.0f, 600)]
    [InlineData(48, 10.0f, 480)]
    [InlineData(5, 0.7f, 714)]        // 7.142... rounds down
    [InlineData(4, 0.5f, null)]       // too few taps to say anything
    [InlineData(0, 10.0f, null)]
    [InlineData(20, 0f, null)]        // a clock that never ran
    [InlineData(1000, 0.0001f, TapPace.MostHundredths)]
    public void AFightsPaceIsItsTapsOverItsSeconds(int taps, float seconds, int? hundredths)
    {
        Assert.Equal(hundredths, TapPace.OfFight(taps, seconds));
    }

    [Fact]
    public void ALostFightTellsTheLevelItsTapsWouldHaveWonAt()
    {
        // 48 taps on the 15,000 of boss 1: 313 each would have done it (48 x 313 = 15,024), 312 not (14,976).
        var lesson = new LossLesson(15_000, 48, 10.0167f);
        Assert.Equal(313, lesson.ItemLevelThatWins);
        Assert.Equal(4.792, lesson.Pace, 3);
        Assert.Null(new LossLesson(15_000, 0, 10f).ItemLevelThatWins);
        Assert.Equal(0, new LossLesson(15_000, 3, 0f).Pace);
    }
}
