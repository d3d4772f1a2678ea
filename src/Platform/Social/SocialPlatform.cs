namespace Platform.Social;

/// <summary>The runtime's social SDK, as its host installed it (<see cref="PlatformServices"/>).</summary>
public static class SocialPlatform
{
    public static ISocialSdk Current => PlatformServices.Current.Social;
}
