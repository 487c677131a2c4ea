using Whetstone.Platform;
using Whetstone.Text;

namespace Whetstone;

/// <summary>
/// Marks an object a player may ask about: resting the pointer on it, or reaching it with the keyboard's
/// focus, shows what it means. The object need not be pressable.
/// </summary>
public sealed class Explanation : Component
{
    public required Phrase Text { get; init; }
}
