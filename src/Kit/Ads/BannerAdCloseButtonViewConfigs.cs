using Engine.Assets;

namespace QVKit.Ads;

/// <summary>Where the banner's close cross sits: its offset over the banner's top and the band it is kept in.</summary>
public sealed class BannerAdCloseButtonViewConfigs
{
    /// <summary>Kept for the remote payload; placement uses the Android offset on every platform.</summary>
    [Serialized]
    public float BannerYPosOffsetIOS { get; set; }

    [Serialized]
    public float BannerYPosOffsetAndroid { get; set; }

    [Serialized]
    public float MinBannerYPos { get; set; } = 100f;

    [Serialized]
    public float MaxBannerYPos { get; set; } = 400f;
}
