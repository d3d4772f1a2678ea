using System.Text.Json.Nodes;

namespace Backend.Features;

/// <summary>
/// Evaluates every feature for one player. The answer has the shape the game's feature-flag client reads:
/// <c>{"status": 200, "features": {key: {"defaultValue": value, "rules": [{"Tracks": [{"Result": {...}, "Experiment": {...}}]}]}}}</c>,
/// with one rule when the player is in an experiment and none otherwise.
/// </summary>
internal static class FeatureEvaluator
{
    public static JsonObject Evaluate(FeatureCatalog catalog, IReadOnlyDictionary<string, string?> attributes)
    {
        var features = new JsonObject();
        attributes.TryGetValue("id", out var id);
        foreach (var feature in catalog.Features)
        {
            var value = feature.DefaultValue?.DeepClone();
            var rules = new JsonArray();
            // Without an id there is nothing stable to split on, so the player stays on the default.
            var experiment = string.IsNullOrEmpty(id) ? null : feature.Experiments.FirstOrDefault(e => e.Filters.All(f => f.Matches(attributes)));
            if (experiment is not null)
            {
                var variation = experiment.Pick(id!);
                value = variation.Value?.DeepClone();
                rules.Add(new JsonObject
                {
                    ["Tracks"] = new JsonArray(new JsonObject
                    {
                        ["Result"] = new JsonObject { ["inExperiment"] = true, ["name"] = variation.Name },
                        ["Experiment"] = new JsonObject { ["name"] = experiment.Name },
                    }),
                });
            }
            features[feature.Key] = new JsonObject { ["defaultValue"] = value, ["rules"] = rules };
        }
        return new JsonObject { ["status"] = 200, ["features"] = features };
    }
}
