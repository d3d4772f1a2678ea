/*
 * Plays short effects, looped effects and effects that a caller stops by hand. The play methods
 * look the effect up by type and, except for the looped one, go through PlayClip, which takes a
 * source from the pool, starts it and arranges its way back. TakeSource and Return are the two
 * ends of that path, and _busy records which sources are out between them. Timed returns and
 * unique windows run as routines on the shared runner, so Configs.SystemConfigs has to be ready
 * before a sound is played.
 */
using System.Collections;
using Engine;
using Engine.Assets;
using Engine.Audio;
using Engine.Logging;
using Engine.Routines;
using QVKit.Frame;

namespace QVKit.Sound;

/// <summary>
/// Sound effects from a pool of sources under the "Sfx" object. A source returns to the pool when its clip has
/// played out (its length divided by its pitch, in game time) or when it is stopped; a unique effect cannot start
/// again within 5 seconds of its start.
/// </summary>
public sealed class SfxSystem
{
    private const float UniqueWindowSeconds = 5f;

    [Serialized]
    private float _volumeMultiplier = 1f;

    [Serialized]
    private AudioMixerSystem? _mixerSystem;

    [Serialized]
    private SoundEffect[] _soundEffects = [];

    [Serialized]
    private MultiSoundEffect[] _multiSoundEffects = [];

    /// <summary>
    /// Holds only idle sources; one that is playing is in _busy instead.
    /// </summary>
    private readonly Stack<AudioSource> _audioSourcesSfx = new();
    /// <summary>
    /// Compares by reference, so each source counts as itself whatever equality its class defines.
    /// </summary>
    private readonly HashSet<AudioSource> _busy = new(ReferenceEqualityComparer.Instance);
    /// <summary>
    /// Dedicated sources handed out by GetOrCreateAudioSource; they stay outside the pool and are
    /// not counted in CreatedSourceCount.
    /// </summary>
    private readonly Dictionary<SoundType, AudioSource> _soundTypeAudioSources = [];
    /// <summary>
    /// Sources with no timed return, kept by type so that StopSoundEffect can find them.
    /// </summary>
    private readonly Dictionary<SoundType, AudioSource> _soundToStopManuallyAudioSources = [];
    /// <summary>
    /// Types that may not start as unique now; PlayClip adds them, and EndUniqueWindow or
    /// StopSoundEffect takes them out.
    /// </summary>
    private readonly HashSet<SoundType> _uniqueActiveSoundsType = [];
    private readonly WaitForSeconds _cacheAudioWait = new(UniqueWindowSeconds);
    private Transform? _sfxContainer;
    private AudioSource? _loopedAudioSource;

    public AudioMixerSystem MixerSystem => _mixerSystem ??= new AudioMixerSystem();

    /// <summary>Idle sources in the pool.</summary>
    public int PooledSourceCount => _audioSourcesSfx.Count;

    /// <summary>Sources made so far (the pool never shrinks).</summary>
    public int CreatedSourceCount { get; private set; }

    /// <summary>
    /// Checked when a sound starts, so sounds already playing are left to run and only the mixer
    /// level silences them.
    /// </summary>
    public bool IsSoundEnabled => MixerSystem.SFXVolume > 0f;

    /// <summary>Empties the unique set and the stop-manually map without stopping anything.</summary>
    public void Initialize()
    {
        _uniqueActiveSoundsType.Clear();
        _soundToStopManuallyAudioSources.Clear();
    }

    /// <summary>
    /// Turning effects back on sets full volume, not the earlier level: 0.4 goes to 0 and then to
    /// 1.
    /// </summary>
    public void ToggleSFX() => MixerSystem.SetSFXVolume(MixerSystem.SFXVolume > 0f ? 0f : 1f);

    public void PlaySoundEffect(SoundType sound, bool isUniqueSound, bool stopManually)
    {
        if (!IsSoundEnabled || Find(sound) is not { } effect)
        {
            return;
        }
        PlayClip(sound, effect.AudioClip, effect.Volume, effect.Pitch.GetRandomValue(), isUniqueSound, stopManually);
    }

    public void PlayMultiSoundEffect(SoundType sound, bool isUniqueSound, bool stopManually)
    {
        if (!IsSoundEnabled || FindMulti(sound) is not { } effect)
        {
            return;
        }
        // The upper bound of Next is exclusive, so 3 clips give an index of 0 to 2. An empty list
        // gives index 0, for which ClipAt returns null, and PlayClip logs it.
        var clip = effect.ClipAt(Random.Shared.Next(0, Math.Max(1, effect.Clip.Count)));
        PlayClip(sound, clip, effect.Volume, effect.Pitch.GetRandomValue(), isUniqueSound, stopManually);
    }

    /// <summary>
    /// Picks the clip by combo instead of at random, so a growing combo walks up the list and then
    /// stays on the last clip.
    /// </summary>
    public void PlayMultiSoundEffect(SoundType soundType, int combo, bool increasePitch, bool isUniqueSound, bool stopManually)
    {
        if (!IsSoundEnabled || FindMulti(soundType) is not { } effect)
        {
            return;
        }
        // With 3 clips, a combo of 5 plays clip 2 and, if the pitch is to rise, adds 0.5 to it.
        // The clip index is capped but the pitch rise is not.
        var clip = effect.ClipAt(Math.Min(combo, effect.Clip.Count - 1));
        var pitch = effect.Pitch.GetRandomValue() + (increasePitch ? 0.1f * combo : 0f);
        PlayClip(soundType, clip, effect.Volume, pitch, isUniqueSound, stopManually);
    }

