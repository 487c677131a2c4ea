using Whetstone.Platform;
using Whetstone.Text;

namespace Whetstone;

/// <summary>
/// The next steps panel: for a target raid item level (what the current boss needs at the player's pace, or one
/// chosen with - and +), the cheapest known steps from the subclass as it is, each with the button that selects
/// its piece or stone. While shown it is worked out again whenever the game, the target or the language change.
/// </summary>
public sealed class NextStepsView(GameManager gm, StringManager sm) : Component
{
    /// <summary>The steps shown, the cheapest first.</summary>
    public const int RowCount = 5;

    public TextLabel title = null!;
    public TextLabel subClassName = null!;
    public TextLabel now = null!;
    public TextLabel target = null!;
    public TextLabel road = null!;
    public TextLabel reason = null!;
    public TextLabel roadCostCaption = null!;
    public AmountCell[] roadCost = null!;
    public TextLabel stepHeader = null!;
    public TextLabel gainHeader = null!;
    public TextLabel costHeader = null!;
    public TextLabel chanceHeader = null!;
    public NextStepsRow[] rows = null!;
    public TextLabel none = null!;
    public TextLabel ranking = null!;
    public TextLabel basis = null!;
    public Button targetDown = null!;
    public Button targetUp = null!;

    // A target chosen with - and +, for the subclass and boss it was chosen for; null follows the boss.
    private long? chosen;
    private (int Class, int Boss) chosenFor;
    private (int, int, int, int, int, long?)? shown;

    /// <summary>The plan on screen now.</summary>
    public NextStepsPlan? Plan { get; private set; }

    /// <summary>The target the panel plans for now.</summary>
    public long Target { get; private set; }

    /// <summary>The steps the rows show, by row: the first of each run of steps alike.</summary>
    public IReadOnlyList<NextStep> Shown => shownSteps;

    private readonly List<NextStep> shownSteps = new();
    private readonly List<int> alike = new();

    public override void Refresh()
    {
        if (!Owner.IsShown)
        {
            // Opened again, it is worked out afresh.
            shown = null;
            return;
        }
        if (gm.recordBestTapPace == null || (uint)gm.currentClass >= GameManager.NUM_CLASS) return;
        int boss = gm.currentBossIndex[gm.currentClass];
        if (chosen != null && chosenFor != (gm.currentClass, boss)) chosen = null;
        var key = (gm.language, gm.currentClass, boss, gm.RecordChanges, gm.BestTapPace, chosen);
        if (shown == key) return;
        shown = key;
        Fill(gm, sm, boss);
    }

    /// <summary>+: the next round number above the target (and above the level now).</summary>
    public void TargetUp()
    {
        if (!CanRaise) return;
        Choose(gm, TargetLadder.Above(Math.Max(Target, Plan!.Roster.RaidItemLevel)));
    }

    /// <summary>-: the next round number below the target, while it stays above the level now.</summary>
    public void TargetDown()
    {
        if (!CanLower) return;
        Choose(gm, TargetLadder.Below(Target));
    }

    private bool CanRaise => Plan != null && Target < Readiness.HighestRaidItemLevel;

    private bool CanLower => Plan != null && TargetLadder.Below(Target) > Plan.Roster.RaidItemLevel;

    private void Choose(GameManager gm, long value)
    {
        chosen = Math.Min(value, Readiness.HighestRaidItemLevel);
        chosenFor = (gm.currentClass, gm.currentBossIndex[gm.currentClass]);
    }

    /// <summary>Selects the piece or stone of a row, as its own button in the lists would, and closes the panel.</summary>
    public void SelectRow(int row)
    {
        if (row < 0 || row >= shownSteps.Count) return;
        gm.SelectFromPlan(shownSteps[row]);
    }

