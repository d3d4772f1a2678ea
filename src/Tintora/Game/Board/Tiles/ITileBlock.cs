using System.Numerics;
using Engine;

namespace Tintora.Board.Tiles;

/// <summary>A block as the grid sees it when it occupies and frees cells.</summary>
public interface ITileBlock
{
    /// <summary>The block's number on the board.</summary>
    int Id { get; }

    /// <summary>Board position (x column, y row) of the block's shape cell [0][0].</summary>
    Vector2 GetPosition();

    /// <summary>Entry [i][j] true: the block covers the cell i rows and j columns beyond cell [0][0].</summary>
    List<List<bool>> ShapeTable { get; }

    /// <summary>The colour the tiles under the block light up in.</summary>
    Color TileHighlightColor { get; }
}
