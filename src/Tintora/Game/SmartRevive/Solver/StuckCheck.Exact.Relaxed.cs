/*
 * Decides whether some block can still leave by searching a thinned board: the target, a few
 * movable blocks and those that cannot move. ContinueRelaxed picks a target, StartSearch lays down
 * state 0, and StepSearch expands states in order until it finds an exit, runs dry, meets a limit
 * or is interrupted. A search run dry rules the target out, since the real board only has more in
 * its way. An exit found is replayed on the real board; if that fails, one more block joins the
 * set and the search restarts. Progress lives in fields, so an interrupted search can be continued
 * by a later call.
 */
namespace Tintora.SmartRevive.Solver;

// The per-target relaxed searches: a target, its set of movable blocks and the blocks that cannot move,
// searched breadth-first by the region the target can reach.
public sealed partial class StuckCheck
{
    /// <summary>The per-target relaxations from where they stand; <see cref="RelaxedOverShare"/> when they passed their share of a run that has budget left.</summary>
    private StuckVerdict ContinueRelaxed(StuckBoard board, long deadlineTimestamp)
    {
        while (true)
        {
            if (!_exSearching)
            {
                if (!NextTarget(board))
                {
                    // In this loop Stuck comes only from here, once each block that may leave was
                    // ruled out by NextTarget, by a kept proof or by an exhausted search.
                    return EndRun(StuckVerdict.Stuck, _exVisited + _wholeStates);
                }
                if (CoveredByProof(board))
                {
                    continue;
                }
                // The set starts as the target alone and grows by one block per failed replay, so
                // the restarts for one target are bounded by the number of blocks.
                Array.Fill(_inSet, false, 0, board.Blocks.Length);
                _inSet[_exTarget] = true;
                StartSearch(board);
            }
            var rc = StepSearch(board, deadlineTimestamp);
            if (rc == 2)
            {
                // The run is not ended here: _exSearching stays true and _exHead keeps its place,
                // so the next call skips the target choice and goes on with this search.
                return StuckVerdict.Undecided;
            }
            // Added only once a search has stopped for a reason other than interruption; adding it
            // before the check above would count the same states again on each resumed call.
            _exVisited += _exStates;
            if (rc == 0)
            {
                _exSearching = false;
                RememberProof(board);
                continue;
            }
            if (rc < 0)
            {
                // Below the full caps the limit was only a share, so the run is kept and the
                // caller told. At the full caps the answer is NotStuck with a negative count,
                // which tells a capped verdict from a proved one: 500 visited and 20 whole states
                // give -520.
                return _exStepLimit < ExactStepCap || _exStateLimit < _exactStateCap ? RelaxedOverShare : EndRun(StuckVerdict.NotStuck, -(_exVisited + _wholeStates));
            }
            if (RealizeWitness(board))
            {
                return EndRun(StuckVerdict.NotStuck, _exVisited + _wholeStates);
            }
            var add = BlockInTheWay(board);
            if (add < 0)
            {
                // No block outside the set lies on the marked route, so there is nothing left to
                // add; the run settles for NotStuck although the replay failed.
                return EndRun(StuckVerdict.NotStuck, _exVisited + _wholeStates);
            }
            _inSet[add] = true;
            // States of the smaller set have fewer entries each, so none can be reused and the
            // search begins again from state 0.
            StartSearch(board);
        }
    }

    /// <summary>Same shape, axis, colour, texture, flags and candidate gates; neither a group.</summary>
    public static bool SameMover(StuckBlock a, StuckBlock b)
    {
        // Cells and gates are compared in order, so two blocks listing the same cells in a
        // different order count as different. Missing candidate gates equal an empty list.
        ArgumentNullException.ThrowIfNull(a);
        ArgumentNullException.ThrowIfNull(b);
        return a.Axis == b.Axis && a.Width == b.Width && a.Height == b.Height && a.Color == b.Color && a.Texture == b.Texture
            && a.CanExit == b.CanExit && a.CanUseColorTiles == b.CanUseColorTiles && !a.IsConnectedGroup && !b.IsConnectedGroup
            && a.Cells.AsSpan().SequenceEqual(b.Cells) && (a.CandidateGateIndices ?? []).AsSpan().SequenceEqual(b.CandidateGateIndices ?? []);
    }

