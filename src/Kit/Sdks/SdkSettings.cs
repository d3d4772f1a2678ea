namespace QVKit.Sdks;

/// <summary>The start-up's SDK settings (Assets/Publisher/SdkSettings): the attribution SDK's app token.</summary>
public sealed class SdkSettings
{
    public string AttributionAppToken { get; set; } = string.Empty;
}
