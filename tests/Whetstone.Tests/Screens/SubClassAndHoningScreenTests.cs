/*
 * Plays the subclass and honing screens without a window: a test seeds a save, starts the game,
 * presses named scene objects, then compares GameManager's fields with what those objects show. A
 * started game stands on the subclass screen, so honing tests first move on with
 * "SubClsssToHoning" or begin through OnHoningScreen. Both screens share the current subclass and
 * the gear and stone selections, and much of what is checked is which of these survive a change of
 * screen. Seeds must go in before the start, because the saved state is read then.
 */
using Whetstone.Platform;
using Whetstone.Platform.Headless;

namespace Whetstone.Tests.Screens;

public class SubClassAndHoningScreenTests
{
    private static HeadlessGame Started(Action<MemorySettingsStore>? seed = null) => TestGame.Save(seed).Started();

    // The scene leaves the list buttons unwired and the first frame gives each one handler; a second wiring,
    // or an entry whose parts moved, would show here.
    [Fact]
    public void TheFirstFrameWiresEachListButtonOnceAndFindsItsParts()
    {
        // Built but not started, so the buttons can be looked at before the first frame has
        // touched them.
        var game = new HeadlessGame(start: false);
        var gm = game.Game;
        // The zero here makes the later count of one mean that starting did the wiring, and did it
        // once.
        Assert.All(gm.gearObjects.Concat(gm.abilityStoneObjects), b => Assert.Equal(0, b.Require<Button>().HandlerCount));

        game.Start();
        Assert.All(gm.gearObjects.Concat(gm.abilityStoneObjects), b => Assert.Equal(1, b.Require<Button>().HandlerCount));
        // Each part is checked by its path, so a part taken from a neighbouring piece fails on the
        // index in its name.
        for (int g = 0; g < GameManager.NUM_GEAR; g++)
        {
            Assert.Equal($"gearObjects/{g}/image", gm.gearImages[g].Owner.Name);
            Assert.Equal($"gearObjects/{g}/level", gm.gearLevelTexts[g].Owner.Name);
            Assert.Equal($"gearObjects/{g}/upgradeMarker", gm.gearUpgradeImageObjects[g].Name);
        }
        for (int s = 0; s < GameManager.NUM_ABILITY_STONE; s++)
            Assert.Equal($"abilityStoneObjects/{s}/facets", gm.abilityStoneFacetTexts[s].Owner.Name);
    }

    /// <summary>
    /// The rows hold the first and last subclass of each group: 0-3, 4-8, 9-13, 14-17, 18-20, and
    /// 21 alone.
    /// </summary>
    [Theory]
    [InlineData(0, 0)]
    [InlineData(3, 0)]
    [InlineData(4, 1)]
    [InlineData(8, 1)]
    [InlineData(9, 2)]
    [InlineData(13, 2)]
    [InlineData(14, 3)]
    [InlineData(17, 3)]
    [InlineData(18, 4)]
    [InlineData(20, 4)]
    [InlineData(21, 5)]
    public void SteppingToASubclassShowsOnlyItsGroup(int c, int group)
    {
        // Starts one subclass before c, so the display comes from the step and not from start-up.
        // For c = 4 that is 25 % 22 = 3, in the group before, whose object must then be hidden;
        // for c = 0 it is 21, so the step wraps.
        var game = Started(s => s.SubClass((c + 21) % 22));
        Assert.True(game.Press("NextSubClass"));
        Assert.Equal(c, game.Game.currentClass);
        for (int i = 0; i < 6; i++) Assert.Equal(i == group, game.Object($"classImages/{i}").IsShown);
        Assert.Same(game.Game.subClassSprites[c], game.Image("subClassImage").Sprite);
    }

    [Fact]
    public void StartUpShowsTheSavedSubclassAndItsItemLevel()
    {
        // Piece 1 (tier weight 5) at level 4: 1 + 20.
        var game = Started(s => { s.SubClass(9); s.Piece(9, 1, 4, upgraded: false); });
        // Subclass 9 lies in group 2, and no button has been pressed: start-up alone must show it.
        Assert.True(game.Object("classImages/2").IsShown);
        Assert.Equal("21", game.Text("subClassEquippedItemLevelText"));
    }

    /// <summary>
    /// Both ends of the 22 subclasses wrap, and 7 steps to a plain neighbour each way.
    /// </summary>
    [Theory]
    [InlineData(21, "NextSubClass", 0)]
    [InlineData(0, "PreviousSubClass", 21)]
    [InlineData(7, "NextSubClass", 8)]
    [InlineData(7, "PreviousSubClass", 6)]
    public void SubclassStepsWrapAndSaveOnlyTheChoice(int from, string button, int to)
    {
        var game = Started(s => s.SubClass(from));
        // Drops earlier writes from the log, so the key list below holds only what the step itself
        // saved.
        game.Store.ClearLog();
        game.Press(button);
        Assert.Equal(to, game.Game.currentClass);
        Assert.Equal(new[] { "currentClass" }, game.Store.WrittenKeys());
        Assert.Equal(to, game.Store.Entries["currentClass"]);
    }

