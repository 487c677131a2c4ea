/*
 * Builds the ability stone panel: the stone's picture, raid level, balance and chances on the
 * left, three ability rows in the middle, and the result with two reset buttons below. StoneRow
 * creates each row and hands its icon, cost and marks back through out parameters straight into
 * gm's fields, while the caller attaches the view that names the ability. Presses go to gm's
 * methods, and the same gm is asked why a press would be refused. gm's sprite arrays must be
 * filled before this runs, since their first entries are read here.
 */
using Whetstone.Platform;
using Whetstone.Ui;
using Whetstone.Text;
using Key = Whetstone.Text.StringManager.Key;

namespace Whetstone;

public sealed partial class SceneBuilder
{
    /// <summary>
    /// Creates the parts and stores in gm those it must reach later; the panel is hidden at the
    /// end, so it starts out unseen.
    /// </summary>
    private void BuildStonePanel(SceneObject ui)
    {
        // Covers the selected-gear card and the cost panel while a stone is selected.
        var panel = Panel(ui, "abilityStonePanelObject", new Rect(640, 130, 1250, CardHeight));
        gm.abilityStonePanelObject = panel;
        Bold(Caption(panel, "abilityStonePanelObject/title", new Rect(330, 10, 620, 60), Key.FacetAbilityStone, TypeSize.Emphasis, color: Palette.Accent));

        // The stone's image of 140 sits centred on this background of 180, inset by 20 on each
        // side. Move the two together.
        gm.selectAbilityStoneBackground = Img(panel, "selectAbilityStoneBackground", new Rect(65, 24, 180, 180), gm.gearBackgroundSprites[0]);
        gm.selectAbilityStoneImage = Img(panel, "selectAbilityStoneImage", new Rect(85, 44, 140, 140), gm.abilityStoneSprites[0]);

        // The caption and the number below it carry the same explanation, so asking about either
        // gives the same answer.
        Explain(Caption(panel, "abilityStonePanelObject/raidCaption", new Rect(10, 212, 290, 34), Key.RaidItemLevel, TypeSize.Note).Owner, Phrases.ExplainRaidItemLevel);
        gm.abilityStonePanelRaidItemLevelText = Label(panel, "abilityStonePanelRaidItemLevelText", new Rect(10, 244, 290, 46), "22", TypeSize.Emphasis, color: Palette.Accent);
        Explain(gm.abilityStonePanelRaidItemLevelText.Owner, Phrases.ExplainRaidItemLevel);
        Caption(panel, "abilityStonePanelObject/balanceCaption", new Rect(10, 296, 290, 34), Key.Balance, TypeSize.Note);
        // Whose balance it is, over two lines: a long subclass name needs a line of its own.
        Label(panel, "abilityStonePanelObject/balanceOwner1", new Rect(10, 330, 290, 30), "", TypeSize.Note, color: Palette.Muted)
            .Owner.Add(new PhraseText(Phrases.OwnMaterialsFirstLine, SubClassName));
        Label(panel, "abilityStonePanelObject/balanceOwner2", new Rect(10, 358, 290, 30), "", TypeSize.Note, color: Palette.Muted)
            .Owner.Add(new PhraseText(Phrases.OwnMaterialsSecondLine));
        // Uses the same picture number as the cost icons in StoneRow, so the balance and the costs
        // show the same material.
        MaterialPicture(panel, "abilityStonePanelObject/shillingIcon", new Rect(24, 398, 44, 44), 5);
        gm.abilityStonePanelBalanceText = Label(panel, "abilityStonePanelBalanceText", new Rect(74, 394, 216, 50), "0", TypeSize.Emphasis, TextAlign.Right);
        // The success and cracking lines share one explanation, which covers both chances.
        Explain(View<AbilityStoneSuccessRateText>(panel, "abilityStonePanelObject/successRate", new Rect(10, 456, 290, 40), TypeSize.Body).Owner, Phrases.ExplainStoneChance);
        Explain(View<AbilityStoneChanceOfCrackingText>(panel, "abilityStonePanelObject/chanceOfCracking", new Rect(10, 496, 290, 40), TypeSize.Body, color: Palette.Muted).Owner,
            Phrases.ExplainStoneChance);

        Caption(panel, "abilityStonePanelObject/improvementCaption", new Rect(320, 76, 400, 40), Key.AbilityImprovement, TypeSize.Body, TextAlign.Left);
        // The row comes back as its name label, still empty; the view added next is what names the
        // ability.
        var row1 = StoneRow(panel, 0, 120, out gm.abilityStonePanelAbility1Image, out gm.abilityStonePanelAbility1Cost, out gm.abilityStonePanelAbility1ProgressImages);
        row1.Owner.Add<Ability1Text>();
        // The name is read through a lambda when the explanation is asked for. Reading row1.Text
        // here would fix it at the empty text of the moment.
        Explain(row1.Owner, Phrases.ExplainImprovementAbility, () => [row1.Text]);
        var row2 = StoneRow(panel, 1, 240, out gm.abilityStonePanelAbility2Image, out gm.abilityStonePanelAbility2Cost, out gm.abilityStonePanelAbility2ProgressImages);
        row2.Owner.Add<Ability2Text>();
        Explain(row2.Owner, Phrases.ExplainImprovementAbility, () => [row2.Text]);
        Caption(panel, "abilityStonePanelObject/reductionCaption", new Rect(320, 356, 400, 40), Key.ReducedAbilities, TypeSize.Body, TextAlign.Left);
        // Starts 160 below the second row, not 120, to make room for the reduction heading at 356.
        // Row number 2 also selects the other set of mark sprites.
        var row3 = StoneRow(panel, 2, 400, out gm.abilityStonePanelAbility3Image, out gm.abilityStonePanelAbility3Cost, out gm.abilityStonePanelAbility3ProgressImages);
        row3.Owner.Add<Ability3Text>();
        Explain(row3.Owner, Phrases.ExplainReductionAbility, () => [row3.Text]);
        // The ten marks of the reduction row, asked about as one: they read the other way round.
        Explain(Obj(panel, "abilityStonePanelObject/reductionMarks", new Rect(400, 438, 427, 40)), Phrases.ExplainReductionResults);

        gm.abilityStonePanelResultText = Label(panel, "abilityStonePanelResultText", new Rect(320, 500, 280, 80), "0 / 0 / 0", TypeSize.Emphasis, color: Palette.Accent);
        Explain(gm.abilityStonePanelResultText.Owner, Phrases.ExplainStoneResult);

        gm.abilityStonePanelResetButton = Btn(panel, "AbilityStoneReset", new Rect(620, 496, 260, 90), gm.AbilityStoneReset, Key.Reset, TypeSize.Emphasis, ButtonVariant.Secondary);
        // Passes the method itself, so the reason is worked out when needed and not once at build
        // time.
        gm.abilityStonePanelResetButton.Owner.Add(new RefusalExplainer(gm.ResetRefusal));
        // Btn made this caption from Key.Reset, so it is fetched back. The special reset passes no
        // key and gets two captions of its own.
        gm.abilityStonePanelResetButtonText = CaptionOf(gm.abilityStonePanelResetButton);
        var special = Btn(panel, "AbilityStoneSpecialReset", new Rect(900, 496, 320, 90), gm.AbilityStoneSpecialReset, null, TypeSize.Body);
        special.Owner.Add(new RefusalExplainer(gm.SpecialResetRefusal));
        gm.abilityStonePanelSpecialResetButton = special;
        // Only the horizontal span of the box is used; the two captions set their own heights and
        // share the button's 90, from 6 to 50 and from 48 to 84.
        var box = CaptionBox(special.Owner.Rect);
        gm.abilityStonePanelSpecialResetButtonText1 = Bold(Caption(special.Owner, "AbilityStoneSpecialReset/caption", new Rect(box.X, 6, box.W, 44), Key.SpecialReset, TypeSize.Body, color: Color.White));
        gm.abilityStonePanelSpecialResetButtonText2 = Bold(Caption(special.Owner, "AbilityStoneSpecialReset/watchAd", new Rect(box.X, 48, box.W, 36), Key.WatchAD, TypeSize.Note, color: Color.White));
        panel.Hide();
    }

