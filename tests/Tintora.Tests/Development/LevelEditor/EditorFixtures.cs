/*
 * Supplies the level editor tests with input that needs no running editor. Rectangle makes an
 * empty board, Block makes entries to add to its block list, and Slot finds a cell again by grid
 * position. FixedGates stands in for the gates mode where a conversion asks for gates, answering
 * with the ones given to its constructor. Block shapes and the flipper both draw on the shipped
 * configuration exposed by Blocks.
 */
using Tintora.Board.Blocks;
using Tintora.Level;
using Tintora.Development.LevelEditor;
using Tintora.Development.LevelEditor.Blocks;
using Tintora.Development.LevelEditor.Conversion;
using Tintora.Development.LevelEditor.Modes;
using Tintora.Tests.Game;

namespace Tintora.Tests.Development.LevelEditor;

/// <summary>Editor levels drawn in code, and the shipped block configuration they are converted with.</summary>
internal static class EditorFixtures
{
    public static BlockSystemConfigs Blocks => ShippedBoardContent.GameConfigs.BlockSystemConfigs;

    /// <summary>
    /// Builds a new flipper on each access, so tests do not share one.
    /// </summary>
    public static LevelFlipperHorizontal Flipper => new(Blocks);

    /// <summary>A cropped rectangle of Normal Vacant slots, its lowest-left cell on grid row <paramref name="row"/>, column <paramref name="column"/>.</summary>
    public static EditorLevelData Rectangle(int rows, int columns, int row, int column)
    {
        var level = EditorLevelData.CreateNew();
        level.GridData.Rows = rows;
        level.GridData.Columns = columns;
        for (var r = 0; r < rows; r++)
        {
            for (var c = 0; c < columns; c++)
            {
                // Id counts cells within the rectangle while EditorSlotID places them on the whole
                // grid. For Rectangle(2, 3, 5, 4), the first cell of the second row has Id 3 and
                // the slot for row 6, column 4.
                level.GridData.SlotsData.Add(new EditorSlotData
                {
                    Id = r * columns + c,
                    EditorSlotID = EditorGrid.SlotId(row + r, column + c),
                    Color = GameColors.Aqua,
                });
            }
        }
        // Leaves a list, not null, so tests can add blocks straight away.
        level.BlockSlotsData = [];
        return level;
    }

    /// <summary>
    /// Single throws when no slot or more than one has that position, so a wrong coordinate fails
    /// here instead of returning null.
    /// </summary>
    public static EditorSlotData Slot(this EditorLevelData level, int row, int column) =>
        level.GridData.SlotsData.Single(s => s.EditorSlotID == EditorGrid.SlotId(row, column));

    /// <summary>
    /// Passing no colours gives one Red. The connection, exit and urgency data are fresh objects
    /// per call, so changing them on one block leaves the others alone.
    /// </summary>
    public static BlockSlotData Block(BlockShapeType shape, int anchorSlot, params GameColors[] colors) => new()
    {
        AnchorSlotId = anchorSlot,
        Data = new Tintora.Development.LevelEditor.Blocks.BlockData
        {
            Type = shape,
            Shape = Blocks.GetAuthoredShapeTable(shape),
            Colors = colors.Length == 0 ? [GameColors.Red] : colors,
            ConnectionData = new BlockConnectionData(),
            ExitActivationData = new BlockCreationExitActivationData(),
            ExitUrgencyData = new BlockCreationExitUrgencyData(),
        },
    };

    /// <summary>A gates mode that hands out fixed gates in editor (boundary) form.</summary>
    public sealed class FixedGates(params ExitGateCreationData[] gates) : IEditorGatesMode
    {
        public void Initialize(EditorMode editor)
        {
        }

        public void Open()
        {
        }

        public void Close()
        {
        }

        public void OnCellSelected(EditorCell cell)
        {
        }

        public void OnColorSelected(GameColors color)
        {
        }

        public void OnGridWasModified()
        {
        }

        /// <summary>
        /// Copies direction, tile, size and colour into new records, so a caller that moves tiles
        /// in place does not alter the gates held here. Other settings, such as the opening type,
        /// are not carried over and keep their defaults.
        /// </summary>
        public ExitGatesFactoryData BuildExitGatesFactoryData() => new()
        {
            Gates = [.. gates.Select(g => new ExitGateCreationData { Direction = g.Direction, TilePosition = g.TilePosition, Size = g.Size, Color = g.Color })],
        };

        public void LoadFromExitGatesFactoryData(int anchorSlotId, ExitGatesFactoryData? data)
        {
        }

        public void ResetAndRedraw()
        {
        }
    }
}
