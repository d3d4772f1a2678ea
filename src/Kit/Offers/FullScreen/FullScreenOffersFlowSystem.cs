/*
 * Turns home loads, resource taps, interstitials and returns from the background into offer views
 * or popup-queue entries. PreInitialize registers the serialized settings as remote defaults, and
 * OnConfigUpdate overwrites the live switches. Initialize has to run before taps and interstitials
 * are handled, because it builds the tap counters and loads the stored trigger index. Views that
 * were given this object as listener report back through OfferPurchased or OfferClosed, which read
 * shared flags: whether a shop is still owed, whether a tap opened the offer and whether the level
 * was paused here.
 */
using Engine.Assets;
using Engine.Logging;
using Newtonsoft.Json;
using Newtonsoft.Json.Linq;
using QVKit.DB;
using QVKit.Frame;
using QVKit.Level;
using QVKit.Market;
using QVKit.PopupsQueue;
using QVKit.RemoteConfig;
using QVKit.Rewards;
using QVKit.UIView;

namespace QVKit.Offers.FullScreen;

/// <summary>
/// Decides when a full-screen offer interrupts the player: automatic offers when home loads at launch or after a won
/// level, an offer when the game comes back from the background, the remove-ads offer after watched interstitials,
/// and a contextual offer or the shop when a short resource is tapped. Which offer, and in what order, is the offer
/// registry's answer; the views call back as <see cref="IFullScreenOfferListener"/>. Main thread.
/// </summary>
public sealed class FullScreenOffersFlowSystem : IFullScreenOffersFlowSystem, IFullScreenOfferListener, IApplicationState, IRemoteConfigSubscriber
{
    public const string Topic = "FullScreenOffers_System";
    public const string FixedTriggerIndexKey = "FullScreenOffersFixedTriggerIndex";

    /// <summary>The trigger of the automatic offers of a home load after a won level.</summary>
    public const string LevelCompleteTrigger = "LevelComplete";

    [Serialized]
    private int _maxFullScreenOffersToShow = 1;

    [Serialized]
    private bool _canShowAutoFullScreenOffers;

    [Serialized]
    private bool _canShowFullScreenOfferOnResumeGameplay;

    [Serialized]
    private bool _canShowFullScreenOfferOnResumeHome;

    [Serialized]
    private bool _canShowFullScreenOfferOnLevelComplete;

    [Serialized]
    private bool _canShowContextualFullScreenOffer;

    [Serialized]
    private bool _canShowFullScreenOfferOnInterClosed;

    [Serialized]
    private TriggerType _removeAdsOfferTriggerType;

    [Serialized]
    private ResourceViewClickData[] _resourceViewsClickData = [];

    [Serialized]
    private ResourceViewClickData _removeAdsOfferTriggerData = new();

    private DBInt? _dbFixedTriggerDataIndex;
    private Dictionary<RewardType, ResourceViewClickData> _resourceViewsClickDataDict = [];
    private ResourceViewClickSourceData? _sourceData;
    private IAutoFullScreenOffers? _autoFullScreenOfferSystem;
    private ILevelSystem? _levelSystem;
    private IUISystem? _uiSystem;
    /// <summary>
    /// True from a resource tap until the shop opens or an offer is bought; OfferClosed reads it to
    /// decide whether the shop follows.
    /// </summary>
    private bool _canShowMarket;
    private bool _isTimePaused;
    private int _fixedTriggerDataIndex;
    private bool _isPopupQueued;
    /// <summary>
    /// Doubles as a result: ShowFullScreenOffer clears it when the offer is gone, which tells
    /// ResourceViewClicked that nothing opened.
    /// </summary>
    private bool _isContextualOfferOpen;
    /// <summary>
    /// Starts as a snapshot of the serialized settings and is also the object each payload is
    /// populated into, so it carries earlier payloads along.
    /// </summary>
    private FullScreenOffersFlowRemoteData _defaultData = new();
    private bool _allowsRuntimeOverride;

    public IEnumerable<(string Topic, string JsonPath)> Subscriptions => [(Topic, string.Empty)];

    public bool CanAcceptRuntimeUpdates => _allowsRuntimeOverride;

    public bool CanShowAutoFullScreenOffers { get => _canShowAutoFullScreenOffers; set => _canShowAutoFullScreenOffers = value; }

    public bool CanShowFullScreenOfferOnResumeGameplay { get => _canShowFullScreenOfferOnResumeGameplay; set => _canShowFullScreenOfferOnResumeGameplay = value; }

