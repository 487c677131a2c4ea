/*
 * Builds the records button and the window it opens: a table on the left, a chart by honing level
 * and the fastest boss wins on the right. BuildRecordsPanel creates one RecordsView and passes it
 * to three builders, each of which creates labels and images and stores them in the view's fields
 * and arrays. Nearly all texts are left empty here, since this code only lays out the parts and
 * computes no record. The view's arrays are indexed by line, material, level or boss, so their
 * order is part of what the view relies on. The window is hidden once it is complete.
 */
using Whetstone.Platform;
using Whetstone.Ui;
using Whetstone.Text;
using Key = Whetstone.Text.StringManager.Key;

namespace Whetstone;

public sealed partial class SceneBuilder
{
    /// <summary>
    /// Leaves margins of 60 and 40 on a 1920 by 1080 screen. The contents are placed from the
    /// window's corner.
    /// </summary>
    private static readonly Rect RecordsWindow = new(60, 40, 1800, 1000);
    /// <summary>
    /// Left edges of the two halves. The right half is 840 wide and ends at 1760, which leaves the
    /// same margin of 40 as on the left.
    /// </summary>
    private const float RecordsLeft = 40f, RecordsRight = 920f;
    /// <summary>
    /// The two value columns span 380 to 610 and 620 to 850, clear of the right half at 920.
    /// Widening RecordsValueWidth by more than 10 makes them overlap.
    /// </summary>
    private const float RecordsMine = 380f, RecordsAll = 620f, RecordsValueWidth = 230f;
    /// <summary>
    /// The level numbers and the legend take their height from this rectangle, but the fastest wins
    /// have a fixed top, so a taller chart would run into them.
    /// </summary>
    private static readonly Rect RecordsChart = new(RecordsRight, 170, 840, 290);

    /// <summary>The records button of the subclass screen and the panel it opens over the screen.</summary>
    private void BuildRecordsPanel(SceneObject ui)
    {
        // The button calls gm, not the panel, so it can be built before the window exists.
        var open = Btn(ui, "OpenRecords", new Rect(1460, 350, 420, 100), gm.OpenRecords, null, TypeSize.Emphasis, ButtonVariant.Secondary);
        var openCaption = Bold(Label(open.Owner, "OpenRecords/caption", new Rect(0, 0, 420, 100), "", TypeSize.Emphasis));
        openCaption.Owner.Add(new PhraseText { phrase = Phrases.Records });

        var (modal, w) = ModalWindow(ui, "recordsPanelObject", RecordsWindow);
        // Gives gm the window that its open and close handlers, bound to the buttons here, are
        // about.
        gm.recordsPanelObject = modal;
        // Created before the builders below, because they fill its fields.
        var view = modal.Add(new RecordsView(gm, strings));

        view.title = TitleRow(w, "recordsPanelObject/title", RecordsLeft, 300);
        view.subClassName = Label(w, "recordsPanelObject/subClassName", new Rect(RecordsLeft + 300, TitleRowTop, 800, TitleRowHeight), "", TypeSize.Emphasis, TextAlign.Left);
        var close = CloseSlot(w, "CloseRecords", gm.CloseRecords);
        // Escape closes it, as it closes every panel.
        modal.Add(new KeyTargets { Close = close, Primary = close });
        // The keys hint again, inside the window's frame: the screen's own lies under the dimmer.
        Label(w, "recordsPanelObject/keysHint", new Rect(RecordsLeft, RecordsWindow.H - 44, 410, 36), "", TypeSize.Note, TextAlign.Left, Palette.Muted)
            .Owner.Add(new PhraseText(Phrases.KeysHint));

        // Each call fills different fields of the view, so their order among themselves sets only
        // the order of the scene objects.
        BuildRecordsTable(w, view);
        BuildRecordsChart(w, view);
        BuildFastestWins(w, view);
        modal.Hide();
    }

    /// <summary>
    /// Makes one table line with its caption and two right-aligned values. The caption gets 380 -
    /// 40 - 10 = 330, which keeps a gap of 10 before the first value.
    /// </summary>
    private static RecordsLine RecordsRow(SceneObject w, string name, float y, float height, float size)
    {
        return new RecordsLine
        {
            Caption = Label(w, name + "/caption", new Rect(RecordsLeft, y, RecordsMine - RecordsLeft - 10, height), "", size, TextAlign.Left, Palette.Muted),
            SubClass = Label(w, name + "/subClass", new Rect(RecordsMine, y, RecordsValueWidth, height), "", size, TextAlign.Right),
            Roster = Label(w, name + "/roster", new Rect(RecordsAll, y, RecordsValueWidth, height), "", size, TextAlign.Right),
        };
    }

