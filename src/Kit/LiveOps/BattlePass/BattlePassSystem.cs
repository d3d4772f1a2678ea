using Engine.Assets;
using QVKit.DB;
using QVKit.Frame;
using QVKit.IAP;
using QVKit.Offers;
using QVKit.Rewards;
using QVKit.Theme.Seasonal;
using QVKit.Utils;

namespace QVKit.LiveOps.BattlePass;

/// <summary>
/// The monthly battle pass "Ziduro Vudi": a season is a calendar month of the seasonal themes; the player joins, won
/// levels add points that reach tiers on a free and, once bought, a premium track, points past the last tier fill a
/// coin bank, and the end-of-season popups pay what is left before the next season starts afresh. Main thread.
/// </summary>
public sealed partial class BattlePassSystem : BaseLiveOpsSystem, IBattlePass, IBattlePassProgress, IBattlePassSale
{
    public const string AssetName = "Assets/LiveOps/BattlePass/BattlePassSystem";

    [Serialized]
    private DBLong? _dbStartTime;

    [Serialized]
    private DBInt? _dbSeasonalTierIndex;

    [Serialized]
    private DBInt? _dbCurrentSeasonalTheme;

    [Serialized]
    private DBBool? _dbIsJoined;

    [Serialized]
    private DBBool? _dbIsTutorialShown;

    private readonly BattlePassAccessSystem _battlePassAcessSystem = new();
    private BattlePassConfigs? _battlePassConfigs;
    private BattlePassData? _currentBattlePassData;
    private bool _isJoined;
    private bool _isTutorialShown;
    private SeasonalThemeType _currentTheme;
    private Month _seasonalTierIndex;
    private IBattlePassView? _bPViewListener;
    private LiveOpsStates? _previousState;

    public override string LiveOpsName => "Ziduro Vudi";

    /// <summary>The pass the live-event manager holds, once it has started.</summary>
    public static BattlePassSystem? Registered =>
        Configs.IsInstalled ? (Registry.LiveOpsSystem as LiveOpsSystem)?.Event(LiveOpsType.BattlePass) as BattlePassSystem : null;

    /// <summary>The pass's look in the theme of its season (the ended season's during Finish and Reward).</summary>
    public BattlePassSeasonalThemeConfigs ThemeConfigs =>
        Registry.SeasonalThemeSystem.GetThemeProperty(GetCurrentTheme()).MainProperties.BattlePassSeasonalThemeConfigs;

    public BattlePassAccessSystem BattlePassAccessSystem => _battlePassAcessSystem;

    public BattlePassTextsData? BattlePassTextsData => _LiveOpsTextsData as BattlePassTextsData;

    public BattlePassConfigs BattlePassConfigs => _battlePassConfigs ?? (BattlePassConfigs)LiveOpsConfigs;

    /// <summary>The season index (0 January … 11 December).</summary>
    public Month SeasonalTierIndex => _seasonalTierIndex;

    public int RemaingTime => RemainingTime;

    public int CurrentTier => _battlePassAcessSystem.IsInitialized ? _battlePassAcessSystem.CurrentTier : 0;

    public float BankFillPercentage => _battlePassAcessSystem.IsInitialized ? _battlePassAcessSystem.GetBankFillPercentage() : 0f;

    public BattlePassData BattlePassData
    {
        get
        {
            var data = _currentBattlePassData ?? UpdateCurrentBattlePassData();
            data.StartTime = _StartTime;
            data.EndTime = _EndTime;
            data.RemainingTime = RemainingTime;
            return data;
        }
    }

    private DBLong StartTimeDB => _dbStartTime ??= new DBLong("BattlePassStartTime", DBCollection.UserState);

    private DBInt SeasonalTierIndexDB => _dbSeasonalTierIndex ??= new DBInt("BattlePassSeasonalTierIndex", DBCollection.UserState);

    private DBInt CurrentSeasonalThemeDB => _dbCurrentSeasonalTheme ??= new DBInt("BattlePassCurrentSeasonalTheme", DBCollection.UserState);

    private DBBool IsJoinedDB => _dbIsJoined ??= new DBBool("BattlePassIsJoined", DBCollection.UserState);

