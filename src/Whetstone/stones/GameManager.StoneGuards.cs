namespace Whetstone;

/// <summary>
/// The checks of the stone operations, each as one query: the first reason the press would be turned down,
/// in the order the operation checks, or null when it would go ahead. Asking changes nothing.
/// </summary>
public sealed partial class GameManager
{
    /// <summary>What every stone operation checks first, and what the two resets check alone.</summary>
    internal Refusal? StoneSelectionRefusal() => HasStoneSelection ? null : new(RefusalReason.NoStoneSelected);

    /// <summary>A facet on row <paramref name="row"/> (0..2): a selected stone, a free slot in the row, shilling for the cost.</summary>
    internal Refusal? FacetRefusal(int row)
    {
        if (StoneSelectionRefusal() is { } none) return none;
        int c = currentClass, s = currentAbilityStoneIndex;
        if (abilityStoneFacet[c, s, row, FACET_SLOTS - 1] != 0) return new(RefusalReason.RowFull);
        int cost = FacetCostOf(s);
        return shilling[c] < cost ? Refusal.Short(Material.Shilling, shilling[c], cost) : null;
    }

    /// <summary>The reset button: pressable for a selected stone with no empty slot.</summary>
    internal Refusal? ResetRefusal()
    {
        if (StoneSelectionRefusal() is { } none) return none;
        return IsCompleteStone(currentClass, currentAbilityStoneIndex) ? null : new(RefusalReason.StoneNotComplete);
    }

    /// <summary>The special reset button: what the reset needs, and a stone that is not perfect.</summary>
    internal Refusal? SpecialResetRefusal()
    {
        if (ResetRefusal() is { } notYet) return notYet;
        return IsPerfectStone(currentClass, currentAbilityStoneIndex) ? new(RefusalReason.StonePerfect) : null;
    }

    private bool IsCompleteStone(int c, int s)
    {
        for (int row = 0; row < ABILITY_ROWS; row++)
            for (int slot = 0; slot < FACET_SLOTS; slot++)
                if (abilityStoneFacet[c, s, row, slot] == 0) return false;
        return true;
    }
}
