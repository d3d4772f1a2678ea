namespace Tintora.Board.Blocks;

/// <summary>A block that opens and closes on exits; while closed (<see cref="BaseBlock.CanBlockExit"/> false) it waits.</summary>
public interface IToggleBlock
{
}
