using Whetstone.Platform;

namespace Whetstone.Desktop.Script;

/// <summary>What a script does in one frame: at most one click, pointer move, key or back key.</summary>
public readonly record struct ScriptInput(string? Click, bool Back, int Line)
{
    public GameKey? Key { get; init; }

    /// <summary>An object the pointer moves to and rests on.</summary>
    public string? Hover { get; init; }
}
