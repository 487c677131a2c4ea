/*
 * Drives a headless game through honing, upgrades, facets, stone resets and boss fights, and
 * checks which record keys each operation writes, in what order and with what values. The usual
 * path is to seed a save, walk to the screen, clear the store's log, queue the random draw, press
 * the button, then read the log through the StoreWrites extensions. The log must be cleared after
 * the setup presses, or their writes would count as the operation's. The last tests cover the
 * load: counts that would overflow and stray stored values.
 */
using Whetstone.Platform.Headless;

namespace Whetstone.Tests.Records;

/// <summary>Each record is written in the operation that it counts, after that operation's own writes.</summary>
public class RecordsTests
{
    /// <summary>
    /// Expected in this order, since the test compares the written keys as a sequence; success,
    /// failure and special attempts end with the same six.
    /// </summary>
    private static readonly string[] GuardianSpent =
    [
        "recordSpentGuardianStoneFragment00", "recordSpentLeapStone00", "recordSpentFusionMaterial00",
        "recordSpentShard00", "recordSpentShilling00", "recordSpentGold00",
    ];

    /// <summary>Gear 12 of subclass 0 at level 10 (rate 50 %), upgraded, in an open honing panel.</summary>
    private static HeadlessGame HoningPanel(int level = 10)
    {
        // The balances are far above the cost of an attempt, so a press cannot be refused for want
        // of material.
        var game = TestGame.Save(s => { s.AllMaterials(0, 50_000_000); s.Piece(0, 12, level, upgraded: true); }).OnHoningScreen();
        game.Select(12);
        Assert.True(game.Press("OnClickGearHoningButton"));
        game.Store.ClearLog();
        return game;
    }

    /// <summary>
    /// Subclass 0's balances in the order of Materials.All. The attempt test looks them up by a
    /// material's Index, so Index must equal the position in that list.
    /// </summary>
    private static int[] Balances(GameManager gm) => Materials.All.Select(m => m.Balance(gm)[0]).ToArray();

    /// <summary>
    /// Each row gives a name, the queued draw, whether special material is ticked, and the keys
    /// expected in order. At a rate of 50 a draw of 0 succeeds and 50 already fails, so an attempt
    /// succeeds only on a draw below the rate. The 99 would fail too, which shows that the special
    /// material decided the outcome.
    /// </summary>
    public static TheoryData<string, int, bool, string[]> Attempts => new()
    {
        { "success", 0, false, ["recordHoningAttempts00", "recordHoningSuccesses00", "recordHoningAttemptsAt0010", "recordHoningSuccessesAt0010", .. GuardianSpent] },
        { "failure", 50, false, ["recordHoningAttempts00", "recordHoningAttemptsAt0010", .. GuardianSpent] },
        // Special material is certain: it counts in the totals, never against the level's rate.
        { "special", 99, true, ["recordHoningAttempts00", "recordHoningSuccesses00", "recordHoningSpecial00", .. GuardianSpent] },
    };

    [Theory]
    [MemberData(nameof(Attempts))]
    public void AHoningAttemptRecordsItsLevelItsOutcomeAndWhatItCost(string outcome, int draw, bool special, string[] records)
    {
        var game = HoningPanel();
        var gm = game.Game;
        if (special) game.Press("OnClickGearHoningSpecialMaterial");
        // Ticking the special material comes before this, so whatever it writes stays out of the
        // attempt's log.
        game.Store.ClearLog();
        var before = Balances(gm);
        game.Random.QueueInt(draw);

        Assert.True(game.Press("GearHoning"), outcome);

        var written = game.Store.RecordWrites();
        Assert.Equal(records, written.Select(w => w.Key));
        // Every count rose by one, and every spent record by what the balance lost.
        var after = Balances(gm);
        foreach (var (key, value) in written)
        {
            // A key that matches no material's spent field is a plain count and must read 1, as
            // the save held no records before. A spent record must equal the drop in that
            // material's balance.
            var spent = Materials.All.FirstOrDefault(m => key == m.SpentField + "00");
            Assert.Equal(spent == null ? 1 : before[spent.Index] - after[spent.Index], value);
        }
        // One operation: the records land in the same commit as the attempt.
        Assert.Equal(new[] { game.Store.Writes.Count }, game.Store.CommitMarks);
    }

