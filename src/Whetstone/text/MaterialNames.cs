using Key = Whetstone.Text.StringManager.Key;

namespace Whetstone.Text;

/// <summary>
/// The name of each material the player holds, by its place in the cost table (0 destruction stone
/// fragment, 1 guardian stone fragment, 2 leap stone, 3 fusion material, 4 shard, 5 shilling, 6 gold),
/// and the special material of the honing panel after them.
/// </summary>
public static class MaterialNames
{
    public const int Count = 7;
    public const int Special = 7;

    private static readonly ILocalized[] names =
    [
        Phrases.CinderFlake,
        Phrases.BulwarkFlake,
        Phrases.SurgeStone,
        Phrases.BindingEssence,
        TableText.For(Key.Shard),
        Phrases.Shilling,
        Phrases.Gold,
        TableText.For(Key.SpecialMaterial),
    ];

    /// <summary>The name of material <paramref name="material"/> (0..7), in whatever language it is read.</summary>
    public static ILocalized Of(int material) =>
        (uint)material < (uint)names.Length ? names[material] : throw new ArgumentOutOfRangeException(nameof(material));
}
