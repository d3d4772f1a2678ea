/*
 * Turns a 36-character puzzle string into a list of positions indexed by their count of moves, and
 * searches for layouts that make this list long. Ladder parses the string into a Layout, whose
 * Distances explores the set from the start and then measures back from the goals; Draw turns the
 * chosen states into strings again. Climb alternates Mutate with Depth, which runs a whole Ladder,
 * so a round costs a full search. A car's index in Layout's arrays is also the place of its 3-bit
 * field in a state, so a state has meaning only with the Layout that made it.
 */
namespace Tintora.Tests.Game.SmartRevive;

/// <summary>
/// Deep puzzles of the sliding-car family without guessing: every position of a puzzle's reachable set gets its
/// fewest moves to the goal (a breadth-first search backwards from every goal position of the set), so one deep set
/// yields a puzzle for every count below its deepest. <see cref="Climb"/> looks for deep sets by seeded hill climbing
/// over layouts (add a car, remove one, move to the set's deepest position).
/// </summary>
internal static class SlidingCarLadder
{
    private const int Size = SlidingCars.Size;
    private const int TargetRowTop = Size - 1 - SlidingCars.TargetRow;

    /// <summary>For each count of moves from 0 to the deepest, one position of the puzzle's set needing exactly that many (the first met); empty when no goal is reachable.</summary>
    public static string[] Ladder(string puzzle)
    {
        var layout = Layout.Parse(puzzle);
        var distances = layout.Distances(out var order);
        if (distances.Count == 0)
        {
            return [];
        }
        // No rung stays null: the search finds a position at distance d only from one at d - 1, so
        // the distances have no gaps.
        var rungs = new string?[distances.Values.Max() + 1];
        // Walking the discovery order, not the dictionary, makes the chosen rung the one met first
        // from the start.
        foreach (var state in order)
        {
            if (distances.TryGetValue(state, out var d) && rungs[d] is null)
            {
                rungs[d] = layout.Draw(state);
            }
        }
        return [.. rungs.Select(r => r!)];
    }

    /// <summary>The deepest puzzle (and its count of moves) the climb met in <paramref name="rounds"/> rounds from <paramref name="seed"/>.</summary>
    public static (string Puzzle, int Moves) Climb(int seed, int rounds)
    {
        var random = new Random(seed);
        var current = SlidingCars.Random(seed, 10);
        var currentDepth = Depth(current, out var deepest);
        var best = (deepest ?? current, currentDepth);
        for (var round = 0; round < rounds; round++)
        {
            // Mutating the deepest position instead of the layout as drawn lets a new car land
            // where it hinders a position that is already hard.
            var next = Mutate(deepest ?? current, random);
            var depth = Depth(next, out var nextDeepest);
            // Equal depth is accepted too, so the climb can drift across layouts of the same
            // depth; best changes only on a strict gain.
            if (depth >= currentDepth)
            {
                (current, currentDepth, deepest) = (next, depth, nextDeepest);
                if (depth > best.Item2)
                {
                    best = (nextDeepest!, depth);
                }
            }
        }
        return best;
    }

    /// <summary>
    /// Gives -1 and a null deepest when no goal is reachable, which ranks such a layout below one
    /// that starts solved (0).
    /// </summary>
    private static int Depth(string puzzle, out string? deepest)
    {
        var ladder = Ladder(puzzle);
        deepest = ladder.Length == 0 ? null : ladder[^1];
        return ladder.Length - 1;
    }

    /// <summary>
    /// Removes a car in about one call of three, else tries to add one. The puzzle comes back
    /// unchanged when the letters B to Y are all used or 50 placements fail.
    /// </summary>
    private static string Mutate(string puzzle, Random random)
    {
        var cells = puzzle.ToCharArray();
        var letters = puzzle.Where(c => char.IsUpper(c) && c != 'A').Distinct().ToArray();
        if (random.Next(3) == 0 && letters.Length > 0)
        {
            var gone = letters[random.Next(letters.Length)];
            for (var i = 0; i < cells.Length; i++)
            {
                cells[i] = cells[i] == gone ? 'o' : cells[i];
            }
        }
        else
        {
            var letter = Enumerable.Range('B', 24).Select(c => (char)c).FirstOrDefault(c => !puzzle.Contains(c) && c != 'x');
            for (var attempt = 0; attempt < 50 && letter != default; attempt++)
            {
                var horizontal = random.Next(2) == 0;
                var length = random.Next(4) == 0 ? 3 : 2;
                var col = random.Next(0, horizontal ? Size - length + 1 : Size);
                var row = random.Next(0, horizontal ? Size : Size - length + 1);
                // A horizontal car never leaves its row, so one to the right of the target would
                // bar the gate for good.
                if (horizontal && row == TargetRowTop)
                {
                    continue;
                }
                var at = Enumerable.Range(0, length).Select(k => horizontal ? (row * Size) + col + k : ((row + k) * Size) + col).ToArray();
                if (at.All(i => cells[i] == 'o'))
                {
                    foreach (var i in at)
                    {
                        cells[i] = letter;
                    }
                    break;
                }
            }
        }
        return new string(cells);
    }

