/*
 * Turns the text of a features file into a checked model, or throws at the first problem found.
 * Load deals with the file and hands its text to Parse, which walks down the tree from the root to
 * features, experiments, filters and variations, with one Read method for each level below the
 * root. A level checks the kind of an element before looking inside it and extends the path it was
 * given, so the exception points at the exact entry. The catalogue is constructed last, so a
 * caller gets a complete one or none.
 */
using System.Text.Json;
using System.Text.Json.Nodes;
using Backend.Storage;

namespace Backend.Features;

/// <summary>
/// The features of features.json, checked whole when read: a broken file is refused with the file and the entry named,
/// and nothing of it is used.
/// </summary>
/// <remarks>
/// <code>
/// { "clientKey": "…",
///   "features": { "&lt;key&gt;": { "defaultValue": any,
///       "experiments": [ { "name": "…", "filters": { "country": ["DE", "AT"], "platform": "desktop" },
///                          "variations": [ { "name": "…", "weight": 1, "value": any } ] } ] } } }
/// </code>
/// Filters name the request's attributes; a list allows any of its texts.
/// </remarks>
internal sealed class FeatureCatalog
{
    public const string FileName = "features.json";

    /// <summary>
    /// Trailing commas stay refused, and so does anything else the parser rejects; Parse turns that
    /// into a BackendConfigurationException.
    /// </summary>
    private static readonly JsonDocumentOptions _options = new() { CommentHandling = JsonCommentHandling.Skip };

    private FeatureCatalog(string? clientKey, IReadOnlyList<FeatureDefinition> features)
    {
        ClientKey = clientKey;
        Features = features;
    }

    /// <summary>
    /// One shared instance, with no client key and no features; evaluating it gives an empty
    /// features object.
    /// </summary>
    public static FeatureCatalog Empty { get; } = new(null, []);

    /// <summary>
    /// Null when the file names no key; an empty text is refused, so a value here has at least one
    /// character.
    /// </summary>
    public string? ClientKey { get; }

    /// <summary>In file order, which is the order of the response.</summary>
    public IReadOnlyList<FeatureDefinition> Features { get; }

    /// <summary>Reads <paramref name="file"/>; a missing file is an empty catalogue.</summary>
    /// <exception cref="BackendConfigurationException">The file is unreadable or not a valid catalogue.</exception>
    public static FeatureCatalog Load(string file)
    {
        if (!File.Exists(file))
        {
            return Empty;
        }
        string text;
        try
        {
            // A file deleted after the check above throws FileNotFoundException, which is an
            // IOException, so it is reported as unreadable and not treated as missing.
            text = RegularFile.ReadAllText(file);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            throw new BackendConfigurationException(file, string.Empty, "cannot be read: " + e.Message);
        }
        return Parse(text, file);
    }

    public static FeatureCatalog Parse(string text, string file)
    {
        JsonDocument document;
        try
        {
            document = JsonDocument.Parse(text, _options);
        }
        catch (JsonException e)
        {
            throw new BackendConfigurationException(file, string.Empty, "is not valid JSON: " + e.Message);
        }
        // Elements are views into the document and die with it, so whatever outlives this block
        // must be copied out: names as strings, values as nodes parsed again from their raw text.
        using (document)
        {
            var root = document.RootElement;
            Require(root.ValueKind == JsonValueKind.Object, file, "$", "the root must be an object");
            CheckMembers(root, file, "$", ["clientKey", "features"]);
            string? clientKey = null;
            if (root.TryGetProperty("clientKey", out var key))
            {
                // The kind is tested first because GetString throws InvalidOperationException on a
                // number or an object, which would escape without naming the file.
                Require(key.ValueKind == JsonValueKind.String && key.GetString()!.Length > 0, file, "$.clientKey", "must be a non-empty text");
                clientKey = key.GetString();
            }
            var features = new List<FeatureDefinition>();
            if (root.TryGetProperty("features", out var list))
            {
                Require(list.ValueKind == JsonValueKind.Object, file, "$.features", "must be an object of features by key");
                // Feature keys are free text, so CheckMembers cannot check them against a known
                // list; this set catches repeats instead. The comparison is ordinal, so "Shop" and
                // "shop" are two features.
                var keys = new HashSet<string>(StringComparer.Ordinal);
                foreach (var feature in list.EnumerateObject())
                {
                    Require(keys.Add(feature.Name), file, $"$.features.{feature.Name}", "is given twice");
                    features.Add(ReadFeature(feature, file));
                }
            }
            return new FeatureCatalog(clientKey, features);
        }
    }

    private static FeatureDefinition ReadFeature(JsonProperty feature, string file)
    {
        var path = $"$.features.{feature.Name}";
        Require(feature.Name.Length > 0, file, path, "a feature key must not be empty");
        Require(feature.Value.ValueKind == JsonValueKind.Object, file, path, "must be an object");
        CheckMembers(feature.Value, file, path, ["defaultValue", "experiments"]);
        // A missing defaultValue and an explicit null both end up as null, since JsonNode.Parse
        // gives null for the text "null".
        var defaultValue = feature.Value.TryGetProperty("defaultValue", out var value) ? JsonNode.Parse(value.GetRawText()) : null;
        var experiments = new List<ExperimentDefinition>();
        if (feature.Value.TryGetProperty("experiments", out var list))
        {
            Require(list.ValueKind == JsonValueKind.Array, file, path + ".experiments", "must be an array");
            var i = 0;
            foreach (var experiment in list.EnumerateArray())
            {
                // The index counts from 0 and moves on with each entry, so the second experiment
                // of feature "shop" is reported as $.features.shop.experiments[1]. List order is
                // kept because the evaluator takes the first experiment that matches.
                experiments.Add(ReadExperiment(experiment, file, $"{path}.experiments[{i++}]"));
            }
        }
        return new FeatureDefinition(feature.Name, defaultValue, experiments);
    }

