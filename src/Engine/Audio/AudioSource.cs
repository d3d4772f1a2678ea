namespace Engine.Audio;

/// <summary>
/// Plays one clip at a time into a mixer group, at a volume and a pitch (which also sets the speed), once or looping.
/// Playback advances as the audio system mixes (or, on a silent device, with the frame's unscaled time), so a clip
/// played once ends by itself. Disabling the object stops it. Game thread only.
/// </summary>
public sealed class AudioSource : Component
{
    private float _volume = 1f;
    private float _pitch = 1f;
    private AudioSystem? _system;

    public AudioClip? Clip { get; set; }

    /// <summary>0..1, multiplied by the group's level.</summary>
    public float Volume
    {
        get => _volume;
        set => _volume = Math.Clamp(float.IsNaN(value) ? 0f : value, 0f, 1f);
    }

    /// <summary>Speed and pitch together; 1 plays the clip as recorded.</summary>
    public float Pitch
    {
        get => _pitch;
        set => _pitch = Math.Clamp(float.IsNaN(value) ? 1f : value, 0.05f, 8f);
    }

    public bool Loop { get; set; }

    /// <summary>Start playing when the source is enabled.</summary>
    public bool PlayOnAwake { get; set; }

    /// <summary>The group the source is heard through; the master group when null.</summary>
    public AudioMixerGroup? OutputAudioMixerGroup { get; set; }

    public bool IsPlaying { get; private set; }

    public bool IsPaused { get; private set; }

    /// <summary>The playback position within the clip, in clip samples.</summary>
    public double SamplePosition { get; internal set; }

    /// <summary>The playback position in seconds of the clip.</summary>
    public float Time => Clip is null ? 0f : (float)(SamplePosition / Clip.SampleRate);

    /// <summary>Plays the clip from its start (again, if it was playing).</summary>
    public void Play()
    {
        SamplePosition = 0;
        IsPaused = false;
        IsPlaying = Clip is not null && IsActiveAndEnabled;
    }

    public void Stop()
    {
        IsPlaying = false;
        IsPaused = false;
        SamplePosition = 0;
    }

    /// <summary>Holds the position; <see cref="UnPause"/> or <see cref="Play"/> continue or restart.</summary>
    public void Pause()
    {
        if (IsPlaying)
        {
            IsPlaying = false;
            IsPaused = true;
        }
    }

    public void UnPause()
    {
        if (IsPaused && Clip is not null)
        {
            IsPaused = false;
            IsPlaying = true;
        }
    }

    internal AudioMixerGroup Group(AudioMixer mixer) => OutputAudioMixerGroup ?? mixer.Master;

    /// <summary>Moves the position on by <paramref name="clipSamples"/>; a clip played once ends at its last sample.</summary>
    internal void Advance(double clipSamples)
    {
        if (!IsPlaying || Clip is null)
        {
            return;
        }
        SamplePosition += clipSamples;
        if (SamplePosition >= Clip.SampleCount)
        {
            if (Loop && Clip.SampleCount > 0)
            {
                SamplePosition %= Clip.SampleCount;
            }
            else
            {
                IsPlaying = false;
                SamplePosition = 0;
            }
        }
    }

    protected override void OnEnable()
    {
        _system = AudioSystem.For(Runtime.Current);
        _system.Add(this);
        if (PlayOnAwake)
        {
            Play();
        }
    }

    protected override void OnDisable()
    {
        Stop();
        _system?.Remove(this);
        _system = null;
    }
}
