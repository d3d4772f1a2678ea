/*
 * Moves the checkpoint stone, with the crowd riding on it, from the map into the panel and back.
 * PlayShowAnimation hangs the crowd on the stone and the stone on the panel, then builds one
 * sequence; PlayReturnAnimation builds the way home and starts the whale through StartWhale. Both
 * kill the previous _sequence before storing their own, so two never drive the stone together. The
 * return aims at the _defaultStep fields, which Show fills before the lift changes the stone's
 * parent. During the return the stone remains the panel's child; the done callback runs Reset,
 * which puts it back under its map parent.
 */
using System.Numerics;
using Engine;
using Engine.Tweening;
using Engine.UI;
using QVKit.Haptics;

namespace QVKit.LiveOps.PirateQuest;

public sealed partial class PirateQuestCheckpointReachedView
{
    /// <summary>Wind-up, lift into the panel, impact and settle; then the panel fades in and the crowd dances.</summary>
    private void PlayShowAnimation()
    {
        if (_stepVisual is not { } stone || TargetTransform is not { } target)
        {
            return;
        }
        if (ProfileContainer is { } container)
        {
            container.SetParent(stone, worldPositionStays: true);
        }
        // Sharing the target's parent puts both in one local space, so the target's LocalScale can
        // be used directly as the stone's end scale.
        if (target.Parent is { } panel)
        {
            stone.SetParent(panel, worldPositionStays: true);
        }
        // Supplies the start values of the fades below: map layers at 1, popup group and overlay
        // at 0.
        ResetLook();
        ConfettiExplosion?.Play();
        _sequence?.Kill();
        var c = Config;
        // Read after the reparenting, because keeping the world transform under a new parent can
        // change the local scale.
        var s = stone.LocalScale;
        var e = target.LocalScale;
        var sequence = Tween.Sequence();
        sequence.Append(stone.TweenScale(CheckpointReachedAnimConfig.Times(s, c.ShowWindUpScale), c.AnticipationDuration).SetEase(Ease.OutQuad));
        sequence.Join(stone.TweenLocalMoveY(stone.LocalPosition.Y + c.ShowWindUpSinkOffset, c.AnticipationDuration).SetEase(Ease.OutQuad));
        _popupData?.CanvasGroups.JoinFade(sequence, 0f, c.AnticipationDuration, Ease.InOutSine);
        if (DarkOverlay is { } overlay)
        {
            sequence.Join(FadeImage(overlay, c.DarkOverlayAlpha, c.AnticipationDuration + 0.1f).SetEase(Ease.InOutSine));
        }
        if (_stepView?.WaterImage is { } water)
        {
            sequence.Join(FadeImage(water, 0f, c.AnticipationDuration).SetEase(Ease.OutQuad));
        }
        sequence.AppendCallback(() => Feel(ImpactStrength.Medium, click: false));
        sequence.Append(stone.TweenMoveX(target.Position.X, c.LiftDuration).SetEase(Ease.OutCubic));
        sequence.Join(stone.TweenMoveY(target.Position.Y, c.LiftDuration).SetEase(c.LiftEase));
        // Rotation is tweened through a getter and setter in world space; SetTarget ties the tween
        // to the stone, so that KillTweens on the stone covers it.
        sequence.Join(Tween.To(() => stone.Rotation, r => stone.Rotation = r, target.Rotation, c.LiftDuration).SetEase(c.LiftEase).SetTarget(stone));
        // Start of the lift, measured back from the end because the overlay fade outlasts the
        // wind-up by 0.1. With a wind-up of 0.3 and a lift of 0.5, the duration is 0.9 here and
        // the lift starts at 0.4, not 0.3.
        var stretchAt = sequence.Duration - c.LiftDuration;
        // Stretch and recovery share the lift's time: with a lift of 0.5 and a ratio of 0.4, the
        // stone stretches for 0.2 and returns to its end scale in the remaining 0.3.
        sequence.Insert(stretchAt, stone.TweenScale(CheckpointReachedAnimConfig.Times(e, c.ShowFlightStretchScale), c.LiftDuration * c.FlightStretchTimeRatio)
            .SetEase(Ease.InOutSine));
        sequence.Insert(stretchAt + c.LiftDuration * c.FlightStretchTimeRatio, stone.TweenScale(e, c.LiftDuration * (1f - c.FlightStretchTimeRatio))
            .SetEase(Ease.InOutSine));
        sequence.Append(stone.TweenScale(CheckpointReachedAnimConfig.Times(e, c.ShowImpactSquashScale), c.ShowImpactDuration).SetEase(Ease.OutQuad));
        sequence.Join(stone.TweenShakePosition(c.SettleShakeDuration, c.SettleShakeStrength, 10, 60f, true));
        sequence.Join(stone.TweenPunchScale(new Vector3(c.ShowImpactPunchAmount), c.SettleShakeDuration, 1, 0.5f));
        // Brings the scale back to exactly e after the squash and punch have pulled it away.
        sequence.Append(stone.TweenScale(e, c.SettleShakeDuration).SetEase(Ease.OutBack, c.ShowImpactBounceOvershoot));
        if (PopupCanvasGroup is { } group)
        {
            // Applied at once, but unseen: ResetLook has set the group's alpha to 0, and its fade
            // comes only after the landing.
            group.Transform.LocalScale = new Vector3(0.8f, 0.8f, 1f);
            sequence.Append(PirateQuestCanvasGroups.Fade(group, 1f, c.PopupFadeInDuration).SetEase(Ease.OutQuad));
            sequence.Join(group.Transform.TweenScale(Vector3.One, c.PopupFadeInDuration).SetEase(c.PopupFadeInEase));
        }
        sequence.OnComplete(() => _popupData?.AvatarViewController.DanceAnimationWithDelay(true, c.DanceLoopRestDelay));
        _sequence = sequence;
    }

