using System.Numerics;
using Engine;
using Engine.Animation;

namespace Tintora.Board.ExitGates.States;

/// <summary>The padlock on a toggle gate: its clips "Open" and "Close" lift it away and drop it back.</summary>
public sealed class GateLocker : Component
{
    public const string OpenState = "Open";
    public const string CloseState = "Close";

    private StateAnimator? _anim;
    private ExitGate? _exitGate;
    private GateLockerParticlePlayer? _particlePlayer;

    public StateAnimator? Animator => _anim;

    public void Init(ExitGate exitGate)
    {
        _exitGate = exitGate ?? throw new ArgumentNullException(nameof(exitGate));
        _anim = SceneObject.GetComponentInChildren<StateAnimator>(true);
        _particlePlayer = SceneObject.GetComponentInChildren<GateLockerParticlePlayer>(true);
        _particlePlayer?.Init(exitGate);
        // The padlock faces the player whichever side its gate is on.
        if (Transform.Find("Lock") is { } padlock)
        {
            padlock.Rotation = Rotations.Euler(35f, 0f, 0f);
        }
        if (_anim is not null && _particlePlayer is not null)
        {
            _anim.EventRaised += _particlePlayer.OnAnimationEvent;
        }
    }

    /// <summary>
    /// Skipping shows the end of the clip at once, the arrow with it and no particles; otherwise the clip plays from
    /// its start (unless it already plays) and its events scale the arrow and burst the particles.
    /// </summary>
    public void ToggleLock(bool isOpen, bool skipToLastFrame)
    {
        var state = isOpen ? OpenState : CloseState;
        if (skipToLastFrame)
        {
            if (_exitGate?.Arrow is { } arrow)
            {
                arrow.Transform.LocalScale = isOpen ? Vector3.One : Vector3.Zero;
            }
            if (_anim is not null)
            {
                if (_particlePlayer is not null)
                {
                    _particlePlayer.Muted = true;
                }
                _anim.SetTrigger(state);
                _anim.JumpToEnd();
                if (_particlePlayer is not null)
                {
                    _particlePlayer.Muted = false;
                }
            }
            return;
        }
        Play(state);
    }

    /// <summary>Plays a clip from its start unless it is the one playing.</summary>
    public void Play(string state)
    {
        if (_anim is not null && !(_anim.IsPlaying && _anim.CurrentState == state))
        {
            _anim.SetTrigger(state);
        }
    }
}
