namespace QVKit.Level.LevelSystems;

/// <summary>The star-timer mode's views: the star timer bar and the stars panel.</summary>
public sealed class StarTimerLevelViewData : BaseLevelViewsData
{
    public StarTimerLevelViewData()
        : base(LevelViewNames.StarsTimerLevelView, LevelViewNames.StarsLevelCompleteView)
    {
    }
}
