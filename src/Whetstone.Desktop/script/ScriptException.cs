namespace Whetstone.Desktop.Script;

/// <summary>A script line the game cannot read; the message names the line.</summary>
public sealed class ScriptException(int line, string message) : Exception($"line {line}: {message}")
{
    public int Line { get; } = line;
}
