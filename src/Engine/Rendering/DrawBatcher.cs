namespace Engine.Rendering;

/// <summary>
/// Joins opaque draws that differ only in mesh, placement and base colour (floor tiles, border pieces, resting pieces) into
/// one mesh per material look, baked in world space with the colours in its vertices. Every draw costs the backend
/// a fixed price, which on a software rasteriser outweighs the geometry of a tile. Membership (and the list of draws
/// drawn alone) is kept between frames and changes only when a draw is placed again; a group's mesh is rebuilt only
/// when a member joins or leaves; a renderer that changed lately stays out,
/// so a dragged piece never rebuilds one.
/// </summary>
internal sealed class DrawBatcher
{
    public const int SettleFrames = 30;

    private readonly Dictionary<BatchKey, Group> _groups = [];
    private readonly List<DrawEntry> _loose = [];
    private readonly List<BatchKey> _empty = [];

    public int BatchCount { get; private set; }

    /// <summary>
    /// Puts an opaque draw where it belongs now: into its look's group when it may be merged, else among the draws
    /// drawn alone. It stays there until it is placed again or removed.
    /// </summary>
    public void Place(DrawEntry e, long frame, bool batching)
    {
        BatchKey? key = batching && MergedMesh.Mergeable(e, frame, SettleFrames) ? BatchKey.Of(e.Material) : null;
        if (e.Group is { } current && (key is null || current.Key != key.Value))
        {
            LeaveGroup(e);
        }
        if (key is not { } k)
        {
            AddLoose(e);
            return;
        }
        RemoveLoose(e);
        if (e.Group is null)
        {
            if (!_groups.TryGetValue(k, out var group))
            {
                _groups[k] = group = new Group(k);
            }
            group.Members.Add(e);
            group.Dirty = true;
            e.Group = group;
        }
    }

    /// <summary>A draw no longer opaque (or gone): out of its group, which is rebuilt without it, or out of the loose ones.</summary>
    public void Remove(DrawEntry e)
    {
        LeaveGroup(e);
        RemoveLoose(e);
    }

    private static void LeaveGroup(DrawEntry e)
    {
        if (e.Group is { } group)
        {
            group.Dirty = true;
            e.Group = null;
        }
    }

    private void AddLoose(DrawEntry e)
    {
        if (e.LooseSlot < 0)
        {
            e.LooseSlot = _loose.Count;
            _loose.Add(e);
        }
    }

    private void RemoveLoose(DrawEntry e)
    {
        var slot = e.LooseSlot;
        if (slot < 0)
        {
            return;
        }
        var last = _loose[^1];
        _loose[slot] = last;
        last.LooseSlot = slot;
        _loose.RemoveAt(_loose.Count - 1);
        e.LooseSlot = -1;
    }

    /// <summary>Writes this frame's opaque draws: one per group chunk (a group of one draws as itself), then the loose ones.</summary>
    public void Emit(List<DrawItem> output, long frame, bool cameraMoved)
    {
        BatchCount = 0;
        _empty.Clear();
        foreach (var (key, group) in _groups)
        {
            if (group.Dirty)
            {
                group.Members.RemoveAll(e => !ReferenceEquals(e.Group, group));
                group.Dirty = false;
                group.Chunk(frame);
            }
            else if (cameraMoved)
            {
                group.Chunk(frame);
            }
            if (group.Members.Count == 0)
            {
                _empty.Add(key);
                continue;
            }
            if (group.Members.Count == 1)
            {
                output.Add(group.Members[0].ToItem());
                continue;
            }
            foreach (var chunk in group.Chunks)
            {
                output.Add(chunk.Item);
                BatchCount++;
            }
        }
        foreach (var key in _empty)
        {
            _groups.Remove(key);
        }
        foreach (var e in _loose)
        {
            output.Add(e.ToItem());
        }
    }

    internal sealed class Group(BatchKey key)
    {
        public BatchKey Key { get; } = key;

        public List<DrawEntry> Members { get; } = [];

        public List<(MergedMesh Mesh, DrawItem Item)> Chunks { get; } = [];

        public bool Dirty { get; set; }

        /// <summary>Splits the members into meshes under the vertex limit and refreshes their draws.</summary>
        public void Chunk(long frame)
        {
            var chunk = 0;
            var start = 0;
            var vertices = 0;
            for (var n = 0; n <= Members.Count; n++)
            {
                var end = n == Members.Count || vertices + Members[n].Mesh!.VertexCount > MergedMesh.MaxVertices;
                if (end && n > start)
                {
                    if (chunk == Chunks.Count)
                    {
                        Chunks.Add((new MergedMesh(), default));
                    }
                    var merged = Chunks[chunk].Mesh;
                    merged.LastUsed = frame;
                    var depth = float.MaxValue;
                    for (var k = start; k < n; k++)
                    {
                        depth = MathF.Min(depth, Members[k].Depth);
                    }
                    var first = Members[start];
                    Chunks[chunk++] = (merged, new DrawItem
                    {
                        Kind = DrawItemKind.Mesh,
                        Source = first.Renderer,
                        Mesh = merged.Update(Members, start, n),
                        World = System.Numerics.Matrix4x4.Identity,
                        Material = BatchKey.Drawn(first.Material),
                        Queue = first.Material.Queue,
                        Depth = depth,
                    });
                    start = n;
                    vertices = 0;
                }
                if (n < Members.Count)
                {
                    vertices += Members[n].Mesh!.VertexCount;
                }
            }
            Chunks.RemoveRange(chunk, Chunks.Count - chunk);
        }
    }
}
