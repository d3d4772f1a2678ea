/*
 * Turns control changes and key presses into edits of the current block. Each handler checks that
 * a block is set, writes the value into BlockData, and in most cases calls Apply so the mode can
 * rebuild the view. The bracket methods are called by ConnectedBlocksContainer and its rows, and
 * they find a bracket by its index in the record's list. Shortcuts set their dropdown silently and
 * then make the edit themselves, so each press is handled once.
 */
using System.Globalization;
using Engine.Devices;
using Engine.Logging;
using Engine.UI;
using Engine.UI.Widgets;
using Tintora.Level;

namespace Tintora.Development.LevelEditor.BlockProperties;

// What each control writes, the keyboard shortcuts and the counter brackets.
public sealed partial class EditorBlockPropertiesPanel
{
    protected override void Update()
    {
        // Letters typed into an input must not also act as shortcuts.
        if (!IsOpen || BlockData is null || BlockSlotData is null || IsTyping())
        {
            return;
        }
        // K wins when K and S go down in the same frame; Z is checked separately and can act
        // alongside either.
        var k = Engine.Input.GetKeyDown(Key.K);
        if (k)
        {
            SetActivatorByKey(BlockActivatorType.Key);
        }
        else if (Engine.Input.GetKeyDown(Key.S))
        {
            SetActivatorByKey(BlockActivatorType.Screwed);
        }
        // A block that already has the stripe texture is skipped, which saves a rebuild.
        if (Engine.Input.GetKeyDown(Key.Z) && BlockData.TextureType != BlockTextureType.Stripe)
        {
            TextureDropdown?.SetValueWithoutNotify((int)BlockTextureType.Stripe);
            BlockData.TextureType = BlockTextureType.Stripe;
            Apply(BlockSlotData);
        }
    }

    /// <summary>The id field is being edited, or the selected control takes text.</summary>
    public bool IsTyping() => EditorIdInput is { IsFocused: true }
        || UiSystem.Current.SelectedObject?.GetComponent<InputField>() is { IsFocused: true };

    public void OnLayerChosen(int value)
    {
        if (BlockData is not { } data || BlockSlotData is not { } slot)
        {
            return;
        }
        data.LayerType = (BlockLayerType)value;
        // A lone colour gets a partner so that a double layer has an inner colour: [a] becomes [a,
        // Aqua]. Lists of any other length stay as they are.
        if (data.Colors is { Length: 1 } one)
        {
            data.Colors = [one[0], GameColors.Aqua];
        }
        HighlightLayerColour(data);
        Apply(slot);
    }

    public void OnMovementChosen(int value)
    {
        if (BlockData is { } data && BlockSlotData is { } slot)
        {
            data.MovementType = (BlockMovementType)value;
            Apply(slot);
        }
    }

    public void OnTextureChosen(int value)
    {
        if (BlockData is { } data && BlockSlotData is { } slot)
        {
            data.TextureType = (BlockTextureType)value;
            Apply(slot);
        }
    }

    public void OnActivatorChosen(int value)
    {
        if (BlockData is not { } data || BlockSlotData is not { } slot)
        {
            return;
        }
        data.ActivatorType = (BlockActivatorType)value;
        // The palette row follows the activator here, although opening a block always shows it.
        PaletteRow?.SetActive(data.ActivatorType == BlockActivatorType.Screwed);
        EnsureDataObjects(data);
        Apply(slot);
    }

    public void OnIdTyped(string text)
    {
        // Every keystroke that parses is applied, so typing 12 applies 1 and then 12. Empty text
        // or a lone minus sign leaves the last id in place.
        if (BlockData is { } data && BlockSlotData is { } slot && int.TryParse(text, NumberStyles.Integer, CultureInfo.InvariantCulture, out var id))
        {
            data.EditorID = id;
            Apply(slot);
        }
    }

    public void OnToggleBlockOpen(bool open)
    {
        // Only the record changes here; no rebuild is requested.
        if (BlockData?.ExitActivationData is { } activation)
        {
            activation.DefaultToggleOpen = open;
        }
    }

