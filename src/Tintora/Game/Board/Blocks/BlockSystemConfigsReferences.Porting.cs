using Engine.Logging;
using Newtonsoft.Json.Linq;

namespace Tintora.Board.Blocks;

// Maintenance of the name lists in the references asset's file: older files named templates by reference, in maps
// of shape to template or in lists of (shape, template); the game reads lists of (shape, template name).
public sealed partial class BlockSystemConfigsReferences
{
    public const string PortedMessage = "✅ All BlockConfigsData lists successfully ported to ...ByName lists!";

    private const string ByName = "ByName";

    /// <summary>
    /// For every map in <paramref name="source"/> whose name <paramref name="target"/> also has, a new list on the target
    /// with one entry per map key: the key as the shape and the name of the key's template.
    /// </summary>
    public static void PortDictionariesToLists(JObject source, JObject target)
    {
        ArgumentNullException.ThrowIfNull(source);
        ArgumentNullException.ThrowIfNull(target);
        foreach (var field in source.Properties())
        {
            if (field.Value is not JObject map || target.Property(field.Name, StringComparison.Ordinal) is null)
            {
                continue;
            }
            target[field.Name] = new JArray(map.Properties().Select(entry => Entry(entry.Name, entry.Value)));
        }
    }

    /// <summary>
    /// Fills, for every list of (shape, template) in <paramref name="source"/>, the list of the same name followed by
    /// "ByName" with one entry per item (an item without a template gets an empty name). A name that is not one of
    /// this asset's lists is warned of and left out.
    /// </summary>
    public static void PortListsToListsByName(JObject source)
    {
        ArgumentNullException.ThrowIfNull(source);
        foreach (var field in source.Properties().ToList())
        {
            if (field.Name.EndsWith(ByName, StringComparison.Ordinal) || field.Value is not JArray list || !list.All(IsConfigsData))
            {
                continue;
            }
            var targetName = field.Name + ByName;
            if (!NameLists.Contains(targetName))
            {
                Log.Warning("⚠️ No matching field for " + targetName);
                continue;
            }
            source[targetName] = new JArray(list.Cast<JObject>().Select(item => Entry(item["BlockShapeType"]?.ToString() ?? string.Empty, item["BaseBlock"])));
        }
        Log.Info(PortedMessage);
    }

    /// <summary>The names of the asset's template name lists.</summary>
    public static IReadOnlySet<string> NameLists { get; } = new HashSet<string>(StringComparer.Ordinal)
    {
        nameof(SimpleBlockPrefabsByName), nameof(StripedBlockPrefabsByName), nameof(SimpleLockedBlockPrefabsByName),
        nameof(SimpleScrewedLockedBlockPrefabsByName), nameof(SimpleKeyedBlockPrefabsByName), nameof(SimpleScrewedBlockPrefabsByName),
        nameof(SimpleFrozenBlockPrefabsByName), nameof(SimpleWoodenBlockPrefabsByName), nameof(SimpleMoveableWoodenBlockPrefabsByName),
        nameof(SimpleQuestionMarkBlockByName), nameof(ConnectedBlocksPrefabsByName), nameof(ExitBombBlocksPrefabsByName),
        nameof(TimeBombBlocksPrefabsByName), nameof(RVBlockPrefabsByName), nameof(ToggleBlocksByName), nameof(ColorSwappingBlocksByName),
    };

    // An older list item: a shape and a template reference (none allowed).
    private static bool IsConfigsData(JToken item) => item is JObject o && o.ContainsKey("BlockShapeType") && o.ContainsKey("BaseBlock");

    private static JObject Entry(string shape, JToken? template) => new()
    {
        ["BlockShapeType"] = shape,
        ["BaseBlockName"] = TemplateName(template),
    };

    /// <summary>A template reference's name: the last part of its path, whether written as a path, an asset reference or a template record.</summary>
    private static string TemplateName(JToken? template)
    {
        var path = template switch
        {
            JValue { Type: JTokenType.String } text => text.ToString(),
            JObject o => (o["$asset"] ?? o["ResourceFilePath"])?.ToString(),
            _ => null,
        };
        return string.IsNullOrEmpty(path) ? string.Empty : path[(path.LastIndexOf('/') + 1)..];
    }
}
