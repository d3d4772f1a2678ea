/*
 * Searches for sliding-car layouts whose hardest reachable position needs as many moves as
 * possible. Best runs one Climb per seed; Climb mutates a layout, scores it with Search.Deepest
 * and accepts or rejects the result by annealing. A layout is a Car array whose entry 0 is the
 * target, and the mutations leave that entry alone. Parse and Draw convert between such arrays and
 * puzzle strings. A Search reuses its buffers from layout to layout, so each Climb owns one and it
 * must not be shared between threads.
 */
namespace Tintora.Tests.Game.SmartRevive;

/// <summary>
/// A faster, wider climb over sliding-car layouts than <see cref="SlidingCarLadder.Climb"/>: cars as precomputed
/// masks, positions packed 3 bits a car in a ulong, the reachable set in an open-addressing table, and simulated
/// annealing (add, remove, move or resize a car) that always continues from the deepest position of the current set.
/// Seeded: a seed and a count of rounds always give the same layout.
/// </summary>
internal static class SlidingCarAnneal
{
    private const int Size = SlidingCars.Size;
    /// <summary>
    /// The target's row in the numbering of Car.Line, which counts rows from the opposite end to
    /// SlidingCars.TargetRow.
    /// </summary>
    private const int TargetRowTop = Size - 1 - SlidingCars.TargetRow;
    /// <summary>
    /// 21 cars of 3 bits fill 63 bits of a state, so the top bit stays clear and no state can equal
    /// Search.Empty. Letters needs one entry per car.
    /// </summary>
    private const int MostCars = 21;
    private const string Letters = "ABCDEFGHIJKLMNPQRSTUV";

    /// <summary>One car: its axis, length, the row (horizontal) or column (vertical) it runs on, and its offset along it.</summary>
    public readonly record struct Car(bool Horizontal, int Length, int Line, int At)
    {
        public int Cell(int at, int k) => Horizontal ? (Line * Size) + at + k : ((at + k) * Size) + Line;

        /// <summary>
        /// Takes the offset as an argument instead of using At, so that Search can build the mask
        /// of every offset the car could have.
        /// </summary>
        public ulong Mask(int at)
        {
            var mask = 0UL;
            for (var k = 0; k < Length; k++)
            {
                mask |= 1UL << Cell(at, k);
            }
            return mask;
        }
    }

    /// <summary>The deepest puzzle met in <paramref name="rounds"/> rounds of each seed from <paramref name="firstSeed"/> on, the seeds run in parallel.</summary>
    public static (string Puzzle, int Moves, int Seed) Best(int firstSeed, int seeds, int rounds, Action<string>? log = null)
    {
        // Each seed writes its own slot, so the parallel runs need no lock; log, however, can be
        // called from several threads at once. seeds must be at least 1, or there is no best to
        // choose.
        var found = new (string Puzzle, int Moves)[seeds];
        Parallel.For(0, seeds, s =>
        {
            found[s] = Climb(firstSeed + s, rounds);
            log?.Invoke($"seed {firstSeed + s}: {found[s].Moves} moves {found[s].Puzzle}");
        });
        var best = Enumerable.Range(0, seeds).MaxBy(s => found[s].Moves);
        return (found[best].Puzzle, found[best].Moves, firstSeed + best);
    }

