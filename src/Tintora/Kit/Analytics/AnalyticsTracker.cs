using System.Globalization;
using Engine;
using QVKit.Frame;
using QVKit.Level;
using QVKit.Publisher;
using QVKit.UserJourney;

namespace QVKit.Analytics;

/// <summary>Read-only views of the game state that the analytics loggers report; levels are 1-based.</summary>
public sealed class AnalyticsTracker
{
    /// <summary>When set, the publisher logger prints its cohort debug line.</summary>
    public bool CanShowEventLogs { get; set; }

    private static UserJourneySystem Journey => Configs.SystemConfigs.UserJourneySystem;

    private static ILevelSystem Levels => Configs.SystemConfigs.LevelSystem;

    public int GetCurrentLevel() => Levels.ActiveLevelInfo.LevelId + 1;

    public int GetLevelAttempts() => Journey.GetLevelAttempts();

    public LevelBaseUserJourneyData GetCurrentGameStatus() => Journey.GetLevelBasedJourneyData();

    public LifeTimeUserJourneyData GetLifetimeGameStatus() => Journey.GetLifeTimeJourneyData();

    public int GetLifeTimeInterstitialsWatchedCount() => Journey.GetLifeTimeInterstitialsWatchedCount();

    public int GetLifeTimeRewardedAdsWatchedCount() => Journey.GetLifeTimeRewardedAdsWatchedCount();

    public void AddInterRevenue(double amount) => Journey.AddInterRevenue(amount);

    public void AddRvRevenue(double amount) => Journey.AddRvRevenue(amount);

    public void AddBannerRevenue(double amount) => Journey.AddBannerRevenue(amount);

    public void AddIAPRevenue(double amount) => Journey.AddIAPRevenue(amount);

    /// <summary>The active level as the player sees it: a copy whose id is 1-based.</summary>
    public BaseLevelInfo GetCurrentLevelInfo() => ForView(Levels.ActiveLevelInfo);

    /// <summary>The level info at the last completion, 1-based.</summary>
    public BaseLevelInfo GetCompletedLevelInfo() => ForView(Levels.LastLevelInfo);

    public bool IsRolodexLevel() => Levels.IsRolodexLevel;

    public string GetCurrentVersion() => BuildInfo.Version;

    public string GetDeviceTime() => Runtime.Current.TimeSource.Now.ToString("t", CultureInfo.CurrentCulture);

    public MissionData GetMissionData()
    {
        var level = GetCurrentLevel();
        return new MissionData(level, "main_" + level, AnalyticsTALogger.TAParamType.MissionType, GetLevelAttempts());
    }

    private static BaseLevelInfo ForView(BaseLevelInfo info)
    {
        var copy = info.Copy();
        copy.LevelId = info.LevelId + 1;
        return copy;
    }
}
