using System.Text.Json.Nodes;

namespace Backend.Features;

/// <summary>One arm of an experiment: its name, its share of players and the value those players get.</summary>
internal sealed record VariationDefinition(string Name, double Weight, JsonNode? Value);
