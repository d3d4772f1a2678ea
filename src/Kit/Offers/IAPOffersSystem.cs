using Engine.Assets;
using Engine.Logging;
using Newtonsoft.Json;
using Newtonsoft.Json.Linq;
using QVKit.DB;
using QVKit.Frame;
using QVKit.IAP;
using QVKit.RemoteConfig;
using QVKit.Rewards;
using QVKit.UIView;

namespace QVKit.Offers;

/// <summary>
/// The one way to the offers: holds an offer system per type, answers the shop's slots, chooses the limited offer
/// (starter packs or rotating offers) and builds the level-end lists of the revive and lives popups. The limited type
/// is chosen again on every query; asking the starter packs may start or advance their windows. Main thread.
/// </summary>
public sealed class IAPOffersSystem : IIAPOffersSystem, IRemoteConfigSubscriber, QVKit.Offers.FullScreen.IAutoFullScreenOffers
{
    public const string Topic = "IAPOffer_System";

    /// <summary>The types every query relies on; an asset without one of them is refused at load.</summary>
    public static readonly OfferType[] RequiredTypes =
    [
        OfferType.Free, OfferType.Starter, OfferType.Constant, OfferType.RV, OfferType.RemoveAds, OfferType.Rotating,
        OfferType.LevelFail, OfferType.BattlePassOffer, OfferType.OneTime,
    ];

    [Serialized]
    private bool _canShowOneTimeOfferBefore;

    [Serialized]
    private bool _canShowOneTimeOfferAfter;

    [Serialized]
    private BaseOfferSystem[] _offersSystem = [];

    private DBInt? _dbLastLimitedOfferType;
    private readonly Dictionary<OfferType, BaseOfferSystem> _offersSystemTypes = [];
    private readonly List<BaseIAPViewData> _availableMarketBundles = [];
    private readonly BaseIAPViewData _emptyOffer = default;
    private readonly FullScreenOfferData _emptyFullScreenOfferData = new(OfferType.None, Views.MainMenu);
    private readonly IAPOfferButtonData _emptyFullScreenOfferButtonData = new(null);
    private IAPOfferSystemRemoteData _defaultData = new();

    public IReadOnlyList<BaseOfferSystem> OffersSystems => _offersSystem;

    public bool CanShowOneTimeOfferBefore { get => _canShowOneTimeOfferBefore; set => _canShowOneTimeOfferBefore = value; }

    public bool CanShowOneTimeOfferAfter { get => _canShowOneTimeOfferAfter; set => _canShowOneTimeOfferAfter = value; }

    /// <summary>The last chosen limited offer type, as stored.</summary>
    public OfferType LastLimitedOfferType => (OfferType)LastLimited.Value;

    public IEnumerable<(string Topic, string JsonPath)> Subscriptions => [(Topic, string.Empty)];

    private DBInt LastLimited => _dbLastLimitedOfferType ??= new DBInt("OfferLastLimitedOfferType", DBCollection.UserState);

    private static bool IsPayer => Configs.SystemConfigs.UserDecisionSystem.IsPayer;

    public const string AssetName = "Assets/Systems/IAPOffersSystem";

    /// <summary>The entry and the problem of an asset that lacks a type the queries name or whose entries name what does not exist.</summary>
    public (string Entry, string Problem)? Validate()
    {
        for (var i = 0; i < _offersSystem.Length; i++)
        {
            if (_offersSystem[i] is null)
            {
                return ($"_offersSystem[{i}]", "the offer system is missing");
            }
            if (_offersSystem[i].Validate() is { } problem)
            {
                return ($"_offersSystem[{i}]", $"{_offersSystem[i].OfferType}: {problem}");
            }
        }
        foreach (var type in RequiredTypes)
        {
            if (!_offersSystem.Any(s => s.OfferType == type))
            {
                return ("_offersSystem", $"no {type} offer system");
            }
        }
        return null;
    }

    public void PreInitialize()
    {
        if (Validate() is { } refused)
        {
            throw new AssetLoadException(AssetName, refused.Entry, refused.Problem);
        }
        foreach (var system in _offersSystem)
        {
            system.PreInitialize();
        }
        _defaultData = new IAPOfferSystemRemoteData
        {
            CanShowOneTimeOfferBefore = _canShowOneTimeOfferBefore,
            CanShowOneTimeOfferAfter = _canShowOneTimeOfferAfter,
        };
        var defaults = new Dictionary<string, object>();
        foreach (var system in _offersSystem)
        {
            var (topic, json) = system.GetDefaultValues();
            defaults.TryAdd(topic, json);
        }
        defaults[Topic] = JsonConvert.SerializeObject(_defaultData);
        Configs.SystemConfigs.RemoteConfigSystem.AddDefaultValues(defaults);
        Configs.SystemConfigs.RemoteConfigSystem.Subscribe(this);
    }

