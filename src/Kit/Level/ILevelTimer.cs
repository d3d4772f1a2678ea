using QVKit.Level.LevelSystems;

namespace QVKit.Level;

/// <summary>The level timer of a timed level mode, as the power-ups, the HUD and the offline blocker see it. Main thread.</summary>
public interface ILevelTimer
{
    /// <summary>Moves the elapsed time back by <paramref name="seconds"/> (at most to the full allowance) and runs the clock again.</summary>
    void AddExtraTime(float seconds);

    /// <summary>Holds or releases the countdown; never starts a clock that was not started.</summary>
    void UpdateTimerState(bool isPaused);

    /// <summary>Seconds left.</summary>
    float Time { get; }

    /// <summary>Seconds the level allows.</summary>
    float TimeAllowed { get; }

    /// <summary>Level seconds elapsed since the level started.</summary>
    float TimePassed { get; }

    bool IsPaused { get; }

    /// <summary>The HUD clock (a timer view registers itself when it is initialised); null for none.</summary>
    void SetTimerView(ILevelTimerView? view);
}
