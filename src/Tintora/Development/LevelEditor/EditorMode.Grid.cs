/*
 * Moves the level between its slot list and the 20 × 20 grid of cells, and handles clicks while
 * the grid itself is being drawn. LoadLevel builds a grid of Dead cells and then runs SetupLevel,
 * which writes slots into cells first and puts blocks, gates and grinders on top. Clicks then
 * repaint cells, singly or as a Shift range from the selected cell. PlayLevel calls
 * GenerateGridData, which turns the cells back into a list, so edits to the grid must be finished
 * before it runs.
 */
using Engine.Logging;
using Tintora.Development.LevelEditor.Blocks;

namespace Tintora.Development.LevelEditor;

public sealed partial class EditorMode
{
    /// <summary>Slot record into cell state, when a level is set up.</summary>
    public static EditorCellState StateOf(EditorSlotData slot) => slot.HasGrinder
        ? EditorCellState.Grinder
        : slot.Type switch
        {
            SlotType.Normal => slot.State == SlotState.Occupied ? EditorCellState.Occupied : EditorCellState.Vacant,
            SlotType.RvLocked => EditorCellState.RV,
            SlotType.ScoreLocked => EditorCellState.Cost,
            SlotType.ColorLocked => EditorCellState.ColorTile,
            SlotType.Blocker => EditorCellState.Blocker,
            SlotType.Disabled => EditorCellState.Disabled,
            _ => EditorCellState.Dead,
        };

    /// <summary>Slot type back into a cell state, when a block leaves the cell.</summary>
    public static EditorCellState StateOf(SlotType type) => type switch
    {
        SlotType.RvLocked => EditorCellState.RV,
        SlotType.ScoreLocked => EditorCellState.Cost,
        SlotType.ColorLocked => EditorCellState.ColorTile,
        SlotType.Blocker => EditorCellState.Blocker,
        SlotType.Disabled => EditorCellState.Disabled,
        _ => EditorCellState.Vacant,
    };

    /// <summary>
    /// Crops the painted cells into the level's slot list: the bounding rectangle of every live cell, missing cells
    /// made Disabled, slots in ascending slot id. False, with the list untouched, when no cell is painted.
    /// </summary>
    public bool GenerateGridData()
    {
        var level = LevelData ?? throw new InvalidOperationException("No level is loaded.");
        // Runs before the empty check, so the exit gates are replaced even when the method returns
        // false.
        level.ExitGatesData = GatesMode.BuildExitGatesFactoryData();
        // Disabled cells count as painted here and can widen the rectangle, although GridStats
        // leaves them out.
        var live = _cells.Values.Where(c => c.CellState != EditorCellState.Dead).ToList();
        if (live.Count == 0)
        {
            Log.Error("[EditorMode] The grid has no painted cell: there is no board to crop.");
            return false;
        }
        var minRow = live.Min(c => EditorGrid.RowOf(c.Index));
        var maxRow = live.Max(c => EditorGrid.RowOf(c.Index));
        var minColumn = live.Min(c => EditorGrid.ColumnOf(c.Index));
        var maxColumn = live.Max(c => EditorGrid.ColumnOf(c.Index));
        var slots = level.GridData.SlotsData;
        // After SetupLevel the cells hold the same records as this list. Clearing drops only the
        // list's references, so the loop can still read each cell's SlotData.
        slots.Clear();
        // Rows outside and columns inside give the ascending order. Painted cells spanning rows
        // 2–3 and columns 4–6 give Ids 0–5, while EditorSlotID keeps the grid id, 44 for the
        // first.
        for (var r = minRow; r <= maxRow; r++)
        {
            for (var c = minColumn; c <= maxColumn; c++)
            {
                var cell = _cells[EditorGrid.SlotId(r, c)];
                if (cell.CellState == EditorCellState.Dead)
                {
                    cell.UpdateState(EditorCellState.Disabled);
                }
                var source = cell.SlotData;
                // The list gets new records and the cells keep theirs, so a later change to a
                // cell's record reaches the list only with another crop. State is derived, not
                // copied: just a Normal slot looks at the cell, and a ColorLocked one falls
                // through to Vacant.
                slots.Add(new EditorSlotData
                {
                    Id = slots.Count,
                    EditorSlotID = source.EditorSlotID,
                    Type = source.Type,
                    UnlockingScore = source.UnlockingScore,
                    Color = source.Color,
                    HasGrinder = source.HasGrinder,
                    GrinderExtenders = source.GrinderExtenders,
                    State = source.Type switch
                    {
                        SlotType.Normal => cell.CellState == EditorCellState.Occupied ? SlotState.Occupied : SlotState.Vacant,
                        SlotType.RvLocked or SlotType.ScoreLocked => SlotState.Locked,
                        SlotType.Blocker or SlotType.Disabled => SlotState.Disabled,
                        _ => SlotState.Vacant,
                    },
                });
            }
        }
        // Both bounds are inclusive, hence the + 1: rows 2–3 make 2, and a single painted cell
        // makes a 1 × 1 board.
        level.GridData.Rows = maxRow - minRow + 1;
        level.GridData.Columns = maxColumn - minColumn + 1;
        return true;
    }

