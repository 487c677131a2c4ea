namespace Whetstone.Platform;

/// <summary>
/// Thrown by <see cref="ISettingsStore.Commit"/> when the writes of an operation could not be made
/// durable. The store has already forgotten them; nothing it held before the operation is lost.
/// </summary>
public sealed class SaveWriteException(SaveFault fault, string message, Exception? inner = null) : Exception(message, inner)
{
    public SaveFault Fault { get; } = fault;
}
