namespace Platform.Ads;

/// <summary>The runtime's ad SDKs, as its host installed them (<see cref="PlatformServices"/>).</summary>
public static class AdsPlatform
{
    public static IAdMediation Mediation => PlatformServices.Current.AdMediation;

    public static ISecondaryAdNetwork Secondary => PlatformServices.Current.SecondaryAdNetwork;

    /// <summary>The network that serves ads. It also raises the mediation events.</summary>
    public static IAdNetwork Network => PlatformServices.Current.AdNetwork;

    /// <summary>The simulated network's settings file in the data folder.</summary>
    public const string SettingsFileName = "simulated-ads.json";

    public static IAdNetworkEvents? NetworkEvents => Network as IAdNetworkEvents;
}
