using Engine.Assets;

namespace QVKit.Level.LevelSystems;

/// <summary>The star-timer mode's views: the star timer bar, and the panel the meta in use calls for.</summary>
public sealed class StarTimerLevelViewData : BaseLevelViewsData
{
    [Serialized]
    private string _starLevelCompleteView = LevelViewNames.StarsLevelCompleteView;

    [Serialized]
    private string _noMetaStarLevelCompleteView = LevelViewNames.NoMetaFullScreenLevelCompleteView;

    public StarTimerLevelViewData()
        : base(LevelViewNames.StarsTimerLevelView, LevelViewNames.BasicLevelCompleteView)
    {
    }

    public override string LevelCompleteView =>
        StarLevelCompleteViews.For(StarLevelCompleteViews.CurrentMeta, _starLevelCompleteView, _noMetaStarLevelCompleteView, base.LevelCompleteView);
}
