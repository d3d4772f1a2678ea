namespace QVKit.Level.LevelSystems;

/// <summary>The time freeze of a level timer: while it runs no level time passes.</summary>
public interface ILevelFreezeTimer
{
    /// <summary>Starts a freeze, or lengthens the running one by <paramref name="seconds"/>.</summary>
    void ApplyFreezeTime(float seconds);

    /// <summary>Share of the freeze still to run, 1 at its start (the freeze bar's fill).</summary>
    float FreezeTime { get; }

    /// <summary>Whole seconds of the freeze still to run.</summary>
    int RemainingFreezeTime { get; }

    bool IsFreezeActive { get; }
}
