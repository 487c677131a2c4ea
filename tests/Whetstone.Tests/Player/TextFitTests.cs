using Whetstone.Desktop.Render;
using Whetstone.Desktop.Window;
using Whetstone.Platform;
using Whetstone.Platform.Headless;
using Whetstone.Text;

namespace Whetstone.Tests.Player;

/// <summary>
/// Every label the game shows, in both languages and in the states with the longest words and numbers,
/// fits its box with the real font at no less than the smallest label size; so at the smallest window
/// no text is under 12 pixels on screen.
/// </summary>
public class TextFitTests
{
    private static readonly Lazy<FontSet?> font = new(() => FontSet.Rasterize([]) is { } raster ? FontSet.ForMeasuring(raster) : null);

    [Fact]
    public void TheSmallestWindowKeepsTheSmallestLabelAtTwelvePixels()
    {
        Assert.Equal(960, WindowState.MinWidth);
        Assert.Equal(540, WindowState.MinHeight);
        Assert.Equal(12f, Layout.SmallestLabel * WindowState.MinWidth / Scene.CanvasWidth);
        foreach (var o in SceneBuilder.Build().AllObjects)
        {
            if (o.Get<TextLabel>() is { } label)
                Assert.True(label.FontSize >= Layout.SmallestLabel, $"{o.Name} is set at {label.FontSize}");
        }
    }

    [Theory]
    [InlineData(LanguageCodes.English)]
    [InlineData(LanguageCodes.Korean)]
    public void EveryLabelFitsItsBox(int language)
    {
        var f = font.Value;
        Assert.NotNull(f);
        Assert.EndsWith("NanumGothic.ttf", f!.Source);
        var misfits = new SortedSet<string>(StringComparer.Ordinal);
        var walked = Walk(language);
        var names = walked.Select(w => w.Name).ToHashSet();
        foreach (var must in new[] { "Facet0/caption", "AbilityStoneSpecialReset/caption", "gearHoningResultText", "bossResultPanelObject/owner",
            "keysOverlay/does3", "tooltip/text", TestAdService.OverlayName + "/label", "noticeObject/text", "firstStepHint/text",
            "honingUI/recommendedCaption", "gearHoningPanelObject/specialEffect", "abilityStonePanelObject/balanceOwner1", "subClassUI/rosterPosition" })
            Assert.Contains(must, names);
        foreach (var (name, text, size, box) in walked)
        {
            float fitted = TextFit.Size(f!, text, size, box.W, box.H);
            if (fitted < Layout.SmallestLabel - 0.01f) misfits.Add($"{name}: '{text}' shrinks to {fitted:F1}");
        }
        Assert.True(misfits.Count == 0, string.Join("\n", misfits));
    }

