using Whetstone.Platform;

namespace Whetstone;

/// <summary>
/// Marks a picture of a material for hover help. The material is the one the picture shows now (its index
/// in <see cref="Pictures.Material"/>: the seven in material order, then the special material), so a
/// picture that changes with the selection names what it shows.
/// </summary>
public sealed class MaterialIcon : Component
{
    /// <summary>The material shown, or -1 while the picture shows none.</summary>
    public int Material => Owner.Get<Image>()?.Sprite is { Set: Pictures.Material } s ? s.Index : -1;
}
