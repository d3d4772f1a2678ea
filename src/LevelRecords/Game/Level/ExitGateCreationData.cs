namespace Tintora.Level;

/// <summary>One exit gate on the rim.</summary>
public sealed class ExitGateCreationData
{
    public BlockerType InitialBlockerType { get; set; }

    public ExitGateOpeningType OpeningType { get; set; }

    /// <summary>Starting state of toggle and size-shifting gates.</summary>
    public bool IsInitiallyOpen { get; set; }

    /// <summary>Exits a frozen gate waits for before it opens.</summary>
    public int BlocksNeeded { get; set; }

    public BlockTextureType TextureType { get; set; }

    public GameColors Color { get; set; }

    /// <summary>The side the gate stands on and the way blocks leave through it.</summary>
    public Directions Direction { get; set; }

    /// <summary>The cell (column, row) the gate object stands at; a gate spans <see cref="Size"/> cells from there.</summary>
    public Vector2Int TilePosition { get; set; }

    public int Size { get; set; } = 1;

    public GameColors[] ScrewColors { get; set; } = [];

    public GameColors[] SwitchingColors { get; set; } = [];

    /// <summary>True when the gate stands on side <paramref name="direction"/> of cell (<paramref name="row"/>, <paramref name="column"/>).</summary>
    public bool Spans(int row, int column, Directions direction) =>
        DirectionSteps.GateSpans(Direction, TilePosition, Size, row, column, direction);
}
