/*
 * Plays the timed no-ads screen's entry and the board's endless or counted swing on tweens that
 * ignore the time scale, so a paused game does not freeze them. AnimateIn hides and locks
 * everything, then RunEntry builds one sequence that reveals the parts and unlocks input on the
 * way. The delay, the entry and the swing each keep a handle, so StopEntry can end the entry alone
 * and StopAnimations can end all three.
 */
using System.Numerics;
using Engine.Tweening;
using Engine.UI;

namespace QVKit.Ads;

public sealed partial class RemoveAdsTimedView
{
    /// <summary>The entry: backdrop, then the icon pops, then the texts and the button fade in; the grant waits a moment first.</summary>
    protected override void AnimateIn()
    {
        // A repeated showing must end the earlier entry first, or two sequences would drive the
        // same alphas and scale.
        StopEntry();
        var refs = ViewRefs;
        var configs = refs.ViewConfigs;
        // Stays locked until the callback inside RunEntry; a sequence killed before that point
        // leaves the screen locked.
        SetInteractable(false);
        SetAlpha(refs.OverlayGroup, 0f);
        SetAlpha(refs.IconCanvas, 0f);
        SetAlpha(refs.DescriptionCanvasGroup, 0f);
        SetAlpha(refs.TimerContainerCanvasGroup, 0f);
        SetAlpha(refs.ContinueCanvasGroup, 0f);
        SetAlpha(refs.CurrencyViewCanvasGroup, 0f);
        SetAlpha(refs.BundleCanvasGroup, 0f);
        if (refs.Icon is { } icon)
        {
            icon.Transform.LocalScale = new Vector3(configs.IconStartScale);
        }
        if (IsActive)
        {
            _animateInDelay = Tween.DelayedCall(configs.AnimateInDelay, RunEntry, ignoreTimeScale: true);
        }
        else
        {
            RunEntry();
        }
    }

    private void RunEntry()
    {
        // The delayed call has fired, so its handle is dropped and StopEntry has only the sequence
        // left to kill.
        _animateInDelay = null;
        var refs = ViewRefs;
        var configs = refs.ViewConfigs;
        var sequence = Tween.Sequence();
        sequence.Append(Fade(refs.OverlayGroup, configs.OverlayFadeDuration));
        sequence.Append(Fade(refs.IconCanvas, configs.IconFadeDuration));
        sequence.Join(Fade(refs.CurrencyViewCanvasGroup, configs.CurrencyFadeDuration));
        if (refs.Icon is { } icon)
        {
            // The icon grows past full size to 1.3 during its fade, then the appended tween
            // settles it at 1, which makes the pop.
            sequence.Join(icon.Transform.TweenScale(1.3f, configs.IconScaleInDuration).SetEase(configs.IconScaleInEase));
            sequence.Append(icon.Transform.TweenScale(1f, configs.IconScaleDownDuration).SetEase(configs.IconScaleDownEase));
        }
        sequence.AppendInterval(configs.DescriptionDelay);
        sequence.Append(Fade(refs.DescriptionCanvasGroup, configs.DescriptionFadeDuration));
        sequence.AppendInterval(configs.TimerDelay);
        // Input opens here, before the timer and continue fades, rather than at the end of the
        // sequence.
        sequence.AppendCallback(() => SetInteractable(true));
        sequence.Append(Fade(refs.TimerContainerCanvasGroup, configs.TimerFadeDuration));
        // The card takes the timer's place on the end screen, and its turn.
        sequence.Join(Fade(refs.BundleCanvasGroup, configs.TimerFadeDuration));
        sequence.AppendInterval(configs.ContinueDelay);
        sequence.Append(Fade(refs.ContinueCanvasGroup, configs.ContinueFadeDuration));
        sequence.SetUpdate(TweenUpdateKind.Normal, ignoreTimeScale: true);
        _animateInSequence = sequence;
    }

    /// <summary>The board rocks gently from side to side while the screen is open.</summary>
    private void StartSwing()
    {
        // A swing left running would fight the new one over the same rotation.
        _sequence?.Kill();
        if (ViewRefs.BoardTransform is not { } board)
        {
            return;
        }
        var configs = ViewRefs.ViewConfigs;
        // Starts at the negative angle so the yoyo loop is even about the middle: a SwingAngle of
        // 5 rocks between -5 and 5 degrees. The quaternion takes radians, about 0.087 for 5
        // degrees, hence the conversion.
        board.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, -configs.SwingAngle * MathF.PI / 180f);
        _sequence = board.TweenLocalRotate(new Vector3(0f, 0f, configs.SwingAngle), configs.SwingDuration)
            .SetEase(configs.SwingEase).SetDelay(configs.SwingStartDelay).SetLoops(configs.SwingLoops, LoopType.Yoyo)
            .SetUpdate(TweenUpdateKind.Normal, ignoreTimeScale: true);
    }

    private void StopEntry()
    {
        _animateInDelay?.Kill();
        _animateInDelay = null;
        _animateInSequence?.Kill();
        _animateInSequence = null;
    }

    /// <summary>
    /// Ends the swing as well, which AnimateIn leaves alone by calling only StopEntry.
    /// </summary>
    private void StopAnimations()
    {
        StopEntry();
        _sequence?.Kill();
        _sequence = null;
    }

    /// <summary>
    /// Covers the bundle card too, so a purchase cannot be tapped while the entry still has input
    /// locked.
    /// </summary>
    private void SetInteractable(bool interactable)
    {
        if (ViewRefs.ContinueButton is { } button)
        {
            button.Interactable = interactable;
        }
        _noAdsBundleView?.SetInteractableState(interactable);
    }

    /// <summary>
    /// Fades from the current alpha, so AnimateIn has to zero it first. A missing group gets an
    /// empty tween of the same length, which keeps the timing of the later steps unchanged.
    /// </summary>
    private static Tweener Fade(CanvasGroup? group, float duration) =>
        group is null ? Tween.Custom(0f, 1f, duration, _ => { }) : Tween.To(() => group.Alpha, a => group.Alpha = a, 1f, duration);

    private static void SetAlpha(CanvasGroup? group, float alpha)
    {
        if (group is not null)
        {
            group.Alpha = alpha;
        }
    }
}
