using System.Numerics;
using Tintora.Board.Blocks.Movement;
using Tintora.Level;

namespace Tintora.Board.Blocks.Core;

public abstract partial class BaseBlock : IBlockMovementHandler
{
    /// <summary>How far the shadow falls away per unit of height: the light comes from the upper left.</summary>
    public const float ShadowDriftPerHeight = 0.4f;

    private BaseBlockMovement? _movement;
    private Vector3 _shadowRest;
    private bool _shadowRestKnown;
    private bool _shadowMoved;

    /// <summary>The drag behaviour of the block's movement type: made at initialisation, and again when the type changes.</summary>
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
                _movement.Initialize(this, BlockConfigs);
            }
            return _movement;
        }
    }

    /// <summary>A group's parent moves as its members allow: along the axis of the first one-axis member, else freely.</summary>
    public void SetChildRestrictedMovement()
    {
        ResetMovementType();
        var type = ConnectedBlockData.GetChildRestrictedMovementType();
        if (!Enum.IsDefined(type))
        {
            throw new ArgumentOutOfRangeException("movementType", type, "A block moves on both axes, horizontally only or vertically only.");
        }
        MovementType = type;
        _ = Movement;
    }

    /// <summary>Drops the movement behaviour (its component goes at the end of the frame); the next use makes the one of the current type.</summary>
    public void ResetMovementType()
    {
        if (_movement is { IsDestroyed: false } movement)
        {
            Engine.SceneObject.Destroy(movement);
        }
        _movement = null;
    }

    /// <summary>Hands the finger point to the movement, which follows it in the next update.</summary>
    public void Move(Vector2 fingerPoint) => Movement.OnDrag(fingerPoint);

    /// <summary>A move reported by the movement during a drag; the block system keeps occupancy and tries the exit.</summary>
    public void OnMoved(Vector2 from, Vector2 to) => Handler.OnMoved(this, from, to);

    /// <summary>The movement found the way blocked: the model leans toward the obstacle.</summary>
    public void OnCantMove(Directions direction, float force) => UpdateOverlap(direction, force);

    /// <summary>Back to rest before the next pick-up: the model in place and a landing bounce cut short.</summary>
    public void ResetBlock()
    {
        if (_movement is { IsDestroyed: false } movement)
        {
            movement.ResetBlock();
        }
        else if (_modelTransform is { } model)
        {
            model.LocalPosition = Vector3.Zero;
        }
    }

    /// <summary>
    /// The shadow stays flat on the board while the block lifts, leans and bounces, falling farther away the higher it
    /// is. A grounded block with its shadow in place rests until it or its model moves, or its shadow is shown again.
    /// </summary>
    protected override void LateUpdate()
    {
        if (KeepShadowOnTheBoard() && !HasFrameWork && _modelTransform is { } model)
        {
            RestUntilMoved(model);
        }
    }

    /// <summary>
    /// A kind with late-update work of its own says so while it has some, so the block does not rest under it; it
    /// wakes itself (<see cref="Engine.Component.Wake"/>) when such work starts again.
    /// </summary>
    protected virtual bool HasFrameWork => false;

    /// <summary>Runs in the late update, after the frame's tweens have placed the block and its model; true when grounded
    /// with the shadow at rest, or with no shadow shown.</summary>
    private bool KeepShadowOnTheBoard()
    {
        if (_shadow is not { ActiveSelf: true } shadow || _modelTransform is not { } model)
        {
            return true;
        }
        if (!_shadowRestKnown)
        {
            // Taken once, at rest, from where the template put it; the board lies in the plane y = 0.
            _shadowRest = shadow.Transform.Position - Transform.Position;
            _shadowRestKnown = true;
        }
        var height = MathF.Max(model.Position.Y, 0f);
        var grounded = height == 0f && Transform.Rotation == Quaternion.Identity;
        if (grounded && !_shadowMoved)
        {
            return true;
        }
        var at = Transform.Position;
        shadow.Transform.Position = new Vector3(at.X + _shadowRest.X + (height * ShadowDriftPerHeight), _shadowRest.Y,
            at.Z + _shadowRest.Z - (height * ShadowDriftPerHeight));
        shadow.Transform.Rotation = Quaternion.Identity;
        _shadowMoved = !grounded;
        return grounded;
    }

    private static bool Matches(BaseBlockMovement movement, BlockMovementType type) => type switch
    {
        BlockMovementType.HorizontalOnly => movement is BlockMovementHorizontalOnly,
        BlockMovementType.VerticalOnly => movement is BlockMovementVerticalOnly,
        _ => movement is BlockMovementBothAxis,
    };
}
