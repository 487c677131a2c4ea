/*
 * Checks a boss fight from entry to win or loss. Health is a stack of equal bars: bossHp is what
 * is left of the current one and bossHpMultiplier how many remain. BossAttack takes damage off the
 * stack, while frames advance bossTimer towards the limit. bossStatus guards both: -1 before any
 * fight, 0 running, 1 won, 2 lost, and taps count only at 0. Tests seed a save, enter through
 * InFight, then often overwrite damage to reach a case in one tap.
 */
using Whetstone.Platform;

namespace Whetstone.Tests.Boss;

public class BossFightTests
{
    /// <summary>
    /// Listed in the order in which a win must write them, as the tests compare whole sequences.
    /// RewardLabels and the queued random draws follow the same order.
    /// </summary>
    private static readonly string[] RewardKeys =
    [
        "destructionStoneFragment00", "guardianStoneFragment00", "leapStone00", "fusionMaterial00",
        "shard00", "shilling00", "gold00",
    ];

    private static readonly string[] RewardLabels =
    [
        "bossResultDestructionStoneFragmentText", "bossResultGuardianStoneFragmentText", "bossResultLeapStoneText",
        "bossResultFusionMaterialText", "bossResultShardText", "bossResultShillingText", "bossResultGoldText",
    ];

    [Fact]
    public void FirstBossAtTheFreshRaidLevelFallsOnTheTwelfthTap()
    {
        var game = TestGame.Save().InFight();
        var gm = game.Game;
        Assert.Equal(22, gm.damage);
        Assert.True(gm.bossUI.IsShown);
        Assert.Equal("250", game.Label("bossHpText").Text);
        Assert.Equal("x1", game.Label("bossHpMultiplierText").Text);
        Assert.Equal("10000000", gm.BarPattern());
        Assert.Equal(gm.bossSprites[0], gm.bossImage.Sprite);

        // 250 / 22 is 11.4, so eleven taps take 242 and leave 8, and the twelfth wins.
        for (int tap = 1; tap <= 11; tap++)
        {
            Assert.True(game.Press("BossAttack"));
            Assert.Equal(250 - 22 * tap, gm.bossHp);
        }
        Assert.Equal(8f / 250f, gm.bossHpBarImages[0].FillAmount);
        Assert.Equal("8", game.Label("bossHpText").Text);
        Assert.Equal("x1", game.Label("bossHpMultiplierText").Text);
        // Taps that do not win save nothing; only the win writes rewards.
        Assert.Empty(game.Store.Writes);

        // One factor for each of the seven rewards. A factor of 1 gives the base amounts, and the
        // draws checked at the end must have asked for the range 1 to 2.
        game.Random.QueueFloat(1f, 1f, 1f, 1f, 1f, 1f, 1f);
        game.Press("BossAttack");

        Assert.Equal(1, gm.bossStatus);
        Assert.True(gm.bossResultPanelObject.IsShown);
        Assert.Equal("0", game.Label("bossHpText").Text);
        Assert.Equal("x0", game.Label("bossHpMultiplierText").Text);
        Assert.Equal(0f, gm.bossHpBarImages[0].FillAmount);
        Assert.Equal(RewardKeys, game.Store.OwnWrites());
        Assert.Equal(new object[] { 150, 250, 100, 50, 200, 1000, 100 }, game.Store.OwnWriteValues());
        Assert.Equal(new[] { "150", "250", "100", "50", "200", "1000", "100" }, RewardLabels.Select(l => game.Label(l).Text));
        Assert.Equal(Enumerable.Repeat((1f, 2f), 7), game.Random.FloatDraws);
    }

    [Fact]
    public void AfterAWinTapsAndTheClockChangeNothing()
    {
        var game = TestGame.Save().InFight();
        var gm = game.Game;
        gm.damage = 250;
        game.Press("BossAttack");
        Assert.Equal(1, gm.bossStatus);
        float timerFill = gm.bossTimerBarImage.FillAmount;
        float elapsed = gm.bossTimer;
        game.Store.ClearLog();
        // Remembered so that a second payout would show up as extra draws, even if it saved
        // nothing.
        int draws = game.Random.FloatDraws.Count;

        game.Press("BossAttack");
        game.Frames(5, 1f);

        Assert.Equal(1, gm.bossStatus);
        Assert.Empty(game.Store.Writes);
        Assert.Equal(draws, game.Random.FloatDraws.Count);
        Assert.Equal(timerFill, gm.bossTimerBarImage.FillAmount);
        Assert.Equal(elapsed, gm.bossTimer);
        Assert.False(gm.bossFailPanelObject.IsShown);
        Assert.Equal("x0", game.Label("bossHpMultiplierText").Text);
    }

