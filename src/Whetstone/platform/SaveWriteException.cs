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

/// <summary>
/// Thrown by <see cref="ISettingsStore.Commit"/> when the writes of an operation could not be made
/// durable. The store has already forgotten them; nothing it held before the operation is lost.
/// </summary>
public sealed class SaveWriteException(SaveFault fault, string message, Exception? inner = null) : Exception(message, inner)
{
    public SaveFault Fault { get; } = fault;
}

/// <summary>A component that puts the game back to what the store holds after a failed save.</summary>
public interface ISaveFailureListener
{
    void SaveFailed(SaveFault fault);
}
