using Engine;
using Engine.Audio;
using Engine.Logging;

namespace Platform.Audio;

/// <summary>
/// Connects a runtime's sound to the machine: the device the host opened, or a silent one when there is none, in
/// which case the game says so once and goes on without sound.
/// </summary>
public static class AudioOutput
{
    /// <summary>Installs <paramref name="device"/>, or a silent device (logging <paramref name="failure"/> once) when it is null.</summary>
    public static IAudioDevice Install(Runtime runtime, IAudioDevice? device, string? failure)
    {
        var audio = AudioSystem.For(runtime);
        if (device is null || !device.IsAvailable)
        {
            device?.Dispose();
            var reason = failure ?? "no sound output is available";
            Log.Info($"[Audio] No audio device ({reason}): the game runs silently.");
            device = new SilentAudioDevice(reason);
        }
        audio.InstallDevice(device);
        return device;
    }
}
