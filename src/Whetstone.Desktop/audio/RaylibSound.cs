using System.Runtime.InteropServices;
using Raylib_cs;
using Whetstone.Platform;

namespace Whetstone.Desktop.Audio;

/// <summary>Plays the synthesized sounds through the audio device, at the volumes the sound sources carry.</summary>
internal sealed unsafe class RaylibSound : ISoundOutput, IDisposable
{
    private readonly Dictionary<string, Sound> effects = new();
    private readonly Task<Dictionary<string, byte[]>> clips;
    private bool loaded;
    private Music music;
    private byte* musicData;
    private bool musicPlaying;
    // Music asked for before the clips were ready; it starts as soon as they are.
    private bool musicWanted;
    private float musicVolume = 1f;

    /// <summary>Every clip as a WAV file, in one fixed order (the noise generator runs through them in turn).</summary>
    public static Dictionary<string, byte[]> Synthesize()
    {
        var clips = new Dictionary<string, byte[]>();
        foreach (var name in Synth.Effects.Append(Synth.Music)) clips[name] = Synth.Wav(Synth.Clip(name));
        return clips;
    }

    private RaylibSound(Task<Dictionary<string, byte[]>> clips) => this.clips = clips;

    /// <summary>Turns the synthesized clips into sounds, once they are there; never waits for them.</summary>
    private bool Ready()
    {
        if (loaded) return true;
        if (!clips.IsCompletedSuccessfully) return false;
        var wavs = clips.Result;
        foreach (var name in Synth.Effects)
        {
            var wave = Raylib.LoadWaveFromMemory(".wav", wavs[name]);
            effects[name] = Raylib.LoadSoundFromWave(wave);
            Raylib.UnloadWave(wave);
        }
        // The music streams from memory that must outlive it.
        var tune = wavs[Synth.Music];
        musicData = (byte*)NativeMemory.Alloc((nuint)tune.Length);
        Marshal.Copy(tune, 0, (IntPtr)musicData, tune.Length);
        var type = ".wav"u8.ToArray().Append((byte)0).ToArray();
        fixed (byte* t = type) music = Raylib.LoadMusicStreamFromMemory((sbyte*)t, musicData, tune.Length);
        music.Looping = true;
        loaded = true;
        if (musicWanted) StartMusic();
        return true;
    }

    /// <summary>The sound output, or a silent one (said once on standard error) when there is no audio device.</summary>
    public static ISoundOutput Open(out RaylibSound? device)
    {
        device = null;
        // The sound libraries chatter on standard error while they look for a device; the game says it once, itself.
        using (QuietStandardError.Begin()) Raylib.InitAudioDevice();
        if (!Raylib.IsAudioDeviceReady())
        {
            Console.Error.WriteLine("Whetstone: no audio device; playing without sound");
            return NullSound.Instance;
        }
        // Synthesis takes a good part of a second; the game starts meanwhile and the music joins when it is done.
        device = new RaylibSound(Task.Run(Synthesize));
        return device;
    }

    private void StartMusic()
    {
        Raylib.SetMusicVolume(music, musicVolume);
        Raylib.PlayMusicStream(music);
        musicPlaying = true;
    }

    public void Play(SoundSource source)
    {
        if (source.Clip == Synth.Music)
        {
            musicVolume = Math.Clamp(source.Volume, 0, 1);
            musicWanted = true;
            if (Ready()) StartMusic();
        }
        // An effect asked for before the clips are ready is skipped, not played late.
        else if (Ready() && effects.TryGetValue(source.Clip, out var s))
        {
            Raylib.SetSoundVolume(s, Math.Clamp(source.Volume, 0, 1));
            Raylib.PlaySound(s);
        }
    }

    public void VolumeChanged(SoundSource source)
    {
        if (source.Clip == Synth.Music)
        {
            musicVolume = Math.Clamp(source.Volume, 0, 1);
            if (loaded) Raylib.SetMusicVolume(music, musicVolume);
        }
        else if (loaded && effects.TryGetValue(source.Clip, out var s)) Raylib.SetSoundVolume(s, Math.Clamp(source.Volume, 0, 1));
    }

    /// <summary>Music plays: its stream must be fed every frame or so, even while the window waits for input.</summary>
    public bool NeedsFeeding => musicPlaying || (musicWanted && !loaded);

    /// <summary>Keeps the music stream fed; once a frame.</summary>
    public void Update()
    {
        Ready();
        if (musicPlaying) Raylib.UpdateMusicStream(music);
    }

    public void Dispose()
    {
        if (loaded)
        {
            foreach (var s in effects.Values) Raylib.UnloadSound(s);
            Raylib.UnloadMusicStream(music);
            NativeMemory.Free(musicData);
        }
        Raylib.CloseAudioDevice();
    }
}
