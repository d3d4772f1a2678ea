namespace Engine.Audio;

/// <summary>
/// Where mixed sound goes: a sound card, or nothing. The audio system calls <see cref="Service"/> once a frame on the
/// game thread (in the input slot); the device asks the renderer for as many stereo frames as its buffers want.
/// </summary>
public interface IAudioDevice : IDisposable
{
    /// <summary>Whether sound reaches a speaker; false for a silent device.</summary>
    bool IsAvailable { get; }

    string Name { get; }

    /// <summary>Frames per second the device plays.</summary>
    int SampleRate { get; }

    /// <summary>Feeds the device: calls <paramref name="render"/> with interleaved stereo buffers to fill.</summary>
    void Service(AudioRenderCallback render);
}

/// <summary>Fills <paramref name="interleavedStereo"/> (left, right, left, …) with the next frames of the mix.</summary>
public delegate void AudioRenderCallback(Span<float> interleavedStereo);
