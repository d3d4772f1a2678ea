using Tintora.Level;
using Engine;

namespace Tintora.Board.Blockers;

/// <summary>
/// A blocker piece with two perpendicular blocker neighbours: the corner between them is filled (sharp) when the
/// diagonal cell is a blocker too, and rounded off when it is not.
/// </summary>
public sealed class BlockerCorner : Blocker
{
    private Vector2Int _cornerPosition;
    private SceneObject? _sharpCornerObj;
    private SceneObject? _roundedCornerObj;

    /// <summary>The diagonal cell, as (column offset, row offset).</summary>
    public Vector2Int CornerPosition => _cornerPosition;

    public bool IsRounded => _roundedCornerObj is { ActiveSelf: true };

    public void Bind(Vector2Int cornerPosition, SceneObject sharp, SceneObject rounded)
    {
        _cornerPosition = cornerPosition;
        _sharpCornerObj = sharp;
        _roundedCornerObj = rounded;
    }

    public void SetRoundedCorner(bool rounded)
    {
        _roundedCornerObj?.SetActive(rounded);
        _sharpCornerObj?.SetActive(!rounded);
    }
}
