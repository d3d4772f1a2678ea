using Engine.Logging;
using Newtonsoft.Json;
using Newtonsoft.Json.Linq;

namespace QVKit.Experiments;

public sealed partial class GrowthbookExperimentSystem
{
    /// <summary>
    /// Merges the topic's compiled override (under the topic, else under game code + "_" + topic, letter case
    /// ignored) into <paramref name="baseConfig"/> in place and returns it. The compiled override is never changed.
    /// </summary>
    public JObject ApplyOverride(string topic, JObject baseConfig)
    {
        if (string.IsNullOrEmpty(topic))
        {
            return baseConfig;
        }
        if (_topicOverrides.TryGetValue(topic, out var found) || _topicOverrides.TryGetValue(GameCode + "_" + topic, out found))
        {
            DebugLogInfo("Applying valid override for topic: " + topic);
            MergeJson(baseConfig, found);
        }
        else
        {
            Log.Warning("[GrowthBook] No override match found for topic '" + topic + "' in _topicOverrides (Keys count: " + _topicOverrides.Count + ")");
        }
        return baseConfig;
    }

    /// <summary>
    /// Compiles the experiments, in list order (the order of the requested topics), into one override per target:
    /// a later experiment's top-level member replaces an earlier one's whole.
    /// </summary>
    internal void CompileAndApplyOverrides(IReadOnlyList<GrowthBookExperiment> experiments)
    {
        foreach (var experiment in experiments)
        {
            foreach (var (target, value) in experiment.Overrides)
            {
                if (value is not JObject overrideJson)
                {
                    continue;
                }
                if (!_topicOverrides.ContainsKey(target))
                {
                    _topicOverrides[target] = [];
                }
                ApplyTopicOverride(target, overrideJson);
            }
        }
    }

    private void ApplyTopicOverride(string topic, JObject overrideJson)
    {
        var compiled = _topicOverrides[topic];
        foreach (var (key, value) in overrideJson)
        {
            compiled[key] = value?.DeepClone();
        }
    }

    /// <summary>Objects merge member by member, arrays element by element; anything else is replaced by a copy.</summary>
    internal void MergeJson(JObject baseObj, JObject overrideObj)
    {
        foreach (var (key, overrideValue) in overrideObj)
        {
            var baseValue = baseObj[key];
            if (baseValue is JObject baseChild && overrideValue is JObject overrideChild)
            {
                MergeJson(baseChild, overrideChild);
            }
            else if (baseValue is JArray baseArray && overrideValue is JArray overrideArray)
            {
                MergeArray(baseArray, overrideArray);
            }
            else
            {
                DebugLogInfo("Overriding value for key '" + key + "' to: " + (overrideValue?.ToString(Formatting.None) ?? "null"));
                baseObj[key] = overrideValue?.DeepClone();
            }
        }
    }

    /// <summary>
    /// Object elements merge into the base element with the same identity (the first primitive member both have),
    /// else into the element at the same index, else are appended; primitives overwrite by index. Never shrinks.
    /// </summary>
    internal void MergeArray(JArray baseArray, JArray overrideArray)
    {
        for (var i = 0; i < overrideArray.Count; i++)
        {
            var overrideItem = overrideArray[i];
            if (overrideItem is JObject overrideObject)
            {
                var matchKey = GetIdentifierKey(overrideObject, baseArray);
                var match = matchKey is null
                    ? null
                    : baseArray.OfType<JObject>().FirstOrDefault(element => element[matchKey] is { } id && JToken.DeepEquals(id, overrideObject[matchKey]));
                if (match is not null)
                {
                    MergeJson(match, overrideObject);
                }
                else if (i < baseArray.Count && baseArray[i] is JObject sameIndex)
                {
                    MergeJson(sameIndex, overrideObject);
                }
                else
                {
                    baseArray.Add(overrideObject.DeepClone());
                }
            }
            else if (i < baseArray.Count)
            {
                baseArray[i] = overrideItem.DeepClone();
            }
            else
            {
                baseArray.Add(overrideItem.DeepClone());
            }
        }
    }

    /// <summary>The first primitive member of the item that at least one object element of the array also has.</summary>
    internal static string? GetIdentifierKey(JObject overrideItem, JArray baseArray)
    {
        foreach (var (key, value) in overrideItem)
        {
            if (value is JValue && baseArray.OfType<JObject>().Any(element => element.ContainsKey(key)))
            {
                return key;
            }
        }
        return null;
    }
}
