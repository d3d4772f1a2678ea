/*
 * Assembles a test board as a tree of scene objects under Root, on a grid where a cell is one
 * unit, columns run along +x and rows along +z. Callers add plate, tiles, gates, rim and blocks
 * step by step. AddGate notes the rim cells it takes in _gateCells and AddRim leaves those open,
 * so gates have to come before the rim. Pieces share the materials in Look, and AddRenderer puts a
 * piece's own colour in its renderer's overrides. Props and ice shells hang under a block's object
 * and move with it.
 */
using System.Numerics;
using Engine;
using Engine.Meshes;
using Engine.Rendering;
using Tintora.Board.Presentation;

namespace Tintora.DevScenes.RenderTest;

/// <summary>Puts the pieces of a test board into the scene: plate, tiles, rim, gates and blocks with their shadows.</summary>
internal sealed class BoardBuilder
{
    /// <summary>
    /// Rim cells taken by gates, counted along their side: a row for Left and Right, a column for
    /// Up and Down. AddRim reads it once when called, so a gate added later would stand in a
    /// finished wall.
    /// </summary>
    private readonly HashSet<(RimSide Side, int Cell)> _gateCells = [];

    public BoardBuilder(int columns, int rows)
    {
        Columns = columns;
        Rows = rows;
        Root = new SceneObject("Board");
    }

    public int Columns { get; }

    public int Rows { get; }

    public SceneObject Root { get; }

    public BoardLook Look { get; } = new();

    /// <summary>
    /// Colour goes into the renderer's overrides because the material is shared; writing it to the
    /// material would tint the other pieces that use it. A null colour sets no override, so the
    /// plate, rim and arrow keep their material's colour.
    /// </summary>
    public static MeshRenderer AddRenderer(SceneObject obj, Mesh mesh, Material material, Color? color = null)
    {
        var renderer = obj.AddComponent<MeshRenderer>();
        renderer.Mesh = mesh;
        renderer.SharedMaterial = material;
        renderer.Overrides.BaseColor = color;
        return renderer;
    }

    public void AddPlate()
    {
        var plate = new SceneObject("Plate", parent: Root.Transform);
        var b = new MeshBuilder();
        // A single mask cell is stretched over the whole board with 0.04 to spare on each side: 26
        // columns give a width of 26.08, from -0.04 to 26.04.
        b.AddSlab(ShapeMask.Rectangle(1, 1), new SlabStyle(0.04f, 0f, 0.02f), new Vector3(-0.04f, -0.05f, -0.04f),
            new Vector2(Columns + 0.08f, Rows + 0.08f));
        AddRenderer(plate, b.Build("Plate"), Look.Plate);
    }

    /// <summary>One renderer per tile (as the game has them), checkerboard-tinted through overrides.</summary>
    public void AddTiles()
    {
        var tiles = new SceneObject("Tiles", parent: Root.Transform);
        for (var r = 0; r < Rows; r++)
        {
            for (var c = 0; c < Columns; c++)
            {
                var tile = new SceneObject($"OpenTile-{r}x{c}", parent: tiles.Transform);
                tile.Transform.LocalPosition = new Vector3(c, -0.075f, r);
                AddRenderer(tile, BoardMeshes.Tile(), Look.Tile, (r + c) % 2 == 0 ? BoardLook.TileLight : BoardLook.TileDark);
            }
        }
    }

    /// <summary>All tiles in a few merged meshes, for boards too large for a renderer per tile.</summary>
    public void AddMergedTiles()
    {
        var tiles = new SceneObject("Tiles", parent: Root.Transform);
        // Each mesh takes four rows and the last takes what is left: 10 rows give chunks starting
        // at 0, 4 and 8, the last with two rows.
        const int rowsPerChunk = 4;
        var style = new SlabStyle(0.08f, 0.035f, 0.035f, 1, 2);
        for (var r0 = 0; r0 < Rows; r0 += rowsPerChunk)
        {
            var b = new MeshBuilder();
            for (var r = r0; r < Math.Min(Rows, r0 + rowsPerChunk); r++)
            {
                for (var c = 0; c < Columns; c++)
                {
                    // One renderer spans both tints here, so the colour goes into the vertices and
                    // is set before its slab is added. The board-wide r keeps the checkerboard
                    // unbroken from chunk to chunk.
                    b.VertexColor = (r + c) % 2 == 0 ? BoardLook.TileLight : BoardLook.TileDark;
                    b.AddSlab(ShapeMask.Rectangle(1, 1), style, new Vector3(c, -0.075f, r));
                }
            }
            AddRenderer(new SceneObject($"TileRows-{r0}", parent: tiles.Transform), b.Build($"TileRows-{r0}"), Look.Tile);
        }
    }

