namespace QVKit.Level.LevelSystems;

/// <summary>The star mode's views: the star row and the stars panel.</summary>
public sealed class StarLevelViewData : BaseLevelViewsData
{
    public StarLevelViewData()
        : base(LevelViewNames.StarsLevelView, LevelViewNames.StarsLevelCompleteView)
    {
    }
}
