using Whetstone.Platform;
using Whetstone.Text;
using Key = Whetstone.Text.StringManager.Key;

namespace Whetstone;

public sealed partial class SceneBuilder
{
    private static readonly Rect RecordsWindow = new(60, 40, 1800, 1000);
    private const float RecordsLeft = 40f, RecordsRight = 920f;
    private const float RecordsMine = 380f, RecordsAll = 620f, RecordsValueWidth = 230f;
    private static readonly Rect RecordsChart = new(RecordsRight, 170, 840, 290);

    /// <summary>The records button of the subclass screen and the panel it opens over the screen.</summary>
    private void BuildRecordsPanel(SceneObject ui)
    {
        var open = Btn(ui, "OpenRecords", new Rect(1460, 350, 420, 100), gm.OpenRecords, null, 32f, CardColor);
        var openCaption = Label(open.Owner, "OpenRecords/caption", new Rect(0, 0, 420, 100), "", 34f);
        openCaption.Owner.Add(new PhraseText { phrase = Phrases.Records });

        var modal = Modal(ui, "recordsPanelObject");
        gm.recordsPanelObject = modal;
        var view = modal.Add<RecordsView>();
        view.selectedColor = ButtonColor;
        view.unselectedColor = CardColor;
        var w = Panel(modal, "recordsPanelObject/window", RecordsWindow);

        view.title = Label(w, "recordsPanelObject/title", new Rect(RecordsLeft, 20, 300, 70), "", 44f, TextAlign.Left, AccentColor);
        view.subClassName = Label(w, "recordsPanelObject/subClassName", new Rect(RecordsLeft + 300, 20, 800, 70), "", 36f, TextAlign.Left);
        var close = Btn(w, "CloseRecords", new Rect(RecordsWindow.W - 170, 20, 150, 70), gm.CloseRecords, Key.Close, 28f, CardColor);
        // Escape closes it, as it closes every panel.
        modal.Add(new KeyTargets { Close = close });

        BuildRecordsTable(w, view);
        BuildRecordsChart(w, view);
        BuildFastestWins(w, view);
        modal.Hide();
    }

    private static RecordsLine RecordsRow(SceneObject w, string name, float y, float height, float size)
    {
        return new RecordsLine
        {
            Caption = Label(w, name + "/caption", new Rect(RecordsLeft, y, RecordsMine - RecordsLeft - 10, height), "", size - 2, TextAlign.Left, MutedText),
            SubClass = Label(w, name + "/subClass", new Rect(RecordsMine, y, RecordsValueWidth, height), "", size, TextAlign.Right),
            Roster = Label(w, name + "/roster", new Rect(RecordsAll, y, RecordsValueWidth, height), "", size, TextAlign.Right),
        };
    }

    private static void BuildRecordsTable(SceneObject w, RecordsView view)
    {
        view.headerSubClass = Label(w, "recordsPanelObject/headerSubClass", new Rect(RecordsMine, 110, RecordsValueWidth, 40), "", 26f, TextAlign.Right, AccentColor);
        view.headerRoster = Label(w, "recordsPanelObject/headerRoster", new Rect(RecordsAll, 110, RecordsValueWidth, 40), "", 26f, TextAlign.Right, AccentColor);
        view.lines = new RecordsLine[10];
        for (int i = 0; i < view.lines.Length; i++)
            view.lines[i] = RecordsRow(w, $"recordsPanelObject/line{i}", 152 + i * 38, 38, 28f);

        view.luckSubClass = Label(w, "recordsPanelObject/luckSubClass", new Rect(RecordsLeft, 544, 820, 40), "", 26f, TextAlign.Left);
        view.luckRoster = Label(w, "recordsPanelObject/luckRoster", new Rect(RecordsLeft, 584, 820, 40), "", 26f, TextAlign.Left);

        view.spentTitle = Label(w, "recordsPanelObject/spentTitle", new Rect(RecordsLeft, 636, 600, 44), "", 30f, TextAlign.Left, AccentColor);
        view.spent = new RecordsLine[Materials.Count];
        foreach (var m in Materials.All)
        {
            float y = 682 + m.Index * 38;
            MaterialPicture(w, $"recordsPanelObject/spent{m.Index}/icon", new Rect(RecordsLeft, y + 2, 34, 34), m.Icon);
            view.spent[m.Index] = new RecordsLine
            {
                SubClass = Label(w, $"recordsPanelObject/spent{m.Index}/subClass", new Rect(RecordsMine, y, RecordsValueWidth, 38), "", 28f, TextAlign.Right),
                Roster = Label(w, $"recordsPanelObject/spent{m.Index}/roster", new Rect(RecordsAll, y, RecordsValueWidth, 38), "", 28f, TextAlign.Right),
            };
        }
    }

