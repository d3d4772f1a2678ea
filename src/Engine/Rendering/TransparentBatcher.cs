namespace Engine.Rendering;

/// <summary>
/// Draws the transparent pass in back-to-front order with as few draws as that order allows. Draws of one look at
/// rest are merged into one mesh, drawn where the first of them stands, when nothing drawn in between overlaps them
/// on screen (so no pair that overlaps changes order); a queue boundary, a label, particles or a moving draw are
/// never reached across if they overlap. Merged meshes are kept and rebuilt only when their members change.
/// </summary>
internal sealed class TransparentBatcher
{
    /// <summary>How many runs back a draw looks for one of its look to join.</summary>
    private const int LookBack = 24;

    private readonly List<Run> _runs = [];
    private readonly List<Run> _spare = [];
    private readonly Dictionary<(BatchKey Key, int Ordinal), MergedMesh> _meshes = [];
    private readonly Dictionary<BatchKey, int> _ordinals = [];
    private readonly List<(BatchKey, int)> _stale = [];
    private long _frame;

    public int MergedCount { get; private set; }

    /// <summary>
    /// Writes the pass: <paramref name="sorted"/> (mesh draws, back to front within each queue) merged with
    /// <paramref name="extras"/> (labels, particles, trails, in the same order).
    /// </summary>
    public void Emit(List<DrawEntry> sorted, List<DrawItem> extras, List<DrawItem> output, long frame)
    {
        _frame = frame;
        Recycle();
        var sectionStart = 0;
        var queue = int.MinValue;
        int s = 0, x = 0;
        while (s < sorted.Count || x < extras.Count)
        {
            var takeExtra = s == sorted.Count || (x < extras.Count && Before(extras[x], sorted[s]));
            var itemQueue = takeExtra ? extras[x].Queue : sorted[s].Material.Queue;
            if (itemQueue != queue)
            {
                queue = itemQueue;
                sectionStart = _runs.Count;
            }
            if (takeExtra)
            {
                NewRun(null, extras[x++], ScreenBox.Everywhere);
                continue;
            }
            var e = sorted[s++];
            if (!MergedMesh.Mergeable(e, frame, DrawBatcher.SettleFrames))
            {
                NewRun(null, e.ToItem(), e.Box).Members.Add(e);
                continue;
            }
            var key = BatchKey.Of(e.Material);
            var target = Joinable(key, e, sectionStart);
            if (target is null)
            {
                target = NewRun(key, default, e.Box);
            }
            target.Members.Add(e);
            target.Vertices += e.Mesh!.VertexCount;
            target.Box = target.Box.Union(e.Box);
        }
        _ordinals.Clear();
        MergedCount = 0;
        foreach (var run in _runs)
        {
            output.Add(Draw(run));
        }
        DropUnused();
    }

    /// <summary>Whether an extra draws before a mesh draw in the pass order (by queue, then far to near).</summary>
    internal static bool Before(in DrawItem extra, DrawEntry e)
    {
        var c = extra.Queue.CompareTo(e.Material.Queue);
        return c != 0 ? c < 0 : e.Depth.CompareTo(extra.Depth) < 0;
    }

    /// <summary>The last run of this look in the section, if nothing after it overlaps the draw and it has room.</summary>
    private Run? Joinable(BatchKey key, DrawEntry e, int sectionStart)
    {
        var stop = Math.Max(sectionStart, _runs.Count - LookBack);
        for (var i = _runs.Count - 1; i >= stop; i--)
        {
            var run = _runs[i];
            if (run.Key == key)
            {
                return run.Vertices + e.Mesh!.VertexCount <= MergedMesh.MaxVertices ? run : null;
            }
            if (run.Box.Overlaps(e.Box))
            {
                return null;
            }
        }
        return null;
    }

    private DrawItem Draw(Run run)
    {
        if (run.Key is not { } key || run.Members.Count < 2)
        {
            return run.Key is null ? run.Item : run.Members[0].ToItem();
        }
        var ordinal = _ordinals.TryGetValue(key, out var n) ? n : 0;
        _ordinals[key] = ordinal + 1;
        if (!_meshes.TryGetValue((key, ordinal), out var merged))
        {
            _meshes[(key, ordinal)] = merged = new MergedMesh();
        }
        merged.LastUsed = _frame;
        MergedCount++;
        var first = run.Members[0];
        return new DrawItem
        {
            Kind = DrawItemKind.Mesh,
            Source = first.Renderer,
            Mesh = merged.Update(run.Members, 0, run.Members.Count),
            World = System.Numerics.Matrix4x4.Identity,
            Material = BatchKey.Drawn(first.Material),
            Queue = first.Material.Queue,
            Depth = first.Depth,
        };
    }

    private Run NewRun(BatchKey? key, DrawItem item, ScreenBox box)
    {
        Run run;
        if (_spare.Count > 0)
        {
            run = _spare[^1];
            _spare.RemoveAt(_spare.Count - 1);
        }
        else
        {
            run = new Run();
        }
        run.Key = key;
        run.Item = item;
        run.Box = box;
        run.Vertices = 0;
        run.Members.Clear();
        _runs.Add(run);
        return run;
    }

    private void Recycle()
    {
        foreach (var run in _runs)
        {
            run.Members.Clear();
            run.Item = default;
        }
        _spare.AddRange(_runs);
        _runs.Clear();
    }

    private void DropUnused()
    {
        _stale.Clear();
        foreach (var (id, merged) in _meshes)
        {
            if (merged.LastUsed != _frame)
            {
                _stale.Add(id);
            }
        }
        foreach (var id in _stale)
        {
            _meshes.Remove(id);
        }
    }

    private sealed class Run
    {
        public BatchKey? Key;
        public DrawItem Item;
        public ScreenBox Box;
        public int Vertices;
        public readonly List<DrawEntry> Members = [];
    }
}
