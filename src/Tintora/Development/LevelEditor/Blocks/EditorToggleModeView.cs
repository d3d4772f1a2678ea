/*
 * Shows or hides the add-children panel and reports its toggle being switched off through the
 * callback given to Init. Toggle must be set before Init, which is where the listener is attached.
 */
using System.Globalization;
using Engine;
using Engine.Logging;
using Engine.UI;
using Engine.UI.Widgets;

namespace Tintora.Development.LevelEditor.Blocks;

/// <summary>The add-children panel: shown while the mode is on, with the parent's child count; its toggle switched off ends the mode.</summary>
public sealed class EditorToggleModeView : Component
{
    private Action? _onOff;

    public SceneObject? Container { get; set; }

    public Toggle? Toggle { get; set; }

    public Label? CountLabel { get; set; }

    public void Init(Action onOff)
    {
        _onOff = onOff ?? throw new ArgumentNullException(nameof(onOff));
        // Removed first so that a repeated Init doesn't leave two listeners and call back twice.
        Toggle?.OnValueChanged.RemoveListener(OnToggle);
        Toggle?.OnValueChanged.AddListener(OnToggle);
    }

    public void EnableToggleMode(bool on)
    {
        Container?.SetActive(on);
        // Set silently, otherwise closing the panel from code would run OnToggle and invoke the
        // callback again.
        Toggle?.SetIsOnWithoutNotify(on);
    }

    public void UpdateCount(int count)
    {
        if (CountLabel is not null)
        {
            CountLabel.Text = count.ToString(CultureInfo.InvariantCulture);
        }
        Log.Info("Toggle View update");
    }

    private void OnToggle(bool on)
    {
        if (!on)
        {
            _onOff?.Invoke();
        }
    }
}
