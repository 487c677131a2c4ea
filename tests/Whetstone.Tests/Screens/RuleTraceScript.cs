using Whetstone.Platform;
using Whetstone.Platform.Headless;

namespace Whetstone.Tests.Screens;

/// <summary>
/// The session the rule trace follows: a first start on a fresh save, then the same save opened again
/// with materials enough for the costly parts. The script waits by frame counts, not for the game to reach
/// a state (only a screen change's fade is waited out), so a change of timing shows in the trace instead of
/// being waited out; and nothing is pressed while an outcome animation plays.
/// </summary>
internal static class RuleTraceScript
{
    public static IReadOnlyList<string> Play()
    {
        var trace = new RuleTrace();
        var store = new MemorySettingsStore();
        FirstStart(new TracedPlayer(trace, store, seed: 17, "first start on a fresh save"));
        SeedPlenty(trace, store);
        SecondStart(new TracedPlayer(trace, store, seed: 29, "the same save opened again"));
        return trace.Lines.ToArray();
    }

    private static void FirstStart(TracedPlayer p)
    {
        // The advertising service starts up and loads while the first screen waits.
        p.Wait(90);

        // Choosing a subclass: forward, forward by key, back.
        p.Click("NextSubClass");
        p.Key(GameKey.Right);
        p.Click("PreviousSubClass");

        p.Click("OpenRecords");
        p.Wait(20);
        p.Click("RecordsChartRoster");
        p.Click("RecordsChartSubClass");
        p.Key(GameKey.Escape);

        p.Slide(p.Gm.bgmVolumeSlider, 0.25f);
        p.Slide(p.Gm.sfxVolumeSlider, 0.75f);

        p.Key(GameKey.F1);
        p.Wait(10);
        p.Key(GameKey.Escape);

        p.Key(GameKey.Enter);
        p.Settle();

        // Nothing to spend yet: the upgrade and honing are refused.
        p.Click("gearObjects/0");
        p.Click("OnClickGearUpgradeButton");
        p.Click("GearUpgrade");
        p.Click("gearUpgradePanelObject/close");
        p.Click("OnClickGearHoningButton");
        p.Wait(30);

        WinFirstBoss(p);

        // Piece 0: upgrade, then a certain success at level 0.
        Upgrade(p);
        p.Wait(150);
        p.Click("OnClickGearHoningButton");
        p.Wait(10);
        p.Click("OddsTargetUp");
        p.Click("OddsTargetUp");
        p.Click("OddsTargetDown");
        p.Click("GearHoning");
        p.Wait(60);
        p.Click("GearHoningProc");
        p.Wait(250);
        p.Click("gearHoningCloseButtonObject");

        // Level 1: a failure, revealed and closed by keys, then a success on the same upgrade.
        Upgrade(p);
        p.Wait(130);
        p.Click("OnClickGearHoningButton");
        p.NextRoll(99);
        p.Click("GearHoning");
        p.Wait(30);
        p.Key(GameKey.Enter);
        p.Wait(220);
        p.Key(GameKey.Escape);
        p.Click("OnClickGearHoningButton");
        p.NextRoll(3);
        p.Key(GameKey.Enter);
        p.Wait(40);
        p.Click("GearHoningProc");
        p.Wait(250);
        p.Click("gearHoningCloseButtonObject");

        // Korean from here on. Piece 8: a success, then special material where the roll alone would fail.
        p.Key(GameKey.Escape);
        p.Settle();
        p.Click("ChangeLanguage");
        p.Wait(5);
        p.Click("SubClsssToHoning");
        p.Settle();
        p.Click("gearObjects/8");
        Upgrade(p);
        p.Wait(20);
        p.Click("OnClickGearHoningButton");
        p.Click("GearHoning");
        p.Wait(20);
        p.Click("GearHoningProc");
        p.Wait(250);
        p.Click("gearHoningCloseButtonObject");
        Upgrade(p);
        p.Click("OnClickGearHoningButton");
        p.Click("OnClickGearHoningSpecialMaterial");
        p.Click("OnClickGearHoningSpecialMaterial");
        p.Click("OnClickGearHoningSpecialMaterial");
        p.NextRoll(99);
        p.Click("GearHoning");
        Assert.True(p.Gm.gearHoningSuccess);
        // The advertisement covers everything until it has run out.
        p.Wait(320);
        p.Click("GearHoningProc");
        p.Wait(260);
        p.Click("gearHoningCloseButtonObject");

        // Faceting: one success, one failure.
        p.Click("abilityStoneObjects/0");
        p.NextRoll(10);
        p.Click("Facet0");
        p.NextRoll(95);
        p.Click("Facet2");
        p.Wait(20);

        // The list scrolled, then two full rebuilds: another subclass, and back.
        p.Click("gearObjects/1");
        p.Wheel("gearScrollView", 1);
        p.Key(GameKey.Escape);
        p.Settle();
        p.Click("NextSubClass");
        p.Key(GameKey.Enter);
        p.Settle();
        p.Key(GameKey.Escape);
        p.Settle();
        p.Click("PreviousSubClass");
        p.Key(GameKey.Enter);
        p.Settle();

        LoseToNextBoss(p);

        // English again, a long still wait, and the back key leaves the game.
        p.Key(GameKey.Escape);
        p.Settle();
        p.Click("ChangeLanguage");
        p.Wait(200);
        p.Key(GameKey.Escape);
        Assert.True(p.Game.Platform.QuitRequested);
        p.Wait(2);
    }

