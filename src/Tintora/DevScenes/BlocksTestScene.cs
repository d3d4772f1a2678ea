using System.Numerics;
using Engine;
using Engine.Assets;
using Engine.Logging;
using QVKit.Frame;
using Tintora.Board;
using Tintora.Board.Blocks;
using Tintora.Board.Borders;
using Tintora.Board.ExitGates;
using Tintora.Board.Presentation;
using Tintora.Board.Tiles;
using Tintora.DevScenes.RenderTest;
using Tintora.Level;
using Tintora.Level.Loading;
using Engine.Rendering;
using Engine.Scenes;

namespace Tintora.DevScenes;

/// <summary>
/// The sample blocks level built by the block and gate systems through a stand-in hub: blocks of twenty shapes,
/// double and striped ones, and gates one to three cells wide on every side, on the board's tiles and rim.
/// </summary>
public static class BlocksTestScene
{
    public const string LevelPath = "Levels/Samples/blocks-test.json";

    public static void Build(Scene scene)
    {
        var resources = Runtime.Current.Resources;
        var configs = resources.LoadOrThrow<GameConfig>(ConfigsInjector.AssetFolder + nameof(ConfigSet.GameConfigs));
        Configs.Install(new ConfigSet { GameConfigs = configs });
        BoardTemplates.Register(resources.Templates, configs.BlockSystemConfigs);
        var level = LevelRecordLoader.FromConfigs(configs.BlockSystemConfigs).LoadForBoard(Path.Combine(resources.ContentRoot, LevelPath));
        var board = level.BoardGenerationData;
        var columns = board.TilesData.ColumnCount;
        var rows = board.TilesData.RowCount;

        var root = new SceneObject("BoardRoot").Transform;
        var hub = new Hub(root, resources);
        hub.Load(level);
        var rim = new BorderSystem(new SceneObject("Borders", parent: root).Transform, resources.LoadOrThrow<BorderPrefabsSo>("Assets/Game/BorderPrefabsSo"));
        rim.CreateBorders(board.BordersCreationData, hub.Gates.ExitGates);

        DevBoardView.Add(root, columns, rows);

        Log.Info($"[blocks-test] {columns} x {rows} board: {hub.Blocks.BlocksOnBoard.Count} blocks of " +
            $"{hub.Blocks.BlocksOnBoard.Select(b => b.ShapeType).Distinct().Count()} shapes, {hub.Gates.ExitGates.Count} gates");
    }

    public sealed class Hub : IBlockSystemHandler, IExitGateBoard
    {
        public Hub(Transform root, ResourceStore resources)
        {
            ArgumentNullException.ThrowIfNull(root);
            ArgumentNullException.ThrowIfNull(resources);
            Tiles = new TileSystem(new SceneObject("Tiles", parent: root).Transform,
                resources.LoadOrThrow<TilePrefabsSo>("Assets/Game/TilePrefabsSo"), resources.LoadOrThrow<TileColorsSo>("Assets/Game/TileColorsSo"));
            var configs = Configs.GameConfigs.BlockSystemConfigs;
            Blocks = new BlockSystem(this, new SceneObject("Blocks", parent: root).Transform,
                resources.LoadOrThrow<BlockSystemConfigsReferences>("Assets/Game/BlockSystemConfigsReferences"),
                resources.LoadOrThrow<BlockModelDataDB>("Assets/Game/BlockModelDataDB").FillDefaults(configs));
            Gates = new ExitGateSystem(this, new SceneObject("Gates", parent: root).Transform,
                resources.LoadOrThrow<ExitGatePrefabsSo>("Assets/Game/ExitGatePrefabsSo"), resources.LoadOrThrow<ExitGateColorSo>("Assets/Game/ExitGateColorSo"));
        }

        public TileSystem Tiles { get; }

        public BlockSystem Blocks { get; }

        public ExitGateSystem Gates { get; }

        public TintoraLevelData? ActiveLevelData { get; private set; }

        public int CompletionChecks { get; private set; }

