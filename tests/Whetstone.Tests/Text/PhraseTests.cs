/*
 * Tests the two-language phrases and the notice that displays them. Each phrase must have both
 * texts with matching placeholders; a notice must follow a language switch while it is up,
 * disappear when its time is over, and leave presses to whatever lies beneath.
 */
using System.Text.RegularExpressions;
using Whetstone.Platform;
using Whetstone.Platform.Headless;
using Whetstone.Text;

namespace Whetstone.Tests.Text;

public class PhraseTests
{
    private static readonly Phrase Sample = new("{0} 저장 실패", "could not save {0}");

    [Fact]
    public void EveryPhraseSpeaksBothLanguagesWithTheSamePlaceholders()
    {
        foreach (var p in Phrases.All)
        {
            Assert.False(string.IsNullOrWhiteSpace(p.Korean), $"'{p.English}' has no Korean text");
            Assert.False(string.IsNullOrWhiteSpace(p.English), $"'{p.Korean}' has no English text");
            Assert.Equal(Holes(p.English), Holes(p.Korean));
        }
    }

    /// <summary>
    /// Returns the placeholder numbers without format, repeats or order, since word order differs
    /// between languages: "{1} of {0:0.0}" gives 0 and 1.
    /// </summary>
    private static string[] Holes(string text) =>
        Regex.Matches(text, @"\{(\d+)[^}]*\}").Select(m => m.Groups[1].Value).Distinct().Order().ToArray();

    [Fact]
    public void ANoticeSpeaksTheCurrentLanguageThenGoesAway()
    {
        var game = new HeadlessGame();
        var board = NoticeBoard.Of(game.Scene)!;
        var label = game.Label("noticeObject/text");

        board.ShowFor(1f, Sample, "x");
        game.Frame();
        Assert.True(game.Object("noticeObject").IsShown);
        Assert.Equal(game.Game.language == LanguageCodes.English ? "could not save x" : "x 저장 실패", label.Text);

        // The notice is already up, so its text must be formatted again from the phrase and its
        // argument, not kept as a finished string.
        game.Press("ChangeLanguage");
        game.Frame();
        Assert.Equal(game.Game.language == LanguageCodes.English ? "could not save x" : "x 저장 실패", label.Text);

        game.Frames(70);
        Assert.False(board.IsShowing);
        Assert.False(game.Object("noticeObject").IsShown);
    }

    [Fact]
    public void ANoticeNeverCatchesAPress()
    {
        var game = new HeadlessGame();
        NoticeBoard.Of(game.Scene)!.Show(Sample, "x");
        game.Frame();
        var notice = game.Object("noticeObject").VisibleRect;
        var hit = game.Engine.HitTest(notice.CenterX, notice.CenterY);
        // No hit at all is fine, and so is an object behind the notice.
        Assert.True(hit == null || !hit.Name.StartsWith("noticeObject", StringComparison.Ordinal));
    }
}
