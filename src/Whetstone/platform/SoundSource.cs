/*
 * Holds one sound's settings and forwards play requests and volume changes to the engine's sound
 * output, reached through the owner's scene.
 */
namespace Whetstone.Platform;

/// <summary>A sound the scene owns: a clip name, a volume 0..1 and whether it loops.</summary>
public sealed class SoundSource : Component
{
    private float volume = 1f;

    public string Clip { get; set; } = "";
    public bool Loop { get; set; }
    public bool PlayOnStart { get; set; }
    public int PlayCount { get; private set; }

    public float Volume
    {
        get => volume;
        set
        {
            volume = value;
            if (IsAttached && Owner.Scene?.Engine is { } e) e.Sound.VolumeChanged(this);
        }
    }

    public void Play()
    {
        // Counts requests, not sounds heard: the count rises even when no engine is reachable and
        // nothing is forwarded.
        PlayCount++;
        if (IsAttached && Owner.Scene?.Engine is { } e) e.Sound.Play(this);
    }

    public override void SceneStart()
    {
        if (PlayOnStart) Play();
    }
}
