namespace QVKit.Experiments.FeatureFlags;

/// <summary>What the identity service knows of the player's place and acquisition; each part may be missing.</summary>
public sealed record FeatureFlagIdentityData(string? CountryCode, string? RegionCode, string? Campaign, string? Network);
