namespace QVKit.LiveOps;

/// <summary>The live events as the level flow reports to them.</summary>
public interface ILiveOpsProgress
{
    /// <summary>A level was won.</summary>
    void IncrementProgress();

    /// <summary>A level was won, worth <paramref name="amount"/> by its difficulty (0 where it may not count).</summary>
    void IncrementProgress(int amount);

    /// <summary>Before a won level's result shows: what leaving now would cost.</summary>
    void UpdateProgressAtRisk(int amount);

    /// <summary>A level was lost.</summary>
    void ResetProgress();

    bool CanShowLiveOpsProgressOnLevelComplete();
}
