namespace Whetstone;

/// <summary>
/// The road of one piece from its level to a target level: what each level's attempt costs, whether the
/// piece is upgraded now, and what the subclass holds. Costs per attempt are the unit cost times (level + 1).
/// </summary>
public sealed record HoningRoad(
    int From,
    int Target,
    bool Upgraded,
    IReadOnlyList<MaterialInfo> HonedWith,
    long[] UnitCost,
    long UpgradeShardUnit,
    long[] Held)
{
    /// <summary>The upgrade's shilling is four times its shards.</summary>
    public const int ShillingPerUpgradeShard = GameManager.UPGRADE_SHILLING_PER_SHARD;
}
