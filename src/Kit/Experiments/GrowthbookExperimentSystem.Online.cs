/*
 * Evaluates experiment topics through the feature-flag client and reconciles the results with the
 * JSON cache that offline launches use. When flags are fetched, LoadFromGrowthBook runs
 * FetchOnlinePayloads, PurgeStaleCache and ProcessTopicsPayloads in that order; the first fills
 * the payload map and the evaluated set that the later steps read. Otherwise only
 * ProcessTopicsPayloads runs, with both empty, and builds experiments from the cache. These steps
 * change _localGBCache in memory only and report it by their result, on which the caller saves it.
 */
using Engine.Logging;
using Newtonsoft.Json;
using Newtonsoft.Json.Linq;
using QVKit.Experiments.FeatureFlags;

namespace QVKit.Experiments;

public sealed partial class GrowthbookExperimentSystem
{
    /// <summary>Asks the client for each topic's feature; a topic it does not know loses its cache entry. True when the cache changed.</summary>
    private async Task<bool> FetchOnlinePayloads(IReadOnlyList<string> topics, string prefix, Dictionary<string, string> onlinePayloads, HashSet<string> topicsEvaluatedOnline)
    {
        var altered = false;
        foreach (var topic in topics)
        {
            var key = LabelOf(prefix, topic);
            try
            {
                var feature = await FeatureFlagController.GetFeature(key, false);
                // Map and set are filled together, so a topic in the set has text in the map;
                // ProcessTopicsPayloads indexes the map relying on that.
                if (feature is { RawString.Length: > 0 })
                {
                    onlinePayloads[topic] = feature.RawString;
                    topicsEvaluatedOnline.Add(topic);
                }
                else if (_localGBCache.Remove(topic))
                {
                    altered = true;
                }
            }
            catch (Exception e) when (e is InvalidOperationException or JsonException)
            {
                // One topic's failure does not stop the rest. The topic stays out of the evaluated
                // set, so PurgeStaleCache then drops its cached entry.
                Log.Error("[GrowthBook] Failed to fetch " + key + " online. Exception: " + e.Message);
            }
        }
        return altered;
    }

    /// <summary>Drops cache entries of topics no longer requested or not evaluated online. True when any went.</summary>
    private bool PurgeStaleCache(IReadOnlyList<string> requestedTopics, string prefix, HashSet<string> topicsEvaluatedOnline)
    {
        var allowed = new HashSet<string>(StringComparer.OrdinalIgnoreCase);
        foreach (var topic in requestedTopics)
        {
            allowed.Add(topic);
            allowed.Add(prefix + "_" + topic);
        }
        var removed = false;
        // The names are copied first, because removing a property while enumerating the live
        // collection would break the enumeration.
        foreach (var name in _localGBCache.Properties().Select(p => p.Name).ToArray())
        {
            // With prefix "abc", the entry "abc_shop" is also looked up as "shop". An empty prefix
            // skips this, since stripping a lone "_" would turn "shop_offer" into "shopoffer".
            var bare = prefix.Length == 0 ? name : name.Replace(prefix + "_", string.Empty, StringComparison.Ordinal);
            if (allowed.Contains(name) && (topicsEvaluatedOnline.Contains(name) || topicsEvaluatedOnline.Contains(bare)))
            {
                continue;
            }
            _localGBCache.Remove(name);
            removed = true;
            DebugLogInfo("Purging stale out-of-scope cache entry from disk storage: '" + name + "'");
        }
        return removed;
    }

    /// <summary>Turns each topic's value (online, else cached when offline) into an experiment. True when the cache changed.</summary>
    private bool ProcessTopicsPayloads(IReadOnlyList<string> topics, string prefix, bool isNetworkFetchSuccessful, HashSet<string> topicsEvaluatedOnline,
        Dictionary<string, string> onlinePayloads, List<GrowthBookExperiment> experiments)
    {
        var changed = false;
        var cachedTopics = 0;
        foreach (var topic in topics)
        {
            var label = LabelOf(prefix, topic);
            var online = topicsEvaluatedOnline.Contains(topic);
            JObject value;
            if (online)
            {
                var text = onlinePayloads[topic];
                if (text.Length == 0)
                {
                    continue;
                }
                // Null covers malformed text and also valid JSON that is not an object, such as
                // [1]. The topic then yields no experiment, but its older cache entry stays.
                if (TryParseObject(text) is not { } parsed)
                {
                    Log.Error("GrowthBook payload invalid JSON for " + label);
                    continue;
                }
                value = parsed;
            }
            else
            {
                // After a successful fetch the cache is no substitute: a topic without an online
                // value yields no experiment.
                if (isNetworkFetchSuccessful || _localGBCache[topic] is not JObject cached)
                {
                    continue;
                }
                // Offline is the desktop's normal case: the log names every topic, the console gets one line.
                Log.Write(LogLevel.Warning, "[GrowthBook] Offline fallback: Using CACHED payload for " + label, LogReach.NotConsole);
                cachedTopics++;
                value = cached;
            }
            // Just a boolean false disables; a missing value or the string "false" counts as
            // enabled. Removal waits for a successful fetch, so a later offline launch does not
            // revive the experiment.
            if (value["enabled"] is { Type: JTokenType.Boolean } enabled && !enabled.Value<bool>())
            {
                if (isNetworkFetchSuccessful && _localGBCache.Remove(topic))
                {
                    changed = true;
                }
                continue;
            }
            if (online)
            {
                changed |= UpdateCacheIfChanged(topic, value, isNetworkFetchSuccessful);
            }
            // 2 gives priority 2, while "2", 2.0 or no value gives 0.
            var priority = value["priority"] is { Type: JTokenType.Integer } p ? p.Value<int>() : 0;
            if (value["overrides"] is JObject overrides)
            {
                experiments.Add(new GrowthBookExperiment(priority, overrides));
            }
        }
        if (cachedTopics > 0)
        {
            Log.Write(LogLevel.Warning, $"[GrowthBook] Offline: using cached payloads for {cachedTopics} topics (each named in the log)", LogReach.ConsoleOnly);
        }
        return changed;
    }

    private bool UpdateCacheIfChanged(string topic, JObject networkJson, bool isNetworkFetchSuccessful)
    {
        if (_localGBCache[topic] is JObject cached && JToken.DeepEquals(cached, networkJson))
        {
            return false;
        }
        // The clone keeps the cache separate from the tree whose "overrides" object goes into the
        // experiment.
        _localGBCache[topic] = networkJson.DeepClone();
        return true;
    }

    private static JObject? TryParseObject(string text)
    {
        try
        {
            // Date parsing is off so that date-like strings stay plain strings in the overrides.
            // Empty text throws in ReadFrom and so also ends as null.
            using var reader = new JsonTextReader(new StringReader(text)) { DateParseHandling = DateParseHandling.None };
            return JToken.ReadFrom(reader) as JObject;
        }
        catch (JsonReaderException)
        {
            return null;
        }
    }
}
