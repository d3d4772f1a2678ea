/*
 * Exercises the blocks mode itself: the shape palette, dropping and moving blocks, crates that
 * take contents, and the add-children mode. Most tests drag through the driver's pointer and then
 * compare three things that must agree: the placed list, the slots marked occupied and the
 * position of the views. Where a state is awkward to reach by dragging, a test writes the block's
 * data directly, and then it has to fill the children's data, shapes and models together. A block
 * that is refused must return to its former slot with its cells marked again.
 */
using System.Numerics;
using Tintora.Level;
using Tintora.Development.LevelEditor;
using Tintora.Development.LevelEditor.Blocks;
using static Tintora.Tests.Development.LevelEditor.BlocksMode.BlocksModeDriver;
using EditorBlock = Tintora.Development.LevelEditor.Blocks.BlockData;

namespace Tintora.Tests.Development.LevelEditor.BlocksMode;

[Trait("Category", "Game")]
public sealed class EditorBlocksModeTests : IDisposable
{
    /// <summary>
    /// Paints rows and columns 2 to 9, so the cells used below lie inside this square unless a test
    /// leaves it on purpose.
    /// </summary>
    private readonly BlocksModeDriver _d = new();

    public void Dispose() => _d.Dispose();

    private static int Slot(int row, int column) => EditorGrid.SlotId(row, column);

    /// <summary>
    /// Works out the expected slots from the authored shape table and an anchor, without reading
    /// the cell states, so it can be compared with what the editor marked.
    /// </summary>
    private static HashSet<int> Cells(BlockShapeType shape, int anchor) => [.. EditorMode.CoveredSlots(EditorFixtures.Blocks.GetAuthoredShapeTable(shape), anchor)];

    [Fact]
    public void The_palette_holds_every_shape_but_a_group_s_parent_in_value_order_named_and_takes_a_new_colour_at_once()
    {
        var entries = _d.Mode.PaletteEntries;
        // Enum order is not relied on: the values are sorted, and the group's parent shape is left
        // out because the palette does not offer it.
        var expected = Enum.GetValues<BlockShapeType>().Where(t => t != BlockShapeType.ConnectedBlock_1).Order().ToArray();
        // The fixed count makes a shape added to or removed from the enum show up here, which the
        // comparison with the enum alone would not.
        Assert.Equal(82, entries.Count);
        Assert.Equal(expected, entries.Select(e => e.Type));
        Assert.All(entries, e => Assert.Equal(_d.Mode.BlockSystemConfigs!.GetAuthoredShapeTable(e.Type), e.Shape));
        var cells = _d.Mode.Scroller!.List!.ActiveCellViews.Cast<EditorBlocksModeScrollerCell>().ToList();
        // Assert.All passes on an empty collection, so the label check needs at least one cell
        // view to mean anything.
        Assert.NotEmpty(cells);
        Assert.All(cells, c => Assert.Equal(c.Entry!.Type.ToString(), c.Label!.Text));

        _d.Shell.SetSelectedColor(GameColors.Pink);

        Assert.All(entries, e => Assert.Equal([GameColors.Pink], e.Colors));
    }

    [Fact]
    public void A_palette_shape_let_go_over_free_cells_is_one_more_block_on_exactly_its_cells_and_let_go_off_the_grid_leaves_nothing()
    {
        // Taken before the first drag, so that the final count shows a view left behind by a
        // cancelled drop.
        var before = _d.Mode.BlocksParent!.Children.Count;

        _d.DragFromPalette(BlockShapeType.L_3x2_0, 3, 3);

        var placed = Assert.Single(_d.Placed);
        Assert.Equal(BlockShapeType.L_3x2_0, placed.Data.Type);
        Assert.Equal(Slot(3, 3), placed.AnchorSlotId);
        Assert.Equal(Cells(BlockShapeType.L_3x2_0, Slot(3, 3)), _d.Occupied());
        // The height is set to zero before comparing, so the test fixes where the block stands on
        // the grid but not how high it rests.
        Assert.Equal(EditorBlocksModeSlotPosition(Slot(3, 3)), placed.Model!.Transform.Position with { Y = 0f });

        // Cell (15, 15) lies outside the painted square, so nothing may be placed and the first
        // block's cells must stay as they were.
        _d.DragFromPalette(BlockShapeType.Square_1x1, 15, 15);

        Assert.Single(_d.Placed);
        Assert.Equal(Cells(BlockShapeType.L_3x2_0, Slot(3, 3)), _d.Occupied());
        // Views already destroyed are skipped, as they may still be listed under the parent.
        Assert.Equal(before + 1, _d.Mode.BlocksParent.Children.Count(c => !c.SceneObject.IsDestroyed));
    }