    [Fact]
    public void ManyBarsFallToOneHeavyTap()
    {
        // 50,000 damage: subclass 0's gear adds 49,978 to the 22 of a fresh roster.
        var game = TestGame.Save(s =>
        {
            s.Seed("currentBossIndex00", 6);
            int[] levels = [3, 1, 2, 1, 4, 1, 4, 9];
            for (int g = 0; g < 8; g++) s.Seed(SaveKeys.Of("gearLevel", 0, g), levels[g]);
        }).InFight();
        var gm = game.Game;
        Assert.Equal(50_000, gm.damage);
        Assert.Equal("19230", game.Label("bossHpText").Text);
        Assert.Equal("x78", game.Label("bossHpMultiplierText").Text);
        Assert.Equal("11111111", gm.BarPattern());

        game.Press("BossAttack");

        // Two bars of 19,230 take 38,460 of the 50,000. The other 11,540 come off the third bar
        // and leave 7,690, so 78 bars become 76.
        Assert.Equal(76, gm.bossHpMultiplier);
        Assert.Equal(7690, gm.bossHp);
        Assert.Equal("11111~00", gm.BarPattern());
        Assert.Equal(7690f / 19230f, gm.bossHpBarImages[5].FillAmount);
        Assert.Equal("7690", game.Label("bossHpText").Text);
        Assert.Equal("x76", game.Label("bossHpMultiplierText").Text);
        Assert.Equal(0, gm.bossStatus);
    }

    [Fact]
    public void DamageExactlyEqualToTheLastBarWins()
    {
        var game = TestGame.Save().InFight();
        game.Game.damage = 250;
        game.Press("BossAttack");
        Assert.Equal(1, game.Game.bossStatus);
    }

    [Fact]
    public void DamageExactlyEqualToAnEarlierBarLeavesTheNextOneFull()
    {
        var game = TestGame.Save(s => s.Seed("currentBossIndex00", 3)).InFight(); // 5 bars of 25,000
        var gm = game.Game;
        // A hit of exactly one bar must move on to the next bar with its full 25,000, not stay on
        // an empty one.
        gm.damage = 25_000;
        game.Press("BossAttack");
        Assert.Equal(4, gm.bossHpMultiplier);
        Assert.Equal(25_000, gm.bossHp);
        Assert.Equal("11110000", gm.BarPattern());
        Assert.Equal("25000", game.Label("bossHpText").Text);
        Assert.Equal("x4", game.Label("bossHpMultiplierText").Text);
    }

    [Fact]
    public void OneTapCanClearEveryBarAndWinAtOnce()
    {
        var game = TestGame.Save(s => s.Seed("currentBossIndex00", 32)).InFight(); // 336 bars of 299,401,197
        var gm = game.Game;
        gm.damage = int.MaxValue;
        // int.MaxValue covers seven bars (2,095,808,379) but not 336, so the count is cut to 7.
        // UpdateBossUI then has to run, because the fight had already started with the old count.
        gm.bossMaxHpMultiplier[32] = 7;
        gm.UpdateBossUI();
        game.Press("BossAttack");
        Assert.Equal(1, gm.bossStatus);
        Assert.Equal(0, gm.bossHpMultiplier);
        Assert.Equal("00000000", gm.BarPattern());
    }

    /// <summary>
    /// Up to eight bars, the top layer is the count minus one. Beyond that the layers 1 to 7 are
    /// used in turn and layer 0 stays beneath: 9 bars give layer 1, and 15 give layer 7 again. The
    /// top layer and those below it start full.
    /// </summary>
    [Theory]
    [InlineData(1, 0, "10000000")]
    [InlineData(5, 4, "11111000")]
    [InlineData(7, 6, "11111110")]
    [InlineData(8, 7, "11111111")]
    [InlineData(9, 1, "11000000")]
    [InlineData(15, 7, "11111111")]
    public void BarCountPicksTheLayerAndTheStartingStack(int bars, int layer, string fills)
    {
        Assert.Equal(layer, GameManager.BossBarLayer(bars));
        // The bar count is changed before the fight begins, because entering the fight copies it
        // into the drawn stack.
        var game = TestGame.Save().InFight(gm => gm.bossMaxHpMultiplier[0] = bars);
        Assert.Equal(fills, game.Game.BarPattern());
        Assert.Equal("x" + bars, game.Label("bossHpMultiplierText").Text);
    }