    /// <summary>Live cells of the whole grid (neither Dead nor Disabled), and their live neighbours, each pair counted twice.</summary>
    public (int Slots, int Neighbours) GridStats()
    {
        // The range checks must come before SlotId: column 20 of row 0 would otherwise give id 20,
        // which is row 1, column 0.
        bool Live(int row, int column) => row >= 0 && row < EditorGrid.TotalGridRows && column >= 0 && column < EditorGrid.TotalGridColumns
            && _cells.TryGetValue(EditorGrid.SlotId(row, column), out var cell) && !cell.IsCellDisabled();
        int slots = 0, neighbours = 0;
        for (var r = 0; r < EditorGrid.TotalGridRows; r++)
        {
            for (var c = 0; c < EditorGrid.TotalGridColumns; c++)
            {
                if (!Live(r, c))
                {
                    continue;
                }
                slots++;
                // Two cells side by side give 2 slots and 2 neighbours; a 2 × 2 square gives 4 and
                // 8.
                neighbours += (Live(r, c - 1) ? 1 : 0) + (Live(r, c + 1) ? 1 : 0) + (Live(r + 1, c) ? 1 : 0) + (Live(r - 1, c) ? 1 : 0);
            }
        }
        return (slots, neighbours);
    }

    private void OnGridCellSelected(EditorCell cell)
    {
        var anchor = SelectedCell;
        // Decided from the previous selection, before SelectedCell is overwritten. Shift on the
        // selected cell itself is a plain click.
        var range = IsShiftHeld() && anchor is not null && !ReferenceEquals(anchor, cell);
        if (anchor is not null)
        {
            anchor.UnSelect();
        }
        SelectedCell = cell;
        // A range wins over Add and Remove: it copies the anchor's state whatever DrawGridMode
        // says.
        if (range)
        {
            FillGridRange(anchor!, cell);
        }
        else if (DrawGridMode == DrawGridMode.Remove)
        {
            if (cell.CellState != EditorCellState.Dead)
            {
                cell.UpdateState(EditorCellState.Dead);
            }
            GatesMode.OnGridWasModified();
        }
        else if (DrawGridMode == DrawGridMode.Add)
        {
            if (cell.CellState == EditorCellState.Dead)
            {
                cell.UpdateState(EditorCellState.Vacant);
            }
            GatesMode.OnGridWasModified();
        }
        cell.Select();
        // No panel gives null, which counts like a refusal. With the selection cleared, the next
        // Shift click has no anchor and acts as a plain one.
        if (SlotProperties?.Open(cell, hideStateSettings: false) != true)
        {
            SelectedCell = null;
        }
    }

