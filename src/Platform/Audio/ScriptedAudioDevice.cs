using Engine.Audio;

namespace Platform.Audio;

/// <summary>
/// A sound card for tests: each service renders <see cref="FramesPerService"/> frames and keeps their loudest sample,
/// so a test can tell whether anything was heard and how loud.
/// </summary>
public sealed class ScriptedAudioDevice(int sampleRate = 8000, int framesPerService = 256) : IAudioDevice
{
    private readonly List<float> _peaks = [];
    private float[] _buffer = new float[framesPerService * 2];

    public bool IsAvailable { get; set; } = true;

    public string Name => "scripted";

    public int SampleRate { get; } = sampleRate;

    public int FramesPerService
    {
        get => _buffer.Length / 2;
        set => _buffer = new float[Math.Max(1, value) * 2];
    }

    /// <summary>The loudest absolute sample of each service, oldest first.</summary>
    public IReadOnlyList<float> Peaks => _peaks;

    public bool IsDisposed { get; private set; }

    public void Service(AudioRenderCallback render)
    {
        render(_buffer);
        var peak = 0f;
        foreach (var s in _buffer)
        {
            peak = MathF.Max(peak, MathF.Abs(s));
        }
        _peaks.Add(peak);
    }

    public void Dispose() => IsDisposed = true;
}
