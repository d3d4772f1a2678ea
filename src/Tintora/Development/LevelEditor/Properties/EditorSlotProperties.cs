/*
 * Edits one grid cell through a panel whose changes reach the cell at once, so there is no save
 * step. Open wires the widgets on its first call, fills them from the cell without raising events
 * and shows the groups that fit the cell's state. Dropdown choices and digit keys both end in
 * OnStateChosen, which updates the cell and rebuilds the extender rows. Each change to a row
 * rewrites the slot's extender list and redraws the grinder. ClosePanel forgets the cell, after
 * which the edit handlers no longer write to it.
 */
using System.Globalization;
using Engine;
using Engine.Devices;
using Engine.UI;
using Engine.UI.Widgets;
using Tintora.Level;
using Tintora.Development.LevelEditor.Modes;

namespace Tintora.Development.LevelEditor.Properties;

/// <summary>
/// The panel on a clicked grid cell: its state, cost, tile colour and grinder extenders, with the digit keys choosing
/// a state and Escape closing it. Every edit goes straight into the cell and its slot record. Main thread.
/// </summary>
public sealed class EditorSlotProperties : Component, IEditorSlotProperties
{
    public const int MaxExtenders = 4;

    /// <summary>The state dropdown's entries: entry i is state i for 0 to 7, entry 8 is Dead.</summary>
    public static readonly EditorCellState[] StateEntries =
    [
        EditorCellState.Vacant, EditorCellState.RV, EditorCellState.Cost, EditorCellState.Occupied, EditorCellState.Blocker,
        EditorCellState.Disabled, EditorCellState.ColorTile, EditorCellState.Grinder, EditorCellState.Dead,
    ];

    /// <summary>
    /// The order in which AddExtender looks for a free direction.
    /// </summary>
    private static readonly Directions[] DirectionOrder = [Directions.Left, Directions.Right, Directions.Up, Directions.Down];
    /// <summary>
    /// The index of a key is its digit, which Update passes on as an entry of StateEntries.
    /// </summary>
    private static readonly Key[] Digits = [Key.Alpha0, Key.Alpha1, Key.Alpha2, Key.Alpha3, Key.Alpha4, Key.Alpha5, Key.Alpha6, Key.Alpha7, Key.Alpha8, Key.Alpha9];

    private readonly List<EditorGrinderExtenderRow> _rows = [];
    private EditorCell? _cell;
    private EditorMode? _editor;
    private bool _wired;

    public SceneObject? StateSettings { get; set; }

    public SceneObject? ColorGroup { get; set; }

    public InputField? CostInput { get; set; }

    public Label? TitleLabel { get; set; }

    public Dropdown? StateDropdown { get; set; }

    public Dropdown? ColorDropdown { get; set; }

    /// <summary>Shows the chosen tile colour beside the colour dropdown.</summary>
    public Image? ColorSwatch { get; set; }

    public SceneObject? GrinderGroup { get; set; }

    public Button? AddExtenderButton { get; set; }

    public Transform? ExtenderRowParent { get; set; }

    /// <summary>Builds one extender row under the row parent.</summary>
    public Func<Transform, EditorGrinderExtenderRow>? ExtenderRowTemplate { get; set; }

    public IEditorGrindersMode? GrindersMode { get; set; }

    /// <summary>Lays the panel out again after a group shows or hides or the rows change (the scene's layout).</summary>
    public Action<EditorSlotProperties>? Relayout { get; set; }

    public bool IsPanelOpen { get; private set; }

    public EditorCell? Cell => _cell;

    public IReadOnlyList<EditorGrinderExtenderRow> Rows => _rows;

    public bool Open(EditorCell? cell, bool hideStateSettings)
    {
        Wire();
        IsPanelOpen = true;
        ColorDropdown?.SetOptions<GameColors>();
        StateDropdown?.SetOptions(StateEntries.Select(s => s.ToString()));
        // The link is set before the groups are shown, because ShowGroups reads the extenders
        // through this field.
        _cell = cell;
        _editor = cell?.Editor;
        if (cell is null || cell.CellState == EditorCellState.Dead)
        {
            // A refused cell leaves no link behind, so no shortcut can reach it.
            ClosePanel();
            return false;
        }
        // The widgets are filled without notifying, since a raised event would write the values
        // straight back into the cell.
        StateDropdown?.SetValueWithoutNotify(Array.IndexOf(StateEntries, ShownState(cell)));
        // The colour dropdown works with the numeric value of GameColors, here as well as in
        // OnColorChosen.
        ColorDropdown?.SetValueWithoutNotify((int)cell.Color);
        ShowSwatch(cell.Color);
        if (TitleLabel is not null)
        {
            TitleLabel.Text = string.Format(CultureInfo.InvariantCulture, "Slot {0} Properties", cell.GetEditorSlotId());
        }
        CostInput?.SetTextWithoutNotify(cell.Cost.ToString(CultureInfo.InvariantCulture));
        SceneObject.SetActive(true);
        StateSettings?.SetActive(!hideStateSettings);
        ShowGroups(ShownState(cell));
        return true;
    }

