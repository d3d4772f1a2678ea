using Tintora.Level;

namespace Tintora.Board.ExitGates.States;

/// <summary>An opening state that moves its gate through several colours; the gate is needed while any is on the board.</summary>
public interface IColorCyclingGateState
{
    IReadOnlyList<GameColors> SwitchingColors { get; }
}