    [Fact]
    public void EightBarsShowSevenFullLayersOnceTheTopBarIsGone()
    {
        var game = TestGame.Save().InFight(gm => gm.bossMaxHpMultiplier[0] = 8);
        game.Game.damage = 250;
        game.Press("BossAttack");
        Assert.Equal("11111110", game.Game.BarPattern());
        Assert.Equal("x7", game.Label("bossHpMultiplierText").Text);
    }

    [Fact]
    public void ARestartedFightComesBackFullAndResetsItsPanels()
    {
        var game = TestGame.Save().InFight(gm => gm.bossMaxHpMultiplier[0] = 9);
        var gm = game.Game;
        // 300 takes the ninth bar of 250 and 50 from the eighth, which leaves that one at 200 of
        // 250.
        gm.damage = 300;
        game.Press("BossAttack");
        // Bar 9 is gone and bar 8 is drawn by the top layer, over seven full ones.
        Assert.Equal("1111111~", gm.BarPattern());
        game.Go("BossToHoning");
        game.Go("HoningToBoss");
        Assert.Equal("11000000", gm.BarPattern());
        Assert.Equal(250, gm.bossHp);
        Assert.Equal(9, gm.bossHpMultiplier);
        // The tolerance allows for the little time the clock has run by the time the screen change
        // has settled.
        Assert.Equal(1f, gm.bossTimerBarImage.FillAmount, 1e-2f);
    }

    /// <summary>
    /// A float has 24 significant bits, so values of this size are 32 apart in the first case and
    /// 64 in the second. Both amounts are such multiples; doing the sum in double or integer
    /// arithmetic could change them.
    /// </summary>
    [Theory]
    [InlineData(1f, 406_671_392)]
    [InlineData(2f, 813_342_784)]
    public void LargeRewardsCarrySinglePrecisionRounding(float f, int shillingReward)
    {
        var game = TestGame.Save(s => s.Seed("currentBossIndex00", 18)).InFight();
        game.Game.damage = 2_000_000_000;
        game.Random.QueueFloat(f, f, f, f, f, f, f);
        game.Press("BossAttack");
        Assert.Equal(shillingReward.ToString(), game.Label("bossResultShillingText").Text);
        Assert.Equal(shillingReward, game.Game.shilling[0]);
        Assert.Equal(shillingReward, game.Store.Entries["shilling00"]);
    }

    [Fact]
    public void SmallRewardsAreExactAndEachDrawGoesToItsOwnMaterial()
    {
        var game = TestGame.Save().InFight();
        game.Game.damage = 250;
        // Multiplied in order: 150 x 1.5 = 225, 250 x 2 = 500, 100 x 1.25 = 125 and so on.
        // Differing neighbours expose a draw given to the wrong material.
        game.Random.QueueFloat(1.5f, 2f, 1.25f, 1f, 1.75f, 1.5f, 2f);
        game.Press("BossAttack");
        int[] expected = [225, 500, 125, 50, 350, 1500, 200];
        Assert.Equal(expected.Select(v => v.ToString()), RewardLabels.Select(l => game.Label(l).Text));
        var gm = game.Game;
        Assert.Equal(expected, new[] { gm.destructionStoneFragment[0], gm.guardianStoneFragment[0], gm.leapStone[0],
            gm.fusionMaterial[0], gm.shard[0], gm.shilling[0], gm.gold[0] });
    }

