namespace QVKit.Level.LevelSystems;

/// <summary>
/// A level mode with a time limit: the module lifecycle and the level operations drive its level clock. The clock is
/// held from load, reset at level start, and runs from the first touch (<see cref="StartLevel"/>). Main thread.
/// </summary>
public abstract class BaseTimerLevelSystem : BaseLevelSystem
{
    protected BaseTimerLevelSystem(LevelType levelType)
        : base(levelType)
    {
    }

    /// <summary>The level clock.</summary>
    public abstract BaseTimerLevelCalculationSystem TimerSystem { get; }

    public override ILevelTimer? ActiveLevelTimer => TimerSystem;

    /// <summary>The active level's info as a timed one, or null before a catalogue could load a level.</summary>
    public BaseTimerLevelInfo? ActiveTimerInfo => ActiveLevelInfo as BaseTimerLevelInfo;

    /// <summary>Per frame while the clock runs (routine pass), with the elapsed level time before any clamp.</summary>
    public abstract void OnTimePass(float timePassed);

    /// <summary>After time was added.</summary>
    public abstract void OnExtendTime();

    /// <summary>When the time ran out.</summary>
    public abstract void OnTimerExpired();

    public override void Initialize()
    {
        base.Initialize();
        TimerSystem.Initialize(this);
    }

    public override void Uninitialize()
    {
        base.Uninitialize();
        TimerSystem.Uninitialize();
    }

    /// <summary>Load broadcast: the clock allows the level's total time and is held.</summary>
    public override void LoadGame() => TimerSystem.LoadGame(ActiveTimerInfo?.TotalTimeGiven ?? BaseTimerLevelCalculationSystem.UnloadedAllowance);

    public override void LevelStart()
    {
        base.LevelStart();
        TimerSystem.ResetTimer();
    }

    /// <summary>First touch of a block: the clock starts.</summary>
    public override void StartLevel() => TimerSystem.StartTimer();

    public override void PauseLevel() => TimerSystem.UpdateTimerState(true);

    public override void ResumeLevel() => TimerSystem.UpdateTimerState(false);

    /// <summary>Records the whole seconds left before the catalogue records and advances, then stops the clock.</summary>
    public override void LevelComplete()
    {
        if (LastLevelInfo is BaseTimerLevelInfo last)
        {
            last.TimeRemaining = (int)TimerSystem.Time;
        }
        base.LevelComplete();
        TimerSystem.StopTimer();
    }

    public override void RestartLevel()
    {
        base.RestartLevel();
        TimerSystem.ResetTimer();
    }

    public override void LoadHomeView() => TimerSystem.ResetTimer();

    public override void UnloadLevel()
    {
        base.UnloadLevel();
        TimerSystem.Unload();
    }
}
