using System.Numerics;
using Engine.Effects;
using Engine.Meshes;

namespace Engine.Rendering;

/// <summary>
/// The model side of a frame: turns a render world into sorted draw lists, one per camera, without touching the
/// GPU. Runs in the render slot, after the frame's logic. Each camera remembers the scene between frames and
/// refreshes only the renderers that reported a change since the last build, so a renderer at rest costs nothing:
/// the order is kept and re-sorted only where something moved,
/// renderers outside the view are culled, and resting draws of one look are merged (see <see cref="DrawBatcher"/>
/// and <see cref="TransparentBatcher"/>).
/// </summary>
public sealed class DrawListBuilder
{
    private static readonly Comparison<DrawItem> _opaqueOrder = CompareOpaque;
    private static readonly Comparison<DrawItem> _transparentOrder = CompareTransparent;
    private readonly List<DrawList> _lists = [];
    private readonly List<Camera> _cameras = [];
    private readonly List<DrawList> _active = [];
    private readonly List<DrawItem> _extras = [];
    private readonly Dictionary<Camera, CameraDrawState> _states = new(ReferenceEqualityComparer.Instance);

    /// <summary>Joins draws of one look into batches (on by default; off shows every draw on its own).</summary>
    public bool Batching { get; set; } = true;

    /// <summary>Renderers left out of the last filled list as outside the camera's view.</summary>
    public int LastCulled { get; private set; }

    /// <summary>Renderers the last filled list looked at again: those that changed, or all of them when it had to.</summary>
    internal int LastRefreshed { get; private set; }

    /// <summary>Builds the draw lists of every enabled camera, lowest depth first.</summary>
    public IReadOnlyList<DrawList> Build(RenderWorld world, int pixelWidth, int pixelHeight)
    {
        _cameras.Clear();
        _cameras.AddRange(world.Cameras);
        _cameras.Sort(static (a, b) => a.Depth.CompareTo(b.Depth));
        while (_lists.Count < _cameras.Count)
        {
            _lists.Add(new DrawList());
        }
        for (var i = 0; i < _lists.Count; i++)
        {
            _lists[i].Reset();
        }
        var changes = world.TakeChanges(out var batch, out var complete);
        for (var i = 0; i < _cameras.Count; i++)
        {
            Fill(_lists[i], world, _cameras[i], pixelWidth, pixelHeight, changes, batch, complete);
        }
        _active.Clear();
        for (var i = 0; i < _cameras.Count; i++)
        {
            _active.Add(_lists[i]);
        }
        if (_states.Count > _cameras.Count)
        {
            // A camera gone takes its memory of the scene with it.
            foreach (var gone in _states.Keys.Where(c => !_cameras.Contains(c)).ToList())
            {
                _states.Remove(gone);
            }
        }
        return _active;
    }

    /// <summary>Fills one camera's list.</summary>
    public void Fill(DrawList list, RenderWorld world, Camera camera, int pixelWidth, int pixelHeight)
    {
        var changes = world.TakeChanges(out var batch, out var complete);
        Fill(list, world, camera, pixelWidth, pixelHeight, changes, batch, complete);
    }

    private void Fill(DrawList list, RenderWorld world, Camera camera, int pixelWidth, int pixelHeight,
        IReadOnlyList<Renderer> changes, long batch, bool complete)
    {
        list.Reset();
        list.Camera = camera;
        list.View = camera.ViewMatrix;
        list.Projection = camera.ProjectionMatrix;
        list.CameraPosition = camera.Transform.Position;
        list.CameraRotation = camera.Transform.Rotation;
        list.Mirrored = camera.IsViewMirrored;
        list.PixelWidth = pixelWidth;
        list.PixelHeight = pixelHeight;
        var forward = camera.Transform.Forward;
        var eye = list.CameraPosition;
        var mask = camera.CullingMask;
        _extras.Clear();

        foreach (var label in world.Labels)
        {
            if (!Visible(label.SceneObject, mask) || string.IsNullOrEmpty(label.Text) || label.Color.A <= 0f)
            {
                continue;
            }
            var worldMatrix = label.FaceCamera
                ? Matrix4x4.CreateScale(label.Transform.LossyScale) * Matrix4x4.CreateFromQuaternion(list.CameraRotation) *
                  Matrix4x4.CreateTranslation(label.Transform.Position)
                : label.Transform.LocalToWorldMatrix;
            _extras.Add(new DrawItem
            {
                Kind = DrawItemKind.Label,
                Source = label,
                World = worldMatrix,
                Queue = RenderQueue.Transparent + 50 + label.QueueOffset,
                Depth = Vector3.Dot(worldMatrix.Translation - eye, forward),
            });
        }

        foreach (var system in world.ParticleSystems)
        {
            if (system.ParticleCount == 0 || !Visible(system.SceneObject, mask))
            {
                continue;
            }
            _extras.Add(new DrawItem
            {
                Kind = DrawItemKind.Particles,
                Source = system,
                World = system.Transform.LocalToWorldMatrix,
                Queue = RenderQueue.Transparent + 100,
                Depth = Vector3.Dot(system.Transform.Position - eye, forward),
            });
        }

        foreach (var trail in world.Trails)
        {
            if (trail.Points.Count < 2 || !Visible(trail.SceneObject, mask))
            {
                continue;
            }
            _extras.Add(new DrawItem
            {
                Kind = DrawItemKind.Trail,
                Source = trail,
                World = Matrix4x4.Identity,
                Queue = RenderQueue.Transparent + 90,
                Depth = Vector3.Dot(trail.Transform.Position - eye, forward),
            });
        }

        _extras.Sort(_transparentOrder);
        if (!_states.TryGetValue(camera, out var state))
        {
            _states[camera] = state = new CameraDrawState();
        }
        state.Fill(list, world, camera, Batching, _extras, changes, batch, complete);
        LastCulled = state.Culled;
        LastRefreshed = state.Refreshed;
        list.Opaque.Sort(_opaqueOrder);
    }

    internal static bool Visible(SceneObject obj, uint mask) =>
        obj.ActiveInHierarchy && !obj.IsDestroyed && (mask & (1u << (obj.Layer & 31))) != 0;

    /// <summary>By queue, then near to far, so hidden pixels fail the depth test before they are shaded.</summary>
    private static int CompareOpaque(DrawItem a, DrawItem b)
    {
        var c = a.Queue.CompareTo(b.Queue);
        return c != 0 ? c : a.Depth.CompareTo(b.Depth);
    }

    internal static int CompareTransparent(DrawItem a, DrawItem b)
    {
        var c = a.Queue.CompareTo(b.Queue);
        return c != 0 ? c : b.Depth.CompareTo(a.Depth);
    }
}
