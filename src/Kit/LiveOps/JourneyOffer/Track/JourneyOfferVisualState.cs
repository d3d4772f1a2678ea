namespace QVKit.LiveOps.JourneyOffer.Track;

/// <summary>
/// What every card of the track shares: whether the cycle is bought, the unscaled time all card timelines count from,
/// whether the purchase's lock-opening intro plays and the call to action is held back, and the claims under way.
/// </summary>
public sealed class JourneyOfferVisualState
{
    private int _claimAnimations;

    public bool IsPurchased { get; private set; }

    /// <summary>Unscaled seconds since start-up that the cards' timelines count from.</summary>
    public float AnimationStartTime { get; private set; }

    /// <summary>Cards play their dead look instead of the call-to-action pulse.</summary>
    public bool SuppressCTA { get; private set; }

    /// <summary>Cards not yet claimed play the lock-opening intro.</summary>
    public bool PlayPurchaseUnlockIntro { get; private set; }

    public bool IsClaimAnimationActive => _claimAnimations > 0;

    public bool IsPurchaseAnimationActive => PlayPurchaseUnlockIntro || SuppressCTA;

    public void UpdateVisualState(bool purchased, float startTime, bool intro, bool suppress)
    {
        IsPurchased = purchased;
        AnimationStartTime = startTime;
        PlayPurchaseUnlockIntro = intro;
        SuppressCTA = suppress;
    }

    public void BeginClaimAnimation() => _claimAnimations++;

    public void EndClaimAnimation() => _claimAnimations = Math.Max(0, _claimAnimations - 1);
}
