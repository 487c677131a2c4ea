/*
 * Takes a piece through the upgrade that must come before honing, then follows the animation it
 * starts. The panel is opened with OnClickGearUpgradeButton and confirmed with GearUpgrade, which
 * charges shards and shilling and then sets the upgrade flag. After that an intro plays once and
 * hands over to a loop that runs back and forth; a piece that is already upgraded, or at full
 * level, goes straight to the loop. The tests run frames by hand and look up the sprite on screen
 * in the two lists.
 */
using Whetstone.Platform;

namespace Whetstone.Tests.Gear;

public class UpgradeTests
{
    [Fact]
    public void ExactBalancesUpgradeAndSaveShardShillingFlagInOrder()
    {
        // A piece at level 0 costs 16 shards and 64 shilling to upgrade, so these balances are
        // just enough and must end at 0.
        var game = TestGame.Save(s => { s.AllMaterials(0, 1000); s.Seed("shard00", 16); s.Seed("shilling00", 64); }).OnHoningScreen();
        game.Select(0);
        Assert.True(game.Press("OnClickGearUpgradeButton"));
        Assert.True(game.Object("gearUpgradePanelObject").IsShown);
        Assert.Equal("16 / 16", game.Text("gearUpgradeShardCostBarText"));
        Assert.Equal(1f, game.Image("gearUpgradeShardCostBarImage").FillAmount);

        game.Store.ClearLog();
        int upgradeSounds = game.Game.gearUpgradeSFX.PlayCount;
        Assert.True(game.Press("GearUpgrade"));

        // Both charges are written before the flag that they pay for.
        Assert.Equal(new[] { "shard00", "shilling00", "gearUpgrade0000" }, game.Store.OwnWrites());
        Assert.Equal(0, game.Store.Entries["shard00"]);
        Assert.Equal(0, game.Store.Entries["shilling00"]);
        Assert.Equal(1, game.Store.Entries["gearUpgrade0000"]);
        Assert.False(game.Object("gearUpgradePanelObject").IsShown);
        Assert.True(game.Object("gearObjects/0/upgradeMarker").IsShown);
        Assert.Equal(upgradeSounds + 1, game.Game.gearUpgradeSFX.PlayCount);
        // The cost panel was refreshed: the shard balance is 0 now against a cost of 5, and honing waits for shards.
        Assert.Equal("5 of 0", game.Text("gearHoningShardCostText") + " of " + game.Text("gearHoningShardBalanceText"));
        Assert.Equal(Color.Red, game.Colour("gearHoningShardBalanceText"));
        Assert.False(game.Button("OnClickGearHoningButton").Interactable);
    }

    [Fact]
    public void UpgradeEnablesHoningWhenEveryBalanceSuffices()
    {
        var game = TestGame.Save(s => s.AllMaterials(0, 1000)).OnHoningScreen();
        game.Select(0);
        // The balances already suffice here; what holds honing back is the missing upgrade.
        Assert.False(game.Button("OnClickGearHoningButton").Interactable);
        game.Press("OnClickGearUpgradeButton");
        game.Press("GearUpgrade");
        Assert.True(game.Button("OnClickGearHoningButton").Interactable);
    }

    // Shards or shilling one short: the panel shows it, and a forced press closes the panel, charging and saving nothing.
    [Theory]
    [InlineData(15, 64, "gearUpgradeShardBalanceText", 0f)]
    [InlineData(16, 63, "gearUpgradeShillingBalanceText", 1f)]
    public void OneShortRefusesTheUpgrade(int shards, int shilling, string redLabel, float bar)
    {
        var game = TestGame.Save(s => { s.Seed("shard00", shards); s.Seed("shilling00", shilling); }).OnHoningScreen();
        game.Select(0);
        game.Press("OnClickGearUpgradeButton");
        Assert.Equal(Color.Red, game.Colour(redLabel));
        // The bar follows shards alone, so it is full in the second case although shilling is one
        // short.
        Assert.Equal(bar, game.Image("gearUpgradeShardCostBarImage").FillAmount);
        Assert.False(game.Button("GearUpgrade").Interactable);
        Assert.Equal(Color.Grey, game.Colour("GearUpgrade/caption"));

        game.Store.ClearLog();
        // Called directly because the button is disabled. The method checks the balances itself,
        // and unlike a refused honing attempt it closes the panel.
        game.Game.GearUpgrade();
        Assert.Empty(game.Store.WrittenKeys());
        Assert.False(game.Object("gearUpgradePanelObject").IsShown);
        Assert.Equal(0, game.Game.gearUpgrade[0, 0]);
        Assert.Equal((shards, shilling), (game.Game.shard[0], game.Game.shilling[0]));
    }

    [Fact]
    public void UpgradedPieceDoesNotOpenThePanel()
    {
        var game = TestGame.Save(s => { s.AllMaterials(0, 1000); s.Piece(0, 4, 3, upgraded: true); }).OnHoningScreen();
        game.Select(4);
        // The button accepts the press even for an upgraded piece; the handler then leaves the
        // panel closed.
        Assert.True(game.Press("OnClickGearUpgradeButton"));
        Assert.False(game.Object("gearUpgradePanelObject").IsShown);
    }

