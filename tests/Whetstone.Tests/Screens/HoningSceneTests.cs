/*
 * Checks the honing screen of a headless game: that GameManager's public fields hold the right
 * scene objects, that its button and picture lists are complete, that the layout fits, and that
 * selecting and scrolling work. Each test builds its own HeadlessGame, so no game state passes
 * from one to another. The binding checks read a field by its name in text, reduce the value to
 * its scene object and look for that object in the tree. The tests that press or click go to the
 * honing screen first.
 */
using System.Reflection;
using Whetstone.Platform;
using Whetstone.Platform.Headless;

namespace Whetstone.Tests.Screens;

public class HoningSceneTests
{
    /// <summary>
    /// Finds public instance fields only. A property, a private field or a misspelt name makes
    /// GetField return null and the call throws, so renaming a GameManager field means changing its
    /// text here too.
    /// </summary>
    private static object? Field(GameManager gm, string name) =>
        typeof(GameManager).GetField(name, BindingFlags.Public | BindingFlags.Instance)!.GetValue(gm);

    /// <summary>
    /// A field may hold a scene object or a component on one; both come down to the object, so name
    /// and place can be checked alike. Null also lands in the last arm, so callers rule it out
    /// first.
    /// </summary>
    private static SceneObject OwnerOf(object value) => value switch
    {
        SceneObject o => o,
        Component c => c.Owner,
        _ => throw new InvalidOperationException($"{value.GetType().Name} is not a scene reference"),
    };

    // Field, and the object it is bound to where that is not named after the field: a button is named for the operation it calls.
    [Theory]
    [InlineData("honingUI")]
    [InlineData("gearHoningEquippedItemLevelText")]
    [InlineData("gearScrollViewContentRectTransform")]
    [InlineData("selectGearBackground")]
    [InlineData("selectGearImage")]
    [InlineData("bossThumbnailImage")]
    [InlineData("bossEnterRecommendedItemLevelText")]
    [InlineData("gearHoningDestructionStoneFragmentObject")]
    [InlineData("gearHoningGuardianStoneFragmentObject")]
    [InlineData("gearHoningDestructionGuardianStoneFragmentText")]
    [InlineData("gearHoningLeapStoneText")]
    [InlineData("gearHoningFusionMaterialText")]
    [InlineData("gearHoningShardCostText")]
    [InlineData("gearHoningShillingCostText")]
    [InlineData("gearHoningGoldCostText")]
    [InlineData("gearHoningShardBalanceText")]
    [InlineData("gearHoningShillingBalanceText")]
    [InlineData("gearHoningGoldBalanceText")]
    [InlineData("gearHoningButton", "OnClickGearHoningButton")]
    [InlineData("gearHoningButtonText", "OnClickGearHoningButton/caption")]
    [InlineData("gearUpgradePanelObject")]
    [InlineData("gearUpgradeShardCostBarImage")]
    [InlineData("gearUpgradeShardCostBarText")]
    [InlineData("gearUpgradeShardCostText")]
    [InlineData("gearUpgradeShardBalanceText")]
    [InlineData("gearUpgradeShillingCostText")]
    [InlineData("gearUpgradeShillingBalanceText")]
    [InlineData("gearUpgradeButton", "GearUpgrade")]
    [InlineData("gearUpgradeButtonText", "GearUpgrade/caption")]
    [InlineData("gearUpgradeAnimationImage")]
    [InlineData("gearHoningPanelObject")]
    [InlineData("honingSuccessRateText")]
    [InlineData("honingSuccessRateBar")]
    [InlineData("specialMaterialCheckImage")]
    [InlineData("gearHoningPanelHoningButton", "GearHoning")]
    [InlineData("gearHoningPanelHoningButtonText", "GearHoning/caption")]
    [InlineData("gearHoningAnimationObject")]
    [InlineData("gearHoningAnimationImage")]
    [InlineData("gearHoningResultShowButtonObject", "GearHoningProc")]
    [InlineData("gearHoningAlertTextObject")]
    [InlineData("gearHoningResultText")]
    [InlineData("gearHoningCloseButtonObject")]
    public void HoningScreenFieldIsBoundToItsNamedObject(string field, string? objectName = null)
    {
        // "honingUI" gives no second argument and expects an object of that name;
        // "gearHoningButton" expects "OnClickGearHoningButton".
        objectName ??= field;
        var game = new HeadlessGame();
        var value = Field(game.Game, field);
        Assert.NotNull(value);
        var owner = OwnerOf(value);
        Assert.Equal(objectName, owner.Name);
        // An equal name is not enough: the lookup by name must give this very instance, not
        // another object with the same name.
        Assert.Same(owner, game.Object(objectName));
        // IsUnder counts the root as under itself, which lets the "honingUI" row pass.
        Assert.True(IsUnder(owner, game.Game.honingUI), $"'{objectName}' is not on the honing screen");
    }

    [Fact]
    public void ButtonListsAreBuiltFromNamedButtonsWithTheirChildren()
    {
        var game = new HeadlessGame();
        var gm = game.Game;
        Assert.Equal(48, gm.gearObjects.Length);
        Assert.Equal(8, gm.abilityStoneObjects.Length);
        for (int g = 0; g < 48; g++)
        {
            Assert.Equal($"gearObjects/{g}", gm.gearObjects[g].Name);
            // Exactly one handler: with none a press would do nothing, with two it would act
            // twice.
            Assert.Equal(1, gm.gearObjects[g].Require<Button>().HandlerCount);
            // Children are taken by position: 1 is the picture, 2 the level text, 3 the upgrade
            // image. Inserting or reordering children of a gear button breaks these checks.
            Assert.Same(gm.gearObjects[g].GetChild(1).Require<Image>(), gm.gearImages[g]);
            Assert.Same(gm.gearObjects[g].GetChild(2).Require<TextLabel>(), gm.gearLevelTexts[g]);
            Assert.Same(gm.gearObjects[g].GetChild(3), gm.gearUpgradeImageObjects[g]);
        }
        for (int s = 0; s < 8; s++)
        {
            Assert.Equal($"abilityStoneObjects/{s}", gm.abilityStoneObjects[s].Name);
            Assert.Equal(1, gm.abilityStoneObjects[s].Require<Button>().HandlerCount);
            Assert.Same(gm.abilityStoneObjects[s].GetChild(2).Require<TextLabel>(), gm.abilityStoneFacetTexts[s]);
        }
    }

