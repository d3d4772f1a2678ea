/*
 * Validates a folder of level files without writing to them: LevelFiles builds a loader from the
 * content directory, checks the folder with it and words each problem. Bad arguments, a missing
 * folder or content that gives no loader end with code 2 before any level is read.
 */
using Tintora.Level.Loading;

namespace LevelCheck;

/// <summary>Checks every level file of a folder and prints each problem; exits with 1 when any file is refused.</summary>
public static class Program
{
    private const string Usage = "usage: LevelCheck FOLDER [--content CONTENT_DIR]";

    public static int Main(string[] args)
    {
        // The option is accepted only after the folder and only with a value, so two arguments are
        // refused.
        if (args.Length is not (1 or 3) || (args.Length == 3 && args[1] != "--content"))
        {
            Console.Error.WriteLine(Usage);
            return 2;
        }
        var folder = args[0];
        var content = args.Length == 3 ? args[2] : Path.Combine(AppContext.BaseDirectory, "content");
        if (!Directory.Exists(folder))
        {
            Console.Error.WriteLine($"{folder}: no such folder");
            return 2;
        }
        if (LevelFiles.CreateLoader(content, Console.Error) is not { } loader)
        {
            return 2;
        }
        var results = LevelFiles.CheckFolder(folder, loader);
        foreach (var result in results)
        {
            foreach (var problem in result.Problems)
            {
                Console.WriteLine(LevelFiles.Describe(result, problem));
            }
        }
        // Warnings are counted separately and do not make a file refused.
        var refused = results.Count(r => !r.IsValid);
        Console.WriteLine($"{results.Count} level files, {refused} refused, {results.Sum(r => r.Warnings.Count())} warnings.");
        return refused == 0 ? 0 : 1;
    }
}
