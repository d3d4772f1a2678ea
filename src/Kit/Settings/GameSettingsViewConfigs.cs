namespace QVKit.Settings;

/// <summary>The settings popup's sizing.</summary>
public sealed class GameSettingsViewConfigs
{
    /// <summary>Added to the content's preferred height to size the popup (the frame's rim, ribbon and padding).</summary>
    public float HeightOffset { get; set; } = 215f;
}
