using Tintora.Development.LevelEditor.Blocks;
using LevelBlock = Tintora.Level.BlockData;
using Shape = System.Collections.Generic.IReadOnlyList<System.Collections.Generic.IReadOnlyList<bool>>;

namespace Tintora.Development.LevelEditor;

public sealed partial class EditorMode
{
    /// <summary>
    /// The slots a shape anchored at <paramref name="anchor"/> covers: row r, column c of the shape on slot
    /// anchor + r × 20 + c. A cell that would fall past the grid's left or right edge yields −1 (no wrap onto the next row).
    /// </summary>
    public static IEnumerable<int> CoveredSlots(Shape? shape, int anchor)
    {
        if (shape is null)
        {
            yield break;
        }
        var column = EditorGrid.ColumnOf(anchor);
        for (var r = 0; r < shape.Count; r++)
        {
            for (var c = 0; c < shape[r].Count; c++)
            {
                if (shape[r][c])
                {
                    yield return column + c >= EditorGrid.TotalGridColumns || anchor < 0 ? -1 : anchor + r * EditorGrid.TotalGridColumns + c;
                }
            }
        }
    }

    /// <summary>True when some filled cell of the shape at <paramref name="anchor"/> covers <paramref name="slotId"/>.</summary>
    public static bool Occupies(Shape? shape, int anchor, int slotId, int columns)
    {
        if (shape is null || columns <= 0)
        {
            return false;
        }
        for (var r = 0; r < shape.Count; r++)
        {
            for (var c = 0; c < shape[r].Count; c++)
            {
                if (shape[r][c] && anchor + r * columns + c == slotId)
                {
                    return true;
                }
            }
        }
        return false;
    }

    public void PlaceBlock(int slotId, BlockSlotData block)
    {
        block.AnchorSlotId = slotId;
        foreach (var slot in AllCovered(block))
        {
            if (_cells.TryGetValue(slot, out var cell))
            {
                cell.UpdateState(EditorCellState.Occupied);
            }
        }
    }

    public void RemoveBlock(int slotId, BlockSlotData block)
    {
        foreach (var slot in AllCovered(block))
        {
            if (_cells.TryGetValue(slot, out var cell))
            {
                cell.UpdateState(StateOf(cell.SlotData.Type));
            }
        }
        block.AnchorSlotId = -1;
        LevelData?.BlockSlotsData?.Remove(block);
    }

    /// <summary>The first placed block whose own shape, or one of whose connected children, covers the slot.</summary>
    public BlockSlotData? FindContainerBlockSlotDataForSlotID(int slotId)
    {
        foreach (var block in LevelData?.BlockSlotsData ?? [])
        {
            if (Occupies(block.Data.Shape, block.AnchorSlotId, slotId, EditorGrid.TotalGridColumns))
            {
                return block;
            }
            if (block.HasConnectedChildren && FindChildBlockFromContainerBlockForSlotID(slotId, block.Data.ConnectionData!.ConnectedBlocks, block.Data.ChildShapes) is not null)
            {
                return block;
            }
        }
        return null;
    }

    public static LevelBlock? FindChildBlockFromContainerBlockForSlotID(int slotId, IReadOnlyList<LevelBlock>? children, IReadOnlyList<Shape>? childShapes)
    {
        if (children is null || childShapes is null)
        {
            return null;
        }
        for (var i = 0; i < Math.Min(children.Count, childShapes.Count); i++)
        {
            if (Occupies(childShapes[i], children[i].AnchorSlotId, slotId, EditorGrid.TotalGridColumns))
            {
                return children[i];
            }
        }
        return null;
    }

    /// <summary>
    /// Whether the block (and, for a connected parent, its children at their offsets) may stand at
    /// <paramref name="slotId"/>: every covered slot on the grid, off grinder extenders, and Vacant or under exactly
    /// one placed thing, the own shape of a connected parent.
    /// </summary>
    public bool CanPlaceBlock(int slotId, BlockSlotData block)
    {
        foreach (var slot in Shifted(block, slotId))
        {
            if (!EditorGrid.IsOnGrid(slot) || GrindersMode.IsSlotOccupiedByExtender(slot) || !_cells.TryGetValue(slot, out var cell))
            {
                return false;
            }
            if (cell.CellState == EditorCellState.Vacant)
            {
                continue;
            }
            if (!IsOnlyUnderConnectedParent(slot, block))
            {
                return false;
            }
        }
        return true;
    }

