namespace Tintora.Board.ExitGates;

/// <summary>What a gate blocker is told when it is placed.</summary>
public class BaseGateBlockerData
{
}
