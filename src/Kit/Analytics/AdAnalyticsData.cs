using QVKit.Frame;

namespace QVKit.Analytics;

/// <summary>
/// The extra data every ad event of one format carries: the player's level as it stands at the callback. Each event
/// gets its own dictionary, so a later refresh never changes an event already sent.
/// </summary>
internal static class AdAnalyticsData
{
    public const string UserLevelKey = "player_level";

    public static int? CurrentLevel() => Configs.SystemConfigs.LevelSystem.MaxUnlockedLevelForView;

    public static Dictionary<string, object?> Build(int? level) => new() { [UserLevelKey] = level };
}
