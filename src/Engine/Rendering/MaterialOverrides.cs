using System.Numerics;

namespace Engine.Rendering;

/// <summary>
/// Per-renderer values laid over a shared material without touching it (one material serves pieces of every
/// colour). A null field leaves the material's value. The override colour replaces the material's colour; its alpha
/// and <see cref="Alpha"/> multiply the material's own alpha, so a fade of the renderer's material still shows.
/// </summary>
public sealed class MaterialOverrides
{
    public Color? BaseColor { get; set; }

    public Color? EmissionColor { get; set; }

    /// <summary>Multiplies the resolved alpha.</summary>
    public float? Alpha { get; set; }

    public float? AlphaClip { get; set; }

    public Texture? Texture { get; set; }

    public Vector4? TilingOffset { get; set; }

    public CullMode? CullMode { get; set; }

    public ClipPlane? ClipPlane { get; set; }

    public bool IsEmpty => BaseColor is null && EmissionColor is null && Alpha is null && AlphaClip is null &&
        Texture is null && TilingOffset is null && CullMode is null && ClipPlane is null;

    public void Clear()
    {
        BaseColor = null;
        EmissionColor = null;
        Alpha = null;
        AlphaClip = null;
        Texture = null;
        TilingOffset = null;
        CullMode = null;
        ClipPlane = null;
    }
}