    private DBBool IsTutorialShownDB => _dbIsTutorialShown ??= new DBBool("BattlePassIsTutorialShown", DBCollection.UserState);

    private static BattlePassOfferSystem? OfferSystem =>
        Registry.IAPOffersSystem.GetOffer(OfferType.BattlePassOffer) as BattlePassOfferSystem;

    private BaseLiveOpsState? Current => _CurrentState as BaseLiveOpsState;

    /// <summary>Start-up pass: the tier configs are checked (a month without one refuses the asset), then the topic.</summary>
    /// <exception cref="AssetLoadException">A month has no tier config.</exception>
    public override void PreInitialize()
    {
        var configs = (BattlePassConfigs)LiveOpsConfigs;
        configs.BuildSeasonalTierData();
        if (configs.MissingMonth() is { } month)
        {
            throw new AssetLoadException(AssetName, "_LiveOpsConfigs.SeasonalTierConfigs",
                $"the battle pass has no tier config for {month}; every month needs one with at least one tier");
        }
        base.PreInitialize();
    }

    /// <summary>Module pass: the access system on the stored season, the states, then the pass's grant handler.</summary>
    public override void Initialize()
    {
        _battlePassConfigs = (BattlePassConfigs)LiveOpsConfigs;
        if (_battlePassConfigs.SeasonalTierData.Count == 0)
        {
            _battlePassConfigs.BuildSeasonalTierData();
        }
        _seasonalTierIndex = ToMonth(SeasonalTierIndexDB.Value);
        _battlePassAcessSystem.Initialize(_battlePassConfigs, _seasonalTierIndex);
        _ProgressEarned = 0;
        base.Initialize();
        _currentTheme = ToTheme(CurrentSeasonalThemeDB.Value);
        if (Registry.IAPSystem is IAPSystem facade && OfferSystem is { } offer)
        {
            foreach (var product in offer.ProductIds)
            {
                facade.IAPStore.RegisterGrantHandler(product, offer);
            }
        }
    }

    public override void Uninitialize()
    {
        base.Uninitialize();
        _battlePassAcessSystem.ResetButtonListener();
    }

    public override void SetButtonListener(IBaseLiveOpsButtonListener? listener)
    {
        base.SetButtonListener(listener);
        _battlePassAcessSystem.SetButtonListner(listener);
    }

    public override bool CanPlayMainMenuPointsAnimation() => IsInProgress && _ProgressEarned > 0;

    public override GameRewardState[]? GetProfileRewards() => _battlePassAcessSystem.GetProfileRewards();

    public override GameReward[]? GetRewards() => IsInRewardState ? _battlePassAcessSystem.GetUnclaimedRewards() : null;

    public override void ShowRestartPopup(Action callback) => callback?.Invoke();

    public override bool CanShowProgressOnLevelComplete() => false;

    public override void ResetEvent() => _ProgressEarned = 0;

    public override void RewardClaimed()
    {
    }

    /// <summary>A won level's points, lowered to what the season can still take; nothing outside a running season or once the bank is full.</summary>
    public override void UpdateEventProgress(int points)
    {
        if (!IsInProgress || _battlePassAcessSystem.IsBankFull())
        {
            return;
        }
        points = Math.Min(points, _battlePassAcessSystem.GetRemainingProgress());
        _ProgressEarned = points;
        _battlePassAcessSystem.UpdateProgress(points, GetCurrentTheme().ToString());
    }

    public override void UpdateEventProgress()
    {
    }

    public override BaseLiveOpsData GetLiveOpsData() => BattlePassData;

    public override void InitializeStates() => InitializeStates(this);

    /// <summary>The stored season window (one from an earlier month ends in the past), the flags and the snapshot.</summary>
    public override void InitializeVariables()
    {
        if (StartTimeDB.Value != 0)
        {
            _StartTime = TimeUtility.EpochToDateTime(StartTimeDB.Value);
            _EndTime = Registry.SeasonalThemeSystem.GetEndTime(_StartTime);
        }
        else
        {
            UpdateTime();
        }
        _isTutorialShown = IsTutorialShownDB.Value;
        _isJoined = IsJoinedDB.Value;
        UpdateCurrentBattlePassData();
    }

