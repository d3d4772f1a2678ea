using System.Numerics;
using Engine.Meshes;

namespace Engine.Rendering;

/// <summary>Where a renderer's draw goes this frame for one camera.</summary>
internal enum DrawPass
{
    None,
    Opaque,
    Transparent,
}

/// <summary>
/// What one camera's draw-list build remembers of a renderer between frames: its placement, look, sort keys and
/// screen box, refreshed only when its transform, mesh or look changed (or the camera moved), and when that last
/// happened, so renderers at rest can be batched and the order kept.
/// </summary>
internal sealed class DrawEntry(Renderer renderer, long id)
{
    public Renderer Renderer { get; } = renderer;

    /// <summary>Order of first sight: breaks ties, so equal keys keep one order from frame to frame.</summary>
    public long Id { get; } = id;

    public long SeenFrame;
    public long VisitFrame;
    public bool Known;

    /// <summary>Changed lately: looked at again every frame until it has been at rest long enough to merge.</summary>
    public bool Settling;

    /// <summary>Counted among the culled draws.</summary>
    public bool Culled;

    /// <summary>Its renderer left the world; the entry lingers only in lists that drop it lazily.</summary>
    public bool Forgotten;

    /// <summary>The material and mesh whose versions this entry watches.</summary>
    public Material? WatchedMaterial;
    public Mesh? WatchedMesh;

    /// <summary>Its place among the opaque draws drawn alone, or -1.</summary>
    public int LooseSlot = -1;
    public int TransformVersion;
    public Mesh? Mesh;
    public int MeshVersion;
    public Matrix4x4 World;
    public ResolvedMaterial Material;
    public DrawPass Pass;

    /// <summary>The last frame its placement, mesh or look changed.</summary>
    public long ChangedFrame;

    public float Depth;
    public bool InView;

    /// <summary>The screen box in normalised device coordinates; <see cref="ScreenBox.Everywhere"/> when unsure.</summary>
    public ScreenBox Box;

    /// <summary>The opaque batch it belongs to, if any.</summary>
    public DrawBatcher.Group? Group;

    public DrawItem ToItem() => new()
    {
        Kind = DrawItemKind.Mesh,
        Source = Renderer,
        Mesh = Mesh,
        World = World,
        Material = Material,
        Queue = Material.Queue,
        Depth = Depth,
    };

    /// <summary>Depth ahead of the camera, whether any of it is in view, and its screen box, from its world bounds.</summary>
    public void Place(in Matrix4x4 viewProjection, Vector3 eye, Vector3 forward)
    {
        var mesh = Mesh!;
        Depth = Vector3.Dot(Vector3.Transform(mesh.BoundsCenter, World) - eye, forward);
        var min = mesh.BoundsMin;
        var max = mesh.BoundsMax;
        float left = float.MaxValue, right = float.MinValue, bottom = float.MaxValue, top = float.MinValue;
        bool allLeft = true, allRight = true, allBelow = true, allAbove = true, behind = false;
        for (var corner = 0; corner < 8; corner++)
        {
            var local = new Vector3((corner & 1) == 0 ? min.X : max.X, (corner & 2) == 0 ? min.Y : max.Y, (corner & 4) == 0 ? min.Z : max.Z);
            var clip = Vector4.Transform(new Vector4(Vector3.Transform(local, World), 1f), viewProjection);
            allLeft &= clip.X < -clip.W;
            allRight &= clip.X > clip.W;
            allBelow &= clip.Y < -clip.W;
            allAbove &= clip.Y > clip.W;
            if (clip.W <= 1e-4f)
            {
                behind = true;
                continue;
            }
            var x = clip.X / clip.W;
            var y = clip.Y / clip.W;
            left = MathF.Min(left, x);
            right = MathF.Max(right, x);
            bottom = MathF.Min(bottom, y);
            top = MathF.Max(top, y);
        }
        // Wholly beyond one side of the view; a box reaching behind the eye is kept, as it may still show.
        InView = behind || !(allLeft || allRight || allBelow || allAbove);
        Box = behind ? ScreenBox.Everywhere : new ScreenBox(left, bottom, right, top);
    }
}

/// <summary>A box on the screen in normalised device coordinates.</summary>
internal readonly record struct ScreenBox(float Left, float Bottom, float Right, float Top)
{
    public static readonly ScreenBox Everywhere = new(float.MinValue, float.MinValue, float.MaxValue, float.MaxValue);

    public bool Overlaps(in ScreenBox other) =>
        Left <= other.Right && other.Left <= Right && Bottom <= other.Top && other.Bottom <= Top;

    public ScreenBox Union(in ScreenBox other) =>
        new(MathF.Min(Left, other.Left), MathF.Min(Bottom, other.Bottom), MathF.Max(Right, other.Right), MathF.Max(Top, other.Top));
}