    /// <summary>Cars as bit masks over the 36 cells; a position packs every car's offset in 3 bits.</summary>
    private sealed class Layout
    {
        private readonly char[] _letters;
        private readonly bool[] _horizontal;
        private readonly int[] _length;
        private readonly int[] _line;
        private readonly ulong _walls;
        private readonly ulong _start;
        private readonly int _target;

        private Layout(string puzzle)
        {
            // Sorted by letter, which fixes the car index. With at least two cells a car, 36 cells
            // hold at most 18 cars, so a state needs no more than 54 of its 64 bits.
            var cars = new List<(char Letter, bool Horizontal, int Length, int Line, int At)>();
            foreach (var letter in puzzle.Where(char.IsUpper).Distinct().Order())
            {
                var first = puzzle.IndexOf(letter);
                var horizontal = first + 1 < puzzle.Length && puzzle[first + 1] == letter && (first + 1) % Size != 0;
                cars.Add((letter, horizontal, puzzle.Count(c => c == letter), horizontal ? first / Size : first % Size, horizontal ? first % Size : first / Size));
            }
            _letters = [.. cars.Select(c => c.Letter)];
            _horizontal = [.. cars.Select(c => c.Horizontal)];
            _length = [.. cars.Select(c => c.Length)];
            _line = [.. cars.Select(c => c.Line)];
            _target = Array.IndexOf(_letters, 'A');
            for (var i = 0; i < puzzle.Length; i++)
            {
                _walls |= puzzle[i] == 'x' ? 1UL << i : 0;
            }
            for (var i = 0; i < cars.Count; i++)
            {
                _start |= (ulong)cars[i].At << (3 * i);
            }
        }

        public static Layout Parse(string puzzle) => new(puzzle);

        public string Draw(ulong state)
        {
            var cells = Enumerable.Range(0, Size * Size).Select(i => ((_walls >> i) & 1) != 0 ? 'x' : 'o').ToArray();
            for (var i = 0; i < _letters.Length; i++)
            {
                for (var k = 0; k < _length[i]; k++)
                {
                    cells[Cell(i, At(state, i), k)] = _letters[i];
                }
            }
            return new string(cells);
        }

        /// <summary>Fewest moves to a goal of every position of the start's set that reaches one; <paramref name="order"/> lists the set in discovery order.</summary>
        public Dictionary<ulong, int> Distances(out List<ulong> order)
        {
            order = [_start];
            var seen = new HashSet<ulong> { _start };
            var goals = new List<ulong>();
            // The list doubles as the queue. Goals are expanded like other positions, so the set
            // also holds those reachable only through a goal.
            for (var head = 0; head < order.Count; head++)
            {
                var state = order[head];
                if (At(state, _target) == Size - 2)
                {
                    goals.Add(state);
                }
                foreach (var next in Moves(state))
                {
                    if (seen.Add(next))
                    {
                        order.Add(next);
                    }
                }
            }
            // All goals start at 0, so the first arrival at a position gives its distance to the
            // nearest goal. Moves can serve the backward search because every slide can be undone
            // by one slide; hence either the whole set gets distances or none of it does.
            var distances = goals.ToDictionary(g => g, _ => 0);
            var queue = new Queue<ulong>(goals);
            while (queue.Count > 0)
            {
                var state = queue.Dequeue();
                var d = distances[state];
                foreach (var next in Moves(state))
                {
                    if (distances.TryAdd(next, d + 1))
                    {
                        queue.Enqueue(next);
                    }
                }
            }
            return distances;
        }

        private IEnumerable<ulong> Moves(ulong state)
        {
            var occupied = _walls;
            for (var i = 0; i < _letters.Length; i++)
            {
                occupied |= Mask(i, At(state, i));
            }
            for (var i = 0; i < _letters.Length; i++)
            {
                var at = At(state, i);
                // Despite its name, this holds the blocked cells: walls and the other cars. The
                // car's own cells are taken out so that it may overlap its old place.
                var free = occupied & ~Mask(i, at);
                foreach (var step in new[] { -1, 1 })
                {
                    // Stops at the first blocked offset, so a car cannot jump over another. The
                    // bounds are tested before Mask, which needs an offset on the board.
                    for (var to = at + step; to >= 0 && to + _length[i] <= Size && (Mask(i, to) & free) == 0; to += step)
                    {
                        // Clears the car's 3 bits and writes the new offset; each stop is one
                        // move, whatever its distance. From Walled's state 8 the target slides to
                        // 9, 10 and 11, then meets B.
                        yield return (state & ~(7UL << (3 * i))) | ((ulong)to << (3 * i));
                    }
                }
            }
        }

        private static int At(ulong state, int i) => (int)((state >> (3 * i)) & 7);

        private int Cell(int i, int at, int k) => _horizontal[i] ? (_line[i] * Size) + at + k : ((at + k) * Size) + _line[i];

        private ulong Mask(int i, int at)
        {
            var mask = 0UL;
            for (var k = 0; k < _length[i]; k++)
            {
                mask |= 1UL << Cell(i, at, k);
            }
            return mask;
        }
    }
}
