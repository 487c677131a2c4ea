using Whetstone.Platform;

namespace Whetstone.Tests.Player;

/// <summary>The keys' focus through the input router, on the real scene.</summary>
public class FocusTests
{
    private static FocusRing Ring(PlayerHarness p) => FocusRing.Of(p.Game.Scene)!;

    private static string? FocusedName(PlayerHarness p) => Ring(p).Focused?.Name;

    private static PlayerHarness OnHoning(Action<Whetstone.Platform.Headless.MemorySettingsStore>? seed = null)
    {
        var p = new PlayerHarness(seed);
        p.Go("SubClsssToHoning");
        return p;
    }

    /// <summary>Tabs until the focus rests on <paramref name="name"/>; fails after a whole round without it.</summary>
    private static void TabTo(PlayerHarness p, string name)
    {
        for (int i = 0; i < 200; i++)
        {
            if (Ring(p).Shown && FocusedName(p) == name) return;
            p.Key(GameKey.Tab);
        }
        Assert.Fail($"Tab never reached {name}");
    }

    /// <summary>What a click can press now: every shown button the pointer reaches at its middle.</summary>
    private static HashSet<string> Clickable(PlayerHarness p)
    {
        var engine = p.Game.Engine;
        var names = new HashSet<string>();
        foreach (var o in p.Game.Scene.AllObjects)
        {
            if (o.Get<Button>() is not { CanBePressed: true, HandlerCount: > 0 } b || LooksDisabled.On(o)) continue;
            var r = o.VisibleRect;
            if (r.W < 1 || r.H < 1) continue;
            if (engine.ButtonAt(r.CenterX, r.CenterY) == b) names.Add(o.Name);
        }
        return names;
    }

    [Fact]
    public void TabReachesEverythingAClickCanPressOnEveryScreenAndPanelAndNothingElse()
    {
        var seen = new HashSet<string>();
        int walked = 0;
        ScreenWalk.Run(LanguageCodes.English, (p, stop) =>
        {
            var clickable = Clickable(p);
            // The same buttons as a stop already walked: nothing new to reach.
            if (!seen.Add(string.Join(",", clickable.Order()))) return;
            walked++;
            var ring = Ring(p);
            var stops = ring.Stops();
            if (stops.Count == 0)
            {
                // A panel whose guard still holds its buttons back: nothing to focus, nothing to click.
                Assert.Empty(clickable);
                return;
            }
            var reached = new HashSet<string>();
            for (int i = 0; i < stops.Count + 1; i++)
            {
                p.Router.Key(GameKey.Tab);
                var focused = ring.Focused;
                Assert.True(focused != null, $"{stop}: no focus after Tab among {stops.Count} stops; front {KeyMap.Front(p.Game.Scene)?.Owner.Name}; clickable {string.Join(" ", clickable)}");
                Assert.True(focused!.IsShown, $"{stop}: {focused.Name} is hidden");
                reached.Add(focused.Name);
            }
            // Tab comes round to where it began, having passed every stop once.
            Assert.True(stops.Count == reached.Count, $"{stop}: {string.Join(" ", stops.Select(o => o.Name))} / {string.Join(" ", reached)}");
            foreach (var name in clickable) Assert.True(reached.Contains(name), $"{stop}: Tab never reaches {name}");
            // What a click cannot press only Tab reaches: list entries scrolled out of sight, labels that explain
            // themselves, and sliders (dragged, not pressed).
            foreach (var name in reached.Except(clickable))
                Assert.True(name.StartsWith("gearObjects/") || p.Game.Object(name).Get<Explanation>() != null || p.Game.Object(name).Get<Slider>() != null,
                    $"{stop}: Tab reaches {name}, which a click cannot press");
            // Back to the pointer for the walk's next clicks.
            ring.Hide();
        });
        Assert.True(walked >= 10, $"only {walked} different stops walked");
    }

    [Fact]
    public void LeftAndRightMoveARingedSliderATenthAtATimeAndSaveEachStep()
    {
        var p = new PlayerHarness(s => s.SetFloat("bgmVolume", 0.47f));
        TabTo(p, "bgmVolumeSlider");
        p.Key(GameKey.Right);
        // Onto the grid of tenths first: 0.47 is nearest 0.5, one step on is 0.6.
        Assert.Equal(0.6f, p.Gm.bgmVolume, 3);
        Assert.Equal(0.6f, p.Store.GetFloat("bgmVolume", -1f), 3);
        for (int i = 0; i < 8; i++) p.Key(GameKey.Right);
        Assert.Equal(1f, p.Gm.bgmVolume, 3);
        for (int i = 0; i < 12; i++) p.Key(GameKey.Left);
        Assert.Equal(0f, p.Gm.bgmVolume, 3);
        Assert.Equal(0f, p.Store.GetFloat("bgmVolume", -1f), 3);
        // The ring stayed on the slider all along; Down leaves it for the next stop below.
        Assert.Equal("bgmVolumeSlider", FocusedName(p));
        p.Key(GameKey.Down);
        Assert.NotEqual("bgmVolumeSlider", FocusedName(p));
    }

