namespace Engine.Audio;

/// <summary>
/// A sound held in memory as mono float samples (-1..1) at a sample rate. Clips are immutable once made, so one clip
/// can play on many sources at once.
/// </summary>
public sealed class AudioClip
{
    private readonly float[] _samples;

    public AudioClip(string name, float[] samples, int sampleRate)
    {
        ArgumentNullException.ThrowIfNull(samples);
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(sampleRate);
        Name = name;
        _samples = samples;
        SampleRate = sampleRate;
    }

    public string Name { get; }

    public int SampleRate { get; }

    public int SampleCount => _samples.Length;

    /// <summary>Seconds at pitch 1.</summary>
    public float Length => _samples.Length / (float)SampleRate;

    public ReadOnlySpan<float> Samples => _samples;

    /// <summary>The sample at a fractional position, linearly interpolated; 0 outside the clip unless it wraps.</summary>
    public float SampleAt(double position, bool wrap)
    {
        var count = _samples.Length;
        if (count == 0)
        {
            return 0f;
        }
        if (wrap)
        {
            position %= count;
            if (position < 0)
            {
                position += count;
            }
        }
        else if (position < 0 || position >= count)
        {
            return 0f;
        }
        var i = (int)position;
        var t = (float)(position - i);
        var next = i + 1 < count ? _samples[i + 1] : wrap ? _samples[0] : 0f;
        return _samples[i] + (next - _samples[i]) * t;
    }

    public override string ToString() => $"{Name} ({Length:0.###} s)";
}
