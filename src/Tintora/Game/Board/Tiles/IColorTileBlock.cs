using Tintora.Level;

namespace Tintora.Board.Tiles;

/// <summary>What the grid asks of a block that wants to enter a cell, colour tiles included.</summary>
public interface IColorTileBlock
{
    int Id { get; }

    /// <summary>The block's current colour (the outer layer's).</summary>
    GameColors GetColor();

    /// <summary>
    /// True for a cost-deduction block that cannot leave yet: it is kept off colour tiles even of its own colour, and
    /// picking it up does not lower them.
    /// </summary>
    bool IsLockedCostBlock { get; }
}
