/*
 * Keeps a gate's open flag, the size its exit detector works with, its sliding cover and its arrow
 * in step. An exit event saves the current size, has the detector shift it, flips the flag and
 * then starts the cover's clip. The arrow follows only when that clip raises its closing event,
 * which runs the callback handed to the slider in the constructor; with no slider the arrow is
 * moved directly. A matching revive goes through the same path as an exit.
 */
using System.Numerics;
using Engine;
using Engine.Tweening;
using QVKit.Frame;
using QVKit.Revive;
using Tintora.Board.ExitGates.Detection;
using Tintora.Level;

namespace Tintora.Board.ExitGates.States;

/// <summary>
/// A gate wider than one cell whose open span alternates between its full width and one cell at every exit event
/// and every no-same-size revive. A closed gate still takes blocks that fit its one cell.
/// </summary>
public sealed class SizeShiftingGateState : GateState, ISizeShiftingGateState
{
    private readonly ExitGate _gate;
    private readonly IExitGateExitDetector? _exitDetector;
    private readonly ExitSystemConfigs _configs;
    private readonly SizeShiftingGateSlider? _gateSlider;
    /// <summary>
    /// Taken once, before any shift, and used as the base of each arrow target, so repeated moves
    /// never add up their offsets.
    /// </summary>
    private readonly Vector3 _arrowOriginalWorldPos;
    private bool _isOpen;
    private int _sizeBeforeLastShift;
    private Tweener? _arrowMoveTween;

    public SizeShiftingGateState(ExitGate gate, GateStatePrefabsSo templates, bool isInitiallyOpen)
    {
        _gate = gate ?? throw new ArgumentNullException(nameof(gate));
        ArgumentNullException.ThrowIfNull(templates);
        _exitDetector = gate.ExitDetector;
        _configs = Configs.GameConfigs.ExitSystemConfigs;
        _arrowOriginalWorldPos = gate.Arrow?.Transform.Position ?? Vector3.Zero;
        _gateSlider = GateMechanism.Place(gate, templates.GetSizeShiftingGateSliderPrefab(gate.ConfiguredSize), 0f)?.GetComponent<SizeShiftingGateSlider>();
        // The lambda reads the saved size when the clip ends, not now, so it sees the value stored
        // by the latest exit.
        _gateSlider?.Initialize(() => MoveGateArrowAccordingToSize(_sizeBeforeLastShift, shiftImmediately: false), gate);
        _isOpen = isInitiallyOpen;
        _sizeBeforeLastShift = gate.Size;
        // Skipping to the last frame mutes the slider's callback, so a gate that starts closed has
        // its arrow placed by the block below instead.
        _gateSlider?.Slide(_isOpen, skipToLastFrame: true);
        if (!_isOpen)
        {
            // Read before the detector forces the size to one, because the arrow's offset is
            // chosen by the full width.
            var width = gate.Size;
            _exitDetector?.ForceSizeToOne(gate);
            MoveGateArrowAccordingToSize(width, shiftImmediately: true);
        }
    }

    /// <summary>True while the full width is open.</summary>
    public bool IsOpen => _isOpen;

    public SizeShiftingGateSlider? Slider => _gateSlider;

    public override bool SuppressesExitNudge => true;

    public override bool IsAvailable() => true;

    public override bool IsAnimating => _gateSlider?.Animator is { IsPlaying: true } || _arrowMoveTween is { IsActive: true };

    public override void OnBlockExited(int noOfBlocksAffected)
    {
        // Must come before the shift: closing a gate of size 3 saves 3, which later picks the
        // size-three arrow offset.
        _sizeBeforeLastShift = _gate.Size;
        _exitDetector?.ShiftSize(_gate);
        _isOpen = !_isOpen;
        if (_gateSlider is null)
        {
            MoveGateArrowAccordingToSize(_sizeBeforeLastShift, shiftImmediately: false);
            return;
        }
        // The flag is already flipped, so a gate that has just opened plays the contracting clip.
        _gateSlider.Slide(_isOpen, skipToLastFrame: false);
    }

    public override bool OnRevived(ReviveType reviveType)
    {
        if (reviveType != ReviveType.NoSameSizeGateFound)
        {
            return false;
        }
        // The count is ignored by this state, so the revive flips the gate once, just as an exit
        // would.
        OnBlockExited(1);
        return true;
    }

    public override void KillAllTweens()
    {
        _arrowMoveTween?.Kill();
        _arrowMoveTween = null;
        _gate.Arrow?.Transform.KillTweens();
    }

    public override void FadeOutGateMechanism()
    {
        if (_gateSlider is not null)
        {
            FadeOutRenderers(_gateSlider.Transform, _configs.GateMechanismFadeOutDuration, _configs.GateMechanismFadeOutEase);
        }
    }

    /// <summary>The arrow stands in the middle of the open span: the whole gate, or its one kept cell.</summary>
    private void MoveGateArrowAccordingToSize(int width, bool shiftImmediately)
    {
        if (_gate.Arrow is not { } arrow)
        {
            return;
        }
        _arrowMoveTween?.Kill();
        arrow.Transform.KillTweens();
        var target = _arrowOriginalWorldPos;
        if (!_isOpen)
        {
            // Only widths 2 and 3 have an offset; with any other the arrow stays at its original
            // place.
            var offset = width switch
            {
                2 => _configs.ArrowMoveOffsetForSizeTwoGate,
                3 => _configs.ArrowMoveOffsetForSizeThreeGate,
                _ => 0f,
            };
            // The offset runs along the gate's side: a left gate moves its arrow towards +Z, a
            // right one towards -Z.
            var direction = _gate.Direction switch
            {
                Directions.Left => new Vector3(0f, 0f, 1f),
                Directions.Right => new Vector3(0f, 0f, -1f),
                Directions.Up => new Vector3(1f, 0f, 0f),
                _ => new Vector3(-1f, 0f, 0f),
            };
            target += direction * offset;
        }
        // The target is a world position but the arrow is set and tweened locally, so it is
        // converted into the parent's space.
        var local = arrow.Transform.Parent is { } parent ? parent.InverseTransformPoint(target) : target;
        if (shiftImmediately)
        {
            arrow.Transform.LocalPosition = local;
            return;
        }
        _arrowMoveTween = arrow.Transform.TweenLocalMove(local, _configs.SizeSwitchingGateSliderMoveDuration).SetLink(arrow);
    }
}