    /// <summary>
    /// Closes a run on a final verdict: keeps the state count for callers, hands the arrays back
    /// through DropRun and clears both search flags, so no later call resumes on arrays that are
    /// gone.
    /// </summary>
    private StuckVerdict EndRun(StuckVerdict verdict, int states)
    {
        LastExactStates = states;
        DropRun();
        _exSearching = false;
        _exWhole = false;
        return verdict;
    }

    /// <summary>
    /// Fills the occupancy with -1 for free, then writes each immovable block's index on its cells.
    /// Movable blocks are left out, which is what makes searches over this board relaxed.
    /// </summary>
    private void PaintImmovable(StuckBoard board, int[] occupancy)
    {
        Array.Fill(occupancy, -1, 0, board.CellCount);
        var blocks = board.Blocks;
        for (var i = 0; i < blocks.Length; i++)
        {
            if (!blocks[i].Removed && blocks[i].Axis == StuckAxis.None)
            {
                StuckMoveRules.SetBlockOccupancy(board, blocks[i], blocks[i].StartCol, blocks[i].StartRow, occupancy, i);
            }
        }
    }

    /// <summary>The next block that may leave and can, on the board of blocks that cannot move; the rest are proved unable.</summary>
    private bool NextTarget(StuckBoard board)
    {
        var blocks = board.Blocks;
        // Goes on after the previous target, so each block is tried once per run. A block that
        // fails here, with only immovable blocks around it, cannot do better on the full board.
        for (var i = _exTarget + 1; i < blocks.Length; i++)
        {
            var b = blocks[i];
            if (b.Removed || !MayLeave(b))
            {
                continue;
            }
            var ok = b.Axis == StuckAxis.None ? ExitsInPlace(board, i, _walls) : FloodOver(board, i, out _);
            if (ok)
            {
                _exTarget = i;
                return true;
            }
        }
        // Past the last index, so a further call finds nothing again.
        _exTarget = blocks.Length;
        return false;
    }

    /// <summary>
    /// Numbers the movable blocks of the set in board order. With blocks 2, 5 and 7 in the set and
    /// 5 the target, _members begins 2, 5, 7, _exK is 3 and _exTargetMember is 1. An immovable
    /// target gets no number, and _exTargetMember stays -1.
    /// </summary>
    private void BuildMembers(StuckBoard board)
    {
        _exK = 0;
        _exTargetMember = -1;
        for (var i = 0; i < board.Blocks.Length; i++)
        {
            if (_inSet[i] && !board.Blocks[i].Removed && board.Blocks[i].Axis != StuckAxis.None)
            {
                if (i == _exTarget)
                {
                    _exTargetMember = _exK;
                }
                _members[_exK++] = i;
            }
        }
    }

    /// <summary>
    /// Sets up a fresh search over the current _inSet. BuildMembers must come first, because _exK
    /// is the width of a state and everything after it depends on that width.
    /// </summary>
    private void StartSearch(StuckBoard board)
    {
        BuildMembers(board);
        var k = _exK;
        if (_table.Length == 0)
        {
            _table = new TableSlot[FirstTableSlots];
        }
        NextGeneration();
        _exStates = 0;
        Reserve(1);
        FillStartState(board);
        // The -1 ends every walk back along _parent, in MarkRoute and in RealizeWitness.
        _parent[0] = -1;
        Insert(0, k);
        _exStates = 1;
        _exHead = 0;
        _exSearching = true;
    }

