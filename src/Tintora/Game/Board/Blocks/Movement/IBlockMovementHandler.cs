using System.Numerics;
using Engine;
using Tintora.Level;

namespace Tintora.Board.Blocks.Movement;

/// <summary>What a block's movement needs of its block: collision answers, move reports and the model it pushes.</summary>
public interface IBlockMovementHandler
{
    /// <summary>May the block, placed at <paramref name="blockPosition"/> (x, z), move in <paramref name="direction"/>.</summary>
    bool CanIMove(Directions direction, Vector2 blockPosition);

    /// <summary>
    /// A reported change of position during a drag (x, z): once per frame in the update, or from the routine pass
    /// while a corner slide runs.
    /// </summary>
    void OnMoved(Vector2 from, Vector2 to);

    /// <summary>The way is blocked; <paramref name="force"/> is the signed finger offset on that axis.</summary>
    void OnCantMove(Directions direction, float force);

    /// <summary>The visible model below the block's scene object; the landing bounce moves it.</summary>
    Transform? GetModelTransform();
}
