/*
 * Starts a game with default settings and goes from the subclass screen to the honing screen,
 * checking which screen is shown and the item level on each.
 */
using Whetstone.Platform.Headless;

namespace Whetstone.Tests;

public class SmokeTests
{
    [Fact]
    public void FreshGameStartsOnTheSubclassScreenAndReachesTheHoningScreen()
    {
        var game = new HeadlessGame();
        Assert.True(game.Game.subClassUI.IsShown);
        Assert.Equal("1", game.Label("subClassEquippedItemLevelText").Text);
        game.Go("SubClsssToHoning");
        Assert.True(game.Game.honingUI.IsShown);
        Assert.False(game.Game.subClassUI.IsShown);
        Assert.Equal("22", game.Label("gearHoningEquippedItemLevelText").Text);
    }
}