    /// <summary>Every slot of the visited table free for a new search, without clearing it.</summary>
    private void NextGeneration()
    {
        // Slots of older generations count as free, so raising the number empties the table. At
        // the limit the table is really cleared, or a reused number would bring old slots back to
        // life; counting then restarts at 1, as 0 is what cleared slots hold.
        if (_generation == MaxGeneration)
        {
            Array.Clear(_table);
            _generation = 0;
        }
        _generation++;
    }

    /// <summary>State 0: every member at its start, the target's entry its region's representative.</summary>
    private void FillStartState(StuckBoard board)
    {
        // All entries are written before the target's is refined, because Arrange paints the other
        // members from them.
        for (var m = 0; m < _exK; m++)
        {
            var b = board.Blocks[_members[m]];
            _states[m] = (ushort)StuckMoveRules.Pack(board, b.StartCol, b.StartRow);
        }
        if (_exTargetMember >= 0)
        {
            Arrange(board, 0, _exK);
            // Any anchor in the region can be reached from any other without moving a member, so
            // the smallest one stands for all. States that differ only in where the target stands
            // within its region become equal.
            _states[_exTargetMember] = (ushort)TargetArea(board, _states[_exTargetMember], false, out _);
        }
    }

    /// <summary>The state's occupancy: the blocks that cannot move and every member but the target.</summary>
    private void Arrange(StuckBoard board, int s, int k)
    {
        // State s holds its k anchors at s * k onwards, so with k = 3 state 4 uses entries 12 to
        // 14. The target is left off so that its own cells do not block its flood.
        Array.Copy(_walls, _work, board.CellCount);
        for (var m = 0; m < k; m++)
        {
            if (m == _exTargetMember)
            {
                continue;
            }
            _slides.Paint(_members[m], _states[(s * k) + m], _work, _members[m]);
        }
    }

    /// <summary>The target's region from <paramref name="start"/> on the state's occupancy; its smallest anchor. With <paramref name="testExit"/> it stops at the first anchor it can leave from.</summary>
    private int TargetArea(StuckBoard board, int start, bool testExit, out int exitAnchor)
    {
        var target = board.Blocks[_exTarget];
        var columns = board.Columns;
        // A new stamp makes all earlier marks stale, so _areaSeen needs no clearing between
        // floods.
        var stamp = ++_areaStamp;
        _areaSeen[start] = stamp;
        _area[0] = start;
        var head = 0;
        var tail = 1;
        var rep = start;
        exitAnchor = -1;
        var dirs = StuckMoveRules.DirectionsFor(target.Axis);
        while (head < tail)
        {
            var p = _area[head++];
            LastSteps++;
            rep = Math.Min(rep, p);
            var col = p % columns;
            var row = p / columns;
            if (testExit && StuckMoveRules.TryExit(board, target, _exTarget, col, row, _work, true, out _, out _))
            {
                exitAnchor = p;
                break;
            }
            // _area is both the queue and the result: the anchors stay in it after they are taken,
            // and _areaCount says how many are valid until the next call overwrites them.
            tail = Expand(board, target, col, row, _work, dirs, _areaSeen, stamp, _area, tail, null);
        }
        _areaCount = tail;
        // The smallest anchor of the whole region only if the flood ran to its end. After a stop
        // at an exit it covers just the anchors taken so far, so a caller that tests for exits
        // must not use it.
        return rep;
    }

