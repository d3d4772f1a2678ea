/*
 * Exercises the editor's main mode on a live scene: painting and range fills, cropping, block
 * placement, the time panel, the grid toggle and the blocks palette. Most tests paint cells
 * through EditorHost, call the mode's own methods and then read cell states or level data.
 * Cropping turns the painted cells into the rectangular slot list that the level builder needs, so
 * GenerateGridData comes before a build. The last test sends the shipped levels through the whole
 * chain, from record to editor data, crop and back to a record.
 */
using Tintora.Level;
using Tintora.Development.LevelEditor;
using Tintora.Level.Loading;
using Tintora.Development.LevelEditor.Bars;
using Tintora.Development.LevelEditor.Conversion;
using static Tintora.Tests.Development.LevelEditor.EditorFixtures;
using LevelBlock = Tintora.Level.BlockData;

namespace Tintora.Tests.Development.LevelEditor;

[Trait("Category", "Game")]
public sealed class EditorModeTests : IDisposable
{
    private readonly EditorHost _editor = new();

    public void Dispose() => _editor.Dispose();

    private EditorMode Editor => _editor.Editor;

    private EditorCell Cell(int row, int column) => _editor.Cell(row, column);

    /// <summary>An L: three rows of three at the bottom left, with a column of two more on its left above.</summary>
    private static readonly (int, int)[] LShape = [(2, 2), (2, 3), (2, 4), (3, 2), (3, 3), (3, 4), (4, 2), (4, 3), (4, 4), (5, 2), (6, 2)];

    [Fact]
    public void A_new_level_has_every_cell_dead_its_gates_reset_grid_mode_and_three_hundred_seconds()
    {
        Assert.All(Editor.Cells.Values, c => Assert.Equal(EditorCellState.Dead, c.CellState));
        Assert.Equal(EditorGrid.TotalGridCells, Editor.Cells.Count);
        Assert.Empty(Editor.LevelData!.ExitGatesData!.Gates);
        // Setting up a new level must leave no redraw pending, because the tests of this flag rely
        // on it starting clear.
        Assert.False(_editor.Gates.NeedsRedraw);
        Assert.Equal(DrawMode.Grid, Editor.CurrentDrawMode);
        Assert.Equal(300f, Editor.LevelData.AllowedTime);
        Assert.Equal("Time: 300", Editor.TopHud!.TimeLabel!.Text);
    }

    /// <summary>
    /// NeedsRedraw is raised by a click on a cell in grid mode and cleared on entering gates mode.
    /// The test clears it before each click that changes nothing, so a raised flag can only come
    /// from that click.
    /// </summary>
    [Fact]
    public void Remove_on_a_dead_cell_and_add_on_a_live_one_change_nothing_but_still_tell_the_gates_mode()
    {
        _editor.Paint((3, 3));
        Assert.True(_editor.Gates.NeedsRedraw);
        Editor.SetDrawMode(DrawMode.Gates);
        Assert.False(_editor.Gates.NeedsRedraw);
        Editor.SetDrawMode(DrawMode.Grid);

        Editor.CellSelected(Cell(3, 3));
        Assert.True(_editor.Gates.NeedsRedraw);
        // A round trip through gates mode clears the flag that the click on the live cell has just
        // raised.
        Editor.SetDrawMode(DrawMode.Gates);
        Editor.SetDrawMode(DrawMode.Grid);
        Editor.DrawGridMode = DrawGridMode.Remove;
        Editor.CellSelected(Cell(8, 8));

        Assert.Equal(EditorCellState.Vacant, Cell(3, 3).CellState);
        Assert.Equal(EditorCellState.Dead, Cell(8, 8).CellState);
        Assert.True(_editor.Gates.NeedsRedraw);
        // Add and Remove act on the clicked cell without selecting it.
        Assert.Null(Editor.SelectedCell);
    }

