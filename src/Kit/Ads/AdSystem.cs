/*
 * Checks ad requests against the no-ads entitlement and passes them to an ad object for each kind
 * of ad, all sharing the network chosen in PreInitialize. That method has to run first: it hands
 * the ad objects their network and registers for remote rules, and Network throws until then.
 * Rules travel as copies, from RemoteAppConfig into _defaultData, where payloads are merged, and
 * back to RemoteAppConfig once a payload is accepted. Entitlement calls go straight to
 * RemoveAdsSystem, and banner listeners to the banner object.
 */
using Engine.Assets;
using Engine.Logging;
using Newtonsoft.Json;
using Newtonsoft.Json.Linq;
using Platform.Ads;
using QVKit.Analytics;
using QVKit.Frame;
using QVKit.Level.Flow;
using QVKit.RemoteConfig;
using QVKit.Rewards;

namespace QVKit.Ads;

/// <summary>
/// The one entry point for advertisements: interstitials by their pacing, the banner, rewarded ads and the no-ads
/// entitlement. Both sets of rules (non-payers, payers) come from the pacing asset and the "Ads_Configs_V2" topic and
/// are read at every decision. It forwards the network's paid impressions and ad events to analytics. Main thread.
/// </summary>
public sealed partial class AdSystem : IAdSystem, IModule, IRemoteConfigSubscriber, IPreInitializor, IInterstitialAds, IAdMediationCallbacks
{
    public const string Topic = "Ads_Configs_V2";

    /// <summary>Development builds: seconds of timed no-ads granted at the first level start, to look at its screen.</summary>
    public const string GrantVariable = "TINTORA_GRANT_NO_ADS";

    /// <summary>
    /// Set at the first level start that passes the checks, whether or not the variable held a
    /// usable number, so the grant is tried once per instance.
    /// </summary>
    private bool _developmentGrantDone;

    [Serialized]
    private InterstitialAdObject _interstitialAdObject = new();

    [Serialized]
    private InGameInterstitialAdObject _inGameInterstitialAdObject = new();

    [Serialized]
    private BannerAdObject _bannerAdObject = new();

    [Serialized]
    private RewardedAdObject _rewardedAdObject = new();

    [Serialized]
    private RemoveAdsSystem _removeAdsController = new();

    [Serialized]
    private AdNetworkKind _runtimeAdNetwork = AdNetworkKind.Torvel;

    private BaseAdNetwork? _network;
    /// <summary>
    /// The record payloads are merged into. It outlives each update, so a key set by one payload
    /// keeps its value when the next omits it, until PreInitialize builds a new record.
    /// </summary>
    private AdsRemoteData _defaultData = new();
    /// <summary>
    /// False until OnConfigUpdate accepts a payload, then a mirror of the record's own flag.
    /// </summary>
    private bool _allowsRuntimeOverride;

    public event Action<string, AdInfo>? RewardedAdDisplayed;

    public event Action<string, AdInfo>? RewardedAdReceivedReward;

    public event Action<string, AdInfo>? RewardedAdRevenuePaid;

    public event Action<string, AdInfo>? InterstitialDisplayed;

    public event Action<string, AdInfo>? InterstitialRevenuePaid;

    public event Action<string, AdInfo>? BannerRevenuePaid;

    public InterstitialAdObject InterstitialAdObject => _interstitialAdObject;

    public InGameInterstitialAdObject InGameInterstitialAdObject => _inGameInterstitialAdObject;

    public BannerAdObject BannerAdObject => _bannerAdObject;

    public RewardedAdObject RewardedAdObject => _rewardedAdObject;

    public RemoveAdsSystem RemoveAdsSystem => _removeAdsController;

    public AdNetworkKind RuntimeAdNetwork => _runtimeAdNetwork;

    public IAdNetwork Network => _network ?? throw new InvalidOperationException("The ads facade has not been pre-initialised.");

    private static RemoteAppConfig RemoteAppConfig => Configs.RemoteAppConfigs;

