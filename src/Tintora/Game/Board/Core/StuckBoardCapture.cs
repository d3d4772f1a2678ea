using QVKit.Frame;
using Tintora.Board.Blocks.Connected;
using Tintora.Board.Blocks.Core;
using Tintora.Board.Blocks.Types;
using Tintora.Board.Blocks.Types.CostDeduction;
using Tintora.Board.Blocks.Types.ExitActivation;
using Tintora.Board.Blocks.Types.ExitUrgency;
using Tintora.Board.ExitGates;
using Tintora.Board.ExitGates.GateBlockers;
using Tintora.Board.ExitGates.States;
using Tintora.Board.Tiles;
using Tintora.Level;
using Tintora.SmartRevive.Solver;

namespace Tintora.Board.Core;

/// <summary>
/// The only solver code that reads live objects: it turns the board hub's grid, blocks and gates into the snapshot
/// every search works on, on the main thread. A board with a mechanic the solver cannot express gives no snapshot,
/// and nothing is checked then.
/// </summary>
public sealed class StuckBoardCapture(TileSystem tiles, BlockSystem blocks, ExitGateSystem gates)
{
    /// <summary>
    /// A gate whose behaviour the solver could not follow would stop the capture; every gate kind shipped today is
    /// modelled (swapping, switching and size-shifting gates included), so none is.
    /// </summary>
    public static bool IsDynamicGate(ExitGate gate) => false;

    /// <summary>The solver's snapshot of the board now; false, with no board, when a part is missing or cannot be modelled.</summary>
    public bool TryCapture(out StuckBoard? board)
    {
        board = null;
        if (tiles.Rows < 1 || tiles.Columns < 1)
        {
            return false;
        }
        var exitGates = gates.ExitGates;
        if (exitGates.Count == 0 || gates.HasUnsupportedGateBlocker() || exitGates.Any(IsDynamicGate))
        {
            return false;
        }
        var liveBlocks = blocks.BlocksOnBoard;
        if (liveBlocks.Count == 0 || !liveBlocks.All(IsFullyModelledBlock))
        {
            return false;
        }
        var rows = tiles.Rows;
        var columns = tiles.Columns;
        var solverBlocks = CaptureBlocks(liveBlocks);
        if (solverBlocks is null)
        {
            return false;
        }
        var captured = new StuckBoard
        {
            Rows = rows,
            Columns = columns,
            CellColor = CaptureGrid(rows, columns),
            Gates = CaptureGates(exitGates),
            Blocks = solverBlocks,
        };
        PrecomputeCandidateGates(captured);
        board = captured;
        return true;
    }

    /// <summary>Time bombs, connected blocks that are neither parent nor child, and stacked children other than plain or colour-swapping ones are not modelled.</summary>
    public static bool IsFullyModelledBlock(BaseBlock? block)
    {
        if (block is null || block is BombBlock)
        {
            return false;
        }
        var connection = block.ConnectedBlockData;
        if (connection is null || !connection.IfConnected || connection.IfParent)
        {
            return true;
        }
        if (!connection.IfChild)
        {
            return false;
        }
        return !IsDoubleLayerBlock(block) || block.GetType() == typeof(SimpleBlock) || block is ColorSwappingBlock;
    }

    /// <summary>Walls where no tile is (holes and blocker cells), the colour of a colour tile, open elsewhere.</summary>
    public int[] CaptureGrid(int rows, int cols)
    {
        var cells = new int[rows * cols];
        for (var row = 0; row < rows; row++)
        {
            for (var col = 0; col < cols; col++)
            {
                cells[col + (row * cols)] = tiles.GetTileOrNull(row, col) switch
                {
                    null => StuckBoard.CellWall,
                    ColorRestrictedTile tile => (int)tile.Color,
                    _ => StuckBoard.CellOpen,
                };
            }
        }
        return cells;
    }

