/*
 * Separates a gate's rule from its picture: the open flag changes at once and decides
 * availability, while the padlock animation is run later through a delayed call. Exits and revives
 * both change the flag first and then schedule the lock. The gate counts as animating from the
 * scheduling through the end of the padlock's clip.
 */
using Engine;
using Engine.Tweening;
using QVKit.Frame;
using QVKit.Revive;

namespace Tintora.Board.ExitGates.States;

/// <summary>
/// A gate that opens and closes with the board: every exit event of an odd number of blocks flips it at once; its
/// padlock follows after a short delay. An out-of-exits revive forces it open.
/// </summary>
public sealed class ToggleLockGateState : GateState, IToggleLockGateState
{
    private readonly ExitGate _gate;
    private readonly GateLocker? _gateLocker;
    private readonly ExitSystemConfigs _exitSystemConfigs;
    private DelayedCall? _pendingLock;
    private bool _isOpen;

    public ToggleLockGateState(ExitGate gate, GateStatePrefabsSo templates, bool isInitiallyOpen)
    {
        _gate = gate ?? throw new ArgumentNullException(nameof(gate));
        ArgumentNullException.ThrowIfNull(templates);
        _exitSystemConfigs = Configs.GameConfigs.ExitSystemConfigs;
        _gateLocker = GateMechanism.Place(gate, templates.GetLockerPrefab(gate.ConfiguredSize), _exitSystemConfigs.GateLockerPlacementYOffset)?
            .GetComponent<GateLocker>();
        _isOpen = isInitiallyOpen;
        _gateLocker?.Init(gate);
        // Shows the starting state at once, without the delay used for later changes.
        _gateLocker?.ToggleLock(_isOpen, skipToLastFrame: true);
    }

    public bool IsOpen => _isOpen;

    public GateLocker? Locker => _gateLocker;

    public override bool SuppressesExitNudge => true;

    public override bool IsAvailable() => _isOpen;

    public override bool IsAnimating => _pendingLock is { IsActive: true } || _gateLocker?.Animator is { IsPlaying: true };

    public override void OnBlockExited(int noOfBlocksAffected)
    {
        // An even count would flip the gate back to where it was, so it is skipped: 2 blocks
        // change nothing, 3 flip it once.
        if (noOfBlocksAffected % 2 != 1)
        {
            return;
        }
        _isOpen = !_isOpen;
        // The flag is read when the delay ends, so if another exit flips it meanwhile the padlock
        // shows the newer state.
        Schedule(() => _gateLocker?.ToggleLock(_isOpen, skipToLastFrame: false));
    }

    public override bool OnRevived(ReviveType reviveType)
    {
        if (reviveType != ReviveType.OutOfExits)
        {
            return false;
        }
        // Saved before the flag is forced, so the result is true only when the revive really
        // opened a closed gate.
        var changed = !_isOpen;
        _isOpen = true;
        Schedule(() => _gateLocker?.Play(GateLocker.OpenState));
        return changed;
    }

    public override void KillAllTweens()
    {
        _pendingLock?.Kill();
        _pendingLock = null;
    }

    public override void FadeOutGateMechanism()
    {
        if (_gateLocker is not null)
        {
            FadeOutRenderers(_gateLocker.Transform, _exitSystemConfigs.GateMechanismFadeOutDuration, _exitSystemConfigs.GateMechanismFadeOutEase);
        }
    }

    /// <summary>The lock moves after the configured delay, reading the state when it fires.</summary>
    private void Schedule(Action animate) =>
        _pendingLock = Tween.DelayedCall(_exitSystemConfigs.GateLockerCloseDelay, () =>
        {
            // Cleared before the animation starts; from then on the padlock's own clip keeps the
            // gate animating.
            _pendingLock = null;
            animate();
        }, ignoreTimeScale: true).SetLink(_gate.SceneObject);
}
