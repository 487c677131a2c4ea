namespace Whetstone.Desktop.Script;

/// <summary>One line of an input script; Line is the 1-based line it came from.</summary>
public sealed record ScriptStep(ScriptAction Action, string Argument, int Frames, int Line);
