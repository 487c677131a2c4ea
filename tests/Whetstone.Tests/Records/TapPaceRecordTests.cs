using Whetstone.Desktop.Store;
using Whetstone.Platform.Headless;
using Whetstone.Tests.Store;

namespace Whetstone.Tests.Records;

/// <summary>
/// The best pace of tapping: set by a fight of five taps or more, per subclass, after the fight's own writes
/// and in the same commit; read after every other key; exported and imported with the rest.
/// </summary>
public sealed class TapPaceRecordTests : IDisposable
{
    private readonly TempSaveFolder temp = new();

    public void Dispose() => temp.Dispose();

    [Fact]
    public void AWinSetsThePaceAfterItsOwnWritesInTheSameCommit()
    {
        var game = TestGame.Save().InFight();
        // Boss 0 falls to the twelfth tap of 22.
        game.Frames(60);
        for (int tap = 0; tap < 11; tap++) game.Press("BossAttack");
        game.Store.ClearLog();
        game.Press("BossAttack");
        Assert.Equal(1, game.Game.bossStatus);

        var keys = game.Store.WrittenKeys();
        Assert.Equal("recordBestTapPace00", keys[^1]);
        Assert.Equal(new[] { "recordBossWins00", "recordBossFastestWin00", "recordBestTapPace00" }, game.Store.RecordWrites().Select(w => w.Key));
        // 12 taps over the seconds the clock ran, the fade that showed the boss included: about 10.7 a second.
        int expected = (int)Math.Floor(1200 / (double)game.Game.bossTimer);
        Assert.InRange(expected, 1000, 1200);
        Assert.Equal(expected, game.Store.Entries["recordBestTapPace00"]);
        Assert.Equal(expected, game.Game.BestTapPace);
        // The winning tap was one operation: rewards, records and pace share its one commit.
        Assert.Equal(new[] { game.Store.Writes.Count }, game.Store.CommitMarks);
    }

    [Fact]
    public void ALossSetsThePaceOfItsTapsOverTheClock()
    {
        var game = TestGame.Save(s => s.Seed("currentBossIndex00", 1)).InFight();
        for (int i = 0; i < 40; i++)
        {
            game.Press("BossAttack");
            game.Frames(15);
        }
        game.Frames(60);
        Assert.Equal(2, game.Game.bossStatus);
        Assert.Equal(40, game.Game.bossTaps);
        Assert.Equal(new[] { "recordBossLosses00", "recordBestTapPace00" }, game.Store.RecordWrites().Select(w => w.Key));
        // The clock stops on the first frame that starts at or past 10 s.
        Assert.InRange(game.Game.bossTimer, 10f, 10.02f);
        Assert.Equal((int)Math.Floor(4000 / (double)game.Game.bossTimer), game.Game.recordBestTapPace[0]);
    }

    [Theory]
    [InlineData(4, 0, false)]      // too few taps
    [InlineData(12, 900, false)]   // 12 taps in 10 s is 1.19 a second: slower than the best
    [InlineData(12, 100, true)]    // faster
    public void OnlyACountedFasterFightMovesThePace(int taps, int best, bool written)
    {
        var game = TestGame.Save(s => { s.Seed("currentBossIndex00", 1); s.Seed("recordBestTapPace00", best); }).InFight();
        game.Frames(59);
        for (int tap = 0; tap < taps; tap++) game.Press("BossAttack");
        game.Frames(600);
        Assert.Equal(2, game.Game.bossStatus);
        Assert.Equal(written, game.Store.WrittenKeys().Contains("recordBestTapPace00"));
        Assert.Equal(written ? (int)Math.Floor(taps * 100 / (double)game.Game.bossTimer) : best, game.Game.recordBestTapPace[0]);
    }

    [Fact]
    public void TheRostersPaceIsItsBestSubclasssAndItIsReadLast()
    {
        var game = new HeadlessGame(start: false);
        game.Store.Seed("recordBestTapPace03", 450);
        game.Store.Seed("recordBestTapPace17", 910);
        game.Store.Seed("recordBestTapPace05", -20);
        game.Start();
        Assert.Equal(910, game.Game.BestTapPace);
        Assert.Equal(0, game.Game.recordBestTapPace[5]);
        Assert.Equal(Enumerable.Range(0, 22).Select(c => SaveKeys.Of("recordBestTapPace", c)), game.Store.Reads.TakeLast(22));

        var stray = new HeadlessGame(start: false);
        stray.Store.Seed("recordBestTapPace06", 5_000_000);
        stray.Start();
        Assert.Equal(TapPace.MostHundredths, stray.Game.recordBestTapPace[6]);
        Assert.True(SaveCatalog.TryGet("recordBestTapPace06", out var info));
        Assert.Equal("0..100000", info.RangeText);
        Assert.True(info.TryReadAsGame(SaveValueKind.Int, 5_000_000, out int asGame));
        Assert.Equal(TapPace.MostHundredths, asGame);
    }

    [Fact]
    public void ThePaceTravelsWithAnExportAndABadOneIsRefusedWholeOnImport()
    {
        string exported;
        using (var store = SqliteSettingsStore.Open(temp.SavePath))
        {
            var (engine, gm) = SqliteGame.Start(store, seed: 5);
            Assert.True(engine.Press("SubClsssToHoning"));
            for (int i = 0; i < 30; i++) engine.Frame(HeadlessGame.DefaultFrameTime);
            Assert.True(engine.Press("HoningToBoss"));
            for (int i = 0; i < 30; i++) engine.Frame(HeadlessGame.DefaultFrameTime);
            for (int tap = 0; tap < 12; tap++) engine.Press("BossAttack");
            Assert.Equal(1, gm.bossStatus);
            Assert.True(gm.recordBestTapPace[0] > 0);
            var w = new StringWriter();
            SaveTransfer.Export(store, w);
            exported = w.ToString();
            Assert.Contains($"recordBestTapPace00\tint\t{gm.recordBestTapPace[0]}\n", exported);
        }

        string copy = Path.Combine(temp.Folder, "copy.db");
        using (var target = SqliteSettingsStore.Open(copy))
        {
            var result = TextImport.Into(target, new StringReader(exported));
            Assert.True(result.Ok, result.Error);
            var (_, gm) = SqliteGame.Start(target, seed: 5);
            Assert.Equal(int.Parse(exported.Split('\n').First(l => l.StartsWith("recordBestTapPace00")).Split('\t')[2]), gm.recordBestTapPace[0]);

            // A pace that is not a whole number is refused with the line named, and nothing of the file is taken.
            var bad = TextImport.Into(target, new StringReader("gold00\tint\t77\nrecordBestTapPace01\tfloat\t6.5\n"));
            Assert.False(bad.Ok);
            Assert.Contains("recordBestTapPace01", bad.Error);
            var (_, again) = SqliteGame.Start(target, seed: 5);
            Assert.NotEqual(77, again.gold[0]);
        }
    }
}