    public void OnEstablishConnection(bool on)
    {
        if (BlockData is not { } data || BlockSlotData is not { } slot)
        {
            return;
        }
        // The record takes the flag before the mode is told and before the rebuild, so both work
        // from the new state.
        data.EstablishConnections(on);
        Mode?.EstablishConnection(slot, on);
        Apply(slot);
        Log.Info("Editor: Connection Established: " + (on ? "True" : "False"));
    }

    public void OnAddBlocks(bool on)
    {
        // The flag follows the switch even when no block is set; the mode is called only when it
        // goes on.
        ToggleToAddBlocks = on;
        if (on && BlockSlotData is { } slot)
        {
            Mode?.EnableConnectionToggle(slot);
        }
        Log.Info("Editor: Connected Block: TOGGLE: " + (on ? "True" : "False"));
    }

    public AddEntryButtonData? OnBracketsDataEntryAdded()
    {
        if (BlockData is not { } data || BlockSlotData is not { } slot)
        {
            return null;
        }
        // The connection data and the bracket list are created on first use, so a block without
        // either can still take a bracket.
        var connection = data.ConnectionData ??= new();
        var brackets = connection.CounterBrackets ??= [];
        var bracket = new CounterBracketKey();
        brackets.Add(bracket);
        Apply(slot);
        return new AddEntryButtonData(bracket, brackets.Count - 1);
    }

    /// <summary>The last bracket goes; its index, or −1 when there was none.</summary>
    public int OnBracketDataEntryDeleted()
    {
        if (BlockData?.ConnectionData?.CounterBrackets is not { Count: > 0 } brackets)
        {
            return -1;
        }
        brackets.RemoveAt(brackets.Count - 1);
        // After the removal the count equals the removed index: three brackets become two, and
        // index 2 is the one that went.
        return brackets.Count;
    }

    public void OnBlockAIDValueChanged(BracketsFieldAndIndexData change) => WriteBracket(change, (b, v) => b.BlockAEditorId = v);

    public void OnBlockBIDValueChanged(BracketsFieldAndIndexData change) => WriteBracket(change, (b, v) => b.BlockBEditorId = v);

    public void OnBracketAmountValueChanged(BracketsFieldAndIndexData change) => WriteBracket(change, (b, v) => b.BracketAmount = v);

    private void SetActivatorByKey(BlockActivatorType type)
    {
        // The dropdown's value decides when there is a dropdown, otherwise the record does.
        // Pressing the key for the activator already chosen does nothing.
        if (ActivatorDropdown is { } dropdown ? dropdown.Value == (int)type : BlockData!.ActivatorType == type)
        {
            return;
        }
        // Set silently because the next line runs the handler; a reporting set would run it twice.
        ActivatorDropdown?.SetValueWithoutNotify((int)type);
        OnActivatorChosen((int)type);
    }

    private void WriteBracket(BracketsFieldAndIndexData change, Action<CounterBracketKey, int> write)
    {
        ArgumentNullException.ThrowIfNull(change);
        // The index must lie within the current list, so two brackets accept 0 and 1. Text that
        // isn't a whole number leaves the old value.
        if (BlockData?.ConnectionData?.CounterBrackets is not { } brackets || BlockSlotData is not { } slot
            || change.Index < 0 || change.Index >= brackets.Count
            || !int.TryParse(change.Value, NumberStyles.Integer, CultureInfo.InvariantCulture, out var value))
        {
            return;
        }
        write(brackets[change.Index], value);
        Apply(slot);
    }

    private void OnExitActivationChanged(BlockCreationExitActivationData data)
    {
        if (BlockData is not null && BlockSlotData is { } slot)
        {
            // The sub-editor has already changed the record it was set up with; this puts that
            // object on the current block before the rebuild.
            BlockData.ExitActivationData = data;
            Apply(slot);
        }
    }

    private void OnExitUrgencyChanged(BlockCreationExitUrgencyData data)
    {
        if (BlockData is not null && BlockSlotData is { } slot)
        {
            BlockData.ExitUrgencyData = data;
            Apply(slot);
        }
    }
}