    /// <summary>The stone flies back to its place and splashes down; halfway through the whale's sequence starts.</summary>
    private void PlayReturnAnimation(bool stay, Action done)
    {
        var c = Config;
        var data = Data;
        if (_stepVisual is not { } stone || TargetTransform is not { } target)
        {
            // With nothing to animate, the callback still runs, so the player's choice takes
            // effect.
            done();
            return;
        }
        if (ProfileContainer is { } container)
        {
            container.SetParent(stone, worldPositionStays: true);
        }
        Feel(ImpactStrength.Light, click: true);
        data.AvatarViewController.StopDanceAnimation(false);
        // The buttons work while the show is still playing, so its sequence may be running when
        // the choice is made.
        _sequence?.Kill();
        var t = target.LocalScale;
        var d = _defaultStepLocalScale;
        var sequence = Tween.Sequence();
        if (PopupCanvasGroup is { } group)
        {
            sequence.Join(PirateQuestCanvasGroups.Fade(group, 0f, c.PopupFadeInDuration));
            sequence.Join(group.Transform.TweenScale(new Vector3(0.85f, 0.85f, 1f), c.PopupFadeInDuration));
            sequence.Join(group.Transform.TweenLocalMoveY(group.Transform.LocalPosition.Y + c.StayUiExitYOffset, c.PopupFadeInDuration));
        }
        sequence.Join(stone.TweenScale(CheckpointReachedAnimConfig.Times(t, c.StayWindUpScale), c.AnticipationDuration).SetEase(Ease.OutBack));
        sequence.Join(stone.TweenLocalMoveY(stone.LocalPosition.Y + c.StayWindUpRaiseOffset, c.AnticipationDuration).SetEase(Ease.OutQuad));
        sequence.Join(stone.TweenLocalRotate(new Vector3(0f, 0f, c.StayWindUpRotateAngle), c.AnticipationDuration).SetEase(Ease.OutQuad));
        // The remembered place is in the map's space: converted once the stone is back there, so aim at world points.
        var home = _defaultStepWorldPos;
        var homeRot = _defaultStepWorldRot;
        // Multiplying on the right tilts the stone about its own Z axis; the tilt lasts until the
        // final rise turns it back to homeRot.
        var tilted = homeRot * Engine.Rotations.Euler(new Vector3(0f, 0f, c.StayFlightTiltAngle));
        var flightScale = LocalScaleFor(stone, d);
        sequence.Append(stone.TweenMoveX(home.X, c.LiftDuration).SetEase(Ease.OutSine));
        // Taken right after the flight's first tween is appended, so the end minus LiftDuration is
        // the moment the flight begins.
        var flightAt = sequence.Duration - c.LiftDuration;
        sequence.Join(stone.TweenMoveY(home.Y, c.LiftDuration).SetEase(Ease.InCubic));
        sequence.Join(stone.TweenScale(CheckpointReachedAnimConfig.Times(flightScale, c.StayFlightStretchScale), c.LiftDuration * c.FlightStretchTimeRatio)
            .SetEase(Ease.InOutSine));
        sequence.Join(Tween.To(() => stone.Rotation, r => stone.Rotation = r, tilted, c.LiftDuration).SetEase(Ease.InOutSine).SetTarget(stone));
        if (data.CanvasGroups.StepsCanvasGroup is { } steps)
        {
            sequence.Join(PirateQuestCanvasGroups.Fade(steps, 1f, c.LiftDuration).SetEase(Ease.InExpo));
        }
        if (DarkOverlay is { } overlay)
        {
            sequence.Join(FadeImage(overlay, 0f, c.LiftDuration).SetEase(Ease.InExpo));
        }
        if (_stepView?.WaterImage is { } water)
        {
            sequence.Join(FadeImage(water, WaterAlpha, c.LiftDuration).SetEase(Ease.InExpo));
        }
        // The whale starts at half the flight, for example 0.3 into a lift of 0.6. The delay is a
        // tween of its own and runs on unscaled time.
        sequence.InsertCallback(flightAt, () => Tween.DelayedCall(c.LiftDuration * 0.5f, () => StartWhale(stay), ignoreTimeScale: true));
        sequence.AppendCallback(() => Feel(ImpactStrength.Heavy, click: false));
        foreach (var layer in new[] { data.CanvasGroups.PropsCanvasGroup, data.CanvasGroups.ShipCanvasGroup })
        {
            if (layer is not null)
            {
                sequence.Join(PirateQuestCanvasGroups.Fade(layer, 1f, c.StayPropWakeDuration).SetEase(Ease.OutQuad));
            }
        }
        // Relative moves: the sink and the wobble add to the pose at the splash, while the rise
        // after them aims at the absolute home height and rotation.
        sequence.Append(stone.TweenLocalMoveY(c.StaySubmergeSinkOffset, c.StaySubmergeDuration).SetRelative().SetEase(Ease.OutSine));
        sequence.Join(stone.TweenScale(CheckpointReachedAnimConfig.Times(flightScale, c.StaySubmergeScale), c.StaySubmergeDuration).SetEase(Ease.OutSine));
        sequence.Join(stone.TweenLocalRotate(new Vector3(0f, 0f, c.StaySubmergeWobbleAngle), c.StaySubmergeDuration).SetRelative().SetEase(Ease.OutSine));
        sequence.Append(stone.TweenMoveY(home.Y, c.StayBuoyancyDuration).SetEase(Ease.OutBack, c.StayBuoyancyOvershoot));
        sequence.Join(stone.TweenScale(flightScale, c.StayBuoyancyDuration).SetEase(Ease.OutBack, c.StayBuoyancyOvershoot));
        sequence.Join(Tween.To(() => stone.Rotation, r => stone.Rotation = r, homeRot, c.StayBuoyancyDuration).SetEase(Ease.OutBack).SetTarget(stone));
        // Completion leads to Reset, which sets the exact remembered position, rotation and scale,
        // and then to the stay or leave action.
        sequence.OnComplete(done);
        _sequence = sequence;
    }

