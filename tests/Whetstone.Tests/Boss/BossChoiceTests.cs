
/*
 * Checks that the boss buttons step through indexes 0 to 32 with wrap-around, save the choice for
 * the current class at once and refresh the thumbnail, level and boss screen. Without a class they
 * must do nothing.
 */
namespace Whetstone.Tests.Boss;

public class BossChoiceTests
{
    [Theory]
    [InlineData(32, "NextBoss", 0)]
    [InlineData(0, "PreviousBoss", 32)]
    [InlineData(5, "NextBoss", 6)]
    [InlineData(5, "PreviousBoss", 4)]
    public void StepsWrapAroundAndSaveAtOnce(int from, string button, int to)
    {
        var game = TestGame.Save(s =>
        {
            s.Seed("currentClass", 7);
            s.Seed("currentBossIndex07", from);
        }).OnHoningScreen();
        var gm = game.Game;
        Assert.Equal(gm.bossThumbnailSprites[from], gm.bossThumbnailImage.Sprite);
        // Drops the writes made while starting up, so that the key list below holds only what the
        // button press saved.
        game.Store.ClearLog();

        Assert.True(game.Press(button));

        Assert.Equal(to, gm.currentBossIndex[7]);
        Assert.Equal(new[] { "currentBossIndex07" }, game.Store.WrittenKeys());
        Assert.Equal(to, game.Store.Entries["currentBossIndex07"]);
        Assert.Equal(gm.bossThumbnailSprites[to], gm.bossThumbnailImage.Sprite);
        Assert.Equal(gm.bossRecommendedItemLevel[to].ToString(), game.Label("bossEnterRecommendedItemLevelText").Text);

        game.Go("HoningToBoss");
        Assert.Equal(gm.bossSprites[to], gm.bossImage.Sprite);
        Assert.Equal(gm.bossMaxHp[to].ToString(), game.Label("bossHpText").Text);
    }

    [Fact]
    public void WithoutASubclassTheBossStaysPut()
    {
        var game = TestGame.Save().OnHoningScreen();
        var gm = game.Game;
        game.Store.ClearLog();
        // With -1 there is no valid index into currentBossIndex, so both steps must leave before
        // reading or saving a choice.
        gm.currentClass = -1;
        gm.NextBoss();
        gm.PreviousBoss();
        Assert.Empty(game.Store.Writes);
        Assert.All(gm.currentBossIndex, b => Assert.Equal(0, b));
    }
}
