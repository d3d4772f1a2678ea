/*
 * Tests whether an exit found with some blocks left out also works with all of them present, and
 * saves work between identical targets. MarkRoute runs as soon as StepSearch finds an exit and
 * marks the cells that exit relies on. RealizeWitness then replays the chain of drags on _sim, and
 * when it fails BlockInTheWay reads the marks to choose the block to add. These steps read
 * _foundHead, _parent, _moved and _states, so they must run before the next search starts.
 * RememberProof and CoveredByProof let an exhausted search answer for a later target of the same
 * kind.
 */
namespace Tintora.SmartRevive.Solver;

// A relaxed exit replayed on the real board, the block in its way, and the proofs kept for identical targets.
public sealed partial class StuckCheck
{
    /// <summary>Marks what the relaxed exit found in state <paramref name="s"/> needs: the target's box at the exit, its regions, the members' drags.</summary>
    private void MarkRoute(StuckBoard board, StuckBlock target, int s, int k, int exitAnchor)
    {
        var stamp = ++_stamp;
        var columns = board.Columns;
        ReadBox(target, out var minC, out var minR, out var maxC, out var maxR);
        var ec = exitAnchor % columns;
        var er = exitAnchor / columns;
        // Marks the target's whole bounding box at the exit, gaps in its shape included, clipped
        // to the board.
        for (var r = Math.Max(0, er + minR); r <= Math.Min(board.Rows - 1, er + maxR); r++)
        {
            for (var c = Math.Max(0, ec + minC); c <= Math.Min(columns - 1, ec + maxC); c++)
            {
                _mark[c + (r * columns)] = stamp;
            }
        }
        // Walks from the exit state back to state 0 and marks the target's full region in each,
        // not just one path through it.
        for (var state = s; state >= 0; state = _parent[state])
        {
            Arrange(board, state, k);
            if (_exTargetMember >= 0)
            {
                TargetArea(board, _states[(state * k) + _exTargetMember], false, out _);
                for (var a = 0; a < _areaCount; a++)
                {
                    MarkCells(board, target, _area[a], stamp);
                }
            }
            var parent = _parent[state];
            if (parent >= 0)
            {
                // The drag was made on the parent's arrangement, so _work is laid out again for
                // the parent. _moved holds a member number, which _members turns into a block
                // index.
                Arrange(board, parent, k);
                var m = _moved[state];
                MarkDrag(board, _members[m], _states[(parent * k) + m], _states[(state * k) + m], stamp);
            }
        }
    }

    private void MarkCells(StuckBoard board, StuckBlock block, int anchor, int stamp)
    {
        var columns = board.Columns;
        foreach (var cell in block.Cells)
        {
            _mark[(anchor % columns) + cell.Col + (((anchor / columns) + cell.Row) * columns)] = stamp;
        }
    }

    /// <summary>
    /// Marks the cells along one shortest drag. The mover is lifted first so that it does not block
    /// itself; without a path nothing is marked.
    /// </summary>
    private void MarkDrag(StuckBoard board, int bi, int from, int to, int stamp)
    {
        var block = board.Blocks[bi];
        StuckMoveRules.SetBlockOccupancy(board, block, from % board.Columns, from / board.Columns, _work, -1);
        if (!FindPath(board, block, from, to, _work, false))
        {
            return;
        }
        for (var p = to; p >= 0; p = _prev[p])
        {
            MarkCells(board, block, p, stamp);
        }
    }

    /// <summary>Breadth-first drag from <paramref name="from"/> that stops once <paramref name="to"/> is reached; predecessors in <c>_prev</c>.</summary>
    private bool FindPath(StuckBoard board, StuckBlock b, int from, int to, int[] occupancy, bool countSteps)
    {
        var columns = board.Columns;
        var seen = NextSeen();
        _seen[from] = seen;
        // The start has no predecessor; the -1 ends the walks back in MarkDrag and RealPath.
        _prev[from] = -1;
        _queue[0] = from;
        var head = 0;
        var tail = 1;
        var dirs = StuckMoveRules.DirectionsFor(b.Axis);
        while (head < tail)
        {
            var p = _queue[head++];
            if (countSteps)
            {
                LastSteps++;
            }
            if (p == to)
            {
                return true;
            }
            tail = Expand(board, b, p % columns, p / columns, occupancy, dirs, _seen, seen, _queue, tail, _prev);
        }
        return false;
    }

    /// <summary>
    /// Finds the drag with all other blocks in place and marks its cells in _simMark, where
    /// FindDragSpot looks for a spot off the path. The caller must have lifted the mover from _sim.
    /// These steps count towards LastSteps, unlike those of MarkDrag.
    /// </summary>
    private bool RealPath(StuckBoard board, StuckBlock b, int from, int to)
    {
        if (!FindPath(board, b, from, to, _sim, true))
        {
            return false;
        }
        // At the limit the marks are wiped before counting restarts, or old marks would match new
        // stamps.
        if (_simStamp == StampLimit)
        {
            Array.Clear(_simMark);
            _simStamp = 0;
        }
        var stamp = ++_simStamp;
        var columns = board.Columns;
        for (var p = to; p >= 0; p = _prev[p])
        {
            foreach (var cell in b.Cells)
            {
                _simMark[(p % columns) + cell.Col + (((p / columns) + cell.Row) * columns)] = stamp;
            }
        }
        return true;
    }

