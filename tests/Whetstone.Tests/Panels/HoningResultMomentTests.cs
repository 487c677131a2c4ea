/*
 * Checks the moment a honing result is revealed. Attempted brings a harness to the point where the
 * outcome is already decided but still hidden behind the overlay, and each test goes on from there
 * with Check Results or a key. StageUp tells whether the picture of the result is out. RuleState
 * condenses what the rules hold into one line, so that two games can be compared frame by frame
 * and a change to the picture alone can be told from a change to the rules.
 */
using Whetstone.Platform;
using Whetstone.Ui;
using Whetstone.Platform.Headless;
using Whetstone.Tests.Player;

namespace Whetstone.Tests.Panels;

public class HoningResultMomentTests
{
    // Piece 12 is tier 4 of the second slot.
    private const int Piece = 12;

    private static void Seed(MemorySettingsStore s)
    {
        s.AllMaterials(0, TestGame.Plenty);
        // At +10 a success leads to +11 and a failure stays at +10, the two levels the result is
        // later expected to show.
        s.Piece(0, Piece, 10, upgraded: true);
    }

    /// <summary>On the honing screen with the attempt made and the overlay waiting for Check Results.</summary>
    private static PlayerHarness Attempted(bool success, int language = LanguageCodes.English)
    {
        var p = new PlayerHarness(Seed, language);
        p.Go("SubClsssToHoning");
        Assert.NotNull(p.Click($"gearObjects/{Piece}"));
        Assert.NotNull(p.Click("OnClickGearHoningButton"));
        // The draw is queued just before the click that makes the attempt, so that the attempt is
        // what takes it. A draw of 0 succeeds and 99 fails at this piece's rate, which the check
        // on gearHoningSuccess confirms.
        p.Game.Random.QueueInt(success ? 0 : 99);
        Assert.NotNull(p.Click("GearHoning"));
        // The outcome is settled here, before Check Results is pressed. What follows in the tests
        // is about when it is shown.
        Assert.Equal(success, p.Gm.gearHoningSuccess);
        return p;
    }

    private static bool StageUp(HeadlessGame g) => g.Object("gearHoningAnimationObject/stage").IsShown;

    [Theory]
    [InlineData(true, LanguageCodes.English, "Tempered Helm", "+11", "Success")]
    [InlineData(false, LanguageCodes.English, "Tempered Helm", "+10", "Fail")]
    [InlineData(true, LanguageCodes.Korean, "담금질한 투구", "+11", "성공")]
    [InlineData(false, LanguageCodes.Korean, "담금질한 투구", "+10", "실패")]
    public void TheResultNamesThePieceAndShowsItsLevelOnlyAfterCheckResults(bool success, int language, string name, string level, string word)
    {
        var p = Attempted(success, language);
        var g = p.Game;
        // Half a second at 60 frames a second passes without a press, to show that waiting alone
        // reveals nothing.
        g.Frames(30);
        Assert.Equal(name, g.Text("gearHoningAnimationObject/pieceName"));
        Assert.False(StageUp(g));
        Assert.False(g.Object("gearHoningAnimationObject/resultWord").IsShown);

        // What the rules already changed behind the overlay lies under an opaque cover.
        var cover = g.Object("gearHoningAnimationObject/cover");
        Assert.True(cover.IsShown);
        Assert.True(g.Image("gearHoningAnimationObject/cover").Color.A >= 0.95f);
        // The level texts behind the overlay may already show the new level and would give the
        // result away, so each must lie wholly inside the cover: its rectangle equals its
        // intersection with it.
        foreach (var behind in new[] { $"gearObjects/{Piece}/level", "gearHoningEquippedItemLevelText", "honingUI/gearNextLevel" })
            Assert.Equal(g.Object(behind).VisibleRect, g.Object(behind).VisibleRect.Intersect(cover.VisibleRect));
        // The window starts below the title row: its edge crosses no title.
        Assert.True(g.Object("gearHoningAnimationObject/window").WorldRect.Y >= g.Object("honingUI/subClassName").WorldRect.Y + g.Object("honingUI/subClassName").WorldRect.H);

        Assert.NotNull(p.Click("GearHoningProc"));
        // Waits for the close button and not for a fixed count of frames, so the animation's
        // length can change. The limit of 600 frames keeps a reveal that never ends from hanging
        // the run.
        for (int i = 0; i < 600 && !g.Object("gearHoningCloseButtonObject").IsShown; i++) g.Frame();
        Assert.True(StageUp(g));
        Assert.Equal(level, g.Text("gearHoningAnimationObject/stage/level"));
        Assert.Equal(word, g.Text("gearHoningResultText"));
        // The cracks belong to failure alone, so they are checked to be absent on success as well.
        Assert.Equal(!success, g.Object("gearHoningAnimationObject/stage/cracks").IsShown);
        var ink = LabelInk.Of(g.Label("gearHoningResultText"));
        Assert.Equal(success ? Palette.Success : ResultLook.Cool, ink);
    }