    public bool CanShowFullScreenOfferOnResumeHome { get => _canShowFullScreenOfferOnResumeHome; set => _canShowFullScreenOfferOnResumeHome = value; }

    public bool CanShowFullScreenOfferOnLevelComplete { get => _canShowFullScreenOfferOnLevelComplete; set => _canShowFullScreenOfferOnLevelComplete = value; }

    public bool CanShowContextualFullScreenOffer { get => _canShowContextualFullScreenOffer; set => _canShowContextualFullScreenOffer = value; }

    public bool CanShowFullScreenOfferOnInterClosed { get => _canShowFullScreenOfferOnInterClosed; set => _canShowFullScreenOfferOnInterClosed = value; }

    public int MaxFullScreenOffersToShow { get => _maxFullScreenOffersToShow; set => _maxFullScreenOffersToShow = value; }

    public TriggerType RemoveAdsOfferTriggerType { get => _removeAdsOfferTriggerType; set => _removeAdsOfferTriggerType = value; }

    /// <summary>The tap thresholds per resource kind; <see cref="Initialize"/> builds the live counters from them.</summary>
    public ResourceViewClickData[] ResourceViewsClickData { get => _resourceViewsClickData; set => _resourceViewsClickData = value ?? []; }

    public ResourceViewClickData RemoveAdsOfferTriggerData { get => _removeAdsOfferTriggerData; set => _removeAdsOfferTriggerData = value ?? new(); }

    /// <summary>The live tap counter of a resource kind, if it has one.</summary>
    public ResourceViewClickData? ClickData(RewardType kind) => _resourceViewsClickDataDict.GetValueOrDefault(kind);

    public int FixedTriggerDataIndex => _fixedTriggerDataIndex;

    public bool IsPopupQueued => _isPopupQueued;

    public bool IsTimePaused => _isTimePaused;

    /// <summary>The last tap handed to the flow and how many came this run (logs and checks; the flow itself forgets a tap once its offer ended).</summary>
    public ResourceViewClickSourceData? LastTap { get; private set; }

    public int TapCount { get; private set; }

    /// <summary>The last tap's source while its offer or shop is still owed.</summary>
    public ResourceViewClickSourceData? SourceData => _sourceData;

    private DBInt FixedTriggerIndexDB => _dbFixedTriggerDataIndex ??= new DBInt(FixedTriggerIndexKey, DBCollection.UserState);

    private static SystemConfig Registry => Configs.SystemConfigs;

    private IUISystem UI => _uiSystem ??= Registry.UISystem;

    private IAutoFullScreenOffers Offers => _autoFullScreenOfferSystem ??= Registry.IAPOffersSystem;

    private ILevelSystem Levels => _levelSystem ??= Registry.LevelSystem;

    public void PreInitialize()
    {
        Registry.RemoteConfigSystem.Subscribe(this);
        _defaultData = new FullScreenOffersFlowRemoteData
        {
            CanShowAutoFullScreenOffers = _canShowAutoFullScreenOffers,
            CanShowFullScreenOfferOnResumeGameplay = _canShowFullScreenOfferOnResumeGameplay,
            CanShowFullScreenOfferOnResumeHome = _canShowFullScreenOfferOnResumeHome,
            CanShowFullScreenOfferOnLevelComplete = _canShowFullScreenOfferOnLevelComplete,
            CanShowContextualFullScreenOffer = _canShowContextualFullScreenOffer,
            CanShowFullScreenOfferOnInterClosed = _canShowFullScreenOfferOnInterClosed,
            RemoveAdsOfferTriggerType = _removeAdsOfferTriggerType.ToString(),
            RemoveAdsOfferTriggerData = _removeAdsOfferTriggerData.Copy(),
        };
        Registry.RemoteConfigSystem.AddDefaultValues(new Dictionary<string, object> { [Topic] = JsonConvert.SerializeObject(_defaultData) });
    }

