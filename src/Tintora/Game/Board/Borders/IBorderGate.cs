using Tintora.Level;

namespace Tintora.Board.Borders;

/// <summary>What a rim piece needs of an exit gate: where it stands, and word when it has faded out.</summary>
public interface IBorderGate
{
    Directions Direction { get; }

    Vector2Int TilePosition { get; }

    int Size { get; }

    /// <summary>The gate has begun to fade out or has faded; it stands no more.</summary>
    bool IsFaded => false;

    /// <summary>Raised when the gate has faded out; a piece that waited for it rises then.</summary>
    event Action? OnFadeComplete;
}