    public void ClosePanel()
    {
        IsPanelOpen = false;
        Hide();
        _cell = null;
    }

    /// <summary>What the state dropdown shows for a cell: an Occupied cell shows the state of its slot type.</summary>
    public static EditorCellState ShownState(EditorCell cell) => cell.SlotData.HasGrinder
        ? EditorCellState.Grinder
        : cell.CellState == EditorCellState.Occupied
            ? cell.SlotData.Type switch
            {
                SlotType.RvLocked => EditorCellState.RV,
                SlotType.ScoreLocked => EditorCellState.Cost,
                SlotType.ColorLocked => EditorCellState.ColorTile,
                SlotType.Blocker => EditorCellState.Blocker,
                SlotType.Disabled => EditorCellState.Disabled,
                _ => EditorCellState.Occupied,
            }
            : cell.CellState;

    /// <summary>A state chosen on the dropdown or by its digit: the cell takes it and the groups follow.</summary>
    public void OnStateChosen(int entry)
    {
        // The range check also covers digit keys, which can ask for an entry that does not exist.
        if (_cell is not { } cell || entry < 0 || entry >= StateEntries.Length)
        {
            return;
        }
        var state = StateEntries[entry];
        // A digit key does not move the dropdown, so it is set here; doing so silently keeps this
        // method from being called again.
        StateDropdown?.SetValueWithoutNotify(entry);
        cell.UpdateState(state);
        // The cell is updated first, because the rows are rebuilt from what its slot record holds
        // at this point.
        ShowGroups(state);
        GrindersMode?.RefreshGrinderVisual(cell);
    }

    public void OnCostChanged(string text)
    {
        // Text that is not a whole number counts as 0, and the cell gets that value.
        var cost = ReadWholeNumber(text);
        if (_cell is { } cell)
        {
            cell.UpdateUnlockCost(cost);
        }
        var shown = cost.ToString(CultureInfo.InvariantCulture);
        // The field is rewritten only when it differs from the number read: "007" becomes "7" and
        // an emptied field shows "0", while "25" is left alone.
        if (CostInput is not null && CostInput.Text != shown)
        {
            CostInput.SetTextWithoutNotify(shown);
        }
    }

    public void OnColorChosen(int entry)
    {
        // An entry outside the range is pulled to the first or last colour, so ConvertGameColor is
        // not handed a value below 0 or above Grey.
        var color = (GameColors)Math.Clamp(entry, 0, (int)GameColors.Grey);
        ShowSwatch(color);
        _cell?.UpdateColor(color);
    }

    public void AddExtender()
    {
        if (_rows.Count >= MaxExtenders)
        {
            return;
        }
        var used = _rows.Select(r => r.Direction).ToHashSet();
        // At most three rows exist here, so at least one of the four directions is free and First
        // finds it. With Left and Up in use it picks Right.
        var direction = DirectionOrder.First(d => !used.Contains(d));
        AddRow(direction, 1);
        // Filling a new row raises no change callback, so saving and redrawing are done here.
        SaveExtenders();
        RefreshAddButton();
        Redraw();
    }

    /// <summary>The slot's extenders become the rows', in row order.</summary>
    public void SaveExtenders()
    {
        if (_cell is not { } cell)
        {
            return;
        }
        // The list is replaced as a whole, so rows must be added to or removed from _rows before
        // this is called.
        cell.SlotData.GrinderExtenders = [.. _rows.Select(r => new ExtenderData { Direction = r.Direction, Length = r.Length })];
    }

    /// <summary>Whole number of a text field; 0 when the text is not one.</summary>
    public static int ReadWholeNumber(string? text) =>
        int.TryParse(text, NumberStyles.Integer, CultureInfo.InvariantCulture, out var value) ? value : 0;

