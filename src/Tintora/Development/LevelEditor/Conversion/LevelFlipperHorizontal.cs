/*
 * Reflects a level record across one axis, changing the given record itself. Each public flip
 * reverses the tiles, moves the gates and sends each block through FlipBlock, which finds the
 * block's extent and lets Move reflect its position and swap its shape. The rule throughout is new
 * start = board extent - own size - old start. The same methods serve both to mirror a level being
 * built and to undo the mirror of one being loaded.
 */
using Tintora.Board.Blocks;
using Tintora.Level;
using LevelBlock = Tintora.Level.BlockData;

namespace Tintora.Development.LevelEditor.Conversion;

/// <summary>
/// Mirrors a level record in place, left-right or top-bottom: tiles, gates and blocks (crate contents and group
/// children with their parent), shape types turned into their mirror images. Grinders and borders are not touched.
/// </summary>
public sealed class LevelFlipperHorizontal
{
    public LevelFlipperHorizontal(BlockSystemConfigs blockSystemConfigs)
    {
        BlockSystemConfigs = blockSystemConfigs ?? throw new ArgumentNullException(nameof(blockSystemConfigs));
    }

    public BlockSystemConfigs BlockSystemConfigs { get; }

    public void FlipHorizontallySpecificLevel(TintoraLevelData level, bool updateFlipOption)
    {
        ArgumentNullException.ThrowIfNull(level);
        // Toggles the flag instead of setting it. The builder of level records passes true; the
        // builder of editor data passes false, as it is undoing a mirror and notes the flag
        // itself.
        if (updateFlipOption)
        {
            level.IsFlippedHorizontally = !level.IsFlippedHorizontally;
        }
        var board = level.BoardGenerationData;
        var width = board.TilesData.ColumnCount;
        // The tile objects change places and keep their Id and EditorSlotID, so afterwards the ids
        // no longer follow the column order.
        foreach (var row in board.TilesData.Tiles)
        {
            row.Tiles.Reverse();
        }
        foreach (var gate in board.ExitGatesData?.Gates ?? [])
        {
            var p = gate.TilePosition;
            switch (gate.Direction)
            {
                case Directions.Right:
                case Directions.Left:
                    // A side gate lies in one column, so its cell mirrors to width - 1 - X and the
                    // gate faces the other way.
                    gate.Direction = gate.Direction == Directions.Right ? Directions.Left : Directions.Right;
                    gate.TilePosition = new Vector2Int(width - 1 - p.X, p.Y);
                    break;
                default:
                    // The gate covers Size columns from X, and its new start is the image of its
                    // last column. Width 6, size 2 and X 1 give 3: columns 1 and 2 become 4 and 3.
                    gate.TilePosition = new Vector2Int(width - gate.Size - p.X, p.Y);
                    break;
            }
        }
        foreach (var block in board.BlocksCreationData?.Blocks ?? [])
        {
            FlipBlock(block, width, horizontal: true);
        }
    }

    public void FlipVerticallySpecificLevel(TintoraLevelData level, bool updateFlipOption)
    {
        ArgumentNullException.ThrowIfNull(level);
        if (updateFlipOption)
        {
            level.IsFlippedVetically = !level.IsFlippedVetically;
        }
        var board = level.BoardGenerationData;
        var height = board.TilesData.RowCount;
        board.TilesData.Tiles.Reverse();
        foreach (var gate in board.ExitGatesData?.Gates ?? [])
        {
            var p = gate.TilePosition;
            switch (gate.Direction)
            {
                case Directions.Up:
                case Directions.Down:
                    gate.Direction = gate.Direction == Directions.Up ? Directions.Down : Directions.Up;
                    gate.TilePosition = new Vector2Int(p.X, height - 1 - p.Y);
                    break;
                default:
                    // In this mirror the side gates are the ones that span several cells along the
                    // axis, so Size counts rows.
                    gate.TilePosition = new Vector2Int(p.X, height - p.Y - gate.Size);
                    break;
            }
        }
        foreach (var block in board.BlocksCreationData?.Blocks ?? [])
        {
            FlipBlock(block, height, horizontal: false);
        }
    }