    /// <summary>The deepest puzzle (and its count of moves) met in <paramref name="rounds"/> rounds from <paramref name="seed"/>.</summary>
    public static (string Puzzle, int Moves) Climb(int seed, int rounds)
    {
        var random = new Random(seed);
        var search = new Search();
        var current = Parse(SlidingCars.Random(seed, 10));
        var depth = search.Deepest(current, out var deepest);
        // A depth of -1 means that no goal can be reached, so layouts are redrawn until one is
        // solvable. The new seeds come from random, which keeps the run repeatable.
        while (depth < 0)
        {
            current = Parse(SlidingCars.Random(random.Next(), 10));
            depth = search.Deepest(current, out deepest);
        }
        current = deepest;
        var best = (Draw(current), depth);
        var sinceBest = 0;
        for (var round = 0; round < rounds; round++)
        {
            // The temperature falls over a stretch without progress, then a reheat lets the climb leave a dead end.
            var temperature = 1.5 * Math.Max(0.05, 1.0 - (sinceBest / 4000.0));
            var next = Mutate(current, random);
            var nextDepth = search.Deepest(next, out var nextDeepest);
            if (nextDepth < 0)
            {
                // An unsolvable layout is dropped without counting towards sinceBest, so it
                // neither cools the climb nor brings the reset nearer.
                continue;
            }
            // Equal or deeper layouts are always taken. A layout 2 moves shallower passes with
            // chance exp(-2 / 1.5), about 0.26, at the full temperature of 1.5, and almost never
            // at the floor of 0.075, which is reached after 3800 rounds without a new best.
            if (nextDepth >= depth || random.NextDouble() < Math.Exp((nextDepth - depth) / temperature))
            {
                (current, depth) = (nextDeepest, nextDepth);
            }
            if (depth > best.Item2)
            {
                best = (Draw(current), depth);
                sinceBest = 0;
            }
            else if (++sinceBest > 6000)
            {
                // Back to the best layout met, from which another path may lead further.
                current = Parse(best.Item1);
                depth = best.Item2;
                sinceBest = 0;
            }
        }
        return best;
    }

    /// <summary>
    /// Sorting the letters puts A, the target, first and keeps the order Draw used, so a drawn
    /// layout parses back to the same cars. Lowercase cells are empty.
    /// </summary>
    public static Car[] Parse(string puzzle)
    {
        var cars = new List<Car>();
        foreach (var letter in puzzle.Where(char.IsUpper).Distinct().Order())
        {
            var first = puzzle.IndexOf(letter);
            // The last condition rejects a neighbour in the string that is really the first cell
            // of the next row.
            var horizontal = first + 1 < puzzle.Length && puzzle[first + 1] == letter && (first + 1) % Size != 0;
            cars.Add(new Car(horizontal, puzzle.Count(c => c == letter), horizontal ? first / Size : first % Size, horizontal ? first % Size : first / Size));
        }
        return [.. cars];
    }

    /// <summary>The target is always the first car.</summary>
    public static string Draw(Car[] cars)
    {
        var cells = Enumerable.Repeat('o', Size * Size).ToArray();
        for (var i = 0; i < cars.Length; i++)
        {
            for (var k = 0; k < cars[i].Length; k++)
            {
                cells[cars[i].Cell(cars[i].At, k)] = Letters[i];
            }
        }
        return new string(cells);
    }

    private static ulong Occupied(Car[] cars)
    {
        var occupied = 0UL;
        foreach (var car in cars)
        {
            occupied |= car.Mask(car.At);
        }
        return occupied;
    }

    /// <summary>
    /// Applies one change, or two in a quarter of the calls. Indices are drawn as 1 + Next(Length -
    /// 1), so they run from 1 to the last car and never hit the target; with only the target left,
    /// the change is always an Add. The input array is not modified, since Climb may reject the
    /// result.
    /// </summary>
    private static Car[] Mutate(Car[] cars, Random random)
    {
        var result = cars;
        var changes = random.Next(4) == 0 ? 2 : 1;
        for (var c = 0; c < changes; c++)
        {
            var kind = random.Next(4);
            if (kind == 0 && result.Length > 1)
            {
                result = Remove(result, 1 + random.Next(result.Length - 1));
            }
            else if (kind == 1 && result.Length > 1)
            {
                // A move is a removal followed by an Add elsewhere; if Add finds no place, the car
                // is simply gone.
                result = Add(Remove(result, 1 + random.Next(result.Length - 1)), random);
            }
            else if (kind == 2 && result.Length > 1)
            {
                result = Resize(result, 1 + random.Next(result.Length - 1));
            }
            else
            {
                result = Add(result, random);
            }
        }
        return result;
    }

    private static Car[] Remove(Car[] cars, int i) => [.. cars.Take(i), .. cars.Skip(i + 1)];

