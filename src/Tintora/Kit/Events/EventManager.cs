using QVKit.Boosters;
using QVKit.Optimization;
using QVKit.Revive;

namespace QVKit.Events;

/// <summary>
/// The static event bus: cross-feature signals that are neither system calls nor lifecycle fan-outs. Its events are
/// made once, in this order, when the bus is first used, and are never replaced or cleared (a reload keeps them).
/// Receivers add and remove observers with <c>+=</c> and <c>-=</c>; senders raise through the <c>Do…</c> operations.
/// Main thread only.
/// </summary>
public static class EventManager
{
    private static readonly Observable<BoostersTutorialDataModel> _onShowBoostersTutorial = new(ObserverType.Parameter);
    private static readonly Observable _onBoostersTutorialCompleted = new(ObserverType.Default);
    private static readonly Observable _onBoosterExecutionCompleted = new(ObserverType.Default);
    private static readonly Observable _onUpdateBoosterInventory = new(ObserverType.Default);
    private static readonly Observable<BoosterType> _onShowBoosterTutorial = new(ObserverType.Parameter);
    private static readonly Observable<BoosterType> _onShowBoosterExecutionTutorial = new(ObserverType.Parameter);
    private static readonly Observable<BoosterType> _onActivateBoosterCTA = new(ObserverType.Parameter);
    private static readonly Observable<BoosterType> _onActivateBoosterExecution = new(ObserverType.Parameter);
    private static readonly Observable _onDeactivateBoosterCTA = new(ObserverType.Default);
    private static readonly Observable<RewardViewData> _onShowBoosterRewardAnimationEvent = new(ObserverType.Parameter);
    private static readonly Observable<int> _onForceUpdateStars = new(ObserverType.Parameter);
    private static readonly Observable<int> _onAddBattlePassKeys = new(ObserverType.Parameter);
    private static readonly Observable<PerformanceSettingsUpdatedData> _onPerformanceSettingsDataUpdated = new(ObserverType.Parameter);
    private static readonly Observable _onReviveSuccess = new(ObserverType.Default);
    private static readonly Observable _onReviveOptionShown = new(ObserverType.Default);
    private static readonly Observable<ReviveType> _onSoftLevelFail = new(ObserverType.Parameter);
    private static readonly Observable<PowerupsDroppedData> _onPowerupsDropped = new(ObserverType.Parameter);
    private static readonly Observable<bool> _onToggleTestAds = new(ObserverType.Callback);
    private static readonly Observable<BannerAdCloseButtonData> _onBannerCrossBtnOffsetChanged = new(ObserverType.Parameter);

    /// <summary>The booster tutorial is about to be shown.</summary>
    public static Observable<BoostersTutorialDataModel> OnShowBoostersTutorial
    {
        get => _onShowBoostersTutorial;
        set => Keep(_onShowBoostersTutorial, value);
    }

    /// <summary>The booster application tutorial finished.</summary>
    public static Observable OnBoostersTutorialCompleted
    {
        get => _onBoostersTutorialCompleted;
        set => Keep(_onBoostersTutorialCompleted, value);
    }

    /// <summary>An in-level booster finished, or its application view closed.</summary>
    public static Observable OnBoosterExecutionCompleted
    {
        get => _onBoosterExecutionCompleted;
        set => Keep(_onBoosterExecutionCompleted, value);
    }

    /// <summary>Booster counts changed.</summary>
    public static Observable OnUpdateBoosterInventory
    {
        get => _onUpdateBoosterInventory;
        set => Keep(_onUpdateBoosterInventory, value);
    }

    /// <summary>Show the tutorial of a newly unlocked booster.</summary>
    public static Observable<BoosterType> OnShowBoosterTutorial
    {
        get => _onShowBoosterTutorial;
        set => Keep(_onShowBoosterTutorial, value);
    }

    /// <summary>A booster's execution view opened.</summary>
    public static Observable<BoosterType> OnShowBoosterExecutionTutorial
    {
        get => _onShowBoosterExecutionTutorial;
        set => Keep(_onShowBoosterExecutionTutorial, value);
    }

    /// <summary>Highlight a booster's call to action.</summary>
    public static Observable<BoosterType> OnActivateBoosterCTA
    {
        get => _onActivateBoosterCTA;
        set => Keep(_onActivateBoosterCTA, value);
    }

    /// <summary>A booster's execution view opens (that booster) or closes (<see cref="BoosterType.None"/>).</summary>
    public static Observable<BoosterType> OnActivateBoosterExecution
    {
        get => _onActivateBoosterExecution;
        set => Keep(_onActivateBoosterExecution, value);
    }

    /// <summary>Remove the booster call to action.</summary>
    public static Observable OnDeactivateBoosterCTA
    {
        get => _onDeactivateBoosterCTA;
        set => Keep(_onDeactivateBoosterCTA, value);
    }

    /// <summary>Fly booster rewards to the booster bar.</summary>
    public static Observable<RewardViewData> OnShowBoosterRewardAnimationEvent
    {
        get => _onShowBoosterRewardAnimationEvent;
        set => Keep(_onShowBoosterRewardAnimationEvent, value);
    }

