namespace Tintora.SmartRevive.Solver;

// The searches' per-state arrays are leased for a run from stores every checker of the process shares.
public sealed partial class StuckCheck
{
    private StateStore? _store;
    private StateStore? _pkStore;

    /// <summary>Bytes the stores not leased right now hold, for the benchmark's report and the tests.</summary>
    public static long PooledStoreBytes => StateStore.PooledBytes;

    /// <summary>Tests start a leased table at this generation (never below its own), to reach its wrap.</summary>
    internal int LeaseGeneration { get; set; }

    /// <summary>
    /// Makes sure one store not leased has room for <paramref name="states"/> states of <paramref name="members"/>
    /// blocks and a visited table for them, its memory written once, so that the first run that needs as much
    /// finds it ready: the warm-up asks for what a run at the step cap needs, before the first real verdict.
    /// </summary>
    public static void ReserveStore(int states, int members)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(states);
        ArgumentOutOfRangeException.ThrowIfNegative(members);
        ArgumentOutOfRangeException.ThrowIfGreaterThan((long)states * Math.Max(1, members), Array.MaxLength / 4, nameof(states));
        var store = StateStore.Rent();
        store.Reserve(states, Math.Max(1, members));
        StateStore.Return(store);
    }

    /// <summary>The working arrays from a store, unless this run has them already.</summary>
    private void LeaseStore() =>
        Lease(ref _store, ref _states, ref _parent, ref _moved, ref _stateHashes, ref _table, ref _generation);

    /// <summary>The parked search's arrays from a second store, on the run's first park.</summary>
    private void LeaseParkedStore() =>
        Lease(ref _pkStore, ref _pkStates, ref _pkParent, ref _pkMoved, ref _pkStateHashes, ref _pkTable, ref _pkGeneration);

    /// <summary>No run in progress any more; its arrays go back to the stores.</summary>
    private void DropRun()
    {
        _exBoard = null;
        ReleaseStores();
    }

    /// <summary>Gives the run's arrays back, grown as they are, when it ends or is dropped; nothing of it is read after.</summary>
    private void ReleaseStores()
    {
        Release(ref _store, ref _states, ref _parent, ref _moved, ref _stateHashes, ref _table, _generation);
        Release(ref _pkStore, ref _pkStates, ref _pkParent, ref _pkMoved, ref _pkStateHashes, ref _pkTable, _pkGeneration);
    }

    private void Lease(ref StateStore? store, ref ushort[] states, ref int[] parent, ref int[] moved, ref ulong[] hashes, ref TableSlot[] table, ref int generation)
    {
        if (store is not null)
        {
            return;
        }
        store = StateStore.Rent();
        (states, parent, moved, hashes, table, generation) = store.Take();
        generation = Math.Max(generation, LeaseGeneration);
    }

    private static void Release(ref StateStore? store, ref ushort[] states, ref int[] parent, ref int[] moved, ref ulong[] hashes, ref TableSlot[] table, int generation)
    {
        if (store is null)
        {
            return;
        }
        store.Keep(states, parent, moved, hashes, table, generation);
        (states, parent, moved, hashes, table) = ([], [], [], [], []);
        StateStore.Return(store);
        store = null;
    }

    /// <summary>
    /// One search's states, tree, hashes and visited table with its generation. The game makes its checkers anew for
    /// every board, so arrays kept per checker were grown from nothing at each board's first large run (fresh memory,
    /// copies and rehashes: a fifth of a 7 × 7 board's verdict); kept here, a run takes arrays earlier runs grew, and
    /// a store is emptied by raising its generation, never by clearing.
    /// </summary>
    private sealed class StateStore
    {
        /// <summary>Stores kept while not leased: two per run at once (a parked search and the working one), two runs.</summary>
        private const int Kept = 4;

        private static readonly Lock _lock = new();
        private static readonly List<StateStore> _free = [];

        private ushort[] _states = [];
        private int[] _parent = [];
        private int[] _moved = [];
        private ulong[] _hashes = [];
        private TableSlot[] _table = [];
        private int _generation;

        public static long PooledBytes
        {
            get
            {
                lock (_lock)
                {
                    return _free.Sum(s => s.Bytes);
                }
            }
        }

        private long Bytes => (_states.Length * 2L) + (_parent.Length * 4L) + (_moved.Length * 4L) + (_hashes.Length * 8L) + (_table.Length * 8L);

        /// <summary>The largest free store (the one a large search grew), else a new empty one.</summary>
        public static StateStore Rent()
        {
            lock (_lock)
            {
                if (_free.Count == 0)
                {
                    return new StateStore();
                }
                var best = 0;
                for (var i = 1; i < _free.Count; i++)
                {
                    if (_free[i].Bytes > _free[best].Bytes)
                    {
                        best = i;
                    }
                }
                var store = _free[best];
                _free.RemoveAt(best);
                return store;
            }
        }

        /// <summary>Kept for the next run; past <see cref="Kept"/> stores the smallest goes.</summary>
        public static void Return(StateStore store)
        {
            lock (_lock)
            {
                _free.Add(store);
                if (_free.Count > Kept)
                {
                    var smallest = 0;
                    for (var i = 1; i < _free.Count; i++)
                    {
                        if (_free[i].Bytes < _free[smallest].Bytes)
                        {
                            smallest = i;
                        }
                    }
                    _free.RemoveAt(smallest);
                }
            }
        }

        /// <summary>The arrays, which the store lets go of while they are leased (a lease may replace them as it grows them).</summary>
        public (ushort[] States, int[] Parent, int[] Moved, ulong[] Hashes, TableSlot[] Table, int Generation) Take()
        {
            var arrays = (_states, _parent, _moved, _hashes, _table, _generation);
            Keep([], [], [], [], [], _generation);
            return arrays;
        }

        /// <summary>Arrays of at least the sizes a search of <paramref name="states"/> states of <paramref name="width"/> members grows to, written through.</summary>
        public void Reserve(int states, int width)
        {
            if (_states.Length < states * width)
            {
                _states = new ushort[states * width];
                Array.Clear(_states);
            }
            if (_parent.Length < states)
            {
                _parent = new int[states];
                _moved = new int[states];
                _hashes = new ulong[states];
                Array.Clear(_parent);
                Array.Clear(_moved);
                Array.Clear(_hashes);
            }
            var slots = FirstTableSlots;
            while (slots < (2 * states) + 2)
            {
                slots *= 2;
            }
            if (_table.Length < slots)
            {
                // A new table holds no slot of any generation.
                _table = new TableSlot[slots];
                Array.Clear(_table);
                _generation = 0;
            }
        }

        public void Keep(ushort[] states, int[] parent, int[] moved, ulong[] hashes, TableSlot[] table, int generation)
        {
            _states = states;
            _parent = parent;
            _moved = moved;
            _hashes = hashes;
            _table = table;
            _generation = generation;
        }
    }
}
