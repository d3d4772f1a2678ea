using QVKit.Level;

namespace QVKit.StandIns;

/// <summary>Stands in for the difficulty indication until it is built: it only keeps the level service it is given.</summary>
public sealed class LevelDifficultyIndicationSystemStandIn : SystemStandIn
{
    public ILevelSystem? LevelSystem { get; set; }
}
