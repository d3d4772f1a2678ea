/*
 * Turns the editor's level into a level record. Build puts tile (0, 0) on the first slot, makes
 * tiles, gates, blocks and grinders relative to it, applies the mirrors that are asked for, and
 * only then works out the borders. Nested blocks get their tile positions written into the
 * editor's own records first; DeepCopy then gives the level record its own blocks, so that
 * mirroring does not move the editor's.
 */
using Tintora.Board.Blocks;
using Tintora.Board.Borders;
using Tintora.Level;
using Tintora.Development.LevelEditor.Modes;
using LevelBlock = Tintora.Level.BlockData;

namespace Tintora.Development.LevelEditor.Conversion;

/// <summary>
/// Editor data to the game's level record, held in memory: tiles from the cropped slots, gates from the gates mode,
/// blocks with their children, grinders, the mirroring the editor's flags ask for, and the rim worked out last.
/// </summary>
public static class TintoraLevelDataBuilder
{
    /// <exception cref="InvalidOperationException">The level has no slots (crop the grid first), or it has blocks and the configuration no heights.</exception>
    public static TintoraLevelData Build(EditorLevelData data, LevelFlipperHorizontal flipper, IEditorGatesMode gates, Random? random = null)
    {
        ArgumentNullException.ThrowIfNull(data);
        ArgumentNullException.ThrowIfNull(flipper);
        ArgumentNullException.ThrowIfNull(gates);
        var slots = data.GridData.SlotsData;
        if (slots.Count == 0)
        {
            throw new InvalidOperationException("The level has no slots: paint the board and crop the grid before building it.");
        }
        var coordinates = new EditorCoordinates(slots[0].EditorSlotID);
        // A level record carries no name of its own: the editor level service keeps it beside the record.
        var record = new TintoraLevelData { LevelTime = data.AllowedTime };
        var board = record.BoardGenerationData;
        board.TilesData = Tiles(data.GridData);
        board.ExitGatesData = Gates(gates.BuildExitGatesFactoryData(), coordinates);
        // A seeded random makes the block heights repeatable; without one, Random.Shared is used.
        board.BlocksCreationData = new BlocksCreationData { Blocks = Blocks(data, coordinates, flipper.BlockSystemConfigs, random ?? Random.Shared) };
        board.GrinderCreationData = new GrinderCreationData
        {
            Grinders = [.. slots.Where(s => s.HasGrinder).Select(s => new GrinderData
            {
                TilePosition = coordinates.ToTile(s.EditorSlotID),
                Extenders = s.GrinderExtenders ?? [],
            })],
        };
        if (data.IsFlippedHorizontally)
        {
            // Needs the tiles, gates and blocks in place. Passing true also toggles the record's
            // flag, by which loading knows to undo the mirror.
            flipper.FlipHorizontallySpecificLevel(record, updateFlipOption: true);
        }
        if (data.IsFlippedVetically)
        {
            flipper.FlipVerticallySpecificLevel(record, updateFlipOption: true);
        }
        // Comes after the mirrors because the flipper leaves borders alone: worked out earlier,
        // they would follow the unmirrored tiles and gates.
        board.BordersCreationData = new BorderFactoryDataGenerator().Create(new BoardGenerationData
        {
            TilesData = board.TilesData,
            ExitGatesData = board.ExitGatesData,
        });
        record.LevelId = data.LevelId;
        record.LevelUId = data.LevelUId;
        record.Difficulty = data.Difficulty;
        record.RewardData = data.RewardData;
        record.SecondaryRewardData = data.SecondaryRewardData;
        record.AllGoalsData = data.AllGoalsData;
        record.IsFtueLevel = data.IsFtueLevel;
        record.MechanicType = data.MechanicType;
        record.LevelMoves = data.LevelMoves;
        return record;
    }

    private static TileFactoryData Tiles(EditorLevelGridData grid)
    {
        var tiles = new TileFactoryData();
        var next = 0;
        for (var r = 0; r < grid.Rows; r++)
        {
            var row = new TileRow();
            for (var c = 0; c < grid.Columns; c++)
            {
                // One running index reads the slots row after row, so SlotsData must hold at least
                // Rows × Columns entries, or this throws. With 4 columns, row 2 and column 1 is
                // entry 9.
                var slot = grid.SlotsData[next++];
                BaseTileCreationData tile = (slot.State, slot.Type) switch
                {
                    (SlotState.Vacant, SlotType.ColorLocked) => new ColorRestrictedTileCreationData { Color = slot.Color },
                    (SlotState.Disabled, SlotType.Blocker) => new BlockerTileCreationData(),
                    (SlotState.Disabled, SlotType.Disabled) => new UnAvailableTileCreationData(),
                    _ => new OpenTileCreationData(),
                };
                // Ids are carried over, not renumbered, so that loading can put the tile back on
                // the same editor slot.
                tile.Id = slot.Id;
                tile.EditorSlotID = slot.EditorSlotID;
                row.Tiles.Add(tile);
            }
            tiles.Tiles.Add(row);
        }
        return tiles;
    }

