using QVKit.Frame;

namespace QVKit.Meta;

public sealed partial class SagaGatedMeta
{
    /// <summary>After the star mode recorded the result: the return animation is prepared; an opened gate spends the stars.</summary>
    public override void LevelComplete()
    {
        UpdateScrollAnimationData(true);
        _canUpdateMeta = _scrollAnimationData.IsGateUnlocked;
        if (_scrollAnimationData.IsGateUnlocked)
        {
            Configs.SystemConfigs.AnalyticsSystem.GateUnlocked(GateIdDB.Value);
            _lastGateStars = _currentZoneData.StarsRequired;
            AddDummyLevels(DummyLevelsAfterGate);
            GateIdDB.SetValue(GateIdDB.Value + 1);
            Progression.DeductAllStars();
        }
        UpdateButtonsViewData();
    }

    public override void UpdateScrollAnimationData(bool canPlayScrollAnimation)
    {
        var mode = StarMode;
        var active = mode.ActiveLevelId;
        var last = mode.LastLevelId;
        var replay = mode.IsLastLevelReplay;
        var zone = _currentZoneData;
        ref var data = ref _scrollAnimationData;
        data.CanPlayScrollAnimation = canPlayScrollAnimation;
        data.IsGateUnlocked = (data.IsGateUnlocked && canPlayScrollAnimation)
            || (mode.TotalStars >= zone.StarsRequired && active >= zone.EndLevel);
        data.LastLevelId = last;
        data.ActiveLevelId = data.IsGateUnlocked ? zone.EndLevel : active;
        data.StarsAcquired = Progression.GetLevelStars(last);
        data.CanShowGateFtue = GateFtueDB.Value && Progression.HasPlayedLevel(zone.EndLevel - 1);
        data.CanScrollToActiveLevel = active > last + 1 || active < last
            || (data.IsGateUnlocked && last < LevelSystem.MaxUnlockedLevel);
        data.IsLevelReplayed = replay;
        data.PlaySameLevel = active == last;
        data.IsGateBlocked = last == zone.EndLevel - 1 && mode.TotalStars < zone.StarsRequired;
        data.IsLastZoneLevelPlayed = last == zone.EndLevel - 1;
        data.AllLevelsPlayed = Progression.HasPlayedLevel(zone.EndLevel - 1);
        data.CanResetForAnimation = !replay;
    }

    /// <summary>A copy of the return-animation data, after the replay correction: the regular next level is loaded again after a replay.</summary>
    public SagaGatedScrollAnimationData GetScrollAnimationData()
    {
        if (_sagaReplayData.IsLevelReplayed)
        {
            if (_sagaReplayData.IsFreshLevelReplayed)
            {
                _scrollAnimationData.CanResetForAnimation = true;
            }
            if (!_scrollAnimationData.AllLevelsPlayed)
            {
                _customLevelData.IsCustomLevel = false;
                _customLevelData.LevelId = _scrollAnimationData.ActiveLevelId;
                _customLevelData.Perk = 0;
                StarMode.LoadCustomLevel(_customLevelData.Copy());
            }
        }
        return _scrollAnimationData;
    }

    /// <summary>Set once per replay (ignored while set); the flag is true when the last level played was not itself a replay.</summary>
    public void LevelReplayedFromLevelComplete(bool isFreshLevelReplayed)
    {
        if (_sagaReplayData.IsLevelReplayed)
        {
            return;
        }
        _sagaReplayData = new SagaGatedReplayData
        {
            IsLevelReplayed = true,
            IsFreshLevelReplayed = isFreshLevelReplayed,
            LevelId = StarMode.ActiveLevelId,
        };
    }

    /// <summary>The map starts a return animation: the data is consumed, the next zone's rows are built after an opening.</summary>
    public override void ScrollAnimationStarted()
    {
        _scrollAnimationData.CanPlayScrollAnimation = false;
        _sagaReplayData.IsLevelReplayed = false;
        if (_scrollAnimationData.IsGateUnlocked)
        {
            _scrollAnimationData.AllLevelsPlayed = false;
            CreateZoneLevels();
        }
        if (_scrollAnimationData.IsGateBlocked)
        {
            // The gate explanation is offered only on the first blocked-gate return.
            GateFtueDB.SetValue(false);
        }
        _scrollAnimationData.IsGateUnlocked = false;
    }

    /// <summary>The gate-opening animation ended: the old zone's star records go.</summary>
    public void GateUnlockAnimationCompleted() => Progression.ResetData();

    /// <summary>The home animation steps; the flags are captured now.</summary>
    public override Queue<Action> MainMenuAnimationsQueue(bool isLevelComplete)
    {
        var queue = AnimationsQueue;
        queue.Clear();
        var menu = MetaHome.SagaMainMenu;
        var data = _scrollAnimationData;
        if (data.IsGateUnlocked)
        {
            menu?.UpdateLevelModeCurrency(_lastGateStars);
        }
        else if (!(data.CanShowGateFtue && isLevelComplete))
        {
            menu?.SlideInPlayButton();
        }
        var canSlideIn = data.CanShowGateFtue || data.IsGateUnlocked;
        queue.Enqueue(() => OnMainMenu(m => m.PlayMetaAnimation()));
        queue.Enqueue(() => OnMainMenu(m => m.AnimatePlayButton(canSlideIn, isLevelComplete)));
        return queue;
    }

    /// <summary>A step without a saga main menu lets the popups queue go on, so it never stalls.</summary>
    private static void OnMainMenu(Action<ISagaMainMenu> step)
    {
        if (MetaHome.SagaMainMenu is { } menu)
        {
            step(menu);
        }
        else
        {
            Configs.SystemConfigs.PopupSystem.ExecutePopupsQueue();
        }
    }
}
