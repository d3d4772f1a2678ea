namespace QVKit.Level.LevelSystems;

/// <summary>The star timer bar of the HUD.</summary>
public interface IStarTimerLevelView
{
    /// <summary>All three stars shown full.</summary>
    void ResetStars();

    /// <summary>Drops the star at <paramref name="index"/>.</summary>
    void StarLost(int index);
}