    public bool CanShowInterBeforeLevelCompleteView => RemoteAppConfig.ActiveConfig.Interstitial.Placements.BeforeLevelCompleteView;

    public bool IsRemoveAdsPurchased => _removeAdsController.IsRemoveAdsPurchased();

    public IEnumerable<(string Topic, string JsonPath)> Subscriptions => [(Topic, string.Empty)];

    public bool CanAcceptRuntimeUpdates => _allowsRuntimeOverride;

    /// <summary>Every pass (also after a cloud restore): the network, the entitlement and the per-run ad state start afresh.</summary>
    public void PreInitialize()
    {
        var registry = Configs.SystemConfigs;
        // Only the Editor value selects the network that shows nothing; any other value falls to
        // TorvelAdNetwork.
        _network = _runtimeAdNetwork == AdNetworkKind.Editor ? new EditorAdNetwork() : new TorvelAdNetwork();
        _network.Initialize(registry.AnalyticsSystem.Tracker);
        // Set up before the interstitial and banner objects receive it. The rewarded and in-level
        // objects get the network alone, so the entitlement does not reach them here.
        _removeAdsController.InitializeVariables(this);
        _interstitialAdObject.Initialize(_network, _removeAdsController);
        _inGameInterstitialAdObject.Initialize(_network);
        _bannerAdObject.Initialize(_network, _removeAdsController);
        _rewardedAdObject.Initialize(_network);
        HookNetworkEvents(AdsPlatform.NetworkEvents);
        PresentSimulatedAds();
        // Cloned because payloads are written into this record in place; sharing the live sets
        // would let a merge alter them before it was accepted.
        _defaultData = new AdsRemoteData
        {
            NonPayersAdConfigs = RemoteAppConfig.NonPayersAdConfigs.Clone(),
            PayersAdConfigs = RemoteAppConfig.PayersAdConfigs.Clone(),
        };
        registry.RemoteConfigSystem.Register(Topic, _defaultData, this);
    }

    /// <summary>A payload read over the record key by key: keys present replace values, absent or bad ones keep theirs.</summary>
    public void OnConfigUpdate(string topic, JToken payload)
    {
        // On failure the live rules and the override flag stay as they were.
        if (!PayloadReader.Populate(_defaultData, payload, $"[AdSystem] {Topic}"))
        {
            return;
        }
        _allowsRuntimeOverride = _defaultData.AllowsRuntimeOverride;
        // Cloned again, so the next merge into _defaultData cannot reach the rules now in use.
        // Both sets are replaced even if the payload named keys of just one.
        RemoteAppConfig.NonPayersAdConfigs = _defaultData.NonPayersAdConfigs.Clone();
        RemoteAppConfig.PayersAdConfigs = _defaultData.PayersAdConfigs.Clone();
        Log.Debug(string.Format(System.Globalization.CultureInfo.InvariantCulture, "Ad System {0}", payload.ToString(Formatting.None)));
    }

    public void Initialize()
    {
        // Only timed no-ads has an end to count down to; a permanent purchase makes the timer
        // pointless.
        if (_removeAdsController.IsTimedNoAds && !_removeAdsController.HasPermanentNoAds)
        {
            _removeAdsController.InitializeTimer();
        }
    }

    public void LoadGame()
    {
    }

    public void LoadHomeView(LoadHomeContextType contextType)
    {
    }

    public void LevelStart() => GrantDevelopmentNoAds();

    public void LevelComplete()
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

    public bool ShowInterstitialAd(AdData data)
    {
        ArgumentNullException.ThrowIfNull(data);
        // A refusal still answers the callback, with false and before this method returns, so a
        // caller waiting on the ad can go on. Callers should expect the callback to run inside the
        // call.
        if (_removeAdsController.IsRemoveAdsPurchased() || IsEditorPlayTest)
        {
            data.CallBack?.Invoke(false);
            return false;
        }
        return _interstitialAdObject.ShowAd(data);
    }

