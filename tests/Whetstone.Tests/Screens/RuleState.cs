/*
 * Turns a running game into text that RuleTrace.Sample compares with what it saw last. Lines
 * yields one string per concern and Labels pairs each rule-written label with a fixed name;
 * RuleTrace uses those names as keys and writes an entry only when its text differs. Names
 * therefore have to be unique, and a value's format has to depend on nothing but the value. The
 * small helpers at the end do the formatting, while SavedHash packs the saved values into a single
 * field. Between calls the class keeps only its fixed tables of names and accessors.
 */
using System.Globalization;
using Whetstone.Platform;
using Whetstone.Platform.Headless;

namespace Whetstone.Tests.Screens;

/// <summary>
/// The state the rules own, as a few short lines by concern: fields of the game controller, which of
/// the rules' objects are shown, the rules' buttons that can be pressed, the fills and texts the
/// rules set. Nothing that only drawing decides (colours, pictures, motion) is read.
/// </summary>
internal static class RuleState
{
    /// <summary>
    /// A lazy iterator: each group is read from the game when the caller asks for it, so the game
    /// must not advance during the loop. The yield order is the order in which changed groups reach
    /// the trace.
    /// </summary>
    public static IEnumerable<(string Kind, string Text)> Lines(HeadlessGame game)
    {
        var gm = game.Game;
        // One changed field makes RuleTrace write the whole group again, so a group holds fields
        // that tend to matter together.
        yield return ("screen", Join(
            ("sub", B(gm.subClassUI)), ("honing", B(gm.honingUI)), ("boss", B(gm.bossUI)),
            ("status", I(gm.status)), ("change", I(gm.changeType)), ("timer", RuleTrace.F(gm.timer)),
            ("fade", B(gm.changeScreenImage.Owner)), ("quit", B(game.Platform.QuitRequested))));
        // Fields built with + or Shown hold one digit per object. For gearShown, "10" means the
        // background is active and the image is not.
        yield return ("select", Join(
            ("class", I(gm.currentClass)), ("last", I(gm.lastClass)), ("gear", I(gm.currentGearIndex)),
            ("stone", I(gm.currentAbilityStoneIndex)), ("group", Shown(gm.classImages)),
            ("gearShown", B(gm.selectGearBackground.Owner) + B(gm.selectGearImage.Owner)),
            ("stoneShown", B(gm.selectAbilityStoneBackground.Owner) + B(gm.selectAbilityStoneImage.Owner)),
            ("scroll", RuleTrace.F(gm.gearScrollViewContentRectTransform.AnchoredPosition.Y)),
            ("language", I(gm.language)), ("bgm", RuleTrace.F(gm.bgmVolume)), ("sfx", RuleTrace.F(gm.sfxVolume)),
            ("bgmSlider", RuleTrace.F(gm.bgmVolumeSlider.Value)), ("sfxSlider", RuleTrace.F(gm.sfxVolumeSlider.Value))));
        // B reads differently by argument type: a scene object gives whether it is active, a
        // Button whether it can be pressed, a bool itself. For "fragment" the first digit is the
        // destruction stone, the second the guardian stone.
        yield return ("honing", Join(
            ("special", B(gm.specialMaterialCheck)), ("success", B(gm.gearHoningSuccess)), ("target", I(gm.oddsTarget)),
            ("fragment", B(gm.gearHoningDestructionStoneFragmentObject) + B(gm.gearHoningGuardianStoneFragmentObject)),
            ("honeButton", B(gm.gearHoningButton)), ("upgradePanel", B(gm.gearUpgradePanelObject)),
            ("upgradeButton", B(gm.gearUpgradeButton)), ("shardBar", Fill(gm.gearUpgradeShardCostBarImage)),
            ("honingPanel", B(gm.gearHoningPanelObject)), ("rateBar", Fill(gm.honingSuccessRateBar)),
            ("tick", B(gm.specialMaterialCheckImage.Owner)), ("panelButton", B(gm.gearHoningPanelHoningButton)),
            ("overlay", B(gm.gearHoningAnimationObject)), ("reveal", B(gm.gearHoningResultShowButtonObject)),
            ("alert", B(gm.gearHoningAlertTextObject)), ("word", B(gm.gearHoningResultText.Owner)),
            ("close", B(gm.gearHoningCloseButtonObject))));
        yield return ("stonePanel", Join(
            ("shown", B(gm.abilityStonePanelObject)), ("reset", B(gm.abilityStonePanelResetButton)),
            ("specialReset", B(gm.abilityStonePanelSpecialResetButton))));
        // The boss index is kept per class, so only the current class's entry is shown. "layers"
        // lists the fill of each bar image in array order, separated by commas. In the script's
        // fights, status is 1 after a win and 2 after a loss.
        yield return ("fight", Join(
            ("status", I(gm.bossStatus)), ("boss", I(gm.currentBossIndex[gm.currentClass])), ("damage", I(gm.damage)),
            ("hp", I(gm.bossHp)), ("bars", I(gm.bossHpMultiplier)),
            ("layers", string.Join(",", gm.bossHpBarImages.Select(Fill))),
            ("failed", B(gm.bossFailPanelObject)), ("failedExit", B(ExitOf(game, "bossFailPanelObject"))),
            ("won", B(gm.bossResultPanelObject)), ("wonExit", B(ExitOf(game, "bossResultPanelObject")))));
        // Apart: they move every frame of a fight.
        yield return ("fightClock", Join(("time", RuleTrace.F(gm.bossTimer)), ("bar", Fill(gm.bossTimerBarImage))));
        // Panels of the game's own: what they cover cannot be pressed.
        yield return ("ownPanels", Join(
            ("records", B(gm.recordsPanelObject)), ("keys", B(KeysOverlay.Of(game.Scene)?.Owner.ActiveSelf ?? false)),
            ("ad", B(game.Scene.TryFind(TestAdService.OverlayName) is { } ad && ad.ActiveSelf))));
        // The timers have a group of their own, so a running timer repeats this short line and not
        // the long honing one.
        yield return ("upgradeClock", Join(
            ("t1", RuleTrace.F(gm.gearUpgradeAnimationTimer1)), ("t2", RuleTrace.F(gm.gearUpgradeAnimationTimer2)),
            ("t3", RuleTrace.F(gm.gearUpgradeAnimationTimer3))));
        yield return ("honingClock", Join(
            ("t1", RuleTrace.F(gm.gearHoningAnimationTimer1)), ("t2", RuleTrace.F(gm.gearHoningAnimationTimer2)),
            ("t3", RuleTrace.F(gm.gearHoningAnimationTimer3))));
        // One digit per object in array order, so a marker is identified by its position alone.
        yield return ("markers", Shown(gm.gearUpgradeImageObjects));
        yield return ("saved", SavedHash(gm));
    }

