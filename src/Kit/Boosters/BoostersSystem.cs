/*
 * Loads the booster assets, publishes their price sheets as remote-config defaults and tracks the
 * one booster that is being applied. PreInitialize registers the defaults and subscribes, then
 * Initialize fills the type lookup and sets up each booster and the tutorial controller.
 * OnConfigUpdate later swaps the sheets in place. During play, a booster reports being armed,
 * completed or declined; the service keeps the armed one in _activeBooster and passes the change
 * on to the level flow. Per-type calls go through GetBooster, which needs Initialize to have run.
 */
using Engine.Assets;
using Engine.Logging;
using Newtonsoft.Json;
using Newtonsoft.Json.Converters;
using Newtonsoft.Json.Linq;
using QVKit.Events;
using QVKit.Frame;
using QVKit.RemoteConfig;
using QVKit.Rewards;
using QVKit.UIView;

namespace QVKit.Boosters;

/// <summary>
/// The booster service: the booster assets in their order, the armed booster, the level held while one is armed or
/// a shop is open, the unlock screens at level start and the "Boosters_Configs" price sheets. Main thread.
/// </summary>
public sealed class BoostersSystem : IBooster, IBoosterSystem, IRemoteConfigSubscriber, IPreInitializor, IBoosterSystemEditor
{
    public const string Topic = "Boosters_Configs";

    [Serialized]
    private BaseBooster[] _boosters = [];

    [Serialized]
    private BoostersTutorialController _tutorialController = new();

    private readonly List<BoosterType> _boosterTypes = [];
    /// <summary>
    /// First booster wins when two assets share a type, which matches the FirstOrDefault search in
    /// OnConfigUpdate.
    /// </summary>
    private readonly Dictionary<BoosterType, BaseBooster> _boostersDictionary = [];
    private BaseBooster? _activeBooster;
    private IBoosterLevelFlow? _boosterLevelFlow;
    /// <summary>
    /// Holds the defaults first and then the last payload read over them, so boosters receive
    /// clones and never share its sheet objects.
    /// </summary>
    private BoostersRemoteData _defaultData = new();
    private bool _allowsRuntimeOverride;
    private bool _subscribed;

    BaseBooster[] IBoosterSystemEditor.Boosters
    {
        get => _boosters;
        // Null becomes an empty array, so the loops and searches over the boosters need no null
        // check.
        set => _boosters = value ?? [];
    }

    public IReadOnlyList<BoosterType> Boosters => _boosterTypes;

    public BoostersTutorialController TutorialController => _tutorialController;

    public BaseBooster? ActiveBooster => _activeBooster;

    public bool DisablesOtherBoosters => _activeBooster?.DisablesOtherBoosters ?? false;

    public IEnumerable<(string Topic, string JsonPath)> Subscriptions => [(Topic, string.Empty)];

    /// <summary>
    /// False until a payload has been accepted, then whatever that payload's record says.
    /// </summary>
    public bool CanAcceptRuntimeUpdates => _allowsRuntimeOverride;

    /// <summary>
    /// Looked up on first use, so it also works before Initialize, which replaces the cached flow
    /// with the current one.
    /// </summary>
    private IBoosterLevelFlow LevelFlow => _boosterLevelFlow ??= Configs.SystemConfigs.LevelFlowSystem.LevelGameplayFlow;

    /// <summary>At boot and after a cloud restore: the defaults are the sheets as they stand now.</summary>
    public void PreInitialize()
    {
        // Cloned because OnConfigUpdate populates this record; without copies that would write
        // straight into the boosters' live sheets.
        _defaultData = new BoostersRemoteData
        {
            BoosterData = _boosters.Select(b => new BoosterData
            {
                BoosterType = b.BoosterType,
                NonPayerBoosterData = b.NonPayerBoosterData.Clone(),
                PayerBoosterData = b.PayerBoosterData.Clone(),
            }).ToArray(),
        };
        var remote = Configs.SystemConfigs.RemoteConfigSystem;
        // Enum values are written by name, for example "Punch" instead of 2, so the default text
        // identifies boosters the way the remote record does.
        remote.AddDefaultValues(new Dictionary<string, object> { [Topic] = JsonConvert.SerializeObject(_defaultData, new StringEnumConverter()) });
        // PreInitialize can run again, and the flag keeps this service from being subscribed
        // twice.
        if (!_subscribed)
        {
            remote.Subscribe(this);
            _subscribed = true;
        }
    }

    public void Initialize()
    {
        // Everything kept from an earlier run is reset before the loop, so a repeated Initialize
        // neither duplicates types nor leaves a booster armed.
        _boosterLevelFlow = Configs.SystemConfigs.LevelFlowSystem.LevelGameplayFlow;
        _activeBooster = null;
        _boosterTypes.Clear();
        _boostersDictionary.Clear();
        var levels = Configs.SystemConfigs.LevelSystem;
        foreach (var booster in _boosters)
        {
            _boosterTypes.Add(booster.BoosterType);
            _boostersDictionary.TryAdd(booster.BoosterType, booster);
            booster.Initialize(levels, this);
        }
        _tutorialController.InitializeBoostersTutorial();
    }

