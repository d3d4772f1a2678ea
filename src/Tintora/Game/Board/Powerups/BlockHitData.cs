using System.Numerics;
using Engine;
using QVKit.Powerups;
using QVKit.Utils;
using Tintora.Board.Blocks.Core;

namespace Tintora.Board.Powerups;

/// <summary>
/// The cell a rocket or propeller breaks: the target, a copy of its shape table in which the board clears the hit
/// cell and refills the rest, the cell's (row, column) in that table and its point on the board plane.
/// </summary>
public sealed class BlockHitData : IPowerupHit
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

    public int BlockId => Block.Id;

    public Color? BaseColor => Block.BlockColor?.BaseColor;

    public List<List<bool>> ShapeTable { get; }

    /// <summary>X is the row index, y the column index of the hit cell in <see cref="ShapeTable"/>.</summary>
    public (int Row, int Column) BlockCellToDisableIndex { get; }

    /// <summary>The cell's corner on the board plane: (grid x + column, 0, grid z + row).</summary>
    public Vector3 TileToHitPosition { get; }

    /// <summary>A filled cell of a copy of the block's table, drawn uniformly from its cells in row order.</summary>
    public static BlockHitData HitCell(BaseBlock block, Random random)
    {
        ArgumentNullException.ThrowIfNull(block);
        ArgumentNullException.ThrowIfNull(random);
        var table = Utility.DeepCopyShapeTable(block.ShapeTable);
        var cells = new List<(int Row, int Column)>();
        for (var row = 0; row < table.Count; row++)
        {
            for (var column = 0; column < table[row].Count; column++)
            {
                if (table[row][column])
                {
                    cells.Add((row, column));
                }
            }
        }
        if (cells.Count == 0)
        {
            throw new InvalidOperationException($"Block {block.Id} has no filled cell to hit.");
        }
        return new BlockHitData(block, table, cells[random.Next(0, cells.Count)]);
    }
}
