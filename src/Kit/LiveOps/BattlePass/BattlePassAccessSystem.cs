using Engine.Logging;
using Newtonsoft.Json;
using QVKit.Analytics;
using QVKit.DB;
using QVKit.Events;
using QVKit.Frame;
using QVKit.Offers;
using QVKit.StateMachine;
using QVKit.Theme.Seasonal;
using QVKit.Warnings;

namespace QVKit.LiveOps.BattlePass;

/// <summary>
/// The player's standing in the running season: points, the tier reached, the claims of both tracks, premium access
/// and the coin bank that points past the last tier fill. Owned and fed by <see cref="BattlePassSystem"/>. Main thread.
/// </summary>
public sealed partial class BattlePassAccessSystem : StateManager<LiveOpsAccessState>
{
    public const string MissionName = "battle_pass";

    private readonly DBInt _dbBattlePassProgress = new("BattlePassProgress", DBCollection.UserState);
    private readonly DBInt _dbBattlePassPreviousProgress = new("BattlePassPreviousProgress", DBCollection.UserState);
    private readonly DBBool _dbIsBankClaimed = new("BattlePassIsBankClaimed", DBCollection.UserState);
    private readonly DBBool _dbIsCompletedEventFired = new("BattlePassIsCompletedEventFired", DBCollection.UserState);
    private readonly DBString _dbTiersState = new("BattlePassTiersState", DBCollection.UserState);
    private readonly AnalyticsTracker? _analyticsTracker = null;

    private List<TierState> _tiersState = [];
    private int _battlePassProgress;
    private int _battlePassPreviousProgress;
    private int _currentTier;
    private int _tierReached;
    private int _previousTier;
    private bool _isBankClaimed;
    private Month _seasonalTierIndex;
    private IBaseLiveOpsButtonListener? _buttonListener;
    private BattlePassConfigs? _battlePassConfigs;
    private bool _subscribed;

    public BattlePassAccessSystem()
    {
        _states = [new BattlePassFreeAccessState(), new BattlePassPremiumAccessState()];
    }

    public bool IsInitialized => _battlePassConfigs is not null;

    public AnalyticsTracker AnalyticsTracker => _analyticsTracker ?? Configs.SystemConfigs.AnalyticsSystem.Tracker;

    public bool IsPremium => _CurrentState?.State == LiveOpsAccessState.Premium;

    public bool IsPassPurchased() => IsPremium;

    /// <summary>N: the index of the season's last tier.</summary>
    public int NumberOfTiers => Season.NumberOfTiers;

    public TierData[] CurrentSeasonTiersData => Season.TiersData;

    public IReadOnlyList<TierState> TiersStates => _tiersState;

    public Month SeasonalTierIndex => _seasonalTierIndex;

    public int PreviousTier => Math.Clamp(_currentTier - 1, 0, NumberOfTiers);

    private BattlePassConfigs Settings => _battlePassConfigs ?? throw new InvalidOperationException("[BattlePass] The access system is not initialised.");

    private BattlePassSeasonalTierConfig Season => Settings.TierConfig(_seasonalTierIndex);

    private int Target(int tier) => CurrentSeasonTiersData[tier].Target;

    private int LastTarget => Target(NumberOfTiers);

    /// <summary>Start-up: the season's tiers, the stored points and claims, the access the offer's flag says.</summary>
    public void Initialize(BattlePassConfigs configs, Month seasonIndex)
    {
        base.Initialize();
        _battlePassConfigs = configs ?? throw new ArgumentNullException(nameof(configs));
        SetupSeasonalTiers(seasonIndex);
        // Read afresh: a cloud restore or a reload may have changed them since the asset was made.
        _dbBattlePassProgress.Refresh();
        _dbBattlePassPreviousProgress.Refresh();
        _dbIsBankClaimed.Refresh();
        _dbIsCompletedEventFired.Refresh();
        _dbTiersState.Refresh();
        _battlePassProgress = _dbBattlePassProgress.Value;
        _battlePassPreviousProgress = _dbBattlePassPreviousProgress.Value;
        _isBankClaimed = _dbIsBankClaimed.Value;
        InitializeTiers();
        _tiersState = ReadTierStates();
        _CurrentState = _States[OfferSystem?.IsPassPurchased == true ? LiveOpsAccessState.Premium : LiveOpsAccessState.Free];
        _CurrentState.EnterState();
        if (!_subscribed)
        {
            // The debug road into the points: none of the event's checks.
            EventManager.OnAddBattlePassKeys.AddObserver(UpdateProgress);
            _subscribed = true;
        }
    }

    /// <summary>Selects the month's tier config and numbers its tiers in play.</summary>
    public void SetupSeasonalTiers(Month seasonIndex)
    {
        _seasonalTierIndex = seasonIndex;
        var tiers = Season.TiersData;
        for (var i = 0; i <= NumberOfTiers; i++)
        {
            tiers[i].Initialize(i);
        }
    }

    public void SetButtonListner(IBaseLiveOpsButtonListener? listener) => _buttonListener = listener;

    public void ResetButtonListener() => _buttonListener = null;

    /// <summary>The pass was bought: premium access for the rest of the season.</summary>
    public void BattlePassPurchased()
    {
        TransitionToState(LiveOpsAccessState.Premium);
        _buttonListener?.Show();
    }

    /// <summary>A new season: free access, no points, nothing claimed, one fresh state per tier of the season.</summary>
    public void Reset()
    {
        TransitionToState(LiveOpsAccessState.Free);
        _isBankClaimed = false;
        _dbIsBankClaimed.SetValue(false);
        _dbIsCompletedEventFired.SetValue(false);
        _battlePassProgress = 0;
        _battlePassPreviousProgress = 0;
        _dbBattlePassProgress.SetValue(0);
        _dbBattlePassPreviousProgress.SetValue(0);
        _tiersState = FreshStates(NumberOfTiers + 1);
        SaveTierStates();
        InitializeTiers();
    }

