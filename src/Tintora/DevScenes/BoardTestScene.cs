using System.Numerics;
using Engine;
using Engine.Logging;
using Engine.Meshes;
using Engine.Rendering;
using Engine.Scenes;
using QVKit.Frame;
using Tintora.Board.Blockers;
using Tintora.Board.Blocks;
using Tintora.Board.Borders;
using Tintora.Board.Grinders;
using Tintora.Board.Presentation;
using Tintora.Board.Tiles;
using Tintora.Core;
using Tintora.DevScenes.RenderTest;
using Tintora.Level;
using Tintora.Level.Loading;

namespace Tintora.DevScenes;

/// <summary>
/// The sample level's board as the board systems build it from its record: tiles with holes, blocker cells and
/// colour tiles, the rim from the record's border list, the blocker pieces and the vignette, with the record's
/// blocks drawn as plain slabs in their paint sets and its grinders as the level editor shows them.
/// </summary>
public static class BoardTestScene
{
    public const string LevelPath = "Levels/Samples/board-test.json";

    public static void Build(Scene scene)
    {
        var resources = Runtime.Current.Resources;
        var configs = GameAssetTypes.Bind(resources).LoadOrThrow<GameConfig>(ConfigsInjector.AssetFolder + nameof(ConfigSet.GameConfigs));
        Configs.Install(new ConfigSet { GameConfigs = configs });
        BoardTemplates.Register(resources.Templates);
        var level = LevelRecordLoader.FromConfigs(configs.BlockSystemConfigs).Load(Path.Combine(resources.ContentRoot, LevelPath));
        var board = level.BoardGenerationData;
        var columns = board.TilesData.ColumnCount;
        var rows = board.TilesData.RowCount;

        var root = new SceneObject("BoardRoot").Transform;
        var tiles = new TileSystem(new SceneObject("Tiles", parent: root).Transform,
            resources.LoadOrThrow<TilePrefabsSo>("Assets/Game/TilePrefabsSo"), resources.LoadOrThrow<TileColorsSo>("Assets/Game/TileColorsSo"));
        tiles.GenerateTiles(board.TilesData);
        var rim = new BorderSystem(new SceneObject("Borders", parent: root).Transform, resources.LoadOrThrow<BorderPrefabsSo>("Assets/Game/BorderPrefabsSo"));
        rim.CreateBorders(board.BordersCreationData, []);
        var blockers = new BlockerSystem(new SceneObject("Blockers", parent: root).Transform);
        blockers.Create(board.TilesData);
        AddBlocks(root, board.BlocksCreationData.Blocks, configs.BlockSystemConfigs);
        var grinders = AddGrinders(root, board.GrinderCreationData, resources.LoadOrThrow<GrinderPrefabsSo>("Assets/Game/GrinderPrefabsSo"), configs.GrinderSystemConfigs);

        DevBoardView.Add(root, columns, rows);

        Log.Info($"[board-test] {columns} x {rows} board: {tiles.SpawnedTiles.Count(t => t is BaseTile)} tiles, " +
            $"{rim.Borders?.Count ?? 0} rim pieces, {blockers.BlockerTiles.Count} blocker pieces, {grinders} grinders");
    }

    /// <summary>
    /// The record's grinders as the level editor shows them. The editor's grid is twenty times finer than the board,
    /// so they go into a container of that scale and each stands on its own cell.
    /// </summary>
    private static int AddGrinders(Transform root, GrinderCreationData data, GrinderPrefabsSo prefabs, GrinderSystemConfigs configs)
    {
        var grid = new SceneObject("EditorGrinders", parent: root).Transform;
        grid.LocalScale = new Vector3(1f / Grinder.EditorScale);
        Engine.Assets.Template? template = null;
        prefabs.GrinderPrefab.LoadAsset(found => template = found);
        foreach (var record in data.Grinders)
        {
            var grinder = SceneObject.Instantiate(template ?? throw new KeyNotFoundException("The grinder template is not registered."), grid).GetComponent<Grinder>()!;
            grinder.InitEditorVisual(record, configs, new Vector3(record.TilePosition.X, 0f, record.TilePosition.Y));
        }
        return data.Grinders.Length;
    }

    private static void AddBlocks(Transform root, BlockData[] blocks, BlockSystemConfigs configs)
    {
        var material = new Material("Block") { Smoothness = 0.5f };
        foreach (var block in blocks.Where(b => !b.IsGroup))
        {
            var shape = ShapeMask.FromRows(configs.GetShapeData(block.ShapeType).ShapeTable);
            var paint = configs.GetColorData(block.Colors[0]);
            var obj = new SceneObject($"Block-{block.ShapeType}", parent: root);
            obj.Transform.LocalPosition = new Vector3(block.TilePosition.X, 0f, block.TilePosition.Y);
            var body = BoardTemplates.AddRenderer(BoardTemplates.Child(obj, "Model"), BlockMeshes.Slab(shape), material);
            body.Overrides.BaseColor = paint.BaseColor;
            body.Overrides.EmissionColor = paint.EmissionColor;
            var shadow = BoardTemplates.AddRenderer(BoardTemplates.Child(obj, "Shadow", new Vector3(0.13f, 0f, -0.13f)), MeshCache.Shadow(shape), BoardThemes.Current.TileShadowMaterial);
            shadow.Overrides.Texture = TextureFactory.Shadow(shape);
        }
    }
}
