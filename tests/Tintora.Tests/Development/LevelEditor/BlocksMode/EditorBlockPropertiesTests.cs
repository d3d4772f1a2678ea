/*
 * Drives the block properties panel of the booted editor and checks that what is set there reaches
 * the block's data, its view and its cells on the grid. A test drops a palette block and clicks
 * its cell to open the panel, or builds a parent with two children through the add-children mode.
 * It then sets the panel's dropdowns, toggles and text fields and reads the result back from the
 * BlockSlotData of the placed block. The block has to be on the grid before its cell is selected,
 * and frames have to run before key presses, scrolling and the marker's reparenting can be seen.
 */
using System.Numerics;
using Engine.Devices;
using Engine.Physics;
using Tintora.Level;
using Tintora.Development.LevelEditor;
using Tintora.Development.LevelEditor.BlockProperties;
using Tintora.Development.LevelEditor.Blocks;
using Tintora.Development.LevelEditor.Modes;

namespace Tintora.Tests.Development.LevelEditor.BlocksMode;

[Trait("Category", "Game")]
public sealed class EditorBlockPropertiesTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance of the class for each test case, so this boots a fresh editor
    /// every time and no block or panel state passes between tests.
    /// </summary>
    private readonly BlocksModeDriver _d = new();

    public void Dispose() => _d.Dispose();

    private EditorBlockPropertiesPanel Panel => _d.Mode.PropertiesPanel!;

    private static int Slot(int row, int column) => EditorGrid.SlotId(row, column);

    /// <summary>A palette block placed on the cell and the panel opened on it by a click.</summary>
    private BlockSlotData PlaceAndOpen(BlockShapeType shape, int row, int column)
    {
        // The drop comes first because the panel opens on whatever block the selected cell holds.
        // The block is then looked up by the cells it covers, and the lookup throws unless exactly
        // one block covers this cell.
        _d.DragFromPalette(shape, row, column);
        _d.Shell.CellSelected(_d.Editor.Cell(row, column));
        Assert.True(Panel.IsOpen);
        return _d.At(row, column);
    }

    /// <summary>A connected parent on (3, 3) with two children beside it, added in the add-children mode as the designer adds them.</summary>
    private BlockSlotData ParentWithTwoChildren()
    {
        // The parent must be open in the panel before its toggles can act on it. The second toggle
        // starts the add-children mode, in which a palette drop joins the parent's children
        // instead of the placed list. Child 0 takes (3, 4), and child 1 takes (4, 3) and (4, 4).
        var parent = PlaceAndOpen(BlockShapeType.Square_1x1, 3, 3);
        Panel.ConnectedProperties!.IfConnectedBlockToggle!.IsOn = true;
        Panel.ConnectedProperties.AddBlocksToListToggle!.IsOn = true;
        _d.DragFromPalette(BlockShapeType.Square_1x1, 3, 4);
        _d.DragFromPalette(BlockShapeType.Rectangle_2x1, 4, 3);
        // The mode has to end before the click below, because a click made during it does not open
        // the panel. The reopened panel then lists both children.
        _d.Mode.ToggleView!.Toggle!.IsOn = false;
        _d.Shell.CellSelected(_d.Editor.Cell(3, 3));
        return parent;
    }

    [Fact]
    public void A_one_colour_block_made_double_gets_aqua_inside_which_a_pick_replaces_and_back_to_single_a_pick_leaves_one_colour()
    {
        var block = PlaceAndOpen(BlockShapeType.Square_1x1, 3, 3);
        // The colour chosen in the editor's shell is for later blocks: the one already placed
        // keeps the orange it was made with.
        _d.Shell.SetSelectedColor(GameColors.Red);
        Assert.Equal([GameColors.Orange], block.Data.Colors);

        Panel.LayerDropdown!.Value = (int)BlockLayerType.Double;
        Assert.Equal([GameColors.Orange, GameColors.Aqua], block.Data.Colors);
        Panel.ColorPalette!.SelectColor(GameColors.Pink);
        Assert.Equal([GameColors.Orange, GameColors.Pink], block.Data.Colors);

        // Going back to a single layer drops nothing by itself. Both colours stay until the next
        // pick, which replaces the whole array: [Orange, Pink] becomes [Green].
        Panel.LayerDropdown.Value = (int)BlockLayerType.Single;
        Assert.Equal([GameColors.Orange, GameColors.Pink], block.Data.Colors);
        Panel.ColorPalette.SelectColor(GameColors.Green);
        Assert.Equal([GameColors.Green], block.Data.Colors);
        // The view is checked as well as the data, since the pick has to reach the block component
        // that the model carries.
        Assert.Equal([GameColors.Green], block.Model!.GetComponent<Tintora.Board.Blocks.Core.BaseBlock>()!.Colors);
    }

    [Fact]
    public void With_the_screwdriver_carried_a_pick_changes_only_the_screwdriver_s_colour()
    {
        var block = PlaceAndOpen(BlockShapeType.Square_1x1, 3, 3);
        Panel.ActivatorDropdown!.Value = (int)BlockActivatorType.Screwed;

        // While an activator is carried, the palette writes to ActivatorColor, so the block's own
        // orange must come through unchanged.
        Panel.ColorPalette!.SelectColor(GameColors.Blue);

        Assert.Equal(GameColors.Blue, block.Data.ActivatorColor);
        Assert.Equal([GameColors.Orange], block.Data.Colors);
        Assert.IsType<Tintora.Board.Blocks.Types.Activators.SimpleScrewedBlock>(block.Model!.GetComponent<Tintora.Board.Blocks.Core.BaseBlock>());
    }

    [Fact]
    public void A_screw_locked_four_cell_l_needs_four_exits_locks_the_count_and_lists_four_screws_until_another_type_is_chosen()
    {
        var block = PlaceAndOpen(BlockShapeType.L_3x2_0, 3, 3);
        var exit = Panel.ExitActivation!;

        // The required exits come from the shape's size: four cells give 4. The field is locked so
        // that the count cannot drift from the four screw colours listed below it.
        exit.TypeDropdown!.Value = (int)BlockExitActivationType.ScrewedBlockExit;

        Assert.Equal(4, block.Data.ExitActivationData!.ExitsRequired);
        Assert.Equal("4", exit.CountInput!.Text);
        Assert.False(exit.CountInput.Interactable);
        Assert.True(exit.ScrewColors!.SceneObject.ActiveSelf);
        Assert.Equal(4, exit.ScrewColors.Dropdowns.Count);
        Assert.Equal(4, block.Data.ExitActivationData.ScrewColor.Length);

        // Leaving the screwed type must unlock the count and hide the screw list, or the edits
        // below could not be made by hand.
        exit.TypeDropdown.Value = (int)BlockExitActivationType.KeyedBlockExit;

        Assert.True(exit.CountInput.Interactable);
        Assert.False(exit.ScrewColors.SceneObject.ActiveSelf);
        exit.CountInput.Text = "2";
        Assert.Equal(2, block.Data.ExitActivationData.ExitsRequired);
        // Text that is not a number leaves the last good count, 2, in the data.
        exit.CountInput.Text = "two";
        Assert.Equal(2, block.Data.ExitActivationData.ExitsRequired);
    }

    [Fact]
    public void K_while_typing_the_id_types_and_k_with_the_key_already_carried_rebuilds_nothing()
    {
        var block = PlaceAndOpen(BlockShapeType.Square_1x1, 3, 3);
        Panel.EditorIdInput!.ActivateInputField();
        _d.Host.RunFrames(1);

        // The key press and the typed character are sent separately, as a keyboard delivers both.
        // With the id field focused, the press must not act as the shortcut that gives the block a
        // key.
        _d.Host.Pointer.TapKey(Key.K);
        _d.Host.Pointer.Type("k");
        _d.Host.RunFrames(2);

        Assert.Equal(BlockActivatorType.None, block.Data.ActivatorType);
        // The field has to lose focus, with a frame run after it, before the same press is read as
        // a shortcut.
        Panel.EditorIdInput.DeactivateInputField();
        _d.Host.RunFrames(1);
        _d.Host.Pointer.TapKey(Key.K);
        _d.Host.RunFrames(2);
        Assert.Equal(BlockActivatorType.Key, block.Data.ActivatorType);
        Assert.Equal((int)BlockActivatorType.Key, Panel.ActivatorDropdown!.Value);
        // The view is kept for comparison by reference: a rebuild would put a different object in
        // block.Model, even if it looked the same.
        var view = block.Model;

        _d.Host.Pointer.TapKey(Key.K);
        _d.Host.RunFrames(2);

        Assert.Same(view, block.Model);
        _d.Host.Pointer.TapKey(Key.Z);
        _d.Host.RunFrames(2);
        Assert.Equal(BlockTextureType.Stripe, block.Data.TextureType);
    }

    [Fact]
    public void An_id_that_is_a_whole_number_is_kept_and_other_text_is_ignored()
    {
        var block = PlaceAndOpen(BlockShapeType.Square_1x1, 3, 3);

        Panel.EditorIdInput!.Text = "7";
        // The second text starts with a valid digit, so a parser that stopped at the first bad
        // character would also give 7. What the test shows is that "7x" neither clears the id nor
        // sets it to zero.
        Panel.EditorIdInput.Text = "7x";

        Assert.Equal(7, block.Data.EditorID);
    }

    [Fact]
    public void Three_brackets_less_one_leave_brackets_zero_and_one_and_the_rows_for_them()
    {
        var parent = ParentWithTwoChildren();
        var container = Panel.Container!;
        Assert.True(container.SceneObject.ActiveSelf);
        container.ShowBrackets();

        container.AddEntry();
        container.AddEntry();
        container.AddEntry();
        // Row 1 gets a value of its own before the delete. Finding 4 at index 1 afterwards shows
        // that the last of brackets 0, 1 and 2 was removed, not the middle one.
        container.BracketRows[1].BlockAInput!.Text = "4";
        container.DeleteEntry();

        var brackets = parent.Data.ConnectionData!.CounterBrackets;
        Assert.Equal(2, brackets.Count);
        Assert.Equal(4, brackets[1].BlockAEditorId);
        Assert.Equal([0, 1], container.BracketRows.Select(r => r.Index));
        // This has to stay last, because the helper clears the brackets that the assertions above
        // read.
        Assert.Equal(-1, EmptyDelete());
    }

    [Fact]
    public void Brackets_past_the_card_s_foot_scroll_into_sight_inside_the_list()
    {
        ParentWithTwoChildren();
        var container = Panel.Container!;
        container.ShowBrackets();
        // Nine brackets are enough to run past the foot of the list, which the first check below
        // relies on.
        for (var i = 0; i < 9; i++)
        {
            container.AddEntry();
        }
        _d.Host.RunFrames(2);

        var last = (Engine.UI.RectTransform)container.BracketRows[^1].Transform;
        var list = last.Parent!.SceneObject.GetComponentInParent<Engine.UI.Widgets.ScrollRect>()!;
        Assert.NotNull(list.SceneObject.GetComponent<Engine.UI.RectMask>());
        // Without this check the test could pass on a list that never needed to scroll.
        Assert.False(Inside(last, list.Viewport), "the fifth line of brackets shows past the list's foot before any scroll");

        // Zero is the end of the list, so the last row should now lie inside the viewport.
        list.VerticalNormalizedPosition = 0f;
        _d.Host.RunFrames(2);

        Assert.True(Inside(last, list.Viewport), "scrolled to its end, the list shows its last bracket");
        Assert.True(Inside(list.Viewport, (Engine.UI.RectTransform)container.Transform), "the list stays within its card");
    }

    /// <summary>
    /// Compares two opposite corners, taking corner 0 as the lowest X and Y and corner 2 as the
    /// highest. An overhang of up to 0.5 is accepted: with the outer edge at 10, an inner edge at
    /// 9.6 passes and one at 9.4 fails.
    /// </summary>
    private static bool Inside(Engine.UI.RectTransform inner, Engine.UI.RectTransform outer)
    {
        Span<Vector3> a = stackalloc Vector3[4];
        Span<Vector3> b = stackalloc Vector3[4];
        inner.GetWorldCorners(a);
        outer.GetWorldCorners(b);
        const float slack = 0.5f;
        return a[0].X >= b[0].X - slack && a[0].Y >= b[0].Y - slack && a[2].X <= b[2].X + slack && a[2].Y <= b[2].Y + slack;
    }

    /// <summary>
    /// Empties the bracket list of the block open in the panel, then deletes once more. The
    /// returned index is -1 when there is nothing left to delete.
    /// </summary>
    private int EmptyDelete()
    {
        Panel.BlockData!.ConnectionData!.CounterBrackets.Clear();
        return Panel.OnBracketDataEntryDeleted();
    }

    [Fact]
    public void A_crate_with_no_contents_shows_no_children_list()
    {
        var crate = PlaceAndOpen(BlockShapeType.Square_2x2, 3, 3);
        Panel.ExitActivation!.TypeDropdown!.Value = (int)BlockExitActivationType.BreakOnExit;

        // Selecting the cell again refreshes the panel for a block that has become a crate, so the
        // hidden list is judged on its new type.
        _d.Shell.CellSelected(_d.Editor.Cell(3, 3));

        Assert.True(crate.Data.IsWoodenContainer);
        Assert.False(Panel.Container!.SceneObject.ActiveSelf);
    }

    [Fact]
    public void A_child_s_edit_lands_in_its_parent_at_its_index_with_the_red_marker_on_it_and_the_three_lists_in_step()
    {
        var parent = ParentWithTwoChildren();
        var rows = Panel.Container!.ChildRows;
        Assert.Equal(["Square_1x1", "Rectangle_2x1"], rows.Select(r => r.BlockName!.Text));
        // Child 0 is held by reference so that the edit of child 1 can be shown to leave it in
        // place, not replaced by an equal copy.
        var before = parent.Data.ConnectionData!.ConnectedBlocks[0];

        rows[1].Button!.OnClick.Invoke();
        Assert.Same(parent.Data.ChildModels![1].Transform, ChildBlockSelectionMarker.Current!.Transform.Parent);
        Panel.MovementDropdown!.Value = (int)BlockMovementType.HorizontalOnly;
        var marker = ChildBlockSelectionMarker.Current!;

        // ConnectedBlocks, ChildModels and ChildShapes are matched by index. An edit has to
        // replace entry 1 in place: adding a new entry instead would make the counts 3 and pair
        // children with the wrong views.
        var data = parent.Data;
        Assert.Same(before, data.ConnectionData!.ConnectedBlocks[0]);
        Assert.Equal(BlockMovementType.HorizontalOnly, data.ConnectionData.ConnectedBlocks[1].MovementType);
        Assert.Equal(Slot(4, 3), data.ConnectionData.ConnectedBlocks[1].AnchorSlotId);
        Assert.Equal(2, data.ChildModels!.Count);
        Assert.Equal(2, data.ChildShapes!.Count);
        Assert.Same(Panel.BlockSlotData!.Model, data.ChildModels[1]);
        // The marker is checked again after a frame, because it has to sit on the child's current
        // model once the edit has been applied.
        _d.Host.RunFrames(1);
        Assert.Same(data.ChildModels[1].Transform, marker.Transform.Parent);
        Assert.Equal(new Vector3(0.5f, 0.6f, 0.5f), marker.Transform.LocalPosition);
        Assert.Equal(new Vector3(0.3f), marker.Transform.LocalScale);
        Assert.Null(marker.GetComponent<Collider>());
        Assert.Equal(new Engine.Color(1f, 0f, 0f, 1f), marker.GetComponent<Engine.Rendering.MeshRenderer>()!.SharedMaterial!.BaseColor);
    }

    [Fact]
    public void The_connection_marker_is_one_black_sphere_over_the_block_parented_to_the_rebuilt_view_later()
    {
        var block = PlaceAndOpen(BlockShapeType.Square_1x1, 3, 3);
        var position = block.Model!.Transform.Position;

        Panel.ConnectedProperties!.IfConnectedBlockToggle!.IsOn = true;

        var marker = _d.Mode.ConnectionMarker!;
        Assert.Equal(position + new Vector3(5f, 15f, 5f), marker.Transform.Position);
        Assert.Equal(new Vector3(5f), marker.Transform.LocalScale);
        Assert.Equal(Engine.Color.Black, marker.GetComponent<Engine.Rendering.MeshRenderer>()!.SharedMaterial!.BaseColor);
        // Turning on a connection that is already on must reuse the marker, not leave a second
        // sphere behind.
        _d.Mode.EstablishConnection(block, on: true);
        Assert.Same(marker, _d.Mode.ConnectionMarker);
        // The marker is parented with a delay. 30 frames of 0.01 come to 0.3, when it is still
        // apart from the view; the 60 frames that follow bring the total to 0.9, and by then it is
        // attached.
        _d.Host.RunFrames(30, 0.01);
        Assert.NotSame(block.Model.Transform, marker.Transform.Parent);

        _d.Host.RunFrames(60, 0.01);

        Assert.Same(block.Model.Transform, marker.Transform.Parent);
        Panel.ConnectedProperties.IfConnectedBlockToggle.IsOn = false;
        Assert.Null(_d.Mode.ConnectionMarker);
    }

    [Fact]
    public void A_parent_whose_connection_goes_off_loses_its_children_and_gives_their_cells_back()
    {
        var parent = ParentWithTwoChildren();
        // Cell (4, 4) is the second cell of the two-cell child anchored at (4, 3), so this proves
        // that children mark every cell they cover, not just their anchor.
        Assert.Equal(EditorCellState.Occupied, _d.Editor.Cell(4, 4).CellState);

        Panel.ConnectedProperties!.IfConnectedBlockToggle!.IsOn = false;

        Assert.Empty(parent.Data.ConnectionData!.ConnectedBlocks);
        Assert.Empty(parent.Data.ChildModels!);
        Assert.Equal([Slot(3, 3)], _d.Occupied());
    }
}