    private void InitializeTiers()
    {
        _currentTier = _tierReached = FirstTierAbove(_battlePassProgress);
        _previousTier = FirstTierAbove(_battlePassPreviousProgress);
    }

    private int FirstTierAbove(int points)
    {
        for (var i = 0; i <= NumberOfTiers; i++)
        {
            if (points < Target(i))
            {
                return i;
            }
        }
        return NumberOfTiers;
    }

    /// <summary>The event bus's form (debug options): identifier "test_name".</summary>
    public void UpdateProgress(int points) => UpdateProgress(points, "test_name");

    /// <summary>Adds points; each tier passed sends a step event until the season's completed event has gone out.</summary>
    public void UpdateProgress(int points, string identifier)
    {
        _battlePassProgress += points;
        _dbBattlePassProgress.SetValue(_battlePassProgress);
        var missionId = (int)Season.Month;
        var analytics = Configs.SystemConfigs.AnalyticsSystem;
        var stopped = false;
        for (var i = _currentTier; i <= NumberOfTiers; i++)
        {
            if (_battlePassProgress < Target(i))
            {
                _currentTier = _tierReached = i;
                stopped = true;
                break;
            }
            _tierReached = i;
            if (!_dbIsCompletedEventFired.Value)
            {
                var free = CurrentSeasonTiersData[i].FreeReward.RewardData;
                var name = free.RewardType.ToString();
                analytics.LiveOpsMissionStepEvent(MissionName, identifier, missionId, 1, new Reward(name, name, (int)free.Amount),
                    i.ToString(System.Globalization.CultureInfo.InvariantCulture));
            }
        }
        if (!stopped)
        {
            _currentTier = NumberOfTiers;
        }
        if (_battlePassProgress >= LastTarget && !_dbIsCompletedEventFired.Value)
        {
            analytics.LiveOpsMissionCompletedEvent(MissionName, identifier, missionId, 1);
            _dbIsCompletedEventFired.SetValue(true);
        }
        if (IsBankFull())
        {
            Configs.SystemConfigs.WarningSystem.RemoveWarning(WarningType.BattlePass);
        }
    }

    /// <summary>Points still to earn before the last tier is reached and the bank is full.</summary>
    public int GetRemainingProgress()
    {
        var steps = Settings.BankIncreament == 0 ? 0 : Settings.BankLimit / Settings.BankIncreament;
        return Math.Max(0, LastTarget + steps * Settings.BankTarget - _battlePassProgress);
    }

    public int CurrentProgress() => Math.Clamp(_battlePassProgress, 0, LastTarget);

    public int PreviousProgress() => Math.Clamp(_battlePassPreviousProgress, 0, LastTarget);

    /// <summary>The season's points, uncapped.</summary>
    public int TotalProgress => _battlePassProgress;

    public bool IsNewProgressMade() => _battlePassPreviousProgress < _battlePassProgress || PreviousBankProgress() < CurrentBankProgress();

    /// <summary>The main view has shown the new progress.</summary>
    public void SetBattlePassPreviousProgress()
    {
        _previousTier = _currentTier;
        _battlePassPreviousProgress = _battlePassProgress;
        _dbBattlePassPreviousProgress.SetValue(_battlePassPreviousProgress);
    }

    public TierState GetTierState(int index) => _tiersState[index];

    public int CurrentTierProgress()
    {
        var k = Math.Clamp(_currentTier - 1, 0, NumberOfTiers);
        return Math.Clamp(_battlePassProgress - Target(k), 0, Target(_currentTier));
    }

    public int CurrentTierTarget()
    {
        var k = Math.Clamp(_currentTier - 1, 0, NumberOfTiers);
        return Target(_currentTier) - (k > 0 ? Target(k) : 0);
    }

    public int PreviousTierProgress()
    {
        var j = Math.Max(_previousTier - 1, 0);
        return Math.Clamp(_battlePassPreviousProgress - Target(j), 0, Target(_previousTier));
    }

    public int PreviousTierTarget() => Target(_previousTier) - Target(Math.Max(_previousTier - 1, 0));

    public int GetCurrentTierToFocus() => _tierReached;

    public int GetPreviousTierToFocus() => _previousTier;

    /// <summary>The tier the points have reached (the first whose target is above them, or the last).</summary>
    public int CurrentTier => _currentTier;

    private List<TierState> ReadTierStates()
    {
        var count = NumberOfTiers + 1;
        var text = _dbTiersState.Value;
        if (string.IsNullOrEmpty(text))
        {
            return FreshStates(count);
        }
        List<TierState>? stored = null;
        try
        {
            stored = JsonConvert.DeserializeObject<List<TierState>>(text);
        }
        catch (JsonException e)
        {
            Log.Warning($"[BattlePass] The stored tier claims cannot be read ({e.Message}); the season's claims start unclaimed.");
        }
        var states = (stored ?? []).Where(static s => s is not null).Take(count).ToList();
        // A list shorter than the season's tiers is padded; extra entries are ignored.
        while (states.Count < count)
        {
            states.Add(new TierState());
        }
        return states;
    }

    private static List<TierState> FreshStates(int count) => [.. Enumerable.Range(0, count).Select(static _ => new TierState())];

    private void SaveTierStates() => _dbTiersState.SetValue(JsonConvert.SerializeObject(_tiersState));

    private static BattlePassOfferSystem? OfferSystem =>
        Configs.SystemConfigs.IAPOffersSystem.GetOffer(OfferType.BattlePassOffer) as BattlePassOfferSystem;
}
