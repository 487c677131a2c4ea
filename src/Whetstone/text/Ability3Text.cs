/*
 * Names the selected stone's reduction-row ability; its index points into the reduced names, not
 * the improvement names of rows 0 and 1.
 */
namespace Whetstone.Text;

public sealed class Ability3Text : TextView
{
    protected override string Compose(GameManager gm, StringManager sm) =>
        gm.currentClass == -1 || gm.currentAbilityStoneIndex == -1 ? ""
            : sm.GetText(gm.reducedAbilityNameStringKeys[gm.abilityStoneThirdAbility[gm.currentClass, gm.currentAbilityStoneIndex]]);
}