    private static void WinFirstBoss(TracedPlayer p)
    {
        p.Click("HoningToBoss");
        p.Settle();
        // Boss 0 has one bar of 250 and a tap deals the raid item level, 22: the twelfth tap wins.
        for (int i = 0; i < 12; i++)
        {
            if (i % 3 == 2) p.Key(GameKey.Space);
            else p.Click("BossAttack");
            p.Wait(6);
        }
        Assert.Equal(1, p.Gm.bossStatus);
        // The won panel holds its exit back for a moment: neither a tap nor Escape leaves yet.
        p.Click("BossAttack");
        p.Key(GameKey.Escape);
        p.Wait(40);
        p.Click("bossResultPanelObject/BossToHoning");
        p.Settle();
    }

    private static void LoseToNextBoss(TracedPlayer p)
    {
        p.Click("NextBoss");
        p.Click("HoningToBoss");
        p.Settle();
        for (int i = 0; i < 5; i++)
        {
            p.Key(GameKey.Space);
            p.Wait(20);
        }
        p.Wait(495);
        Assert.Equal(2, p.Gm.bossStatus);
        p.Key(GameKey.Space);
        p.Key(GameKey.Escape);
        p.Wait(40);
        p.Key(GameKey.Escape);
        p.Settle();
        p.Click("PreviousBoss");
    }

    private static void Upgrade(TracedPlayer p)
    {
        p.Click("OnClickGearUpgradeButton");
        p.Wait(10);
        p.Click("GearUpgrade");
    }

    /// <summary>Between the launches: what many more wins would have left in the save of subclass 1.</summary>
    private static void SeedPlenty(RuleTrace trace, MemorySettingsStore store)
    {
        trace.Note("seed materials of subclass 1, and stones 1 and 2 of subclass 1 nearly and wholly faceted");
        foreach (var m in Materials.All) store.Seed(m.Key(1), 5_000_000);
        int[][] rows = [[1, 2, 1, 1, 2, 1, 1, 2, 1, 1], [2, 1, 1, 2, 1, 2, 2, 1, 1, 1], [2, 2, 1, 2, 2, 1, 2, 2, 2, 2]];
        for (int row = 0; row < 3; row++)
            for (int slot = 0; slot < 10; slot++)
            {
                // Stone 1 lacks the last slot of every row; stone 2 is full.
                if (slot < 9) store.Seed(SaveKeys.Of("abilityStoneFacet", 1, 1, row, slot), rows[row][slot]);
                store.Seed(SaveKeys.Of("abilityStoneFacet", 1, 2, row, slot), rows[row][slot]);
            }
    }

    private static void SecondStart(TracedPlayer p)
    {
        p.Wait(90);
        p.Key(GameKey.Enter);
        p.Settle();

        // Piece 0 again, from level 2: two failures and a success on one upgrade.
        p.Click("gearObjects/0");
        Upgrade(p);
        p.Wait(20);
        foreach (int roll in new[] { 97, 90, 12 })
        {
            p.Click("OnClickGearHoningButton");
            p.NextRoll(roll);
            p.Click("GearHoning");
            p.Wait(15);
            p.Click("GearHoningProc");
            p.Wait(roll == 12 ? 250 : 220);
            p.Click("gearHoningCloseButtonObject");
        }

        // A piece of the next tier: a success revealed at once, then a failure that waits to be revealed.
        p.Click("gearObjects/1");
        Upgrade(p);
        p.Click("OnClickGearHoningButton");
        p.NextRoll(50);
        p.Click("GearHoning");
        p.Click("GearHoningProc");
        p.Wait(250);
        p.Click("gearHoningCloseButtonObject");
        Upgrade(p);
        p.Click("OnClickGearHoningButton");
        p.NextRoll(96);
        p.Click("GearHoning");
        p.Wait(70);
        p.Click("GearHoningProc");
        p.Wait(220);
        p.Click("gearHoningCloseButtonObject");

        // Stone 1: the last slot of each row, a full row refused, then the special reset and its advertisement.
        p.Click("abilityStoneObjects/1");
        p.NextRoll(20);
        p.Click("Facet0");
        p.NextRoll(80);
        p.Click("Facet1");
        p.NextRoll(40);
        p.Click("Facet2");
        p.Click("Facet0");
        p.Click("AbilityStoneSpecialReset");
        p.Wait(320);
        p.NextRoll(5);
        p.Click("Facet1");

        // Stone 2 is full: the free reset draws three new abilities.
        p.Click("abilityStoneObjects/2");
        p.Click("AbilityStoneReset");
        p.Wait(20);

        // A fight won with one tap; the next taps and Escape meet the won panel's guard.
        p.Click("HoningToBoss");
        p.Settle();
        p.Click("BossAttack");
        Assert.Equal(1, p.Gm.bossStatus);
        p.Wait(10);
        p.Key(GameKey.Space);
        p.Key(GameKey.Escape);
        p.Wait(30);
        p.Key(GameKey.Escape);
        p.Settle();
        p.Wait(300);
    }
}
