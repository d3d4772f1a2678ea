namespace QVKit.Level.LevelSystems;

/// <summary>The star mode's per-level stars, which wrong moves take away.</summary>
public interface ILevelStar
{
    int RemainingStars { get; }

    void SetStarView(IStarLevelView? view);

    void WrongMoveDedected();

    void WrongMoveCompleted();

    void AddStars(int stars);
}
