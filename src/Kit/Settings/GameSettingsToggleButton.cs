using Engine.Tweening;
using QVKit.Frame;
using QVKit.UIView;

namespace QVKit.Settings;

/// <summary>
/// A round icon button that flips one setting on its owner and strikes its icon through while the setting is off.
/// It follows changes made outside the game half a second after the application resumes, while it is shown.
/// </summary>
public sealed class GameSettingsToggleButton : BaseResourceView<GameSettingsToggleButtonRefs>, IApplicationState
{
    public const float ResumeDelay = 0.5f;

    private GameSettingsSystem? _settingsSystem;
    private DelayedCall? _resumeCall;

    /// <summary>The setting this button drives, set in the template.</summary>
    public GameSettingsType Type { get; set; }

    private GameSettingsSystem Settings => _settingsSystem ??= Configs.SystemConfigs.GameSettingsSystem;

    public override void Initialize()
    {
        base.Initialize();
        _settingsSystem = Configs.SystemConfigs.GameSettingsSystem;
    }

    public override void Show(object? model)
    {
        base.Show(model);
        Configs.SystemConfigs.ApplicationController.StateSubscription.Subscribe(this);
        UpdateLineObjectState();
    }

    public override void Hide()
    {
        base.Hide();
        Configs.SystemConfigs.ApplicationController.StateSubscription.UnSubscribe(this);
        _resumeCall?.Kill();
        _resumeCall = null;
    }

    public void OnButtonPressed()
    {
        Settings.UpdateSettings(Type);
        UpdateLineObjectState();
        PlayButtonImpact();
    }

    public void UpdateLineObjectState() => ViewRefs.LineObject?.SetActive(!Settings.GetCurrentSettings(Type));

    public void UpdateState()
    {
        Settings.SyncSettings(Type);
        UpdateLineObjectState();
    }

    public void OnApplicationPause()
    {
    }

    public void OnApplicationResume()
    {
        _resumeCall?.Kill();
        _resumeCall = Tween.DelayedCall(ResumeDelay, UpdateState, ignoreTimeScale: true).SetLink(SceneObject);
    }

    public void OnApplicationQuit()
    {
    }

    protected override void InitializeButtons() => ViewRefs.Button?.OnClick.AddListener(OnButtonPressed);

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
