/*
 * Refresh drives the panel: it does nothing while the panel is hidden or the records are missing,
 * then compares a key of language, subclass, record changes and chart choice with the key last
 * written. On a difference, Fill builds one RecordSummary for the current subclass and one for the
 * roster and writes the texts from them. Fill passes one of the two to FillChart, then calls
 * FillBosses, which reads the fastest wins straight from the game manager. The two chart methods
 * only set ChartShowsRoster, so the chart changes at the next Refresh.
 */
using Whetstone.Platform;
using Whetstone.Text;
using Whetstone.Ui;

namespace Whetstone;

/// <summary>
/// The records panel: the current subclass beside the whole roster, how lucky each has been, a chart of the
/// honing attempts by level against the rate table, what was spent, and the fastest win of each boss.
/// While shown it is written again whenever the records, the subclass or the language change.
/// </summary>
public sealed class RecordsView(GameManager gm, StringManager sm) : Component
{
    public TextLabel title = null!;
    public TextLabel subClassName = null!;
    public TextLabel headerSubClass = null!;
    public TextLabel headerRoster = null!;
    /// <summary>
    /// Fill pairs entry i with entry i of its own table of ten rows, so this array may hold at most
    /// ten lines.
    /// </summary>
    public RecordsLine[] lines = null!;
    public TextLabel luckSubClass = null!;
    public TextLabel luckRoster = null!;
    public TextLabel spentTitle = null!;
    /// <summary>
    /// Indexed by the Index of each entry in Materials.All, so it needs a line for each of them.
    /// Fill writes the two amounts here but not the Caption.
    /// </summary>
    public RecordsLine[] spent = null!;
    public TextLabel chartTitle = null!;
    public TextLabel chartScale = null!;
    public TextLabel chartEmpty = null!;
    public TextLabel chartSpecial = null!;
    /// <summary>
    /// The position in the array is the level: column l shows the attempts and successes at level
    /// l.
    /// </summary>
    public RecordsColumn[] columns = null!;
    public TextLabel legendAttempts = null!;
    public TextLabel legendSuccesses = null!;
    public TextLabel legendRate = null!;
    public Button showSubClass = null!;
    public Button showRoster = null!;
    public TextLabel showSubClassCaption = null!;
    public TextLabel showRosterCaption = null!;
    public TextLabel fastestTitle = null!;
    public TextLabel fastestNone = null!;
    /// <summary>
    /// Filled from the front with the bosses that have a time, not by boss number, so it needs room
    /// for up to NUM_BOSS cells.
    /// </summary>
    public RecordsBossCell[] bosses = null!;

    /// <summary>
    /// The key of what the panel last wrote. It starts as null, which equals no key, so the first
    /// Refresh that gets this far fills the panel.
    /// </summary>
    private (int, int, int, bool)? shown;

    /// <summary>Whether the chart shows the whole roster rather than the current subclass.</summary>
    public bool ChartShowsRoster { get; private set; }

    public void ShowSubClassChart() => ChartShowsRoster = false;

    public void ShowRosterChart() => ChartShowsRoster = true;

    public override void Refresh()
    {
        // Leaving before the key is stored means that a change made while hidden is still seen as
        // new once the panel is shown.
        if (!Owner.IsShown) return;
        if (gm.recordHoningAttempts == null) return;
        // RecordChanges stands in for the contents of the records: a record altered without
        // changing it would not be redrawn.
        var key = (gm.language, gm.currentClass, gm.RecordChanges, ChartShowsRoster);
        if (shown == key) return;
        shown = key;
        Fill(gm, sm);
    }

    private void Fill(GameManager gm, StringManager sm)
    {
        int lang = gm.language;
        int c = gm.currentClass;
        var mine = RecordSummary.Of(gm, c);
        var all = RecordSummary.Roster(gm);

        title.Text = Phrases.Records.In(lang);
        subClassName.Text = sm.GetText(gm.subClassStringKeys[c]);
        headerSubClass.Text = Phrases.RecordsThisSubClass.In(lang);
        headerRoster.Text = Phrases.RecordsRoster.In(lang);

        // Each caption is paired with a getter rather than a value, so one table serves both
        // summaries. The order here is the order on screen.
        var rows = new (Phrase Caption, Func<RecordSummary, long> Value)[]
        {
            (Phrases.RecordsHoningAttempts, r => r.Attempts),
            (Phrases.RecordsSuccesses, r => r.Successes),
            (Phrases.RecordsFailures, r => r.Failures),
            (Phrases.RecordsSpecial, r => r.Special),
            (Phrases.RecordsUpgrades, r => r.Upgrades),
            (Phrases.RecordsFacets, r => r.FacetAttempts),
            (Phrases.RecordsFacetsWon, r => r.FacetSuccesses),
            (Phrases.RecordsStoneResets, r => r.StoneResets),
            (Phrases.RecordsBossWins, r => r.BossWins),
            (Phrases.RecordsBossLosses, r => r.BossLosses),
        };
        for (int i = 0; i < lines.Length; i++)
        {
            lines[i].Caption.Text = rows[i].Caption.In(lang);
            lines[i].SubClass.Text = Count(rows[i].Value(mine));
            lines[i].Roster.Text = Count(rows[i].Value(all));
        }

        luckSubClass.Text = Luck(mine, Phrases.RecordsThisSubClass.In(lang), lang);
        luckRoster.Text = Luck(all, Phrases.RecordsRoster.In(lang), lang);

        spentTitle.Text = Phrases.RecordsSpent.In(lang);
        foreach (var m in Materials.All)
        {
            spent[m.Index].SubClass.Text = Spent(mine, m.Material);
            spent[m.Index].Roster.Text = Spent(all, m.Material);
        }

        FillChart(ChartShowsRoster ? all : mine, lang);
        FillBosses(gm, sm, lang);
    }

