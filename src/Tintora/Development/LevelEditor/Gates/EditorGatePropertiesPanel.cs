/*
 * Edits one gate at a time through the panel's controls. Open stores the gate in _gateData and
 * fills the controls; from then on each handler changes a field of that gate and calls
 * SaveChanges, which hands it to GatesEditor.ApplyGateProperties. Close drops the gate, after
 * which the gate handlers do nothing. The blocker direction is the exception, as it goes straight
 * to the mode. Dropdown indexes and enum values are treated as the same number throughout, so the
 * enums shown here must be numbered from 0 without gaps.
 */
using System.Globalization;
using Engine;
using Engine.Logging;
using Engine.UI;
using Engine.UI.Widgets;
using Tintora.Level;

namespace Tintora.Development.LevelEditor.Gates;

/// <summary>
/// The panel on a clicked gate: opening type, colours, screws, blocker, texture, count and the level's blocker
/// direction. Every edit goes into the gate and from it into its whole run. Main thread.
/// </summary>
public sealed partial class EditorGatePropertiesPanel : Component
{
    public const string ColorRowName = "Color";
    public const string ScrewRowName = "Screw";

    /// <summary>
    /// Null while no gate is being edited; the handlers test it before they touch a gate.
    /// </summary>
    private EditorGatesMode.Gate? _gateData;
    private bool _wired;

    public EditorGatesMode? GatesEditor { get; set; }

    public Toggle? InitiallyOpenToggle { get; set; }

    public Dropdown? BlockerDirectionDropdown { get; set; }

    public Dropdown? BlockerTypeDropdown { get; set; }

    public Dropdown? OpeningTypeDropdown { get; set; }

    public Dropdown? TextureTypeDropdown { get; set; }

    public Dropdown? GateColorDropdown { get; set; }

    public Dropdown? ColorChangingDropdown { get; set; }

    public Dropdown? ScrewColorDropdown { get; set; }

    public InputField? CountInput { get; set; }

    public SceneObject? ColorChangingSection { get; set; }

    public Transform? ColorChangingListParent { get; set; }

    public Button? AddColorChangingButton { get; set; }

    public Button? ClearColorChangingButton { get; set; }

    public SceneObject? ScrewSection { get; set; }

    public Transform? ScrewListParent { get; set; }

    public Button? AddScrewButton { get; set; }

    public Button? ClearScrewButton { get; set; }

    public Button? RemoveButton { get; set; }

    public Button? CloseButton { get; set; }

    /// <summary>Shows the gate's colour beside the colour dropdown.</summary>
    public Image? ColorSwatch { get; set; }

    public Label? TitleLabel { get; set; }

    /// <summary>Builds one list row (a text object of the given name showing a colour's name) under a list parent.</summary>
    public Func<Transform, string, GameColors, Label>? ListRowTemplate { get; set; }

    /// <summary>Lays the panel out again after a section shows or hides (the scene's layout).</summary>
    public Action<EditorGatePropertiesPanel>? Relayout { get; set; }

    /// <summary>
    /// The colour the next add will append, as a GameColors number. Open resets it to the gate's
    /// own colour, matching what the dropdown then shows.
    /// </summary>
    public int CurrentSelectedGateColorIndex { get; private set; }

    public int CurrentSelectedScrewColorIndex { get; private set; }

    public EditorGatesMode.Gate? Gate => _gateData;

    /// <summary>
    /// Needs both conditions, because the scene object may be active before a gate was ever given,
    /// or be hidden by something other than Close.
    /// </summary>
    public bool IsOpen => _gateData is not null && SceneObject.ActiveSelf;

