/*
 * Shows one block at a time and keeps its slot and record as the current pair that every edit goes
 * to. Bind must run before the panel is used, since it supplies the mode and connects the
 * controls. Open takes a block and OpenForConnectedBlocks a child; both go through PointAt, which
 * sets the pair and loads the controls, and then set up the sub-editors. Edits change the record
 * and reach the mode through Apply.
 */
using System.Globalization;
using Engine;
using Engine.Logging;
using Engine.UI;
using Engine.UI.Widgets;
using Tintora.Level;
using Tintora.Development.LevelEditor.Blocks;
using Tintora.Development.LevelEditor.Modes;
using Tintora.Development.LevelEditor.Properties;

namespace Tintora.Development.LevelEditor.BlockProperties;

/// <summary>
/// The clicked block's properties: layer, movement, texture and activator, colours, editor id, exit activation,
/// urgency, the connected switches, a toggle block's start state, and a crate's or parent's children and brackets.
/// Every edit goes into the record at once and the blocks mode rebuilds the view from it.
/// </summary>
public sealed partial class EditorBlockPropertiesPanel : Component, IColorSelectionHandler
{
    private bool _bound;

    public SceneObject? Root { get; set; }

    public ConnectedBlocksContainer? Container { get; set; }

    public Label? Title { get; set; }

    public Dropdown? LayerDropdown { get; set; }

    public Dropdown? MovementDropdown { get; set; }

    public Dropdown? TextureDropdown { get; set; }

    public Dropdown? ActivatorDropdown { get; set; }

    public EditorColorSelection? ColorPalette { get; set; }

    /// <summary>The palette's row, shown for the colour the block's activator or layer takes.</summary>
    public SceneObject? PaletteRow { get; set; }

    public Button? RemoveButton { get; set; }

    public EditorBlocksMode? Mode { get; private set; }

    public EditorExitActivationPanel? ExitActivation { get; set; }

    public EditorExitUrgencyPanel? ExitUrgency { get; set; }

    public EditorConnectedBlockProperties? ConnectedProperties { get; set; }

    public SceneObject? ToggleBlockObject { get; set; }

    public Toggle? ToggleBlockOpen { get; set; }

    public InputField? EditorIdInput { get; set; }

    /// <summary>
    /// The record that edits write to. It must be the Data of BlockSlotData, so whoever moves one
    /// must move the other.
    /// </summary>
    public Blocks.BlockData? BlockData { get; set; }

    public BlockSlotData? BlockSlotData { get; set; }

    public bool ToggleToAddBlocks { get; private set; }

    /// <summary>How the panel's card is laid out for what it shows; set by the scene.</summary>
    public Action<EditorBlockPropertiesPanel>? Relayout { get; set; }

    /// <summary>
    /// Reads the root's own active flag; without a root the panel counts as closed.
    /// </summary>
    public bool IsOpen => Root is { ActiveSelf: true };

    /// <summary>Wires the controls once: the four dropdowns, the remove button, the colour palette, the id input and the toggle.</summary>
    public void Bind(EditorBlocksMode mode)
    {
        // A later call still replaces the mode, while the controls are wired only the first time;
        // wiring them again would handle each change twice.
        Mode = mode ?? throw new ArgumentNullException(nameof(mode));
        if (_bound)
        {
            return;
        }
        _bound = true;
        // The options go in before the listeners, so filling a dropdown can't reach the handlers.
        LayerDropdown?.SetOptions<BlockLayerType>();
        MovementDropdown?.SetOptions<BlockMovementType>();
        TextureDropdown?.SetOptions<BlockTextureType>();
        ActivatorDropdown?.SetOptions<BlockActivatorType>();
        LayerDropdown?.OnValueChanged.AddListener(OnLayerChosen);
        MovementDropdown?.OnValueChanged.AddListener(OnMovementChosen);
        TextureDropdown?.OnValueChanged.AddListener(OnTextureChosen);
        ActivatorDropdown?.OnValueChanged.AddListener(OnActivatorChosen);
        RemoveButton?.OnClick.AddListener(Close);
        ColorPalette?.Initialise(this);
        EditorIdInput?.OnValueChanged.AddListener(OnIdTyped);
        ToggleBlockOpen?.OnValueChanged.AddListener(OnToggleBlockOpen);
        Root?.SetActive(false);
        Container?.SceneObject.SetActive(false);
    }

    public void Open(BlockSlotData slot)
    {
        ArgumentNullException.ThrowIfNull(slot);
        // Must come first: it creates the exit activation data that is read below without a null
        // check.
        PointAt(slot);
        var data = slot.Data;
        // PointAt has just highlighted the layer colour; for a screwed block this replaces it with
        // the activator's colour.
        HighlightActivatorOrLayerColour(data);
        var activation = data.ExitActivationData!.ActivationType;
        var holds = data.IsWoodenContainer || data.IsConnectedParent;
        // The lists appear only for a crate or connected parent that already has a child. Any
        // other block hides them and drops the marker left on a child.
        if (holds && data.ConnectionData?.ConnectedBlocks is { Length: > 0 })
        {
            Container?.SceneObject.SetActive(true);
            Container?.Init(slot, this);
        }
        else
        {
            Container?.SceneObject.SetActive(false);
            ChildBlockSelectionMarker.ClearCurrent();
        }
        var toggleBlock = activation == BlockExitActivationType.ToggleBlock;
        ToggleBlockObject?.SetActive(toggleBlock);
        if (toggleBlock)
        {
            ToggleBlockOpen?.SetIsOnWithoutNotify(data.ExitActivationData.DefaultToggleOpen);
        }
        EditorIdInput?.SetTextWithoutNotify(data.EditorID.ToString(CultureInfo.InvariantCulture));
        Log.Info("ExitActivationType: " + activation);
        PaletteRow?.SetActive(true);
        SetUpSubEditors(data);
        // Runs last, when the parts to be laid out have been shown or hidden.
        Relayout?.Invoke(this);
    }

