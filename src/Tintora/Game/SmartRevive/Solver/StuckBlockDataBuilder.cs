/*
 * Turns level-record data into StuckBlock values for the solver, failing with null as soon as
 * something cannot be modelled. BuildSolverBlockFromData is the centre: it refuses unsupported
 * records, hands connected ones to BuildConnectedGroup, and otherwise reads the shape, classifies
 * movement, picks colours and attaches wood. The work is recursive, since wood builds its hidden
 * blocks through BuildChildren and a group builds its members through the same central method. A
 * null deep inside therefore travels outward and fails the enclosing block too. The only state is
 * the shape lookup; candidate gate lists are left empty here.
 */
using Tintora.Level;

namespace Tintora.SmartRevive.Solver;

/// <summary>
/// Builds solver blocks from level-record block data: the blocks hidden in a wooden crate, which do not exist on the
/// live board yet. Anything the solver cannot model gives none, and so fails the enclosing crate's contents.
/// </summary>
public sealed class StuckBlockDataBuilder
{
    /// <summary>
    /// Looks up the filled-cell rows for a shape type. It may return null, and that result goes
    /// straight to StuckShapes.TryRead, whose failure fails the block.
    /// </summary>
    private readonly Func<BlockShapeType, IReadOnlyList<IReadOnlyList<bool>>?> _shapeTable;

    public StuckBlockDataBuilder(Func<BlockShapeType, IReadOnlyList<IReadOnlyList<bool>>?> shapeTable)
    {
        _shapeTable = shapeTable ?? throw new ArgumentNullException(nameof(shapeTable));
    }

    /// <summary>
    /// Any movement type other than the two restricted ones maps to Both, so this never yields
    /// None. A held block gets None from ClassifyDataBlock instead.
    /// </summary>
    public static StuckAxis MapAxis(BlockMovementType movementType) => movementType switch
    {
        BlockMovementType.HorizontalOnly => StuckAxis.Horizontal,
        BlockMovementType.VerticalOnly => StuckAxis.Vertical,
        _ => StuckAxis.Both,
    };

    /// <summary>An empty array for no records; none when any record cannot be built.</summary>
    public StuckBlock[]? BuildChildren(IReadOnlyList<BlockData>? within)
    {
        if (within is null)
        {
            return [];
        }
        var result = new StuckBlock[within.Count];
        for (var i = 0; i < within.Count; i++)
        {
            // One failed record discards the whole list, because a partial result would make the
            // crate look as if it held fewer blocks than the record lists.
            if (BuildSolverBlockFromData(within[i]) is not { } block)
            {
                return null;
            }
            result[i] = block;
        }
        return result;
    }

    public StuckBlock? BuildSolverBlockFromData(BlockData? data)
    {
        if (data is null)
        {
            return null;
        }
        // Missing activation or urgency data counts as None, so a record without either is treated
        // as a plain block.
        var activation = data.ExitActivationData?.ActivationType ?? BlockExitActivationType.None;
        var urgency = data.ExitUrgencyData?.UrgencyType ?? BlockExitUrgencyType.None;
        if (urgency == BlockExitUrgencyType.TimeBomb || activation is BlockExitActivationType.RVLocked or BlockExitActivationType.CoinLocked)
        {
            return null;
        }
        var colors = data.Colors ?? [];
        // A colour-swapping block needs two colours to swap between. With this check passed,
        // ColorStackFromData takes its two-colour branch for such a block.
        if (activation == BlockExitActivationType.ColorSwappingBlock && (data.LayerType != BlockLayerType.Double || colors.Length < 2))
        {
            return null;
        }
        // ConnectedBlocks has two meanings, and this flag picks one: when set, the list holds the
        // members of a group; when not, it holds the blocks hidden in wood. The test comes before
        // the shape lookup because a group's shape is derived from its members.
        if (data.ConnectionData?.EstablishConnection == true)
        {
            return BuildConnectedGroup(data);
        }
        if (!StuckShapes.TryRead(_shapeTable(data.ShapeType), out var shape, out var cells))
        {
            return null;
        }
        ClassifyDataBlock(data, activation, out var axis, out var canExit);
        // The stack has at least one entry even when the record has no colours, so stack[0] below
        // exists and Color starts equal to the top of the stack.
        var stack = ColorStackFromData(data);
        var block = new StuckBlock
        {
            Cells = cells,
            Shape = shape,
            Width = shape.GetLength(1),
            Height = shape.GetLength(0),
            StartCol = data.TilePosition.X,
            StartRow = data.TilePosition.Y,
            Axis = axis,
            Color = stack[0],
            ExitColorStack = stack,
            StackTop = 0,
            Texture = data.TextureType,
            CanExit = canExit,
            CanUseColorTiles = canExit,
            IsToggleBlock = activation == BlockExitActivationType.ToggleBlock,
            IsColorSwappingBlock = activation == BlockExitActivationType.ColorSwappingBlock,
            IsBomb = urgency == BlockExitUrgencyType.ExitBomb,
        };
        AttachCounterMechanicFromData(block, data, activation);
        // ChildBlocks is null both for wood that lists nothing and for wood whose contents failed
        // to build. Checking the record's list again tells them apart: only the failure rejects
        // the block.
        if (block.IsUnbrokenWood && data.ConnectionData?.ConnectedBlocks is { Length: > 0 } && block.ChildBlocks is null)
        {
            return null;
        }
        return block;
    }

