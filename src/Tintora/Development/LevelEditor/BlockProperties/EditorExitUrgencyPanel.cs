/*
 * Edits a block's urgency type and cost in the very object passed to Setup, then hands that object
 * to the callback. Setup runs on each opening, loads the controls silently and wires them only the
 * first time.
 */
using System.Globalization;
using Engine;
using Engine.UI.Widgets;
using Tintora.Level;

namespace Tintora.Development.LevelEditor.BlockProperties;

/// <summary>The exit urgency editor: bomb kind and its cost (moves or seconds).</summary>
public sealed class EditorExitUrgencyPanel : Component
{
    private Action<BlockCreationExitUrgencyData>? _callback;
    private bool _wired;

    public SceneObject? Root { get; set; }

    public Dropdown? TypeDropdown { get; set; }

    public InputField? CostInput { get; set; }

    public BlockCreationExitUrgencyData? Data { get; private set; }

    public void Setup(BlockCreationExitUrgencyData data, Action<BlockCreationExitUrgencyData> callback)
    {
        // Without this flag every opening would add another pair of listeners, and one change
        // would be reported several times.
        if (!_wired)
        {
            _wired = true;
            TypeDropdown?.SetOptions<BlockExitUrgencyType>();
            TypeDropdown?.OnValueChanged.AddListener(OnTypeChosen);
            CostInput?.OnValueChanged.AddListener(OnCostTyped);
        }
        Data = data ?? throw new ArgumentNullException(nameof(data));
        _callback = callback ?? throw new ArgumentNullException(nameof(callback));
        TypeDropdown?.SetValueWithoutNotify((int)data.UrgencyType);
        CostInput?.SetTextWithoutNotify(data.UrgencyCost.ToString(CultureInfo.InvariantCulture));
    }

    public void OnTypeChosen(int value)
    {
        // No data means Setup hasn't run, so there is nothing to write to.
        if (Data is null)
        {
            return;
        }
        Data.UrgencyType = (BlockExitUrgencyType)value;
        _callback?.Invoke(Data);
    }

    /// <summary>A whole number sets the cost and reports; other text sets it to 0 without a rebuild.</summary>
    public void OnCostTyped(string text)
    {
        if (Data is null)
        {
            return;
        }
        if (int.TryParse(text, NumberStyles.Integer, CultureInfo.InvariantCulture, out var cost))
        {
            Data.UrgencyCost = cost;
            _callback?.Invoke(Data);
        }
        else
        {
            // Typing 12 stores and reports 1, then 12; clearing the field stores 0 quietly. The
            // caller holds the same object, so its next rebuild for any reason sees that 0.
            Data.UrgencyCost = 0;
        }
    }
}
