/*
 * Checks that resting the pointer on a marked label, or tabbing to it, brings up the right
 * explanation in the tooltip. The Marked table pairs each label with the steps that reach it and
 * the phrase expected, and the theories take a row index into it. A case opens the screen on a
 * fresh PlayerHarness, rests or presses Tab, then compares the tooltip's joined lines with the
 * phrase. The remaining tests cover how the help goes away, language switches, covered labels and
 * whether the texts fit.
 */
using Whetstone.Platform;
using Whetstone.Text;

namespace Whetstone.Tests.Player;

/// <summary>The labels a new player misreads explain themselves when the pointer rests on them.</summary>
public class ExplanationTests
{
    /// <summary>
    /// Turns a wait into frames at 60 a second, rounded up, plus one so the wait has surely run
    /// out: 0.5 seconds gives 31.
    /// </summary>
    private static int Frames(float seconds) => (int)MathF.Ceiling(seconds * 60f) + 1;

    private static void Honing(PlayerHarness p) => p.Go("SubClsssToHoning");

    /// <summary>
    /// The assertion makes a click that hits nothing fail here, rather than later as a missing
    /// tooltip.
    /// </summary>
    private static void StonePanel(PlayerHarness p)
    {
        Honing(p);
        Assert.NotNull(p.Click("abilityStoneObjects/3"));
    }

    /// <summary>
    /// A gear piece has to be selected before the upgrade button is clicked, so the order of the
    /// two clicks matters.
    /// </summary>
    private static void UpgradePanel(PlayerHarness p)
    {
        Honing(p);
        Assert.NotNull(p.Click("gearObjects/0"));
        Assert.NotNull(p.Click("OnClickGearUpgradeButton"));
    }

    private static void Fight(PlayerHarness p)
    {
        Honing(p);
        p.Go("HoningToBoss");
    }

    /// <summary>
    /// Reads the name off the label as it stands, so it must run after the panel is open. The
    /// single element fills the phrase's {0}.
    /// </summary>
    private static object[] NameOn(PlayerHarness p, string label) => [p.Game.Label(label).Text];

    /// <summary>Each marked object: how a player reaches it, what it must say, and what fills the saying's holes.</summary>
    private static readonly (string Name, Action<PlayerHarness> Open, Phrase Says, Func<PlayerHarness, object[]>? Args)[] Marked =
    [
        ("subClassUI/itemLevelCard", _ => { }, Phrases.ExplainEquippedItemLevel, null),
        ("honingUI/raidItemLevelCard", Honing, Phrases.ExplainRaidItemLevel, null),
        ("abilityStonePanelObject/raidCaption", StonePanel, Phrases.ExplainRaidItemLevel, null),
        ("abilityStonePanelRaidItemLevelText", StonePanel, Phrases.ExplainRaidItemLevel, null),
        ("abilityStonePanelObject/successRate", StonePanel, Phrases.ExplainStoneChance, null),
        ("abilityStonePanelObject/chanceOfCracking", StonePanel, Phrases.ExplainStoneChance, null),
        ("gearUpgradePanelObject/xpCaption", UpgradePanel, Phrases.ExplainGearXp, null),
        ("gearUpgradeShardCostBarImage", UpgradePanel, Phrases.ExplainGearXp, null),
        ("bossHpMultiplierText", Fight, Phrases.ExplainHpStack, null),
        ("abilityStonePanelObject/ability1Name", StonePanel, Phrases.ExplainImprovementAbility, p => NameOn(p, "abilityStonePanelObject/ability1Name")),
        ("abilityStonePanelObject/ability2Name", StonePanel, Phrases.ExplainImprovementAbility, p => NameOn(p, "abilityStonePanelObject/ability2Name")),
        ("abilityStonePanelObject/ability3Name", StonePanel, Phrases.ExplainReductionAbility, p => NameOn(p, "abilityStonePanelObject/ability3Name")),
        ("abilityStonePanelObject/reductionMarks", StonePanel, Phrases.ExplainReductionResults, null),
        ("abilityStonePanelResultText", StonePanel, Phrases.ExplainStoneResult, null),
    ];

    /// <summary>
    /// Two cases per row of Marked, 28 for its 14 rows, so a new row is tested in both languages
    /// without further changes.
    /// </summary>
    public static TheoryData<int, int> MarkedInBothLanguages()
    {
        var data = new TheoryData<int, int>();
        for (int i = 0; i < Marked.Length; i++)
        {
            data.Add(i, LanguageCodes.English);
            data.Add(i, LanguageCodes.Korean);
        }
        return data;
    }