    private static string Count(long n) => NumberText.Grouped(n);

    // A record that reached the largest number it can hold says so.
    private static string Spent(RecordSummary r, Material m) => Count(r.Spent(m)) + (r.SpentAtCeiling(m) ? "+" : "");

    /// <summary>
    /// No attempts gives a phrase without numbers, and exactly one success gets its own wording;
    /// zero successes after some attempts takes the general phrase. The expected successes keep one
    /// decimal, as they need not be whole.
    /// </summary>
    private static string Luck(RecordSummary r, string who, int lang)
    {
        if (r.Attempts == 0) return Phrases.RecordsLuckNone.In(lang, who);
        var phrase = r.Successes == 1 ? Phrases.RecordsLuckOne : Phrases.RecordsLuck;
        return phrase.In(lang, who, Count(r.Successes), NumberText.OneDecimal(r.ExpectedSuccesses));
    }

    private void FillChart(RecordSummary r, int lang)
    {
        chartTitle.Text = Phrases.RecordsChartTitle.In(lang);
        legendAttempts.Text = Phrases.RecordsChartAttempts.In(lang);
        legendSuccesses.Text = Phrases.RecordsChartSuccesses.In(lang);
        legendRate.Text = Phrases.RecordsChartRate.In(lang);
        showSubClassCaption.Text = Phrases.RecordsThisSubClass.In(lang);
        showRosterCaption.Text = Phrases.RecordsRoster.In(lang);
        // The chart shown is the filled one.
        showSubClass.Variant = ChartShowsRoster ? ButtonVariant.Secondary : ButtonVariant.Primary;
        showRoster.Variant = ChartShowsRoster ? ButtonVariant.Primary : ButtonVariant.Secondary;

        // The busiest level sets the scale for both kinds of bar. With a top of 40, a level with
        // 20 attempts and 5 successes fills 0.5 and 0.125. A top of 0 swaps the scale for the
        // empty notice.
        long top = 0;
        for (int l = 0; l < columns.Length; l++) top = Math.Max(top, r.AttemptsAt(l));
        chartEmpty.Owner.SetActive(top == 0);
        chartEmpty.Text = Phrases.RecordsChartEmpty.In(lang);
        chartScale.Owner.SetActive(top > 0);
        chartScale.Text = Phrases.RecordsChartScale.In(lang, Count(top));
        // Certain attempts have no level's rate to stand against, so the chart leaves them out and says so.
        chartSpecial.Owner.SetActive(r.Special > 0);
        chartSpecial.Text = Phrases.RecordsChartSpecialLeftOut.In(lang, Count(r.Special));

        for (int l = 0; l < columns.Length; l++)
        {
            var col = columns[l];
            long attempts = r.AttemptsAt(l);
            // The cast to float comes before the division; in whole numbers any level below the
            // top would come out as 0.
            col.Attempts.FillAmount = top == 0 ? 0f : (float)attempts / top;
            col.Successes.FillAmount = top == 0 ? 0f : (float)r.SuccessesAt(l) / top;
            // The mark sits where the successes would stand if every attempt had won at the table's rate.
            col.RateMark.SetActive(attempts > 0);
            // Past this point attempts is above 0, so top is too and the division below cannot be
            // by zero.
            if (attempts == 0) continue;
            var bar = col.Attempts.Owner.Rect;
            // The rate is in percent. With 40 attempts at a rate of 25, a top of 80 and a bar 200
            // tall, the height is 200 * 0.125 = 25.
            float height = bar.H * (float)(attempts * GameManager.RateAtLevel(l) / 100.0 / top);
            var mark = col.RateMark.Rect;
            // Y grows downwards, so the height is taken off the bar's bottom edge, and half the
            // mark's own height centres it on that point. For a bar at Y 100, 200 tall, a height
            // of 25 and a mark 4 tall give 273.
            col.RateMark.Rect = mark with { Y = bar.Y + bar.H - height - mark.H / 2 };
        }
    }

    private void FillBosses(GameManager gm, StringManager sm, int lang)
    {
        fastestTitle.Text = Phrases.RecordsFastest.In(lang);
        int shownCells = 0;
        for (int b = 0; b < GameManager.NUM_BOSS; b++)
        {
            float seconds = gm.recordBossFastestWin[b];
            // A time of zero or less counts as no win, and the boss takes up no cell.
            if (seconds <= 0f) continue;
            // If only bosses 0 and 2 have times, they take cells 0 and 1, which leaves no gap in
            // the list.
            var cell = bosses[shownCells++];
            // An earlier fill may have hidden this cell, so it is shown again before it is
            // written.
            cell.Name.Owner.Show();
            cell.Time.Owner.Show();
            cell.Name.Text = sm.GetText(gm.bossNameStringKeys[b]);
            cell.Time.Text = Phrases.RecordsSeconds.In(lang, NumberText.TwoDecimals(seconds));
        }
        // Cells beyond the last boss listed are hidden, or they would keep the text of an earlier
        // fill.
        for (int i = shownCells; i < bosses.Length; i++)
        {
            bosses[i].Name.Owner.Hide();
            bosses[i].Time.Owner.Hide();
        }
        fastestNone.Owner.SetActive(shownCells == 0);
        fastestNone.Text = Phrases.RecordsFastestNone.In(lang);
    }
}
