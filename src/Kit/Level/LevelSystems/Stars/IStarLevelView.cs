namespace QVKit.Level.LevelSystems;

/// <summary>The star row of the star mode's HUD; both calls carry the new number of remaining stars.</summary>
public interface IStarLevelView
{
    void AddStars(int remaining);

    void DeductStars(int remaining);
}
