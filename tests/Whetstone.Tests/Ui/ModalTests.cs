/*
 * Pins the layout the panels share and how an open one takes input. The theory reads a freshly
 * built scene, going from the full-canvas dimmer to its shadow and window and, for rows with a
 * title, on to the heading and close button. The fact plays through PlayerHarness, opening the
 * keys overlay by key and closing it by click.
 */
using Whetstone.Platform;
using Whetstone.Tests.Player;
using Whetstone.Ui;

namespace Whetstone.Tests.Ui;

/// <summary>Every panel is the one modal: a dimmer over the whole screen, a window on a shadow, and a title row where it has one.</summary>
public class ModalTests
{
    /// <summary>
    /// The columns are panel, title and close button. A null title ends the theory after the window
    /// checks, so its close button may be null too; a row with a title must name one.
    /// </summary>
    public static TheoryData<string, string?, string?> Panels => new()
    {
        { "gearUpgradePanelObject", "gearUpgradePanelObject/title", "gearUpgradePanelObject/close" },
        { "gearHoningPanelObject", "gearHoningPanelObject/title", "gearHoningPanelObject/close" },
        { "recordsPanelObject", "recordsPanelObject/title", "CloseRecords" },
        { "keysOverlay", "keysOverlay/title", "keysOverlay/close" },
        { "gearHoningAnimationObject", null, null },
        { "bossFailPanelObject", null, null },
        { "bossResultPanelObject", null, null },
    };

    [Theory]
    [MemberData(nameof(Panels))]
    public void APanelIsADimmerAShadowAWindowAndItsTitleRow(string panel, string? title, string? close)
    {
        var scene = SceneBuilder.Build();
        var dimmer = scene.Find(panel);
        Assert.Equal(new Rect(0, 0, Scene.CanvasWidth, Scene.CanvasHeight), dimmer.Rect);
        Assert.Equal(Palette.Dimmer, dimmer.Require<Image>().Color);
        Assert.True(dimmer.Require<Image>().RaycastTarget, "presses outside the window must land on the dimmer");
        var shadow = scene.Find(panel + "/shadow");
        var window = scene.Find(panel + "/window");
        Assert.Same(dimmer, shadow.Parent);
        Assert.Same(dimmer, window.Parent);
        Assert.True(dimmer.Children.ToList().IndexOf(shadow) < dimmer.Children.ToList().IndexOf(window));
        var s = shadow.Rect;
        var w = window.Rect;
        // Both are children of the dimmer, so their Rects compare directly. With the window's
        // bottom at 500 the shadow must end beyond 504, while the other three sides need only
        // stick out at all.
        Assert.True(s.X < w.X && s.Y < w.Y && s.X + s.W > w.X + w.W && s.Y + s.H > w.Y + w.H + 4, "the shadow must show round the window, more below it");
        if (title == null) return;
        var heading = scene.Find(title);
        Assert.Same(window, heading.Parent);
        Assert.Equal(FontWeight.Bold, heading.Require<TextLabel>().Weight);
        Assert.Equal(TypeSize.Heading, heading.Require<TextLabel>().FontSize);
        var closeButton = scene.Find(close!);
        Assert.Same(window, closeButton.Parent);
        Assert.Equal(heading.Rect.CenterY, closeButton.Rect.CenterY, 1);
        // The same instance is required, so the close key and a click on the title row act on one
        // button.
        Assert.Same(closeButton.Require<Button>(), dimmer.Require<KeyTargets>().Close);
    }

    [Fact]
    public void TheKeysOverlayDimsTheScreenAndKeepsItsButtonsFromThePointer()
    {
        var p = new PlayerHarness();
        p.Key(GameKey.F1);
        Assert.True(p.Game.Object("keysOverlay").IsShown);
        // The screen's main button lies outside the keys window: a click there lands on the dimmer.
        Assert.Null(p.Click("SubClsssToHoning"));
        Assert.Equal(GameManager.FADE_NONE, p.Gm.status);
        // A non-null result here shows that clicks do reach buttons in this state, so the null
        // above comes from the overlay blocking the press.
        Assert.NotNull(p.Click("keysOverlay/close"));
        Assert.False(p.Game.Object("keysOverlay").IsShown);
    }
}
