using Whetstone.Platform;

namespace Whetstone;

/// <summary>
/// Marks a button that stands over the screens rather than inside one (the options button serves two):
/// the focus counts it with whichever screen is in front, unless a panel covers it.
/// </summary>
public sealed class StandsOverScreens : Component;
