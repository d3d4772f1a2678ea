namespace Tintora.SmartRevive.Solver;

// The searches' states and visited table: pushes, Zobrist hashes, probes and growth.
public sealed partial class StuckCheck
{
    private bool Push(int head, int k, int m, int anchor, int rep, int cap)
    {
        if (_exStates >= cap)
        {
            return false;
        }
        if (_table.Length < (2 * _exStates) + 2)
        {
            Rehash(2 * _table.Length);
        }
        var row = head * k;
        var hash = _stateHashes[head] ^ _zobrist[_members[m]][_states[row + m]] ^ _zobrist[_members[m]][anchor];
        if (rep >= 0)
        {
            var tm = _exTargetMember;
            var was = tm == m ? anchor : _states[row + tm];
            hash ^= _zobrist[_members[tm]][was] ^ _zobrist[_members[tm]][rep];
        }
        var slot = FreeSlot(hash, row, k, m, anchor, rep);
        if (slot < 0)
        {
            return true;
        }
        Reserve(_exStates + 1);
        var at = _exStates * k;
        Array.Copy(_states, row, _states, at, k);
        _states[at + m] = (ushort)anchor;
        if (rep >= 0)
        {
            _states[at + _exTargetMember] = (ushort)rep;
        }
        ref var free = ref _table[slot];
        free.State = _exStates;
        free.Tag = Tag(hash);
        _stateHashes[_exStates] = hash;
        _parent[_exStates] = head;
        _moved[_exStates] = m;
        _exStates++;
        return true;
    }

    /// <summary>The free slot for the successor of the state at <paramref name="row"/> (see <see cref="IsSuccessor"/>), or -1 when it is in the table already.</summary>
    private int FreeSlot(ulong hash, int row, int k, int m, int anchor, int rep)
    {
        var mask = _table.Length - 1;
        var slot = (int)(Fold(hash) & (uint)mask);
        var tag = Tag(hash);
        var live = (uint)_generation;
        while (true)
        {
            ref var entry = ref _table[slot];
            if (entry.Tag >> 16 != live)
            {
                return slot;
            }
            if (entry.Tag == tag && IsSuccessor(entry.State * k, row, k, m, anchor, rep))
            {
                return -1;
            }
            slot = (slot + 1) & mask;
        }
    }

    /// <summary>Stored state at <paramref name="stored"/> is the state at <paramref name="row"/> with member <paramref name="m"/> at <paramref name="anchor"/> (and the target's region <paramref name="rep"/> when not negative).</summary>
    private bool IsSuccessor(int stored, int row, int k, int m, int anchor, int rep)
    {
        var states = _states.AsSpan();
        if (rep < 0)
        {
            return states[stored + m] == anchor
                && states.Slice(stored, m).SequenceEqual(states.Slice(row, m))
                && states.Slice(stored + m + 1, k - m - 1).SequenceEqual(states.Slice(row + m + 1, k - m - 1));
        }
        var tm = _exTargetMember;
        for (var x = 0; x < k; x++)
        {
            var want = x == tm ? rep : x == m ? anchor : states[row + x];
            if (states[stored + x] != want)
            {
                return false;
            }
        }
        return true;
    }

    /// <summary>Records state <paramref name="s"/> already written in <c>_states</c>; false when it was met before.</summary>
    private bool Insert(int s, int k)
    {
        if (_table.Length < (2 * s) + 2)
        {
            Rehash(2 * _table.Length);
        }
        var mask = _table.Length - 1;
        var hash = Hash(s * k, k);
        var slot = (int)(Fold(hash) & (uint)mask);
        var tag = Tag(hash);
        var live = (uint)_generation;
        while (true)
        {
            ref var entry = ref _table[slot];
            if (entry.Tag >> 16 != live)
            {
                entry.State = s;
                entry.Tag = tag;
                _stateHashes[s] = hash;
                return true;
            }
            if (entry.Tag == tag && _states.AsSpan(entry.State * k, k).SequenceEqual(_states.AsSpan(s * k, k)))
            {
                return false;
            }
            slot = (slot + 1) & mask;
        }
    }

    private ulong Hash(int at, int k)
    {
        var h = 0UL;
        for (var m = 0; m < k; m++)
        {
            h ^= _zobrist[_members[m]][_states[at + m]];
        }
        return h;
    }

    private uint Fold(ulong hash) => ((uint)hash ^ (uint)(hash >> 32)) & HashFoldMask;

    /// <summary>The slot's tag: the generation over the folded hash's high half (the low bits already pick the slot).</summary>
    private uint Tag(ulong hash) => ((uint)_generation << 16) | (Fold(hash) >> 16);

    /// <summary>The live slots of the current generation moved into a table of <paramref name="size"/> slots, by their states' hashes.</summary>
    private void Rehash(int size)
    {
        var old = _table;
        _table = new TableSlot[size];
        var mask = size - 1;
        var live = (uint)_generation;
        foreach (var entry in old)
        {
            if (entry.Tag >> 16 != live)
            {
                continue;
            }
            var slot = (int)(Fold(_stateHashes[entry.State]) & (uint)mask);
            while (_table[slot].Tag >> 16 == live)
            {
                slot = (slot + 1) & mask;
            }
            _table[slot] = entry;
        }
    }

    private void Reserve(int count)
    {
        var need = count * Math.Max(1, _exK);
        if (_states.Length < need)
        {
            Array.Resize(ref _states, Math.Max(need, 2 * _states.Length));
        }
        if (_parent.Length < count)
        {
            var size = Math.Max(count, 2 * _parent.Length);
            Array.Resize(ref _parent, size);
            Array.Resize(ref _moved, size);
            Array.Resize(ref _stateHashes, size);
        }
    }
}
