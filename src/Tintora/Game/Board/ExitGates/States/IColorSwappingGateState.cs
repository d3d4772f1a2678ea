namespace Tintora.Board.ExitGates;

/// <summary>The colour-swapping kind of a colour-cycling gate (it trades colours with another gate).</summary>
public interface IColorSwappingGateState : IColorCyclingGateState
{
}
