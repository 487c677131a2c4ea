/*
 * Builds the panel that lists suggested next steps toward a target, with the cost of the whole
 * road above and one row per step below. BuildNextStepsPanel creates the empty labels and gives
 * them to a NextStepsView, StepRow makes one row, and Cell makes a material picture with its
 * amount. The target and row buttons call the view directly, while closing goes through gm. The
 * panel starts hidden.
 */
using Whetstone.Platform;
using Whetstone.Ui;
using Whetstone.Text;
using Key = Whetstone.Text.StringManager.Key;

namespace Whetstone;

public sealed partial class SceneBuilder
{
    /// <summary>
    /// Positions inside the panel are relative to this window. With a margin of 40 on both sides,
    /// the usable width is 1800 - 80 = 1720.
    /// </summary>
    private static readonly Rect NextStepsWindow = new(60, 40, 1800, 1000);
    /// <summary>
    /// Rows step by 98 and their cards are 90 high, so five rows end at 372 + 4 * 98 + 90 = 854,
    /// above the ranking line at 870. A sixth would run into it.
    /// </summary>
    private const float NextStepsLeft = 40f, NextStepsRowTop = 372f, NextStepsRowHeight = 98f;

    // Columns of a step's row, inside the row's card.
    private const float StepPicture = 166f, StepWhat = 260f, StepWhatWidth = 320f, StepGain = 584f, StepGainWidth = 130f;
    /// <summary>
    /// The columns leave small gaps: six costs end at 728 + 6 * 132 = 1520, just before the chance
    /// at 1524, which ends at 1714 of the card's 1720. Widening one column means moving those to
    /// its right.
    /// </summary>
    private const float StepCosts = 728f, StepCostWidth = 132f, StepChance = 1524f, StepChanceWidth = 190f;

    /// <summary>The next steps panel over the honing screen, built as the records panel is.</summary>
    private void BuildNextStepsPanel(SceneObject ui)
    {
        var (modal, w) = ModalWindow(ui, "nextStepsPanelObject", NextStepsWindow);
        gm.nextStepsPanelObject = modal;
        var view = modal.Add(new NextStepsView(gm, strings));
        float width = NextStepsWindow.W - 2 * NextStepsLeft;

        view.title = TitleRow(w, "nextStepsPanelObject/title", NextStepsLeft, 360);
        view.subClassName = Label(w, "nextStepsPanelObject/subClassName", new Rect(NextStepsLeft + 360, 20, 760, 70), "", TypeSize.Emphasis, TextAlign.Left);
        var close = CloseSlot(w, "CloseNextSteps", gm.CloseNextSteps);
        // Escape closes it, and so does its own key.
        modal.Add(new KeyTargets { Close = close, Primary = close, NextSteps = close });

        view.now = Label(w, "nextStepsPanelObject/now", new Rect(NextStepsLeft, 100, 700, 44), "", TypeSize.Body, TextAlign.Left);
        // The handlers look up the view when clicked, not now, so it does not matter that its
        // fields are still being filled.
        view.targetDown = StepButton(w, "NextStepsTargetDown", new Rect(NextStepsLeft, 152, 90, 70), () => view.TargetDown(), "-");
        view.target = Label(w, "nextStepsPanelObject/target", new Rect(NextStepsLeft + 100, 152, 460, 70), "", TypeSize.Emphasis, color: Palette.Accent);
        view.targetUp = StepButton(w, "NextStepsTargetUp", new Rect(NextStepsLeft + 570, 152, 90, 70), () => view.TargetUp(), "+");
        view.road = Label(w, "nextStepsPanelObject/road", new Rect(NextStepsLeft + 690, 152, width - 690, 70), "", TypeSize.Body, TextAlign.Left);
        view.reason = Label(w, "nextStepsPanelObject/reason", new Rect(NextStepsLeft, 226, width, 40), "", TypeSize.Body, TextAlign.Left, Palette.Muted);

        view.roadCostCaption = Label(w, "nextStepsPanelObject/roadCostCaption", new Rect(NextStepsLeft, 272, 420, 44), "", TypeSize.Body, TextAlign.Left);
        view.roadCost = new AmountCell[Materials.Count];
        // Each cell is 186 wide, starting at 470: cell 2 is at 842. Seven cells end at 1772,
        // inside the window's 1800; an eighth would pass its edge.
        for (int i = 0; i < view.roadCost.Length; i++)
            view.roadCost[i] = Cell(w, $"nextStepsPanelObject/roadCost{i}", NextStepsLeft + 430 + i * 186, 272, 44, 186);

        const float header = 330;
        // Headers are children of the window, while the row cells are children of a card that
        // starts at NextStepsLeft. That margin is therefore added here and not in StepRow.
        view.stepHeader = Label(w, "nextStepsPanelObject/stepHeader", new Rect(NextStepsLeft + StepWhat, header, StepWhatWidth, 36), "", TypeSize.Note, TextAlign.Left, Palette.Muted);
        // Widened by 60 to the left only: it starts at 564 and is 190 wide, so its right edge
        // stays at 754, level with the gains below. The chance header does the same with 100.
        view.gainHeader = Label(w, "nextStepsPanelObject/gainHeader", new Rect(NextStepsLeft + StepGain - 60, header, StepGainWidth + 60, 36), "", TypeSize.Note, TextAlign.Right, Palette.Muted);
        view.costHeader = Label(w, "nextStepsPanelObject/costHeader", new Rect(NextStepsLeft + StepCosts, header, 6 * StepCostWidth, 36), "", TypeSize.Note, TextAlign.Left, Palette.Muted);
        view.chanceHeader = Label(w, "nextStepsPanelObject/chanceHeader", new Rect(NextStepsLeft + StepChance - 100, header, StepChanceWidth + 100, 36), "", TypeSize.Note, TextAlign.Right, Palette.Muted);

        view.rows = new NextStepsRow[NextStepsView.RowCount];
        for (int i = 0; i < view.rows.Length; i++) view.rows[i] = StepRow(w, view, i, width);

        // Lies where the first row would be, so it is meant for a list without rows.
        view.none = Label(w, "nextStepsPanelObject/none", new Rect(NextStepsLeft, NextStepsRowTop + 60, width, 60), "", TypeSize.Body, color: Palette.Muted);
        view.ranking = Label(w, "nextStepsPanelObject/ranking", new Rect(NextStepsLeft, 870, width, 40), "", TypeSize.Note, TextAlign.Left, Palette.Muted);
        view.basis = Label(w, "nextStepsPanelObject/basis", new Rect(NextStepsLeft, 912, width, 40), "", TypeSize.Note, TextAlign.Left, Palette.Muted);
        modal.Hide();
    }

