using System.Numerics;
using Engine.Meshes;
using Tintora.Level;

namespace Tintora.Board.Presentation;

/// <summary>
/// The generated meshes of the board's static parts, built once and shared. Heights: the ground lies just under the
/// tile slabs, whose faces end a hair above the board plane (y = 0) where blocks stand.
/// </summary>
public static partial class BoardMeshes
{
    public const float TileBottom = -0.075f;
    public const float GroundHeight = -0.08f;
    public const float ShadowHeight = -0.074f;
    public const float BlockerHeight = 0.3f;

    /// <summary>The reach of the rim's shadow past the cell edge: just beyond the curb's outer side.</summary>
    public const float RimReach = 0.32f;

    /// <summary>
    /// The reach of the ground under the rim: it fills the seam between tiles and curb and ends well inside the curb's
    /// footprint, so no flat edge shows beside the rounded curb or round its corners.
    /// </summary>
    public const float GroundReach = 0.12f;

    private static readonly SlabStyle _blockerStyle = new(BlockerHeight, 0.03f, 0.08f, 2, 3);
    private static readonly SlabStyle _colorTopStyle = new(0.05f, 0.13f, 0.04f, 1, 2);

    /// <summary>The ground under one cell, the unit square at the object's position.</summary>
    public static Mesh CellGround() => MeshCache.Get("board-ground", () => Quad(0f, 0f, 1f, 1f, GroundHeight));

    /// <summary>The highlight overlay laid over a tile's face, centred on the object.</summary>
    public static Mesh TileHighlight() => MeshCache.Get("board-highlight", () => Quad(-0.44f, -0.44f, 0.44f, 0.44f, 0.009f));

    /// <summary>A tile's shadow on the cell beyond its upper edge, fading away from the tile.</summary>
    public static Mesh TileShadow() => MeshCache.Get("board-tile-shadow", () => Quad(0f, 1f, 1f, 1f + RimReach, ShadowHeight));

    /// <summary>The coloured top of a colour tile, a low inset slab over the cell.</summary>
    public static Mesh ColorTileTop() => MeshCache.Get("board-color-top", () => Slab(ShapeMask.Rectangle(1, 1), _colorTopStyle, Vector3.Zero, "ColorTileTop"));

    /// <summary>The ground strip under a wall on side <paramref name="side"/> of the cell.</summary>
    public static Mesh RimGround(RimSide side) =>
        MeshCache.Get($"board-ground-{side}", () => OnSide(side, Quad(0f, -GroundReach, 1f, 0f, GroundHeight)));

    /// <summary>The soft shadow a wall throws outward: a narrow fade from the curb's foot, so its ends never read as a plate.</summary>
    public static Mesh RimShadow(RimSide side) =>
        MeshCache.Get($"board-shadow-{side}", () => OnSide(side, Quad(0f, -0.28f, 1f, -0.46f, ShadowHeight)));

    /// <summary>The ground patch of a corner: outside the cell's corner (outer) or in the hole's corner (inner).</summary>
    public static Mesh CornerGround(Directions horizontal, Directions vertical, bool inside) =>
        MeshCache.Get($"board-ground-{horizontal}-{vertical}-{inside}", () =>
        {
            var x0 = horizontal == Directions.Left ? 0f : 1f;
            var z0 = vertical == Directions.Down ? 0f : 1f;
            var dx = (horizontal == Directions.Left ? -1f : 1f) * (inside ? -GroundReach : GroundReach);
            var dz = (vertical == Directions.Down ? -1f : 1f) * (inside ? -GroundReach : GroundReach);
            return Quad(MathF.Min(x0, x0 + dx), MathF.Min(z0, z0 + dz), MathF.Max(x0, x0 + dx), MathF.Max(z0, z0 + dz), GroundHeight);
        });

    /// <summary>The vignette: a flat square <paramref name="size"/> units across, centred on the object.</summary>
    public static Mesh Vignette(float size) =>
        MeshCache.Get($"board-vignette-{size}", () => Quad(-size / 2f, -size / 2f, size / 2f, size / 2f, 0f));

