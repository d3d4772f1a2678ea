/*
 * Builds a board that shows the entries of BlockShapeTables, with a strip of moving demos along
 * the bottom. Build packs the shapes into shelves, which fixes the board's height, then adds
 * plate, tiles, blocks, gates, rim, demos and decorations through one BoardBuilder, and sets up
 * the camera last. The order matters twice: gates go in before the rim, which leaves their cells
 * open, and blocks go in before DecorateBlocks, which finds them by shape name. Afterwards the
 * attached components and timelines drive the motion.
 */
using System.Numerics;
using Engine;
using Engine.Animation;
using Engine.Meshes;
using Engine.Rendering;
using Engine.Scenes;
using Engine.Tweening;
using Tintora.DevScenes.RenderTest;
using Tintora.Board.Presentation;

namespace Tintora.DevScenes;

/// <summary>
/// Every authored block shape on one board, gates of widths 1 to 3 on every side, a fading gate, a particle burst,
/// a label, a morphing prop, props on blocks and a block sliding out through a gate, cut at the gate line.
/// </summary>
public static class RenderTestScene
{
    private const int Columns = 26;
    /// <summary>
    /// Rows 0 to 3 at the bottom, kept free of packed shapes for the demo blocks, the burst and the
    /// bar.
    /// </summary>
    private const int DemoRows = 4;

    public static void Build(Scene scene)
    {
        var shapes = BlockShapeTables.All;
        var placements = Pack(shapes, Columns, out var packedRows);
        var rows = packedRows + DemoRows;
        var board = new BoardBuilder(Columns, rows);
        board.AddPlate();
        board.AddMergedTiles();

        var paints = BlockPaintSets.All;
        for (var i = 0; i < placements.Count; i++)
        {
            var (entry, column, row) = placements[i];
            // The last paint set, Grey, is left out: eleven sets give indexes 0 to 9, and block 10
            // starts again at Orange. The object takes the shape's name, which DecorateBlocks
            // looks up.
            board.AddBlock(entry.Name, entry.Shape, column, row + DemoRows, paints[i % (paints.Count - 1)]);
        }

        AddGates(board, rows, paints);
        board.AddRim();
        AddDemos(board, paints);
        DecorateBlocks(board, paints);

        var camera = new SceneObject("Main Camera");
        camera.AddComponent<Camera>();
        var rig = camera.AddComponent<BoardCameraRig>();
        rig.Columns = Columns;
        rig.Rows = rows;
        // Steeper than the game's view and with slim margins, so every shape of this tall board stays readable.
        rig.Settings = new BoardFramingSettings { TiltAngle = 84f, BoardMarginBottom = 0.03f, BoardMarginTop = 0.03f };
    }

    /// <summary>Shelf packing, tallest shapes first: (shape, column, row) of each shape's cell [0][0].</summary>
    internal static List<(BlockShapeEntry Entry, int Column, int Row)> Pack(IReadOnlyList<BlockShapeEntry> shapes, int columns, out int rows)
    {
        // The tallest shape opens a shelf, so nothing placed later on that shelf rises above it.
        // The stored value breaks ties between equal sizes, which keeps the layout the same from
        // run to run.
        var ordered = shapes.OrderByDescending(s => s.Shape.Rows).ThenByDescending(s => s.Shape.Columns).ThenBy(s => s.Value).ToList();
        var result = new List<(BlockShapeEntry, int, int)>();
        int x = 0, shelfRow = 0, shelfHeight = 0;
        foreach (var entry in ordered)
        {
            // Starts a new shelf when the shape would cross the right edge. On 26 columns the five
            // 8-row shapes take 8 + 7 + 6 + 2 + 1 = 24, so the 7x8 rectangle goes to column 0, row
            // 8. Room left on an earlier shelf is not used again.
            if (x + entry.Shape.Columns > columns)
            {
                shelfRow += shelfHeight;
                x = 0;
                shelfHeight = 0;
            }
            result.Add((entry, x, shelfRow));
            x += entry.Shape.Columns;
            shelfHeight = Math.Max(shelfHeight, entry.Shape.Rows);
        }
        // The last shelf is not yet counted in shelfRow, so its height is added here; an empty
        // list gives 0.
        rows = shelfRow + shelfHeight;
        return result;
    }

    private static void AddGates(BoardBuilder board, int rows, IReadOnlyList<BlockPaintSet> paints)
    {
        var p = 0;
        foreach (var side in new[] { RimSide.Left, RimSide.Right, RimSide.Up })
        {
            var length = side is RimSide.Left or RimSide.Right ? rows : Columns;
            // A fifth of the side, rounded down, is left before each gate. On the 26 columns of
            // the top side, sizes 1, 2 and 3 start at columns 5, 11 and 18, and the last ends at
            // 20.
            var first = length / 5;
            for (var size = 1; size <= 3; size++)
            {
                board.AddGate(side, first, size, paints[p++ % paints.Count]);
                first += size + length / 5;
            }
        }
        // The bottom side carries the demos: a gate a block slides through, and a fading one.
        board.AddGate(RimSide.Down, 2, 2, paints[1]);
        board.AddGate(RimSide.Down, 8, 1, paints[4]);
        // FadeLoop sits on the gate's root object, so it reaches frame, posts and arrow together.
        board.AddGate(RimSide.Down, 13, 3, paints[0]).AddComponent<FadeLoop>();
        board.AddGate(RimSide.Down, 20, 2, paints[5]);
    }