    /// <summary>
    /// Tries up to 40 random placements and returns the same array when the car limit is reached or
    /// none fits.
    /// </summary>
    private static Car[] Add(Car[] cars, Random random)
    {
        if (cars.Length >= MostCars)
        {
            return cars;
        }
        var occupied = Occupied(cars);
        for (var attempt = 0; attempt < 40; attempt++)
        {
            var horizontal = random.Next(2) == 0;
            var length = random.Next(3) == 0 ? 3 : 2;
            var line = random.Next(Size);
            // Two horizontal cars in one row can never pass each other, so another one in the
            // target's row could shut it in for good.
            if (horizontal && line == TargetRowTop)
            {
                continue;
            }
            var car = new Car(horizontal, length, line, random.Next(Size - length + 1));
            if ((car.Mask(car.At) & occupied) == 0)
            {
                return [.. cars, car];
            }
        }
        return cars;
    }

    private static Car[] Resize(Car[] cars, int i)
    {
        var car = cars[i];
        var others = Occupied(Remove(cars, i));
        // A car of 2 grows at its far end first, then at its near end, where an offset of 0 would
        // give -1 and is refused by the range check below. Shortening stays within cells the car
        // already holds.
        Car[] options = car.Length == 2
            ? [car with { Length = 3 }, car with { Length = 3, At = car.At - 1 }]
            : [car with { Length = 2 }, car with { Length = 2, At = car.At + 1 }];
        foreach (var option in options)
        {
            if (option.At >= 0 && option.At + option.Length <= Size && (option.Mask(option.At) & others) == 0)
            {
                var result = (Car[])cars.Clone();
                result[i] = option;
                return result;
            }
        }
        return cars;
    }

    /// <summary>The reachable set of one layout and every position's fewest moves to a goal, reused across layouts.</summary>
    private sealed class Search
    {
        /// <summary>
        /// Zero cannot mark a free slot, because it is a valid state: every car at offset 0.
        /// </summary>
        private const ulong Empty = ulong.MaxValue;
        /// <summary>
        /// The length must stay a power of two, since slots are taken with length - 1 as a bit
        /// mask.
        /// </summary>
        private ulong[] _keys = new ulong[1 << 16];
        private int[] _index = new int[1 << 16];
        private ulong[] _states = new ulong[1 << 15];
        private int[] _distance = new int[1 << 15];
        private int[] _queue = new int[1 << 15];
        private int _count;
        /// <summary>
        /// Five entries per car, one per offset: a car of length 2 has Size - 1 offsets, so this
        /// stride limits Size to 6.
        /// </summary>
        private readonly ulong[] _masks = new ulong[MostCars * 5];
        private readonly int[] _room = new int[MostCars];
        private int _cars;

        /// <summary>Fewest moves from the layout's deepest position to a goal (-1 when none is reachable), and that position.</summary>
        public int Deepest(Car[] cars, out Car[] deepest)
        {
            deepest = cars;
            _cars = cars.Length;
            var start = 0UL;
            for (var i = 0; i < cars.Length; i++)
            {
                _room[i] = Size - cars[i].Length;
                for (var at = 0; at <= _room[i]; at++)
                {
                    _masks[(i * 5) + at] = cars[i].Mask(at);
                }
                start |= (ulong)cars[i].At << (3 * i);
            }
            // Clears the previous layout's states; the other arrays are overwritten as states are
            // added.
            Array.Fill(_keys, Empty);
            _count = 0;
            Insert(start);
            var goals = 0;
            // The forward pass lists every reachable state: _states doubles as the queue, and
            // _count grows while the loop runs.
            for (var head = 0; head < _count; head++)
            {
                var state = _states[head];
                _distance[head] = -1;
                // Car 0 sits in the lowest three bits; at offset Size - 2 its two cells touch the
                // far edge, which is the goal.
                if ((state & 7) == Size - 2)
                {
                    _distance[head] = 0;
                    _queue[goals++] = head;
                }
                Expand(state, forward: true, 0);
            }
            if (goals == 0)
            {
                return -1;
            }
            var tail = goals;
            var last = _queue[0];
            // The second pass spreads from all goals at once. Every slide can be undone, so the
            // neighbours of a state are also its predecessors, and distances from the goals are
            // the fewest moves to them. The queue is in order of distance, so the last state taken
            // is a deepest one.
            for (var head = 0; head < tail; head++)
            {
                last = _queue[head];
                var d = _distance[last];
                tail = Expand(_states[last], forward: false, tail, d + 1);
            }
            var far = _distance[last];
            var position = _states[last];
            deepest = new Car[cars.Length];
            for (var i = 0; i < cars.Length; i++)
            {
                deepest[i] = cars[i] with { At = (int)((position >> (3 * i)) & 7) };
            }
            return far;
        }

