using Whetstone.Platform;

namespace Whetstone;

/// <summary>The small panel listing the keys; F1 shows and hides it, Escape closes it.</summary>
public sealed class KeysOverlay : Component
{
    public static KeysOverlay? Of(Scene scene) => scene.FindFirst<KeysOverlay>();

    public void Toggle() => Owner.SetActive(!Owner.ActiveSelf);
}