    // The labels the rules write, by their field names, in the order the controller declares them.
    private static readonly (string Name, Func<GameManager, TextLabel> Of)[] RuleLabels =
    [
        (nameof(GameManager.subClassEquippedItemLevelText), gm => gm.subClassEquippedItemLevelText),
        (nameof(GameManager.gearHoningEquippedItemLevelText), gm => gm.gearHoningEquippedItemLevelText),
        (nameof(GameManager.bossEnterRecommendedItemLevelText), gm => gm.bossEnterRecommendedItemLevelText),
        (nameof(GameManager.gearHoningDestructionGuardianStoneFragmentText), gm => gm.gearHoningDestructionGuardianStoneFragmentText),
        (nameof(GameManager.gearHoningLeapStoneText), gm => gm.gearHoningLeapStoneText),
        (nameof(GameManager.gearHoningFusionMaterialText), gm => gm.gearHoningFusionMaterialText),
        (nameof(GameManager.gearHoningShardCostText), gm => gm.gearHoningShardCostText),
        (nameof(GameManager.gearHoningShillingCostText), gm => gm.gearHoningShillingCostText),
        (nameof(GameManager.gearHoningGoldCostText), gm => gm.gearHoningGoldCostText),
        (nameof(GameManager.gearHoningShardBalanceText), gm => gm.gearHoningShardBalanceText),
        (nameof(GameManager.gearHoningShillingBalanceText), gm => gm.gearHoningShillingBalanceText),
        (nameof(GameManager.gearHoningGoldBalanceText), gm => gm.gearHoningGoldBalanceText),
        (nameof(GameManager.gearHoningButtonText), gm => gm.gearHoningButtonText),
        (nameof(GameManager.gearUpgradeShardCostBarText), gm => gm.gearUpgradeShardCostBarText),
        (nameof(GameManager.gearUpgradeShardCostText), gm => gm.gearUpgradeShardCostText),
        (nameof(GameManager.gearUpgradeShardBalanceText), gm => gm.gearUpgradeShardBalanceText),
        (nameof(GameManager.gearUpgradeShillingCostText), gm => gm.gearUpgradeShillingCostText),
        (nameof(GameManager.gearUpgradeShillingBalanceText), gm => gm.gearUpgradeShillingBalanceText),
        (nameof(GameManager.gearUpgradeButtonText), gm => gm.gearUpgradeButtonText),
        (nameof(GameManager.honingSuccessRateText), gm => gm.honingSuccessRateText),
        (nameof(GameManager.gearHoningPanelHoningButtonText), gm => gm.gearHoningPanelHoningButtonText),
        (nameof(GameManager.gearHoningResultText), gm => gm.gearHoningResultText),
        (nameof(GameManager.abilityStonePanelRaidItemLevelText), gm => gm.abilityStonePanelRaidItemLevelText),
        (nameof(GameManager.abilityStonePanelBalanceText), gm => gm.abilityStonePanelBalanceText),
        (nameof(GameManager.abilityStonePanelAbility1Cost), gm => gm.abilityStonePanelAbility1Cost),
        (nameof(GameManager.abilityStonePanelAbility2Cost), gm => gm.abilityStonePanelAbility2Cost),
        (nameof(GameManager.abilityStonePanelAbility3Cost), gm => gm.abilityStonePanelAbility3Cost),
        (nameof(GameManager.abilityStonePanelResultText), gm => gm.abilityStonePanelResultText),
        (nameof(GameManager.abilityStonePanelResetButtonText), gm => gm.abilityStonePanelResetButtonText),
        (nameof(GameManager.abilityStonePanelSpecialResetButtonText1), gm => gm.abilityStonePanelSpecialResetButtonText1),
        (nameof(GameManager.abilityStonePanelSpecialResetButtonText2), gm => gm.abilityStonePanelSpecialResetButtonText2),
        (nameof(GameManager.bossHpText), gm => gm.bossHpText),
        (nameof(GameManager.bossHpMultiplierText), gm => gm.bossHpMultiplierText),
        (nameof(GameManager.bossResultDestructionStoneFragmentText), gm => gm.bossResultDestructionStoneFragmentText),
        (nameof(GameManager.bossResultGuardianStoneFragmentText), gm => gm.bossResultGuardianStoneFragmentText),
        (nameof(GameManager.bossResultLeapStoneText), gm => gm.bossResultLeapStoneText),
        (nameof(GameManager.bossResultFusionMaterialText), gm => gm.bossResultFusionMaterialText),
        (nameof(GameManager.bossResultShardText), gm => gm.bossResultShardText),
        (nameof(GameManager.bossResultShillingText), gm => gm.bossResultShillingText),
        (nameof(GameManager.bossResultGoldText), gm => gm.bossResultGoldText),
    ];