    /// <summary>Every gate in the gate system's order with its current span, opening and the mechanics the solver models.</summary>
    public StuckGate[] CaptureGates(IReadOnlyList<ExitGate> exitGates)
    {
        ArgumentNullException.ThrowIfNull(exitGates);
        var result = new StuckGate[exitGates.Count];
        for (var i = 0; i < exitGates.Count; i++)
        {
            var gate = exitGates[i];
            ResolveGateSpan(gate, out var line, out var spanMin, out var spanMax);
            var state = gate.GateState;
            var active = gate.IsGateActive && !gate.IsDestroyed;
            var swapping = active ? state as ColorSwappingGateState : null;
            var switching = active && swapping is null ? state as ColorSwitchGateState : null;
            var screw = active ? state as ScrewLockedGateState : null;
            var sizeShifting = active && state is SizeShiftingGateState;
            var captured = new StuckGate
            {
                Direction = gate.Direction,
                Line = line,
                SpanMin = spanMin,
                SpanMax = spanMax,
                Color = gate.Color,
                Texture = gate.TextureType,
                Open = IsGateOpen(gate) || (screw is not null && screw.GetRemainingScrewColors().Length == 0),
                IsToggle = active && state is ToggleLockGateState,
                HasMover = gates.HasAdditionalBlocker(gate),
                MoverCanLand = state is AlwaysOpenGateState or FrozenGateState or ScrewLockedGateState,
                OriginalSpanMin = spanMin,
                OriginalSpanMax = spanMax,
            };
            if (swapping is not null)
            {
                captured.SwapColors = swapping.SwitchingColors;
                captured.SwapIndex = swapping.CurrentColorIndex;
            }
            else if (switching is not null)
            {
                captured.SwapColors = switching.SwitchingColors;
                captured.SwapIndex = switching.CurrentColorIndex;
                captured.IsColorSwitch = true;
                captured.SwitchNextIndex = switching.NextColorIndex;
            }
            if (sizeShifting)
            {
                ResolveOriginalGateSpan(gate, out var originalMin, out var originalMax);
                captured.IsSizeShifting = true;
                captured.OriginalSpanMin = originalMin;
                captured.OriginalSpanMax = originalMax;
                captured.IsShrunkToOne = spanMax - spanMin < Math.Max(gate.ConfiguredSize, 1) - 1;
            }
            result[i] = captured;
        }
        return result;
    }

    /// <summary>
    /// The cells in front of the gate as its detector reports them now; without any, the gate's own cell and size.
    /// Left and Right gates span rows on a column, Up and Down gates columns on a row.
    /// </summary>
    public static void ResolveGateSpan(ExitGate gate, out int line, out int spanMin, out int spanMax)
    {
        ArgumentNullException.ThrowIfNull(gate);
        var alongColumns = gate.Direction is Directions.Up or Directions.Down;
        if (gate.ExitDetector?.CurrentTilePositions is { Count: > 0 } positions)
        {
            line = alongColumns ? positions[0].Y : positions[0].X;
            spanMin = int.MaxValue;
            spanMax = int.MinValue;
            foreach (var position in positions)
            {
                var along = alongColumns ? position.X : position.Y;
                spanMin = Math.Min(spanMin, along);
                spanMax = Math.Max(spanMax, along);
            }
            return;
        }
        line = alongColumns ? gate.TilePosition.Y : gate.TilePosition.X;
        spanMin = alongColumns ? gate.TilePosition.X : gate.TilePosition.Y;
        spanMax = spanMin + Math.Max(gate.Size, 1) - 1;
    }

    /// <summary>The span the gate was configured with, from its own cell and configured size.</summary>
    public static void ResolveOriginalGateSpan(ExitGate gate, out int spanMin, out int spanMax)
    {
        ArgumentNullException.ThrowIfNull(gate);
        spanMin = gate.Direction is Directions.Up or Directions.Down ? gate.TilePosition.X : gate.TilePosition.Y;
        spanMax = spanMin + Math.Max(gate.ConfiguredSize, 1) - 1;
    }

