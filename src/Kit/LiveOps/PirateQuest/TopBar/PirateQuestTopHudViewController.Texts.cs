using System.Globalization;
using System.Numerics;
using Engine;
using Engine.Tweening;

namespace QVKit.LiveOps.PirateQuest;

public sealed partial class PirateQuestTopHudViewController
{
    /// <summary>
    /// The numbers the bar opens with: the plain streak and participants, or on a success the numbers from before the
    /// catch-up that is about to play.
    /// </summary>
    public void InitializeTexts(PirateQuestViewsData model, int streakCount, bool isSuccessState)
    {
        ArgumentNullException.ThrowIfNull(model);
        _textsPpArgs = model;
        _textStreakCount = streakCount;
        int streak;
        int participants;
        if (!isSuccessState)
        {
            streak = streakCount;
            participants = model.PirateQuestData.Participants;
        }
        else
        {
            var target = PirateQuestSystem.GetCatchUpTarget(model.PopupState, streakCount);
            var from = Quest.GetCatchUpFrom(model.PopupState, streakCount);
            if (from < target)
            {
                streak = from;
                participants = Quest.GetStepMaxParticipants(from);
            }
            else
            {
                streak = streakCount - 1;
                participants = model.PreviousParticipants;
            }
        }
        SetStreakText(streak, model.PirateQuestData.TotalLevels);
        SetParticipantsText(participants);
    }

    /// <summary>One hop of a catch-up landed on step <paramref name="next"/>: its numbers arrive, delayed on a one-step catch-up.</summary>
    public void AnimateCatchUpHud(int next, int totalLevels)
    {
        if (_textsPpArgs is not { } model)
        {
            return;
        }
        var target = PirateQuestSystem.GetCatchUpTarget(model.PopupState, _textStreakCount);
        var from = Quest.GetCatchUpFrom(model.PopupState, _textStreakCount);
        var fromParticipants = Quest.GetStepMaxParticipants(Math.Max(0, next - 1));
        var toParticipants = Quest.GetStepMaxParticipants(next);
        if (next == target)
        {
            toParticipants = next == _textStreakCount ? model.PirateQuestData.Participants : model.PreviousParticipants;
        }
        AnimateInText(next, fromParticipants, toParticipants, totalLevels, target - from < 2 ? 0.5f : 0f);
    }

    /// <summary>From the model's previous participants to its participants.</summary>
    public void AnimateInText(PirateQuestViewsData model, int streakCount, float delay)
    {
        ArgumentNullException.ThrowIfNull(model);
        AnimateInText(streakCount, model.PreviousParticipants, model.PirateQuestData.Participants, model.PirateQuestData.TotalLevels, delay);
    }

    /// <summary>
    /// Stamps the streak in (at delay, its text at delay + 0.2 s) and counts the participants from one number to the
    /// other; nothing at all, running tweens included, when neither changes.
    /// </summary>
    public void AnimateInText(int streak, int fromParticipants, int toParticipants, int totalLevels, float delay)
    {
        if (fromParticipants == toParticipants && streak == _displayedStreak)
        {
            return;
        }
        KillHudTextTweens();
        var sequence = Tween.Sequence().SetLink(SceneObject);
        _hudTextTweens = sequence;
        if (streak != _displayedStreak)
        {
            sequence.InsertCallback(delay + 0.2f, () => SetStreakText(streak, totalLevels));
            if (StreakLabel is { } label)
            {
                PlayStampEffect(label.Transform, StreakGlowParticle, StreakSplashParticle, delay, 0.3f, _streakRestScale);
            }
        }
        if (fromParticipants != toParticipants)
        {
            var delayed = delay > 0f;
            var start = delayed ? delay + 1.0f : 0f;
            var duration = delayed ? 0.7f : 0.25f;
            var count = fromParticipants;
            sequence.Insert(start, Tween.To(() => count, v =>
            {
                count = v;
                SetParticipantsText(v);
            }, toParticipants, duration).SetEase(Ease.Linear));
            if (ParticipantsLabel is { } label)
            {
                PlayStampEffect(label.Transform, ParticipantsGlowParticle, ParticipantSplashParticle, delayed ? delay + 0.9f : 0f,
                    delayed ? 0.5f : 0.12f, _participantsRestScale);
            }
        }
    }

    /// <summary>
    /// A stamp on <paramref name="target"/> inserted at <paramref name="delay"/> into the text sequence: up to 1.4 times,
    /// down to 0.7, the particles on, up to 1.2 and back to its resting size.
    /// </summary>
    public void PlayStampEffect(Transform target, SceneObject? glow, SceneObject? splash, float delay, float punchScaleDuration) =>
        PlayStampEffect(target, glow, splash, delay, punchScaleDuration, target.LocalScale);

    public void KillHudTextTweens()
    {
        _hudTextTweens?.Kill();
        _hudTextTweens = null;
        // A stamp cut short leaves its label at rest, not stretched.
        if (StreakLabel is { } streak)
        {
            streak.Transform.KillTweens();
            streak.Transform.LocalScale = _streakRestScale;
        }
        if (ParticipantsLabel is { } participants)
        {
            participants.Transform.KillTweens();
            participants.Transform.LocalScale = _participantsRestScale;
        }
        foreach (var particle in new[] { StreakGlowParticle, StreakSplashParticle, ParticipantsGlowParticle, ParticipantSplashParticle })
        {
            particle?.SetActive(false);
        }
    }

    private void PlayStampEffect(Transform target, SceneObject? glow, SceneObject? splash, float delay, float punchScaleDuration, Vector3 start)
    {
        var stamp = Tween.Sequence()
            .Append(target.TweenScale(start * 1.4f, punchScaleDuration).SetEase(Ease.OutCubic))
            .Append(target.TweenScale(start * 0.7f, 0.2f).SetEase(Ease.InCubic))
            .AppendCallback(() =>
            {
                glow?.SetActive(true);
                splash?.SetActive(true);
            })
            .Append(target.TweenScale(start * 1.2f, 0.15f).SetEase(Ease.Linear))
            .Append(target.TweenScale(start, 0.1f).SetEase(Ease.Linear));
        (_hudTextTweens ??= Tween.Sequence().SetLink(SceneObject)).Insert(delay, stamp);
    }

    private PirateQuestSystem Quest => PirateQuestSystem ?? throw new InvalidOperationException("The quest's top bar has no quest.");

    private void SetStreakText(int streak, int totalLevels)
    {
        _displayedStreak = streak;
        if (StreakLabel is not null)
        {
            StreakLabel.Text = string.Format(CultureInfo.InvariantCulture, "{0} / {1}", streak, totalLevels);
        }
    }

    private void SetParticipantsText(int participants)
    {
        if (ParticipantsLabel is not null)
        {
            ParticipantsLabel.Text = participants.ToString(CultureInfo.InvariantCulture);
        }
    }
}
