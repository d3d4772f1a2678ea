using System.Numerics;
using Engine;
using QVKit.Frame;
using Tintora.Board.Blocks.Connected;
using Tintora.Board.Blocks.Factory;
using Tintora.Board.ExitGates;
using Tintora.Board.Tiles;
using Tintora.Level;

namespace Tintora.Board.Blocks.Core;

/// <summary>
/// The blocks of the running level: it builds them from the record through the factory, places them and marks
/// their cells, keeps the board list (creation order; group parents apart) and clears everything before the next
/// level. Blocks reach it through <see cref="IBlockHandler"/>; it reaches the board only through
/// <see cref="IBlockSystemHandler"/>. One per game scene, rebuilt inside at every level. Main thread only.
/// </summary>
public sealed partial class BlockSystem : IBlockHandler, IBlockConfigsSource
{
    private readonly IBlockSystemHandler _handler;
    private readonly BlockFactory _blockFactory;
    private readonly List<BaseBlock> _blocksOnBoard = [];
    private readonly List<BaseBlock> _connectedBlocksOnBoard = [];
    private readonly Transform _blockContainer;
    private readonly BlockSystemConfigs _configs;
    private readonly ExitSystemConfigs _exitSystemConfigs;
    private readonly QVKit.Streak.IStreakCarrier? _streakSystem;

    public BlockSystem(IBlockSystemHandler handler, Transform blocksContainer, BlockSystemConfigsReferences blockSystemConfigsReferences, BlockModelDataDB blockModelDataDB)
    {
        _handler = handler ?? throw new ArgumentNullException(nameof(handler));
        _configs = QVKit.Frame.Configs.GameConfigs.BlockSystemConfigs;
        _exitSystemConfigs = QVKit.Frame.Configs.GameConfigs.ExitSystemConfigs;
        _blockContainer = blocksContainer ?? throw new ArgumentNullException(nameof(blocksContainer));
        _blockFactory = new BlockFactory(this, blocksContainer, _configs, blockSystemConfigsReferences, blockModelDataDB);
        _streakSystem = QVKit.Frame.Configs.InstalledSystemConfigs?.StreakSystem;
    }

    /// <summary>The block tuning every block reads.</summary>
    public BlockSystemConfigs Configs => _configs;

    /// <summary>Every block taking part in play, in creation order (the list itself).</summary>
    public List<BaseBlock> BlocksOnBoard => _blocksOnBoard;

    /// <summary>The parents of connected groups (the list itself).</summary>
    public List<BaseBlock> ConnectedBlocksOnBoard => _connectedBlocksOnBoard;

    /// <summary>Builds a level's blocks: the previous level's are cleared first, and ids start at 0 again.</summary>
    public void Create(BlocksCreationData data)
    {
        ArgumentNullException.ThrowIfNull(data);
        CleanUp();
        _touchedBlockForFirstTime = false;
        _suctionActiveGate = null;
        var blocks = AddBlocksToBoard(data.Blocks, scaleUp: false, resetNextBlockID: true);
        ToggleRVFunctionalityOnBlocks(blocks);
        ActivateRVFunctionalityOnRvBlocks(blocks);
        // The streak's plane and the pre-level screen pick through the board from its live list, so they see blocks come and go.
        _streakSystem?.NotifyOfBlocksOnBoard(this);
    }

    /// <summary>A new array of the blocks on the board, as the grid sees them.</summary>
    public ITileBlock[] GetBlocks() => [.. _blocksOnBoard];

    /// <summary>
    /// The creation pipeline: create, append (popping in with <paramref name="scaleUp"/>), place each block on its
    /// record's cell, give group parents their members' table, take parents off the board list and occupy the
    /// cells of every block on the board. Returns a copy of the whole board list.
    /// </summary>
    public BaseBlock[] AddBlocksToBoard(BlockData[] data, bool scaleUp, bool resetNextBlockID) =>
        AddBlocksToBoard(data, scaleUp, resetNextBlockID, default);

