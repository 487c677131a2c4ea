/*
 * Exercises buttons, sliders and pointer hits on a headless game, with no window or real input.
 * Probe lays a button over the scene whose listener writes its name to the log, so the log shows
 * which presses got through. Press goes by object name and ignores what lies in front, while
 * PointerClick and Click go through the pointer and can be blocked by a covering image. Other
 * tests use the game's own screens and read the resulting game state.
 */
using Whetstone.Platform;
using Whetstone.Platform.Headless;

namespace Whetstone.Tests.Platform;

public class WidgetTests
{
    /// <summary>
    /// xUnit builds a new instance of the class for each test case, so the game and the log start
    /// fresh and no press carries over.
    /// </summary>
    private readonly HeadlessGame game = new();
    private readonly List<string> log = new();

    /// <summary>A probe button on top of the whole scene, inside a holder object.</summary>
    private Button Probe(string name, Rect rect)
    {
        // The holder puts a level between button and root, which Refusals relies on: Parent is the
        // holder and Parent.Parent the scene's root.
        var holder = game.Scene.Root.AddChild(new SceneObject(name + "/holder", new Rect(0, 0, 1920, 1080)));
        var button = holder.AddChild(new SceneObject(name, rect)).Add<Button>();
        button.AddListener(() => log.Add(name));
        return button;
    }

    /// <summary>Ways a probe button comes to refuse: turned off, or hidden itself, by its holder or by the scene's root.</summary>
    public static TheoryData<Action<Button>> Refusals =>
    [
        b => b.Interactable = false,
        b => b.Owner.Hide(),
        b => b.Owner.Parent!.Hide(),
        b => b.Owner.Parent!.Parent!.Hide(),
    ];

    [Theory]
    [MemberData(nameof(Refusals))]
    public void RefusedPressDoesNothing(Action<Button> refuse)
    {
        // The rect spans 10 to 110 both ways, so the click at (50, 50) would hit the button if it
        // were not refusing.
        var button = Probe("probe", new Rect(10, 10, 100, 100));
        refuse(button);
        Assert.False(game.Press("probe"));
        Assert.False(game.Engine.PointerClick(50, 50));
        Assert.Empty(log);
    }

    [Fact]
    public void RealScreenButtonsRefuseWhileTheirScreenIsHidden()
    {
        // The honing screen is still hidden here, so the press is refused and status stays 0.
        // After Go the roles swap: the button just used now sits on the hidden screen.
        Assert.False(game.Press("HoningToBoss"));
        Assert.Equal(0, game.Game.status);
        game.Go("SubClsssToHoning");
        Assert.False(game.Press("SubClsssToHoning"));
        Assert.True(game.Press("HoningToBoss"));
    }

    [Fact]
    public void DestroyedButtonCannotBeFound()
    {
        // Destroying differs from hiding: lookup by name throws instead of returning false, while
        // the reference still held just reports that it cannot be pressed.
        var button = Probe("probe", new Rect(10, 10, 100, 100));
        button.Owner.Destroy();
        Assert.Throws<KeyNotFoundException>(() => game.Press("probe"));
        Assert.False(button.CanBePressed);
        Assert.Null(game.Engine.ButtonAt(50, 50));
        Assert.Empty(log);
    }

    [Fact]
    public void RemoveAllListenersThenBindToValues()
    {
        var button = Probe("probe", new Rect(10, 10, 100, 100));
        button.AddListener(() => log.Add("second"));
        button.RemoveAllListeners();
        Assert.Equal(0, button.HandlerCount);
        // True means the button accepted the press, not that a handler ran: it has none left, and
        // the log stays empty.
        Assert.True(game.Press("probe"));
        Assert.Empty(log);

        // The value is handed over at binding time. A lambda capturing i itself would share one
        // loop variable, and both handlers would log "value 5".
        for (int i = 3; i <= 4; i++) button.AddListener(v => log.Add($"value {v}"), i);
        game.Press("probe");
        Assert.Equal(new[] { "value 3", "value 4" }, log);
    }

