using System.Numerics;

namespace Tintora.Board.Blocks.Movement;

/// <summary>What a block holds as its movement: placing it, and the drag from start to drop.</summary>
public interface IBlockMovement
{
    void Initialize(IBlockMovementHandler handler, BlockSystemConfigs configs);

    void SetPosition(float x, float z);

    Vector2 GetPositionXZ();

    /// <summary>The drag starts at the finger point (board x, z).</summary>
    void OnMoveStart(Vector2 fingerPoint);

    /// <summary>The finger moved; the block follows in the next update.</summary>
    void OnDrag(Vector2 fingerPoint);

    /// <summary>The drop; <paramref name="isExitingGate"/> when the block leaves through a gate.</summary>
    void OnMoveEnded(bool isExitingGate);

    /// <summary>Before the next pick-up: the model in place, a landing bounce cut short.</summary>
    void ResetBlock();
}
