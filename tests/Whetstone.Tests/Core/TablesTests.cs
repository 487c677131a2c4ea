/*
 * Spot-checks the constant tables and starting values that GameManager's constructor sets up,
 * without starting a game. Large tables are checked at their first and last entries, where a
 * missing or shifted row shows, and by a rule that holds for the whole table where there is one.
 */
using Whetstone.Text;

namespace Whetstone.Tests.Core;

public class TablesTests
{
    /// <summary>
    /// xUnit builds a new instance of the class for each test, so no test sees another's changes.
    /// </summary>
    private readonly GameManager gm = new();

    /// <summary>
    /// Copies the seven multipliers of one subclass and one group out of the three-dimensional
    /// array, so they can be compared as a row.
    /// </summary>
    private int[] Group(int c, int m) => Enumerable.Range(0, 7).Select(k => gm.costMultiplier[c, m, k]).ToArray();

    [Fact]
    public void CostMultipliersHoldTheirGroups()
    {
        Assert.Equal(new[] { 22, 8, 7 }, Enumerable.Range(0, 3).Select(gm.costMultiplier.GetLength));
        Assert.Equal(new[] { 5, 4, 3, 6, 7, 4, 9 }, Group(0, 0));
        Assert.Equal(new[] { 7, 3, 4, 5, 6, 4, 9 }, Group(21, 7));
        Assert.Equal(new[] { 3, 4, 9, 4, 5, 6, 7 }, Group(0, 1));
        Assert.Equal(new[] { 9, 5, 3, 4, 6, 7, 4 }, Group(2, 0));

        // Each group is a rearrangement of the same seven numbers, 4 occurring twice, so its sum
        // is always 38 whatever the order.
        for (int c = 0; c < 22; c++)
            for (int m = 0; m < 8; m++)
                Assert.Equal(new[] { 3, 4, 4, 5, 6, 7, 9 }, Group(c, m).OrderBy(v => v));
    }

    [Fact]
    public void BossRowsAtBothEnds()
    {
        // The tables have different element types, so they are compared through their common base
        // type, Array.
        Assert.All(new Array[] { gm.bossRecommendedItemLevel, gm.bossMaxHp, gm.bossMaxHpMultiplier, gm.bossTime,
            gm.bossResultDestructionStoneFragment, gm.bossResultGold }, a => Assert.Equal(33, a.Length));

        Assert.Equal((20, 250, 1, 10f), (gm.bossRecommendedItemLevel[0], gm.bossMaxHp[0], gm.bossMaxHpMultiplier[0], gm.bossTime[0]));
        Assert.Equal(new[] { 150, 250, 100, 50, 200, 1000, 100 }, Rewards(0));
        Assert.Equal((200000000, 299401197, 336, 5f), (gm.bossRecommendedItemLevel[32], gm.bossMaxHp[32], gm.bossMaxHpMultiplier[32], gm.bossTime[32]));
        Assert.Equal(new[] { 188171494, 313619157, 125447662, 62723831, 250895325, 406671383, 125447662 }, Rewards(32));
        // The time limit halves between bosses 21 and 22, so both sides of the step are checked.
        Assert.Equal(10f, gm.bossTime[21]);
        Assert.Equal(5f, gm.bossTime[22]);
        // Compares element by element: gold and leap stone rewards are equal for every boss.
        Assert.Equal(gm.bossResultLeapStone, gm.bossResultGold);
    }

    /// <summary>
    /// The order is that of Materials.All: both fragments, leap stone, fusion material, shard,
    /// shilling, gold.
    /// </summary>
    private int[] Rewards(int b) => new[]
    {
        gm.bossResultDestructionStoneFragment[b], gm.bossResultGuardianStoneFragment[b], gm.bossResultLeapStone[b],
        gm.bossResultFusionMaterial[b], gm.bossResultShard[b], gm.bossResultShilling[b], gm.bossResultGold[b],
    };

    [Fact]
    public void KeyMapsPointAtTheirRows()
    {
        // A key's number is its row in the text table, so each map must be an unbroken run:
        // improvements fill 51 to 93 and reductions follow at 94 to 97. Inserting a key in the
        // middle of the enum shifts the later runs.
        static int[] Rows(StringManager.Key[] keys) => keys.Select(k => (int)k).ToArray();
        Assert.Equal(Enumerable.Range(0, 22), Rows(gm.subClassStringKeys));
        Assert.Equal(Enumerable.Range(51, 43), Rows(gm.abilityImprovementNameStringKeys));
        Assert.Equal(Enumerable.Range(94, 4), Rows(gm.reducedAbilityNameStringKeys));
        Assert.Equal(Enumerable.Range(104, 33), Rows(gm.bossNameStringKeys));
        Assert.Equal(104, (int)gm.bossNameStringKeys[0]);
        Assert.Equal(136, (int)gm.bossNameStringKeys[32]);
        Assert.Equal(93, (int)gm.abilityImprovementNameStringKeys[42]);
    }

    [Fact]
    public void ConstructorSetsTheStartingValues()
    {
        Assert.Equal((5f, 0f, 1f, 2f), (gm.gearUpgradeAnimationTimer1, gm.gearUpgradeAnimationTimer2, gm.gearUpgradeAnimationTimer3, gm.GEAR_UPGRADE_ANIMATION_TIME));
        Assert.Equal((5f, 0f, 1f), (gm.gearHoningAnimationTimer1, gm.gearHoningAnimationTimer2, gm.gearHoningAnimationTimer3));
        Assert.Equal((4f, 3.5f), (gm.GEAR_HONING_SUCCESS_ANIMTAION_TIME, gm.GEAR_HONING_FAIL_ANIMATION_TIME));
        // Both start at -1 because 0 is already a valid subclass index.
        Assert.Equal((-1, -1), (gm.bossStatus, gm.lastClass));
        Assert.Equal((0.1f, 0.1f), (gm.fadeInTime, gm.fadeOutTime));
        Assert.True(gm._testMode);
        Assert.Equal(("Rewarded_Android", "Rewarded_iOS"), (gm._androidAdUnitId, gm._iOSAdUnitId));
        Assert.Equal((0, 0, 0), (gm.status, gm.changeType, gm.damage));
    }
}