    [Fact]
    public void ClosingThePanelLeavesEverythingAsItWas()
    {
        var game = TestGame.Save(s => s.AllMaterials(0, 1000)).OnHoningScreen();
        game.Select(0);
        game.Press("OnClickGearUpgradeButton");
        game.Store.ClearLog();
        Assert.True(game.Press("gearUpgradePanelObject/close"));
        Assert.False(game.Object("gearUpgradePanelObject").IsShown);
        Assert.Empty(game.Store.WrittenKeys());
    }

    [Fact]
    public void UpgradePanelCoversTheScreenBehindIt()
    {
        var game = TestGame.Save(s => s.AllMaterials(0, 1000)).OnHoningScreen();
        game.Select(0);
        game.Press("OnClickGearUpgradeButton");
        // A pointer press on another piece lands on the dimmer, not the piece.
        Assert.False(game.Click("gearObjects/1"));
        Assert.Equal(0, game.Game.currentGearIndex);
    }

    [Fact]
    public void IntroRunsTenPicturesPerSecondThenTheLoopStartsFromZero()
    {
        var game = TestGame.Save(s => s.AllMaterials(0, 1000)).OnHoningScreen();
        var gm = game.Game;
        Assert.Equal(20, gm.gearUpgradeAnimationSprites1.Length);
        game.Select(0);
        // Before the upgrade, passing time does not move the intro: its first picture stays up.
        game.Frame(0.25f);
        Assert.Same(gm.gearUpgradeAnimationSprites1[0], gm.gearUpgradeAnimationImage.Sprite);

        game.Press("OnClickGearUpgradeButton");
        game.Press("GearUpgrade");
        var frames = new List<int>();
        for (int i = 0; i < 8; i++)
        {
            game.Frame(0.25f);
            frames.Add(Array.IndexOf(gm.gearUpgradeAnimationSprites1, gm.gearUpgradeAnimationImage.Sprite));
        }
        // Each step of 0.25 seconds is worth 2.5 pictures, cut to a whole number: 2.5 gives 2 and
        // 7.5 gives 7. The eighth step reaches 20, past the end, and is held at the last index,
        // 19.
        Assert.Equal(new[] { 2, 5, 7, 10, 12, 15, 17, 19 }, frames);

        // The next frame is the first loop frame: position 0 + dt, moving forward.
        game.Frame(0.125f);
        // The loop does not inherit any time from the intro. Its position is exactly 0.125, its
        // direction is 1 for forward, and 0.125 of 16 pictures is index 2.
        Assert.Equal(0.125f, gm.gearUpgradeAnimationTimer2);
        Assert.Equal(1f, gm.gearUpgradeAnimationTimer3);
        Assert.Same(gm.gearUpgradeAnimationSprites2[2], gm.gearUpgradeAnimationImage.Sprite);
    }

    [Fact]
    public void LoopPingPongsAndItsIndexStaysInRange()
    {
        // A piece at +25 shows the loop without being upgraded first, so no intro has to be played
        // through.
        var game = TestGame.Save(s => s.Piece(0, 0, 25, upgraded: false)).OnHoningScreen();
        var gm = game.Game;
        game.Select(0);
        int n = gm.gearUpgradeAnimationSprites2.Length;
        var seen = new List<int>();
        for (int i = 0; i < 12; i++)
        {
            game.Frame(0.3f);
            int index = Array.IndexOf(gm.gearUpgradeAnimationSprites2, gm.gearUpgradeAnimationImage.Sprite);
            // Every frame is held to the valid range, including the ones past the seventh, whose
            // exact pictures are not compared.
            Assert.InRange(index, 0, n - 1);
            seen.Add(index);
        }
        // Forward past the end, then back: positions 0.3, 0.6, 0.9, 1.2 (clamped to the last picture), 0.9, 0.6, 0.3.
        Assert.Equal(new[] { 4, 9, 14, 15, 14, 9, 4 }, seen.Take(7));
    }

    [Fact]
    public void SelectingAnotherUpgradedPieceSkipsTheRestOfTheIntro()
    {
        var game = TestGame.Save(s => { s.AllMaterials(0, 1000); s.Piece(0, 1, 0, upgraded: true); }).OnHoningScreen();
        var gm = game.Game;
        game.Select(0);
        game.Press("OnClickGearUpgradeButton");
        game.Press("GearUpgrade");
        // A quarter of a second is well inside the two-second intro, so the change of piece below
        // interrupts it.
        game.Frame(0.25f);
        Assert.Contains(gm.gearUpgradeAnimationImage.Sprite, gm.gearUpgradeAnimationSprites1);

        game.Select(1);
        game.Frame(0.25f);
        // Piece 1 was upgraded in the save, so its loop shows at once instead of the intro that
        // piece 0 had begun.
        Assert.Contains(gm.gearUpgradeAnimationImage.Sprite, gm.gearUpgradeAnimationSprites2);
    }
}
