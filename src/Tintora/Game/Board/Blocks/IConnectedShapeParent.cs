using System.Numerics;
using Tintora.Board.Tiles;

namespace Tintora.Board.Blocks;

/// <summary>The parent of a connected group as the shape tables see it: its position, its table and its members.</summary>
public interface IConnectedShapeParent
{
    /// <summary>Board position (x column, y row) of the parent's cell [0][0].</summary>
    Vector2 GetPosition();

    List<List<bool>> ShapeTable { get; set; }

    /// <summary>The members, in the parent's child order.</summary>
    IReadOnlyList<ITileBlock> ChildBlocks { get; }
}
