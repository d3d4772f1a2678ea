using System.Numerics;

namespace Engine.Meshes;

/// <summary>
/// Collects vertices and triangles. Every face is added with the direction it should face, and its winding is
/// chosen from that, so generators never have to reason about vertex order.
/// </summary>
public sealed partial class MeshBuilder
{
    private readonly List<Vector3> _positions = [];
    private readonly List<Vector3> _normals = [];
    private readonly List<Vector2> _uvs = [];
    private readonly List<Color> _colors = [];
    private readonly List<ushort> _indices = [];

    /// <summary>Colour given to vertices added without one.</summary>
    public Color VertexColor { get; set; } = Color.White;

    public int VertexCount => _positions.Count;

    public int AddVertex(Vector3 position, Vector3 normal, Vector2 uv) => AddVertex(position, normal, uv, VertexColor);

    public int AddVertex(Vector3 position, Vector3 normal, Vector2 uv, Color color)
    {
        if (_positions.Count >= ushort.MaxValue)
        {
            throw new InvalidOperationException("A mesh holds at most 65535 vertices.");
        }
        _positions.Add(position);
        _normals.Add(normal.LengthSquared() > 0f ? Vector3.Normalize(normal) : Vector3.UnitY);
        _uvs.Add(uv);
        _colors.Add(color);
        return _positions.Count - 1;
    }

    /// <summary>Adds a triangle wound so that its front faces <paramref name="facing"/>.</summary>
    public void AddTriangle(int a, int b, int c, Vector3 facing)
    {
        var n = Vector3.Cross(_positions[b] - _positions[a], _positions[c] - _positions[a]);
        if (Vector3.Dot(n, facing) < 0f)
        {
            (b, c) = (c, b);
        }
        _indices.Add((ushort)a);
        _indices.Add((ushort)b);
        _indices.Add((ushort)c);
    }

    /// <summary>Adds the quad a-b-c-d (in order around its edge) facing <paramref name="facing"/>.</summary>
    public void AddQuad(int a, int b, int c, int d, Vector3 facing)
    {
        AddTriangle(a, b, c, facing);
        AddTriangle(a, c, d, facing);
    }

    /// <summary>A flat quad with one normal; corners in order around its edge.</summary>
    public void AddFlatQuad(Vector3 p0, Vector3 p1, Vector3 p2, Vector3 p3, Vector3 normal, Vector2 uv0, Vector2 uv1, Vector2 uv2, Vector2 uv3)
    {
        var a = AddVertex(p0, normal, uv0);
        var b = AddVertex(p1, normal, uv1);
        var c = AddVertex(p2, normal, uv2);
        var d = AddVertex(p3, normal, uv3);
        AddQuad(a, b, c, d, normal);
    }

    /// <summary>Adds another builder's geometry, moved by <paramref name="transform"/> (row-vector convention).</summary>
    public void Append(MeshBuilder other, Matrix4x4 transform)
    {
        var offset = _positions.Count;
        for (var i = 0; i < other._positions.Count; i++)
        {
            AddVertex(Vector3.Transform(other._positions[i], transform), Vector3.TransformNormal(other._normals[i], transform),
                other._uvs[i], other._colors[i]);
        }
        var mirrored = transform.GetDeterminant() < 0f;
        for (var i = 0; i < other._indices.Count; i += 3)
        {
            var a = other._indices[i] + offset;
            var b = other._indices[i + 1] + offset;
            var c = other._indices[i + 2] + offset;
            _indices.Add((ushort)a);
            _indices.Add((ushort)(mirrored ? c : b));
            _indices.Add((ushort)(mirrored ? b : c));
        }
    }

    /// <summary>Moves every vertex added from <paramref name="firstVertex"/> on.</summary>
    public void TransformFrom(int firstVertex, Matrix4x4 transform)
    {
        for (var i = firstVertex; i < _positions.Count; i++)
        {
            _positions[i] = Vector3.Transform(_positions[i], transform);
            _normals[i] = Vector3.Normalize(Vector3.TransformNormal(_normals[i], transform));
        }
    }

    public Mesh Build(string name) =>
        new(name, [.. _positions], [.. _normals], [.. _uvs], [.. _colors], [.. _indices]);
}
