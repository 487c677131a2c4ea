using Whetstone.Platform;

namespace Whetstone;

/// <summary>
/// Points a newcomer at the boss entry: shown while the current subclass holds none of its materials,
/// since a victory is the only way to earn them.
/// </summary>
public sealed class FirstStepHint(GameManager gm) : Component
{
    public override void Refresh()
    {
        if ((uint)gm.currentClass >= GameManager.NUM_CLASS) return;
        Owner.SetActive(HoldsNothing(gm, gm.currentClass));
    }

    public static bool HoldsNothing(GameManager gm, int c)
    {
        foreach (var m in Materials.All)
            if (m.Balance(gm)[c] != 0) return false;
        return true;
    }
}
