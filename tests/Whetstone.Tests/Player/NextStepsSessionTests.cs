using Whetstone.Platform;
using Whetstone.Platform.Headless;

namespace Whetstone.Tests.Player;

/// <summary>
/// A new player's session through the real input: beat the first boss, lose to the second, read what the loss
/// teaches, open the next steps, follow the first one, and see how close the boss has come.
/// </summary>
public class NextStepsSessionTests
{
    private static string Text(PlayerHarness p, string name) => p.Game.Label(name).Text;

    private static void Tap(PlayerHarness p, int taps, int gap)
    {
        for (int i = 0; i < taps; i++)
        {
            Assert.NotNull(p.Click("BossAttack"));
            p.Game.Frames(gap - 1);
        }
    }

    public static TheoryData<int, string[]> Languages => new()
    {
        { LanguageCodes.English, ["12 taps: 1.2 a second, yours 6.0 (guess)", "Within your pace", "682 taps: 68.2 a second, yours {0}",
            "At your pace you need raid item level {0}", "40 taps: 4.0 a second", "At that pace, raid item level 375 would have won",
            "What Rust Rat needs at your pace ({0} taps a second)", "556 taps: 55.6 a second, yours {0}"] },
        { LanguageCodes.Korean, ["12회: 초당 1.2회, 내 속도 6.0(추정)", "내 속도로 충분합니다", "682회: 초당 68.2회, 내 속도 {0}",
            "내 속도라면 레이드 아이템 레벨 {0} 필요", "타격 40회: 초당 4.0회", "같은 타격이면 레이드 아이템 레벨 375에서 승리",
            "녹슨 쥐에게 내 속도(초당 {0}회)로 필요한 레벨", "556회: 초당 55.6회, 내 속도 {0}"] },
    };

    [Theory]
    [MemberData(nameof(Languages))]
    public void ALossTeachesAndTheFirstNextStepBringsTheBossCloser(int language, string[] says)
    {
        var p = new PlayerHarness(language: language, ads: new TestAdService());
        p.Go("SubClsssToHoning");
        // Before any fight the pace is the stated guess: boss 0 takes 12 taps of 22 in its 10 s.
        Assert.Equal(says[0], Text(p, "bossReadiness/taps"));
        Assert.Equal(says[1], Text(p, "bossReadiness/verdict"));

        // The first boss, a tap every eight frames.
        p.Go("HoningToBoss");
        Tap(p, 12, 8);
        Assert.Equal(1, p.Gm.bossStatus);
        int pace = p.Gm.BestTapPace;
        Assert.Equal((int)Math.Floor(1200 / (double)p.Gm.bossTimer), pace);
        p.Game.Frames(40);
        p.Go("bossResultPanelObject/BossToHoning");

        // The second boss: 15,000 in 10 s at 22 a tap is 682 taps; the pace makes floor(pace x 10) of them.
        Assert.NotNull(p.Click("NextBoss"));
        string paceText = (pace / 100.0).ToString("0.0", System.Globalization.CultureInfo.InvariantCulture);
        long taps = pace * 10 / 100;
        long need = (15_000 + taps - 1) / taps;
        Assert.Equal(string.Format(says[2], paceText), Text(p, "bossReadiness/taps"));
        Assert.Equal(string.Format(says[3], need.ToString("N0", System.Globalization.CultureInfo.InvariantCulture)), Text(p, "bossReadiness/verdict"));

        // Lost: forty taps in the ten seconds, and what they would have won at.
        p.Go("HoningToBoss");
        Tap(p, 40, 15);
        p.Game.Frames(30);
        Assert.Equal(2, p.Gm.bossStatus);
        Assert.True(p.Game.Object("bossFailPanelObject/lesson").IsShown);
        Assert.Equal(says[4], Text(p, "bossFailPanelObject/lesson/taps"));
        Assert.Equal(says[5], Text(p, "bossFailPanelObject/lesson/wouldWin"));
        p.Key(GameKey.Escape);
        p.Settle();

        // The next steps: the target is what the boss needs at the player's pace; the first step is a piece's next level.
        p.Key(GameKey.N);
        Assert.True(p.Gm.nextStepsPanelObject.IsShown);
        var view = p.Game.Object("nextStepsPanelObject").Require<NextStepsView>();
        Assert.Equal(need, view.Target);
        Assert.Equal(string.Format(says[6], paceText), Text(p, "nextStepsPanelObject/reason"));
        var first = view.Shown[0];
        Assert.Equal(StepKind.Gear, first.Kind);
        Assert.NotNull(p.Click("NextStepsSelect0"));
        Assert.False(p.Gm.nextStepsPanelObject.IsShown);
        Assert.Equal(first.Index, p.Gm.currentGearIndex);

        // Followed: upgraded and honed at +0, certain.
        Assert.NotNull(p.Click("OnClickGearUpgradeButton"));
        Assert.NotNull(p.Click("GearUpgrade"));
        Assert.NotNull(p.Click("OnClickGearHoningButton"));
        Assert.NotNull(p.Click("GearHoning"));
        p.Game.Frames(30);
        Assert.NotNull(p.Click("GearHoningProc"));
        p.Game.Frames(300);
        Assert.NotNull(p.Click("gearHoningCloseButtonObject"));
        Assert.Equal(1, p.Gm.gearLevel[0, first.Index]);
        Assert.Equal((22 + first.Gain).ToString(), Text(p, "gearHoningEquippedItemLevelText"));
        Assert.Equal(27, p.Gm.GetRaidItemLevel());
        Assert.Equal(string.Format(says[7], paceText), Text(p, "bossReadiness/taps"));
    }

