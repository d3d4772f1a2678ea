namespace Tintora.Board.Blockers;

/// <summary>Which neighbours of a blocker cell are blocker cells too.</summary>
[Flags]
public enum BlockerNeighbor
{
    None = 0,

    /// <summary>Row + 1.</summary>
    North = 1,

    /// <summary>Column + 1.</summary>
    East = 2,

    /// <summary>Row − 1.</summary>
    South = 4,

    /// <summary>Column − 1.</summary>
    West = 8,
}
