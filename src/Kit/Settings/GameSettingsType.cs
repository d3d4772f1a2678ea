namespace QVKit.Settings;

/// <summary>The settings a toggle button of the settings panel drives.</summary>
public enum GameSettingsType
{
    Sound = 0,
    Music = 1,
    Haptic = 2,
    Notifications = 3,
}
