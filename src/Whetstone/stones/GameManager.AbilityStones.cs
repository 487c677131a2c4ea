using Whetstone.Platform;

namespace Whetstone;

public sealed partial class GameManager
{
    // Shilling per facet attempt, by stone; the same for every row and subclass.
    private static readonly int[] AbilityStoneFacetCosts = { 560, 1240, 3090, 7820, 18810, 43650, 99760, 228400 };

    internal const int FACET_SLOTS = 10;
    internal const int ABILITY_ROWS = 3;
    internal const int REDUCTION_ROW = 2;

    // The success rate walks in steps between a floor and the fresh stone's rate, which is also its ceiling.
    internal const int FRESH_STONE_RATE = 75;
    internal const int STONE_RATE_FLOOR = 25;
    internal const int STONE_RATE_STEP = 10;

    /// <summary>Facet cost of the selected stone; 0 when no stone (or no valid stone) is selected.</summary>
    public int GetAbilityStoneFacetCost() => FacetCostOf(currentAbilityStoneIndex);

    /// <summary>
    /// Index 7 gives 228400, while -1 or 8 gives 0 instead of throwing. That 0 means no stone, not
    /// a free one, so Facet checks HasStoneSelection before it charges.
    /// </summary>
    internal static int FacetCostOf(int stone) =>
        stone >= 0 && stone < AbilityStoneFacetCosts.Length ? AbilityStoneFacetCosts[stone] : 0;

    internal bool HasStoneSelection =>
        currentClass >= 0 && currentClass < NUM_CLASS &&
        currentAbilityStoneIndex >= 0 && currentAbilityStoneIndex < NUM_ABILITY_STONE;

    /// <summary>Refreshes the stone panel for the selected stone.</summary>
    public void UpdateAbilityStoneUI()
    {
        if (!HasStoneSelection)
        {
            selectAbilityStoneBackground.Owner.Hide();
            selectAbilityStoneImage.Owner.Hide();
            return;
        }
        int c = currentClass, s = currentAbilityStoneIndex;
        int cost = FacetCostOf(s);

        selectAbilityStoneBackground.Sprite = gearBackgroundSprites[s % 8];
        selectAbilityStoneImage.Sprite = abilityStoneSprites[s % 8];
        selectAbilityStoneBackground.Owner.Show();
        selectAbilityStoneImage.Owner.Show();

        string raid = GetRaidItemLevel().ToString();
        abilityStonePanelRaidItemLevelText.Text = raid;
        // Mend: the honing screen's own label shows the raid item level too; a facet or a reset changes it.
        gearHoningEquippedItemLevelText.Text = raid;

        abilityStonePanelBalanceText.Color = shilling[c] >= cost ? Color.White : Color.Red;
        abilityStonePanelBalanceText.Text = shilling[c].ToString();

        string costText = cost.ToString();
        abilityStonePanelAbility1Cost.Text = costText;
        abilityStonePanelAbility2Cost.Text = costText;
        abilityStonePanelAbility3Cost.Text = costText;

        abilityStonePanelAbility1Image.Sprite = abilityImprovementStoneSprites[abilityStoneFirstAbility[c, s]];
        abilityStonePanelAbility2Image.Sprite = abilityImprovementStoneSprites[abilityStoneSecondAbility[c, s]];
        abilityStonePanelAbility3Image.Sprite = reducedAbilityStoneSprites[abilityStoneThirdAbility[c, s]];

        int s0 = 0, s1 = 0, r2 = 0;
        for (int i = 0; i < FACET_SLOTS; i++)
        {
            int v0 = abilityStoneFacet[c, s, 0, i];
            int v1 = abilityStoneFacet[c, s, 1, i];
            int v2 = abilityStoneFacet[c, s, 2, i];
            abilityStonePanelAbility1ProgressImages[i].Sprite = abilityImprovementStoneProgressSprites[v0];
            abilityStonePanelAbility2ProgressImages[i].Sprite = abilityImprovementStoneProgressSprites[v1];
            abilityStonePanelAbility3ProgressImages[i].Sprite = reducedAbilityStoneProgressSprites[v2];
            if (v0 == 1) s0++;
            if (v1 == 1) s1++;
            if (v2 == 1) r2++;
        }

        // A complete stone can start over; a perfect one has nothing left for the special reset to reopen.
        SetResetButtons(reset: ResetRefusal() == null, special: SpecialResetRefusal() == null);

        abilityStonePanelResultText.Text = s0 + " / " + s1 + " / " + r2;
        if (abilityStoneFacetTexts != null && s < abilityStoneFacetTexts.Length)
            abilityStoneFacetTexts[s].Text = s0 + " / " + s1;
    }

    private void SetResetButtons(bool reset, bool special)
    {
        abilityStonePanelResetButton.Interactable = reset;
        abilityStonePanelResetButtonText.Color = reset ? Color.White : Color.Grey;
        abilityStonePanelSpecialResetButton.Interactable = special;
        var specialColor = special ? Color.White : Color.Grey;
        abilityStonePanelSpecialResetButtonText1.Color = specialColor;
        abilityStonePanelSpecialResetButtonText2.Color = specialColor;
    }
}

