/*
 * Tests grinders in the editor: which cells their extenders cover, what visual a grinder cell
 * shows, and where a dragged one may be dropped. Grinder prepares a cell directly and refreshes
 * its visual, while Drag moves it through the scripted pointer. The checks then read both the cell
 * data and the visuals held by the grinders mode, since a drop has to keep the two in step. Cell
 * keys count along rows of 20, so key 45 is row 2, column 5.
 */
using System.Numerics;
using Tintora.Board.Blocks;
using Tintora.Level;
using Tintora.Development.LevelEditor;
using Tintora.Development.LevelEditor.Conversion;
using Tintora.Development.LevelEditor.Grinders;
using static Tintora.Tests.Game.Level.LevelBuilder;

namespace Tintora.Tests.Development.LevelEditor;

[Trait("Category", "Game")]
public sealed class EditorGrindersModeTests : IDisposable
{
    private readonly EditorHost _editor = new();

    public void Dispose() => _editor.Dispose();

    private EditorMode Editor => _editor.Editor;

    private EditorGrindersMode Grinders => _editor.Grinders;

    private static ExtenderData Arm(Directions direction, int length) => new() { Direction = direction, Length = length };

    /// <summary>Makes the cell a grinder with these extenders (null for none), as the slot panel does.</summary>
    private EditorCell Grinder(int key, ExtenderData[]? extenders)
    {
        var cell = Editor.Cells[key];
        // State and extenders are set before the refresh, because setting them does not update the
        // visual by itself.
        cell.UpdateState(EditorCellState.Grinder);
        cell.SlotData.GrinderExtenders = extenders;
        Grinders.RefreshGrinderVisual(cell);
        return cell;
    }

    /// <summary>A drag through the scripted pointer from one cell's centre to another's, and the frames for the drop.</summary>
    private void Drag(int from, int to)
    {
        var camera = Editor.Cameras[0];
        // Gives the screen point of a cell's centre, dropping the depth that the camera returns.
        Vector2 Screen(int key)
        {
            var p = camera.WorldToScreenPoint(Editor.Cells[key].WorldCentre);
            return new Vector2(p.X, p.Y);
        }
        var (a, b) = (Screen(from), Screen(to));
        var host = _editor.Kit.Host;
        host.PointerDown(a);
        host.RunFrames(2);
        // Moves in ten steps with a frame after each, so the drag is seen as motion rather than
        // one jump. The last step has a factor of 1 and ends exactly on the target.
        for (var i = 1; i <= 10; i++)
        {
            host.PointerMove(Vector2.Lerp(a, b, i / 10f));
            host.RunFrames(1);
        }
        host.PointerUp();
        host.RunFrames(3);
    }

    [Fact]
    public void Extenders_cover_the_cells_along_their_direction_up_to_the_grid_s_edge_and_never_the_grinder_s_own_cell()
    {
        // From key 45, Right covers 46 and 47, and Up covers 65, one row of 20 higher.
        Grinder(45, [Arm(Directions.Right, 2), Arm(Directions.Up, 1)]);
        Grinder(39, [Arm(Directions.Right, 1), Arm(Directions.Down, 3)]);
        // Two arms in the same direction overlap: the shorter covers 104 and the longer 104, 103
        // and 102, so the longer one sets the reach.
        Grinder(105, [Arm(Directions.Left, 1), Arm(Directions.Left, 3)]);
        Grinder(120, [Arm(Directions.Left, 2)]);

        int[] covered = [.. Enumerable.Range(0, EditorGrid.TotalGridCells).Where(Grinders.IsSlotOccupiedByExtender)];

        // 39 is row 1, column 19: its Right arm runs off the grid rather than onto row 2, and Down stops at row 0;
        // 120 is row 6, column 0: its Left arm covers nothing of row 5.
        Assert.Equal([19, 46, 47, 65, 102, 103, 104], covered);
    }

    [Fact]
    public void A_grinder_cell_shows_one_visual_with_its_arms_and_one_without_extenders_shows_none()
    {
        var armed = Grinder(45, [Arm(Directions.Right, 2), Arm(Directions.Up, 1)]);
        var bare = Grinder(50, null);

        Assert.True(Grinders.TryGetVisual(armed.Index, out var visual));
        // Arms sit in fixed places by direction, not in the order of the data: Up comes first with
        // 1 and Right second with 2, although Right was listed first. Directions without data have
        // length 0.
        Assert.Equal([1, 2, 0, 0], visual.Extenders.Select(a => a!.CurrentLength));
        Assert.Equal(EditorGrindersMode.CellIdToWorldPosition(45), visual.Transform.Position);
        Assert.Equal(Engine.Rendering.RenderLayers.LevelEditor, visual.Extenders[1]!.Bits[0].Layer);
        // A grinder without extenders still has a visual of its own; it is the arms that are
        // inactive.
        Assert.True(Grinders.TryGetVisual(bare.Index, out var plain));
        Assert.All(plain.Extenders, a => Assert.False(a!.IsActive));

        // The refresh also removes: once the cell is no longer a grinder, its visual goes and the
        // armed grinder's is the one left.
        bare.UpdateState(EditorCellState.Vacant);
        Grinders.RefreshGrinderVisual(bare);
        Assert.False(Grinders.TryGetVisual(bare.Index, out _));
        Assert.Single(Grinders.Visuals);
    }

