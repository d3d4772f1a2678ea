using Engine;
using QVKit.Frame;
using QVKit.UIView;

namespace QVKit.Settings;

/// <summary>
/// The settings panel shared by the settings popup and the pause popup: the sound, music and haptics buttons and the
/// notification and dark-mode switches. Ten presses on its hidden corner open the developers' options (development
/// builds only); the count starts again at every show.
/// </summary>
public sealed class GameSettingsPanelView : BaseResourceView<GameSettingsPanelViewRefs>
{
    public const int DebugPanelPresses = 10;

    private int _debugPanelClickCount;

    public int DebugPanelClickCount => _debugPanelClickCount;

    public override void Initialize()
    {
        base.Initialize();
        foreach (var toggle in ViewRefs.Toggles)
        {
            toggle.Initialize();
        }
        // The developers' entry exists only in development builds.
        ViewRefs.DebugPanelButton?.SceneObject.SetActive(Runtime.HasCurrent && Runtime.Current.Application.IsDevelopmentBuild);
    }

    public override void Show(object? model)
    {
        base.Show(model);
        _debugPanelClickCount = 0;
        foreach (var button in ViewRefs.ToggleButtons)
        {
            button.Show(null);
        }
        foreach (var toggle in ViewRefs.Toggles)
        {
            toggle.Show();
        }
    }

    public override void Hide()
    {
        foreach (var button in ViewRefs.ToggleButtons)
        {
            button.Hide();
        }
        foreach (var toggle in ViewRefs.Toggles)
        {
            toggle.Hide();
        }
        base.Hide();
    }

    public void DebugPanelButtonClicked()
    {
        if (!Runtime.Current.Application.IsDevelopmentBuild)
        {
            return;
        }
#if DEBUG
        _debugPanelClickCount++;
        if (_debugPanelClickCount > DebugPanelPresses - 1)
        {
            Configs.SystemConfigs.DebugOptions.SetVisible(true);
            _debugPanelClickCount = 0;
        }
#endif
    }

    protected override void InitializeButtons() => ViewRefs.DebugPanelButton?.OnClick.AddListener(DebugPanelButtonClicked);

    protected override void InitializeTexts()
    {
    }

    protected override void RegisterEvents()
    {
    }

    protected override void UnregisterEvents()
    {
    }
}
