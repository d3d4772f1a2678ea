using System.Globalization;
using Engine;
using QVKit.Frame;
using QVKit.Level;
using QVKit.Publisher;
using QVKit.Revive;
using QVKit.UserJourney;

namespace QVKit.Analytics;

/// <summary>Read-only views of the game state that the analytics loggers report; levels are 1-based.</summary>
public sealed class AnalyticsTracker
{
    public const string BattlePassInactive = "inactive";
    public const string BattlePassActive = "active";
    public const string BattlePassGold = "gold_pass";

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
    public BaseLevelInfo GetCurrentLevelInfo() => Levels.ActiveLevelInfoForView;

    /// <summary>The level info at the last completion, 1-based.</summary>
    public BaseLevelInfo GetCompletedLevelInfo() => Levels.CompletedLevelInfo;

    /// <summary>The share of the level's goals completed, in whole percent (half to even).</summary>
    public int GetGoalCompletionPercentage() =>
        (int)MathF.Round(Configs.SystemConfigs.GoalSystem.TotalGoalsCompletedPercentage * 100f, MidpointRounding.ToEven);

    public bool IsRolodexLevel() => Levels.IsRolodexLevel;

    public int GetLivesCount() => Configs.SystemConfigs.LivesSystem.LivesCount;

    public int GetStreakLevel() => Configs.SystemConfigs.StreakSystem.LastStreakLevel;

    /// <summary>A new record of the active meta layer.</summary>
    public BaseMetaAnalyticsData? GetMetaInfo() => Configs.SystemConfigs.MetaSystem.Meta.GetMetaAnalyticsData();

    /// <summary>The reason of the last revive offer (none before any).</summary>
    public ReviveType GetFailReason() => Configs.SystemConfigs.ReviveSystem.CurrentReviveType;

    public int GetBattlePassCheckpoint() => Configs.SystemConfigs.LiveOpsSystem.BattlePassCheckPoint;

    public float GetBattlePassBankFillPct() => Configs.SystemConfigs.LiveOpsSystem.BattlePassBankFillPercentage;

    /// <summary>"inactive" while the pass is not running, then "gold_pass" once bought, "active" before.</summary>
    public string GetBattlePassActivityStatus()
    {
        var pass = (QVKit.Offers.BattlePassOfferSystem)Configs.SystemConfigs.IAPOffersSystem.GetOffer(QVKit.Offers.OfferType.BattlePassOffer);
        return !pass.IsActive ? BattlePassInactive : pass.IsPassPurchased ? BattlePassGold : BattlePassActive;
    }

    public string GetCurrentVersion() => BuildInfo.Version;

    public string GetDeviceTime() => Runtime.Current.TimeSource.Now.ToString("t", CultureInfo.CurrentCulture);

    public MissionData GetMissionData()
    {
        var level = GetCurrentLevel();
        return new MissionData(level, "main_" + level, AnalyticsTALogger.TAParamType.MissionType, GetLevelAttempts());
    }
}
