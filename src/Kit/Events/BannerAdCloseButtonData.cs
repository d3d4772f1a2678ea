namespace QVKit.Events;

/// <summary>Where the banner's close button sits above the banner, per platform.</summary>
public readonly record struct BannerAdCloseButtonData(float BannerYPosOffsetIOS, float BannerYPosOffsetAndroid);