    /// <summary>The labels the rules write: the controller's own, then those of the gear and stone buttons.</summary>
    public static IEnumerable<(string Name, TextLabel Label)> Labels(GameManager gm)
    {
        // Each accessor runs on the controller passed in, so the static table holds no label of an
        // earlier launch.
        foreach (var (name, of) in RuleLabels) yield return (name, of(gm));
        // The loop runs over the label array but takes names from a table of NUM_GEAR entries, so
        // a longer label array would throw an index error. The stone loop below depends on
        // NUM_ABILITY_STONE in the same way.
        for (int g = 0; g < gm.gearLevelTexts.Length; g++) yield return (GearLabelNames[g], gm.gearLevelTexts[g]);
        for (int s = 0; s < gm.abilityStoneFacetTexts.Length; s++) yield return (StoneLabelNames[s], gm.abilityStoneFacetTexts[s]);
    }

    /// <summary>
    /// Built once, because Labels runs at every sample. The names read gearLevelTexts/0,
    /// gearLevelTexts/1 and so on; the index keeps them distinct as keys in RuleTrace.
    /// </summary>
    private static readonly string[] GearLabelNames =
        Enumerable.Range(0, GameManager.NUM_GEAR).Select(g => $"{nameof(GameManager.gearLevelTexts)}/{g}").ToArray();

    private static readonly string[] StoneLabelNames =
        Enumerable.Range(0, GameManager.NUM_ABILITY_STONE).Select(s => $"{nameof(GameManager.abilityStoneFacetTexts)}/{s}").ToArray();

