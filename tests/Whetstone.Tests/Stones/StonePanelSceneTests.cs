/*
 * Checks that the scene supplies what the stone panel's code relies on: fields that are filled in,
 * images in slot order, and buttons that carry the right names and can be reached by a click. Most
 * tests only build a game and compare the fields of GameManager with objects looked up by name;
 * the last one selects a stone and clicks.
 */
using System.Collections;
using Whetstone.Platform.Headless;

namespace Whetstone.Tests.Stones;

public class StonePanelSceneTests
{
    public static TheoryData<string> PanelFields()
    {
        var data = new TheoryData<string>();
        // Reads the public fields by reflection, so a new field with one of the two prefixes gets
        // its own test case without a change here.
        foreach (var f in typeof(GameManager).GetFields())
        {
            if (f.Name.StartsWith("abilityStonePanel") || f.Name.StartsWith("selectAbilityStone")) data.Add(f.Name);
        }
        // These two match neither prefix and have to be added by name.
        data.Add(nameof(GameManager.abilityStoneObjects));
        data.Add(nameof(GameManager.abilityStoneFacetTexts));
        return data;
    }

    [Theory]
    [MemberData(nameof(PanelFields))]
    public void EveryPanelFieldIsGivenByTheScene(string field)
    {
        var game = new HeadlessGame();
        var value = typeof(GameManager).GetField(field)!.GetValue(game.Game);
        Assert.NotNull(value);
        // An array can be there and still have holes, so its elements are checked as well.
        if (value is IList list) Assert.All(list.Cast<object?>(), Assert.NotNull);
    }

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    public void ProgressImagesAreTenPerRowNamedBySlot(int row)
    {
        var game = new HeadlessGame();
        var images = (Whetstone.Platform.Image[])typeof(GameManager).GetField($"abilityStonePanelAbility{row}ProgressImages")!.GetValue(game.Game)!;
        Assert.Equal(10, images.Length);
        for (int i = 0; i < 10; i++) Assert.Same(images[i], game.Image($"abilityStonePanelAbility{row}ProgressImages/{i}"));
    }

    [Fact]
    public void ThePanelButtonsAreNamedAfterTheirOperations()
    {
        var game = new HeadlessGame();
        var gm = game.Game;
        Assert.Same(gm.abilityStonePanelResetButton, game.Button("AbilityStoneReset"));
        Assert.Same(gm.abilityStonePanelSpecialResetButton, game.Button("AbilityStoneSpecialReset"));
        // Exactly one handler: with two, a single press would facet twice.
        foreach (var name in new[] { "Facet0", "Facet1", "Facet2" }) Assert.Equal(1, game.Button(name).HandlerCount);
        Assert.False(gm.abilityStonePanelObject.IsShown);
    }

    [Fact]
    public void ThePanelIsOnTopWhereItsButtonsAre()
    {
        var game = TestGame.Save().StoneSelected(0);
        foreach (var name in new[] { "Facet0", "Facet1", "Facet2", "AbilityStoneReset", "AbilityStoneSpecialReset" })
            Assert.Same(game.Button(name), game.Engine.ButtonAt(game.Object(name).VisibleRect.CenterX, game.Object(name).VisibleRect.CenterY));
        // A queued draw of 0 makes the facet succeed, so the first slot of row 2 becomes 1.
        game.Random.QueueInt(0);
        Assert.True(game.Click("Facet2"));
        Assert.Equal(1, game.Game.abilityStoneFacet[0, 0, 2, 0]);
    }
}
