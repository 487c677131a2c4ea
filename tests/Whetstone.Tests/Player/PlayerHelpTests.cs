using Whetstone.Desktop.Input;
using Whetstone.Platform;

namespace Whetstone.Tests.Player;

/// <summary>What tells a new player where they are and what things are: hover names, the first step, the fight's feedback.</summary>
public class PlayerHelpTests
{
    private static PlayerHarness OnHoning(Action<Whetstone.Platform.Headless.MemorySettingsStore>? seed = null, int language = LanguageCodes.English)
    {
        var p = new PlayerHarness(seed, language);
        p.Go("SubClsssToHoning");
        return p;
    }

    private static int Frames(float seconds) => (int)MathF.Ceiling(seconds * 60f) + 1;

    [Fact]
    public void AMaterialsNameShowsAfterTheMousePausesOnItsPicture()
    {
        var p = OnHoning(language: LanguageCodes.Korean);
        var tip = Tooltip.Of(p.Game.Scene)!;
        p.Rest("honingUI/leapStoneIcon", Frames(Tooltip.DelaySeconds) - 4);
        Assert.Equal(-1, tip.Showing);
        p.Rest("honingUI/leapStoneIcon", 6);
        Assert.Equal(2, tip.Showing);
        Assert.Equal("용솟음 돌", p.Game.Label("tooltip/text").Text);

        // The table's own name for the shard, in the language now spoken.
        p.Gm.ChangeLanguage();
        p.Rest("honingUI/shardIcon", Frames(Tooltip.DelaySeconds));
        Assert.Equal("Harmony Shard", p.Game.Label("tooltip/text").Text);

        // Moving off it takes the name away.
        p.Rest("honingUI/costPanelTitle", 1);
        Assert.Equal(-1, tip.Showing);
    }

    [Fact]
    public void ARestingPointerKeepsFramesComingUntilTheNameShows()
    {
        var p = OnHoning();
        p.Game.Frames(120);
        Assert.False(p.Game.Engine.AnythingMoves);
        p.Rest("honingUI/goldIcon", 2);
        Assert.True(p.Game.Engine.AnythingMoves);
        p.Rest("honingUI/goldIcon", Frames(Tooltip.DelaySeconds));
        Assert.Equal(6, Tooltip.Of(p.Game.Scene)!.Showing);
        Assert.False(p.Game.Engine.AnythingMoves);
    }

    [Fact]
    public void APointerHeldDownOnAPictureLetsTheWindowWait()
    {
        var p = OnHoning();
        p.Game.Frames(120);
        var (x, y) = p.PointOf("honingUI/goldIcon");
        p.Router.Handle(new PointerFrame(x, y, true, true, false, 0), PlayerHarness.Map);
        p.Game.Frame();
        // Held, the name never comes; the wait starts once the button is let go.
        Assert.False(p.Game.Engine.AnythingMoves);
        p.Router.Handle(new PointerFrame(x, y, false, false, true, 0), PlayerHarness.Map);
        p.Game.Frame();
        Assert.True(p.Game.Engine.AnythingMoves);
        p.Rest("honingUI/goldIcon", Frames(Tooltip.DelaySeconds));
        Assert.Equal(6, Tooltip.Of(p.Game.Scene)!.Showing);
    }

    [Fact]
    public void APanelInFrontCoversThePicturesBelowIt()
    {
        var p = OnHoning();
        p.Click("gearObjects/0");
        p.Click("OnClickGearUpgradeButton");
        // The upgrade panel's window does not reach the gold icon of the cost panel; its dimmer does.
        p.Rest("honingUI/goldIcon", Frames(Tooltip.DelaySeconds) + 5);
        Assert.Equal(-1, Tooltip.Of(p.Game.Scene)!.Showing);
        p.Rest("gearUpgradePanelObject/shillingIcon", Frames(Tooltip.DelaySeconds));
        Assert.Equal(5, Tooltip.Of(p.Game.Scene)!.Showing);
    }

    [Fact]
    public void EveryMaterialPictureNamesTheMaterialItShows()
    {
        // With the odds open, every material picture of the honing panel is filled in too.
        var p = OnHoning(s => { s.AllMaterials(0, 1_000_000); s.Piece(0, 0, 0, upgraded: true); });
        p.Click("gearObjects/0");
        p.Click("OnClickGearHoningButton");
        var pictures = p.Game.Scene.AllObjects.Where(o => o.Get<Image>()?.Sprite?.Set == Pictures.Material).ToList();
        // Cost panel 7, upgrade panel 2, special material 1, stone panel 4, boss rewards 7, odds 8, records 7.
        Assert.Equal(36, pictures.Count);
        foreach (var o in pictures)
        {
            Assert.True(o.Get<MaterialIcon>() != null, $"{o.Name} is not named on hover");
            Assert.Equal(o.Require<Image>().Sprite!.Index, o.Require<MaterialIcon>().Material);
            Assert.True(o.Require<Image>().RaycastTarget, $"{o.Name} does not catch the pointer");
        }
        p.Rest("gearHoningOddsObject/row1/icon", Frames(Tooltip.DelaySeconds));
        Assert.Equal("Surge Stone", p.Game.Label("tooltip/text").Text);
    }