    /// <summary>
    /// Every saved value as the game holds it, folded into one number: a value that changes without being
    /// written shows here even though no write line does.
    /// </summary>
    private static string SavedHash(GameManager gm)
    {
        // The hash depends on order: moving, adding or dropping an Add below changes the number in
        // every trace, even if the game behaves the same. Fnv is a mutable struct, so it stays in
        // this local; a copy passed elsewhere would collect its additions without changing this
        // one.
        var h = new Fnv();
        h.Add(gm.currentClass);
        foreach (var m in Materials.All) h.Add(m.Balance(gm));
        h.Add(gm.gearLevel);
        h.Add(gm.gearUpgrade);
        // A foreach flattens an array of any rank with the last index moving fastest, so the
        // facets enter in a fixed order.
        foreach (int v in gm.abilityStoneFacet) h.Add(v);
        h.Add(gm.abilityStoneFirstAbility);
        h.Add(gm.abilityStoneSecondAbility);
        h.Add(gm.abilityStoneThirdAbility);
        h.Add(gm.abilityStoneSuccessRate);
        h.Add(gm.currentBossIndex);
        h.Add(gm.language);
        // Floats go in by their bits, not rounded or cast, so the smallest change counts: 0.25
        // enters as 0x3E800000, where a cast to int would give 0.
        h.Add(BitConverter.SingleToInt32Bits(gm.bgmVolume));
        h.Add(BitConverter.SingleToInt32Bits(gm.sfxVolume));
        foreach (var r in GameManager.RecordCounters)
        {
            // A counter offers its values through one of two accessors, and PerSubClass wins if
            // present. The ! only quiets the compiler: a counter with neither accessor would throw
            // here.
            if (r.PerSubClass != null) h.Add(r.PerSubClass(gm));
            else h.Add(r.PerLevel!(gm));
        }
        foreach (float t in gm.recordBossFastestWin) h.Add(BitConverter.SingleToInt32Bits(t));
        // The target also appears in the "honing" group, so changing it alters both that line and
        // this hash.
        h.Add(gm.oddsTarget);
        // Padded to sixteen hex digits, so the field has the same width for small values too.
        return h.Value.ToString("x16", CultureInfo.InvariantCulture);
    }

    // FNV-1a taken a whole int at a time: the same on every machine, unlike the runtime's string hashes.
    private struct Fnv()
    {
        /// <summary>
        /// The initializer runs only through new Fnv(). A default value would start at 0, and
        /// leading zeros would then leave no mark, since (0 ^ 0) times the prime is still 0.
        /// </summary>
        public ulong Value { get; private set; } = 14695981039346656037UL;

        /// <summary>
        /// The cast to uint keeps a negative number to the low 32 bits: -1 flips those and leaves
        /// the upper half alone. The product is meant to overflow and wrap modulo 2^64.
        /// </summary>
        public void Add(int v) => Value = (Value ^ (uint)v) * 1099511628211UL;

        /// <summary>
        /// Only the elements are folded in, not the length: {1, 2} then {3} gives the same result
        /// as {1} then {2, 3}.
        /// </summary>
        public void Add(int[] values)
        {
            foreach (int v in values) Add(v);
        }

        /// <summary>
        /// Goes row by row: {{1, 2}, {3, 4}} enters as 1, 2, 3, 4.
        /// </summary>
        public void Add(int[,] values)
        {
            foreach (int v in values) Add(v);
        }
    }

    /// <summary>
    /// Both end-of-fight panels have an exit called BossToHoning, so the path starts at the panel
    /// to tell them apart. If the path is not found the result is null, which B writes as "-".
    /// </summary>
    private static Button? ExitOf(HeadlessGame game, string panel) =>
        game.Scene.TryFind(panel + "/BossToHoning")?.Get<Button>();

    /// <summary>
    /// Gives for example "shown=1 reset=0". Values are not escaped, so they should contain no
    /// spaces.
    /// </summary>
    private static string Join(params (string Name, string Value)[] fields) =>
        string.Join(" ", fields.Select(f => f.Name + "=" + f.Value));

    /// <summary>
    /// The invariant culture keeps the text, the minus sign included, independent of the machine's
    /// settings.
    /// </summary>
    private static string I(int v) => v.ToString(CultureInfo.InvariantCulture);
    private static string B(bool b) => b ? "1" : "0";
    /// <summary>
    /// Looks at this object's flag alone and consults no parent.
    /// </summary>
    private static string B(SceneObject o) => B(o.ActiveSelf);
    /// <summary>
    /// Three outcomes: "-" for no button, "0" for one that cannot be pressed, "1" for one that can.
    /// Whether the button is shown is not part of it.
    /// </summary>
    private static string B(Button? b) => b == null ? "-" : B(b.Interactable);
    /// <summary>
    /// The element type selects the SceneObject overload of B; active, inactive, active gives
    /// "101", and an empty array gives an empty string.
    /// </summary>
    private static string Shown(SceneObject[] objects) => string.Concat(objects.Select(B));
    /// <summary>
    /// Written with round-trip precision, so even a tiny move of the bar counts as a change.
    /// </summary>
    private static string Fill(Image i) => RuleTrace.F(i.FillAmount);
}