    [Fact]
    public void ShiftTabWalksTheSameStopsBackwards()
    {
        var p = OnHoning();
        var ring = Ring(p);
        var forward = new List<string>();
        for (int i = 0; i < 6; i++) { p.Key(GameKey.Tab); forward.Add(FocusedName(p)!); }
        var back = new List<string>();
        for (int i = 0; i < 5; i++) { p.Key(GameKey.BackTab); back.Add(FocusedName(p)!); }
        back.Reverse();
        Assert.Equal(forward.Take(5), back);
        Assert.True(ring.Shown);
    }

    public static TheoryData<string, GameKey[], string> GridMoves => new()
    {
        { "gearObjects/0", [GameKey.Right], "gearObjects/1" },
        { "gearObjects/0", [GameKey.Down], "gearObjects/4" },
        { "gearObjects/5", [GameKey.Left, GameKey.Up], "gearObjects/0" },
        { "gearObjects/2", [GameKey.Right, GameKey.Left], "gearObjects/2" },
        // Down the whole list: the entries out of sight scroll in.
        { "gearObjects/1", [.. Enumerable.Repeat(GameKey.Down, 11)], "gearObjects/45" },
        { "abilityStoneObjects/0", [GameKey.Right, GameKey.Right, GameKey.Down], "abilityStoneObjects/6" },
        { "abilityStoneObjects/7", [GameKey.Up, GameKey.Left], "abilityStoneObjects/2" },
    };

    [Theory]
    [MemberData(nameof(GridMoves))]
    public void ArrowsMoveToTheNeighbourInTheGrids(string from, GameKey[] keys, string to)
    {
        var p = OnHoning();
        TabTo(p, from);
        foreach (var k in keys) p.Key(k);
        Assert.Equal(to, FocusedName(p));
        var r = p.Game.Object(to).VisibleRect;
        Assert.Equal(r, p.Game.Object(to).WorldRect);
    }

    [Fact]
    public void EnterAndSpacePressTheFocusedObject()
    {
        var p = OnHoning();
        TabTo(p, "gearObjects/2");
        p.Key(GameKey.Enter);
        Assert.Equal(2, p.Gm.currentGearIndex);
        p.Key(GameKey.Right);
        p.Key(GameKey.Space);
        Assert.Equal(3, p.Gm.currentGearIndex);
        // The focus stays on the piece pressed.
        Assert.Equal("gearObjects/3", FocusedName(p));
    }

    [Fact]
    public void WithTheRingHiddenLeftAndRightStepTheSubclassAndWithItShownTheyMoveTheFocus()
    {
        var p = new PlayerHarness();
        p.Key(GameKey.Right);
        Assert.Equal(1, p.Gm.currentClass);
        Assert.False(Ring(p).Shown);

        TabTo(p, "PreviousSubClass");
        p.Key(GameKey.Right);
        Assert.Equal(1, p.Gm.currentClass);
        Assert.NotEqual("PreviousSubClass", FocusedName(p));
        Assert.True(Ring(p).Shown);

        // The pointer moves: the ring goes and the arrows step again.
        p.Rest("subClassUI/name", 1);
        Assert.False(Ring(p).Shown);
        p.Key(GameKey.Left);
        Assert.Equal(0, p.Gm.currentClass);
    }

    [Fact]
    public void TheFocusComesBackWhereItWasWhenAPanelCloses()
    {
        var p = OnHoning(s => { s.Seed("shard00", 16); s.Seed("shilling00", 64); });
        p.Click("gearObjects/0");
        TabTo(p, "OnClickGearUpgradeButton");
        p.Key(GameKey.Enter);
        Assert.True(p.Gm.gearUpgradePanelObject.IsShown);
        // The panel's focus starts on its main button and stays inside it.
        Assert.Equal("GearUpgrade", FocusedName(p));
        for (int i = 0; i < 4; i++)
        {
            p.Key(GameKey.Tab);
            Assert.True(Ring(p).Focused!.WorldRect.Y >= p.Game.Object("gearUpgradePanelObject/window").WorldRect.Y);
        }
        p.Key(GameKey.Escape);
        Assert.False(p.Gm.gearUpgradePanelObject.ActiveSelf);
        Assert.Equal("OnClickGearUpgradeButton", FocusedName(p));
    }

