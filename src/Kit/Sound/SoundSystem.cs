/*
 * Forwards sound calls to a MusicSystem and an SfxSystem and holds no playback state of its own.
 * Initialize belongs at start-up: it fills the SoundClips cache, then initialises the music side.
 * Background and ambient calls go to the music system, and single, multi and looped effects to the
 * sfx system. The two Enabled properties read the volumes in each system's MixerSystem.
 */
using Engine.Assets;

namespace QVKit.Sound;

/// <summary>
/// The facade every screen calls for sound: music and effects, each switched on and off by its persisted volume.
/// Its clips are synthesised at start-up.
/// </summary>
public sealed class SoundSystem
{
    [Serialized]
    private MusicSystem? _musicSystem;

    [Serialized]
    private SfxSystem? _sfxSystem;

    /// <summary>
    /// Creates the system on first use when the serialized field is empty, so callers do not get
    /// null.
    /// </summary>
    public MusicSystem MusicSystem => _musicSystem ??= new MusicSystem();

    public SfxSystem SfxSystem => _sfxSystem ??= new SfxSystem();

    /// <summary>
    /// Derived from the volume, with no flag of its own: 0 is off, 0.01 is on.
    /// </summary>
    public bool IsSoundEnabled => SfxSystem.MixerSystem.SFXVolume > 0f;

    public bool IsMusicEnabled => MusicSystem.MixerSystem.MusicVolume > 0f;

    public void Initialize()
    {
        // Clips come first so that those the music system may ask for are already cached. A
        // repeated call finds each clip made and synthesises nothing.
        SoundClips.Prewarm();
        MusicSystem.Initialize();
    }

    public void ToggleMusic() => MusicSystem.ToggleMusic();

    public void ToggleSfx() => SfxSystem.ToggleSFX();

    public void PlayBGEffect(MusicType type, bool isResumed, bool fade, float fadeDuration) =>
        MusicSystem.PlayBackgroundMusicEffect(type, isResumed, fade, fadeDuration);

    public void StopBGEffect(bool pause, bool fade, float fadeDuration) => MusicSystem.StopBackgroundMusicEffect(pause, fade, fadeDuration);

    public void PlayAmbientEffect(MusicType type, int index, bool fade, float fadeDuration) =>
        MusicSystem.PlayAmbientEffect(type, index, fade, fadeDuration);

    public void StopAmbientMusicEffect(bool fade, float fadeDuration) => MusicSystem.StopAmbientMusicEffect(fade, fadeDuration);

    public void PlaySoundEffect(SoundType sound, bool isUniqueSound, bool stopManually) =>
        SfxSystem.PlaySoundEffect(sound, isUniqueSound, stopManually);

    public void StopSoundEffect(SoundType sound) => SfxSystem.StopSoundEffect(sound);

    public void PlayMultiSoundEffect(SoundType sound, bool isUniqueSound, bool stopManually) =>
        SfxSystem.PlayMultiSoundEffect(sound, isUniqueSound, stopManually);

    public void PlayMultiSoundEffect(SoundType soundType, int combo, bool increasePitch, bool isUniqueSound, bool stopManually) =>
        SfxSystem.PlayMultiSoundEffect(soundType, combo, increasePitch, isUniqueSound, stopManually);

    public void PlayLoopedSoundEffect(SoundType sound) => SfxSystem.PlayLoopedSoundEffect(sound);

    public void StopLoopedSoundEffect() => SfxSystem.StopLoopedSoundEffect();
}
