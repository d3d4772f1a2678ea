namespace QVKit.UserDecision;

/// <summary>The player's metrics that the rules read: highest unlocked level, sessions, whole days since install, active level.</summary>
public readonly record struct UserMetrics(int Level, int Session, int Days, int ActiveLevel, int RvWatched)
{
    public int Of(AdMetricMode mode) => mode switch
    {
        AdMetricMode.Level => Level,
        AdMetricMode.Session => Session,
        AdMetricMode.Days => Days,
        _ => 0,
    };
}
