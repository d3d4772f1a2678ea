namespace QVKit.Boosters.UseViews;

/// <summary>How far the booster bar rises above a banner, in UI units; the Android pair is the one applied.</summary>
public sealed class BoosterContainerConfig
{
    public float ContainerOffsetAndroid { get; init; } = 90f;

    public float ContainerOffsetIOS { get; init; } = 90f;

    public float ContainerOffsetTabletAndroid { get; init; } = 100f;

    public float ContainerOffsetTabletIOS { get; init; } = 100f;

    public float ContainerOffset => ContainerOffsetAndroid;

    public float ContainerOffsetTablet => ContainerOffsetTabletAndroid;
}
