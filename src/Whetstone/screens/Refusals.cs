namespace Whetstone;

/// <summary>
/// Why a press of a gear or stone button would do nothing, read from the state alone. Each query follows
/// the checks of its operation (or, for a button the scene disables, the condition that disables it) in
/// their order, and returns null when the press would go through. Asking changes nothing.
/// </summary>
public static class Refusals
{
    /// <summary>The Upgrade button under the selected piece, which opens the upgrade panel.</summary>
    public static Refusal? OpenUpgrade(GameManager gm)
    {
        if (gm.currentGearIndex == -1) return new(RefusalReason.NoGearSelected);
        if (gm.gearUpgrade[gm.currentClass, gm.currentGearIndex] == 0) return null;
        return gm.gearLevel[gm.currentClass, gm.currentGearIndex] >= GameManager.MAX_GEAR_LEVEL
            ? new(RefusalReason.HighestLevel)
            : new(RefusalReason.AlreadyUpgraded);
    }

    /// <summary>The upgrade panel's Upgrade button.</summary>
    public static Refusal? Upgrade(GameManager gm)
    {
        if (gm.currentGearIndex == -1) return new(RefusalReason.NoGearSelected);
        int c = gm.currentClass;
        int cost = gm.GetGearUpgradeShardCost();
        if (gm.shard[c] < cost) return Refusal.Short(Material.Shard, gm.shard[c], cost);
        int shillingCost = gm.GetGearUpgradeShillingCost();
        if (gm.shilling[c] < shillingCost) return Refusal.Short(Material.Shilling, gm.shilling[c], shillingCost);
        return null;
    }

    /// <summary>The Honing button under the selected piece; the cost panel enables it only when honing may start.</summary>
    public static Refusal? OpenHoning(GameManager gm)
    {
        if (gm.currentGearIndex == -1) return new(RefusalReason.NoGearSelected);
        if (gm.gearLevel[gm.currentClass, gm.currentGearIndex] == GameManager.MAX_GEAR_LEVEL) return new(RefusalReason.HighestLevel);
        if (gm.gearUpgrade[gm.currentClass, gm.currentGearIndex] != 1) return new(RefusalReason.NotUpgraded);
        return ShortOfHoning(gm);
    }

    /// <summary>The honing panel's Honing button.</summary>
    public static Refusal? Hone(GameManager gm)
    {
        if (gm.currentGearIndex == -1) return new(RefusalReason.NoGearSelected);
        if (gm.gearUpgrade[gm.currentClass, gm.currentGearIndex] != 1) return new(RefusalReason.NotUpgraded);
        if (gm.gearLevel[gm.currentClass, gm.currentGearIndex] > GameManager.MAX_GEAR_LEVEL - 1) return new(RefusalReason.HighestLevel);
        return ShortOfHoning(gm);
    }

    /// <summary>The first of the six honing materials, in the order they are checked, that falls short.</summary>
    private static Refusal? ShortOfHoning(GameManager gm) =>
        gm.HoningShortfall() is { } s ? Refusal.Short(s.Material, s.Have, s.Need) : null;

    private static Refusal? Check(Material material, int have, int need) => have < need ? Refusal.Short(material, have, need) : null;

    /// <summary>A facet button of the stone panel, for ability row <paramref name="row"/>.</summary>
    public static Refusal? Facet(GameManager gm, int row)
    {
        if (!gm.HasStoneSelection) return new(RefusalReason.NoStoneSelected);
        int c = gm.currentClass, s = gm.currentAbilityStoneIndex;
        if (gm.abilityStoneFacet[c, s, row, 9] != 0) return new(RefusalReason.RowFull);
        int cost = gm.GetAbilityStoneFacetCost();
        return Check(Material.Shilling, gm.shilling[c], cost);
    }

    /// <summary>The stone panel's Reset button, which the panel enables for a complete stone only.</summary>
    public static Refusal? Reset(GameManager gm)
    {
        if (!gm.HasStoneSelection) return new(RefusalReason.NoStoneSelected);
        int c = gm.currentClass, s = gm.currentAbilityStoneIndex;
        return IsComplete(gm, c, s) ? null : new(RefusalReason.StoneNotComplete);
    }

    /// <summary>The Special Reset button: for a complete stone that is not perfect.</summary>
    public static Refusal? SpecialReset(GameManager gm)
    {
        if (!gm.HasStoneSelection) return new(RefusalReason.NoStoneSelected);
        int c = gm.currentClass, s = gm.currentAbilityStoneIndex;
        if (!IsComplete(gm, c, s)) return new(RefusalReason.StoneNotComplete);
        gm.CountStone(c, s, out int s0, out int s1, out _, out int r2);
        return s0 == 10 && s1 == 10 && r2 == 0 ? new(RefusalReason.StonePerfect) : null;
    }

    private static bool IsComplete(GameManager gm, int c, int s)
    {
        for (int row = 0; row < 3; row++)
            for (int slot = 0; slot < 10; slot++)
                if (gm.abilityStoneFacet[c, s, row, slot] == 0) return false;
        return true;
    }
}