    /// <summary>Puts one existing block on the board and marks its cells; with <paramref name="shouldSnap"/> it settles on its cell.</summary>
    public void AddBlockToBoard(BaseBlock block, bool shouldSnap)
    {
        ArgumentNullException.ThrowIfNull(block);
        block.Transform.SetParent(_blockContainer, worldPositionStays: true);
        if (!_blocksOnBoard.Contains(block))
        {
            _blocksOnBoard.Add(block);
        }
        _handler.OccupyTilesWithHighlightCheck(block, block.GetPosition(), block.ShapeTable);
        if (shouldSnap)
        {
            block.Snap(false);
        }
    }

    /// <summary>Empties the board: cells freed, every block object (listed or not) destroyed, lists emptied.</summary>
    public void CleanUp()
    {
        // Power-ups still flying from the last level go without a word to the hub.
        DestroyAirborneRockets();
        for (var i = _blocksOnBoard.Count - 1; i >= 0; i--)
        {
            var block = _blocksOnBoard[i];
            if (block.IsDestroyed)
            {
                continue;
            }
            if (block is Types.ExitUrgency.ExitUrgencyBlock urgency)
            {
                urgency.StopTimer();
            }
            _handler.UnoccupyTilesWithoutHighlightCheck(block, block.GetPosition(), block.ShapeTable);
            if (block.ConnectedBlockData is { IfChild: true, ParentBlock: { IsDestroyed: false } parent })
            {
                SceneObject.Destroy(parent.SceneObject);
            }
        }
        foreach (var block in _blocksOnBoard.Concat(_connectedBlocksOnBoard).Where(b => !b.IsDestroyed))
        {
            SceneObject.Destroy(block.SceneObject);
        }
        _blocksOnBoard.Clear();
        _connectedBlocksOnBoard.Clear();
        _carriersInFlight.Clear();
        foreach (var stray in _blockContainer.SceneObject.GetComponentsInChildren<BaseBlock>(true))
        {
            SceneObject.Destroy(stray.SceneObject);
        }
    }

    /// <summary>Logs whether two blocks of the list share an id.</summary>
    public static bool DebugBlocksWithSameID(IReadOnlyList<BaseBlock> blocks)
    {
        ArgumentNullException.ThrowIfNull(blocks);
        var unique = blocks.Select(b => b.Id).Distinct().Count() == blocks.Count;
        if (unique)
        {
            Engine.Logging.Log.Info("All block IDs are unique.");
        }
        else
        {
            Engine.Logging.Log.Error("======> ERROR: There are at least two blocks with the same ID.");
        }
        return unique;
    }

    private BaseBlock[] AddBlocksToBoard(BlockData[] data, bool scaleUp, bool resetNextBlockID, Vector2Int offset)
    {
        ArgumentNullException.ThrowIfNull(data);
        var created = _blockFactory.CreateBlocks(data, resetNextBlockID);
        foreach (var block in created)
        {
            if (scaleUp)
            {
                block.ScaleUpFromZero(0.25f);
            }
            _blocksOnBoard.Add(block);
        }
        var k = 0;
        foreach (var record in data)
        {
            Place(created[k++], record.TilePosition + offset);
            foreach (var member in record.IsGroup ? record.Children : [])
            {
                Place(created[k++], member.TilePosition + offset);
            }
        }
        var parents = created.OfType<ConnectedBlock>().ToArray();
        foreach (var parent in parents)
        {
            parent.ShapeTable = BlockShapeTableUtilities.OverwriteConfigShapeTableWithChildren(parent, BlockShapeType.ConnectedBlock_1, _configs);
            parent.RecreateCollisionData();
        }
        CreateConnectedBlocksBrackets(created);
        foreach (var parent in parents.Where(p => !_connectedBlocksOnBoard.Contains(p)))
        {
            _connectedBlocksOnBoard.Add(parent);
        }
        SetRestrictedConnectedMovement(parents);
        foreach (var parent in parents)
        {
            _blocksOnBoard.Remove(parent);
        }
        foreach (var block in _blocksOnBoard)
        {
            _handler.OccupyTilesWithHighlightCheck(block, block.GetPosition(), block.ShapeTable);
        }
        return [.. _blocksOnBoard];
    }

    private static void Place(BaseBlock block, Vector2Int cell) => block.SetPosition(cell.X, cell.Y);
}