public sealed partial class GameManager
{
    /// <summary>One facet attempt on row <paramref name="index"/> (0, 1 or 2) of the selected stone.</summary>
    public void Facet(int index)
    {
        // A row outside 0..2 is no facet at all.
        if (index < 0 || index >= ABILITY_ROWS) return;
        if (FacetRefusal(index) != null) return;
        int c = currentClass, s = currentAbilityStoneIndex, row = index;
        int cost = FacetCostOf(s);

        // The shilling is spent whatever the outcome, so it is saved before the roll.
        shilling[c] -= cost;
        SaveInt(SaveKeys.Of(nameof(shilling), c), shilling[c]);

        int slot = 0;
        while (abilityStoneFacet[c, s, row, slot] != 0) slot++;

        int r = Engine.Random.Range(0, 100);
        int rate = abilityStoneSuccessRate[c, s];
        bool success = r < rate;
        if (success)
        {
            engravingSuccessSFX.Play();
            abilityStoneFacet[c, s, row, slot] = 1;
            if (rate > STONE_RATE_FLOOR) rate -= STONE_RATE_STEP;
        }
        else
        {
            engravingFailSFX.Play();
            abilityStoneFacet[c, s, row, slot] = 2;
            if (rate < FRESH_STONE_RATE) rate += STONE_RATE_STEP;
        }
        abilityStoneSuccessRate[c, s] = rate;

        SaveInt(SaveKeys.Of(nameof(abilityStoneSuccessRate), c, s), rate);
        SaveInt(SaveKeys.Of(nameof(abilityStoneFacet), c, s, row, slot), abilityStoneFacet[c, s, row, slot]);
        RecordFacet(c, success, cost);
        UpdateAbilityStoneUI();
    }

    /// <summary>Free reset: every slot empty, rate 75 and three newly drawn abilities.</summary>
    public void AbilityStoneReset()
    {
        // Only the selection: the button, enabled by ResetRefusal, keeps an unfinished stone from a reset.
        if (StoneSelectionRefusal() != null) return;
        int c = currentClass, s = currentAbilityStoneIndex;

        for (int row = 0; row < ABILITY_ROWS; row++)
            for (int slot = 0; slot < FACET_SLOTS; slot++)
            {
                abilityStoneFacet[c, s, row, slot] = 0;
                SaveInt(SaveKeys.Of(nameof(abilityStoneFacet), c, s, row, slot), 0);
            }

        abilityStoneSuccessRate[c, s] = FRESH_STONE_RATE;
        SaveInt(SaveKeys.Of(nameof(abilityStoneSuccessRate), c, s), FRESH_STONE_RATE);

        var random = Engine.Random;
        abilityStoneFirstAbility[c, s] = random.Range(0, abilityImprovementNameStringKeys.Length);
        SaveInt(SaveKeys.Of(nameof(abilityStoneFirstAbility), c, s), abilityStoneFirstAbility[c, s]);
        abilityStoneSecondAbility[c, s] = random.Range(0, abilityImprovementNameStringKeys.Length);
        SaveInt(SaveKeys.Of(nameof(abilityStoneSecondAbility), c, s), abilityStoneSecondAbility[c, s]);
        abilityStoneThirdAbility[c, s] = random.Range(0, reducedAbilityNameStringKeys.Length);
        SaveInt(SaveKeys.Of(nameof(abilityStoneThirdAbility), c, s), abilityStoneThirdAbility[c, s]);
        RecordStoneReset(c);

        UpdateAbilityStoneUI();
    }

    /// <summary>
    /// After the rewarded ad: the good outcomes of each row move to its front and every bad one is
    /// freed for another try; the abilities stay. The ad's outcome changes nothing here.
    /// </summary>
    public void AbilityStoneSpecialReset()
    {
        // Only the selection, as for the free reset; the button is enabled by SpecialResetRefusal.
        if (StoneSelectionRefusal() != null) return;
        int c = currentClass, s = currentAbilityStoneIndex;

        ShowAd();

        CountStone(c, s, out int s0, out int s1, out int f2, out _);
        for (int slot = 0; slot < FACET_SLOTS; slot++)
        {
            abilityStoneFacet[c, s, 0, slot] = slot < s0 ? 1 : 0;
            abilityStoneFacet[c, s, 1, slot] = slot < s1 ? 1 : 0;
            abilityStoneFacet[c, s, REDUCTION_ROW, slot] = slot < f2 ? 2 : 0;
            for (int row = 0; row < ABILITY_ROWS; row++)
                SaveInt(SaveKeys.Of(nameof(abilityStoneFacet), c, s, row, slot), abilityStoneFacet[c, s, row, slot]);
        }

        abilityStoneSuccessRate[c, s] = FRESH_STONE_RATE;
        SaveInt(SaveKeys.Of(nameof(abilityStoneSuccessRate), c, s), FRESH_STONE_RATE);
        RecordStoneReset(c);

        UpdateAbilityStoneUI();
    }
}