    [Fact]
    public void A_range_fill_copies_a_cost_anchor_s_cost_and_a_colour_anchor_s_colour_over_the_rectangle()
    {
        // Two anchors are prepared: (1, 1) costs 5 and (10, 1) is a pink tile. They lie far enough
        // apart for their rectangles not to touch.
        _editor.Paint((1, 1), (10, 1));
        Cell(1, 1).UpdateUnlockCost(5);
        Cell(1, 1).UpdateState(EditorCellState.Cost);
        Cell(10, 1).UpdateColor(GameColors.Pink);
        Cell(10, 1).UpdateState(EditorCellState.ColorTile);
        // With drawing off a click selects a cell, and the selected cell is the anchor of the next
        // shift click.
        Editor.DrawGridMode = DrawGridMode.None;

        // The plain click sets the anchor and the shift click on (3, 4) fills rows 1 to 3 and
        // columns 1 to 4, twelve cells. Shift is then let go so that the click on (10, 1) moves
        // the anchor and doesn't fill from the old one.
        Editor.CellSelected(Cell(1, 1));
        Editor.IsShiftHeld = static () => true;
        Editor.CellSelected(Cell(3, 4));
        Editor.IsShiftHeld = static () => false;
        Editor.CellSelected(Cell(10, 1));
        Editor.IsShiftHeld = static () => true;
        Editor.CellSelected(Cell(11, 2));

        for (var r = 1; r <= 3; r++)
        {
            for (var c = 1; c <= 4; c++)
            {
                Assert.Equal((EditorCellState.Cost, 5, 5), (Cell(r, c).CellState, Cell(r, c).Cost, Cell(r, c).SlotData.UnlockingScore));
            }
        }
        Assert.All(new[] { Cell(10, 2), Cell(11, 1), Cell(11, 2) }, c => Assert.Equal((EditorCellState.ColorTile, GameColors.Pink), (c.CellState, c.SlotData.Color)));
        // This cell lies one row below the first rectangle and shows that the fill stops at the
        // clicked corner.
        Assert.Equal(EditorCellState.Dead, Cell(4, 1).CellState);
    }

    [Fact]
    public void Cropping_an_l_shaped_painting_fills_the_missing_corner_with_disabled_slots_in_slot_order()
    {
        _editor.Paint(LShape);

        Assert.True(Editor.GenerateGridData());

        var grid = Editor.LevelData!.GridData;
        // The painting spans rows 2 to 6 and columns 2 to 4, so the crop is 5 by 3, or 15 slots:
        // 11 painted ones and 4 added as disabled.
        Assert.Equal((5f, 3f), (grid.Rows, grid.Columns));
        Assert.Equal(grid.Rows * grid.Columns, grid.SlotsData.Count);
        // Ids run from 0 to 14 in list order, and the editor's own slot ids rise along the same
        // list, so both numberings agree on the order.
        Assert.Equal(Enumerable.Range(0, 15), grid.SlotsData.Select(s => s.Id));
        Assert.Equal(grid.SlotsData.Select(s => s.EditorSlotID).Order(), grid.SlotsData.Select(s => s.EditorSlotID));
        var disabled = grid.SlotsData.Where(s => s.Type == SlotType.Disabled).Select(s => s.EditorSlotID);
        Assert.Equal([EditorGrid.SlotId(5, 3), EditorGrid.SlotId(5, 4), EditorGrid.SlotId(6, 3), EditorGrid.SlotId(6, 4)], disabled);
        Assert.All(grid.SlotsData.Where(s => s.Type == SlotType.Disabled), s => Assert.Equal(SlotState.Disabled, s.State));
        Assert.Equal(EditorCellState.Disabled, Cell(6, 4).CellState);
        // Disabled cells don't count. The 3 × 3 block has 12 adjacent pairs and the column above
        // adds 2, which makes 14 pairs, and 28 when each is counted from both sides.
        Assert.Equal((11, 28), Editor.GridStats());
    }

    [Fact]
    public void Cropping_a_grid_with_nothing_painted_fails_and_leaves_the_slots()
    {
        // With no live cell there is no rectangle to crop to, so the call returns false and adds
        // no slots.
        Assert.False(Editor.GenerateGridData());
        Assert.Empty(Editor.LevelData!.GridData.SlotsData);
    }

    /// <summary>
    /// The block covers (2, 2), a blue tile, and (2, 3), a plain cell. Removing it must bring back
    /// what lay under each cell, not make both vacant.
    /// </summary>
    [Fact]
    public void A_block_taken_off_a_colour_tile_gives_the_cell_back_as_a_colour_tile()
    {
        _editor.Paint((2, 2), (2, 3));
        Cell(2, 2).UpdateColor(GameColors.Blue);
        Cell(2, 2).UpdateState(EditorCellState.ColorTile);
        var block = Block(BlockShapeType.Rectangle_2x1, EditorGrid.SlotId(2, 2));
        // The block is listed in the level first, because RemoveBlock is also expected to take it
        // off that list and reset its anchor to -1.
        Editor.LevelData!.BlockSlotsData!.Add(block);

        Editor.PlaceBlock(EditorGrid.SlotId(2, 2), block);
        Assert.Equal(EditorCellState.Occupied, Cell(2, 2).CellState);
        Editor.RemoveBlock(EditorGrid.SlotId(2, 2), block);

        Assert.Equal(EditorCellState.ColorTile, Cell(2, 2).CellState);
        Assert.Equal(EditorCellState.Vacant, Cell(2, 3).CellState);
        Assert.Equal(-1, block.AnchorSlotId);
        Assert.Empty(Editor.LevelData.BlockSlotsData);
    }

