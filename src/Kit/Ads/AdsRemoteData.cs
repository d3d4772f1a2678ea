using QVKit.RemoteConfig;

namespace QVKit.Ads;

/// <summary>The "Ads_Configs_V2" payload: both sets of ad rules.</summary>
public sealed class AdsRemoteData : BaseRemoteData
{
    public AdConfigs NonPayersAdConfigs { get; set; } = new();

    public AdConfigs PayersAdConfigs { get; set; } = new();
}