    [Fact]
    public void RecordsAddUpOverAttemptsAndComeBackAtTheNextLaunch()
    {
        var game = HoningPanel();
        // Against the rate of 50, two draws of 99 fail and the 0 succeeds, which gives the 3
        // attempts and 1 success below. The panel is closed after each attempt and opened again
        // only if another follows.
        game.Random.QueueInt(99, 99, 0);
        for (int i = 0; i < 3; i++)
        {
            Assert.True(game.Press("GearHoning"));
            game.Press("gearHoningCloseButtonObject");
            if (i < 2) Assert.True(game.Press("OnClickGearHoningButton"));
        }
        var gm = game.Game;
        Assert.Equal((3, 1), (gm.recordHoningAttempts[0], gm.recordHoningSuccesses[0]));
        Assert.Equal((3, 1), (gm.recordHoningAttemptsAt[0, 10], gm.recordHoningSuccessesAt[0, 10]));

        // A second game on the same store has to load the counts from it; subclass 1 never honed,
        // so its count stays 0.
        var again = new HeadlessGame(store: game.Store);
        Assert.Equal(3, again.Game.recordHoningAttempts[0]);
        Assert.Equal(1, again.Game.recordHoningSuccessesAt[0, 10]);
        Assert.Equal(gm.recordSpentGold[0], again.Game.recordSpentGold[0]);
        Assert.Equal(0, again.Game.recordHoningAttempts[1]);
    }

    [Fact]
    public void AnUpgradeRecordsItselfAndItsShardsAndShilling()
    {
        var game = TestGame.Save(s => s.AllMaterials(0, 1000)).OnHoningScreen();
        game.Select(0);
        game.Press("OnClickGearUpgradeButton");
        game.Store.ClearLog();
        Assert.True(game.Press("GearUpgrade"));
        Assert.Equal(new[] { "shard00", "shilling00", "gearUpgrade0000" }, game.Store.OwnWrites());
        // The gear's three own keys come first. The records start from nothing, so 16 and 64 are
        // this one upgrade's cost.
        Assert.Equal(new (string, object)[] { ("recordUpgrades00", 1), ("recordSpentShard00", 16), ("recordSpentShilling00", 64) },
            game.Store.RecordWrites());
    }

    /// <summary>
    /// A draw of 0 succeeds and 99 fails. The shilling is spent either way, so its record is in
    /// both lists, and in last place, where the test reads the 1240.
    /// </summary>
    [Theory]
    [InlineData(0, new[] { "recordFacetAttempts00", "recordFacetSuccesses00", "recordSpentShilling00" })]
    [InlineData(99, new[] { "recordFacetAttempts00", "recordSpentShilling00" })]
    public void AFacetRecordsTheAttemptItsSuccessAndItsShilling(int draw, string[] records)
    {
        var game = TestGame.Save().StoneSelected(1);
        game.Random.QueueInt(draw);
        Assert.True(game.Press("Facet0"));
        Assert.Equal(records, game.Store.RecordWrites().Select(w => w.Key));
        Assert.Equal(1240, game.Store.RecordWrites()[^1].Value);
    }

    [Theory]
    [InlineData("AbilityStoneReset")]
    [InlineData("AbilityStoneSpecialReset")]
    public void BothResetsCountAsStoneResets(string button)
    {
        var game = TestGame.Save(s =>
        {
            for (int row = 0; row < 3; row++) s.StoneRow(0, row, 1, 2, 1, 2, 1, 2, 1, 2, 1, 2);
        }).StoneSelected(0);
        Assert.True(game.Press(button));
        Assert.Equal(new (string, object)[] { ("recordStoneResets00", 1) }, game.Store.RecordWrites());
        // Shows that the reset really changed the stone. OwnWrites also fails the test if one of
        // the operation's own keys was written after the record.
        Assert.NotEmpty(game.Store.OwnWrites());
    }

    [Fact]
    public void AWinRecordsItselfAndTheFastestTimeOnlyWhenItIsFaster()
    {
        // Wins one fight after waiting the given number of frames, on a new save that takes over
        // the entries of an earlier store. Passing null starts without records.
        static HeadlessGame WinAfter(MemorySettingsStore? store, int frames)
        {
            var game = TestGame.Save(s =>
            {
                if (store == null) return;
                foreach (var (k, v) in store.Entries)
                {
                    // Entries are boxed, so each must be seeded with its own type; a value that is
                    // neither int nor float would throw at the cast.
                    if (v is int i) s.Seed(k, i);
                    else s.Seed(k, (float)v);
                }
            }).InFight();
            game.Frames(frames);
            for (int tap = 0; tap < 12; tap++) game.Press("BossAttack");
            Assert.Equal(1, game.Game.bossStatus);
            return game;
        }

        var first = WinAfter(null, 120);
        var records = first.Store.RecordWrites();
        // The first counted fight also sets the pace: 12 taps in its two seconds.
        Assert.Equal(new[] { "recordBossWins00", "recordBossFastestWin00", "recordBestTapPace00" }, records.Select(r => r.Key));
        float time = (float)records[1].Value;
        // 120 frames make about two seconds, and the margin above leaves room for the clock time
        // that passed while the boss screen faded in.
        Assert.InRange(time, 2f, 2.2f);

        // Slower: only the win is counted. Faster: the time is beaten.
        var slower = WinAfter(first.Store, 300);
        // 300 frames make about five seconds, so the same 12 taps give a lower pace as well, and
        // neither best is written.
        Assert.Equal(new (string, object)[] { ("recordBossWins00", 2) }, slower.Store.RecordWrites());
        var faster = WinAfter(slower.Store, 1);
        Assert.Equal(new[] { "recordBossWins00", "recordBossFastestWin00", "recordBestTapPace00" }, faster.Store.RecordWrites().Select(r => r.Key));
        Assert.True((float)faster.Store.RecordWrites()[1].Value < time);
        Assert.Equal(3, faster.Game.recordBossWins[0]);
    }

