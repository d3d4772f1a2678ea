namespace QVKit.Currency;

/// <summary>A counter's show model: whether it sits on the home screen, and whether it starts from the latest balance or the last total.</summary>
public sealed record CurrencyViewData(bool IsMainMenu = false, bool CanUpdateToLatestCurrency = true);