    /// <summary>
    /// Works in two stages: PayloadReader fills _defaultData, then its values go to the live
    /// fields. When Populate returns false the live fields stay as they are. The offer limit and
    /// the per-resource thresholds are not touched here.
    /// </summary>
    public void OnConfigUpdate(string topic, JToken payload)
    {
        if (!PayloadReader.Populate(_defaultData, payload, $"[FullScreenOffersFlow] {Topic}"))
        {
            return;
        }
        var data = _defaultData;
        _allowsRuntimeOverride = data.AllowsRuntimeOverride;
        _canShowAutoFullScreenOffers = data.CanShowAutoFullScreenOffers;
        _canShowFullScreenOfferOnResumeGameplay = data.CanShowFullScreenOfferOnResumeGameplay;
        _canShowFullScreenOfferOnResumeHome = data.CanShowFullScreenOfferOnResumeHome;
        _canShowFullScreenOfferOnLevelComplete = data.CanShowFullScreenOfferOnLevelComplete;
        _canShowContextualFullScreenOffer = data.CanShowContextualFullScreenOffer;
        _canShowFullScreenOfferOnInterClosed = data.CanShowFullScreenOfferOnInterClosed;
        // Counting happens on the live object, so it gets its own copy, and each accepted payload
        // replaces the counter in use. A null in the payload becomes a default instance.
        _removeAdsOfferTriggerData = (data.RemoveAdsOfferTriggerData ?? new()).Copy();
        // TryParse also accepts a number in text form, even one without a named member, so
        // IsDefined is needed to turn it away. On either failure the former trigger type stays.
        if (Enum.TryParse<TriggerType>(data.RemoveAdsOfferTriggerType, ignoreCase: true, out var type) && Enum.IsDefined(type))
        {
            _removeAdsOfferTriggerType = type;
        }
        Log.Info(string.Format(System.Globalization.CultureInfo.InvariantCulture, "Full Screen Offer System {0}", payload.ToString(Formatting.None)));
    }

    public void Initialize()
    {
        _resourceViewsClickDataDict = [];
        foreach (var data in _resourceViewsClickData)
        {
            // Taps are counted on copies, not on the configured entries. If two entries name the
            // same resource, the later one wins.
            _resourceViewsClickDataDict[data.ResourceType] = data.Copy();
        }
        _canShowMarket = false;
        _isContextualOfferOpen = false;
        _sourceData = null;
        _levelSystem = Registry.LevelSystem;
        _autoFullScreenOfferSystem = Registry.IAPOffersSystem;
        _uiSystem = Registry.UISystem;
        // Refresh comes before the read so that the index goes on from the stored value and points
        // already used do not fire again after a restart.
        FixedTriggerIndexDB.Refresh();
        _fixedTriggerDataIndex = FixedTriggerIndexDB.Value;
        Registry.ApplicationController.StateSubscription.Subscribe(this);
    }

    /// <summary>The automatic offers of a home load, at most the configured number, first come first.</summary>
    public Queue<PopupEntry> GetFullScreenOffers(LoadHomeContextType contextType)
    {
        var queue = new Queue<PopupEntry>();
        // Comes before the switch check, so the development shop is queued even with automatic
        // offers off, and it does not count towards the limit.
        QueueDevelopmentShop(queue, contextType);
        if (!_canShowAutoFullScreenOffers)
        {
            return queue;
        }
        var offers = Offers.GetAutoFullScreenOffersToShow();
        // A null trigger means no automatic offer for this home load; LevelComplete also ends
        // there when its switch is off.
        var trigger = contextType switch
        {
            LoadHomeContextType.Initialize => nameof(IAPOfferTriggerContext.GameLaunch),
            LoadHomeContextType.LevelComplete when _canShowFullScreenOfferOnLevelComplete => LevelCompleteTrigger,
            _ => null,
        };
        if (trigger is null)
        {
            return queue;
        }
        // With a limit of 1 and three offers from the registry only the first is queued; a zero or
        // negative limit queues none.
        foreach (var offer in offers.Take(Math.Max(0, _maxFullScreenOffersToShow)))
        {
            var data = new FullScreenOfferViewData(offer.OfferType, FullScreenOfferContext.LoadHomeOnInitialize, trigger, this);
            // The entry runs only when the popup queue reaches it, which is why
            // ShowFullScreenOffer asks again whether the offer is available.
            queue.Enqueue(new PopupEntry(() => ShowFullScreenOffer(data, offer.ViewType), offer.ViewType, 0));
        }
        return queue;
    }

    /// <summary>Development builds: set to 1, the first home visit opens the full-screen shop (to look at it without a short resource).</summary>
    public const string DevShopVariable = "TINTORA_DEV_SHOP";

    [System.Diagnostics.Conditional("DEBUG")]
    private static void QueueDevelopmentShop(Queue<PopupEntry> queue, LoadHomeContextType contextType)
    {
        if (contextType != LoadHomeContextType.Initialize || !Engine.Runtime.Current.Application.IsDevelopmentBuild
            || Environment.GetEnvironmentVariable(DevShopVariable) != "1")
        {
            return;
        }
        queue.Enqueue(new PopupEntry(() => Registry.UISystem.ShowView(new UIViewDataModel(Views.Shop,
            new MarketViewModel(false, nameof(IAPOfferTriggerContext.GameLaunch), Registry.PopupSystem.ExecutePopupsQueue))), Views.Shop));
    }

