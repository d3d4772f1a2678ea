using System.Numerics;
using Tintora.Level;

namespace Tintora.Board.ExitGates;

/// <summary>What the gates see of a block.</summary>
public interface IExitGateBlock
{
    int Id { get; }

    /// <summary>Row i lies on board row r0 + i, cell j on column c0 + j.</summary>
    List<List<bool>> GetShapeTable();

    /// <summary>x column and y row of shape cell [0][0], in board units (not rounded).</summary>
    Vector2 GetPositionXZ();

    GameColors GetColor();

    BlockTextureType GetTextureType();
}