    /// <summary>The tooltip's words as shown, its lines joined again.</summary>
    private static string Shown(PlayerHarness p) => string.Join(" ", p.Game.Scene.AllObjects
        .Where(o => o.Name.StartsWith("tooltip/text", StringComparison.Ordinal) && o.IsShown)
        .Select(o => o.Require<TextLabel>().Text));

    [Theory]
    [MemberData(nameof(MarkedInBothLanguages))]
    public void RestingOnAMarkedLabelExplainsItBesideItInsideTheCanvas(int row, int language)
    {
        var (name, open, says, args) = Marked[row];
        var p = new PlayerHarness(language: language);
        open(p);
        var tip = Tooltip.Of(p.Game.Scene)!;
        var owner = p.Game.Object(name);

        // The two rests bracket the delay: the first stops three frames short of the rounded-up
        // wait, the second carries on to three frames past it. The second continues the same
        // hover, so the count does not restart.
        p.Rest(name, Frames(Tooltip.DelaySeconds) - 4);
        Assert.Null(tip.Shown);
        p.Rest(name, 6);
        Assert.Same(owner, tip.Shown);
        // While an explanation is up, Explaining holds the label's own component and Showing stays
        // at -1.
        Assert.Same(owner.Get<Explanation>(), tip.Explaining);
        Assert.Equal(-1, tip.Showing);
        // Args are read only now, with the panel open and its ability names filled in. The {0}
        // check below catches a phrase whose hole was left unfilled.
        string expected = args == null ? says.In(language) : says.In(language, args(p));
        Assert.Equal(expected, Shown(p));
        Assert.DoesNotContain("{0}", Shown(p));

        var box = p.Game.Object("tooltip").VisibleRect;
        Assert.True(box.X >= 0 && box.Y >= 0 && box.X + box.W <= Scene.CanvasWidth && box.Y + box.H <= Scene.CanvasHeight, $"{box} leaves the canvas");
        // The overlap must have both width and height to count, so a box that merely touches the
        // label's edge passes.
        Assert.False(box.Intersect(owner.VisibleRect) is { W: > 0f, H: > 0f }, $"{box} covers {name} at {owner.VisibleRect}");
        // Every line stands inside the box.
        foreach (var line in p.Game.Scene.AllObjects.Where(o => o.Name.StartsWith("tooltip/text", StringComparison.Ordinal) && o.IsShown))
        {
            var r = line.VisibleRect;
            // The 0.01 slack on the right and bottom edges absorbs float rounding in the summed
            // positions.
            Assert.True(r.X >= box.X && r.Y >= box.Y && r.X + r.W <= box.X + box.W + 0.01f && r.Y + r.H <= box.Y + box.H + 0.01f, $"{line.Name} at {r} sticks out of {box}");
        }
    }

    /// <summary>
    /// One case per row, in English only; the focus test below does not repeat the languages.
    /// </summary>
    public static TheoryData<int> MarkedRows()
    {
        var data = new TheoryData<int>();
        for (int i = 0; i < Marked.Length; i++) data.Add(i);
        return data;
    }

    [Theory]
    [MemberData(nameof(MarkedRows))]
    public void TheFocusReachingAMarkedLabelExplainsItAtOnce(int row)
    {
        var (name, open, says, args) = Marked[row];
        var p = new PlayerHarness();
        open(p);
        var ring = FocusRing.Of(p.Game.Scene)!;
        var tip = Tooltip.Of(p.Game.Scene)!;
        // Tabs until the ring is visible and on the label. The cap of 200 keeps an unreachable
        // label from looping forever; the next assertion then fails on the name.
        for (int i = 0; i < 200 && !(ring.Shown && ring.Focused?.Name == name); i++) p.Key(GameKey.Tab);
        Assert.Equal(name, ring.Ringed?.Name);
        // The key asked already: no rest.
        Assert.Same(p.Game.Object(name), tip.Shown);
        Assert.Equal(args == null ? says.In(LanguageCodes.English) : says.In(LanguageCodes.English, args(p)), Shown(p));
        // On to a stop with nothing to explain, the help goes.
        p.Key(GameKey.Tab);
        // The next stop may be a marked label too, in which case a tooltip is rightly up, so the
        // check applies only when that stop has no explanation.
        if (ring.Focused?.Get<Explanation>() == null) Assert.Null(tip.Shown);
    }

