using Whetstone.Text;

namespace Whetstone;

/// <summary>
/// A press the rules turn down, and why. For a missing material: which one, how much the subclass
/// holds and how much was needed.
/// </summary>
public readonly record struct Refusal(RefusalReason Reason, Material? Material = null, int Have = 0, int Need = 0)
{
    public static Refusal Short(Material material, int have, int need) => new(RefusalReason.NotEnough, material, have, need);

    /// <summary>The notice that says it, and what fills its holes.</summary>
    public (Phrase Text, object[] Args) Notice => Reason switch
    {
        RefusalReason.NoGearSelected => (Phrases.SelectGearFirst, []),
        RefusalReason.NoStoneSelected => (Phrases.SelectStoneFirst, []),
        RefusalReason.AlreadyUpgraded => (Phrases.AlreadyUpgraded, []),
        RefusalReason.NotUpgraded => (Phrases.UpgradeFirst, []),
        RefusalReason.HighestLevel => (Phrases.HighestLevel, []),
        RefusalReason.NotEnough => (Phrases.NotEnough, [MaterialNames.Of(Material!.Value), Have, Need]),
        RefusalReason.RowFull => (Phrases.RowFull, []),
        RefusalReason.StoneNotComplete => (Phrases.StoneNotComplete, []),
        _ => (Phrases.StonePerfect, []),
    };
}
