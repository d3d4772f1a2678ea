using System.Numerics;
using Engine.Meshes;
using Tintora.Level;

namespace Tintora.Board.Blocks;

/// <summary>An outline mesh of one shape and where it sits on the block (rotation as Euler degrees, each 0 to 360).</summary>
public sealed class MeshData
{
    public BlockShapeType ShapeType { get; set; }

    public Mesh? Mesh { get; set; }

    public Vector3 Position { get; set; }

    public Vector3 Rotation { get; set; }

    public Vector3 Scale { get; set; }
}
