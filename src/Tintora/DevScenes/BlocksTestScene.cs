using Engine;
using Engine.Logging;
using QVKit.Frame;
using Tintora.Board;
using Tintora.Board.Core;
using Tintora.Board.Presentation;
using Tintora.Core;
using Tintora.DevScenes.RenderTest;
using Tintora.Level.Loading;
using Engine.Scenes;

namespace Tintora.DevScenes;

/// <summary>
/// The sample blocks level built by the board hub without the rest of the game: blocks of twenty shapes,
/// double and striped ones, and gates one to three cells wide on every side, on the board's tiles and rim.
/// </summary>
public static class BlocksTestScene
{
    public const string LevelPath = "Levels/Samples/blocks-test.json";

    public static void Build(Scene scene)
    {
        var (hub, level, _) = LoadBoard(LevelPath);
        var columns = level.BoardGenerationData.TilesData.ColumnCount;
        var rows = level.BoardGenerationData.TilesData.RowCount;
        var root = hub.BoardRoot!;

        DevBoardView.Add(root, columns, rows);

        Log.Info($"[blocks-test] {columns} x {rows} board: {hub.Blocks.BlocksOnBoard.Count} blocks of " +
            $"{hub.Blocks.BlocksOnBoard.Select(b => b.ShapeType).Distinct().Count()} shapes, {hub.Gates.ExitGates.Count} gates");
    }

    /// <summary>The shipped board configuration installed and the level at <paramref name="levelPath"/> built by a board hub of its own.</summary>
    internal static (BoardSystem Hub, Level.TintoraLevelData Level, GameConfig Configs) LoadBoard(string levelPath)
    {
        var resources = Runtime.Current.Resources;
        var configs = GameAssetTypes.Bind(resources).LoadOrThrow<GameConfig>(ConfigsInjector.AssetFolder + nameof(ConfigSet.GameConfigs));
        Configs.Install(new ConfigSet { GameConfigs = configs });
        BoardTemplates.Register(resources.Templates, configs.BlockSystemConfigs);
        var level = LevelRecordLoader.FromConfigs(configs.BlockSystemConfigs).LoadForBoard(Path.Combine(resources.ContentRoot, levelPath));
        var root = new SceneObject("BoardRoot").Transform;
        var hub = new SceneObject("BoardSystem", parent: root).AddComponent<BoardSystem>();
        hub.BoardRoot = root;
        hub.Initialise(level);
        hub.Load(level);
        return (hub, level, configs);
    }
}
