/*
 * Checks what the player sees and keeps when the store refuses a commit. FailCommitsWith makes
 * commits fail until it is set back to null, so a test sets it just before the operation that
 * should be lost. The checks then compare three places that must agree: the controller's fields,
 * the store's entries and the objects on screen. The notice gives the reason, and clearing the
 * fault shows that play and saving go on.
 */
using Whetstone.Platform;
using Whetstone.Platform.Headless;

namespace Whetstone.Tests.Platform;

/// <summary>
/// A commit the store cannot make (a full disk, a file made read-only): the operation is undone in
/// the game too, on screen, the player is told why, and the next operation is saved again.
/// </summary>
public class SaveFailureTests
{
    /// <summary>
    /// The store is filled before Start because the game loads from it there. The caller's seed
    /// runs last, so it can override the language or the 1000 of each material.
    /// </summary>
    private static HeadlessGame OnHoningScreenWithMaterials(Action<MemorySettingsStore>? seed = null)
    {
        var game = new HeadlessGame(start: false);
        game.Store.Seed("language", LanguageCodes.English);
        game.Store.AllMaterials(0, 1000);
        seed?.Invoke(game.Store);
        game.Start();
        game.Go("SubClsssToHoning");
        return game;
    }

    /// <summary>
    /// A hidden notice counts as no text, so comparing the text also checks that the notice is on
    /// screen.
    /// </summary>
    private static string Notice(HeadlessGame game) =>
        game.Object("noticeObject").IsShown ? game.Label("noticeObject/text").Text : "";

    [Fact]
    public void AnUpgradeThatCannotBeSavedIsUndoneOnScreenAndTheNextOneIsSaved()
    {
        var game = OnHoningScreenWithMaterials();
        Assert.True(game.Press("gearObjects/0"));
        Assert.True(game.Press("OnClickGearUpgradeButton"));

        game.Store.FailCommitsWith = SaveFault.DiskFull;
        // The press still returns true: the button accepted it, and it is the commit afterwards
        // that failed.
        Assert.True(game.Press("GearUpgrade"));
        game.Frame();

        var gm = game.Game;
        // The fields in memory must go back as well as the store. Otherwise the next successful
        // operation could save values that were meant to be undone.
        Assert.Equal(0, gm.gearUpgrade[0, 0]);
        Assert.Equal(1000, gm.shard[0]);
        Assert.Equal(1000, gm.shilling[0]);
        Assert.False(game.Store.Entries.ContainsKey("gearUpgrade0000"));
        Assert.False(game.Object("gearObjects/0/upgradeMarker").IsShown);
        // The undo also drops the chosen piece, which is why the retry below has to select it
        // again.
        Assert.Equal(-1, gm.currentGearIndex);
        Assert.Equal("Could not save: the disk is full. The last action was undone.", Notice(game));
        // The press and the frame after it are two operations under the same fault, yet one
        // failure is counted.
        Assert.Equal(1, game.Engine.SaveFailures);

        game.Store.FailCommitsWith = null;
        Assert.True(game.Press("gearObjects/0"));
        Assert.True(game.Press("OnClickGearUpgradeButton"));
        Assert.True(game.Press("GearUpgrade"));
        Assert.Equal(1, gm.gearUpgrade[0, 0]);
        Assert.Equal(1, game.Store.Entries["gearUpgrade0000"]);
        // The first upgrade costs 16 shards, so 1000 becomes 984. A charge left over from the
        // failed attempt would give 968.
        Assert.Equal(984, game.Store.Entries["shard00"]);
    }

    [Fact]
    public void AHoningThatCannotBeSavedShowsNoResultAndChargesNothing()
    {
        // The piece starts already upgraded, so the test can go straight to honing it.
        var game = OnHoningScreenWithMaterials(s => s.Seed("gearUpgrade0000", 1));
        Assert.True(game.Press("gearObjects/0"));
        Assert.True(game.Press("OnClickGearHoningButton"));

        game.Store.FailCommitsWith = SaveFault.ReadOnly;
        game.Random.QueueInt(0); // a sure success, had it been saved
        Assert.True(game.Press("GearHoning"));
        game.Frame();

        var gm = game.Game;
        Assert.Equal(0, gm.gearLevel[0, 0]);
        Assert.All(Materials.All, m => Assert.Equal(1000, game.Store.Entries[m.Key(0)]));
        Assert.Equal(1000, gm.gold[0]);
        // The roll was a success that was never saved, so the result overlay must not open and
        // reveal it.
        Assert.False(gm.gearHoningAnimationObject.IsShown);
        Assert.False(gm.gearHoningPanelObject.IsShown);
        Assert.Contains("the save file cannot be written", Notice(game));
    }

    [Fact]
    public void ABossRewardThatCannotBeSavedIsNotPaid()
    {
        var game = new HeadlessGame();
        game.Go("SubClsssToHoning");
        game.Go("HoningToBoss");
        int gold = game.Game.gold[0];
        game.Store.FailCommitsWith = SaveFault.DeviceError;
        // The limit of 40 keeps the test from hanging: if the fight did not end, the status check
        // below would fail instead.
        for (int i = 0; i < 40 && game.Game.bossStatus == 0; i++) game.Press("BossAttack");
        game.Frame();
        Assert.Equal(1, game.Game.bossStatus);
        // Compared with the amount read before the fight, so a reward held in memory alone would
        // be caught too.
        Assert.Equal(gold, game.Game.gold[0]);
        Assert.False(game.Store.Entries.ContainsKey("gold00"));
        Assert.NotEqual("", Notice(game));
    }

    [Fact]
    public void AStartThatCannotBeSavedStillPlays()
    {
        var game = new HeadlessGame(start: false);
        // Set before Start, so the very first commit, the one holding the start-up entries, is
        // refused.
        game.Store.FailCommitsWith = SaveFault.DiskFull;
        game.Start();
        Assert.Empty(game.Store.Entries);
        Assert.True(game.Engine.SaveFailures >= 1);
        Assert.True(game.Object("noticeObject").IsShown);
        game.Store.FailCommitsWith = null;
        game.Go("SubClsssToHoning");
        Assert.True(game.Object("honingUI").IsShown);
    }
}
