using Whetstone.Desktop.Render;
using Whetstone.Platform;
using Whetstone.Platform.Headless;

using static Whetstone.Tests.Desktop.DamageFixture;

namespace Whetstone.Tests.Desktop;

/// <summary>
/// The window draws again only where the scene changed. A place left out shows a stale picture, so every
/// change must dirty both where the object was and where it is now, and nothing a hidden screen does.
/// </summary>
public class SceneDamageTests
{
    [Fact]
    public void ANewTextDirtiesItsLabel()
    {
        var (game, damage) = Drawn();
        game.Label("subClassEquippedItemLevelText").Text = "1234";
        var dirty = Dirt(game, damage);
        Assert.True(Covers(dirty, game.Object("subClassEquippedItemLevelText").WorldRect));
        Assert.True(dirty.Rects.Sum(r => r.W * r.H) < 0.05f * Scene.CanvasWidth * Scene.CanvasHeight);
    }

    [Fact]
    public void AMovedObjectDirtiesWhereItWasAndWhereItIs()
    {
        var (game, damage) = Drawn();
        var o = game.Object("NextSubClass");
        var before = o.WorldRect;
        o.Rect = o.Rect.Offset(-600, 300);
        var dirty = Dirt(game, damage);
        Assert.True(Covers(dirty, before));
        Assert.True(Covers(dirty, o.WorldRect));
    }

    [Fact]
    public void ClosingAPanelDirtiesEverythingItCovered()
    {
        var (game, damage) = Drawn(g =>
        {
            g.Go("SubClsssToHoning");
            g.Press("gearObjects/0");
            g.Press("OnClickGearUpgradeButton");
        });
        game.Press("gearUpgradePanelObject/close");
        Assert.True(Covers(Dirt(game, damage), new Rect(0, 0, Scene.CanvasWidth, Scene.CanvasHeight)));
    }

    [Fact]
    public void ScrollingTheListRedrawsItsViewportOnly()
    {
        var (game, damage) = Drawn(g => g.Go("SubClsssToHoning"));
        var first = game.Object("gearObjects/0").VisibleRect;
        game.Game.gearScrollViewContentRectTransform.ScrollBy(200);
        var dirty = Dirt(game, damage);
        var viewport = game.Object("gearScrollView").WorldRect;
        // Where the first row was, and where the rows that came into view are.
        Assert.True(Covers(dirty, first));
        Assert.True(Covers(dirty, game.Object("gearObjects/12").VisibleRect));
        Assert.True(Covers(dirty, game.Object("gearObjects/19").VisibleRect));
        // The rows scrolled out of view are clipped: nothing below or above the list is drawn again.
        Assert.All(dirty.Rects, r => Assert.True(r.Y >= viewport.Y - 4 && r.Y + r.H <= viewport.Y + viewport.H + 4, $"{r}"));
    }

    [Fact]
    public void TheSelectionRingIsRedrawnWhereItSitsOutsideItsEntry()
    {
        var (game, damage) = Drawn(g => g.Go("SubClsssToHoning"));
        game.Press("gearObjects/5");
        game.Frame();
        var ring = game.Object("gearObjects/5/selected");
        Assert.True(ring.IsShown);
        Assert.True(Covers(Dirt(game, damage), ring.WorldRect));

        // Selecting another piece clears the old ring as well.
        game.Press("gearObjects/6");
        game.Frame();
        var dirty = Dirt(game, damage);
        Assert.True(Covers(dirty, ring.WorldRect));
        Assert.True(Covers(dirty, game.Object("gearObjects/6/selected").WorldRect));
    }

    [Fact]
    public void WhatAHiddenScreenDoesDirtiesNothing()
    {
        // A fight left running on the boss screen keeps its clock going while the honing screen shows.
        var (game, damage) = Drawn(g =>
        {
            g.Go("SubClsssToHoning");
            g.Go("HoningToBoss");
            g.Go("BossToHoning");
        });
        game.Frames(30);
        Assert.Equal(0, game.Game.bossStatus);
        Assert.True(Dirt(game, damage).IsEmpty);
    }

    [Fact]
    public void ADestroyedObjectDirtiesWhereItStood()
    {
        var ads = new TestAdService { ReportDelay = 0f, ShowSeconds = 0.05f };
        var game = new HeadlessGame(ads: ads);
        game.Frames(5);
        game.Game.ShowAd();
        game.Frames(2);
        Assert.True(ads.IsShowing);
        var damage = new SceneDamage(game.Scene);
        game.Scene.TakeChanges(new List<SceneObject>());
        damage.RecordAll();
        game.Frames(10);
        Assert.False(ads.IsShowing);
        Assert.True(Covers(Dirt(game, damage), new Rect(0, 0, Scene.CanvasWidth, Scene.CanvasHeight)));
    }
}