    protected override void Update()
    {
        // While a field has the focus, Escape is held back along with the digits.
        if (!IsPanelOpen || _cell is null || IsTyping())
        {
            return;
        }
        for (var digit = 0; digit < Digits.Length; digit++)
        {
            if (Engine.Input.GetKeyDown(Digits[digit]))
            {
                // Nine entries make 9 a key without effect; it still ends the loop, so one frame
                // handles at most one digit.
                if (StateDropdown is null || digit < StateDropdown.Options.Count)
                {
                    OnStateChosen(digit);
                }
                break;
            }
        }
        if (Engine.Input.GetKeyDown(Key.Escape))
        {
            ClosePanel();
        }
    }

    // Typing into the cost or a length field is text, never a state shortcut.
    private bool IsTyping() => CostInput is { IsFocused: true } || _rows.Any(r => r.IsLengthInputFocused);

    private void ShowGroups(EditorCellState state)
    {
        ColorGroup?.SetActive(state == EditorCellState.ColorTile);
        GrinderGroup?.SetActive(state == EditorCellState.Grinder);
        // Rows are always rebuilt rather than reused, so none from the previous cell or state
        // stays behind.
        RemoveRows();
        if (state == EditorCellState.Grinder && _cell?.SlotData.GrinderExtenders is { } extenders)
        {
            // AddRow does not save, so the list being walked here is not replaced during the loop.
            foreach (var extender in extenders)
            {
                AddRow(extender.Direction, extender.Length);
            }
        }
        RefreshAddButton();
    }

    private void AddRow(Directions direction, int length)
    {
        var template = ExtenderRowTemplate ?? throw new InvalidOperationException("[EditorSlotProperties] No extender row template is set.");
        var row = template(ExtenderRowParent ?? Transform);
        row.SceneObject.SetActive(true);
        // Collected before the new row joins the list, so it holds only the other rows'
        // directions.
        var used = _rows.Select(r => r.Direction).ToList();
        row.Initialize(direction, length, used, OnRowChanged, OnRowRemoved);
        _rows.Add(row);
        Relayout?.Invoke(this);
    }

    private void OnRowChanged()
    {
        SaveExtenders();
        Redraw();
    }

    private void OnRowRemoved(EditorGrinderExtenderRow row)
    {
        // The row leaves the list before saving, otherwise its extender would be written back into
        // the slot.
        _rows.Remove(row);
        DropRow(row);
        SaveExtenders();
        RefreshAddButton();
        Redraw();
    }

    private void RemoveRows()
    {
        foreach (var row in _rows)
        {
            DropRow(row);
        }
        // DropRow leaves the list alone, so the loop above can walk it; the layout is asked for
        // once more when the list is empty.
        _rows.Clear();
        Relayout?.Invoke(this);
    }

    private void DropRow(EditorGrinderExtenderRow row)
    {
        row.SceneObject.SetActive(false);
        SceneObject.Destroy(row.SceneObject);
        Relayout?.Invoke(this);
    }

    private void RefreshAddButton()
    {
        if (AddExtenderButton is not null)
        {
            // Removing a row from a full set of four makes the button usable again.
            AddExtenderButton.Interactable = _rows.Count < MaxExtenders;
        }
    }

    private void Redraw()
    {
        if (_cell is { } cell)
        {
            GrindersMode?.RefreshGrinderVisual(cell);
        }
    }

    private void ShowSwatch(GameColors color)
    {
        if (ColorSwatch is not null)
        {
            ColorSwatch.Color = EditorColorUtility.ConvertGameColor(color);
        }
    }

    private void Hide()
    {
        StateDropdown?.Hide();
        ColorDropdown?.Hide();
        CostInput?.DeactivateInputField();
        SceneObject.SetActive(false);
    }

    private void Wire()
    {
        // Open calls this each time, and the flag keeps the listeners from being added twice. The
        // widgets must be assigned before the first Open, as one set later gets no listener.
        if (_wired)
        {
            return;
        }
        _wired = true;
        StateDropdown?.OnValueChanged.AddListener(OnStateChosen);
        ColorDropdown?.OnValueChanged.AddListener(OnColorChosen);
        CostInput?.OnValueChanged.AddListener(OnCostChanged);
        AddExtenderButton?.OnClick.AddListener(AddExtender);
    }
}
