using System.Numerics;

namespace Engine.Rendering;

/// <summary>
/// One camera's memory of the scene between frames: an entry per renderer, refreshed only where something changed;
/// the transparent draws kept in their back-to-front order and re-sorted only when something moved, joined, left or
/// the camera moved; renderers outside the view culled; and the opaque batches.
/// </summary>
internal sealed class CameraDrawState
{
    /// <summary>Beyond this many joining draws in a frame a whole sort is cheaper than inserting them one by one.</summary>
    private const int InsertLimit = 32;

    private readonly Dictionary<Renderer, DrawEntry> _entries = new(ReferenceEqualityComparer.Instance);
    private readonly List<DrawEntry> _transparent = [];
    private readonly List<DrawEntry> _joining = [];
    private readonly List<Renderer> _gone = [];
    private readonly DrawBatcher _opaque = new();
    private readonly TransparentBatcher _transparentBatcher = new();
    private Matrix4x4 _viewProjection;
    private Vector3 _eye;
    private long _frame;
    private long _nextId;

    public int Culled { get; private set; }

    public int OpaqueBatches => _opaque.BatchCount;

    public int TransparentMerged => _transparentBatcher.MergedCount;

    /// <summary>Fills the mesh draws of <paramref name="list"/>; extras are the transparent labels, particles and trails, sorted.</summary>
    public void Fill(DrawList list, RenderWorld world, Camera camera, bool batching, List<DrawItem> extras)
    {
        _frame++;
        var viewProjection = list.View * list.Projection;
        var eye = list.CameraPosition;
        var forward = camera.Transform.Forward;
        var cameraMoved = viewProjection != _viewProjection || eye != _eye;
        _viewProjection = viewProjection;
        _eye = eye;
        var mask = camera.CullingMask;
        var reorder = cameraMoved;
        var seen = 0;
        Culled = 0;
        _joining.Clear();

        foreach (var renderer in world.Renderers)
        {
            if (!_entries.TryGetValue(renderer, out var e))
            {
                _entries[renderer] = e = new DrawEntry(renderer, _nextId++);
            }
            e.SeenFrame = _frame;
            seen++;
            var pass = Refresh(e, mask, cameraMoved, viewProjection, eye, forward, out var moved);
            if (pass != e.Pass)
            {
                if (e.Pass == DrawPass.Opaque)
                {
                    DrawBatcher.Leave(e);
                }
                reorder |= e.Pass == DrawPass.Transparent || pass == DrawPass.Transparent;
                if (pass == DrawPass.Transparent)
                {
                    _joining.Add(e);
                }
                e.Pass = pass;
            }
            else if (pass == DrawPass.Transparent && moved)
            {
                reorder = true;
            }
            if (pass != DrawPass.Opaque)
            {
                continue;
            }
            if (batching)
            {
                _opaque.Add(e, _frame);
            }
            else
            {
                list.Opaque.Add(e.ToItem());
            }
        }
        if (seen < _entries.Count)
        {
            ForgetGone();
            reorder = true;
        }
        if (reorder)
        {
            Reorder(cameraMoved);
        }
        if (batching)
        {
            _opaque.Emit(list.Opaque, _frame, cameraMoved);
            _transparentBatcher.Emit(_transparent, extras, list.Transparent, _frame);
            return;
        }
        var x = 0;
        foreach (var e in _transparent)
        {
            while (x < extras.Count && TransparentBatcher.Before(extras[x], e))
            {
                list.Transparent.Add(extras[x++]);
            }
            list.Transparent.Add(e.ToItem());
        }
        while (x < extras.Count)
        {
            list.Transparent.Add(extras[x++]);
        }
    }

    /// <summary>Brings an entry up to date; returns the pass it draws in now (none when hidden or culled).</summary>
    private DrawPass Refresh(DrawEntry e, uint mask, bool cameraMoved, in Matrix4x4 viewProjection, Vector3 eye, Vector3 forward, out bool moved)
    {
        moved = false;
        var renderer = e.Renderer;
        var obj = renderer.SceneObject;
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
        if (mesh is null || material is null || mesh.TriangleCount == 0)
        {
            return DrawPass.None;
        }
        var resolved = ResolvedMaterial.Resolve(material, renderer.Overrides, renderer.QueueOffset);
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
            Culled++;
            return DrawPass.None;
        }
        return resolved.IsTransparent ? DrawPass.Transparent : DrawPass.Opaque;
    }

    /// <summary>Drops the entries of renderers that left the world.</summary>
    private void ForgetGone()
    {
        _gone.Clear();
        foreach (var (renderer, e) in _entries)
        {
            if (e.SeenFrame != _frame)
            {
                DrawBatcher.Leave(e);
                e.Pass = DrawPass.None;
                _gone.Add(renderer);
            }
        }
        foreach (var renderer in _gone)
        {
            _entries.Remove(renderer);
        }
    }

    /// <summary>
    /// Keeps the transparent order: leavers out, joiners in, then an insertion pass that costs little when few moved;
    /// a whole sort when the camera moved or many joined.
    /// </summary>
    private void Reorder(bool cameraMoved)
    {
        _transparent.RemoveAll(e => e.Pass != DrawPass.Transparent || e.SeenFrame != _frame);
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
}
