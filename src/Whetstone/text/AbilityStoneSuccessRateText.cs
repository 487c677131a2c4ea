/*
 * Shows the chance that the selected stone's next facet succeeds, stored as a whole percent, so 75
 * ends in "75%".
 */
namespace Whetstone.Text;

public sealed class AbilityStoneSuccessRateText : TextView
{
    protected override string Compose(GameManager gm, StringManager sm) =>
        gm.currentClass == -1 || gm.currentAbilityStoneIndex == -1 ? ""
            : sm.GetText(StringManager.Key.SuccessRate) + " " + gm.abilityStoneSuccessRate[gm.currentClass, gm.currentAbilityStoneIndex] + "%";
}
