/*
 * Tests the slot panel that opens when a cell is clicked with painting off. OpenOn prepares a
 * cell, selects it and steps a frame; the tests then use keys, typed text, clicks or the widgets'
 * values and compare the panel with the cell and its slot data. Input from the scripted devices
 * takes effect only when a frame runs, so the helpers step after each key. The panel and the slot
 * have to agree at all times, with invalid text corrected in both.
 */
using Engine;
using Engine.Devices;
using Engine.UI.Widgets;
using Tintora.Level;
using Tintora.Development.LevelEditor;
using Tintora.Development.LevelEditor.Modes;
using Tintora.Development.LevelEditor.Properties;

namespace Tintora.Tests.Development.LevelEditor;

/// <summary>The slot panel of the editor scene over the shipped assets, with keys and text through the scripted input.</summary>
[Trait("Category", "Game")]
public sealed class EditorSlotPropertiesTests : IDisposable
{
    private readonly EditorHost _editor = new();

    public void Dispose() => _editor.Dispose();

    private EditorMode Editor => _editor.Editor;

    private EditorSlotProperties Panel => (EditorSlotProperties)Editor.SlotProperties!;

    private void Step(int frames = 1) => _editor.Kit.Host.RunFrames(frames);

    /// <summary>
    /// The key press is only queued; the frame that follows lets the panel see it, so a check
    /// without the step would read the old state.
    /// </summary>
    private void TapKey(Key key)
    {
        _editor.Kit.Host.Pointer.TapKey(key);
        Step();
    }

    private void Click(Component target) => _editor.Click(target);

    /// <summary>Types into a field as a keyboard does: the field takes the focus, then each character's key goes down with its text.</summary>
    private void TypeInto(InputField field, string text)
    {
        Click(field);
        Assert.True(field.IsFocused);
        foreach (var ch in text)
        {
            // A digit needs its key as well as its text, because the panel's shortcuts listen to
            // keys: '2' gives Alpha0 + 2, which is Alpha2. Without the key press, the tests
            // couldn't show that shortcuts rest while a field has the focus.
            if (ch is >= '0' and <= '9')
            {
                _editor.Kit.Host.Pointer.TapKey(Key.Alpha0 + (ch - '0'));
            }
            _editor.Kit.Host.Pointer.Type(ch.ToString());
            Step();
        }
    }

    /// <summary>Paints a cell and clicks it with painting off: the panel opens on it.</summary>
    private EditorCell OpenOn(int row, int column, Action<EditorCell>? before = null)
    {
        // Painting makes the cell live, since a dead one is refused by the panel. The callback
        // runs before the selection, so the panel already opens on the prepared state.
        _editor.Paint((row, column));
        var cell = _editor.Cell(row, column);
        before?.Invoke(cell);
        Editor.DrawGridMode = DrawGridMode.None;
        Editor.CellSelected(cell);
        Step();
        return cell;
    }

    [Fact]
    public void An_occupied_cell_on_a_score_locked_slot_opens_showing_cost_under_its_slot_title_and_a_dead_cell_is_refused()
    {
        // The cell goes through Cost before Occupied, so its slot stays locked by score under the
        // block. The panel shows the slot's lock, while the cell itself stays occupied.
        var cell = OpenOn(4, 5, c =>
        {
            c.UpdateUnlockCost(12);
            c.UpdateState(EditorCellState.Cost);
            c.UpdateState(EditorCellState.Occupied);
        });

        Assert.True(Panel.SceneObject.ActiveInHierarchy);
        Assert.Equal("Cost", Panel.StateDropdown!.ChosenText);
        Assert.Equal($"Slot {EditorGrid.SlotId(4, 5)} Properties", Panel.TitleLabel!.Text);
        Assert.Equal("12", Panel.CostInput!.Text);
        Assert.Equal(EditorCellState.Occupied, cell.CellState);
        // The order matters: an entry's position is the digit that selects it, from 0 for Vacant
        // to 8 for Dead.
        Assert.Equal(["Vacant", "RV", "Cost", "Occupied", "Blocker", "Disabled", "ColorTile", "Grinder", "Dead"], Panel.StateDropdown.Options);

        // This cell was never painted, so it is dead; selecting it must also close the panel left
        // open on the earlier cell.
        Editor.CellSelected(_editor.Cell(15, 15));
        Step();

        Assert.False(Panel.SceneObject.ActiveInHierarchy);
        Assert.Null(Editor.SelectedCell);
        Assert.Null(Panel.Cell);
    }