    /// <summary>Each entry the reader takes replaces the sheets of its booster; a booster without one keeps its sheets.</summary>
    public void OnConfigUpdate(string topic, JToken payload)
    {
        // A rejected payload stops here, leaving the boosters' sheets and the override flag as
        // they were.
        if (!PayloadReader.Populate(_defaultData, payload, $"[BoostersSystem] {Topic}", BoostersRemoteData.Check))
        {
            return;
        }
        _allowsRuntimeOverride = _defaultData.AllowsRuntimeOverride;
        Log.Info("Boosters System " + payload.ToString(Formatting.None));
        foreach (var entry in _defaultData.BoosterData)
        {
            // Searches the asset array because the dictionary stays empty until Initialize. An
            // entry for a type with no asset is ignored, and of two entries for one type the later
            // one stays.
            if (_boosters.FirstOrDefault(b => b.BoosterType == entry.BoosterType) is { } booster)
            {
                booster.NonPayerBoosterData = entry.NonPayerBoosterData.Clone();
                booster.PayerBoosterData = entry.PayerBoosterData.Clone();
            }
        }
    }

    public bool CanShowTutorial(BoosterType boosterType) => GetBooster(boosterType).CanShowTutorial();

    public void AddInInventory(BoosterType type, int amount, GameItemSource boosterSource) => GetBooster(type).AddInInventory(boosterSource, amount);

    public BoosterType IsBoosterActive() => _activeBooster?.BoosterType ?? BoosterType.None;

    public bool CanShowRv(BoosterType type) => GetBooster(type).ActiveBoosterData.RewardedAdConfig.CanShowRV();

    public void ResetActiveBooster() => _activeBooster = null;

    public bool CanPurchaseFromCoins(BoosterType type) => GetBooster(type).ActiveBoosterData.CanPurchaseFromCoins;

    /// <summary>
    /// The completed event fires while the booster is still armed, so its handlers can read
    /// ActiveBooster; it is cleared only afterwards. The level flow is not called on this path.
    /// </summary>
    public void BoosterApplicationViewClosed()
    {
        _tutorialController.BoosterApplicationTutorialComplete();
        EventManager.DoFireBoosterExecutionCompletedEvent();
        _activeBooster = null;
    }

    public BaseBooster? CheckForBoostersTutorial() => _boosters.FirstOrDefault(b => b.CanShowTutorial());

    /// <summary>
    /// Throws for an unconfigured type, None included, where GetCurrentBoosterAmount answers 0
    /// instead.
    /// </summary>
    public BaseBooster GetBooster(BoosterType type) =>
        _boostersDictionary.TryGetValue(type, out var booster)
            ? booster
            : throw new ArgumentException($"No booster of the type {type} is configured.", nameof(type));

    public void CheckForBoosterCTA(int availableSlots)
    {
        // With 3 or more free slots the call to action is switched off; with 2, nothing is raised
        // and its state stays as it is.
        if (availableSlots >= 3)
        {
            EventManager.DoFireDeactivateBoosterCTAEvent();
        }
    }

    public void ApplyBooster(BoosterType type, BoosterApplicationData data) => GetBooster(type).ApplyBooster(data);

    public void TryShowBoosterUnlockScreen(Action callback)
    {
        ArgumentNullException.ThrowIfNull(callback);
        // Takes only the first booster in asset order that is due a screen. With none due, the
        // callback runs at once, before this method returns; otherwise it travels with the view's
        // data.
        if (_boosters.FirstOrDefault(b => b.CanShowUnlockPopup()) is not { } booster)
        {
            callback();
            return;
        }
        Configs.SystemConfigs.UISystem.ShowView(new UIViewDataModel(Views.BoosterUnlock, new BoosterUnlockViewData(booster, callback)));
    }

    public int GetCurrentBoosterAmount(BoosterType type) => _boostersDictionary.TryGetValue(type, out var booster) ? booster.Inventory : 0;

    public void BoosterMovedToExecutionState(BaseBooster booster)
    {
        // Armed before the flow is told, so code run by that call already sees the active booster.
        _activeBooster = booster;
        LevelFlow.OnBoosterApplyViewOpen();
    }

    public void BoosterExecutionComplete(BaseBooster booster)
    {
        _tutorialController.BoosterApplicationTutorialComplete();
        EventManager.DoFireBoosterExecutionCompletedEvent();
        // Disarmed after the completed event but before the level flow is told, so the flow finds
        // no active booster when it continues.
        _activeBooster = null;
        LevelFlow.OnBoosterApplyComplete();
    }

    public void BoosterExecutionDeclined(BaseBooster booster) => LevelFlow.OnBoosterApplyDeclined();

    /// <summary>The offers flow for coins; the booster is never armed by a shop visit.</summary>
    public void OpenShop(BoosterType boosterType, bool isDirectOpen, Action<BuyBoosterPopupData>? onMarketClose)
    {
        // Captured once so that the opening and closing calls reach the same flow object, even if
        // Initialize replaces the cached one while the shop is open.
        var flow = LevelFlow;
        flow.OnShopOpened();
        Configs.SystemConfigs.FullScreenOffersFlowSystem.ResourceViewClicked(new QVKit.Offers.FullScreen.ResourceViewClickSourceData(RewardType.Coin, false, boosterType.ToString(), () =>
        {
            // Only a direct open reports the shop as closed here, and it does so before the
            // booster's view is refreshed and onMarketClose runs.
            if (isDirectOpen)
            {
                flow.OnShopClosed();
            }
            var booster = GetBooster(boosterType);
            booster.UpdateBoosterView();
            onMarketClose?.Invoke(new BuyBoosterPopupData(booster.ViewConfig, booster));
        }));
    }
}
