using Engine;
using Engine.UI.Widgets;

namespace Tintora.Development.LevelEditor.Properties;

/// <summary>One pot kind of the tray panel: a count and that many rows of spawn probability, slots to activate and unlocking pots.</summary>
public sealed class EditorLevelTrayProperty : Component
{
    private bool _wired;

    public TrayPropertyType Type { get; set; }

    public InputField? CountInput { get; set; }

    public List<SceneObject> RowContainers { get; } = [];

    /// <summary>Per row: spawn probability, slots to activate, unlocking pots.</summary>
    public List<InputField[]> RowInputs { get; } = [];

    public int ShownRows => RowContainers.Count(r => r.ActiveSelf);

    public void Wire()
    {
        if (_wired)
        {
            return;
        }
        _wired = true;
        CountInput?.OnValueChanged.AddListener(OnCountChanged);
    }

    public void OnCountChanged(string text)
    {
        var count = Math.Clamp(EditorSlotProperties.ReadWholeNumber(text), 0, RowContainers.Count);
        for (var i = 0; i < RowContainers.Count; i++)
        {
            RowContainers[i].SetActive(i < count);
        }
    }
}
