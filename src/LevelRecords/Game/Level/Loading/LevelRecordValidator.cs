using System.Globalization;

namespace Tintora.Level.Loading;

/// <summary>
/// Checks a level record before anything is built from it: the tile grid, every block and gate against the grid,
/// and the mechanics that need a partner on the board. Collects every problem rather than stopping at the first, so
/// the level tools can list them all.
/// </summary>
public sealed partial class LevelRecordValidator
{
    /// <summary>The screw holes of a screw-locked block's model; a record may not give it more screws.</summary>
    public const int ScrewHolesPerBlock = 4;

    /// <summary>The most cells a board may have; a larger one would stall the game while it is built.</summary>
    public const int MaxBoardCells = 65_535;

    private const string Board = "BoardGenerationData";
    private const string TilesPath = Board + ".TilesData.Tiles";

    private readonly Func<BlockShapeType, IReadOnlyList<IReadOnlyList<bool>>?> _shapeTables;
    private readonly List<LevelProblem> _problems = [];
    private TileFactoryData _tiles = new();

    /// <param name="shapeTables">The shape table of each shape the block configuration knows; null for an unknown shape.</param>
    private LevelRecordValidator(Func<BlockShapeType, IReadOnlyList<IReadOnlyList<bool>>?> shapeTables)
    {
        _shapeTables = shapeTables;
    }

    /// <summary>Every problem of <paramref name="record"/>, errors and warnings, in record order.</summary>
    public static IReadOnlyList<LevelProblem> Validate(TintoraLevelData record, Func<BlockShapeType, IReadOnlyList<IReadOnlyList<bool>>?> shapeTables)
    {
        ArgumentNullException.ThrowIfNull(record);
        ArgumentNullException.ThrowIfNull(shapeTables);
        var validator = new LevelRecordValidator(shapeTables);
        validator.Check(record);
        return validator._problems;
    }

    private void Check(TintoraLevelData record)
    {
        CheckNumbers(record);
        var board = record.BoardGenerationData;
        if (board is null)
        {
            Error(Board, "the board is missing");
            return;
        }
        var gridIsSound = CheckTiles(board.TilesData);
        if (board.BlocksCreationData?.Blocks is null)
        {
            Error(Board + ".BlocksCreationData.Blocks", "the block list is missing");
        }
        else if (gridIsSound)
        {
            CheckBlocks(board.BlocksCreationData.Blocks);
        }
        if (board.ExitGatesData?.Gates is null)
        {
            Error(Board + ".ExitGatesData.Gates", "the gate list is missing");
        }
        else if (gridIsSound)
        {
            CheckGates(board.ExitGatesData.Gates);
            if (board.BlocksCreationData?.Blocks is { } blocks && !_problems.Any(p => !p.IsWarning))
            {
                CheckBlocksFitGates(blocks, board.ExitGatesData.Gates);
            }
        }
        CheckBorders(board.BordersCreationData);
        if (gridIsSound)
        {
            CheckGrinders(board.GrinderCreationData);
        }
        CheckTutorialLevel(record);
    }

    /// <summary>At least one row, every row as long as row 0 (and not empty), no missing entry.</summary>
    private bool CheckTiles(TileFactoryData? tiles)
    {
        if (tiles?.Tiles is not { } rows)
        {
            Error(TilesPath, "the tile rows are missing");
            return false;
        }
        if (rows.Count == 0)
        {
            Error(TilesPath, "a board needs at least one tile row");
            return false;
        }
        var sound = true;
        var width = rows[0]?.Tiles?.Count ?? 0;
        if (width == 0)
        {
            Error($"{TilesPath}[0].Tiles", "a board needs at least one tile in a row");
            return false;
        }
        if ((long)width * rows.Count > MaxBoardCells)
        {
            Error(TilesPath, string.Create(CultureInfo.InvariantCulture,
                $"a board has at most {MaxBoardCells:N0} cells; {rows.Count} rows of {width} tiles are {(long)width * rows.Count:N0}"));
            return false;
        }
        for (var r = 0; r < rows.Count; r++)
        {
            if (rows[r]?.Tiles is not { } row)
            {
                Error($"{TilesPath}[{r}]", "the tile row is missing");
                sound = false;
                continue;
            }
            if (row.Count != width)
            {
                Error($"{TilesPath}[{r}].Tiles", $"every row needs {width} tiles, as row 0 has; this one has {row.Count}");
                sound = false;
            }
            for (var c = 0; c < row.Count; c++)
            {
                if (row[c] is null)
                {
                    Error($"{TilesPath}[{r}].Tiles[{c}]", "the tile entry is missing");
                    sound = false;
                }
            }
        }
        _tiles = tiles;
        return sound;
    }

    private void CheckBorders(BordersFactoryData? borders)
    {
        if (borders?.Data is not { } data)
        {
            Error(Board + ".BordersCreationData.Data", "the border list is missing");
            return;
        }
        if (data.Length == 0)
        {
            Warning(Board + ".BordersCreationData.Data", "the border list is empty, so the board has no rim; fill it with the border generator");
        }
        for (var i = 0; i < data.Length; i++)
        {
            var path = $"{Board}.BordersCreationData.Data[{i}]";
            switch (data[i])
            {
                case null:
                    Error(path, "the border entry is missing");
                    break;
                case CornerCreationData corner:
                    CheckCorner(corner, path);
                    break;
            }
        }
    }

    /// <summary>A corner piece joins a left or right side to an up or down one: any other pair has no piece to build.</summary>
    private void CheckCorner(CornerCreationData corner, string path)
    {
        if (corner.HorizontalDirection is not (Directions.Left or Directions.Right))
        {
            Error(path + ".HorizontalDirection", $"a corner's horizontal direction is Left or Right, not {corner.HorizontalDirection}");
        }
        if (corner.VerticalDirection is not (Directions.Up or Directions.Down))
        {
            Error(path + ".VerticalDirection", $"a corner's vertical direction is Up or Down, not {corner.VerticalDirection}");
        }
    }

    /// <summary>Times are finite and not negative (0 is the record's default, no time set); ids and counts are not negative, a level number at least 1.</summary>
    private void CheckNumbers(TintoraLevelData record)
    {
        if (!float.IsFinite(record.LevelTime) || record.LevelTime < 0)
        {
            Error(nameof(record.LevelTime), string.Create(CultureInfo.InvariantCulture, $"the level time is a finite number of seconds, at least 0, not {record.LevelTime}"));
        }
        if (record.LevelId < 1)
        {
            Error(nameof(record.LevelId), $"a level number is at least 1, not {record.LevelId}");
        }
        if (record.LevelUId < 0)
        {
            Error(nameof(record.LevelUId), $"a level's unique id is at least 0, not {record.LevelUId}");
        }
        if (record.LevelMoves < 0)
        {
            Error(nameof(record.LevelMoves), $"a move count is at least 0, not {record.LevelMoves}");
        }
    }

    /// <summary>An open or colour tile: a cell a block may stand on and a gate may border.</summary>
    private bool IsPlayable(int row, int column) =>
        _tiles.GetEntry(row, column) is OpenTileCreationData or ColorRestrictedTileCreationData;

    private bool IsOutsideOrHole(int row, int column) =>
        row < 0 || column < 0 || row >= _tiles.RowCount || column >= _tiles.ColumnCount
        || _tiles.GetEntry(row, column) is UnAvailableTileCreationData;

    private static string Cell(int row, int column) => $"(row {row}, column {column})";

    private void Error(string path, string message) => _problems.Add(new LevelProblem(path, message));

    private void Warning(string path, string message) => _problems.Add(new LevelProblem(path, message, IsWarning: true));
}
