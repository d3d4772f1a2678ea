using System.Runtime.CompilerServices;
using Engine.Logging;

namespace Engine.Audio;

/// <summary>
/// The sound of one runtime: the mixer, the enabled sources and the device. Once a frame, in the input slot, it
/// hands the device the mix of every playing source (each scaled by its volume and its group's level) or, on a
/// silent device, moves playback on by the frame's unscaled time.
/// </summary>
public sealed class AudioSystem
{
    private static readonly ConditionalWeakTable<Runtime, AudioSystem> _systems = new();

    private readonly Runtime _runtime;
    private readonly List<AudioSource> _sources = [];
    private readonly AudioRenderCallback _render;
    private IAudioDevice _device = new SilentAudioDevice("no audio device was installed");

    private AudioSystem(Runtime runtime)
    {
        _runtime = runtime;
        _render = Render;
        runtime.InputPolled += Pump;
    }

    /// <summary>The audio of the current runtime, made on first use.</summary>
    public static AudioSystem Current => For(Runtime.Current);

    public static AudioSystem For(Runtime runtime) => _systems.GetValue(runtime, static r => new AudioSystem(r));

    public AudioMixer Mixer { get; } = new();

    public IAudioDevice Device => _device;

    public IReadOnlyList<AudioSource> Sources => _sources;

    /// <summary>Frames mixed so far (0 on a silent device).</summary>
    public long FramesMixed { get; private set; }

    /// <summary>Plays through <paramref name="device"/> from now on; the old device is disposed.</summary>
    public void InstallDevice(IAudioDevice device)
    {
        ArgumentNullException.ThrowIfNull(device);
        if (ReferenceEquals(device, _device))
        {
            return;
        }
        var old = _device;
        _device = device;
        old.Dispose();
    }

    /// <summary>Input slot: feeds the device, or advances playback without one.</summary>
    public void Pump()
    {
        if (_device.IsAvailable)
        {
            try
            {
                _device.Service(_render);
            }
            catch (InvalidOperationException e)
            {
                Log.Warning($"[Audio] The audio device '{_device.Name}' failed, so the game goes on silently: {e.Message}");
                InstallDevice(new SilentAudioDevice(e.Message));
            }
            return;
        }
        var seconds = _runtime.Clock.UnscaledDeltaTime;
        foreach (var source in _sources.ToArray())
        {
            if (source.Clip is { } clip)
            {
                source.Advance(seconds * clip.SampleRate * source.Pitch);
            }
        }
    }

    /// <summary>Mixes the next frames into an interleaved stereo buffer; playback moves on by as much.</summary>
    public void Render(Span<float> interleavedStereo)
    {
        interleavedStereo.Clear();
        var frames = interleavedStereo.Length / 2;
        var rate = _device.SampleRate;
        foreach (var source in _sources)
        {
            if (!source.IsPlaying || source.Clip is not { } clip)
            {
                continue;
            }
            var gain = source.Volume * source.Group(Mixer).EffectiveGain;
            var step = source.Pitch * clip.SampleRate / (double)rate;
            var position = source.SamplePosition;
            var count = clip.SampleCount;
            for (var i = 0; i < frames; i++)
            {
                if (!source.Loop && position >= count)
                {
                    break;
                }
                var s = clip.SampleAt(position, source.Loop) * gain;
                interleavedStereo[2 * i] += s;
                interleavedStereo[2 * i + 1] += s;
                position += step;
            }
            source.Advance(step * frames);
        }
        for (var i = 0; i < interleavedStereo.Length; i++)
        {
            interleavedStereo[i] = Math.Clamp(interleavedStereo[i], -1f, 1f);
        }
        FramesMixed += frames;
    }

    internal void Add(AudioSource source)
    {
        if (!_sources.Contains(source))
        {
            _sources.Add(source);
        }
    }

    internal void Remove(AudioSource source) => _sources.Remove(source);
}
