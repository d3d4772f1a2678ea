
namespace Tintora.Board.ExitGates.States;

/// <summary>A gate state that changes the gate's width on exits; a block too wide now may fit later.</summary>
public interface ISizeShiftingGateState
{
}
