using Engine.Assets;
using QVKit.Level.NoTime;

namespace QVKit.Level.LevelSystems;

/// <summary>The closed list of level modes a level service asset may name with <c>"$kind"</c>.</summary>
public static class LevelModeKinds
{
    /// <summary>Registers every level mode under its class name; call before the assets that name one are read.</summary>
    public static KindRegistry Register(KindRegistry kinds)
    {
        ArgumentNullException.ThrowIfNull(kinds);
        kinds.Register<BaseLevelSystem, NoTimerLevelSystem>(nameof(NoTimerLevelSystem));
        kinds.Register<BaseLevelSystem, BasicTimerLevelSystem>(nameof(BasicTimerLevelSystem));
        kinds.Register<BaseLevelSystem, StarTimerLevelSystem>(nameof(StarTimerLevelSystem));
        kinds.Register<BaseLevelSystem, StarLevelSystem>(nameof(StarLevelSystem));
        kinds.Register<BaseLevelSystem, MovesLevelSystem>(nameof(MovesLevelSystem));
        return kinds;
    }
}
