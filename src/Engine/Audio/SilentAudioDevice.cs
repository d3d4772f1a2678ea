namespace Engine.Audio;

/// <summary>A device that plays nothing: playback still advances with the frame clock, so the game behaves the same.</summary>
public sealed class SilentAudioDevice(string reason) : IAudioDevice
{
    public bool IsAvailable => false;

    public string Name => "silent";

    /// <summary>Why there is no sound.</summary>
    public string Reason { get; } = reason;

    public int SampleRate => 44100;

    public void Service(AudioRenderCallback render)
    {
    }

    public void Dispose()
    {
    }
}