    /// <summary>
    /// Alpha the water image regains on the flight home, after the show has faded it to 0.
    /// </summary>
    private const float WaterAlpha = 0.3f;

    /// <summary>
    /// Without a whale or a step view it goes straight to OnWhaleGone, so leaving still closes the
    /// quest view and staying still restores scrolling. The home position and scale are passed in
    /// because the stone is still in flight at this point.
    /// </summary>
    private void StartWhale(bool stay)
    {
        var data = Data;
        if (WhaleView is not { } whale || _stepView is not { } stone)
        {
            OnWhaleGone(stay);
            return;
        }
        var crowd = data.AvatarViewController;
        whale.PlayWhaleSequence(stone, !stay, crowd, () => OnWhaleGone(stay), crowd.JumpDuration, data.StepsViewController.MaxXOffset,
            Config.HorizontalPositionThreshold, _defaultStepWorldPos, _defaultStepLocalScale);
    }

    /// <summary>The local scale in the stone's current parent that gives the world size it had at <paramref name="homeLocal"/> in the map.</summary>
    private Vector3 LocalScaleFor(Transform stone, Vector3 homeLocal)
    {
        // World scale at home divided by the current parent's scale, per axis: home 1 under a map
        // scale of 0.5, in a panel of scale 2, gives 0.25. A missing parent counts as 1, and so
        // does a zero axis, which would otherwise divide by zero.
        var homeParent = _defaultStepParent?.LossyScale ?? Vector3.One;
        var nowParent = stone.Parent?.LossyScale ?? Vector3.One;
        return homeLocal * homeParent / new Vector3(nowParent.X == 0f ? 1f : nowParent.X, nowParent.Y == 0f ? 1f : nowParent.Y, nowParent.Z == 0f ? 1f : nowParent.Z);
    }

    /// <summary>
    /// Rewrites only the alpha of the current colour at each step, so the other channels keep their
    /// values.
    /// </summary>
    private static Tweener FadeImage(Graphic image, float alpha, float duration) =>
        Tween.To(() => image.Color.A, a => image.Color = image.Color with { A = a }, alpha, duration).SetTarget(image);
}