    [Fact]
    public void RewardsStopAtTheCapWhileTheLabelsShowWhatWasDrawn()
    {
        // Three starting points: shilling already at the cap, gold close enough to be cut off by
        // it, and shard low enough to take its reward whole.
        var game = TestGame.Save(s =>
        {
            s.Seed("currentBossIndex00", 18);
            s.Seed("shilling00", GameManager.MAX_ITEM_COUNT);
            s.Seed("gold00", 999_000_000);
            s.Seed("shard00", 5);
        }).InFight();
        var gm = game.Game;
        gm.damage = 2_000_000_000;
        game.Random.QueueFloat(2f, 2f, 2f, 2f, 2f, 2f, 2f);
        game.Press("BossAttack");

        Assert.Equal(GameManager.MAX_ITEM_COUNT, gm.shilling[0]);
        Assert.Equal(GameManager.MAX_ITEM_COUNT, gm.gold[0]);
        Assert.Equal(5 + 501_790_656, gm.shard[0]);
        Assert.Equal("813342784", game.Label("bossResultShillingText").Text);
        Assert.Equal(GameManager.MAX_ITEM_COUNT, game.Store.Entries["shilling00"]);
        // All seven keys are written, even shilling, whose value did not change.
        Assert.Equal(RewardKeys, game.Store.OwnWrites());
    }

    [Fact]
    public void TheLimitIsComparedBeforeTheFrameTimeIsAdded()
    {
        var game = TestGame.Save().InFight();
        var gm = game.Game;
        gm.bossTimer = 9.5f;

        // The frame starts at 9.5, below the limit of 10, so the fight goes on. The bar is drawn
        // from 9.5, leaving 0.05, and only then is the half second added.
        game.Frame(0.5f);
        Assert.Equal(0, gm.bossStatus);
        Assert.Equal(10f, gm.bossTimer);
        Assert.Equal(0.05f, gm.bossTimerBarImage.FillAmount, 1e-6f);

        // Now the clock reads 10 before anything is added, so the fight is lost and the timer
        // stays at 10.
        game.Frame(0.001f);
        Assert.Equal(2, gm.bossStatus);
        Assert.Equal(0f, gm.bossTimerBarImage.FillAmount);
        Assert.True(gm.bossFailPanelObject.IsShown);
        Assert.Equal(10f, gm.bossTimer);

        // A failed fight ignores taps.
        Assert.True(game.Press("BossAttack"));
        Assert.Equal(250, gm.bossHp);
        Assert.Empty(game.Store.OwnWrites());
    }

    [Fact]
    public void TheClockStartsInTheFrameOfTheScreenChange()
    {
        var game = TestGame.Save().OnHoningScreen();
        var gm = game.Game;
        Assert.Equal(-1, gm.bossStatus);
        game.Press("HoningToBoss");
        game.Frame(0.2f); // fade to black completes in this frame
        Assert.Equal(0, gm.bossStatus);
        // The bar is still full although the timer already holds 0.2, because it is drawn before
        // the frame time is added.
        Assert.Equal(1f, gm.bossTimerBarImage.FillAmount);
        Assert.Equal(0.2f, gm.bossTimer);
    }

    [Fact]
    public void AFightLeftRunningFailsOnTheHiddenScreen()
    {
        var game = TestGame.Save().InFight();
        var gm = game.Game;
        game.Go("BossToHoning");
        Assert.True(gm.honingUI.IsShown);
        Assert.Equal(0, gm.bossStatus);

        // Eleven one-second frames pass the ten-second limit. Leaving the screen does not pause
        // the clock, yet the loss must not bring the boss screen back.
        game.Frames(11, 1f);

        Assert.Equal(2, gm.bossStatus);
        Assert.True(gm.honingUI.IsShown);
        Assert.False(gm.bossUI.IsShown);
        Assert.Empty(game.Store.OwnWrites());

        // Entering again starts a new fight.
        game.Go("HoningToBoss");
        Assert.Equal(0, gm.bossStatus);
        Assert.False(gm.bossFailPanelObject.IsShown);
        Assert.Equal(250, gm.bossHp);
    }

    [Fact]
    public void TapsBeforeAnyFightAreIgnored()
    {
        var game = TestGame.Save().OnHoningScreen();
        game.Store.ClearLog();
        // Called directly because the button cannot be pressed while its screen is hidden, so the
        // method's own status check is what is tested.
        game.Game.BossAttack();
        Assert.Equal(0, game.Game.bossHp);
        Assert.Empty(game.Store.Writes);
        Assert.False(game.Press("BossAttack")); // the boss screen is hidden
    }
}
