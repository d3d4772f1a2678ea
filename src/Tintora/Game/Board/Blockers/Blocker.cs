using System.Numerics;
using Engine;

namespace Tintora.Board.Blockers;

/// <summary>A piece filling a blocker cell; blocks never enter it, as the grid has no tile there.</summary>
public class Blocker : Component
{
    /// <summary>Parents the piece and places it at world (column, 0, row).</summary>
    public void SetPosition(int row, int column, Transform parent)
    {
        Transform.SetParent(parent, worldPositionStays: false);
        Transform.Position = new Vector3(column, 0f, row);
    }
}