    public void OnConfigUpdate(string topic, JToken payload)
    {
        if (!PayloadReader.Populate(_defaultData, payload, "[IAPOffersSystem] " + Topic))
        {
            return;
        }
        _canShowOneTimeOfferBefore = _defaultData.CanShowOneTimeOfferBefore;
        _canShowOneTimeOfferAfter = _defaultData.CanShowOneTimeOfferAfter;
        Log.Info("IAPOffer System: " + payload.ToString(Formatting.None));
    }

    public void Initialize()
    {
        _offersSystemTypes.Clear();
        foreach (var system in _offersSystem)
        {
            _offersSystemTypes[system.OfferType] = system;
            system.Registry = this;
        }
        LastLimited.Refresh();
        foreach (var system in _offersSystem)
        {
            system.Initialize();
        }
        _availableMarketBundles.Clear();
    }

    public void LoadGame()
    {
    }

    public void LoadHomeView(LoadHomeContextType contextType)
    {
    }

    public void LevelStart()
    {
    }

    public void LevelComplete()
    {
        foreach (var system in _offersSystem)
        {
            system.LevelComplete();
        }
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

    /// <summary>The offer system of a type; one not registered is a configuration error.</summary>
    /// <remarks>Before the registry initialises (a restore at the store's start) the array answers, its last system of the type winning as in the map.</remarks>
    public BaseOfferSystem GetOffer(OfferType type) => _offersSystemTypes.TryGetValue(type, out var system)
        ? system
        : Array.FindLast(_offersSystem, s => s.OfferType == type) ?? throw new KeyNotFoundException($"[IAPOffersSystem] No offer system is registered for {type}.");

    public T GetOffer<T>(OfferType type) where T : BaseOfferSystem => (T)GetOffer(type);

    /// <summary>The first system of that type in the array (tooling).</summary>
    public BaseOfferSystem? GetOfferForEditor(OfferType type) => _offersSystem.FirstOrDefault(s => s.OfferType == type);

    public bool HasAvailableOffer(OfferType type) => GetOffer(type).HasAvailableOffers();

    public List<BaseIAPViewData> GetAvailableMarketBundles()
    {
        _availableMarketBundles.Clear();
        var constant = GetOffer(OfferType.Constant);
        if (constant.HasAvailableOffers())
        {
            _availableMarketBundles.AddRange(constant.GetCurrentAvailableOffers());
        }
        return _availableMarketBundles;
    }

    public BaseIAPViewData GetFreeDailyOffer() => FirstOffer(OfferType.Free, 0);

    public BaseIAPViewData GetRVOffer() => FirstOffer(OfferType.RV, 0);

    public BaseIAPViewData GetRemoveAdsOffer() => FirstOffer(OfferType.RemoveAds, 0);

    /// <summary>The no-ads bundle for the ad screens, whether or not the shop shows it.</summary>
    public BaseIAPViewData GetNoAdsBundleOfferDirectly() => FirstOffer(OfferType.RemoveAds, 1);

    public BaseIAPViewData GetNoAdsBundleOffer() =>
        GetOffer<RemoveAdsOfferSystem>(OfferType.RemoveAds).CanShowNoAdsBundleInMarket ? GetNoAdsBundleOfferDirectly() : _emptyOffer;

    public BaseIAPViewData GetLimitedMarketOffer()
    {
        var type = GetAvailableLimitedOfferType();
        return type == OfferType.None ? _emptyOffer : FirstOffer(type, 0);
    }

    public BaseIAPViewData GetOneTimeOffer()
    {
        var starter = GetOffer(OfferType.Starter);
        var oneTime = GetOffer(OfferType.OneTime);
        return (!_canShowOneTimeOfferAfter || (starter.IsUnlocked() && !starter.HasAvailableOffers())) && oneTime.HasAvailableOffers()
            ? At(oneTime.GetCurrentAvailableOffers(), 0)
            : _emptyOffer;
    }

    public List<BaseIAPViewData> GetBattlePassOffer() => GetOffer(OfferType.BattlePassOffer).GetCurrentAvailableOffers();

    public BaseIAPViewData GetLevelFailOffer() => At(GetOffer(OfferType.LevelFail).GetCurrentAvailableOffers(), 0);

    private BaseIAPViewData FirstOffer(OfferType type, int position)
    {
        var system = GetOffer(type);
        return system.HasAvailableOffers() ? At(system.GetCurrentAvailableOffers(), position) : _emptyOffer;
    }

    private BaseIAPViewData At(List<BaseIAPViewData> offers, int position) => position < offers.Count ? offers[position] : _emptyOffer;

    /// <summary>None, Starter or Rotating: the limited offer of the shop's slot, the home button and the automatic full-screen offer.</summary>
    public OfferType GetAvailableLimitedOfferType()
    {
        if (_canShowOneTimeOfferBefore && !IsPayer && GetOffer(OfferType.OneTime).HasAvailableOffers())
        {
            CheckForReset(OfferType.None);
            return OfferType.None;
        }
        var type = GetOffer(OfferType.Starter).HasAvailableOffers() ? OfferType.Starter
            : IsPayer && GetOffer(OfferType.Rotating).HasAvailableOffers() ? OfferType.Rotating
            : OfferType.None;
        LastLimited.SetValue((int)type);
        return type;
    }

    public bool HasLimitedOfferAvailable() => GetAvailableLimitedOfferType() != OfferType.None;

    /// <summary>A change of limited type resets the offer that was chosen before.</summary>
    public void CheckForReset(OfferType type)
    {
        var stored = (OfferType)LastLimited.Value;
        if (stored == type)
        {
            return;
        }
        if (stored != OfferType.None && _offersSystemTypes.TryGetValue(stored, out var previous))
        {
            previous.ResetOffer();
        }
        LastLimited.SetValue((int)type);
    }

    /// <summary>While the one-time offer pre-empts for non-payers, they see no starter packs.</summary>
    public bool CanShowStarterPack()
    {
        if (!_canShowOneTimeOfferBefore || IsPayer)
        {
            return true;
        }
        var oneTime = GetOffer(OfferType.OneTime);
        return !(oneTime.HasAvailableOffers() || oneTime.CanShowOffers);
    }

    public FullScreenOfferData GetLimitedFullScreenOffer()
    {
        var type = GetAvailableLimitedOfferType();
        return type == OfferType.None ? _emptyFullScreenOfferData : GetOffer(type).GetFullScreenOffer();
    }

    public FullScreenOfferData GetContextualFullScreenOffer(RewardType resource) => GetLimitedFullScreenOffer();

    public IAPOfferButtonData GetLimitedFullScreenOfferButtonData()
    {
        var type = GetAvailableLimitedOfferType();
        return type == OfferType.None ? _emptyFullScreenOfferButtonData : GetOffer(type).GetOfferButtonData();
    }

    /// <summary>The home buttons hear the rotating offer's changes.</summary>
    public void SetButtonListener(QVKit.Offers.FullScreen.IFullScreenOfferButtonListener listener) => GetOffer(OfferType.Rotating).ButtonListener = listener;

    public IAPOfferButtonData GetFullScreenOfferButtonData(OfferType type) => GetOffer(type).GetOfferButtonData();

    public List<BaseIAPViewData> GetLevelFailOffers() => LevelEndOffers(static s => (s.GetLevelFailOffers(), s.LevelFailOfferPriority));

    public List<BaseIAPViewData> GetLifeDeductionOffers() => LevelEndOffers(static s => (s.GetLifeDeductionOffers(), s.LifeDeductionOfferPriority));

    /// <summary>Every system's contribution, by ascending priority; equal priorities keep their collection order.</summary>
    private List<BaseIAPViewData> LevelEndOffers(Func<BaseOfferSystem, (List<BaseIAPViewData>? Offers, int Priority)> contribution)
    {
        var pairs = new List<(BaseIAPViewData Offer, int Priority)>();
        foreach (var system in _offersSystem)
        {
            var (offers, priority) = contribution(system);
            if (offers is null)
            {
                continue;
            }
            foreach (var offer in offers)
            {
                pairs.Add((offer, priority));
            }
        }
        // OrderBy is a stable sort, which keeps equal priorities in collection order.
        return [.. pairs.OrderBy(p => p.Priority).Select(p => p.Offer)];
    }

    public List<FullScreenOfferData> GetAutoFullScreenOffersToShow()
    {
        var offers = new List<FullScreenOfferData>();
        var type = GetAvailableLimitedOfferType();
        if (type != OfferType.None && GetOffer(type) is { } system && system.CanAutoShowFullScreenOffer())
        {
            offers.Add(system.GetFullScreenOffer());
        }
        return offers;
    }

    public void AutoFullScreenOfferShown(OfferType type) => GetOffer(type).AutoFullScreenOfferShown();

    public FullScreenOfferData GetRemoveAdsFullScreenOffer() => GetOffer(OfferType.RemoveAds).GetFullScreenOffer();

    /// <summary>A store purchase went through a card: a running rotating cool-down may start again.</summary>
    public void OnInAppPurchased() => GetOffer<RotatingOfferSystem>(OfferType.Rotating).ResetRotatingOfferCoolDown();
}