    private static void BuildRecordsTable(SceneObject w, RecordsView view)
    {
        view.headerSubClass = Label(w, "recordsPanelObject/headerSubClass", new Rect(RecordsMine, 110, RecordsValueWidth, 40), "", TypeSize.Body, TextAlign.Right, Palette.Accent);
        view.headerRoster = Label(w, "recordsPanelObject/headerRoster", new Rect(RecordsAll, 110, RecordsValueWidth, 40), "", TypeSize.Body, TextAlign.Right, Palette.Accent);
        // Ten lines of 38 starting at 152 end at 532, just above the luck line at 544. An eleventh
        // would overlap it.
        view.lines = new RecordsLine[10];
        for (int i = 0; i < view.lines.Length; i++)
            view.lines[i] = RecordsRow(w, $"recordsPanelObject/line{i}", 152 + i * 38, 38, TypeSize.Body);

        view.luckSubClass = Label(w, "recordsPanelObject/luckSubClass", new Rect(RecordsLeft, 544, 820, 40), "", TypeSize.Body, TextAlign.Left);
        view.luckRoster = Label(w, "recordsPanelObject/luckRoster", new Rect(RecordsLeft, 584, 820, 40), "", TypeSize.Body, TextAlign.Left);

        view.spentTitle = Bold(Label(w, "recordsPanelObject/spentTitle", new Rect(RecordsLeft, 636, 600, 44), "", TypeSize.Body, TextAlign.Left, Palette.Accent));
        // Slots are chosen by m.Index, not by loop order, so the indexes must be unique and run
        // from 0 to Count - 1; a larger one would throw.
        view.spent = new RecordsLine[Materials.Count];
        foreach (var m in Materials.All)
        {
            // Seven rows end at 948, above the keys hint at 956; an eighth would cover it.
            float y = 682 + m.Index * 38;
            MaterialPicture(w, $"recordsPanelObject/spent{m.Index}/icon", new Rect(RecordsLeft, y + 2, 34, 34), m.Icon);
            // Caption stays unset here, because the icon names the row; code that walks these
            // lines must allow for that.
            view.spent[m.Index] = new RecordsLine
            {
                SubClass = Label(w, $"recordsPanelObject/spent{m.Index}/subClass", new Rect(RecordsMine, y, RecordsValueWidth, 38), "", TypeSize.Body, TextAlign.Right),
                Roster = Label(w, $"recordsPanelObject/spent{m.Index}/roster", new Rect(RecordsAll, y, RecordsValueWidth, 38), "", TypeSize.Body, TextAlign.Right),
            };
        }
    }

