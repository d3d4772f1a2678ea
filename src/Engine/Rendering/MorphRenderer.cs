using System.Numerics;
using Engine.Meshes;

namespace Engine.Rendering;

/// <summary>
/// Draws a mesh bent by its blend shapes, each with a weight from 0 to 100 (the stand-in for skinned meshes with
/// blend shapes). The geometry is rebuilt lazily, at most once a frame, when a weight changed.
/// </summary>
public sealed class MorphRenderer : Renderer
{
    private Mesh? _source;
    private Mesh? _deformed;
    private float[] _weights = [];
    private bool _dirty;

    /// <summary>The undeformed mesh with its blend shapes; shared, never changed.</summary>
    public Mesh? SourceMesh
    {
        get => _source;
        set
        {
            _source = value;
            _deformed = value?.Clone(value.Name + " (morphed)");
            _weights = new float[value?.BlendShapes.Count ?? 0];
            _dirty = true;
            MarkChanged();
        }
    }

    public int BlendShapeCount => _weights.Length;

    /// <summary>The mesh to draw this frame, rebuilt here when a weight changed.</summary>
    public Mesh? Mesh
    {
        get
        {
            if (_dirty)
            {
                Rebuild();
            }
            return _deformed;
        }
    }

    public float GetBlendShapeWeight(int index) => _weights[index];

    public int GetBlendShapeIndex(string name)
    {
        var shapes = _source?.BlendShapes ?? [];
        for (var i = 0; i < shapes.Count; i++)
        {
            if (shapes[i].Name == name)
            {
                return i;
            }
        }
        return -1;
    }

    /// <summary>Sets a weight, clamped to 0..100.</summary>
    public void SetBlendShapeWeight(int index, float weight)
    {
        var w = Math.Clamp(weight, 0f, 100f);
        if (_weights[index] != w)
        {
            _weights[index] = w;
            _dirty = true;
            MarkChanged();
        }
    }

    private void Rebuild()
    {
        _dirty = false;
        if (_source is null || _deformed is null)
        {
            return;
        }
        var positions = _deformed.Positions;
        var normals = _deformed.Normals;
        Array.Copy(_source.Positions, positions, positions.Length);
        Array.Copy(_source.Normals, normals, normals.Length);
        for (var s = 0; s < _weights.Length; s++)
        {
            var w = _weights[s] / 100f;
            if (w == 0f)
            {
                continue;
            }
            var shape = _source.BlendShapes[s];
            for (var v = 0; v < positions.Length; v++)
            {
                positions[v] += shape.DeltaPositions[v] * w;
                normals[v] += shape.DeltaNormals[v] * w;
            }
        }
        for (var v = 0; v < normals.Length; v++)
        {
            if (normals[v].LengthSquared() > 0f)
            {
                normals[v] = Vector3.Normalize(normals[v]);
            }
        }
        _deformed.MarkChanged();
    }
}
