using Whetstone.Platform;

namespace Whetstone;

/// <summary>
/// Points a newcomer at the boss entry: shown while the current subclass holds none of its materials,
/// since a victory is the only way to earn them.
/// </summary>
public sealed class FirstStepHint : Component
{
    public override void Refresh()
    {
        var gm = GameManager.Instance;
        if (gm == null || (uint)gm.currentClass >= GameManager.NUM_CLASS) return;
        Owner.SetActive(HoldsNothing(gm, gm.currentClass));
    }

    public static bool HoldsNothing(GameManager gm, int c) =>
        gm.destructionStoneFragment[c] == 0 && gm.guardianStoneFragment[c] == 0 && gm.leapStone[c] == 0
        && gm.fusionMaterial[c] == 0 && gm.shard[c] == 0 && gm.shilling[c] == 0 && gm.gold[c] == 0;
}
