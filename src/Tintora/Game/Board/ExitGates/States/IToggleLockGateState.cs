
namespace Tintora.Board.ExitGates.States;

/// <summary>A gate state that opens and closes on exits, so a closed gate of this kind is only waiting.</summary>
public interface IToggleLockGateState
{
}
