using Tintora.Level;

namespace Tintora.Board.ExitGates.Detection;

/// <summary>What a detector needs of the gate that owns it.</summary>
public interface IExitDetectorHandler
{
    GameColors Color { get; }

    BlockTextureType TextureType { get; }

    /// <summary>True when a cell has no tile or holds a block other than <paramref name="blockId"/>.</summary>
    bool HaveObstruction(Vector2Int[] cells, int blockId);
}