    /// <summary>
    /// The first row gives 50 / 20 = 2.5, which rounds to the even 2, and 40 - 10 = 30; 70 / 20 =
    /// 3.5 rounds to 4, and 80 - 10 = 70. In the third row, -0.5 and 0.5 both round to 0 and give
    /// -10. Y passes through unchanged.
    /// </summary>
    [Theory]
    [InlineData(50f, 70f, 30f, 70f)]
    [InlineData(49f, 71f, 30f, 70f)]
    [InlineData(-10f, 10f, -10f, -10f)]
    [InlineData(30f, 90f, 30f, 70f)]
    public void A_hit_point_snaps_to_the_nearest_multiple_of_twenty_halves_to_even_less_ten(float x, float z, float snappedX, float snappedZ) =>
        Assert.Equal(new Vector3(snappedX, 1f, snappedZ), BlockMovement.Snap(new Vector3(x, 1f, z)));

    [Fact]
    public void A_placed_block_dropped_on_a_plain_block_goes_back_and_dragged_off_the_grid_goes_with_its_children()
    {
        _d.DragFromPalette(BlockShapeType.Square_1x1, 3, 3);
        _d.DragFromPalette(BlockShapeType.Rectangle_2x1, 5, 5);
        var occupied = _d.Occupied();

        // The target holds a block that is not a container, so the drop is refused and the bar has
        // to take back both its cells.
        _d.DragOnGrid((5, 5), (3, 3));

        Assert.Equal(2, _d.Placed.Count);
        Assert.Equal(Slot(5, 5), _d.At(5, 5).AnchorSlotId);
        Assert.Equal(occupied, _d.Occupied());

        var bar = _d.At(5, 5);
        // The child is put together by hand at (7, 7), view and data both, so that the later
        // removal can be seen to reach it.
        bar.Data.EstablishConnections(true);
        bar.CreateChildModel(Slot(7, 7), _d.Mode, Content(BlockShapeType.Square_1x1, Slot(7, 7)), EditorFixtures.Blocks);
        bar.Data.ConnectionData!.ConnectedBlocks = [Content(BlockShapeType.Square_1x1, Slot(7, 7))];
        var child = bar.Data.ChildModels![0];

        _d.DragOnGrid((5, 5), (5, 5), endAt: _d.ScreenOf(5, 5) with { Y = 4f });
        _d.Host.RunFrames(1);

        // The pointer left the grid above the top bar: the ray missed, so the block stayed where the last hit put it.
        Assert.Equal(2, _d.Placed.Count);

        bar = _d.At(5, 5);
        var view = bar.Model!;
        var aboveTheGrid = new Vector3(1000f, 0f, 1000f);
        // The pointer cannot carry the block off the grid, as shown above, so the end of the drag
        // is called directly. The block is first lifted from the grid and its view moved far away,
        // since the drop is judged from where the view stands.
        _d.Shell.RemoveBlock(bar.AnchorSlotId, bar);
        view.Transform.Position = aboveTheGrid;
        _d.Mode.Board!.OnBlockDragComplete(new BlockSlotData { StartingSlotId = Slot(5, 5), AnchorSlotId = Slot(5, 5), Data = bar.Data, Model = view, Position = EditorBlocksModeSlotPosition(Slot(5, 5)) });
        _d.Host.RunFrames(1);

        Assert.Single(_d.Placed);
        Assert.True(view.IsDestroyed);
        Assert.True(child.IsDestroyed);
        Assert.Equal(Cells(BlockShapeType.Square_1x1, Slot(3, 3)), _d.Occupied());
    }