    [Fact]
    public void MovingOffOrAPressTakesTheExplanationAway()
    {
        var p = new PlayerHarness();
        StonePanel(p);
        var tip = Tooltip.Of(p.Game.Scene)!;
        // Resting for the full wait puts the help up first; without that, the later null checks
        // would pass even if moving off did nothing.
        p.Rest("abilityStonePanelObject/successRate", Frames(Tooltip.DelaySeconds));
        Assert.NotNull(tip.Explaining);

        // Onto the panel's title, which explains nothing.
        p.Rest("abilityStonePanelObject/title", 1);
        Assert.Null(tip.Shown);
        Assert.False(p.Game.Object("tooltip").IsShown);

        // A press on the label itself ends the hover; resting on after it brings the help back.
        p.Rest("abilityStonePanelObject/successRate", Frames(Tooltip.DelaySeconds));
        Assert.NotNull(tip.Explaining);
        p.Click("abilityStonePanelObject/successRate");
        Assert.Null(tip.Shown);
        p.Rest("abilityStonePanelObject/successRate", Frames(Tooltip.DelaySeconds));
        Assert.NotNull(tip.Explaining);

        // From one marked label straight onto the next: the wait starts again.
        p.Rest("abilityStonePanelObject/chanceOfCracking", 2);
        Assert.Null(tip.Shown);
    }

    [Fact]
    public void AnExplanationShownFollowsASwitchOfLanguage()
    {
        var p = new PlayerHarness(language: LanguageCodes.Korean);
        Honing(p);
        p.Rest("honingUI/raidItemLevelCard", Frames(Tooltip.DelaySeconds));
        Assert.Equal(Phrases.ExplainRaidItemLevel.Korean, Shown(p));
        var korean = p.Game.Object("tooltip").VisibleRect;

        // The pointer stays on the card through the switch, so one more frame is enough to show
        // the new words, with no second wait.
        p.Gm.ChangeLanguage();
        p.Rest("honingUI/raidItemLevelCard", 1);
        Assert.Equal(Phrases.ExplainRaidItemLevel.English, Shown(p));
        // Laid out anew for its own words: the English takes another number of lines.
        Assert.NotEqual(korean.H, p.Game.Object("tooltip").VisibleRect.H);
    }

    [Fact]
    public void APanelInFrontHidesTheLabelsBehindItFromThePointer()
    {
        var p = new PlayerHarness();
        UpgradePanel(p);
        // The raid item level card lies under the upgrade panel's dimmer.
        p.Rest("honingUI/raidItemLevelCard", Frames(Tooltip.DelaySeconds) + 5);
        // The rest lasts five frames beyond the full wait, so an empty tooltip comes from the
        // panel in front and not from too short a hover.
        Assert.Null(Tooltip.Of(p.Game.Scene)!.Shown);
    }

    /// <summary>
    /// Gathers the possible texts in both languages and wraps them at the tooltip's own width and
    /// text size, so a longer translation or ability name that needs too many lines fails here.
    /// </summary>
    [Fact]
    public void EveryExplanationFitsTheTooltipsLinesWhateverTheAbility()
    {
        var game = TestGame.Save().Started();
        var sm = StringManager.Instance!;
        var texts = new List<string>();
        foreach (int language in new[] { LanguageCodes.English, LanguageCodes.Korean })
        {
            // There is no IsShown filter, so explanations on screens not yet opened are gathered
            // as well.
            foreach (var e in game.Scene.AllObjects.Select(o => o.Get<Explanation>()).OfType<Explanation>())
            {
                // Explanations with Args depend on the current ability, so they are skipped here
                // and built below for each possible name instead.
                if (e.Args == null) texts.Add(e.In(language));
            }
            // Each ability name is looked up in the string table, where column 1 is English and
            // column 0 Korean. Improvement and reduction abilities have separate key lists and
            // phrases, hence two loops.
            for (int a = 0; a < game.Game.abilityImprovementNameStringKeys.Length; a++)
                texts.Add(Phrases.ExplainImprovementAbility.In(language, sm.text[(int)game.Game.abilityImprovementNameStringKeys[a]][language == LanguageCodes.English ? 1 : 0]));
            for (int a = 0; a < game.Game.reducedAbilityNameStringKeys.Length; a++)
                texts.Add(Phrases.ExplainReductionAbility.In(language, sm.text[(int)game.Game.reducedAbilityNameStringKeys[a]][language == LanguageCodes.English ? 1 : 0]));
        }
        foreach (var text in texts)
        {
            // Besides the line limit, joining the lines with single spaces must give the text
            // back, so wrapping may neither drop nor split a word. Shown relies on the same rule
            // when it rebuilds a phrase from the tooltip's lines.
            var lines = TextWrap.Lines(text, Tooltip.ExplanationTextWidth, Tooltip.TextSize);
            Assert.True(lines.Count <= Tooltip.MaxLines, $"{lines.Count} lines: {text}");
            Assert.Equal(text, string.Join(" ", lines));
        }
    }
}
