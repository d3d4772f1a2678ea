/*
 * Exercises the gates mode from drawing to play-test. Tests paint cells, enter DrawMode.Gates so
 * that bars are laid along the board's outline, then place gates on bars by Place or by a pointer
 * click. Neighbouring gates of one colour and direction form a group, and Records writes one
 * record per group for comparison through Short. Other tests load records, edit them in the
 * properties panel, or play the level and inspect the gates on the real board.
 */
using System.Numerics;
using Engine;
using Engine.Logging;
using Engine.Rendering;
using Tintora.Board.ExitGates.States;
using Tintora.Level;
using Tintora.Level.Loading;
using Tintora.Development.LevelEditor;
using Tintora.Development.LevelEditor.Conversion;
using Tintora.Development.LevelEditor.Gates;
using Tintora.Development.LevelEditor.Properties;
using static Tintora.Tests.Game.Level.LevelBuilder;
using static Tintora.Tests.Development.LevelEditor.EditorFixtures;

namespace Tintora.Tests.Development.LevelEditor;

[Trait("Category", "Game")]
public sealed class EditorGatesModeTests : IDisposable
{
    private readonly EditorHost _editor = new();

    public void Dispose() => _editor.Dispose();

    private EditorMode Editor => _editor.Editor;

    private EditorGatesMode Gates => _editor.Gates;

    private EditorGatePropertiesPanel Panel => Gates.PropertiesPanel!;

    /// <summary>Paints the cells (row, column) and enters the gates mode, which lays the bars for the new outline.</summary>
    private void PaintAndOpen(params (int Row, int Column)[] cells)
    {
        // Painting comes first because the bars are worked out on entering the gates mode; cells
        // painted later need another mode switch.
        _editor.Paint(cells);
        Editor.SetDrawMode(DrawMode.Gates);
    }

    /// <summary>Rows <paramref name="rows"/> by columns <paramref name="columns"/> of cells from (row, column).</summary>
    private static (int, int)[] Cells(int row, int column, int rows, int columns) =>
        [.. Enumerable.Range(row, rows).SelectMany(r => Enumerable.Range(column, columns).Select(c => (r, c)))];

    /// <summary>
    /// Puts a gate on the edge at (x, y) and returns it. A horizontal edge lies under the cell at
    /// column x, row y, and a vertical one on its left. The edge must be free, since ToggleGate on
    /// a gated edge opens the panel instead. The editor's selected colour stays changed afterwards.
    /// </summary>
    private EditorGatesMode.Gate Place(int x, int y, bool horizontal, GameColors color)
    {
        Editor.SetSelectedColor(color);
        // Fails with the coordinates when the outline has no bar there, which points at a wrong
        // test position rather than at a null further on.
        var boundary = Gates.FindBoundary(x, y, horizontal) ?? throw new InvalidOperationException($"no bar at ({x}, {y})");
        Gates.ToggleGate(boundary);
        return Gates.GateOn(boundary)!;
    }

    /// <summary>
    /// Asking for the records is a write, not a plain read: it also drops gates whose edge has
    /// stopped being a valid boundary.
    /// </summary>
    private ExitGateCreationData[] Records() => Gates.BuildExitGatesFactoryData().Gates;

    /// <summary>
    /// Flattens a record to a tuple that compares by value. Opening type, counts and screw colours
    /// are left out and need their own assertions.
    /// </summary>
    private static (Directions, int, int, int, GameColors) Short(ExitGateCreationData g) => (g.Direction, g.TilePosition.X, g.TilePosition.Y, g.Size, g.Color);

    private HashSet<(int, int, bool)> BarPositions() => [.. Gates.Boundaries.Select(b => (b.Position.X, b.Position.Y, b.IsHorizontal))];