    [Fact]
    public void A_block_may_stand_on_a_connected_parent_s_own_cells_but_not_on_its_children_another_block_or_over_the_right_edge()
    {
        // Rows 1 to 3 are painted across columns 0 to 19, so a refusal below can't be caused by a
        // dead cell.
        _editor.Paint([.. Enumerable.Range(0, 20).SelectMany(c => new[] { (1, c), (2, c), (3, c) })]);
        // The parent itself covers (1, 1) and (1, 2), and its connected child stands on (2, 1).
        // The child is described twice, by its anchor in ConnectedBlocks and by its shape in
        // ChildShapes.
        var parent = Block(BlockShapeType.Rectangle_2x1, EditorGrid.SlotId(1, 1));
        parent.Data.ConnectionData!.EstablishConnection = true;
        parent.Data.ConnectionData.ConnectedBlocks = [new LevelBlock { ShapeType = BlockShapeType.Square_1x1, AnchorSlotId = EditorGrid.SlotId(2, 1) }];
        parent.Data.ChildShapes = [Blocks.GetAuthoredShapeTable(BlockShapeType.Square_1x1)!];
        var other = Block(BlockShapeType.Square_1x1, EditorGrid.SlotId(1, 5));
        Editor.LevelData!.BlockSlotsData!.AddRange([parent, other]);
        // Both blocks are placed before the questions are asked, so their cells are already
        // occupied when the dropped block is tried on them.
        Editor.PlaceBlock(parent.AnchorSlotId, parent);
        Editor.PlaceBlock(other.AnchorSlotId, other);
        var dropped = Block(BlockShapeType.Square_1x1, -1);

        Assert.True(Editor.CanPlaceBlock(EditorGrid.SlotId(1, 2), dropped), "a parent's own cell");
        Assert.False(Editor.CanPlaceBlock(EditorGrid.SlotId(2, 1), dropped), "the parent's child");
        Assert.False(Editor.CanPlaceBlock(EditorGrid.SlotId(1, 5), dropped), "another block");
        Assert.True(Editor.CanPlaceBlock(EditorGrid.SlotId(3, 9), dropped), "a vacant cell");
        var wide = Block(BlockShapeType.Rectangle_3x1, -1);
        // From column 17 the block ends exactly on the last column. From column 18 it would run on
        // into row 3, whose cells are painted and free, so only a check against the row's end can
        // refuse it.
        Assert.True(Editor.CanPlaceBlock(EditorGrid.SlotId(3, 17), wide));
        Assert.False(Editor.CanPlaceBlock(EditorGrid.SlotId(2, 18), wide), "two of its cells would wrap onto the next row");
        Assert.False(Editor.CanPlaceConnectedBlock(EditorGrid.SlotId(2, 18), wide));
        // Asking for the child's slot gives the parent, since the two count as one container.
        Assert.Same(parent, Editor.FindContainerBlockSlotDataForSlotID(EditorGrid.SlotId(2, 1)));
        // The single cell fits within the parent's own two cells. The longer shape starts on the
        // same cell but reaches past them, so no container is found.
        Assert.Same(parent, Editor.FindContainerViaShapeTableMapping(dropped.Data.Shape, EditorGrid.SlotId(1, 2)));
        Assert.Null(Editor.FindContainerViaShapeTableMapping(Blocks.GetAuthoredShapeTable(BlockShapeType.Rectangle_4x1), EditorGrid.SlotId(1, 2)));
    }

    [Fact]
    public void The_time_panel_shows_the_level_s_time_sixty_for_none_and_refuses_less_than_one()
    {
        var time = Editor.TopHud!.TimePanel!;
        Editor.TopHud.UpdateLevelTime();
        Assert.Equal("300", time.TimeInput!.Text);
        time.Close();
        // The time is changed while the panel is closed; the next opening must read it again and
        // offer 60 in place of 0.
        Editor.LevelData!.AllowedTime = 0;
        Editor.TopHud.UpdateLevelTime();
        Assert.Equal("60", time.TimeInput.Text);

        // The warning and the button label react as soon as the text changes, before SetTime is
        // called.
        time.TimeInput.Text = "0";
        Assert.Equal(EditorLevelTime.TooLow, time.WarningLabel!.Text);
        Assert.Equal(("---", new Engine.Color(1f, 0f, 0f)), (time.SetButtonLabel!.Text, time.SetButtonLabel.Color));
        // A refused time leaves the level's value at 0 and keeps the panel open so that the user
        // can correct it.
        time.SetTime();
        Assert.Equal(0f, Editor.LevelData.AllowedTime);
        Assert.True(time.IsOpen);

        time.TimeInput.Text = "45";
        Assert.Equal(("Update", string.Empty), (time.SetButtonLabel.Text, time.WarningLabel.Text));
        time.SetTime();
        Assert.Equal(45f, Editor.LevelData.AllowedTime);
        Assert.False(time.IsOpen);
        Assert.Equal("Time: 45", Editor.TopHud.TimeLabel!.Text);
    }

