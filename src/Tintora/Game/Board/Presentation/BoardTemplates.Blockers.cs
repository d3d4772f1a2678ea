using Engine;
using Engine.Assets;
using Tintora.Board.Blockers;
using Tintora.Level;

namespace Tintora.Board.Presentation;

public static partial class BoardTemplates
{
    public static string BlockerName(BlockerNeighbor mask) => $"Board/Blockers/Blocker-{(int)mask}";

    /// <summary>The diagonal a corner piece looks at: the one between its two perpendicular neighbours.</summary>
    public static Vector2Int? CornerOf(BlockerNeighbor mask) => mask switch
    {
        BlockerNeighbor.North | BlockerNeighbor.East => new Vector2Int(1, 1),
        BlockerNeighbor.East | BlockerNeighbor.South => new Vector2Int(1, -1),
        BlockerNeighbor.South | BlockerNeighbor.West => new Vector2Int(-1, -1),
        BlockerNeighbor.West | BlockerNeighbor.North => new Vector2Int(-1, 1),
        _ => null,
    };

    private static void RegisterBlockers(TemplateRegistry registry)
    {
        for (var mask = 0; mask < 16; mask++)
        {
            var neighbours = (BlockerNeighbor)mask;
            registry.Register(new Template(BlockerName(neighbours), () => BuildBlocker(neighbours)));
        }
    }

    /// <summary>
    /// A blocker stone bridged toward its blocker neighbours. A piece with two perpendicular neighbours is a corner
    /// piece that fills its corner or leaves it rounded; with three or four neighbours every corner between two of
    /// them is filled.
    /// </summary>
    private static SceneObject BuildBlocker(BlockerNeighbor mask)
    {
        var theme = BoardThemes.Current;
        var root = new SceneObject($"Blocker-{(int)mask}");
        AddRenderer(Child(root, "Stone"), BoardMeshes.Blocker((int)mask), theme.BlockerMaterial);
        if (CornerOf(mask) is { } corner)
        {
            var piece = root.AddComponent<BlockerCorner>();
            var sharp = Child(root, "SharpCorner");
            AddRenderer(sharp, BoardMeshes.BlockerCornerFill(corner), theme.BlockerMaterial);
            piece.Bind(corner, sharp, Child(root, "RoundedCorner"));
            return root;
        }
        root.AddComponent<Blocker>();
        foreach (var (first, second, corner2) in new[]
        {
            (BlockerNeighbor.North, BlockerNeighbor.East, new Vector2Int(1, 1)),
            (BlockerNeighbor.East, BlockerNeighbor.South, new Vector2Int(1, -1)),
            (BlockerNeighbor.South, BlockerNeighbor.West, new Vector2Int(-1, -1)),
            (BlockerNeighbor.West, BlockerNeighbor.North, new Vector2Int(-1, 1)),
        })
        {
            if (mask.HasFlag(first) && mask.HasFlag(second))
            {
                AddRenderer(Child(root, "Fill"), BoardMeshes.BlockerCornerFill(corner2), theme.BlockerMaterial);
            }
        }
        return root;
    }
}