    /// <summary>The labels shown while the game walks through the states with the widest texts.</summary>
    private static List<(string Name, string Text, float Size, Rect Box)> Walk(int language)
    {
        var seen = new List<(string, string, float, Rect)>();
        var p = new PlayerHarness(s =>
        {
            for (int c = 0; c < GameManager.NUM_CLASS; c++) s.AllMaterials(c, GameManager.MAX_ITEM_COUNT);
            s.Piece(0, 47, 24, upgraded: true);
            PlayerHarness.Stone(s, 7, 1, 2, 1);
        }, language, new TestAdService());
        void Look()
        {
            p.Game.Frame();
            foreach (var o in p.Game.Scene.AllObjects)
            {
                if (o.IsShown && o.Get<TextLabel>() is { Text.Length: > 0 } label) seen.Add((o.Name, label.Text, label.FontSize, o.Rect));
            }
        }

        for (int c = 0; c < GameManager.NUM_CLASS; c++)
        {
            p.Gm.currentClass = c;
            p.Gm.UpdateSubClassUI();
            Look();
        }
        p.Gm.currentClass = 0;
        p.Key(GameKey.F1);
        Look();
        p.Key(GameKey.F1);
        Assert.NotNull(p.Click("OpenRecords"));
        Look();
        Assert.NotNull(p.Click("RecordsChartRoster"));
        Look();
        p.Key(GameKey.Escape);

        p.Go("SubClsssToHoning");
        for (int b = 0; b < GameManager.NUM_BOSS; b++)
        {
            p.Gm.currentBossIndex[0] = b;
            Look();
        }
        // The first-step line, shown only while the subclass holds nothing.
        var held = new[] { p.Gm.destructionStoneFragment, p.Gm.guardianStoneFragment, p.Gm.leapStone, p.Gm.fusionMaterial, p.Gm.shard, p.Gm.shilling, p.Gm.gold };
        foreach (var m in held) m[0] = 0;
        Look();
        foreach (var m in held) m[0] = GameManager.MAX_ITEM_COUNT;

        // The last piece, the dearest, at the end of the list.
        p.Gm.gearScrollViewContentRectTransform.ScrollBy(10_000f);
        Assert.NotNull(p.Click("gearObjects/47"));
        Look();
        Assert.NotNull(p.Click("OnClickGearHoningButton"));
        p.Click("OnClickGearHoningSpecialMaterial");
        Look();
        // Untick it again, so no advertisement comes up; then the result overlay, waiting and with its word.
        p.Click("OnClickGearHoningSpecialMaterial");
        p.Key(GameKey.Enter);
        Look();
        p.Key(GameKey.Enter);
        p.Game.Frames(300);
        Look();
        p.Key(GameKey.Escape);
        p.Gm.gearScrollViewContentRectTransform.AnchoredPosition = Vec2.Zero;
        p.Click("gearObjects/0");
        Assert.NotNull(p.Click("OnClickGearUpgradeButton"));
        Look();
        p.Key(GameKey.Escape);

        Assert.NotNull(p.Click("abilityStoneObjects/7"));
        // Every subclass's name where its balances are said to be its own.
        for (int c = 0; c < GameManager.NUM_CLASS; c++)
        {
            p.Gm.currentClass = c;
            Look();
        }
        p.Gm.currentClass = 0;
        for (int a = 0; a < 43; a++)
        {
            p.Gm.abilityStoneFirstAbility[0, 7] = a;
            p.Gm.abilityStoneSecondAbility[0, 7] = 42 - a;
            p.Gm.abilityStoneThirdAbility[0, 7] = a % 4;
            Look();
        }
        // The next steps, each stone's next row under the longest names there are.
        for (int a = 0; a < 43; a++)
        {
            for (int s = 0; s < GameManager.NUM_ABILITY_STONE; s++)
            {
                p.Gm.abilityStoneFirstAbility[0, s] = a;
                p.Gm.abilityStoneSecondAbility[0, s] = 42 - a;
                p.Gm.abilityStoneThirdAbility[0, s] = a % 4;
            }
            p.Key(GameKey.N);
            Look();
            p.Key(GameKey.N);
        }
        p.Key(GameKey.N);
        for (int i = 0; i < 8; i++) p.Click("NextStepsTargetUp");
        Look();
        p.Key(GameKey.Escape);
        foreach (var refusal in new[] { Refusal.Short(Material.FusionMaterial, GameManager.MAX_ITEM_COUNT - 1, GameManager.MAX_ITEM_COUNT), new Refusal(RefusalReason.StonePerfect),
            new Refusal(RefusalReason.AlreadyUpgraded), new Refusal(RefusalReason.NotUpgraded), new Refusal(RefusalReason.StoneNotComplete) })
        {
            var (text, args) = refusal.Notice;
            p.Notices.Show(text, args);
            Look();
        }
        // Each material's name, on a picture of it the pointer can reach now.
        var tried = new HashSet<int>();
        foreach (var icon in p.Game.Scene.AllObjects.Where(o => o.Get<MaterialIcon>() != null && o.IsShown).ToList())
        {
            var r = icon.VisibleRect;
            if (p.Game.Engine.HitTest(r.CenterX, r.CenterY) != icon || !tried.Add(icon.Require<MaterialIcon>().Material)) continue;
            p.Rest("honingUI/title", 1);
            p.Rest(icon.Name, 40);
            Look();
        }
        // The test advertisement, once it has loaded.
        p.Game.Frames(90);
        Assert.NotNull(p.Click("AbilityStoneSpecialReset"));
        Assert.NotNull(p.Game.Scene.TryFind(TestAdService.OverlayName));
        Look();
        p.Key(GameKey.Escape);

        p.Gm.currentBossIndex[0] = 0;
        p.Go("HoningToBoss");
        Look();
        for (int i = 0; i < 3; i++) p.Key(GameKey.Space);
        Look();
        for (int c = 0; c < GameManager.NUM_CLASS; c++)
        {
            p.Gm.currentClass = c;
            p.Gm.bossResultPanelObject.Show();
            Look();
        }
        // A lost fight's lines, with the widest numbers a fight can leave, and the pace once it is no guess.
        p.Gm.currentClass = 0;
        p.Gm.bossResultPanelObject.Hide();
        p.Gm.bossFailPanelObject.Show();
        foreach (var (taps, seconds, boss) in new[] { (0, 10f, 0), (1, 10f, 0), (99_999, 10.02f, 32), (7, 5.01f, 31) })
        {
            p.Gm.bossTaps = taps;
            p.Gm.bossTimer = seconds;
            p.Gm.currentBossIndex[0] = boss;
            Look();
        }
        p.Gm.recordBestTapPace[3] = TapPace.MostHundredths;
        for (int b = 0; b < GameManager.NUM_BOSS; b++)
        {
            p.Gm.currentBossIndex[0] = b;
            Look();
        }
        return seen;
    }
}
