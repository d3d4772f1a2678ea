/*
 * Starts, swaps and stops the music of both layers. Each layer holds one current source and keeps
 * its partner on a stack; a play call stops the current source, pops the partner, pushes the old
 * one back and lets PlayMusicEffect start the track. Initialize has to run before any play call,
 * since it fills those stacks. Whether music is on is not a flag of its own but follows from the
 * stored music volume in MixerSystem.
 */
using System.Collections;
using Engine;
using Engine.Assets;
using Engine.Audio;
using Engine.Tweening;
using QVKit.Frame;

namespace QVKit.Sound;

/// <summary>
/// Background music and an ambient layer, each with two sources under the "Music" object that swap roles on every
/// change of track so the old one can fade out while the new one fades in.
/// </summary>
public sealed partial class MusicSystem
{
    /// <summary>
    /// Scales the volume of each track in both layers, on top of the mixer's channel level.
    /// </summary>
    [Serialized]
    private float _volumeMultiplier = 1f;

    /// <summary>
    /// The channel volume that ToggleMusic sets when it turns music on.
    /// </summary>
    [Serialized]
    private float _maxVolume = 1f;

    /// <summary>
    /// When set, a track steps through its clips in turn; otherwise the one chosen clip repeats.
    /// </summary>
    [Serialized]
    private bool _loopClips;

    [Serialized]
    private AudioMixerSystem? _mixerSystem;

    [Serialized]
    private BackgroundMusic[] _backgroundMusic = [];

    private Transform? _musicContainer;
    private MusicType _currentMusicType;
    private AudioSource? _currentAmbientAudioSource;
    private AudioSource? _currentBGAudioSource;
    private Tweener? _ambientStartTween;
    private Tweener? _ambientEndTween;
    private Tweener? _bgStartTween;
    private Tweener? _bgEndTween;
    /// <summary>
    /// Position in the clip list while _loopClips is set; -1 means no clip has been picked yet.
    /// </summary>
    private int _clipIndexForLoop = -1;
    /// <summary>
    /// The running clip routine, kept because stopping it needs the same enumerator that was
    /// started.
    /// </summary>
    private IEnumerator? _loopMusicEnumerator;
    private readonly Stack<AudioSource> _audioSourcesAmbient = new();
    private readonly Stack<AudioSource> _audioSourcesBG = new();

    public MusicType CurrentMusicType => _currentMusicType;

    public AudioSource? CurrentBackgroundSource => _currentBGAudioSource;

    public AudioSource? CurrentAmbientSource => _currentAmbientAudioSource;

    public float MaxVolume
    {
        get => _maxVolume;
        set => _maxVolume = value;
    }

    public AudioMixerSystem MixerSystem => _mixerSystem ??= new AudioMixerSystem();

    public bool IsMusicEnabled => MixerSystem.MusicVolume > 0f;

    public void Initialize()
    {
        MixerSystem.Initialize();
        // Has to be None before the start below, or the same-type check would skip it.
        _currentMusicType = MusicType.None;
        _audioSourcesAmbient.Clear();
        _audioSourcesBG.Clear();
        // Two sources per layer: one becomes current while the other waits on the stack. The last
        // pushed is popped first, so "BgAudio_1" plays before "BgAudio_0".
        for (var i = 0; i < 2; i++)
        {
            _audioSourcesAmbient.Push(CreateSource("AmbientAudio_" + i));
            _audioSourcesBG.Push(CreateSource("BgAudio_" + i));
        }
        if (IsMusicEnabled)
        {
            PlayBackgroundMusicEffect(MusicType.Gameplay, false, false, 0f);
        }
    }

    public void ToggleMusic()
    {
        MixerSystem.SetMusicVolume(MixerSystem.MusicVolume > 0f ? 0f : _maxVolume);
        // Reads the stored volume again rather than assuming the change took effect, so playing or
        // stopping follows what was really stored.
        if (IsMusicEnabled)
        {
            PlayBackgroundMusicEffect(MusicType.Gameplay, false, false, 0f);
        }
        else
        {
            StopBackgroundMusicEffect(false, false, 0f);
        }
    }

    /// <summary>
    /// A resumed call skips both the same-type check and the swap, and starts the track on the
    /// source that is already current.
    /// </summary>
    public void PlayBackgroundMusicEffect(MusicType type, bool isResumed, bool fade, float fadeDuration)
    {
        if (!isResumed)
        {
            if (type == _currentMusicType)
            {
                return;
            }
            if (_currentBGAudioSource is null)
            {
                _currentBGAudioSource = Pop(_audioSourcesBG);
            }
            else
            {
                StopBackgroundMusicEffect(false, fade, fadeDuration);
                var old = _currentBGAudioSource;
                // Pops before pushing the old source back; the other way round, the stack would
                // hand the same source straight out again.
                _currentBGAudioSource = Pop(_audioSourcesBG);
                _audioSourcesBG.Push(old);
            }
        }
        _currentMusicType = type;
        PlayMusicEffect(_currentBGAudioSource, type, 0, fade, fadeDuration, ref _bgStartTween);
    }

    public void StopBackgroundMusicEffect(bool pause, bool fade, float fadeDuration)
    {
        if (_loopMusicEnumerator is not null)
        {
            Configs.SystemConfigs.CRRunnerSystem.StopCR(_loopMusicEnumerator);
            _loopMusicEnumerator = null;
        }
        // Clearing the type lets the same track be started again later, and is done for a pause
        // too.
        _currentMusicType = MusicType.None;
        StopMusicEffect(_currentBGAudioSource, fade, fadeDuration, pause, ref _bgEndTween);
    }

    /// <summary>
    /// Has no same-type check, so asking for the track already playing starts it afresh on the
    /// other source.
    /// </summary>
    public void PlayAmbientEffect(MusicType type, int index, bool fade, float fadeDuration)
    {
        if (_currentAmbientAudioSource is null)
        {
            _currentAmbientAudioSource = Pop(_audioSourcesAmbient);
        }
        else
        {
            StopMusicEffect(_currentAmbientAudioSource, fade, fadeDuration, false, ref _ambientEndTween);
            var old = _currentAmbientAudioSource;
            _currentAmbientAudioSource = Pop(_audioSourcesAmbient);
            _audioSourcesAmbient.Push(old);
        }
        PlayMusicEffect(_currentAmbientAudioSource, type, index, fade, fadeDuration, ref _ambientStartTween);
    }

    public void StopAmbientMusicEffect(bool fade, float fadeDuration) =>
        StopMusicEffect(_currentAmbientAudioSource, fade, fadeDuration, false, ref _ambientEndTween);
}
