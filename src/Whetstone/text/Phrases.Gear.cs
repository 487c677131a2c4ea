namespace Whetstone.Text;

/// <summary>The names of the gear pieces: a piece is its tier's word and its slot's, "Tempered Helm".</summary>
public static partial class Phrases
{
    // Slots by gear index / 8, in the order the pieces are drawn.
    public static readonly Phrase SlotBlade = Of("검", "Blade");
    public static readonly Phrase SlotHelm = Of("투구", "Helm");
    public static readonly Phrase SlotChest = Of("흉갑", "Chestplate");
    public static readonly Phrase SlotGloves = Of("장갑", "Gauntlets");
    public static readonly Phrase SlotLegs = Of("각반", "Greaves");
    public static readonly Phrase SlotCharm = Of("부적", "Charm");

    // Tiers by gear index mod 8, plainest first.
    public static readonly Phrase TierRough = Of("거친", "Rough");
    public static readonly Phrase TierPlain = Of("평범한", "Plain");
    public static readonly Phrase TierSturdy = Of("튼튼한", "Sturdy");
    public static readonly Phrase TierFine = Of("정교한", "Fine");
    public static readonly Phrase TierTempered = Of("담금질한", "Tempered");
    public static readonly Phrase TierHoned = Of("벼려낸", "Honed");
    public static readonly Phrase TierRuned = Of("룬을 새긴", "Runed");
    public static readonly Phrase TierStarsteel = Of("운철", "Starsteel");

    /// <summary>{0} the tier's word, {1} the slot's.</summary>
    public static readonly Phrase PieceName = Of("{0} {1}", "{0} {1}");
}
