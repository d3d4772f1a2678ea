using QVKit.Utils;

namespace QVKit.LiveOps.JourneyOffer;

public sealed partial class JourneySystem
{
    /// <summary>
    /// The journey's own fields, then the schedule: a live cycle whose epoch has come keeps its stored state and frozen
    /// tiers; otherwise the state is resolved again (a finished cycle reset). The tiers load last, on the list it settled.
    /// </summary>
    public override void InitializeVariables()
    {
        // A cloud restore rewrote the store under the variables.
        StartTimeDB.Refresh();
        IsPurchasedDB.Refresh();
        TutorialDB.Refresh();
        NotificationsDB.Refresh();
        LevelProgressDB.Refresh();
        LastLevelsProgressDB.Refresh();
        RemoteDataDB.Refresh();
        _enabled = _journeyOfferRemoteData.IsEnabled;
        _StartTime = TimeUtility.EpochToDateTime(StartTimeDB.Value);
        _EndTime = _StartTime.AddSeconds(_journeyOfferConfigs.EventDuration);
        _journeyOfferData.IsPurchased = IsPurchasedDB.Value;
        _isTutorialShown = TutorialDB.Value;
        _tierSystem.Bind(this, _journeyOfferConfigs);
        ApplySchedule();
        _tierSystem.Initialize(LevelProgressDB.Value);
    }

    /// <summary>Start-up only: keeps a live cycle, or resolves the idle state (resetting a cycle that ended meanwhile).</summary>
    public void ApplySchedule()
    {
        if (_enabled && CurrentStateKey is { } stored && IsActiveCycleState(stored) && !Timer.IsEpochInTheFuture())
        {
            LoadCycleTiers();
            return;
        }
        LiveOpsStates resolved;
        if (_enabled)
        {
            UpdateTime();
            resolved = ResolveIdleState();
            if (resolved is LiveOpsStates.PreState or LiveOpsStates.CoolDown)
            {
                ResetIfLive();
            }
        }
        else
        {
            ResetIfLive();
            resolved = LiveOpsStates.Disabled;
        }
        SetStateWithoutEnter(resolved);
        CommitRemoteTiers();
    }

    /// <summary>Locked; announced; between windows; open; or between windows again once the open one was finished.</summary>
    public LiveOpsStates ResolveIdleState()
    {
        if (!IsUnlocked())
        {
            return LiveOpsStates.Unavailable;
        }
        if (IsInPreStateWindow())
        {
            return LiveOpsStates.PreState;
        }
        if (TimeUtility.TimeUtcNow < GetPreStateStartTime())
        {
            return LiveOpsStates.CoolDown;
        }
        return Timer.CanStartLiveOp() ? LiveOpsStates.Available : LiveOpsStates.CoolDown;
    }

    /// <summary>A cycle that was offered or running is cleared.</summary>
    public void ResetIfLive()
    {
        if (CurrentStateKey is { } state && IsLiveEventState(state))
        {
            Reset();
        }
    }

    /// <summary>The cycle's window: the one open now (unless the cool-down already finished it) or the next.</summary>
    public void UpdateTime()
    {
        _StartTime = Timer.GetStartTime(_StartTime, IsInCoolDownState);
        _EndTime = _StartTime.AddSeconds(_journeyOfferConfigs.EventDuration);
        StartTimeDB.SetValue(TimeUtility.ToEpoch(_StartTime));
    }

    /// <summary>The live remote tier list reaches the tiers, and the whole record is frozen for the cycle.</summary>
    public void CommitRemoteTiers()
    {
        _tierSystem.OnConfigUpdate(_journeyOfferRemoteData);
        RemoteDataDB.SetValue(Newtonsoft.Json.JsonConvert.SerializeObject(_journeyOfferRemoteData));
    }

    /// <summary>The frozen record's tier list, when it has one; else the list in the settings stays.</summary>
    public void LoadCycleTiers()
    {
        if (RemoteDataDB.Value is not { Length: > 0 } frozen)
        {
            return;
        }
        JourneyOfferRemoteData? record;
        try
        {
            record = Newtonsoft.Json.JsonConvert.DeserializeObject<JourneyOfferRemoteData>(frozen);
        }
        catch (Newtonsoft.Json.JsonException e)
        {
            Engine.Logging.Log.Warning($"[JourneyOffer] The cycle's frozen record does not read ({e.Message}); the tier list in the settings stays.");
            return;
        }
        if (record?.JourneyOfferTiers is { Length: > 0 })
        {
            _tierSystem.OnConfigUpdate(record);
        }
    }

    /// <summary>The weekly timer made on first use and given the settings' schedule afterwards.</summary>
    public void EnsureTimer()
    {
        if (_journeyOfferTimerSystem is null)
        {
            _journeyOfferTimerSystem = new LiveOpsTimerSystem(TimerData());
        }
        else
        {
            _journeyOfferTimerSystem.UpdateTime(TimerData());
        }
    }

    private LiveOpsTimerData TimerData() => new()
    {
        StartHour = _journeyOfferConfigs.StartHour,
        CoolDownWeeks = _journeyOfferConfigs.CoolDownWeeks,
        EventDuration = _journeyOfferConfigs.EventDuration,
        EpochTime = _journeyOfferConfigs.StartTime,
        DaysOfWeek = _journeyOfferConfigs.DaysOfWeek,
        IsPreStateEnabled = _journeyOfferConfigs.IsPreStateEnabled,
        PreStateDuration = _journeyOfferConfigs.PreStateDuration,
    };
}
