/*
 * Receives game events as a module and forwards them to two journeys, one for the current level
 * and one for the lifetime. Earned and spent items and watched ads go to both through Both, while
 * revenue goes to the lifetime journey only. The report getters build their data on demand from a
 * journey and the live state of other systems, reached through Configs. Initialize must run once
 * per session before events arrive.
 */
using QVKit.Boosters;
using QVKit.Currency;
using QVKit.Frame;
using QVKit.Powerups;
using QVKit.Rewards;

namespace QVKit.UserJourney;

/// <summary>
/// The player's journey counters, kept twice: for the current level attempt (reset when a level ends) and for the
/// player's lifetime (never reset). The first module of the module list, so its level counters are up to date when
/// the other modules report a level start or end.
/// </summary>
public sealed class UserJourneySystem : IModule
{
    /// <summary>
    /// The sink name under which boosters and power-ups are recorded when used; coins name their
    /// own sink instead.
    /// </summary>
    private const string GamePlaySink = "game_play";
    private const string CoinItem = "Coin";

    private readonly LevelBaseUserJourney _levelBasedUserJourney = new();
    private readonly LifeTimeUserJourney _lifeTimeUserJourney = new();

    public string AppInstallDate => _lifeTimeUserJourney.DataToStore.InstallDate;

    public double AdRevenue => _lifeTimeUserJourney.DataToStore.AdRevenue;

    public double IAPRevenue => _lifeTimeUserJourney.DataToStore.IapRevenue;

    public bool IsPayingUser => _lifeTimeUserJourney.DataToStore.IsPremiumUser;

    public int SessionsCount => _lifeTimeUserJourney.SessionsCount;

    public void Initialize()
    {
        // The level journey is initialized before its inventory is reset from the configured
        // boosters. The lifetime call adds a session, so a second Initialize in one run would
        // count two.
        _levelBasedUserJourney.Initialize();
        _levelBasedUserJourney.ResetInventory(Configs.SystemConfigs.BoostersSystem.Boosters);
        _lifeTimeUserJourney.Initialize();
    }

    public void LoadGame()
    {
    }

    /// <summary>
    /// Going home, restarting and unloading a level all end the attempt through the same
    /// LevelAbandoned call.
    /// </summary>
    public void LoadHomeView(LoadHomeContextType contextType) => _levelBasedUserJourney.LevelAbandoned();

    /// <summary>
    /// The level id is read from the active level info at this moment, so the level system must
    /// already have the new level set.
    /// </summary>
    public void LevelStart() => _levelBasedUserJourney.LevelStart(Configs.SystemConfigs.LevelSystem.ActiveLevelInfo.LevelId);

    public void LevelComplete()
    {
        _levelBasedUserJourney.LevelComplete();
        // Has no effect at present, because the lifetime journey's LevelComplete is empty.
        _lifeTimeUserJourney.LevelComplete();
    }

    public void LevelFail() => _levelBasedUserJourney.LevelFailed();

    public void RestartLevel() => _levelBasedUserJourney.LevelAbandoned();

    public void UnloadLevel() => _levelBasedUserJourney.LevelAbandoned();

    public void RvWatched() => Both(j => j.RvWatched());

    public void InterWatched() => Both(j => j.InterWatched());

    /// <summary>
    /// The lambda picks which revenue field grows, and the amount is handed over separately, so the
    /// three ad kinds share one AddAdRevenue path.
    /// </summary>
    public void AddRvRevenue(double amount) => _lifeTimeUserJourney.AddAdRevenue((d, a) => d.RvRevenue += a, amount);

    public void AddInterRevenue(double amount) => _lifeTimeUserJourney.AddAdRevenue((d, a) => d.InterRevenue += a, amount);

    public void AddBannerRevenue(double amount) => _lifeTimeUserJourney.AddAdRevenue((d, a) => d.BannerRevenue += a, amount);

    public void AddIAPRevenue(double amount) => _lifeTimeUserJourney.AddIAPRevenue(amount);

    /// <summary>
    /// Enum names become the recorded source and item names, so renaming a member changes the names
    /// under which later amounts are recorded.
    /// </summary>
    public void CoinsEarned(GameItemSource source, int amount) => Both(j => j.AddSource(source.ToString(), CoinItem, amount));

    public void CoinsUsed(CurrencySink sink, int amount) => Both(j => j.AddSink(sink.ToString(), CoinItem, amount));

    public void BoosterEarned(GameItemSource source, BoosterType type, int amount) => Both(j => j.AddSource(source.ToString(), type.ToString(), amount));

    public void BoosterUsed(BoosterType type, int amount) => Both(j => j.AddSink(GamePlaySink, type.ToString(), amount));

    public void PowerUpEarned(GameItemSource source, PowerupTypes type, int amount) => Both(j => j.AddSource(source.ToString(), type.ToString(), amount));

    public void PowerUpUsed(PowerupTypes type, int amount) => Both(j => j.AddSink(GamePlaySink, type.ToString(), amount));

    /// <summary>After a completion: the attempt count and the level counters start again.</summary>
    public void ForceResetJourney() => _levelBasedUserJourney.ForceResetJourney();

    public LevelBaseUserJourneyData GetLevelBasedJourneyData()
    {
        var registry = Configs.SystemConfigs;
        // The coin balance is read now and passed as a number, while boosters and power-ups are
        // passed as lookup functions for Build to call by type.
        return _levelBasedUserJourney.Build(IsRemoveAdsPurchased, registry.CurrencySystem.GetCurrency(CurrencyType.Coin),
            registry.BoostersSystem.GetCurrentBoosterAmount, registry.PreLevelPowerupsSystem.GetInventory);
    }

    public LifeTimeUserJourneyData GetLifeTimeJourneyData() => _lifeTimeUserJourney.Build(IsRemoveAdsPurchased);

    public int GetLifeTimeInterstitialsWatchedCount() => _lifeTimeUserJourney.DataToStore.IntersWatched;

    public int GetLifeTimeRewardedAdsWatchedCount() => _lifeTimeUserJourney.DataToStore.RvsWatched;

    public int GetLevelAttempts() => _levelBasedUserJourney.LevelAttempts;

    /// <summary>
    /// Arms are tested from the top, so each upper bound is exclusive: 9.99 gives Minnow, 10 gives
    /// Dolphin and 1000 gives SuperWhale.
    /// </summary>
    public UserIAPSpendingCategory GetUserIAPSpendingCategory() => IAPRevenue switch
    {
        <= 0 => UserIAPSpendingCategory.Free,
        < 10 => UserIAPSpendingCategory.Minnow,
        < 50 => UserIAPSpendingCategory.Dolphin,
        < 100 => UserIAPSpendingCategory.Shark,
        < 500 => UserIAPSpendingCategory.Squid,
        < 1000 => UserIAPSpendingCategory.Whale,
        _ => UserIAPSpendingCategory.SuperWhale,
    };

    private static bool IsRemoveAdsPurchased => Configs.SystemConfigs.AdSystem.IsRemoveAdsPurchased;

    /// <summary>
    /// Applies the change to the level journey first, then to the lifetime one; if the first
    /// throws, the second is not updated.
    /// </summary>
    private void Both(Action<BaseUserJourney> change)
    {
        change(_levelBasedUserJourney);
        change(_lifeTimeUserJourney);
    }
}
