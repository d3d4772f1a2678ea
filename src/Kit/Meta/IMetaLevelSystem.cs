namespace QVKit.Meta;

/// <summary>The two questions the level systems ask the meta layer before they advance.</summary>
public interface IMetaLevelSystem
{
    bool CanSaveProgress();

    bool CanMoveToNextLevel();
}
