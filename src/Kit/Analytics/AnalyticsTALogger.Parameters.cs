
/*
 * Builds the data that the publisher events share: top-level values, common player state, mission
 * data and the providers' extras. Callers run AddCommonParameters first on a new dictionary,
 * because it refreshes the provider subscription that AddAdditionalGameStateData then walks, and
 * because the helpers use Add. LogMissionStarted sends the level start held in
 * _cacheLogLevelStartData and then marks it as sent.
 */
namespace QVKit.Analytics;

public sealed partial class AnalyticsTALogger
{
    /// <summary>Parameter keys and values of the publisher analytics.</summary>
    public static class TAParamType
    {
        public const string CurrentStatus = "current_status";
        public const string LifetimeStatus = "lifetime_status";
        public const string DeviceTime = "device_time";
        public const string MissionType = "main";
        public const string Booster = "booster";
        public const string Coin = "coin";
        public const string Lives = "lives";
        public const string IsInRandomLevel = "is_in_random_level";
        public const string TotalRvRevenue = "current_rv_eCPM";
        public const string TotalInterRevenue = "current_inter_eCPM";
        public const string TotalBannerRevenue = "current_banner_eCPM";
        public const string BattlePassActivityStatus = "battlepass_activity_status";
        public const string BattlePassCurrentCheckpoint = "current_battlepass_checkpoint";
        public const string BattlePassBonusBankFillPct = "battlepass_bonus_bank_fill_pct";
        public const string IAPIntent = "purchase_intent";
        public const string MissionData = "mission_data";
    }

    /// <summary>
    /// Level 12 becomes "main_12"; start, step, fail, complete and abandon must share this form so
    /// that their events name the same mission.
    /// </summary>
    private static string MissionName(int level) => "main_" + level;

    /// <summary>A level of -1 stands for the current level.</summary>
    private void SetAnalyticsTopLevelParameters(int level)
    {
        // Callers reporting a level already finished pass its id; the others pass -1 and get the
        // tracker's current level.
        TorvelAnalytics.SetPlayerLevel(level == -1 ? Tracker.GetCurrentLevel() : level);
        TorvelAnalytics.SetBuildVersion(Tracker.GetCurrentVersion());
    }

    /// <summary>The player's state; keys are added, so a key added twice is an error.</summary>
    private void AddCommonParameters(Dictionary<string, object?> data)
    {
        // An event of the loading screen (the boot's cloud fetch) comes before the systems that describe the player run.
        if (!QVKit.Frame.Configs.SystemConfigs.IsInitialized)
        {
            // The dictionary stays as it was and the providers are not refreshed, so callers must
            // not count on "level_info" or any other common key being present.
            return;
        }
        _providers.RefreshSubscribers();
        data.Add(TAParamType.CurrentStatus, Tracker.GetCurrentGameStatus());
        data.Add(TAParamType.LifetimeStatus, Tracker.GetLifetimeGameStatus());
        data.Add(TAParamType.DeviceTime, Tracker.GetDeviceTime());
        data.Add("level_info", Tracker.GetCurrentLevelInfo());
        data.Add("lives_count", Tracker.GetLivesCount());
        data.Add("streak_level", Tracker.GetStreakLevel());
        data.Add("meta_info", Tracker.GetMetaInfo());
        data.Add("dev_enabled", IsDevEnabled);
        var battlePass = Tracker.GetBattlePassActivityStatus();
        data.Add(TAParamType.BattlePassActivityStatus, battlePass);
        data.Add(TAParamType.BattlePassCurrentCheckpoint, Tracker.GetBattlePassCheckpoint());
        // Without the gold marker in the status the key is left out altogether, rather than sent
        // as zero.
        if (battlePass.Contains(AnalyticsTracker.BattlePassGold, StringComparison.Ordinal))
        {
            data.Add(TAParamType.BattlePassBonusBankFillPct, Tracker.GetBattlePassBankFillPct());
        }
    }

    private void AddRandomLevel(Dictionary<string, object?> data) => data.Add(TAParamType.IsInRandomLevel, Tracker.IsRolodexLevel());

    private void AddMissionDataParameters(Dictionary<string, object?> data) => data.Add(TAParamType.MissionData, Tracker.GetMissionData());

    /// <summary>
    /// Providers write straight into the event's dictionary after the common keys, so a provider
    /// that uses Add with a key already present would throw.
    /// </summary>
    private void AddAdditionalGameStateData(AnalyticsEventId eventId, Dictionary<string, object?> data)
    {
        foreach (var provider in _providers.Subscribers)
        {
            if (provider.Supports(eventId))
            {
                provider.Populate(eventId, data);
            }
        }
    }

    /// <summary>
    /// Serves the fail and abandon events. Start and complete build their own data, since one is
    /// cached for sending and the other must replace the level info before the providers run.
    /// </summary>
    private Dictionary<string, object?> LevelEventData(AnalyticsEventId eventId)
    {
        var data = new Dictionary<string, object?>();
        AddCommonParameters(data);
        AddRandomLevel(data);
        AddAdditionalGameStateData(eventId, data);
        return data;
    }

    private void LogMissionStarted()
    {
        var start = _cacheLogLevelStartData;
        SetAnalyticsTopLevelParameters(start.CurrentLevel);
        // The indexer is needed because AddCommonParameters normally added this key already and
        // Add would throw; it also makes the level info that of the moment of sending.
        start.CommonParameters["level_info"] = Tracker.GetCurrentLevelInfo();
        TorvelAdsAnalytics.SetCustomAdditionalData(new Dictionary<string, object?> { [TAParamType.MissionData] = Tracker.GetMissionData() });
        TorvelAnalytics.MissionStarted(TAParamType.MissionType, MissionName(start.CurrentLevel), start.CurrentLevel, start.LevelAttempts, start.CommonParameters);
        // Overwrites the level only after the send has used it; LogLevelStartCachedEvent looks at
        // this same value to decide whether to send.
        start.CurrentLevel = CacheLogData.Sent;
    }
}
