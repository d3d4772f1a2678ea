using Tintora.Board;
using Tintora.Level;
using Tintora.Level.Loading;
using Tintora.Development.LevelEditor.Conversion;

namespace Tintora.Development.LevelEditor.Files;

/// <summary>
/// The one record the editor makes of its level, for Play, Check and Save alike, and the one check that guards all
/// three: the record's text read back as a level file is read, then the kinds the board builds. A level that plays
/// therefore saves, and one refused is refused the same way everywhere.
/// </summary>
public static class EditorLevelRecord
{
    public const string NoLevel = "No level loaded.";

    public const string NoCells = "Paint at least one cell first.";

    /// <summary>The record of the editor's level (its grid written back first); null with the reason when none can be built.</summary>
    public static TintoraLevelData? Build(EditorMode editor, out string problem)
    {
        ArgumentNullException.ThrowIfNull(editor);
        problem = string.Empty;
        if (editor.LevelData is not { } level)
        {
            problem = NoLevel;
            return null;
        }
        if (!editor.GenerateGridData())
        {
            problem = NoCells;
            return null;
        }
        try
        {
            return TintoraLevelDataBuilder.Build(level, EditorSceneHost.Service.LevelFlipperHorizontal, editor.GatesMode);
        }
        catch (Exception e) when (e is InvalidOperationException or KeyNotFoundException or ArgumentException)
        {
            problem = e.Message;
            return null;
        }
    }

    /// <summary>
    /// <paramref name="record"/> as a level file reads it back, or a result without a record and its first problem
    /// ("path: message") in <paramref name="problem"/>. A new level has no number yet (0): Play lends it the player's
    /// and Save the folder's next free one, so the read-back lends it 1 and that check alone is waived; the record
    /// itself is left as it is.
    /// </summary>
    public static LevelReadResult ReadBack(TintoraLevelData record, LevelRecordLoader loader, string file, out string problem, LevelRecordWriter? writer = null)
    {
        ArgumentNullException.ThrowIfNull(record);
        ArgumentNullException.ThrowIfNull(loader);
        var id = record.LevelId;
        string text;
        try
        {
            record.LevelId = id < 1 ? 1 : id;
            text = (writer ?? new LevelRecordWriter()).Write(record);
        }
        finally
        {
            record.LevelId = id;
        }
        var read = loader.CheckText(text, file);
        if (read.Record is { } back && BoardKindSupport.Check(back) is { Count: > 0 } kinds)
        {
            read = read with { Record = null, Problems = [.. read.Problems, .. kinds] };
        }
        var first = read.Errors.FirstOrDefault();
        problem = first is null ? string.Empty : first.JsonPath.Length == 0 ? first.Message : $"{first.JsonPath}: {first.Message}";
        return read;
    }

    /// <summary>"Blue block at 1,2 has no gate it can leave by" for each block the reader warns can never leave, in record order.</summary>
    public static IReadOnlyList<string> BlocksThatCannotLeave(LevelReadResult read)
    {
        ArgumentNullException.ThrowIfNull(read);
        if (read.Record is not { } record)
        {
            return [];
        }
        var blocks = record.BoardGenerationData.BlocksCreationData.Blocks;
        var notes = new List<string>();
        foreach (var warning in read.Warnings)
        {
            var match = BlockEntry.Match(warning.JsonPath);
            if (!match.Success || !warning.Message.Contains("can never leave", StringComparison.Ordinal) ||
                !int.TryParse(match.Groups[1].Value, System.Globalization.CultureInfo.InvariantCulture, out var index) || index >= blocks.Length)
            {
                continue;
            }
            var block = blocks[index];
            notes.Add($"{string.Join("/", block.Colors)} block at {block.TilePosition.X},{block.TilePosition.Y} has no gate it can leave by");
        }
        return notes;
    }

    private static readonly System.Text.RegularExpressions.Regex BlockEntry = new(@"^BoardGenerationData\.BlocksCreationData\.Blocks\[(\d+)\]\.[A-Za-z]+$");
}
