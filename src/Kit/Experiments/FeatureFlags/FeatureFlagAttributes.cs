/*
 * Holds the player facts that FetchFeatureFlagsAsync fills in once and Newtonsoft writes as JSON.
 * The member names on the wire come from the JsonProperty strings, so renaming a property leaves
 * the request unchanged, while editing a string changes what the evaluation endpoint receives.
 */
using Newtonsoft.Json;

namespace QVKit.Experiments.FeatureFlags;

/// <summary>The player's attributes sent for evaluation; an absent value goes out as JSON null.</summary>
public sealed record FeatureFlagAttributes
{
    [JsonProperty("id")]
    public string? Id { get; init; }

    [JsonProperty("version")]
    public string? Version { get; init; }

    [JsonProperty("country")]
    public string? Country { get; init; }

    [JsonProperty("region")]
    public string? Region { get; init; }

    [JsonProperty("platform")]
    public string? Platform { get; init; }

    [JsonProperty("firstInstallVersion")]
    public string? FirstInstallVersion { get; init; }

    [JsonProperty("firstInstallDate")]
    public string? FirstInstallDate { get; init; }

    [JsonProperty("network")]
    public string? Network { get; init; }

    [JsonProperty("campaign")]
    public string? Campaign { get; init; }
}
