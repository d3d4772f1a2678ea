using Engine.Assets;
using Engine.Logging;
using Newtonsoft.Json.Linq;
using QVKit.DB;
using QVKit.Frame;
using QVKit.IAP;
using QVKit.RewardAnimation;
using QVKit.Rewards;
using QVKit.UIView;

namespace QVKit.LiveOps.PiggyBank;

/// <summary>
/// The piggy bank: a permanent event without a window. Once unlocked every won level drops the coins of the set in
/// force into the piggy, up to its capacity; from the break point (or, with it off, when full) the player breaks it
/// through the store, the first time for free, and gets every coin in it. It is also the grant handler of the paid
/// break, so a purchase the store delivers after a stop pays the piggy's coins then, once. Main thread.
/// </summary>
public sealed class PiggyBankSystem : BaseLiveOpsSystem, IPiggy, IPiggyBankProgress, IPiggyBankSystem, IIAPGrantHandler
{
    public const string LevelCompleteCoinInState = "LCPiggyCoinIn";
    public const string LevelCompleteCoinOutState = "LCPiggyCoinOut";

    [Serialized]
    private DBInt? _dbCurrentCoinsInPiggy;

    [Serialized]
    private DBBool? _dbIsFreePiggyClaimed;

    [Serialized]
    private DBBool? _dbIsTutorialShown;

    [Serialized]
    private PiggyBankConfigs? _piggyConfigs;

    /// <summary>The store products whose purchase breaks the piggy (the paid card's).</summary>
    [Serialized]
    private string[] _breakProductIds = [];

    [Serialized]
    private RewardAnimationConfigs _rewardAnimationConfigs = new();

    private readonly int _levelCompleteCoinIn = LevelCompleteCoinInState.GetHashCode(StringComparison.Ordinal);
    private readonly int _levelCompleteCoinOut = LevelCompleteCoinOutState.GetHashCode(StringComparison.Ordinal);
    private int _currentCoinsInPiggy;
    private bool _isTutorialShown;
    private PiggyBankRemoteData? _piggyRemoteData;

    public PiggyBankSystem()
    {
        _LiveOpsType = LiveOpsType.PiggyBank;
    }

    /// <summary>A piggy made in code (tests): its settings, states and persisted variables under their usual keys.</summary>
    public PiggyBankSystem(PiggyBankConfigs configs, params string[] breakProductIds)
        : this()
    {
        _piggyConfigs = configs ?? throw new ArgumentNullException(nameof(configs));
        _breakProductIds = breakProductIds;
        _states = [new PiggyBankUnavailableState(), new PiggyBankProgressState(), new PiggyBreakableState(), new PiggyFullState()];
    }

    public override BaseLiveOpsConfigs LiveOpsConfigs => PiggyBankConfigs;

    public PiggyBankConfigs PiggyBankConfigs =>
        _piggyConfigs ?? throw new InvalidOperationException("[PiggyBank] The piggy bank has no settings asset.");

    /// <summary>The coin flight of the break.</summary>
    public RewardAnimationConfigs RewardAnimationConfigs { get => _rewardAnimationConfigs; set => _rewardAnimationConfigs = value ?? new RewardAnimationConfigs(); }

    public override string LiveOpsName => "Piggy Bank";

    public int CurrentCoinsInPiggy => _currentCoinsInPiggy;

    public bool IsFreePiggyAvailable => PiggyBankConfigs.CanGiveFreePiggy && !FreePiggyClaimedDB.Value;

    public PiggyBankCustomData CurrentPiggyData => IsFreePiggyAvailable ? PiggyBankConfigs.FreePiggyConfigs : PiggyBankConfigs.IAPPiggyConfigs;

    public bool IsPiggyBreakable => CurrentStateKey == LiveOpsStates.Breakable;

    public bool IsFull => CurrentStateKey == LiveOpsStates.Full;

    public int CoinsPerLevel => CurrentPiggyData.CoinsPerLevel;

    public bool CanAddCoins => CanPlayCoinAddingAnimations();

    /// <summary>The remote record in use.</summary>
    public PiggyBankRemoteData PiggyRemoteData => _piggyRemoteData ??= new PiggyBankRemoteData();

    private DBInt CoinsDB => _dbCurrentCoinsInPiggy ??= new DBInt("PiggyBankCurrentCoins", DBCollection.UserState);

    private DBBool FreePiggyClaimedDB => _dbIsFreePiggyClaimed ??= new DBBool("PiggyBankIsFreePiggyClaimed", DBCollection.UserState);

    private DBBool TutorialShownDB => _dbIsTutorialShown ??= new DBBool("PiggyBankIsTutorialShown", DBCollection.UserState);

