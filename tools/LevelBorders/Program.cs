using Tintora.Level.Loading;

namespace LevelBorders;

/// <summary>Fills the rim of each level file given from its tiles and gates, in place.</summary>
public static class Program
{
    private const string Usage = "usage: LevelBorders LEVEL_FILE... [--content CONTENT_DIR]";

    public static int Main(string[] args)
    {
        var files = args.ToList();
        var content = Path.Combine(AppContext.BaseDirectory, "content");
        var at = files.IndexOf("--content");
        if (at >= 0)
        {
            if (at + 1 >= files.Count)
            {
                Console.Error.WriteLine(Usage);
                return 2;
            }
            content = files[at + 1];
            files.RemoveRange(at, 2);
        }
        if (files.Count == 0)
        {
            Console.Error.WriteLine(Usage);
            return 2;
        }
        if (LevelFiles.CreateLoader(content, Console.Error) is not { } loader)
        {
            return 2;
        }
        var writer = new LevelRecordWriter();
        var failed = 0;
        foreach (var file in files)
        {
            var result = LevelLoaderForBoard.FillBorders(file, loader, writer);
            foreach (var problem in result.Problems)
            {
                Console.WriteLine(LevelFiles.Describe(result, problem));
            }
            if (result.IsValid)
            {
                Console.WriteLine($"{file}: {result.Record!.BoardGenerationData.BordersCreationData.Data.Length} rim pieces");
            }
            else
            {
                failed++;
            }
        }
        return failed == 0 ? 0 : 1;
    }
}
