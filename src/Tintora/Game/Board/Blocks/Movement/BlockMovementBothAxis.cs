using System.Numerics;

namespace Tintora.Board.Blocks;

/// <summary>Follows the finger on both axes, the major axis first; a blocked axis stops while the other goes on.</summary>
public sealed class BlockMovementBothAxis : BaseBlockMovement
{
    private BlockFollowStep.CanMove? _canMove;
    private BlockFollowStep.Blocked? _blocked;

    protected override Vector2 FollowStep(Vector2 position, Vector2 target, float deltaTime)
    {
        // Cached so a drag frame allocates nothing.
        _canMove ??= CanMove;
        _blocked ??= Blocked;
        return BlockFollowStep.BothAxes(position, target, deltaTime, Block.GetConfigs(), _canMove, _blocked).Position;
    }
}
