/*
 * Turns two compact constant tables into the arrays the game reads and gives a new GameManager its
 * starting state. The constructor expands the digit strings into costMultiplier, then spreads each
 * boss row over parallel arrays that share the boss index. KeyRange supplies the runs of string
 * keys for subclass, ability and boss names. Materials reaches the reward arrays through
 * by-reference delegates, so the column order here and the numbering there have to agree.
 */
using Whetstone.Text;

namespace Whetstone;

public sealed partial class GameManager
{
    // Each string is one subclass: eight groups of seven single-digit multipliers, for material
    // m = 0..7 (destruction, guardian, leap, fusion, shard, shilling, gold, upgrade shard), k = 0..6.
    private static readonly string[] CostMultiplierRows =
    {
        "5436749 3494567 5439647 7945364 3446957 4973546 4576943 5379644",
        "3694475 4396547 9675344 4796345 9645734 4497536 4754396 5744963",
        "9534674 9546734 5974364 4764395 5746439 7963454 5347496 4579364",
        "4357694 4954673 6439475 4635479 5964347 6349547 4649735 4436597",
        "6394457 5443976 9653744 9436754 7493564 9346547 9463574 7644953",
        "5397464 5449367 6954437 4943765 9376544 9473654 7394456 4436975",
        "5743964 9364475 6445397 9735464 4947365 3449756 6473495 4435967",
        "6937445 9637544 4376594 9543476 3749546 6794453 9463754 5347496",
        "4543679 3749564 6579443 4465397 7934546 7344569 7634954 5469437",
        "9674435 4937456 4493657 9364745 9344657 7564349 3564974 4974536",
        "4369457 9453746 3975446 4346759 4763495 9457436 4734569 9576443",
        "9446357 3474569 7494563 6547439 5344679 5963447 6754934 4395467",
        "4746359 5439467 7539464 4659743 4945376 6435794 4475963 4647935",
        "4376495 9644735 7459634 4794635 4345967 7364954 4346759 7934456",
        "4453679 9534746 5796443 7946534 4594673 9744635 9474653 4746395",
        "4957643 6494537 7496345 9643745 9456437 9474635 4495736 9643745",
        "6345749 9647534 3456749 7364594 7435496 5447693 3494657 5364947",
        "9346457 6493754 9654734 9654743 9344657 7596434 3657944 3674594",
        "3544697 5974364 7563449 5746439 4647395 4537694 9746354 4536794",
        "5447369 7654439 6759443 7436549 6375449 7645934 9647534 4396547",
        "9734654 6449537 4579364 5494673 6475439 5964374 4764935 4359746",
        "4935764 4547936 3564749 9736445 6579434 9765344 3644957 7345649",
    };

