/*
 * Checks that the scene supplies what the boss code draws on and that pointer clicks reach it.
 * BossFields finds the fields by reflection, so a new public boss field is tested without being
 * listed here.
 */
using System.Collections;
using Whetstone.Platform.Headless;

namespace Whetstone.Tests.Boss;

public class BossSceneTests
{
    public static TheoryData<string> BossFields()
    {
        var data = new TheoryData<string>();
        foreach (var f in typeof(GameManager).GetFields())
        {
            // Leaves out numbers, strings, constants and statics, which the scene does not fill.
            // The string key table is excluded by name below, as it would pass this filter.
            bool widget = !f.FieldType.IsPrimitive && f.FieldType != typeof(string) && !f.IsLiteral && !f.IsStatic;
            if (widget && f.Name.StartsWith("boss") && f.Name != nameof(GameManager.bossNameStringKeys)) data.Add(f.Name);
        }
        return data;
    }

    [Theory]
    [MemberData(nameof(BossFields))]
    public void EveryBossFieldIsGivenByTheScene(string field)
    {
        var game = new HeadlessGame();
        var value = typeof(GameManager).GetField(field)!.GetValue(game.Game);
        Assert.NotNull(value);
        // Arrays are checked element by element, since a filled array can still hold null entries.
        if (value is IList list) Assert.All(list.Cast<object?>(), Assert.NotNull);
    }

    [Fact]
    public void TheBarLayersAreEightStackedImagesAndTheBossIsTheTapTarget()
    {
        var game = new HeadlessGame();
        var gm = game.Game;
        Assert.Equal(8, gm.bossHpBarImages.Length);
        for (int i = 0; i < 8; i++) Assert.Same(gm.bossHpBarImages[i], game.Image($"bossHpBarImages/{i}"));
        Assert.Same(gm.bossImage, game.Image("BossAttack"));
        Assert.False(gm.bossFailPanelObject.ActiveSelf);
        Assert.False(gm.bossResultPanelObject.ActiveSelf);
    }

    [Fact]
    public void ATapOnTheBossPictureReachesTheAttack()
    {
        var game = TestGame.Save().InFight();
        Assert.True(game.Click("BossAttack"));
        // A fresh roster deals 22, so one tap leaves 228 of 250.
        Assert.Equal(228, game.Game.bossHp);
        Assert.True(game.Click("BossToHoning"));
    }
}
