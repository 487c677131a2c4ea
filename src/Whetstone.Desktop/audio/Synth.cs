/*
 * Computes every sound sample by sample. Clip picks a recipe by name: effects go through Render,
 * which calls a wave function for each sample time, while the music is mixed bar by bar in Tune;
 * both end in ToPcm, and Wav wraps the samples in a file header. Bell, Thud and Noise are the
 * shared voices, shaped by Env. Noise advances one static state, so its samples depend on which
 * clips were rendered before, and repeatable output needs the same order on a single thread.
 */
namespace Whetstone.Desktop.Audio;

/// <summary>
/// The game's sounds, made from tones: a looping tune and six short effects, as 16-bit mono PCM.
/// Plain arithmetic, so the sounds can be checked without an audio device.
/// </summary>
public static class Synth
{
    public const int SampleRate = 22050;

    public static readonly string[] Effects = ["click", "upgrade", "honingSuccess", "honingFail", "facetSuccess", "facetFail"];
    public const string Music = "bgm";

    public static short[] Clip(string name) => name switch
    {
        "click" => Render(0.07f, Click),
        "upgrade" => Render(0.65f, Upgrade),
        "honingSuccess" => Render(1.3f, HoningSuccess),
        "honingFail" => Render(1.0f, HoningFail),
        "facetSuccess" => Render(0.35f, (t, _) => Bell(t, 1318.5f, 0.25f) + 0.6f * Bell(t - 0.06f, 1975.5f, 0.25f)),
        "facetFail" => Render(0.35f, (t, _) => Thud(t, 180f, 0.2f) + 0.3f * Noise(t, 0.08f)),
        "bgm" => Tune(),
        _ => throw new ArgumentException($"no sound named '{name}'", nameof(name)),
    };

    private static short[] Render(float seconds, Func<float, int, float> wave)
    {
        // The fraction is dropped: 0.07 s gives 1543 samples.
        int n = (int)(seconds * SampleRate);
        var pcm = new short[n];
        for (int i = 0; i < n; i++)
        {
            float t = i / (float)SampleRate;
            // Ramps the last 10 ms, about 220 samples, down towards zero, so a sound still ringing
            // at its end doesn't stop with a click.
            float fadeOut = MathF.Min(1, (n - i) / (0.01f * SampleRate));
            pcm[i] = ToPcm(wave(t, i) * fadeOut * 0.8f);
        }
        return pcm;
    }

    /// <summary>
    /// The clamp must come before the cast, as a louder mix would not fit a short; full scale is
    /// 32000, a little under the limit of 32767.
    /// </summary>
    private static short ToPcm(float v) => (short)(Math.Clamp(v, -1f, 1f) * 32000f);

    private static float Sine(float t, float f) => MathF.Sin(MathF.Tau * f * t);

    /// <summary>
    /// Rises linearly to 1 over attack, then falls to about 0.37 after each further decay seconds.
    /// Negative times give 0, which lets callers delay a note by passing t minus its start.
    /// </summary>
    private static float Env(float t, float attack, float decay) =>
        t < 0 ? 0 : t < attack ? t / attack : MathF.Exp(-(t - attack) / decay);

    /// <summary>
    /// Two quieter overtones at uneven ratios give the metallic ring. The three parts sum to at
    /// most 1.5, so the result stays within 0.9.
    /// </summary>
    private static float Bell(float t, float f, float decay) =>
        t < 0 ? 0 : Env(t, 0.003f, decay) * (Sine(t, f) + 0.35f * Sine(t, f * 2.76f) + 0.15f * Sine(t, f * 5.4f)) * 0.6f;

    /// <summary>
    /// The factor on f slides from 1 to 0.6 while t runs from 0 to decay, then holds, so the pitch
    /// drops during the strike.
    /// </summary>
    private static float Thud(float t, float f, float decay) =>
        t < 0 ? 0 : Env(t, 0.002f, decay) * Sine(t, f * (1 - 0.4f * MathF.Min(1, t / decay)));

    private static uint noiseState = 12345;

    private static float Noise(float t, float decay)
    {
        // The multiplication is meant to wrap around in 32 bits; that wrap is what scrambles the
        // state.
        noiseState = noiseState * 1664525u + 1013904223u;
        // The top 23 bits fit a float exactly and are scaled to run from -1 to just under 1.
        return Env(t, 0.001f, decay) * ((noiseState >> 9) / (float)(1 << 23) * 2 - 1);
    }

    private static float Click(float t, int i) => Thud(t, 900f, 0.015f) * 0.8f + Noise(t, 0.006f) * 0.3f;

