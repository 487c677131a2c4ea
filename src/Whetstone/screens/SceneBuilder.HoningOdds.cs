/*
 * Builds the part of the honing window that shows chances and expected costs. BuildHoningOdds
 * creates the labels empty and hands each to a HoningOddsView, which keeps them as fields for
 * filling in later. The numbers stand in a column on the right, the notes on special material at
 * the lower left. What belongs to a further attempt hangs under a details object, so it can be
 * hidden in one go while the title stays. StepButton makes the minus and plus buttons here and in
 * the next steps panel.
 */
using Whetstone.Platform;
using Whetstone.Ui;

namespace Whetstone;

public sealed partial class SceneBuilder
{
    /// <summary>
    /// Left edge of the right-hand column, in window coordinates. Every x in that column is an
    /// offset from it, and its content is 760 wide, so it ends at 1770.
    /// </summary>
    private const float OddsColumn = 1010f;
    private const float OddsRowHeight = 46f;

    /// <summary>
    /// The odds group of the honing panel: the chance and expected attempts on the right, a target level with
    /// its expected costs beside the balances, and under the attempt button what special material would change.
    /// </summary>
    private void BuildHoningOdds(SceneObject window)
    {
        // The group and the details object both start at (0, 0) with the window's full size, so
        // the children of either can be placed in plain window coordinates.
        var whole = new Rect(0, 0, window.Rect.W, window.Rect.H);
        var group = Obj(window, "gearHoningOddsObject", whole);
        gm.gearHoningOddsObject = group;
        // The view is attached first and its fields are assigned one by one below, so it is
        // complete only when this method returns.
        var view = group.Add(new HoningOddsView(gm));

        view.title = Bold(Label(group, "gearHoningOddsObject/title", new Rect(OddsColumn, TitleRowTop, 560, TitleRowHeight), "", TypeSize.Heading, TextAlign.Left, Palette.Accent));
        view.maxLevel = Label(group, "gearHoningOddsObject/maxLevel", new Rect(OddsColumn, 400, 760, 60), "", TypeSize.Emphasis, color: Palette.Muted);
        // This label lies in the same area as the cost rows, so it must not be visible together
        // with the details. It hangs on the group, not on details, and so can stay up while they
        // are hidden.
        view.maxLevel.Owner.Hide();

        var details = Obj(group, "gearHoningOddsObject/details", whole);
        view.details = details;
        view.thisAttempt = Label(details, "gearHoningOddsObject/thisAttempt", new Rect(OddsColumn, 110, 760, 44), "", TypeSize.Body, TextAlign.Left);
        view.attemptsToNext = Label(details, "gearHoningOddsObject/attemptsToNext", new Rect(OddsColumn, 156, 760, 44), "", TypeSize.Body,
            TextAlign.Left, Palette.Muted);

        view.targetDown = StepButton(details, "OddsTargetDown", new Rect(OddsColumn, 214, 90, 70), gm.OddsTargetDown, "-");
        view.target = Label(details, "gearHoningOddsObject/target", new Rect(OddsColumn + 100, 214, 260, 70), "", TypeSize.Emphasis, color: Palette.Accent);
        view.targetUp = StepButton(details, "OddsTargetUp", new Rect(OddsColumn + 370, 214, 90, 70), gm.OddsTargetUp, "+");
        view.attemptsToTarget = Label(details, "gearHoningOddsObject/attemptsToTarget", new Rect(OddsColumn + 470, 214, 290, 70), "", TypeSize.Body,
            TextAlign.Right);

        // The three headers repeat the offsets and widths of the row cells below, 60 by 240, 310
        // by 250 and 570 by 190, and align right like them. Change a column in both places.
        view.expectedHeader = Label(details, "gearHoningOddsObject/expectedHeader", new Rect(OddsColumn + 60, 300, 240, 40), "", TypeSize.Note,
            TextAlign.Right, Palette.Muted);
        view.specialHeader = Label(details, "gearHoningOddsObject/specialHeader", new Rect(OddsColumn + 310, 300, 250, 40), "", TypeSize.Note,
            TextAlign.Right, Palette.Muted);
        view.heldHeader = Label(details, "gearHoningOddsObject/heldHeader", new Rect(OddsColumn + 570, 300, 190, 40), "", TypeSize.Note,
            TextAlign.Right, Palette.Muted);

        view.rows = new OddsRow[HoningOddsView.RowCount];
        // Rows from index 6 are pushed down by 42 to leave room for the caption: row 5 runs from
        // 574 to 620, row 6 starts at 344 + 276 + 42 = 662. The split at 6 is fixed here, so it
        // must match the order in which the view fills its rows.
        for (int i = 0; i < view.rows.Length; i++)
        {
            // Six honing rows, a caption, then the two upgrade rows.
            float y = 344 + i * OddsRowHeight + (i >= 6 ? 42 : 0);
            view.rows[i] = new OddsRow
            {
                Icon = MaterialPicture(details, $"gearHoningOddsObject/row{i}/icon", new Rect(OddsColumn, y + 2, 40, 40), null),
                Expected = Label(details, $"gearHoningOddsObject/row{i}/expected", new Rect(OddsColumn + 60, y, 240, OddsRowHeight), "", TypeSize.Body, TextAlign.Right),
                Special = Label(details, $"gearHoningOddsObject/row{i}/special", new Rect(OddsColumn + 310, y, 250, OddsRowHeight), "", TypeSize.Body, TextAlign.Right),
                Held = Label(details, $"gearHoningOddsObject/row{i}/held", new Rect(OddsColumn + 570, y, 190, OddsRowHeight), "", TypeSize.Body, TextAlign.Right),
            };
        }
        // Stands in the gap between the two groups, from 624 to 660, and needs the same 6 as the
        // row loop.
        view.upgradesCaption = Label(details, "gearHoningOddsObject/upgradesCaption", new Rect(OddsColumn, 344 + 6 * OddsRowHeight + 4, 760, 36), "", TypeSize.Note,
            TextAlign.Left, Palette.Muted);
        view.heldNote = Label(details, "gearHoningOddsObject/heldNote", new Rect(OddsColumn, 750, 760, 36), "", TypeSize.Note, TextAlign.Right, Palette.Muted);
        view.chanceEnough = Label(details, "gearHoningOddsObject/chanceEnough", new Rect(OddsColumn, 790, 760, 60), "", TypeSize.Emphasis, TextAlign.Left, Palette.Accent);

        // Under the attempt button: what special material changes, and where the numbers come from.
        view.specialAds = Label(details, "gearHoningOddsObject/specialAds", new Rect(60, 700, 900, 44), "", TypeSize.Body, TextAlign.Left);
        view.specialEnough = Label(details, "gearHoningOddsObject/specialEnough", new Rect(60, 748, 900, 44), "", TypeSize.Body, TextAlign.Left);
        view.basis = Label(details, "gearHoningOddsObject/basis", new Rect(60, 852, 900, 40), "", TypeSize.Note, TextAlign.Left, Palette.Muted);
        view.basisUpgrade = Label(details, "gearHoningOddsObject/basisUpgrade", new Rect(60, 892, 900, 40), "", TypeSize.Note, TextAlign.Left, Palette.Muted);
    }

    /// <summary>A small button with a fixed sign for a caption.</summary>
    private static Button StepButton(SceneObject parent, string name, Rect rect, Action onClick, string sign)
    {
        // No text key is passed, since the sign is the same in every language; the caption is
        // added by hand instead. Its rectangle starts at (0, 0) because it is a child of the
        // button.
        var button = Btn(parent, name, rect, onClick, null, TypeSize.Emphasis, ButtonVariant.Secondary);
        Bold(Label(button.Owner, name + "/caption", new Rect(0, 0, rect.W, rect.H), sign, TypeSize.Heading));
        return button;
    }
}
