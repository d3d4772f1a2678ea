using System.Numerics;

namespace Tintora.Board.Blocks;

/// <summary>Follows the finger along z only; the speed comes from the offset along that axis.</summary>
public sealed class BlockMovementVerticalOnly : BaseBlockMovement
{
    private BlockFollowStep.CanMove? _canMove;
    private BlockFollowStep.Blocked? _blocked;

    protected override Vector2 FollowStep(Vector2 position, Vector2 target, float deltaTime)
    {
        _canMove ??= CanMove;
        _blocked ??= Blocked;
        return BlockFollowStep.OneAxis(position, target, deltaTime, horizontal: false, Block.GetConfigs(), _canMove, _blocked);
    }
}
