using Key = Whetstone.Text.StringManager.Key;

namespace Whetstone.Text;

/// <summary>
/// The name of each material the player holds, in the order of <see cref="Material"/> (which numbers the
/// pictures too), and the special material of the honing panel after them.
/// </summary>
public static class MaterialNames
{
    /// <summary>The special material's place after the seven, as its picture is numbered.</summary>
    public const int Special = Materials.Count;

    private static readonly ILocalized[] Names =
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

    public static ILocalized Of(Material material) => Of((int)material);

    /// <summary>The name of the material with picture <paramref name="material"/> (0..7), in whatever language it is read.</summary>
    public static ILocalized Of(int material) =>
        (uint)material < (uint)Names.Length ? Names[material] : throw new ArgumentOutOfRangeException(nameof(material));
}
