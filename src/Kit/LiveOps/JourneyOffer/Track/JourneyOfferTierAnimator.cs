/*
 * Builds and runs the tweens of a single tier card, in two slots: one for the bar fill with its
 * turn to claimable, one for the claimed stamp or the lock opening. The timing must be set through
 * SetAnimationData before a timeline is built, because delays are read at build time.
 * PlayProgressAnimation returns its sequence paused, and SyncProgressTimeline then starts it at
 * the right point of the shared clock. The stamp and the lock opening first complete whatever runs
 * in both slots, so the card starts from a finished state. Small helpers build the partial tweens
 * and stand in for absent UI parts with waits.
 */
using System.Numerics;
using Engine;
using Engine.Tweening;
using Engine.UI;
using QVKit.Localization;

namespace QVKit.LiveOps.JourneyOffer.Track;

/// <summary>
/// The tweens of one tier card: the bar fill and the turn to claimable, the claimed stamp, the lock opening after a
/// purchase and the button's pulse. Every timeline counts from the shared start time in unscaled seconds, so a card
/// fed again mid-wave joins the wave where it stands. Main thread.
/// </summary>
public sealed class JourneyOfferTierAnimator
{
    public const string LockWobbleTrigger = "Wobble";
    public const string LockUnlockTrigger = "Unlock";

    private readonly JourneyOfferTierUIElements _ui;
    private readonly JourneyOfferTierEffects _effects;
    private readonly JourneyOfferTierProgressBar _bar;
    private readonly JourneyOfferTierViewConfig _viewConfig;
    private readonly JourneyOfferTierViewAnimationConfig _animConfig;
    /// <summary>
    /// The card's own copy, because the object handed to SetAnimationData may be refilled for
    /// another card.
    /// </summary>
    private readonly JourneyOfferTierAnimationData _tierAnimationData = new();
    /// <summary>
    /// String hashes differ between runs of the program, so these keys hold only within the running
    /// process and must not be stored. The triggers themselves are set by name.
    /// </summary>
    private readonly int _lockWobbleKey = LockWobbleTrigger.GetHashCode(StringComparison.Ordinal);
    private readonly int _lockUnlockKey = LockUnlockTrigger.GetHashCode(StringComparison.Ordinal);
    /// <summary>
    /// Working buffer that GradientBlend rewrites on each step, which avoids a new gradient per
    /// frame.
    /// </summary>
    private readonly GradientKeys _targetGradient;
    private Sequence? _tierProgressSequence;
    /// <summary>
    /// Shared by the claimed stamp and the lock opening, so starting one ends the other.
    /// </summary>
    private Sequence? _stateTransitionSequence;

    public JourneyOfferTierAnimator(JourneyOfferTierUIElements ui, JourneyOfferTierEffects effects, JourneyOfferTierProgressBar bar,
        JourneyOfferTierViewConfig viewConfig, JourneyOfferTierViewAnimationConfig animConfig)
    {
        _ui = ui;
        _effects = effects;
        _bar = bar;
        _viewConfig = viewConfig;
        _animConfig = animConfig;
        // The blend's buffer holds as many stops as the card's gradient.
        _targetGradient = (ui.BackgroundGradient?.Gradient ?? viewConfig.UnclaimableStateVisuals.BackgroundGradient).Copy();
    }

    public JourneyOfferTierAnimationData AnimationData => _tierAnimationData;

    public (int Wobble, int Unlock) LockKeys => (_lockWobbleKey, _lockUnlockKey);

    /// <summary>The running bar-and-claimable sequence (tests, tools).</summary>
    public Sequence? ProgressSequence => _tierProgressSequence;

    public Sequence? StateSequence => _stateTransitionSequence;

    /// <summary>
    /// Unscaled, so the waves run on when game time is slowed or paused. Start times compared with
    /// it must come from the same clock.
    /// </summary>
    public static float Now => (float)Time.UnscaledTime;

    public void SetAnimationData(JourneyOfferTierAnimationData data)
    {
        _tierAnimationData.ClaimableIndex = data.ClaimableIndex;
        _tierAnimationData.AccumulatedStartDelay = data.AccumulatedStartDelay;
        _tierAnimationData.UnlockAnimationDelay = data.UnlockAnimationDelay;
    }

    /// <summary>
    /// Leaves the fill and unlock delays alone, so a bar in motion keeps its timing; the new place
    /// counts from the next PlayButtonAnimation.
    /// </summary>
    public void SetClaimableIndex(int index) => _tierAnimationData.ClaimableIndex = index;