    private void FillGridRange(EditorCell anchor, EditorCell cell)
    {
        // Sorting the corners lets the range run in any direction: anchor (5, 2) and click (3, 4)
        // cover rows 3–5 and columns 2–4, so eight cells are written besides the anchor.
        var rows = (Math.Min(EditorGrid.RowOf(anchor.Index), EditorGrid.RowOf(cell.Index)), Math.Max(EditorGrid.RowOf(anchor.Index), EditorGrid.RowOf(cell.Index)));
        var columns = (Math.Min(EditorGrid.ColumnOf(anchor.Index), EditorGrid.ColumnOf(cell.Index)), Math.Max(EditorGrid.ColumnOf(anchor.Index), EditorGrid.ColumnOf(cell.Index)));
        for (var r = rows.Item1; r <= rows.Item2; r++)
        {
            for (var c = columns.Item1; c <= columns.Item2; c++)
            {
                var target = _cells[EditorGrid.SlotId(r, c)];
                if (ReferenceEquals(target, anchor))
                {
                    continue;
                }
                if (anchor.CellState == EditorCellState.ColorTile)
                {
                    target.UpdateColor(anchor.Color);
                }
                if (anchor.CellState == EditorCellState.Cost)
                {
                    target.UpdateUnlockCost(anchor.Cost);
                }
                target.UpdateState(anchor.CellState);
            }
        }
        // Called once after the whole rectangle, not per cell.
        GatesMode.OnGridWasModified();
    }

    private void SetupLevel()
    {
        var level = LevelData!;
        var slots = level.GridData.SlotsData;
        // A level without slots keeps its all-Dead grid; its blocks and grinders are not loaded.
        if (slots.Count == 0)
        {
            GatesMode.ResetAndRedraw();
            return;
        }
        foreach (var slot in slots)
        {
            if (!_cells.TryGetValue(slot.EditorSlotID, out var cell))
            {
                Log.Warning($"[EditorMode] Slot {slot.Id} names grid cell {slot.EditorSlotID}, which the grid does not have; it is left out.");
                continue;
            }
            // The cell takes over the level's own record, replacing the blank one from CreateGrid,
            // before the calls below update the cell.
            cell.SlotData = slot;
            cell.UpdateUnlockCost(slot.UnlockingScore);
            cell.SetColor(slot.Color);
            cell.UpdateState(StateOf(slot));
        }
        // Loops over a copy, so changes to BlockSlotsData during the calls cannot break the
        // enumeration.
        foreach (var block in level.BlockSlotsData!.ToList())
        {
            BlocksMode.CreateModel(block.AnchorSlotId, block);
            foreach (var child in block.Data.ConnectionData?.ConnectedBlocks ?? [])
            {
                // A child that is itself a connected container gets no model; its inner blocks get
                // one each, under the outer block. Only this one further level is unfolded.
                if (child.ConnectionData is not { EstablishConnection: true, ConnectedBlocks.Length: > 0 })
                {
                    BlocksMode.CreateChildModel(block, child);
                }
                else
                {
                    foreach (var inner in child.ConnectionData.ConnectedBlocks)
                    {
                        BlocksMode.CreateChildModel(block, inner);
                    }
                }
            }
            // Must follow the slot loop, whose UpdateState would otherwise overwrite Occupied.
            PlaceBlock(block.AnchorSlotId, block);
        }
        // Takes the first slot in list order whose cell is not Dead. If there is none, slots[0]
        // serves, which exists because an empty list returned earlier.
        var first = slots.FirstOrDefault(s => _cells.TryGetValue(s.EditorSlotID, out var c) && c.CellState != EditorCellState.Dead);
        GatesMode.LoadFromExitGatesFactoryData(first?.EditorSlotID ?? slots[0].EditorSlotID, level.ExitGatesData);
        GrindersMode.LoadFromLevelData();
    }
}
