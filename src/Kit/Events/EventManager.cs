using Engine;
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
    private static readonly RuntimeLocal<Observable<BoostersTutorialDataModel>> _onShowBoostersTutorial = new(() => new(ObserverType.Parameter));
    private static readonly RuntimeLocal<Observable> _onBoostersTutorialCompleted = new(() => new(ObserverType.Default));
    private static readonly RuntimeLocal<Observable> _onBoosterExecutionCompleted = new(() => new(ObserverType.Default));
    private static readonly RuntimeLocal<Observable> _onUpdateBoosterInventory = new(() => new(ObserverType.Default));
    private static readonly RuntimeLocal<Observable<BoosterType>> _onShowBoosterTutorial = new(() => new(ObserverType.Parameter));
    private static readonly RuntimeLocal<Observable<BoosterType>> _onShowBoosterExecutionTutorial = new(() => new(ObserverType.Parameter));
    private static readonly RuntimeLocal<Observable<BoosterType>> _onActivateBoosterCTA = new(() => new(ObserverType.Parameter));
    private static readonly RuntimeLocal<Observable<BoosterType>> _onActivateBoosterExecution = new(() => new(ObserverType.Parameter));
    private static readonly RuntimeLocal<Observable> _onDeactivateBoosterCTA = new(() => new(ObserverType.Default));
    private static readonly RuntimeLocal<Observable<RewardViewData>> _onShowBoosterRewardAnimationEvent = new(() => new(ObserverType.Parameter));
    private static readonly RuntimeLocal<Observable<int>> _onForceUpdateStars = new(() => new(ObserverType.Parameter));
    private static readonly RuntimeLocal<Observable<int>> _onAddBattlePassKeys = new(() => new(ObserverType.Parameter));
    private static readonly RuntimeLocal<Observable<PerformanceSettingsUpdatedData>> _onPerformanceSettingsDataUpdated = new(() => new(ObserverType.Parameter));
    private static readonly RuntimeLocal<Observable> _onReviveSuccess = new(() => new(ObserverType.Default));
    private static readonly RuntimeLocal<Observable> _onReviveOptionShown = new(() => new(ObserverType.Default));
    private static readonly RuntimeLocal<Observable<ReviveType>> _onSoftLevelFail = new(() => new(ObserverType.Parameter));
    private static readonly RuntimeLocal<Observable<PowerupsDroppedData>> _onPowerupsDropped = new(() => new(ObserverType.Parameter));
    private static readonly RuntimeLocal<Observable<bool>> _onToggleTestAds = new(() => new(ObserverType.Callback));
    private static readonly RuntimeLocal<Observable<BannerAdCloseButtonData>> _onBannerCrossBtnOffsetChanged = new(() => new(ObserverType.Parameter));

    /// <summary>The booster tutorial is about to be shown.</summary>
    public static Observable<BoostersTutorialDataModel> OnShowBoostersTutorial
    {
        get => _onShowBoostersTutorial.Value;
        set => Keep(_onShowBoostersTutorial.Value, value);
    }

    /// <summary>The booster application tutorial finished.</summary>
    public static Observable OnBoostersTutorialCompleted
    {
        get => _onBoostersTutorialCompleted.Value;
        set => Keep(_onBoostersTutorialCompleted.Value, value);
    }

    /// <summary>An in-level booster finished, or its application view closed.</summary>
    public static Observable OnBoosterExecutionCompleted
    {
        get => _onBoosterExecutionCompleted.Value;
        set => Keep(_onBoosterExecutionCompleted.Value, value);
    }

    /// <summary>Booster counts changed.</summary>
    public static Observable OnUpdateBoosterInventory
    {
        get => _onUpdateBoosterInventory.Value;
        set => Keep(_onUpdateBoosterInventory.Value, value);
    }

    /// <summary>Show the tutorial of a newly unlocked booster.</summary>
    public static Observable<BoosterType> OnShowBoosterTutorial
    {
        get => _onShowBoosterTutorial.Value;
        set => Keep(_onShowBoosterTutorial.Value, value);
    }

    /// <summary>A booster's execution view opened.</summary>
    public static Observable<BoosterType> OnShowBoosterExecutionTutorial
    {
        get => _onShowBoosterExecutionTutorial.Value;
        set => Keep(_onShowBoosterExecutionTutorial.Value, value);
    }

    /// <summary>Highlight a booster's call to action.</summary>
    public static Observable<BoosterType> OnActivateBoosterCTA
    {
        get => _onActivateBoosterCTA.Value;
        set => Keep(_onActivateBoosterCTA.Value, value);
    }

    /// <summary>A booster's execution view opens (that booster) or closes (<see cref="BoosterType.None"/>).</summary>
    public static Observable<BoosterType> OnActivateBoosterExecution
    {
        get => _onActivateBoosterExecution.Value;
        set => Keep(_onActivateBoosterExecution.Value, value);
    }

    /// <summary>Remove the booster call to action.</summary>
    public static Observable OnDeactivateBoosterCTA
    {
        get => _onDeactivateBoosterCTA.Value;
        set => Keep(_onDeactivateBoosterCTA.Value, value);
    }

    /// <summary>Fly booster rewards to the booster bar.</summary>
    public static Observable<RewardViewData> OnShowBoosterRewardAnimationEvent
    {
        get => _onShowBoosterRewardAnimationEvent.Value;
        set => Keep(_onShowBoosterRewardAnimationEvent.Value, value);
    }

    /// <summary>Set the star total.</summary>
    public static Observable<int> OnForceUpdateStars
    {
        get => _onForceUpdateStars.Value;
        set => Keep(_onForceUpdateStars.Value, value);
    }

    /// <summary>Add battle-pass keys.</summary>
    public static Observable<int> OnAddBattlePassKeys
    {
        get => _onAddBattlePassKeys.Value;
        set => Keep(_onAddBattlePassKeys.Value, value);
    }

    /// <summary>The performance tier changed.</summary>
    public static Observable<PerformanceSettingsUpdatedData> OnPerformanceSettingsDataUpdated
    {
        get => _onPerformanceSettingsDataUpdated.Value;
        set => Keep(_onPerformanceSettingsDataUpdated.Value, value);
    }

    /// <summary>The player accepted a revive (free, after an advertisement, or for coins).</summary>
    public static Observable OnReviveSuccess
    {
        get => _onReviveSuccess.Value;
        set => Keep(_onReviveSuccess.Value, value);
    }

    /// <summary>The revive screen was initialised.</summary>
    public static Observable OnReviveOptionShown
    {
        get => _onReviveOptionShown.Value;
        set => Keep(_onReviveOptionShown.Value, value);
    }

    /// <summary>A soft level failure, with the revive kind to offer.</summary>
    public static Observable<ReviveType> OnSoftLevelFail
    {
        get => _onSoftLevelFail.Value;
        set => Keep(_onSoftLevelFail.Value, value);
    }

    /// <summary>The start flow hands over to the board to drop the level's power-ups; the board calls the payload's callback when done.</summary>
    public static Observable<PowerupsDroppedData> OnPowerupsDropped
    {
        get => _onPowerupsDropped.Value;
        set => Keep(_onPowerupsDropped.Value, value);
    }

    /// <summary>Flip the secondary ad network's test mode; the answer is its new state.</summary>
    public static Observable<bool> OnToggleTestAds
    {
        get => _onToggleTestAds.Value;
        set => Keep(_onToggleTestAds.Value, value);
    }

    /// <summary>Move the banner's close button.</summary>
    public static Observable<BannerAdCloseButtonData> OnBannerCrossBtnOffsetChanged
    {
        get => _onBannerCrossBtnOffsetChanged.Value;
        set => Keep(_onBannerCrossBtnOffsetChanged.Value, value);
    }

    public static void DOFireShowBoostersTutorial(BoostersTutorialDataModel data) => _onShowBoostersTutorial.Value.Fire(data);

    public static void DOFireBoostersTutorialCompleted() => _onBoostersTutorialCompleted.Value.Fire();

    public static void DoFireBoosterExecutionCompletedEvent() => _onBoosterExecutionCompleted.Value.Fire();

    public static void DoFireUpdateBoosterInventoryEvent() => _onUpdateBoosterInventory.Value.Fire();

    public static void DoFireShowBoosterTutorialEvent(BoosterType booster) => _onShowBoosterTutorial.Value.Fire(booster);

    public static void DoFireShowBoosterExecutionTutorialEvent(BoosterType booster) => _onShowBoosterExecutionTutorial.Value.Fire(booster);

    public static void DoFireActivateBoosterCTAEvent(BoosterType booster) => _onActivateBoosterCTA.Value.Fire(booster);

    public static void DoFireActivateBoosterExecutionView(BoosterType activeBooster) => _onActivateBoosterExecution.Value.Fire(activeBooster);

    public static void DoFireDeactivateBoosterCTAEvent() => _onDeactivateBoosterCTA.Value.Fire();

    public static void DoFireShowBoosterRewardAnimationEvent(RewardViewData data) => _onShowBoosterRewardAnimationEvent.Value.Fire(data);

    public static void DoFireForceUpdateStarsEvent(int stars) => _onForceUpdateStars.Value.Fire(stars);

    public static void DoFireAddBalloonsEvent(int keys) => _onAddBattlePassKeys.Value.Fire(keys);

    public static void DoFirePerformanceSettingsDataUpdated(PerformanceSettingsUpdatedData data) => _onPerformanceSettingsDataUpdated.Value.Fire(data);

    public static void DoFireReviveSuccessEvent() => _onReviveSuccess.Value.Fire();

    public static void DoFireReviveOptionShownEvent() => _onReviveOptionShown.Value.Fire();

    public static void DoFireOnSoftLevelFailEvent(ReviveType reviveType) => _onSoftLevelFail.Value.Fire(reviveType);

    public static void DoFireOnPowerupsDroppedEvent(PowerupsDroppedData data) => _onPowerupsDropped.Value.Fire(data);

    public static bool DoFireToggleTestAdsEvent() => _onToggleTestAds.Value.Fire();

    public static void DoFireBannerCrossBtnOffsetChangedEvent(BannerAdCloseButtonData data) => _onBannerCrossBtnOffsetChanged.Value.Fire(data);

    // The setters exist only so that += and -= compile; they accept nothing but the event itself.
    private static void Keep(Observable current, Observable assigned)
    {
        if (!ReferenceEquals(current, assigned))
        {
            throw new InvalidOperationException("The bus's events are fixed; add and remove observers with += and -=.");
        }
    }
}