    /// <summary>
    /// Kills without completing first, unlike the claim and purchase paths, so the card stays at
    /// whatever look it had reached. Sparkle bursts are in neither slot and are not stopped here.
    /// </summary>
    public void StopAll()
    {
        _tierProgressSequence?.Kill();
        _tierProgressSequence = null;
        _stateTransitionSequence?.Kill();
        _stateTransitionSequence = null;
        _bar.Kill();
    }

    /// <summary>Claimable: the pulse joins the wave (0.3 s per claimable card before it); otherwise idle, interactable unless claimed.</summary>
    public void PlayButtonAnimation(JourneyOfferTierState state, float startTime)
    {
        var button = _ui.ButtonPressed;
        if (state == JourneyOfferTierState.Claimable)
        {
            _effects.SetGlow(true);
            // Passes the time since this card's turn in the wave. With a 0.3 s step and 1 s since
            // the start, place 2 gives 0.4, and place 4 gives -0.2, a turn still 0.2 s away.
            button?.PlayCallToAction(Now - startTime - _animConfig.ClaimableTierDelay * _tierAnimationData.ClaimableIndex);
            return;
        }
        _effects.SetGlow(false);
        button?.PlayIdle(state != JourneyOfferTierState.Claimed);
    }

    /// <summary>
    /// A paused sequence: the start delay, the bar's fill to min(current, 1), and when <paramref name="toClaimable"/> the
    /// turn to claimable; then <paramref name="onEnd"/>. Returned unstarted for <see cref="SyncProgressTimeline"/>.
    /// </summary>
    public Sequence PlayProgressAnimation(float current, bool toClaimable, Action onEnd)
    {
        _tierProgressSequence?.Kill();
        var sequence = Tween.Sequence().SetUpdate(TweenUpdateKind.Normal, ignoreTimeScale: true);
        // The first part of the timeline is the card's wait for its slot, so time 0 of the
        // sequence is the shared start time for every card.
        if (_tierAnimationData.AccumulatedStartDelay > 0f)
        {
            sequence.AppendInterval(_tierAnimationData.AccumulatedStartDelay);
        }
        sequence.Append(_bar.FillProgressTo(MathF.Min(current, 1f)));
        if (toClaimable)
        {
            AppendClaimableAnimation(sequence);
        }
        sequence.OnComplete(onEnd);
        // Held until SyncProgressTimeline decides whether to play it or to complete it at once;
        // played from here, a card fed late would lag behind the wave.
        sequence.Pause();
        _tierProgressSequence = sequence;
        return sequence;
    }

    /// <summary>
    /// Runs the progress sequence from where the shared clock stands: one no longer than the time passed completes at
    /// once; otherwise it jumps there and plays, and past the fill the description already reads "Claim".
    /// </summary>
    public void SyncProgressTimeline(float startTime, Action setClaimText)
    {
        if (_tierProgressSequence is not { } sequence)
        {
            return;
        }
        var t = Now - startTime;
        // A 2 s sequence is completed at once when 3 s have passed. At 0.8 s with a 0.5 s delay it
        // is entered 0.3 s after its fill began.
        if (sequence.Duration <= t)
        {
            sequence.Complete();
            return;
        }
        // A start time still ahead gives a negative t, which becomes 0.
        sequence.Goto(MathF.Max(0f, t), andPlay: true);
        // Delay, fill and text shrink add up to the moment at which TextTransition changes the
        // wording, so a card joining later needs the claim text straight away.
        if (t >= _tierAnimationData.AccumulatedStartDelay + _animConfig.ProgressBarFillDuration + _animConfig.TextShrinkDuration)
        {
            setClaimText();
        }
    }

