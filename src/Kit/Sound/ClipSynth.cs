namespace QVKit.Sound;

/// <summary>
/// A tiny synthesiser for the game's own sounds: tones with an attack-decay envelope, pitch sweeps, filtered noise,
/// and placing sounds on a timeline. Everything is deterministic (noise is seeded), mono, at <see cref="SampleRate"/>.
/// </summary>
public sealed class ClipSynth(float seconds, int seed = 1)
{
    public const int SampleRate = 22050;

    private readonly float[] _samples = new float[Math.Max(1, (int)MathF.Ceiling(seconds * SampleRate))];
    private readonly Random _random = new(seed);

    public enum Wave
    {
        Sine,
        Triangle,
        Square,
        Saw,
    }

    public float[] Samples => _samples;

    /// <summary>
    /// Adds a tone from <paramref name="startHz"/> gliding to <paramref name="endHz"/>, with a linear attack and an
    /// exponential decay that reaches about -60 dB at its end.
    /// </summary>
    public ClipSynth Tone(float at, float duration, float startHz, float endHz, Wave wave, float volume, float attack = 0.005f,
        float harmonics = 0f)
    {
        var start = (int)(at * SampleRate);
        var length = (int)(duration * SampleRate);
        var phase = 0.0;
        for (var i = 0; i < length && start + i < _samples.Length; i++)
        {
            var t = i / (float)SampleRate;
            var progress = i / (float)Math.Max(1, length);
            var hz = startHz * MathF.Pow(endHz / startHz, progress);
            phase += hz / SampleRate;
            var p = (float)(phase - Math.Floor(phase));
            var s = Oscillator(wave, p);
            if (harmonics > 0f)
            {
                s += harmonics * MathF.Sin(4f * MathF.PI * p) + harmonics * 0.5f * MathF.Sin(6f * MathF.PI * p);
                s /= 1f + 1.5f * harmonics;
            }
            _samples[start + i] += s * volume * Envelope(t, duration, attack);
        }
        return this;
    }

    /// <summary>Adds noise through a low-pass filter whose cutoff glides between two frequencies, with a swell envelope.</summary>
    public ClipSynth Noise(float at, float duration, float startCutoffHz, float endCutoffHz, float volume, float attackShare = 0.4f)
    {
        var start = (int)(at * SampleRate);
        var length = (int)(duration * SampleRate);
        var low = 0f;
        for (var i = 0; i < length && start + i < _samples.Length; i++)
        {
            var progress = i / (float)Math.Max(1, length);
            var cutoff = startCutoffHz + (endCutoffHz - startCutoffHz) * progress;
            var alpha = 1f - MathF.Exp(-2f * MathF.PI * cutoff / SampleRate);
            low += alpha * ((float)_random.NextDouble() * 2f - 1f - low);
            var swell = progress < attackShare ? progress / attackShare : MathF.Pow(1f - (progress - attackShare) / (1f - attackShare), 2f);
            _samples[start + i] += low * volume * swell;
        }
        return this;
    }

    /// <summary>Scales the whole clip so that its loudest sample is <paramref name="peak"/>.</summary>
    public ClipSynth Normalize(float peak)
    {
        var max = 0f;
        foreach (var s in _samples)
        {
            max = MathF.Max(max, MathF.Abs(s));
        }
        if (max > 0f)
        {
            var k = peak / max;
            for (var i = 0; i < _samples.Length; i++)
            {
                _samples[i] *= k;
            }
        }
        return this;
    }

    /// <summary>The frequency of a note: semitones from A4 (440 Hz).</summary>
    public static float Note(int semitonesFromA4) => 440f * MathF.Pow(2f, semitonesFromA4 / 12f);

    private static float Oscillator(Wave wave, float p) => wave switch
    {
        Wave.Triangle => 1f - 4f * MathF.Abs(p - 0.5f),
        Wave.Square => p < 0.5f ? 0.7f : -0.7f,
        Wave.Saw => (2f * p - 1f) * 0.8f,
        _ => MathF.Sin(2f * MathF.PI * p),
    };

    private static float Envelope(float t, float duration, float attack)
    {
        if (t < attack)
        {
            return t / attack;
        }
        var decay = (t - attack) / MathF.Max(1e-4f, duration - attack);
        return MathF.Exp(-6.9f * decay) * (1f - decay * 0.05f);
    }
}