    private void BuildRecordsChart(SceneObject w, RecordsView view)
    {
        view.chartTitle = Bold(Label(w, "recordsPanelObject/chartTitle", new Rect(RecordsRight, 106, 480, 50), "", TypeSize.Body, TextAlign.Left, Palette.Accent));
        // Starts in the primary style and the roster button in the secondary, so the subclass
        // chart is the one marked at first.
        var bySubClass = Btn(w, "RecordsChartSubClass", new Rect(RecordsRight + 490, 108, 170, 50), () => view.ShowSubClassChart(), null, TypeSize.Note, ButtonVariant.Primary);
        view.showSubClass = bySubClass;
        view.showSubClassCaption = Bold(Label(bySubClass.Owner, "RecordsChartSubClass/caption", new Rect(0, 0, 170, 50), "", TypeSize.Note));
        var byRoster = Btn(w, "RecordsChartRoster", new Rect(RecordsRight + 670, 108, 170, 50), () => view.ShowRosterChart(), null, TypeSize.Note, ButtonVariant.Secondary);
        view.showRoster = byRoster;
        view.showRosterCaption = Bold(Label(byRoster.Owner, "RecordsChartRoster/caption", new Rect(0, 0, 170, 50), "", TypeSize.Note));

        var chart = Panel(w, "recordsPanelObject/chart", RecordsChart, Palette.Card);
        // Inset by 14 at the sides and the bottom and by 40 at the top, where the scale and
        // special texts sit. This gives 812 by 236.
        var area = Obj(chart, "recordsPanelObject/chartArea", new Rect(14, 40, RecordsChart.W - 28, RecordsChart.H - 54));
        view.chartScale = Label(chart, "recordsPanelObject/chartScale", new Rect(14, 4, 400, 34), "", TypeSize.Note, TextAlign.Left, Palette.Muted);
        view.chartSpecial = Label(chart, "recordsPanelObject/chartSpecial", new Rect(420, 4, RecordsChart.W - 434, 34), "", TypeSize.Note, TextAlign.Right, Palette.Muted);
        // Covers the whole card, so it would lie across the bars if both were shown.
        view.chartEmpty = Label(chart, "recordsPanelObject/chartEmpty", new Rect(0, 0, RecordsChart.W, RecordsChart.H), "", TypeSize.Body, color: Palette.Muted);

        // The area's width is shared equally among the levels, so adding levels narrows the
        // columns instead of overflowing the card.
        float columnWidth = area.Rect.W / GameManager.HONING_LEVELS;
        float height = area.Rect.H;
        view.columns = new RecordsColumn[GameManager.HONING_LEVELS];
        for (int l = 0; l < view.columns.Length; l++)
        {
            float x = l * columnWidth;
            Img(area, $"recordsPanelObject/chart{l}/track", new Rect(x + 4, 0, columnWidth - 8, height), new Sprite(Pictures.Dim, 0), Palette.Text.WithAlpha(0.04f));
            // Both bars are built at full height with a vertical fill, so a value is shown by the
            // fill and not by resizing. The successes bar is 12 wide and centred over the wider
            // attempts bar. RateMark keeps the scene object instead of the image.
            view.columns[l] = new RecordsColumn
            {
                Attempts = Img(area, $"recordsPanelObject/chart{l}/attempts", new Rect(x + 4, 0, columnWidth - 8, height), new Sprite(Pictures.Dim, 0),
                    ChartAttemptsColor, FillMethod.Vertical),
                Successes = Img(area, $"recordsPanelObject/chart{l}/successes", new Rect(x + columnWidth / 2 - 6, 0, 12, height), new Sprite(Pictures.Dim, 0),
                    Palette.Success, FillMethod.Vertical),
                RateMark = Img(area, $"recordsPanelObject/chart{l}/rateMark", new Rect(x + 2, height, columnWidth - 4, 4), new Sprite(Pictures.Dim, 0), Palette.Text).Owner,
            };
            // The number belongs to the window and not to the chart, so the chart's corner and the
            // inset of 14 are added to x to line it up with its column. Levels count from 0.
            Label(w, $"recordsPanelObject/chart{l}/level", new Rect(RecordsChart.X + 14 + x, RecordsChart.Y + RecordsChart.H + 2, columnWidth, 28), l.ToString(), TypeSize.Note, color: Palette.Muted);
        }

        // The legend: a swatch before each word.
        float legendY = RecordsChart.Y + RecordsChart.H + 40;
        // The legend row is 40 high, so an offset of 8 centres this swatch of 24.
        Img(w, "recordsPanelObject/legendAttemptsSwatch", new Rect(RecordsRight, legendY + 8, 24, 24), new Sprite(Pictures.Dim, 0), ChartAttemptsColor);
        view.legendAttempts = Label(w, "recordsPanelObject/legendAttempts", new Rect(RecordsRight + 32, legendY, 220, 40), "", TypeSize.Note, TextAlign.Left);
        Img(w, "recordsPanelObject/legendSuccessesSwatch", new Rect(RecordsRight + 260, legendY + 8, 24, 24), new Sprite(Pictures.Dim, 0), Palette.Success);
        view.legendSuccesses = Label(w, "recordsPanelObject/legendSuccesses", new Rect(RecordsRight + 292, legendY, 220, 40), "", TypeSize.Note, TextAlign.Left);
        // Only 4 high, like the rate mark in the chart, and centred by the offset of 18.
        Img(w, "recordsPanelObject/legendRateSwatch", new Rect(RecordsRight + 520, legendY + 18, 24, 4), new Sprite(Pictures.Dim, 0), Palette.Text);
        view.legendRate = Label(w, "recordsPanelObject/legendRate", new Rect(RecordsRight + 552, legendY, 288, 40), "", TypeSize.Note, TextAlign.Left);
    }

    /// <summary>
    /// Shared by the attempts bars and their legend swatch, so that the two cannot differ.
    /// </summary>
    private static readonly Color ChartAttemptsColor = Palette.Muted;

    private static void BuildFastestWins(SceneObject w, RecordsView view)
    {
        const float top = 606, rowHeight = 33, cellWidth = 280;
        view.fastestTitle = Bold(Label(w, "recordsPanelObject/fastestTitle", new Rect(RecordsRight, top - 48, 840, 44), "", TypeSize.Body, TextAlign.Left, Palette.Accent));
        // Takes the same place as the first cells, so the two are not readable together.
        view.fastestNone = Label(w, "recordsPanelObject/fastestNone", new Rect(RecordsRight, top, 840, 40), "", TypeSize.Body, TextAlign.Left, Palette.Muted);
        view.bosses = new RecordsBossCell[GameManager.NUM_BOSS];
        for (int i = 0; i < view.bosses.Length; i++)
        {
            // Fills columns of eleven from top to bottom by integer division: boss 12 gets column
            // 1 and row 1, so x = 1200 and y = 639. Three columns use the full 840, which leaves
            // room for 33 bosses.
            float x = RecordsRight + i / 11 * cellWidth, y = top + i % 11 * rowHeight;
            // The name gets 184 and the time 80, which leaves 16 free before the next column.
            view.bosses[i] = new RecordsBossCell
            {
                Name = Label(w, $"recordsPanelObject/boss{i}/name", new Rect(x, y, cellWidth - 96, rowHeight), "", TypeSize.Note, TextAlign.Left),
                Time = Label(w, $"recordsPanelObject/boss{i}/time", new Rect(x + cellWidth - 96, y, 80, rowHeight), "", TypeSize.Note, TextAlign.Right, Palette.Accent),
            };
        }
    }
}
