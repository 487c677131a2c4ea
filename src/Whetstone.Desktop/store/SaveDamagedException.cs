namespace Whetstone.Desktop.Store;

/// <summary>A save that cannot be read; reported where moving it aside is not ours to do (an export).</summary>
public sealed class SaveDamagedException(string message) : SaveUnavailableException(message);
