/*
 * Fills the subclass and honing screens from the game's state and handles the choices made on
 * them. The first frame caches the parts of each list entry in arrays that share the entry's
 * index, and the later refreshes write through those arrays, so the wiring must run first.
 * Changing subclass redraws only the subclass screen; the honing screen catches up in
 * UpdateGearUI, which compares lastClass with currentClass. A gear piece and an ability stone are
 * never selected together: choosing one sets the other's index to -1.
 */
using Whetstone.Platform;

namespace Whetstone;

public sealed partial class GameManager
{
    // Where the first frame finds the parts of each list entry; the scene builds every entry in this order.
    internal const int GEAR_IMAGE_CHILD = 1;
    /// <summary>
    /// These are child positions, so reordering an entry's children in the scene means changing
    /// them too.
    /// </summary>
    internal const int GEAR_LEVEL_CHILD = 2;
    internal const int GEAR_MARKER_CHILD = 3;
    internal const int STONE_FACETS_CHILD = 2;

    /// <summary>
    /// Builds the four lists from the gear and stone buttons, wires the buttons and builds the subclass screen.
    /// The scene leaves the list buttons unwired: this is the one place they get their handler.
    /// </summary>
    private void WireButtonsAndBuildSubClassScreen()
    {
        gearImages = new Image[gearObjects.Length];
        gearLevelTexts = new TextLabel[gearObjects.Length];
        gearUpgradeImageObjects = new SceneObject[gearObjects.Length];
        for (int g = 0; g < gearObjects.Length; g++)
        {
            var button = gearObjects[g];
            gearImages[g] = button.GetChild(GEAR_IMAGE_CHILD).Require<Image>();
            gearLevelTexts[g] = button.GetChild(GEAR_LEVEL_CHILD).Require<TextLabel>();
            gearUpgradeImageObjects[g] = button.GetChild(GEAR_MARKER_CHILD);
            var click = button.Require<Button>();
            // Clearing first keeps one handler per button, so a click selects once even if the
            // wiring runs again.
            click.RemoveAllListeners();
            click.AddListener(OnGearButton, g);
        }

        abilityStoneFacetTexts = new TextLabel[abilityStoneObjects.Length];
        for (int s = 0; s < abilityStoneObjects.Length; s++)
        {
            var button = abilityStoneObjects[s];
            abilityStoneFacetTexts[s] = button.GetChild(STONE_FACETS_CHILD).Require<TextLabel>();
            var click = button.Require<Button>();
            click.RemoveAllListeners();
            click.AddListener(OnStoneButton, s);
        }

        UpdateSubClassUI();
    }

    private void OnGearButton(int g)
    {
        clickSFX.Play();
        SelectGear(g);
    }

    private void OnStoneButton(int s)
    {
        clickSFX.Play();
        SelectAbilityStone(s);
    }

    /// <summary>Group 0..5 of a subclass: 0-3, 4-8, 9-13, 14-17, 18-20, 21.</summary>
    public static int SubClassGroup(int subClass) => subClass switch
    {
        <= 3 => 0,
        <= 8 => 1,
        <= 13 => 2,
        <= 17 => 3,
        <= 20 => 4,
        _ => 5,
    };

    public void UpdateSubClassUI()
    {
        // Subclass 10 falls in group 2, so only classImages[2] is shown.
        int group = SubClassGroup(currentClass);
        for (int i = 0; i < 6; i++) classImages[i].SetActive(i == group);
        subClassImage.Sprite = subClassSprites[currentClass];
        subClassEquippedItemLevelText.Text = GetEquippedItemLevel().ToString();
    }

    public void NextSubClass()
    {
        // Wraps from the last subclass, NUM_CLASS - 1, to 0.
        currentClass = (currentClass + 1) % NUM_CLASS;
        UpdateSubClassUI();
        // The save key is the field's own name, so renaming currentClass would change the key it
        // is stored under.
        SaveInt(nameof(currentClass), currentClass);
    }