    /// <summary>The panel on a child of the crate or parent it shows; edits go back into the parent.</summary>
    public void OpenForConnectedBlocks(BlockSlotData child)
    {
        ArgumentNullException.ThrowIfNull(child);
        // The container isn't touched here, so the child list stays up and another child can be
        // clicked.
        PointAt(child);
        // Only a screwed child needs this, since PointAt has already highlighted the layer colour.
        if (child.Data.ActivatorType == BlockActivatorType.Screwed)
        {
            ColorPalette?.SetSelectedColor(child.Data.ActivatorColor);
        }
        EditorIdInput?.SetTextWithoutNotify(child.Data.EditorID.ToString(CultureInfo.InvariantCulture));
        PaletteRow?.SetActive(true);
        SetUpSubEditors(child.Data);
        Relayout?.Invoke(this);
    }

    public void Close()
    {
        // Closing only hides the panel. The current slot and record stay set, and the shortcuts
        // stop because IsOpen turns false.
        Root?.SetActive(false);
        ExitActivation?.ScrewColors?.SceneObject.SetActive(false);
    }

    /// <summary>The add-children mode ended: the add switch goes off.</summary>
    public void DisableAddBlocksToggle() => ConnectedProperties?.DisableConnectionToggle();

    /// <summary>A screwdriver carrier takes the colour as its screwdriver's; a double block as its inner layer; any other as its colour.</summary>
    public void SetSelectedColor(GameColors color)
    {
        if (BlockData is not { } data || BlockSlotData is not { } slot)
        {
            return;
        }
        // The activator is tested before the layer, so a screwed double block changes its
        // activator colour and keeps its layer colours.
        if (data.ActivatorType == BlockActivatorType.Screwed)
        {
            data.ActivatorColor = color;
        }
        else if (data.LayerType == BlockLayerType.Double)
        {
            // The outer colour is kept and the inner one replaced: [a, b] with c picked becomes
            // [a, c]. A block with no colours gets [c, c].
            data.Colors = [data.Colors is { Length: > 0 } old ? old[0] : color, color];
        }
        else
        {
            data.Colors = [color];
        }
        ColorPalette?.SetSelectedColor(color);
        Apply(slot);
    }

    private void PointAt(BlockSlotData slot)
    {
        Root?.SetActive(true);
        // The pair is set before the controls are loaded, so anything they report is written to
        // this block and not the previous one.
        BlockSlotData = slot;
        BlockData = slot.Data;
        if (Title is not null)
        {
            Title.Text = string.Format(CultureInfo.InvariantCulture, "Block {0} Properties", slot.AnchorSlotId);
        }
        var data = slot.Data;
        // Silent sets: opening a block must not count as editing it, or each dropdown would
        // trigger a rebuild.
        LayerDropdown?.SetValueWithoutNotify((int)data.LayerType);
        MovementDropdown?.SetValueWithoutNotify((int)data.MovementType);
        TextureDropdown?.SetValueWithoutNotify((int)data.TextureType);
        ActivatorDropdown?.SetValueWithoutNotify((int)data.ActivatorType);
        HighlightLayerColour(data);
        EnsureDataObjects(data);
    }

    private void SetUpSubEditors(Blocks.BlockData data)
    {
        ExitActivation?.Setup(data, OnExitActivationChanged);
        ExitUrgency?.Setup(data.ExitUrgencyData!, OnExitUrgencyChanged);
        // This setup sets its switch with the listener already on, so a changed value comes
        // straight back through OnEstablishConnection. PointAt must therefore have run first, both
        // for the current slot and for the connection data.
        ConnectedProperties?.Setup(data.ConnectionData!.EstablishConnection, OnEstablishConnection, OnAddBlocks);
    }

    private static void EnsureDataObjects(Blocks.BlockData data)
    {
        // Fills in only what is missing and keeps existing data. The sub-editors' setup relies on
        // all three being present.
        data.ExitActivationData ??= new();
        data.ConnectionData ??= new();
        data.ExitUrgencyData ??= new();
    }

    private void HighlightLayerColour(Blocks.BlockData data)
    {
        if (data.Colors is { Length: > 0 } colors)
        {
            // A double block highlights its inner colour, the second one; with only one colour, or
            // with another layer type, the first is used. No colours leaves the palette as it was.
            ColorPalette?.SetSelectedColor(data.LayerType == BlockLayerType.Double && colors.Length > 1 ? colors[1] : colors[0]);
        }
    }

    private void HighlightActivatorOrLayerColour(Blocks.BlockData data)
    {
        if (data.ActivatorType == BlockActivatorType.Screwed)
        {
            ColorPalette?.SetSelectedColor(data.ActivatorColor);
        }
        else if (data.Colors is { Length: > 0 } colors)
        {
            // Goes by the number of colours alone: [a] highlights a, and [a, b] highlights b.
            ColorPalette?.SetSelectedColor(colors.Length == 1 ? colors[0] : colors[1]);
        }
    }

    /// <summary>
    /// Without a mode the edit stays in the record and no rebuild follows.
    /// </summary>
    private void Apply(BlockSlotData slot) => Mode?.ApplyBlockProperties(slot);
}
