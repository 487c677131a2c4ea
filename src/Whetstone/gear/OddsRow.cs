using Whetstone.Platform;

namespace Whetstone;

/// <summary>One row of the odds table: a material's picture, its expected cost, its cost with special material, its balance.</summary>
public sealed class OddsRow
{
    public Image Icon = null!;
    public TextLabel Expected = null!;
    public TextLabel Special = null!;
    public TextLabel Held = null!;
}