    /// <summary>An active gate whose state lets a block out now and, unless it cycles colours, has no last animation running.</summary>
    public static bool IsGateOpen(ExitGate? gate)
    {
        if (!ExitGateSystem.IsGateActive(gate) || gate!.GateState is not { } state || !state.IsAvailable())
        {
            return false;
        }
        return state is ColorSwitchGateState || !state.LastAnimationInProgress();
    }

    /// <summary>Every live block in list order; a group takes the place of its first listed child. None when a group or crate cannot be built.</summary>
    public StuckBlock[]? CaptureBlocks(IReadOnlyList<BaseBlock> liveBlocks)
    {
        ArgumentNullException.ThrowIfNull(liveBlocks);
        var result = new List<StuckBlock>(liveBlocks.Count);
        var groupsMet = new HashSet<BaseBlock>();
        foreach (var block in liveBlocks)
        {
            if (!IsCapturable(block))
            {
                continue;
            }
            var connection = block.ConnectedBlockData;
            if (connection is not null && connection.IfConnected)
            {
                if (connection.IfParent || connection.ParentBlock is not { } parent)
                {
                    continue;
                }
                if (groupsMet.Add(parent))
                {
                    if (BuildConnectedGroup(parent) is not { } group)
                    {
                        return null;
                    }
                    result.Add(group);
                }
                continue;
            }
            var solverBlock = CaptureSingleBlock(block);
            if (solverBlock is null)
            {
                return null;
            }
            result.Add(solverBlock);
        }
        return [.. result];
    }

    /// <summary>Candidate gates for every plain block and every group child; crate contents get none.</summary>
    public static void PrecomputeCandidateGates(StuckBoard board)
    {
        ArgumentNullException.ThrowIfNull(board);
        foreach (var block in board.Blocks)
        {
            StuckMechanics.ComputeCandidateGates(board, block);
        }
    }

