using System.Numerics;
using Engine.Meshes;

namespace Engine.Rendering;

/// <summary>
/// One camera's memory of the scene between frames: an entry per renderer, refreshed only when its renderer reported a
/// change (a move of it or an ancestor, its mesh, material, overrides, layer, joining or leaving) or the version of its
/// material or mesh moved, so a frame where nothing changed costs next to nothing whatever the scene's size. The
/// transparent draws are kept in their back-to-front order and re-sorted only when something moved, joined or left;
/// renderers outside the view are culled; the opaque batches and the merged transparent pass are kept until a member
/// changes. Everything is looked at again when the camera moves, its culling mask changes, or changes were missed.
/// </summary>
internal sealed class CameraDrawState
{
    /// <summary>Beyond this many joining draws in a frame a whole sort is cheaper than inserting them one by one.</summary>
    private const int InsertLimit = 32;

    private static readonly Comparison<DrawEntry> _byId = static (a, b) => a.Id.CompareTo(b.Id);

    private readonly Dictionary<Renderer, DrawEntry> _entries = new(ReferenceEqualityComparer.Instance);
    private readonly List<DrawEntry> _transparent = [];
    private readonly List<DrawEntry> _joining = [];
    private readonly List<DrawEntry> _todo = [];
    private readonly List<DrawEntry> _settling = [];
    private readonly List<DrawEntry> _gone = [];
    private readonly Dictionary<Material, Watch> _materials = new(ReferenceEqualityComparer.Instance);
    private readonly Dictionary<Mesh, Watch> _meshes = new(ReferenceEqualityComparer.Instance);
    private readonly DrawBatcher _opaque = new();
    private readonly TransparentBatcher _transparentBatcher = new();
    private readonly List<DrawItem> _transparentPass = [];
    private readonly List<DrawItem> _passExtras = [];
    private Matrix4x4 _viewProjection;
    private Vector3 _eye;
    private uint _mask;
    private bool _batching;
    private long _batch = long.MinValue;
    private long _frame;
    private long _nextId;
    private int _culled;
    private bool _reorder;
    private bool _passStale;

    public int Culled => _culled;

    /// <summary>Entries looked at in the last fill: what changed, or every renderer on a whole refresh.</summary>
    public int Refreshed { get; private set; }

    public int OpaqueBatches => _opaque.BatchCount;

    public int TransparentMerged => _transparentBatcher.MergedCount;

    /// <summary>
    /// Fills the mesh draws of <paramref name="list"/>; extras are the transparent labels, particles and trails, sorted.
    /// <paramref name="changes"/> are the renderers changed since batch <paramref name="batch"/> - 1 was taken;
    /// <paramref name="complete"/> false says some were lost.
    /// </summary>
    public void Fill(DrawList list, RenderWorld world, Camera camera, bool batching, List<DrawItem> extras,
        IReadOnlyList<Renderer> changes, long batch, bool complete)
    {
        _frame++;
        var viewProjection = list.View * list.Projection;
        var eye = list.CameraPosition;
        var forward = camera.Transform.Forward;
        var cameraMoved = viewProjection != _viewProjection || eye != _eye;
        _viewProjection = viewProjection;
        _eye = eye;
        var mask = camera.CullingMask;
        var whole = cameraMoved || !complete || batch != _batch + 1 || mask != _mask || batching != _batching;
        _batch = batch;
        _mask = mask;
        _batching = batching;
        _reorder = cameraMoved;
        _passStale |= cameraMoved || whole;
        _joining.Clear();
        _todo.Clear();
        Refreshed = 0;

        CheckWatches(queueUsers: !whole);
        if (whole)
        {
            var seen = 0;
            foreach (var renderer in world.Renderers)
            {
                var e = EntryOf(renderer);
                e.SeenFrame = _frame;
                seen++;
                Visit(e, cameraMoved, viewProjection, eye, forward);
            }
            if (seen < _entries.Count)
            {
                ForgetGone();
            }
        }
        else
        {
            foreach (var renderer in changes)
            {
                if (world.Contains(renderer))
                {
                    Queue(EntryOf(renderer));
                }
                else if (_entries.TryGetValue(renderer, out var left))
                {
                    Forget(left);
                }
            }
            // In the order first seen, so a frame's result never depends on the order changes came in.
            _todo.Sort(_byId);
            foreach (var e in _todo)
            {
                if (!e.Forgotten)
                {
                    Visit(e, cameraMoved: false, viewProjection, eye, forward);
                }
            }
        }
        Settle();
        if (_reorder)
        {
            Reorder(cameraMoved);
            _passStale = true;
        }
        _opaque.Emit(list.Opaque, _frame, cameraMoved);
        if (!batching)
        {
            WriteUnmerged(list.Transparent, extras);
            return;
        }
        if (_passStale || !SameExtras(extras))
        {
            _transparentPass.Clear();
            _transparentBatcher.Emit(_transparent, extras, _transparentPass, _frame);
            _passExtras.Clear();
            _passExtras.AddRange(extras);
            _passStale = false;
        }
        list.Transparent.AddRange(_transparentPass);
    }