    private static float Upgrade(float t, int i)
    {
        // A rising run of four notes.
        float[] notes = [523.25f, 659.25f, 783.99f, 1046.5f];
        float v = 0;
        // Notes start 90 ms apart and overlap, because each Bell stays silent until its own start
        // and then rings on.
        for (int k = 0; k < notes.Length; k++) v += Bell(t - k * 0.09f, notes[k], 0.22f) * 0.7f;
        return v;
    }

    private static float HoningSuccess(float t, int i)
    {
        // An anvil strike, then a bright major chord.
        float v = Thud(t, 140f, 0.12f) * 0.7f + Noise(t, 0.03f) * 0.3f;
        foreach (var f in new[] { 523.25f, 659.25f, 783.99f, 1046.5f }) v += Bell(t - 0.12f, f, 0.5f) * 0.4f;
        return v;
    }

    private static float HoningFail(float t, int i)
    {
        // A dull strike, then a falling minor pair.
        float v = Thud(t, 110f, 0.15f) * 0.8f + Noise(t, 0.05f) * 0.25f;
        v += Bell(t - 0.15f, 392f, 0.3f) * 0.35f + Bell(t - 0.35f, 311.13f, 0.4f) * 0.35f;
        return v;
    }

    /// <summary>A calm 16-bar loop: pads on a minor progression, an arpeggio and a soft bass. Ends where it starts.</summary>
    private static short[] Tune()
    {
        const float beat = 0.5f; // 120 beats a minute
        const int bars = 16;
        float seconds = bars * 4 * beat;
        // 16 bars of 2 seconds make 32 seconds, or 705600 samples.
        int n = (int)(seconds * SampleRate);
        // A minor, F, C, G: root and chord tones in Hz.
        float[][] chords =
        [
            [220.00f, 261.63f, 329.63f],
            [174.61f, 220.00f, 261.63f],
            [130.81f, 164.81f, 196.00f],
            [196.00f, 246.94f, 293.66f],
        ];
        var mix = new float[n];
        for (int bar = 0; bar < bars; bar++)
        {
            var chord = chords[bar % 4];
            float start = bar * 4 * beat;
            for (int i = (int)(start * SampleRate); i < Math.Min(n, (int)((start + 4 * beat) * SampleRate)); i++)
            {
                float t = i / (float)SampleRate, local = t - start;
                float pad = 0;
                // Each pad tone is doubled by one 0.3% sharper, so the pair beats slowly: about
                // 0.66 times a second at 220 Hz.
                foreach (var f in chord) pad += Sine(t, f) * 0.5f + Sine(t, f * 1.003f) * 0.5f;
                // Fades the pad in and out over 0.4 s at the bar's ends, which hides the chord
                // change and the loop's seam.
                float swell = MathF.Min(1, local / 0.4f) * MathF.Min(1, (4 * beat - local) / 0.4f);
                mix[i] += pad * 0.06f * swell;
                // Bass on beats one and three.
                float beatT = local % (2 * beat);
                mix[i] += Sine(t, chord[0] / 2) * Env(beatT, 0.01f, 0.35f) * 0.22f;
                // Arpeggio in eighths.
                int step = (int)(local / (beat / 2));
                float noteT = local - step * (beat / 2);
                // At 0.6 s into a bar, step is 2 and noteT 0.1, so the chord's third tone sounds;
                // steps 4 to 7 play an octave higher.
                float f2 = chord[step % 3] * (step % 8 >= 4 ? 2f : 1f);
                mix[i] += Bell(noteT, f2 * 2, 0.18f) * 0.10f;
            }
        }
        var pcm = new short[n];
        for (int i = 0; i < n; i++) pcm[i] = ToPcm(mix[i]);
        return pcm;
    }

    /// <summary>A mono 16-bit WAV file in memory.</summary>
    public static byte[] Wav(short[] pcm)
    {
        using var ms = new MemoryStream(44 + pcm.Length * 2);
        using var w = new BinaryWriter(ms);
        // The size field leaves out the first 8 bytes of the 44-byte header, hence 36 plus two
        // bytes a sample. BinaryWriter writes little-endian, as WAV requires.
        w.Write("RIFF"u8); w.Write(36 + pcm.Length * 2); w.Write("WAVE"u8);
        w.Write("fmt "u8); w.Write(16); w.Write((short)1); w.Write((short)1);
        w.Write(SampleRate); w.Write(SampleRate * 2); w.Write((short)2); w.Write((short)16);
        w.Write("data"u8); w.Write(pcm.Length * 2);
        foreach (var s in pcm) w.Write(s);
        w.Flush();
        return ms.ToArray();
    }
}
