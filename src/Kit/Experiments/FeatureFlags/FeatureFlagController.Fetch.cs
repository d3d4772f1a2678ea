/*
 * Performs one evaluation round trip: gathers the player's attributes, posts them to the back end
 * and turns the answer into feature flags. FetchFeatureFlagsAsync throws on failure and stores
 * nothing itself; FetchFeatureFlags, in the other half of the class, stores the result or catches
 * the error and completes with false. ReadResponse needs no network or settings, only the answer's
 * text.
 */
using System.Globalization;
using Newtonsoft.Json;
using Newtonsoft.Json.Linq;
using Platform.Cloud;

namespace QVKit.Experiments.FeatureFlags;

public static partial class FeatureFlagController
{
    /// <summary>
    /// Builds the player's attributes, sends them and reads every feature of the answer. Any problem (no answer,
    /// another status, a malformed answer) fails the whole fetch; no partial results.
    /// </summary>
    public static async Task<FeatureFlagData> FetchFeatureFlagsAsync()
    {
        var settings = _settings.Value ?? TorvelGrowthBookInitialization.FindSettings()
            ?? throw new InvalidOperationException("FeatureFlagSettings not found in Resources.");
        var identity = Identity;
        var id = await identity.GetPersistentIdAsync();
        var data = await identity.GetDataAsync(useCachedResults: true);
        var installDate = identity.InstallDate;
        // A date of unspecified kind is labelled UTC without shifting its clock time. The
        // round-trip format below then ends it in "Z"; unlabelled, it would carry no zone at all.
        if (installDate.Kind == DateTimeKind.Unspecified)
        {
            installDate = DateTime.SpecifyKind(installDate, DateTimeKind.Utc);
        }
        var installDateText = installDate.ToString("o", CultureInfo.InvariantCulture);
        var installVersion = identity.InstallVersion;
        var attributes = new FeatureFlagAttributes
        {
            Id = id,
            Version = identity.AppVersion,
            Platform = identity.GetPlatform(),
            Country = data.CountryCode,
            Region = data.RegionCode,
            Campaign = data.Campaign,
            Network = data.Network,
            FirstInstallDate = string.IsNullOrEmpty(installDateText) ? null : installDateText,
            FirstInstallVersion = string.IsNullOrEmpty(installVersion) ? null : installVersion,
        };
        var url = URL ?? throw new InvalidOperationException("No feature-flag evaluation address: no back end is configured.");
        var body = JsonConvert.SerializeObject(new RemoteConfigRequest(attributes), Formatting.None, _json);
        // Relative resolution appends the key only because the evaluation route ends in a slash;
        // without it, the key would replace the last segment. Escaping keeps the key one segment:
        // "a/b" goes out as "a%2Fb".
        var text = await SendWebRequestAsync(new Uri(url, Uri.EscapeDataString(settings.ClientKey)), body, TimeSpan.FromSeconds(settings.FetchTimeoutSeconds));
        // A failed request arrives here as empty text, and so does a successful one with an empty
        // body; both become the same exception.
        if (string.IsNullOrEmpty(text))
        {
            throw new InvalidOperationException("Fetch returned empty due to network issue or timeout after " + settings.FetchTimeoutSeconds + " seconds.");
        }
        return ReadResponse(text);
    }

    /// <summary>Reads an evaluation answer; member names are matched without regard to letter case.</summary>
    public static FeatureFlagData ReadResponse(string text)
    {
        JObject root;
        // With date parsing on, a flag value that looks like a date would become a date token and
        // could be written back in another form than the one sent.
        using (var reader = new JsonTextReader(new StringReader(text)) { DateParseHandling = DateParseHandling.None })
        {
            root = JObject.Load(reader);
        }
        // A missing or null status counts as 0 and is accepted like 200; a status of 500 throws.
        var status = Member(root, "status") is { } s ? s.Value<int>() : 0;
        if (status != 0 && status != 200)
        {
            throw new InvalidOperationException("Code: " + status);
        }
        if (Member(root, "features") is not JObject features)
        {
            throw new InvalidDataException("The answer has no \"features\" object.");
        }
        var result = new FeatureFlagData();
        foreach (var property in features.Properties())
        {
            if (property.Value is not JObject feature)
            {
                throw new InvalidDataException($"The feature '{property.Name}' is not an object.");
            }
            var value = Member(feature, "defaultValue");
            // The text stays JSON: a string value on keeps its quotes as "on", and a missing or
            // null default becomes the four letters null.
            var raw = value is null ? "null" : value.ToString(Formatting.None);
            result.Features[property.Name] = new FeatureFlag(ReadExperiment(property.Name, Member(feature, "rules")), raw);
        }
        return result;
    }

    /// <summary>The first track of the first rule names the experiment; no rules means no experiment.</summary>
    private static ExperimentInfo ReadExperiment(string key, JToken? rules)
    {
        // Missing, null, non-array and empty rules all mean no experiment. Once there is a rule,
        // its first track must be complete, or the whole fetch fails.
        if (rules is not JArray { Count: > 0 } list)
        {
            return ExperimentInfo.None;
        }
        var track = (Member(list[0] as JObject, "Tracks") as JArray)?.FirstOrDefault() as JObject
            ?? throw new InvalidDataException($"The first rule of '{key}' has no track.");
        var result = Member(track, "Result") as JObject ?? throw new InvalidDataException($"The track of '{key}' has no result.");
        var experiment = Member(track, "Experiment") as JObject ?? throw new InvalidDataException($"The track of '{key}' has no experiment.");
        // These members may be absent: the flag falls back to false and the names to empty text.
        // The names are kept even when the player is not in the experiment.
        return new ExperimentInfo(
            Member(result, "inExperiment")?.Value<bool>() ?? false,
            Member(experiment, "name")?.Value<string>() ?? string.Empty,
            Member(result, "name")?.Value<string>() ?? string.Empty);
    }

    /// <summary>
    /// Folds a null owner, a missing member and a JSON null into null, so callers test just once.
    /// An exact name match wins over one that differs in case.
    /// </summary>
    private static JToken? Member(JObject? owner, string name) =>
        owner?.GetValue(name, StringComparison.OrdinalIgnoreCase) is { Type: not JTokenType.Null } token ? token : null;

    /// <summary>The answer's body, or the empty text when the request failed, timed out or was refused.</summary>
    private static async Task<string> SendWebRequestAsync(Uri url, string contents, TimeSpan timeout)
    {
        var response = await CloudApp.DefaultInstance.Web.PostJsonAsync(url, contents, null, timeout);
        return response.Succeeded ? response.Text : string.Empty;
    }
}