    /// <summary>
    /// Whether the block may stand at <paramref name="slotId"/> as a child: its own shape on Vacant slots or on a
    /// connected container with no child there, its own children (shifted) on Vacant slots.
    /// </summary>
    public bool CanPlaceConnectedBlock(int slotId, BlockSlotData block)
    {
        foreach (var slot in CoveredSlots(block.Data.Shape, slotId))
        {
            if (!EditorGrid.IsOnGrid(slot) || !_cells.TryGetValue(slot, out var cell))
            {
                return false;
            }
            if (cell.CellState == EditorCellState.Vacant)
            {
                continue;
            }
            var container = FindContainerBlockSlotDataForSlotID(slot);
            if (container?.Data.ConnectionData?.EstablishConnection != true
                || FindChildBlockFromContainerBlockForSlotID(slot, container.Data.ConnectionData.ConnectedBlocks, container.Data.ChildShapes) is not null)
            {
                return false;
            }
        }
        if (block.HasConnectedChildren)
        {
            foreach (var slot in ShiftedChildren(block, slotId))
            {
                if (!EditorGrid.IsOnGrid(slot) || !_cells.TryGetValue(slot, out var cell) || cell.CellState != EditorCellState.Vacant)
                {
                    return false;
                }
            }
        }
        return true;
    }

    /// <summary>The crate a dropped shape would sit in: the one placed block under all its covered slots, none of them on its children.</summary>
    public BlockSlotData? FindContainerViaShapeTableMapping(Shape? shape, int slotId) =>
        ContainerUnder(CoveredSlots(shape, slotId).ToList(), applyToggleRule: true);

    public BlockSlotData? FindContainerViaShapeTableMappingForConnectedBlocks(BlockSlotData block, int slotId) =>
        ContainerUnder(ShiftedChildren(block, slotId).ToList(), applyToggleRule: false);

    private BlockSlotData? ContainerUnder(List<int> slots, bool applyToggleRule)
    {
        BlockSlotData? found = null;
        foreach (var slot in slots)
        {
            foreach (var placed in LevelData?.BlockSlotsData ?? [])
            {
                if (!Occupies(placed.Data.Shape, placed.AnchorSlotId, slot, EditorGrid.TotalGridColumns))
                {
                    continue;
                }
                if (found is not null && !ReferenceEquals(found, placed))
                {
                    return null;
                }
                found = placed;
            }
        }
        if (found is null || applyToggleRule && ToggleMode.IsActive && !ReferenceEquals(found, ToggleMode.BlockSlotData))
        {
            return null;
        }
        var children = found.Data.ConnectionData?.ConnectedBlocks;
        return slots.Any(s => FindChildBlockFromContainerBlockForSlotID(s, children, found.Data.ChildShapes) is not null) ? null : found;
    }

    private bool IsOnlyUnderConnectedParent(int slot, BlockSlotData moving)
    {
        var things = 0;
        var ownShapeOfParent = false;
        foreach (var placed in LevelData?.BlockSlotsData ?? [])
        {
            if (ReferenceEquals(placed, moving))
            {
                continue;
            }
            if (Occupies(placed.Data.Shape, placed.AnchorSlotId, slot, EditorGrid.TotalGridColumns))
            {
                things++;
                ownShapeOfParent = placed.Data.ConnectionData?.EstablishConnection == true;
            }
            if (placed.HasConnectedChildren && FindChildBlockFromContainerBlockForSlotID(slot, placed.Data.ConnectionData!.ConnectedBlocks, placed.Data.ChildShapes) is not null)
            {
                things++;
                ownShapeOfParent = false;
            }
        }
        return things == 1 && ownShapeOfParent;
    }

    /// <summary>The slots of the block's own shape and of its connected children's shapes at their anchors.</summary>
    private static IEnumerable<int> AllCovered(BlockSlotData block)
    {
        foreach (var slot in CoveredSlots(block.Data.Shape, block.AnchorSlotId))
        {
            yield return slot;
        }
        if (block.HasConnectedChildren)
        {
            foreach (var slot in ShiftedChildren(block, block.AnchorSlotId))
            {
                yield return slot;
            }
        }
    }

    /// <summary>The block's own shape at <paramref name="slotId"/> and its children shifted with it.</summary>
    private static IEnumerable<int> Shifted(BlockSlotData block, int slotId)
    {
        foreach (var slot in CoveredSlots(block.Data.Shape, slotId))
        {
            yield return slot;
        }
        if (block.Data.ConnectionData?.EstablishConnection == true)
        {
            foreach (var slot in ShiftedChildren(block, slotId))
            {
                yield return slot;
            }
        }
    }

    private static IEnumerable<int> ShiftedChildren(BlockSlotData block, int slotId)
    {
        var children = block.Data.ConnectionData?.ConnectedBlocks ?? [];
        var shapes = block.Data.ChildShapes ?? [];
        for (var i = 0; i < Math.Min(children.Length, shapes.Count); i++)
        {
            var anchor = children[i].AnchorSlotId + slotId - block.AnchorSlotId;
            foreach (var slot in CoveredSlots(shapes[i], anchor))
            {
                yield return slot;
            }
        }
    }
}
