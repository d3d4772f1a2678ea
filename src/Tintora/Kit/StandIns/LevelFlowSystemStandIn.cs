using QVKit;

namespace QVKit.StandIns;

/// <summary>Stands in for the level flow system until it is built: records the calls it gets and does nothing else.</summary>
public sealed class LevelFlowSystemStandIn : ModuleStandIn
{
    /// <summary>The first touch of a level starts its gameplay phase.</summary>
    public void InitiateGameplayFlow() => Record(nameof(InitiateGameplayFlow));
}
