namespace QVKit.Level.LevelSystems;

/// <summary>The basic timer mode's catalogue: the completed level's info also carries the whole seconds left.</summary>
public sealed class BasicTimerLevelDataSystem : BaseTimerLevelDataSystem
{
    public override void LevelComplete()
    {
        if (CompletedLevelInfo is BaseTimerLevelInfo completed && LastLevelInfo is BaseTimerLevelInfo last)
        {
            completed.TimeRemaining = last.TimeRemaining;
        }
        base.LevelComplete();
    }
}
