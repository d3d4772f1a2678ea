using System.Numerics;
using Engine;
using Engine.Tweening;
using QVKit.Haptics;
using Tintora.Level;
using Tintora.UI;

namespace Tintora.Board.Blocks.Movement;

/// <summary>
/// Moves a block's scene object while it is dragged: the drag start lifts it, every frame it follows the finger
/// target (finger minus the grip offset taken at the start) by one follow step of its variant and tilts into its
/// motion, and the drop puts it on its nearest cell with a small bounce of the model. Every follow step reports
/// exactly once, also when nothing moved, so the block system's exit test runs every frame of a drag.
/// Runs in the engine's per-frame update; the lift, the turn back and the bounce are tweens.
/// </summary>
public abstract class BaseBlockMovement : Component, IBlockMovement
{
    /// <summary>Seconds the block takes to turn back to rest when dropped.</summary>
    public const float RotateBackDuration = 0.2f;

    private const float MinDirectionLength = 0.00001f;

    // Closer to rest than about a twentieth of a degree counts as at rest.
    private const float RestDot = 0.9999999f;

    private IBlockMovementHandler? _handler;
    // Given by Initialize; a default one made on first use before that.
    private BlockSystemConfigs? _configs;
    private Transform? _modelTransform;
    private Vector2 _fingerPosition;
    private Vector2 _offset;
    private bool _isMoving;
    private Vector3 _velocity;
    private Vector3 _lastFramePos;
    private Quaternion _originalRotation = Quaternion.Identity;
    private Quaternion _targetRotation = Quaternion.Identity;
    private Vector3 _smoothedDirection;
    private Sequence? _dropSequence;
    private Tweener? _settleTween;
    private BlockFollowStep.CanMove? _canMove;
    private BlockFollowStep.Blocked? _blocked;

    /// <summary>True between the drag start and the drop; only then are moves reported.</summary>
    public bool IsMoving => _isMoving;

    /// <summary>The last reported change of position (to minus from).</summary>
    public Vector3 Velocity => _velocity;

    /// <summary>The landing bounce, while it runs.</summary>
    public Sequence? DropSequence => _dropSequence is { IsActive: true } drop ? drop : null;

    protected IBlockMovementHandler Handler => _handler ?? throw new InvalidOperationException("The movement has no handler.");

    protected BlockSystemConfigs MovementConfigs => _configs ??= new();

    /// <summary>Collision test through the handler, cached so a drag frame allocates nothing.</summary>
    protected BlockFollowStep.CanMove CanMoveTest => _canMove ??= (direction, position) => Handler.CanIMove(direction, position);

    protected BlockFollowStep.Blocked BlockedPush => _blocked ??= (direction, force) => Handler.OnCantMove(direction, force);

    /// <summary>Takes the rest rotation and position from the scene object, the configuration and the block's model.</summary>
    public virtual void Initialize(IBlockMovementHandler handler, BlockSystemConfigs configs)
    {
        _handler = handler ?? throw new ArgumentNullException(nameof(handler));
        _configs = configs ?? throw new ArgumentNullException(nameof(configs));
        _originalRotation = Transform.LocalRotation;
        _targetRotation = _originalRotation;
        _lastFramePos = Transform.LocalPosition;
        _modelTransform = handler.GetModelTransform();
        Wake();
    }

    public Vector2 GetPositionXZ() => new(Transform.LocalPosition.X, Transform.LocalPosition.Z);

    /// <summary>Places the block at rest on the board at (x, 0, z).</summary>
    public virtual void SetPosition(float x, float z) => Transform.LocalPosition = new Vector3(x, 0f, z);

    /// <summary>The drag starts at <paramref name="fingerPoint"/> (board x, z): the grip is kept and the block lifts.</summary>
    public virtual void OnMoveStart(Vector2 fingerPoint)
    {
        _isMoving = true;
        Wake();
        _offset = fingerPoint - GetPositionXZ();
        _fingerPosition = fingerPoint;
        _lastFramePos = Transform.LocalPosition;
        Transform.KillTweens();
        Transform.TweenLocalMoveY(MovementConfigs.BlockLiftHeight, MovementConfigs.BlockLiftDuration).SetEase(MovementConfigs.BlockLiftEase);
    }

    /// <summary>Stores the finger point; the block follows it in the next update.</summary>
    public void OnDrag(Vector2 fingerPoint) => _fingerPosition = fingerPoint;

    /// <summary>
    /// The drop: no more reports, the block turns back to rest and lies on its nearest cell (halves to even); a
    /// block leaving through a gate is placed without the landing bounce, settling from its lift as it slides out.
    /// </summary>
    public virtual void OnMoveEnded(bool isExitingGate)
    {
        _isMoving = false;
        var was = Transform.LocalPosition;
        var cell = BlockFollowStep.ToCell(GetPositionXZ());
        Transform.KillTweens();
        Tween.To(() => Transform.LocalRotation, q => Transform.LocalRotation = q, _originalRotation, RotateBackDuration)
            .SetEase(Ease.OutQuad).SetTarget(Transform).SetLink(SceneObject);
        SetPosition(cell.X, cell.Y);
        if (isExitingGate)
        {
            SettleIntoGate(was - Transform.LocalPosition);
            return;
        }
        PlayLandingBounce(was - Transform.LocalPosition);
        TintoraSFXAndHapticsService.PlayHapticFeedback(ImpactStrength.Light);
    }

    /// <summary>Before the next pick-up: the model back in place and the landing bounce cut short where it is.</summary>
    public virtual void ResetBlock()
    {
        _dropSequence?.Kill();
        _dropSequence = null;
        _settleTween?.Kill();
        _settleTween = null;
        if (_modelTransform is { } model)
        {
            model.LocalPosition = Vector3.Zero;
        }
    }

