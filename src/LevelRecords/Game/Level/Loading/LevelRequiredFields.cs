using Newtonsoft.Json.Linq;

namespace Tintora.Level.Loading;

/// <summary>
/// The fields a level file must spell out rather than take from the record's defaults: a block's position, shape
/// and colours, a gate's position, direction and colour, a grinder's position and each arm's direction and length.
/// A default there would quietly put a piece at (0, 0) or point an arm left.
/// </summary>
internal static class LevelRequiredFields
{
    private static readonly string[] _blockFields = [nameof(BlockData.TilePosition), nameof(BlockData.ShapeType), nameof(BlockData.Colors)];
    private static readonly string[] _gateFields = [nameof(ExitGateCreationData.TilePosition), nameof(ExitGateCreationData.Direction), nameof(ExitGateCreationData.Color)];
    private static readonly string[] _grinderFields = [nameof(GrinderData.TilePosition)];
    private static readonly string[] _armFields = [nameof(ExtenderData.Direction), nameof(ExtenderData.Length)];

    public static IEnumerable<LevelProblem> Find(JToken root)
    {
        // Entries of the wrong form (null, a number) are the reader's and the validator's to refuse; here they hold no fields.
        var board = Member(root, nameof(TintoraLevelData.BoardGenerationData));
        if (Member(Member(board, nameof(BoardGenerationData.BlocksCreationData)), nameof(BlocksCreationData.Blocks)) is JArray blocks)
        {
            foreach (var problem in Blocks(blocks))
            {
                yield return problem;
            }
        }
        if (Member(Member(board, nameof(BoardGenerationData.ExitGatesData)), nameof(ExitGatesFactoryData.Gates)) is JArray gates)
        {
            foreach (var gate in gates.OfType<JObject>())
            {
                foreach (var problem in Missing(gate, _gateFields, "gate"))
                {
                    yield return problem;
                }
            }
        }
        if (Member(Member(board, nameof(BoardGenerationData.GrinderCreationData)), nameof(GrinderCreationData.Grinders)) is JArray grinders)
        {
            foreach (var grinder in grinders.OfType<JObject>())
            {
                foreach (var problem in Missing(grinder, _grinderFields, "grinder"))
                {
                    yield return problem;
                }
                var arms = grinder[nameof(GrinderData.Extenders)] as JArray ?? [];
                foreach (var problem in arms.OfType<JObject>().SelectMany(arm => Missing(arm, _armFields, "grinder arm")))
                {
                    yield return problem;
                }
            }
        }
    }

    private static IEnumerable<LevelProblem> Blocks(JArray blocks)
    {
        foreach (var block in blocks.OfType<JObject>())
        {
            foreach (var problem in Missing(block, _blockFields, "block"))
            {
                yield return problem;
            }
            if (Member(block[nameof(BlockData.ConnectionData)], nameof(BlockConnectionData.ConnectedBlocks)) is JArray children)
            {
                foreach (var problem in Blocks(children))
                {
                    yield return problem;
                }
            }
        }
    }

    private static JToken? Member(JToken? entry, string name) => entry is JObject fields ? fields[name] : null;

    private static IEnumerable<LevelProblem> Missing(JObject entry, string[] fields, string what) =>
        fields.Where(field => !entry.ContainsKey(field))
            .Select(field => new LevelProblem(entry.Path, $"a {what} needs its {field}"));
}