    private PiggyBankState? Current => _CurrentState as PiggyBankState;

    /// <summary>The framework's start, then the break's grant handler (which pays a purchase that waited for it).</summary>
    public override void Initialize()
    {
        base.Initialize();
        if (Registry.IAPSystem is IAPSystem facade)
        {
            foreach (var product in _breakProductIds)
            {
                facade.IAPStore.RegisterGrantHandler(product, this);
            }
        }
    }

    public override void InitializeStates()
    {
        foreach (var state in _States.Values)
        {
            if (state is PiggyBankState piggy)
            {
                piggy.Initialize(this);
            }
        }
        _CurrentState = StoredState();
    }

    public override void InitializeVariables()
    {
        _currentCoinsInPiggy = Math.Max(0, CoinsDB.Value);
        _isTutorialShown = TutorialShownDB.Value;
    }

    /// <summary>Every won level adds one level's coins through the state rules, however the level flow weighs it.</summary>
    public override void UpdateEventProgress(int amount) => _CurrentState?.UpdateState();

    public override void UpdateEventProgress()
    {
    }

    /// <summary>The level-complete screen shows this level's coins already: the button plays none for it.</summary>
    public override void UpdateProgressAtRisk(int amount) => _ProgressEarned = 0;

    public override List<Views?>? GetPendingPopupView(LoadHomeContextType context)
    {
        if (!IsUnlocked())
        {
            return null;
        }
        return Current?.CanShowPopup() == true ? [Views.PiggyView] : [];
    }

    public override void ShowPopup(Views view)
    {
        _UISystem?.ShowView(new UIViewDataModel(view, null));
        Current?.PopupShown();
        _ButtonListener?.Show();
    }

    public override bool CanPlayMainMenuPointsAnimation() => _ProgressEarned > 0;

    public override BaseLiveOpsData GetLiveOpsData() => CurrentPiggyData;

    public override GameReward[]? GetRewards() => null;

    public override bool CanShowProgressOnLevelComplete() => false;

    public override void ResetEvent()
    {
    }

    public override void EventJoined()
    {
    }

    public override void RewardClaimed()
    {
    }

    public override void ShowRestartPopup(Action callback)
    {
    }

    public override void StartStateTimer(Action timer)
    {
    }

    public override void StopStateTimer()
    {
    }

    public override void EventAvailable()
    {
    }

    /// <summary>Empties the piggy.</summary>
    public override void Reset() => SetCoins(0);

    public override void EventFinished() => _ButtonListener?.Hide();

    public void UpdateProgress()
    {
        var old = _currentCoinsInPiggy;
        var next = Math.Clamp(old + CurrentPiggyData.CoinsPerLevel, 0, Math.Max(0, CurrentPiggyData.MaxCapacity));
        _ProgressEarned = next - old;
        SetCoins(next);
    }

    public void ResetProgress() => _ProgressEarned = 0;

    public bool CanShowTutorial() => !_isTutorialShown;

    public void TutorialShown()
    {
        _isTutorialShown = true;
        TutorialShownDB.SetValue(true);
    }

    /// <summary>
    /// The break: the piggy is emptied (the free break used up when it was the free one) and fills again; the button
    /// shows the empty piggy. Whoever pays the coins calls it once they are paid.
    /// </summary>
    public void BreakPiggy()
    {
        SetCoins(0);
        _ProgressEarned = 0;
        if (IsFreePiggyAvailable)
        {
            FreePiggyClaimedDB.SetValue(true);
        }
        TransitionToState(LiveOpsStates.InProgress);
        _ButtonListener?.Show();
    }

    /// <summary>Nothing calls it: the break claims the free piggy.</summary>
    public void FreePiggyClaimed() => FreePiggyClaimedDB.SetValue(true);

    public void NotificationShown() => Current?.NotificationShown();

    public bool CanShowNotification() => Current?.CanShowNotification() ?? false;

    /// <summary>The piggy was not full before the last level's coins.</summary>
    public bool CanPlayCoinAddingAnimations() => _currentCoinsInPiggy - _ProgressEarned < CurrentPiggyData.MaxCapacity;

    public int GetLevelCompleteAnimationStates() => CanPlayCoinAddingAnimations() ? _levelCompleteCoinIn : _levelCompleteCoinOut;

    /// <summary>The name of <see cref="GetLevelCompleteAnimationStates"/>'s state.</summary>
    public string LevelCompleteAnimationState => CanPlayCoinAddingAnimations() ? LevelCompleteCoinInState : LevelCompleteCoinOutState;

