namespace QVKit.Settings;

/// <summary>The settings screen's addresses.</summary>
public sealed class GameSettingsConfigs
{
    /// <summary>The page the privacy button opens when the consent dialog cannot be shown; only https is ever opened.</summary>
    public string PrivacyPolicyURL { get; set; } = "https://tintora.example/privacy";
}