    [Theory]
    [InlineData(GameKey.Tab, "abilityStoneObjects/0")]
    [InlineData(GameKey.BackTab, "OnClickGearUpgradeButton")]
    [InlineData(GameKey.Right, "OpenNextSteps")]
    public void AFocusTheRulesTurnOffStepsOnFromWhereItStood(GameKey key, string to)
    {
        var p = OnHoning(s => { s.AllMaterials(0, 1_000_000); s.Piece(0, 0, 0, upgraded: true); });
        p.Click("gearObjects/0");
        TabTo(p, "OnClickGearHoningButton");
        // A honing by keys; the first level always takes, and a honed piece wants upgrading again, so the
        // honing button the focus was left on is off when the result closes.
        p.Key(GameKey.Enter);
        p.Key(GameKey.Enter);
        p.Key(GameKey.Enter);
        p.Game.Frames(300);
        p.Key(GameKey.Enter);
        Assert.Equal(1, p.Gm.gearLevel[0, 0]);
        Assert.False(p.Gm.gearHoningAnimationObject.ActiveSelf);
        Assert.Null(FocusedName(p));
        p.Key(key);
        Assert.Equal(to, FocusedName(p));
    }

    [Fact]
    public void TheFocusNeverRestsOnAButtonTheRulesTurnedOff()
    {
        // Nothing held: the upgrade is refused, so its button is off and the panel's focus starts on nothing.
        var p = OnHoning();
        p.Click("gearObjects/0");
        p.Click("OnClickGearUpgradeButton");
        Assert.False(p.Gm.gearUpgradeButton.CanBePressed && !LooksDisabled.On(p.Gm.gearUpgradeButton.Owner));
        for (int i = 0; i < 6; i++)
        {
            p.Key(GameKey.Tab);
            Assert.NotEqual("GearUpgrade", FocusedName(p));
        }
    }

    /// <summary>How a fight ends, and the panel it leaves up.</summary>
    private static readonly (Action<PlayerHarness> End, Func<GameManager, SceneObject> Panel)[] FightEndings =
    [
        (p => { for (int i = 0; i < 60 * 40 && !p.Gm.bossFailPanelObject.IsShown; i++) p.Game.Frame(); }, gm => gm.bossFailPanelObject),
        (p => { p.Gm.bossHp = 1; p.Key(GameKey.Space); }, gm => gm.bossResultPanelObject),
    ];

    /// <summary>Lost, then won.</summary>
    public static TheoryData<int> FightEnds => new() { 0, 1 };

    [Theory]
    [MemberData(nameof(FightEnds))]
    public void EnterClosesTheFightPanelsOnlyOnceTheirGuardLetsGo(int ending)
    {
        var end = FightEndings[ending];
        var p = OnHoning(s => { for (int c = 0; c < GameManager.NUM_CLASS; c++) s.AllMaterials(c, 1); });
        p.Go("HoningToBoss");
        end.End(p);
        Assert.True(end.Panel(p.Gm).IsShown);
        // Just up: the guard holds the exit back from a quick Enter.
        p.Key(GameKey.Enter);
        Assert.True(p.Gm.bossUI.IsShown);
        Assert.Equal(0, p.Gm.status);

        p.Game.Frames(40);
        p.Key(GameKey.Enter);
        p.Settle();
        Assert.True(p.Gm.honingUI.IsShown);
    }

    [Fact]
    public void SpaceStaysTheAttackInAFightAndOnItsPanelsWhateverTheRingIsOn()
    {
        var p = OnHoning(s => { for (int c = 0; c < GameManager.NUM_CLASS; c++) s.AllMaterials(c, 1); });
        p.Go("HoningToBoss");
        TabTo(p, "BossToHoning");
        int hp = p.Gm.bossHp;
        p.Key(GameKey.Space);
        Assert.True(p.Gm.bossUI.IsShown);
        Assert.Equal(hp - p.Gm.damage, p.Gm.bossHp);

        // Still hammering the key after the boss falls, long past the won panel's guard: the panel stays.
        p.Gm.bossHp = 1;
        p.Key(GameKey.Space);
        Assert.Equal(1, p.Gm.bossStatus);
        for (int i = 0; i < 30; i++)
        {
            p.Game.Frames(5);
            p.Key(GameKey.Space);
        }
        Assert.True(p.Gm.bossResultPanelObject.IsShown);
        p.Key(GameKey.Enter);
        p.Settle();
        Assert.True(p.Gm.honingUI.IsShown);
    }

    [Fact]
    public void OnTheBossScreenTheFocusStartsOnTheBossSoEnterTapsAsSpaceDoes()
    {
        var p = OnHoning();
        p.Go("HoningToBoss");
        Assert.Equal("BossAttack", FocusedName(p));
        int hp = p.Gm.bossHp;
        p.Key(GameKey.Enter);
        p.Key(GameKey.Space);
        Assert.Equal(hp - 2 * p.Gm.damage, p.Gm.bossHp);
    }

    [Fact]
    public void TheFocusWritesNothing()
    {
        var p = OnHoning();
        int before = p.Store.Entries.Count;
        var values = p.Store.Entries.ToDictionary(e => e.Key, e => e.Value);
        foreach (var k in new[] { GameKey.Tab, GameKey.Down, GameKey.Down, GameKey.Right, GameKey.BackTab, GameKey.Up, GameKey.Left })
            p.Key(k);
        Assert.Equal(before, p.Store.Entries.Count);
        Assert.Equal(values, p.Store.Entries.ToDictionary(e => e.Key, e => e.Value));
    }
}
