namespace QVKit.Level.NoTime;

/// <summary>The no-timer mode's views: an empty HUD widget and the basic full-screen panel.</summary>
public sealed class NoTimerLevelViewData : BaseLevelViewsData
{
    public NoTimerLevelViewData()
        : base(LevelViewNames.NoTimerLevelView, LevelViewNames.BasicFullScreenLevelCompleteView)
    {
    }
}
