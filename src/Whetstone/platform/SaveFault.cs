namespace Whetstone.Platform;

/// <summary>Why the save could not take an operation's writes.</summary>
public enum SaveFault
{
    /// <summary>Anything else the store reported.</summary>
    Other,
    DiskFull,
    ReadOnly,
    /// <summary>The device failed or went away.</summary>
    DeviceError,
    Damaged,
}