    [Fact]
    public void A_released_block_lands_where_the_last_hit_put_it_when_the_ray_then_misses()
    {
        _d.DragFromPalette(BlockShapeType.Square_1x1, 3, 3);

        // The pointer crosses (6, 4) and then goes to the screen's edge, where the ray finds
        // nothing. The last hit decides the landing, and the starting cell must be freed.
        _d.DragOnGrid((3, 3), (6, 4), endAt: new Vector2(_d.ScreenOf(6, 4).X, 2f));

        Assert.Equal(Slot(6, 4), Assert.Single(_d.Placed).AnchorSlotId);
        Assert.Equal([Slot(6, 4)], _d.Occupied());
    }

    [Fact]
    public void A_block_dropped_on_a_wooden_crate_is_its_next_content_and_moving_the_crate_moves_every_nested_anchor()
    {
        _d.DragFromPalette(BlockShapeType.Square_2x2, 3, 3);
        var crate = _d.At(3, 3);
        // The exit type is what turns a plain block into a crate that accepts contents.
        crate.Data.ExitActivationData!.ActivationType = BlockExitActivationType.BreakOnExit;
        var nested = Content(BlockShapeType.Square_1x1, Slot(4, 4));
        // Entry 0 is given its data, shape and model together, because the drop below appends to
        // all three lists and the counts must match.
        crate.Data.ConnectionData!.ConnectedBlocks = [new LevelBlockWithInner(Slot(3, 3), nested).Block];
        crate.Data.ChildShapes = [EditorFixtures.Blocks.GetAuthoredShapeTable(BlockShapeType.Square_1x1)!];
        crate.Data.ChildModels = [_d.Mode.CreateBlock(new EditorBlock { Type = BlockShapeType.Square_1x1, Colors = [GameColors.Blue] }).SceneObject];

        _d.DragFromPalette(BlockShapeType.Square_1x1, 4, 4);

        Assert.Single(_d.Placed);
        var contents = crate.Data.ConnectionData.ConnectedBlocks;
        Assert.Equal(2, contents.Length);
        Assert.Equal(Slot(4, 4), contents[1].AnchorSlotId);
        Assert.Equal(0, contents[1].EditorId);
        Assert.Equal(2, crate.Data.ChildModels.Count);
        Assert.Equal(2, crate.Data.ChildShapes.Count);

        // The crate moves two columns to the right, so every anchor inside it must move by two as
        // well: (3, 3) to (3, 5) and (4, 4) to (4, 6), including the block nested one level
        // deeper.
        _d.DragOnGrid((3, 3), (3, 5));

        crate = _d.At(3, 5);
        Assert.Equal(Slot(3, 5), crate.AnchorSlotId);
        // The array was read before the move, so this also shows that the anchors are changed on
        // the existing objects.
        Assert.Equal([Slot(3, 5), Slot(4, 6)], contents.Select(c => c.AnchorSlotId));
        Assert.Equal(Slot(4, 6), nested.AnchorSlotId);
        Assert.Equal(EditorBlocksModeSlotPosition(Slot(4, 6)).X, crate.Data.ChildModels![1].Transform.Position.X, 3);
    }

    [Fact]
    public void A_block_with_children_of_its_own_is_refused_by_a_crate_and_goes_back()
    {
        _d.DragFromPalette(BlockShapeType.Square_2x2, 3, 3);
        var crate = _d.At(3, 3);
        crate.Data.ExitActivationData!.ActivationType = BlockExitActivationType.MoveableWood;
        _d.DragFromPalette(BlockShapeType.Square_1x1, 7, 7);
        var holder = _d.At(7, 7);
        holder.Data.ExitActivationData!.ActivationType = BlockExitActivationType.BreakOnExit;
        // The content is written only to the data, which is enough for the crate to refuse this
        // block.
        holder.Data.ConnectionData!.ConnectedBlocks = [Content(BlockShapeType.Square_1x1, Slot(7, 7))];

        _d.DragOnGrid((7, 7), (4, 4));

        Assert.Empty(crate.Data.ConnectionData!.ConnectedBlocks);
        Assert.Same(holder.Data, _d.At(7, 7).Data);
        Assert.Equal(2, _d.Placed.Count);
    }