        /// <summary>
        /// Visits every state one move away, where a move slides one car any number of free cells.
        /// Each scan stops at the first blocked offset, so cars cannot jump over others. The
        /// forward pass ignores tail and next.
        /// </summary>
        private int Expand(ulong state, bool forward, int tail, int next = 0)
        {
            var occupied = 0UL;
            for (var i = 0; i < _cars; i++)
            {
                occupied |= _masks[(i * 5) + (int)((state >> (3 * i)) & 7)];
            }
            for (var i = 0; i < _cars; i++)
            {
                var at = (int)((state >> (3 * i)) & 7);
                var free = occupied & ~_masks[(i * 5) + at];
                var cleared = state & ~(7UL << (3 * i));
                for (var to = at - 1; to >= 0 && (_masks[(i * 5) + to] & free) == 0; to--)
                {
                    tail = Visit(cleared | ((ulong)to << (3 * i)), forward, tail, next);
                }
                for (var to = at + 1; to <= _room[i] && (_masks[(i * 5) + to] & free) == 0; to++)
                {
                    tail = Visit(cleared | ((ulong)to << (3 * i)), forward, tail, next);
                }
            }
            return tail;
        }

        private int Visit(ulong state, bool forward, int tail, int next)
        {
            if (forward)
            {
                Insert(state);
                return tail;
            }
            // The lookup cannot miss here, because the forward pass has already inserted every
            // neighbour of a reachable state.
            var index = Find(state);
            if (_distance[index] < 0)
            {
                _distance[index] = next;
                _queue[tail++] = index;
            }
            return tail;
        }

        /// <summary>
        /// The high half of the product is used because its bits depend on more of the cars than
        /// the low bits do. Masking also clears any sign left by the cast.
        /// </summary>
        private static int Slot(ulong state, int mask) => (int)((state * 0x9E3779B97F4A7C15UL) >> 32) & mask;

        private void Insert(ulong state)
        {
            var mask = _keys.Length - 1;
            for (var slot = Slot(state, mask); ; slot = (slot + 1) & mask)
            {
                if (_keys[slot] == state)
                {
                    return;
                }
                if (_keys[slot] == Empty)
                {
                    _keys[slot] = state;
                    _index[slot] = _count;
                    // The three arrays grow together since they share one index; _queue needs no
                    // more room, as each state enters it at most once.
                    if (_count == _states.Length)
                    {
                        Array.Resize(ref _states, _states.Length * 2);
                        Array.Resize(ref _distance, _distance.Length * 2);
                        Array.Resize(ref _queue, _queue.Length * 2);
                    }
                    _states[_count++] = state;
                    // Keeping the table at most half full guarantees a free slot that ends each
                    // probe. With 65536 slots it grows at state 32769. The state must be in
                    // _states before this call, because Grow refills the table from there.
                    if (_count * 2 > _keys.Length)
                    {
                        Grow();
                    }
                    return;
                }
            }
        }

        /// <summary>
        /// Loops until the key turns up, so it may only be asked for states that were inserted.
        /// </summary>
        private int Find(ulong state)
        {
            var mask = _keys.Length - 1;
            for (var slot = Slot(state, mask); ; slot = (slot + 1) & mask)
            {
                if (_keys[slot] == state)
                {
                    return _index[slot];
                }
            }
        }

        private void Grow()
        {
            _keys = new ulong[_keys.Length * 2];
            _index = new int[_index.Length * 2];
            Array.Fill(_keys, Empty);
            var mask = _keys.Length - 1;
            // Positions in _states do not change, so distances and queue entries stay valid; the
            // states are distinct, so only a free slot has to be found.
            for (var i = 0; i < _count; i++)
            {
                var slot = Slot(_states[i], mask);
                while (_keys[slot] != Empty)
                {
                    slot = (slot + 1) & mask;
                }
                _keys[slot] = _states[i];
                _index[slot] = i;
            }
        }
    }
}
