namespace Tintora.Level;

/// <summary>Cell arithmetic along the board's four directions (rows grow up, columns to the right).</summary>
public static class DirectionSteps
{
    /// <summary>The change of row and column one step in <paramref name="direction"/> makes.</summary>
    public static (int Row, int Column) Delta(this Directions direction) => direction switch
    {
        Directions.Left => (0, -1),
        Directions.Right => (0, 1),
        Directions.Up => (1, 0),
        Directions.Down => (-1, 0),
        _ => throw new ArgumentOutOfRangeException(nameof(direction), direction, "One of the four directions."),
    };

    public static Directions Opposite(this Directions direction) => direction switch
    {
        Directions.Left => Directions.Right,
        Directions.Right => Directions.Left,
        Directions.Up => Directions.Down,
        Directions.Down => Directions.Up,
        _ => throw new ArgumentOutOfRangeException(nameof(direction), direction, "One of the four directions."),
    };

    /// <summary>
    /// True when a gate on side <paramref name="gateSide"/>, standing at <paramref name="gateCell"/> and
    /// <paramref name="size"/> cells wide, covers that side of cell (<paramref name="row"/>, <paramref name="column"/>).
    /// </summary>
    public static bool GateSpans(Directions gateSide, Vector2Int gateCell, int size, int row, int column, Directions side) =>
        gateSide == side && (side is Directions.Left or Directions.Right
            ? gateCell.X == column && row >= gateCell.Y && row < gateCell.Y + size
            : gateCell.Y == row && column >= gateCell.X && column < gateCell.X + size);
}
