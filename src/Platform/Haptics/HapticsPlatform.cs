namespace Platform.Haptics;

/// <summary>The runtime's vibrator, as its host installed it (<see cref="PlatformServices"/>).</summary>
public static class HapticsPlatform
{
    public static IHapticsPlatform Current => PlatformServices.Current.Haptics;
}
