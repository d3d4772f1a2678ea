using Tintora.Level;
using Tintora.SmartRevive.Solver;

namespace Tintora.Tests.Game.SmartRevive;

/// <summary>
/// The 6 × 6 sliding-car family: a red target two cells long on the third row from the top, its gate at the right
/// end of that row; every other block two or three cells long, moving along its length only, of a colour no gate has.
/// A puzzle is 36 characters, top row first: 'o' empty, 'x' wall, 'A' the target, other letters the cars.
/// </summary>
internal static class SlidingCars
{
    public const int Size = 6;

    /// <summary>The target's row counted from the bottom (the third from the top).</summary>
    public const int TargetRow = 3;

    /// <summary>A three-long car held by walls across the target's row: it can never leave.</summary>
    public const string Walled = "oooooxoooooBAAoooBoooooBooooox" + "oooooo";

    /// <summary>The deepest layout the seeded climb (seed 3, 300 rounds) met: 28 moves.</summary>
    public const string Climbed = "LoDCCCLoDFFIKAAHoIKNoHGGoNBBOoJJMMOo";

    /// <summary>The deepest layout the annealing climb met: 51 moves (<c>SlidingCarAnneal.Climb(2, 50000)</c>, some six minutes on one core).</summary>
    public const string Annealed = "LGHHBoLGFoBJLoFAAJIIIEoJooKEMMDDKCCo";

    /// <summary>The most moves a puzzle of the set needs: the annealed layout's depth.</summary>
    public const int MostMoves = 51;

    /// <summary>
    /// The puzzles of the tests and the benchmark: the three above, seeded random ones, and one puzzle for every count
    /// of moves from 1 to the most taken from the annealed layout's reachable set.
    /// </summary>
    public static IReadOnlyList<string> Puzzles() =>
        [Annealed, Climbed, Walled, .. Enumerable.Range(1, 60).Select(seed => SlidingCars.Random(seed, 6 + (seed % 8))), .. Rungs(Annealed, MostMoves)];

    private static IEnumerable<string> Rungs(string puzzle, int most) => SlidingCarLadder.Ladder(puzzle).Skip(1).Take(most);

    public static StuckBoard Board(string puzzle)
    {
        var rows = Enumerable.Range(0, Size).Select(r => puzzle.Substring(r * Size, Size).Replace('o', '.').Replace('x', '#')).ToArray();
        var sketch = SolverSketch.Board(rows);
        foreach (var car in Cars(puzzle))
        {
            sketch.Block(car.Letter, car.Letter == 'A' ? GameColors.Red : GameColors.Grey, car.Horizontal ? StuckAxis.Horizontal : StuckAxis.Vertical);
        }
        return sketch.Gate(Directions.Right, Size - 1, TargetRow, TargetRow).Build();
    }

    /// <summary>Fewest moves (a move slides one car any distance) until the target reaches its gate; -1 when it never can.</summary>
    public static int FewestMoves(string puzzle, out int positions)
    {
        var cars = Cars(puzzle).ToArray();
        var walls = puzzle.Select(c => c == 'x').ToArray();
        var start = cars.Select(c => c.Start).ToArray();
        var target = Array.FindIndex(cars, c => c.Letter == 'A');
        var seen = new Dictionary<string, int> { [Key(start)] = 0 };
        var queue = new Queue<int[]>();
        queue.Enqueue(start);
        while (queue.Count > 0)
        {
            var state = queue.Dequeue();
            var depth = seen[Key(state)];
            if (state[target] == Size - 2)
            {
                positions = seen.Count;
                return depth;
            }
            var grid = Occupancy(cars, state, walls);
            for (var i = 0; i < cars.Length; i++)
            {
                foreach (var step in new[] { -1, 1 })
                {
                    for (var to = state[i] + step; Fits(cars[i], to, grid); to += step)
                    {
                        var next = (int[])state.Clone();
                        next[i] = to;
                        if (seen.TryAdd(Key(next), depth + 1))
                        {
                            queue.Enqueue(next);
                        }
                    }
                }
            }
        }
        positions = seen.Count;
        return -1;
    }

    /// <summary>Random puzzles of the family, by seed: the target plus <paramref name="cars"/> cars placed where they fit.</summary>
    public static string Random(int seed, int cars)
    {
        var random = new Random(seed);
        var cells = Enumerable.Repeat('o', Size * Size).ToArray();
        var targetCol = random.Next(0, 3);
        cells[((Size - 1 - TargetRow) * Size) + targetCol] = 'A';
        cells[((Size - 1 - TargetRow) * Size) + targetCol + 1] = 'A';
        var letter = 'B';
        for (var attempt = 0; attempt < 200 && letter < 'B' + cars; attempt++)
        {
            var horizontal = random.Next(2) == 0;
            var length = random.Next(4) == 0 ? 3 : 2;
            var col = random.Next(0, horizontal ? Size - length + 1 : Size);
            var row = random.Next(0, horizontal ? Size : Size - length + 1);
            // A horizontal car on the target's row could never let it pass.
            if (horizontal && row == Size - 1 - TargetRow)
            {
                continue;
            }
            var at = Enumerable.Range(0, length).Select(k => horizontal ? (row * Size) + col + k : ((row + k) * Size) + col).ToArray();
            if (at.Any(i => cells[i] != 'o'))
            {
                continue;
            }
            foreach (var i in at)
            {
                cells[i] = letter;
            }
            letter++;
        }
        return new string(cells);
    }

    private readonly record struct Car(char Letter, bool Horizontal, int Length, int Line, int Start)
    {
        public int Cell(int at, int k) => Horizontal ? (Line * Size) + at + k : ((at + k) * Size) + Line;
    }

    private static IEnumerable<Car> Cars(string puzzle) =>
        puzzle.Where(char.IsUpper).Distinct().Order().Select(letter =>
        {
            var first = puzzle.IndexOf(letter);
            var horizontal = first + 1 < puzzle.Length && puzzle[first + 1] == letter && (first + 1) % Size != 0;
            return new Car(letter, horizontal, puzzle.Count(c => c == letter), horizontal ? first / Size : first % Size, horizontal ? first % Size : first / Size);
        });

    private static string Key(int[] state) => string.Join(',', state);

    private static char[] Occupancy(Car[] cars, int[] state, bool[] walls)
    {
        var grid = walls.Select(w => w ? 'x' : 'o').ToArray();
        for (var i = 0; i < cars.Length; i++)
        {
            for (var k = 0; k < cars[i].Length; k++)
            {
                grid[cars[i].Cell(state[i], k)] = cars[i].Letter;
            }
        }
        return grid;
    }

    private static bool Fits(Car car, int to, char[] grid)
    {
        if (to < 0 || to + car.Length > Size)
        {
            return false;
        }
        for (var k = 0; k < car.Length; k++)
        {
            var cell = grid[car.Cell(to, k)];
            if (cell != 'o' && cell != car.Letter)
            {
                return false;
            }
        }
        return true;
    }
}