    private NextStepsRow StepRow(SceneObject w, NextStepsView view, int i, float width)
    {
        string name = $"nextStepsPanelObject/row{i}";
        var row = Panel(w, name, new Rect(NextStepsLeft, NextStepsRowTop + i * NextStepsRowHeight, width, NextStepsRowHeight - 8), Palette.Card);
        int index = i;
        // The button passes on the row's position, not a particular piece, so the view has to know
        // which step it has put in that row.
        var select = Btn(row, $"NextStepsSelect{i}", new Rect(14, 10, 136, 70), () => view.SelectRow(index), null, TypeSize.Body);
        Bold(Label(select.Owner, $"NextStepsSelect{i}/caption", CaptionBox(select.Owner.Rect), "", TypeSize.Body, color: Color.White));
        var background = Img(row, name + "/background", new Rect(StepPicture, 5, 80, 80), gm.gearBackgroundSprites[0]);
        var picture = Img(row, name + "/picture", new Rect(StepPicture + 8, 13, 64, 64), gm.gearSprites[0]);
        var costs = new AmountCell[6];
        // Six cells, the same count as in the width of the cost header. In each, the icon of 34 is
        // centred in the height of 40, and the amount starts 38 from the left and is 132 - 42 = 90
        // wide, which leaves 4 free before the next cell.
        for (int k = 0; k < costs.Length; k++) costs[k] = Cell(row, $"{name}/cost{k}", StepCosts + k * StepCostWidth, 25, 40, StepCostWidth);
        return new NextStepsRow
        {
            Row = row,
            Select = select,
            Background = background,
            Picture = picture,
            What = Label(row, name + "/what", new Rect(StepWhat, 6, StepWhatWidth, 44), "", TypeSize.Body, TextAlign.Left),
            How = Label(row, name + "/how", new Rect(StepWhat, 50, StepWhatWidth, 36), "", TypeSize.Note, TextAlign.Left, Palette.Muted),
            Gain = Label(row, name + "/gain", new Rect(StepGain, 0, StepGainWidth, NextStepsRowHeight - 8), "", TypeSize.Emphasis, TextAlign.Right, Palette.Accent),
            Costs = costs,
            Chance = Label(row, name + "/chance", new Rect(StepChance, 6, StepChanceWidth, 44), "", TypeSize.Body, TextAlign.Right),
            ChanceNote = Label(row, name + "/chanceNote", new Rect(StepChance, 50, StepChanceWidth, 36), "", TypeSize.Note, TextAlign.Right, Palette.Muted),
        };
    }

    /// <summary>A material's picture with an amount beside it, filled later.</summary>
    private static AmountCell Cell(SceneObject parent, string name, float x, float y, float height, float width) => new()
    {
        Icon = MaterialPicture(parent, name + "/icon", new Rect(x, y + (height - 34) / 2, 34, 34), null),
        Amount = Label(parent, name + "/amount", new Rect(x + 38, y, width - 42, height), "", TypeSize.Note, TextAlign.Left),
    };
}