    // One row per boss: recommended level, bar hit points, bars, time limit, then the seven base rewards
    // (destruction, guardian, leap, fusion, shard, shilling, gold).
    private static readonly long[][] BossRows =
    {
        new long[] { 20, 250, 1, 10, 150, 250, 100, 50, 200, 1000, 100 },
        new long[] { 60, 15000, 1, 10, 255, 425, 170, 85, 340, 1500, 170 },
        new long[] { 150, 37500, 1, 10, 714, 1190, 475, 237, 951, 4200, 475 },
        new long[] { 500, 25000, 5, 10, 1213, 2023, 809, 404, 1618, 6300, 809 },
        new long[] { 1000, 50000, 5, 10, 3398, 5664, 2265, 1132, 4531, 17640, 2265 },
        new long[] { 3000, 53571, 14, 10, 5777, 9629, 3851, 1925, 7703, 26460, 3851 },
        new long[] { 6000, 19230, 78, 10, 16177, 26962, 10785, 5392, 21570, 74088, 10785 },
        new long[] { 10000, 25510, 98, 10, 27501, 45836, 18334, 9167, 36669, 111132, 18334 },
        new long[] { 20000, 58139, 86, 10, 77005, 128341, 51336, 25668, 102673, 311169, 51336 },
        new long[] { 40000, 133333, 75, 10, 130908, 218180, 87272, 43636, 174544, 466754, 87272 },
        new long[] { 80000, 277777, 72, 10, 366543, 610906, 244362, 122181, 488725, 1306912, 244362 },
        new long[] { 160000, 606060, 66, 10, 623124, 1038541, 415416, 207708, 830832, 1960368, 415416 },
        new long[] { 320000, 1904761, 42, 10, 1744749, 2907915, 1163166, 581583, 2326332, 5489031, 1163166 },
        new long[] { 480000, 1600000, 75, 10, 2966073, 4943455, 1977382, 988691, 3954764, 8233547, 1977382 },
        new long[] { 640000, 1126760, 142, 10, 8305005, 13841675, 5536670, 2768335, 11073340, 23053933, 5536670 },
        new long[] { 800000, 10000000, 20, 10, 14118509, 23530849, 9412339, 4706169, 18824679, 34580899, 9412339 },
        new long[] { 960000, 9600000, 25, 10, 39531826, 65886377, 26354551, 13177275, 52709102, 96826519, 26354551 },
        new long[] { 2500000, 20833333, 30, 10, 67204105, 112006841, 44802736, 22401368, 89605473, 145239779, 44802736 },
        new long[] { 5000000, 48076923, 26, 10, 188171494, 313619157, 125447662, 62723831, 250895325, 406671383, 125447662 },
        new long[] { 7500000, 48076923, 39, 10, 188171494, 313619157, 125447662, 62723831, 250895325, 406671383, 125447662 },
        new long[] { 10000000, 48076923, 52, 10, 188171494, 313619157, 125447662, 62723831, 250895325, 406671383, 125447662 },
        new long[] { 20000000, 106382978, 47, 10, 188171494, 313619157, 125447662, 62723831, 250895325, 406671383, 125447662 },
        new long[] { 30000000, 147058823, 109, 5, 188171494, 313619157, 125447662, 62723831, 250895325, 406671383, 125447662 },
        new long[] { 40000000, 178571428, 117, 5, 188171494, 313619157, 125447662, 62723831, 250895325, 406671383, 125447662 },
        new long[] { 50000000, 208333333, 120, 5, 188171494, 313619157, 125447662, 62723831, 250895325, 406671383, 125447662 },
        new long[] { 60000000, 227272727, 141, 5, 188171494, 313619157, 125447662, 62723831, 250895325, 406671383, 125447662 },
        new long[] { 70000000, 243055555, 144, 5, 188171494, 313619157, 125447662, 62723831, 250895325, 406671383, 125447662 },
        new long[] { 80000000, 322580645, 124, 5, 188171494, 313619157, 125447662, 62723831, 250895325, 406671383, 125447662 },
        new long[] { 90000000, 326086956, 138, 5, 188171494, 313619157, 125447662, 62723831, 250895325, 406671383, 125447662 },
        new long[] { 100000000, 320512820, 156, 5, 188171494, 313619157, 125447662, 62723831, 250895325, 406671383, 125447662 },
        new long[] { 120000000, 348837209, 172, 5, 188171494, 313619157, 125447662, 62723831, 250895325, 406671383, 125447662 },
        new long[] { 150000000, 386597938, 194, 5, 188171494, 313619157, 125447662, 62723831, 250895325, 406671383, 125447662 },
        new long[] { 200000000, 299401197, 336, 5, 188171494, 313619157, 125447662, 62723831, 250895325, 406671383, 125447662 },
    };

