using Whetstone.Platform;

namespace Whetstone;

/// <summary>Marks a picture a notice must never cover while it is shown: a portrait, the boss.</summary>
public sealed class KeepClearOfNotices : Component
{
}
