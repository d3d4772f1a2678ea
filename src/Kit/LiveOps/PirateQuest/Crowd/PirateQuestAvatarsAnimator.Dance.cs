/*
 * Runs looping hop dances for a list of avatars that the hop code clears and refills on each hop.
 * Both play methods first go through PrepareDance, which ends the running dance, may add the
 * player and shuffles the list. Rest positions are then recorded in dancer order, so an index
 * means the same avatar in both lists until StopDance uses them to put the dancers back.
 */
using System.Numerics;
using Engine.Tweening;

namespace QVKit.LiveOps.PirateQuest;

public sealed partial class PirateQuestAvatarsAnimator
{
    public void AddDancer(PirateQuestUserAvatar avatar)
    {
        if (!_dancers.Contains(avatar))
        {
            _dancers.Add(avatar);
        }
    }

    /// <summary>
    /// Sequences and rest positions stay, so a later StopDance still kills the dance but puts none
    /// of the removed dancers back.
    /// </summary>
    public void ClearDancers() => _dancers.Clear();

    /// <summary>The celebration at the end of the quest: every dancer hops up and down for ever, a little after the one before.</summary>
    public void PlayDance(bool insertPlayer, PirateQuestUserAvatar player)
    {
        PrepareDance(insertPlayer, player);
        var delay = 0f;
        foreach (var dancer in _dancers)
        {
            var profile = dancer.ProfileTransform ?? dancer.Transform;
            _danceRestLocalPositions.Add(profile.LocalPosition);
            var sequence = Tween.Sequence();
            // The wait is inside the looped sequence, so each Yoyo pass repeats it: the sixth
            // dancer waits 0.1 s and its pass lasts 0.35 s.
            sequence.AppendInterval(delay);
            sequence.Append(profile.TweenLocalMove(profile.LocalPosition + new Vector3(0f, Random.Next(150, 200), 0f), 0.25f));
            sequence.Join(profile.TweenScale(profile.LocalScale * 1.2f, 0.25f));
            sequence.Join(profile.TweenLocalRotate(new Vector3(0f, 0f, Random.Next(-20, 20)), 0.25f));
            sequence.SetLoops(-1, LoopType.Yoyo);
            _danceSequences.Add(sequence);
            delay += 0.02f;
        }
    }

    /// <summary>The dance after a checkpoint: one round of hops, a rest of <paramref name="restDelay"/> seconds, again.</summary>
    public void PlayDanceWithDelay(bool insertPlayer, PirateQuestUserAvatar player, float restDelay)
    {
        PrepareDance(insertPlayer, player);
        var master = Tween.Sequence();
        for (var i = 0; i < _dancers.Count; i++)
        {
            var profile = _dancers[i].ProfileTransform ?? _dancers[i].Transform;
            var rest = profile.LocalPosition;
            var scale = profile.LocalScale;
            _danceRestLocalPositions.Add(rest);
            var hop = Tween.Sequence();
            hop.Append(profile.TweenLocalMove(rest + new Vector3(0f, Random.Next(150, 200), 0f), 0.25f));
            hop.Join(profile.TweenScale(scale * 1.2f, 0.25f));
            hop.Join(profile.TweenLocalRotate(new Vector3(0f, 0f, Random.Next(-20, 20)), 0.25f));
            // Restart jumps to the start of the round, so the hop itself must return to the
            // recorded pose.
            hop.Append(profile.TweenLocalMove(rest, 0.25f));
            hop.Join(profile.TweenScale(scale, 0.25f));
            hop.Join(profile.TweenLocalRotate(Vector3.Zero, 0.25f));
            // Hops overlap: with ten dancers the last starts at 0.36 s and ends at 0.86 s, and
            // only then does the rest begin.
            master.Insert(0.04f * i, hop);
        }
        master.AppendInterval(MathF.Max(0f, restDelay));
        master.SetLoops(-1, LoopType.Restart);
        _danceSequences.Add(master);
    }

    /// <summary>Kills the dances; each dancer is reset or stands at its rest place again. The dancer list stays.</summary>
    public void StopDance(bool canReset)
    {
        foreach (var sequence in _danceSequences)
        {
            sequence.Kill();
        }
        for (var i = 0; i < _dancers.Count; i++)
        {
            var dancer = _dancers[i];
            if (canReset)
            {
                dancer.Reset();
                continue;
            }
            var profile = dancer.ProfileTransform ?? dancer.Transform;
            // A dancer added after the dance began has no recorded place: it keeps its position
            // and running tweens, but rotation and scale are still set.
            if (i < _danceRestLocalPositions.Count && _danceRestLocalPositions[i] is { } rest)
            {
                profile.KillTweens();
                profile.LocalPosition = rest;
            }
            profile.LocalRotation = Quaternion.Identity;
            profile.LocalScale = Vector3.One;
        }
        _danceSequences.Clear();
        _danceRestLocalPositions.Clear();
    }

    private void PrepareDance(bool insertPlayer, PirateQuestUserAvatar player)
    {
        // Must precede the add and the shuffle, because rest positions match the old order by
        // index.
        StopDance(canReset: false);
        if (insertPlayer)
        {
            AddDancer(player);
        }
        QVKit.Extensions.ListExtensions.Shuffle(_dancers, Random);
    }
}