    /// <summary>
    /// Works from static tables only and reads no saved values; recordBestTapPace, for one, is
    /// filled later by LoadTapPaces. SaveCatalog also builds a throwaway instance merely to read
    /// bossTime, so any side effect added here would run then too.
    /// </summary>
    public GameManager()
    {
        // The middle size is 8, not Materials.Count (7), because the upgrade shard has a cost
        // group but no Material member. Indexes 0 to 6 match MaterialInfo.CostRow.
        costMultiplier = new int[NUM_CLASS, 8, 7];
        // The loop is bounded by NUM_CLASS, not by the table: a missing row throws an index error,
        // while a surplus row is silently ignored.
        for (int c = 0; c < NUM_CLASS; c++)
        {
            // Groups must be parted by exactly one space; a doubled space yields an empty group,
            // and indexing into it throws.
            var groups = CostMultiplierRows[c].Split(' ');
            for (int m = 0; m < 8; m++)
            {
                // Subtracting '0' turns a digit character into its value: for c = 0, m = 1, k = 0
                // the group is "3494567", so '3' gives 3. One character per multiplier limits the
                // table to 0..9, and a character that is not a digit would give a wrong number
                // rather than an error.
                for (int k = 0; k < 7; k++) costMultiplier[c, m, k] = groups[m][k] - '0';
            }
        }

        // A new boss column needs an array allocated here as well as a copy in the loop below.
        bossRecommendedItemLevel = new int[NUM_BOSS];
        bossMaxHp = new int[NUM_BOSS];
        bossMaxHpMultiplier = new int[NUM_BOSS];
        bossTime = new float[NUM_BOSS];
        bossResultDestructionStoneFragment = new int[NUM_BOSS];
        bossResultGuardianStoneFragment = new int[NUM_BOSS];
        bossResultLeapStone = new int[NUM_BOSS];
        bossResultFusionMaterial = new int[NUM_BOSS];
        bossResultShard = new int[NUM_BOSS];
        bossResultShilling = new int[NUM_BOSS];
        bossResultGold = new int[NUM_BOSS];
        for (int b = 0; b < NUM_BOSS; b++)
        {
            var row = BossRows[b];
            // The rows are long but the fields int, and a plain cast does not report overflow by
            // default, so table values must stay within 2147483647. The largest at present is
            // 406671383.
            bossRecommendedItemLevel[b] = (int)row[0];
            bossMaxHp[b] = (int)row[1];
            // Bar size and bar count stay apart because their product can exceed an int: the last
            // boss has 299401197 * 336 = 100598802192 hit points, so a total has to be computed in
            // long.
            bossMaxHpMultiplier[b] = (int)row[2];
            // SaveCatalog uses this limit, rounded up, as the upper bound of the boss's saved
            // fastest win. Lowering it from 10 to 5 would make a stored 7.2 read as 5.
            bossTime[b] = row[3];
            // Columns 4 to 10 follow the Material numbering, as MaterialInfo.RewardColumn computes
            // it: gold is 6, so its column is 10. Reordering one side alone would pay out the
            // wrong material.
            bossResultDestructionStoneFragment[b] = (int)row[4];
            bossResultGuardianStoneFragment[b] = (int)row[5];
            bossResultLeapStone[b] = (int)row[6];
            bossResultFusionMaterial[b] = (int)row[7];
            bossResultShard[b] = (int)row[8];
            bossResultShilling[b] = (int)row[9];
            bossResultGold[b] = (int)row[10];
        }

        subClassStringKeys = KeyRange(0, NUM_CLASS);
        // Covers rows 51 to 93, with the reduced abilities following at 94 to 97.
        // SaveCatalog.Build repeats the counts 43 and 4 as the ranges of saved ability indexes, so
        // change them together.
        abilityImprovementNameStringKeys = KeyRange(51, 43);
        reducedAbilityNameStringKeys = KeyRange(94, 4);
        bossNameStringKeys = KeyRange(104, NUM_BOSS);

        gearUpgradeAnimationTimer1 = 5f;
        gearUpgradeAnimationTimer2 = 0f;
        gearUpgradeAnimationTimer3 = 1f;
        GEAR_UPGRADE_ANIMATION_TIME = 2f;
        gearHoningAnimationTimer1 = 5f;
        gearHoningAnimationTimer2 = 0f;
        gearHoningAnimationTimer3 = 1f;
        GEAR_HONING_SUCCESS_ANIMTAION_TIME = 4f;
        GEAR_HONING_FAIL_ANIMATION_TIME = 3.5f;
        bossStatus = -1;
        // Lies outside the valid subclasses 0..NUM_CLASS - 1, so no real subclass equals it at
        // first.
        lastClass = -1;
        fadeInTime = 0.1f;
        fadeOutTime = 0.1f;
        _testMode = true;
        _androidAdUnitId = "Rewarded_Android";
        _iOSAdUnitId = "Rewarded_iOS";
    }

    /// <summary>
    /// Builds consecutive keys by casting row numbers: KeyRange(94, 4) gives 94, 95, 96, 97. The
    /// cast does not check that a row is a defined key, so inserting or moving rows in
    /// StringManager.Key shifts names without an error unless the starting numbers passed by the
    /// constructor move too.
    /// </summary>
    private static StringManager.Key[] KeyRange(int firstRow, int count)
    {
        var keys = new StringManager.Key[count];
        for (int i = 0; i < count; i++) keys[i] = (StringManager.Key)(firstRow + i);
        return keys;
    }
}