    /// <summary>The season's window and index from the seasonal themes, brought up to date for now first.</summary>
    public void UpdateTime()
    {
        var themes = Registry.SeasonalThemeSystem;
        themes.RefreshSeason();
        _StartTime = themes.GetStartTime();
        _EndTime = themes.GetEndTime(_StartTime);
        StartTimeDB.SetValue(TimeUtility.ToEpoch(_StartTime));
        _seasonalTierIndex = (Month)((_StartTime.Month - 1) % 12);
        SeasonalTierIndexDB.SetValue((int)_seasonalTierIndex);
    }

    public bool IsJoined() => _isJoined;

    public bool HasUnclaimedRewards() => _battlePassAcessSystem.HasUnclaimedRewards(false) || _battlePassAcessSystem.CanClaimBankBalance();

    public bool IsBankFull() => _battlePassAcessSystem.IsBankFull();

    /// <summary>Keeps the state left, so the season reset knows whether a season came before it.</summary>
    public override void TransitionToState(LiveOpsStates key)
    {
        _previousState = CurrentStateKey;
        base.TransitionToState(key);
    }

    /// <summary>
    /// The new season: the pass may be bought again, a new window and month, a clean standing. A reset after a season
    /// counts the player as joined (the finish popup then waits for them); the first, out of the locked state, does not,
    /// so a player who never joins passes straight on at the first month's end.
    /// </summary>
    public override void Reset()
    {
        OfferSystem?.ResetPassPurchase();
        UpdateTime();
        _battlePassAcessSystem.SetupSeasonalTiers(_seasonalTierIndex);
        _battlePassAcessSystem.Reset();
        if (_previousState is not (null or LiveOpsStates.Unavailable))
        {
            _isJoined = true;
            IsJoinedDB.SetValue(true);
        }
        UpdateCurrentBattlePassData();
        _bPViewListener?.Reinitialize((int)_seasonalTierIndex);
        (Registry.LiveOpsSystem as LiveOpsSystem)?.RefreshProfileRewards();
    }

    public override void EventFinished()
    {
        _ProgressEarned = 0;
        _ButtonListener?.Hide();
    }

    public override void EventAvailable() => _ButtonListener?.Show();

    /// <summary>The seasonal theme of the running season; during Finish and Reward the ended season's stays.</summary>
    public SeasonalThemeType GetCurrentTheme()
    {
        var theme = Registry.SeasonalThemeSystem.CurrentTheme;
        if (!IsFinished && !IsInRewardState)
        {
            _currentTheme = theme;
            CurrentSeasonalThemeDB.SetValue((int)theme);
        }
        return _currentTheme;
    }

    public bool CanShowBattlePassOffer() => IsUnlocked() && IsInProgress;

    /// <summary>Premium access; before the pass has started it reads the offer's flag when it does.</summary>
    public void BattlePassPurchased()
    {
        if (_battlePassAcessSystem.IsInitialized)
        {
            _battlePassAcessSystem.BattlePassPurchased();
        }
    }

    public TierData GetTierData(int index) => _battlePassAcessSystem.CurrentSeasonTiersData[index];

    public bool CanShowTutorial() => !_isTutorialShown;

    public void TutorialShown()
    {
        _isTutorialShown = true;
        IsTutorialShownDB.SetValue(true);
    }

    public void SetBattlePassView(IBattlePassView? view) => _bPViewListener = view;

    private BattlePassData UpdateCurrentBattlePassData()
    {
        var configs = BattlePassConfigs.TierConfig(_seasonalTierIndex);
        _currentBattlePassData = new BattlePassData(_StartTime, _EndTime, RemainingTime, configs.NumberOfTiers, configs.TiersData);
        return _currentBattlePassData;
    }

    private static Month ToMonth(int stored) => stored is >= 0 and <= 11 ? (Month)stored : Month.January;

    private static SeasonalThemeType ToTheme(int stored) => Enum.IsDefined((SeasonalThemeType)stored) ? (SeasonalThemeType)stored : SeasonalThemeType.Default;
}
