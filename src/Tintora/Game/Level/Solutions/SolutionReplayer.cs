using System.Numerics;
using Engine.Devices;
using Tintora.Board.Core;

namespace Tintora.Level.Solutions;

/// <summary>
/// Plays a recorded solution on a scripted pointer, one step between frames: down at a drag's start, toward each
/// via point in equal steps of at most a quarter cell a frame, holding at each until the dragged block has settled
/// or is no longer held, then up at the last point and on to the next drag. A drag starts only once the board is idle
/// and takes a touch at its first point, as a finger's would: never under a splash, while the input is off, while a
/// gate mechanism still moves or a gate blocker is in the air (solutions carry no timings). Main thread, between frames.
/// </summary>
public sealed class SolutionReplayer
{
    /// <summary>The longest pointer step per frame, in cells.</summary>
    public const float MaxStepCells = 0.25f;

    /// <summary>A hold ends after this many frames even if the block is still creeping.</summary>
    public const int MaxHoldFrames = 600;

    /// <summary>Frames in a row the held block must stay put for the hold to end.</summary>
    private const int SettledFrames = 2;

    private const float SettledDistance = 1e-4f;

    private readonly Func<Vector2, Vector2> _boardToScreen;
    private readonly Func<ReplayProbe> _probe;
    private readonly Func<Vector2, bool>? _takesTouch;
    private Phase _phase = Phase.Press;
    private int _drag;
    private int _via;
    private Vector2 _at;
    private Vector2 _stepStart;
    private int _step;
    private int _steps;
    private int _holdFrames;
    private int _stillFrames;
    private Vector2 _lastBlockPosition;

    /// <param name="boardToScreen">Board point (x, z) to window pixels.</param>
    /// <param name="probe">The held block and the board's idleness as the board sees them now.</param>
    /// <param name="takesTouch">Whether a touch at a window pixel would reach the board now; none presses at once.</param>
    public SolutionReplayer(LevelSolution solution, Func<Vector2, Vector2> boardToScreen, Func<ReplayProbe> probe,
        Func<Vector2, bool>? takesTouch = null)
    {
        Solution = solution ?? throw new ArgumentNullException(nameof(solution));
        _boardToScreen = boardToScreen ?? throw new ArgumentNullException(nameof(boardToScreen));
        _probe = probe ?? throw new ArgumentNullException(nameof(probe));
        _takesTouch = takesTouch;
        if (solution.Drags.Count == 0)
        {
            _phase = Phase.Done;
        }
    }

    private enum Phase
    {
        Press,
        Move,
        Hold,
        Released,
        Done,
    }

    public LevelSolution Solution { get; }

    /// <summary>The drag being played (0-based); the drag count once done.</summary>
    public int DragIndex => _drag;

    public bool IsDone => _phase == Phase.Done;

    /// <summary>Drags whose finger has been lifted: the drag index, or one more between a lift and the next press.</summary>
    public int DragsReleased => _phase switch
    {
        Phase.Released => _drag + 1,
        Phase.Done => Solution.Drags.Count,
        _ => _drag,
    };

    /// <summary>Frames in a row the next drag has waited for the board to take its touch.</summary>
    public int WaitingFrames { get; private set; }

    /// <summary>
    /// A replayer on the board hub: points go through the board camera (looked up at each call), the held block is
    /// the block system's selected block, and a drag waits until the drag input would take its touch.
    /// </summary>
    public static SolutionReplayer ForBoard(LevelSolution solution, BoardSystem board)
    {
        ArgumentNullException.ThrowIfNull(board);
        return new SolutionReplayer(solution, p => BoardToScreen(board, p), () => ReplayProbe.Of(board),
            screen => board.InputEnabled && board.MovementInput?.TakesTouchAt(screen) == true);
    }

    /// <summary>A board point (x, z) on the board plane, in window pixels, through the board camera.</summary>
    public static Vector2 BoardToScreen(BoardSystem board, Vector2 point)
    {
        ArgumentNullException.ThrowIfNull(board);
        var camera = board.MovementInput?.Camera ?? throw new InvalidOperationException("The board has no camera to replay through.");
        var screen = camera.WorldToScreenPoint(new Vector3(point.X, 0f, point.Y));
        return new Vector2(screen.X, screen.Y);
    }

    /// <summary>Moves the replay on by one frame; true once the last drag's lift has been seen by a frame.</summary>
    public bool Advance(ScriptedInputSource pointer)
    {
        ArgumentNullException.ThrowIfNull(pointer);
        switch (_phase)
        {
            case Phase.Press:
                var from = _boardToScreen(Drag.From);
                if (!_probe().IsIdle || (_takesTouch is not null && !_takesTouch(from)))
                {
                    WaitingFrames++;
                    break;
                }
                WaitingFrames = 0;
                _at = Drag.From;
                pointer.PressAt(from);
                BeginSegment(0);
                break;
            case Phase.Move:
                _step++;
                _at = _step >= _steps ? Target : Vector2.Lerp(_stepStart, Target, (float)_step / _steps);
                pointer.MoveTo(_boardToScreen(_at));
                if (_step >= _steps)
                {
                    _phase = Phase.Hold;
                    _holdFrames = 0;
                    _stillFrames = 0;
                    _lastBlockPosition = _probe().BlockPosition;
                }
                break;
            case Phase.Hold:
                if (IsSettled())
                {
                    if (_via + 1 < Drag.Via.Count)
                    {
                        BeginSegment(_via + 1);
                        return Advance(pointer);
                    }
                    pointer.MoveTo(_boardToScreen(_at));
                    pointer.Release();
                    _phase = Phase.Released;
                }
                break;
            case Phase.Released:
                _drag++;
                if (_drag >= Solution.Drags.Count)
                {
                    _phase = Phase.Done;
                    return true;
                }
                _phase = Phase.Press;
                return Advance(pointer);
        }
        return _phase == Phase.Done;
    }

    private SolutionDrag Drag => Solution.Drags[_drag];

    private Vector2 Target => Drag.Via[_via];

    private void BeginSegment(int via)
    {
        _via = via;
        _stepStart = _at;
        _step = 0;
        _steps = Math.Max(1, (int)MathF.Ceiling(Vector2.Distance(_stepStart, Target) / MaxStepCells - 1e-4f));
        _phase = Phase.Move;
    }

    private bool IsSettled()
    {
        var probe = _probe();
        if (!probe.IsHoldingBlock || ++_holdFrames >= MaxHoldFrames)
        {
            return true;
        }
        _stillFrames = Vector2.Distance(probe.BlockPosition, _lastBlockPosition) <= SettledDistance ? _stillFrames + 1 : 0;
        _lastBlockPosition = probe.BlockPosition;
        return _stillFrames >= SettledFrames;
    }
}
