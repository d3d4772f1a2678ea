using QVKit;

namespace QVKit.StandIns;

/// <summary>Stands in for the game settings system until it is built: records the calls it gets and does nothing else.</summary>
public sealed class GameSettingsSystemStandIn : SystemStandIn
{
}