    [Fact]
    public void The_bars_are_the_edges_between_the_board_and_the_outside_and_never_the_grid_s_outer_line()
    {
        PaintAndOpen((5, 5));
        // One cell at column 5, row 5 gives four bars: its bottom at (5, 5), its top at (5, 6),
        // its left at (5, 5) and its right at (6, 5). The flag tells the two at (5, 5) apart.
        Assert.Equal([(5, 5, true), (5, 6, true), (5, 5, false), (6, 5, false)], BarPositions());
        Assert.All(Gates.Boundaries, b => Assert.True(b.BoundaryObject!.ActiveSelf));

        Editor.SetDrawMode(DrawMode.Grid);
        // Paint takes (row, column) while bars are (x, y). The corner cell tests the outer line;
        // the three cells in row 8 give a pair of board cells and, once column 10 is disabled, a
        // board cell next to a Disabled one.
        _editor.Paint((0, 0), (8, 8), (8, 9), (8, 10));
        _editor.Cell(8, 10).UpdateState(EditorCellState.Disabled);
        Editor.SetDrawMode(DrawMode.Gates);

        // The corner cell keeps its top and right bars, but its bottom and left edges lie on the
        // grid's outer line and get none.
        Assert.Contains((0, 1, true), BarPositions());
        Assert.Contains((1, 0, false), BarPositions());
        Assert.DoesNotContain((0, 0, true), BarPositions());
        Assert.DoesNotContain((0, 0, false), BarPositions());
        Assert.True(Gates.IsValidGateBoundary(10, 8, false), "a board cell beside a Disabled one");
        Assert.False(Gates.IsValidGateBoundary(9, 8, false), "two board cells");
        Assert.False(Gates.IsValidGateBoundary(15, 15, false), "two outside cells");
        Assert.False(Gates.IsValidGateBoundary(11, 8, false), "a Disabled and a Dead cell");

        // Leaving the gates mode hides the bars without emptying the Boundaries list.
        Editor.SetDrawMode(DrawMode.Grid);
        Assert.All(Gates.Boundaries, b => Assert.False(b.BoundaryObject!.ActiveSelf));
    }

    [Fact]
    public void Same_colour_gates_placed_side_by_side_join_into_one_run_written_from_its_lowest_edge_with_the_first_group_s_settings()
    {
        // Rows 5 to 7 and columns 5 to 8, so the top edge is y = 8 for x from 5 to 8 and the right
        // edge is x = 9.
        PaintAndOpen(Cells(5, 5, 3, 4));
        var first = Place(5, 8, true, GameColors.Red);
        first.OpeningType = ExitGateOpeningType.Frozen;
        first.Count = 3;
        // Passes the values just set on the gate to its group, which is what the written record
        // takes its settings from.
        Gates.ApplyGateProperties(first);
        Place(7, 8, true, GameColors.Red);
        // The edge at x = 6 is still free, so the two Red gates do not touch and form separate
        // groups.
        Assert.Equal(2, Gates.GateGroups.Count);

        var middle = Place(6, 8, true, GameColors.Red);
        Place(8, 8, true, GameColors.Blue);
        // This Blue gate meets the other one at the board's top right corner, but it faces Right
        // and that one faces Up, so they stay two runs.
        Place(9, 7, false, GameColors.Blue);

        Assert.Equal(3, Gates.GateGroups.Count);
        // Filling the gap merges both Red groups into the first one. Its Frozen setting and count
        // of 3 win over the defaults of the gate at x = 7.
        Assert.Same(first.Group, middle.Group);
        Assert.Equal((ExitGateOpeningType.Frozen, 3, 3), (first.Group!.OpeningType, first.Group.Count, first.Group.Gates.Count));
        Assert.Equal(EditorColorUtility.ConvertGameColor(GameColors.Red), middle.GateObject!.GetComponent<MeshRenderer>()!.Overrides.BaseColor);
        var records = Records();
        Assert.Equal(
            [(Directions.Up, 5, 8, 3, GameColors.Red), (Directions.Up, 8, 8, 1, GameColors.Blue), (Directions.Right, 9, 7, 1, GameColors.Blue)],
            records.Select(Short));
        Assert.Equal((ExitGateOpeningType.Frozen, 3), (records[0].OpeningType, records[0].BlocksNeeded));

        // Removing one gate takes its whole run with it: the three Red gates go and the two Blue
        // ones remain.
        Gates.RemoveGate(middle.Boundary);

        Assert.Equal(2, Gates.Gates.Count);
        Assert.Equal([(Directions.Up, 8, 8, 1, GameColors.Blue), (Directions.Right, 9, 7, 1, GameColors.Blue)], Records().Select(Short));
        Assert.False(Gates.FindBoundary(5, 8, true)!.HasGate);
    }