    /// <summary>The extent of a connected group: the farthest child edge from the parent's cell, per axis; (0, 0) without children.</summary>
    public (int Width, int Height) GetWholeBlockSize(LevelBlock parent)
    {
        var children = parent.ConnectionData?.ConnectedBlocks;
        if (children is not { Length: > 0 })
        {
            return (0, 0);
        }
        int width = 0, height = 0;
        foreach (var child in children)
        {
            var (w, h) = ShapeSize(child.ShapeType);
            width = Math.Max(width, child.TilePosition.X - parent.TilePosition.X + w);
            height = Math.Max(height, child.TilePosition.Y - parent.TilePosition.Y + h);
        }
        return (width, height);
    }

    /// <summary>Columns of row 0 and the number of rows of the shape's table.</summary>
    public (int Width, int Height) ShapeSize(BlockShapeType shape)
    {
        // A shape without a table throws, as its mirrored position could not be worked out. Width
        // is read from row 0, so the table is taken to be rectangular.
        var table = BlockSystemConfigs.GetAuthoredShapeTable(shape)
            ?? throw new KeyNotFoundException($"BlockSystemConfigs has no shape table for {shape}.");
        return (table.Count == 0 ? 0 : table[0].Count, table.Count);
    }

    private void FlipBlock(LevelBlock block, int extent, bool horizontal)
    {
        // Only for these two activation types are the connected records of an ungrouped block
        // mirrored as its contents; missing activation data gives false.
        var isCrate = block.ExitActivationData?.ActivationType is BlockExitActivationType.MoveableWood or BlockExitActivationType.BreakOnExit;
        int size;
        if (block.ConnectionData?.EstablishConnection == true)
        {
            // Measured before the children move, since it depends on their distance from the
            // parent. With extent 8, parent at 2 and children at 2 (width 2) and 4 (width 1), the
            // whole width is 3; the children go to 4 and 3, the parent to 8 - 3 - 2 = 3.
            var whole = GetWholeBlockSize(block);
            size = horizontal ? whole.Width : whole.Height;
            foreach (var child in block.ConnectionData.ConnectedBlocks ?? [])
            {
                Move(child, extent, ShapeExtent(child.ShapeType, horizontal), horizontal);
                foreach (var inner in child.ConnectionData?.ConnectedBlocks ?? [])
                {
                    Move(inner, extent, ShapeExtent(inner.ShapeType, horizontal), horizontal);
                }
            }
            // A group parent's list holds its children, already moved above: moving it again as crate contents
            // would put them back unmirrored, so neither mirror runs the crate step here.
        }
        else
        {
            size = ShapeExtent(block.ShapeType, horizontal);
            if (isCrate)
            {
                FlipContents(block, extent, horizontal);
            }
        }
        Move(block, extent, size, horizontal);
    }

    private void FlipContents(LevelBlock crate, int extent, bool horizontal)
    {
        foreach (var content in crate.ConnectionData?.ConnectedBlocks ?? [])
        {
            // Goes back through FlipBlock, so a group or crate among the contents is mirrored
            // together with what it holds.
            FlipBlock(content, extent, horizontal);
        }
    }

    private int ShapeExtent(BlockShapeType shape, bool horizontal)
    {
        var (w, h) = ShapeSize(shape);
        return horizontal ? w : h;
    }

    private static void Move(LevelBlock block, int extent, int size, bool horizontal)
    {
        var p = block.TilePosition;
        // TilePosition marks the low corner, so the new one comes from the old far edge: extent 6,
        // size 2 and position 1 give 3.
        block.TilePosition = horizontal ? new Vector2Int(extent - size - p.X, p.Y) : new Vector2Int(p.X, extent - size - p.Y);
        block.ShapeType = horizontal ? MirroredShapes.Horizontally(block.ShapeType) : MirroredShapes.Vertically(block.ShapeType);
    }
}