    private DrawEntry EntryOf(Renderer renderer)
    {
        if (!_entries.TryGetValue(renderer, out var e))
        {
            _entries[renderer] = e = new DrawEntry(renderer, _nextId++);
        }
        return e;
    }

    private void Queue(DrawEntry e)
    {
        if (e.VisitFrame != _frame)
        {
            e.VisitFrame = _frame;
            _todo.Add(e);
        }
    }

    /// <summary>Refreshes one entry and moves it to the pass it draws in now.</summary>
    private void Visit(DrawEntry e, bool cameraMoved, in Matrix4x4 viewProjection, Vector3 eye, Vector3 forward)
    {
        e.VisitFrame = _frame;
        Refreshed++;
        var pass = Refresh(e, _mask, cameraMoved, viewProjection, eye, forward, out var moved);
        if (pass != e.Pass)
        {
            if (e.Pass == DrawPass.Opaque)
            {
                _opaque.Remove(e);
            }
            _reorder |= e.Pass == DrawPass.Transparent || pass == DrawPass.Transparent;
            if (pass == DrawPass.Transparent)
            {
                _joining.Add(e);
            }
            e.Pass = pass;
        }
        else if (pass == DrawPass.Transparent && moved)
        {
            _reorder = true;
        }
        var changed = e.ChangedFrame == _frame;
        if (pass == DrawPass.Transparent && changed)
        {
            _passStale = true;
        }
        if (pass == DrawPass.Opaque)
        {
            _opaque.Place(e, _frame, _batching);
        }
        if (changed && !e.Settling)
        {
            e.Settling = true;
            _settling.Add(e);
        }
    }

    /// <summary>Entries that changed lately and have now been at rest long enough join the merged draws.</summary>
    private void Settle()
    {
        var write = 0;
        for (var i = 0; i < _settling.Count; i++)
        {
            var e = _settling[i];
            if (!e.Forgotten && _frame - e.ChangedFrame < DrawBatcher.SettleFrames)
            {
                _settling[write++] = e;
                continue;
            }
            e.Settling = false;
            if (e.Pass == DrawPass.Opaque)
            {
                _opaque.Place(e, _frame, _batching);
            }
            else if (e.Pass == DrawPass.Transparent)
            {
                _passStale = true;
            }
        }
        _settling.RemoveRange(write, _settling.Count - write);
    }

    /// <summary>Queues the users of every material and mesh whose version moved (or only notes the versions).</summary>
    private void CheckWatches(bool queueUsers)
    {
        foreach (var (material, watch) in _materials)
        {
            if (watch.Version != material.Version)
            {
                watch.Version = material.Version;
                QueueUsers(watch, queueUsers);
            }
        }
        foreach (var (mesh, watch) in _meshes)
        {
            if (watch.Version != mesh.Version)
            {
                watch.Version = mesh.Version;
                QueueUsers(watch, queueUsers);
            }
        }
    }

    private void QueueUsers(Watch watch, bool queueUsers)
    {
        if (queueUsers)
        {
            foreach (var e in watch.Users)
            {
                Queue(e);
            }
        }
    }

    private void WatchSources(DrawEntry e, Material? material, Mesh? mesh)
    {
        if (!ReferenceEquals(e.WatchedMaterial, material))
        {
            Unwatch(_materials, e.WatchedMaterial, e);
            e.WatchedMaterial = material;
            AddWatch(_materials, material, material?.Version ?? 0, e);
        }
        if (!ReferenceEquals(e.WatchedMesh, mesh))
        {
            Unwatch(_meshes, e.WatchedMesh, e);
            e.WatchedMesh = mesh;
            AddWatch(_meshes, mesh, mesh?.Version ?? 0, e);
        }
    }

    private static void AddWatch<T>(Dictionary<T, Watch> watches, T? source, int version, DrawEntry e) where T : class
    {
        if (source is null)
        {
            return;
        }
        if (!watches.TryGetValue(source, out var watch))
        {
            watches[source] = watch = new Watch { Version = version };
        }
        watch.Users.Add(e);
    }

    private static void Unwatch<T>(Dictionary<T, Watch> watches, T? source, DrawEntry e) where T : class
    {
        if (source is not null && watches.TryGetValue(source, out var watch) && watch.Users.Remove(e) && watch.Users.Count == 0)
        {
            watches.Remove(source);
        }
    }

    private void WriteUnmerged(List<DrawItem> output, List<DrawItem> extras)
    {
        var x = 0;
        foreach (var e in _transparent)
        {
            while (x < extras.Count && TransparentBatcher.Before(extras[x], e))
            {
                output.Add(extras[x++]);
            }
            output.Add(e.ToItem());
        }
        while (x < extras.Count)
        {
            output.Add(extras[x++]);
        }
    }

