/*
 * Checks each grinder's own cell in CheckGrinders, then the reach of its arms in CheckArms. Both
 * measure against the grid in _tiles, so Check calls them only when that grid is sound. A bad
 * entry is reported under its own path and skipped, and the rest of the list is still checked.
 */
namespace Tintora.Level.Loading;

// Grinders are shown by the level editor only, yet a record the editor cannot draw is still a broken file: every
// grinder stands on a board cell and every arm stays on the board.
public sealed partial class LevelRecordValidator
{
    private const string GrindersPath = Board + ".GrinderCreationData.Grinders";

    private void CheckGrinders(GrinderCreationData? data)
    {
        // Missing data and a missing list give the same error; an empty list passes.
        if (data?.Grinders is not { } grinders)
        {
            Error(GrindersPath, "the grinder list is missing");
            return;
        }
        for (var i = 0; i < grinders.Length; i++)
        {
            var path = $"{GrindersPath}[{i}]";
            if (grinders[i] is not { } grinder)
            {
                Error(path, "the grinder entry is missing");
                continue;
            }
            var (row, column) = (grinder.TilePosition.Y, grinder.TilePosition.X);
            if (!IsPlayable(row, column))
            {
                Error(path + ".TilePosition", $"the grinder's cell {Cell(row, column)} is not on an open or colour tile");
                // Arms are measured from this cell, so a misplaced grinder is not also blamed for
                // its arms.
                continue;
            }
            CheckArms(grinder, path);
        }
    }

    private void CheckArms(GrinderData grinder, string path)
    {
        if (grinder.Extenders is not { } arms)
        {
            Error(path + ".Extenders", "the arm list is missing");
            return;
        }
        for (var a = 0; a < arms.Length; a++)
        {
            var armPath = $"{path}.Extenders[{a}]";
            if (arms[a] is not { } arm)
            {
                Error(armPath, "the arm entry is missing");
                continue;
            }
            if (arm.Length < 0)
            {
                Error(armPath + ".Length", $"an arm is at least 0 cells long, not {arm.Length}");
                continue;
            }
            var (dRow, dColumn) = arm.Direction.Delta();
            // The arm is straight and starts on the board, so testing its last cell is enough.
            // From column 3, a step of (0, 1) and length 4 end in column 7, which is off a board
            // of 7 columns.
            var (endRow, endColumn) = (grinder.TilePosition.Y + (dRow * arm.Length), grinder.TilePosition.X + (dColumn * arm.Length));
            if (arm.Length > 0 && (endRow < 0 || endColumn < 0 || endRow >= _tiles.RowCount || endColumn >= _tiles.ColumnCount))
            {
                Error(armPath + ".Length", $"a {arm.Direction} arm of {arm.Length} cells runs off the board: its last cell would be {Cell(endRow, endColumn)}");
            }
        }
    }
}
