namespace QVKit.Market;

/// <summary>How the shop screen is shown: from the home strip or over the game, why, and what runs when it closes.</summary>
public sealed record MarketViewModel(bool IsOpenFromMainMenu, string IAPOfferTriggerContext, Action? OnHiddenCallback);
