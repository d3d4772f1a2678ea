using Engine.Assets;

namespace Tintora.Level.Loading;

/// <summary>What the level tools do to level files: find them, check a folder of them, print their problems.</summary>
public static class LevelFiles
{
    private const string SolutionSuffix = ".solution.json";

    /// <summary>
    /// A loader that checks shapes against the block configuration of <paramref name="contentRoot"/>; null, with the
    /// reason written to <paramref name="errors"/>, when that configuration cannot be read.
    /// </summary>
    public static LevelRecordLoader? CreateLoader(string contentRoot, TextWriter errors)
    {
        try
        {
            return new LevelRecordLoader(LevelShapeTables.Load(contentRoot).Get);
        }
        catch (AssetLoadException ex)
        {
            errors.WriteLine($"The block configuration cannot be read: {ex.Message}");
            return null;
        }
    }

    /// <summary>The level files under <paramref name="folder"/>, in name order; recorded solutions are not levels.</summary>
    public static IReadOnlyList<string> Find(string folder) =>
        [.. Directory.EnumerateFiles(folder, "*.json", SearchOption.AllDirectories)
            .Where(f => !f.EndsWith(SolutionSuffix, StringComparison.OrdinalIgnoreCase))
            .Order(StringComparer.Ordinal)];

    /// <summary>Reads and checks every level file under <paramref name="folder"/>; whatever one file holds, the others are still checked.</summary>
    public static IReadOnlyList<LevelReadResult> CheckFolder(string folder, LevelRecordLoader loader)
    {
        ArgumentNullException.ThrowIfNull(loader);
        return [.. Find(folder).Select(file => CheckOne(file, loader))];
    }

    private static LevelReadResult CheckOne(string file, LevelRecordLoader loader)
    {
        try
        {
            return loader.Check(file);
        }
#pragma warning disable CA1031 // A fault in the checker is reported against the file that raised it, and the walk goes on.
        catch (Exception ex)
#pragma warning restore CA1031
        {
            return new LevelReadResult(file, null, [new LevelProblem(string.Empty, $"could not be checked ({ex.GetType().Name}: {ex.Message})")]);
        }
    }

    /// <summary>"file: entry: problem", the way the tools print each problem.</summary>
    public static string Describe(LevelReadResult result, LevelProblem problem) =>
        problem.JsonPath.Length == 0
            ? $"{result.File}{problem.Where}: {(problem.IsWarning ? "warning: " : "")}{problem.Message}"
            : $"{result.File}: {problem.JsonPath}{problem.Where}: {(problem.IsWarning ? "warning: " : "")}{problem.Message}";
}
