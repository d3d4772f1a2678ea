using QVKit;
using QVKit.Frame;

namespace QVKit.StandIns;

/// <summary>Stands in for the level flow system until it is built: records the calls it gets; the first touch starts the level clock.</summary>
public sealed class LevelFlowSystemStandIn : ModuleStandIn
{
    /// <summary>The first touch of a level starts its gameplay phase, and with it the level clock.</summary>
    public void InitiateGameplayFlow()
    {
        Record(nameof(InitiateGameplayFlow));
        Configs.SystemConfigs.LevelSystem.StartLevel();
    }
}