    [Fact]
    public void A_click_on_a_bar_places_a_gate_and_a_click_on_the_gated_edge_opens_it_and_places_no_second_one()
    {
        PaintAndOpen(Cells(5, 5, 3, 3));
        Editor.SetSelectedColor(GameColors.Purple);
        var camera = Editor.Cameras[0];
        var bar = Gates.FindBoundary(6, 8, true)!;
        // Turns the bar's world position into screen coordinates, so the click passes through the
        // real pointer picking instead of calling ToggleGate.
        var screen = camera.WorldToScreenPoint(bar.BoundaryObject!.Transform.Position);

        _editor.Kit.Host.Pointer.Click(new Vector2(screen.X, screen.Y));
        _editor.Kit.Host.RunFrames(2);
        Assert.Equal(GameColors.Purple, Assert.Single(Gates.Gates).GateColor);
        Assert.False(Panel.IsOpen, "placing a gate opens no panel");

        // The same point now hits a gated edge, so the second click must open the panel for the
        // existing gate.
        _editor.Kit.Host.Pointer.Click(new Vector2(screen.X, screen.Y));
        _editor.Kit.Host.RunFrames(2);

        Assert.Single(Gates.Gates);
        Assert.True(Panel.IsOpen);
        Assert.Same(Gates.GateOn(bar), Panel.Gate);
    }

    [Fact]
    public void The_panel_fills_from_the_run_so_a_count_typed_on_a_gate_that_joined_keeps_the_run_s_opening_type()
    {
        PaintAndOpen(Cells(5, 5, 3, 4));
        var first = Place(5, 8, true, GameColors.Red);
        Gates.ToggleGate(first.Boundary);
        Panel.OpeningTypeDropdown!.Value = (int)ExitGateOpeningType.Frozen;
        var joined = Place(6, 8, true, GameColors.Red);
        // Joining does not copy the run's settings to the new gate's own fields: the group is
        // Frozen while this gate still says AlwaysOpen. A panel filled from the gate would write
        // AlwaysOpen back with the next edit.
        Assert.Equal(ExitGateOpeningType.AlwaysOpen, joined.OpeningType);

        // Toggling twice fills the panel again while it is already showing this gate. Neither call
        // may place another gate or lose the run's Frozen type.
        Gates.ToggleGate(joined.Boundary);
        Gates.ToggleGate(joined.Boundary);
        Panel.CountInput!.Text = "4";

        Assert.Equal(Enum.GetValues<ExitGateOpeningType>().Length, Panel.OpeningTypeDropdown.Options.Count);
        Assert.Equal(Enum.GetValues<GameColors>().Length, Panel.ScrewColorDropdown!.Options.Count);
        Assert.Equal("Frozen", Panel.OpeningTypeDropdown.ChosenText);
        // Both gates come out as a single record of size 2 that combines the Frozen type set
        // before the join with the count typed after it.
        var record = Assert.Single(Records());
        Assert.Equal((ExitGateOpeningType.Frozen, 4, 2), (record.OpeningType, record.BlocksNeeded, record.Size));

        // The opening type decides which section is visible, so the screw controls appear and the
        // colour-changing ones stay hidden.
        Panel.OpeningTypeDropdown.Value = (int)ExitGateOpeningType.ScrewGate;
        Assert.True(Panel.ScrewSection!.ActiveSelf);
        Assert.False(Panel.ColorChangingSection!.ActiveSelf);
        Panel.ScrewColorDropdown.Value = (int)GameColors.Blue;
        Panel.AddScrewButton!.OnClick.Invoke();
        Panel.ScrewColorDropdown.Value = (int)GameColors.Yellow;
        Panel.AddScrewButton.OnClick.Invoke();
        Assert.Equal(["Blue", "Yellow"], EditorGatePropertiesPanel.RowTexts(Panel.ScrewListParent, EditorGatePropertiesPanel.ScrewRowName));
        // Screws keep the order in which they were added, and the list reaches both gates of the
        // run, not just the one the panel was opened on.
        Assert.Equal([GameColors.Blue, GameColors.Yellow], Assert.Single(Records()).ScrewColors);
        Assert.All(first.Group!.Gates, g => Assert.Equal([GameColors.Blue, GameColors.Yellow], g.ScrewGateColors!));

        Panel.ClearScrewButton!.OnClick.Invoke();
        Assert.Empty(Assert.Single(Records()).ScrewColors);
        Assert.Empty(EditorGatePropertiesPanel.RowTexts(Panel.ScrewListParent, EditorGatePropertiesPanel.ScrewRowName));

        // The button acts on the whole run, so both gates disappear and the panel closes because
        // its gate is gone.
        Panel.RemoveButton!.OnClick.Invoke();
        Assert.Empty(Gates.Gates);
        Assert.False(Panel.IsOpen);
    }

