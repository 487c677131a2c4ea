using Whetstone.Platform;
using Whetstone.Platform.Headless;

namespace Whetstone.Tests.Player;

/// <summary>
/// A walk through every screen and panel the way a player opens them, stopping in the states with the widest
/// texts and the ones the rules colour: short balances, disabled buttons, a lost fight. At each stop the frame
/// has run and <c>look</c> sees the scene as the window would draw it.
/// </summary>
internal static class ScreenWalk
{
    public static void Run(int language, Action<PlayerHarness, string> look)
    {
        Rich(language, look);
        Poor(language, look);
    }

    /// <summary>A roster that holds the most of everything, with the dearest piece at +24.</summary>
    private static void Rich(int language, Action<PlayerHarness, string> look)
    {
        var p = new PlayerHarness(s =>
        {
            for (int c = 0; c < GameManager.NUM_CLASS; c++) s.AllMaterials(c, GameManager.MAX_ITEM_COUNT);
            s.Piece(0, 47, 24, upgraded: true);
            PlayerHarness.Stone(s, 7, 1, 2, 1);
        }, language, new TestAdService());
        void Look(string stop)
        {
            p.Game.Frame();
            look(p, stop);
        }

        for (int c = 0; c < GameManager.NUM_CLASS; c++)
        {
            p.Gm.currentClass = c;
            p.Gm.UpdateSubClassUI();
            Look($"subclass {c}");
        }
        p.Gm.currentClass = 0;
        p.Gm.UpdateSubClassUI();
        Explanations(p, Look);
        p.Key(GameKey.F1);
        Look("keys");
        p.Key(GameKey.F1);
        Assert.NotNull(p.Click("OpenRecords"));
        Look("records");
        Assert.NotNull(p.Click("RecordsChartRoster"));
        Look("records, roster chart");
        p.Key(GameKey.Escape);
        Assert.NotNull(p.Click("OpenOptions"));
        Look("options");
        Assert.NotNull(p.Click("ChangeKey/Space"));
        Look("options, waiting for a key");
        OptionsPanel.Of(p.Game.Scene)!.Take(KeyCodes.F11);
        Look("options, a key refused");
        p.Key(GameKey.Escape);

        p.Go("SubClsssToHoning");
        for (int b = 0; b < GameManager.NUM_BOSS; b++)
        {
            p.Gm.currentBossIndex[0] = b;
            Look($"boss {b}");
        }
        // The first-step line, shown only while the subclass holds nothing.
        var held = new[] { p.Gm.destructionStoneFragment, p.Gm.guardianStoneFragment, p.Gm.leapStone, p.Gm.fusionMaterial, p.Gm.shard, p.Gm.shilling, p.Gm.gold };
        foreach (var m in held) m[0] = 0;
        Look("first step");
        foreach (var m in held) m[0] = GameManager.MAX_ITEM_COUNT;

        // The last piece, the dearest, at the end of the list.
        p.Gm.gearScrollViewContentRectTransform.ScrollBy(10_000f);
        Assert.NotNull(p.Click("gearObjects/47"));
        Look("dearest piece");
        Assert.NotNull(p.Click("OnClickGearHoningButton"));
        p.Click("OnClickGearHoningSpecialMaterial");
        Look("honing with special material");
        // Untick it again, so no advertisement comes up; then the result overlay, waiting and with its word.
        p.Click("OnClickGearHoningSpecialMaterial");
        p.Key(GameKey.Enter);
        Look("result waiting");
        p.Key(GameKey.Enter);
        p.Game.Frames(300);
        Look("result");
        p.Key(GameKey.Escape);
        p.Gm.gearScrollViewContentRectTransform.AnchoredPosition = Vec2.Zero;
        p.Click("gearObjects/0");
        Assert.NotNull(p.Click("OnClickGearUpgradeButton"));
        Look("upgrade");
        Explanations(p, Look);
        p.Key(GameKey.Escape);

        Assert.NotNull(p.Click("abilityStoneObjects/7"));
        // Every subclass's name where its balances are said to be its own.
        for (int c = 0; c < GameManager.NUM_CLASS; c++)
        {
            p.Gm.currentClass = c;
            Look($"stone, subclass {c}");
        }
        p.Gm.currentClass = 0;
        for (int a = 0; a < 43; a++)
        {
            p.Gm.abilityStoneFirstAbility[0, 7] = a;
            p.Gm.abilityStoneSecondAbility[0, 7] = 42 - a;
            p.Gm.abilityStoneThirdAbility[0, 7] = a % 4;
            Look($"stone abilities {a}");
        }
        // The next steps, each stone's next row under the longest names there are.
        for (int a = 0; a < 43; a += 6)
        {
            for (int s = 0; s < GameManager.NUM_ABILITY_STONE; s++)
            {
                p.Gm.abilityStoneFirstAbility[0, s] = a;
                p.Gm.abilityStoneSecondAbility[0, s] = 42 - a;
                p.Gm.abilityStoneThirdAbility[0, s] = a % 4;
            }
            p.Key(GameKey.N);
            Look($"next steps {a}");
            p.Key(GameKey.N);
        }
        p.Key(GameKey.N);
        for (int i = 0; i < 8; i++) p.Click("NextStepsTargetUp");
        Look("next steps, a higher target");
        p.Key(GameKey.Escape);
        foreach (var refusal in new[] { Refusal.Short(Material.FusionMaterial, GameManager.MAX_ITEM_COUNT - 1, GameManager.MAX_ITEM_COUNT), new Refusal(RefusalReason.StonePerfect),
            new Refusal(RefusalReason.AlreadyUpgraded), new Refusal(RefusalReason.NotUpgraded), new Refusal(RefusalReason.StoneNotComplete) })
        {
            var (text, args) = refusal.Notice;
            p.Notices.Show(text, args);
            Look($"notice {refusal.Reason}");
        }
        // Each material's name, on a picture of it the pointer can reach now.
        var tried = new HashSet<int>();
        foreach (var icon in p.Game.Scene.AllObjects.Where(o => o.Get<MaterialIcon>() != null && o.IsShown).ToList())
        {
            var r = icon.VisibleRect;
            if (p.Game.Engine.HitTest(r.CenterX, r.CenterY) != icon || !tried.Add(icon.Require<MaterialIcon>().Material)) continue;
            p.Rest("honingUI/title", 1);
            p.Rest(icon.Name, 40);
            Look($"tooltip {icon.Name}");
        }
        // What the honing screen's and the stone panel's labels mean.
        Explanations(p, Look);
        // The test advertisement, once it has loaded.
        p.Game.Frames(90);
        Assert.NotNull(p.Click("AbilityStoneSpecialReset"));
        Assert.NotNull(p.Game.Scene.TryFind(TestAdService.OverlayName));
        Look("test advertisement");
        p.Key(GameKey.Escape);

        p.Gm.currentBossIndex[0] = 0;
        p.Go("HoningToBoss");
        Look("fight");
        Explanations(p, Look);
        for (int i = 0; i < 3; i++) p.Key(GameKey.Space);
        Look("fight, three taps");
        for (int c = 0; c < GameManager.NUM_CLASS; c++)
        {
            p.Gm.currentClass = c;
            p.Gm.bossResultPanelObject.Show();
            Look($"won, subclass {c}");
        }
    }

