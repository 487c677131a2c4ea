using Whetstone.Desktop.Art;
using Whetstone.Desktop.Render;
using Whetstone.Platform;
using Whetstone.Platform.Headless;

using static Whetstone.Tests.Desktop.DamageFixture;

namespace Whetstone.Tests.Desktop;

/// <summary>
/// What looks do to the drawing: an object moved or grown by its look is redrawn where it is drawn, not only
/// where it stands; and a boss's picture is placed so that its figure fills the boss's box.
/// </summary>
public class LookDrawingTests
{
    [Fact]
    public void AnObjectMovedByItsLookIsRedrawnWhereItWasDrawnAndWhereItIsDrawn()
    {
        var (game, damage) = Drawn();
        var o = game.Object("NextSubClass");
        var look = Look.Of(o);
        var stands = o.WorldRect;
        look.OffsetX = 300f;
        var dirty = Dirt(game, damage);
        Assert.True(Covers(dirty, stands, 0.01f));
        Assert.True(Covers(dirty, stands.Offset(300f, 0f), 0.01f));

        // Back home: the place it was drawn at is cleared.
        look.OffsetX = 0f;
        dirty = Dirt(game, damage);
        Assert.True(Covers(dirty, stands.Offset(300f, 0f), 0.01f));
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
        Assert.True(Covers(Dirt(game, damage), drawnAt, 0.01f));
        child.Require<Slider>().Value = 0.2f;
        Assert.True(Covers(Dirt(game, damage), drawnAt, 0.01f));
    }

    [Theory]
    [InlineData(0)]  // a small early boss
    [InlineData(3)]  // the squat one
    [InlineData(16)] // a tall late one
    public void ABossFigureFillsItsBoxFeetOnTheFloor(int boss)
    {
        var sprite = new Sprite(Whetstone.Pictures.Boss, boss);
        var info = ArtBook.Describe(sprite);
        var frames = new FigureFrame();
        var box = new Rect(410, 150, 1100, 648);
        var drawn = frames.Fit(sprite, info, box);
        var (x0, y0, x1, y1) = frames.Bounds(sprite, info);
        var figure = new Rect(drawn.X + x0 * drawn.W, drawn.Y + y0 * drawn.H, (x1 - x0) * drawn.W, (y1 - y0) * drawn.H);
        Assert.Equal(box.Y + box.H, figure.Y + figure.H, 0.5f);
        Assert.Equal(box.CenterX, figure.CenterX, 0.5f);
        Assert.True(figure.W <= box.W + 0.5f);
        // As tall as the box, unless its width would not fit.
        Assert.True(MathF.Abs(figure.H - box.H) < 0.5f || MathF.Abs(figure.W - box.W) < 0.5f);
        // Its picture keeps its proportions.
        Assert.Equal(info.DesignWidth / info.DesignHeight, drawn.W / drawn.H, 3);
    }
}
