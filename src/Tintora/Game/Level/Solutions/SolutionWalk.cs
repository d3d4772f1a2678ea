using System.Numerics;
using Engine.Devices;
using Tintora.Board.Core;

namespace Tintora.Level.Solutions;

/// <summary>
/// Replays a recorded solution and stops at every rest of the board: once at the start and once after each drag,
/// when the board is idle and no block has moved for a few frames (a released block may still slide into its cell or
/// out through a gate), where the caller looks at the board (captures it, checks it). Main thread, between frames;
/// the step action runs one frame.
/// </summary>
public static class SolutionWalk
{
    /// <summary>Frames in a row a rest must hold.</summary>
    public const int RestFrames = 3;

    /// <summary>Calls <paramref name="atRest"/> with the number of drags played so far; returns the frames it took.</summary>
    /// <exception cref="TimeoutException">The replay did not end within <paramref name="frameBudget"/> frames.</exception>
    public static int Run(BoardSystem board, LevelSolution solution, ScriptedInputSource pointer, Action step, Action<int> atRest, int frameBudget)
    {
        ArgumentNullException.ThrowIfNull(board);
        ArgumentNullException.ThrowIfNull(solution);
        ArgumentNullException.ThrowIfNull(pointer);
        ArgumentNullException.ThrowIfNull(step);
        ArgumentNullException.ThrowIfNull(atRest);
        var replayer = SolutionReplayer.ForBoard(solution, board);
        atRest(0);
        var rested = 0;
        var frames = 0;
        var still = 0;
        var last = Positions(board);
        while (rested < solution.Drags.Count)
        {
            if (replayer.DragsReleased > rested)
            {
                var now = Positions(board);
                still = (ReplayProbe.IsBoardIdle(board) || board.IsLevelCompleteReported) && now.SequenceEqual(last) ? still + 1 : 0;
                last = now;
                if (still >= RestFrames)
                {
                    rested++;
                    still = 0;
                    atRest(rested);
                    continue;
                }
            }
            else
            {
                replayer.Advance(pointer);
            }
            if (++frames > frameBudget)
            {
                throw new TimeoutException($"The walk was still at drag {replayer.DragIndex + 1} of {solution.Drags.Count} after {frameBudget} frames.");
            }
            step();
        }
        return frames;
    }

    private static Vector2[] Positions(BoardSystem board) =>
        [.. board.Blocks.BlocksOnBoard.Where(b => !b.IsDestroyed).Select(b => b.GetPosition())];
}
