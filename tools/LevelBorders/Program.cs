/*
 * Turns the command line into a list of files plus options, then sends each file through Fill, or
 * lets EditorBorderGeneration process its own list when no file is named. Main removes options
 * from the argument list as it reads them, so what remains must be file names. Both routes give a
 * list of LevelReadResult, which one loop prints and counts. The exit code is 2 for bad usage or
 * content that does not load, 1 for a refused level or sheet row, and 0 otherwise.
 */
using System.Globalization;
using Tintora.Board.Borders;
using Tintora.Level;
using Tintora.Level.Loading;
using Tintora.Board.Borders.Generation;

namespace LevelBorders;

/// <summary>
/// Fills the rim of each level file given from its tiles and gates, in place: by the game's border generator, or by
/// the level editor's border rules with <c>--editor-rules</c> (the asset's own list of levels when no file is given).
/// <c>--sheet SHEET --row N</c> first fills the level's id, difficulty and time from that spreadsheet row.
/// </summary>
public static class Program
{
    private const string Usage =
        "usage: LevelBorders LEVEL_FILE... [--content CONTENT_DIR] [--editor-rules [--draw-over-gates]] [--sheet SHEET --row N]\n" +
        "       LevelBorders --editor-rules [--draw-over-gates] [--content CONTENT_DIR]   (the levels listed in " + EditorBorderGeneration.AssetPath + ")";

    public static int Main(string[] args)
    {
        var files = args.ToList();
        var content = Take(files, "--content") ?? Path.Combine(AppContext.BaseDirectory, "content");
        var sheet = Take(files, "--sheet");
        var row = Take(files, "--row");
        var editorRules = Flag(files, "--editor-rules");
        var overGates = Flag(files, "--draw-over-gates");
        // Take and Flag remove only the first occurrence of an option, so a repeated or unknown
        // option is still in the list here and its leading dashes get it refused. A sheet row
        // describes one level, hence exactly one file with --sheet.
        if (files.Contains(MissingValue) || files.Any(f => f.StartsWith("--", StringComparison.Ordinal))
            || (overGates && !editorRules) || (sheet is null) != (row is null) || (files.Count == 0 && (!editorRules || sheet is not null))
            || (sheet is not null && files.Count != 1))
        {
            Console.Error.WriteLine(Usage);
            return 2;
        }
        var rowIndex = 0;
        if (row is not null && !int.TryParse(row, NumberStyles.Integer, CultureInfo.InvariantCulture, out rowIndex))
        {
            Console.Error.WriteLine($"--row {row}: not a whole number");
            return 2;
        }
        if (LevelFiles.CreateLoader(content, Console.Error) is not { } loader)
        {
            return 2;
        }
        EditorBorderGeneration? rules = null;
        if (editorRules || sheet is not null)
        {
            try
            {
                rules = EditorBorderGeneration.Load(content, Console.Error.WriteLine, m => Console.WriteLine("warning: " + m), Console.WriteLine);
            }
            catch (Newtonsoft.Json.JsonException ex)
            {
                Console.Error.WriteLine($"{EditorBorderGeneration.AssetPath}: {ex.Message}");
                return 2;
            }
            // The switch can only turn drawing over gates on; without it the loaded setting
            // stands.
            rules.DrawBordersOverGates |= overGates;
        }
        var writer = new LevelRecordWriter();
        IReadOnlyList<LevelReadResult> results;
        if (files.Count == 0)
        {
            // The usage check lets an empty file list through only with --editor-rules, so rules
            // is not null here.
            results = rules!.Create(content, loader, writer);
        }
        else
        {
            var filled = new List<LevelReadResult>();
            foreach (var file in files)
            {
                // The rules are loaded for --sheet too, because they read the sheet, but they are
                // passed as border rules only with --editor-rules. A null result ends the run at
                // once; it can only come from a sheet row, and then there is just one file.
                if (Fill(file, loader, writer, editorRules ? rules : null, sheet is null ? null : (rules!, sheet, rowIndex)) is not { } result)
                {
                    Console.WriteLine($"{file}: the sheet row was not applied; the file is left as it was.");
                    return 1;
                }
                filled.Add(result);
            }
            results = filled;
        }
        var failed = 0;
        foreach (var result in results)
        {
            foreach (var problem in result.Problems)
            {
                Console.WriteLine(LevelFiles.Describe(result, problem));
            }
            if (result.IsValid)
            {
                Console.WriteLine($"{result.File}: {result.Record!.BoardGenerationData.BordersCreationData.Data.Length} rim pieces");
            }
            else
            {
                failed++;
            }
        }
        return failed == 0 ? 0 : 1;
    }

    /// <summary>
    /// A command-line argument cannot contain a NUL character, so this marker cannot clash with a
    /// real file name or value.
    /// </summary>
    private const string MissingValue = "\0missing";

    /// <summary>
    /// One file: read strictly, its sheet row applied, its rim filled, written back and read again. A record with
    /// errors other than its rim is left untouched; null when its sheet row is refused (nothing is written then).
    /// </summary>
    private static LevelReadResult? Fill(string file, LevelRecordLoader loader, LevelRecordWriter writer, EditorBorderGeneration? rules,
        (EditorBorderGeneration Rules, string Sheet, int Row)? sheetRow)
    {
        if (rules is null && sheetRow is null)
        {
            return LevelLoaderForBoard.FillBorders(file, loader, writer);
        }
        var result = loader.Check(file);
        // Without a record there is nothing to fill, so the problems found by the strict read are
        // returned and the file is not written.
        if (result.Record is not { } record)
        {
            return result;
        }
        if (sheetRow is { } s && !s.Rules.LoadFromCSV(s.Sheet, s.Row, record))
        {
            return null;
        }
        if (rules is not null)
        {
            rules.CreateBorder(record);
        }
        else
        {
            record.BoardGenerationData.BordersCreationData = new BorderFactoryDataGenerator().Create(record.BoardGenerationData);
        }
        writer.WriteFile(record, file);
        // The written file is checked again, so the reported problems and piece count describe
        // what is now on disk.
        return loader.Check(file);
    }

    /// <summary>
    /// Cuts an option and its value out of the list: from [a, --row, 3] it returns 3 and leaves
    /// [a]. An absent option gives null and changes nothing. An option in last place also gives
    /// null, but leaves MissingValue behind so that Main can tell the two apart.
    /// </summary>
    private static string? Take(List<string> args, string name)
    {
        var at = args.IndexOf(name);
        if (at < 0)
        {
            return null;
        }
        if (at + 1 >= args.Count)
        {
            args[at] = MissingValue;
            return null;
        }
        var value = args[at + 1];
        args.RemoveRange(at, 2);
        return value;
    }

    private static bool Flag(List<string> args, string name) => args.Remove(name);
}