    [Fact]
    public void TheFirstStepLineShowsUntilTheSubclassHoldsSomething()
    {
        var p = OnHoning();
        var hint = p.Game.Object("firstStepHint");
        Assert.True(hint.IsShown);
        Assert.Equal("Win against a boss to earn materials for this subclass", p.Game.Label("firstStepHint/text").Text);

        p.Go("HoningToBoss");
        for (int i = 0; i < 12; i++) p.Key(GameKey.Space);
        Assert.Equal(1, p.Gm.bossStatus);
        p.Game.Frames(40);
        p.Key(GameKey.Escape);
        p.Settle();
        Assert.True(p.Gm.honingUI.IsShown);
        Assert.False(hint.IsShown);

        // Another subclass has its own, empty, stock.
        p.Go("HoningToSubClsss");
        p.Key(GameKey.Right);
        p.Go("SubClsssToHoning");
        Assert.True(hint.IsShown);
        Assert.Equal("Anvil Champion's own materials", p.Game.Label("honingUI/costPanelOwner").Text);
    }

    [Fact]
    public void EachTapThatCountsShowsItsDamageAndTheClockShowsTheSecondsLeft()
    {
        var p = OnHoning();
        p.Go("HoningToBoss");
        // The fade that reveals the fight already counts against its ten seconds.
        Assert.Equal("9.9 s", p.Game.Label("bossUI/timeLeft").Text);
        var numbers = p.Game.Scene.AllObjects.Where(o => o.Name.StartsWith("bossHitEffects/number", StringComparison.Ordinal)).ToList();
        Assert.All(numbers, n => Assert.False(n.IsShown));

        p.Click("BossAttack");
        var shown = numbers.Where(n => n.IsShown).ToList();
        Assert.Single(shown);
        Assert.Equal(p.Gm.damage.ToString(), shown[0].Require<TextLabel>().Text);
        // It rises from where the pointer hit.
        var boss = p.Game.Object("BossAttack").VisibleRect;
        Assert.InRange(shown[0].Rect.CenterX, boss.CenterX - 40, boss.CenterX + 40);
        // The boss flashes in its drawing; its own picture and colour are the game's and stay.
        Assert.True(p.Gm.bossImage.Owner.Require<Look>().Flash > 0f);
        Assert.Equal(Color.White, p.Gm.bossImage.Color);

        p.Game.Frames(Frames(BossHitEffects.NumberSeconds));
        Assert.All(numbers, n => Assert.False(n.IsShown));
        Assert.Equal(0f, p.Gm.bossImage.Owner.Require<Look>().Flash);
        Assert.Equal(string.Create(System.Globalization.CultureInfo.InvariantCulture, $"{10f - p.Gm.bossTimer:0.0} s"), p.Game.Label("bossUI/timeLeft").Text);

        // Once the fight is over a tap is no hit.
        p.Game.Frames(600);
        p.Key(GameKey.Space);
        Assert.All(numbers, n => Assert.False(n.IsShown));
        Assert.Equal("0.0 s", p.Game.Label("bossUI/timeLeft").Text);
    }

    [Fact]
    public void TheSubclassScreenSaysWhereInTheRosterItIs()
    {
        var p = new PlayerHarness(s => s.Seed("currentClass", 20), LanguageCodes.Korean);
        Assert.Equal("21 / 22 · 담금질 계열", p.Game.Label("subClassUI/rosterPosition").Text);
        p.Key(GameKey.Right);
        Assert.Equal("22 / 22 · 운철 계열", p.Game.Label("subClassUI/rosterPosition").Text);
        p.Gm.ChangeLanguage();
        p.Key(GameKey.Right);
        Assert.Equal("1 / 22 · Anvil family", p.Game.Label("subClassUI/rosterPosition").Text);
    }

    [Fact]
    public void TheSlidersShowTheirValueInPercent()
    {
        var p = new PlayerHarness();
        Assert.Equal("10%", p.Game.Label("subClassUI/bgmPercent").Text);
        Assert.Equal("50%", p.Game.Label("subClassUI/sfxPercent").Text);
        var r = p.Game.Object("sfxVolumeSlider").VisibleRect;
        var (x0, y) = PlayerHarness.Map.ToWindow(r.X + r.W * 0.5f, r.CenterY);
        var (x1, _) = PlayerHarness.Map.ToWindow(r.X + r.W * 0.73f, r.CenterY);
        p.Router.Handle(new PointerFrame(x0, y, true, true, false, 0), PlayerHarness.Map);
        p.Router.Handle(new PointerFrame(x1, y, false, false, true, 0), PlayerHarness.Map);
        p.Game.Frame();
        Assert.Equal("73%", p.Game.Label("subClassUI/sfxPercent").Text);
    }

    [Fact]
    public void TheGearListsBarFollowsItsScroll()
    {
        var p = OnHoning();
        var thumb = p.Game.Object("gearScrollBar/thumb");
        var track = p.Game.Object("gearScrollBar");
        Assert.True(thumb.IsShown);
        Assert.Equal(0f, thumb.Rect.Y);
        // Twelve rows of four, about four in view: the thumb is a third of the track or so.
        Assert.InRange(thumb.Rect.H, track.Rect.H * 0.25f, track.Rect.H * 0.45f);

        var content = p.Gm.gearScrollViewContentRectTransform;
        content.ScrollBy(content.MaxScroll);
        p.Game.Frame();
        Assert.Equal(track.Rect.H, thumb.Rect.Y + thumb.Rect.H, 1);
    }
}
