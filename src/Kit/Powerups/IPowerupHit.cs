using System.Numerics;
using Engine;

namespace QVKit.Powerups;

/// <summary>The board cell a rocket or propeller breaks, chosen by the board.</summary>
public interface IPowerupHit
{
    /// <summary>The id of the block hit.</summary>
    int BlockId { get; }

    /// <summary>The cell's corner on the board plane.</summary>
    Vector3 TileToHitPosition { get; }

    /// <summary>The base colour of the block hit, for the burst of chunks; null when it has none.</summary>
    Color? BaseColor { get; }
}
