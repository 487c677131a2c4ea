namespace Whetstone;

/// <summary>One gear piece as the planner sees it: its level, whether it is upgraded, its weight and its unit costs.</summary>
/// <param name="UnitCost">What one honing at level 0 costs of each material (0 for the ones it does not use); level l costs l + 1 times that.</param>
/// <param name="UpgradeShardUnit">Shards of an upgrade at level 0; shilling is four times the shards.</param>
public sealed record PieceState(int Gear, int Level, bool Upgraded, int Weight, long[] UnitCost, long UpgradeShardUnit);