    [Fact]
    public void A_block_loaded_on_a_colour_tile_and_dropped_where_nothing_takes_it_goes_back_and_stays_in_the_list()
    {
        // The cell is made a colour tile before the block arrives. The block is then added to the
        // list, given a model and placed on the grid in turn, without a drag from the palette.
        _d.Editor.Cell(3, 3).UpdateState(EditorCellState.ColorTile);
        var block = EditorFixtures.Block(BlockShapeType.Square_1x1, Slot(3, 3));
        _d.Placed.Add(block);
        _d.Mode.CreateModel(Slot(3, 3), block);
        _d.Shell.PlaceBlock(Slot(3, 3), block);
        _d.DragFromPalette(BlockShapeType.Square_1x1, 6, 6);

        _d.DragOnGrid((3, 3), (6, 6));

        Assert.Same(block.Data, _d.At(3, 3).Data);
        Assert.Equal(2, _d.Placed.Count);
        // The cell must read as occupied again after the return, not as the colour tile it was
        // before.
        Assert.Equal(EditorCellState.Occupied, _d.Editor.Cell(3, 3).CellState);
    }

    [Fact]
    public void In_the_add_children_mode_a_board_block_does_not_drag_a_click_only_logs_and_a_new_block_becomes_a_child()
    {
        _d.DragFromPalette(BlockShapeType.Square_1x1, 3, 3);
        var parent = _d.At(3, 3);
        parent.Data.EstablishConnections(true);
        _d.Mode.EnableConnectionToggle(parent);

        // Both gestures must have no effect in this mode: the block keeps its anchor and the panel
        // stays closed.
        _d.DragOnGrid((3, 3), (6, 6));
        _d.Shell.CellSelected(_d.Editor.Cell(3, 3));

        Assert.Equal(Slot(3, 3), parent.AnchorSlotId);
        Assert.False(_d.Mode.PropertiesPanel!.IsOpen);
        Assert.True(_d.Mode.ToggleView!.Container!.ActiveSelf);

        _d.DragFromPalette(BlockShapeType.Rectangle_2x1, 4, 3);

        // The new block must not join the placed list, yet its cells, (4, 4) among them, are still
        // marked as taken.
        Assert.Single(_d.Placed);
        Assert.Equal(Slot(4, 3), Assert.Single(parent.Data.ConnectionData!.ConnectedBlocks).AnchorSlotId);
        Assert.Equal("1", _d.Mode.ToggleView.CountLabel!.Text);
        Assert.Equal(EditorCellState.Occupied, _d.Editor.Cell(4, 4).CellState);

        _d.Mode.ToggleView.Toggle!.IsOn = false;

        Assert.False(_d.Shell.IsToggleActive());
        Assert.False(_d.Mode.ToggleView.Container.ActiveSelf);
    }

    private static Vector3 EditorBlocksModeSlotPosition(int slot) => Tintora.Development.LevelEditor.Modes.EditorBlocksMode.SlotPosition(slot);

    /// <summary>A crate content that holds a block of its own.</summary>
    private sealed record LevelBlockWithInner(int Anchor, Tintora.Level.BlockData Inner)
    {
        /// <summary>
        /// The initialiser runs once, so repeated reads give the same block. Inner is held by
        /// reference, which lets the test follow the nested anchor through its own variable.
        /// </summary>
        public Tintora.Level.BlockData Block { get; } = new()
        {
            ShapeType = BlockShapeType.Square_1x1,
            AnchorSlotId = Anchor,
            Colors = [GameColors.Red],
            ConnectionData = new BlockConnectionData { ConnectedBlocks = [Inner] },
        };
    }
}