    /// <summary>1 the target can leave, 0 the search is exhausted, -1 a cap, 2 cancelled or past the deadline.</summary>
    private int StepSearch(StuckBoard board, long deadlineTimestamp)
    {
        var k = _exK;
        var target = board.Blocks[_exTarget];
        var tm = _exTargetMember;
        // What this search may still store after earlier searches took their part: a limit of 1000
        // with 300 visited and 100 whole states leaves 600.
        var cap = _exStateLimit - _exVisited - _wholeStates;
        var columns = board.Columns;
        var polls = 0;
        while (_exHead < _exStates)
        {
            var g = _exHead;
            // Asked before any work on state g, and _exHead moves only after all members are
            // expanded, so an interruption loses nothing and g is taken up again on resume.
            if (Interrupted(deadlineTimestamp, ref polls))
            {
                return 2;
            }
            if (LastSteps - _exStepsStart > _exStepLimit)
            {
                return -1;
            }
            Arrange(board, g, k);
            var heldCount = 0;
            if (tm < 0)
            {
                // An immovable target has no region to flood; it either leaves from its start with
                // the members as they stand in this state or not at all.
                if (ExitsInPlace(board, _exTarget, _work))
                {
                    _foundHead = g;
                    MarkRoute(board, target, g, k, StuckMoveRules.Pack(board, target.StartCol, target.StartRow));
                    return 1;
                }
            }
            else
            {
                // Starting from the representative rather than the real position is enough, as
                // both lie in the same region.
                TargetArea(board, _states[(g * k) + tm], true, out var exit);
                if (exit >= 0)
                {
                    _foundHead = g;
                    MarkRoute(board, target, g, k, exit);
                    return 1;
                }
                heldCount = _areaCount;
                // ExpandMember floods the target again and overwrites _area, so this state's
                // region is copied aside first.
                Array.Copy(_area, _held, heldCount);
            }
            for (var m = 0; m < k; m++)
            {
                if (m == tm)
                {
                    continue;
                }
                // Checked again per member, since expanding one member can run many floods.
                if (LastSteps - _exStepsStart > _exStepLimit)
                {
                    return -1;
                }
                if (!ExpandMember(board, g, k, m, target, heldCount, cap, columns))
                {
                    return -1;
                }
            }
            _exHead++;
        }
        return 0;
    }

    /// <summary>Every drag of member <paramref name="m"/> from state <paramref name="g"/> as a new state; false when a push hit the cap.</summary>
    private bool ExpandMember(StuckBoard board, int g, int k, int m, StuckBlock target, int heldCount, int cap, int columns)
    {
        var bi = _members[m];
        var mover = board.Blocks[bi];
        var anchor = _states[(g * k) + m];
        var ac = anchor % columns;
        var ar = anchor / columns;
        // The mover is lifted so that its own cells do not block it. The target is absent from
        // _work too, so this first reach is the widest the mover can have.
        StuckMoveRules.SetBlockOccupancy(board, mover, ac, ar, _work, -1);
        var c = DragReach(board, bi, anchor);
        var ok = true;
        var tm = _exTargetMember;
        if (tm < 0)
        {
            for (var i = 1; i < c && ok; i++)
            {
                ok = Push(g, k, m, _reach2[i], -1, cap);
            }
        }
        else
        {
            // Marks each cell the mover touches at any anchor of that reach. With 7 columns,
            // anchor 16 is column 2, row 2, and its cell (1, 0) marks index 17. Each destination
            // also gets its own number in _yStamp.
            var sweep = ++_sweepStamp;
            for (var i = 0; i < c; i++)
            {
                var p = _reach2[i];
                foreach (var cell in mover.Cells)
                {
                    _swept[(p % columns) + cell.Col + (((p / columns) + cell.Row) * columns)] = sweep;
                }
                if (i > 0)
                {
                    _yStamp[p] = ++_areaStamp2;
                }
            }
            var near = false;
            for (var h = 0; h < heldCount && !near; h++)
            {
                near = Near(target, _held[h], columns, board.Rows, sweep);
            }
            var ownRep = _states[(g * k) + tm];
            // The mover neither enters nor frees a cell touching the target's region, so the
            // region stays as it was and one state per destination with the old representative is
            // enough.
            if (!near)
            {
                for (var i = 1; i < c && ok; i++)
                {
                    ok = Push(g, k, m, _reach2[i], ownRep, cap);
                }
            }
            else
            {
                if (c > 1)
                {
                    // Target anchors clear of all swept cells: the mover can reach every
                    // destination while the target waits there. Placing the mover at d may split
                    // the region, so each part not yet stamped with d's number is flooded and
                    // pushed as its own state.
                    for (var i = 1; i < c && ok; i++)
                    {
                        var d = _reach2[i];
                        StuckMoveRules.SetBlockOccupancy(board, mover, d % columns, d / columns, _work, bi);
                        for (var h = 0; h < heldCount && ok; h++)
                        {
                            var r = _held[h];
                            if (_areaSeen2[r] == _yStamp[d] || Covers(target, r, columns, _swept, sweep))
                            {
                                continue;
                            }
                            var rep = TargetArea(board, r, false, out _);
                            StampRegion(_yStamp[d]);
                            ok = Push(g, k, m, d, rep, cap);
                        }
                        StuckMoveRules.SetBlockOccupancy(board, mover, d % columns, d / columns, _work, -1);
                    }
                }
                // Target anchors that overlap swept cells: the target may block the drag, so the
                // reach is flooded again with it standing at r. This overwrites _reach2, which is
                // why the first pass must be finished. Each d2 also lies in the wider reach, so
                // its _yStamp is set.
                for (var h = 0; h < heldCount && ok; h++)
                {
                    var r = _held[h];
                    if (!Covers(target, r, columns, _swept, sweep))
                    {
                        continue;
                    }
                    StuckMoveRules.SetBlockOccupancy(board, target, r % columns, r / columns, _work, _exTarget);
                    var c2 = DragReach(board, bi, anchor);
                    StuckMoveRules.SetBlockOccupancy(board, target, r % columns, r / columns, _work, -1);
                    for (var i = 1; i < c2 && ok; i++)
                    {
                        var d2 = _reach2[i];
                        // The target's region around r with the mover at d2 was the last one
                        // stamped there, so that state has been pushed already.
                        if (_yStamp[d2] == _areaSeen2[r])
                        {
                            continue;
                        }
                        StuckMoveRules.SetBlockOccupancy(board, mover, d2 % columns, d2 / columns, _work, bi);
                        var rep = TargetArea(board, r, false, out _);
                        StuckMoveRules.SetBlockOccupancy(board, mover, d2 % columns, d2 / columns, _work, -1);
                        StampRegion(_yStamp[d2]);
                        ok = Push(g, k, m, d2, rep, cap);
                    }
                }
            }
        }
        // Puts the mover back, since StepSearch arranges _work once per state and the next member
        // is expanded on it.
        StuckMoveRules.SetBlockOccupancy(board, mover, ac, ar, _work, bi);
        return ok;
    }

