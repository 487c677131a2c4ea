namespace Whetstone;

/// <summary>
/// The checks of the gear operations, each as one query: the first reason the operation would turn the press
/// down, in the order it checks, or null when it would go ahead. The operation, the button the game enables
/// by it and the notice that explains a refusal all ask the same query. Asking changes nothing.
/// </summary>
public sealed partial class GameManager
{
    private bool SelectedAtTopLevel => gearLevel[currentClass, currentGearIndex] >= MAX_GEAR_LEVEL;

    /// <summary>Opening the upgrade panel: a selected piece that is not upgraded yet.</summary>
    internal Refusal? UpgradePanelRefusal()
    {
        if (currentGearIndex == -1) return new(RefusalReason.NoGearSelected);
        if (gearUpgrade[currentClass, currentGearIndex] == 0) return null;
        // A piece that reached the top level keeps its flag, so it is never upgraded again.
        return SelectedAtTopLevel ? new(RefusalReason.HighestLevel) : new(RefusalReason.AlreadyUpgraded);
    }

    /// <summary>The upgrade: a selected piece, then shards, then shilling against what upgrading it costs.</summary>
    internal Refusal? UpgradeRefusal() =>
        currentGearIndex == -1 ? new(RefusalReason.NoGearSelected) : ShortOfUpgrade(GetGearUpgradeShardCost());

    private Refusal? ShortOfUpgrade(int shardCost)
    {
        int c = currentClass;
        if (shard[c] < shardCost) return Refusal.Short(Material.Shard, shard[c], shardCost);
        int shillingCost = UPGRADE_SHILLING_PER_SHARD * shardCost;
        if (shilling[c] < shillingCost) return Refusal.Short(Material.Shilling, shilling[c], shillingCost);
        return null;
    }

    /// <summary>Opening the honing panel: a selected piece that is upgraded.</summary>
    internal Refusal? HoningPanelRefusal()
    {
        if (currentGearIndex == -1) return new(RefusalReason.NoGearSelected);
        if (gearUpgrade[currentClass, currentGearIndex] != 1) return new(RefusalReason.NotUpgraded);
        return null;
    }

    /// <summary>
    /// An attempt: what opening the panel needs, then a level below the top, then each of the six materials
    /// in the order they are charged. The cost panel's honing button is pressable exactly when this is null.
    /// </summary>
    internal Refusal? HoningRefusal()
    {
        if (HoningPanelRefusal() is { } panel) return panel;
        if (SelectedAtTopLevel) return new(RefusalReason.HighestLevel);
        var price = CurrentHoningPrice();
        return FirstShort(price) is { } m ? Refusal.Short(m.Material, m.Balance(this)[currentClass], price[m.Material]) : null;
    }
}