    /// <summary>
    /// A paid break, live or recovered at a start: the coins now in the piggy are paid, then the piggy breaks. The card's
    /// own copy of the coins lives only in memory, so the piggy's count is what is paid.
    /// </summary>
    public GameReward[] GrantPurchase(IAPData entry)
    {
        ArgumentNullException.ThrowIfNull(entry);
        var itemId = entry.Rewards.Length > 0 ? entry.Rewards[0].ItemId : 0;
        var coins = _currentCoinsInPiggy;
        GameReward[] rewards = coins > 0 ? [new GameReward(RewardType.Coin, coins, itemId, GameItemSource.Piggy)] : [];
        Registry.RewardSystem.GiveRewards(rewards, RewardSourceType.piggy_bank);
        Log.Info($"[PiggyBank] The break of {entry.IAPProduct.AndroidProductId} pays {coins} coins.");
        BreakPiggy();
        return rewards;
    }

    public override void InitializeDefaultValues()
    {
        var configs = PiggyBankConfigs;
        var (paid, free) = (configs.IAPPiggyConfigs, configs.FreePiggyConfigs);
        _piggyRemoteData = new PiggyBankRemoteData
        {
            UnlockingLevel = configs.UnlockingLevel,
            IAPCanShowPopUp = paid.CanShowPopUp,
            IsIAPBreakPointEnabled = paid.IsBreakPointEnabled,
            IAPMaxCapacity = paid.MaxCapacity,
            IAPBreakPoint = paid.BreakPoint,
            IAPCoinPerLevel = paid.CoinsPerLevel,
            FreeCanShowPopUp = free.CanShowPopUp,
            IsFreeBreakPointEnabled = free.IsBreakPointEnabled,
            FreeMaxCapacity = free.MaxCapacity,
            FreeBreakPoint = free.BreakPoint,
            FreeCoinPerLevel = free.CoinsPerLevel,
            CanGiveFreePiggy = configs.CanGiveFreePiggy,
        };
        SetRemoteData(_piggyRemoteData);
    }

    /// <summary>The payload's runtime-override flag is not applied: a delivery mid-game never changes the piggy.</summary>
    public override bool CanAcceptRuntimeUpdates => false;

    /// <summary>The record is filled, then the unlocking level, the free flag and both sets are overwritten; the remote enabled flag is not applied.</summary>
    public override void OnConfigUpdate(JToken payload)
    {
        if (_piggyRemoteData is null)
        {
            InitializeDefaultValues();
        }
        var remote = PiggyRemoteData;
        var (paidBefore, freeBefore) = ((remote.IAPMaxCapacity, remote.IAPBreakPoint), (remote.FreeMaxCapacity, remote.FreeBreakPoint));
        base.OnConfigUpdate(payload);
        // A break point beyond its capacity could never be reached: that pair keeps what it was.
        if (remote.IAPBreakPoint > remote.IAPMaxCapacity)
        {
            Log.Warning($"[LiveOps] {Topic}: IAPBreakPoint {remote.IAPBreakPoint} is beyond IAPMaxCapacity {remote.IAPMaxCapacity}; both keep their values.");
            (remote.IAPMaxCapacity, remote.IAPBreakPoint) = paidBefore;
        }
        if (remote.FreeBreakPoint > remote.FreeMaxCapacity)
        {
            Log.Warning($"[LiveOps] {Topic}: FreeBreakPoint {remote.FreeBreakPoint} is beyond FreeMaxCapacity {remote.FreeMaxCapacity}; both keep their values.");
            (remote.FreeMaxCapacity, remote.FreeBreakPoint) = freeBefore;
        }
        var configs = PiggyBankConfigs;
        configs.CanGiveFreePiggy = remote.CanGiveFreePiggy;
        Apply(configs.IAPPiggyConfigs, remote.IAPMaxCapacity, remote.IAPBreakPoint, remote.IAPCanShowPopUp, remote.IsIAPBreakPointEnabled, remote.IAPCoinPerLevel);
        Apply(configs.FreePiggyConfigs, remote.FreeMaxCapacity, remote.FreeBreakPoint, remote.FreeCanShowPopUp, remote.IsFreeBreakPointEnabled, remote.FreeCoinPerLevel);
    }

    private static void Apply(PiggyBankCustomData set, int capacity, int breakPoint, bool popUp, bool breakPointOn, int perLevel)
    {
        set.MaxCapacity = capacity;
        set.BreakPoint = breakPoint;
        set.CanShowPopUp = popUp;
        set.IsBreakPointEnabled = breakPointOn;
        set.CoinsPerLevel = perLevel;
    }

    private void SetCoins(int coins)
    {
        _currentCoinsInPiggy = coins;
        CoinsDB.SetValue(coins);
    }
}
