namespace QVKit.Level;

/// <summary>The level timer of a timed level mode, as the power-ups, the HUD and the offline blocker see it.</summary>
public interface ILevelTimer
{
    bool IsPaused { get; }
}
