using Engine;
using QVKit.Clock;
using QVKit.Events;
using QVKit.Frame;
using QVKit.UIView;

namespace QVKit.Level.LevelSystems;

/// <summary>
/// The level clock of the timer modes: counts level time up to the level's allowance on the clock's per-frame tick,
/// holds while paused, stands still during a time freeze, and tells its mode each frame and at expiry. Ticks come only
/// between <see cref="StartTimer"/> (the first touch) and the next stop, so an untouched level never expires. The
/// HUD view may be absent. Main thread (ticks run in the routine pass).
/// </summary>
public abstract class BaseTimerLevelCalculationSystem : IClock, ILevelTimer, ILevelFreezeTimer, ILevelModeListener
{
    /// <summary>The allowance of a timer with no level loaded.</summary>
    public const float UnloadedAllowance = 100f;

    private float _totalAllowedTime = UnloadedAllowance;
    private float _passedTime;
    private float _totalFreezeTime;
    private float _freezeTimePassed;
    private bool _isFrozen;
    private bool _isPaused;
    private bool _isTicking;
    private BaseTimerLevelSystem? _levelMode;
    private ClockSystem? _ClockSystem;
    private ILevelTimerView? _timerView;

    /// <summary>Seconds left.</summary>
    public float Time => _totalAllowedTime - _passedTime;

    public float TimeAllowed => _totalAllowedTime;

    public float TimePassed => _passedTime;

    public bool IsPaused => _isPaused;

    /// <summary>True while the clock's per-frame ticks reach the timer.</summary>
    public bool IsTicking => _isTicking;

    public float FreezeTime => _totalFreezeTime > 0f ? 1f - (_freezeTimePassed / _totalFreezeTime) : 0f;

    public int RemainingFreezeTime => (int)(_totalFreezeTime - _freezeTimePassed);

    public bool IsFreezeActive => _isFrozen;

    /// <summary>Module initialisation: takes the clock from the registry and remembers the mode.</summary>
    public void Initialize(BaseTimerLevelSystem levelMode)
    {
        ArgumentNullException.ThrowIfNull(levelMode);
        if (_isTicking)
        {
            StopTimer();
        }
        _levelMode = levelMode;
        _ClockSystem = Configs.SystemConfigs.ClockSystem;
    }

    /// <summary>Forgets the view (reload).</summary>
    public void Uninitialize() => _timerView = null;

    /// <summary>A timer view calls this when it is initialised.</summary>
    public void SetTimerView(ILevelTimerView? view) => _timerView = view;

    /// <summary>A level was loaded: nothing has passed, the clock is held and allows the level's total time.</summary>
    public void LoadGame(float allowedTime)
    {
        _passedTime = 0f;
        _isPaused = true;
        _totalAllowedTime = allowedTime;
    }

    /// <summary>The allowance once the level is gone.</summary>
    public void Unload()
    {
        StopTimer();
        _totalAllowedTime = UnloadedAllowance;
    }

    /// <summary>Back to a level's start: not ticking, no freeze, not held, nothing passed.</summary>
    public void ResetTimer()
    {
        StopTimer();
        ResetFreeze();
        _isPaused = false;
        _passedTime = 0f;
    }

    /// <summary>Releases the hold and joins the per-frame ticks (joining again changes nothing).</summary>
    public void StartTimer()
    {
        _isPaused = false;
        if (!_isTicking)
        {
            _isTicking = true;
            Clock.FrameStateSubscription.Subscribe(this);
        }
        _timerView?.SetTimerPauseState(false);
    }

    /// <summary>Leaves the per-frame ticks; the flags stay as they are.</summary>
    public void StopTimer()
    {
        if (_isTicking)
        {
            _isTicking = false;
            Clock.FrameStateSubscription.UnSubscribe(this);
        }
    }

    /// <summary>Holds or releases the countdown; never starts ticks, so releasing an unstarted timer keeps it still.</summary>
    public void UpdateTimerState(bool isPaused)
    {
        if (isPaused == _isPaused)
        {
            return;
        }
        _isPaused = isPaused;
        _timerView?.SetTimerPauseState(isPaused);
    }

    /// <summary>Moves the elapsed time back (never below zero, so never past the full allowance) and runs again, also after expiry.</summary>
    public void AddExtraTime(float seconds)
    {
        _passedTime = Math.Clamp(_passedTime - seconds, 0f, Math.Max(_totalAllowedTime, 0f));
        StartTimer();
        _levelMode?.OnExtendTime();
        _timerView?.OnExtendTime();
    }

    /// <summary>Adds <paramref name="seconds"/> to the unexpired rest of a running freeze.</summary>
    public void ApplyFreezeTime(float seconds)
    {
        _totalFreezeTime = _totalFreezeTime + seconds - _freezeTimePassed;
        _freezeTimePassed = 0f;
        _isFrozen = true;
        if (_timerView is { } view)
        {
            view.SetTimerPauseState(true);
            view.SetFreezeTimerState(true);
        }
    }

    public void TimeExpired() => TimerExpired();

    /// <summary>Per-frame tick (routine pass): freeze time or level time advances by the frame's scaled delta.</summary>
    public void Tick()
    {
        if (_isPaused)
        {
            return;
        }
        var delta = Runtime.Current.Clock.DeltaTime;
        if (_isFrozen)
        {
            _freezeTimePassed += delta;
            if (_freezeTimePassed > _totalFreezeTime)
            {
                FreezeFinished();
            }
            return;
        }
        _passedTime += delta;
        _levelMode?.OnTimePass(_passedTime);
        if (_passedTime > _totalAllowedTime)
        {
            TimerExpired();
        }
    }

    /// <summary>The time is up: held at zero left, no more ticks, then the mode decides.</summary>
    public void TimerExpired()
    {
        _isPaused = true;
        _passedTime = _totalAllowedTime;
        _timerView?.SetTimerPauseState(true);
        StopTimer();
        _levelMode?.OnTimerExpired();
    }

    public void FreezeFinished()
    {
        ResetFreeze();
        _timerView?.SetTimerPauseState(false);
        EventManager.DoFireBoosterExecutionCompletedEvent();
    }

    public void ResetFreeze()
    {
        _timerView?.SetFreezeTimerState(false);
        _isFrozen = false;
        _totalFreezeTime = 0f;
        _freezeTimePassed = 0f;
        if (Configs.IsInstalled)
        {
            Configs.SystemConfigs.UISystem.HideView(Views.FreezeTimeView);
        }
    }

    private ClockSystem Clock => _ClockSystem ??= Configs.SystemConfigs.ClockSystem;
}
