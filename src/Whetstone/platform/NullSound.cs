/*
 * Implements ISoundOutput with calls that do nothing; being stateless, one instance can be shared.
 */
namespace Whetstone.Platform;

public sealed class NullSound : ISoundOutput
{
    public static readonly NullSound Instance = new();
    public void Play(SoundSource source) { }
    public void VolumeChanged(SoundSource source) { }
}
