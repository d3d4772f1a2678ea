using Engine.Assets;
using Engine.Logging;
using QVKit.Links;
using QVKit.Frame;
using QVKit.UIView;

namespace QVKit.Settings;

/// <summary>
/// Owns the settings popup and maps each toggle to the service that owns its setting (sound, haptics, notifications);
/// the settings screens keep no state of their own, so every read goes to the owner. Main thread.
/// </summary>
public sealed class GameSettingsSystem
{
    [Serialized]
    private GameSettingsConfigs? _configs;

    private IConsentDialog _consentDialog = new NoConsentDialog();

    public GameSettingsConfigs GameSettingsConfigs => _configs ??= new GameSettingsConfigs();

    /// <summary>The consent dialog the privacy button asks first; the desktop has none.</summary>
    public IConsentDialog ConsentDialog
    {
        get => _consentDialog;
        set => _consentDialog = value ?? throw new ArgumentNullException(nameof(value));
    }

    private static SystemConfig Registry => Configs.SystemConfigs;

    public void ShowSettingsView() => Registry.UISystem.ShowView(new UIViewDataModel(Views.GameSettings, null));

    public void HideSettingsView() => Registry.UISystem.HideView(Views.GameSettings);

    /// <summary>Performs the toggle of one setting on its owner.</summary>
    public void UpdateSettings(GameSettingsType type)
    {
        switch (type)
        {
            case GameSettingsType.Sound:
                Registry.SoundSystem.ToggleSfx();
                break;
            case GameSettingsType.Music:
                Registry.SoundSystem.ToggleMusic();
                break;
            case GameSettingsType.Haptic:
                Registry.HapticSystem.ToggleHapticState();
                break;
            case GameSettingsType.Notifications:
                UpdateNotifications(Registry.NotificationSystem.ToggleNotificationsScheduling());
                break;
        }
    }

    public void UpdateNotifications(bool status)
    {
        var notifications = Registry.NotificationSystem;
        if (status)
        {
            notifications.TryEnableNotifications();
        }
        else
        {
            notifications.DisableNotifications();
        }
    }

    /// <summary>Brings a setting in line with the device after a resume; only notifications can change outside the game.</summary>
    public void SyncSettings(GameSettingsType type)
    {
        if (type == GameSettingsType.Notifications)
        {
            UpdateNotifications(Registry.NotificationSystem.NotificationStatus);
        }
    }

    public bool GetCurrentSettings(GameSettingsType type) => type switch
    {
        GameSettingsType.Sound => Registry.SoundSystem.IsSoundEnabled,
        GameSettingsType.Music => Registry.SoundSystem.IsMusicEnabled,
        GameSettingsType.Haptic => Registry.HapticSystem.HatpicState,
        GameSettingsType.Notifications => Registry.NotificationSystem.NotificationStatus,
        _ => false,
    };

    /// <summary>The privacy button: the consent dialog, or the privacy page when the dialog reports an error.</summary>
    public void ShowPrivacyOptions()
    {
        ConsentDialog.ShowForExistingUser(error =>
        {
            if (error is null)
            {
                Log.Info("The CMP alert was shown successfully.");
                return;
            }
            KitLinks.OpenPage(GameSettingsConfigs.PrivacyPolicyURL);
        });
    }
}
