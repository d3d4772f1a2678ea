using System.Text;
using Engine.Assets;
using Newtonsoft.Json;
using Newtonsoft.Json.Converters;
using Newtonsoft.Json.Linq;
using Newtonsoft.Json.Serialization;
using Tintora.Level.Loading;

namespace Tintora.SmartRevive.Solver;

/// <summary>
/// The JSON form of a solver board, every field by its own name: what the solver's fixtures and corpora are kept in.
/// Read with the data-file rules (unknown fields and duplicate keys refused, errors naming the file and the entry);
/// what <see cref="Write"/> gives, <see cref="Read"/> reads back to a board that writes the same text.
/// </summary>
public static class StuckBoardJson
{
    private static readonly JsonDataReader _reader = new(new KindRegistry());

    private static readonly JsonSerializer _serializer = JsonSerializer.Create(new JsonSerializerSettings
    {
        ContractResolver = new FieldContracts(),
        TypeNameHandling = TypeNameHandling.None,
        Converters = [new StringEnumConverter()],
    });

    /// <summary>The board in <paramref name="json"/>; <paramref name="file"/> names it in errors.</summary>
    /// <exception cref="AssetLoadException">The text is broken, has an unknown field, or does not describe a whole board.</exception>
    public static StuckBoard Read(string json, string file)
    {
        var board = _reader.Read<StuckBoard>(json, file);
        Validate(board, file);
        return board;
    }

    public static StuckBoard ReadFile(string path) => Read(File.ReadAllText(path), path);

    public static string Write(StuckBoard board)
    {
        ArgumentNullException.ThrowIfNull(board);
        var text = new StringBuilder();
        InlineJsonLayout.Format(JToken.FromObject(board, _serializer), text, 0);
        return text.Append('\n').ToString();
    }

    /// <summary>Writes through a temporary file, so a failed write never leaves half a board.</summary>
    public static void WriteFile(StuckBoard board, string path)
    {
        var full = Path.GetFullPath(path);
        var temporary = full + ".tmp";
        File.WriteAllText(temporary, Write(board), new UTF8Encoding(false));
        File.Move(temporary, full, overwrite: true);
    }

    /// <summary>A board the searches can index without running off its arrays.</summary>
    private static void Validate(StuckBoard board, string file)
    {
        if (board.Rows < 1 || board.Columns < 1 || board.CellColor is null || board.CellColor.Length != board.Rows * board.Columns)
        {
            throw new AssetLoadException(file, "CellColor", $"needs Rows × Columns = {board.Rows * board.Columns} cell codes", 0);
        }
        board.Blocks ??= [];
        board.Gates ??= [];
        for (var i = 0; i < board.Blocks.Length; i++)
        {
            var block = board.Blocks[i] ?? throw new AssetLoadException(file, $"Blocks[{i}]", "is missing", 0);
            if (block.Shape is null || block.Shape.GetLength(0) != block.Height || block.Shape.GetLength(1) != block.Width)
            {
                throw new AssetLoadException(file, $"Blocks[{i}].Shape", $"must be {block.Height} rows of {block.Width}", 0);
            }
            foreach (var cell in block.Cells ?? [])
            {
                if (!board.InBounds(block.StartCol + cell.Col, block.StartRow + cell.Row))
                {
                    throw new AssetLoadException(file, $"Blocks[{i}].Cells", $"cell ({cell.Col}, {cell.Row}) lies off the board", 0);
                }
            }
            foreach (var gate in AllCandidates(block))
            {
                if (gate < 0 || gate >= board.Gates.Length)
                {
                    throw new AssetLoadException(file, $"Blocks[{i}].CandidateGateIndices", $"names gate {gate} of {board.Gates.Length}", 0);
                }
            }
        }
    }

    private static IEnumerable<int> AllCandidates(StuckBlock block) =>
        (block.CandidateGateIndices ?? []).Concat((block.ConnectedChildren ?? []).SelectMany(c => c.CandidateGateIndices ?? []));

    /// <summary>Public fields and settable properties only: what the reader reads back.</summary>
    private sealed class FieldContracts : DefaultContractResolver
    {
        protected override IList<JsonProperty> CreateProperties(Type type, MemberSerialization memberSerialization) =>
            [.. base.CreateProperties(type, memberSerialization).Where(p => p.Writable)];

        protected override JsonProperty CreateProperty(System.Reflection.MemberInfo member, MemberSerialization memberSerialization)
        {
            var property = base.CreateProperty(member, memberSerialization);
            if (member is System.Reflection.PropertyInfo { SetMethod.IsPublic: true })
            {
                property.Writable = true;
            }
            return property;
        }
    }
}
