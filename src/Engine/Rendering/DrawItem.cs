using System.Numerics;
using Engine.Meshes;

namespace Engine.Rendering;

/// <summary>
/// One thing to draw this frame, resolved on the model side: what, where, with which values, and its sort keys.
/// <see cref="Source"/> is the component it came from (a label, particle system or trail for those kinds).
/// </summary>
public struct DrawItem
{
    public DrawItemKind Kind;
    public Component Source;
    public Mesh? Mesh;
    public Matrix4x4 World;
    public ResolvedMaterial Material;
    public int Queue;

    /// <summary>Distance ahead of the camera of the item's centre; transparent items draw far to near.</summary>
    public float Depth;
}