    /// <summary>One group block over every child, anchored at the smallest column and row of their filled cells.</summary>
    public StuckBlock? BuildConnectedGroup(BaseBlock parent)
    {
        ArgumentNullException.ThrowIfNull(parent);
        var data = parent.ConnectedBlockData;
        var live = data.ChildBlocks.Where(c => c is not null && c.ShapeTable is { Count: > 0 } table && table[0].Count > 0).ToList();
        var anchorCol = int.MaxValue;
        var anchorRow = int.MaxValue;
        var shapes = new List<(BaseBlock Child, bool[,] Shape, StuckCell[] Cells, int Col, int Row)>();
        foreach (var child in live)
        {
            if (!StuckShapes.TryRead(child.ShapeTable, out var shape, out var cells))
            {
                continue;
            }
            var (col, row) = RoundedAnchor(child);
            foreach (var cell in cells)
            {
                anchorCol = Math.Min(anchorCol, col + cell.Col);
                anchorRow = Math.Min(anchorRow, row + cell.Row);
            }
            shapes.Add((child, shape, cells, col, row));
        }
        if (anchorCol == int.MaxValue)
        {
            return null;
        }
        var groupCells = new List<StuckCell>();
        var children = new List<StuckGroupChild>();
        var indexById = new Dictionary<int, int>();
        foreach (var (child, shape, cells, col, row) in shapes)
        {
            foreach (var cell in cells)
            {
                groupCells.Add(new StuckCell(col + cell.Col - anchorCol, row + cell.Row - anchorRow));
            }
            bool canExit;
            var pinned = IsPinnedByLiveCounterBracket(child, data);
            if (child is CostDeductionBlock { ExitsLeft: >= 1 } held
                && held.ExitActivationType is BlockExitActivationType.UnfreezeOnExit or BlockExitActivationType.RevealOnExit)
            {
                canExit = false;
            }
            else if (!pinned)
            {
                canExit = child.CanBlockExit;
            }
            else if (child is CostDeductionBlock or ToggleBlock)
            {
                return null;
            }
            else
            {
                // The bracket itself holds the child until its count runs out.
                canExit = true;
            }
            indexById[child.Id] = children.Count;
            children.Add(new StuckGroupChild
            {
                OffsetCol = col - anchorCol,
                OffsetRow = row - anchorRow,
                Width = shape.GetLength(1),
                Height = shape.GetLength(0),
                Shape = shape,
                Color = TryGetBlockColor(child),
                Texture = child.TextureType,
                CanExit = canExit,
                IsBomb = child is ExitBombBlock,
                Axis = child.CanMove ? MapAxis(child.MovementType) : StuckAxis.None,
                CanUseColorTiles = child is not CostDeductionBlock || child.CanBlockExit,
            });
        }
        if (children.Count == 0)
        {
            return null;
        }
        List<StuckBracket>? brackets = null;
        foreach (var bracket in data.Brackets)
        {
            if (!bracket.IsCounter)
            {
                continue;
            }
            if (bracket.BlockA is not { } a || bracket.BlockB is not { } b || !indexById.TryGetValue(a.Id, out var ia) || !indexById.TryGetValue(b.Id, out var ib))
            {
                return null;
            }
            (brackets ??= []).Add(new StuckBracket { ChildA = ia, ChildB = ib, Counter = bracket.Counter });
        }
        var groupShape = StuckShapes.FromCells(groupCells, out var width, out var height);
        var group = new StuckBlock
        {
            Cells = [.. groupCells],
            Shape = groupShape,
            Width = width,
            Height = height,
            StartCol = anchorCol,
            StartRow = anchorRow,
            Axis = MapAxis(data.GetChildRestrictedMovementType()),
            Color = GameColors.Orange,
            ExitColorStack = [GameColors.Orange],
            Texture = BlockTextureType.None,
            CanExit = true,
            CanUseColorTiles = false,
            ConnectedChildren = [.. children],
            Brackets = brackets is null ? null : [.. brackets],
        };
        if (children.Count == 1)
        {
            group.Color = children[0].Color;
            group.CanUseColorTiles = children[0].CanUseColorTiles;
            group.Axis = children[0].Axis;
        }
        return group;
    }

    /// <summary>The top colour, and beneath it the second layer's colour, or a colour-swapping block's other colour.</summary>
    public static GameColors[] CaptureColorStack(BaseBlock block)
    {
        ArgumentNullException.ThrowIfNull(block);
        var color = TryGetBlockColor(block);
        if (IsDoubleLayerBlock(block) && block.Colors.Length >= 2)
        {
            if (block is ColorSwappingBlock)
            {
                return [color, block.Colors[0] != color ? block.Colors[0] : block.Colors[1]];
            }
            return [color, block.Colors[1]];
        }
        return [color];
    }

    public static StuckAxis MapAxis(BlockMovementType movementType) => StuckBlockDataBuilder.MapAxis(movementType);

    /// <summary>Wood that still needs exits is unbroken; a crate's hidden blocks come from its level record.</summary>
    public void AttachCounterMechanic(StuckBlock solverBlock, BaseBlock block)
    {
        ArgumentNullException.ThrowIfNull(solverBlock);
        if (block is not CostDeductionBlock { ExitsLeft: >= 1 } cost
            || cost.ExitActivationType is not (BlockExitActivationType.BreakOnExit or BlockExitActivationType.MoveableWood))
        {
            return;
        }
        solverBlock.IsUnbrokenWood = true;
        solverBlock.ChildBlocks = block is WoodenBlock { BlocksWithin.Count: > 0 } crate ? BuildChildBlocks(crate.BlocksWithin) : null;
    }

