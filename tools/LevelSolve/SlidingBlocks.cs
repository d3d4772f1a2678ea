using System.Globalization;
using System.Text;
using Tintora.Level.Loading;

namespace LevelSolve;

/// <summary>
/// Square sliding-block boards of 6 to 8 cells a side for the stuck checker's benchmark and tests: a red target two
/// cells long on one row with its one gate at that row's right end, every other block two or three cells long, moving
/// along its length only, of a colour no gate has. Solvable boards are the hardest start of a seeded random layout's
/// reachable set (and starts nearer the goal), stuck ones are layouts whose blocks wall each other in. Each board is
/// searched here on its own model (a breadth-first search over every block's offset); its file name records what that
/// search found: "solvable-7x7-b10-m23-p812" (fewest moves, reachable positions) or "stuck-6x6-b13-p17".
/// </summary>
internal static class SlidingBlocks
{
    private const int ComponentCap = 300_000;

    /// <summary>Cars three cells long, in four: one in the first groups, three in the dense 8 × 8 one.</summary>
    private const int LongCars = 1;

    private const int DenseLongCars = 3;

    /// <summary>Moves the dense group's seeds off the first groups' own.</summary>
    private const int DenseSeedOffset = DenseLongCars * 7919;

    private readonly record struct Car(bool Horizontal, int Length, int Line, int Start);

    /// <summary>
    /// Two deep 6 × 6 layouts the solver tests' climbs found (28 and 51 moves), top row first: 'o' empty, 'A' the
    /// target, other letters cars. Their starts nearer the goal give the set its 15- to 50-move boards.
    /// </summary>
    private static readonly string[] _deep = ["LoDCCCLoDFFIKAAHoIKNoHGGoNBBOoJJMMOo", "LGHHBoLGFoBJLoFAAJIIIEoJooKEMMDDKCCo"];

    /// <summary>Writes the set into <paramref name="folder"/>; 0 when every file passed the level checks.</summary>
    public static int Run(string folder, LevelRecordLoader loader)
    {
        Directory.CreateDirectory(folder);
        var written = new HashSet<string>();
        var failed = 0;
        void Keep(int size, Car[] cars, string name) => failed += Write(folder, loader, written, size, cars, name) ? 0 : 1;
        foreach (var size in new[] { 6, 7, 8 })
        {
            foreach (var blocks in new[] { 6, 8, 10, 12, 14 })
            {
                Group(size, blocks, LongCars, 0, keepStuck: true, Keep);
            }
        }
        // Two- and three-cell cars as above leave an 8 × 8 board of 14 blocks so loose that every space with a
        // 10-move start is past the cap; three long cars in four pack it tightly enough to fit.
        Group(8, 14, DenseLongCars, DenseSeedOffset, keepStuck: false, Keep);
        foreach (var layout in _deep)
        {
            var cars = Parse(layout);
            var (states, distance) = Component(6, cars);
            foreach (var moves in new[] { 15, 20, 25, 30, 35, 40, 45, 50 }.Where(distance.Contains))
            {
                Keep(6, Place(cars, states![distance.IndexOf(moves)]), $"solvable-6x6-b{cars.Length}-m{moves}-p{states!.Count}");
            }
        }
        Console.WriteLine($"{written.Count} level files in {folder}");
        return failed == 0 ? 0 : 1;
    }

