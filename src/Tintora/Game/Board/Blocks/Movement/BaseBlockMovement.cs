using System.Numerics;
using Engine;

namespace Tintora.Board.Blocks;

/// <summary>
/// Moves a block's scene object while it is dragged: every frame it follows the finger target (finger minus the
/// grip offset taken at the start) by one follow step of its variant and reports the move to the block, also when
/// nothing moved, so the exit test runs every frame of a drag. The drop rounds the block onto its nearest cell.
/// Runs in the engine's per-frame update.
/// </summary>
public abstract class BaseBlockMovement : Component
{
    private BaseBlock? _block;
    private Vector2 _fingerPosition;
    private Vector2 _offset;
    private bool _isMoving;

    public bool IsMoving => _isMoving;

    protected BaseBlock Block => _block ?? throw new InvalidOperationException("The movement has no block.");

    public void Initialize(BaseBlock block) => _block = block ?? throw new ArgumentNullException(nameof(block));

    public Vector2 GetPositionXZ() => new(Transform.LocalPosition.X, Transform.LocalPosition.Z);

    public void SetPosition(float x, float z) => Transform.LocalPosition = new Vector3(x, Transform.LocalPosition.Y, z);

    public void OnMoveStart(Vector2 fingerPoint)
    {
        _isMoving = true;
        _fingerPosition = fingerPoint;
        _offset = fingerPoint - GetPositionXZ();
    }

    /// <summary>Stores the finger point; the block follows it in the next update.</summary>
    public void OnDrag(Vector2 fingerPoint) => _fingerPosition = fingerPoint;

    /// <summary>The drop: no more reports, and the block lies on its nearest cell.</summary>
    public void OnMoveEnded(bool isExitingGate)
    {
        _isMoving = false;
        var cell = BlockFollowStep.ToCell(GetPositionXZ());
        SetPosition(cell.X, cell.Y);
    }

    /// <summary>The variant's follow step from the current position toward the finger target.</summary>
    protected abstract Vector2 FollowStep(Vector2 position, Vector2 target, float deltaTime);

    protected bool CanMove(Tintora.Level.Directions direction, Vector2 position) => Block.CanIMove(direction, position);

    protected void Blocked(Tintora.Level.Directions direction, float force) => Block.UpdateOverlap(direction, force);

    protected override void Update()
    {
        if (!_isMoving || _block is null)
        {
            return;
        }
        var from = GetPositionXZ();
        var to = FollowStep(from, _fingerPosition - _offset, Engine.Time.DeltaTime);
        SetPosition(to.X, to.Y);
        _block.OnMovedByMovement(from, to);
    }
}