    /// <summary>Starts the offer's automatic cool-down, then shows it, or runs the queue on when it is gone meanwhile.</summary>
    public void ShowFullScreenOffer(FullScreenOfferViewData data, Views view)
    {
        ArgumentNullException.ThrowIfNull(data);
        // Runs for contextual and resume offers as well as automatic ones, even when the check
        // below then finds the offer gone.
        Offers.AutoFullScreenOfferShown(data.OfferType);
        if (!Offers.HasAvailableOffer(data.OfferType))
        {
            _isContextualOfferOpen = false;
            // No view opens on this path, so nothing would close later and continue the queue; it
            // has to be run on here.
            Registry.PopupSystem.ExecutePopupsQueue();
            return;
        }
        UI.ShowView(new UIViewDataModel(view, data));
    }

    /// <summary>
    /// A tap leads to a contextual offer only if the switch is on, the resource has a counter and
    /// its Count agrees; otherwise the shop opens at once. Source and shop flag are set before
    /// anything opens because OfferClosed and OfferPurchased rely on them.
    /// </summary>
    public void ResourceViewClicked(ResourceViewClickSourceData source)
    {
        ArgumentNullException.ThrowIfNull(source);
        LastTap = source;
        TapCount++;
        _sourceData = source;
        _canShowMarket = true;
        _isContextualOfferOpen = false;
        if (!_canShowContextualFullScreenOffer)
        {
            OpenMarket();
            return;
        }
        var offer = Offers.GetContextualFullScreenOffer(source.ResourceType);
        // Count is told whether the registry found an offer, that is, a type other than None. A
        // resource without a counter goes straight to the shop.
        if (_resourceViewsClickDataDict.TryGetValue(source.ResourceType, out var counter) && counter.Count(offer.OfferType != OfferType.None))
        {
            // Has to be set before the call, since ShowFullScreenOffer may clear it. While the
            // offer is open _canShowMarket stays true, so closing without buying leads on to the
            // shop.
            _isContextualOfferOpen = true;
            ShowFullScreenOffer(new FullScreenOfferViewData(offer.OfferType, FullScreenOfferContext.Default, source.IAPOfferTriggerContext, this), offer.ViewType);
            if (!_isContextualOfferOpen)
            {
                // The offer went between the registry's answer and its showing: the shop is still owed.
                OpenMarket();
            }
            return;
        }
        OpenMarket();
    }

    /// <summary>The home screen's shop panel for a tap on the home screen, else the shop screen with the tap's close action.</summary>
    private void OpenMarket()
    {
        // Flag and source are taken and cleared before the shop opens, so one tap opens it once
        // and a later OfferClosed finds nothing owed.
        _canShowMarket = false;
        var source = _sourceData;
        _sourceData = null;
        if (source is null)
        {
            return;
        }
        if (source.IsMainMenu)
        {
            Registry.GameMenuSystem.ShowMarket();
            return;
        }
        UI.ShowView(new UIViewDataModel(Views.Shop, new MarketViewModel(false, source.IAPOfferTriggerContext, source.OnFlowClose)));
    }

    /// <summary>
    /// Drops the owed shop, so an OfferClosed that follows a purchase does not open it. A purchase
    /// in an offer that no tap opened also forgets the source, but does not invoke its callback.
    /// </summary>
    public void OfferPurchased()
    {
        ResumeIfPaused();
        _canShowMarket = false;
        // Only a purchase in the offer a tap opened ends that tap's flow.
        var source = _sourceData;
        var contextual = _isContextualOfferOpen;
        // The fields are cleared before the callback runs, so a new tap started from inside it is
        // not wiped afterwards.
        _isContextualOfferOpen = false;
        _sourceData = null;
        if (contextual)
        {
            source?.OnFlowClose?.Invoke();
        }
    }

    /// <summary>
    /// The shop still owed to a tap comes first; with none owed, the source is dropped and a level
    /// paused for a resume offer goes on.
    /// </summary>
    public void OfferClosed()
    {
        _isContextualOfferOpen = false;
        if (_canShowMarket)
        {
            OpenMarket();
            return;
        }
        _sourceData = null;
        ResumeIfPaused();
    }