    [Fact]
    public void A_dragged_grinder_lands_on_a_free_cell_and_goes_back_from_a_block_its_own_cell_another_s_extender_or_the_edge()
    {
        // A 6 by 6 board from (row 2, column 2) with a block on its cell (row 4, column 5); and a column-19 cell.
        Editor.LoadLevel(TintoraEditorLevelDataBuilder.Build(
            Grid("......", "......", "......", "......", "......", "......").With(Block(BlockShapeType.Square_1x1, 3, 2)).With(Gate(Directions.Down, 0, 0, 1)),
            _editor.Service.LevelFlipperHorizontal, "test")!);
        _editor.Kit.Host.RunFrames(10);
        Editor.SetDrawMode(DrawMode.Grid);
        var live = Editor.Cells.Values.Where(c => !c.IsCellDisabled()).ToList();
        var (c0, r0) = (live.Min(c => EditorGrid.ColumnOf(c.Index)), live.Min(c => EditorGrid.RowOf(c.Index)));
        // Turns board coordinates, column first, into a grid key, so the test does not depend on
        // where the loader put the board.
        int Key(int column, int row) => EditorGrid.SlotId(r0 + row, c0 + column);
        var block = Key(3, 2);
        Assert.Equal(EditorCellState.Occupied, Editor.Cells[block].CellState);
        var source = Key(0, 0);
        Grinder(source, [Arm(Directions.Right, 1)]);
        Grinder(Key(0, 4), [Arm(Directions.Right, 2)]);

        // A refused drop must leave everything as it was: state, extenders and the visual's
        // position. The last matters because the visual may have followed the pointer.
        void AssertHome()
        {
            Assert.Equal(EditorCellState.Grinder, Editor.Cells[source].CellState);
            Assert.Equal([(Directions.Right, 1)], Editor.Cells[source].SlotData.GrinderExtenders!.Select(e => (e.Direction, e.Length)));
            Assert.True(Grinders.TryGetVisual(source, out var shown));
            Assert.Equal(EditorGrindersMode.CellIdToWorldPosition(source), shown.Transform.Position);
        }

        Drag(source, block);
        AssertHome();
        // The cell at (2, 2) is free, but the grinder's Right arm would lie on the block at (3,
        // 2), so the arm is checked as well as the landing cell.
        Drag(source, Key(2, 2));
        AssertHome();
        // Refused because the other grinder, at (0, 4) with a Right arm of 2, covers (1, 4) and
        // (2, 4).
        Drag(source, Key(1, 4));
        AssertHome();
        Drag(source, source);
        AssertHome();
        Assert.Equal(2, Grinders.Visuals.Count);

        // Both the cell (1, 1) and the arm's cell (2, 1) are free, so the grinder moves with its
        // extenders and leaves a Vacant cell behind.
        Drag(source, Key(1, 1));

        Assert.Equal(EditorCellState.Vacant, Editor.Cells[source].CellState);
        Assert.False(Editor.Cells[source].SlotData.HasGrinder);
        var landed = Editor.Cells[Key(1, 1)];
        Assert.Equal(EditorCellState.Grinder, landed.CellState);
        Assert.Equal([(Directions.Right, 1)], landed.SlotData.GrinderExtenders!.Select(e => (e.Direction, e.Length)));
        Assert.True(Grinders.TryGetVisual(landed.Index, out _));
        Assert.False(Grinders.TryGetVisual(source, out _));
        Assert.True(Grinders.IsSlotOccupiedByExtender(Key(2, 1)));
    }

    [Fact]
    public void A_grinder_at_the_grid_s_right_edge_cannot_move_where_its_arm_would_leave_the_grid()
    {
        _editor.Paint((3, 17), (3, 18), (3, 19));
        var source = EditorGrid.SlotId(3, 17);
        Grinder(source, [Arm(Directions.Right, 1)]);

        // On column 19, the last one, the arm would need column 20. A drop there is refused,
        // although an arm set directly on an edge cell is merely cut short.
        Drag(source, EditorGrid.SlotId(3, 19));

        Assert.Equal(EditorCellState.Grinder, Editor.Cells[source].CellState);
        Assert.Equal(EditorCellState.Vacant, Editor.Cells[EditorGrid.SlotId(3, 19)].CellState);

        // One column to the left, the arm covers column 19 and just fits, so the same grinder may
        // land.
        Drag(source, EditorGrid.SlotId(3, 18));
        Assert.Equal(EditorCellState.Grinder, Editor.Cells[EditorGrid.SlotId(3, 18)].CellState);
    }
}
