using System.Numerics;

namespace Engine.Rendering;

/// <summary>
/// Keeps cull modes meaning what they say through a mirrored view. OpenGL calls counter-clockwise triangles (in
/// window space) front faces; a mirror turns the board's front faces clockwise, so the face to cull swaps.
/// </summary>
public static class FaceCulling
{
    /// <summary>The OpenGL face to cull for a cull mode.</summary>
    public static BackendFace FaceToCull(CullMode mode, bool mirroredView) => mode switch
    {
        CullMode.Off => BackendFace.None,
        CullMode.Back => mirroredView ? BackendFace.Front : BackendFace.Back,
        CullMode.Front => mirroredView ? BackendFace.Back : BackendFace.Front,
        _ => throw new ArgumentOutOfRangeException(nameof(mode), mode, "Unknown cull mode."),
    };

    /// <summary>
    /// Whether OpenGL's rasteriser drops the triangle a-b-c (world points) under <paramref name="viewProjection"/>
    /// when told to cull <paramref name="face"/>: the rule the backend relies on, for checking it without a GPU.
    /// </summary>
    public static bool IsCulled(Vector3 a, Vector3 b, Vector3 c, Matrix4x4 viewProjection, BackendFace face)
    {
        if (face == BackendFace.None)
        {
            return false;
        }
        var pa = ToWindow(a, viewProjection);
        var pb = ToWindow(b, viewProjection);
        var pc = ToWindow(c, viewProjection);
        var area = (pb.X - pa.X) * (pc.Y - pa.Y) - (pc.X - pa.X) * (pb.Y - pa.Y);
        var isFront = area > 0f;
        return face == BackendFace.Front ? isFront : !isFront;
    }

    private static Vector2 ToWindow(Vector3 p, Matrix4x4 viewProjection)
    {
        var clip = Vector4.Transform(new Vector4(p, 1f), viewProjection);
        return new Vector2(clip.X / clip.W, clip.Y / clip.W);
    }
}
