using Engine.Assets;
using Engine.Logging;
using Newtonsoft.Json;
using Newtonsoft.Json.Linq;

namespace Tintora.Level.Loading;

/// <summary>
/// Reads level files: the engine's data reader with the level kinds (unknown fields, kinds and enumeration values
/// are refused), then the required fields and the validator. A record with any error is refused whole; nothing is
/// built from it. At most <see cref="MaxProblemsPerFile"/> problems are listed for a file, then how many more there
/// are. Safe from any thread.
/// </summary>
public sealed class LevelRecordLoader
{
    public const int MaxProblemsPerFile = 50;

    private static readonly JsonLoadSettings _treeSettings = new()
    {
        CommentHandling = CommentHandling.Ignore,
        LineInfoHandling = LineInfoHandling.Load,
    };

    private readonly JsonDataReader _reader;
    private readonly Func<BlockShapeType, IReadOnlyList<IReadOnlyList<bool>>?> _shapeTables;

    /// <param name="shapeTables">The block configuration's table of each shape; null for a shape it does not know.</param>
    /// <param name="kinds">A registry to read with; the level kinds are added to it. A new one when null.</param>
    public LevelRecordLoader(Func<BlockShapeType, IReadOnlyList<IReadOnlyList<bool>>?> shapeTables, KindRegistry? kinds = null)
    {
        ArgumentNullException.ThrowIfNull(shapeTables);
        _shapeTables = shapeTables;
        _reader = new JsonDataReader(LevelKinds.Register(kinds ?? new KindRegistry()));
    }

    public KindRegistry Kinds => _reader.Kinds;

    /// <summary>The record in <paramref name="filePath"/>; throws <see cref="AssetLoadException"/> naming the file and the first bad entry.</summary>
    public TintoraLevelData Load(string filePath) => OrThrow(Check(filePath));

    /// <summary>The record in <paramref name="json"/>; <paramref name="file"/> names it in errors.</summary>
    public TintoraLevelData Read(string json, string file) => OrThrow(CheckText(json, file));

    /// <summary>Reads and validates a file, collecting every problem instead of throwing.</summary>
    public LevelReadResult Check(string filePath)
    {
        string json;
        try
        {
            json = File.ReadAllText(filePath);
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            return new LevelReadResult(filePath, null, [new LevelProblem(string.Empty, $"cannot be read: {ex.Message}")]);
        }
        return CheckText(json, filePath);
    }

    /// <inheritdoc cref="Check"/>
    public LevelReadResult CheckText(string json, string file)
    {
        TintoraLevelData record;
        try
        {
            record = _reader.Read<TintoraLevelData>(json, file);
        }
        catch (AssetLoadException ex)
        {
            return new LevelReadResult(file, null, [new LevelProblem(ex.JsonPath, ex.Problem, Line: ex.Line, Position: ex.Position)]);
        }
        record.OnAssetLoaded();
        // The reader accepted the text, so it parses; the tree gives each problem its line.
        var tree = JToken.Parse(json, _treeSettings);
        var problems = LevelRequiredFields.Find(tree).Concat(LevelRecordValidator.Validate(record, _shapeTables));
        var listed = Bounded(problems, out var more).Select(p => Located(p, tree)).ToList();
        if (more > 0)
        {
            listed.Add(new LevelProblem(string.Empty, $"… and {more} more problem{(more == 1 ? "" : "s")}"));
        }
        return new LevelReadResult(file, listed.Any(p => !p.IsWarning) ? null : record, listed);
    }

    private static List<LevelProblem> Bounded(IEnumerable<LevelProblem> problems, out int more)
    {
        var kept = new List<LevelProblem>(MaxProblemsPerFile);
        more = 0;
        foreach (var problem in problems)
        {
            if (kept.Count < MaxProblemsPerFile)
            {
                kept.Add(problem);
            }
            else
            {
                more++;
            }
        }
        return kept;
    }

    private static LevelProblem Located(LevelProblem problem, JToken tree)
    {
        if (problem.Line > 0 || problem.JsonPath.Length == 0)
        {
            return problem;
        }
        JToken? entry;
        try
        {
            entry = tree.SelectToken(problem.JsonPath);
        }
        catch (JsonException)
        {
            entry = null;
        }
        return entry is IJsonLineInfo info && info.HasLineInfo() ? problem with { Line = info.LineNumber, Position = info.LinePosition } : problem;
    }

    private static TintoraLevelData OrThrow(LevelReadResult result)
    {
        if (result.Record is { } record)
        {
            foreach (var warning in result.Warnings)
            {
                Log.Warning($"[Level] {result.File}: {warning.JsonPath}{warning.Where}: {warning.Message}");
            }
            return record;
        }
        var errors = result.Errors.ToList();
        var first = errors[0];
        var more = errors.Count > 1 ? $" ({errors.Count - 1} more problem{(errors.Count > 2 ? "s" : "")} in this file)" : string.Empty;
        throw new AssetLoadException(result.File, first.JsonPath, first.Message + more, first.Line, first.Position, null);
    }
}
