namespace Whetstone;

/// <summary>Why the rules turn a press down.</summary>
public enum RefusalReason
{
    NoGearSelected,
    NoStoneSelected,
    AlreadyUpgraded,
    NotUpgraded,
    HighestLevel,
    NotEnough,
    RowFull,
    StoneNotComplete,
    StonePerfect,
}
