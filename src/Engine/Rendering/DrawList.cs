using System.Numerics;

namespace Engine.Rendering;

/// <summary>
/// Everything one camera draws in a frame, in order: the opaque pass (by queue, then near to far),
/// then the transparent pass (by queue, then back to front). Reused from frame to frame.
/// </summary>
public sealed class DrawList
{
    public Camera? Camera { get; internal set; }

    public Matrix4x4 View { get; internal set; }

    public Matrix4x4 Projection { get; internal set; }

    public Vector3 CameraPosition { get; internal set; }

    public Quaternion CameraRotation { get; internal set; }

    /// <summary>The view passes through a mirror: the backend swaps which winding is the front face.</summary>
    public bool Mirrored { get; internal set; }

    public int PixelWidth { get; internal set; }

    public int PixelHeight { get; internal set; }

    public List<DrawItem> Opaque { get; } = [];

    public List<DrawItem> Transparent { get; } = [];

    /// <summary>A copy later frames leave alone: the same draws, to issue again.</summary>
    internal DrawList Copy()
    {
        var copy = new DrawList
        {
            Camera = Camera,
            View = View,
            Projection = Projection,
            CameraPosition = CameraPosition,
            CameraRotation = CameraRotation,
            Mirrored = Mirrored,
            PixelWidth = PixelWidth,
            PixelHeight = PixelHeight,
        };
        copy.Opaque.AddRange(Opaque);
        copy.Transparent.AddRange(Transparent);
        return copy;
    }

    internal void Reset()
    {
        Camera = null;
        Opaque.Clear();
        Transparent.Clear();
    }
}
