using Engine.Assets;
using QVKit.Frame;
using QVKit.Meta;

namespace QVKit.Level.LevelSystems;

/// <summary>The moves mode's views: the moves counter, and the stars panel on the star-gated map, the basic panel elsewhere.</summary>
public sealed class MovesLevelViewData : BaseLevelViewsData
{
    [Serialized]
    private string _movesLevelCompleteView = LevelViewNames.StarsLevelCompleteView;

    public MovesLevelViewData()
        : base(LevelViewNames.MovesLevelView, LevelViewNames.BasicFullScreenLevelCompleteView)
    {
    }

    public override string LevelCompleteView =>
        Configs.InstalledSystemConfigs?.MetaSystem.Meta is SagaGatedMeta ? _movesLevelCompleteView : base.LevelCompleteView;
}
