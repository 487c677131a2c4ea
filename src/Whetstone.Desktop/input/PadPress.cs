using Whetstone.Platform;

namespace Whetstone.Desktop.Input;

/// <summary>A key a pad pressed; a stepping one goes to the screen's own Left or Right, not to the focus.</summary>
public readonly record struct PadPress(GameKey Key, bool Stepping = false);
