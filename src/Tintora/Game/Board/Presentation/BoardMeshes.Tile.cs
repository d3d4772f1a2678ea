using System.Numerics;
using Engine.Meshes;

namespace Tintora.Board.Presentation;

public static partial class BoardMeshes
{
    /// <summary>A board tile: a thin plate with a small bevel.</summary>
    public static readonly SlabStyle TileStyle = new(0.08f, 0.035f, 0.035f, 1, 1);

    /// <summary>
    /// One board tile over the unit cell: a thin plate inset by the tile gap. Kept to five faces: a board has a
    /// renderer per tile, and small bevels there cost more than they show.
    /// </summary>
    public static Mesh Tile() => MeshCache.Get("board-tile", () =>
    {
        var b = new MeshBuilder();
        var s = TileStyle;
        b.AddPlate(new Vector3(s.Gap, 0f, s.Gap), new Vector3(1f - s.Gap, s.Height, 1f - s.Gap));
        return b.Build("Tile");
    });
}
