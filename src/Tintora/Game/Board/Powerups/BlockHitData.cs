using System.Numerics;
using Tintora.Board.Blocks.Core;

namespace Tintora.Board.Powerups;

/// <summary>
/// The cell a rocket or propeller breaks: the target, a copy of its shape table in which the board clears the hit
/// cell and refills the rest, the cell's (row, column) in that table and its point on the board plane.
/// </summary>
public sealed class BlockHitData
{
    public BlockHitData(BaseBlock block, List<List<bool>> shapeTable, (int Row, int Column) blockCellToDisableIndex)
    {
        ArgumentNullException.ThrowIfNull(block);
        ArgumentNullException.ThrowIfNull(shapeTable);
        Block = block;
        ShapeTable = shapeTable;
        BlockCellToDisableIndex = blockCellToDisableIndex;
        var anchor = block.GetPosition();
        TileToHitPosition = new Vector3(anchor.X + blockCellToDisableIndex.Column, 0f, anchor.Y + blockCellToDisableIndex.Row);
    }

    public BaseBlock Block { get; }

    public List<List<bool>> ShapeTable { get; }

    /// <summary>X is the row index, y the column index of the hit cell in <see cref="ShapeTable"/>.</summary>
    public (int Row, int Column) BlockCellToDisableIndex { get; }

    /// <summary>The cell's corner on the board plane: (grid x + column, 0, grid z + row).</summary>
    public Vector3 TileToHitPosition { get; }
}
