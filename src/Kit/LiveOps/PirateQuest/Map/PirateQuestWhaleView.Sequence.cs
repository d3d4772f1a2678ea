/*
 * Carries one whale visit from choosing sides to swimming away. ResolveNavigation picks the entry
 * and exit sides from the props around the stone, and AnimateIn places the whale and stores the
 * callback for the end of its entry. OnEntered then picks the boarders; BoardAvatars makes them
 * jump one after another, and the last landing mounts them and starts the exit. With no boarders
 * the exit waits in _onExitReady instead. The steps share _stepAnchoredPos, _exitSide, _boarders
 * and _run, so these must be set for the current visit before the later steps run.
 */
using System.Numerics;
using Engine;
using Engine.Logging;
using Engine.Tweening;
using QVKit.Frame;
using QVKit.Haptics;

namespace QVKit.LiveOps.PirateQuest;

public sealed partial class PirateQuestWhaleView
{
    /// <summary>
    /// The entry and exit sides: the preferred ones, unless a prop near the whale's line blocks one side, which moves
    /// anything on it to the other. With both sides blocked the preferred sides stay and a warning is logged.
    /// </summary>
    public (PirateQuestDirection Entry, PirateQuestDirection Exit) ResolveNavigation(float pathX, float maxXOffset, float threshold)
    {
        var exit = GetPreferredExitSide(pathX, maxXOffset, threshold);
        var entry = Opposite(exit);
        var stoneX = _stepAnchoredPos.X;
        var line = _stepAnchoredPos.Y - Config.TargetYOffset;
        var parent = _originalParent ?? Whale.Parent;
        bool left = false, right = false;
        foreach (var prop in _avoidanceProps)
        {
            if (prop is null || prop.SceneObject.IsDestroyed || !prop.SceneObject.ActiveInHierarchy)
            {
                continue;
            }
            // Props are brought into the space of the whale's original parent, so they can be
            // compared with the stone's anchored position.
            var p = parent is null ? prop.Position : parent.InverseTransformPoint(prop.Position);
            var dx = MathF.Abs(p.X - stoneX);
            // With the default config and a stone at (0, 500) the line is at 380. A prop at (260,
            // 600) is ignored, being above the line and at least 250 away; at (260, 300) it is
            // below the line and blocks the right.
            if (MathF.Abs(p.Y - line) > Config.WhalePropVerticalRange || dx > Config.WhalePropMaxHorizontalRange
                || (p.Y > line && dx >= Config.WhalePropPassOffset))
            {
                continue;
            }
            // A prop exactly at the stone's x counts as left.
            if (p.X <= stoneX)
            {
                left = true;
            }
            else
            {
                right = true;
            }
            if (left && right)
            {
                break;
            }
        }
        if (left && right)
        {
            Log.Warning("[PirateQuestWhaleView] Whale paths blocked on both sides! Check prop placement.");
            return (entry, exit);
        }
        // One blocked side leaves entry and exit equal: with left blocked, entry Left and exit
        // Right become Right and Right, so the whale leaves the way it came.
        var blocked = left ? PirateQuestDirection.Left : right ? PirateQuestDirection.Right : (PirateQuestDirection?)null;
        if (blocked is { } side)
        {
            if (entry == side)
            {
                entry = Opposite(side);
            }
            if (exit == side)
            {
                exit = Opposite(side);
            }
        }
        return (entry, exit);
    }

    private static PirateQuestDirection Opposite(PirateQuestDirection side) =>
        side == PirateQuestDirection.Left ? PirateQuestDirection.Right : PirateQuestDirection.Left;

    private float SideSign(PirateQuestDirection side) => side == PirateQuestDirection.Right ? 1f : -1f;