    public void PreviousSubClass()
    {
        // NUM_CLASS is added first because % keeps the sign in C#: from 0, a plain - 1 would give
        // -1 instead of NUM_CLASS - 1.
        currentClass = (currentClass + NUM_CLASS - 1) % NUM_CLASS;
        UpdateSubClassUI();
        SaveInt(nameof(currentClass), currentClass);
    }

    /// <summary>
    /// Marks the current subclass as already drawn, so UpdateGearUI rebuilds only if another is
    /// chosen afterwards.
    /// </summary>
    public void Enter() => lastClass = currentClass;

    /// <summary>Refreshes the honing screen; rebuilds it from scratch only for a newly chosen subclass.</summary>
    public void UpdateGearUI()
    {
        // lastClass is left for the caller to move; until it does, each call rebuilds and drops
        // the selection.
        if (lastClass != currentClass) RebuildHoningScreen();
        UpdateGearHoningCostBalance();
    }

    private void RebuildHoningScreen()
    {
        int c = currentClass;
        gearHoningButton.Interactable = false;
        gearHoningButtonText.Color = Color.Grey;
        gearHoningAnimationObject.Hide();
        gearHoningPanelObject.Hide();
        gearUpgradePanelObject.Hide();
        abilityStonePanelObject.Hide();
        // Both selections must be cleared, or SelectGear and SelectAbilityStone would return early
        // when the same index is picked for the new subclass.
        currentGearIndex = -1;
        currentAbilityStoneIndex = -1;
        gearUpgradeAnimationImage.Sprite = gearUpgradeAnimationSprites1[0];
        selectGearBackground.Owner.Hide();
        selectGearImage.Owner.Hide();
        gearHoningEquippedItemLevelText.Text = GetRaidItemLevel().ToString();
        gearScrollViewContentRectTransform.AnchoredPosition = Vec2.Zero;

        for (int g = 0; g < gearObjects.Length; g++)
        {
            // Sprites lie in one flat array, NUM_GEAR per subclass: piece 3 of subclass 2 is at 3
            // + 2 * NUM_GEAR.
            gearImages[g].Sprite = gearSprites[g + c * NUM_GEAR];
            // The marker needs a nonzero gearUpgrade and a level below the maximum; a maxed piece
            // shows none.
            gearUpgradeImageObjects[g].SetActive(gearLevel[c, g] < MAX_GEAR_LEVEL && gearUpgrade[c, g] != 0);
            gearLevelTexts[g].Text = "+" + gearLevel[c, g];
        }

        for (int s = 0; s < abilityStoneObjects.Length; s++)
        {
            CountStone(c, s, out int a, out int b, out _, out _);
            abilityStoneFacetTexts[s].Text = a + " / " + b;
        }

        // The boss preview follows the subclass, since each one keeps its own boss index.
        int boss = currentBossIndex[c];
        bossThumbnailImage.Sprite = bossThumbnailSprites[boss];
        bossEnterRecommendedItemLevelText.Text = bossRecommendedItemLevel[boss].ToString();
    }

    public void SelectGear(int index)
    {
        // Picking the selected piece again changes nothing, so its animation timer is not reset.
        if (index == currentGearIndex) return;
        currentGearIndex = index;
        currentAbilityStoneIndex = -1;
        abilityStonePanelObject.Hide();
        gearUpgradeAnimationTimer1 = GEAR_UPGRADE_ANIMATION_TIME;
        // Eight backgrounds repeat along the list: piece 11 takes background 3.
        selectGearBackground.Sprite = gearBackgroundSprites[index % 8];
        selectGearBackground.Owner.Show();
        selectGearImage.Sprite = gearSprites[index + currentClass * NUM_GEAR];
        selectGearImage.Owner.Show();
        UpdateGearHoningCostBalance();
    }

    public void SelectAbilityStone(int index)
    {
        if (index == currentAbilityStoneIndex) return;
        currentAbilityStoneIndex = index;
        // Dropping the gear selection also stops Update from stepping the gear animations.
        currentGearIndex = -1;
        UpdateAbilityStoneUI();
        // Shown only after UpdateAbilityStoneUI has run for the new index.
        abilityStonePanelObject.Show();
    }
}
