namespace Whetstone.Desktop.Script;

/// <summary>What a script line does.</summary>
public enum ScriptAction { Click, Wait, Back, Screenshot, Key, Hover, Dump }
