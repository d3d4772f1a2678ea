namespace Platform.GameStatistics;

/// <summary>The runtime's game-statistics SDK, as its host installed it (<see cref="PlatformServices"/>).</summary>
public static class GameStatisticsPlatform
{
    public static IGameStatistics Current => PlatformServices.Current.GameStatistics;
}