    /// <summary>After the fill: the card dips, blends to the claimable look while its text moves, then bounces with sparkles.</summary>
    private void AppendClaimableAnimation(Sequence sequence)
    {
        var card = _ui.RootRectTransform!;
        var visuals = _viewConfig.ClaimableStateVisuals;
        var a = _animConfig;
        // The button is off during the whole turn and comes back in the last callback, so a tap
        // cannot claim a card in mid-change.
        sequence.AppendCallback(() => SetClaimInteractable(false));
        sequence.Append(ScaleTo(card, a.ClaimableShrinkScale, a.ClaimableShrinkDuration, Ease.InOutQuad));
        // The joined steps start together with the dip, and what is appended after them waits for
        // the longest one, so the bounce begins only when the new look is complete.
        sequence.Join(TextTransition(LocalizedTextKeys.Common_Claim, claimable: true));
        if (_bar.CanvasGroup is { } barGroup)
        {
            sequence.Join(Tween.Custom(1f, 0f, a.ProgressFadeDuration, v => barGroup.Alpha = v));
        }
        sequence.Join(TextLayout(_viewConfig.ClaimableTextLayout));
        sequence.Join(GradientBlend(visuals.BackgroundGradient, a.ClaimableVisualTransitionDuration));
        sequence.Join(ColorsTo(visuals, a.ClaimableVisualTransitionDuration));
        // The font stroke is not tweened, so it switches in one go after the colours have arrived.
        sequence.AppendCallback(() => _ui.RewardAdaptiveText?.ApplyFont(visuals.FontStroke));
        sequence.Append(ScaleTo(card, a.ClaimableBounceScale, a.ClaimableBounceUpDuration, Ease.OutSine));
        sequence.AppendCallback(() => Burst(_effects.ClaimParticleEffect));
        sequence.Append(ScaleTo(card, a.ClaimableBounceDownScale, a.ClaimableBounceDownDuration, Ease.InOutSine));
        sequence.Append(ScaleTo(card, 1f, a.ClaimableScaleToOriginalDuration, Ease.OutSine));
        // Sets the final state outright. The bar is switched off before its alpha returns to 1, so
        // it does not flash up, yet is opaque when the card next shows it.
        sequence.AppendCallback(() =>
        {
            SetDescription(LocalizedTextKeys.Common_Claim, claimable: true, visuals.TextFontStroke);
            _bar.SetActive(false);
            SetClaimInteractable(true);
            if (_bar.CanvasGroup is { } group)
            {
                group.Alpha = 1f;
            }
        });
    }

    /// <summary>The stamp: a dip and bounce with a flash, the level text fading in, the tick slamming down, the overlay dimming the card.</summary>
    public void PlayClaimedAnimation(Action? onComplete)
    {
        // Completing before killing brings a running fill or transition to its end values and
        // callbacks; a bare kill would leave the card half changed under the stamp.
        _tierProgressSequence?.Complete();
        _tierProgressSequence?.Kill();
        _tierProgressSequence = null;
        _stateTransitionSequence?.Complete();
        _stateTransitionSequence?.Kill();
        var a = _animConfig;
        var card = _ui.RootRectTransform!;
        var tick = _ui.ClaimedTickTransform;
        SetClaimInteractable(false);
        if (tick is not null)
        {
            // The tick starts tilted by ClaimedStartAngle, given in degrees, and at its entry
            // size; the slam below turns it upright.
            tick.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, a.ClaimedStartAngle * MathF.PI / 180f);
            tick.LocalScale = new Vector3(a.ClaimedFadeInStartScale);
        }
        if (_ui.ClaimedAdaptiveLevelText?.Transform is { } levelText)
        {
            levelText.LocalScale = new Vector3(0.5f);
        }
        // The fading parts are made transparent before their objects are activated below, so none
        // shows at full strength for a moment.
        SetAlpha(_ui.ClaimedLevelGroup, 0f);
        SetImageAlpha(_ui.ClaimedOverlay, 0f);
        SetImageAlpha(_ui.ClaimedTickImage, 0f);
        SetImageAlpha(_ui.ClaimedTickShadow, 0f);
        _ui.ButtonPressed?.PlayDead();
        _ui.ClaimedOverlay?.SceneObject.SetActive(true);
        tick?.SceneObject.SetActive(true);
        _ui.ClaimedContainer?.SetActive(true);
        _effects.GlowCircleEffect?.SetActive(false);

