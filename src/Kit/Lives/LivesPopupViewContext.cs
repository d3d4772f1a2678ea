namespace QVKit.Lives;

/// <summary>The lives popup's show model: where it was opened from (the offers' trigger) and who performs the refill.</summary>
public sealed record LivesPopupViewContext(QVKit.Offers.IAPOfferTriggerContext IAPOfferTriggerContext, ILivesPopupHandler? handler);