    /// <summary>
    /// Up to two solvable boards (the hardest start of a layout's space, 10 moves or more) of 120 seeded layouts and,
    /// with <paramref name="keepStuck"/>, the stuck layouts of the fewest and the most positions.
    /// </summary>
    /// <param name="longOf4">How many cars in four are three cells long (the rest two).</param>
    private static void Group(int size, int blocks, int longOf4, int seedOffset, bool keepStuck, Action<int, Car[], string> keep)
    {
        var solvable = 0;
        (Car[] Cars, int Positions)? tightest = null;
        (Car[] Cars, int Positions)? widest = null;
        for (var seed = 0; seed < 120 && (keepStuck || solvable < 2); seed++)
        {
            var cars = Layout(new Random((size * 100_000) + (blocks * 1000) + seed + seedOffset), size, blocks, longOf4);
            if (cars is null || Component(size, cars) is not ({ } states, var distance))
            {
                continue;
            }
            var hardest = distance.Max();
            if (hardest < 0)
            {
                tightest = tightest is { } t && t.Positions <= states.Count ? t : (cars, states.Count);
                widest = widest is { } w && w.Positions >= states.Count ? w : (cars, states.Count);
            }
            else if (hardest >= 10 && solvable < 2)
            {
                solvable++;
                keep(size, Place(cars, states[distance.IndexOf(hardest)]), $"solvable-{size}x{size}-b{blocks}-m{hardest}-p{states.Count}");
            }
        }
        if (keepStuck)
        {
            foreach (var (cars, positions) in new[] { tightest, widest }.OfType<(Car[], int)>())
            {
                keep(size, cars, $"stuck-{size}x{size}-b{blocks}-p{positions}");
            }
        }
        Console.WriteLine($"{size}x{size}, {blocks} blocks, {longOf4} long cars in 4: {solvable} solvable" + (keepStuck ? $", stuck with {tightest?.Positions} to {widest?.Positions} positions" : ""));
    }

    /// <summary>A 6 × 6 layout in the letters of <see cref="_deep"/>; the target first, then the cars in letter order.</summary>
    private static Car[] Parse(string layout) =>
        [.. layout.Where(char.IsUpper).Distinct().Order().Select(letter =>
        {
            var first = layout.IndexOf(letter);
            var horizontal = first % 6 < 5 && layout[first + 1] == letter;
            return new Car(horizontal, layout.Count(c => c == letter), horizontal ? first / 6 : first % 6, horizontal ? first % 6 : first / 6);
        })];

    /// <summary>The target on row size / 2 - 1 from the top at a random column of the left half, then cars where they fit.</summary>
    private static Car[]? Layout(Random random, int size, int count, int longOf4)
    {
        var taken = new bool[size * size];
        var targetRow = (size / 2) - 1;
        var cars = new List<Car> { new(true, 2, targetRow, random.Next(0, size / 2)) };
        Mark(cars[0], size, taken);
        for (var attempt = 0; attempt < 400 && cars.Count < count; attempt++)
        {
            var horizontal = random.Next(2) == 0;
            var length = random.Next(4) < longOf4 ? 3 : 2;
            var car = new Car(horizontal, length, random.Next(size), random.Next(size - length + 1));
            // A car along the target's row to its right would settle every board at once; stuck boards must lock in.
            if (horizontal && car.Line == targetRow)
            {
                continue;
            }
            if (Cells(car, size).Any(c => taken[c]))
            {
                continue;
            }
            Mark(car, size, taken);
            cars.Add(car);
        }
        return cars.Count == count ? [.. cars] : null;
    }

    private static void Mark(Car car, int size, bool[] taken)
    {
        foreach (var c in Cells(car, size))
        {
            taken[c] = true;
        }
    }

    /// <summary>Cells top row first: row r from the top, column c, as r × size + c.</summary>
    private static IEnumerable<int> Cells(Car car, int size) =>
        Enumerable.Range(car.Start, car.Length).Select(at => car.Horizontal ? (car.Line * size) + at : (at * size) + car.Line);

    private static Car[] Place(Car[] cars, long key) => [.. cars.Select((car, i) => car with { Start = (int)((key >> (i * 3)) & 7) })];

    private static long Key(Car[] cars, int[] starts)
    {
        var key = 0L;
        for (var i = 0; i < cars.Length; i++)
        {
            key |= (long)starts[i] << (i * 3);
        }
        return key;
    }

