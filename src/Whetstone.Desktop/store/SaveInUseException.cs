using Whetstone.Text;

namespace Whetstone.Desktop.Store;

/// <summary>A save that another running copy of the game holds open.</summary>
public sealed class SaveInUseException(Phrase phrase, string save) : SaveUnavailableException(phrase, [save]);
