namespace Whetstone.Text;

public static partial class Phrases
{
    // Material names of our own, in the order of the cost table: destruction stone fragment, guardian
    // stone fragment, leap stone, fusion material, shard, shilling, gold. The shard and the special
    // material keep the names the string table gives them.
    public static readonly Phrase CinderFlake = Of("잿불 조각", "Cinder Flake");
    public static readonly Phrase BulwarkFlake = Of("방벽 조각", "Bulwark Flake");
    public static readonly Phrase SurgeStone = Of("용솟음 돌", "Surge Stone");
    public static readonly Phrase BindingEssence = Of("결속 정수", "Binding Essence");
    public static readonly Phrase Shilling = Of("실링", "Shilling");
    public static readonly Phrase Gold = Of("골드", "Gold");

    /// <summary>Said where balances are shown: every subclass keeps its own stock.</summary>
    public static readonly Phrase OwnMaterials = Of("{0} 전용 재료", "{0}'s own materials");

    // The same over two lines, where one line is too short for a long subclass name.
    public static readonly Phrase OwnMaterialsFirstLine = Of("{0}", "{0}'s");
    public static readonly Phrase OwnMaterialsSecondLine = Of("전용 재료", "own materials");
}
