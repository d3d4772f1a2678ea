using System.Collections;
using System.Numerics;
using Engine.Routines;

namespace Tintora.Board.Blocks.Movement;

/// <summary>
/// Follows the finger on both axes, the major axis first; a blocked axis stops while the other goes on, and a block
/// that almost clears a corner is slid onto the free row or column boundary.
/// </summary>
public sealed class BlockMovementBothAxis : BaseBlockMovement
{
    private bool _isLerping;
    private Vector3 _targetPosition;
    private Routine? _lerpCoroutine;

    /// <summary>A corner slide runs; the follow step waits for it.</summary>
    public bool IsLerping => _isLerping;

    public override void OnMoveEnded(bool isExitingGate)
    {
        StopRoutine(_lerpCoroutine);
        _lerpCoroutine = null;
        _isLerping = false;
        base.OnMoveEnded(isExitingGate);
    }

    protected override void UpdatePosition(Vector2 finger, Vector2 offset, float deltaTime)
    {
        if (_isLerping)
        {
            return;
        }
        var pos = Transform.LocalPosition;
        var at = new Vector2(pos.X, pos.Z);
        var target = finger - offset;
        _targetPosition = new Vector3(target.X, pos.Y, target.Y);
        var (cur, canX, canZ) = BlockFollowStep.BothAxes(at, target, deltaTime, MovementConfigs, CanMoveTest, BlockedPush);
        var goal = BlockCornerAssist.FindGoal(cur, target - at, canX, canZ, new Vector2(Velocity.X, Velocity.Z),
            MovementConfigs.BlockCornerMovementToleranceMax, CanMoveTest);
        if (goal is { } g)
        {
            _lerpCoroutine = LerpToPosition(new Vector3(g.X, pos.Y, g.Y));
            return;
        }
        ReportMove(pos, new Vector3(cur.X, pos.Y, cur.Y));
    }

    /// <summary>The corner slide: reports its way to <paramref name="goal"/> over the move-around time, one step a frame.</summary>
    private Routine? LerpToPosition(Vector3 goal)
    {
        _isLerping = true;
        var routine = StartRoutine(Slide(goal));
        if (routine is null)
        {
            _isLerping = false;
        }
        return routine;
    }

    private IEnumerator Slide(Vector3 goal)
    {
        var from = Transform.LocalPosition;
        var last = from;
        var duration = BlockCornerAssist.SlideDuration(new Vector2(_targetPosition.X, _targetPosition.Z), new Vector2(goal.X, goal.Z),
            MovementConfigs.BlockMoveAroundDuration);
        var elapsed = 0f;
        while (elapsed < duration)
        {
            var next = Vector3.Lerp(from, goal, Math.Clamp(elapsed / duration, 0f, 1f));
            ReportMove(last, next with { Y = Transform.LocalPosition.Y });
            last = next;
            elapsed += Engine.Time.DeltaTime;
            yield return null;
        }
        ReportMove(last, goal with { Y = Transform.LocalPosition.Y });
        _isLerping = false;
        _lerpCoroutine = null;
    }
}
