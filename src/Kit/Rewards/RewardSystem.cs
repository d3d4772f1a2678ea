/*
 * Turns a reward record into a change in one owning system, such as the wallet, lives, ads,
 * boosters or profile. Initialize must run first: it takes those systems from the registry and
 * indexes the catalogue by kind. GiveRewards then feeds GiveReward, which has Apply switch on the
 * kind and return an item name, logs that name if a source is given, and calls the listeners last.
 * A grant that throws is therefore neither logged nor announced. Catalogue lookups use the index
 * and play no part in granting.
 */
using Engine.Assets;
using Engine.Logging;
using QVKit.Ads;
using QVKit.Boosters;
using QVKit.Currency;
using QVKit.Frame;
using QVKit.Powerups;
using QVKit.Profile;
using QVKit.StandIns;
using QVKit.Subscriptions;

namespace QVKit.Rewards;

/// <summary>
/// Applies every gift the game hands out: each reward kind goes to the system that owns it, an item-collected event
/// is logged when the caller names a source, and the listeners are told the kind (also of skipped and unhandled
/// kinds). Owns the reward catalogue the screens and animations look up. Keeps no state of its own. Main thread.
/// </summary>
public sealed class RewardSystem : IRewardSystem
{
    [Serialized]
    private RewardViewDataObject[] _rewardsData = [];

    /// <summary>
    /// Filled only by Initialize, so a lookup before it fails as if the kind were missing.
    /// </summary>
    private readonly Dictionary<RewardType, RewardViewDataObject> _rewardsDataDictionary = [];
    private readonly StateSubscription<IRewardState> _stateSubscription = new();
    private ICurrencySystem? _currencySystem;
    private IAdSystem? _adSystem;
    private IBoosterSystem? _boostersSystem;
    private QVKit.Lives.BaseLivesSystem? _livesSytem;
    private QVKit.Streak.PreLevelPowerups.IPreLevelPowerupsSystem? _preLevelPowerupsSystem;
    private IProfileSystem? _profileSystem;

    /// <summary>
    /// Running it again rebuilds the index and takes the systems afresh, but drops the listeners,
    /// so they have to subscribe after it.
    /// </summary>
    public void Initialize()
    {
        _stateSubscription.ClearAll();
        _rewardsDataDictionary.Clear();
        var registry = Configs.SystemConfigs;
        _currencySystem = registry.CurrencySystem;
        _adSystem = registry.AdSystem;
        _boostersSystem = registry.BoostersSystem;
        _livesSytem = registry.LivesSystem;
        _preLevelPowerupsSystem = registry.PreLevelPowerupsSystem;
        _profileSystem = registry.IProfileSystem;
        foreach (var entry in _rewardsData)
        {
            if (entry is not null)
            {
                // Assigning through the indexer lets a later entry of the same kind replace an
                // earlier one, where Add would throw.
                _rewardsDataDictionary[entry.RewardType] = entry;
            }
        }
    }

    /// <summary>
    /// Not all-or-nothing: if the third reward is null or its grant throws, the first two stay
    /// applied and the rest are not given.
    /// </summary>
    public void GiveRewards(GameReward[] rewards, RewardSourceType source)
    {
        ArgumentNullException.ThrowIfNull(rewards);
        foreach (var reward in rewards)
        {
            GiveReward(reward, source);
        }
    }

    public void GiveReward(GameReward reward, RewardSourceType source)
    {
        ArgumentNullException.ThrowIfNull(reward);
        // The cast drops the fraction, so 2.9 coins are granted and logged as 2. Timed ad removal
        // reads reward.Amount itself: 90.5 reaches the ad system whole, while the event logs 90.
        var amount = (int)reward.Amount;
        var item = Apply(reward, amount);
        if (source != RewardSourceType.none)
        {
            Configs.SystemConfigs.AnalyticsSystem.LogItemCollected(source.ToString(), item, amount);
        }
        _stateSubscription.RefreshSubscribers();
        foreach (var listener in _stateSubscription.Subscribers)
        {
            listener.OnRewardGiven(reward.RewardType);
        }
    }

    public RewardViewDataObject GetRewardData(RewardType rewardType) =>
        _rewardsDataDictionary.TryGetValue(rewardType, out var entry)
            ? entry
            : throw new KeyNotFoundException($"[RewardSystem] The reward catalogue has no entry for {rewardType}.");

    /// <summary>
    /// Hands out the serialized array itself, not a copy. Unlike the index it keeps null and
    /// duplicate entries, and replacing an element does not update the index.
    /// </summary>
    public RewardViewDataObject[] GetRewardsData() => _rewardsData;

    public void ResetMaxLives() => Lives.ResetMaxLives();

