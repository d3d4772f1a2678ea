namespace Tintora.Board.Blocks;

/// <summary>A block that must first be activated (by paying, by other exits, by a key …) before it may leave.</summary>
public interface IExitActivationBlock
{
}
