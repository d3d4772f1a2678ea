using Engine.Logging;
using Newtonsoft.Json;
using Tintora.Level;
using Tintora.Level.Loading;

namespace Tintora.Board.Borders.Generation;

/// <summary>
/// A level-authoring asset: recomputes the rim of its listed levels by the editor's border rules (outer and inner
/// corners, walls, and where gates cut into them) and fills a level's id, difficulty and time from a spreadsheet row.
/// Nothing in the game calls it; tools/LevelBorders runs it. The rules are in the partial files beside this one.
/// </summary>
public sealed partial class EditorBorderGeneration
{
    public const string AssetPath = "Assets/LevelEditor/EditorBorderGeneration.json";

    private readonly Action<string> _error;
    private readonly Action<string> _warn;
    private readonly Action<string> _info;

    /// <param name="error">Where errors go; the log by default.</param>
    /// <param name="warn">Where warnings go; the log by default.</param>
    /// <param name="info">Where the loaded-row note goes; the log by default.</param>
    public EditorBorderGeneration(Action<string>? error = null, Action<string>? warn = null, Action<string>? info = null)
    {
        _error = error ?? Log.Error;
        _warn = warn ?? Log.Warning;
        _info = info ?? Log.Info;
    }

    /// <summary>The level files whose rims <see cref="Create"/> recomputes, relative to the content folder.</summary>
    [JsonProperty("levelsData")]
    public List<string> LevelsData { get; set; } = [];

    /// <summary>When false, no wall is made on a tile side that carries an exit gate.</summary>
    [JsonProperty("drawBordersOverGates")]
    public bool DrawBordersOverGates { get; set; }

    /// <summary>The asset of <paramref name="contentRoot"/>; the defaults when it has none.</summary>
    /// <exception cref="JsonException">The asset is not one.</exception>
    public static EditorBorderGeneration Load(string contentRoot, Action<string>? error = null, Action<string>? warn = null, Action<string>? info = null)
    {
        var asset = new EditorBorderGeneration(error, warn, info);
        var path = Path.Combine(contentRoot, AssetPath);
        if (File.Exists(path))
        {
            JsonConvert.PopulateObject(File.ReadAllText(path), asset, new JsonSerializerSettings { MissingMemberHandling = MissingMemberHandling.Error });
        }
        return asset;
    }

    /// <summary>
    /// <see cref="CreateBorder"/> for every listed level, in order: each file is read strictly and written back whole.
    /// A refused file is left as it was; the results say what each gave.
    /// </summary>
    public IReadOnlyList<LevelReadResult> Create(string contentRoot, LevelRecordLoader loader, LevelRecordWriter writer)
    {
        ArgumentNullException.ThrowIfNull(loader);
        ArgumentNullException.ThrowIfNull(writer);
        var results = new List<LevelReadResult>();
        foreach (var file in LevelsData)
        {
            var path = Path.Combine(contentRoot, file);
            var result = loader.Check(path);
            if (result.Record is { } level)
            {
                CreateBorder(level);
                writer.WriteFile(level, path);
                result = loader.Check(path);
            }
            results.Add(result);
        }
        return results;
    }

    /// <summary>Replaces the level's rim with the records its tiles and gates give by these rules.</summary>
    public void CreateBorder(TintoraLevelData level)
    {
        ArgumentNullException.ThrowIfNull(level);
        var board = level.BoardGenerationData;
        board.BordersCreationData = new BordersFactoryData { Data = [.. new Rules(board.TilesData, board.ExitGatesData, DrawBordersOverGates).Create()] };
    }
}
