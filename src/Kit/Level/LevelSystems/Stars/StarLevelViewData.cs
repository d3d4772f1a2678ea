using Engine.Assets;

namespace QVKit.Level.LevelSystems;

/// <summary>The star mode's views: the star row, and the panel the meta in use calls for.</summary>
public sealed class StarLevelViewData : BaseLevelViewsData
{
    [Serialized]
    private string _starLevelCompleteView = LevelViewNames.StarsLevelCompleteView;

    [Serialized]
    private string _noMetaStarLevelCompleteView = LevelViewNames.NoMetaFullScreenLevelCompleteView;

    public StarLevelViewData()
        : base(LevelViewNames.StarsLevelView, LevelViewNames.BasicLevelCompleteView)
    {
    }

    public override string LevelCompleteView =>
        StarLevelCompleteViews.For(StarLevelCompleteViews.CurrentMeta, _starLevelCompleteView, _noMetaStarLevelCompleteView, base.LevelCompleteView);
}