    [Fact]
    public void ReturningWithoutChangingSubclassKeepsSelectionPanelsAndScroll()
    {
        // Materials are for subclass 0, the one in use throughout. The round trip changes no
        // subclass, so the selection and the scroll offset of 300 must both outlive it.
        var game = Started(s => s.AllMaterials(0, 1000));
        game.Go("SubClsssToHoning");
        game.Select(5);
        game.Game.gearScrollViewContentRectTransform.ScrollBy(300);
        game.Go("HoningToSubClsss");
        game.Go("SubClsssToHoning");

        Assert.Equal(5, game.Game.currentGearIndex);
        Assert.True(game.Object("selectGearImage").IsShown);
        Assert.Equal(300f, game.Game.gearScrollViewContentRectTransform.AnchoredPosition.Y);
    }

    [Fact]
    public void ReturningAfterASubclassChangeRebuildsTheHoningScreen()
    {
        var game = Started(s =>
        {
            // The materials belong to subclass 0, where the test begins, while the piece and the
            // boss index belong to subclass 1, reached later by one step. Values of subclass 1 on
            // screen therefore prove a rebuild from the new subclass.
            s.AllMaterials(0, 1000);
            s.Piece(1, 2, 7, upgraded: true);
            s.Seed("currentBossIndex01", 4);
        });
        game.Go("SubClsssToHoning");
        // Selection, scroll offset and a panel opened and closed again are the leftovers that the
        // rebuild has to clear.
        game.Select(5);
        game.Game.gearScrollViewContentRectTransform.ScrollBy(300);
        game.Press("OnClickGearUpgradeButton");
        game.Press("gearUpgradePanelObject/close");
        game.Go("HoningToSubClsss");
        game.Press("NextSubClass");
        game.Go("SubClsssToHoning");

        var gm = game.Game;
        // An index of -1 means nothing is selected, for pieces and stones alike.
        Assert.Equal((-1, -1), (gm.currentGearIndex, gm.currentAbilityStoneIndex));
        Assert.Equal(1, gm.lastClass);
        Assert.Equal(0f, gm.gearScrollViewContentRectTransform.AnchoredPosition.Y);
        Assert.False(game.Object("selectGearImage").IsShown);
        Assert.False(game.Object("selectGearBackground").IsShown);
        Assert.Same(gm.gearUpgradeAnimationSprites1[0], game.Image("gearUpgradeAnimationImage").Sprite);
        Assert.Same(gm.gearSprites[48 + 2], game.Image("gearObjects/2/image").Sprite);
        // Only subclass 1 was given level 7 for piece 2, so a label left over from subclass 0
        // would not read "+7".
        Assert.Equal("+7", game.Text("gearObjects/2/level"));
        Assert.True(game.Object("gearObjects/2/upgradeMarker").IsShown);
        Assert.Same(gm.bossThumbnailSprites[4], game.Image("bossThumbnailImage").Sprite);
        Assert.Equal(gm.bossRecommendedItemLevel[4].ToString(), game.Text("bossEnterRecommendedItemLevelText"));
        // With no piece selected there is nothing to hone, so the button stays disabled.
        Assert.False(game.Button("OnClickGearHoningButton").Interactable);
        foreach (var panel in new[] { "gearHoningAnimationObject", "gearHoningPanelObject", "gearUpgradePanelObject", "abilityStonePanelObject" })
            Assert.False(game.Object(panel).IsShown);
    }

    [Fact]
    public void ComingBackFromTheBossScreenKeepsTheSelectionAndShowsNewBalances()
    {
        var game = Started(s => s.AllMaterials(0, 1000));
        game.Go("SubClsssToHoning");
        game.Select(5);
        game.Go("HoningToBoss");
        // Set straight in the field, which redraws nothing; the label can show 4321 only if the
        // return refreshes it.
        game.Game.shard[0] = 4321; // as a victory would pay
        game.Go("BossToHoning");
        Assert.Equal(5, game.Game.currentGearIndex);
        Assert.Equal("4321", game.Text("gearHoningShardBalanceText"));
    }

