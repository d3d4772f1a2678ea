using System.Globalization;
using Tintora.Board.Blocks;
using Tintora.Level;
using Tintora.Level.Loading;
using Tintora.Level.Solutions;

namespace LevelSolve;

/// <summary>
/// Finds solutions of level files by search with the game's rules and writes them beside the levels; builds level
/// files from their text maps (rim filled, checked, solved); generates text maps for the catalogue.
/// </summary>
public static class Program
{
    private const int NodeBudget = 60_000;

    private const string Usage = """
        usage: LevelSolve solve LEVEL_FILE... [--content DIR]
               LevelSolve make MAP_FILE... --out FOLDER [--content DIR]
               LevelSolve generate main|rotating --out MAP_FOLDER [--only FIRST-LAST] [--content DIR]
               LevelSolve generate sliding --out LEVEL_FOLDER [--content DIR]
               LevelSolve stuck LEVEL_FILE_OR_FOLDER... [--content DIR]
        """;

    public static int Main(string[] args)
    {
        var list = args.ToList();
        var content = Take(list, "--content") ?? Path.Combine(AppContext.BaseDirectory, "content");
        var output = Take(list, "--out");
        var only = Take(list, "--only")?.Split('-');
        if (list.Count < 2)
        {
            Console.Error.WriteLine(Usage);
            return 2;
        }
        var configs = LevelLoaderForBoard.LoadBlockConfigs(content);
        var loader = LevelRecordLoader.FromConfigs(configs);
        return list[0] switch
        {
            "solve" => list.Skip(1).Count(file => !SolveFile(file, loader, configs)) == 0 ? 0 : 1,
            "stuck" => Stuck(list.Skip(1), loader, content),
            "make" when output is not null => list.Skip(1).Count(map => !Make(map, output, loader, configs)) == 0 ? 0 : 1,
            "generate" when output is not null && list[1] == "sliding" => SlidingBlocks.Run(output, loader),
            "generate" when output is not null => only is null
                ? Generator.Run(list[1], output, configs)
                : Generator.Run(list[1], output, configs, int.Parse(only[0], CultureInfo.InvariantCulture), int.Parse(only[^1], CultureInfo.InvariantCulture)),
            _ => Fail(),
        };
    }

    /// <summary>The stuck checker's spending on every rest of each level's recorded solution; 1 when a rest is called stuck.</summary>
    private static int Stuck(IEnumerable<string> files, LevelRecordLoader loader, string content)
    {
        var configs = StuckReport.ShippedBudgets(content);
        var totals = new StuckReport.Totals();
        // A folder stands for its level files; a solution file given by a glob is not a level.
        var levels = files.SelectMany(f => Directory.Exists(f) ? LevelFiles.Find(f) : [f]).Where(f => !f.EndsWith(".solution.json", StringComparison.Ordinal));
        var failed = levels.Count(file => !StuckReport.Run(file, loader, configs, content, totals));
        Console.WriteLine($"all: {totals.Describe()}");
        return failed == 0 ? 0 : 1;
    }

    private static int Fail()
    {
        Console.Error.WriteLine(Usage);
        return 2;
    }

    private static string? Take(List<string> args, string option)
    {
        var at = args.IndexOf(option);
        if (at < 0 || at + 1 >= args.Count)
        {
            return null;
        }
        var value = args[at + 1];
        args.RemoveRange(at, 2);
        return value;
    }

    /// <summary>Solves one level file and writes its solution beside it; prints the moves and the make-way count.</summary>
    internal static bool SolveFile(string file, LevelRecordLoader loader, BlockSystemConfigs configs)
    {
        var result = loader.Check(file);
        foreach (var problem in result.Problems)
        {
            Console.WriteLine(LevelFiles.Describe(result, problem));
        }
        if (result.Record is not { } level)
        {
            return false;
        }
        if (level.BoardGenerationData.BlocksCreationData.Blocks.Any(b => b.IsGroup))
        {
            // The search does not model groups and their brackets: such a level keeps the solution recorded by hand,
            // which the replay test plays in the game.
            var recorded = LevelSolutionReader.PathFor(file);
            Console.WriteLine(File.Exists(recorded)
                ? $"{file}: connected groups are not searched; keeping the recorded solution {recorded}"
                : $"{file}: connected groups are not searched, and no solution is recorded beside it");
            return File.Exists(recorded);
        }
        var puzzle = new Puzzle(level, configs);
        var found = new Search(puzzle).Solve(NodeBudget);
        if (found.Moves is null)
        {
            Console.WriteLine($"{file}: no solution found ({found.Expanded} states)");
            return false;
        }
        var solutionFile = LevelSolutionReader.PathFor(file);
        LevelSolutionWriter.WriteFile(SolutionPaths.ToSolution(puzzle, found.Moves), solutionFile);
        var needed = Generator.NeedsMakeWay(puzzle) ? "at least one needed" : "none needed";
        Console.WriteLine($"{file}: {found.Moves.Count} moves{(found.IsShortest ? " (shortest)" : " (found, maybe not shortest)")}, " +
            $"{found.MakeWayMoves} make-way moves by {found.BlocksMadeWay} blocks ({needed}); {found.Expanded} states -> {solutionFile}");
        return true;
    }

    private static bool Make(string map, string folder, LevelRecordLoader loader, BlockSystemConfigs configs)
    {
        TintoraLevelData level;
        try
        {
            level = LevelMap.Parse(File.ReadAllText(map), map);
        }
        catch (InvalidDataException ex)
        {
            Console.WriteLine(ex.Message);
            return false;
        }
        Directory.CreateDirectory(folder);
        var file = Path.Combine(folder, Path.GetFileNameWithoutExtension(map) + ".json");
        new LevelRecordWriter().WriteFile(level, file);
        var rim = LevelLoaderForBoard.FillBorders(file, loader, new LevelRecordWriter());
        if (!rim.IsValid || rim.Warnings.Any())
        {
            foreach (var problem in rim.Problems)
            {
                Console.WriteLine(LevelFiles.Describe(rim, problem));
            }
            return false;
        }
        return SolveFile(file, loader, configs);
    }
}