    /// <summary>One ability row: icon, name (its view is added by the caller), ten slot marks, cost and facet button.</summary>
    private TextLabel StoneRow(SceneObject panel, int row, float y, out Image icon, out TextLabel cost, out Image[] progress)
    {
        // Names of the row's parts count from 1 but the facet button and gm's calls count from 0:
        // row 0 gives abilityStonePanelAbility1Image and Facet0.
        int n = row + 1;
        icon = Img(panel, $"abilityStonePanelAbility{n}Image", new Rect(320, y, 64, 64), null);
        var name = Label(panel, $"abilityStonePanelObject/ability{n}Name", new Rect(400, y - 6, 430, 40), "", TypeSize.Body, TextAlign.Left);
        // Ten marks of 40 at steps of 43 span 9 * 43 + 40 = 427, from 400 to 827, just short of
        // the cost icon at 832. The caller's reductionMarks area repeats this span and the offset
        // of 38, so change them together.
        progress = new Image[10];
        for (int i = 0; i < 10; i++)
        {
            progress[i] = Img(panel, $"abilityStonePanelAbility{n}ProgressImages/{i}", new Rect(400 + i * 43, y + 38, 40, 40),
                row == 2 ? gm.reducedAbilityStoneProgressSprites[0] : gm.abilityImprovementStoneProgressSprites[0]);
        }
        MaterialPicture(panel, $"abilityStonePanelObject/ability{n}CostIcon", new Rect(832, y + 12, 36, 36), 5);
        // Ends at 960, which leaves 10 before the facet button.
        cost = Label(panel, $"abilityStonePanelAbility{n}Cost", new Rect(868, y + 6, 92, 50), "0", TypeSize.Body, TextAlign.Right);
        // Captured by the three lambdas below and not reassigned, so each button keeps acting on
        // its own row.
        int index = row;
        var facet = Btn(panel, $"Facet{row}", new Rect(970, y, 260, 80), () => gm.Facet(index), null, TypeSize.Body);
        facet.Owner.Add(new RefusalExplainer(() => gm.FacetRefusal(index)));
        // A full row's button does nothing when pressed (the notice says why): it looks disabled, and stays pressable.
        facet.Owner.Add(new LooksDisabled(() => RowFull(index)));
        Bold(Label(facet.Owner, $"Facet{row}/caption", CaptionBox(facet.Owner.Rect), "", TypeSize.Body, color: Color.White))
            .Owner.Add(new PhraseText(Phrases.Facet));
        return name;
    }

    /// <summary>
    /// With no refusal the reason is null and the comparison false. Other refusals also give false,
    /// so only a full row makes the button look disabled.
    /// </summary>
    private bool RowFull(int row) => gm.FacetRefusal(row)?.Reason == RefusalReason.RowFull;
}
