using Tintora.Level;
using Tintora.Development.LevelEditor.Blocks;
using LevelBlock = Tintora.Level.BlockData;

namespace Tintora.Development.LevelEditor.Conversion;

/// <summary>
/// A level record back into editor data, unmirrored with the editor's flags saying how it was mirrored. The given
/// record is never changed: everything is read from a copy.
/// </summary>
public static class TintoraEditorLevelDataBuilder
{
    /// <summary>The widest and tallest record the grid holds with a free rim line on every side.</summary>
    public const int MaxBoardSide = EditorGrid.TotalGridColumns - 2;

    /// <summary>Where tile (0, 0) goes when the record's slot ids do not place it: row 1, column 1.</summary>
    public const int DefaultFirstSlot = EditorGrid.TotalGridColumns + 1;

    /// <returns>Null when no record is given.</returns>
    /// <exception cref="ArgumentException">The record is larger than the grid can hold.</exception>
    public static EditorLevelData? Build(TintoraLevelData? record, LevelFlipperHorizontal flipper, string name = "")
    {
        ArgumentNullException.ThrowIfNull(flipper);
        if (record is null)
        {
            return null;
        }
        var copy = LevelRecordCopy.Of(record);
        var data = EditorLevelData.CreateNew();
        data.Name = name;
        if (copy.IsFlippedHorizontally)
        {
            flipper.FlipHorizontallySpecificLevel(copy, updateFlipOption: false);
            data.IsFlippedHorizontally = true;
        }
        if (copy.IsFlippedVetically)
        {
            flipper.FlipVerticallySpecificLevel(copy, updateFlipOption: false);
            data.IsFlippedVetically = true;
        }
        var board = copy.BoardGenerationData;
        var tiles = board.TilesData;
        var rows = tiles.RowCount;
        var columns = tiles.ColumnCount;
        var slotIds = SlotIds(tiles);
        data.GridData.Rows = rows;
        data.GridData.Columns = columns;
        for (var r = 0; r < rows; r++)
        {
            for (var c = 0; c < columns; c++)
            {
                var tile = tiles.Tiles[r].Tiles[c];
                var (type, state, color) = tile switch
                {
                    UnAvailableTileCreationData => (SlotType.Disabled, SlotState.Disabled, GameColors.Aqua),
                    ColorRestrictedTileCreationData colored => (SlotType.ColorLocked, SlotState.Locked, colored.Color),
                    BlockerTileCreationData => (SlotType.Blocker, SlotState.Disabled, GameColors.Aqua),
                    _ => (SlotType.Normal, SlotState.Vacant, GameColors.Aqua),
                };
                data.GridData.SlotsData.Add(new EditorSlotData
                {
                    Id = slotIds is null ? tile.Id : r * columns + c,
                    EditorSlotID = slotIds?[r, c] ?? tile.EditorSlotID,
                    Type = type,
                    State = state,
                    Color = color,
                });
            }
        }
        var coordinates = new EditorCoordinates(data.GridData.SlotsData.Count > 0 ? data.GridData.SlotsData[0].EditorSlotID : DefaultFirstSlot);
        var configs = flipper.BlockSystemConfigs;
        data.BlockSlotsData = [.. (board.BlocksCreationData?.Blocks ?? []).Select(block =>
        {
            foreach (var child in block.ConnectionData?.ConnectedBlocks ?? [])
            {
                AnchorNested(child, coordinates);
            }
            return new BlockSlotData
            {
                AnchorSlotId = coordinates.ToSlot(block.TilePosition),
                Data = WithShape(Blocks.Utility.ToEditorData(block), configs.GetAuthoredShapeTable(block.ShapeType)
                    ?? throw new KeyNotFoundException($"BlockSystemConfigs has no shape table for {block.ShapeType}.")),
            };
        })];
        data.AllowedTime = copy.LevelTime;
        data.ExitGatesData = board.ExitGatesData;
        data.GrinderCreationData = board.GrinderCreationData;
        foreach (var grinder in board.GrinderCreationData?.Grinders ?? [])
        {
            var slotId = coordinates.ToSlot(grinder.TilePosition);
            if (data.GridData.SlotsData.Find(s => s.EditorSlotID == slotId) is { } slot)
            {
                slot.HasGrinder = true;
                slot.GrinderExtenders = grinder.Extenders;
            }
        }
        data.LevelId = copy.LevelId;
        data.LevelUId = copy.LevelUId;
        data.Difficulty = copy.Difficulty;
        data.RewardData = copy.RewardData;
        data.SecondaryRewardData = copy.SecondaryRewardData;
        data.AllGoalsData = copy.AllGoalsData;
        data.IsFtueLevel = copy.IsFtueLevel;
        data.MechanicType = copy.MechanicType;
        data.LevelMoves = copy.LevelMoves;
        return data;
    }

    /// <summary>
    /// Null when the tiles' slot ids run row by row over one rectangle inside the grid (they are kept); otherwise the
    /// ids from row and column with tile (0, 0) on <see cref="DefaultFirstSlot"/>, so every rim edge lies inside the grid.
    /// </summary>
    private static int[,]? SlotIds(TileFactoryData tiles)
    {
        var rows = tiles.RowCount;
        var columns = tiles.ColumnCount;
        if (rows == 0 || columns == 0)
        {
            return null;
        }
        var first = tiles.Tiles[0].Tiles[0].EditorSlotID;
        var fits = EditorGrid.IsOnGrid(first) && EditorGrid.ColumnOf(first) + columns <= EditorGrid.TotalGridColumns
            && EditorGrid.RowOf(first) + rows <= EditorGrid.TotalGridRows;
        for (var r = 0; fits && r < rows; r++)
        {
            for (var c = 0; fits && c < columns; c++)
            {
                fits = tiles.Tiles[r].Tiles[c].EditorSlotID == first + EditorGrid.SlotId(r, c);
            }
        }
        if (fits)
        {
            return null;
        }
        if (rows > MaxBoardSide || columns > MaxBoardSide)
        {
            throw new ArgumentException($"The board is {columns} × {rows} tiles; the editor's grid holds boards of at most {MaxBoardSide} × {MaxBoardSide}.");
        }
        var ids = new int[rows, columns];
        for (var r = 0; r < rows; r++)
        {
            for (var c = 0; c < columns; c++)
            {
                ids[r, c] = DefaultFirstSlot + EditorGrid.SlotId(r, c);
            }
        }
        return ids;
    }

    private static Blocks.BlockData WithShape(Blocks.BlockData data, IReadOnlyList<IReadOnlyList<bool>> shape)
    {
        data.Shape = shape;
        return data;
    }

    /// <summary>Children and crate contents, to any depth, take their editor slot from their tile position.</summary>
    private static void AnchorNested(LevelBlock child, EditorCoordinates coordinates)
    {
        child.AnchorSlotId = coordinates.ToSlot(child.TilePosition);
        foreach (var inner in child.ConnectionData?.ConnectedBlocks ?? [])
        {
            AnchorNested(inner, coordinates);
        }
    }
}
