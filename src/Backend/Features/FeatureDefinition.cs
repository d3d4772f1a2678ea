using System.Text.Json.Nodes;

namespace Backend.Features;

/// <summary>A feature: the value everyone gets, unless one of its experiments (first match wins) takes the player.</summary>
internal sealed record FeatureDefinition(string Key, JsonNode? DefaultValue, IReadOnlyList<ExperimentDefinition> Experiments);