    /// <summary>A round cap standing on the curb where a gate meets the end of a piece.</summary>
    public static Mesh EdgeCap() => MeshCache.Get("board-edge-cap", () =>
    {
        var b = new MeshBuilder();
        b.AddCylinder(Vector3.Zero, 0.14f, 0.36f, 18);
        return b.Build("EdgeCap");
    });

    /// <summary>A blocker stone over its cell, bridged toward each blocker neighbour so a run reads as one wall.</summary>
    public static Mesh Blocker(int neighbourMask) => MeshCache.Get($"board-blocker-{neighbourMask}", () =>
    {
        var b = new MeshBuilder();
        b.AddSlab(ShapeMask.Rectangle(1, 1), _blockerStyle, Vector3.Zero);
        const float inner = 0.11f;
        const float reach = 0.15f;
        var h = BlockerHeight;
        // Bits: 1 up (+z), 2 right (+x), 4 down (−z), 8 left (−x).
        if ((neighbourMask & 1) != 0)
        {
            b.AddBox(new Vector3(0.5f, h / 2f, 1f - reach / 2f), new Vector3(1f - 2f * inner, h, reach));
        }
        if ((neighbourMask & 2) != 0)
        {
            b.AddBox(new Vector3(1f - reach / 2f, h / 2f, 0.5f), new Vector3(reach, h, 1f - 2f * inner));
        }
        if ((neighbourMask & 4) != 0)
        {
            b.AddBox(new Vector3(0.5f, h / 2f, reach / 2f), new Vector3(1f - 2f * inner, h, reach));
        }
        if ((neighbourMask & 8) != 0)
        {
            b.AddBox(new Vector3(reach / 2f, h / 2f, 0.5f), new Vector3(reach, h, 1f - 2f * inner));
        }
        return b.Build($"Blocker-{neighbourMask}");
    });

    /// <summary>The fill of a blocker's corner toward (column offset, row offset) = <paramref name="corner"/>.</summary>
    public static Mesh BlockerCornerFill(Vector2Int corner) => MeshCache.Get($"board-blocker-corner-{corner.X}-{corner.Y}", () =>
    {
        const float reach = 0.2f;
        var x = corner.X > 0 ? 1f - reach / 2f : reach / 2f;
        var z = corner.Y > 0 ? 1f - reach / 2f : reach / 2f;
        var b = new MeshBuilder();
        b.AddBox(new Vector3(x, BlockerHeight / 2f, z), new Vector3(reach, BlockerHeight, reach));
        return b.Build($"BlockerCorner-{corner.X}-{corner.Y}");
    });

    private static Mesh Quad(float x0, float z0, float x1, float z1, float y)
    {
        var b = new MeshBuilder();
        // v runs from the first z edge to the second, so a strip fades away from where it starts.
        b.AddFlatQuad(new Vector3(x0, y, z0), new Vector3(x1, y, z0), new Vector3(x1, y, z1), new Vector3(x0, y, z1),
            Vector3.UnitY, new Vector2(0f, 0f), new Vector2(1f, 0f), new Vector2(1f, 1f), new Vector2(0f, 1f));
        return b.Build("Quad");
    }

    private static Mesh OnSide(RimSide side, Mesh bottomSide)
    {
        var b = new MeshBuilder();
        var source = new MeshBuilder();
        for (var i = 0; i < bottomSide.VertexCount; i++)
        {
            source.AddVertex(bottomSide.Positions[i], bottomSide.Normals[i], bottomSide.Uvs[i]);
        }
        for (var i = 0; i < bottomSide.Indices.Length; i += 3)
        {
            source.AddTriangle(bottomSide.Indices[i], bottomSide.Indices[i + 1], bottomSide.Indices[i + 2], Vector3.UnitY);
        }
        b.Append(source, RimSpace.FromBottom(side));
        return b.Build($"{bottomSide.Name}-{side}");
    }

    private static Mesh Slab(ShapeMask shape, SlabStyle style, Vector3 origin, string name)
    {
        var b = new MeshBuilder();
        b.AddSlab(shape, style, origin);
        return b.Build(name);
    }
}