        /// <summary>Builds the level in the hub's order: tiles, blocks, gates.</summary>
        public void Load(TintoraLevelData level)
        {
            ArgumentNullException.ThrowIfNull(level);
            ActiveLevelData = level;
            Configs.GameConfigs.BlockSystemConfigs.RestoreRunTimeValues();
            var board = level.BoardGenerationData;
            Tiles.GenerateTiles(board.TilesData);
            Blocks.Create(board.BlocksCreationData);
            Gates.CreateExitGates(board.ExitGatesData);
        }

        public void OccupyTilesWithHighlightCheck(ITileBlock block, Vector2 position, List<List<bool>> shapeTable) =>
            Tiles.SetTileGroupOccupiedWithHighlightCheck(block, position, shapeTable, true);

        public void UnoccupyTilesWithoutHighlightCheck(ITileBlock block, Vector2 position, List<List<bool>> shapeTable) =>
            Tiles.SetTileGroupOccupiedWithoutHighlightCheck(block, position, shapeTable, false);

        public bool IsTileAvailable(Vector2 position, BaseBlock block) => Tiles.IsTileAvailable(position, block);

        public bool CanBlockExit(IExitGateBlock block, out IBlockExitGate? gate) => Gates.CanBlockExit(block, out gate);

        public void OnBlockExitedFromGate(IBlockExitGate? gate, int noOfBlocksAffected) => Gates.OnBlockExitedFromGate(gate, noOfBlocksAffected);

        public void RefreshGateFadesForBoardStateChange() => Gates.RefreshGateFadesForBoardStateChange();

        public bool IsBlockTouchingAnyGate(IExitGateBlock block) => Gates.IsBlockTouchingAnyGate(block);

        public void CheckForLevelCompletionOrFailure() => CompletionChecks++;

        public void UnoccupyTilesWithHighlightCheck(ITileBlock block, Vector2 position, List<List<bool>> shapeTable) =>
            Tiles.SetTileGroupOccupiedWithHighlightCheck(block, position, shapeTable, false);

        public void InitiateReviveForBombExplosion(QVKit.Revive.ReviveType type, float delay)
        {
        }

        public bool CanStartSuction(IExitGateBlock block, float range, out IBlockExitGate? gate) => Gates.CanStartSuction(block, range, out gate);

        public void OnTouchedBlockForFirstTime()
        {
        }

        public BaseBlock? OnBlockSelectedTryUsingBooster(BaseBlock block) => null;

        public void SetTileOccupied(int row, int column, bool occupied, ITileBlock? block) => Tiles.SetTileOccupiedWithHighlightCheck(row, column, occupied, block);

        public void LowerColorTiles(BaseBlock block) => Tiles.LowerColorTiles(block);

        public void RaiseColorTiles(BaseBlock block) => Tiles.RaiseColorTiles(block);

        public void PlayCTAOnMatchingGates(BaseBlock block) => Gates.PlayCTAOnMatchingGates(block);

        public void StopCTAOnMatchingGates(BaseBlock block) => Gates.StopCTAOnMatchingGates(block);

        public void InformGrindersOfExit(BaseBlock block)
        {
        }

        public void OnBoardStateChanged()
        {
        }

        public void OnPowerupsSettled() => CompletionChecks++;

        public void UnhighlightAll() => Tiles.UnhighlightAll();

        public bool HaveObstruction(Vector2Int[] cells, int blockId) => Tiles.HaveObstruction(cells, blockId);

        public int GetBlocksLeftOnBoard() => Blocks.BlocksOnBoard.Count;

        public GameColors[] GetColorsOnBoard() => Blocks.GetColorsOnBoard();

        public GameColors[] GetColorsOnBoardThatCanUseGate(ExitGate gate) => [.. UsersOf(gate).Select(b => b.GetColor()).Distinct()];

        public bool HasAnyBlockThatCanUseGate(ExitGate gate) => UsersOf(gate).Any();

        public void ToggleInputForBlocks(bool enabled)
        {
        }

        private IEnumerable<BaseBlock> UsersOf(ExitGate gate) =>
            Blocks.BlocksOnBoard.Where(b => !b.IsDestroyed && ExitGateSystem.DoesColorAndTextureMatch(b, gate) &&
                ExitGateSystem.CanBlockFitThroughGate(b.ShapeTable, gate, useConfiguredSize: false));
    }
}
