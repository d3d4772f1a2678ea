using Engine.Audio;
using Rl = Raylib_cs.Raylib;

namespace Engine.Raylib.Audio;

/// <summary>
/// The sound card through Raylib: one float stereo stream that the audio system's mix is written into whenever Raylib
/// has played a buffer. Open it with <see cref="TryOpen"/>; a machine without a sound card gives null.
/// </summary>
public sealed unsafe class RaylibAudioDevice : IAudioDevice
{
    private const int Rate = 44100;
    private const int FramesPerBuffer = 1024;

    private readonly float[] _buffer = new float[FramesPerBuffer * 2];
    private Raylib_cs.AudioStream _stream;
    private bool _open;

    private RaylibAudioDevice()
    {
    }

    public bool IsAvailable => _open;

    public string Name => "raylib";

    public int SampleRate => Rate;

    /// <summary>Opens the default output; null (with the reason) when the machine has none.</summary>
    public static RaylibAudioDevice? TryOpen(out string? failure)
    {
        failure = null;
        Rl.SetAudioStreamBufferSizeDefault(FramesPerBuffer);
        Rl.InitAudioDevice();
        if (!Rl.IsAudioDeviceReady())
        {
            failure = "no sound output could be opened";
            return null;
        }
        var device = new RaylibAudioDevice { _stream = Rl.LoadAudioStream(Rate, 32, 2) };
        if (!Rl.IsAudioStreamValid(device._stream))
        {
            Rl.CloseAudioDevice();
            failure = "the sound output refused a float stereo stream";
            return null;
        }
        Rl.PlayAudioStream(device._stream);
        device._open = true;
        return device;
    }

    public void Service(AudioRenderCallback render)
    {
        if (!_open)
        {
            return;
        }
        // Raylib double-buffers the stream: refill whichever half has finished playing.
        for (var guard = 0; guard < 2 && Rl.IsAudioStreamProcessed(_stream); guard++)
        {
            render(_buffer);
            fixed (float* data = _buffer)
            {
                Rl.UpdateAudioStream(_stream, data, FramesPerBuffer);
            }
        }
    }

    public void Dispose()
    {
        if (!_open)
        {
            return;
        }
        _open = false;
        Rl.UnloadAudioStream(_stream);
        Rl.CloseAudioDevice();
    }
}