    /// <summary>Whether the labels, particles and trails are drawn as in the pass kept from last time.</summary>
    private bool SameExtras(List<DrawItem> extras)
    {
        if (extras.Count != _passExtras.Count)
        {
            return false;
        }
        for (var i = 0; i < extras.Count; i++)
        {
            var a = extras[i];
            var b = _passExtras[i];
            if (!ReferenceEquals(a.Source, b.Source) || a.Kind != b.Kind || a.Queue != b.Queue || a.Depth != b.Depth || a.World != b.World)
            {
                return false;
            }
        }
        return true;
    }

    /// <summary>Brings an entry up to date; returns the pass it draws in now (none when hidden or culled).</summary>
    private DrawPass Refresh(DrawEntry e, uint mask, bool cameraMoved, in Matrix4x4 viewProjection, Vector3 eye, Vector3 forward, out bool moved)
    {
        moved = false;
        var renderer = e.Renderer;
        var obj = renderer.SceneObject;
        SetCulled(e, false);
        if (!DrawListBuilder.Visible(obj, mask))
        {
            return DrawPass.None;
        }
        var mesh = renderer switch
        {
            MeshRenderer m => m.Mesh,
            MorphRenderer m => m.Mesh,
            _ => null,
        };
        var material = renderer.EffectiveMaterial;
        WatchSources(e, material, mesh);
        if (mesh is null || material is null || mesh.TriangleCount == 0)
        {
            return DrawPass.None;
        }
        var resolved = ResolvedMaterial.Resolve(material, renderer.OverridesIfAny, renderer.QueueOffset);
        if (resolved.BaseColor.A <= 0f && resolved.IsTransparent)
        {
            return DrawPass.None;
        }
        var transform = obj.Transform;
        var placed = transform.Version != e.TransformVersion || !ReferenceEquals(mesh, e.Mesh) || mesh.Version != e.MeshVersion || !e.Known;
        if (placed)
        {
            e.World = transform.LocalToWorldMatrix;
            e.TransformVersion = transform.Version;
            e.Mesh = mesh;
            e.MeshVersion = mesh.Version;
        }
        var looks = resolved != e.Material;
        moved = placed || (looks && resolved.Queue != e.Material.Queue);
        if (placed || looks)
        {
            // Seen for the first time counts as at rest, so a board that has just been built batches at once.
            e.ChangedFrame = e.Known ? _frame : _frame - DrawBatcher.SettleFrames;
            e.Material = resolved;
        }
        e.Known = true;
        if (placed || cameraMoved)
        {
            e.Place(viewProjection, eye, forward);
            moved = true;
        }
        if (!e.InView)
        {
            SetCulled(e, true);
            return DrawPass.None;
        }
        return resolved.IsTransparent ? DrawPass.Transparent : DrawPass.Opaque;
    }

    private void SetCulled(DrawEntry e, bool culled)
    {
        if (e.Culled != culled)
        {
            e.Culled = culled;
            _culled += culled ? 1 : -1;
        }
    }

    /// <summary>Drops the entries of renderers that left the world unseen.</summary>
    private void ForgetGone()
    {
        _gone.Clear();
        foreach (var e in _entries.Values)
        {
            if (e.SeenFrame != _frame)
            {
                _gone.Add(e);
            }
        }
        foreach (var e in _gone)
        {
            Forget(e);
        }
    }

    /// <summary>Drops the entry of a renderer that left the world.</summary>
    private void Forget(DrawEntry e)
    {
        _opaque.Remove(e);
        _reorder |= e.Pass == DrawPass.Transparent;
        e.Pass = DrawPass.None;
        e.Forgotten = true;
        SetCulled(e, false);
        WatchSources(e, null, null);
        _entries.Remove(e.Renderer);
    }

    /// <summary>
    /// Keeps the transparent order: leavers out, joiners in, then an insertion pass that costs little when few moved;
    /// a whole sort when the camera moved or many joined.
    /// </summary>
    private void Reorder(bool cameraMoved)
    {
        _transparent.RemoveAll(static e => e.Pass != DrawPass.Transparent);
        _transparent.AddRange(_joining);
        if (cameraMoved || _joining.Count > InsertLimit)
        {
            _transparent.Sort(Compare);
            return;
        }
        for (var i = 1; i < _transparent.Count; i++)
        {
            var e = _transparent[i];
            var j = i - 1;
            while (j >= 0 && Compare(_transparent[j], e) > 0)
            {
                _transparent[j + 1] = _transparent[j];
                j--;
            }
            _transparent[j + 1] = e;
        }
    }

    /// <summary>By queue, then far to near, then first seen first.</summary>
    private static int Compare(DrawEntry a, DrawEntry b)
    {
        var c = a.Material.Queue.CompareTo(b.Material.Queue);
        if (c != 0)
        {
            return c;
        }
        c = b.Depth.CompareTo(a.Depth);
        return c != 0 ? c : a.Id.CompareTo(b.Id);
    }

    private sealed class Watch
    {
        public int Version;
        public readonly HashSet<DrawEntry> Users = [];
    }
}
