namespace Tintora.SmartRevive.Solver;

// The whole-board search: every movable block a member, its drags real ones.
public sealed partial class StuckCheck
{
    /// <summary>
    /// The whole board searched breadth-first, every movable block a member, within its share of both caps: 1 a block
    /// can leave (the drags found are real ones, so no replay), 0 every reachable position seen without an exit,
    /// -1 past its share, 2 cancelled or past the deadline.
    /// </summary>
    private int StepWhole(StuckBoard board, long deadlineTimestamp)
    {
        var k = _exK;
        var columns = board.Columns;
        var blocks = board.Blocks;
        var stepShare = _exStepLimit;
        var cap = _exStateLimit - _exVisited;
        var polls = 0;
        while (_exHead < _exStates)
        {
            var g = _exHead;
            if (Interrupted(deadlineTimestamp, ref polls))
            {
                return 2;
            }
            Arrange(board, g, k);
            for (var i = 0; i < blocks.Length; i++)
            {
                if (_leaves[i] && blocks[i].Axis == StuckAxis.None && ExitWitness.Triggers(board, blocks[i], i, blocks[i].StartCol, blocks[i].StartRow, _work))
                {
                    return 1;
                }
            }
            for (var m = 0; m < k; m++)
            {
                var bi = _members[m];
                var anchor = _states[(g * k) + m];
                if (_leaves[bi] && MayExitAt(board, bi, anchor) && ExitWitness.Triggers(board, blocks[bi], bi, anchor % columns, anchor / columns, _work))
                {
                    return 1;
                }
            }
            for (var m = 0; m < k; m++)
            {
                if (LastSteps - _exStepsStart > stepShare)
                {
                    return -1;
                }
                var bi = _members[m];
                var mover = blocks[bi];
                var anchor = _states[(g * k) + m];
                _slides.Paint(bi, anchor, _work, -1);
                var c = WholeReach(board, bi, anchor);
                for (var i = 1; i < c; i++)
                {
                    var before = _exStates;
                    if (!Push(g, k, m, _reach2[i], -1, cap))
                    {
                        return -1;
                    }
                    // A new position is tested for the block that moved at once, so an exit ends the search a level early.
                    if (_exStates > before && _leaves[bi] && MayExitAt(board, bi, _reach2[i]))
                    {
                        var d = _reach2[i];
                        _slides.Paint(bi, d, _work, bi);
                        var exits = ExitWitness.Triggers(board, mover, bi, d % columns, d / columns, _work);
                        _slides.Paint(bi, d, _work, -1);
                        if (exits)
                        {
                            return 1;
                        }
                    }
                }
                _slides.Paint(bi, anchor, _work, bi);
            }
            _exHead++;
        }
        return 0;
    }

    /// <summary>
    /// Cancelled or past the deadline, asked at a search's first state and every <see cref="PollEvery"/>th after: the
    /// fenced flag and the clock cost more than a state of a small board.
    /// </summary>
    private bool Interrupted(long deadlineTimestamp, ref int polls)
    {
        if (polls++ % PollEvery != 0)
        {
            return false;
        }
        return CancelRequested || (deadlineTimestamp != long.MaxValue && Clock() > deadlineTimestamp);
    }

    /// <summary>
    /// A member's drag destinations on <c>_work</c> into <c>_reach2</c>: straight slides for a one-axis block, the
    /// flood for a free one; a step per position either way, its own included, as the flood counts.
    /// </summary>
    private int WholeReach(StuckBoard board, int b, int from)
    {
        if (board.Blocks[b].Axis == StuckAxis.Both)
        {
            return DragReach(board, b, from);
        }
        var count = _slides.Slides(board, b, from, _work, _reach2);
        LastSteps += count;
        return count;
    }

    /// <summary>
    /// Whether movable block <paramref name="b"/> could leave from <paramref name="anchor"/> among the blocks that
    /// cannot move alone, worked out once per run: more blocks only take room away, so elsewhere it never leaves.
    /// </summary>
    private bool MayExitAt(StuckBoard board, int b, int anchor)
    {
        var at = (b * board.CellCount) + anchor;
        if (_exitKnown[at] != _exitStamp)
        {
            var block = board.Blocks[b];
            var col = anchor % board.Columns;
            var row = anchor / board.Columns;
            StuckMoveRules.SetBlockOccupancy(board, block, col, row, _walls, b);
            _exitHere[at] = ExitWitness.Triggers(board, block, b, col, row, _walls);
            StuckMoveRules.SetBlockOccupancy(board, block, col, row, _walls, -1);
            _exitKnown[at] = _exitStamp;
        }
        return _exitHere[at];
    }
}
