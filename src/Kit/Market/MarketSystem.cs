using Engine.Assets;
using Engine.Logging;
using Newtonsoft.Json;
using Newtonsoft.Json.Linq;
using QVKit.Frame;
using QVKit.IAP;
using QVKit.Offers;
using QVKit.RemoteConfig;
using QVKit.Rewards;

namespace QVKit.Market;

/// <summary>
/// The shop's data: it files its fixed packs into one section per reward kind, lets the remote configuration replace
/// the contents of single packs, asks the offer registry for the shop's slots, keeps a pack card on sale after a
/// purchase and relays restored purchases and completed levels to the shop screen. Main thread.
/// </summary>
public sealed class MarketSystem : IMarketSystem, IModule, IRemoteConfigSubscriber, IPreInitializor
{
    public const string Topic = "Market_System";

    [Serialized]
    private IAPOffersSystem? _iAPOffersSystem;

    [Serialized]
    private PacksData[] _packs = [];

    private IAPPurchaseResponseData _responseData = new(true);
    private MarketRemoteData _remoteData = new();
    private Dictionary<RewardType, List<BaseIAPViewData>> _packOfAllTypes = [];
    private IMarketViewListener? _marketView;

    public MarketSystem()
    {
    }

    public MarketSystem(IAPOffersSystem? offers, params PacksData[] packs)
    {
        _iAPOffersSystem = offers;
        _packs = packs;
    }

    public IReadOnlyList<PacksData> Packs => _packs;

    public IMarketViewListener? MarketViewListener => _marketView;

    public IEnumerable<(string Topic, string JsonPath)> Subscriptions => [(Topic, string.Empty)];

    private IAPOffersSystem Offers => _iAPOffersSystem ?? Configs.SystemConfigs.IAPOffersSystem;

    /// <summary>
    /// Registers an empty pack list as the topic's default, as every topic of the kit has one (a pass delivers every
    /// topic); the empty list changes no pack.
    /// </summary>
    public void PreInitialize()
    {
        InitializeDefaultValues();
        Configs.SystemConfigs.RemoteConfigSystem.Register(Topic, _remoteData, this);
    }

    public void Initialize()
    {
        _responseData = new IAPPurchaseResponseData(true);
        InitializePacks();
    }

    public IReadOnlyDictionary<RewardType, List<BaseIAPViewData>> GetMarketPacks() => _packOfAllTypes;

    public BaseIAPViewData GetRemoveAdsOffer() => Offers.GetRemoveAdsOffer();

    public BaseIAPViewData GetNoAdsBundleOffer() => Offers.GetNoAdsBundleOffer();

    public List<BaseIAPViewData> GetAvailableOffers() => Offers.GetAvailableMarketBundles();

    public BaseIAPViewData GetDailyGift() => Offers.GetFreeDailyOffer();

    public BaseIAPViewData GetRVOffer() => Offers.GetRVOffer();

    public BaseIAPViewData GetLimitedMarketOffer() => Offers.GetLimitedMarketOffer();

    public List<BaseIAPViewData> GetBattlePassOffer() => Offers.GetBattlePassOffer();

    public BaseIAPViewData GetOneTimeOffer() => Offers.GetOneTimeOffer();

    public void SetMarketViewListener(IMarketViewListener listener) => _marketView = listener;

    public void OnPurchaseRestored(RewardType rewardType) => _marketView?.OnRewardGiven(rewardType);

    /// <summary>A pack stays on sale with the same card.</summary>
    public IAPPurchaseResponseData PurchaseSucceeded(IAPInteractionContext context) => _responseData;

    public void PurchaseFailed()
    {
    }

    public void PurchaseProcessed()
    {
    }

    public void LevelComplete() => _marketView?.LevelComplete();

    public void LoadGame()
    {
    }

    public void LoadHomeView(LoadHomeContextType contextType)
    {
    }

    public void LevelStart()
    {
    }

    public void LevelFail()
    {
    }

    public void RestartLevel()
    {
    }

    public void UnloadLevel()
    {
    }

    public void OnConfigUpdate(string topic, JToken payload)
    {
        // A payload that names the list replaces it; one without it keeps the list before.
        var next = new MarketRemoteData { OffersRemoteData = null! };
        if (!PayloadReader.Populate(next, payload, "[MarketSystem] " + Topic))
        {
            return;
        }
        if (next.OffersRemoteData is { } offers)
        {
            _remoteData.OffersRemoteData = offers;
        }
        UpdatePacksRewards(_remoteData.OffersRemoteData);
        Log.Info("Market System " + payload.ToString(Formatting.None));
    }

    /// <summary>A shop pack has one reward, or two of which one is special; other entries are no packs.</summary>
    public static bool IsPack(IAPData monetizationData)
    {
        ArgumentNullException.ThrowIfNull(monetizationData);
        var rewards = monetizationData.Rewards;
        return rewards.Length == 1 || (rewards.Length == 2 && rewards.Any(r => r.RewardSlot == RewardSlot.Special));
    }

    /// <summary>A pack is filed under its first reward's kind, unless that one is the special extra of two.</summary>
    public static RewardType GetPackRewardType(IAPGameReward[] rewards)
    {
        ArgumentNullException.ThrowIfNull(rewards);
        return rewards.Length > 1 && rewards[0].RewardSlot == RewardSlot.Special ? rewards[1].RewardType : rewards[0].RewardType;
    }

    /// <summary>Replaces the rewards of the packs the list names by id, in memory; a later pack of one id wins.</summary>
    public void UpdatePacksRewards(List<OffersRemoteData>? offers)
    {
        if (offers is not { Count: > 0 })
        {
            return;
        }
        var byId = new Dictionary<int, IAPData>();
        foreach (var pack in _packs)
        {
            byId[pack.PackId] = pack.Data;
        }
        foreach (var offer in offers)
        {
            if (offer is not null && byId.TryGetValue(offer.ID, out var data) && offer.ParseRewards(out var rewards))
            {
                data.SetRewards(rewards);
            }
        }
    }

    private void InitializeDefaultValues() => _remoteData = new MarketRemoteData();

    /// <summary>One section per kind, in the order of each kind's first pack; each section keeps the packs' order.</summary>
    private void InitializePacks()
    {
        _packOfAllTypes = [];
        foreach (var pack in _packs)
        {
            if (!IsPack(pack.Data))
            {
                continue;
            }
            var kind = GetPackRewardType(pack.Data.Rewards);
            if (_packOfAllTypes.ContainsKey(kind))
            {
                continue;
            }
            var section = new List<BaseIAPViewData>();
            foreach (var other in _packs)
            {
                if (IsPack(other.Data) && GetPackRewardType(other.Data.Rewards) == kind)
                {
                    section.Add(new BaseIAPViewData(other.Data, this, other.ViewConfig, other.OfferTagData, 0, 0));
                }
            }
            _packOfAllTypes.Add(kind, section);
        }
    }
}
