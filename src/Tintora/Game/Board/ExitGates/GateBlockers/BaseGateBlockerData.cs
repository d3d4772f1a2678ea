
namespace Tintora.Board.ExitGates.GateBlockers;

/// <summary>What a gate blocker is told when it is placed.</summary>
public class BaseGateBlockerData
{
}
