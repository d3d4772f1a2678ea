using System.Numerics;

namespace Engine.Rendering;

/// <summary>
/// A view into the 3-D scene. Board space is left-handed (x right, y up, z away from the viewer); the camera's own
/// space is too (+z forward). The matrices hand the backend OpenGL's right-handed eye space by flipping z, a mirror:
/// <see cref="IsViewMirrored"/> tells the backend to swap which winding is the front face, so cull modes keep their
/// meaning and the picture is never mirrored. Viewport points run 0..1 from the bottom-left; screen points are window
/// pixels from the top-left, y down, as the pointer reports them.
/// </summary>
public sealed partial class Camera : Component
{
    private static readonly Matrix4x4 _toEyeSpace = Matrix4x4.CreateScale(1f, 1f, -1f);

    public ProjectionKind Projection { get; set; } = ProjectionKind.Perspective;

    /// <summary>Vertical field of view in degrees (perspective).</summary>
    public float FieldOfView { get; set; } = 60f;

    /// <summary>Half the view's height in world units (orthographic).</summary>
    public float OrthographicSize { get; set; } = 5f;

    public float NearClip { get; set; } = 0.1f;

    public float FarClip { get; set; } = 300f;

    /// <summary>Cameras draw lowest depth first; a later camera draws over an earlier one (camera stacking).</summary>
    public int Depth { get; set; }

    /// <summary>Bit n set: objects on layer n are drawn.</summary>
    public uint CullingMask { get; set; } = uint.MaxValue;

    /// <summary>Fixed pixel size for this camera; null follows the runtime's screen.</summary>
    public (int Width, int Height)? PixelSize { get; set; }

    public int PixelWidth => PixelSize?.Width ?? Runtime.Current.Screen.Width;

    public int PixelHeight => PixelSize?.Height ?? Runtime.Current.Screen.Height;

    public float Aspect => PixelHeight == 0 ? 1f : (float)PixelWidth / PixelHeight;

    /// <summary>The camera's placement without scale (scale never distorts the view).</summary>
    public Matrix4x4 CameraToWorld =>
        Matrix4x4.CreateFromQuaternion(Transform.Rotation) * Matrix4x4.CreateTranslation(Transform.Position);

    /// <summary>Board space to OpenGL eye space (row-vector convention: p × View).</summary>
    public Matrix4x4 ViewMatrix
    {
        get
        {
            Matrix4x4.Invert(CameraToWorld, out var worldToCamera);
            return worldToCamera * _toEyeSpace;
        }
    }

    /// <summary>OpenGL eye space to clip space (depth −1..1), row-vector convention.</summary>
    public Matrix4x4 ProjectionMatrix
    {
        get
        {
            float n = NearClip, f = FarClip;
            if (Projection == ProjectionKind.Orthographic)
            {
                var s = OrthographicSize;
                return new Matrix4x4(
                    1f / (Aspect * s), 0, 0, 0,
                    0, 1f / s, 0, 0,
                    0, 0, -2f / (f - n), 0,
                    0, 0, -(f + n) / (f - n), 1);
            }
            var cot = 1f / MathF.Tan(FieldOfView * MathF.PI / 360f);
            return new Matrix4x4(
                cot / Aspect, 0, 0, 0,
                0, cot, 0, 0,
                0, 0, (f + n) / (n - f), -1,
                0, 0, 2f * f * n / (n - f), 0);
        }
    }

    public Matrix4x4 ViewProjectionMatrix => ViewMatrix * ProjectionMatrix;

    /// <summary>True when board space reaches the screen through a mirror, which reverses triangle winding.</summary>
    public bool IsViewMirrored => ViewMatrix.GetDeterminant() < 0f;

    protected override void OnEnable() => RenderWorld.Of(Runtime.Current).Add(this);

    protected override void OnDisable() => RenderWorld.Of(Runtime.Current).Remove(this);

    /// <summary>How far the point lies ahead of the camera along its forward axis.</summary>
    public float DepthOf(Vector3 worldPoint) => Vector3.Dot(worldPoint - Transform.Position, Transform.Forward);
}