    /// <summary>Replays the relaxed exit on the real board, every block present; the target steps off each drag's path first.</summary>
    private bool RealizeWitness(StuckBoard board)
    {
        var k = _exK;
        _chain = 0;
        for (var s = _foundHead; s >= 0; s = _parent[s])
        {
            _chain++;
        }
        if (_chainStates.Length < _chain)
        {
            _chainStates = new int[Math.Max(_chain, 2 * _chainStates.Length)];
        }
        var at = _chain;
        // Filled from the back, so the start state comes first: a find at state 9 with parents 4
        // and 0 gives 0, 4, 9.
        for (var s = _foundHead; s >= 0; s = _parent[s])
        {
            _chainStates[--at] = s;
        }
        var columns = board.Columns;
        PaintAllAtStart(board, _sim);
        var target = board.Blocks[_exTarget];
        // The target's real anchor is followed here, because the states hold only its region's
        // representative.
        var b = StuckMoveRules.Pack(board, target.StartCol, target.StartRow);
        var member = _exTargetMember >= 0;
        for (var i = 1; i < _chain; i++)
        {
            var state = _chainStates[i];
            var m = _moved[state];
            var mover = board.Blocks[_members[m]];
            var p = _states[(_chainStates[i - 1] * k) + m];
            var q = _states[(state * k) + m];
            Paint(board, mover, p, -1);
            if (member)
            {
                Paint(board, target, b, -1);
                // The path is sought with the target lifted too, since it gets the chance to step
                // aside. Only one path is tried, so a false result does not prove the drag
                // impossible.
                if (!RealPath(board, mover, p, q))
                {
                    return false;
                }
                // The target steps aside before the drag, while the mover still stands at p, so
                // the mover has to be on the board during that search.
                Paint(board, mover, p, _members[m]);
                b = FindDragSpot(board, target, _exTarget, b, _sim, _simMark, _simStamp);
                if (b < 0)
                {
                    return false;
                }
                Paint(board, mover, p, -1);
                Paint(board, target, b, _exTarget);
            }
            else if (!RealPath(board, mover, p, q))
            {
                return false;
            }
            Paint(board, mover, q, _members[m]);
        }
        // After the last drag the target must still leave from where it now stands, among all
        // blocks: a movable one may be dragged to its exit, an immovable one has to leave in
        // place.
        Paint(board, target, b, -1);
        return member
            ? FindDragSpot(board, target, _exTarget, b, _sim, null, 0) >= 0
            : StuckMoveRules.TryExit(board, target, _exTarget, b % columns, b / columns, _sim, true, out _, out _);
    }

    private void Paint(StuckBoard board, StuckBlock block, int anchor, int value) =>
        StuckMoveRules.SetBlockOccupancy(board, block, anchor % board.Columns, anchor / board.Columns, _sim, value);

    /// <summary>The movable block outside the set whose start the found exit needs, fewest drag positions first.</summary>
    private int BlockInTheWay(StuckBoard board)
    {
        var best = -1;
        var blocks = board.Blocks;
        for (var i = 0; i < blocks.Length; i++)
        {
            var b = blocks[i];
            // Only a block left out of the search can explain the failed replay, and it matters
            // only if its start covers a cell marked under the latest _stamp.
            if (_inSet[i] || b.Removed || b.Axis == StuckAxis.None || !Covers(b, StuckMoveRules.Pack(board, b.StartCol, b.StartRow), board.Columns, _mark, _stamp))
            {
                continue;
            }
            // The strict comparison keeps the lowest index on a tie: reaches of 4, 2 and 2 choose
            // the second block.
            if (best < 0 || _reach[i] < _reach[best])
            {
                best = i;
            }
        }
        return best;
    }

    /// <summary>
    /// Keeps the set, the target and its start representative from state 0 of the search just
    /// exhausted, so it must run before another search overwrites them. When the store is full the
    /// proof is dropped, which costs only a repeated search.
    /// </summary>
    private void RememberProof(StuckBoard board)
    {
        if (_proofCount >= MaxProofs || _exTargetMember < 0)
        {
            return;
        }
        var n = board.Blocks.Length;
        if (_proofSet[_proofCount].Length < n)
        {
            _proofSet[_proofCount] = new bool[n];
        }
        Array.Copy(_inSet, _proofSet[_proofCount], n);
        _proofTarget[_proofCount] = _exTarget;
        _proofRep[_proofCount] = _states[_exTargetMember];
        _proofCount++;
    }

    /// <summary>A stored proof of an identical block holds for this target when its relaxed start state is the same.</summary>
    private bool CoveredByProof(StuckBoard board)
    {
        var target = board.Blocks[_exTarget];
        if (target.IsConnectedGroup || target.Axis == StuckAxis.None)
        {
            return false;
        }
        var n = board.Blocks.Length;
        var keptK = _exK;
        try
        {
            for (var i = 0; i < _proofCount; i++)
            {
                var set = _proofSet[i];
                // A set that already holds this target used it as an obstacle, so swapping the two
                // blocks would not give the same board.
                if (set[_exTarget] || !SameMover(target, board.Blocks[_proofTarget[i]]))
                {
                    continue;
                }
                // Puts this target in the place of the proved one and builds state 0. If the
                // representative matches, an identical mover starts in the same region among the
                // same blocks, so the search would run dry again.
                Array.Copy(set, _inSet, n);
                _inSet[_proofTarget[i]] = false;
                _inSet[_exTarget] = true;
                BuildMembers(board);
                _exStates = 0;
                Reserve(1);
                FillStartState(board);
                if (_states[_exTargetMember] == _proofRep[i])
                {
                    return true;
                }
            }
            return false;
        }
        finally
        {
            // _inSet and state 0 stay overwritten; ContinueRelaxed calls this only between
            // searches and sets both up anew before the next one.
            _exK = keptK;
        }
    }
}
