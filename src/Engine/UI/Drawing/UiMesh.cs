using System.Numerics;

namespace Engine.UI.Drawing;

/// <summary>
/// The geometry of one graphic in its own rectangle's space (canvas units, y up), grouped by texture. Graphics fill it
/// when they change; the canvas transforms it to the screen every time it rebuilds its draw list.
/// </summary>
public sealed class UiMesh
{
    private readonly ArrayBuffer<UiVertex> _vertices = new(16);
    private readonly ArrayBuffer<int> _indices = new(24);
    private readonly List<UiSubMesh> _subMeshes = [];
    private UiTexture? _texture;
    private bool _snap;
    private int _runStart;

    public int VertexCount => _vertices.Count;

    public int IndexCount => _indices.Count;

    public Span<UiVertex> Vertices => _vertices.Span;

    public ReadOnlySpan<int> Indices => _indices.Span;

    public IReadOnlyList<UiSubMesh> SubMeshes
    {
        get
        {
            CloseRun();
            return _subMeshes;
        }
    }

    public void Clear()
    {
        _vertices.Clear();
        _indices.Clear();
        _subMeshes.Clear();
        _texture = null;
        _snap = false;
        _runStart = 0;
    }

    /// <summary>Geometry added from now on samples <paramref name="texture"/>.</summary>
    public void SetTexture(UiTexture texture, bool pixelSnap = false)
    {
        if (ReferenceEquals(texture, _texture) && pixelSnap == _snap)
        {
            return;
        }
        CloseRun();
        _texture = texture;
        _snap = pixelSnap;
    }

    public int AddVertex(in UiVertex vertex)
    {
        _vertices.Add(vertex);
        return _vertices.Count - 1;
    }

    public void AddTriangle(int a, int b, int c)
    {
        var span = _indices.Extend(3);
        span[0] = a;
        span[1] = b;
        span[2] = c;
    }

    /// <summary>A quad from four corners given lower-left, upper-left, upper-right, lower-right.</summary>
    public void AddQuad(in UiVertex lowerLeft, in UiVertex upperLeft, in UiVertex upperRight, in UiVertex lowerRight)
    {
        var i = AddVertex(lowerLeft);
        AddVertex(upperLeft);
        AddVertex(upperRight);
        AddVertex(lowerRight);
        var span = _indices.Extend(6);
        span[0] = i;
        span[1] = i + 1;
        span[2] = i + 2;
        span[3] = i;
        span[4] = i + 2;
        span[5] = i + 3;
    }

    /// <summary>
    /// An axis-aligned quad; <paramref name="uvTopLeft"/> is sampled at the upper-left corner (texture rows run
    /// downwards while canvas y runs up).
    /// </summary>
    public void AddQuad(Vector2 min, Vector2 max, Vector2 uvTopLeft, Vector2 uvBottomRight, Color color)
    {
        AddQuad(
            new UiVertex(new Vector2(min.X, min.Y), new Vector2(uvTopLeft.X, uvBottomRight.Y), color),
            new UiVertex(new Vector2(min.X, max.Y), uvTopLeft, color),
            new UiVertex(new Vector2(max.X, max.Y), new Vector2(uvBottomRight.X, uvTopLeft.Y), color),
            new UiVertex(new Vector2(max.X, min.Y), uvBottomRight, color));
    }

    private void CloseRun()
    {
        if (_texture is not null && _indices.Count > _runStart)
        {
            _subMeshes.Add(new UiSubMesh(_texture, _runStart, _indices.Count - _runStart, _snap));
        }
        _runStart = _indices.Count;
    }
}