    [Fact]
    public void ThePanelOpensAndClosesByItsButtonsAndItsKeyAndCoversTheScreen()
    {
        var p = new PlayerHarness(s => s.AllMaterials(0, 10_000));
        p.Go("SubClsssToHoning");
        Assert.NotNull(p.Click("OpenNextSteps"));
        Assert.True(p.Gm.nextStepsPanelObject.IsShown);
        // A press on the screen below lands on the panel.
        Assert.Null(p.Click("NextBoss"));
        Assert.Equal(0, p.Gm.currentBossIndex[0]);
        Assert.NotNull(p.Click("CloseNextSteps"));
        Assert.False(p.Gm.nextStepsPanelObject.IsShown);
        p.Key(GameKey.N);
        Assert.True(p.Gm.nextStepsPanelObject.IsShown);
        p.Key(GameKey.N);
        Assert.False(p.Gm.nextStepsPanelObject.IsShown);
        p.Key(GameKey.N);
        p.Key(GameKey.Escape);
        Assert.False(p.Gm.nextStepsPanelObject.IsShown);
        Assert.True(p.Gm.honingUI.IsShown);
        // The key does nothing on another screen, and the panel opened nothing else.
        p.Go("HoningToSubClsss");
        p.Key(GameKey.N);
        Assert.False(p.Gm.nextStepsPanelObject.IsShown);
        // (A start-up draws the abilities of stones never reset; nothing else is written.)
        Assert.DoesNotContain(p.Store.WrittenKeys(), k => !k.StartsWith("abilityStone"));
        // The keys overlay lists it.
        Assert.Contains(p.Game.Scene.AllObjects, o => o.Name.StartsWith("keysOverlay/key") && o.Get<TextLabel>()?.Text == "N");
    }

