namespace Whetstone;

/// <summary>
/// The seven materials, numbered as the honing rows of the cost table, the boss rewards and the
/// material pictures are numbered.
/// </summary>
public enum Material
{
    DestructionStoneFragment = 0,
    GuardianStoneFragment = 1,
    LeapStone = 2,
    FusionMaterial = 3,
    Shard = 4,
    Shilling = 5,
    Gold = 6,
}
