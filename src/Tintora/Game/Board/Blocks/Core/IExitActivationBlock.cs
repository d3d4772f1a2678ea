
namespace Tintora.Board.Blocks.Core;

/// <summary>
/// A mechanic block whose own mechanism decides whether it may leave now (<see cref="BaseBlock.CanBlockExit"/>): the
/// cost-deduction kinds, which wait for other exits, a key, screws or a payment, and the state-altering toggle and
/// colour-swapping kinds, which change on exits.
/// </summary>
public interface IExitActivationBlock
{
}
