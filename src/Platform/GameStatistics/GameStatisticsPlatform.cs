using Engine;

namespace Platform.GameStatistics;

/// <summary>The installed game-statistics SDK: JSON lines in the data folder unless a test installs another.</summary>
public static class GameStatisticsPlatform
{
    private static IGameStatistics? _current;

    public static IGameStatistics Current =>
        _current ??= new JsonLinesGameStatistics(Runtime.Current.Application.DataPath, Runtime.Current.TimeSource);

    public static void Install(IGameStatistics statistics) => _current = statistics;

    public static void Reset() => _current = null;
}
