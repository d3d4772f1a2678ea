/*
 * Turns the movement reports of a dragged block into tile occupancy, gate suction and exits, and
 * answers questions about the blocks left on the board. OnMoved is the way in: it asks the handler
 * about exits first, and an exit through ExecuteSimpleBlockExit or ExecuteConnectedBlockExit ends
 * the report; otherwise it updates the suction and then the tiles. Both exit paths end the drag,
 * free the old tiles, broadcast the exit, start the block's own exit, then tell the gate and
 * grinders and have the board checked. The block list is shared with the rest of the class, and
 * removals go through RemoveBlockFromBoard.
 */
using System.Numerics;
using QVKit.Revive;
using Tintora.Board.Blocks.Connected;
using Tintora.Board.Blocks.Movement;
using Tintora.Board.ExitGates;
using Tintora.Level;

namespace Tintora.Board.Blocks.Core;

// Moves, occupancy and exits while a block is dragged.
public sealed partial class BlockSystem
{
    private IBlockExitGate? _suctionActiveGate;

    /// <summary>The gate whose suction particles play now, if any.</summary>
    public IBlockExitGate? SuctionActiveGate => _suctionActiveGate;

    /// <summary>
    /// Stops at the first position the handler refuses for this block; an empty array counts as
    /// movable.
    /// </summary>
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

    /// <summary>
    /// A movement report: the gates are asked first whether the block (or a group's members) can leave where it now
    /// stands — it then leaves at once, mid-drag — and otherwise the tiles follow the nearest cell.
    /// </summary>
    public void OnMoved(BaseBlock block, Vector2 from, Vector2 to)
    {
        ArgumentNullException.ThrowIfNull(block);
        var fromCell = BlockFollowStep.ToCell(from);
        var toCell = BlockFollowStep.ToCell(to);
        var suction = _exitSystemConfigs.ShouldShowSuctionParticles;
        if (block is ConnectedBlock { ConnectedBlockData: { IfConnected: true, IfParent: true } } parent)
        {
            // The gates found here are dropped, because ExecuteConnectedBlockExit asks for them
            // again. Building a new list also matters: members are taken out of ChildBlocks while
            // that method walks this one.
            List<BaseBlock> leaving = [.. parent.ChildBlocks.Where(c => _handler.CanBlockExit(c, out _) && c.CanBlockExit)];
            if (leaving.Count > 0 && parent.CanBlockExit)
            {
                if (suction)
                {
                    // An exit returns before the suction update further down, so the playing gate
                    // is stopped here.
                    ClearSuctionState();
                }
                ExecuteConnectedBlockExit(parent, leaving, from, to);
                return;
            }
            if (suction)
            {
                IBlockExitGate? gate = null;
                if (parent.CanBlockExit)
                {
                    // The first member in list order with a gate in range decides for the whole
                    // group; if none has one, gate stays null and the current suction stops.
                    foreach (var child in parent.ChildBlocks)
                    {
                        if (_handler.CanStartSuction(child, _exitSystemConfigs.SuctionDetectionRange, out var found) && child.CanBlockExit)
                        {
                            gate = found;
                            break;
                        }
                    }
                }
                UpdateSuctionState(gate);
            }
        }
        else
        {
            if (_handler.CanBlockExit(block, out var gate) && gate is not null && block.CanBlockExit)
            {
                if (suction)
                {
                    ClearSuctionState();
                }
                ExecuteSimpleBlockExit(block, gate, from, to);
                return;
            }
            if (suction)
            {
                UpdateSuctionState(block.CanBlockExit && _handler.CanStartSuction(block, _exitSystemConfigs.SuctionDetectionRange, out var near) ? near : null);
            }
        }
        // A step inside one cell leaves the tiles alone. On a change the old cells are freed
        // before the new ones are taken, since the two footprints can overlap: a block two cells
        // wide going from x 2 to x 3 frees 2 and 3, then takes 3 and 4. The other order would
        // leave 3 free under the block.
        if (fromCell != toCell)
        {
            _handler.UnoccupyTilesWithHighlightCheck(block, from, block.ShapeTable);
            _handler.OccupyTilesWithHighlightCheck(block, to, block.ShapeTable);
        }
    }

