namespace Platform.Analytics;

/// <summary>The runtime's app-event analytics, as its host installed them (<see cref="PlatformServices"/>).</summary>
public static class AppEventsPlatform
{
    public static IAppEvents Current => PlatformServices.Current.AppEvents;
}
