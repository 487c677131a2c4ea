namespace Whetstone.Desktop.Cli;

/// <summary>
/// A command line the game cannot run with. Message holds one reason a line; Hint, when the command
/// line had a misspelt option, the options it may have meant.
/// </summary>
public sealed class OptionsException(string message, string? hint = null) : Exception(message)
{
    public string? Hint { get; } = hint;
}
