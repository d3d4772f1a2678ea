using System.Numerics;

namespace Tintora.Board.Blocks.Movement;

/// <summary>Follows the finger along x only; the speed comes from the offset along that axis.</summary>
public sealed class BlockMovementHorizontalOnly : BaseBlockMovement
{
    protected override void UpdatePosition(Vector2 finger, Vector2 offset, float deltaTime)
    {
        var pos = Transform.LocalPosition;
        var moved = BlockFollowStep.OneAxis(new Vector2(pos.X, pos.Z), finger - offset, deltaTime, horizontal: true, MovementConfigs, CanMoveTest, BlockedPush);
        ReportMove(pos, new Vector3(moved.X, pos.Y, moved.Y));
    }
}
