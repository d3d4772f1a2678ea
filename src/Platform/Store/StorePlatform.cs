namespace Platform.Store;

/// <summary>The runtime's store, as its host installed it (<see cref="PlatformServices"/>).</summary>
public static class StorePlatform
{
    public static IStore Store => PlatformServices.Current.Store;
}
