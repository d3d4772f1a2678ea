/*
 * Checks how LoadFromCSV copies one spreadsheet row into a level record, and what it reports when
 * the row is bad. Each test writes a sheet to its own scratch folder, loads a row by number into a
 * known record, then compares the record and the collected messages. Errors go with a refused row,
 * warnings with a single value that was kept, and notes with a successful load.
 */
using QVKit.Level;
using Tintora.Level;
using Tintora.Board.Borders.Generation;

namespace Tintora.Tests.Game.Board.Borders.Generation;

/// <summary>Spreadsheet rows read into a level record, from sheets written to a scratch folder.</summary>
public sealed class EditorBorderGenerationCsvTests : IDisposable
{
    private const string Header = "Level,Difficulty,Time,Notes";

    /// <summary>
    /// The random part keeps tests that run at the same time out of each other's folder, which
    /// Dispose deletes with its contents.
    /// </summary>
    private readonly string _folder = Path.Combine(Path.GetTempPath(), "tintora-sheet-" + Guid.NewGuid().ToString("N"));
    private readonly List<string> _errors = [];
    private readonly List<string> _warnings = [];
    private readonly List<string> _notes = [];

    public EditorBorderGenerationCsvTests() => Directory.CreateDirectory(_folder);

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    /// <summary>
    /// Every read makes a new instance, but all of them report into the same three lists, so
    /// messages add up within a test.
    /// </summary>
    private EditorBorderGeneration Generation => new(_errors.Add, _warnings.Add, _notes.Add);

    /// <summary>
    /// The header goes first, so row 1 is the first data row. A second call in the same test
    /// overwrites the file.
    /// </summary>
    private string Sheet(params string[] rows)
    {
        var path = Path.Combine(_folder, "levels.csv");
        File.WriteAllLines(path, [Header, .. rows]);
        return path;
    }

    /// <summary>
    /// Starting values that differ from the rows under test, so a kept value can be told from a
    /// loaded one.
    /// </summary>
    private static TintoraLevelData Level() => new() { LevelId = 3, Difficulty = LevelDifficultyType.Normal, LevelTime = 60f };

    /// <summary>
    /// The stored time is double the sheet's: 30.5 becomes 61. The rows also cover a spaced
    /// difficulty name, commas inside quotes and doubled quotes standing for one.
    /// </summary>
    [Theory]
    [InlineData("12,Normal,45", 12, LevelDifficultyType.Normal, 90f)]
    [InlineData("4,Super Hard,30.5,x", 4, LevelDifficultyType.SuperHard, 61f)]
    [InlineData("\"7\",\"Hard\",\"45\",\"tight, two gates\"", 7, LevelDifficultyType.Hard, 90f)]
    [InlineData("\"8\",\"Hard\",\"20\",\"say \"\"hi\"\", twice\"", 8, LevelDifficultyType.Hard, 40f)]
    public void A_row_sets_the_id_the_difficulty_and_twice_its_time(string row, int id, LevelDifficultyType difficulty, float time)
    {
        var level = Level();

        Assert.True(Generation.LoadFromCSV(Sheet(row), 1, level));

        Assert.Equal((id, difficulty, time), (level.LevelId, level.Difficulty, level.LevelTime));
        Assert.Empty(_errors);
        Assert.Empty(_warnings);
        Assert.Equal($"[LevelData] Loaded from CSV row 1: Level={id}, Name={difficulty}, Time={time.ToString(System.Globalization.CultureInfo.InvariantCulture)}", Assert.Single(_notes));
    }

    [Fact]
    public void A_quoted_field_with_commas_is_one_field_without_its_quotes()
    {
        // The trailing comma opens one more field, hence the empty fifth entry.
        Assert.Equal(["7", "Hard", "45", "tight, two gates", ""], EditorBorderGeneration.SplitCsvLine("\"7\",\"Hard\",\"45\",\"tight, two gates\","));
    }

    /// <summary>
    /// Just the unreadable value is kept. "Medium" leaves Normal but still loads 45 as 90, and
    /// "soon" leaves 60 but still loads Hard.
    /// </summary>
    [Theory]
    [InlineData("5,Medium,45", 5, 90f, "the difficulty \"Medium\"")]
    [InlineData("5,Hard,soon", 5, 60f, "the time \"soon\" is not a number")]
    public void An_unknown_difficulty_or_a_time_that_is_no_number_keeps_that_value_and_warns_naming_sheet_and_row(string row, int id, float time, string warning)
    {
        var level = Level();
        var sheet = Sheet("1,Normal,10", row);

        Assert.True(Generation.LoadFromCSV(sheet, 2, level));

        Assert.Equal((id, time), (level.LevelId, level.LevelTime));
        Assert.Equal(row.Contains("Medium", StringComparison.Ordinal) ? LevelDifficultyType.Normal : LevelDifficultyType.Hard, level.Difficulty);
        var message = Assert.Single(_warnings);
        Assert.StartsWith($"{sheet} row 2: ", message);
        Assert.Contains(warning, message);
    }

    /// <summary>
    /// Valid numbers run from 1 to 2 here because the header is not counted. Row 2 has two columns,
    /// one too few.
    /// </summary>
    [Theory]
    [InlineData(0, "Invalid rowIndex 0. CSV has 2 data rows.")]
    [InlineData(3, "Invalid rowIndex 3. CSV has 2 data rows.")]
    [InlineData(-1, "Invalid rowIndex -1. CSV has 2 data rows.")]
    [InlineData(2, "CSV row does not have enough columns!")]
    [InlineData(1, "the level id \"x7\" is not a whole number: the row is refused.")]
    public void A_bad_row_changes_nothing_and_its_error_names_sheet_and_row(int row, string error)
    {
        var level = Level();
        var sheet = Sheet("x7,Hard,45", "9,Hard");

        Assert.False(Generation.LoadFromCSV(sheet, row, level));

        // Row 1 has a usable difficulty and time, yet neither is stored: a bad id refuses the
        // whole row.
        Assert.Equal((3, LevelDifficultyType.Normal, 60f), (level.LevelId, level.Difficulty, level.LevelTime));
        Assert.Equal($"{sheet} row {row}: {error}", Assert.Single(_errors));
        Assert.Empty(_notes);
    }

    [Fact]
    public void A_missing_sheet_is_an_error_naming_it_and_a_row_without_difficulty_is_skipped_silently()
    {
        var missing = Path.Combine(_folder, "nope.csv");
        var level = Level();

        Assert.False(Generation.LoadFromCSV(missing, 4, level));
        Assert.Equal($"{missing} row 4: CSV file not found at path: {missing}", Assert.Single(_errors));

        Assert.False(Generation.LoadFromCSV(Sheet("9,,45"), 1, level));
        // The one error is still that of the missing sheet, so the row with no difficulty added
        // nothing.
        Assert.Single(_errors);
        Assert.Empty(_warnings);
        Assert.Equal(3, level.LevelId);
    }
}
