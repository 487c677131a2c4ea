/*
 * Starts the real game over a SQLite save and checks what it makes of the stored values. Each test
 * writes a save, closes it and opens it again, so the game under test reads from disk and not from
 * a store still holding the writes. One test feeds in values out of range or of the wrong type,
 * the other carries values from one start to the next.
 */
using Whetstone.Desktop.Store;
using Whetstone.Platform;
using Whetstone.Platform.Headless;

namespace Whetstone.Tests.Store;

/// <summary>The real game started over a real SQLite save.</summary>
public sealed class SqliteGameLoadTests : IDisposable
{
    private readonly TempSaveFolder temp = new();

    public void Dispose() => temp.Dispose();

    private static (Engine Engine, GameManager Game) StartGame(SqliteSettingsStore store) => SqliteGame.Start(store, seed: 3);

    [Fact]
    public void TamperedValuesLoadClampedOrDefaultedWithoutACrash()
    {
        using (var store = SqliteSettingsStore.Open(temp.SavePath))
        {
            store.SetInt("gearLevel0512", 99);
            store.SetInt("gearUpgrade0000", 7);
            store.SetInt("currentClass", 22);
            store.SetInt("currentBossIndex00", 33);
            store.SetInt("shard00", -5);
            store.SetInt("gold00", int.MaxValue);
            store.SetInt("abilityStoneFacet00000000", 3);
            store.SetInt("abilityStoneSuccessRate0000", 50);
            store.SetInt("abilityStoneFirstAbility0000", 43);
            store.SetInt("language", 5);
            store.SetFloat("sfxVolume", float.NaN);
            store.SetFloat("bgmVolume", 4f);
            store.SetFloat("gold01", 12f); // a float where an int belongs reads as missing
            store.Commit();
        }

        using (var store = SqliteSettingsStore.Open(temp.SavePath))
        {
            var (engine, gm) = StartGame(store);
            // Two rules show in these checks. Amounts and volumes are clamped to the nearest
            // bound: shard -5 becomes 0 and bgmVolume 4 becomes 1. Values that pick a level,
            // class, boss or rate fall back to a default: gear level 99 becomes 0 and rate 50
            // becomes 75. NaN has no nearest bound, so sfxVolume takes its default of 0.5.
            Assert.Equal(0, gm.gearLevel[5, 12]);
            Assert.Equal(0, gm.gearUpgrade[0, 0]);
            Assert.Equal(0, gm.currentClass);
            Assert.Equal(0, gm.currentBossIndex[0]);
            Assert.Equal(0, gm.shard[0]);
            Assert.Equal(GameManager.MAX_ITEM_COUNT, gm.gold[0]);
            Assert.Equal(0, gm.gold[1]);
            Assert.Equal(0, gm.abilityStoneFacet[0, 0, 0, 0]);
            Assert.Equal(75, gm.abilityStoneSuccessRate[0, 0]);
            // The stored 43 is just past the last valid ability, 42. Its replacement is drawn at
            // random, so only the range is checked.
            Assert.InRange(gm.abilityStoneFirstAbility[0, 0], 0, 42);
            Assert.Equal(LanguageCodes.English, gm.language);
            Assert.Equal(0.5f, gm.sfxVolume);
            Assert.Equal(1f, gm.bgmVolume);

            // The game goes on: to the honing screen and a few frames there.
            Assert.True(engine.Press("SubClsssToHoning"));
            for (int i = 0; i < 30; i++) engine.Frame(HeadlessGame.DefaultFrameTime);
            Assert.True(gm.honingUI.IsShown);

            // Loading leaves what it did not understand in the save, as found.
            Assert.Equal(5, store.GetInt("language", 0));
            Assert.Equal(99, store.GetInt("gearLevel0512", 0));
        }
    }

    [Fact]
    public void WhatTheGameSavesIsThereAtTheNextStart()
    {
        int first, second;
        using (var store = SqliteSettingsStore.Open(temp.SavePath))
        {
            var (_, gm) = StartGame(store);
            Assert.Null(store.Notice);
            first = gm.abilityStoneFirstAbility[4, 2];
            second = gm.abilityStoneThirdAbility[21, 7];
            // Written straight to the store, past the running game, and committed because closing
            // the store drops pending writes. The next start can then get class 4 only from the
            // save.
            store.SetInt("currentClass", 4);
            store.Commit();
        }
        using (var store = SqliteSettingsStore.Open(temp.SavePath))
        {
            var (_, gm) = StartGame(store);
            Assert.Equal(4, gm.currentClass);
            Assert.Equal(first, gm.abilityStoneFirstAbility[4, 2]);
            Assert.Equal(second, gm.abilityStoneThirdAbility[21, 7]);
        }
    }
}