    [Fact]
    public void The_grid_toggle_hides_only_dead_cells_meshes()
    {
        _editor.Paint((4, 4));
        // This cell is disabled without being painted. It must stay visible with the grid off,
        // because only dead cells count as background.
        Cell(4, 5).UpdateState(EditorCellState.Disabled);
        bool Shown(EditorCell c) => c.Parts!.Mesh.SceneObject.ActiveSelf;

        Editor.BottomHud!.ChangeGridMode();

        Assert.Equal("Grid Off", Editor.BottomHud.GridButtonLabel!.Text);
        Assert.True(Shown(Cell(4, 4)) && Shown(Cell(4, 5)));
        Assert.False(Shown(Cell(0, 0)));
        Editor.BottomHud.ChangeGridMode();
        Assert.True(Shown(Cell(0, 0)));
        Assert.Equal("Grid On", Editor.BottomHud.GridButtonLabel.Text);
    }

    [Fact]
    public void Blocks_pressed_in_blocks_mode_closes_and_reopens_the_blocks_mode()
    {
        Editor.DrawControls!.OnControlButtonClicked((int)DrawMode.Blocks);
        var palette = _editor.Blocks.PaletteEntries;

        // A second click on the active mode leaves and re-enters it. The palette list must
        // therefore be a new object, with the same 82 entries and the properties panel closed.
        Editor.DrawControls.OnControlButtonClicked((int)DrawMode.Blocks);

        Assert.NotSame(palette, _editor.Blocks.PaletteEntries);
        Assert.Equal(82, _editor.Blocks.PaletteEntries.Count);
        Assert.False(_editor.Blocks.PropertiesPanel!.IsOpen);
        Assert.Throws<ArgumentOutOfRangeException>(() => Editor.DrawControls.OnControlButtonClicked(3));
    }

    [Fact]
    public void Each_shipped_level_goes_through_the_editor_and_builds_back_to_its_own_record()
    {
        var loader = LevelRecordLoader.FromConfigs(Blocks);
        var files = ShippedLevelFiles();
        // Guards against an empty pass: if the folder lookup found nothing, the loop below would
        // check no level and still succeed.
        Assert.True(files.Count >= 100, $"only {files.Count} shipped levels found");
        var wrong = new List<string>();
        foreach (var file in files)
        {
            var record = loader.Load(file);
            // The same flip setting is used into and out of the editor, so a mirrored level has to
            // come back in its own orientation.
            Editor.LoadLevel(TintoraEditorLevelDataBuilder.Build(record, _editor.Service.LevelFlipperHorizontal, Path.GetFileNameWithoutExtension(file))!);
            Assert.True(Editor.GenerateGridData());

            var built = TintoraLevelDataBuilder.Build(Editor.LevelData!, _editor.Service.LevelFlipperHorizontal, Editor.GatesMode);

            // Warnings are let through; only real errors count against a level.
            var problems = LevelRecordValidator.Validate(built, Blocks.GetAuthoredShapeTable).Where(p => !p.IsWarning).ToList();
            // The file is read a second time for the expected side, so a change made to the first
            // record on its way through the editor can't hide a difference.
            var expected = LevelJson.Comparable(loader.Load(file));
            var actual = LevelJson.Comparable(built);
            if (problems.Count > 0 || expected != actual)
            {
                // Failures are collected and not asserted one by one, so a single run names each
                // level that breaks and where it first differs.
                wrong.Add($"{Path.GetFileName(file)}: {string.Join("; ", problems)} {LevelJson.FirstDifference(expected, actual)}");
            }
        }
        Assert.Empty(wrong);
    }

    /// <summary>
    /// Solution files lie among the levels and match the same pattern, so they are left out by
    /// their ending. Ordinal sorting keeps the order of failures equal on each machine.
    /// </summary>
    private static List<string> ShippedLevelFiles() =>
        [.. new[] { "Main", "Rotating" }
            .SelectMany(c => Directory.EnumerateFiles(Path.Combine(KitHost.ShippedContent, "Levels", c), "*.json"))
            .Where(f => !f.EndsWith(".solution.json", StringComparison.Ordinal))
            .Order(StringComparer.Ordinal)];
}
