using Whetstone.Platform;

namespace Whetstone.Desktop.Audio;

/// <summary>
/// The sound output while the device is still being looked for: what the game asks of it meanwhile (the
/// music it starts with, a volume) is kept in order and handed to the device once it is there.
/// </summary>
internal sealed class LateSound : ISoundOutput
{
    private readonly List<(bool Play, SoundSource Source)> asked = new();
    private ISoundOutput? output;

    public void Play(SoundSource source)
    {
        if (output != null) output.Play(source);
        else asked.Add((true, source));
    }

    public void VolumeChanged(SoundSource source)
    {
        if (output != null) output.VolumeChanged(source);
        else asked.Add((false, source));
    }

    /// <summary>The device is there: everything asked so far goes to it, and everything from now on.</summary>
    public void Attach(ISoundOutput device)
    {
        output = device;
        foreach (var (play, source) in asked)
        {
            if (play) device.Play(source);
            else device.VolumeChanged(source);
        }
        asked.Clear();
    }
}
