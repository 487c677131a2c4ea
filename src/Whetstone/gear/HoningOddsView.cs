using Whetstone.Platform;
using Whetstone.Text;

namespace Whetstone;

/// <summary>
/// The odds group of the honing panel. While shown it follows the selected piece, its level, the target,
/// the balances and the language; the odds are worked out again only when one of those changed, and are
/// on screen in the frame after the panel opens.
/// </summary>
public sealed class HoningOddsView(GameManager gm) : Component
{
    /// <summary>The six honing materials of the piece, then the upgrades' shards and shilling.</summary>
    public const int RowCount = 8;

    public TextLabel title = null!;
    public TextLabel thisAttempt = null!;
    public TextLabel attemptsToNext = null!;
    public TextLabel target = null!;
    public TextLabel attemptsToTarget = null!;
    public TextLabel expectedHeader = null!;
    public TextLabel specialHeader = null!;
    public TextLabel heldHeader = null!;
    public TextLabel heldNote = null!;
    public TextLabel upgradesCaption = null!;
    public TextLabel chanceEnough = null!;
    public TextLabel specialAds = null!;
    public TextLabel specialEnough = null!;
    public TextLabel basis = null!;
    public TextLabel basisUpgrade = null!;
    public TextLabel maxLevel = null!;
    public Button targetDown = null!;
    public Button targetUp = null!;
    public SceneObject details = null!;
    public OddsRow[] rows = null!;

    private (int, int, int, int, int, int, bool, (int, int, int, int, int, int, int))? shown;

    /// <summary>The odds on screen now; null when the piece is at the top level or nothing is selected.</summary>
    public HoningOdds? Odds { get; private set; }

    public override void Refresh()
    {
        if (!Owner.IsShown) return;
        var key = Inputs(gm);
        if (shown == key) return;
        shown = key;
        var road = gm.SelectedHoningRoad();
        Odds = road == null ? null : HoningOdds.Compute(road);
        Fill(gm, Odds);
    }

    // Everything the odds and their texts depend on.
    private static (int, int, int, int, int, int, bool, (int, int, int, int, int, int, int)) Inputs(GameManager gm)
    {
        int c = gm.currentClass, g = gm.currentGearIndex;
        bool piece = gm.HasGearSelection;
        int level = piece ? gm.gearLevel[c, g] : -1;
        int upgraded = piece ? gm.gearUpgrade[c, g] : -1;
        int Held(Material m) => c is >= 0 and < GameManager.NUM_CLASS ? Materials.Of(m).Balance(gm)[c] : 0;
        return (c, g, level, upgraded, gm.oddsTarget, gm.language, gm.specialMaterialCheck,
            (Held(Material.DestructionStoneFragment), Held(Material.GuardianStoneFragment), Held(Material.LeapStone),
             Held(Material.FusionMaterial), Held(Material.Shard), Held(Material.Shilling), Held(Material.Gold)));
    }

    private void Fill(GameManager gm, HoningOdds? odds)
    {
        int lang = gm.language;
        title.Text = Phrases.OddsTitle.In(lang);
        targetDown.Interactable = gm.CanLowerOddsTarget;
        targetUp.Interactable = gm.CanRaiseOddsTarget;
        if (odds == null)
        {
            details.Hide();
            maxLevel.Owner.Show();
            maxLevel.Text = Phrases.OddsMaxLevel.In(lang);
            return;
        }
        maxLevel.Owner.Hide();
        details.Show();

        // With special material ticked the attempt about to be made is certain.
        bool special = gm.specialMaterialCheck;
        thisAttempt.Text = Phrases.OddsThisAttempt.In(lang, NumberText.Percent(special ? 1.0 : odds.RateNow / 100.0));
        attemptsToNext.Text = Phrases.OddsAttemptsToNext.In(lang, NumberText.OneDecimal(special ? 1.0 : odds.AttemptsToNext));
        target.Text = Phrases.OddsTarget.In(lang, odds.Target);
        attemptsToTarget.Text = Phrases.OddsAttemptsToTarget.In(lang, NumberText.OneDecimal(odds.AttemptsToTarget));
        expectedHeader.Text = Phrases.OddsExpected.In(lang);
        specialHeader.Text = Phrases.OddsWithSpecial.In(lang);
        heldHeader.Text = Phrases.OddsHeld.In(lang);
        upgradesCaption.Text = Phrases.OddsForUpgrades.In(lang);

        var road = odds.Road;
        int i = 0;
        // Each row's balance is held against that row's own expected total: a honing row of shards or shilling
        // adds the upgrades' share, since the same stock pays for both.
        foreach (var m in road.HonedWith)
        {
            double expected = odds.ExpectedCost(m.Material);
            FillRow(rows[i++], m, NumberText.Grouped(expected), NumberText.Grouped(odds.SpecialCost(m.Material)), road.Held[m.Index],
                expected + odds.UpgradeSpend(m.Material));
        }
        var shard = Materials.Of(Material.Shard);
        var shilling = Materials.Of(Material.Shilling);
        FillRow(rows[i++], shard, NumberText.Grouped(odds.UpgradeShards), NumberText.Grouped(odds.UpgradeShards),
            road.Held[shard.Index], odds.UpgradeShards);
        FillRow(rows[i], shilling, NumberText.Grouped(odds.UpgradeShillings), NumberText.Grouped(odds.UpgradeShillings),
            road.Held[shilling.Index], odds.UpgradeShillings);
        heldNote.Text = Phrases.OddsHeldNote.In(lang);

        chanceEnough.Text = Phrases.OddsChanceEnough.In(lang, odds.Target, NumberText.Percent(odds.ChanceEnough));
        specialAds.Text = (odds.AdsWithSpecial == 1 ? Phrases.OddsSpecialAdsOne : Phrases.OddsSpecialAds).In(lang, odds.Target, odds.AdsWithSpecial);
        specialEnough.Text = (odds.EnoughWithSpecial ? Phrases.OddsSpecialEnough : Phrases.OddsSpecialShort).In(lang);
        specialEnough.Color = odds.EnoughWithSpecial ? Color.White : Color.Red;
        basis.Text = Phrases.OddsBasis.In(lang);
        basisUpgrade.Text = Phrases.OddsBasisUpgrade.In(lang);
    }

    // A balance below the row's total is shown red.
    private static void FillRow(OddsRow row, MaterialInfo m, string expected, string special, long held, double total)
    {
        row.Icon.Sprite = new Sprite(Pictures.Material, m.Icon);
        row.Expected.Text = expected;
        row.Special.Text = special;
        row.Held.Text = NumberText.Grouped(held);
        row.Held.Color = held < total ? Color.Red : Color.White;
    }
}
