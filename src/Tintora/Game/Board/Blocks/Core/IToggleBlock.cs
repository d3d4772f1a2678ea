
namespace Tintora.Board.Blocks.Core;

/// <summary>
/// A block that flips between open and closed on every exit of an odd number of blocks; while closed
/// (<see cref="BaseBlock.CanBlockExit"/> false) it waits, and a revive may force it open.
/// </summary>
public interface IToggleBlock
{
}
