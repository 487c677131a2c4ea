namespace Whetstone.Desktop.Store;

/// <summary>What a save is opened for: play or import may start a new save; an export only reads one that exists.</summary>
public enum SaveOpenPurpose
{
    Play,
    Import,
    Export,
}
