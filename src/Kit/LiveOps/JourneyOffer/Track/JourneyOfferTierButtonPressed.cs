using Engine;
using Engine.UI.Events;
using Engine.UI.Widgets;
using QVKit.UICommon;

namespace QVKit.LiveOps.JourneyOffer.Track;

/// <summary>
/// The tier card's button feedback: idle, dead and a call-to-action pulse that can join a wave at a given elapsed time,
/// so that cards fed at different moments still pulse in step; a press remembers the state to come back to.
/// </summary>
public sealed class JourneyOfferTierButtonPressed : ButtonPressed
{
    private ButtonAnimationState _lastAnimationState;
    private float _syncBaseTime;

    public Button? Button { get; set; }

    /// <summary>Unscaled time the call to action counts from (now − elapsed at the last sync).</summary>
    public float SyncBaseTime => _syncBaseTime;

    private static float Now => (float)Time.UnscaledTime;

    public void PlayIdle(bool interactable)
    {
        SetInteractable(interactable);
        AnimationState = ButtonAnimationState.Idle;
        Fire(ButtonIdleKey);
    }

    public void PlayDead()
    {
        SetInteractable(false);
        AnimationState = ButtonAnimationState.Dead;
        Fire(ButtonDeadKey);
    }

    /// <summary>The pulse, <paramref name="elapsed"/> seconds into its loop (negative: not yet begun).</summary>
    public void PlayCallToAction(float elapsed)
    {
        SetInteractable(true);
        AnimationState = ButtonAnimationState.CTA;
        Fire(ButtonCTAKey);
        SyncToElapsed(elapsed);
    }

    /// <summary>Restarts the pulse at the point of its loop that <paramref name="elapsed"/> seconds reach.</summary>
    public void SyncToElapsed(float elapsed)
    {
        _syncBaseTime = Now - elapsed;
        if (ButtonAnimator is not { IsActiveAndEnabled: true } animator)
        {
            return;
        }
        var length = animator.CurrentLength;
        if (length <= 0f)
        {
            return;
        }
        var e = elapsed % length;
        if (e < 0f)
        {
            e += length;
        }
        animator.PlayAt(ButtonCTAKey, e / length);
    }

    public override void OnPointerDown(PointerEventData eventData)
    {
        if (Button is not { Interactable: true })
        {
            return;
        }
        if (AnimationState != ButtonAnimationState.Pressed)
        {
            _lastAnimationState = AnimationState;
        }
        PlayPressedAnimation();
    }

    public override void OnPointerUp(PointerEventData eventData)
    {
        if (Button is not { Interactable: true })
        {
            return;
        }
        Continue();
    }

    protected override void OnEnable() => Continue();

    protected override void OnDisable() => _lastAnimationState = AnimationState == ButtonAnimationState.Pressed ? _lastAnimationState : AnimationState;

    /// <summary>Interactable, no state.</summary>
    public void Reset()
    {
        SetInteractable(true);
        AnimationState = ButtonAnimationState.None;
        _lastAnimationState = ButtonAnimationState.None;
    }

    private void Continue()
    {
        switch (_lastAnimationState)
        {
            case ButtonAnimationState.Idle:
                PlayIdle(Button?.Interactable ?? true);
                break;
            case ButtonAnimationState.CTA:
                PlayCallToAction(Now - _syncBaseTime);
                break;
            case ButtonAnimationState.Dead:
                PlayDead();
                break;
            default:
                PlayDefaultAnimation();
                break;
        }
    }

    private void SetInteractable(bool on)
    {
        if (Button is { } button)
        {
            button.Interactable = on;
        }
    }
}