    private static void AddDemos(BoardBuilder board, IReadOnlyList<BlockPaintSet> paints)
    {
        // A block leaving through the blue gate, cut at the gate line.
        var leaving = board.AddBlock("Leaving", BlockShapeTables.Get("Rectangle_1x2"), 2, 1, paints[1]);
        var slide = leaving.AddComponent<SlideThroughGate>();
        // The plane lies at z = 0, the board's bottom edge. The block starts in row 1 and travels
        // 2 units, so its single row ends fully past the edge, between z = -1 and 0.
        slide.GateLinePoint = Vector3.Zero;
        slide.Direction = -Vector3.UnitZ;
        slide.Distance = 2f;

        // An exit burst over the red gate, layered.
        var burst = DemoEffects.Burst(board.Root.Transform, new Vector3(8.5f, 0.3f, 0.2f), paints[4].BaseColor, 7);
        burst.AddComponent<BurstLoop>().FirstDelay = 0.9f;

        // A bar that buckles (a morph weight 0..100), driven by a looping timeline.
        var bar = new SceneObject("MorphBar", parent: board.Root.Transform);
        // The bar is 3.6 long and centred on its object, so it spans x 19.2 to 22.8, across the
        // gate at columns 20 and 21.
        bar.Transform.LocalPosition = new Vector3(21f, 0f, 1.5f);
        var morph = bar.AddComponent<MorphRenderer>();
        morph.SourceMesh = MorphBar.Build(3.6f);
        morph.SharedMaterial = board.Look.Gate;
        morph.Overrides.BaseColor = paints[6].BaseColor;
        var animator = bar.AddComponent<StateAnimator>();
        // The weight reaches 100 at 0.9 seconds, holds until 1.1 with no track running, and is
        // back at 0 at 2.0, so the loop restarts without a jump.
        animator.AddState("Buckle", new Timeline("Buckle") { Loop = true }
            .Float(0f, 0.9f, w => morph.SetBlendShapeWeight(0, w), 0f, 100f, Ease.InOutSine)
            .Float(1.1f, 0.9f, w => morph.SetBlendShapeWeight(0, w), 100f, 0f, Ease.InOutSine));
        animator.SetTrigger("Buckle");

        // Named apart from its shape, because DecorateBlocks searches for "Square_2x2" under the
        // same root and means the packed block.
        var counted = board.AddBlock("Counted", BlockShapeTables.Get("Square_2x2"), 15, 1, paints[3]);
        // The extra 0.01 keeps the text from sharing a plane with the block's top.
        AddLabel(counted, "12", new Vector3(1f, BlockMeshes.Style.Height + 0.01f, 1f), 1.1f, pulse: true);
    }

    private static void DecorateBlocks(BoardBuilder board, IReadOnlyList<BlockPaintSet> paints)
    {
        var root = board.Root.Transform;
        // Relies on Build having named the blocks after their entries, so a shape renamed in the
        // table has to be renamed here too.
        SceneObject Block(string name) => root.Find(name)!.SceneObject;
        var top = BlockMeshes.Style.Height;
        // Props go to the middle of a block, half its columns and half its rows from the corner:
        // (1.5, 0.5) for Rectangle_1x3.
        board.AddProp(Block("Square_2x2"), PropKind.Key, new Vector3(1f, top, 1f), 1.3f, paints[6].BaseColor);
        board.AddProp(Block("Rectangle_1x3"), PropKind.Screw, new Vector3(1.5f, top, 0.5f), 1.2f, Color.White);
        var bomb = Block("Square_1x1");
        board.AddProp(bomb, PropKind.Bomb, new Vector3(0.5f, top, 0.5f), 0.9f, Color.White);
        AddLabel(bomb, "5", new Vector3(0.5f, top + 0.4f, 0.2f), 0.5f, pulse: false).FaceCamera = true;
        var locked = Block("Rectangle_3x3");
        board.AddProp(locked, PropKind.Lock, new Vector3(1.5f, top, 1.5f), 1.6f, paints[6].BaseColor);
        // Made from the same table as the block under it, so the outlines agree. GlassShine needs
        // the returned renderer and does nothing while it has none.
        var glass = board.AddIceShell(locked, BlockShapeTables.Get("Rectangle_3x3"), paints[5]);
        glass.SceneObject.AddComponent<GlassShine>().Renderer = glass;
        board.AddProp(Block("Square_4x4"), PropKind.Crate, new Vector3(2f, top, 2f), 2.2f, Color.White);
        AddLabel(Block("Square_5x5"), "7", new Vector3(2.5f, top + 0.01f, 2.5f), 2f, pulse: false);
    }

    private static TextLabel AddLabel(SceneObject parent, string text, Vector3 localPosition, float size, bool pulse)
    {
        var obj = new SceneObject("Label", parent: parent.Transform);
        obj.Transform.LocalPosition = localPosition;
        // Lay the text on the block's top, reading along +x.
        obj.Transform.LocalRotation = Rotations.Euler(90f, 0f, 0f);
        var label = obj.AddComponent<TextLabel>();
        label.Text = text;
        label.Size = size;
        if (pulse)
        {
            var animator = obj.AddComponent<StateAnimator>();
            // The scale grows for 0.4 seconds and shrinks for 0.6, so it ends where the loop
            // begins; the tint runs the full second and starts again from white.
            animator.AddState("Pulse", new Timeline("Pulse") { Loop = true }
                .Vector(0f, 0.4f, s => obj.Transform.LocalScale = s, Vector3.One, new Vector3(1.2f), Ease.OutQuad)
                .Vector(0.4f, 0.6f, s => obj.Transform.LocalScale = s, new Vector3(1.2f), Vector3.One, Ease.InOutSine)
                .Color(0f, 1f, c => label.Color = c, Color.White, Color.FromHex("#FFF3B0"), Ease.Linear));
            animator.SetTrigger("Pulse");
        }
        return label;
    }
}
