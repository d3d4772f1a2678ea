/*
 * Wraps the attributes in an outer object, so that serializing it gives the body that
 * FetchFeatureFlagsAsync posts.
 */
using Newtonsoft.Json;

namespace QVKit.Experiments.FeatureFlags;

/// <summary>The evaluation request: <c>{"attributes": {...}}</c>.</summary>
public sealed class RemoteConfigRequest
{
    public RemoteConfigRequest(FeatureFlagAttributes attributes)
    {
        Attributes = attributes;
    }

    [JsonProperty("attributes")]
    public FeatureFlagAttributes Attributes { get; }
}
