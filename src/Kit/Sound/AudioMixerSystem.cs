using Engine.Assets;
using Engine.Audio;
using QVKit.DB;

namespace QVKit.Sound;

/// <summary>
/// The two persisted channel volumes (0..1) and the mixer levels they set: "musicVolume" and "sfxVolume" at
/// 20·log10(v) decibels, a volume of 0 at the mixer's floor (silence).
/// </summary>
public sealed class AudioMixerSystem
{
    [Serialized]
    private DBFloat? _dbMusicVolume;

    [Serialized]
    private DBFloat? _dbSfxVolume;

    private float _musicVolume;
    private float _sfxVolume;

    /// <summary>The mixer of the current runtime.</summary>
    public AudioMixer AudioMixer => AudioSystem.Current.Mixer;

    public AudioMixerGroup AudioMixerMusicGroup => AudioMixer.Music;

    public AudioMixerGroup AudioMixerSFXGroup => AudioMixer.Sfx;

    /// <summary>The persisted music volume.</summary>
    public float MusicVolume => MusicVariable.Value;

    /// <summary>The persisted effects volume.</summary>
    public float SFXVolume => SfxVariable.Value;

    private DBFloat MusicVariable => _dbMusicVolume ??= new DBFloat("MusicVolume", DBCollection.Local, 1f);

    private DBFloat SfxVariable => _dbSfxVolume ??= new DBFloat("SfxVolume", DBCollection.Local, 1f);

    public void Initialize()
    {
        _musicVolume = MusicVariable.Value;
        _sfxVolume = SfxVariable.Value;
        AudioMixer.SetFloat(AudioMixer.MusicVolumeParameter, AudioMixer.LinearToDecibels(_musicVolume));
        AudioMixer.SetFloat(AudioMixer.SfxVolumeParameter, AudioMixer.LinearToDecibels(_sfxVolume));
    }

    /// <summary>Stores and persists the music volume (the write is refused while variable writes are blocked) and sets the mixer.</summary>
    public void SetMusicVolume(float volume)
    {
        _musicVolume = volume;
        MusicVariable.SetValue(volume);
        AudioMixer.SetFloat(AudioMixer.MusicVolumeParameter, AudioMixer.LinearToDecibels(_musicVolume));
    }

    public void SetSFXVolume(float volume)
    {
        _sfxVolume = volume;
        SfxVariable.SetValue(volume);
        AudioMixer.SetFloat(AudioMixer.SfxVolumeParameter, AudioMixer.LinearToDecibels(_sfxVolume));
    }
}
