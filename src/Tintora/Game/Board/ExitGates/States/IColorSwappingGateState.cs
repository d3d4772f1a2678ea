
namespace Tintora.Board.ExitGates.States;

/// <summary>
/// The colour-swapping kind of a colour-cycling gate: it walks its own colours in plain order, skipping none, and
/// moves on to the next after every exit anywhere on the board (the colour-switching kind skips colours no block on
/// the board could use and moves on only when a block leaves through it).
/// </summary>
public interface IColorSwappingGateState : IColorCyclingGateState
{
}
