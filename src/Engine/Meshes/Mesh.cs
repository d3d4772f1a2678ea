using System.Numerics;

namespace Engine.Meshes;

/// <summary>
/// Triangle geometry in the owner's local board space. Front faces are those whose geometric normal
/// (b − a) × (c − a) points toward the viewer. Meshes from the <see cref="MeshCache"/> are shared: never change them;
/// a mesh that changes (a morph) belongs to one renderer and bumps <see cref="Version"/> after each change.
/// </summary>
public sealed class Mesh
{
    public Mesh(string name, Vector3[] positions, Vector3[] normals, Vector2[] uvs, Color[] colors, ushort[] indices)
    {
        if (normals.Length != positions.Length || uvs.Length != positions.Length || colors.Length != positions.Length)
        {
            throw new ArgumentException("Every vertex needs a position, a normal, a texture coordinate and a colour.");
        }
        if (indices.Length % 3 != 0)
        {
            throw new ArgumentException("Indices must come in threes.", nameof(indices));
        }
        Name = name;
        Positions = positions;
        Normals = normals;
        Uvs = uvs;
        Colors = colors;
        Indices = indices;
        RecalculateBounds();
    }

    public string Name { get; }

    public Vector3[] Positions { get; }

    public Vector3[] Normals { get; }

    public Vector2[] Uvs { get; }

    public Color[] Colors { get; }

    public ushort[] Indices { get; }

    public int VertexCount => Positions.Length;

    public int TriangleCount => Indices.Length / 3;

    public Vector3 BoundsMin { get; private set; }

    public Vector3 BoundsMax { get; private set; }

    public Vector3 BoundsCenter => (BoundsMin + BoundsMax) * 0.5f;

    /// <summary>Bumped by <see cref="MarkChanged"/>; the backend re-uploads a mesh whose version moved.</summary>
    public int Version { get; private set; }

    /// <summary>Morph targets of this mesh, in index order.</summary>
    public IReadOnlyList<BlendShape> BlendShapes { get; init; } = [];

    public void MarkChanged()
    {
        Version++;
        RecalculateBounds();
    }

    /// <summary>A deep copy, for a renderer that changes its geometry.</summary>
    public Mesh Clone(string? name = null) =>
        new(name ?? Name, (Vector3[])Positions.Clone(), (Vector3[])Normals.Clone(), (Vector2[])Uvs.Clone(),
            (Color[])Colors.Clone(), (ushort[])Indices.Clone())
        {
            BlendShapes = BlendShapes,
        };

    private void RecalculateBounds()
    {
        if (Positions.Length == 0)
        {
            BoundsMin = BoundsMax = Vector3.Zero;
            return;
        }
        var min = new Vector3(float.MaxValue);
        var max = new Vector3(float.MinValue);
        foreach (var p in Positions)
        {
            min = Vector3.Min(min, p);
            max = Vector3.Max(max, p);
        }
        BoundsMin = min;
        BoundsMax = max;
    }
}
