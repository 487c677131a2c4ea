using Whetstone.Desktop.Render;
using Whetstone.Platform;
using Whetstone.Platform.Headless;

namespace Whetstone.Tests.Desktop;

/// <summary>
/// What looks do to the drawing: an object moved or grown by its look is redrawn where it is drawn, not only
/// where it stands.
/// </summary>
public class LookDrawingTests
{
    private static (HeadlessGame Game, SceneDamage Damage) Drawn()
    {
        var game = new HeadlessGame();
        var damage = new SceneDamage(game.Scene);
        game.Scene.TakeChanges(new List<SceneObject>());
        damage.RecordAll();
        return (game, damage);
    }

    private static DirtyArea Dirt(HeadlessGame game, SceneDamage damage)
    {
        var changed = new List<SceneObject>();
        game.Scene.TakeChanges(changed);
        var dirty = new DirtyArea();
        damage.Collect(changed, dirty);
        return dirty;
    }

    private static bool Covers(DirtyArea dirty, Rect r) =>
        dirty.Rects.Any(d => d.X <= r.X + 0.01f && d.Y <= r.Y + 0.01f && d.X + d.W >= r.X + r.W - 0.01f && d.Y + d.H >= r.Y + r.H - 0.01f);

    [Fact]
    public void AnObjectMovedByItsLookIsRedrawnWhereItWasDrawnAndWhereItIsDrawn()
    {
        var (game, damage) = Drawn();
        var o = game.Object("NextSubClass");
        var look = Look.Of(o);
        var stands = o.WorldRect;
        look.OffsetX = 300f;
        var dirty = Dirt(game, damage);
        Assert.True(Covers(dirty, stands));
        Assert.True(Covers(dirty, stands.Offset(300f, 0f)));

        // Back home: the place it was drawn at is cleared.
        look.OffsetX = 0f;
        dirty = Dirt(game, damage);
        Assert.True(Covers(dirty, stands.Offset(300f, 0f)));
    }

    [Fact]
    public void AChildOfAGrownPanelIsRedrawnWhereThePanelsLookPutsIt()
    {
        var (game, damage) = Drawn();
        var panel = game.Object("subClassUI/settings");
        Look.Of(panel).Scale = 1.5f;
        Dirt(game, damage);
        // Only the child changes now; where it is drawn lies outside where it stands.
        var child = game.Object("bgmVolumeSlider");
        var world = child.WorldRect;
        var panelRect = panel.WorldRect;
        float cx = panelRect.CenterX, cy = panelRect.CenterY;
        var drawnAt = new Rect(cx + (world.X - cx) * 1.5f, cy + (world.Y - cy) * 1.5f, world.W * 1.5f, world.H * 1.5f);
        // Changed twice: the second time, where it was is what the first change noted.
        child.Require<Slider>().Value = 0.9f;
        Assert.True(Covers(Dirt(game, damage), drawnAt));
        child.Require<Slider>().Value = 0.2f;
        Assert.True(Covers(Dirt(game, damage), drawnAt));
    }
}
