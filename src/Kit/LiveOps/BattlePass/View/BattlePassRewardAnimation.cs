/*
 * Plays a short pop of the reward over its card: the container grows, then rises and fades, and is
 * hidden again. The reward card fills in the RewardView, hides the container on setup and starts
 * the animation after a successful claim of anything but coins.
 */
using System.Numerics;
using Engine;
using Engine.Tweening;
using Engine.UI;
using QVKit.Rewards;
using QVKit.UIHelpers;

namespace QVKit.LiveOps.BattlePass.View;

/// <summary>A claimed reward's copy that pops up over its card and fades while it rises.</summary>
public sealed class BattlePassRewardAnimation : Component
{
    private Sequence? _tween;

    public RectTransform? Container { get; set; }

    public CanvasGroup? FadingGroup { get; set; }

    public RewardView? RewardView { get; set; }

    public BattlePassViewConfigs ViewConfigs { get; set; } = new();

    /// <summary>The <see cref="ViewTrace"/> note of each pop played.</summary>
    public const string PlayNote = "Play";

    public void Hide() => Container?.SceneObject.SetActive(false);

    public void PlayRewardAnimation()
    {
        // With no container there is nothing to move, so no note is traced either.
        if (Container is not { } container)
        {
            return;
        }
        ViewTrace.Note(this, PlayNote);
        // Two sequences would write the same scale, alpha and position, so the earlier one goes
        // first.
        _tween?.Kill();
        var d = ViewConfigs.TotalDuration;
        var start = container.AnchoredPosition;
        container.SceneObject.SetActive(true);
        container.LocalScale = new Vector3(0.6f);
        if (FadingGroup is { } group)
        {
            // The previous run ended at alpha 0, which would leave this one invisible.
            group.Alpha = 1f;
        }
        // Growth takes 70% of the duration; fade and rise share the last 30%, as Join runs them
        // together. With a duration of 1 s, that is 0.7 s and then 0.3 s.
        _tween = Tween.Sequence()
            .Append(Tween.Custom(new Vector3(0.6f), Vector3.One, 0.7f * d, s => container.LocalScale = s).SetEase(Ease.OutBack))
            .Append(Tween.Custom(1f, 0f, 0.3f * d, a => { if (FadingGroup is { } g) { g.Alpha = a; } }))
            .Join(Tween.Custom(start, start + new Vector2(0f, ViewConfigs.MoveDistance), 0.3f * d, p => container.AnchoredPosition = p).SetEase(Ease.OutCubic))
            .OnComplete(() =>
            {
                // Put back so that the next run rises from the same place instead of from where
                // this one stopped.
                container.AnchoredPosition = start;
                container.SceneObject.SetActive(false);
            })
            .SetLink(SceneObject);
    }
}