    /// <summary>A free block leaves through the gate in the middle of its drag (a double block only loses its top layer).</summary>
    public void ExecuteSimpleBlockExit(BaseBlock block, IBlockExitGate exitGate, Vector2 from, Vector2 to)
    {
        ArgumentNullException.ThrowIfNull(block);
        ArgumentNullException.ThrowIfNull(exitGate);
        EndInput(true);
        _handler.UnoccupyTilesWithHighlightCheck(block, from, block.ShapeTable);
        // Read once, before the exit starts, so that the tile step and the exit step below take
        // the same branch.
        var isDouble = block.CurrentLayer == BlockLayerType.Double;
        if (isDouble)
        {
            _handler.OccupyTilesWithHighlightCheck(block, to, block.ShapeTable);
        }
        else
        {
            // Off the list before the broadcast, so a leaving block does not hear of its own exit;
            // a double block stays listed and does.
            RemoveBlockFromBoard(block);
        }
        DeductCostOfAllExitActivationBlocks(block);
        if (isDouble)
        {
            block.ExitSecondLayer(exitGate);
        }
        else
        {
            block.ExitFirstLayer(exitGate);
        }
        _handler.OnBlockExitedFromGate(exitGate, 1);
        _handler.InformGrindersOfExit(block);
        _handler.CheckForLevelCompletionOrFailure();
    }

    /// <summary>
    /// Members of a dragged group leave through their gates: the group is dropped onto the grid first, and each member
    /// is asked again there; the rest of the group stays.
    /// </summary>
    public void ExecuteConnectedBlockExit(BaseBlock block, List<BaseBlock> blocksToRemove, Vector2 from, Vector2 to)
    {
        ArgumentNullException.ThrowIfNull(block);
        ArgumentNullException.ThrowIfNull(blocksToRemove);
        var parent = (ConnectedBlock)block;
        List<List<bool>> shape = [.. parent.ShapeTable.Select(row => new List<bool>(row))];
        _handler.UnoccupyTilesWithHighlightCheck(parent, from, shape);
        EndInput(true);
        foreach (var child in blocksToRemove)
        {
            // Ending the drag can have moved the group, and an earlier pass can have changed it,
            // so the answer from OnMoved no longer counts. A member refused now is skipped and
            // stays where it is.
            if (!_handler.CanBlockExit(child, out var gate) || gate is null || !child.CanBlockExit)
            {
                continue;
            }
            if (child.CurrentLayer == BlockLayerType.Double)
            {
                // The member only loses a layer and stays in the group, so the whole group takes
                // its tiles again and the broadcast names the parent.
                _handler.OccupyTilesWithHighlightCheck(parent, to, parent.ShapeTable);
                DeductCostOfAllExitActivationBlocks(parent);
                child.ExitSecondLayer(gate);
            }
            else
            {
                // This can dissolve the group. When one of two members leaves, the other becomes a
                // free block and ChildBlocks is emptied; if that other one is also in the list,
                // its own pass returns early from this call and goes on as for a free block.
                RemoveFromConnectedParent(child);
                RemoveBlockFromBoard(child);
                DeductCostOfAllExitActivationBlocks(child);
                child.ExitFirstLayer(gate);
            }
            _handler.OnBlockExitedFromGate(gate, 1);
            _handler.InformGrindersOfExit(parent);
            _handler.CheckForLevelCompletionOrFailure();
        }
        // Zero members means the group was dissolved and its parent destroyed, so it must not take
        // tiles.
        if (parent.ChildBlocks.Count > 0)
        {
            // Uses the present position and table, not the to argument, because losing a member
            // can shift the origin: with members at x 2, 3 and 4, losing the one at 2 moves it to
            // 3. This also restores the tiles freed above when every member was refused.
            _handler.OccupyTilesWithHighlightCheck(parent, parent.GetPosition(), parent.ShapeTable);
        }
    }

