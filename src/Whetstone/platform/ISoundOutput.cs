namespace Whetstone.Platform;

/// <summary>Plays sound sources; the window layer synthesizes the tones.</summary>
public interface ISoundOutput
{
    void Play(SoundSource source);
    void VolumeChanged(SoundSource source);
}