    private void BuildRecordsChart(SceneObject w, RecordsView view)
    {
        view.chartTitle = Label(w, "recordsPanelObject/chartTitle", new Rect(RecordsRight, 106, 480, 50), "", 30f, TextAlign.Left, AccentColor);
        var bySubClass = Btn(w, "RecordsChartSubClass", new Rect(RecordsRight + 490, 108, 170, 50), () => view.ShowSubClassChart(), null, 22f, ButtonColor);
        view.showSubClass = bySubClass.Owner.Require<Image>();
        view.showSubClassCaption = Label(bySubClass.Owner, "RecordsChartSubClass/caption", new Rect(0, 0, 170, 50), "", 24f);
        var byRoster = Btn(w, "RecordsChartRoster", new Rect(RecordsRight + 670, 108, 170, 50), () => view.ShowRosterChart(), null, 22f, CardColor);
        view.showRoster = byRoster.Owner.Require<Image>();
        view.showRosterCaption = Label(byRoster.Owner, "RecordsChartRoster/caption", new Rect(0, 0, 170, 50), "", 24f);

        var chart = Panel(w, "recordsPanelObject/chart", RecordsChart, CardColor);
        var area = Obj(chart, "recordsPanelObject/chartArea", new Rect(14, 40, RecordsChart.W - 28, RecordsChart.H - 54));
        view.chartScale = Label(chart, "recordsPanelObject/chartScale", new Rect(14, 4, 400, 34), "", 24f, TextAlign.Left, MutedText);
        view.chartSpecial = Label(chart, "recordsPanelObject/chartSpecial", new Rect(420, 4, RecordsChart.W - 434, 34), "", 24f, TextAlign.Right, MutedText);
        view.chartEmpty = Label(chart, "recordsPanelObject/chartEmpty", new Rect(0, 0, RecordsChart.W, RecordsChart.H), "", 26f, color: MutedText);

        float columnWidth = area.Rect.W / GameManager.HONING_LEVELS;
        float height = area.Rect.H;
        view.columns = new RecordsColumn[GameManager.HONING_LEVELS];
        for (int l = 0; l < view.columns.Length; l++)
        {
            float x = l * columnWidth;
            Img(area, $"recordsPanelObject/chart{l}/track", new Rect(x + 4, 0, columnWidth - 8, height), new Sprite(Pictures.Dim, 0), new Color(1f, 1f, 1f, 0.04f));
            view.columns[l] = new RecordsColumn
            {
                Attempts = Img(area, $"recordsPanelObject/chart{l}/attempts", new Rect(x + 4, 0, columnWidth - 8, height), new Sprite(Pictures.Dim, 0),
                    ChartAttemptsColor, FillMethod.Vertical),
                Successes = Img(area, $"recordsPanelObject/chart{l}/successes", new Rect(x + columnWidth / 2 - 6, 0, 12, height), new Sprite(Pictures.Dim, 0),
                    AccentColor, FillMethod.Vertical),
                RateMark = Img(area, $"recordsPanelObject/chart{l}/rateMark", new Rect(x + 2, height, columnWidth - 4, 4), new Sprite(Pictures.Dim, 0), Color.White).Owner,
            };
            Label(w, $"recordsPanelObject/chart{l}/level", new Rect(RecordsChart.X + 14 + x, RecordsChart.Y + RecordsChart.H + 2, columnWidth, 28), l.ToString(), 24f, color: MutedText);
        }

        // The legend: a swatch before each word.
        float legendY = RecordsChart.Y + RecordsChart.H + 40;
        Img(w, "recordsPanelObject/legendAttemptsSwatch", new Rect(RecordsRight, legendY + 8, 24, 24), new Sprite(Pictures.Dim, 0), ChartAttemptsColor);
        view.legendAttempts = Label(w, "recordsPanelObject/legendAttempts", new Rect(RecordsRight + 32, legendY, 220, 40), "", 24f, TextAlign.Left);
        Img(w, "recordsPanelObject/legendSuccessesSwatch", new Rect(RecordsRight + 260, legendY + 8, 24, 24), new Sprite(Pictures.Dim, 0), AccentColor);
        view.legendSuccesses = Label(w, "recordsPanelObject/legendSuccesses", new Rect(RecordsRight + 292, legendY, 220, 40), "", 24f, TextAlign.Left);
        Img(w, "recordsPanelObject/legendRateSwatch", new Rect(RecordsRight + 520, legendY + 18, 24, 4), new Sprite(Pictures.Dim, 0), Color.White);
        view.legendRate = Label(w, "recordsPanelObject/legendRate", new Rect(RecordsRight + 552, legendY, 288, 40), "", 24f, TextAlign.Left);
    }

    private static readonly Color ChartAttemptsColor = new(0.42f, 0.5f, 0.64f, 1f);

    private static void BuildFastestWins(SceneObject w, RecordsView view)
    {
        const float top = 606, rowHeight = 33, cellWidth = 280;
        view.fastestTitle = Label(w, "recordsPanelObject/fastestTitle", new Rect(RecordsRight, top - 48, 840, 44), "", 30f, TextAlign.Left, AccentColor);
        view.fastestNone = Label(w, "recordsPanelObject/fastestNone", new Rect(RecordsRight, top, 840, 40), "", 26f, TextAlign.Left, MutedText);
        view.bosses = new RecordsBossCell[GameManager.NUM_BOSS];
        for (int i = 0; i < view.bosses.Length; i++)
        {
            float x = RecordsRight + i / 11 * cellWidth, y = top + i % 11 * rowHeight;
            view.bosses[i] = new RecordsBossCell
            {
                Name = Label(w, $"recordsPanelObject/boss{i}/name", new Rect(x, y, cellWidth - 96, rowHeight), "", 24f, TextAlign.Left),
                Time = Label(w, $"recordsPanelObject/boss{i}/time", new Rect(x + cellWidth - 96, y, 80, rowHeight), "", 24f, TextAlign.Right, AccentColor),
            };
        }
    }
}
