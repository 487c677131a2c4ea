namespace Whetstone.Desktop.Window;

internal static partial class ErrorScreen
{
    /// <summary>What the window says, in the language the game would have spoken: Korean for Korean, else English.</summary>
    internal readonly record struct Words(string Title, string Message, string Quit, string Hint);
}
