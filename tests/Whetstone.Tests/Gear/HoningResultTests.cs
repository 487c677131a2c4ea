/*
 * Follows the overlay shown after a honing attempt from its waiting prompt, through the reveal
 * with its sound, to the result word and the close button. AfterAttempt forces the outcome by
 * queuing the random draw, and the tests then advance time by hand in fixed frame steps. Pictures
 * are checked by their index in the sprite list expected for the language or the outcome.
 * GearHoningProc starts the reveal, and gearHoningAnimationTimer1 measures how far it has run.
 */
using Whetstone.Platform;
using Whetstone.Platform.Headless;

namespace Whetstone.Tests.Gear;

public class HoningResultTests
{
    private static HeadlessGame AfterAttempt(bool success, int language = LanguageCodes.English)
    {
        // Piece 12 at level 10 has a success rate of 50, so a draw of 0 succeeds and a draw of 99
        // fails. The draw must be queued before the press that uses it.
        var game = TestGame.Save().Language(language).HoningPanelOpen(12, 10);
        game.Random.QueueInt(success ? 0 : 99);
        game.Press("GearHoning");
        Assert.Equal(success, game.Game.gearHoningSuccess);
        return game;
    }

    /// <summary>
    /// Gives -1 when the picture shown is not in the list, so the index also tells whether the
    /// overlay is playing from the expected list.
    /// </summary>
    private static int IndexIn(Sprite[] list, HeadlessGame game) => Array.IndexOf(list, game.Image("gearHoningAnimationImage").Sprite);

    [Theory]
    [InlineData(LanguageCodes.English)]
    [InlineData(LanguageCodes.Korean)]
    public void WaitingPhasePingPongsThePromptOfTheLanguage(int language)
    {
        var game = AfterAttempt(success: false, language);
        var gm = game.Game;
        var prompt = language == LanguageCodes.English ? gm.gearHoningAnimationSprites4 : gm.gearHoningAnimationSprites3;
        Assert.True(game.Object("GearHoningProc").IsShown);
        Assert.True(game.Object("gearHoningAlertTextObject").IsShown);
        Assert.False(game.Object("gearHoningResultText").IsShown);
        Assert.False(game.Object("gearHoningCloseButtonObject").IsShown);
        Assert.False(game.Press("gearHoningCloseButtonObject"));

        var seen = new List<int>();
        for (int i = 0; i < 8; i++)
        {
            // The index is the position times 12, rounded down and held at 11: 0.3 gives 3.6 and
            // so 3, 0.9 gives 10.8 and so 10, and 1.2 gives 14.4 and so 11.
            game.Frame(0.3f);
            seen.Add(IndexIn(prompt, game));
        }
        // n = 12: positions 0.3, 0.6, 0.9, 1.2, 0.9, 0.6, 0.3, 0.0
        Assert.Equal(new[] { 3, 7, 10, 11, 10, 7, 3, 0 }, seen);
        // The reveal timer stays at -1 for as long as the prompt is waiting, however many frames
        // pass.
        Assert.Equal(-1f, gm.gearHoningAnimationTimer1);
    }

