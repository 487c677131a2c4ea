/*
 * Plays a seeded game on a SQLite save in a temporary folder, exports that save as tab-separated
 * text, and imports the text into a second database that a new game then loads. Start and Export
 * serve the round trip, while the other test feeds hand-written lines to the importer and checks
 * what the game reads for keys they lack. Each store sits in a using, and the folder is disposed
 * with the test class, which xUnit builds anew for each test.
 */
using Whetstone.Desktop.Store;
using Whetstone.Platform;
using Whetstone.Platform.Headless;
using Whetstone.Tests.Store;

namespace Whetstone.Tests.Records;

/// <summary>Records in a real SQLite save: kept, exported, imported, and absent from saves older than they are.</summary>
public sealed class RecordsOnDiskTests : IDisposable
{
    private readonly TempSaveFolder temp = new();

    public void Dispose() => temp.Dispose();

    private static (Engine Engine, GameManager Game) Start(SqliteSettingsStore store) => SqliteGame.Start(store, seed: 5);

    private static string Export(SqliteSettingsStore store)
    {
        var w = new StringWriter();
        SaveTransfer.Export(store, w);
        return w.ToString();
    }

    /// <summary>
    /// Thirty default frames let the screen change finish before the gear on the new screen is
    /// pressed.
    /// </summary>
    private static void SettleFade(Engine engine)
    {
        for (int i = 0; i < 30; i++) engine.Frame(HeadlessGame.DefaultFrameTime);
    }

    [Fact]
    public void RecordsOfPlayRoundTripThroughExportAndImport()
    {
        string exported;
        using (var store = SqliteSettingsStore.Open(temp.SavePath))
        {
            store.SetInt("shard00", 100);
            store.SetInt("shilling00", 1000);
            store.Commit();
            var (engine, _) = Start(store);
            Assert.True(engine.Press("SubClsssToHoning"));
            SettleFade(engine);
            Assert.True(engine.Press("gearObjects/0"));
            Assert.True(engine.Press("OnClickGearUpgradeButton"));
            Assert.True(engine.Press("GearUpgrade"));
            exported = Export(store);
        }
        Assert.Contains("recordUpgrades00\tint\t1\n", exported);
        Assert.Contains("recordSpentShilling00\tint\t64\n", exported);

        string copy = Path.Combine(temp.Folder, "copy.db");
        using (var target = SqliteSettingsStore.Open(copy))
        {
            var result = TextImport.Into(target, new StringReader(exported));
            Assert.True(result.Ok, result.Error);
            // Compared before a game starts on the copy, so nothing that game might write can blur
            // the comparison.
            Assert.Equal(exported, Export(target));
            var (_, gm) = Start(target);
            Assert.Equal(1, gm.recordUpgrades[0]);
            Assert.Equal(16, gm.recordSpentShard[0]);
        }
    }

    [Fact]
    public void AnExportFromBeforeRecordsStillImportsAndReadsThemAsZero()
    {
        // No line here carries a record key, so the zeros below, and the 1 for oddsTarget, are
        // what a load gives for absent keys.
        var old = "gold03\tint\t500\ngearLevel0305\tint\t7\nlanguage\tint\t23\n";
        using var store = SqliteSettingsStore.Open(temp.SavePath);
        var result = TextImport.Into(store, new StringReader(old));
        Assert.True(result.Ok, result.Error);

        var (_, gm) = Start(store);
        Assert.Equal(500, gm.gold[3]);
        Assert.Equal(0, gm.recordHoningAttempts[3]);
        Assert.Equal(0f, gm.recordBossFastestWin[0]);
        Assert.Equal(1, gm.oddsTarget);
    }
}
