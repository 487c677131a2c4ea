namespace Whetstone.Desktop.Store;

/// <summary>
/// The save cannot be used as it stands. The message is one sentence for the player: which file,
/// what is wrong, and what to do. Nothing of the save was changed or lost.
/// </summary>
public class SaveUnavailableException(string message, Exception? inner = null) : Exception(message, inner);

/// <summary>A save that another running copy of the game holds open.</summary>
public sealed class SaveInUseException(string message) : SaveUnavailableException(message);

/// <summary>A save that cannot be read; reported where moving it aside is not ours to do (an export).</summary>
public sealed class SaveDamagedException(string message) : SaveUnavailableException(message);