    private static ExperimentDefinition ReadExperiment(JsonElement experiment, string file, string path)
    {
        Require(experiment.ValueKind == JsonValueKind.Object, file, path, "must be an object");
        CheckMembers(experiment, file, path, ["name", "filters", "variations"]);
        Require(experiment.TryGetProperty("name", out var name) && name.ValueKind == JsonValueKind.String && name.GetString()!.Length > 0,
            file, path + ".name", "must be a non-empty text");
        // Without filters the list stays empty, and the evaluator's All test is then true for
        // every player who has an id.
        var filters = new List<AttributeFilter>();
        if (experiment.TryGetProperty("filters", out var filterObject))
        {
            Require(filterObject.ValueKind == JsonValueKind.Object, file, path + ".filters", "must be an object of attribute filters");
            foreach (var filter in filterObject.EnumerateObject())
            {
                filters.Add(ReadFilter(filter, file, $"{path}.filters.{filter.Name}"));
            }
        }
        Require(experiment.TryGetProperty("variations", out var variations) && variations.ValueKind == JsonValueKind.Array && variations.GetArrayLength() > 0,
            file, path + ".variations", "must be a non-empty array");
        var arms = new List<VariationDefinition>();
        var i = 0;
        foreach (var variation in variations.EnumerateArray())
        {
            arms.Add(ReadVariation(variation, file, $"{path}.variations[{i++}]"));
        }
        // Single weights of 0 are allowed, but not all of them: 0 and 1 pass, while 0 and 0 are
        // refused because no arm would have a share.
        Require(arms.Sum(a => a.Weight) > 0, file, path + ".variations", "the weights must add up to more than 0");
        Require(arms.Select(a => a.Name).Distinct(StringComparer.Ordinal).Count() == arms.Count, file, path + ".variations", "variation names must be unique");
        return new ExperimentDefinition(name.GetString()!, filters, arms);
    }

    private static AttributeFilter ReadFilter(JsonProperty filter, string file, string path)
    {
        // A misspelt attribute name is stopped here, at load, with the known names listed in the
        // message.
        Require(FeatureAttributes.IsKnown(filter.Name), file, path, $"unknown attribute (known: {string.Join(", ", FeatureAttributes.Names)})");
        var allowed = new List<string>();
        // A lone text is stored as a list of one, so "desktop" and ["desktop"] give the same
        // filter. An empty array is refused below.
        if (filter.Value.ValueKind == JsonValueKind.String)
        {
            allowed.Add(filter.Value.GetString()!);
        }
        else
        {
            Require(filter.Value.ValueKind == JsonValueKind.Array && filter.Value.GetArrayLength() > 0, file, path, "must be a text or a non-empty array of texts");
            foreach (var item in filter.Value.EnumerateArray())
            {
                Require(item.ValueKind == JsonValueKind.String, file, path, "must hold texts only");
                allowed.Add(item.GetString()!);
            }
        }
        return new AttributeFilter(filter.Name, allowed);
    }

    private static VariationDefinition ReadVariation(JsonElement variation, string file, string path)
    {
        Require(variation.ValueKind == JsonValueKind.Object, file, path, "must be an object");
        CheckMembers(variation, file, path, ["name", "weight", "value"]);
        Require(variation.TryGetProperty("name", out var name) && name.ValueKind == JsonValueKind.String && name.GetString()!.Length > 0,
            file, path + ".name", "must be a non-empty text");
        // A number such as 1e999 is valid JSON but reads as infinity, so the finite test is needed
        // besides the lower bound. The kind test comes first because GetDouble throws on other
        // kinds.
        Require(variation.TryGetProperty("weight", out var weight) && weight.ValueKind == JsonValueKind.Number && weight.GetDouble() >= 0 && double.IsFinite(weight.GetDouble()),
            file, path + ".weight", "must be a number of 0 or more");
        var value = variation.TryGetProperty("value", out var v) ? JsonNode.Parse(v.GetRawText()) : null;
        return new VariationDefinition(name.GetString()!, weight.GetDouble(), value);
    }

    /// <summary>Refuses members the format does not have and members given twice: both are typing mistakes.</summary>
    private static void CheckMembers(JsonElement element, string file, string path, string[] known)
    {
        // The element must already be known to be an object, or EnumerateObject throws. Repeats
        // have to be looked for here because the parser options let them through and
        // TryGetProperty would silently use the last one. Names are case-sensitive, so "Weight" is
        // an unknown member.
        var seen = new HashSet<string>(StringComparer.Ordinal);
        foreach (var member in element.EnumerateObject())
        {
            Require(seen.Add(member.Name), file, $"{path}.{member.Name}", "is given twice");
            Require(known.Contains(member.Name, StringComparer.Ordinal), file, $"{path}.{member.Name}", $"unknown member (known: {string.Join(", ", known)})");
        }
    }

    /// <summary>
    /// Arguments are evaluated before the call, even when the condition holds, so a path or problem
    /// text must be buildable for valid input too. The compiler learns nothing about nulls from
    /// this check, hence the "!" after GetString at the callers.
    /// </summary>
    private static void Require(bool condition, string file, string path, string problem)
    {
        if (!condition)
        {
            throw new BackendConfigurationException(file, path, problem);
        }
    }
}