    /// <summary>A gate of <paramref name="size"/> cells standing at the lower-left corner of its first cell.</summary>
    public SceneObject AddGate(RimSide side, int firstCell, int size, BlockPaintSet paint)
    {
        // firstCell counts rows on Left and Right, and columns on Down and on Up, the default
        // case. On a 26-column board a Right gate at 5 stands at cell (25, 5).
        var (column, row) = side switch
        {
            RimSide.Left => (0, firstCell),
            RimSide.Right => (Columns - 1, firstCell),
            RimSide.Down => (firstCell, 0),
            _ => (firstCell, Rows - 1),
        };
        for (var i = 0; i < size; i++)
        {
            // Cells are noted one by one so that AddRim can test them singly. Neither overlap nor
            // the end of the side is checked here, so the caller has to choose a range that fits.
            _gateCells.Add((side, firstCell + i));
        }
        var gate = new SceneObject($"Gate-{side}-{firstCell}-{size}", parent: Root.Transform);
        gate.Transform.LocalPosition = new Vector3(column, 0, row);
        var frame = new SceneObject("GateModel", parent: gate.Transform);
        AddRenderer(frame, GateMeshes.Frame(side, size), Look.Gate, paint.BaseColor).Overrides.EmissionColor = paint.EmissionColor;
        var posts = new SceneObject("GateModel (1)", parent: gate.Transform);
        AddRenderer(posts, GateMeshes.Posts(side, size), Look.Gate, Color.Lerp(paint.BaseColor, Color.White, 0.35f));
        var arrow = new SceneObject("Arrow", parent: gate.Transform);
        AddRenderer(arrow, GateMeshes.Arrow(side, size), Look.Arrow);
        return gate;
    }

    /// <summary>Walls along every rim cell without a gate, and the four outer corners.</summary>
    public void AddRim()
    {
        var rim = new SceneObject("Rim", parent: Root.Transform);
        void Piece(string name, int column, int row, Mesh mesh)
        {
            var piece = new SceneObject(name, parent: rim.Transform);
            piece.Transform.LocalPosition = new Vector3(column, 0, row);
            AddRenderer(piece, mesh, Look.Rim);
        }
        // Both loops include the corner cells, so such a cell gets a wall on each of its two outer
        // sides unless a gate takes that side.
        for (var c = 0; c < Columns; c++)
        {
            if (!_gateCells.Contains((RimSide.Down, c)))
            {
                Piece($"Wall-Down-{c}", c, 0, RimMeshes.Wall(RimSide.Down));
            }
            if (!_gateCells.Contains((RimSide.Up, c)))
            {
                Piece($"Wall-Up-{c}", c, Rows - 1, RimMeshes.Wall(RimSide.Up));
            }
        }
        for (var r = 0; r < Rows; r++)
        {
            if (!_gateCells.Contains((RimSide.Left, r)))
            {
                Piece($"Wall-Left-{r}", 0, r, RimMeshes.Wall(RimSide.Left));
            }
            if (!_gateCells.Contains((RimSide.Right, r)))
            {
                Piece($"Wall-Right-{r}", Columns - 1, r, RimMeshes.Wall(RimSide.Right));
            }
        }
        // Corners are placed without a look at _gateCells, so they stand even where a gate reaches
        // the end of a side.
        Piece("Corner-LD", 0, 0, RimMeshes.Corner(RimSide.Left, RimSide.Down, false));
        Piece("Corner-RD", Columns - 1, 0, RimMeshes.Corner(RimSide.Right, RimSide.Down, false));
        Piece("Corner-LU", 0, Rows - 1, RimMeshes.Corner(RimSide.Left, RimSide.Up, false));
        Piece("Corner-RU", Columns - 1, Rows - 1, RimMeshes.Corner(RimSide.Right, RimSide.Up, false));
    }

    /// <summary>A block whose shape entry [0][0] is cell (column, row), with its soft shadow.</summary>
    public SceneObject AddBlock(string name, ShapeMask shape, int column, int row, BlockPaintSet paint)
    {
        var block = new SceneObject(name, parent: Root.Transform);
        // The object stays at the corner of cell [0][0], so children such as props and labels are
        // placed in cells from there: the middle of a 2x2 block is (1, y, 1). Nothing checks
        // whether the cells are already taken.
        block.Transform.LocalPosition = new Vector3(column, 0, row);
        var model = new SceneObject("Model", parent: block.Transform);
        var body = AddRenderer(model, BlockMeshes.Slab(shape), Look.Block, paint.BaseColor);
        body.Overrides.EmissionColor = paint.EmissionColor;
        var shadow = new SceneObject("Shadow", parent: block.Transform);
        // The light falls from the upper left and slightly toward the board's top.
        shadow.Transform.LocalPosition = new Vector3(0.13f, 0f, -0.13f);
        // Mesh and texture are made from the same shape and have to match. The texture goes into
        // the overrides, as blocks of different shapes share the shadow material.
        AddRenderer(shadow, MeshCache.Shadow(shape), Look.Shadow).Overrides.Texture = TextureFactory.Shadow(shape);
        return block;
    }

    /// <summary>
    /// The position is in the parent's local units, so on a block it counts cells from the corner
    /// of [0][0]; the scale is equal on the three axes.
    /// </summary>
    public MeshRenderer AddProp(SceneObject parent, PropKind kind, Vector3 localPosition, float scale, Color color)
    {
        var prop = new SceneObject(kind.ToString(), parent: parent.Transform);
        prop.Transform.LocalPosition = localPosition;
        prop.Transform.LocalScale = new Vector3(scale);
        return AddRenderer(prop, PropMeshes.Get(kind), Look.Prop, color);
    }

    public MeshRenderer AddIceShell(SceneObject block, ShapeMask shape, BlockPaintSet paint)
    {
        var shell = new SceneObject("Glass", parent: block.Transform);
        var renderer = AddRenderer(shell, BlockMeshes.Shell(shape), Look.Glass, paint.GlassColor);
        // Tiling stays 1 by 1 and the x offset starts at -1.68, where GlassShine begins its sweep,
        // so the shine does not jump when the animation takes over.
        renderer.Overrides.TilingOffset = new Vector4(1f, 1f, -1.68f, 0f);
        return renderer;
    }
}
