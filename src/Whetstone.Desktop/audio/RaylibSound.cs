using System.Runtime.InteropServices;
using Raylib_cs;
using Whetstone.Platform;

namespace Whetstone.Desktop.Audio;

/// <summary>Plays the synthesized sounds through the audio device, at the volumes the sound sources carry.</summary>
internal sealed unsafe class RaylibSound : ISoundOutput, IDisposable
{
    private readonly Dictionary<string, Sound> effects = new();
    private readonly Music music;
    private readonly byte* musicData;
    private bool musicPlaying;

    /// <summary>Every clip as a WAV file, in one fixed order (the noise generator runs through them in turn).</summary>
    public static Dictionary<string, byte[]> Synthesize()
    {
        var clips = new Dictionary<string, byte[]>();
        foreach (var name in Synth.Effects.Append(Synth.Music)) clips[name] = Synth.Wav(Synth.Clip(name));
        return clips;
    }

    private RaylibSound(Dictionary<string, byte[]> clips)
    {
        foreach (var name in Synth.Effects)
        {
            var wav = clips[name];
            var wave = Raylib.LoadWaveFromMemory(".wav", wav);
            effects[name] = Raylib.LoadSoundFromWave(wave);
            Raylib.UnloadWave(wave);
        }
        // The music streams from memory that must outlive it.
        var tune = clips[Synth.Music];
        musicData = (byte*)NativeMemory.Alloc((nuint)tune.Length);
        Marshal.Copy(tune, 0, (IntPtr)musicData, tune.Length);
        var type = ".wav"u8.ToArray().Append((byte)0).ToArray();
        fixed (byte* t = type) music = Raylib.LoadMusicStreamFromMemory((sbyte*)t, musicData, tune.Length);
        music.Looping = true;
    }

    /// <summary>The sound output, or a silent one (said once on standard error) when there is no audio device.</summary>
    /// <param name="clips">The clips, synthesized on a worker while the window opened.</param>
    public static ISoundOutput Open(Task<Dictionary<string, byte[]>> clips, out RaylibSound? device)
    {
        device = null;
        // The sound libraries chatter on standard error while they look for a device; the game says it once, itself.
        using (QuietStandardError.Begin()) Raylib.InitAudioDevice();
        if (!Raylib.IsAudioDeviceReady())
        {
            Console.Error.WriteLine("Whetstone: no audio device; playing without sound");
            return NullSound.Instance;
        }
        device = new RaylibSound(clips.Result);
        return device;
    }

    public void Play(SoundSource source)
    {
        if (source.Clip == Synth.Music)
        {
            Raylib.SetMusicVolume(music, Math.Clamp(source.Volume, 0, 1));
            Raylib.PlayMusicStream(music);
            musicPlaying = true;
        }
        else if (effects.TryGetValue(source.Clip, out var s))
        {
            Raylib.SetSoundVolume(s, Math.Clamp(source.Volume, 0, 1));
            Raylib.PlaySound(s);
        }
    }

    public void VolumeChanged(SoundSource source)
    {
        if (source.Clip == Synth.Music) Raylib.SetMusicVolume(music, Math.Clamp(source.Volume, 0, 1));
        else if (effects.TryGetValue(source.Clip, out var s)) Raylib.SetSoundVolume(s, Math.Clamp(source.Volume, 0, 1));
    }

    /// <summary>Keeps the music stream fed; once a frame.</summary>
    public void Update()
    {
        if (musicPlaying) Raylib.UpdateMusicStream(music);
    }

    public void Dispose()
    {
        foreach (var s in effects.Values) Raylib.UnloadSound(s);
        Raylib.UnloadMusicStream(music);
        NativeMemory.Free(musicData);
        Raylib.CloseAudioDevice();
    }
}

/// <summary>Points standard error at /dev/null for a while (Linux and macOS), for native code that chatters.</summary>
internal sealed class QuietStandardError : IDisposable
{
    private readonly int saved = -1;

    private QuietStandardError()
    {
        if (OperatingSystem.IsWindows()) return;
        try
        {
            saved = dup(2);
            int devNull = open("/dev/null", 1);
            if (saved >= 0 && devNull >= 0) dup2(devNull, 2);
            if (devNull >= 0) close(devNull);
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            saved = -1;
        }
    }

    public static QuietStandardError Begin() => new();

    public void Dispose()
    {
        if (saved < 0) return;
        dup2(saved, 2);
        close(saved);
    }

    [DllImport("libc", SetLastError = true)] private static extern int dup(int fd);
    [DllImport("libc", SetLastError = true)] private static extern int dup2(int fd, int fd2);
    [DllImport("libc", SetLastError = true)] private static extern int open([MarshalAs(UnmanagedType.LPStr)] string path, int flags);
    [DllImport("libc", SetLastError = true)] private static extern int close(int fd);
}