    // The overlay rests on the outcome's own last picture: a failure ends on the failure list, not the success list.
    [Theory]
    [InlineData(true, LanguageCodes.English, "Success")]
    [InlineData(false, LanguageCodes.English, "Fail")]
    [InlineData(true, LanguageCodes.Korean, "성공")]
    [InlineData(false, LanguageCodes.Korean, "실패")]
    public void RevealPlaysTheOutcomeThenShowsItsLastPictureAndWord(bool success, int language, string word)
    {
        var game = AfterAttempt(success, language);
        var gm = game.Game;
        var outcome = success ? gm.gearHoningAnimationSprites1 : gm.gearHoningAnimationSprites2;
        float length = success ? gm.GEAR_HONING_SUCCESS_ANIMTAION_TIME : gm.GEAR_HONING_FAIL_ANIMATION_TIME;
        // Counts are taken before the reveal so that the checks below measure only the sound it
        // adds.
        int successSounds = gm.gearHoningSuccessSFX.PlayCount, failSounds = gm.gearHoningFailSFX.PlayCount;
        game.Frames(5);

        Assert.True(game.Press("GearHoningProc"));
        Assert.Equal(successSounds + (success ? 1 : 0), gm.gearHoningSuccessSFX.PlayCount);
        Assert.Equal(failSounds + (success ? 0 : 1), gm.gearHoningFailSFX.PlayCount);

        var played = new List<int>();
        // The timer is tested before each frame, so the last pass is the frame that reaches or
        // passes the length. That frame still shows the last picture without the word; the word
        // comes with the next frame.
        while (gm.gearHoningAnimationTimer1 < length)
        {
            game.Frame(0.1f);
            played.Add(IndexIn(outcome, game));
            Assert.False(game.Object("gearHoningResultText").IsShown);
        }
        Assert.DoesNotContain(-1, played);
        // Being equal to its own sorted copy means the sequence never steps back, though a picture
        // may repeat.
        Assert.Equal(played.OrderBy(i => i), played);
        Assert.Equal(outcome.Length - 1, played[^1]);

        game.Frame(0.1f);
        Assert.Same(outcome[^1], game.Image("gearHoningAnimationImage").Sprite);
        if (!success) Assert.DoesNotContain(game.Image("gearHoningAnimationImage").Sprite, gm.gearHoningAnimationSprites1);
        Assert.Equal(word, game.Text("gearHoningResultText"));
        Assert.True(game.Object("gearHoningResultText").IsShown);
        Assert.True(game.Press("gearHoningCloseButtonObject"));
        Assert.False(game.Object("gearHoningAnimationObject").IsShown);
    }

    [Fact]
    public void ResultWordFollowsALanguageChangeAtOnce()
    {
        var game = AfterAttempt(success: false);
        game.Press("GearHoningProc");
        // Forty frames of 0.1 make four seconds, enough to outlast the failure animation and bring
        // up the word.
        game.Frames(40, 0.1f);
        Assert.Equal("Fail", game.Text("gearHoningResultText"));
        game.Game.ChangeLanguage();
        // The word is refreshed by the frame update, so one frame has to run after the language
        // changes.
        game.Frame();
        Assert.Equal("실패", game.Text("gearHoningResultText"));
    }

    [Fact]
    public void RevealingAgainRestartsTheAnimationAndTheSound()
    {
        var game = AfterAttempt(success: true);
        var gm = game.Game;
        gm.GearHoningProc();
        game.Frames(50, 0.1f);
        Assert.True(game.Object("gearHoningResultText").IsShown);
        int sounds = gm.gearHoningSuccessSFX.PlayCount;

        // A second call starts the timer from zero again, so a single 0.1 frame leaves it at
        // exactly 0.1 and on picture 0.
        gm.GearHoningProc();
        game.Frame(0.1f);
        Assert.Equal(sounds + 1, gm.gearHoningSuccessSFX.PlayCount);
        Assert.Equal(0.1f, gm.gearHoningAnimationTimer1);
        Assert.Equal(0, IndexIn(gm.gearHoningAnimationSprites1, game));
    }

    [Fact]
    public void DeselectingThePieceFreezesTheOverlay()
    {
        var game = AfterAttempt(success: true);
        var gm = game.Game;
        game.Press("GearHoningProc");
        game.Frames(3, 0.1f);
        float frozen = gm.gearHoningAnimationTimer1;

        // The overlay covers the stone list, so the selection is changed behind it.
        gm.SelectAbilityStone(0);
        game.Frames(10, 0.1f);
        Assert.Equal(frozen, gm.gearHoningAnimationTimer1);

        gm.SelectGear(12);
        game.Frame(0.1f);
        Assert.True(gm.gearHoningAnimationTimer1 > frozen);
    }

    [Fact]
    public void OverlayCoversTheHoningScreen()
    {
        var game = AfterAttempt(success: true);
        // Click reports false when something on top takes the click, so the piece and the button
        // behind are out of reach while the overlay itself still answers.
        Assert.False(game.Click("gearObjects/0"));
        Assert.False(game.Click("HoningToBoss"));
        Assert.Equal(12, game.Game.currentGearIndex);
        Assert.True(game.Click("GearHoningProc"));
    }
}