    private void Fill(GameManager gm, StringManager sm, int boss)
    {
        int lang = gm.language, c = gm.currentClass;
        var plan = NextStepsPlan.For(PlanRoster.Of(gm));
        Plan = plan;
        long level = plan.Roster.RaidItemLevel;
        var readiness = Readiness.Of(gm, boss, level);
        Target = chosen ?? readiness.ItemLevelNeeded;
        var toward = plan.Toward(Target);
        string bossName = sm.GetText(gm.bossNameStringKeys[boss]);
        string paceText = ReadinessFormat.Pace(TapPace.PerSecond(readiness.PaceHundredths));

        title.Text = Phrases.NextSteps.In(lang);
        subClassName.Text = sm.GetText(gm.subClassStringKeys[c]);
        now.Text = Phrases.NextStepsNow.In(lang, ReadinessFormat.Count(level));
        target.Text = Phrases.NextStepsTarget.In(lang, ReadinessFormat.Count(Target));
        reason.Text = chosen != null ? Phrases.NextStepsChosen.In(lang)
            : readiness.WithinPace ? Phrases.NextStepsWithin.In(lang, bossName)
            : (readiness.PaceIsGuess ? Phrases.NextStepsForBossGuess : Phrases.NextStepsForBoss).In(lang, bossName, paceText);
        string gap = "+" + ReadinessFormat.Count(Math.Max(0, Target - level));
        road.Text = Target <= level ? Phrases.NextStepsReached.In(lang)
            : !toward.Reaches ? Phrases.NextStepsOutOfReach.In(lang, gap)
            : (toward.Steps == 1 ? Phrases.NextStepsToGoOne : Phrases.NextStepsToGo).In(lang, gap, toward.Steps);
        targetDown.Interactable = CanLower;
        targetUp.Interactable = CanRaise;

        bool anyCost = Target > level && toward.Steps > 0;
        roadCostCaption.Owner.SetActive(anyCost);
        roadCostCaption.Text = Phrases.NextStepsRoadCost.In(lang);
        FillCells(roadCost, anyCost ? toward.Cost : new double[Materials.Count]);

        stepHeader.Text = Phrases.NextStepsStep.In(lang);
        gainHeader.Text = Phrases.NextStepsGain.In(lang);
        costHeader.Text = Phrases.NextStepsCost.In(lang);
        chanceHeader.Text = Phrases.NextStepsChance.In(lang);

        // Pieces of one tier at one level cost and give the same: one row says so for all of them.
        shownSteps.Clear();
        alike.Clear();
        foreach (var step in plan.Ranked)
        {
            if (shownSteps.Count > 0 && Alike(shownSteps[^1], step)) alike[^1]++;
            else if (shownSteps.Count < RowCount)
            {
                shownSteps.Add(step);
                alike.Add(1);
            }
            else break;
        }
        for (int i = 0; i < rows.Length; i++)
        {
            if (i >= shownSteps.Count)
            {
                rows[i].Row.Hide();
                continue;
            }
            rows[i].Row.Show();
            FillRow(gm, sm, plan, rows[i], shownSteps[i], alike[i], lang);
        }
        none.Owner.SetActive(shownSteps.Count == 0);
        none.Text = Phrases.NextStepsNone.In(lang);
        ranking.Text = Phrases.NextStepsRanking.In(lang, bossName);
        basis.Text = Phrases.NextStepsBasis.In(lang);
    }

    private static bool Alike(NextStep a, NextStep b) =>
        a.Kind == StepKind.Gear && b.Kind == StepKind.Gear && a.From == b.From && a.Upgrade == b.Upgrade && a.Gain == b.Gain
        && a.Cost.AsSpan().SequenceEqual(b.Cost);

    private static void FillRow(GameManager gm, StringManager sm, NextStepsPlan plan, NextStepsRow row, NextStep step, int alike, int lang)
    {
        int c = gm.currentClass;
        CaptionOf(row.Select).Text = Phrases.NextStepsSelect.In(lang);
        if (step.Kind == StepKind.Gear)
        {
            row.Background.Sprite = gm.gearBackgroundSprites[step.Index % 8];
            row.Picture.Sprite = gm.gearSprites[c * GameManager.NUM_GEAR + step.Index];
            row.What.Text = (alike > 1 ? Phrases.NextStepsLevelsAlike : Phrases.NextStepsLevels).In(lang, step.From, step.From + 1, alike);
            row.How.Text = (step.Upgrade ? Phrases.NextStepsUpgradeThenHone : Phrases.NextStepsHone).In(lang);
        }
        else
        {
            row.Background.Sprite = gm.gearBackgroundSprites[step.Index % 8];
            row.Picture.Sprite = gm.abilityStoneSprites[step.Index % 8];
            row.What.Text = (step.From == 1 ? Phrases.NextStepsFacetsOne : Phrases.NextStepsFacets).In(lang, step.From);
            row.How.Text = Phrases.NextStepsNextRow.In(lang, sm.GetText(AbilityOfRow(gm, c, step.Index, step.NextRow)));
        }
        row.Gain.Text = ReadinessFormat.Gain(step.Gain);
        FillCells(row.Costs, step.Cost);

        double chance = plan.ChanceFor(step);
        row.Chance.Text = NumberText.Percent(chance);
        row.Chance.Color = chance >= 1 ? ReadinessView.WithinColor : chance <= 0 ? ReadinessView.ShortColor : Color.White;
        // A stone's facets are bought one at a time: say how many of them what is held pays for.
        bool facets = step.Kind == StepKind.Stone;
        row.ChanceNote.Owner.SetActive(facets);
        if (facets)
        {
            long each = GameManager.FacetCostOf(step.Index);
            long paid = Math.Min(step.From, plan.Roster.Held[(int)Material.Shilling] / Math.Max(1, each));
            row.ChanceNote.Text = Phrases.NextStepsFacetsPaid.In(lang, paid, step.From);
        }
    }

    private static StringManager.Key AbilityOfRow(GameManager gm, int c, int stone, int row) => row switch
    {
        0 => gm.abilityImprovementNameStringKeys[gm.abilityStoneFirstAbility[c, stone]],
        1 => gm.abilityImprovementNameStringKeys[gm.abilityStoneSecondAbility[c, stone]],
        _ => gm.reducedAbilityNameStringKeys[gm.abilityStoneThirdAbility[c, stone]],
    };

    /// <summary>The materials a cost takes, in cost-table order, in the cells from the first; the rest are hidden.</summary>
    private static void FillCells(AmountCell[] cells, double[] cost)
    {
        int i = 0;
        foreach (var m in Materials.All)
        {
            if (cost[m.Index] <= 0 || i >= cells.Length) continue;
            cells[i++].Show(m.Material, ReadinessFormat.Amount(cost[m.Index]));
        }
        for (; i < cells.Length; i++) cells[i].Hide();
    }

    private static TextLabel CaptionOf(Button b) => b.Owner.GetChild(0).Require<TextLabel>();
}
