namespace QVKit.Level.LevelSystems;

/// <summary>The basic timer mode's views: the clock and the basic full-screen panel.</summary>
public sealed class BasicTimerLevelViewData : BaseLevelViewsData
{
    public BasicTimerLevelViewData()
        : base(LevelViewNames.BasicTimerLevelView, LevelViewNames.BasicFullScreenLevelCompleteView)
    {
    }
}
