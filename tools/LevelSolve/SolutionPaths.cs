using System.Numerics;
using Tintora.Level;
using Tintora.Level.Solutions;

namespace LevelSolve;

/// <summary>Turns found moves into recorded drags: the finger on the centre of the block's first cell, a via point at every bend and at the end.</summary>
internal static class SolutionPaths
{
    public static LevelSolution ToSolution(Puzzle puzzle, IReadOnlyList<PuzzleMove> moves) =>
        new([.. moves.Select(m => ToDrag(puzzle.Blocks[m.Block], m.Path))]);

    private static SolutionDrag ToDrag(PuzzleBlock block, IReadOnlyList<Vector2Int> path)
    {
        var (dx, dy) = block.Cells[0];
        Vector2 Finger(Vector2Int origin) => new(origin.X + dx + 0.5f, origin.Y + dy + 0.5f);
        var via = new List<Vector2>();
        for (var i = 1; i < path.Count; i++)
        {
            var last = i == path.Count - 1;
            if (last || Turns(path[i - 1], path[i], path[i + 1]))
            {
                via.Add(Finger(path[i]));
            }
        }
        if (via.Count == 0)
        {
            via.Add(Finger(path[0]));
        }
        return new SolutionDrag(Finger(path[0]), via);
    }

    private static bool Turns(Vector2Int a, Vector2Int b, Vector2Int c) =>
        (b.X - a.X, b.Y - a.Y) != (c.X - b.X, c.Y - b.Y);
}