    /// <summary>
    /// Key 3 is left out of the cases; its position in the list belongs to Occupied. The cell
    /// starts as RV, so each key but Alpha1 has to cause a real change.
    /// </summary>
    [Theory]
    [InlineData(Key.Alpha0, EditorCellState.Vacant)]
    [InlineData(Key.Alpha1, EditorCellState.RV)]
    [InlineData(Key.Alpha2, EditorCellState.Cost)]
    [InlineData(Key.Alpha4, EditorCellState.Blocker)]
    [InlineData(Key.Alpha5, EditorCellState.Disabled)]
    [InlineData(Key.Alpha6, EditorCellState.ColorTile)]
    [InlineData(Key.Alpha7, EditorCellState.Grinder)]
    [InlineData(Key.Alpha8, EditorCellState.Dead)]
    public void A_digit_key_applies_the_state_entry_of_its_number(Key key, EditorCellState expected)
    {
        var cell = OpenOn(3, 3, c => c.UpdateState(EditorCellState.RV));

        TapKey(key);

        Assert.Equal(expected, cell.CellState);
        Assert.Equal(expected.ToString(), Panel.StateDropdown!.ChosenText);
        Assert.Equal(expected == EditorCellState.ColorTile, Panel.ColorGroup!.ActiveSelf);
        Assert.Equal(expected == EditorCellState.Grinder, Panel.GrinderGroup!.ActiveSelf);
        // A grinder's visual exists only while the cell is in that state, so the other keys must
        // leave none behind.
        Assert.Equal(expected == EditorCellState.Grinder, _editor.Grinders.TryGetVisual(cell.Index, out _));
    }

    [Fact]
    public void Nine_has_no_entry_and_escape_closes_the_panel_after_which_digits_do_nothing()
    {
        var cell = OpenOn(3, 3, c => c.UpdateState(EditorCellState.Blocker));

        // The list has nine entries, 0 to 8, so 9 points past its end and must be ignored.
        TapKey(Key.Alpha9);
        Assert.Equal(EditorCellState.Blocker, cell.CellState);
        Assert.True(Panel.IsPanelOpen);

        TapKey(Key.Escape);
        Assert.False(Panel.IsPanelOpen);
        Assert.False(Panel.SceneObject.ActiveInHierarchy);
        // The closed panel must not react to 0, which would otherwise turn the last cell vacant.
        TapKey(Key.Alpha0);
        Assert.Equal(EditorCellState.Blocker, cell.CellState);
    }

    [Fact]
    public void Typing_a_cost_sets_the_cost_and_keeps_the_state_and_a_digit_typed_into_a_length_field_is_no_shortcut_either()
    {
        var cell = OpenOn(6, 6, c => c.UpdateState(EditorCellState.Cost));

        // As shortcuts, "2" would pick Cost and "5" Disabled, so the unchanged state proves that
        // the focused field keeps the digits to itself.
        TypeInto(Panel.CostInput!, "25");

        Assert.Equal((EditorCellState.Cost, 25, 25), (cell.CellState, cell.Cost, cell.SlotData.UnlockingScore));
        Assert.Equal("25", Panel.CostInput!.Text);
        Assert.Equal("25", cell.Parts!.CostText.Text);

        // The field has to lose the focus first, or the 7 that follows would not count as the
        // Grinder shortcut.
        Panel.CostInput.DeactivateInputField();
        TapKey(Key.Alpha7);
        Panel.AddExtender();
        Step();
        // Here "3" would be the Occupied entry if it leaked through to the shortcuts.
        TypeInto(Panel.Rows[0].LengthInput!, "3");

        Assert.Equal(EditorCellState.Grinder, cell.CellState);
        Assert.Equal(3, cell.SlotData.GrinderExtenders!.Single().Length);
    }

    /// <summary>
    /// Text that can't be read as a number, an empty one included, counts as 0, and the field is
    /// rewritten to show it.
    /// </summary>
    [Theory]
    [InlineData("abc", 0)]
    [InlineData("", 0)]
    [InlineData("40", 40)]
    public void Cost_text_is_read_as_a_whole_number_and_written_back(string text, int expected)
    {
        var cell = OpenOn(6, 6, c => c.UpdateState(EditorCellState.Cost));

        Panel.CostInput!.Text = text;

        Assert.Equal((expected, expected), (cell.Cost, cell.SlotData.UnlockingScore));
        Assert.Equal(expected.ToString(System.Globalization.CultureInfo.InvariantCulture), Panel.CostInput.Text);
    }