    [Theory]
    [InlineData("gearSprites", 1056)]
    [InlineData("gearBackgroundSprites", 8)]
    [InlineData("abilityStoneSprites", 8)]
    [InlineData("bossThumbnailSprites", 33)]
    [InlineData("gearUpgradeAnimationSprites1", 1)]
    [InlineData("gearUpgradeAnimationSprites2", 1)]
    [InlineData("gearHoningAnimationSprites1", 1)]
    [InlineData("gearHoningAnimationSprites2", 1)]
    [InlineData("gearHoningAnimationSprites3", 1)]
    [InlineData("gearHoningAnimationSprites4", 1)]
    public void PictureListsHoldAtLeastTheirMinimum(string field, int minimum)
    {
        var list = (Sprite[])Field(new HeadlessGame().Game, field)!;
        // The numbers are lower bounds, so pictures can be added without touching the rows.
        Assert.True(list.Length >= minimum, $"{field} holds {list.Length}");
        Assert.All(list, s => Assert.NotNull(s));
    }

    [Fact]
    public void HoningScreenObjectsFitInsideTheirParents()
    {
        var game = new HeadlessGame();
        var content = game.Game.gearScrollViewContentRectTransform.Owner;
        var outside = new List<string>();
        // The root is not among its own descendants, so each object here has a parent to measure
        // against. Skipping the content skips only that object; its children are still checked
        // against its full height.
        foreach (var o in Descendants(game.Game.honingUI))
        {
            // The gear list is taller than its viewport by design; it scrolls and is clipped.
            if (ReferenceEquals(o, content)) continue;
            // The selection ring sits on its entry's edge, a few pixels outside it.
            if (o.Get<SelectedMark>() != null) continue;
            var p = o.Parent!.Rect;
            var r = o.Rect;
            // Rect is relative to the parent, so the bounds run from 0 to the parent's size. Only
            // the right and bottom edges get 0.01 of slack, for rounding in the float sums.
            if (r.X < 0 || r.Y < 0 || r.X + r.W > p.W + 0.01f || r.Y + r.H > p.H + 0.01f) outside.Add(o.Name);
        }
        Assert.Empty(outside);
        Assert.Equal(new Rect(0, 0, Scene.CanvasWidth, Scene.CanvasHeight), game.Game.honingUI.Rect);
    }

    [Fact]
    public void TheSelectionRingFollowsTheSelectedPieceWhicheverWayItChanges()
    {
        var game = new HeadlessGame();
        game.Go("SubClsssToHoning");
        // Searches the scene afresh on each call. Comparing the whole list catches an old ring
        // left showing as well as a new one missing.
        string[] Rings() => game.Scene.AllObjects.Where(o => o.Get<SelectedMark>() != null && o.IsShown).Select(o => o.Name).ToArray();
        Assert.Empty(Rings());

        game.Press("gearObjects/5");
        game.Frame();
        Assert.Equal(["gearObjects/5/selected"], Rings());

        // Going from gear to stone and back to gear shows that each kind of selection clears the
        // other's ring.
        game.Press("abilityStoneObjects/2");
        game.Frame();
        Assert.Equal(["abilityStoneObjects/2/selected"], Rings());

        game.Press("gearObjects/7");
        game.Frame();
        Assert.Equal(["gearObjects/7/selected"], Rings());

        // Another subclass starts with nothing selected.
        game.Go("HoningToSubClsss");
        game.Press("NextSubClass");
        game.Go("SubClsssToHoning");
        Assert.Empty(Rings());
    }

    [Fact]
    public void EveryGearButtonCanBeScrolledIntoViewAndClicked()
    {
        var game = new HeadlessGame();
        game.Go("SubClsssToHoning");
        var scroll = game.Game.gearScrollViewContentRectTransform;
        for (int g = 0; g < 48; g++)
        {
            var viewport = scroll.Owner.Parent!.WorldRect;
            // Scrolling carries over from one button to the next and only goes forward, so this
            // relies on the buttons running down the list in index order. The rectangle is read
            // again after each step of 20, until the bottom edge is inside the viewport.
            var button = game.Object($"gearObjects/{g}");
            while (button.WorldRect.Y + button.WorldRect.H > viewport.Y + viewport.H) scroll.ScrollBy(20f);
            Assert.True(game.Click($"gearObjects/{g}"), $"gear button {g} cannot be clicked");
            // Shows that the click reached this button and not a neighbour.
            Assert.Equal(g, game.Game.currentGearIndex);
        }
    }

    private static bool IsUnder(SceneObject o, SceneObject root)
    {
        // Starts at the object itself and climbs until the root is met or the parents run out.
        for (var p = o; p != null; p = p.Parent) if (ReferenceEquals(p, root)) return true;
        return false;
    }

    private static IEnumerable<SceneObject> Descendants(SceneObject o)
    {
        // Depth first, each child before its own children, and produced lazily, so the tree must
        // not change while a caller is looping.
        foreach (var c in o.Children)
        {
            yield return c;
            foreach (var d in Descendants(c)) yield return d;
        }
    }
}
