namespace Platform.Store;

/// <summary>What the store shows of a product in the player's market: currency, price and title.</summary>
public sealed record ProductMetadata(string IsoCurrencyCode, decimal LocalizedPrice, string LocalizedPriceString, string LocalizedTitle);