    [Fact]
    public void GearButtonsPassTheirOwnIndex()
    {
        game.Go("SubClsssToHoning");
        Assert.True(game.Press("gearObjects/17"));
        Assert.Equal(17, game.Game.currentGearIndex);
        Assert.True(game.Press("abilityStoneObjects/5"));
        // Choosing a stone clears the gear choice to -1, so the two selections exclude each other.
        Assert.Equal((-1, 5), (game.Game.currentGearIndex, game.Game.currentAbilityStoneIndex));
        Assert.Equal(1, game.Button("gearObjects/17").HandlerCount);
    }

    [Fact]
    public void PointerClickReachesOnlyTheTopmostCatcher()
    {
        var button = Probe("probe", new Rect(100, 100, 200, 200));
        // A child label (no image) lets the press through to its button.
        button.Owner.AddChild(new SceneObject("probe/label", new Rect(0, 0, 200, 200))).Add<TextLabel>();
        Assert.True(game.Engine.PointerClick(150, 150));
        Assert.Equal(new[] { "probe" }, log);

        // A picture that ignores the pointer does not cover it either.
        var decal = game.Scene.Root.AddChild(new SceneObject("decal", new Rect(0, 0, 1920, 1080))).Add<Image>();
        decal.RaycastTarget = false;
        Assert.True(game.Engine.PointerClick(150, 150));

        // The panel covers 120 to 220 and the button 100 to 300, so (150, 150) is blocked while
        // (250, 250) still reaches the button. Four of the clicks in this test land, hence four
        // log entries.
        var panel = game.Scene.Root.AddChild(new SceneObject("panel", new Rect(120, 120, 100, 100))).Add<Image>();
        Assert.False(game.Engine.PointerClick(150, 150)); // covered
        Assert.True(game.Engine.PointerClick(250, 250)); // the uncovered corner still works
        panel.Owner.Hide();
        Assert.True(game.Engine.PointerClick(150, 150));
        Assert.False(game.Engine.PointerClick(350, 350)); // outside the button
        Assert.Equal(4, log.Count);
    }

    [Fact]
    public void ScreenButtonUnderAnOpenPanelIsCovered()
    {
        game.Go("SubClsssToHoning");
        game.Game.gearUpgradePanelObject.Show(); // a modal over the whole canvas
        Assert.False(game.Click("HoningToBoss"));
        Assert.True(game.Button("HoningToBoss").CanBePressed); // only the pointer is blocked
        Assert.Equal(0, game.Game.status);
        game.Game.gearUpgradePanelObject.Hide();
        Assert.True(game.Click("HoningToBoss"));
        Assert.Equal((1, 2), (game.Game.status, game.Game.changeType));
    }

    /// <summary>
    /// Notified values are 0.25 and then 1, which is 2 clamped. Repeating 0.25, assigning the 0.5
    /// already set silently, and NaN notify nobody. The silent -3 clamps to 0, so the final
    /// assignment of 0 is no change either.
    /// </summary>
    [Fact]
    public void SliderNotifiesOnlyOnChange()
    {
        var slider = game.Scene.Root.AddChild(new SceneObject("slider")).Add<Slider>();
        var seen = new List<float>();
        slider.AddListener(seen.Add);

        slider.Value = 0.25f;
        slider.Value = 0.25f;
        slider.SetValueWithoutNotify(0.5f);
        Assert.Equal(0.5f, slider.Value);
        slider.Value = 0.5f;
        slider.Value = 2f;
        slider.Value = float.NaN;
        slider.SetValueWithoutNotify(float.NaN);
        slider.SetValueWithoutNotify(-3f);
        slider.Value = 0f;

        Assert.Equal(new[] { 0.25f, 1f }, seen);
        Assert.Equal(0f, slider.Value);
    }
}