    /// <summary>A group inside a crate: plain or colour-swapping children only, with its counter brackets from the record.</summary>
    public StuckBlock? BuildConnectedGroup(BlockData data)
    {
        ArgumentNullException.ThrowIfNull(data);
        var ownActivation = data.ExitActivationData?.ActivationType ?? BlockExitActivationType.None;
        var records = data.ConnectionData?.ConnectedBlocks;
        // A group is modelled only when the parent record has no mechanic or second layer of its
        // own and lists at least one member.
        if (ownActivation != BlockExitActivationType.None || data.LayerType != BlockLayerType.Single || records is not { Length: > 0 })
        {
            return null;
        }
        var built = new List<StuckBlock>();
        foreach (var record in records)
        {
            if (record is null)
            {
                return null;
            }
            var activation = record.ExitActivationData?.ActivationType ?? BlockExitActivationType.None;
            var urgency = record.ExitUrgencyData?.UrgencyType ?? BlockExitUrgencyType.None;
            var colorCount = record.Colors?.Length ?? 0;
            // A double-layer member needs two colours and may carry no activator or urgency.
            // Single-layer members skip this test, so one with an exit bomb can still pass.
            if (record.LayerType == BlockLayerType.Double
                && (colorCount < 2 || record.ActivatorType != BlockActivatorType.None || urgency != BlockExitUrgencyType.None
                    || activation is not (BlockExitActivationType.None or BlockExitActivationType.ColorSwappingBlock)))
            {
                return null;
            }
            // Refusing a member that sets EstablishConnection keeps groups one level deep.
            if (record.LayerType is not (BlockLayerType.Single or BlockLayerType.Double) || record.ConnectionData?.EstablishConnection == true
                || activation is not (BlockExitActivationType.None or BlockExitActivationType.RevealOnExit or BlockExitActivationType.ColorSwappingBlock))
            {
                return null;
            }
            // A member without cells is refused as well, since the anchor below is computed from
            // filled cells.
            if (BuildSolverBlockFromData(record) is not { Cells.Length: > 0 } child)
            {
                return null;
            }
            // Each record either adds one child or ends the method, so an index in built equals
            // the index in records. The bracket lookup below relies on this.
            built.Add(child);
        }
        // The anchor is the smallest column and row over the members' filled cells. For members
        // starting at (3,5) with cells (0,0) and (1,0), and at (5,5) with cell (0,0), it is (3,5);
        // the group's cells become (0,0), (1,0) and (2,0), and the second child's offset is (2,0).
        var anchorCol = int.MaxValue;
        var anchorRow = int.MaxValue;
        foreach (var child in built)
        {
            foreach (var cell in child.Cells)
            {
                anchorCol = Math.Min(anchorCol, child.StartCol + cell.Col);
                anchorRow = Math.Min(anchorRow, child.StartRow + cell.Row);
            }
        }
        var cells = new List<StuckCell>();
        var axis = StuckAxis.Both;
        var axisTaken = false;
        var children = new StuckGroupChild[built.Count];
        for (var i = 0; i < built.Count; i++)
        {
            var child = built[i];
            foreach (var cell in child.Cells)
            {
                cells.Add(new StuckCell(child.StartCol + cell.Col - anchorCol, child.StartRow + cell.Row - anchorRow));
            }
            // The first member limited to one axis sets the axis for the whole group; with none,
            // it stays Both. The "or" belongs to the pattern, so the axisTaken test covers both
            // values.
            if (!axisTaken && child.Axis is StuckAxis.Horizontal or StuckAxis.Vertical)
            {
                axis = child.Axis;
                axisTaken = true;
            }
            children[i] = new StuckGroupChild
            {
                OffsetCol = child.StartCol - anchorCol,
                OffsetRow = child.StartRow - anchorRow,
                Width = child.Width,
                Height = child.Height,
                Shape = child.Shape,
                Color = child.Color,
                Texture = child.Texture,
                CanExit = child.CanExit,
                Axis = child.Axis,
                CanUseColorTiles = child.CanUseColorTiles,
                IsBomb = child.IsBomb,
            };
        }
        var brackets = new List<StuckBracket>();
        foreach (var key in data.ConnectionData!.CounterBrackets ?? [])
        {
            // Brackets name members by editor id, while the solver uses child indices. FindIndex
            // gives the first match, or -1 for an unknown id. An unknown id, a bracket from a
            // member to itself or a count of zero or less rejects the group.
            var a = Array.FindIndex(records, r => r.EditorId == key.BlockAEditorId);
            var b = Array.FindIndex(records, r => r.EditorId == key.BlockBEditorId);
            if (a < 0 || b < 0 || a == b || key.BracketAmount <= 0)
            {
                return null;
            }
            brackets.Add(new StuckBracket { ChildA = a, ChildB = b, Counter = key.BracketAmount });
        }
        var shape = StuckShapes.FromCells(cells, out var width, out var height);
        // A one-member group takes its member's colour and its right to use coloured tiles. With
        // several members that right is off, so CellAccepts refuses coloured tiles to the whole
        // group and Orange is never compared there.
        var single = children.Length == 1 ? children[0] : null;
        return new StuckBlock
        {
            Cells = [.. cells],
            Shape = shape,
            Width = width,
            Height = height,
            StartCol = anchorCol,
            StartRow = anchorRow,
            Axis = axis,
            Color = single?.Color ?? GameColors.Orange,
            ExitColorStack = [GameColors.Orange],
            CanExit = true,
            CanUseColorTiles = single?.CanUseColorTiles ?? false,
            ConnectedChildren = children,
            Brackets = brackets.Count == 0 ? null : [.. brackets],
        };
    }

