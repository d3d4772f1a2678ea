using System.Numerics;
using Engine.Meshes;

namespace Engine.Rendering;

/// <summary>
/// Joins opaque draws that differ only in mesh, placement and base colour (tiles, rim pieces, resting blocks) into
/// one mesh per material look, baked in board space with the colours in its vertices. Every draw costs the backend
/// a fixed price, which on a software rasteriser outweighs the geometry of a tile. A batch is rebuilt only when a
/// member changes; a renderer that moved lately stays out of the batches, so a dragged block never rebuilds one.
/// </summary>
internal sealed class DrawBatcher
{
    private const int MaxVerticesPerMember = 1500;
    private const int MaxVerticesPerBatch = 60000;
    private const int SettleFrames = 30;

    private readonly Dictionary<BatchKey, List<int>> _groups = [];
    private readonly Dictionary<(BatchKey Key, int Chunk), Batch> _batches = [];
    private readonly List<(BatchKey Key, int Chunk)> _stale = [];
    private readonly Dictionary<Renderer, (Matrix4x4 World, long Frame)> _lastMoved = new(ReferenceEqualityComparer.Instance);
    private readonly List<DrawItem> _output = [];
    private readonly List<Renderer> _forget = [];
    private bool[] _taken = [];
    private long _frame;

    public int BatchCount => _batches.Count;

    /// <summary>Replaces the batchable items of <paramref name="opaque"/> by batch items; the rest stay as they are.</summary>
    public void Apply(List<DrawItem> opaque)
    {
        _frame++;
        foreach (var list in _groups.Values)
        {
            list.Clear();
        }
        for (var i = 0; i < opaque.Count; i++)
        {
            var item = opaque[i];
            if (!Batchable(item))
            {
                continue;
            }
            var key = BatchKey.Of(item.Material);
            if (!_groups.TryGetValue(key, out var list))
            {
                _groups[key] = list = [];
            }
            list.Add(i);
        }

        _output.Clear();
        if (_taken.Length < opaque.Count)
        {
            _taken = new bool[opaque.Count * 2];
        }
        Array.Clear(_taken, 0, opaque.Count);
        var taken = _taken;
        foreach (var (key, indices) in _groups)
        {
            if (indices.Count < 2)
            {
                continue;
            }
            var chunk = 0;
            var start = 0;
            var vertices = 0;
            for (var n = 0; n <= indices.Count; n++)
            {
                var end = n == indices.Count || vertices + opaque[indices[n]].Mesh!.VertexCount > MaxVerticesPerBatch;
                if (end && n > start)
                {
                    _output.Add(Emit(key, chunk++, opaque, indices, start, n));
                    for (var k = start; k < n; k++)
                    {
                        taken[indices[k]] = true;
                    }
                    start = n;
                    vertices = 0;
                }
                if (n < indices.Count)
                {
                    vertices += opaque[indices[n]].Mesh!.VertexCount;
                }
            }
        }
        DropUnused();
        if (_output.Count == 0)
        {
            return;
        }
        for (var i = 0; i < opaque.Count; i++)
        {
            if (!taken[i])
            {
                _output.Add(opaque[i]);
            }
        }
        opaque.Clear();
        opaque.AddRange(_output);
    }

    private bool Batchable(in DrawItem item)
    {
        if (item.Kind != DrawItemKind.Mesh || item.Source is not MeshRenderer renderer || item.Mesh is null ||
            item.Mesh.VertexCount > MaxVerticesPerMember || item.Material.HasClipPlane || item.Material.AlphaClip >= 0f)
        {
            return false;
        }
        if (!_lastMoved.TryGetValue(renderer, out var seen))
        {
            _lastMoved[renderer] = (item.World, _frame - SettleFrames);
            return true;
        }
        if (seen.World != item.World)
        {
            _lastMoved[renderer] = (item.World, _frame);
            return false;
        }
        return _frame - seen.Frame >= SettleFrames;
    }

    private DrawItem Emit(BatchKey key, int chunk, List<DrawItem> items, List<int> indices, int from, int to)
    {
        if (!_batches.TryGetValue((key, chunk), out var batch))
        {
            _batches[(key, chunk)] = batch = new Batch();
        }
        batch.LastUsed = _frame;
        if (!batch.Matches(items, indices, from, to))
        {
            batch.Rebuild(items, indices, from, to);
        }
        var first = items[indices[from]];
        var depth = float.MaxValue;
        for (var k = from; k < to; k++)
        {
            depth = MathF.Min(depth, items[indices[k]].Depth);
        }
        return new DrawItem
        {
            Kind = DrawItemKind.Mesh,
            Source = first.Source,
            Mesh = batch.Mesh,
            World = Matrix4x4.Identity,
            Material = first.Material with { BaseColor = Color.White },
            Queue = first.Queue,
            Depth = depth,
        };
    }

    private void DropUnused()
    {
        _stale.Clear();
        foreach (var (id, batch) in _batches)
        {
            if (batch.LastUsed != _frame)
            {
                _stale.Add(id);
            }
        }
        foreach (var id in _stale)
        {
            _batches.Remove(id);
        }
        if (_frame % 600 != 0)
        {
            return;
        }
        // Renderers gone from the scene are forgotten now and then.
        _forget.Clear();
        foreach (var (renderer, _) in _lastMoved)
        {
            if (renderer.IsDestroyed || !renderer.IsActiveAndEnabled)
            {
                _forget.Add(renderer);
            }
        }
        foreach (var renderer in _forget)
        {
            _lastMoved.Remove(renderer);
        }
    }

    /// <summary>Everything of a resolved material but its base colour, which goes into the vertices.</summary>
    private readonly record struct BatchKey(Material Source, Color Emission, Texture? Texture, Vector4 Tiling, CullMode Cull, int Queue)
    {
        public static BatchKey Of(in ResolvedMaterial m) => new(m.Source, m.EmissionColor, m.Texture, m.TilingOffset, m.CullMode, m.Queue);
    }

    private sealed class Batch
    {
        private readonly List<(Mesh Mesh, int Version, Matrix4x4 World, Color Color)> _members = [];

        public Mesh? Mesh { get; private set; }

        public long LastUsed { get; set; }

        public bool Matches(List<DrawItem> items, List<int> indices, int from, int to)
        {
            if (Mesh is null || _members.Count != to - from)
            {
                return false;
            }
            for (var k = from; k < to; k++)
            {
                var item = items[indices[k]];
                var m = _members[k - from];
                if (!ReferenceEquals(m.Mesh, item.Mesh) || m.Version != item.Mesh!.Version || m.World != item.World || m.Color != item.Material.BaseColor)
                {
                    return false;
                }
            }
            return true;
        }

        public void Rebuild(List<DrawItem> items, List<int> indices, int from, int to)
        {
            _members.Clear();
            int vertexCount = 0, indexCount = 0;
            for (var k = from; k < to; k++)
            {
                var item = items[indices[k]];
                _members.Add((item.Mesh!, item.Mesh!.Version, item.World, item.Material.BaseColor));
                vertexCount += item.Mesh!.VertexCount;
                indexCount += item.Mesh.Indices.Length;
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
}