    /// <summary>Everything of the rules the overlay touches, as one line: the state, the rules' widgets, writes, sounds and draws.</summary>
    private static string RuleState(PlayerHarness p)
    {
        var gm = p.Gm;
        var g = p.Game;
        // Writes, sounds and draws are counted besides the values, so that an extra save or draw
        // that leaves the same values still shows. The timers are printed in full, so even a drift
        // of one frame makes the lines differ.
        return string.Join(" ", gm.gearHoningAnimationTimer1, gm.gearHoningAnimationTimer2, gm.gearHoningAnimationTimer3,
            gm.gearHoningSuccess, gm.specialMaterialCheck, gm.currentGearIndex, gm.gearLevel[0, Piece], gm.gearUpgrade[0, Piece],
            g.Image("gearHoningAnimationImage").Sprite, g.Text("gearHoningResultText"),
            g.Object("gearHoningResultText").ActiveSelf, g.Object("gearHoningCloseButtonObject").ActiveSelf,
            g.Object("GearHoningProc").ActiveSelf, g.Object("gearHoningAlertTextObject").ActiveSelf,
            g.Object("gearHoningAnimationObject").ActiveSelf, gm.IsMoving,
            g.Store.Writes.Count, string.Join(",", g.Store.WrittenKeys()), p.SoundsPlayed,
            g.Random.IntDraws.Count, g.Random.FloatDraws.Count);
    }

    /// <summary>An outcome, and the press made while its picture plays. Not a record: the harness it presses is internal.</summary>
    public sealed class FinishCase
    {
        private readonly string name;

        internal FinishCase(string name, bool success, Action<PlayerHarness> press) => (this.name, Success, Press) = (name, success, press);

        internal bool Success { get; }
        internal Action<PlayerHarness> Press { get; }
        public override string ToString() => name;
    }

    /// <summary>
    /// The click lands on the overlay's window and not on a button, as a player's would who just
    /// wants to hurry the picture.
    /// </summary>
    private static void ClickTheWindow(PlayerHarness p) => Assert.NotNull(p.Click("gearHoningAnimationObject/window"));

    /// <summary>
    /// Each outcome is paired with a click and one key, Space for success and Enter for failure.
    /// </summary>
    public static TheoryData<FinishCase> Finishes() => new()
    {
        new("success, click", true, ClickTheWindow),
        new("success, space", true, p => p.Key(GameKey.Space)),
        new("failure, enter", false, p => p.Key(GameKey.Enter)),
        new("failure, click", false, ClickTheWindow),
    };

    [Theory]
    [MemberData(nameof(Finishes))]
    public void APressDuringTheOutcomeFinishesThePictureAndLeavesTheRulesAsWithoutIt(FinishCase c)
    {
        bool success = c.Success;
        // Two games start from the same seed and the same draw. One is never pressed during the
        // outcome and serves as the measure for the other.
        var plain = Attempted(success);
        var pressed = Attempted(success);
        Assert.NotNull(plain.Click("GearHoningProc"));
        Assert.NotNull(pressed.Click("GearHoningProc"));

        // The press has to fall while the picture is still playing; the StageUp check at that
        // frame guards this if the animation is ever made shorter.
        const int pressAt = 20;
        int shownAt = -1;
        for (int frame = 0; frame < 360; frame++)
        {
            if (frame == pressAt)
            {
                Assert.False(StageUp(pressed.Game));
                // The press takes the place of this game's frame, so only the plain game is given
                // one here. A further frame would put the pressed game's timers ahead and break
                // the comparison below.
                c.Press(pressed);
                plain.Game.Frame();
                Assert.True(StageUp(pressed.Game));
                Assert.True(pressed.Game.Object("gearHoningAnimationObject/resultWord").IsShown);
                // The early word is a label apart from gearHoningResultText, which belongs to the
                // rules and is part of RuleState. That way the word can appear at once while the
                // rules' own text waits for the clock.
                Assert.Equal(success ? "Success" : "Fail", pressed.Game.Text("gearHoningAnimationObject/resultWord"));
                Assert.False(StageUp(plain.Game));
            }
            else
            {
                plain.Game.Frame();
                pressed.Game.Frame();
            }
            // Compared after each frame and not just at the end, so a state that strays for one
            // frame and comes back is caught.
            Assert.Equal(RuleState(plain), RuleState(pressed));
            // Keeps the first frame at which the plain game shows its close button. If it never
            // comes, shownAt stays -1 and the range check after the loop fails.
            if (shownAt < 0 && plain.Game.Object("gearHoningCloseButtonObject").IsShown) shownAt = frame;
        }
        // The close button came when the clock ran out, in both; then the pictures agree again.
        Assert.InRange(shownAt, pressAt + 1, 359);
        Assert.True(StageUp(plain.Game));
        // By the end the early word has given way to the rules' own result text, so the two are
        // not on screen together.
        Assert.False(pressed.Game.Object("gearHoningAnimationObject/resultWord").IsShown);
        Assert.True(pressed.Game.Object("gearHoningResultText").IsShown);
    }

    [Fact]
    public void EscapeDuringTheOutcomeStillWaitsAndNothingIsPressedBeforeCheckResults()
    {
        var p = Attempted(success: true);
        p.Game.Frames(5);
        // Waiting: Enter reveals, as before.
        p.Key(GameKey.Enter);
        // A timer at zero or above shows that Enter has begun the reveal, and the stage still
        // being down shows that the picture has not finished, so the Escape below falls within the
        // outcome.
        Assert.True(p.Gm.gearHoningAnimationTimer1 >= 0f);
        Assert.False(StageUp(p.Game));
        // Counted after Enter, so that a sound made by the reveal is not laid to Escape.
        int sounds = p.SoundsPlayed;
        p.Key(GameKey.Escape);
        Assert.True(p.Game.Object("gearHoningAnimationObject").IsShown);
        // Escape must start no change of screen. Unlike a click, Space or Enter, it must not
        // finish the picture either, which the next check covers.
        Assert.Equal(GameManager.FADE_NONE, p.Gm.status);
        Assert.False(StageUp(p.Game));
        Assert.Equal(sounds, p.SoundsPlayed);
    }
}
