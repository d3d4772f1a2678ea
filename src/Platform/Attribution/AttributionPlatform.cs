namespace Platform.Attribution;

/// <summary>The runtime's attribution SDK, as its host installed it (<see cref="PlatformServices"/>).</summary>
public static class AttributionPlatform
{
    public static IAttributionSdk Current => PlatformServices.Current.Attribution;
}
