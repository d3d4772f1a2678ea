/*
 * Edits a block's exit activation data in place and reports it through the callback given to
 * Setup, which must run before any edit can take effect. Setup loads the controls silently, and
 * the handlers then change the record and pass it on. For the screwed type the required exits come
 * from the block's shape, the count input is locked and the screw colour list is shown.
 */
using System.Globalization;
using Engine;
using Engine.UI.Widgets;
using Tintora.Level;
using Tintora.Development.LevelEditor.Properties;

namespace Tintora.Development.LevelEditor.BlockProperties;

/// <summary>
/// The exit activation editor: its type, the exits required (worked out and locked for a screw-locked block, whose
/// screw colours it lists) and the screw colours; every change reports the same activation record.
/// </summary>
public sealed class EditorExitActivationPanel : Component
{
    private Action<BlockCreationExitActivationData>? _callback;
    private bool _wired;

    public SceneObject? Root { get; set; }

    public Dropdown? TypeDropdown { get; set; }

    public InputField? CountInput { get; set; }

    public Button? ScrewsButton { get; set; }

    public EditorColorDropdownPanel? ScrewColors { get; set; }

    public Blocks.BlockData? Record { get; private set; }

    public void Setup(Blocks.BlockData record, Action<BlockCreationExitActivationData> callback)
    {
        // Wiring happens here, not in the caller, because Setup runs on every opening; the flag in
        // Wire keeps the listeners from piling up.
        Wire();
        Record = record ?? throw new ArgumentNullException(nameof(record));
        _callback = callback ?? throw new ArgumentNullException(nameof(callback));
        var data = record.ExitActivationData ??= new();
        TypeDropdown?.SetValueWithoutNotify((int)data.ActivationType);
        var screwed = data.ActivationType == BlockExitActivationType.ScrewedBlockExit;
        ShowScrews(screwed);
        if (CountInput is not null)
        {
            // The stored count is shown as it is; it is worked out from the shape only when the
            // type is chosen.
            CountInput.Interactable = !screwed;
            CountInput.SetTextWithoutNotify(data.ExitsRequired.ToString(CultureInfo.InvariantCulture));
        }
    }

    public void OnTypeChosen(int value)
    {
        if (Record?.ExitActivationData is not { } data)
        {
            return;
        }
        data.ActivationType = (BlockExitActivationType)value;
        var screwed = data.ActivationType == BlockExitActivationType.ScrewedBlockExit;
        if (CountInput is not null)
        {
            CountInput.Interactable = !screwed;
        }
        if (screwed)
        {
            // Counts the filled cells of the shape: rows of [true, true] and [true, false] give 3.
            // A block without a shape gives 0.
            data.ExitsRequired = Record.Shape?.Sum(row => row.Count(c => c)) ?? 0;
            // Set silently so that OnCountTyped doesn't send a second report for the same change.
            CountInput?.SetTextWithoutNotify(data.ExitsRequired.ToString(CultureInfo.InvariantCulture));
        }
        ShowScrews(screwed);
        _callback?.Invoke(data);
    }

    public void OnCountTyped(string text)
    {
        // Empty or partly typed text keeps the last count and reports nothing.
        if (Record?.ExitActivationData is not { } data || !int.TryParse(text, NumberStyles.Integer, CultureInfo.InvariantCulture, out var count))
        {
            return;
        }
        data.ExitsRequired = count;
        _callback?.Invoke(data);
    }

    public void OnScrewColorsChanged(List<GameColors> colors)
    {
        if (Record?.ExitActivationData is not { } data)
        {
            return;
        }
        // Copied into a new collection, so later changes to the caller's list don't reach the
        // record.
        data.ScrewColor = [.. colors];
        _callback?.Invoke(data);
    }

    /// <summary>The screws button: the screw colour list shown or hidden.</summary>
    public void ToggleScrewsPanel() => ScrewColors?.SceneObject.SetActive(!ScrewColors.SceneObject.ActiveSelf);

    private void ShowScrews(bool screwed)
    {
        ScrewsButton?.SceneObject.SetActive(screwed);
        if (ScrewColors is null)
        {
            return;
        }
        // The colour panel gets its callback and data before its dropdowns are built, and becomes
        // visible after that.
        if (screwed && Record?.ExitActivationData is { } data)
        {
            ScrewColors.Initialize(OnScrewColorsChanged, data);
            ScrewColors.SetupDropdownsForScrewedLockedBlock();
        }
        ScrewColors.SceneObject.SetActive(screwed);
    }

    private void Wire()
    {
        if (_wired)
        {
            return;
        }
        _wired = true;
        TypeDropdown?.SetOptions<BlockExitActivationType>();
        TypeDropdown?.OnValueChanged.AddListener(OnTypeChosen);
        CountInput?.OnValueChanged.AddListener(OnCountTyped);
        ScrewsButton?.OnClick.AddListener(ToggleScrewsPanel);
    }
}
