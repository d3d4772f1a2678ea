namespace Tintora.Level;

/// <summary>A wall along one side of a cell.</summary>
public sealed class WallCreationData : BaseBorderCreationData
{
    public Directions Direction { get; set; }

    /// <summary>The wall is cut at one or both ends.</summary>
    public bool Short { get; set; }

    public ShortWallAlignment ShortWallAlignment { get; set; }

    /// <summary>The wall waits, hidden, for its gate to fade.</summary>
    public bool HasGate { get; set; }

    /// <summary>The wall is short only because of gates standing across its ends.</summary>
    public bool IsGatePerp { get; set; }
}
