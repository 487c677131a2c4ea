/*
 * Drives the router with made-up pointer frames and checks what the game does in response.
 * CanvasMapping converts between window pixels and canvas units, and At aims a frame at the middle
 * of a named object. InputRouter.Handle takes one frame at a time and remembers the press between
 * calls, so a drag or a click over several frames must go through the same router in order. It
 * returns the button it pressed, or null.
 */
using Whetstone.Desktop.Input;
using Whetstone.Platform;
using Whetstone.Platform.Headless;

namespace Whetstone.Tests.Desktop;

/// <summary>The pointer path of the window, driven over the real scene without one.</summary>
public class InputRouterTests
{
    // A 1280x720 window shows the canvas at two thirds of its size.
    private static readonly CanvasMapping Map = CanvasMapping.For(1280, 720, new Rect(0, 0, 1, 1));

    /// <summary>
    /// A fresh game and router for each test, so no press or scroll position carries over. The
    /// router is given the list's visible area and its moving content separately.
    /// </summary>
    private static (HeadlessGame Game, InputRouter Router) Make()
    {
        var game = new HeadlessGame();
        var router = new InputRouter(game.Engine, game.Object("gearScrollView"), game.Game.gearScrollViewContentRectTransform);
        return (game, router);
    }

    /// <summary>
    /// The flags describe one frame: down is the button's state at its end, while pressed and
    /// released are changes during it. Down false with both others true is therefore a whole click
    /// within one frame.
    /// </summary>
    private static PointerFrame At(HeadlessGame game, string name, bool down, bool pressed, bool released, float wheel = 0)
    {
        var r = game.Object(name).VisibleRect;
        var (x, y) = Map.ToWindow(r.CenterX, r.CenterY);
        return new PointerFrame(x, y, down, pressed, released, wheel);
    }

    [Fact]
    public void WindowAndCanvasPointsMapBothWaysThroughALetterbox()
    {
        // A 2340x1080 screen has bars left and right.
        var map = CanvasMapping.For(2340, 1080, Resolution.Viewport(2340, 1080));
        var (wx, wy) = map.ToWindow(960, 540);
        // The full height fits at scale 1, so the canvas is 1920 wide and each bar is
        // (2340-1920)/2 = 210; 960 + 210 = 1170.
        Assert.Equal(1170, wx, 2);
        Assert.Equal(540, wy, 2);
        var (cx, cy) = map.ToCanvas(wx, wy);
        Assert.Equal(960, cx, 2);
        Assert.Equal(540, cy, 2);
        // Window x 10 lies in the left bar and maps to about -200 on the canvas.
        Assert.False(map.InsideCanvas(map.ToCanvas(10, 10).X, map.ToCanvas(10, 10).Y));
    }

    [Fact]
    public void AClickPressesTheButtonUnderThePointer()
    {
        var (game, router) = Make();
        var pressed = router.Handle(At(game, "SubClsssToHoning", false, true, true), Map);
        Assert.Same(game.Button("SubClsssToHoning"), pressed);
        // The screen changes behind a fade, so the new one counts as shown only after the fade has
        // run out.
        game.SettleFade();
        Assert.True(game.Game.honingUI.IsShown);
    }

    [Fact]
    public void AButtonOfAHiddenScreenIsNotPressed()
    {
        var (game, router) = Make();
        // The honing screen's back button lies under the subclass screen's backdrop.
        Assert.Null(router.Handle(At(game, "HoningToSubClsss", false, true, true), Map));
        Assert.True(game.Game.subClassUI.IsShown);
    }

    [Fact]
    public void ReleasingOffTheButtonPressedOnDoesNothing()
    {
        var (game, router) = Make();
        router.Handle(At(game, "NextSubClass", true, true, false), Map);
        Assert.Null(router.Handle(At(game, "PreviousSubClass", false, false, true), Map));
        // Neither button may act: going by the release alone would press Previous, going by the
        // press alone would press Next.
        Assert.Equal(0, game.Game.currentClass);
    }

    [Fact]
    public void DraggingTheGearListScrollsItInsteadOfPressing()
    {
        var (game, router) = Make();
        game.Go("SubClsssToHoning");
        var content = game.Game.gearScrollViewContentRectTransform;
        var start = At(game, "gearObjects/8", true, true, false);
        router.Handle(start, Map);
        // The copy keeps Down true and clears Pressed, so the router sees a held pointer that
        // moved up 100 pixels and not a second press.
        router.Handle(start with { Y = start.Y - 100, Pressed = false }, Map);
        var clicked = router.Handle(start with { Y = start.Y - 100, Pressed = false, Down = false, Released = true }, Map);
        Assert.Null(clicked);
        Assert.Equal(150, content.AnchoredPosition.Y, 1); // 100 window pixels = 150 canvas pixels
        // Still -1, so no gear was chosen, although the drag began on one.
        Assert.Equal(-1, game.Game.currentGearIndex);
    }

    [Fact]
    public void TheWheelScrollsTheListOnlyWhenThePointerIsOverIt()
    {
        var (game, router) = Make();
        game.Go("SubClsssToHoning");
        var content = game.Game.gearScrollViewContentRectTransform;
        // A wheel turn over another button must leave the list alone; the same turn over a gear
        // then moves it by exactly one step from zero.
        router.Handle(At(game, "HoningToBoss", false, false, false, wheel: -1), Map);
        Assert.Equal(0, content.AnchoredPosition.Y);
        router.Handle(At(game, "gearObjects/5", false, false, false, wheel: -1), Map);
        Assert.Equal(InputRouter.WheelStep, content.AnchoredPosition.Y);
    }

    [Fact]
    public void DraggingASliderSetsItsValueAndTheGameSavesIt()
    {
        var (game, router) = Make();
        var slider = game.Object("sfxVolumeSlider");
        var r = slider.VisibleRect;
        var (x0, y) = Map.ToWindow(r.X + r.W * 0.5f, r.CenterY);
        // Halfway and a quarter along the slider's width stand for the values 0.5 and 0.25.
        var (x1, _) = Map.ToWindow(r.X + r.W * 0.25f, r.CenterY);
        router.Handle(new PointerFrame(x0, y, true, true, false, 0), Map);
        // While the knob is held the window keeps drawing frames.
        Assert.True(slider.Require<Slider>().Held);
        Assert.True(game.Engine.AnythingMoves);
        // The pointer moves and lets go in the same frame, so the release position must still be
        // applied before the knob is freed; otherwise the value would stay at 0.5.
        router.Handle(new PointerFrame(x1, y, false, false, true, 0), Map);
        Assert.False(slider.Require<Slider>().Held);
        Assert.Equal(0.25f, game.Game.sfxVolume, 2);
        Assert.Equal(0.25f, (float)game.Store.Entries["sfxVolume"], 2);
    }
}
