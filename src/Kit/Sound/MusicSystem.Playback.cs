/*
 * Carries out starts, stops and fades on the source that the public play and stop methods pass in.
 * PlayMusicEffect looks the track up in _backgroundMusic, then either loops one clip or hands the
 * source to the StartMusic routine, which steps through the clips. StopMusicEffect ends in Clear,
 * at once or when its fade completes. CreateSource fills the stacks that Pop later takes from, so
 * it has to come first.
 */
using System.Collections;
using Engine;
using Engine.Audio;
using Engine.Logging;
using Engine.Routines;
using Engine.Tweening;
using QVKit.Frame;

namespace QVKit.Sound;

public sealed partial class MusicSystem
{
    private void PlayMusicEffect(AudioSource? source, MusicType type, int clipIndex, bool fade, float fadeDuration, ref Tweener? startTween)
    {
        // The earlier fade-in may still be raising the source that was just swapped out, so it is
        // killed before a new one begins.
        startTween?.Kill();
        startTween = null;
        var music = Find(type);
        if (source is null || music is null)
        {
            Log.Warning($"[MusicSystem] No track of type {type} in the assets.");
            return;
        }
        source.Volume = 0f;
        source.OutputAudioMixerGroup = MixerSystem.AudioMixerMusicGroup;
        if (_loopClips)
        {
            if (_loopMusicEnumerator is not null)
            {
                Configs.SystemConfigs.CRRunnerSystem.StopCR(_loopMusicEnumerator);
            }
            _loopMusicEnumerator = StartMusic(source, music);
            Configs.SystemConfigs.CRRunnerSystem.StartCR(_loopMusicEnumerator);
        }
        else
        {
            // With 3 clips an index of 5 picks clip 2. The inner Max keeps the upper bound at 0
            // for an empty list, because Math.Clamp throws when the maximum is below the minimum.
            source.Clip = music.ClipAt(Math.Clamp(clipIndex, 0, Math.Max(0, music.Clip.Count - 1)));
            source.Pitch = music.Pitch.GetRandomValue();
            source.Loop = true;
            source.Play();
        }
        // A track volume of 0.5 and a multiplier of 0.8 give a target of 0.4, which a fade reaches
        // from the 0 set above.
        var target = music.Volume * _volumeMultiplier;
        if (!fade)
        {
            source.Volume = target;
            return;
        }
        startTween = Tween.To(() => source.Volume, v => source.Volume = v, target, fadeDuration).SetLink(source.SceneObject);
    }

    private void StopMusicEffect(AudioSource? source, bool fade, float fadeDuration, bool pause, ref Tweener? endTween)
    {
        endTween?.Kill();
        endTween = null;
        // A null clip means Clear has already stopped this source or it has not played yet, so
        // there is nothing to fade.
        if (source is null || source.IsDestroyed || source.Clip is null)
        {
            return;
        }
        if (!fade)
        {
            Clear(source, pause);
            return;
        }
        // The lambdas hold the source itself, so the fade stays with the old source after the
        // caller swaps its current one.
        endTween = Tween.To(() => source.Volume, v => source.Volume = v, 0f, fadeDuration)
            .SetLink(source.SceneObject)
            .OnComplete(() => Clear(source, pause));
    }

    private static void Clear(AudioSource source, bool pause)
    {
        if (pause)
        {
            source.Pause();
            return;
        }
        source.Stop();
        source.Clip = null;
    }

    private IEnumerator StartMusic(AudioSource source, BackgroundMusic music)
    {
        var count = music.Clip.Count;
        if (count == 0)
        {
            yield break;
        }
        // The random pick happens only while the index is -1; a later start carries on from the
        // index kept in the field.
        if (_clipIndexForLoop == -1)
        {
            _clipIndexForLoop = Random.Shared.Next(0, count);
        }
        source.Loop = false;
        while (IsMusicEnabled)
        {
            var clip = music.ClipAt(_clipIndexForLoop);
            source.Clip = clip;
            source.Pitch = music.Pitch.GetRandomValue();
            source.Play();
            // A 60 s clip at pitch 1.2 lasts 50 s. A missing clip waits 0 s and the loop moves on.
            yield return new WaitForSecondsRealtime((clip?.Length ?? 0f) / source.Pitch);
            source.Stop();
            _clipIndexForLoop = (_clipIndexForLoop + 1) % count;
        }
    }

    private BackgroundMusic? Find(MusicType type)
    {
        foreach (var music in _backgroundMusic)
        {
            if (music.Type == type)
            {
                return music;
            }
        }
        return null;
    }

    private AudioSource CreateSource(string name)
    {
        if (_musicContainer is null || _musicContainer.SceneObject.IsDestroyed)
        {
            var container = new SceneObject("Music");
            SceneObject.DontDestroyOnLoad(container);
            _musicContainer = container.Transform;
        }
        var source = new SceneObject(name, parent: _musicContainer).AddComponent<AudioSource>();
        source.OutputAudioMixerGroup = MixerSystem.AudioMixerMusicGroup;
        return source;
    }

    private static AudioSource Pop(Stack<AudioSource> stack)
    {
        while (stack.Count > 0)
        {
            var source = stack.Pop();
            if (!source.IsDestroyed)
            {
                return source;
            }
        }
        throw new InvalidOperationException("[MusicSystem] Every music source of the layer is gone; initialise the music system first.");
    }
}
