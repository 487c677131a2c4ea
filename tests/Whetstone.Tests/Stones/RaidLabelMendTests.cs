using Whetstone.Platform.Headless;

namespace Whetstone.Tests.Stones;

/// <summary>
/// A mend: the honing screen's raid item level follows a facet or a reset at once, as the stone panel's does,
/// instead of keeping the old number until the screen is next rebuilt.
/// </summary>
public class RaidLabelMendTests
{
    [Theory]
    [InlineData(0, "Facet1", 0)]             // stone 0's last count becomes non-zero: 1 x 1 x 1 more
    [InlineData(1, "AbilityStoneReset", 0)]  // a complete stone worth something starts over
    public void TheHoningScreensLabelShowsTheRaidItemLevelAfterAStoneChangesIt(int stone, string button, int draw)
    {
        var game = TestGame.Save(s =>
        {
            s.Seed("shilling00", 1_000_000);
            s.StoneRow(0, 0, 1);
            s.StoneRow(0, 2, 2);
            // Stone 1 complete at 10 / 10 / 9: 2 x 900, one reduction success short of perfect.
            s.StoneRow(1, 0, 1, 1, 1, 1, 1, 1, 1, 1, 1, 1);
            s.StoneRow(1, 1, 1, 1, 1, 1, 1, 1, 1, 1, 1, 1);
            s.StoneRow(1, 2, 2, 2, 2, 2, 2, 2, 2, 2, 2, 1);
        }).OnHoningScreen();
        var gm = game.Game;
        Assert.Equal((22 + 2 * 900).ToString(), game.Text("gearHoningEquippedItemLevelText"));
        Assert.True(game.Press($"abilityStoneObjects/{stone}"));
        game.Random.QueueInt(draw);
        Assert.True(game.Press(button));
        game.Frame();
        string now = gm.GetRaidItemLevel().ToString();
        Assert.NotEqual((22 + 2 * 900).ToString(), now);
        Assert.Equal(now, game.Text("abilityStonePanelRaidItemLevelText"));
        Assert.Equal(now, game.Text("gearHoningEquippedItemLevelText"));
    }
}