    /// <summary>
    /// Shows the panel on <paramref name="gate"/>: the gate first takes its run's values, then the controls are filled
    /// without running their handlers, so an edit changes only the field edited.
    /// </summary>
    public void Open(EditorGatesMode.Gate gate)
    {
        ArgumentNullException.ThrowIfNull(gate);
        Wire();
        _gateData = gate;
        // Must come before the controls are filled, as they read the gate's fields below. A gate
        // without a group shows its own values.
        if (gate.Group is { } group)
        {
            group.PushSettingsToGates();
        }
        // Options are set before the values, so that each index selected below has an entry to
        // point at.
        BlockerDirectionDropdown?.SetOptions<BlockerMovementDirection>();
        BlockerTypeDropdown?.SetOptions<BlockerType>();
        OpeningTypeDropdown?.SetOptions<ExitGateOpeningType>();
        TextureTypeDropdown?.SetOptions<BlockTextureType>();
        GateColorDropdown?.SetOptions<GameColors>();
        ColorChangingDropdown?.SetOptions<GameColors>();
        ScrewColorDropdown?.SetOptions<GameColors>();
        InitiallyOpenToggle?.SetIsOnWithoutNotify(gate.IsInitiallyOpen);
        // Read from the mode and not from the gate, because the direction belongs to the level;
        // without a mode the enum's zero value is shown.
        BlockerDirectionDropdown?.SetValueWithoutNotify((int)(GatesEditor?.BlockerMovementDirection ?? default));
        BlockerTypeDropdown?.SetValueWithoutNotify((int)gate.BlockerType);
        OpeningTypeDropdown?.SetValueWithoutNotify((int)gate.OpeningType);
        TextureTypeDropdown?.SetValueWithoutNotify((int)gate.TextureType);
        GateColorDropdown?.SetValueWithoutNotify((int)gate.GateColor);
        ColorChangingDropdown?.SetValueWithoutNotify((int)gate.GateColor);
        ScrewColorDropdown?.SetValueWithoutNotify((int)gate.GateColor);
        CurrentSelectedGateColorIndex = (int)gate.GateColor;
        CurrentSelectedScrewColorIndex = (int)gate.GateColor;
        CountInput?.SetTextWithoutNotify(gate.Count.ToString(CultureInfo.InvariantCulture));
        if (TitleLabel is not null)
        {
            // A gate without a group counts as one wide. A run of three clicked at (4, 2) gives
            // "Gate (4, 2) · 3 wide", while a single gate there gives "Gate (4, 2)", the unused
            // size argument being ignored by the format.
            var size = gate.Group?.Gates.Count ?? 1;
            TitleLabel.Text = string.Format(CultureInfo.InvariantCulture, size == 1 ? "Gate ({0}, {1})" : "Gate ({0}, {1}) · {2} wide",
                gate.Boundary.Position.X, gate.Boundary.Position.Y, size);
        }
        ShowSwatch(gate.GateColor);
        SceneObject.SetActive(true);
        // Reads _gateData, so it can only follow the assignment above.
        ShowSections(gate.OpeningType);
    }

    /// <summary>
    /// Nothing needs saving here, since each edit was already applied when it was made.
    /// </summary>
    public void Close()
    {
        _gateData = null;
        SceneObject.SetActive(false);
    }

    public void OnInitiallyOpenChanged(bool isOn) => Edit(g => g.IsInitiallyOpen = isOn);

    public void OnBlockerTypeChosen(int index) => Edit(g => g.BlockerType = (BlockerType)index, index, Enum.GetValues<BlockerType>().Length);

    public void OnTextureTypeChosen(int index) => Edit(g => g.TextureType = (BlockTextureType)index, index, Enum.GetValues<BlockTextureType>().Length);

    public void OnGateColorChosen(int index)
    {
        Edit(g => g.GateColor = (GameColors)index, index, Enum.GetValues<GameColors>().Length);
        // The swatch takes the colour from the gate and not from the index, so a rejected index
        // leaves the true colour showing.
        if (_gateData is { } gate)
        {
            ShowSwatch(gate.GateColor);
        }
    }

    /// <summary>
    /// The sections depend on the opening type, so they are rebuilt after the edit, from the value
    /// the gate really holds.
    /// </summary>
    public void OnOpeningTypeChosen(int index)
    {
        Edit(g => g.OpeningType = (ExitGateOpeningType)index, index, Enum.GetValues<ExitGateOpeningType>().Length);
        if (_gateData is { } gate)
        {
            ShowSections(gate.OpeningType);
        }
    }