    /// <summary>Set the star total.</summary>
    public static Observable<int> OnForceUpdateStars
    {
        get => _onForceUpdateStars;
        set => Keep(_onForceUpdateStars, value);
    }

    /// <summary>Add battle-pass keys.</summary>
    public static Observable<int> OnAddBattlePassKeys
    {
        get => _onAddBattlePassKeys;
        set => Keep(_onAddBattlePassKeys, value);
    }

    /// <summary>The performance tier changed.</summary>
    public static Observable<PerformanceSettingsUpdatedData> OnPerformanceSettingsDataUpdated
    {
        get => _onPerformanceSettingsDataUpdated;
        set => Keep(_onPerformanceSettingsDataUpdated, value);
    }

    /// <summary>The player accepted a revive (free, after an advertisement, or for coins).</summary>
    public static Observable OnReviveSuccess
    {
        get => _onReviveSuccess;
        set => Keep(_onReviveSuccess, value);
    }

    /// <summary>The revive screen was initialised.</summary>
    public static Observable OnReviveOptionShown
    {
        get => _onReviveOptionShown;
        set => Keep(_onReviveOptionShown, value);
    }

    /// <summary>A soft level failure, with the revive kind to offer.</summary>
    public static Observable<ReviveType> OnSoftLevelFail
    {
        get => _onSoftLevelFail;
        set => Keep(_onSoftLevelFail, value);
    }

    /// <summary>The start flow hands over to the board to drop the level's power-ups; the board calls the payload's callback when done.</summary>
    public static Observable<PowerupsDroppedData> OnPowerupsDropped
    {
        get => _onPowerupsDropped;
        set => Keep(_onPowerupsDropped, value);
    }

    /// <summary>Flip the secondary ad network's test mode; the answer is its new state.</summary>
    public static Observable<bool> OnToggleTestAds
    {
        get => _onToggleTestAds;
        set => Keep(_onToggleTestAds, value);
    }

    /// <summary>Move the banner's close button.</summary>
    public static Observable<BannerAdCloseButtonData> OnBannerCrossBtnOffsetChanged
    {
        get => _onBannerCrossBtnOffsetChanged;
        set => Keep(_onBannerCrossBtnOffsetChanged, value);
    }

    public static void DOFireShowBoostersTutorial(BoostersTutorialDataModel data) => _onShowBoostersTutorial.Fire(data);

    public static void DOFireBoostersTutorialCompleted() => _onBoostersTutorialCompleted.Fire();

    public static void DoFireBoosterExecutionCompletedEvent() => _onBoosterExecutionCompleted.Fire();

    public static void DoFireUpdateBoosterInventoryEvent() => _onUpdateBoosterInventory.Fire();

    public static void DoFireShowBoosterTutorialEvent(BoosterType booster) => _onShowBoosterTutorial.Fire(booster);

    public static void DoFireShowBoosterExecutionTutorialEvent(BoosterType booster) => _onShowBoosterExecutionTutorial.Fire(booster);

    public static void DoFireActivateBoosterCTAEvent(BoosterType booster) => _onActivateBoosterCTA.Fire(booster);

    public static void DoFireActivateBoosterExecutionView(BoosterType activeBooster) => _onActivateBoosterExecution.Fire(activeBooster);

    public static void DoFireDeactivateBoosterCTAEvent() => _onDeactivateBoosterCTA.Fire();

    public static void DoFireShowBoosterRewardAnimationEvent(RewardViewData data) => _onShowBoosterRewardAnimationEvent.Fire(data);

    public static void DoFireForceUpdateStarsEvent(int stars) => _onForceUpdateStars.Fire(stars);

    public static void DoFireAddBalloonsEvent(int keys) => _onAddBattlePassKeys.Fire(keys);

    public static void DoFirePerformanceSettingsDataUpdated(PerformanceSettingsUpdatedData data) => _onPerformanceSettingsDataUpdated.Fire(data);

    public static void DoFireReviveSuccessEvent() => _onReviveSuccess.Fire();

    public static void DoFireReviveOptionShownEvent() => _onReviveOptionShown.Fire();

    public static void DoFireOnSoftLevelFailEvent(ReviveType reviveType) => _onSoftLevelFail.Fire(reviveType);

    public static void DoFireOnPowerupsDroppedEvent(PowerupsDroppedData data) => _onPowerupsDropped.Fire(data);

    public static bool DoFireToggleTestAdsEvent() => _onToggleTestAds.Fire();

    public static void DoFireBannerCrossBtnOffsetChangedEvent(BannerAdCloseButtonData data) => _onBannerCrossBtnOffsetChanged.Fire(data);

    // The setters exist only so that += and -= compile; they accept nothing but the event itself.
    private static void Keep(Observable current, Observable assigned)
    {
        if (!ReferenceEquals(current, assigned))
        {
            throw new InvalidOperationException("The bus's events are fixed; add and remove observers with += and -=.");
        }
    }
}