    /// <summary>
    /// True means the request was passed to the banner object, not that a banner is visible. A
    /// refusal only returns false; unlike the interstitial path, it does not run the request's
    /// callback.
    /// </summary>
    public bool ShowBannerAd(AdData data)
    {
        ArgumentNullException.ThrowIfNull(data);
        if (_removeAdsController.IsRemoveAdsPurchased())
        {
            return false;
        }
        if (IsEditorPlayTest)
        {
            // A designer's play-test plays the board as it stands: no strip under it.
            _bannerAdObject.HideAd(data);
            return false;
        }
        _bannerAdObject.ShowAd(data);
        return true;
    }

    /// <summary>
    /// Before the system configs are installed the chain gives null, and null == true is false, so
    /// this counts as normal play.
    /// </summary>
    private static bool IsEditorPlayTest => Configs.InstalledSystemConfigs?.EditorLevelSystem.IsEditorLevel == true;

    public void HideBannerAd(AdData data) => _bannerAdObject.HideAd(data ?? AdData.Empty);

    /// <summary>The mediation service's height of the adaptive banner for a screen width, in the same units; 0 without one.</summary>
    public bool IsBannerCloseButtonShown => _bannerAdObject.IsCloseButtonShown;

    public float GetAdaptiveBannerHeight(float width) => AdsPlatform.NetworkEvents?.GetAdaptiveBannerHeight(width) ?? 0f;

    /// <summary>No eligibility check here: callers test the rewarded rule before offering the button.</summary>
    public bool ShowRewardedAd(AdData data)
    {
        ArgumentNullException.ThrowIfNull(data);
        var callback = data.CallBack;
        // The copy leaves the caller's request untouched and puts a step in front of its callback.
        // With earned true, the interstitial object is reset before the caller hears, so an
        // interstitial requested from that callback meets the reset state. With earned false, the
        // answer is just passed on.
        var wrapped = data with
        {
            CallBack = earned =>
            {
                if (earned)
                {
                    _interstitialAdObject.Reset();
                }
                callback?.Invoke(earned);
            },
        };
        return _rewardedAdObject.ShowAd(wrapped);
    }

    public void ResetAdsTimer() => _inGameInterstitialAdObject.ResetTimer();

    public void TimedRemoveAdsPurchased(float duration) => _removeAdsController.TimedRemoveAdsPurchased(duration);

    public void PermanentRemoveAdsPurchased() => _removeAdsController.PermanentRemoveAdsPurchased();

    public void ResetTimedExperience() => _removeAdsController.ResetTimedExperience();

    public bool IsPermanentRemoveAdsPurchased() => _removeAdsController.IsPermanentRemoveAdsPurchased();

    public bool CanShowTimedExperienceEndView() => _removeAdsController.CanShowTimedExperienceEndView();

    public void Subscribe(IBannerState listener) => _bannerAdObject.StateSubscription.Subscribe(listener);

    public void UnSubscribe(IBannerState listener) => _bannerAdObject.StateSubscription.UnSubscribe(listener);

    private void GrantDevelopmentNoAds()
    {
        // HasCurrent is tested before Current is read. Returning here leaves the flag unset, so a
        // later level start tries again.
        if (_developmentGrantDone || !Engine.Runtime.HasCurrent || !Engine.Runtime.Current.Application.IsDevelopmentBuild)
        {
            return;
        }
        _developmentGrantDone = true;
        // The invariant culture reads "90.5" as 90.5 seconds on any machine. A missing variable or
        // bad text fails to parse, and zero or a negative number fails the second test, so none of
        // them grants anything.
        if (float.TryParse(Environment.GetEnvironmentVariable(GrantVariable), System.Globalization.NumberStyles.Float,
            System.Globalization.CultureInfo.InvariantCulture, out var seconds) && seconds > 0f)
        {
            TimedRemoveAdsPurchased(seconds);
        }
    }

    /// <summary>
    /// With no reward set, callers get a coin reward of amount 0 instead of null.
    /// </summary>
    public GameReward GetRvReward() => _rewardedAdObject.Reward ?? new GameReward(RewardType.Coin, 0f);
}
