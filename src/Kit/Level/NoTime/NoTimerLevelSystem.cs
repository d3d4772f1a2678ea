using Engine.Assets;

namespace QVKit.Level.NoTime;

/// <summary>The simplest level mode: no clock, no stars, no moves; levels are only played and completed.</summary>
public sealed class NoTimerLevelSystem : BaseLevelSystem
{
    [Serialized]
    private NoTimerLevelViewData _Views = new();

    [Serialized]
    private NoTimerLevelModeData _LevelModeData = new();

    [Serialized]
    private List<NoTimerLevelDataSystem> _levelDataSystem = [];

    public NoTimerLevelSystem()
        : base(LevelType.NoTimer)
    {
    }

    public override BaseLevelViewsData ViewsData => _Views;

    public override BaseLevelModeData LevelModeData => _LevelModeData;

    public override IReadOnlyList<BaseLevelDataSystem> Catalogues => _levelDataSystem;

    /// <summary>An editor play-test loads its level first, as the timed modes do.</summary>
    public override void LoadGame()
    {
        if (Frame.Configs.InstalledSystemConfigs?.EditorLevelSystem.IsEditorLevel == true)
        {
            LoadLevel(GameToLoad);
        }
        base.LoadGame();
    }

    /// <summary>Replaces the catalogue list (tests build modes in code).</summary>
    public void SetCatalogues(params NoTimerLevelDataSystem[] catalogues) => _levelDataSystem = [.. catalogues];
}