    /// <summary>Rests on every object shown now that explains itself, one after another, and looks at its explanation.</summary>
    private static void Explanations(PlayerHarness p, Action<string> look)
    {
        var tip = Tooltip.Of(p.Game.Scene)!;
        int reached = 0;
        foreach (var o in p.Game.Scene.AllObjects.Where(o => o.Get<Explanation>() != null && o.IsShown).ToList())
        {
            p.Rest(o.Name, 40);
            // One under a panel in front explains nothing now.
            if (tip.Shown != o) continue;
            reached++;
            look($"explanation {o.Name}");
        }
        Assert.True(reached > 0, "no explanation could be reached");
    }

    /// <summary>A new save: every balance short, the buttons the rules turn off, and a fight lost to the clock.</summary>
    private static void Poor(int language, Action<PlayerHarness, string> look)
    {
        var p = new PlayerHarness(s => s.Seed("shard00", 3), language, new TestAdService());
        void Look(string stop)
        {
            p.Game.Frame();
            look(p, stop);
        }

        p.Go("SubClsssToHoning");
        Assert.NotNull(p.Click("gearObjects/0"));
        Look("nothing held");
        Assert.NotNull(p.Click("OnClickGearUpgradeButton"));
        Look("upgrade short");
        p.Key(GameKey.Escape);
        Assert.NotNull(p.Click("abilityStoneObjects/0"));
        Look("stone short");
        p.Go("HoningToBoss");
        Look("fight");
        p.Game.Frames(60 * 40);
        Assert.True(p.Gm.bossFailPanelObject.IsShown);
        Look("fight lost");
    }
}