    [Fact]
    public void Four_extender_rows_turn_the_add_button_off_removing_one_turns_it_on_and_the_slot_follows_the_rows_in_order()
    {
        var cell = OpenOn(8, 8);
        TapKey(Key.Alpha7);
        Assert.Equal([], cell.SlotData.GrinderExtenders ?? []);

        // Five clicks are made for four rows: the fourth turns the button off, and the fifth must
        // add nothing.
        for (var i = 0; i < 5; i++)
        {
            Click(Panel.AddExtenderButton!);
        }

        Assert.Equal(4, Panel.Rows.Count);
        Assert.False(Panel.AddExtenderButton!.Interactable);
        // Each new row takes the first direction not yet used, in the order of the dropdown.
        Assert.Equal([Directions.Left, Directions.Right, Directions.Up, Directions.Down], cell.SlotData.GrinderExtenders!.Select(e => e.Direction));
        Assert.All(Panel.Rows, r => Assert.Equal(["Left", "Right", "Up", "Down"], r.DirectionDropdown!.Options));

        // Taking out row 1 removes Right and closes the gap, so the slot keeps Left, Up and Down
        // in that order.
        Click(Panel.Rows[1].RemoveButton!);

        Assert.True(Panel.AddExtenderButton.Interactable);
        Assert.Equal([Directions.Left, Directions.Up, Directions.Down], cell.SlotData.GrinderExtenders!.Select(e => e.Direction));
        Click(Panel.Rows[2].RemoveButton!);

        // Down has just been removed too, so Right and Down are both free. Right comes first in
        // the direction order, but its row is added at the end of the list.
        Click(Panel.AddExtenderButton);

        Assert.Equal([(Directions.Left, 1), (Directions.Up, 1), (Directions.Right, 1)], cell.SlotData.GrinderExtenders!.Select(e => (e.Direction, e.Length)));
        Panel.Rows[2].DirectionDropdown!.Value = 3;
        Assert.Equal(Directions.Down, cell.SlotData.GrinderExtenders![2].Direction);
        // The shown grinder follows the rows: up (arm 0) one cell, right (arm 1) none, down (arm 2) one, left (arm 3) one.
        Assert.True(_editor.Grinders.TryGetVisual(cell.Index, out var visual));
        Assert.Equal([1, 0, 1, 1], visual.Extenders.Select(a => a!.CurrentLength));

        // The first row is removed each time because the others move up; counting an index upwards
        // would skip rows.
        while (Panel.Rows.Count > 0)
        {
            Click(Panel.Rows[0].RemoveButton!);
        }
        Assert.Empty(cell.SlotData.GrinderExtenders!);
        // While the cell is a grinder, no extenders means an empty list. Null is reserved for a
        // cell that has left that state.
        Assert.NotNull(cell.SlotData.GrinderExtenders);
    }

    [Theory]
    [InlineData("0")]
    [InlineData("-2")]
    [InlineData("x")]
    public void A_length_that_is_not_a_positive_number_becomes_one(string text)
    {
        var cell = OpenOn(8, 8);
        TapKey(Key.Alpha7);
        Panel.AddExtender();
        var row = Panel.Rows.Single();
        // A length of 4 is set first, so the 1 expected later can't simply be the value a new row
        // starts with.
        row.LengthInput!.Text = "4";
        Assert.Equal(4, cell.SlotData.GrinderExtenders!.Single().Length);

        row.LengthInput.Text = text;

        Assert.Equal((1, "1"), (row.Length, row.LengthInput.Text));
        Assert.Equal(1, cell.SlotData.GrinderExtenders!.Single().Length);
    }

    [Fact]
    public void Reopening_a_grinder_cell_builds_its_rows_from_the_slot()
    {
        var cell = OpenOn(8, 8);
        TapKey(Key.Alpha7);
        // The slot is changed behind the panel's back, so the old rows are out of date until the
        // cell is selected again.
        cell.SlotData.GrinderExtenders = [new ExtenderData { Direction = Directions.Down, Length = 3 }, new ExtenderData { Direction = Directions.Left, Length = 0 }];

        Editor.CellSelected(_editor.Cell(8, 8));
        Step();

        Assert.Equal("Grinder", Panel.StateDropdown!.ChosenText);
        // The stored length of 0 is shown as 1, the smallest length a row allows.
        Assert.Equal([(Directions.Down, 3, "Down"), (Directions.Left, 1, "Left")], Panel.Rows.Select(r => (r.Direction, r.Length, r.DirectionDropdown!.ChosenText!)));
        // Leaving the grinder state clears the rows and sets the slot's extenders to null.
        TapKey(Key.Alpha0);
        Assert.Empty(Panel.Rows);
        Assert.Null(cell.SlotData.GrinderExtenders);
    }

    [Fact]
    public void A_colour_tile_shows_its_colour_and_a_chosen_colour_goes_into_the_cell()
    {
        var cell = OpenOn(2, 9, c =>
        {
            c.UpdateColor(GameColors.Pink);
            c.UpdateState(EditorCellState.ColorTile);
        });
        Assert.Equal("Pink", Panel.ColorDropdown!.ChosenText);
        Assert.True(Panel.ColorGroup!.ActiveSelf);

        // The dropdown lists colours in enum order, so the enum's number serves as the index of
        // the entry.
        Panel.ColorDropdown.Value = (int)GameColors.Yellow;

        // The colour is held by the cell and by its slot data, and both have to change together.
        Assert.Equal((GameColors.Yellow, GameColors.Yellow), (cell.Color, cell.SlotData.Color));
        Assert.Equal(EditorColorUtility.ConvertGameColor(GameColors.Yellow), Panel.ColorSwatch!.Color);
    }
}