    [Fact]
    public void Loading_puts_each_record_on_its_tile_s_edge_and_writing_then_placing_gives_the_same_runs_back()
    {
        // A 4 by 5 board whose lowest-left cell is (column 6, row 3).
        PaintAndOpen(Cells(3, 6, 5, 4));
        // Tiles here count from the board's lowest-left cell, unlike the grid positions used
        // elsewhere in these tests. The Down record has size 0 to cover a record without a usable
        // length.
        var data = new ExitGatesFactoryData
        {
            BlockerMovementDirection = BlockerMovementDirection.AntiClockwise,
            Gates =
            [
                Gate(Directions.Up, 1, 4, 2, GameColors.Green),
                Gate(Directions.Down, 2, 0, 0, GameColors.Blue),
                Gate(Directions.Right, 3, 1, 1, GameColors.Pink),
                Gate(Directions.Left, 0, 1, 4, GameColors.Red),
            ],
        };
        data.Gates[0].OpeningType = ExitGateOpeningType.ScrewGate;
        data.Gates[0].ScrewColors = [GameColors.Orange];

        // The first argument is the grid slot of the board's lowest-left cell, which is added to
        // each tile to find its place on the grid.
        Gates.LoadFromExitGatesFactoryData(EditorGrid.SlotId(3, 6), data);

        // Loading rewrites the records in place to edge positions. Up tile (1, 4) becomes cell (7,
        // 7), whose top edge is (7, 8); Right tile (3, 1) becomes cell (9, 4), whose right edge is
        // (10, 4). Down and Left need no extra step because their edge shares the cell's
        // coordinates.
        Assert.Equal([(Directions.Up, 7, 8, 2, GameColors.Green), (Directions.Down, 8, 3, 0, GameColors.Blue), (Directions.Right, 10, 4, 1, GameColors.Pink),
            (Directions.Left, 6, 4, 4, GameColors.Red)], data.Gates.Select(Short));
        // A size of 4 on the left side runs upwards from the record's tile, giving one vertical
        // edge per row from 4 to 7.
        Assert.Equal([(6, 4), (6, 5), (6, 6), (6, 7)], Gates.GateGroups[3].Gates.Select(g => (g.Boundary.Position.X, g.Boundary.Position.Y)));
        Assert.All(Gates.GateGroups[3].Gates, g => Assert.False(g.Boundary.IsHorizontal));
        // The record of size 0 still places one gate, so the write below gives it back with size
        // 1.
        Assert.Equal([(8, 3, true)], Gates.GateGroups[1].Gates.Select(g => (g.Boundary.Position.X, g.Boundary.Position.Y, g.Boundary.IsHorizontal)));

        var written = Records();
        Assert.Equal([(Directions.Up, 7, 8, 2, GameColors.Green), (Directions.Down, 8, 3, 1, GameColors.Blue), (Directions.Right, 10, 4, 1, GameColors.Pink),
            (Directions.Left, 6, 4, 4, GameColors.Red)], written.Select(Short));
        Assert.Equal((ExitGateOpeningType.ScrewGate, GameColors.Orange), (written[0].OpeningType, Assert.Single(written[0].ScrewColors)));

        // Laying the gates again after the write must reproduce the same four runs in the same
        // order, and the blocker direction, which belongs to no gate, must survive too.
        Gates.ResetAndRedraw();

        Assert.Equal(written.Select(Short), Records().Select(Short));
        Assert.Equal(BlockerMovementDirection.AntiClockwise, Gates.BuildExitGatesFactoryData().BlockerMovementDirection);
        Assert.Equal(4, Gates.GateGroups.Count);
    }