    [Fact]
    public void ALossBelongsToTheSubclassThatFought()
    {
        var game = TestGame.Save().InFight();
        // The fight is left undecided and another subclass is chosen while its clock still runs.
        game.Go("BossToHoning");
        game.Go("HoningToSubClsss");
        game.Press("NextSubClass");
        game.Store.ClearLog();

        // Eleven frames of one second take the clock past the ten-second limit, so the fight is
        // lost away from its screen.
        game.Frames(11, 1f);

        Assert.Equal(2, game.Game.bossStatus);
        Assert.Equal(new (string, object)[] { ("recordBossLosses00", 1) }, game.Store.RecordWrites());
        Assert.Equal(0, game.Game.recordBossLosses[1]);
    }

    [Fact]
    public void ACountNeverWrapsPastTheLargestInt()
    {
        // Only 10 is left below the largest int, and the upgrade costs 64. A plain addition would
        // wrap to a negative number; the record must stop at the maximum, both in memory and in
        // the store.
        var game = TestGame.Save(s => { s.AllMaterials(0, 1000); s.Seed("recordSpentShilling00", int.MaxValue - 10); }).OnHoningScreen();
        game.Select(0);
        game.Press("OnClickGearUpgradeButton");
        game.Press("GearUpgrade");
        Assert.Equal(int.MaxValue, game.Game.recordSpentShilling[0]);
        Assert.Equal(int.MaxValue, game.Store.Entries["recordSpentShilling00"]);
    }

    /// <summary>A stray value saved under a record's key, and where and as what the game holds it once loaded.</summary>
    public sealed record StrayCase(string Key, object Stored, Func<GameManager, object> Loaded, object InMemory)
    {
        /// <summary>
        /// Gives the test runner a readable name for each case.
        /// </summary>
        public override string ToString() => $"{Key} = {Stored}";
    }

    /// <summary>
    /// Negative numbers and NaN load as 0, and a time of 9 for boss 30 comes down to 5. An
    /// oddsTarget of 26 falls back to 1 rather than to a nearest bound, while 14 and the count of 7
    /// are kept.
    /// </summary>
    public static TheoryData<StrayCase> Strays() => new()
    {
        new("recordHoningAttempts05", -3, gm => gm.recordHoningAttempts[5], 0),
        new("recordHoningAttemptsAt0524", 7, gm => gm.recordHoningAttemptsAt[5, 24], 7),
        new("recordBossFastestWin03", float.NaN, gm => gm.recordBossFastestWin[3], 0f),
        new("recordBossFastestWin03", -1f, gm => gm.recordBossFastestWin[3], 0f),
        new("recordBossFastestWin30", 9f, gm => gm.recordBossFastestWin[30], 5f),
        new("oddsTarget", 26, gm => gm.oddsTarget, 1),
        new("oddsTarget", 14, gm => gm.oddsTarget, 14),
    };

    [Theory]
    [MemberData(nameof(Strays))]
    public void AStrayRecordIsTamedAtLoad(StrayCase c)
    {
        var (key, stored, inMemory) = (c.Key, c.Stored, c.InMemory);
        // Left unstarted so that the stray value is in the store before the load reads it.
        var game = new HeadlessGame(start: false);
        if (stored is int i) game.Store.Seed(key, i);
        else game.Store.Seed(key, (float)stored);
        game.Start();
        object actual = c.Loaded(game.Game);
        Assert.Equal(inMemory, actual);
        // Loading corrects only the value in memory, and the stored one stays as it was. The NaN
        // case passes because boxed floats compare with Equals, which takes NaN as equal to
        // itself.
        Assert.Equal(stored, game.Store.Entries[key]);

        // The catalogue reads the stray value as the game does, so an export writes what the game uses.
        var (kind, bits) = stored is int si ? (SaveValueKind.Int, si) : (SaveValueKind.Float, BitConverter.SingleToInt32Bits((float)stored));
        Assert.True(SaveCatalog.TryGet(key, out var info));
        Assert.True(info.TryReadAsGame(kind, bits, out int asGame));
        // TryReadAsGame hands back an int for both kinds; for a float it is the bit pattern, which
        // has to be turned back before comparing.
        Assert.Equal(inMemory, kind == SaveValueKind.Int ? (object)asGame : BitConverter.Int32BitsToSingle(asGame));
    }
}