    /// <summary>Level-wide: no gate changes.</summary>
    public void OnBlockerDirectionChosen(int index)
    {
        if (GatesEditor is { } mode && index >= 0 && index < Enum.GetValues<BlockerMovementDirection>().Length)
        {
            mode.SetMovingBlockerDirection((BlockerMovementDirection)index);
        }
    }

    /// <summary>
    /// Only remembers the choice; the gate changes when the add button is pressed.
    /// </summary>
    public void OnColorChangingColorChosen(int index) => CurrentSelectedGateColorIndex = index;

    public void OnScrewColorChosen(int index) => CurrentSelectedScrewColorIndex = index;

    public void AddColorChangingColor()
    {
        if (_gateData is not { } gate)
        {
            return;
        }
        // Stores a new array instead of changing the old one, so another holder of the old array
        // does not see the added colour.
        gate.ColorChangingGates = Append(gate.ColorChangingGates, (GameColors)CurrentSelectedGateColorIndex);
        AddRow(ColorChangingListParent, ColorRowName, (GameColors)CurrentSelectedGateColorIndex);
        SaveChanges();
    }

    public void ClearColorChangingColors()
    {
        if (_gateData is not { } gate)
        {
            return;
        }
        // Null stands for an empty list: Append, ShowSections and the record builder all accept
        // it.
        gate.ColorChangingGates = null;
        SaveChanges();
        ClearRows(ColorChangingListParent, ColorRowName);
    }

    public void AddScrewColor()
    {
        if (_gateData is not { } gate)
        {
            return;
        }
        gate.ScrewGateColors = Append(gate.ScrewGateColors, (GameColors)CurrentSelectedScrewColorIndex);
        AddRow(ScrewListParent, ScrewRowName, (GameColors)CurrentSelectedScrewColorIndex);
        SaveChanges();
    }

    public void ClearScrewColors()
    {
        if (_gateData is not { } gate)
        {
            return;
        }
        gate.ScrewGateColors = null;
        SaveChanges();
        ClearRows(ScrewListParent, ScrewRowName);
    }

    /// <summary>Text that is not a whole number changes nothing.</summary>
    public void OnCountChanged(string text)
    {
        // Half-typed text such as "-" or an empty field fails to parse and keeps the last count.
        // The invariant culture matches the one Open writes the number with.
        if (int.TryParse(text, NumberStyles.Integer, CultureInfo.InvariantCulture, out var count))
        {
            Edit(g => g.Count = count);
        }
    }

    /// <summary>Removes the gate's whole run and closes.</summary>
    public void RemoveGate()
    {
        if (_gateData is { } gate)
        {
            // The boundary is read from the gate before Close forgets it. Close follows even when
            // no gate is set, so the button hides the panel in any case.
            GatesEditor?.RemoveGate(gate.Boundary);
        }
        Close();
    }

    /// <summary>
    /// Common path for single-field edits: checks, changes the gate, then saves. An index is valid
    /// from 0 to count - 1, so for an enum of three values 0 to 2 pass while -1 and 3 change
    /// nothing. The defaults 0 and 1 let edits without an index, such as the count, pass the test.
    /// </summary>
    private void Edit(Action<EditorGatesMode.Gate> change, int index = 0, int count = 1)
    {
        if (_gateData is not { } gate || index < 0 || index >= count)
        {
            return;
        }
        change(gate);
        SaveChanges();
    }

    /// <summary>
    /// Call it after the gate's field is set, since the mode receives the gate itself and not the
    /// single change.
    /// </summary>
    private void SaveChanges()
    {
        if (_gateData is { } gate)
        {
            GatesEditor?.ApplyGateProperties(gate);
        }
    }

    /// <summary>
    /// A null or empty list gives a list of one; otherwise the colour goes to the end, keeping
    /// order and duplicates. Adding a colour already present to a list of two therefore gives three
    /// entries.
    /// </summary>
    private static GameColors[] Append(GameColors[]? list, GameColors color)
    {
        GameColors[] next = list is { Length: > 0 } ? [.. list, color] : [color];
        Log.Info("Colors in the list: ");
        foreach (var c in next)
        {
            Log.Info(c.ToString());
        }
        return next;
    }
}
