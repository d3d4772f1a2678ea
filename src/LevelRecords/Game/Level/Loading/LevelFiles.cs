using Engine.Assets;
using Tintora.Board.Blocks;
using Tintora.Board.Borders;

namespace Tintora.Level.Loading;

/// <summary>What the level tools do to level files: check a folder of them, fill a record's rim.</summary>
public static class LevelFiles
{
    private const string SolutionSuffix = ".solution.json";

    /// <summary>The block configuration of a content folder, for checking shapes.</summary>
    public static BlockSystemConfigs LoadBlockConfigs(string contentRoot) =>
        new ResourceStore(contentRoot).LoadOrThrow<BlockSystemConfigs>("Assets/Game/" + nameof(BlockSystemConfigs));

    /// <summary>
    /// A loader that checks shapes against the block configuration of <paramref name="contentRoot"/>; null, with the
    /// reason written to <paramref name="errors"/>, when that configuration cannot be read.
    /// </summary>
    public static LevelRecordLoader? CreateLoader(string contentRoot, TextWriter errors)
    {
        try
        {
            return LevelRecordLoader.FromConfigs(LoadBlockConfigs(contentRoot));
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

    /// <summary>
    /// Replaces the record's rim with the one its tiles and gates make and writes the file back (through a temporary
    /// file). A record with errors other than its rim is left untouched and its problems are returned.
    /// </summary>
    public static LevelReadResult FillBorders(string file, LevelRecordLoader loader, LevelRecordWriter writer)
    {
        ArgumentNullException.ThrowIfNull(loader);
        ArgumentNullException.ThrowIfNull(writer);
        var result = loader.Check(file);
        if (result.Record is not { } record)
        {
            return result;
        }
        record.BoardGenerationData.BordersCreationData = new BorderFactoryDataGenerator().Create(record.BoardGenerationData);
        writer.WriteFile(record, file);
        return loader.Check(file);
    }

    /// <summary>"file: entry: problem", the way the tools print each problem.</summary>
    public static string Describe(LevelReadResult result, LevelProblem problem) =>
        problem.JsonPath.Length == 0
            ? $"{result.File}{problem.Where}: {(problem.IsWarning ? "warning: " : "")}{problem.Message}"
            : $"{result.File}: {problem.JsonPath}{problem.Where}: {(problem.IsWarning ? "warning: " : "")}{problem.Message}";
}