        var s = Tween.Sequence().SetUpdate(TweenUpdateKind.Normal, ignoreTimeScale: true);
        s.Append(ScaleTo(card, a.ClaimedShrinkScale, a.ClaimedShrinkDuration, Ease.InQuad));
        // The length so far, that is the end of the dip. The flash, level text, sparkles and
        // wording are placed from this point so that they start with the bounce.
        var bounceAt = s.Duration;
        s.Append(ScaleTo(card, a.ClaimedBounceScale, a.ClaimedBounceUpDuration, Ease.OutCubic));
        if (_effects.FlashEffect is { } flash)
        {
            flash.LocalScale = Vector3.Zero;
            s.Insert(bounceAt, ScaleTo(flash, a.FlashScaleUP, a.FlashScaleUpDuration, Ease.InOutQuad));
            // Begins exactly when the flash has reached its peak, so the two scale tweens follow
            // each other without overlap.
            s.Insert(bounceAt + a.FlashScaleUpDuration, ScaleTo(flash, a.FlashTargetScale, a.FlashTargetDuration, Ease.InOutSine));
        }
        if (_ui.ClaimedAdaptiveLevelText?.Transform is { } level)
        {
            s.Insert(bounceAt, ScaleTo(level, 1f, a.FlashScaleUpDuration, Ease.OutBack));
        }
        if (_ui.ClaimedLevelGroup is { } levelGroup)
        {
            s.Insert(bounceAt, Tween.Custom(0f, 1f, a.FlashScaleUpDuration, v => levelGroup.Alpha = v).SetEase(Ease.InOutQuad));
        }
        s.InsertCallback(bounceAt, () => Burst(_effects.ClaimParticleEffect));
        s.Insert(bounceAt, TextTransition(LocalizedTextKeys.Common_Claimed, claimable: false));
        s.Insert(bounceAt, TextLayout(_viewConfig.ClaimedTextLayout));
        s.Insert(bounceAt + a.ClaimedBounceUpDuration, ScaleTo(card, a.ClaimedBounceDownScale, a.ClaimedBounceDownDuration, Ease.InOutSine));
        // Placed by the bounce-up duration alone: a 0.1 s dip and a 0.2 s bounce-up start it at
        // 0.5 s, however long the bounce-down lasts.
        s.Insert(bounceAt + 2f * a.ClaimedBounceUpDuration, ScaleTo(card, 1f, a.ClaimedScaleToOriginalDuration, Ease.OutSine));
        // Counts from the end of the longest step inserted so far, so the tick waits for the flash
        // and the text as well as for the card.
        s.AppendInterval(a.RewardAnimationDelay);
        s.AppendCallback(() => Burst(_effects.TickParticle));
        // Without a tick the slam and the card's answering punch are left out, and the overlay
        // fade follows the delay directly.
        if (tick is not null)
        {
            s.Append(ScaleTo(tick, a.ClaimedStartScale, a.ClaimedSlamDuration, Ease.InCubic));
            // Read while the sequence is being built, after the tilt set above, so the turn starts
            // from that angle.
            var start = tick.LocalRotation;
            s.Join(Tween.Custom(0f, 1f, a.ClaimedSlamDuration, v => tick.LocalRotation = Quaternion.Slerp(start, Quaternion.Identity, v)).SetEase(Ease.InCubic));
            s.Join(FadeImage(_ui.ClaimedTickImage, 1f, a.ClaimedFadeInDuration));
            s.Join(FadeImage(_ui.ClaimedTickShadow, 1f, a.ClaimedFadeInDuration));
            // The card gives way under the slam: a strength of 0.1 presses it to a scale of 0.9.
            // The two steps after it bring tick and card back to 1.
            s.Join(ScaleTo(card, 1f - a.CardPunchStrength, a.ClaimedSlamDuration, Ease.InCubic));
            s.Append(ScaleTo(tick, a.ClaimedOvershootScale, a.ClaimedReboundDuration, Ease.OutCubic));
            s.Join(ScaleTo(card, a.ClaimedCardBounceUpScale, a.ClaimedCardBounceUpDuration, Ease.OutCubic));
            s.Append(ScaleTo(tick, 1f, a.ClaimedSettleDuration, Ease.InOutSine));
            s.Join(ScaleTo(card, 1f, a.ClaimedCardSettleDuration, Ease.InOutSine));
        }
        // Last step, so onComplete reports the stamp only after the overlay has dimmed the card.
        s.Append(FadeImage(_ui.ClaimedOverlay, a.ClaimedOverlayOpacity, a.ClaimedOverlayFadeDuration).SetEase(Ease.OutSine));
        s.OnComplete(() => onComplete?.Invoke());
        _stateTransitionSequence = s;
    }

    /// <summary>The lock's opening after the purchase, at this card's place in the wave; the lock rides above the card meanwhile.</summary>
    public void PlayPurchaseAnimation(float startTime)
    {
        _effects.SetGlow(false);
        _ui.LockIcon?.SetActive(true);
        // As with the stamp, running animations are brought to their end first, so a bar fill cut
        // short by the purchase still runs its end callback.
        _tierProgressSequence?.Complete();
        _tierProgressSequence?.Kill();
        _tierProgressSequence = null;
        _stateTransitionSequence?.Complete();
        _stateTransitionSequence?.Kill();
        _ui.ButtonPressed?.PlayDead();
        // Subtracts the time already passed: a 1.5 s delay with 0.4 s gone leaves 1.1 s. A card
        // fed after its turn gets 0 and opens at once.
        var wait = MathF.Max(0f, _tierAnimationData.UnlockAnimationDelay - (Now - startTime));
        if (_ui.LockRectTransform is { } lockRect && _ui.RootRectTransform is { } card)
        {
            // Keeping the world position prevents a jump on the change of parent, and being the
            // last sibling draws the lock over the card's other children. No method here moves it
            // back.
            lockRect.SetParent(card, worldPositionStays: true);
            lockRect.SetAsLastSibling();
        }
        var s = Tween.Sequence().SetUpdate(TweenUpdateKind.Normal, ignoreTimeScale: true);
        s.AppendInterval(wait);
        // The sequence ends with the trigger, not with the opening: the lock's animator plays that
        // by itself.
        s.AppendCallback(() => _ui.LockAnimator?.SetTrigger(LockUnlockTrigger));
        _stateTransitionSequence = s;
    }

    /// <summary>A sparkle burst: the sparkles fly out from the centre and fade.</summary>
    private static void Burst(SceneObject? sparkles)
    {
        if (sparkles?.Transform is not { } group)
        {
            return;
        }
        sparkles.SetActive(true);
        // Only the group's scale is tweened here, from 0.3 to 1.25 in 0.6 s, and then the object
        // is switched off. The tween belongs to no sequence; it is tied to the sparkles object
        // instead.
        group.LocalScale = new Vector3(0.3f);
        Tween.To(() => group.LocalScale, v => group.LocalScale = v, new Vector3(1.25f), 0.6f).SetEase(Ease.OutCubic)
            .SetUpdate(TweenUpdateKind.Normal, ignoreTimeScale: true).SetLink(sparkles)
            .OnComplete(() => sparkles.SetActive(false));
    }

    public void Wobble() => _ui.LockAnimator?.SetTrigger(LockWobbleTrigger);

    /// <summary>The description dips and fades a little, takes its new key, stroke and alignment, and springs back.</summary>
    private Sequence TextTransition(LocalizedTextKeys key, bool claimable)
    {
        var a = _animConfig;
        var text = _ui.DescriptionAdaptiveText;
        var s = Tween.Sequence();
        if (text?.Transform is not { } rect)
        {
            // An empty step rather than null, so callers can join the result without a check.
            return s.AppendInterval(0f);
        }
        var group = _ui.DescriptionGroup;
        s.Append(ScaleTo(rect, a.TextShrinkScale, a.TextShrinkDuration, Ease.InQuad));
        if (group is not null)
        {
            s.Join(Tween.Custom(1f, a.TextFadeOutAlpha, a.TextShrinkDuration, v => group.Alpha = v));
        }
        var stroke = (claimable ? _viewConfig.ClaimableStateVisuals : _viewConfig.UnclaimableStateVisuals).TextFontStroke;
        // The wording changes when the text is smallest and faintest, which hides the swap. Key,
        // stroke and alignment change together.
        s.AppendCallback(() => SetDescription(key, claimable, stroke));
        s.Append(ScaleTo(rect, 1f, a.TextExpandDuration, Ease.OutBack));
        if (group is not null)
        {
            s.Join(Tween.Custom(a.TextFadeOutAlpha, 1f, a.TextExpandDuration, v => group.Alpha = v));
        }
        return s;
    }

    /// <summary>The text container glides to its new place and size.</summary>
    private Sequence TextLayout(TextLayoutConfig layout)
    {
        // The tweens set out from the container's current place and size, so it glides from
        // whichever layout it has. Without a container an empty step is returned.
        var s = Tween.Sequence();
        if (_ui.TextContainer is not { } box)
        {
            return s.AppendInterval(0f);
        }
        var d = _animConfig.TextMoveDuration;
        s.Append(Tween.To(() => box.AnchoredPosition, v => box.AnchoredPosition = v, layout.Position, d).SetEase(Ease.OutCubic));
        s.Join(Tween.To(() => box.SizeDelta, v => box.SizeDelta = v, layout.Size, d).SetEase(Ease.OutCubic));
        s.Join(ScaleTo(box, 1f, d, Ease.OutBack));
        return s;
    }

    /// <summary>Each stop of the card's gradient moves toward the same-index stop of <paramref name="target"/>, into a reused buffer.</summary>
    private Tweener GradientBlend(GradientKeys target, float duration)
    {
        GradientKeys? start = null;
        var gradient = _ui.BackgroundGradient;
        return Tween.Custom(0f, 1f, duration, t =>
        {
            if (gradient is null)
            {
                return;
            }
            // Taken on the first step, not when the tween is built, because the start delay and
            // the fill come before it and the gradient may change meanwhile. The copy keeps the
            // starting stops fixed while the card's gradient is rewritten.
            start ??= gradient.Gradient.Copy();
            start.BlendInto(target, t, _targetGradient);
            gradient.Gradient = _targetGradient;
        }).OnComplete(() =>
        {
            if (gradient is not null)
            {
                // Ends on the exact target. A copy is assigned so that the card holds neither the
                // working buffer nor the config's own gradient.
                gradient.Gradient = target.Copy();
            }
        });
    }

    /// <summary>
    /// The tweens run side by side. The lock's background takes the line colour, so the two stay
    /// matched.
    /// </summary>
    private Sequence ColorsTo(TierVisualConfig visuals, float duration)
    {
        var s = Tween.Sequence();
        s.Append(ColorTo(_ui.TopShadowImage, visuals.TopShadowColor, duration));
        s.Join(ColorTo(_ui.BottomShadowImage, visuals.BottomShadowColor, duration));
        s.Join(ColorTo(_ui.LineImage, visuals.LineColor, duration));
        s.Join(ColorTo(_ui.LockBackgroundImage, visuals.LineColor, duration));
        if (_ui.DescriptionAdaptiveText?.Label is { } label)
        {
            s.Join(Tween.To(() => label.Color, v => label.Color = v, visuals.TextColor, duration));
        }
        return s;
    }

    private void SetDescription(LocalizedTextKeys key, bool claimable, Typography.FontStroke stroke)
    {
        if (_ui.DescriptionAdaptiveText is not { } text)
        {
            return;
        }
        text.SetKey(key);
        text.ApplyFont(stroke);
        if (text.Label is { } label)
        {
            label.Alignment = claimable ? TextAnchor.MiddleCenter : TextAnchor.MiddleLeft;
        }
    }

    /// <summary>What <see cref="SyncProgressTimeline"/> does once the wave has passed the fill.</summary>
    public void ShowClaimTextNow() =>
        SetDescription(LocalizedTextKeys.Common_Claim, claimable: true, _viewConfig.ClaimableStateVisuals.TextFontStroke);

    private void SetClaimInteractable(bool on)
    {
        if (_ui.ClaimButton is { } button)
        {
            button.Interactable = on;
        }
    }

    /// <summary>
    /// A missing image becomes a wait of the same length, so the sequence around it keeps its
    /// timing.
    /// </summary>
    private static TweenHandle ColorTo(Image? image, Color color, float duration) =>
        image is null ? Tween.Sequence().AppendInterval(duration) : Tween.To(() => image.Color, v => image.Color = v, color, duration);

    /// <summary>
    /// Scales all three axes alike, from the size the transform has when the tween begins.
    /// </summary>
    private static Tweener ScaleTo(Transform t, float scale, float duration, Ease ease) =>
        Tween.To(() => t.LocalScale, v => t.LocalScale = v, new Vector3(scale), duration).SetEase(ease);

    /// <summary>
    /// Each step reads the image's current colour and replaces only its alpha, so the hue is kept.
    /// </summary>
    private static TweenHandle FadeImage(Image? image, float alpha, float duration) =>
        image is null ? Tween.Sequence().AppendInterval(duration) : Tween.To(() => image.Color.A, v => image.Color = image.Color.WithAlpha(v), alpha, duration);

    private static void SetAlpha(CanvasGroup? group, float alpha)
    {
        if (group is not null)
        {
            group.Alpha = alpha;
        }
    }

    private static void SetImageAlpha(Image? image, float alpha)
    {
        if (image is not null)
        {
            image.Color = image.Color.WithAlpha(alpha);
        }
    }
}