    [Fact]
    public void A_loaded_level_keeps_records_that_meet_end_to_end_as_separate_runs()
    {
        var file = Path.Combine(KitHost.ShippedContent, "Levels", "Main", "level-08.json");
        var record = LevelRecordLoader.FromConfigs(EditorFixtures.Blocks).Load(file);
        Editor.LoadLevel(TintoraEditorLevelDataBuilder.Build(record, _editor.Service.LevelFlipperHorizontal, "level-08")!);
        Editor.SetDrawMode(DrawMode.Gates);

        // The conversion below reads Editor.LevelData, so the drawn grid has to be generated
        // successfully before it.
        Assert.True(Editor.GenerateGridData());
        var built = TintoraLevelDataBuilder.Build(Editor.LevelData!, _editor.Service.LevelFlipperHorizontal, Editor.GatesMode);

        // The first record covers row 1 and the second rows 2 to 4 on the same side in the same
        // colour. Placed by hand they would join into one run of 4; loaded, they keep their own
        // records and so their own settings.
        Assert.Equal([(3, 1, 1), (3, 2, 3)], built.BoardGenerationData.ExitGatesData.Gates
            .Where(g => g.Color == GameColors.Red && g.Direction == Directions.Right).Select(g => (g.TilePosition.X, g.TilePosition.Y, g.Size)));
        // The total matches the source level, so no run elsewhere on the board was merged or lost
        // either.
        Assert.Equal(record.BoardGenerationData.ExitGatesData.Gates.Length, built.BoardGenerationData.ExitGatesData.Gates.Length);
    }

    [Fact]
    public void A_gate_left_between_two_board_cells_by_repainting_is_dropped_at_the_next_write_with_a_warning_naming_it()
    {
        PaintAndOpen((5, 5));
        Place(5, 6, true, GameColors.Red);
        Place(5, 5, true, GameColors.Blue);
        Editor.SetDrawMode(DrawMode.Grid);
        // Attached before the repaint so that a warning logged at any point from there on is
        // caught.
        var sink = new Sink();
        using var _ = Log.AddSink(sink);

        // Row 6, column 5 lies directly above the first cell, so the Red gate's edge at (5, 6) now
        // separates two board cells. The Blue gate at the bottom still faces the outside.
        _editor.Paint((6, 5));

        Assert.Equal([(Directions.Down, 5, 5, 1, GameColors.Blue)], Records().Select(Short));
        Assert.Contains(sink.Lines, l => l.Contains("Boundary[H](5,6)", StringComparison.Ordinal) && l.Contains("dropped", StringComparison.Ordinal));
        // Entering the mode again must not bring the dropped gate back, neither among the live
        // gates nor in the level data.
        Editor.SetDrawMode(DrawMode.Gates);
        Assert.Equal(GameColors.Blue, Assert.Single(Gates.Gates).GateColor);
        Assert.Equal([(Directions.Down, 5, 5, 1, GameColors.Blue)], Editor.LevelData!.ExitGatesData!.Gates.Select(Short));
    }

