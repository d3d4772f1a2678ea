using Engine;
using Engine.Animation;
using Engine.UI.Events;

namespace QVKit.UICommon;

/// <summary>
/// Drives a button's animation state machine by named triggers: default when enabled, pressed while pressed, and
/// the call-to-action, idle and dead looks on request. A trigger fires only when its state is not already the one.
/// </summary>
public class ButtonPressed : Component, IPointerDownHandler, IPointerUpHandler
{
    public const string ButtonPressedKey = "Pressed";
    public const string ButtonDefaultKey = "Default";
    public const string ButtonDeadKey = "Dead";
    public const string ButtonCTAKey = "CTA";
    public const string ButtonIdleKey = "Idle";

    private bool _inactiveByDefault;

    public StateAnimator? ButtonAnimator { get; set; }

    public ButtonAnimationState AnimationState { get; protected set; }

    public bool InactiveByDefault => _inactiveByDefault;

    /// <summary>Every trigger fired, in order (what the animator was asked to play).</summary>
    public List<string> FiredTriggers { get; } = [];

    public void SetButtonDefaultState(bool activeByDefault) => _inactiveByDefault = !activeByDefault;

    public void PlayIdleAnimation() => PlayState(ButtonAnimationState.Idle, ButtonIdleKey);

    public void PlayPressedAnimation() => PlayState(ButtonAnimationState.Pressed, ButtonPressedKey);

    public virtual void PlayDefaultAnimation() => PlayState(ButtonAnimationState.Default, ButtonDefaultKey);

    public virtual void PlayDeadAnimation() => PlayState(ButtonAnimationState.Dead, ButtonDeadKey);

    public virtual void PlayCTAAnimation()
    {
        if (!CanPlay || AnimationState == ButtonAnimationState.CTA)
        {
            return;
        }
        AnimationState = ButtonAnimationState.CTA;
        Fire(ButtonCTAKey);
    }

    public void PlayCTAAnimationForced()
    {
        AnimationState = ButtonAnimationState.None;
        PlayCTAAnimation();
    }

    public virtual void OnPointerDown(PointerEventData eventData) => PlayPressedAnimation();

    public virtual void OnPointerUp(PointerEventData eventData) => PlayDefaultAnimation();

    protected bool CanPlay => ButtonAnimator is { IsActiveAndEnabled: true };

    protected override void OnEnable() => PlayDefaultAnimation();

    protected void Fire(string trigger)
    {
        FiredTriggers.Add(trigger);
        ButtonAnimator?.SetTrigger(trigger);
    }

    private void PlayState(ButtonAnimationState state, string trigger)
    {
        if (!CanPlay || AnimationState == state)
        {
            return;
        }
        AnimationState = state;
        Fire(trigger);
    }
}
