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

    /// <summary>Fills the phrase's holes when it is shown, for an explanation that names what it explains.</summary>
    public Func<object[]>? Args { get; init; }

    /// <summary>The side the tooltip tries first, for an object whose neighbours on the usual side matter more.</summary>
    public TooltipSide? Side { get; init; }

    public string In(int language) => Args == null ? Text.In(language) : Text.In(language, Args());

    /// <summary>
    /// The topmost object at a point that a player can ask about or press: what catches the pointer, and labels
    /// that explain themselves though they catch nothing.
    /// </summary>
    internal static SceneObject? TopmostAt(Engine engine, float x, float y) =>
        engine.TopmostAt(x, y, static o => Engine.CatchesPointer(o) || o.Get<Explanation>() != null);
}
