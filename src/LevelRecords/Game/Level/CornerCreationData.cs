namespace Tintora.Level;

/// <summary>An outer corner of a board cell, or an inner corner in a hole where two board edges meet.</summary>
public sealed class CornerCreationData : BaseBorderCreationData
{
    public Directions HorizontalDirection { get; set; }

    public Directions VerticalDirection { get; set; }

    public bool Inside { get; set; }

    /// <summary>The corner waits, hidden, for the gate at <see cref="GateTilePosition"/> on side <see cref="GateDirection"/> to fade.</summary>
    public bool HasGate { get; set; }

    public Directions GateDirection { get; set; }

    public Vector2Int GateTilePosition { get; set; }
}
