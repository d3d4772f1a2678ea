using System.Numerics;
using System.Runtime.CompilerServices;
using Engine.Meshes;

namespace Engine.Rendering;

/// <summary>
/// Draws of one look baked into one mesh in world space, each member's base colour in its vertices and its
/// triangles in member order (so blending within it keeps that order). Rebuilt only when a member changed.
/// </summary>
internal sealed class MergedMesh
{
    public const int MaxVerticesPerMember = 1500;
    public const int MaxVertices = 60000;

    private readonly List<(Mesh Mesh, int Version, Matrix4x4 World, Color Color)> _members = [];

    public Mesh? Mesh { get; private set; }

    public long LastUsed { get; set; }

    /// <summary>Whether a renderer's draw may join a merged mesh at all: plain geometry, at rest for a while.</summary>
    public static bool Mergeable(DrawEntry e, long frame, int settleFrames) =>
        e.Renderer is MeshRenderer && e.Mesh is { VertexCount: <= MaxVerticesPerMember } && !e.Material.HasClipPlane &&
        e.Material.AlphaClip < 0f && frame - e.ChangedFrame >= settleFrames;

    /// <summary>Makes the mesh hold exactly these members, rebuilding it only if they differ from last time.</summary>
    public Mesh Update(List<DrawEntry> entries, int from, int to)
    {
        if (!Matches(entries, from, to))
        {
            Rebuild(entries, from, to);
        }
        return Mesh!;
    }

    private bool Matches(List<DrawEntry> entries, int from, int to)
    {
        if (Mesh is null || _members.Count != to - from)
        {
            return false;
        }
        for (var k = from; k < to; k++)
        {
            var e = entries[k];
            var m = _members[k - from];
            if (!ReferenceEquals(m.Mesh, e.Mesh) || m.Version != e.Mesh!.Version || m.World != e.World || m.Color != e.Material.BaseColor)
            {
                return false;
            }
        }
        return true;
    }

    // Compiled optimised at once (so by the board's code warm-up, on its worker): at the first tier its vertex loops
    // had the runtime recompile it mid-loop on the game thread, some 4 ms in the first frame that merged a big board.
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private void Rebuild(List<DrawEntry> entries, int from, int to)
    {
        _members.Clear();
        int vertexCount = 0, indexCount = 0;
        for (var k = from; k < to; k++)
        {
            var e = entries[k];
            _members.Add((e.Mesh!, e.Mesh!.Version, e.World, e.Material.BaseColor));
            vertexCount += e.Mesh!.VertexCount;
            indexCount += e.Mesh.Indices.Length;
        }
        var reuse = Mesh is not null && Mesh.VertexCount == vertexCount && Mesh.Indices.Length == indexCount;
        var positions = reuse ? Mesh!.Positions : new Vector3[vertexCount];
        var normals = reuse ? Mesh!.Normals : new Vector3[vertexCount];
        var uvs = reuse ? Mesh!.Uvs : new Vector2[vertexCount];
        var colors = reuse ? Mesh!.Colors : new Color[vertexCount];
        var indexArray = reuse ? Mesh!.Indices : new ushort[indexCount];
        int v = 0, x = 0;
        foreach (var (mesh, _, world, color) in _members)
        {
            var mirrored = world.GetDeterminant() < 0f;
            for (var i = 0; i < mesh.VertexCount; i++)
            {
                positions[v + i] = Vector3.Transform(mesh.Positions[i], world);
                var n = Vector3.TransformNormal(mesh.Normals[i], world);
                normals[v + i] = n.LengthSquared() > 0f ? Vector3.Normalize(n) : Vector3.UnitY;
                uvs[v + i] = mesh.Uvs[i];
                colors[v + i] = mesh.Colors[i] * color;
            }
            for (var i = 0; i < mesh.Indices.Length; i += 3)
            {
                indexArray[x + i] = (ushort)(mesh.Indices[i] + v);
                indexArray[x + i + 1] = (ushort)(mesh.Indices[mirrored ? i + 2 : i + 1] + v);
                indexArray[x + i + 2] = (ushort)(mesh.Indices[mirrored ? i + 1 : i + 2] + v);
            }
            v += mesh.VertexCount;
            x += mesh.Indices.Length;
        }
        if (reuse)
        {
            Mesh!.MarkChanged();
        }
        else
        {
            Mesh = new Mesh("Batch", positions, normals, uvs, colors, indexArray);
        }
    }
}

/// <summary>Everything of a resolved material but its base colour, which goes into the vertices.</summary>
internal readonly record struct BatchKey(Material Source, Color Emission, Texture? Texture, Vector4 Tiling, CullMode Cull, int Queue)
{
    public static BatchKey Of(in ResolvedMaterial m) => new(m.Source, m.EmissionColor, m.Texture, m.TilingOffset, m.CullMode, m.Queue);

    /// <summary>The material a merged mesh is drawn with: the members' own, its colour left to the vertices.</summary>
    public static ResolvedMaterial Drawn(in ResolvedMaterial first) => first with { BaseColor = Color.White };
}