    /// <summary>
    /// Lifts only a pause made by OnApplicationResume; clearing the flag makes a second call, as in
    /// a purchase followed by a close, do nothing.
    /// </summary>
    private void ResumeIfPaused()
    {
        if (_isTimePaused)
        {
            _isTimePaused = false;
            Levels.ResumeLevel();
        }
    }

    /// <summary>After every watched interstitial, with the player's lifetime count.</summary>
    public void ShowInterstetialAd(int count)
    {
        if (!_canShowFullScreenOfferOnInterClosed)
        {
            return;
        }
        var points = _removeAdsOfferTriggerData.TriggerPoints;
        // Fixed mode walks TriggerPoints in order and wants an exact match. With points 3, 8 and
        // 15 and index 0, counts 1 and 2 do nothing, count 3 triggers and moves the index to 1,
        // and the next trigger comes at 8. After 15 the index equals the array length and no count
        // triggers any more.
        if (_removeAdsOfferTriggerType == TriggerType.Fixed)
        {
            if (_fixedTriggerDataIndex < 0 || _fixedTriggerDataIndex >= points.Length || count != points[_fixedTriggerDataIndex])
            {
                return;
            }
            // Advanced and stored before the offer is queued, so the point is used up even if
            // TriggerRemoveAdsOffer finds an entry already waiting.
            _fixedTriggerDataIndex++;
            FixedTriggerIndexDB.SetValue(_fixedTriggerDataIndex);
            TriggerRemoveAdsOffer();
            return;
        }
        if (_removeAdsOfferTriggerData.Count())
        {
            TriggerRemoveAdsOffer();
        }
    }

    private void TriggerRemoveAdsOffer()
    {
        // One waiting entry is enough; ShowRemoveAdsOffer clears the flag when that entry runs,
        // whether or not the offer is still there.
        if (_isPopupQueued)
        {
            return;
        }
        _isPopupQueued = true;
        var queue = new Queue<PopupEntry>();
        queue.Enqueue(new PopupEntry(ShowRemoveAdsOffer, Views.RemoveAdsFullScreenOffer, 0));
        if (Registry.GameMenuSystem.MainMenuSystem is { } menu)
        {
            menu.AddPopup(queue);
        }
        else
        {
            Registry.PopupSystem.AddPopups(queue);
        }
    }

    private void ShowRemoveAdsOffer()
    {
        _isPopupQueued = false;
        var offer = Offers.GetRemoveAdsFullScreenOffer();
        if (!Offers.HasAvailableOffer(offer.OfferType))
        {
            Registry.PopupSystem.ExecutePopupsQueue();
            return;
        }
        // Shown directly and not through ShowFullScreenOffer, so AutoFullScreenOfferShown is not
        // called from here.
        UI.ShowView(new UIViewDataModel(offer.ViewType,
            new FullScreenOfferViewData(offer.OfferType, FullScreenOfferContext.Default, nameof(IAPOfferTriggerContext.InterWatched), this)));
    }

    public void OnApplicationPause()
    {
    }

    public void OnApplicationQuit()
    {
    }

    /// <summary>Back from the background during a level with only the board open (or on the uncovered home screen): the level pauses for an automatic offer.</summary>
    public void OnApplicationResume()
    {
        if (!_canShowAutoFullScreenOffers || _isTimePaused)
        {
            return;
        }
        var ui = UI;
        // An open-view count of 1 together with the active view means that nothing lies on top of
        // it.
        var onGameplay = _canShowFullScreenOfferOnResumeGameplay && ui.IsViewActive(Views.GameplayView) && ui.GetOpenViewsCount() == 1;
        var onHome = _canShowFullScreenOfferOnResumeHome && ui.IsViewActive(Views.GameMenu) && ui.GetOpenViewsCount() == 1;
        if (!onGameplay && !onHome)
        {
            return;
        }
        var offers = Offers.GetAutoFullScreenOffersToShow();
        // Checked before pausing: without an offer no view would open whose closing could resume
        // the level.
        if (offers.Count == 0)
        {
            return;
        }
        Levels.PauseLevel();
        // Hands the resuming over to OfferPurchased and OfferClosed, which go through
        // ResumeIfPaused.
        _isTimePaused = true;
        var offer = offers[0];
        ShowFullScreenOffer(new FullScreenOfferViewData(offer.OfferType, FullScreenOfferContext.Default, nameof(IAPOfferTriggerContext.GameResume), this), offer.ViewType);
    }
}