    /// <summary>The variant's follow step toward <paramref name="finger"/> minus <paramref name="offset"/>; it reports its move.</summary>
    protected abstract void UpdatePosition(Vector2 finger, Vector2 offset, float deltaTime);

    /// <summary>Moves the scene object to <paramref name="to"/> and, during a drag, tells the block.</summary>
    protected void ReportMove(Vector3 from, Vector3 to)
    {
        Transform.LocalPosition = to;
        _velocity = to - from;
        if (_isMoving)
        {
            Handler.OnMoved(new Vector2(from.X, from.Z), new Vector2(to.X, to.Z));
        }
    }

    /// <summary>Follows the finger during a drag; after it, turns back to rest and then rests until the block is
    /// turned or moved again or the next drag starts.</summary>
    protected override void Update()
    {
        if (_handler is null)
        {
            Rest();
            return;
        }
        var dt = Engine.Time.DeltaTime;
        if (_isMoving)
        {
            UpdatePosition(_fingerPosition, _offset, dt);
            TiltStep(dt);
            return;
        }
        TurnTowardRest(Math.Clamp(dt * MovementConfigs.TiltSpeed, 0f, 1f));
        if (Transform.LocalRotation == _originalRotation)
        {
            RestUntilMoved(Transform);
        }
    }

    /// <summary>Eases the rotation toward rest; a block already at rest is left untouched, so its transform stays clean.</summary>
    private void TurnTowardRest(float fraction)
    {
        var rotation = Transform.LocalRotation;
        if (rotation == _originalRotation)
        {
            return;
        }
        Transform.LocalRotation = MathF.Abs(Quaternion.Dot(rotation, _originalRotation)) > RestDot
            ? _originalRotation
            : Quaternion.Slerp(rotation, _originalRotation, fraction);
    }

    /// <summary>Leans the block into its motion, easing back to rest when it stands still.</summary>
    private void TiltStep(float dt)
    {
        var position = Transform.LocalPosition;
        var delta = new Vector2(position.X - _lastFramePos.X, position.Z - _lastFramePos.Z);
        _lastFramePos = position;
        var k = Math.Clamp(dt * MovementConfigs.TiltSpeed, 0f, 1f);
        var threshold = MovementConfigs.TiltSensitivityThreshold;
        if (delta.LengthSquared() < threshold * threshold || delta.Length() < MinDirectionLength)
        {
            TurnTowardRest(k);
            _smoothedDirection = Vector3.Zero;
            return;
        }
        var dir = Vector3.Normalize(new Vector3(delta.X, 0f, delta.Y));
        _smoothedDirection = Vector3.Lerp(_smoothedDirection, dir, k);
        _targetRotation = TiltRotation(_originalRotation, _smoothedDirection, MovementConfigs.MaxTiltAngle);
        Transform.LocalRotation = Quaternion.Slerp(Transform.LocalRotation, _targetRotation, k);
    }

    /// <summary>
    /// The lean for a direction of motion: motion along z turns about x, motion along x about z, both by up to
    /// <paramref name="maxTiltAngle"/> degrees, after the rest rotation in the block's own frame.
    /// </summary>
    public static Quaternion TiltRotation(Quaternion rest, Vector3 direction, float maxTiltAngle) =>
        rest * Rotations.Euler(direction.Z * maxTiltAngle, 0f, -direction.X * maxTiltAngle);

    /// <summary>
    /// A block placed on its cell at a gate is seen to glide there rather than jump: the model starts where the block
    /// was (<paramref name="offset"/> from the cell, lift included) and eases onto the cell while its layer slides out.
    /// </summary>
    private void SettleIntoGate(Vector3 offset)
    {
        if (_modelTransform is not { } model || offset.LengthSquared() < MinDirectionLength * MinDirectionLength)
        {
            return;
        }
        _settleTween?.Kill();
        model.LocalPosition = offset;
        _settleTween = model.TweenLocalMove(Vector3.Zero, RotateBackDuration).SetEase(Ease.OutQuad);
    }

    /// <summary>
    /// The landing: down from the lift onto the board, a small hop and down again, on the model only. The model also
    /// glides the last bit sideways onto the cell (<paramref name="snap"/> is where the block was seen, from the cell).
    /// </summary>
    private void PlayLandingBounce(Vector3 snap)
    {
        if (_modelTransform is not { } model)
        {
            return;
        }
        _dropSequence?.Kill();
        var start = MovementConfigs.InitialPositionBeforeBounce;
        model.LocalPosition = start + new Vector3(snap.X, 0f, snap.Z);
        var glide = MovementConfigs.InitialBounceDuration + MovementConfigs.BlockBounceUpDuration;
        _dropSequence = Tween.Sequence().SetTarget(model).SetLink(SceneObject)
            .Append(model.TweenLocalMoveY(0f, MovementConfigs.InitialBounceDuration).SetEase(MovementConfigs.BlockBounceUpEase))
            .Append(model.TweenLocalMoveY(MovementConfigs.BlockBounceHeight, MovementConfigs.BlockBounceUpDuration).SetEase(MovementConfigs.BlockBounceUpEase))
            .Append(model.TweenMoveY(0f, MovementConfigs.BlockBounceDownDuration).SetEase(MovementConfigs.BlockBounceDownEase))
            .Insert(0f, model.TweenLocalMoveX(start.X, glide).SetEase(Ease.OutQuad))
            .Insert(0f, model.TweenLocalMoveZ(start.Z, glide).SetEase(Ease.OutQuad));
    }
}
