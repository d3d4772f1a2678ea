using System.Numerics;
using Tintora.Level;

namespace Tintora.Tests.Game.Board.Blocks;

/// <summary>
/// The collision test of a one-cell block on an open board where only some cells are taken: the two points on the
/// leading edge, inset by 0.1, are each looked up on the tile that contains them.
/// </summary>
internal static class OneCellBoard
{
    public static bool CanMove(IReadOnlySet<(int Column, int Row)> walls, Directions direction, Vector2 p)
    {
        var (a, b) = direction switch
        {
            Directions.Right => (new Vector2(p.X + 1f, p.Y + 0.1f), new Vector2(p.X + 1f, p.Y + 0.9f)),
            Directions.Left => (new Vector2(p.X, p.Y + 0.1f), new Vector2(p.X, p.Y + 0.9f)),
            Directions.Up => (new Vector2(p.X + 0.1f, p.Y + 1f), new Vector2(p.X + 0.9f, p.Y + 1f)),
            _ => (new Vector2(p.X + 0.1f, p.Y), new Vector2(p.X + 0.9f, p.Y)),
        };
        return Free(a) && Free(b);

        bool Free(Vector2 q) => !walls.Contains(((int)MathF.Floor(q.X), (int)MathF.Floor(q.Y)));
    }
}