    private void AnimateIn(PirateQuestDirection entry, Vector3 stepScale, Action onEntered)
    {
        SceneObject.SetActive(true);
        var whale = Whale;
        whale.KillTweens();
        var z = whale.LocalPosition.Z;
        whale.LocalPosition = new Vector3(_stepAnchoredPos.X + SideSign(entry) * Config.TargetXOffset, _stepAnchoredPos.Y - Config.TargetYOffset, z);
        // The absolute x keeps a negative stone scale from mirroring the whale, whose facing is
        // set separately below.
        whale.LocalScale = new Vector3(MathF.Abs(stepScale.X), stepScale.Y, stepScale.Z) * Config.ScaleMultiplier;
        // Facing its way out: mirrored (half a turn about x and z) when it leaves to the right.
        var facingRight = _exitSide == PirateQuestDirection.Right;
        if (LeftFacingBody is { } left && RightFacingBody is { } right)
        {
            left.SetActive(!facingRight);
            right.SetActive(facingRight);
        }
        else
        {
            var turn = facingRight ? Engine.Rotations.Euler(new Vector3(180f, 0f, 180f)) : Quaternion.Identity;
            whale.LocalRotation = turn;
            // Ripples under the whale inherit its turn; only detached ones need it set here.
            if (RipplesParticles is { } ripples && !ripples.IsChildOf(whale))
            {
                ripples.LocalRotation = turn;
            }
        }
        if (BehindWaterParentRect is { } behind)
        {
            whale.SetParent(behind, worldPositionStays: true);
            whale.SetSiblingIndex(0);
        }
        _onEnterCompleteCallback = onEntered;
        Animator?.SetTrigger(EnterTrigger);
    }

    private void OnEntered(bool leaving)
    {
        var crowd = _crowd!;
        // The upper bound of Next is exclusive, so a MaxLeavers of 4 asks for 1 to 4 boarders, and
        // 0 or less still asks for one.
        _boarders = crowd.PickWhaleBoarders(crowd.Random.Next(1, Math.Max(1, Config.MaxLeavers) + 1), leaving);
        Animator?.SetTrigger(ExitTrigger);
        if (_boarders.Count == 0)
        {
            _onExitReady = PlayWhaleExitAnimation;
            return;
        }
        BoardAvatars(_boarders);
    }

    private void BoardAvatars(List<PirateQuestUserAvatar> boarders)
    {
        var crowd = _crowd!;
        var mount = AvatarMountPoint ?? Whale;
        var landed = 0;
        var run = _run;
        for (var i = 0; i < boarders.Count; i++)
        {
            var boarder = boarders[i];
            boarder.Transform.KillTweens();
            // The loop variable is shared by the delayed callbacks, so each needs its own copy to
            // find its slot.
            var index = i;
            _boardingTweens.Add(Tween.DelayedCall(Config.BoardingDelay * i, () =>
            {
                // The slot is worked out when the jump starts, so it follows wherever the mount is
                // by then.
                var target = mount.TransformPoint(GetMountSlot(index, boarders.Count));
                var direction = target.X >= boarder.Transform.Position.X ? PirateQuestDirection.Right : PirateQuestDirection.Left;
                crowd.JumpAnimation(boarder.Transform, boarder.ProfileTransform ?? boarder.Transform, target, direction, 0f, 1f, -1f, false)
                    .OnComplete(() =>
                    {
                        // A landing from an earlier run is not even counted, because the increment
                        // is evaluated only when the run still matches.
                        if (run == _run && ++landed == boarders.Count)
                        {
                            MountBoarders(boarders, mount);
                            PlayWhaleExitAnimation();
                        }
                    });
            }, ignoreTimeScale: true));
        }
    }

    private static void MountBoarders(List<PirateQuestUserAvatar> boarders, Transform mount)
    {
        foreach (var boarder in boarders.OrderBy(b => b.Transform.GetSiblingIndex()).ToList())
        {
            boarder.Transform.SetParent(mount, worldPositionStays: true);
        }
    }

    private void PlayWhaleExitAnimation()
    {
        Animator?.SetTrigger(ExitMoveTrigger);
        _exitSequence?.Kill();
        var whale = Whale;
        var reach = Config.ExitXOffset + Config.TargetXOffset;
        // By default the whale ends 400 to the side of the stone and 170 below it.
        var end = new Vector3(_stepAnchoredPos.X + SideSign(_exitSide) * reach, _stepAnchoredPos.Y - Config.TargetYOffset + Config.ExitYOffset, whale.LocalPosition.Z);
        var sequence = Tween.Sequence();
        sequence.AppendCallback(() => Configs.SystemConfigs.HapticSystem.PlayImpact(ImpactStrength.Medium));
        sequence.Append(whale.TweenLocalMove(end, Config.ExitDuration * _hopDuration).SetEase(Ease.InOutSine));
        sequence.OnComplete(() =>
        {
            _exitSequence = null;
            Animator?.SetTrigger(DeadTrigger);
            SceneObject.SetActive(false);
            _crowd?.FinishWhaleBoarding(_boarders);
            var done = _completion;
            // Cleared before the call, so a completion set by the callback itself is not wiped.
            _completion = null;
            done?.Invoke();
        });
        _exitSequence = sequence;
    }
}
