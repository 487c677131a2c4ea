/*
 * Checks the list of changed objects that a Scene keeps for the window. Make builds a scene whose
 * item carries the components the cases alter, and Taken drains the list. Building a scene leaves
 * marks of its own, so a test drains the list once, then acts, then drains again to see what its
 * own action marked. The cases cover changes that must mark, writes that must not, repeated
 * changes to one object, and a frame in which nothing moves.
 */
using Whetstone.Platform;

namespace Whetstone.Tests.Platform;

/// <summary>The window redraws what the scene marks as changed, so every property it draws must mark, and only a real change.</summary>
public class ChangeMarkTests
{
    /// <summary>
    /// The item needs every component that the rows of Changes fetch with Require. It is 300 high
    /// in a parent of 100, so it is taller than the space it scrolls in.
    /// </summary>
    private static (Scene Scene, SceneObject Item) Make()
    {
        var scene = new Scene();
        var parent = scene.Root.AddChild(new SceneObject("parent", new Rect(0, 0, 100, 100)));
        var item = parent.AddChild(new SceneObject("item", new Rect(10, 10, 50, 300)));
        item.Add<Image>();
        item.Add<TextLabel>();
        item.Add<Button>();
        item.Add<Slider>();
        item.Add<ScrollContent>();
        item.AddChild(new SceneObject("child", new Rect(0, 0, 100, 300)));
        return (scene, item);
    }

    /// <summary>
    /// Taking also empties the list, so a second call with no change in between returns nothing.
    /// </summary>
    private static List<SceneObject> Taken(Scene scene)
    {
        var list = new List<SceneObject>();
        scene.TakeChanges(list);
        return list;
    }

    /// <summary>
    /// Each row runs against a fresh Make, so its new value must differ from what Make leaves: the
    /// rect goes from x 10 to x 11. A row that wrote the existing value would fail as marking
    /// nothing.
    /// </summary>
    public static TheoryData<string, Action<SceneObject>> Changes => new()
    {
        { "rect", o => o.Rect = new Rect(11, 10, 50, 300) },
        { "hidden", o => o.Hide() },
        { "clip", o => o.ClipChildren = true },
        { "sprite", o => o.Require<Image>().Sprite = new Sprite("panel", 0) },
        { "fill amount", o => o.Require<Image>().FillAmount = 0.5f },
        { "fill method", o => o.Require<Image>().FillMethod = FillMethod.Radial },
        { "image colour", o => o.Require<Image>().Color = Color.Red },
        { "text", o => o.Require<TextLabel>().Text = "hello" },
        { "text colour", o => o.Require<TextLabel>().Color = Color.Grey },
        { "font size", o => o.Require<TextLabel>().FontSize = 20f },
        { "alignment", o => o.Require<TextLabel>().Align = TextAlign.Right },
        { "button enabled", o => o.Require<Button>().Interactable = false },
        { "slider value", o => o.Require<Slider>().Value = 0.5f },
        { "slider value, quietly", o => o.Require<Slider>().SetValueWithoutNotify(0.25f) },
        { "slider enabled", o => o.Require<Slider>().Interactable = false },
        { "scrolled", o => o.Require<ScrollContent>().ScrollBy(40) },
        { "new child", o => o.AddChild(new SceneObject("late")) },
        { "destroyed", o => o.Destroy() },
    };

    [Theory]
    [MemberData(nameof(Changes))]
    public void EveryDrawnPropertyMarksItsObject(string what, Action<SceneObject> change)
    {
        var (scene, item) = Make();
        Taken(scene);
        change(item);
        var marked = Taken(scene);
        Assert.True(marked.Count > 0, $"{what} marked nothing");
        // A mark on a direct child of the item counts too, since a change such as a new child may
        // show on the child instead of the item.
        Assert.True(marked.Contains(item) || marked.Any(o => o.Parent == item), $"{what} marked {string.Join(", ", marked)}");
        Assert.Empty(Taken(scene));
    }

    [Fact]
    public void SettingWhatIsAlreadyThereMarksNothing()
    {
        var (scene, item) = Make();
        item.Require<TextLabel>().Text = "same";
        item.Require<Image>().Color = Color.Red;
        Taken(scene);
        // Read after the drain, so the writes below are all that could move it.
        long count = scene.ChangeCount;

        item.Require<TextLabel>().Text = "same";
        item.Require<Image>().Color = Color.Red;
        item.Rect = item.Rect;
        item.Show();
        // NaN is unequal to every number, itself included, so a plain comparison of old and new
        // would take it for a change. The slider has to reject it before that.
        item.Require<Slider>().Value = float.NaN;

        Assert.Empty(Taken(scene));
        Assert.Equal(count, scene.ChangeCount);
        Assert.False(scene.HasChanges);
    }

    [Fact]
    public void AnObjectChangedTwiceIsListedOnce()
    {
        var (scene, item) = Make();
        Taken(scene);
        item.Require<TextLabel>().Text = "a";
        item.Require<TextLabel>().Text = "b";
        item.Hide();
        // Two texts and a hide make three changes but one entry, so the window need not look for
        // duplicates.
        Assert.Equal([item], Taken(scene));
    }

    [Fact]
    public void AStillFrameOfTheGameMarksNothing()
    {
        // The labels that rewrite themselves every frame write the same text: no mark.
        var game = new Whetstone.Platform.Headless.HeadlessGame();
        // These frames let start-up finish its marking, so that the drain below leaves a settled
        // scene.
        game.Frames(3);
        Taken(game.Scene);
        game.Frame();
        Assert.Empty(Taken(game.Scene));
    }
}