    public bool IsRewardAvailable(GameReward reward)
    {
        ArgumentNullException.ThrowIfNull(reward);
        // The "or" belongs to the pattern and binds before &&, so the purchase check covers both
        // no-ads kinds. Other kinds give false without asking the ad system, even before
        // Initialize.
        return reward.RewardType is RewardType.NoAds or RewardType.NoAdsTimed && !Ads.IsPermanentRemoveAdsPurchased();
    }

    public void Subscribe(IRewardState listener) => _stateSubscription.Subscribe(listener);

    public void UnSubscribe(IRewardState listener) => _stateSubscription.UnSubscribe(listener);

    /// <summary>
    /// This and the accessors below check for null at each use, so a grant fails with a clear
    /// message only when the system it needs is missing.
    /// </summary>
    private ICurrencySystem Wallet => _currencySystem ?? throw NotInitialized();

    private IAdSystem Ads => _adSystem ?? throw NotInitialized();

    private IBoosterSystem Boosters => _boostersSystem ?? throw NotInitialized();

    private QVKit.Lives.BaseLivesSystem Lives => _livesSytem ?? throw NotInitialized();

    private QVKit.Streak.PreLevelPowerups.IPreLevelPowerupsSystem Powerups => _preLevelPowerupsSystem ?? throw NotInitialized();

    private IProfileSystem Profile => _profileSystem ?? throw NotInitialized();

    private static bool IsNoTimerLevel => Configs.SystemConfigs.LevelSystem.IsNoTimer;

    /// <summary>Applies the kind and names the item for analytics.</summary>
    private string Apply(GameReward reward, int amount)
    {
        var source = reward.GameItemSource;
        switch (reward.RewardType)
        {
            case RewardType.Lives:
                // Minutes, truncated before they become seconds: 1.9 is one minute.
                Lives.ActivateInfiniteLives(amount * 60);
                return nameof(RewardType.Lives);
            case RewardType.NoAds:
                Ads.PermanentRemoveAdsPurchased();
                return "RemoveAds";
            // Nothing is applied for this kind here; its name goes to the event and the listeners
            // hear of it.
            case RewardType.BattlePass:
                return nameof(RewardType.BattlePass);
            case RewardType.IncreaseTotalLives:
                Lives.IncreaseMaxLives(amount);
                return nameof(RewardType.IncreaseTotalLives);
            case RewardType.Coin:
                Wallet.AddCurrency(CurrencyType.Coin, amount, source);
                return nameof(CurrencyType.Coin);
            // Must stand before the plain TimeFreeze and ExtraTime cases below, which take the
            // same kinds when a clock runs. Either label leads to the shared return, and nothing
            // is added to an inventory.
            case RewardType.TimeFreeze when IsNoTimerLevel:
            case RewardType.ExtraTime when IsNoTimerLevel:
                // Time rewards mean nothing where no clock runs.
                return "none";
            case RewardType.TimeFreeze:
                return Booster(BoosterType.TimeFreeze, amount, source);
            case RewardType.Punch:
                return Booster(BoosterType.Punch, amount, source);
            case RewardType.Magnet:
                return Booster(BoosterType.Magnet, amount, source);
            case RewardType.ExtraTime:
                return Powerup(PowerupTypes.ExtraTime, amount, source);
            case RewardType.Rocket:
                return Powerup(PowerupTypes.Rocket, amount, source);
            case RewardType.Avatar:
                return ProfileItem(ProfileAssetCategory.Avatar, reward);
            case RewardType.Frame:
                return ProfileItem(ProfileAssetCategory.Frame, reward);
            case RewardType.Badge:
                return ProfileItem(ProfileAssetCategory.Badge, reward);
            case RewardType.NoAdsTimed:
                Ads.TimedRemoveAdsPurchased(reward.Amount);
                return "TimedRemoveAds";
            case RewardType.JourneyOffer:
                // The activation of the journey's cycle, live or recovered at the next start.
                if (QVKit.LiveOps.JourneyOffer.JourneySystem.Find(Configs.SystemConfigs) is { } journey)
                {
                    journey.OnJourneyOfferPurchased();
                }
                return nameof(RewardType.JourneyOffer);
            default:
                // Kinds such as Stars, Cash or Propeller end here with a warning instead of an
                // exception, so the rest of a batch is still given.
                Log.Warning($"Unhandled reward type: {reward.RewardType}");
                return "none";
        }
    }

    private string Booster(BoosterType type, int amount, GameItemSource source)
    {
        Boosters.AddInInventory(type, amount, source);
        return type.ToString();
    }

    private string Powerup(PowerupTypes type, int amount, GameItemSource source)
    {
        Powerups.AddInventory(type, amount, source);
        return type.ToString();
    }

    private string ProfileItem(ProfileAssetCategory category, GameReward reward)
    {
        // The item id alone decides what is claimed; the amount is not passed on.
        Profile.ClaimProfileAsset(category, reward.ItemId);
        return reward.RewardType.ToString();
    }

    private static InvalidOperationException NotInitialized() => new("[RewardSystem] Rewards were given before the registry initialised the reward system.");
}
