/*
 * Holds a board cell as a column and row pair compared by value. The operators == and != and the
 * object overload of Equals all go through the typed Equals, so equality is decided in one place.
 */
using Newtonsoft.Json;

namespace Tintora.Level;

/// <summary>A cell of the board, written <c>{"x": column, "y": row}</c>.</summary>
public struct Vector2Int : IEquatable<Vector2Int>
{
    public Vector2Int(int x, int y)
    {
        X = x;
        Y = y;
    }

    /// <summary>The column.</summary>
    [JsonProperty("x")]
    public int X { get; set; }

    /// <summary>The row.</summary>
    [JsonProperty("y")]
    public int Y { get; set; }

    public static bool operator ==(Vector2Int a, Vector2Int b) => a.Equals(b);

    public static bool operator !=(Vector2Int a, Vector2Int b) => !a.Equals(b);

    /// <summary>
    /// Nothing checks the board's bounds: (0, 3) + (-1, 0) gives (-1, 3).
    /// </summary>
    public static Vector2Int operator +(Vector2Int a, Vector2Int b) => new(a.X + b.X, a.Y + b.Y);

    public readonly bool Equals(Vector2Int other) => X == other.X && Y == other.Y;

    public override readonly bool Equals(object? obj) => obj is Vector2Int other && Equals(other);

    public override readonly int GetHashCode() => HashCode.Combine(X, Y);

    public override readonly string ToString() => $"({X}, {Y})";
}
