using System.Numerics;

namespace Tintora.Board.Blocks.Input;

/// <summary>The finger events of block dragging, in board points (x, z).</summary>
public interface IBlockMovementInputHandler
{
    /// <summary>True when a block was chosen; the input then counts as dragging.</summary>
    bool OnFingerDown(Vector2 point);

    void OnFingerDrag(Vector2 point);

    /// <summary><paramref name="isExitingGate"/> is true only when the drag ends because the block leaves through a gate.</summary>
    void OnFingerUp(bool isExitingGate, Vector2 point);
}