    [Fact]
    public void TheTargetFollowsTheBossUntilChosenAndStepsByRoundNumbers()
    {
        var p = new PlayerHarness(s => { s.AllMaterials(0, 10_000); s.Seed("currentBossIndex00", 1); s.Seed("recordBestTapPace04", 810); });
        p.Go("SubClsssToHoning");
        p.Key(GameKey.N);
        var view = p.Game.Object("nextStepsPanelObject").Require<NextStepsView>();
        // Rust Rat at 8.1 a second: 81 taps, 186 each.
        Assert.Equal(186, view.Target);
        Assert.Equal("Target 186", Text(p, "nextStepsPanelObject/target"));
        Assert.Equal("+164 to go: about " + view.Plan!.Toward(186).Steps + " steps", Text(p, "nextStepsPanelObject/road"));
        Assert.NotNull(p.Click("NextStepsTargetUp"));
        Assert.Equal(200, view.Target);
        Assert.Equal("A target chosen with - and +", Text(p, "nextStepsPanelObject/reason"));
        Assert.NotNull(p.Click("NextStepsTargetUp"));
        Assert.Equal(250, view.Target);
        var downs = new List<long>();
        while (p.Game.Button("NextStepsTargetDown").Interactable)
        {
            Assert.NotNull(p.Click("NextStepsTargetDown"));
            downs.Add(view.Target);
        }
        // Never down to the level held now (22): 25 is the last round number above it.
        Assert.Equal(new long[] { 200, 150, 120, 100, 80, 60, 50, 40, 30, 25 }, downs);
        Assert.Equal(25, view.Target);
        Assert.False(p.Game.Button("NextStepsTargetDown").Interactable);

        // Another boss puts the target back on what that boss needs.
        p.Key(GameKey.N);
        Assert.NotNull(p.Click("NextBoss"));
        p.Key(GameKey.N);
        Assert.Equal(Readiness.Of(p.Gm, 2, 22).ItemLevelNeeded, view.Target);

        // Boss 0 is within the pace: the target is reached and + offers the next round number.
        p.Key(GameKey.N);
        Assert.NotNull(p.Click("PreviousBoss"));
        Assert.NotNull(p.Click("PreviousBoss"));
        p.Key(GameKey.N);
        Assert.Equal("Target reached", Text(p, "nextStepsPanelObject/road"));
        Assert.Equal("Straw Dummy is within your pace: pick a higher target with +", Text(p, "nextStepsPanelObject/reason"));
        Assert.NotNull(p.Click("NextStepsTargetUp"));
        Assert.Equal(25, view.Target);
    }

    [Fact]
    public void SelectingAStoneOpensItsPanelAndAPieceScrollsIntoView()
    {
        var p = new PlayerHarness(s =>
        {
            s.AllMaterials(0, 10_000_000);
            for (int g = 0; g < GameManager.NUM_GEAR; g++) s.Piece(0, g, g == 45 ? 3 : 25, upgraded: true);
            // Every stone complete but stone 3.
            for (int st = 0; st < GameManager.NUM_ABILITY_STONE; st++)
                if (st != 3) PlayerHarness.Stone(s, st, 1, 2, 2);
        });
        p.Go("SubClsssToHoning");
        p.Key(GameKey.N);
        var view = p.Game.Object("nextStepsPanelObject").Require<NextStepsView>();
        int stoneRow = view.Shown.ToList().FindIndex(s => s.Kind == StepKind.Stone);
        int pieceRow = view.Shown.ToList().FindIndex(s => s.Kind == StepKind.Gear);
        Assert.True(stoneRow >= 0 && pieceRow >= 0);
        int stone = view.Shown[stoneRow].Index;
        Assert.NotNull(p.Click($"NextStepsSelect{stoneRow}"));
        Assert.Equal(stone, p.Gm.currentAbilityStoneIndex);
        Assert.True(p.Gm.abilityStonePanelObject.IsShown);

        p.Key(GameKey.N);
        Assert.NotNull(p.Click($"NextStepsSelect{pieceRow}"));
        Assert.Equal(45, p.Gm.currentGearIndex);
        // The last rows of the list were out of view; the piece's row is in it now, and a click there reaches it.
        Assert.True(p.Gm.gearScrollViewContentRectTransform.AnchoredPosition.Y > 0);
        Assert.Equal(p.Game.Button("gearObjects/45"), p.Click("gearObjects/45"));
    }

    [Fact]
    public void ARosterWithNothingLeftToRaiseSaysSo()
    {
        var p = new PlayerHarness(s =>
        {
            for (int g = 0; g < GameManager.NUM_GEAR; g++) s.Piece(0, g, 25, upgraded: true);
            for (int st = 0; st < GameManager.NUM_ABILITY_STONE; st++) PlayerHarness.Stone(s, st, 1, 2, 2);
        });
        p.Go("SubClsssToHoning");
        p.Key(GameKey.N);
        Assert.True(p.Game.Object("nextStepsPanelObject/none").IsShown);
        Assert.Equal("Nothing left to raise: every piece is at +25 and every stone is faceted", Text(p, "nextStepsPanelObject/none"));
        Assert.False(p.Game.Object("nextStepsPanelObject/row0").IsShown);
        Assert.Null(p.Click("NextStepsSelect0"));
    }
}
