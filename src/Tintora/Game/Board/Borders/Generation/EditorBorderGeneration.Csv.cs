using System.Globalization;
using System.Text;
using QVKit.Level;
using Tintora.Level;

namespace Tintora.Board.Borders.Generation;

public sealed partial class EditorBorderGeneration
{
    /// <summary>A sheet larger than this is not read: it is no export of level rows.</summary>
    public const long MaxSheetBytes = 16L << 20;

    /// <summary>
    /// Fills <paramref name="level"/>'s id, difficulty and time (twice field 2) from data row <paramref name="rowIndex"/>
    /// of a comma-separated sheet whose line 0 is its header. A quoted field is one field, without its quotes. A
    /// missing sheet, a row outside the data rows, a short row or an id that is not a whole number changes nothing;
    /// an unknown difficulty or a time that is not a number keeps that value and warns. True when the row was read.
    /// </summary>
    public bool LoadFromCSV(string csvFilePath, int rowIndex, TintoraLevelData level)
    {
        ArgumentNullException.ThrowIfNull(csvFilePath);
        ArgumentNullException.ThrowIfNull(level);
        var at = $"{csvFilePath} row {rowIndex}: ";
        if (!File.Exists(csvFilePath))
        {
            _error(at + "CSV file not found at path: " + csvFilePath);
            return false;
        }
        string[] lines;
        try
        {
            if (new FileInfo(csvFilePath).Length > MaxSheetBytes)
            {
                _error(at + $"the sheet is larger than {MaxSheetBytes} bytes and is not read.");
                return false;
            }
            lines = File.ReadAllLines(csvFilePath);
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            _error(at + "the sheet cannot be read: " + ex.Message);
            return false;
        }
        if (rowIndex <= 0 || rowIndex >= lines.Length)
        {
            _error(at + string.Format(CultureInfo.InvariantCulture, "Invalid rowIndex {0}. CSV has {1} data rows.", rowIndex, Math.Max(0, lines.Length - 1)));
            return false;
        }
        var fields = SplitCsvLine(lines[rowIndex]);
        if (fields.Count < 3)
        {
            _error(at + "CSV row does not have enough columns!");
            return false;
        }
        if (fields[1].Length == 0)
        {
            return false;
        }
        if (!int.TryParse(fields[0], NumberStyles.Integer, CultureInfo.InvariantCulture, out var id))
        {
            _error(at + $"the level id \"{fields[0]}\" is not a whole number: the row is refused.");
            return false;
        }
        level.LevelId = id;
        switch (fields[1])
        {
            case "Normal":
                level.Difficulty = LevelDifficultyType.Normal;
                break;
            case "Hard":
                level.Difficulty = LevelDifficultyType.Hard;
                break;
            case "Super Hard":
                level.Difficulty = LevelDifficultyType.SuperHard;
                break;
            default:
                _warn(at + $"the difficulty \"{fields[1]}\" is none of Normal, Hard and Super Hard: the difficulty stays {level.Difficulty}.");
                break;
        }
        if (float.TryParse(fields[2], NumberStyles.Float, CultureInfo.InvariantCulture, out var time))
        {
            level.LevelTime = time * 2f;
        }
        else
        {
            _warn(at + $"the time \"{fields[2]}\" is not a number: the time stays {level.LevelTime.ToString(CultureInfo.InvariantCulture)}.");
        }
        _info(string.Format(CultureInfo.InvariantCulture, "[LevelData] Loaded from CSV row {0}: ", rowIndex)
            + string.Format(CultureInfo.InvariantCulture, "Level={0}, Name={1}, Time={2}", level.LevelId, level.Difficulty, level.LevelTime));
        return true;
    }

    /// <summary>One line's fields: split at commas outside quotes; a quoted field loses its quotes and "" in it is one quote.</summary>
    public static List<string> SplitCsvLine(string line)
    {
        ArgumentNullException.ThrowIfNull(line);
        var fields = new List<string>();
        var field = new StringBuilder();
        var quoted = false;
        for (var i = 0; i < line.Length; i++)
        {
            var ch = line[i];
            if (quoted)
            {
                if (ch == '"' && i + 1 < line.Length && line[i + 1] == '"')
                {
                    field.Append('"');
                    i++;
                }
                else if (ch == '"')
                {
                    quoted = false;
                }
                else
                {
                    field.Append(ch);
                }
            }
            else if (ch == '"')
            {
                quoted = true;
            }
            else if (ch == ',')
            {
                fields.Add(field.ToString());
                field.Clear();
            }
            else
            {
                field.Append(ch);
            }
        }
        fields.Add(field.ToString());
        return fields;
    }
}
