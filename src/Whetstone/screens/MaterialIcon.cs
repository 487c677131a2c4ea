using Whetstone.Platform;

namespace Whetstone;

/// <summary>Marks a picture of a material (its place in the cost table, 0..6, or 7 for the special material) for hover help.</summary>
public sealed class MaterialIcon(int material) : Component
{
    public int Material { get; } = material;
}
