using Whetstone.Platform;
using Whetstone.Text;

namespace Whetstone.Tests.Ui;

/// <summary>The library breaks lines without a font; the window's font must never find a line wider than the guess.</summary>
public class TextWrapTests
{
    [Fact]
    public void TheWidthGuessIsNeverUnderWhatTheFontDraws()
    {
        var font = MeasuringFonts.For(FontWeight.Regular);
        var game = TestGame.Save().Started();
        var table = StringManager.Instance!.text;
        var texts = Phrases.AllTexts().Concat(table.SelectMany(row => row)).Where(t => t.Length > 0);
        var under = new List<string>();
        foreach (var text in texts)
        {
            // Word by word too: a line is made of words, and a short one shows a narrow guess the most.
            foreach (var piece in text.Split(' ').Append(text))
            {
                if (piece.Length == 0) continue;
                float drawn = font.Measure(piece, Tooltip.TextSize).X;
                float guess = TextWrap.EstimateWidth(piece, Tooltip.TextSize);
                if (guess < drawn - 0.01f) under.Add($"'{piece}': guessed {guess:F1}, drawn {drawn:F1}");
            }
        }
        Assert.True(under.Count == 0, string.Join("\n", under.Distinct().Take(40)));
        GC.KeepAlive(game);
    }

    [Fact]
    public void LinesBreakAtSpacesAndAWordTooWideAloneIsCut()
    {
        float size = Tooltip.TextSize;
        float width = TextWrap.EstimateWidth("abcde", size);
        Assert.Equal(["ab cd", "e"], TextWrap.Lines("ab cd e", TextWrap.EstimateWidth("ab cd", size), size));
        Assert.Equal(["abcde", "abcde", "a"], TextWrap.Lines("abcdeabcdea", width, size));
        Assert.Empty(TextWrap.Lines("", width, size));
    }
}
