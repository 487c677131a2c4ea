/*
 * Names the selected stone's row 0 ability by its stored index into the improvement names; blank
 * while class or stone is -1.
 */
namespace Whetstone.Text;

public sealed class Ability1Text : TextView
{
    protected override string Compose(GameManager gm, StringManager sm) =>
        gm.currentClass == -1 || gm.currentAbilityStoneIndex == -1 ? ""
            : sm.GetText(gm.abilityImprovementNameStringKeys[gm.abilityStoneFirstAbility[gm.currentClass, gm.currentAbilityStoneIndex]]);
}
