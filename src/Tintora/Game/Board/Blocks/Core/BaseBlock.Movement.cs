using System.Numerics;
using Tintora.Level;

namespace Tintora.Board.Blocks;

public abstract partial class BaseBlock
{
    private BaseBlockMovement? _movement;

    /// <summary>The drag behaviour of the block's movement type, added on first use.</summary>
    public BaseBlockMovement Movement
    {
        get
        {
            if (_movement is null || _movement.IsDestroyed || !Matches(_movement, MovementType))
            {
                if (_movement is { IsDestroyed: false } stale)
                {
                    Engine.SceneObject.Destroy(stale);
                }
                _movement = MovementType switch
                {
                    BlockMovementType.HorizontalOnly => SceneObject.AddComponent<BlockMovementHorizontalOnly>(),
                    BlockMovementType.VerticalOnly => SceneObject.AddComponent<BlockMovementVerticalOnly>(),
                    _ => SceneObject.AddComponent<BlockMovementBothAxis>(),
                };
                _movement.Initialize(this);
            }
            return _movement;
        }
    }

    /// <summary>Hands the finger point to the movement, which follows it in the next update.</summary>
    public void Move(Vector2 fingerPoint) => Movement.OnDrag(fingerPoint);

    /// <summary>A move reported by the movement during a drag; the block system keeps occupancy and tries the exit.</summary>
    public void OnMovedByMovement(Vector2 from, Vector2 to) => Handler.OnMoved(this, from, to);

    /// <summary>Back to rest before the next pick-up: the model in place.</summary>
    public void ResetBlock()
    {
        if (_modelTransform is { } model)
        {
            model.LocalPosition = Vector3.Zero;
        }
    }

    private static bool Matches(BaseBlockMovement movement, BlockMovementType type) => type switch
    {
        BlockMovementType.HorizontalOnly => movement is BlockMovementHorizontalOnly,
        BlockMovementType.VerticalOnly => movement is BlockMovementVerticalOnly,
        _ => movement is BlockMovementBothAxis,
    };
}