    /// <summary>
    /// Every position reachable from the layout (null past the cap) and, for each, the fewest moves (a move slides one
    /// car any distance) until the target stands at its gate, -1 when it never can from there.
    /// </summary>
    private static (List<long>? States, List<int> Distance) Component(int size, Car[] cars)
    {
        var starts = cars.Select(c => c.Start).ToArray();
        var index = new Dictionary<long, int> { [Key(cars, starts)] = 0 };
        var states = new List<long> { Key(cars, starts) };
        var edges = new List<List<int>> { new() };
        var goal = size - 2;
        for (var s = 0; s < states.Count; s++)
        {
            var at = Place(cars, states[s]);
            var grid = new bool[size * size];
            foreach (var car in at)
            {
                Mark(car, size, grid);
            }
            for (var i = 0; i < at.Length; i++)
            {
                foreach (var step in new[] { -1, 1 })
                {
                    for (var to = at[i].Start + step; to >= 0 && to + at[i].Length <= size && Free(at[i] with { Start = to - step }, to, size, grid); to += step)
                    {
                        var key = (states[s] & ~(7L << (i * 3))) | ((long)to << (i * 3));
                        if (!index.TryGetValue(key, out var t))
                        {
                            if (states.Count >= ComponentCap)
                            {
                                return (null, []);
                            }
                            t = states.Count;
                            index[key] = t;
                            states.Add(key);
                            edges.Add([]);
                        }
                        edges[s].Add(t);
                    }
                }
            }
        }
        var distance = Enumerable.Repeat(-1, states.Count).ToList();
        var queue = new Queue<int>();
        for (var s = 0; s < states.Count; s++)
        {
            if ((int)(states[s] & 7) == goal)
            {
                distance[s] = 0;
                queue.Enqueue(s);
            }
        }
        // Moves undo each other, so the distance to the goal is a flood from every goal position.
        while (queue.Count > 0)
        {
            var s = queue.Dequeue();
            foreach (var t in edges[s].Where(t => distance[t] < 0))
            {
                distance[t] = distance[s] + 1;
                queue.Enqueue(t);
            }
        }
        return (states, distance);
    }

    /// <summary>The car can slide to <paramref name="to"/>: the cells it would gain are free (a step at a time, so one cell).</summary>
    private static bool Free(Car car, int to, int size, bool[] grid)
    {
        var gained = to < car.Start ? to : to + car.Length - 1;
        return !grid[car.Horizontal ? (car.Line * size) + gained : (gained * size) + car.Line];
    }

    private static bool Write(string folder, LevelRecordLoader loader, HashSet<string> written, int size, Car[] cars, string name)
    {
        if (!written.Add(name))
        {
            return true;
        }
        var text = new StringBuilder();
        text.Append(CultureInfo.InvariantCulture, $"id {written.Count}\nuid {9000 + written.Count}\ndifficulty Normal\nmechanic Normal\ntime 120\ncoins 10\nmap\n");
        for (var r = 0; r < size; r++)
        {
            text.Append(new string('.', size)).Append('\n');
        }
        text.Append("end\n");
        for (var i = 0; i < cars.Length; i++)
        {
            var car = cars[i];
            // Level coordinates count rows from the bottom; a block's position is its lowest, leftmost cell.
            var col = car.Horizontal ? car.Start : car.Line;
            var row = car.Horizontal ? size - 1 - car.Line : size - car.Start - car.Length;
            var shape = car.Horizontal ? $"Rectangle_{car.Length}x1" : $"Rectangle_1x{car.Length}";
            text.Append(CultureInfo.InvariantCulture, $"block {shape} {col} {row} {(i == 0 ? "Red" : "Blue")} {(car.Horizontal ? "horizontal" : "vertical")}\n");
        }
        var targetRow = size - 1 - cars[0].Line;
        text.Append(CultureInfo.InvariantCulture, $"gate Right {size - 1} {targetRow} 1 Red\n");
        var file = Path.Combine(folder, name + ".json");
        var level = LevelMap.Parse(text.ToString(), file);
        new LevelRecordWriter().WriteFile(level, file);
        var rim = LevelLoaderForBoard.FillBorders(file, loader, new LevelRecordWriter());
        foreach (var problem in rim.Problems)
        {
            Console.WriteLine(LevelFiles.Describe(rim, problem));
        }
        return rim.IsValid && !rim.Warnings.Any();
    }
}