    /// <summary>Only one gate's suction plays at a time.</summary>
    public void UpdateSuctionState(IBlockExitGate? newGate)
    {
        // Movement reports keep coming, so the same gate, or null twice, must not restart the
        // particles.
        if (ReferenceEquals(newGate, _suctionActiveGate))
        {
            return;
        }
        _suctionActiveGate?.StopSuctionParticles();
        _suctionActiveGate = newGate;
        newGate?.PlaySuctionParticles();
    }

    public void ClearSuctionState()
    {
        if (_suctionActiveGate is null)
        {
            return;
        }
        _suctionActiveGate.StopSuctionParticles();
        _suctionActiveGate = null;
    }

    /// <summary>
    /// A revive for the blocks: colour swaps go to the swapping blocks, every other kind to the rest. Answers whether
    /// any block took it.
    /// </summary>
    public bool OnRevive(ReviveType reviveType)
    {
        var reward = _configs.BombBlockConfigs.ReviveReward;
        var changed = false;
        // Walks a snapshot, so a block that changes the board list while reviving does not break
        // the loop.
        foreach (var block in _blocksOnBoard.ToArray())
        {
            // True when both sides agree: a swapping block with a colour swap revive, or any other
            // block with any other kind.
            if ((block is IColorSwappingBlock) == (reviveType == ReviveType.ColorSwapBlock))
            {
                // The |= still calls OnRevive after an earlier block has answered true; a
                // short-circuiting || would skip the remaining blocks.
                changed |= block.OnRevive(reward);
            }
        }
        return changed;
    }

    public void InitiateReviveForBombExplosion(ReviveType reviveType, float delay) => _handler.InitiateReviveForBombExplosion(reviveType, delay);

    public bool IsBlockTouchingAnyGate(BaseBlock block) => _handler.IsBlockTouchingAnyGate(block);

    public void CheckForLevelCompletionOrFailure() => _handler.CheckForLevelCompletionOrFailure();

    public void RefreshGateFadesForBoardStateChange() => _handler.RefreshGateFadesForBoardStateChange();

    public void UnhighlightAll() => _handler.UnhighlightAll();

    /// <summary>The colours blocks on the board still need, in the order first met; a group counts its members.</summary>
    public GameColors[] GetColorsOnBoard()
    {
        var colors = new List<GameColors>();
        void Add(GameColors color)
        {
            if (!colors.Contains(color))
            {
                colors.Add(color);
            }
        }
        foreach (var block in _blocksOnBoard)
        {
            if (block.IsDestroyed || block.IsTemporaryBlock)
            {
                continue;
            }
            if (block is ConnectedBlock parent)
            {
                foreach (var child in parent.ChildBlocks)
                {
                    // A double member needs two colours, the one at index 1 first and then its
                    // current one; with a single layer, index 1 is ignored.
                    if (child.CurrentLayer == BlockLayerType.Double && child.Colors.Length > 1)
                    {
                        Add(child.Colors[1]);
                    }
                    Add(child.GetColor());
                }
                continue;
            }
            if (block is Types.CostDeduction.WoodenBlock crate)
            {
                // A closed crate needs what it holds, not a gate of its own.
                foreach (var record in crate.BlocksWithin.SelectMany(r => r.IsGroup ? r.Children : [r]))
                {
                    if (record.LayerType == BlockLayerType.Double && record.Colors.Length > 1)
                    {
                        Add(record.Colors[1]);
                    }
                    // A record without colours adds nothing.
                    if (record.Colors.Length > 0)
                    {
                        Add(record.Colors[0]);
                    }
                }
                continue;
            }
            foreach (var color in block.PossibleColors())
            {
                Add(color);
            }
        }
        return [.. colors];
    }
}
