/*
 * Holds the tunable positions, heights, scales and durations, in name-prefixed groups: Join,
 * Default, Purchase and Continue layouts, with the animation values between them. There is no
 * logic here. Each property has a default and is init-only, so a variant is made at construction
 * or through a with expression and then stays fixed. The Purchase tag position, top position and
 * top height repeat literals in JourneyOfferViewTemplates.Finish, so change both places together
 * to keep the built and the configured layout alike.
 */
namespace QVKit.LiveOps.JourneyOffer;

/// <summary>The main view's and the finish popup's layouts and timings, in view units and seconds.</summary>
public sealed record JourneyOfferViewConfigs
{
    public float JoinTimerYPos { get; init; } = -10f;

    public float JoinBasePopUpYPos { get; init; } = -20f;

    public float JoinPopUpTopYPos { get; init; } = -20f;

    public float JoinPopUpTopHeight { get; init; } = 1120f;

    public float DefaultTimerYPos { get; init; } = -10f;

    public float DefaultPopUpPos { get; init; } = -30f;

    public float DefaultPopUpTopYPos { get; init; } = -20f;

    public float DefaultPopUpTopHeight { get; init; } = 1500f;

    public float JoinExitDuration { get; init; } = 0.18f;

    public float AnticipationSquashScale { get; init; } = 1f;

    public float AnticipationDuration { get; init; } = 0.12f;

    public float GrowthDuration { get; init; } = 0.55f;

    public float GrowthOvershoot { get; init; } = 1.06f;

    public float ChromeItemStartScale { get; init; } = 0.8f;

    public float ChromeItemDuration { get; init; } = 0.22f;

    /// <summary>
    /// Shorter than ChromeItemDuration, so items started one interval apart overlap: 0.22 less 0.12
    /// leaves 0.1 seconds in which both move.
    /// </summary>
    public float ChromeStaggerInterval { get; init; } = 0.12f;

    public float ChromeOverlapLead { get; init; } = 0.2f;

    public float ChromeOvershoot { get; init; } = 1.1f;

    public float ActivateChromeOvershoot { get; init; } = 1.5f;

    public float OfferTagTargetScale { get; init; } = 1f;

    public float CloseTargetScale { get; init; } = 1f;

    public float ActivateTargetScale { get; init; } = 1.1f;

    public float DescriptionTargetScale { get; init; } = 1f;

    public float TimerSettlePunchStrength { get; init; } = 0.06f;

    public float ThudDuration { get; init; } = 0.2f;

    public float ActivateAccentDuration { get; init; } = 0.5f;

    public float CoinBarFillDuration { get; init; } = 1f;

    public float PurchaseEventEndTagYPos { get; init; } = 215f;

    public float PurchaseBasePopUpYPos { get; init; } = -20f;

    public float PurchasePopUpTopYPos { get; init; } = 390f;

    public float PurchasePopUpTopHeight { get; init; } = 360f;

    /// <summary>
    /// Tied to the lower edge of the top: 320 less half of 400 is 120, so the tag sits 5 units
    /// above that edge, just as 215 does above 390 - 180 = 210.
    /// </summary>
    public float ContinueEventEndTagYPos { get; init; } = 125f;

    public float ContinueBasePopUpYPos { get; init; } = -20f;

    public float ContinuePopUpTopYPos { get; init; } = 320f;

    public float ContinuePopUpTopHeight { get; init; } = 400f;

    /// <summary>After the rewards flew, the popup waits this long before it hides.</summary>
    public float PurchasePopUpHideDelay { get; init; } = 0.6f;

    /// <summary>After a last-chance purchase, the celebration plays this long before the rewards fly.</summary>
    public float PurchasePopUpAnimDelay { get; init; } = 0.9f;
}
