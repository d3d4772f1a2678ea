using System.Numerics;
using Engine.Effects;
using Engine.Meshes;

namespace Engine.Rendering;

/// <summary>
/// The model side of a frame: turns a render world into sorted draw lists, one per camera, without touching the
/// GPU. Runs in the render slot, after the frame's logic; its lists are reused from frame to frame.
/// </summary>
public sealed class DrawListBuilder
{
    private static readonly Comparison<DrawItem> _opaqueOrder = CompareOpaque;
    private static readonly Comparison<DrawItem> _transparentOrder = CompareTransparent;
    private readonly List<DrawList> _lists = [];
    private readonly List<Camera> _cameras = [];
    private readonly List<DrawList> _active = [];
    private readonly Dictionary<Camera, DrawBatcher> _batchers = new(ReferenceEqualityComparer.Instance);

    /// <summary>Joins opaque draws of one look into batches (on by default; off shows every draw on its own).</summary>
    public bool Batching { get; set; } = true;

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
        for (var i = 0; i < _cameras.Count; i++)
        {
            Fill(_lists[i], world, _cameras[i], pixelWidth, pixelHeight);
        }
        _active.Clear();
        for (var i = 0; i < _cameras.Count; i++)
        {
            _active.Add(_lists[i]);
        }
        return _active;
    }

    /// <summary>Fills one camera's list.</summary>
    public void Fill(DrawList list, RenderWorld world, Camera camera, int pixelWidth, int pixelHeight)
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

        foreach (var renderer in world.Renderers)
        {
            var obj = renderer.SceneObject;
            if (!Visible(obj, mask))
            {
                continue;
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
                continue;
            }
            var resolved = ResolvedMaterial.Resolve(material, renderer.Overrides, renderer.QueueOffset);
            if (resolved.BaseColor.A <= 0f && resolved.IsTransparent)
            {
                continue;
            }
            var worldMatrix = obj.Transform.LocalToWorldMatrix;
            var center = Vector3.Transform(mesh.BoundsCenter, worldMatrix);
            var item = new DrawItem
            {
                Kind = DrawItemKind.Mesh,
                Source = renderer,
                Mesh = mesh,
                World = worldMatrix,
                Material = resolved,
                Queue = resolved.Queue,
                Depth = Vector3.Dot(center - eye, forward),
            };
            (resolved.IsTransparent ? list.Transparent : list.Opaque).Add(item);
        }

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
            list.Transparent.Add(new DrawItem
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
            list.Transparent.Add(new DrawItem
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
            list.Transparent.Add(new DrawItem
            {
                Kind = DrawItemKind.Trail,
                Source = trail,
                World = Matrix4x4.Identity,
                Queue = RenderQueue.Transparent + 90,
                Depth = Vector3.Dot(trail.Transform.Position - eye, forward),
            });
        }

        if (Batching)
        {
            if (!_batchers.TryGetValue(camera, out var batcher))
            {
                _batchers[camera] = batcher = new DrawBatcher();
            }
            batcher.Apply(list.Opaque);
        }
        list.Opaque.Sort(_opaqueOrder);
        list.Transparent.Sort(_transparentOrder);
    }

    private static bool Visible(SceneObject obj, uint mask) =>
        obj.ActiveInHierarchy && !obj.IsDestroyed && (mask & (1u << (obj.Layer & 31))) != 0;

    /// <summary>By queue, then near to far, so hidden pixels fail the depth test before they are shaded.</summary>
    private static int CompareOpaque(DrawItem a, DrawItem b)
    {
        var c = a.Queue.CompareTo(b.Queue);
        return c != 0 ? c : a.Depth.CompareTo(b.Depth);
    }

    private static int CompareTransparent(DrawItem a, DrawItem b)
    {
        var c = a.Queue.CompareTo(b.Queue);
        return c != 0 ? c : b.Depth.CompareTo(a.Depth);
    }
}
