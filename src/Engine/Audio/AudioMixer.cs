namespace Engine.Audio;

/// <summary>
/// The software mixer's groups: a master group with a music and an effects group under it, and named float
/// parameters in decibels that drive the groups' levels ("musicVolume", "sfxVolume"). Levels are clamped to
/// <see cref="FloorDecibels"/>..<see cref="CeilingDecibels"/>; the floor is silence, so no gain is ever computed from
/// minus infinity. Game thread only.
/// </summary>
public sealed class AudioMixer
{
    public const float FloorDecibels = -80f;
    public const float CeilingDecibels = 20f;
    public const string MusicVolumeParameter = "musicVolume";
    public const string SfxVolumeParameter = "sfxVolume";

    private readonly Dictionary<string, AudioMixerGroup> _exposed = new(StringComparer.Ordinal);

    public AudioMixer()
    {
        Master = new AudioMixerGroup("Master", null);
        Music = new AudioMixerGroup("Music", Master);
        Sfx = new AudioMixerGroup("Sfx", Master);
        _exposed[MusicVolumeParameter] = Music;
        _exposed[SfxVolumeParameter] = Sfx;
    }

    public AudioMixerGroup Master { get; }

    public AudioMixerGroup Music { get; }

    public AudioMixerGroup Sfx { get; }

    public IEnumerable<string> ExposedParameters => _exposed.Keys;

    /// <summary>Sets an exposed parameter (decibels, clamped); false when no parameter has that name.</summary>
    public bool SetFloat(string name, float decibels)
    {
        if (!_exposed.TryGetValue(name, out var group))
        {
            return false;
        }
        group.VolumeDecibels = float.IsNaN(decibels) ? FloorDecibels : decibels;
        return true;
    }

    public bool GetFloat(string name, out float decibels)
    {
        if (_exposed.TryGetValue(name, out var group))
        {
            decibels = group.VolumeDecibels;
            return true;
        }
        decibels = 0f;
        return false;
    }

    /// <summary>A linear volume (0..1 and above) in decibels: 20·log10(v), with 0 and below at the floor.</summary>
    public static float LinearToDecibels(float volume) =>
        volume <= 0f || float.IsNaN(volume) ? FloorDecibels : ClampDecibels(20f * MathF.Log10(volume));

    public static float DecibelsToGain(float decibels) =>
        decibels <= FloorDecibels ? 0f : MathF.Pow(10f, decibels / 20f);

    internal static float ClampDecibels(float decibels) =>
        float.IsNaN(decibels) ? FloorDecibels : Math.Clamp(decibels, FloorDecibels, CeilingDecibels);
}
