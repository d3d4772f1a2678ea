using Engine.Tweening;
using QVKit.Frame;

namespace QVKit.Settings;

/// <summary>
/// The notifications switch. Without the system permission the scheduling call asks for it and answers false, so the
/// switch slides back to off; after a resume it follows a permission granted or revoked in the system settings.
/// </summary>
public sealed class NotificationToggle : SwitchToggle, IApplicationState
{
    public const float ResumeDelay = 0.5f;

    private DelayedCall? _resumeCall;

    private static SystemConfig Registry => Configs.SystemConfigs;

    public override void Initialize()
    {
        State = Registry.NotificationSystem.NotificationStatus;
        base.Initialize();
    }

    public override void Show()
    {
        State = Registry.NotificationSystem.NotificationStatus;
        OnSwitch(State);
        Registry.ApplicationController.StateSubscription.Subscribe(this);
    }

    public override void Hide()
    {
        Registry.ApplicationController.StateSubscription.UnSubscribe(this);
        _resumeCall?.Kill();
        _resumeCall = null;
    }

    public void UpdateState()
    {
        var settings = Registry.GameSettingsSystem;
        settings.SyncSettings(GameSettingsType.Notifications);
        State = settings.GetCurrentSettings(GameSettingsType.Notifications);
        OnSwitch(State);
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

    protected override void OnToggleClicked()
    {
        var notifications = Registry.NotificationSystem;
        State = notifications.ToggleNotificationsScheduling();
        if (State)
        {
            notifications.TryEnableNotifications();
        }
        else
        {
            notifications.DisableNotifications();
        }
        PlayButtonImpact();
    }
}
