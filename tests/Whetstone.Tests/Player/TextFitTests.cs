using Whetstone.Desktop.Render;
using Whetstone.Desktop.Window;
using Whetstone.Platform;
using Whetstone.Platform.Headless;
using Whetstone.Text;
using Whetstone.Tests.Ui;
using Whetstone.Ui;

namespace Whetstone.Tests.Player;

/// <summary>
/// Every label the game shows, in both languages and in the states with the longest words and numbers,
/// fits its box with the real font at no less than the smallest label size; so at the smallest window
/// no text is under 12 pixels on screen.
/// </summary>
public class TextFitTests
{
    [Fact]
    public void TheSmallestWindowKeepsTheSmallestLabelAtTwelvePixels()
    {
        Assert.Equal(960, WindowState.MinWidth);
        Assert.Equal(540, WindowState.MinHeight);
        Assert.Equal(12f, Layout.SmallestLabel * WindowState.MinWidth / Scene.CanvasWidth);
        foreach (var o in SceneBuilder.Build().AllObjects)
        {
            if (o.Get<TextLabel>() is { } label)
                Assert.True(label.FontSize >= Layout.SmallestLabel, $"{o.Name} is set at {label.FontSize}");
        }
    }

    [Theory]
    [InlineData(LanguageCodes.English)]
    [InlineData(LanguageCodes.Korean)]
    public void EveryShownLabelTakesOneOfTheKitsSixSizes(int language)
    {
        Assert.True(TypeSize.All.Length <= 6);
        // A damage number's size is its hit animation's, not a resting size.
        var odd = Walk(language).Where(w => !TypeSize.All.Contains(w.Size) && !w.Name.StartsWith("bossHitEffects/", StringComparison.Ordinal))
            .Select(w => $"{w.Name} is set at {w.Size}").ToHashSet();
        Assert.True(odd.Count == 0, string.Join("\n", odd));
    }

    [Theory]
    [InlineData(LanguageCodes.English)]
    [InlineData(LanguageCodes.Korean)]
    public void EveryLabelFitsItsBox(int language)
    {
        var f = MeasuringFonts.For(FontWeight.Regular);
        var b = MeasuringFonts.For(FontWeight.Bold);
        Assert.EndsWith("NanumGothic.ttf", f.Source);
        Assert.EndsWith("NanumGothicBold.ttf", b.Source);
        var misfits = new SortedSet<string>(StringComparer.Ordinal);
        var walked = Walk(language);
        var names = walked.Select(w => w.Name).ToHashSet();
        foreach (var must in new[] { "Facet0/caption", "AbilityStoneSpecialReset/caption", "gearHoningResultText", "bossResultPanelObject/owner",
            "keysOverlay/does3", "tooltip/text", TestAdService.OverlayName + "/label", "noticeObject/text", "firstStepHint/text",
            "honingUI/recommendedCaption", "gearHoningPanelObject/specialEffect", "abilityStonePanelObject/balanceOwner1", "subClassUI/rosterPosition" })
            Assert.Contains(must, names);
        foreach (var (name, text, size, box, weight) in walked)
        {
            float fitted = TextFit.Size(weight == FontWeight.Bold ? b : f, text, size, box.W, box.H);
            if (fitted < Layout.SmallestLabel - 0.01f) misfits.Add($"{name}: '{text}' shrinks to {fitted:F1}");
        }
        Assert.True(misfits.Count == 0, string.Join("\n", misfits));
    }

    /// <summary>The labels shown at every stop of the walk.</summary>
    private static List<(string Name, string Text, float Size, Rect Box, FontWeight Weight)> Walk(int language)
    {
        var seen = new List<(string, string, float, Rect, FontWeight)>();
        ScreenWalk.Run(language, (p, _) =>
        {
            foreach (var o in p.Game.Scene.AllObjects)
            {
                if (o.IsShown && o.Get<TextLabel>() is { Text.Length: > 0 } label) seen.Add((o.Name, label.Text, label.FontSize, o.Rect, label.Weight));
            }
        });
        return seen;
    }
}