    /// <summary>
    /// Rewrites the given gates in place and returns the same object, so they must still be in grid
    /// boundary coordinates; a second pass would shift them again.
    /// </summary>
    private static ExitGatesFactoryData Gates(ExitGatesFactoryData built, EditorCoordinates coordinates)
    {
        foreach (var gate in built.Gates)
        {
            // A Right or Up gate's boundary line is the far edge of the cell that owns it.
            var x = gate.TilePosition.X - (gate.Direction == Directions.Right ? 1 : 0);
            var y = gate.TilePosition.Y - (gate.Direction == Directions.Up ? 1 : 0);
            // SlotId takes the row first. With the first slot at row 1, column 1, a Right gate at
            // boundary (5, 2) belongs to column 4, row 2 and becomes tile (3, 1).
            gate.TilePosition = coordinates.ToTile(EditorGrid.SlotId(y, x));
        }
        return built;
    }

    private static LevelBlock[] Blocks(EditorLevelData data, EditorCoordinates coordinates, BlockSystemConfigs configs, Random random)
    {
        var placed = data.BlockSlotsData ?? [];
        // Checked before the loop, since each block draws a height there; a level without blocks
        // passes even when no heights are set.
        if (placed.Count > 0 && configs.AssignableHeights is not { Length: > 0 })
        {
            throw new InvalidOperationException("BlockSystemConfigs.AssignableHeights is empty: a block needs a height to be built.");
        }
        var blocks = new LevelBlock[placed.Count];
        for (var i = 0; i < placed.Count; i++)
        {
            var slot = placed[i];
            var editor = slot.Data;
            foreach (var child in editor.ConnectionData?.ConnectedBlocks ?? [])
            {
                // Writes into the editor's own child record, and must come before DeepCopy, which
                // carries the position into the level record.
                PlaceNested(child, coordinates);
            }
            // Each placed block draws its height at random, while nested blocks keep the height
            // they have. Missing colours, exit data and connections are replaced, so the record
            // holds no null there.
            blocks[i] = new LevelBlock
            {
                TilePosition = coordinates.ToTile(slot.AnchorSlotId),
                ShapeType = editor.Type,
                Colors = editor.Colors ?? [],
                LayerType = editor.LayerType,
                MovementType = editor.MovementType,
                TextureType = editor.TextureType,
                ActivatorType = editor.ActivatorType,
                ActivatorColor = editor.ActivatorColor,
                ExitActivationData = editor.ExitActivationData ?? new(),
                ExitUrgencyData = editor.ExitUrgencyData ?? new(),
                EditorId = editor.EditorID,
                ConnectionData = DeepCopy(editor.ConnectionData) ?? new(),
                Height = configs.AssignableHeights[random.Next(configs.AssignableHeights.Length)],
            };
        }
        return blocks;
    }

    /// <summary>A child's tile position from its editor slot, and the same for every record nested below it.</summary>
    private static void PlaceNested(LevelBlock child, EditorCoordinates coordinates)
    {
        child.TilePosition = coordinates.ToTile(child.AnchorSlotId);
        foreach (var inner in child.ConnectionData?.ConnectedBlocks ?? [])
        {
            PlaceNested(inner, coordinates);
        }
    }

    /// <summary>
    /// Copies the connection tree: this method and CopyChild call each other until no children are
    /// left. Null stays null, and the callers here put a new object in its place; missing lists
    /// become empty ones.
    /// </summary>
    public static BlockConnectionData? DeepCopy(BlockConnectionData? source)
    {
        if (source is null)
        {
            return null;
        }
        return new BlockConnectionData
        {
            EstablishConnection = source.EstablishConnection,
            CounterBrackets = [.. source.CounterBrackets ?? []],
            ConnectedBlocks = source.ConnectedBlocks is { } children ? [.. children.Select(CopyChild)] : [],
        };
    }

    /// <summary>
    /// The copy has its own position and shape, which are what the flipper changes. Colors and the
    /// exit data are assigned as they are, not rebuilt, so a change made inside them can show on
    /// both sides.
    /// </summary>
    private static LevelBlock CopyChild(LevelBlock c) => new()
    {
        Height = c.Height,
        TilePosition = c.TilePosition,
        ShapeType = c.ShapeType,
        Colors = c.Colors,
        LayerType = c.LayerType,
        ActivatorType = c.ActivatorType,
        ActivatorColor = c.ActivatorColor,
        ExitActivationData = c.ExitActivationData,
        MovementType = c.MovementType,
        TextureType = c.TextureType,
        ExitUrgencyData = c.ExitUrgencyData,
        AnchorSlotId = c.AnchorSlotId,
        EditorId = c.EditorId,
        ConnectionData = DeepCopy(c.ConnectionData) ?? new(),
    };
}
