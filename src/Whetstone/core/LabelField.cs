using Whetstone.Platform;

namespace Whetstone;

/// <summary>A label field of the game manager, by reference.</summary>
public delegate ref TextLabel LabelField(GameManager gm);
