using Newtonsoft.Json.Linq;

namespace QVKit.Experiments;

/// <summary>One experiment of a load: its priority (read, not used: order of topics decides) and its overrides by target topic.</summary>
public readonly record struct GrowthBookExperiment(int Priority, JObject Overrides);
