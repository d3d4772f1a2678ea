namespace QVKit.LiveOps.JourneyOffer;

/// <summary>The finish popup's layout per mode and its delays, in view units and seconds.</summary>
public sealed record JourneyOfferViewConfigs
{
    public float PurchaseEventEndTagYPos { get; init; } = 215f;

    public float PurchaseBasePopUpYPos { get; init; } = -20f;

    public float PurchasePopUpTopYPos { get; init; } = 390f;

    public float PurchasePopUpTopHeight { get; init; } = 360f;

    public float ContinueEventEndTagYPos { get; init; } = 125f;

    public float ContinueBasePopUpYPos { get; init; } = -20f;

    public float ContinuePopUpTopYPos { get; init; } = 320f;

    public float ContinuePopUpTopHeight { get; init; } = 400f;

    /// <summary>After the rewards flew, the popup waits this long before it hides.</summary>
    public float PurchasePopUpHideDelay { get; init; } = 0.6f;

    /// <summary>After a last-chance purchase, the celebration plays this long before the rewards fly.</summary>
    public float PurchasePopUpAnimDelay { get; init; } = 0.9f;
}
