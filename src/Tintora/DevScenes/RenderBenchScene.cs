/*
 * Fills a fixed-size board with tiles, blocks, gates and particle bursts as a steady rendering
 * load, and adds a camera with a frame-rate probe. Build asks PlaceBlocks for positions, which
 * takes the shapes in turn and uses FindSpot and Fits to search a shared occupancy grid. Nothing
 * is random, so the same shapes and sizes give the same layout on every run.
 */
using System.Numerics;
using Engine;
using Engine.Meshes;
using Engine.Scenes;
using Tintora.DevScenes.RenderTest;
using Tintora.Board.Presentation;

namespace Tintora.DevScenes;

/// <summary>
/// A board of the size the game plays: 12 × 14 cells with a renderer per tile, 40 blocks, 12 gates and two particle
/// bursts, with a probe that logs the frame rate over 300 frames.
/// </summary>
public static class RenderBenchScene
{
    public const int Columns = 12;
    public const int Rows = 14;
    public const int BlockCount = 40;

    private static readonly string[] _shapes =
    [
        "Rectangle_1x2", "Square_1x1", "Rectangle_2x1", "L_2x2_0", "Rectangle_1x3", "Square_2x2", "T_2x3_0",
        "Rectangle_3x1", "L_2x2_180", "Z_2X3_0", "Rectangle_1x2", "Square_1x1",
    ];

    public static void Build(Scene scene)
    {
        var board = new BoardBuilder(Columns, Rows);
        board.AddPlate();
        board.AddTiles();
        var paints = BlockPaintSets.All;
        var placed = PlaceBlocks(Columns, Rows, BlockCount, _shapes.Select(BlockShapeTables.Get).ToArray());
        // Goes by the placed count, which can fall short of BlockCount when the grid fills up. The
        // modulo leaves out the last paint set, so at least two are needed.
        for (var i = 0; i < placed.Count; i++)
        {
            var (shape, column, row) = placed[i];
            board.AddBlock($"Block-{i}", shape, column, row, paints[i % (paints.Count - 1)]);
        }
        var p = 0;
        foreach (var side in new[] { RimSide.Left, RimSide.Right, RimSide.Up, RimSide.Down })
        {
            var length = side is RimSide.Left or RimSide.Right ? Rows : Columns;
            var first = 1;
            for (var size = 1; size <= 3; size++)
            {
                board.AddGate(side, first, size, paints[p++ % (paints.Count - 1)]);
                // Spreads gates of size 1, 2 and 3 along the side. With 14 rows the gap is 3 and
                // they start at 1, 5 and 10; with 12 columns the gap is 2 and they start at 1, 4
                // and 8.
                first += size + (length - 8) / 2;
            }
        }
        board.AddRim();
        DemoEffects.Burst(board.Root.Transform, new Vector3(1.5f, 0.3f, 0.2f), paints[0].BaseColor, 3)
            .AddComponent<BurstLoop>().Interval = 1.2f;
        DemoEffects.Burst(board.Root.Transform, new Vector3(-0.2f, 0.3f, 7.5f), paints[2].BaseColor, 5)
            .AddComponent<BurstLoop>().FirstDelay = 0.6f;

        var camera = new SceneObject("Main Camera");
        camera.AddComponent<Engine.Rendering.Camera>();
        var rig = camera.AddComponent<BoardCameraRig>();
        rig.Columns = Columns;
        rig.Rows = Rows;
        camera.AddComponent<FrameRateProbe>().Label = "render-bench";
    }

    /// <summary>First-fit placement of the shapes in turn, row by row, leaving a free cell after each block.</summary>
    internal static List<(ShapeMask Shape, int Column, int Row)> PlaceBlocks(int columns, int rows, int count, ShapeMask[] shapes)
    {
        var used = new bool[rows, columns];
        var result = new List<(ShapeMask, int, int)>();
        var next = 0;
        // Counts tries since the last hit, so the search ends at the wanted count or after about
        // four fruitless rounds of the shapes. An empty shape array skips the loop and yields an
        // empty list.
        for (var attempt = 0; attempt < shapes.Length * 4 && result.Count < count; attempt++)
        {
            var shape = shapes[next++ % shapes.Length];
            var spot = FindSpot(used, shape);
            if (spot is not { } at)
            {
                continue;
            }
            for (var i = 0; i < shape.Rows; i++)
            {
                for (var j = 0; j < shape.Columns; j++)
                {
                    if (shape[i, j])
                    {
                        used[at.Row + i, at.Column + j] = true;
                    }
                }
            }
            result.Add((shape, at.Column, at.Row));
            attempt = 0;
        }
        return result;
    }

    /// <summary>
    /// Scans each row from its first column and takes the first fit. The loop bounds keep the whole
    /// shape inside the grid, so a shape larger than the grid gives null.
    /// </summary>
    private static (int Column, int Row)? FindSpot(bool[,] used, ShapeMask shape)
    {
        var rows = used.GetLength(0);
        var columns = used.GetLength(1);
        for (var r = 0; r + shape.Rows <= rows; r++)
        {
            for (var c = 0; c + shape.Columns <= columns; c++)
            {
                if (Fits(used, shape, r, c))
                {
                    return (c, r);
                }
            }
        }
        return null;
    }

    /// <summary>
    /// Tests only the shape's filled cells, so blocks may touch, and one may reach into the empty
    /// corner of an L. The caller must keep r and c within bounds.
    /// </summary>
    private static bool Fits(bool[,] used, ShapeMask shape, int r, int c)
    {
        for (var i = 0; i < shape.Rows; i++)
        {
            for (var j = 0; j < shape.Columns; j++)
            {
                if (shape[i, j] && used[r + i, c + j])
                {
                    return false;
                }
            }
        }
        return true;
    }
}