    /// <summary>Where member block <paramref name="b"/> can be dragged from <paramref name="from"/> on the state's occupancy (its own cells cleared), into <c>_reach2</c>, its own anchor first; the count.</summary>
    private int DragReach(StuckBoard board, int b, int from) => FloodAll(board, board.Blocks[b], from, _work, _reach2);

    /// <summary>
    /// Numbers the anchors of the latest TargetArea flood, so it has to run before another flood
    /// replaces _area.
    /// </summary>
    private void StampRegion(int number)
    {
        for (var a = 0; a < _areaCount; a++)
        {
            _areaSeen2[_area[a]] = number;
        }
    }

    /// <summary>Some cell of the target at <paramref name="p"/>, or a neighbour of one, was swept by the mover.</summary>
    private bool Near(StuckBlock t, int p, int columns, int rows, int sweep)
    {
        var col = p % columns;
        var row = p / columns;
        foreach (var cell in t.Cells)
        {
            var c = col + cell.Col;
            var r = row + cell.Row;
            // Neighbours count as well as the cells themselves, because a cell the mover frees
            // beside the region can widen it. The column checks keep an index from slipping onto
            // the end of the next or previous row.
            if (_swept[c + (r * columns)] == sweep
                || (c > 0 && _swept[c - 1 + (r * columns)] == sweep)
                || (c + 1 < columns && _swept[c + 1 + (r * columns)] == sweep)
                || (r > 0 && _swept[c + ((r - 1) * columns)] == sweep)
                || (r + 1 < rows && _swept[c + ((r + 1) * columns)] == sweep))
            {
                return true;
            }
        }
        return false;
    }
}
