/*
 * Supplies the default tuning for a card's animations. JourneyOfferTierView passes the whole
 * record to its JourneyOfferTierAnimator on the first Show and reads a few values itself.
 * Properties are init-only, so a variant is made with a "with" expression and assigned to the card
 * before that first Show.
 */
namespace QVKit.LiveOps.JourneyOffer.Track;

/// <summary>The card's animation timings and scales, in seconds and scale factors.</summary>
public sealed record JourneyOfferTierViewAnimationConfig
{
    /// <summary>
    /// Also exposed through the card's own UnlockPunchDuration.
    /// </summary>
    public float UnlockPunchDuration { get; init; } = 0.35f;
    public float ProgressFadeDuration { get; init; } = 0.15f;
    /// <summary>
    /// Copied into the progress bar on the card's first Show, replacing the bar's own default.
    /// </summary>
    public float ProgressBarFillDuration { get; init; } = 1f;
    public float TextMoveDuration { get; init; } = 0.3f;
    public float TextShrinkScale { get; init; } = 0.92f;
    public float TextFadeOutAlpha { get; init; } = 0.7f;
    public float TextShrinkDuration { get; init; } = 0.1f;
    public float TextExpandDuration { get; init; } = 0.2f;
    public float CardPunchStrength { get; init; } = 0.05f;
    public float ClaimedStartScale { get; init; } = 0.6f;
    public float ClaimedOvershootScale { get; init; } = 1.2f;
    /// <summary>
    /// An angle, unlike the times and scales around it.
    /// </summary>
    public float ClaimedStartAngle { get; init; } = -25f;
    public float ClaimedShrinkScale { get; init; } = 0.95f;
    public float ClaimedShrinkDuration { get; init; } = 0.2f;
    /// <summary>
    /// Scales in this group lie on both sides of 1, the size ResetVisuals restores.
    /// </summary>
    public float ClaimedBounceScale { get; init; } = 1.05f;
    public float ClaimedBounceDownScale { get; init; } = 0.97f;
    public float ClaimedBounceDownDuration { get; init; } = 0.12f;
    public float ClaimedBounceUpDuration { get; init; } = 0.12f;
    public float ClaimedSlamDuration { get; init; } = 0.22f;
    public float ClaimedReboundDuration { get; init; } = 0.25f;
    public float ClaimedSettleDuration { get; init; } = 0.2f;
    public float ClaimedCardBounceUpScale { get; init; } = 1.05f;
    public float ClaimedCardBounceUpDuration { get; init; } = 0.25f;
    public float ClaimedCardSettleDuration { get; init; } = 0.2f;
    public float ClaimedScaleToOriginalDuration { get; init; } = 0.12f;
    public float RewardAnimationDelay { get; init; } = 0.9f;
    public float ClaimedFadeInStartScale { get; init; } = 2f;
    public float ClaimedFadeInDuration { get; init; } = 0.3f;
    /// <summary>
    /// An alpha from 0 to 1. UpdateVisuals applies it directly when a card is drawn as claimed,
    /// with no fade.
    /// </summary>
    public float ClaimedOverlayOpacity { get; init; } = 0.42f;
    public float ClaimedOverlayFadeDuration { get; init; } = 0.35f;
    public float ClaimableShrinkScale { get; init; } = 0.95f;
    public float ClaimableShrinkDuration { get; init; } = 0.2f;
    public float ClaimableBounceScale { get; init; } = 1.05f;
    public float ClaimableBounceDownScale { get; init; } = 0.97f;
    public float ClaimableBounceDownDuration { get; init; } = 0.12f;
    public float ClaimableBounceUpDuration { get; init; } = 0.12f;
    public float ClaimableScaleToOriginalDuration { get; init; } = 0.12f;
    public float ClaimableTierDelay { get; init; } = 0.3f;
    public float ClaimableVisualTransitionDuration { get; init; } = 0.2f;
    /// <summary>
    /// A multiplier on a rect that ResetVisuals leaves at zero scale; at 25, a rect 10 units wide
    /// spans 250.
    /// </summary>
    public float FlashScaleUP { get; init; } = 25f;
    public float FlashScaleUpDuration { get; init; } = 0.25f;
    public float FlashTargetDuration { get; init; } = 0.3f;

    /// <summary>The flash's resting scale after its burst.</summary>
    public float FlashTargetScale { get; init; } = 0f;
}