    public static void SetMechanicFlags(StuckBlock solverBlock, BaseBlock block)
    {
        ArgumentNullException.ThrowIfNull(solverBlock);
        solverBlock.IsToggleBlock = block is ToggleBlock;
        solverBlock.IsColorSwappingBlock = block is ColorSwappingBlock && solverBlock.ExitColorStack.Length == 2;
        solverBlock.IsBomb = block is ExitBombBlock;
    }

    /// <summary>A counter bracket of the group with exits still to count names the child.</summary>
    public static bool IsPinnedByLiveCounterBracket(BaseBlock child, ConnectedBlockProperties data)
    {
        ArgumentNullException.ThrowIfNull(data);
        return data.Brackets.Any(b => b.IsCounter && b.Counter > 0 && (ReferenceEquals(b.BlockA, child) || ReferenceEquals(b.BlockB, child)));
    }

    /// <summary>The top layer's colour; without a layer renderer the first colour, or Orange.</summary>
    public static GameColors TryGetBlockColor(BaseBlock block)
    {
        ArgumentNullException.ThrowIfNull(block);
        if (block.Layers is not null)
        {
            return block.GetColor();
        }
        return block.Colors.Length > 0 ? block.Colors[0] : GameColors.Orange;
    }

    public static StuckBlock[]? BuildChildBlocks(IReadOnlyList<BlockData> within) =>
        new StuckBlockDataBuilder(ResolveShapeTable).BuildChildren(within);

    /// <summary>The shape table of the block configuration; none when the configuration or the shape is missing.</summary>
    public static IReadOnlyList<IReadOnlyList<bool>>? ResolveShapeTable(BlockShapeType shapeType) =>
        Configs.IsInstalled && Configs.Current.GameConfigs?.BlockSystemConfigs is { } configs && configs.BlockShapes.TryGetValue(shapeType, out var data) ? data.ShapeTable : null;

    public static bool IsDoubleLayerBlock(BaseBlock block)
    {
        ArgumentNullException.ThrowIfNull(block);
        return block.Layers is { CurrentLayer: BlockLayerType.Double };
    }

    private static bool IsCapturable(BaseBlock? block) =>
        block is { IsDestroyed: false } && block.SceneObject.ActiveInHierarchy && block.ShapeTable is { Count: > 0 } table && table[0].Count > 0;

    /// <summary>The board cell under the block's anchor, halves to the even neighbour.</summary>
    private static (int Col, int Row) RoundedAnchor(BaseBlock block)
    {
        var position = block.GetPosition();
        return ((int)MathF.Round(position.X, MidpointRounding.ToEven), (int)MathF.Round(position.Y, MidpointRounding.ToEven));
    }

    /// <summary>A block that is not connected; none when its crate's contents cannot be built.</summary>
    private StuckBlock? CaptureSingleBlock(BaseBlock block)
    {
        StuckShapes.TryRead(block.ShapeTable, out var shape, out var cells);
        var (col, row) = RoundedAnchor(block);
        var stack = CaptureColorStack(block);
        var canExit = block.CanBlockExit;
        var solverBlock = new StuckBlock
        {
            Cells = cells,
            Shape = shape,
            Width = shape.GetLength(1),
            Height = shape.GetLength(0),
            StartCol = col,
            StartRow = row,
            Axis = block.CanMove ? MapAxis(block.MovementType) : StuckAxis.None,
            ExitColorStack = stack,
            Color = stack[0],
            StackTop = 0,
            CanExit = canExit,
            Texture = block.TextureType,
            CanUseColorTiles = block is not CostDeductionBlock || canExit,
            IsRvLocked = block is RVLockedBlock,
        };
        AttachCounterMechanic(solverBlock, block);
        if (block is WoodenBlock { BlocksWithin.Count: > 0 } && solverBlock.IsUnbrokenWood && solverBlock.ChildBlocks is null)
        {
            return null;
        }
        SetMechanicFlags(solverBlock, block);
        return solverBlock;
    }
}
