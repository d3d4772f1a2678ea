namespace QVKit.Level.LevelSystems;

/// <summary>What the star records need of the star-gated map: its zones of levels between gates.</summary>
public interface IStarMapZones
{
    /// <summary>The first 1-based level number of the zone holding <paramref name="levelNumber"/>.</summary>
    int GetZoneStartLevel(int levelNumber);

    /// <summary>The last 1-based level number of the zone holding <paramref name="levelNumber"/>.</summary>
    int GetZoneEndLevel(int levelNumber);

    /// <summary>A level was replayed from the level-complete screen (true when the level had not been played before).</summary>
    void LevelReplayedFromLevelComplete(bool isFirstPlay);
}