    [Fact]
    public void GearAndStoneSelectionsExcludeEachOther()
    {
        var game = TestGame.Save().OnHoningScreen();
        var gm = game.Game;
        game.Select(3);
        Assert.Same(gm.gearBackgroundSprites[3], game.Image("selectGearBackground").Sprite);
        Assert.Same(gm.gearSprites[3], game.Image("selectGearImage").Sprite);

        Assert.True(game.Press("abilityStoneObjects/2"));
        // At most one of the two indices is set: choosing a stone puts the gear index back to -1,
        // and choosing a piece does the same to the stone index.
        Assert.Equal((-1, 2), (gm.currentGearIndex, gm.currentAbilityStoneIndex));
        Assert.True(game.Object("abilityStonePanelObject").IsShown);
        // The stone leaves the selected piece's card as it was.
        Assert.True(game.Object("selectGearImage").IsShown);

        game.Select(11);
        Assert.Equal((11, -1), (gm.currentGearIndex, gm.currentAbilityStoneIndex));
        Assert.False(game.Object("abilityStonePanelObject").IsShown);
        // Piece 11 is expected on background sprite 3, as piece 3 was, though its picture is its
        // own: the background index is not simply the piece index.
        Assert.Same(gm.gearBackgroundSprites[3], game.Image("selectGearBackground").Sprite);
        Assert.Same(gm.gearSprites[11], game.Image("selectGearImage").Sprite);
    }

    [Fact]
    public void EveryTapClicksAndReselectingTheSamePieceResumesTheLoop()
    {
        // The piece is seeded as upgraded because the upgrade animation checked below needs one.
        var game = TestGame.Save(s => s.Piece(0, 3, 2, upgraded: true)).OnHoningScreen();
        var gm = game.Game;
        int clicks = gm.clickSFX.PlayCount;
        game.Select(3);
        // Zero is a value a fresh selection would overwrite, so finding it unchanged shows that
        // the repeated tap left the animation alone.
        gm.gearUpgradeAnimationTimer1 = 0f; // as if the intro were playing
        game.Select(3);
        Assert.Equal(0f, gm.gearUpgradeAnimationTimer1); // the repeat changed nothing
        game.Press("abilityStoneObjects/1");
        game.Press("abilityStoneObjects/1");
        // The stone taps cleared the gear selection, so this counts as a new selection. It puts
        // the timer at the end of the intro, and the next frame draws from the loop's sprites.
        game.Select(3);
        // Three taps on the piece and two on the stone make five clicks, the repeats included.
        Assert.Equal(clicks + 5, gm.clickSFX.PlayCount);
        Assert.Equal(gm.GEAR_UPGRADE_ANIMATION_TIME, gm.gearUpgradeAnimationTimer1);
        game.Frame();
        Assert.Contains(game.Image("gearUpgradeAnimationImage").Sprite, gm.gearUpgradeAnimationSprites2);
    }

    /// <summary>
    /// Level 25 is the top, where the marker is hidden even for an upgraded piece; 24 is the last
    /// level that can show it.
    /// </summary>
    [Theory]
    [InlineData(25, true, false)]
    [InlineData(25, false, false)]
    [InlineData(24, true, true)]
    [InlineData(0, true, true)]
    [InlineData(3, false, false)]
    public void UpgradeMarkerShowsOnlyForUpgradedPiecesBelowTheTop(int level, bool upgraded, bool marker)
    {
        var game = TestGame.Save(s => s.Piece(0, 6, level, upgraded)).OnHoningScreen();
        Assert.Equal(marker, game.Object("gearObjects/6/upgradeMarker").IsShown);
        Assert.Equal("+" + level, game.Text("gearObjects/6/level"));
    }

    [Fact]
    public void StoneButtonsCountSuccessesOfTheTwoImprovementRows()
    {
        var game = TestGame.Save(s =>
        {
            // Stone 0: row 0 success, failure, success; row 1 failures only; row 2 successes, never counted.
            s.Seed(SaveKeys.Of("abilityStoneFacet", 0, 0, 0, 0), 1);
            // A slot holds 1 for a success and 2 for a failure. Counting filled slots would give 3
            // for this row instead of 2.
            s.Seed(SaveKeys.Of("abilityStoneFacet", 0, 0, 0, 1), 2);
            s.Seed(SaveKeys.Of("abilityStoneFacet", 0, 0, 0, 2), 1);
            for (int l = 0; l < 10; l++)
            {
                s.Seed(SaveKeys.Of("abilityStoneFacet", 0, 0, 1, l), 2);
                s.Seed(SaveKeys.Of("abilityStoneFacet", 0, 0, 2, l), 1);
                s.Seed(SaveKeys.Of("abilityStoneFacet", 0, 7, 0, l), 1);
            }
            // Slot 4 is the only filled slot of stone 7's second row, so the count must not stop
            // at the empty slots before it.
            s.Seed(SaveKeys.Of("abilityStoneFacet", 0, 7, 1, 4), 1);
        }).OnHoningScreen();
        Assert.Equal("2 / 0", game.Text("abilityStoneObjects/0/facets"));
        Assert.Equal("10 / 1", game.Text("abilityStoneObjects/7/facets"));
        // Stone 3 was never seeded; missing facets count as empty.
        Assert.Equal("0 / 0", game.Text("abilityStoneObjects/3/facets"));
    }
}