    /// <summary>
    /// Works only for sounds started with stopManually; for others the map has no entry and the
    /// call does nothing. A unique type may start again at once, without waiting for the window.
    /// </summary>
    public void StopSoundEffect(SoundType sound)
    {
        if (!_soundToStopManuallyAudioSources.Remove(sound, out var source))
        {
            return;
        }
        source.Stop();
        Return(source);
        _uniqueActiveSoundsType.Remove(sound);
    }

    public void PlayLoopedSoundEffect(SoundType sound)
    {
        if (!IsSoundEnabled || Find(sound) is not { } effect)
        {
            return;
        }
        // Checked before a source is taken, so a missing clip leaves the pool untouched.
        if (effect.AudioClip is not { } clip)
        {
            Log.Error("AudioClip is null");
            return;
        }
        // Bypasses PlayClip because a loop has no end to time; the source stays out until
        // StopLoopedSoundEffect returns it.
        var source = TakeSource();
        _loopedAudioSource = source;
        source.Clip = clip;
        source.Volume = _volumeMultiplier * effect.Volume;
        source.Pitch = effect.Pitch.GetRandomValue();
        source.Loop = true;
        source.Play();
    }

    public void StopLoopedSoundEffect()
    {
        if (_loopedAudioSource is not { } source)
        {
            return;
        }
        _loopedAudioSource = null;
        source.Stop();
        source.Clip = null;
        source.Loop = false;
        Return(source);
    }

    /// <summary>The dedicated source of a type, made (named after the type) when missing or destroyed.</summary>
    public AudioSource GetOrCreateAudioSource(SoundType type)
    {
        if (_soundTypeAudioSources.TryGetValue(type, out var source) && !source.IsDestroyed)
        {
            return source;
        }
        source = new SceneObject(type.ToString(), parent: Container()).AddComponent<AudioSource>();
        _soundTypeAudioSources[type] = source;
        return source;
    }

    private void PlayClip(SoundType type, AudioClip? clip, float volume, float pitch, bool isUniqueSound, bool stopManually)
    {
        // Add returns false when the type is already in the set, so the test and the marking are
        // one step.
        if (isUniqueSound && !_uniqueActiveSoundsType.Add(type))
        {
            return;
        }
        if (clip is null)
        {
            Log.Error("AudioClip is null");
            return;
        }
        var source = TakeSource();
        source.Clip = clip;
        source.Volume = _volumeMultiplier * volume;
        source.Pitch = pitch;
        source.Play();
        // Leaves before either routine starts: the source stays out, and a unique type stays
        // blocked, until StopSoundEffect is called.
        if (stopManually)
        {
            _soundToStopManuallyAudioSources[type] = source;
            return;
        }
        var runner = Configs.SystemConfigs.CRRunnerSystem;
        // A 2 s clip at pitch 1.25 has played out after 1.6 s, which is when its source goes back.
        runner.StartCR(ReturnWhenPlayed(source, clip.Length / source.Pitch));
        if (isUniqueSound)
        {
            runner.StartCR(EndUniqueWindow(type));
        }
    }

    private IEnumerator ReturnWhenPlayed(AudioSource source, float seconds)
    {
        yield return new WaitForSeconds(seconds);
        Return(source);
    }

    private IEnumerator EndUniqueWindow(SoundType type)
    {
        yield return _cacheAudioWait;
        _uniqueActiveSoundsType.Remove(type);
    }

    private AudioSource TakeSource()
    {
        AudioSource? source = null;
        // Sources destroyed while idle are dropped here, and the search goes on until a live one
        // turns up or the pool is empty.
        while (_audioSourcesSfx.Count > 0 && source is null)
        {
            var pooled = _audioSourcesSfx.Pop();
            source = pooled.IsDestroyed ? null : pooled;
        }
        if (source is null)
        {
            source = new SceneObject("OnShotAudio", parent: Container()).AddComponent<AudioSource>();
            CreatedSourceCount++;
        }
        _busy.Add(source);
        // A pooled source still carries the settings of its last play, so they are reset here;
        // callers then set their own volume and pitch.
        source.Volume = 0.2f;
        source.PlayOnAwake = false;
        source.Loop = false;
        source.OutputAudioMixerGroup = MixerSystem.AudioMixerSFXGroup;
        return source;
    }

    /// <summary>
    /// Remove runs first, so a destroyed source also leaves _busy but is not pooled.
    /// </summary>
    private void Return(AudioSource source)
    {
        // A source goes back once per play, whichever of its end or a stop comes first.
        if (_busy.Remove(source) && !source.IsDestroyed)
        {
            _audioSourcesSfx.Push(source);
        }
    }

    private Transform Container()
    {
        // Made on first use and again if it was destroyed. It is kept across scene loads, so the
        // sources beneath it outlive a scene change.
        if (_sfxContainer is null || _sfxContainer.SceneObject.IsDestroyed)
        {
            var container = new SceneObject("Sfx");
            SceneObject.DontDestroyOnLoad(container);
            _sfxContainer = container.Transform;
        }
        return _sfxContainer;
    }

    private SoundEffect? Find(SoundType type)
    {
        foreach (var effect in _soundEffects)
        {
            if (effect.Type == type)
            {
                return effect;
            }
        }
        return null;
    }

    private MultiSoundEffect? FindMulti(SoundType type)
    {
        foreach (var effect in _multiSoundEffects)
        {
            if (effect.Type == type)
            {
                return effect;
            }
        }
        return null;
    }
}
