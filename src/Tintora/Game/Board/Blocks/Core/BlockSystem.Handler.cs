using System.Numerics;
using Tintora.Board.ExitGates;
using Tintora.Level;

namespace Tintora.Board.Blocks;

public sealed partial class BlockSystem
{
    public bool CanMoveToTiles(BaseBlock block, Vector2[] positions)
    {
        ArgumentNullException.ThrowIfNull(positions);
        foreach (var position in positions)
        {
            if (!_handler.IsTileAvailable(position, block))
            {
                return false;
            }
        }
        return true;
    }

    /// <summary>A finished move: the old cells are freed, the new ones taken, and the block leaves if a gate lets it.</summary>
    public void OnMoved(BaseBlock block, Vector2 from, Vector2 to)
    {
        ArgumentNullException.ThrowIfNull(block);
        _handler.UnoccupyTilesWithoutHighlightCheck(block, from, block.ShapeTable);
        _handler.OccupyTilesWithHighlightCheck(block, to, block.ShapeTable);
        TryExit(block);
    }

    /// <summary>
    /// Lets the block out through the first gate that takes it: a double block loses its top layer and stays, a
    /// single one leaves the board. The other blocks, then the gates, hear of it; then the board checks completion.
    /// </summary>
    public bool TryExit(BaseBlock block)
    {
        ArgumentNullException.ThrowIfNull(block);
        if (!_handler.CanBlockExit(block, out var gate) || gate is null || !block.CanBlockExit)
        {
            return false;
        }
        if (ReferenceEquals(block, _selectedBlock))
        {
            // The drag ends in this report: the block drops onto its cell without a bounce and hears no more moves.
            EndInput(true);
        }
        if (block.CurrentLayer == BlockLayerType.Double)
        {
            block.ExitSecondLayer(gate);
        }
        else
        {
            RemoveBlockFromConnectedParent(block);
            RemoveBlockFromBoard(block);
            block.ExitFirstLayer(gate);
        }
        DeductCostOfAllBlocks(block);
        _handler.OnBlockExitedFromGate(gate, 1);
        _handler.CheckForLevelCompletionOrFailure();
        return true;
    }

    public void AddBlockToBoard(BaseBlock block) => AddBlockToBoard(block, shouldSnap: true);

    public void AddBlockToBoardWithoutSnapping(BaseBlock block) => AddBlockToBoard(block, shouldSnap: false);

    /// <summary>Takes the block off the board list and frees its cells.</summary>
    public void RemoveBlockFromBoard(BaseBlock block)
    {
        ArgumentNullException.ThrowIfNull(block);
        if (_blocksOnBoard.Remove(block))
        {
            _handler.UnoccupyTilesWithoutHighlightCheck(block, block.GetPosition(), block.ShapeTable);
        }
    }

    public void RemoveBlockFromConnectedParent(BaseBlock block)
    {
        ArgumentNullException.ThrowIfNull(block);
        if (block.ConnectedBlockData is not { IfChild: true, ParentBlock: ConnectedBlock parent })
        {
            return;
        }
        parent.ChildBlocks.Remove(block);
        block.ConnectedBlockData = new ConnectedBlockProperties();
        if (parent.ChildBlocks.Count > 0)
        {
            parent.ShapeTable = BlockShapeTableUtilities.OverwriteConfigShapeTableWithChildren(parent, BlockShapeType.ConnectedBlock_1, _configs);
            parent.RecreateCollisionData();
        }
    }

    /// <summary>Every other block on the board hears of one exit.</summary>
    public void DeductCostOfAllBlocks(BaseBlock block)
    {
        foreach (var other in _blocksOnBoard.ToArray())
        {
            if (!ReferenceEquals(other, block))
            {
                other.OnSomeBlockBlockExit(block, 1);
            }
        }
    }

    /// <summary>The gates hear of the exit, through the gate the block could have used where it stood (usually none).</summary>
    public void NotifyGatesOnExit(BaseBlock block, int noOfBlocksAffected)
    {
        ArgumentNullException.ThrowIfNull(block);
        _handler.CanBlockExit(block, out var gate);
        _handler.OnBlockExitedFromGate(gate, noOfBlocksAffected);
    }

    public void RefreshGateFadesForBoardStateChange() => _handler.RefreshGateFadesForBoardStateChange();

    /// <summary>
    /// Releases a crate's contents where they lie: copies of the records (the crate's own are never changed),
    /// checked against the keys and screwdrivers still on the way, join the board popping in, ids continuing the
    /// level's count. Returns only the released blocks.
    /// </summary>
    public BaseBlock[] AddBlocksWithinBlockToBoard(BlockData[] data)
    {
        ArgumentNullException.ThrowIfNull(data);
        var before = _blocksOnBoard.ToHashSet();
        BlockData[] copies = [.. data.Select(CopyOf)];
        var (keys, screwDrivers) = ReleasedBlockValidation.Available(_blocksOnBoard);
        ReleasedBlockValidation.Validate(copies, keys, screwDrivers);
        AddBlocksToBoard(copies, scaleUp: true, resetNextBlockID: false);
        return [.. _blocksOnBoard.Where(b => !before.Contains(b))];
    }

    public bool IsBlockTouchingAnyGate(BaseBlock block) => _handler.IsBlockTouchingAnyGate(block);

    public void CheckForLevelCompletionOrFailure() => _handler.CheckForLevelCompletionOrFailure();

    public void UnhighlightAll() => _handler.UnhighlightAll();

    private static BlockData CopyOf(BlockData record) => new()
    {
        Colors = record.Colors,
        TilePosition = record.TilePosition,
        LayerType = record.LayerType,
        ShapeType = record.ShapeType,
        MovementType = record.MovementType,
        TextureType = record.TextureType,
        ActivatorType = record.ActivatorType,
        ActivatorColor = record.ActivatorColor,
        AnchorSlotId = record.AnchorSlotId,
        Height = record.Height,
        ExitActivationData = new BlockCreationExitActivationData
        {
            ActivationType = record.ExitActivationData.ActivationType,
            ExitsRequired = record.ExitActivationData.ExitsRequired,
            ScrewColor = record.ExitActivationData.ScrewColor,
            DefaultToggleOpen = record.ExitActivationData.DefaultToggleOpen,
        },
        ExitUrgencyData = new BlockCreationExitUrgencyData
        {
            UrgencyType = record.ExitUrgencyData.UrgencyType,
            UrgencyCost = record.ExitUrgencyData.UrgencyCost,
        },
        ConnectionData = record.ConnectionData,
    };
}