    [Fact]
    public void A_play_test_has_each_gate_on_the_edge_it_was_drawn_on_with_the_panel_s_settings()
    {
        // A 3 by 3 board with one block and a Down gate under its middle column; that gate should
        // still be there after the play-test.
        Editor.LoadLevel(TintoraEditorLevelDataBuilder.Build(
            Grid("...", "...", "...").With(Block(BlockShapeType.Square_1x1, 1, 1)).With(Gate(Directions.Down, 1, 0, 1)),
            _editor.Service.LevelFlipperHorizontal, "test")!);
        _editor.Kit.Host.RunFrames(10);
        var live = Editor.Cells.Values.Where(c => !c.IsCellDisabled()).ToList();
        // Finds the lowest column and row in use, since the loader decides where on the grid the
        // board sits. The edges below are offsets from there.
        var (c0, r0) = (live.Min(c => EditorGrid.ColumnOf(c.Index)), live.Min(c => EditorGrid.RowOf(c.Index)));
        Editor.SetDrawMode(DrawMode.Gates);

        var top = Place(c0, r0 + 3, true, GameColors.Red);
        Place(c0 + 1, r0 + 3, true, GameColors.Red);
        // Opens the panel after the second Red gate has joined, so the screw setting applies to
        // the run of two.
        Gates.ToggleGate(top.Boundary);
        Panel.OpeningTypeDropdown!.Value = (int)ExitGateOpeningType.ScrewGate;
        Panel.ScrewColorDropdown!.Value = (int)GameColors.Blue;
        Panel.AddScrewButton!.OnClick.Invoke();
        var left = Place(c0, r0 + 1, false, GameColors.Blue);
        Gates.ToggleGate(left.Boundary);
        Panel.OpeningTypeDropdown.Value = (int)ExitGateOpeningType.Frozen;
        Panel.CountInput!.Text = "2";

        Editor.TopHud!.PlayLevel();
        var board = _editor.Board;
        // Waits for both conditions, because the editor being closed does not by itself mean that
        // the level's block is on the board.
        _editor.Kit.Host.RunUntil(() => !_editor.Host.IsEditorOpen && board.Board.Blocks.BlocksOnBoard.Count == 1, 600, "play-test on the board");
        _editor.Kit.Host.RunFrames(10);

        var gates = board.Board.Gates.ExitGates;
        // The Red pair counts as one gate, next to the Blue one and the Down gate loaded with the
        // level.
        Assert.Equal(3, gates.Count);
        var up = Assert.Single(gates, g => g.Direction == Directions.Up);
        // Back in board tiles, the top edge three rows above the lowest cell belongs to row 2, so
        // a gate drawn at (c0, r0 + 3) ends up on tile (0, 2).
        Assert.Equal((new Vector2Int(0, 2), 2, GameColors.Red), (up.TilePosition, up.Size, up.Color));
        Assert.Equal([GameColors.Blue], Assert.IsType<ScrewLockedGateState>(up.GateState).GetRemainingScrewColors());
        var side = Assert.Single(gates, g => g.Direction == Directions.Left);
        Assert.Equal((new Vector2Int(0, 1), 1, GameColors.Blue), (side.TilePosition, side.Size, side.Color));
        Assert.Equal(2, Assert.IsType<FrozenGateState>(side.GateState).BlockExitsNeeded);
        Assert.Equal(new Vector2Int(1, 0), Assert.Single(gates, g => g.Direction == Directions.Down).TilePosition);
    }

    /// <summary>
    /// Collects log messages without their level. Lines returns a copy made under the same lock as
    /// Write, so an assertion can walk it while another thread logs.
    /// </summary>
    private sealed class Sink : ILogSink
    {
        private readonly List<string> _lines = [];

        public IReadOnlyList<string> Lines
        {
            get
            {
                lock (_lines)
                {
                    return [.. _lines];
                }
            }
        }

        public void Write(LogLevel level, string message)
        {
            lock (_lines)
            {
                _lines.Add(message);
            }
        }
    }
}