    /// <summary>Plain and colour-swapping blocks move and leave; question marks and movable wood move but stay; toggles by their default; the rest are held.</summary>
    public static void ClassifyDataBlock(BlockData data, BlockExitActivationType activation, out StuckAxis axis, out bool canExit)
    {
        ArgumentNullException.ThrowIfNull(data);
        switch (activation)
        {
            case BlockExitActivationType.None:
            case BlockExitActivationType.ColorSwappingBlock:
                axis = MapAxis(data.MovementType);
                canExit = true;
                break;
            case BlockExitActivationType.RevealOnExit:
            case BlockExitActivationType.MoveableWood:
                axis = MapAxis(data.MovementType);
                canExit = false;
                break;
            case BlockExitActivationType.ToggleBlock:
                axis = MapAxis(data.MovementType);
                canExit = data.ExitActivationData?.DefaultToggleOpen == true;
                break;
            // Includes BreakOnExit, so breakable wood can neither move nor leave, unlike
            // MoveableWood above.
            default:
                axis = StuckAxis.None;
                canExit = false;
                break;
        }
    }

    /// <summary>A crate or breakable wood that needs exits: unbroken, with its own hidden blocks built when it lists any.</summary>
    public void AttachCounterMechanicFromData(StuckBlock solverBlock, BlockData data, BlockExitActivationType activation)
    {
        ArgumentNullException.ThrowIfNull(solverBlock);
        ArgumentNullException.ThrowIfNull(data);
        // Wood with missing activation data or zero required exits returns here: it is not marked
        // unbroken and its listed blocks are not built.
        if (data.ExitActivationData is not { ExitsRequired: >= 1 } || activation is not (BlockExitActivationType.MoveableWood or BlockExitActivationType.BreakOnExit))
        {
            return;
        }
        solverBlock.IsUnbrokenWood = true;
        // BuildChildren calls back into BuildSolverBlockFromData, so crates may nest. A null from
        // it is kept here and turned into a failure by the caller.
        solverBlock.ChildBlocks = data.ConnectionData?.ConnectedBlocks is { Length: > 0 } inside ? BuildChildren(inside) : null;
    }

    /// <summary>[Orange] without colours, both colours of a double-layer record, else its first.</summary>
    public static GameColors[] ColorStackFromData(BlockData data)
    {
        ArgumentNullException.ThrowIfNull(data);
        var colors = data.Colors ?? [];
        if (colors.Length == 0)
        {
            return [GameColors.Orange];
        }
        // A double-layer record with three colours keeps the first two; one with a single colour
        // falls back to that colour.
        return data.LayerType == BlockLayerType.Double && colors.Length >= 2 ? [colors[0], colors[1]] : [colors[0]];
    }
}
