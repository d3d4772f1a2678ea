/*
 * Plays a hopping loop on a UI rectangle. Enabling the component records the badge's scale and
 * anchored y as its rest pose and starts the loop; disabling it or calling the stop method kills
 * the sequence and restores that pose. A play chains three hops, a settling move back to rest and
 * a pause, with the values its config holds at that moment.
 */
using System.Numerics;
using Engine;
using Engine.Tweening;
using Engine.UI;

namespace QVKit.UICommon;

/// <summary>Makes a notification badge hop three times and settle, in a loop; disabled, it is back at rest at once.</summary>
public sealed class NotificationBadge : Component
{
    private Vector3 _initialScale = Vector3.One;
    private float _initialHeight;
    private Sequence? _sequence;

    public RectTransform? Badge { get; set; }

    public NotificationBadgeConfig Config { get; set; } = new();

    public bool IsPlaying => _sequence is { IsActive: true };

    public void PlayNotificationAnimation(bool loop)
    {
        // Resetting first makes a replay start from the rest pose and keeps two sequences from
        // driving the same badge.
        StopAndReset();
        if (Badge is not { } badge)
        {
            return;
        }
        var c = Config;
        _sequence = Tween.Sequence().SetLink(badge.SceneObject);
        Hop(badge, c.FirstJumpScale, c.FirstJumpHeight, c.FirstJumpRotationZ, c.JumpDuration, c.JumpPosDuration, c.JumpRotationDuration);
        Hop(badge, c.SecondJumpScale, c.SecondJumpHeight, c.SecondJumpRotationZ, c.JumpDuration, c.JumpPosDuration, c.JumpRotationDuration);
        Hop(badge, c.ThirdJumpScale, c.ThirdJumpHeight, c.ThirdJumpRotationZ, c.JumpDuration, c.JumpPosDuration, c.JumpRotationDuration);
        Hop(badge, _initialScale, _initialHeight, 0f, c.SettleScaleDuration, c.FallPosDuration, c.FallRotationDuration);
        _sequence.AppendInterval(c.DelayBetweenBounces);
        if (loop)
        {
            _sequence.SetLoops(-1);
        }
    }

    protected override void OnEnable()
    {
        Badge ??= Transform as RectTransform;
        if (Badge is { } badge)
        {
            // Captured before the first hop moves anything, because the settling move and the
            // reset both return to these values.
            _initialScale = badge.LocalScale;
            _initialHeight = badge.AnchoredPosition.Y;
            badge.LocalRotation = Quaternion.Identity;
        }
        PlayNotificationAnimation(true);
    }

    protected override void OnDisable() => StopAndReset();

    private void Hop(RectTransform badge, Vector3 scale, float height, float rotationZ, float scaleTime, float moveTime, float turnTime)
    {
        var ease = Config.AnimationEase;
        // The scale is appended after the previous hop and the other two tweens run beside it, so
        // a hop lasts as long as its longest tween: by default 0.13 s for a jump and 0.2 s for the
        // settle.
        _sequence!
            .Append(badge.TweenScale(scale, scaleTime).SetEase(ease))
            .Join(Tween.To(() => badge.AnchoredPosition.Y, y => badge.AnchoredPosition = badge.AnchoredPosition with { Y = y }, height, moveTime).SetEase(ease))
            .Join(badge.TweenLocalRotate(new Vector3(0f, 0f, rotationZ), turnTime).SetEase(ease));
    }

    /// <summary>Stops the bounce and puts the badge back where it rests.</summary>
    public void StopNotificationAnimation() => StopAndReset();

    private void StopAndReset()
    {
        _sequence?.Kill();
        _sequence = null;
        // The badge's object can be gone before this component is disabled, so its transform is
        // written only while it exists.
        if (Badge is { } badge && !badge.SceneObject.IsDestroyed)
        {
            badge.LocalScale = _initialScale;
            badge.AnchoredPosition = badge.AnchoredPosition with { Y = _initialHeight };
            badge.LocalRotation = Quaternion.Identity;
        }
    }
}
