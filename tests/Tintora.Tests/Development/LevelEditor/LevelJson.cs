using Newtonsoft.Json.Linq;
using Tintora.Level;
using Tintora.Level.Loading;

namespace Tintora.Tests.Development.LevelEditor;

/// <summary>Level records in their file form, for comparing what a conversion gives back.</summary>
internal static class LevelJson
{
    /// <summary>The file form without what the editor's conversion writes afresh: tile ids, block heights, children's editor anchors.</summary>
    public static string Comparable(TintoraLevelData record)
    {
        var json = JObject.Parse(new LevelRecordWriter().Write(record));
        foreach (var tile in json.SelectTokens("BoardGenerationData.TilesData.Tiles[*].Tiles[*]").OfType<JObject>())
        {
            tile.Remove("Id");
            tile.Remove("EditorSlotID");
        }
        foreach (var block in json.SelectTokens("BoardGenerationData.BlocksCreationData.Blocks[*]").OfType<JObject>())
        {
            block.Remove("Height");
            foreach (var child in block.SelectTokens("$..ConnectedBlocks[*]").OfType<JObject>())
            {
                child.Remove("AnchorSlotId");
            }
        }
        return json.ToString();
    }

    /// <summary>The first line where two texts differ, both sides, or an empty string when they are equal.</summary>
    public static string FirstDifference(string expected, string actual)
    {
        var a = expected.Split('\n');
        var b = actual.Split('\n');
        for (var i = 0; i < Math.Max(a.Length, b.Length); i++)
        {
            var x = i < a.Length ? a[i].Trim() : "(end)";
            var y = i < b.Length ? b[i].Trim() : "(end)";
            if (x != y)
            {
                return $"line {i + 1}: file {x} | built {y}";
            }
        }
        return string.Empty;
    }
}
